namespace Engine.UI
{
    /// <summary>Common ground of the plain and the rich text kinds: the string, its font settings and its layout.</summary>
    public abstract class TextGraphic : Graphic
    {
        [DesignerField] protected string m_Text = "";
        [DesignerField] protected Font? m_Font;
        public int fontSize = 14;
        public FontStyle fontStyle = FontStyle.Normal;
        public TextAnchor alignment = TextAnchor.UpperLeft;
        public float lineSpacing = 1f;
        public bool resizeTextForBestFit;
        public int resizeTextMinSize = 10;
        public int resizeTextMaxSize = 40;
        public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
        public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
        public bool alignByGeometry;

        [System.NonSerialized] TextLayout? m_layout;

        public virtual string text { get => m_Text; set => m_Text = value ?? ""; }

        /// <summary>The face; none draws with the shipped default.</summary>
        public Font font { get => m_Font != null ? m_Font! : Font.Default; set => m_Font = value; }

        /// <summary>Whether markup is read; the plain kind reads it when <c>supportRichText</c> is on.</summary>
        protected abstract bool MarkupEnabled { get; }

        protected TextSettings Settings(bool forPreferred = false) => new TextSettings
        {
            font = font,
            fontSize = fontSize,
            bold = fontStyle == FontStyle.Bold || fontStyle == FontStyle.BoldAndItalic,
            alignment = alignment,
            lineSpacing = lineSpacing,
            markup = MarkupEnabled,
            wrap = horizontalOverflow == HorizontalWrapMode.Wrap,
            truncate = verticalOverflow == VerticalWrapMode.Truncate,
            bestFit = resizeTextForBestFit && !forPreferred,
            minSize = resizeTextMinSize,
            maxSize = resizeTextMaxSize,
        };

        [System.NonSerialized] string? m_builtText;
        [System.NonSerialized] TextSettings m_builtSettings;
        [System.NonSerialized] Rect m_builtRect;
        [System.NonSerialized] ITextMeasurer? m_builtMeasurer;

        /// <summary>The text laid out in the current rectangle; built again only when the text, a setting or the rectangle changed.</summary>
        public TextLayout Layout()
        {
            var s = Settings();
            var r = rectTransform.rect;
            var t = text;
            var measurer = TextMeasure.Current;
            if (m_layout != null && m_builtText == t && r == m_builtRect && ReferenceEquals(measurer, m_builtMeasurer) && Same(s, m_builtSettings))
                return m_layout;
            m_layout ??= new TextLayout();
            m_layout.Build(t, s, r);
            m_builtText = t;
            m_builtSettings = s;
            m_builtRect = r;
            m_builtMeasurer = measurer;
            return m_layout;
        }

        static bool Same(in TextSettings a, in TextSettings b) =>
            ReferenceEquals(a.font, b.font) && a.fontSize == b.fontSize && a.bold == b.bold && a.alignment == b.alignment
            && a.lineSpacing == b.lineSpacing && a.markup == b.markup && a.wrap == b.wrap && a.truncate == b.truncate
            && a.bestFit == b.bestFit && a.minSize == b.minSize && a.maxSize == b.maxSize;

        /// <summary>Width of the text on one line at the font size.</summary>
        [System.NonSerialized] TextLayout? m_measure;

        public float preferredWidth => (m_measure ??= new TextLayout()).Preferred(text, Settings(true), float.PositiveInfinity).x;

        /// <summary>Height of the text wrapped at the rectangle's width, at the font size.</summary>
        public float preferredHeight
        {
            get
            {
                var s = Settings(true);
                float w = s.wrap ? rectTransform.rect.width : float.PositiveInfinity;
                return (m_measure ??= new TextLayout()).Preferred(text, s, w).y;
            }
        }

        /// <summary>The size the text is drawn at now (the best-fit size when fitting).</summary>
        public float drawnFontSize => Layout().fontSize;

        public override void SetNativeSize()
        {
            var rt = rectTransform;
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, preferredWidth);
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, preferredHeight);
        }

        /// <summary>
        /// The boxes of the drawn characters (spaces included), line by line, from the current layout. Each box spans
        /// the character's advance and the run's size, its top at the run's top.
        /// </summary>
        public void GetGlyphQuads(System.Collections.Generic.List<GlyphQuad> quads)
        {
            quads.Clear();
            var layout = Layout();
            var m = TextMeasure.Current;
            int index = 0;
            foreach (var run in layout.runs)
            {
                float x = run.position.x;
                var t = run.text;
                for (int i = 0; i < t.Length; i++)
                {
                    float next = run.position.x + m.Width(t.Substring(0, i + 1), font, run.bold, run.size);
                    quads.Add(new GlyphQuad
                    {
                        character = t[i],
                        index = index++,
                        rect = new Rect(x, run.position.y - run.size, next - x, run.size),
                        size = run.size,
                        color = run.color,
                    });
                    x = next;
                }
            }
        }

        /// <summary>Texts draw glyphs, not a quad: the mesh stays empty.</summary>
        public override void PopulateMesh(UIMesh mesh) => mesh.Clear();
    }
}
