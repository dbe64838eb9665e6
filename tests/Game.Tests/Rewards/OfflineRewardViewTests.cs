/*
 * Drives the offline reward view through taps and simulated frames, from the gold calculation to
 * the payout and the closing of the view. ON opens the view with an amount, a tap on one of its
 * buttons sends that amount off as coins, and about a second later the view closes, which may open
 * the weekly view. Gold in flight counts as pending until the coins land, so payouts are checked
 * as pending plus landed gold.
 */
using System.Linq;
using Engine;
using Game.Core;
using Game.Rewards;
using Xunit;

namespace Game.Tests.Rewards
{
    /// <summary>The offline reward view opened from its template on the play canvas: amount, take, double, close.</summary>
    public class OfflineRewardViewTests : TimedRewardTest
    {
        public OfflineRewardViewTests() => OpenAt("2024-05-10 12:00");

        /// <summary>
        /// The rate is 0.05 gold a second, cut toward zero: 199 s gives 9.95, so 9. The cap of 500
        /// is reached at 10000 s. Nothing limits negative times except the int range, so -1e12 s
        /// ends at int.MinValue.
        /// </summary>
        [Theory]
        [InlineData(0.0, 0)]
        [InlineData(199.0, 9)]
        [InlineData(200.0, 10)]
        [InlineData(3600.0, 180)]
        [InlineData(9999.0, 499)]
        [InlineData(10000.0, 500)]
        [InlineData(10800.0, 500)]
        [InlineData(1e12, 500)]
        [InlineData(-100.0, -5)]
        [InlineData(-1e12, int.MinValue)]
        public void GoldPerSecond_Examples_TruncateAndCapAt500(double seconds, int gold) =>
            Assert.Equal(gold, OfflineReward.GoldPerSecond(seconds));

        [Theory]
        [InlineData(false, 500)]
        [InlineData(true, 1000)]
        public void Take_PickOrDouble_PaysTheAmountOnceAndClosesASecondLater(bool twice, int paid)
        {
            OfflineReward.ON(500);
            var view = OfflineReward.instance;
            Assert.Equal("500", view.m_value.text);
            // The panel slides up into place first.
            Host.RunSeconds(0.4f);

            Player.Tap(twice ? view.m_buttonAd : view.m_buttonPick);
            Player.Tap(twice ? view.m_buttonAd : view.m_buttonPick);
            // Three taps in a row, the last on the plain button in both cases, must pay only for
            // the first: 500, or 1000 when doubled.
            Player.Tap(view.m_buttonPick);
            Assert.Equal(0, view.gold);
            Assert.NotEmpty(Coins());
            Assert.Equal(paid, CGold.GetPending() + CGold.Get());

            Host.RunSeconds(1.2f);
            Assert.False(OfflineReward.Is());
            LandAll();
            Assert.Equal(paid, CGold.Get());
        }

        [Theory]
        [InlineData(5, true)]
        [InlineData(1, false)]
        public void Take_WeeklyClaimable_OpensTheWeeklyViewAsTheOfflineViewCloses(int stageIndex, bool weekly)
        {
            GameBehaviour.stageIndex = stageIndex;
            OfflineReward.ON(120);
            Host.Step();
            OfflineReward.instance.Pick();

            // The checks at 0.9 s and 1.1 s bracket the one-second close, and show that the weekly
            // view waits for it.
            Host.RunSeconds(0.9f);
            Assert.True(OfflineReward.Is());
            Assert.False(WeeklyReward.Is());
            Host.RunSeconds(0.2f);
            Assert.False(OfflineReward.Is());
            Assert.Equal(weekly, WeeklyReward.Is());
        }

        [Fact]
        public void ON_LargeAmount_ShowsItWithoutGroupingAndRestartsTheClock()
        {
            // Ten minutes pass first, so the expected mark is 12:10 and cannot be mistaken for the
            // opening time.
            Later(600);
            OfflineReward.ON(1500);
            Assert.Equal("1500", OfflineReward.instance.m_value.text);
            Assert.Equal(StoredClock.FormatNow(), Stored(StoredKeys.OfflineTime));
        }

        [Fact]
        public void ON_NoTemplate_WritesOneLogLineAndOpensNothing()
        {
            // A template that yields null stands for a missing view, and ON must then log and
            // return without throwing.
            Resources.Register(OfflineReward.Template, () => null);
            OfflineReward.ON(120);
            Assert.False(OfflineReward.Is());
            Assert.Single(Warnings, w => w.Contains("OfflineReward.ON"));
        }
    }
}
