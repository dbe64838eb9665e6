/*
 * Checks that the time kept by OfflineReward survives a restart in a different time zone. Refresh
 * writes the clock's current instant to Prefs as UTC text, and StoredClock.TryRead turns that text
 * back into an instant. The tests set the zone and the time by hand after the world is open, so
 * elapsed time is exact.
 */
using System;
using Engine;
using Game.Core;
using Game.Rewards;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Rewards
{
    public sealed class OfflineRewardTests : GameTest
    {
        static readonly TimeZoneInfo s_plusOne = TimeZoneInfo.CreateCustomTimeZone("Test/PlusOne", TimeSpan.FromHours(1), "Test PlusOne", "Test PlusOne");
        static readonly TimeZoneInfo s_minusEight = TimeZoneInfo.CreateCustomTimeZone("Test/MinusEight", TimeSpan.FromHours(-8), "Test MinusEight", "Test MinusEight");

        public OfflineRewardTests() : base(GameWorld.Bare) { }

        [Fact]
        public void Refresh_AnyTime_StoresTheClocksNowInTheStoredForm()
        {
            StoredClock.SetZone(s_plusOne);
            // The local time here is 19:05:09, so the expected 18:05:09Z shows that UTC is stored,
            // with the 750 ms cut off and not rounded up.
            StoredClock.SetNow(new DateTime(2024, 3, 15, 18, 5, 9, 750, DateTimeKind.Utc));

            OfflineReward.Refresh();

            Assert.Equal("2024-03-15T18:05:09Z", Prefs.GetString(StoredKeys.OfflineTime, ""));
        }

        [Theory]
        [InlineData(199)]
        [InlineData(3 * 3600)]
        public void Refresh_ThenRestartInAnotherZone_TimeAwayIsTheRealTime(int secondsAway)
        {
            // This instant is 01:30 on 27 October at +1 but 16:30 on 26 October at -8. Text
            // holding bare local time would be misread by nine hours.
            var quit = new DateTime(2024, 10, 27, 0, 30, 0, DateTimeKind.Utc);
            // Both runs open the same data directory, which is how the second one finds the stored
            // time.
            var run = GameWorld.Bare with { DataDirectory = ScratchPath("offline-reward") };
            Open(run);
            StoredClock.SetZone(s_plusOne);
            StoredClock.SetNow(quit);
            OfflineReward.Refresh();
            Host.Step();

            // The next run of the program, with the settings it left.
            Open(run);
            StoredClock.SetZone(s_minusEight);
            StoredClock.SetNow(quit.AddSeconds(secondsAway));

            Assert.True(StoredClock.TryRead(StoredKeys.OfflineTime, Prefs.GetString(StoredKeys.OfflineTime, ""), out var then));

            Assert.Equal(TimeSpan.FromSeconds(secondsAway), StoredClock.UtcNow - then);
        }
    }
}
