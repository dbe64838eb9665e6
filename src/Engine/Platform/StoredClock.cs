using System;
using System.Globalization;

namespace Engine
{
    /// <summary>
    /// The one source of "now" for dates the game stores, and the one way to write and read them. An instant is
    /// stored as invariant UTC text to the second (<c>2024-03-15T18:05:09Z</c>); calendar days are the local
    /// dates of instants in <see cref="LocalZone"/>. Because the stored value is an instant, a change of time
    /// zone or daylight-saving time between two runs leaves "now minus stored" alone.
    /// Test overrides (<see cref="SetNow(DateTime)"/>, <see cref="SetZone"/>, <see cref="SetUserCulture"/>)
    /// hold until <see cref="Reset"/>.
    /// </summary>
    public static class StoredClock
    {
        /// <summary>The custom format of the stored form.</summary>
        public const string StoredFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss'Z'";

        // Written by earlier versions: DateTime.Now in the round-trip form, with or without its offset.
        static readonly string[] s_offsetForms = { "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFFzzz", "yyyy'-'MM'-'dd'T'HH':'mm':'sszzz" };
        static readonly string[] s_localRoundTripForms = { "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFF", "yyyy'-'MM'-'dd'T'HH':'mm':'ss" };
        static readonly string[] s_utcForms = { StoredFormat, "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFF'Z'" };
        const int MaxLoggedText = 64;

        static Func<DateTime>? s_now;
        static TimeZoneInfo? s_zone;
        static CultureInfo? s_userCulture;

        /// <summary>The current instant in UTC, read now from the test source when one is set, else the system clock.</summary>
        public static DateTime UtcNow => s_now != null ? AsUtc(s_now()) : DateTime.UtcNow;

        /// <summary>The zone local dates and old local texts are taken in: the test zone when set, else the system's.</summary>
        public static TimeZoneInfo LocalZone => s_zone ?? TimeZoneInfo.Local;

        /// <summary>The culture whose general date-and-time text is read as an old form: the test culture when set, else <see cref="UserLocale.Captured"/>.</summary>
        public static CultureInfo UserCulture => s_userCulture ?? UserLocale.Captured;

        /// <summary>Freezes <see cref="UtcNow"/> at this instant (a local time is converted, an unspecified one is taken as UTC) until changed or reset.</summary>
        public static void SetNow(DateTime utc)
        {
            var fixedNow = AsUtc(utc);
            s_now = () => fixedNow;
        }

        /// <summary>Reads <see cref="UtcNow"/> from this source on every read; none returns to the system clock.</summary>
        public static void SetNow(Func<DateTime>? source) => s_now = source;

        /// <summary>Takes local dates and old local texts in this zone from now on; none returns to the system's zone.</summary>
        public static void SetZone(TimeZoneInfo? zone) => s_zone = zone;

        /// <summary>Reads old general date-and-time texts in this culture from now on; none returns to the user's captured culture.</summary>
        public static void SetUserCulture(CultureInfo? culture) => s_userCulture = culture;

        /// <summary>Back to the system clock, zone and the user's captured culture (tests, host teardown).</summary>
        public static void Reset()
        {
            s_now = null;
            s_zone = null;
            s_userCulture = null;
        }

        /// <summary>The stored form of an instant, fractions of a second dropped: <c>2024-03-15T18:05:09Z</c>.</summary>
        public static string Format(DateTime utc)
        {
            var u = AsUtc(utc);
            u = new DateTime(u.Ticks - u.Ticks % TimeSpan.TicksPerSecond, DateTimeKind.Utc);
            return u.ToString(StoredFormat, CultureInfo.InvariantCulture);
        }

        /// <summary>The stored form of <see cref="UtcNow"/>.</summary>
        public static string FormatNow() => Format(UtcNow);

        /// <summary>
        /// Reads a stored date into a UTC instant. Accepted, in this order: the stored form; the round-trip form
        /// with an offset (the offset wins over the zone) or without one (local in <see cref="LocalZone"/>); the
        /// invariant culture's general date-and-time text, then <see cref="UserCulture"/>'s, both local in
        /// <see cref="LocalZone"/>. Anything else answers false with one warning naming <paramref name="key"/>
        /// and leaves <paramref name="utc"/> at <see cref="DateTime.MinValue"/>. Never throws.
        /// </summary>
        public static bool TryRead(string key, string? text, out DateTime utc)
        {
            utc = DateTime.MinValue;
            try
            {
                if (!string.IsNullOrWhiteSpace(text) && TryParse(text.Trim(), out utc)) return true;
            }
            catch (Exception e) when (e is ArgumentException || e is FormatException || e is OverflowException || e is InvalidTimeZoneException)
            {
                // An instant out of range once moved by the zone, or a culture or zone with odd data: unreadable.
            }
            utc = DateTime.MinValue;
            Log.Warning($"Stored date under '{key}' is unreadable: {Describe(text)}.");
            return false;
        }

        /// <summary>The local time of an instant in <see cref="LocalZone"/>, daylight-saving time included.</summary>
        public static DateTime ToLocal(DateTime utc) => TimeZoneInfo.ConvertTimeFromUtc(AsUtc(utc), LocalZone);

        /// <summary>The calendar day of an instant in <see cref="LocalZone"/> (midnight, kind unspecified).</summary>
        public static DateTime LocalDate(DateTime utc) => ToLocal(utc).Date;

        static bool TryParse(string text, out DateTime utc)
        {
            var invariant = CultureInfo.InvariantCulture;
            if (DateTime.TryParseExact(text, s_utcForms, invariant, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out utc))
                return true;
            if (DateTimeOffset.TryParseExact(text, s_offsetForms, invariant, DateTimeStyles.None, out var withOffset))
            {
                utc = withOffset.UtcDateTime;
                return true;
            }
            if (DateTime.TryParseExact(text, s_localRoundTripForms, invariant, DateTimeStyles.None, out var local)
                || DateTime.TryParseExact(text, "G", invariant, DateTimeStyles.None, out local)
                || DateTime.TryParseExact(text, "G", UserCulture, DateTimeStyles.AllowWhiteSpaces, out local))
                return TryFromLocal(local, out utc);
            utc = DateTime.MinValue;
            return false;
        }

        static bool TryFromLocal(DateTime local, out DateTime utc)
        {
            var zone = LocalZone;
            local = DateTime.SpecifyKind(local, DateTimeKind.Unspecified);
            // A time in the hour skipped when clocks go forward never happened: read it with the offset before the jump.
            var offset = zone.IsInvalidTime(local) ? zone.BaseUtcOffset : zone.GetUtcOffset(local);
            long ticks = local.Ticks - offset.Ticks;
            // Converting would clamp a time near the ends of the calendar to the end; that is no instant that was stored.
            if (ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
            {
                utc = DateTime.MinValue;
                return false;
            }
            utc = new DateTime(ticks, DateTimeKind.Utc);
            return true;
        }

        static DateTime AsUtc(DateTime t) => t.Kind switch
        {
            DateTimeKind.Utc => t,
            DateTimeKind.Local => t.ToUniversalTime(),
            _ => DateTime.SpecifyKind(t, DateTimeKind.Utc),
        };

        static string Describe(string? text)
        {
            if (text == null) return "no text";
            if (text.Length == 0) return "empty text";
            string shown = text.Length > MaxLoggedText ? text.Substring(0, MaxLoggedText) + "..." : text;
            return "'" + shown + "'";
        }
    }
}
