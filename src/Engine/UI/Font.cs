namespace Engine.UI
{
    /// <summary>
    /// A typeface by name. The desktop painter maps names to the fonts it ships; unknown names draw with the
    /// default face.
    /// </summary>
    public class Font : Object
    {
        public const string DefaultName = "DejaVuSans";

        static Font? s_default;

        public Font() { }
        public Font(string name) { this.name = name; }

        /// <summary>The shipped face used when a text names no font.</summary>
        public static Font Default => s_default ??= new Font(DefaultName);

        public bool dynamic => true;

        /// <summary>The font file's path, when the content loads one of its own.</summary>
        public string? path;

        public static Font CreateDynamicFontFromOSFont(string fontname, int size) => new Font(fontname);
    }
}
