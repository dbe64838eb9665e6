using Game.Core;

namespace Game.Rewards
{
    /// <summary>The stored gold as the plain gold label shows it: every change refreshes <see cref="uiGold"/>.</summary>
    public static class CGoldLabel
    {
        public static int Get() => CGold.Get();

        /// <summary>An amount of 0 writes the same value again and still refreshes the label.</summary>
        public static void Add(int amount)
        {
            if (amount < 0) return;
            long sum = (long)CGold.Get() + amount;
            Prefs.SetInt(StoredKeys.Gold, sum > int.MaxValue ? int.MaxValue : (int)sum);
            uiGold.Refresh();
        }

        /// <summary>No lower bound.</summary>
        public static void Spend(int amount)
        {
            if (amount < 0) return;
            long left = (long)CGold.Get() - amount;
            Prefs.SetInt(StoredKeys.Gold, left < int.MinValue ? int.MinValue : (int)left);
            uiGold.Refresh();
        }

        public static void Change(int amount)
        {
            if (amount >= 1) Add(amount);
            else Spend(amount == int.MinValue ? int.MaxValue : -amount);
        }
    }
}
