namespace Game.Core
{
    /// <summary>Where the game runs, the shipped data folder, and the device vibration.</summary>
    public static class CPlatform
    {
        public static bool IsEditor() => Application.isEditor;

        public static bool IsNotEditor() => !IsEditor();

        /// <summary>Every desktop reads the mouse; only phones read the touch list.</summary>
        public static bool UseMouse()
        {
            if (IsEditor()) return true;
            var p = Application.platform;
            return p != RuntimePlatform.Android && p != RuntimePlatform.IPhonePlayer;
        }

        public static string GetDataFilePath(string name) => Application.streamingAssetsPath + "/" + name;

        /// <summary>The length in milliseconds handed to the vibrator for a duration in seconds.</summary>
        public static long VibrationMilliseconds(float seconds) => (int)(seconds * 1000f);

        /// <summary>The last length asked for; desktops have no vibrator, so nothing else happens there.</summary>
        public static long lastVibration { get; private set; }

        public static void Vibrate(float seconds) => lastVibration = VibrationMilliseconds(seconds);

        internal static void ResetStatics() => lastVibration = 0;
    }
}
