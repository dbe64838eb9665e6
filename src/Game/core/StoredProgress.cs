using System.Globalization;

namespace Game.Core
{
    /// <summary>Reads a stored progress count (stage or challenge index) and refuses values no play can make.</summary>
    public static class StoredProgress
    {
        /// <summary>
        /// The stored whole number under the key, 0 when absent. A negative count, or one that is not a whole
        /// number, starts from 0 with a warning; a count stored as text of digits is kept, so progress is not lost.
        /// </summary>
        public static int ReadIndex(string key)
        {
            if (!Prefs.HasKey(key)) return 0;
            int a = Prefs.GetInt(key, -1), b = Prefs.GetInt(key, 0);
            if (a == b)
            {
                if (a >= 0) return a;
                Log.Warning($"Stored \"{key}\" is {a.ToString(CultureInfo.InvariantCulture)}, below 0; starting from 0");
                return 0;
            }
            string text = Prefs.GetString(key, null);
            if (text != null && int.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int parsed))
            {
                Log.Warning($"Stored \"{key}\" is the text \"{text}\", not a number; reading it as {parsed.ToString(CultureInfo.InvariantCulture)}");
                return parsed;
            }
            Log.Warning($"Stored \"{key}\" is not a whole number; starting from 0");
            return 0;
        }
    }
}
