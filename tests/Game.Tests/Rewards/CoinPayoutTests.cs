/*
 * Checks how a gold payout travels: CGold.PayOut splits an amount over TakeItem coins, the amount
 * counts as pending while they are under way, and it becomes stored gold only when they land. The
 * payout tests look at the split and then run LandAll. The single-coin tests build one coin
 * through OneCoin and step the host frame by frame to time its burst, rest and flight. The wallet
 * has to be open before its position is read as a destination, so those tests call Wallet.ON
 * first.
 */
using System;
using System.Linq;
using Engine;
using Game.Core;
using Game.Rewards;
using Xunit;

namespace Game.Tests.Rewards
{
    public class CoinPayoutTests : RewardTest
    {
        /// <summary>
        /// Start point of the payouts, off the origin so that a coin opened at zero would fail the
        /// position check.
        /// </summary>
        static readonly Vector3 From = new(10f, 20f, 0f);

        // amount, paying coins, each paying coin's gold but the last, the last one's gold, all coins, spacing
        [Theory]
        [InlineData(30, 1, 0, 30, 20, 0.0175f)]
        [InlineData(100, 2, 50, 50, 20, 0.0175f)]
        [InlineData(120, 3, 50, 20, 20, 0.0175f)]
        [InlineData(2_500, 50, 50, 50, 50, 0.007f)]
        [InlineData(2_501, 50, 50, 51, 50, 0.007f)]
        [InlineData(10_000, 50, 50, 7_550, 50, 0.007f)]
        [InlineData(50_000_000, 50, 50, 49_997_550, 50, 0.007f)]
        public void PayOut_SplitsIntoCoins_AndCreditsTheWholeAmount(int amount, int paying, int each, int last, int count, float spacing)
        {
            CGold.PayOut(From, amount);
            var coins = Coins();
            Assert.Equal(count, coins.Count);
            Assert.Equal(amount, CGold.GetPending());
            // Stored gold must not move yet; the whole amount is pending until the coins land.
            Assert.Equal(0, CGold.Get());
            var destination = Wallet.Get().GetPosition();
            for (int k = 0; k < coins.Count; k++)
            {
                var coin = coins[k];
                // Coins past the last paying one are for show and carry 0: with 120, coins 0 and 1
                // hold 50, coin 2 holds 20 and the other 17 hold nothing.
                int expected = k < paying - 1 ? each : k == paying - 1 ? last : 0;
                Assert.Equal(expected, coin.Credit());
                Assert.Equal(TakeItemKind.NOTHING, coin.kind);
                Assert.Equal(spacing * k, coin.delay, 5);
                Assert.Equal(destination, coin.destination);
                Assert.True((coin.transform.position - From).magnitude < 0.01f, $"coin {k} at {coin.transform.position}");
            }
            Assert.Equal(amount, coins.Sum(c => (long)c.Credit()));

            LandAll();
            Assert.Equal(amount, CGold.Get());
            Assert.Equal(0, CGold.GetPending());
            // Once nothing is pending the key itself is removed, not left behind with a zero.
            Assert.False(Prefs.HasKey("Gold.Pending"));
        }

        [Theory]
        [InlineData(0)]
        [InlineData(-5)]
        public void PayOut_NothingToPay_OpensNoCoin(int amount)
        {
            CGold.PayOut(From, amount);
            Host.Step();
            Assert.Empty(Coins());
            Assert.Equal(0, CGold.Get());
        }

        /// <summary>
        /// The first payout has to create the wallet, the second has to wake the one that OFF hid;
        /// a single Wallet at the end shows that it was reused.
        /// </summary>
        [Fact]
        public void PayOut_WithTheWalletClosed_OpensItFirst()
        {
            Assert.Null(Wallet.Get());
            CGold.PayOut(From, 60);
            Assert.NotNull(Wallet.Get());
            Assert.True(Wallet.Get().gameObject.activeInHierarchy);
            Wallet.OFF();
            CGold.PayOut(From, 60);
            Assert.True(Wallet.Get().gameObject.activeSelf);
            Assert.Single(Engine.Object.FindObjectsOfType<Wallet>());
        }

        /// <summary>
        /// Opens one coin without a start delay, bypassing PayOut, so that a test can choose the
        /// amount, kind and destination itself.
        /// </summary>
        TakeItem OneCoin(float amount, TakeItemKind kind, Vector3 destination)
        {
            var rect = CCanvas.Create(From, "Coin");
            var coin = rect.GetComponent<TakeItem>();
            coin.ON(destination, amount, 0f, kind);
            coin.NotRandBound();
            return coin;
        }

        [Fact]
        public void Coin_AtSixtyFps_BurstsInThreeBouncesRestsThenFliesAndCreditsOnArrival()
        {
            Host.Steps(5);
            Wallet.ON();
            var wallet = Wallet.Get().GetPosition();
            var coin = OneCoin(10.9f, TakeItemKind.NOTHING, wallet);
            // The fraction is dropped when the coin opens: 10.9 counts as 10, both pending and
            // later as gold.
            Assert.Equal(10, CGold.GetPending());
            var rect = coin.Transform();
            int ticks = Ticks();

            // Burst: progress 0 to 1 in a third of a second, three rises and falls of 150, 75 and 37.5.
            var lifts = new System.Collections.Generic.List<float>();
            int frames = 0;
            Host.Step();
            float baseY = coin.from.y;
            while (coin.progress < 1f && frames < 40)
            {
                lifts.Add(rect.anchoredPosition.y - baseY);
                Host.Step();
                frames++;
            }
            lifts.Add(rect.anchoredPosition.y - baseY);
            // A third of a second is 20 frames at sixty a second; the 1 added is the step taken
            // before the loop.
            Assert.InRange(frames + 1, 20, 21);
            int peaks = 0;
            // Strictly above the sample before but only level with or above the one after, so a
            // top of two equal samples, such as 10, 20, 20, 10, counts once.
            for (int i = 1; i < lifts.Count - 1; i++)
                if (lifts[i] > lifts[i - 1] && lifts[i] >= lifts[i + 1]) peaks++;
            Assert.Equal(3, peaks);
            // Frames can fall on either side of the true top of 150, so the highest sample may be
            // a little lower.
            Assert.InRange(lifts.Max(), 140f, 150.01f);
            // The delay field serves again after the burst, now counting down the rest.
            Assert.Equal(TakeItem.RestSeconds, coin.delay, 3);

            // Rest: a quarter second in view, without moving.
            var rest = coin.transform.position;
            frames = 0;
            while (coin.delay > 0f && frames < 40) { Host.Step(); frames++; }
            // A quarter second is 15 frames, with one spare for rounding of the summed frame
            // times.
            Assert.InRange(frames, 15, 16);
            Assert.True((coin.transform.position - rest).magnitude < 1e-3f);
            Assert.True(coin.Graphic().enabled);

            // Flight: a third of a second to the wallet; the gold lands with the coin.
            frames = 0;
            // The variable is never reassigned; the loop ends because a destroyed coin compares
            // equal to null.
            while (coin != null && frames < 40)
            {
                // Checked before each step, so gold credited any earlier than the step that ends
                // the coin would fail here.
                Assert.Equal(0, CGold.Get());
                Host.Step();
                frames++;
            }
            Assert.InRange(frames, 20, 21);
            Assert.Equal(10, CGold.Get());
            Assert.Equal(0, CGold.GetPending());
            Assert.Equal(ticks + 1, Ticks());
        }

        /// <summary>
        /// Both coins start without delay and arrive together: 5 + 7 is credited in full, but the
        /// tick is given once.
        /// </summary>
        [Fact]
        public void Coins_LandingTogether_TickOnce()
        {
            Host.Steps(5);
            Wallet.ON();
            var wallet = Wallet.Get().GetPosition();
            OneCoin(5f, TakeItemKind.NOTHING, wallet);
            OneCoin(7f, TakeItemKind.NOTHING, wallet);
            int ticks = Ticks();
            LandAll();
            Assert.Equal(12, CGold.Get());
            Assert.Equal(ticks + 1, Ticks());
        }

        /// <summary>
        /// A META coin never enters the pending sum, so its landing has nothing to credit, yet it
        /// still ticks.
        /// </summary>
        [Fact]
        public void Coin_OfKindMeta_TicksAndCreditsNothing()
        {
            Host.Steps(5);
            Wallet.ON();
            var coin = OneCoin(40f, TakeItemKind.META, Wallet.Get().GetPosition());
            Assert.Equal(0, CGold.GetPending());
            int ticks = Ticks();
            LandAll();
            Assert.Equal(0, CGold.Get());
            Assert.Equal(ticks + 1, Ticks());
        }

        /// <summary>
        /// With nowhere to fly the coin ends after about 20 frames, skipping rest and flight. Its
        /// 25 leaves the pending sum without reaching stored gold.
        /// </summary>
        [Fact]
        public void Coin_WithAZeroDestination_EndsAfterItsBurstWithoutCreditOrTick()
        {
            Host.Steps(5);
            var coin = OneCoin(25f, TakeItemKind.NOTHING, Vector3.zero);
            Assert.Equal(25, CGold.GetPending());
            int ticks = Ticks();
            int frames = Host.RunUntil(() => coin == null, 60, "the coin ended");
            Assert.InRange(frames, 20, 22);
            Assert.Equal(0, CGold.Get());
            Assert.Equal(0, CGold.GetPending());
            Assert.Equal(ticks, Ticks());
        }

        [Fact]
        public void Coin_WithADelay_WaitsHidden()
        {
            Host.Steps(5);
            Wallet.ON();
            var rect = CCanvas.Create(From, "Coin");
            var coin = rect.GetComponent<TakeItem>();
            coin.ON(Wallet.Get().GetPosition(), 3f, 0.1f, TakeItemKind.NOTHING);
            Host.Step();
            Assert.False(coin.Graphic().enabled);
            Assert.Equal(0f, coin.progress);
            // A delay of 0.1 seconds is about 6 frames, within the limit of 10. The coin is shown
            // first with progress still 0 and starts moving on the following step.
            Host.RunUntil(() => coin.Graphic().enabled, 10, "the coin shown");
            Assert.Equal(0f, coin.progress);
            Host.Step();
            Assert.True(coin.progress > 0f);
        }
    }
}
