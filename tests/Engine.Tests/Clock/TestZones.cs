using System;

namespace Engine.Tests.Clock
{
    /// <summary>Time zones made in code, so the tests do not depend on the machine's zone data.</summary>
    static class TestZones
    {
        /// <summary>+01:00, +02:00 in summer: forward at 02:00 on the last Sunday of March, back at 03:00 on the last Sunday of October.</summary>
        public static readonly TimeZoneInfo Central = MakeCentral();
        public static readonly TimeZoneInfo East9 = TimeZoneInfo.CreateCustomTimeZone("Test/East9", TimeSpan.FromHours(9), "Test East9", "Test East9");
        public static readonly TimeZoneInfo West5 = TimeZoneInfo.CreateCustomTimeZone("Test/West5", TimeSpan.FromHours(-5), "Test West5", "Test West5");

        public static TimeZoneInfo ByName(string name) => name switch
        {
            "central" => Central,
            "east9" => East9,
            "west5" => West5,
            "utc" => TimeZoneInfo.Utc,
            _ => throw new ArgumentException("unknown test zone " + name),
        };

        static TimeZoneInfo MakeCentral()
        {
            var rule = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday));
            return TimeZoneInfo.CreateCustomTimeZone("Test/Central", TimeSpan.FromHours(1), "Test Central", "Test Central", "Test Central Summer", new[] { rule });
        }

        /// <summary>A UTC instant from its stored-form text.</summary>
        public static DateTime Utc(string text) =>
            DateTime.Parse(text, System.Globalization.CultureInfo.InvariantCulture,
                System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
    }
}
