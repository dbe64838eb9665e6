namespace Engine.UI
{
    /// <summary>One drawn character of a text: its box in the rectangle's local space (origin at the pivot).</summary>
    public struct GlyphQuad
    {
        public char character;
        /// <summary>Index of the character in the text without markup.</summary>
        public int index;
        public Rect rect;
        public float size;
        public Color? color;
    }
}
