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

        /// <summary>
        /// Raised, inside the request that caused it, when a font's glyph texture changed (characters added, the
        /// texture grown, the atlas replaced); none means every font. Glyph facts read before it are stale.
        /// </summary>
        public static event System.Action<Font?>? textureRebuilt;

        internal static void RaiseTextureRebuilt(Font? font) => textureRebuilt?.Invoke(font);

        internal static void ResetTextureListeners() => textureRebuilt = null;

        /// <summary>Puts <paramref name="characters"/> into this font's texture at the size and style (see <see cref="FontAtlas"/>).</summary>
        public void RequestCharactersInTexture(string characters, int size = 0, FontStyle style = FontStyle.Normal)
            => FontAtlas.Current.Request(this, characters, size, style);

        /// <summary>Where <paramref name="ch"/> is in this font's texture now; false when it was not requested at that size and style.</summary>
        public bool GetCharacterInfo(char ch, out CharacterInfo info, int size = 0, FontStyle style = FontStyle.Normal)
            => FontAtlas.Current.TryGetGlyph(this, ch, size, style, out info);
    }
}
