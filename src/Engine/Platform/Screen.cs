namespace Engine
{
    /// <summary>
    /// The game's drawing surface in pixels. The host sets its size with <see cref="SetSize"/> before the frame
    /// that should see it; values hold until the next call or <see cref="Reset"/>.
    /// </summary>
    public static class Screen
    {
        public const int DefaultWidth = 540;
        public const int DefaultHeight = 960;
        public const float DefaultDpi = 96f;

        static int s_width = DefaultWidth;
        static int s_height = DefaultHeight;
        static Rect? s_safeArea;

        /// <summary>Width in pixels.</summary>
        public static int width => s_width;

        /// <summary>Height in pixels.</summary>
        public static int height => s_height;

        /// <summary>Pixels per inch of the display; set by the host.</summary>
        public static float dpi { get; set; } = DefaultDpi;

        /// <summary>
        /// The part of the screen free of notches and bars, in pixels from the lower-left corner. The whole screen
        /// (following its size) unless the host sets an area; <see cref="ClearSafeArea"/> returns to it.
        /// </summary>
        public static Rect safeArea
        {
            get => s_safeArea ?? new Rect(0f, 0f, s_width, s_height);
            set => s_safeArea = value;
        }

        /// <summary>Clears a safe area the host set, so it follows the whole screen again.</summary>
        public static void ClearSafeArea() => s_safeArea = null;

        public static ScreenOrientation orientation { get; set; } = ScreenOrientation.Portrait;

        /// <summary>Seconds of no input before the screen dims, or <see cref="SleepTimeout.NeverSleep"/> / <see cref="SleepTimeout.SystemSetting"/>.</summary>
        public static int sleepTimeout { get; set; } = SleepTimeout.SystemSetting;

        /// <summary>Host side: the surface's size in pixels. A size below one pixel (a minimised window) is ignored.</summary>
        public static void SetSize(int w, int h)
        {
            if (w < 1 || h < 1) return;
            s_width = w;
            s_height = h;
        }

        /// <summary>Back to 540x960 portrait with the whole screen as safe area (tests, host teardown).</summary>
        public static void Reset()
        {
            s_width = DefaultWidth;
            s_height = DefaultHeight;
            s_safeArea = null;
            dpi = DefaultDpi;
            orientation = ScreenOrientation.Portrait;
            sleepTimeout = SleepTimeout.SystemSetting;
        }
    }
}
