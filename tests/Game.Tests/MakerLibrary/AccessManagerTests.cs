/*
 * Checks how the access manager counts days of use, measures the time away and stores the moment
 * the player leaves. The constructor opens a world whose scene is registered but not booted,
 * because the manager reads the zone, the clock and the stored last access when it starts. A test
 * therefore writes its preferences first, through Leave or Prefs, then calls StartAt, which sets
 * the clock, boots scene 0 and runs one frame. Local times are turned into UTC instants in a fixed
 * test zone, so results do not depend on the machine. Warnings and errors gather in m_log, which
 * lets tests assert that bad stored data is reported once.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine;
using Engine.Hosting;
using Game.Core;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The access manager over a clock and a time zone set by the test; the scene is booted only once they are.</summary>
    public class AccessManagerTests : GameTest
    {
        /// <summary>+01:00, +02:00 in summer: forward at 02:00 on the last Sunday of March, back at 03:00 on the last Sunday of October.</summary>
        internal static readonly TimeZoneInfo Central = MakeCentral();

        /// <summary>
        /// Lines of level Warning or above, in order of arrival; tests that expect silence or
        /// exactly one report count its entries.
        /// </summary>
        readonly List<string> m_log = new();

        public AccessManagerTests() : base(World(managers: 1))
        {
            // Must come before any boot: calendar days are compared in local time, so the zone
            // decides whether midnight has passed.
            StoredClock.SetZone(Central);
            Log.Listener = (level, line) => { if (level >= LogLevel.Warning) m_log.Add(line); };
        }

        public override void Dispose()
        {
            // Cleared before the base class tears down, so lines logged during the teardown do not
            // reach this test's list.
            Log.Listener = null;
            base.Dispose();
        }

        static TimeZoneInfo MakeCentral()
        {
            // One rule covers the whole range of dates and adds one hour in summer. Week 5 means
            // the last such weekday of the month, which in 2024 gives 31 March and 27 October.
            // Each transition time is read on the clock in force just before it, so the autumn
            // change is written as 03:00 summer time.
            var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
            return TimeZoneInfo.CreateCustomTimeZone("Test/Central", TimeSpan.FromHours(1), "Test Central", "Test Central", "Test Central Summer", new[] { rule });
        }

        /// <summary>A build scene with this many managers, each on its own object; not booted.</summary>
        static GameWorld World(int managers) => new()
        {
            Boot = null,
            Register = () => SceneManager.RegisterBuildScene(0, "Access", _ =>
            {
                // The index goes into the name so that a test can tell the managers apart, and
                // creation follows the index, which makes AccessManager0 the first to claim the
                // instance.
                for (int i = 0; i < managers; i++) new GameObject("AccessManager" + i).AddComponent<AccessManager>();
            }),
        };

        /// <summary>The UTC instant of a local time in the test zone.</summary>
        internal static DateTime Instant(string local) =>
            TimeZoneInfo.ConvertTimeToUtc(DateTime.ParseExact(local, "yyyy-MM-dd HH:mm", CultureInfo.InvariantCulture), Central);

        void StartAt(string local)
        {
            // The clock has to be set before the boot, since the manager works out the new day and
            // the time away as it starts; the step then lets a full frame run.
            StoredClock.SetNow(Instant(local));
            Host.Boot(0);
            Host.Step();
        }

        static void Leave(string local)
        {
            // Writes the preference in the stored UTC form, as if an earlier run had ended at that
            // local time. Call it before StartAt, or the manager will not see it. For example,
            // 2024-05-10 23:50 in summer is stored as 21:50 UTC.
            Prefs.SetString(StoredKeys.LastAccess, StoredClock.Format(Instant(local)));
        }

        [Fact]
        public void FirstRun_CountsNothing_NoTimeAway_StoresNothingUntilLeft()
        {
            StartAt("2024-05-10 12:00");
            Assert.Equal(0, AccessManager.AccessDayNum);
            Assert.Equal(TimeSpan.Zero, AccessManager.OfflineTime);
            // Starting writes no last access; the key appears when focus is lost or the window
            // closes, as the tests below show.
            Assert.False(Prefs.HasKey(StoredKeys.LastAccess));
            Assert.False(Prefs.HasKey(StoredKeys.AccessDayNum));
            Assert.Empty(m_log);
        }

        [Theory]
        [InlineData("2024-05-10 23:50", "2024-05-11 00:10", true, 20)]
        [InlineData("2024-05-10 09:00", "2024-05-10 18:00", false, 9 * 60)]
        [InlineData("2024-05-10 00:00", "2024-05-10 23:59", false, 23 * 60 + 59)]
        [InlineData("2024-05-01 18:00", "2024-05-10 09:00", true, 8 * 24 * 60 + 15 * 60)]      // many days still count one
        [InlineData("2024-05-11 12:00", "2024-05-10 12:00", false, -24 * 60)]                 // clock set back a day
        [InlineData("2024-05-10 18:00", "2024-05-10 09:00", false, -9 * 60)]                  // clock set back within the day
        [InlineData("2024-03-30 23:50", "2024-03-31 10:00", true, 9 * 60 + 10)]               // clocks went forward meanwhile
        [InlineData("2024-10-26 21:00", "2024-10-27 09:00", true, 13 * 60)]                   // clocks went back meanwhile
        public void Start_CountsALaterCalendarDay_AndTheRealTimeAway(string left, string started, bool counted, int minutesAway)
        {
            // A starting count of 3 and a flag already set make both outcomes visible: a new day
            // gives 4 and clears the flag, the same day leaves both alone.
            AccessManager.AccessDayNum = 3;
            AccessManager.TodayRateApp = true;
            Leave(left);
            StartAt(started);
            Assert.Equal(counted ? 4 : 3, AccessManager.AccessDayNum);
            Assert.Equal(!counted, AccessManager.TodayRateApp);
            // The time away is the difference between UTC instants, not between wall clocks. From
            // 21:00 on 26 October to 09:00 on the 27th the clocks show 12 hours, but the repeated
            // hour makes it 13. A clock set back gives a negative span, which is kept and not cut
            // to zero.
            Assert.Equal(TimeSpan.FromMinutes(minutesAway), AccessManager.OfflineTime);
            // Further frames must not count the same day again.
            Host.Steps(3);
            Assert.Equal(counted ? 4 : 3, AccessManager.AccessDayNum);
        }

        [Theory]
        [InlineData("yesterday")]
        [InlineData("10.05.2024 23:50:00")]        // a culture's general date text
        [InlineData("05/10/2024 23:50:00")]
        [InlineData("2024-05-10T23:50:00")]        // no zone: not the stored form
        [InlineData("2024-13-45T99:00:00Z")]
        [InlineData("")]
        public void UnreadableLastAccess_CountsAsAbsent_OneLine_RewrittenWhenLeft(string text)
        {
            AccessManager.AccessDayNum = 2;
            Prefs.SetString(StoredKeys.LastAccess, text);
            StartAt("2024-05-11 00:10");
            Assert.Equal(2, AccessManager.AccessDayNum);
            Assert.Equal(TimeSpan.Zero, AccessManager.OfflineTime);
            // With no readable value the last access falls back to the current instant, which is
            // why the time away is zero.
            Assert.Equal(Instant("2024-05-11 00:10"), AccessManager.LastAccess);
            Assert.Single(m_log, l => l.Contains("LastAccess"));
            StoredClock.SetNow(Instant("2024-05-11 00:30"));
            // Losing focus replaces the unreadable text with a valid one: 00:30 local on 11 May is
            // 22:30 UTC on the 10th.
            Host.Runtime.Focus(false);
            Assert.Equal("2024-05-10T22:30:00Z", Prefs.GetString(StoredKeys.LastAccess));
            // Still the one line from the start, so later reads and the rewrite add no further
            // warnings.
            Assert.Single(m_log);
        }

        [Fact]
        public void LastAccessOfAnotherType_CountsAsAbsent()
        {
            // The key exists but holds an integer, so reading it as text has to be treated like a
            // missing value, with one warning.
            Prefs.SetInt(StoredKeys.LastAccess, 20240510);
            StartAt("2024-05-11 00:10");
            Assert.Equal(0, AccessManager.AccessDayNum);
            Assert.Equal(TimeSpan.Zero, AccessManager.OfflineTime);
            Assert.Single(m_log, l => l.Contains("LastAccess"));
        }

        [Fact]
        public void FocusLoss_StoresTheInstant_FocusGainStoresNothing()
        {
            StartAt("2024-05-10 12:00");
            // The fraction is there to show that the stored form drops it: 56.789 seconds are
            // stored as 56, cut and not rounded up to 57.
            StoredClock.SetNow(Instant("2024-05-10 12:34").AddSeconds(56.789));
            Host.Runtime.Focus(true);
            Assert.False(Prefs.HasKey(StoredKeys.LastAccess));
            Host.Runtime.Focus(false);
            Assert.Equal("2024-05-10T10:34:56Z", Prefs.GetString(StoredKeys.LastAccess));
            Assert.Equal(DateTimeKind.Utc, AccessManager.LastAccess.Kind);
            Assert.Equal(Instant("2024-05-10 12:34").AddSeconds(56), AccessManager.LastAccess);
        }

        [Fact]
        public void WindowClose_WritesLastAccess()
        {
            StartAt("2024-05-10 12:00");
            StoredClock.SetNow(Instant("2024-05-10 13:15"));
            // Closing the window must store the instant by itself; no focus loss is raised here
            // first.
            new WindowLifecycle(Host.Runtime).Close();
            Assert.Equal("2024-05-10T11:15:00Z", Prefs.GetString(StoredKeys.LastAccess));
        }

        [Fact]
        public void SecondManager_SwitchesItsObjectOff_AndComputesNothing()
        {
            // Replaces the world opened by the constructor, so the zone is set again along with
            // the stored access and the clock, all before the boot.
            Open(World(managers: 2));
            StoredClock.SetZone(Central);
            Leave("2024-05-10 23:50");
            StoredClock.SetNow(Instant("2024-05-11 00:10"));
            Host.Boot(0);
            Host.Steps(2);
            var roots = SceneManager.GetActiveScene().GetRootGameObjects();
            var first = Array.Find(roots, go => go.name == "AccessManager0");
            var second = Array.Find(roots, go => go.name == "AccessManager1");
            Assert.True(first.activeSelf);
            Assert.False(second.activeSelf);
            Assert.True(AccessManager.Instance == first.GetComponent<AccessManager>());
            // The stored access lies before midnight and the start after it, so one manager counts
            // 1; had both computed, the result would be 2.
            Assert.Equal(1, AccessManager.AccessDayNum);

            // One made later, with the time away changed by a caller meanwhile.
            AccessManager.OfflineTime = TimeSpan.FromHours(5);
            var late = new GameObject("LateManager").AddComponent<AccessManager>();
            Host.Steps(2);
            Assert.False(late.gameObject.activeSelf);
            Assert.True(AccessManager.Instance == first.GetComponent<AccessManager>());
            // A recomputation would have put back the 20 minutes between 23:50 and 00:10, so the
            // untouched 5 hours show that the late manager did no work.
            Assert.Equal(TimeSpan.FromHours(5), AccessManager.OfflineTime);
            Assert.Equal(1, AccessManager.AccessDayNum);
        }

        [Fact]
        public void DestroyedManager_GivesWayToTheNextOne()
        {
            StartAt("2024-05-10 12:00");
            var first = AccessManager.Instance;
            Object.Destroy(first.gameObject);
            // The instance reads as null after this frame; a manager added earlier might still
            // meet the old one and switch itself off.
            Host.Step();
            Assert.True(AccessManager.Instance == null);
            var next = new GameObject("NextManager").AddComponent<AccessManager>();
            // Asserted without a step, so the new manager takes over the instance within
            // AddComponent.
            Assert.True(next.gameObject.activeSelf);
            Assert.True(AccessManager.Instance == next);
        }

        /// <summary>
        /// Each row is a key, the stored integer or null for an absent key, and the value expected
        /// from the property, with flags written as 1 or 0. Absent keys give 1 for the days in a
        /// row and the first access, and 0 for the others.
        /// </summary>
        public static IEnumerable<object[]> Flags() => new[]
        {
            new object[] { StoredKeys.AccessDayInRowNum, null, 1 },
            new object[] { StoredKeys.AccessDayInRowNum, 6, 6 },
            new object[] { StoredKeys.FirstAccess, null, 1 },
            new object[] { StoredKeys.FirstAccess, 0, 0 },
            new object[] { StoredKeys.TodayRateApp, null, 0 },
            new object[] { StoredKeys.TodayRateApp, 2, 1 },
            new object[] { StoredKeys.RateApp, null, 0 },
            new object[] { StoredKeys.RateApp, -1, 1 },
            new object[] { StoredKeys.Social, null, 0 },
            new object[] { StoredKeys.Social, 1, 1 },
        };

        static int Read(string key) => key switch
        {
            StoredKeys.AccessDayInRowNum => AccessManager.AccessDayInRowNum,
            StoredKeys.FirstAccess => AccessManager.FirstAccess ? 1 : 0,
            StoredKeys.TodayRateApp => AccessManager.TodayRateApp ? 1 : 0,
            StoredKeys.RateApp => AccessManager.RateApp ? 1 : 0,
            StoredKeys.Social => AccessManager.Social ? 1 : 0,
            _ => throw new ArgumentException(key),
        };

        [Theory]
        [MemberData(nameof(Flags))]
        public void StoredProperties_ReadTheirDefaults_AndAnyNonZeroAsTrue(string key, int? stored, int expected)
        {
            // A null leaves the key unwritten, so the property has to supply its own default.
            if (stored is int value) Prefs.SetInt(key, value);
            Assert.Equal(expected, Read(key));
        }

        [Fact]
        public void StoredFlags_WriteOneAndZero()
        {
            AccessManager.RateApp = true;
            AccessManager.Social = true;
            AccessManager.FirstAccess = false;
            // The fallback of -5 is neither 0 nor 1, so a flag that was never written cannot pass.
            Assert.Equal(1, Prefs.GetInt(StoredKeys.RateApp, -5));
            Assert.Equal(1, Prefs.GetInt(StoredKeys.Social, -5));
            Assert.Equal(0, Prefs.GetInt(StoredKeys.FirstAccess, -5));
        }
    }
}
