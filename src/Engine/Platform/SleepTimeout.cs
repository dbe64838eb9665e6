namespace Engine
{
    /// <summary>Special values for <see cref="Screen.sleepTimeout"/>.</summary>
    public static class SleepTimeout
    {
        /// <summary>The screen never dims while the game runs.</summary>
        public const int NeverSleep = -1;

        /// <summary>The system's own setting decides.</summary>
        public const int SystemSetting = -2;
    }
}
