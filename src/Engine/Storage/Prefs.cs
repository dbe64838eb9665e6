namespace Engine
{
    /// <summary>
    /// The key-value store for settings that survive a restart. Each key keeps the kind it was set with; a read
    /// of another kind, or of a missing key, gives the default. Changes land in memory at once and reach the
    /// file from the end of the frame in which they were made, written on a worker (or now, with <see cref="Save"/>).
    /// Forwards to <see cref="PrefsStore.Current"/>.
    /// </summary>
    public static class Prefs
    {
        public static int GetInt(string key, int defaultValue = 0) => PrefsStore.Current.GetInt(key, defaultValue);
        public static void SetInt(string key, int value) => PrefsStore.Current.SetInt(key, value);

        public static float GetFloat(string key, float defaultValue = 0f) => PrefsStore.Current.GetFloat(key, defaultValue);
        public static void SetFloat(string key, float value) => PrefsStore.Current.SetFloat(key, value);

        public static string GetString(string key, string defaultValue = "") => PrefsStore.Current.GetString(key, defaultValue);
        public static void SetString(string key, string value) => PrefsStore.Current.SetString(key, value);

        /// <summary>True when the key holds a value of any kind.</summary>
        public static bool HasKey(string key) => PrefsStore.Current.HasKey(key);
        public static void DeleteKey(string key) => PrefsStore.Current.DeleteKey(key);
        public static void DeleteAll() => PrefsStore.Current.DeleteAll();

        /// <summary>Writes the file now (atomically), changed or not. Failures are logged, never thrown.</summary>
        public static void Save() => PrefsStore.Current.Save();
    }
}
