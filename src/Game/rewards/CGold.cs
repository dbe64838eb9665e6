using Game.Core;

namespace Game.Rewards
{
    /// <summary>
    /// The stored gold: read, credit, spend and pay out as flying coins. Gold given to coins still in the air is
    /// also kept as a stored pending total, so a quit or a crash mid-flight loses none of it.
    /// </summary>
    public static class CGold
    {
        /// <summary>Most gold one coin carries; the split of a payout gives every paying coin but the last this much.</summary>
        public const int CoinValue = 50;
        /// <summary>Most coins one payout opens.</summary>
        public const int MaxCoins = 50;
        /// <summary>Fewest coins one payout flies, empty ones included.</summary>
        public const int MinCoins = 20;
        /// <summary>Seconds over which the coins of one payout set off.</summary>
        public const float Spread = 0.35f;
        public const string CoinTemplate = "Coin";

        public static int Get() => Prefs.GetInt(StoredKeys.Gold, 0);

        public static void Add(int amount)
        {
            if (amount <= 0) return;
            Prefs.SetInt(StoredKeys.Gold, Saturate((long)Get() + amount));
            RefreshWallet();
        }

        /// <summary>No lower bound: spenders test <see cref="CanAfford"/> first.</summary>
        public static void Spend(int amount)
        {
            if (amount <= 0) return;
            Prefs.SetInt(StoredKeys.Gold, (int)System.Math.Max((long)Get() - amount, int.MinValue));
            RefreshWallet();
        }

        public static bool CanAfford(int price)
        {
            if (price < 1) return false;
            return Get() >= price;
        }

        /// <summary>
        /// Pays <paramref name="amount"/> as coins flying from <paramref name="position"/> (a world position) to the
        /// wallet view, which is opened first. The last paying coin carries whatever the others do not, so the
        /// whole amount is credited however large. Without a wallet view the amount is credited now.
        /// </summary>
        public static void PayOut(Vector3 position, int amount)
        {
            if (amount <= 0) return;
            Wallet.ON();
            var wallet = Wallet.Get();
            if (wallet == null)
            {
                Log.Warning("CGold.PayOut: no wallet view to fly " + CUtility.Comma(amount) + " gold to; credited at once");
                Add(amount);
                return;
            }
            Vector3 destination = wallet.GetPosition();

            int n = System.Math.Min(amount / CoinValue + 1, MaxCoins);
            float spacing = Spread / System.Math.Max(n, MinCoins);
            int remaining = amount;
            int unopened = 0;
            int k = 0;
            do
            {
                int share = k + 1 >= n ? remaining : System.Math.Min(remaining, CoinValue);
                remaining -= share;
                var coin = OpenCoin(position);
                if (coin != null) coin.Pay(destination, share, spacing * k, TakeItemKind.NOTHING);
                else unopened += share;
                k++;
            } while (k < n && remaining > 0);

            for (; k < MinCoins; k++)
            {
                var coin = OpenCoin(position);
                if (coin != null) coin.ON(destination, 0f, spacing * k, TakeItemKind.NOTHING);
            }

            if (unopened > 0)
            {
                Log.Warning("CGold.PayOut: no \"" + CoinTemplate + "\" coin could be opened for " + CUtility.Comma(unopened) + " gold; credited at once");
                Add(unopened);
            }
        }

        /// <summary>
        /// Credits the gold of coins that never arrived (the game quit or stopped while they flew) and clears the
        /// pending total. Called at start-up, before any wallet display exists, and in the quit step.
        /// </summary>
        public static void SettlePending()
        {
            int pending = Prefs.GetInt(StoredKeys.GoldPending, 0);
            if (Prefs.HasKey(StoredKeys.GoldPending)) Prefs.DeleteKey(StoredKeys.GoldPending);
            if (pending > 0) Add(pending);
        }

        /// <summary>The gold given to coins that are still on their way.</summary>
        public static int GetPending() => Prefs.GetInt(StoredKeys.GoldPending, 0);

        internal static void AddPending(int amount)
        {
            if (amount <= 0) return;
            Prefs.SetInt(StoredKeys.GoldPending, Saturate((long)GetPending() + amount));
        }

        internal static void TakePending(int amount)
        {
            if (amount <= 0) return;
            long left = (long)GetPending() - amount;
            if (left <= 0)
            {
                if (Prefs.HasKey(StoredKeys.GoldPending)) Prefs.DeleteKey(StoredKeys.GoldPending);
                return;
            }
            Prefs.SetInt(StoredKeys.GoldPending, (int)left);
        }

        static int Saturate(long value) => value > int.MaxValue ? int.MaxValue : (int)value;

        internal static TakeItem OpenCoin(Vector3 position)
        {
            var rect = CCanvas.Create(position, CoinTemplate);
            if (rect == null) return null;
            var coin = rect.GetComponent<TakeItem>();
            return coin != null ? coin : null;
        }

        static void RefreshWallet()
        {
            var button = WalletBehaviour.Get();
            if (button != null) button.Refresh();
        }
    }
}
