using System;
using System.Globalization;

namespace Engine
{
    /// <summary>
    /// The culture the user's desktop asks for, read from the locale environment (<c>LC_ALL</c>, then
    /// <c>LC_TIME</c>, then <c>LANG</c>, the first one set decides), else the installed interface culture.
    /// The hosts switch the process to the invariant culture at start, so the current culture cannot tell.
    /// </summary>
    public static class UserLocale
    {
        static readonly string[] s_variables = { "LC_ALL", "LC_TIME", "LANG" };
        static CultureInfo? s_captured;

        /// <summary>
        /// The user's culture, captured on the first read and kept for the run. Never none: a locale that names
        /// no known culture (or "C", "POSIX") reads as the invariant culture.
        /// </summary>
        public static CultureInfo Captured => s_captured ??= Capture();

        /// <summary>Reads the environment again on the next <see cref="Captured"/> (tests that change it).</summary>
        public static void Reset() => s_captured = null;

        /// <summary>
        /// The culture a locale value names ("de_DE.UTF-8", "en_US@euro", "fr-FR"), or none when it names no
        /// culture this runtime knows. "C" and "POSIX" name the invariant culture.
        /// </summary>
        public static CultureInfo? FromLocaleName(string? value)
        {
            if (string.IsNullOrWhiteSpace(value)) return null;
            string tag = value.Trim();
            int cut = tag.IndexOfAny(new[] { '.', '@' });
            if (cut >= 0) tag = tag.Substring(0, cut);
            if (tag.Length == 0 || tag == "C" || tag == "POSIX") return CultureInfo.InvariantCulture;
            tag = tag.Replace('_', '-');
            try
            {
                return CultureInfo.GetCultureInfo(tag);
            }
            catch (Exception e) when (e is CultureNotFoundException || e is ArgumentException)
            {
                return null;
            }
        }

        static CultureInfo Capture()
        {
            foreach (string variable in s_variables)
            {
                string? value = Environment.GetEnvironmentVariable(variable);
                if (string.IsNullOrWhiteSpace(value)) continue;
                return FromLocaleName(value) ?? CultureInfo.InvariantCulture;
            }
            try
            {
                return CultureInfo.InstalledUICulture;
            }
            catch (Exception e) when (e is CultureNotFoundException || e is InvalidOperationException)
            {
                return CultureInfo.InvariantCulture;
            }
        }
    }
}
