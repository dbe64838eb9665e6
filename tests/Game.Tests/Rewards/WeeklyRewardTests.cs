/*
 * Tests who may claim the weekly reward and what its view does with a claim. The constructor opens
 * the game at a fixed noon, Given writes the stage index and the stored claim record, and a test
 * then asks WeeklyReward.IsAllowReward directly or opens the view with WeeklyReward.ON. The stage
 * index, the Prefs entries and the view instance are static state, so the record must be in place
 * before the rule is asked or the view comes up. At moves the clock where a test needs a later
 * moment.
 */
using System.Linq;
using Engine;
using Game.Core;
using Game.Rewards;
using Xunit;

namespace Game.Tests.Rewards
{
    /// <summary>The weekly reward's claim rule and its view from the game's "WeeklyReward" template.</summary>
    public class WeeklyRewardTests : TimedRewardTest
    {
        /// <summary>
        /// xUnit builds a new instance for each theory row and fact, so each starts from this noon
        /// whatever time the one before it had moved to.
        /// </summary>
        public WeeklyRewardTests() => OpenAt("2024-05-10 12:00");

        /// <summary>
        /// A claimed count of 0 or a null lastClaim leaves its key unwritten instead of storing a
        /// blank value, so those cases exercise the path of a player who has no such entry yet.
        /// </summary>
        void Given(int stageIndex, int claimed, string? lastClaim)
        {
            GameBehaviour.stageIndex = stageIndex;
            if (claimed > 0) Prefs.SetInt(StoredKeys.WeeklyRewardDaily, claimed);
            if (lastClaim != null) Prefs.SetString(StoredKeys.WeeklyReward, StoredAt(lastClaim));
        }

        [Theory]
        // stage index, days claimed, last claim (local), now (local) → allowed
        [InlineData(1, 0, null, "2024-05-10 12:00", false)]
        [InlineData(2, 0, null, "2024-05-10 12:00", true)]
        [InlineData(2, 0, "2024-05-10 11:00", "2024-05-10 12:00", true)]
        [InlineData(2, 3, "2024-05-09 23:59", "2024-05-10 00:01", true)]
        [InlineData(2, 3, "2024-05-10 00:01", "2024-05-10 23:59", false)]
        [InlineData(2, 3, "2024-05-11 12:00", "2024-05-10 12:00", true)]
        [InlineData(2, 6, "2024-05-09 12:00", "2024-05-10 12:00", true)]
        [InlineData(2, 7, "2024-05-01 12:00", "2024-05-10 12:00", false)]
        // Clocks went forward in the night of 30/31 March: still two calendar days.
        [InlineData(2, 1, "2024-03-30 23:30", "2024-03-31 03:10", true)]
        public void IsAllowReward_Table_OneClaimPerLocalCalendarDay(int stageIndex, int claimed, string? lastClaim, string now, bool allowed)
        {
            // The rows fix the rule: stage index 1 is refused and 2 allowed, seven claims end the
            // reward, and with no claims made the last claim is ignored. Otherwise the calendar
            // dates are compared, not elapsed hours: two minutes across midnight allow a claim,
            // nearly 24 hours within one day do not. A last claim dated tomorrow also counts as a
            // different day.
            Given(stageIndex, claimed, lastClaim);
            At(now);
            Assert.Equal(allowed, WeeklyReward.IsAllowReward());
        }

        [Fact]
        public void IsAllowReward_NoLastClaimWithClaimsMade_StoresNowAndRefusesUntilTomorrow()
        {
            // Two claims without a date is an inconsistent record. Asking the rule repairs it by
            // storing the current time, so this query has a side effect.
            Given(2, 2, null);
            Assert.False(WeeklyReward.IsAllowReward());
            Assert.Equal(StoredAt("2024-05-10 12:00"), Stored(StoredKeys.WeeklyReward));
            // Midnight is only twelve hours after the stored noon, yet the date has changed, which
            // is enough.
            At("2024-05-11 00:00");
            Assert.True(WeeklyReward.IsAllowReward());
        }

        [Fact]
        public void View_ThreeDaysClaimed_MarksThemAndClaimsDayFour()
        {
            Given(2, 3, "2024-05-09 12:00");
            WeeklyReward.ON();
            var view = WeeklyReward.instance;
            Host.RunSeconds(0.4f);

            Assert.Equal(Enumerable.Range(1, 7), view.dailies.Select(d => d.nDaily));
            // Claimed days carry both the claimed state and the active mark. Day four, today's,
            // has the mark without the state, and days five to seven show neither.
            Assert.All(view.dailies.Take(3), d => Assert.True(d.Is() && d.m_active.activeSelf));
            Assert.Equal(4, view.today.nDaily);
            Assert.True(view.today.m_active.activeSelf);
            Assert.False(view.today.Is());
            Assert.All(view.dailies.Skip(4), d => Assert.False(d.m_active.activeSelf || d.m_check.activeSelf));
            // Read before the tap, so the final balance can be compared with one day's amount.
            int gold = view.today.nGold;

            Player.Tap(view.m_buttonClaim);
            Assert.Equal(4, Prefs.GetInt(StoredKeys.WeeklyRewardDaily, 0));
            Assert.Equal(StoredAt("2024-05-10 12:00"), Stored(StoredKeys.WeeklyReward));
            Assert.True(view.dailies[3].Is());

            // A second press the same day closes the view without paying.
            Player.Tap(view.m_buttonClaim);
            Host.Step();
            Assert.False(WeeklyReward.Is());
            Assert.Equal(4, Prefs.GetInt(StoredKeys.WeeklyRewardDaily, 0));
            // The gold is not compared until it has landed. A second payment would make the
            // balance twice the amount read above.
            LandAll();
            Assert.Equal(gold, CGold.Get());
        }

        [Fact]
        public void View_ClaimedToday_ShowsNoMarksAndItsButtonCloses()
        {
            Given(2, 4, "2024-05-10 08:00");
            WeeklyReward.ON();
            // The second ON must find the view already up and add nothing.
            WeeklyReward.ON();
            Assert.Single(Engine.Object.FindObjectsOfType<WeeklyReward>());
            var view = WeeklyReward.instance;
            Host.RunSeconds(0.4f);

            Assert.Null(view.today);
            // With nothing to claim today even the four days already claimed stay unmarked, unlike
            // in the view that offers a claim.
            Assert.All(view.dailies, d => Assert.False(d.m_active.activeSelf || d.m_check.activeSelf));
            Player.Tap(view.m_buttonClaim);
            Host.Step();
            Assert.False(WeeklyReward.Is());
            // Pending gold is added in, because a payment still on its way would not show in the
            // balance alone.
            Assert.Equal(0, CGold.Get() + CGold.GetPending());
        }

        [Fact]
        public void Claim_ClosesTheViewTwoSecondsLater()
        {
            Given(2, 0, null);
            WeeklyReward.ON();
            var view = WeeklyReward.instance;
            Host.RunSeconds(0.4f);
            view.Claim();
            // 1.9 seconds and then 0.2 more bracket the two-second close: still open at 1.9, gone
            // by 2.1.
            Host.RunSeconds(1.9f);
            Assert.True(WeeklyReward.Is());
            Host.RunSeconds(0.2f);
            Assert.False(WeeklyReward.Is());
            Assert.Equal(1, Prefs.GetInt(StoredKeys.WeeklyRewardDaily, 0));
        }
    }
}
