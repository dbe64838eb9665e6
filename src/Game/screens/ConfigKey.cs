using Game.Core;

namespace Game.Screens
{
    /// <summary>The stored-settings keys of the three system switches.</summary>
    public static class ConfigKey
    {
        public static string bgsound = StoredKeys.NotBgsound;
        public static string sound = StoredKeys.NotSound;
        public static string vibration = StoredKeys.NotVibration;

        /// <summary>Back to the keys of a fresh program run.</summary>
        internal static void ResetStatics()
        {
            bgsound = StoredKeys.NotBgsound;
            sound = StoredKeys.NotSound;
            vibration = StoredKeys.NotVibration;
        }
    }
}
