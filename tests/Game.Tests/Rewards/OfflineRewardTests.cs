using System;
using System.IO;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Rewards;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Rewards
{
    public sealed class OfflineRewardTests : IDisposable
    {
        static readonly TimeZoneInfo s_plusOne = TimeZoneInfo.CreateCustomTimeZone("Test/PlusOne", TimeSpan.FromHours(1), "Test PlusOne", "Test PlusOne");
        static readonly TimeZoneInfo s_minusEight = TimeZoneInfo.CreateCustomTimeZone("Test/MinusEight", TimeSpan.FromHours(-8), "Test MinusEight", "Test MinusEight");

        readonly string m_dataFolder = Path.Combine(Path.GetTempPath(), "offline-reward-" + Guid.NewGuid().ToString("N"));

        public OfflineRewardTests()
        {
            GameStatics.Reset();
            StoredClock.Reset();
        }

        public void Dispose()
        {
            GameStatics.Reset();
            StoredClock.Reset();
            try { Directory.Delete(m_dataFolder, recursive: true); } catch (IOException) { }
        }

        [Fact]
        public void Refresh_AnyTime_StoresTheClocksNowInTheStoredForm()
        {
            using var host = new HeadlessHost(m_dataFolder);
            StoredClock.SetZone(s_plusOne);
            StoredClock.SetNow(new DateTime(2024, 3, 15, 18, 5, 9, 750, DateTimeKind.Utc));

            OfflineReward.Refresh();

            Assert.Equal("2024-03-15T18:05:09Z", Prefs.GetString(StoredKeys.OfflineTime, ""));
        }

        [Theory]
        [InlineData(199)]
        [InlineData(3 * 3600)]
        public void Refresh_ThenRestartInAnotherZone_TimeAwayIsTheRealTime(int secondsAway)
        {
            var quit = new DateTime(2024, 10, 27, 0, 30, 0, DateTimeKind.Utc);
            using (var host = new HeadlessHost(m_dataFolder))
            {
                StoredClock.SetZone(s_plusOne);
                StoredClock.SetNow(quit);
                OfflineReward.Refresh();
                host.Step();
            }

            GameStatics.Reset();
            using (var host = new HeadlessHost(m_dataFolder))
            {
                StoredClock.SetZone(s_minusEight);
                StoredClock.SetNow(quit.AddSeconds(secondsAway));

                Assert.True(StoredClock.TryRead(StoredKeys.OfflineTime, Prefs.GetString(StoredKeys.OfflineTime, ""), out var then));

                Assert.Equal(TimeSpan.FromSeconds(secondsAway), StoredClock.UtcNow - then);
            }
        }
    }
}
