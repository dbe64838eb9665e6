namespace Engine.UI
{
    /// <summary>A piece of text with one style. Size is in canvas units before best-fit scaling; no colour means the graphic's.</summary>
    public struct TextSpan
    {
        public string text;
        public float size;
        public Color? color;
        public bool bold;

        public TextSpan(string text, float size, Color? color, bool bold)
        {
            this.text = text;
            this.size = size;
            this.color = color;
            this.bold = bold;
        }
    }
}
