using System;
using System.Globalization;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Tests.MakerLibrary;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// "LastAccess" once was local text in the current culture's general form: read under another language it
    /// threw and stopped the access manager, and a daylight-saving change between runs shifted the time away.
    /// Two runs of the whole game, a day apart, in two languages.
    /// </summary>
    public class LastAccessStoredAsCultureTextTests : GameTest
    {
        public LastAccessStoredAsCultureTextTests() : base(GameWorld.Bare) { }

        public override void Dispose()
        {
            HostSession.UseInvariantCulture();
            base.Dispose();
        }

        void Run(string dataDirectory, string local, string culture)
        {
            Open(GameWorld.WholeGame with { Boot = null, WaitForStage = false, DataDirectory = dataDirectory });
            var language = CultureInfo.GetCultureInfo(culture);
            CultureInfo.CurrentCulture = language;
            CultureInfo.CurrentUICulture = language;
            StoredClock.SetUserCulture(language);
            StoredClock.SetZone(AccessManagerTests.Central);
            StoredClock.SetNow(AccessManagerTests.Instant(local));
            Host.Boot(0);
            WaitForStage("the first stage");
        }

        [Theory]
        [InlineData("de-DE", "en-US")]
        [InlineData("en-US", "ja-JP")]
        [InlineData("ar-SA", "fr-FR")]
        public void TwoRunsADayApart_InTwoLanguages_CountOneDay(string firstLanguage, string secondLanguage)
        {
            string data = ScratchPath("access-runs");

            Run(data, "2024-03-30 21:00", firstLanguage);
            Assert.True(AccessManager.Instance != null);
            Assert.Equal(0, AccessManager.AccessDayNum);
            new WindowLifecycle(Host.Runtime).Close();

            // Clocks went forward an hour in the night: 24 hours of wall clock are 23 real hours.
            Run(data, "2024-03-31 21:00", secondLanguage);
            Assert.True(AccessManager.Instance != null);
            Assert.Equal(1, AccessManager.AccessDayNum);
            Assert.False(AccessManager.TodayRateApp);
            Assert.Equal(TimeSpan.FromHours(23), AccessManager.OfflineTime);
            Assert.Equal("2024-03-30T20:00:00Z", Prefs.GetString(StoredKeys.LastAccess));
        }
    }
}
