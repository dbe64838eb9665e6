using Engine;
using Game.Core;
using Game.Rewards;
using Xunit;

namespace Game.Tests.Rewards
{
    /// <summary>The start-up check on a play canvas with the game's reward views, from a store the test fills.</summary>
    public class RewardStartupCheckTests : TimedRewardTest
    {
        const string Now = "2024-05-10 12:00";

        /// <summary>Fills the store, then places the check; it runs on the next frame.</summary>
        void StartWith(string? offlineAt, int stageIndex, int weeklyCount, string? weeklyAt)
        {
            OpenAt(Now, _ =>
            {
                if (offlineAt != null) Prefs.SetString(StoredKeys.OfflineTime, offlineAt);
                if (weeklyCount > 0) Prefs.SetInt(StoredKeys.WeeklyRewardDaily, weeklyCount);
                if (weeklyAt != null) Prefs.SetString(StoredKeys.WeeklyReward, weeklyAt);
                GameBehaviour.stageIndex = stageIndex;
                new GameObject("RewardInitialize").AddComponent<RewardInitialize>();
            });
            Host.Steps(2);
        }

        static string SecondsBefore(double seconds) => StoredClock.Format(Instant(Now).AddSeconds(-seconds));

        [Theory]
        // seconds away (none: fresh store), stage index, weekly claims, last claim a day ago → view, offline gold
        [InlineData(null, 5, 0, false, "none", 0)]
        [InlineData(199.0, 5, 0, false, "weekly", 0)]
        [InlineData(199.0, 0, 0, false, "none", 0)]
        [InlineData(199.0, 5, 2, false, "none", 0)]
        [InlineData(199.0, 5, 2, true, "weekly", 0)]
        [InlineData(200.0, 5, 0, false, "offline", 10)]
        [InlineData(3 * 3600.0, 5, 0, false, "offline", 500)]
        [InlineData(-100.0, 5, 0, false, "weekly", 0)]
        [InlineData(-100.0, 0, 0, false, "none", 0)]
        public void Startup_StoredTimes_OpenTheRightView(double? secondsAway, int stageIndex, int weeklyCount, bool claimedYesterday, string view, int gold)
        {
            string? offline = secondsAway is double s ? SecondsBefore(s) : null;
            string? weekly = claimedYesterday ? SecondsBefore(24 * 3600) : weeklyCount > 0 ? SecondsBefore(60) : null;
            StartWith(offline, stageIndex, weeklyCount, weekly);

            Assert.Equal(view == "offline", OfflineReward.Is());
            Assert.Equal(view == "weekly", WeeklyReward.Is());
            if (view == "offline") Assert.Equal(gold, OfflineReward.instance.gold);
            Assert.Null(Object.FindObjectOfType<RewardInitialize>());

            // A fresh store starts both clocks; an opened offline view restarts its clock; a start that pays
            // nothing leaves the time away growing from the earlier mark.
            string expectedOffline = offline == null || view == "offline" ? StoredAt(Now) : offline;
            Assert.Equal(expectedOffline, Stored(StoredKeys.OfflineTime));
            if (offline == null) Assert.Equal(StoredAt(Now), Stored(StoredKeys.WeeklyReward));
            else Assert.Equal(weekly ?? "", Stored(StoredKeys.WeeklyReward));
            Assert.Single(Warnings, w => w.Contains("RewardInitialize"));
            Assert.DoesNotContain(Warnings, w => w.Contains("Stored date"));
        }

        [Fact]
        public void Startup_TodaysOffsetForm_IsReadAsTheInstantItNames()
        {
            // What the quit step wrote before: local time with its offset, 3 h 20 min before now.
            StartWith("2024-05-10T08:40:00.1234567+02:00", 5, 0, null);

            Assert.True(OfflineReward.Is());
            Assert.Equal(500, OfflineReward.instance.gold);
            Assert.Equal(StoredAt(Now), Stored(StoredKeys.OfflineTime));
        }

        [Fact]
        public void Startup_GarbageOfflineTime_CountsAsNoTimeAwayAndIsRewritten()
        {
            StartWith("Freitag, 10. Mai", 5, 0, null);

            Assert.False(OfflineReward.Is());
            Assert.True(WeeklyReward.Is());
            Assert.Equal(StoredAt(Now), Stored(StoredKeys.OfflineTime));
            Assert.Equal(1, WarningsAbout(StoredKeys.OfflineTime));
        }
    }
}
