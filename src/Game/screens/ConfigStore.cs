using Game.Core;

namespace Game.Screens
{
    /// <summary>Reads the sound, vibration and background-sound switches; each is on while its key is 0 or missing.</summary>
    public static class ConfigStore
    {
        /// <summary>Read from the stored settings on every call, so a switch counts from the next sound on.</summary>
        public static bool IsSound() => Prefs.GetInt(StoredKeys.NotSound, 0) == 0;

        public static bool IsVibration() => Prefs.GetInt(StoredKeys.NotVibration, 0) == 0;

        public static bool IsBgsound() => Prefs.GetInt(StoredKeys.NotBgsound, 0) == 0;
    }
}
