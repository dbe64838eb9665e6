namespace Engine
{
    /// <summary>
    /// The game's drawing surface in pixels, and the display it is shown on. The host sets the surface's size
    /// with <see cref="SetSize"/> and the display's with <see cref="SetDisplay"/> before the frame that should see
    /// them; values hold until the next call or <see cref="Reset"/>.
    /// </summary>
    public static class Screen
    {
        public const int DefaultWidth = 540;
        public const int DefaultHeight = 960;
        public const float DefaultDpi = 96f;
        public const int DefaultRefreshRate = 60;

        static int s_width = DefaultWidth;
        static int s_height = DefaultHeight;
        static Rect? s_safeArea;
        static Resolution? s_display;

        /// <summary>Width in pixels.</summary>
        public static int width => s_width;

        /// <summary>Height in pixels.</summary>
        public static int height => s_height;

        /// <summary>
        /// Pixels per inch of the display, from its size in pixels and millimetres; <see cref="DefaultDpi"/> when the
        /// display does not report a physical size, and in the headless host. Set by the host before a frame.
        /// </summary>
        public static float dpi { get; set; } = DefaultDpi;

        /// <summary>
        /// The display's own mode: the monitor's size in pixels and refresh rate in the window host (read before
        /// each frame, so moving the window to another monitor shows from the next frame); without one (the
        /// headless host) the surface's size at <see cref="DefaultRefreshRate"/>.
        /// </summary>
        public static Resolution currentResolution => s_display ?? new Resolution(s_width, s_height, DefaultRefreshRate);

        /// <summary>
        /// Host side: the display's size in pixels, refresh rate and pixels per inch. A size below one pixel is
        /// ignored; a refresh rate below one reads as <see cref="DefaultRefreshRate"/>; a dpi that is not a
        /// positive finite number reads as <see cref="DefaultDpi"/>.
        /// </summary>
        public static void SetDisplay(int w, int h, int refreshRate, float pixelsPerInch)
        {
            if (w < 1 || h < 1) return;
            s_display = new Resolution(w, h, refreshRate < 1 ? DefaultRefreshRate : refreshRate);
            dpi = float.IsFinite(pixelsPerInch) && pixelsPerInch > 0f ? pixelsPerInch : DefaultDpi;
        }

        /// <summary>
        /// Pixels per inch of a display <paramref name="widthPixels"/> wide and <paramref name="widthMillimetres"/>
        /// across; <see cref="DefaultDpi"/> when either is not positive (displays that report no physical size).
        /// </summary>
        public static float DpiFromPhysicalWidth(int widthPixels, int widthMillimetres)
            => widthPixels > 0 && widthMillimetres > 0 ? widthPixels * 25.4f / widthMillimetres : DefaultDpi;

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

        /// <summary>Back to 540x960 portrait at 96 dpi, the whole screen as safe area and no display, now (tests, host teardown).</summary>
        public static void Reset()
        {
            s_width = DefaultWidth;
            s_height = DefaultHeight;
            s_safeArea = null;
            s_display = null;
            dpi = DefaultDpi;
            orientation = ScreenOrientation.Portrait;
            sleepTimeout = SleepTimeout.SystemSetting;
        }
    }
}
