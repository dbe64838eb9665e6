namespace Engine.UI
{
    /// <summary>The plain text element. Reads markup only when <see cref="supportRichText"/> is on.</summary>
    public class Text : TextGraphic
    {
        public bool supportRichText = true;

        public Text() { m_Color = new Color(50f / 255f, 50f / 255f, 50f / 255f, 1f); }

        protected override bool MarkupEnabled => supportRichText;
    }
}
