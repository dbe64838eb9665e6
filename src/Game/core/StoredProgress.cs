using System.Globalization;

namespace Game.Core
{
    /// <summary>
    /// Reads a stored progress count (stage or challenge index) and refuses values no play can make, and counts
    /// it on by one without ever leaving the range it reads back: a count past <see cref="MaxIndex"/> would show as
    /// a level number the labels were not made for, and at the top of the whole-number range it would turn
    /// negative, send every stage back to the first and make the next start forget the progress.
    /// </summary>
    public static class StoredProgress
    {
        /// <summary>The largest count kept: a million stages, far beyond any play.</summary>
        public const int MaxIndex = 999_999;

        /// <summary>
        /// The stored whole number under the key, 0 when absent. A negative count, or one that is not a whole
        /// number, starts from 0 with a warning; a count above <see cref="MaxIndex"/> is capped there with a warning;
        /// a count stored as text of digits is kept, so progress is not lost.
        /// </summary>
        public static int ReadIndex(string key)
        {
            if (!Prefs.HasKey(key)) return 0;
            int a = Prefs.GetInt(key, -1), b = Prefs.GetInt(key, 0);
            if (a == b)
            {
                if (a < 0)
                {
                    Log.Warning($"Stored \"{key}\" is {a.ToString(CultureInfo.InvariantCulture)}, below 0; starting from 0");
                    return 0;
                }
                return Capped(key, a);
            }
            string text = Prefs.GetString(key, null);
            if (text != null && int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int parsed))
            {
                Log.Warning($"Stored \"{key}\" is the text \"{text}\", not a number; reading it as {parsed.ToString(CultureInfo.InvariantCulture)}");
                return Capped(key, parsed);
            }
            Log.Warning($"Stored \"{key}\" is not a whole number; starting from 0");
            return 0;
        }

        /// <summary>The count after <paramref name="index"/>: never below 0, never above <see cref="MaxIndex"/>.</summary>
        public static int Next(int index)
        {
            if (index < 0) return 0;
            return index >= MaxIndex ? MaxIndex : index + 1;
        }

        static int Capped(string key, int index)
        {
            if (index <= MaxIndex) return index;
            Log.Warning($"Stored \"{key}\" is {index.ToString(CultureInfo.InvariantCulture)}, above {MaxIndex.ToString(CultureInfo.InvariantCulture)}; reading it as {MaxIndex.ToString(CultureInfo.InvariantCulture)}");
            return MaxIndex;
        }
    }
}
