/*
 * Checks that offline gold, the wheel's countdown and the weekly reward are worked out from stored
 * instants, whatever the zone, season or language. Each test sets the stored clock, writes or lets
 * the game write the times, then opens the game and reads what the start-up check shows. The
 * restart tests open twice on one data directory, so the second run reads what the first one
 * saved. Elapsed times must follow real seconds, while the weekly reward follows the local
 * calendar day.
 */
using System;
using System.Globalization;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Rewards;
using Game.Tests.MakerLibrary;
using Game.Tests.Rewards;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The reward times were local culture text: a daylight-saving or time-zone change between runs shifted every
    /// elapsed time, and text read under another language threw. They are the stored clock's instants now; old
    /// round-trip text with an offset still reads, and text that reads in no form is logged once and replaced.
    /// </summary>
    public class RewardDatesStoredAsCultureTextTests : TimedRewardTest
    {
        /// <summary>
        /// A fixed eight hours behind UTC with no daylight saving, so the expected local day needs
        /// no season rule.
        /// </summary>
        static readonly TimeZoneInfo s_pacific = TimeZoneInfo.CreateCustomTimeZone("Test/MinusEight", TimeSpan.FromHours(-8), "Test MinusEight", "Test MinusEight");

        public override void Dispose()
        {
            // RunWholeGame changes the current culture, which would otherwise carry over into
            // later tests.
            HostSession.UseInvariantCulture();
            base.Dispose();
        }

        /// <summary>Places a countdown button (its start step reads "Roulette.Time") and the start-up check.</summary>
        static void Furnish(GameObject app)
        {
            GameBehaviour.stageIndex = 5;
            new GameObject("RouletteButton", typeof(RectTransform)).AddComponent<ButtonRoulette>();
            new GameObject("RewardInitialize").AddComponent<RewardInitialize>();
        }

        /// <summary>
        /// Offline gold comes to one per 20 seconds: 09:56:40 UTC is 200 seconds ago and gives 10,
        /// while 06:40 is 12,000 seconds ago and gives 500 rather than 600. The wheel needs 300
        /// seconds, so 90 gone leave 03:30. The weekly rows lie either side of local midnight,
        /// 22:00 UTC: 21:59 is still 9 May, so a reward is due, and 22:01 is already 10 May.
        /// </summary>
        [Theory]
        // key, stored text (12:00 local on 10 May is 10:00 UTC), weekly claims → what it reads as
        [InlineData(StoredKeys.OfflineTime, "2024-05-10T06:40:00Z", "offline 500")]
        [InlineData(StoredKeys.OfflineTime, "2024-05-10T08:40:00.1234567+02:00", "offline 500")]
        [InlineData(StoredKeys.OfflineTime, "2024-05-10T16:56:40+07:00", "offline 10")]
        [InlineData(StoredKeys.OfflineTime, "gestern abend", "unreadable")]
        [InlineData(StoredKeys.RouletteTime, "2024-05-10T09:58:30Z", "countdown 03:30")]
        [InlineData(StoredKeys.RouletteTime, "##", "unreadable")]
        [InlineData(StoredKeys.WeeklyReward, "2024-05-09T21:59:00Z", "weekly")]
        [InlineData(StoredKeys.WeeklyReward, "2024-05-09T22:01:00Z", "no weekly")]
        [InlineData(StoredKeys.WeeklyReward, "jeudi", "unreadable")]
        public void StoredForms_PerKey_ReadAsInstantsOrAreReplacedOnce(string key, string text, string reads)
        {
            OpenAt("2024-05-10 12:00", app =>
            {
                // These defaults bring up no view by themselves: no time away, a wheel ready for
                // long, and a weekly reward already taken today. What shows afterwards therefore
                // comes from the key under test.
                Prefs.SetString(StoredKeys.OfflineTime, StoredAt("2024-05-10 12:00"));
                Prefs.SetString(StoredKeys.RouletteTime, StoredAt("2024-05-10 11:00"));
                Prefs.SetInt(StoredKeys.WeeklyRewardDaily, 2);
                Prefs.SetString(StoredKeys.WeeklyReward, StoredAt("2024-05-10 08:00"));
                // Overwrites one default, and must come before Furnish, whose components read the
                // stored times when they start.
                Prefs.SetString(key, text);
                Furnish(app);
            });
            Host.Steps(3);
            var button = Engine.Object.FindObjectOfType<ButtonRoulette>();

            switch (reads)
            {
                case "offline 500":
                case "offline 10":
                    Assert.True(OfflineReward.Is());
                    Assert.Equal(reads == "offline 10" ? 10 : 500, OfflineReward.instance.gold);
                    break;
                case "countdown 03:30":
                    // A button without a label has no text to read, so the same countdown is
                    // computed from the stored spin time.
                    Assert.Equal("03:30", button.label == null ? Countdown() : button.label.text);
                    break;
                case "weekly":
                    Assert.True(WeeklyReward.Is());
                    break;
                case "no weekly":
                    Assert.False(WeeklyReward.Is());
                    break;
                case "unreadable":
                    Assert.Equal(1, WarningsAbout(key));
                    Assert.False(OfflineReward.Is());
                    Assert.False(WeeklyReward.Is());
                    // The next write is in the clock's form: now, or five minutes ago for the wheel.
                    string expected = key == StoredKeys.RouletteTime ? StoredAt("2024-05-10 11:55") : StoredAt("2024-05-10 12:00");
                    Assert.Equal(expected, Stored(key));
                    // Five minutes ago is exactly the 300 seconds the wheel needs, so an
                    // unreadable time leaves it ready instead of starting a new wait.
                    if (key == StoredKeys.RouletteTime) Assert.True(RouletteReward.IsAllowRoulette());
                    Host.Steps(5);
                    // The count stays at one over further frames because the replacement text is
                    // readable.
                    Assert.Equal(1, WarningsAbout(key));
                    break;
            }
            Assert.DoesNotContain(Warnings, w => w.Contains("Exception"));
        }

        static string Countdown() => ButtonRoulette.Countdown(RouletteReward.needsTime - RouletteReward.SinceLastSpin());

        /// <summary>
        /// Autumn: 70 real minutes are 4,200 seconds and give 210 gold, where the wall clock moved
        /// only 10 minutes and would give 30. Spring: 20 real minutes give 60, where the wall clock
        /// moved 80 and would give 240.
        /// </summary>
        [Theory]
        // Fall-back night: 01:50 summer time, then 70 real minutes later the wall clock shows 02:00 winter time.
        [InlineData("2024-10-27 01:50", 70 * 60, 210)]
        // Spring-forward night: 01:50 winter time, 20 real minutes later the wall clock shows 03:10.
        [InlineData("2024-03-31 01:50", 20 * 60, 60)]
        public void Restart_AcrossADaylightSavingChange_CountsRealTimeAway(string quitAt, int secondsAway, int gold)
        {
            string data = ScratchPath("reward-dst");
            OpenAt(quitAt, _ => GameBehaviour.stageIndex = 5, data);
            OfflineReward.Refresh();
            // A spin already 200 seconds old at quitting shows that the time away is added to the
            // earlier wait and does not replace it.
            RouletteReward.StoreLastSpin(StoredClock.UtcNow.AddSeconds(-200));
            Host.Step();

            OpenRewards(dataDirectory: data, build: app =>
            {
                StoredClock.SetZone(AccessManagerTests.Central);
                // The time is set as an instant, since 02:00 on the autumn night occurs twice and
                // would be ambiguous as local text. It must be in place before Furnish adds the
                // start-up check.
                StoredClock.SetNow(Instant(quitAt).AddSeconds(secondsAway));
                Furnish(app);
            });

            Assert.True(OfflineReward.Is());
            Assert.Equal(gold, OfflineReward.instance.gold);
            Assert.Equal(200 + secondsAway, RouletteReward.SinceLastSpin());
        }

        [Fact]
        public void Restart_InAnotherZone_KeepsElapsedTimesAndMovesCalendarDays()
        {
            string data = ScratchPath("reward-zone");
            // 23:30 in central Europe on 26 October is 14:30 the same day eight hours behind UTC.
            OpenAt("2024-10-26 23:30", _ => GameBehaviour.stageIndex = 5, data);
            // The weekly, offline and wheel times are all stored at the same moment, so any later
            // difference between them comes from how each is read.
            Prefs.SetInt(StoredKeys.WeeklyRewardDaily, 1);
            WeeklyReward.Refresh();
            OfflineReward.Refresh();
            RouletteReward.StoreLastSpin(StoredClock.UtcNow);
            Host.Step();

            // Forty minutes later: past midnight in central Europe, mid-afternoon of the same day on the Pacific.
            OpenRewards(dataDirectory: data, build: _ => StoredClock.SetNow(Instant("2024-10-27 00:10")));
            StoredClock.SetZone(AccessManagerTests.Central);
            GameBehaviour.stageIndex = 5;
            // Forty minutes are 2,400 seconds in either zone, but here midnight has passed, so the
            // next weekly reward is allowed.
            Assert.Equal(2400, RouletteReward.SinceLastSpin());
            Assert.True(WeeklyReward.IsAllowReward());

            // Only the zone changes, not the instant: 22:10 UTC is 14:10 on 26 October here, still
            // the day of the last claim.
            StoredClock.SetZone(s_pacific);
            Assert.Equal(2400, RouletteReward.SinceLastSpin());
            Assert.False(WeeklyReward.IsAllowReward());
            Assert.True(StoredClock.TryRead(StoredKeys.OfflineTime, Stored(StoredKeys.OfflineTime), out var left));
            Assert.Equal(2400.0, (StoredClock.UtcNow - left).TotalSeconds);
        }

        /// <summary>
        /// Runs the whole game up to its first stage at a given local time and language. Booting is
        /// held back until the culture, the clock and beforeBoot's stored values are set, because
        /// the start-up check reads them as the stage comes up.
        /// </summary>
        void RunWholeGame(string data, string local, string culture, Action? beforeBoot = null)
        {
            Open(Support.GameWorld.WholeGame with { Boot = null, WaitForStage = false, DataDirectory = data });
            var language = CultureInfo.GetCultureInfo(culture);
            CultureInfo.CurrentCulture = language;
            CultureInfo.CurrentUICulture = language;
            StoredClock.SetUserCulture(language);
            At(local);
            beforeBoot?.Invoke();
            Host.Boot(0);
            WaitForStage("the first stage");
            Host.Steps(3);
        }

        [Theory]
        [InlineData("de-DE", "en-US")]
        [InlineData("en-US", "ja-JP")]
        [InlineData("ar-SA", "fr-FR")]
        public void Restart_WithTheLanguageChanged_GreetsWithTheOfflineRewardThenTheWeekly(string firstLanguage, string secondLanguage)
        {
            string data = ScratchPath("reward-languages");
            RunWholeGame(data, "2024-05-10 09:00", firstLanguage, () => Prefs.SetInt(StoredKeys.StageIndex, 4));
            Assert.False(OfflineReward.Is());
            // The clock moves on before the window closes, so the stored time must be that of
            // quitting, not of starting.
            At("2024-05-10 09:30");
            new WindowLifecycle(Host.Runtime).Close();
            // The quit step wrote the time in the clock's form.
            Assert.Equal(StoredAt("2024-05-10 09:30"), Stored(StoredKeys.OfflineTime));

            RunWholeGame(data, "2024-05-10 12:30", secondLanguage);
            // Three hours away are 10,800 seconds, or 540 gold at one per 20 seconds, yet the view
            // offers 500.
            Assert.True(OfflineReward.Is());
            var view = OfflineReward.instance;
            Assert.Equal("500", view.m_value.text);
            // The time is stored anew once the reward is offered, so the same absence is not
            // counted again.
            Assert.Equal(StoredAt("2024-05-10 12:30"), Stored(StoredKeys.OfflineTime));
            Assert.DoesNotContain(Warnings, w => w.Contains("Stored date"));

            Host.RunSeconds(0.4f);
            Player.Tap(view.m_buttonPick);
            Host.RunSeconds(1.2f);
            Assert.False(OfflineReward.Is());
            Assert.True(WeeklyReward.Is());
            // Gold still on its way is counted as pending and not by Get, so the total is read
            // after the last coin is gone.
            Host.RunUntil(() => Engine.Object.FindObjectsOfType<TakeItem>().Length == 0, 200, "every coin landed");
            Assert.Equal(500, CGold.Get());
        }
    }
}
