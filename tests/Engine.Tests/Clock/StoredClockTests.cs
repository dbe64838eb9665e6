/*
 * Checks that moments written as text come back as the same UTC instant, whatever time zone or
 * culture is in force when they are read. StoredClock keeps its clock, zone and user culture in
 * static state, so the tests set what they need first, then format or read, and the state is reset
 * before and after each test. Further tests cover unreadable text, the calendar day of an instant
 * in a zone, and the mapping of locale names to cultures.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using Engine.Tests.Services;
using Xunit;

namespace Engine.Tests.Clock
{
    /// <summary>
    /// Classes in one xUnit collection do not run in parallel with each other, which matters
    /// because the clock's settings are shared by the whole process.
    /// </summary>
    [Collection(ServicesCollection.Name)]
    public sealed class StoredClockTests : IDisposable
    {
        /// <summary>
        /// Clears whatever an earlier test may have left, while Dispose does the same for the next
        /// one.
        /// </summary>
        public StoredClockTests() => StoredClock.Reset();

        public void Dispose() => StoredClock.Reset();

        /// <summary>
        /// A zero-length name stands for the invariant culture in the data rows.
        /// </summary>
        static CultureInfo Culture(string name) => name.Length == 0 ? CultureInfo.InvariantCulture : CultureInfo.GetCultureInfo(name);

        /// <summary>
        /// Fractions are cut off, not rounded: 09.9999999 stays 09. Rounding up the last row would
        /// run past the largest DateTime.
        /// </summary>
        [Theory]
        [InlineData("2024-03-15T18:05:09.9999999Z", "2024-03-15T18:05:09Z")]
        [InlineData("2024-03-15T18:05:09Z", "2024-03-15T18:05:09Z")]
        [InlineData("0001-01-01T00:00:00Z", "0001-01-01T00:00:00Z")]
        [InlineData("9999-12-31T23:59:59.9999999Z", "9999-12-31T23:59:59Z")]
        public void Format_UtcInstant_InvariantTextToTheSecond(string instant, string expected)
        {
            Assert.Equal(expected, StoredClock.Format(TestZones.Utc(instant)));
        }

        [Fact]
        public void Format_UnspecifiedKind_TakenAsUtc()
        {
            var unspecified = new DateTime(2024, 3, 15, 18, 5, 9, DateTimeKind.Unspecified);

            // The digits come out unchanged, without a conversion from local time.
            Assert.Equal("2024-03-15T18:05:09Z", StoredClock.Format(unspecified));
        }

        [Fact]
        public void UtcNow_SetNowThenReset_FollowsTestClockThenSystemClock()
        {
            StoredClock.SetNow(TestZones.Utc("2024-03-15T18:05:09Z"));
            Assert.Equal("2024-03-15T18:05:09Z", StoredClock.FormatNow());
            Assert.Equal(DateTimeKind.Utc, StoredClock.UtcNow.Kind);

            var ticking = TestZones.Utc("2030-01-01T00:00:00Z");
            // This overload takes a function that is called at each reading, so the 5 seconds
            // added to the captured variable afterwards show up in the text.
            StoredClock.SetNow(() => ticking);
            ticking = ticking.AddSeconds(5);
            Assert.Equal("2030-01-01T00:00:05Z", StoredClock.FormatNow());

            // Zone and culture are changed first so that Reset has something to undo.
            StoredClock.SetZone(TestZones.East9);
            StoredClock.SetUserCulture(CultureInfo.InvariantCulture);
            StoredClock.Reset();
            // The system clock is read twice at slightly different moments, hence a tolerance
            // instead of equality.
            Assert.InRange((StoredClock.UtcNow - DateTime.UtcNow).Duration(), TimeSpan.Zero, TimeSpan.FromMinutes(1));
            Assert.Same(TimeZoneInfo.Local, StoredClock.LocalZone);
            Assert.Same(UserLocale.Captured, StoredClock.UserCulture);
        }

        /// <summary>
        /// The columns are the text, the user's culture, the zone and the expected instant. Text
        /// without an offset is local time in the zone: 19:05:09 in central is 18:05:09 UTC in
        /// March, and 20:05:09 in July gives the same because summer time adds an hour. In east9,
        /// 19:05:09 becomes 10:05:09.
        /// </summary>
        [Theory]
        // The stored form: the zone plays no part.
        [InlineData("2024-03-15T18:05:09Z", "", "east9", "2024-03-15T18:05:09Z")]
        [InlineData("  2024-03-15T18:05:09Z  ", "", "central", "2024-03-15T18:05:09Z")]
        // The round-trip form an earlier version wrote: an explicit offset wins over the zone.
        [InlineData("2024-03-15T19:05:09.1234567+01:00", "", "east9", "2024-03-15T18:05:09.1234567Z")]
        [InlineData("2024-03-15T13:05:09-05:00", "", "central", "2024-03-15T18:05:09Z")]
        [InlineData("2024-03-15T18:05:09.5000000Z", "", "west5", "2024-03-15T18:05:09.5Z")]
        // The round-trip form without an offset is local time in the zone.
        [InlineData("2024-03-15T19:05:09.1234567", "", "central", "2024-03-15T18:05:09.1234567Z")]
        // The invariant culture's general form, local in the zone, summer time included.
        [InlineData("03/15/2024 19:05:09", "", "central", "2024-03-15T18:05:09Z")]
        [InlineData("07/15/2024 20:05:09", "", "central", "2024-07-15T18:05:09Z")]
        [InlineData("03/15/2024 19:05:09", "de-DE", "east9", "2024-03-15T10:05:09Z")]
        // A local time in the hour skipped by the clocks going forward reads with the offset before the jump.
        [InlineData("03/31/2024 02:30:00", "", "central", "2024-03-31T01:30:00Z")]
        // The user's culture's general form.
        [InlineData("15.03.2024 19:05:09", "de-DE", "central", "2024-03-15T18:05:09Z")]
        [InlineData("15.07.2024 20:05:09", "de-DE", "central", "2024-07-15T18:05:09Z")]
        [InlineData("3/15/2024 7:05:09 PM", "en-US", "central", "2024-03-15T18:05:09Z")]
        [InlineData("7/15/2024 8:05:09 AM", "en-US", "west5", "2024-07-15T13:05:09Z")]
        public void TryRead_KnownForm_GivesTheInstant(string text, string userCulture, string zone, string expected)
        {
            StoredClock.SetUserCulture(Culture(userCulture));
            StoredClock.SetZone(TestZones.ByName(zone));
            using var log = new LogCapture();

            Assert.True(StoredClock.TryRead("When", text, out var utc));

            Assert.Equal(TestZones.Utc(expected), utc);
            Assert.Equal(DateTimeKind.Utc, utc.Kind);
            // A form that is understood must not leave a warning, older forms included.
            Assert.Empty(log.At(LogLevel.Warning));
        }

        [Theory]
        [InlineData("en-US")]
        [InlineData("de-DE")]
        [InlineData("fr-FR")]
        [InlineData("ja-JP")]
        [InlineData("en-GB")]
        public void TryRead_GeneralTextOfTheUsersCulture_GivesTheInstant(string userCulture)
        {
            var culture = Culture(userCulture);
            StoredClock.SetUserCulture(culture);
            StoredClock.SetZone(TestZones.Central);
            // The day 15 cannot be a month, so a reader that swaps day and month fails instead of
            // finding another valid date. Central is one hour ahead of UTC on that day.
            string written = new DateTime(2024, 3, 15, 19, 5, 9).ToString("G", culture);

            // The written text doubles as the failure message, as its form depends on the culture
            // data of the machine.
            Assert.True(StoredClock.TryRead("When", written, out var utc), written);

            Assert.Equal(TestZones.Utc("2024-03-15T18:05:09Z"), utc);
        }

        /// <summary>
        /// Pairs each text with each culture, 16 * 5 = 80 cases, because a text that one culture
        /// rejects might be accepted by another.
        /// </summary>
        public static IEnumerable<object?[]> Garbage()
        {
            // Some texts are well formed but leave the range of DateTime once turned into UTC:
            // 9999-12-31T23:59:59 at -14:00 falls in the year 10000, 0001-01-01T00:00:00 at +14:00
            // lies before the first instant, and so does 00:30 on that day in central, one hour
            // ahead of UTC.
            string?[] texts =
            {
                null, "", "   ", "yesterday", "0", "18:05", "2024-13-45T00:00:00Z", "2024-02-30T10:00:00Z",
                "99999-01-01T00:00:00Z", "+275760-09-13T00:00:00Z", "9999-12-31T23:59:59-14:00",
                "0001-01-01T00:00:00+14:00", "01/01/0001 00:30:00", "2024-03-15 18:05:09 garbage", "\0\u202F\uFFFF", new string('9', 10000),
            };
            // th-TH and ar-SA use other calendars than the Gregorian by default, so a year may be
            // read quite differently under them.
            string[] cultures = { "", "en-US", "de-DE", "th-TH", "ar-SA" };
            foreach (string culture in cultures)
                foreach (string? text in texts)
                    yield return new object?[] { text, culture };
        }

        [Theory]
        [MemberData(nameof(Garbage))]
        public void TryRead_Garbage_UnreadableWithOneWarningNamingTheKey(string? text, string userCulture)
        {
            StoredClock.SetUserCulture(Culture(userCulture));
            StoredClock.SetZone(TestZones.Central);
            using var log = new LogCapture();

            Assert.False(StoredClock.TryRead("Roulette.Time", text, out var utc));

            // On failure the out value is DateTime.MinValue, so callers have to go by the returned
            // bool.
            Assert.Equal(DateTime.MinValue, utc);
            // Exactly one warning, even though several forms may have been tried; it names the key
            // so that the bad entry can be found.
            var warning = Assert.Single(log.At(LogLevel.Warning));
            Assert.Contains("'Roulette.Time'", warning);
            // Matters for the text of 10000 digits, which would otherwise fill the log.
            Assert.True(warning.Length < 300, "the warning quotes a long text only in part");
        }

        /// <summary>
        /// The seconds are the difference of the two UTC instants. In the first row the wall clock
        /// goes from 19:00 in central to 05:00 the next day in east9, yet only 7200 s have passed.
        /// A clock set back gives a negative span, -3600, which is not raised to zero.
        /// </summary>
        [Theory]
        // Moved to another zone between the two runs.
        [InlineData("central", "2024-03-15T18:00:00Z", "east9", "2024-03-15T20:00:00Z", 7200)]
        [InlineData("west5", "2024-06-01T12:00:00Z", "utc", "2024-06-01T12:00:30Z", 30)]
        [InlineData("east9", "2024-06-01T12:00:00Z", "west5", "2024-06-01T11:00:00Z", -3600)]
        // Clocks go forward between the runs (01:30 to 04:30 on the wall, two hours passed).
        [InlineData("central", "2024-03-31T00:30:00Z", "central", "2024-03-31T02:30:00Z", 7200)]
        // Clocks go back between the runs (02:30 to 02:30 on the wall, one hour passed).
        [InlineData("central", "2024-10-27T00:30:00Z", "central", "2024-10-27T01:30:00Z", 3600)]
        public void TryRead_ZoneOrSummerTimeChangesBetweenRuns_ElapsedTimeUnchanged(
            string storeZone, string storeNow, string readZone, string readNow, int elapsedSeconds)
        {
            StoredClock.SetZone(TestZones.ByName(storeZone));
            StoredClock.SetNow(TestZones.Utc(storeNow));
            string stored = StoredClock.FormatNow();

            // Zone and clock are switched between writing and reading, so a local time slipping
            // into either side would shift the result.
            StoredClock.SetZone(TestZones.ByName(readZone));
            StoredClock.SetNow(TestZones.Utc(readNow));
            Assert.True(StoredClock.TryRead("OfflineTime", stored, out var then));

            Assert.Equal(TimeSpan.FromSeconds(elapsedSeconds), StoredClock.UtcNow - then);
        }

        /// <summary>
        /// The offset in the text decides, not the zone of reading: 02:30 at +02:00 is 00:30 UTC,
        /// one hour before 01:30; 01:30 at +01:00 is also 00:30 UTC, two hours before 02:30.
        /// </summary>
        [Theory]
        // Written by an earlier version in the round-trip form with the offset of its day.
        [InlineData("2024-10-27T02:30:00.0000000+02:00", "east9", "2024-10-27T01:30:00Z", 3600)]
        [InlineData("2024-03-31T01:30:00.0000000+01:00", "west5", "2024-03-31T02:30:00Z", 7200)]
        public void TryRead_OffsetFormReadInAnotherZone_ElapsedTimeUnchanged(string stored, string readZone, string readNow, int elapsedSeconds)
        {
            StoredClock.SetZone(TestZones.ByName(readZone));
            StoredClock.SetNow(TestZones.Utc(readNow));

            Assert.True(StoredClock.TryRead("OfflineTime", stored, out var then));

            Assert.Equal(TimeSpan.FromSeconds(elapsedSeconds), StoredClock.UtcNow - then);
        }

        /// <summary>
        /// The rows sit close to midnight, where a wrong offset changes the day: 15:00 UTC is
        /// exactly 00:00 of the 16th in east9, and 04:59:59 UTC is still 23:59:59 of the 14th in
        /// west5.
        /// </summary>
        [Theory]
        [InlineData("central", "2024-03-30T23:30:00Z", "2024-03-31")]   // 00:30 in winter time
        [InlineData("central", "2024-03-31T22:30:00Z", "2024-04-01")]   // 00:30 in summer time, a day on from the winter offset's 23:30
        [InlineData("central", "2024-10-26T22:30:00Z", "2024-10-27")]   // 00:30 in summer time, the night the clocks go back
        [InlineData("central", "2024-10-27T22:30:00Z", "2024-10-27")]   // 23:30 in winter time
        [InlineData("east9", "2024-03-15T15:00:00Z", "2024-03-16")]
        [InlineData("west5", "2024-03-15T04:59:59Z", "2024-03-14")]
        [InlineData("utc", "2024-03-15T23:59:59Z", "2024-03-15")]
        public void LocalDate_InstantInZone_CalendarDayWithSummerTime(string zone, string instant, string expected)
        {
            StoredClock.SetZone(TestZones.ByName(zone));

            var day = StoredClock.LocalDate(TestZones.Utc(instant));

            Assert.Equal(expected, day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            // The result is a bare date at midnight, so two days can be compared or subtracted
            // directly.
            Assert.Equal(TimeSpan.Zero, day.TimeOfDay);
        }

        /// <summary>
        /// The encoding after the dot and the modifier after the @ are dropped, and the underscore
        /// counts as a hyphen. C and POSIX name no language and give the invariant culture, whose
        /// name has no characters.
        /// </summary>
        [Theory]
        [InlineData("de_DE.UTF-8", "de-DE")]
        [InlineData("en_US", "en-US")]
        [InlineData("fr_FR@euro", "fr-FR")]
        [InlineData("ja-JP", "ja-JP")]
        [InlineData("C", "")]
        [InlineData("C.UTF-8", "")]
        [InlineData("POSIX", "")]
        public void FromLocaleName_LocaleValue_NamesTheCulture(string value, string expected)
        {
            var culture = UserLocale.FromLocaleName(value);

            Assert.NotNull(culture);
            Assert.Equal(expected, culture!.Name);
        }

        /// <summary>
        /// Missing, blank or malformed names give null rather than an exception or the invariant
        /// culture, so a caller can tell "no locale" from "C".
        /// </summary>
        [Theory]
        [InlineData(null)]
        [InlineData("")]
        [InlineData("   ")]
        [InlineData("no such locale!")]
        public void FromLocaleName_NoCulture_None(string? value)
        {
            Assert.Null(UserLocale.FromLocaleName(value));
        }
    }
}
