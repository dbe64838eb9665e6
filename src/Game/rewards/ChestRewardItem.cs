using Engine.UI;
using Game.Core;
using Game.Screens;

namespace Game.Rewards
{
    /// <summary>
    /// One prize of the chest: pressed while a key is left it pays 10 gold per coin (one coin per 10 of the prize
    /// and one more, at most 20), empties itself, turns red and uses a key.
    /// </summary>
    public class ChestRewardItem : ButtonBehaviour
    {
        public const int GoldPerCoin = 10;
        public const int MostCoins = 20;
        public const float Spread = 0.35f;

        public int prize = 100;

        public static int CoinCount(int prize) => (int)System.MathF.Min(CUtility.Divide(prize, 10f) + 1f, MostCoins);

        public override bool Click()
        {
            if (prize < 1 || !HasKey()) return true;
            int count = CoinCount(prize);
            var target = Target();
            var from = Transform() != null ? Transform().position : transform.position;
            if (target.HasValue)
            {
                int unopened = 0;
                for (int i = 0; i < count; i++)
                {
                    var coin = CGold.OpenCoin(from);
                    if (coin != null) coin.ON(target.Value, GoldPerCoin, CUtility.Divide(Spread, count) * i, TakeItemKind.NOTHING);
                    else unopened++;
                }
                // The box is emptied either way: gold no coin carries is credited now, not lost.
                if (unopened > 0)
                {
                    int gold = unopened * GoldPerCoin;
                    Log.Warning("Chest: no \"" + CGold.CoinTemplate + "\" coin could be opened for " + CUtility.Comma(gold) + " gold; credited at once", this);
                    CGold.Add(gold);
                }
            }
            else
            {
                int gold = count * GoldPerCoin;
                Log.Warning("Chest: no gold display to fly " + CUtility.Comma(gold) + " gold to; credited at once", this);
                CGold.Add(gold);
            }
            prize = 0;
            var image = GetComponent<Image>();
            if (image != null) image.color = new Color(1f, 0f, 0f, 1f);
            ConsumeKey();
            return true;
        }

        public bool HasKey()
        {
            var chest = GetComponentInParent<ChestReward>();
            return chest != null && chest.Is();
        }

        public void ConsumeKey()
        {
            var chest = GetComponentInParent<ChestReward>();
            if (chest != null) chest.Consume();
        }

        /// <summary>The gold display of the listener, else the wallet view (opened for it); none when neither can be had.</summary>
        static Vector3? Target()
        {
            var gold = InterfaceEventListener.Gold();
            if (gold != null) return gold.position;
            Wallet.ON();
            var wallet = Wallet.Get();
            if (wallet != null) return wallet.GetPosition();
            return null;
        }
    }
}
