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

        /// <summary>The face; none draws with the shipped default. Setting it calls the dirty-material callbacks now.</summary>
        public Font font
        {
            get => m_Font != null ? m_Font! : Font.Default;
            set
            {
                if (ReferenceEquals(m_Font, value)) return;
                m_Font = value;
                m_meshDirty = true;
                CallMaterialCallbacks();
            }
        }

        /// <summary>The font set on this text; none when it draws with the shipped default because none was set.</summary>
        public Font? assignedFont => m_Font != null ? m_Font : null;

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
        [System.NonSerialized] int m_layoutVersion;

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
            m_layoutVersion++;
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

        // Fitters ask for the preferred size every frame; measured again only when the text, a setting, the width or the measurer changed.
        struct Measured { public string? text; public TextSettings settings; public float width; public ITextMeasurer? measurer; public Vector2 size; public bool valid; }
        [System.NonSerialized] Measured m_wide, m_wrapped;

        Vector2 Preferred(float width, ref Measured cache)
        {
            var s = Settings(true);
            var t = text;
            var measurer = TextMeasure.Current;
            if (cache.valid && cache.text == t && cache.width.Equals(width) && ReferenceEquals(cache.measurer, measurer) && Same(s, cache.settings))
                return cache.size;
            var size = (m_measure ??= new TextLayout()).Preferred(t, s, width);
            cache = new Measured { text = t, settings = s, width = width, measurer = measurer, size = size, valid = true };
            return size;
        }

        public float preferredWidth => Preferred(float.PositiveInfinity, ref m_wide).x;

        /// <summary>Height of the text wrapped at the rectangle's width, at the font size.</summary>
        public float preferredHeight
        {
            get
            {
                var s = Settings(true);
                float w = s.wrap ? rectTransform.rect.width : float.PositiveInfinity;
                return Preferred(w, ref m_wrapped).y;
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

        /// <summary>Texts draw glyphs, not a quad: this mesh stays empty; the glyph quads are <see cref="textMesh"/>.</summary>
        public override void PopulateMesh(UIMesh mesh) => mesh.Clear();

        [System.NonSerialized] VertexHelper? m_mesh;
        [System.NonSerialized] bool m_meshDirty = true;
        [System.NonSerialized] int m_meshLayoutVersion = -1;
        [System.NonSerialized] Color m_meshColor;
        [System.NonSerialized] IFontAtlas? m_meshAtlas;
        [System.NonSerialized] int m_meshAtlasVersion;
        [System.NonSerialized] int m_glyphVertexCount;
        [System.NonSerialized] System.Action? m_materialCallbacks;

        // Rebuilds run one at a time on the main thread.
        static readonly System.Collections.Generic.List<GlyphQuad> s_quads = new();
        static readonly System.Collections.Generic.List<IMeshModifier> s_modifiers = new();

        /// <summary>
        /// The text's own mesh: one quad per drawn character (spaces included) from its glyph box, corners top-left,
        /// top-right, bottom-right, bottom-left, joined by six triangle-list entries, with the glyph's texture
        /// coordinates in the font's texture and the character's colour; then whatever each enabled mesh effect on
        /// the object changed. Built again when read after the text, a setting, the rectangle, the colour or the
        /// font's texture changed, or after <see cref="SetVerticesDirty"/>. The helper stays this text's; its
        /// contents hold until the next rebuild.
        /// </summary>
        public VertexHelper textMesh
        {
            get
            {
                Layout();
                var f = font;
                var atlas = FontAtlas.Current;
                if (m_mesh != null && !m_meshDirty && m_meshLayoutVersion == m_layoutVersion && m_meshColor == color
                    && ReferenceEquals(atlas, m_meshAtlas) && atlas.Version(f) == m_meshAtlasVersion)
                    return m_mesh;
                RebuildMesh(f, atlas);
                return m_mesh!;
            }
        }

        /// <summary>Vertices at the start of <see cref="textMesh"/> that are the text's own glyph quads; effects' vertices follow.</summary>
        public int glyphVertexCount { get { _ = textMesh; return m_glyphVertexCount; } }

        void RebuildMesh(Font f, IFontAtlas atlas)
        {
            m_mesh ??= new VertexHelper();
            var vh = m_mesh;
            m_meshDirty = false;
            var layout = Layout();
            foreach (var run in layout.runs)
                if (!string.IsNullOrEmpty(run.text)) f.RequestCharactersInTexture(run.text, GlyphSize(run.size), StyleOf(run.bold));
            m_meshLayoutVersion = m_layoutVersion;
            m_meshColor = color;
            m_meshAtlas = atlas;
            vh.Clear();
            GetGlyphQuads(s_quads);
            var own = color;
            foreach (var q in s_quads)
            {
                f.GetCharacterInfo(q.character, out var glyph, GlyphSize(q.size), StyleOf(IsBoldAt(layout, q.index)));
                Color32 c = q.color ?? own;
                int i = vh.currentVertCount;
                var r = q.rect;
                vh.AddVert(new Vector3(r.xMin, r.yMax, 0f), c, glyph.uvTopLeft);
                vh.AddVert(new Vector3(r.xMax, r.yMax, 0f), c, glyph.uvTopRight);
                vh.AddVert(new Vector3(r.xMax, r.yMin, 0f), c, glyph.uvBottomRight);
                vh.AddVert(new Vector3(r.xMin, r.yMin, 0f), c, glyph.uvBottomLeft);
                vh.AddTriangle(i, i + 1, i + 2);
                vh.AddTriangle(i + 2, i + 3, i);
            }
            m_glyphVertexCount = vh.currentVertCount;
            s_modifiers.Clear();
            GetComponents(s_modifiers);
            foreach (var mod in s_modifiers)
            {
                if (mod is Behaviour b && !b.enabled) continue;
                try { mod.ModifyMesh(vh); }
                catch (System.Exception e) { Log.Exception(e, mod as Object, "mesh modifier"); }
            }
            s_modifiers.Clear();
            m_meshAtlasVersion = atlas.Version(f);
        }

        /// <summary>The whole-pixel size glyphs are asked for at a drawn size.</summary>
        static int GlyphSize(float size) => System.Math.Max(1, (int)System.MathF.Round(size));

        FontStyle StyleOf(bool runBold)
        {
            if (!runBold) return fontStyle;
            return fontStyle == FontStyle.Italic || fontStyle == FontStyle.BoldAndItalic ? FontStyle.BoldAndItalic : FontStyle.Bold;
        }

        static bool IsBoldAt(TextLayout layout, int index)
        {
            int start = 0;
            foreach (var run in layout.runs)
            {
                int n = run.text.Length;
                if (index < start + n) return run.bold;
                start += n;
            }
            return false;
        }

        public override void SetVerticesDirty() => m_meshDirty = true;

        public override void SetAllDirty()
        {
            m_meshDirty = true;
            CallMaterialCallbacks();
        }

        public override void SetMaterialDirty() => CallMaterialCallbacks();

        /// <summary>
        /// Calls <paramref name="action"/> whenever this text's material changes: its font is replaced or the font's
        /// texture is rebuilt (at once, inside the change). Holds until unregistered.
        /// </summary>
        public void RegisterDirtyMaterialCallback(System.Action action)
        {
            if (action == null) return;
            if (m_materialCallbacks == null) Font.textureRebuilt += OnFontTextureRebuilt;
            m_materialCallbacks += action;
        }

        public void UnregisterDirtyMaterialCallback(System.Action action)
        {
            if (action == null || m_materialCallbacks == null) return;
            m_materialCallbacks -= action;
            if (m_materialCallbacks == null) Font.textureRebuilt -= OnFontTextureRebuilt;
        }

        void OnFontTextureRebuilt(Font? changed)
        {
            if (this == null)
            {
                Font.textureRebuilt -= OnFontTextureRebuilt;
                return;
            }
            if (changed != null && !ReferenceEquals(changed, font)) return;
            m_meshDirty = true;
            CallMaterialCallbacks();
        }

        void CallMaterialCallbacks()
        {
            var callbacks = m_materialCallbacks;
            if (callbacks == null) return;
            foreach (var d in callbacks.GetInvocationList())
            {
                try { ((System.Action)d)(); }
                catch (System.Exception e) { Log.Exception(e, this, "dirty material callback"); }
            }
        }
    }
}
