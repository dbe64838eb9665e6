namespace Engine.UI
{
    /// <summary>
    /// The rich text element: markup (&lt;size&gt;, &lt;color&gt;, &lt;b&gt;) is read unless <see cref="richText"/> is
    /// off, in which case the string shows as it is. A type of its own, so lookups of the plain kind never find it.
    /// </summary>
    public class RichText : TextGraphic
    {
        public bool richText = true;

        public RichText()
        {
            m_Color = Color.white;
            fontSize = 36;
            resizeTextMinSize = 18;
            resizeTextMaxSize = 72;
        }

        protected override bool MarkupEnabled => richText;

        // Names of the auto-sizing switches in the package text kind.
        public bool enableAutoSizing { get => resizeTextForBestFit; set => resizeTextForBestFit = value; }
        public float fontSizeMin { get => resizeTextMinSize; set => resizeTextMinSize = (int)value; }
        public float fontSizeMax { get => resizeTextMaxSize; set => resizeTextMaxSize = (int)value; }
        public bool enableWordWrapping
        {
            get => horizontalOverflow == HorizontalWrapMode.Wrap;
            set => horizontalOverflow = value ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        }

        public void SetText(string value) => text = value;
    }
}
