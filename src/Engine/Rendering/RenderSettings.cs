namespace Engine
{
    /// <summary>Scene-wide drawing settings; back to defaults when the engine shuts down.</summary>
    public static class RenderSettings
    {
        static readonly Color s_defaultAmbient = new Color(0.42f, 0.42f, 0.48f, 1f);

        /// <summary>Light added to lit materials whatever the lights.</summary>
        public static Color ambientLight { get; set; } = s_defaultAmbient;

        public static bool fog { get; set; }
        public static Color fogColor { get; set; } = Color.gray;

        internal static void Reset()
        {
            ambientLight = s_defaultAmbient;
            fog = false;
            fogColor = Color.gray;
        }
    }
}
