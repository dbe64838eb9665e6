using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Where one character of a font sits in the font's texture, and its box at the size it was asked for.</summary>
    public struct CharacterInfo
    {
        /// <summary>The character's code.</summary>
        public int index;
        public int size;
        public FontStyle style;
        /// <summary>Horizontal distance to the next character, in pixels at <see cref="size"/>.</summary>
        public int advance;
        public Vector2 uvBottomLeft;
        public Vector2 uvBottomRight;
        public Vector2 uvTopRight;
        public Vector2 uvTopLeft;
    }

    /// <summary>
    /// The glyph textures of fonts: which characters are in them and where. A request that adds characters changes
    /// the font's texture and raises <see cref="Font.textureRebuilt"/> at once, inside the request.
    /// </summary>
    public interface IFontAtlas
    {
        /// <summary>Makes sure <paramref name="characters"/> are in <paramref name="font"/>'s texture at that size and style.</summary>
        void Request(Font font, string characters, int size, FontStyle style);

        /// <summary>The glyph of <paramref name="ch"/>; false when it is not in the texture (request it first).</summary>
        bool TryGetGlyph(Font font, char ch, int size, FontStyle style, out CharacterInfo info);

        /// <summary>Counts changes of <paramref name="font"/>'s texture; texts rebuild their meshes when it moves.</summary>
        int Version(Font font);

        /// <summary>Size of <paramref name="font"/>'s texture in pixels at <paramref name="style"/>.</summary>
        Vector2Int TextureSize(Font font, FontStyle style);
    }

    /// <summary>
    /// The atlas in use. Without a window it is a packing of glyph boxes measured with <see cref="TextMeasure.Current"/>
    /// (the metrics layout and best fit use), so glyph facts hold headless; the desktop host installs the loaded fonts.
    /// </summary>
    public static class FontAtlas
    {
        static IFontAtlas? s_current;

        /// <summary>The atlas texts read; setting it tells every text at once that all font textures changed.</summary>
        public static IFontAtlas Current
        {
            get => s_current ??= new Packed();
            set
            {
                if (ReferenceEquals(s_current, value)) return;
                s_current = value;
                Font.RaiseTextureRebuilt(null);
            }
        }

        /// <summary>Back to a fresh headless atlas with no listeners (host start-up and teardown).</summary>
        public static void Reset()
        {
            s_current = null;
            Font.ResetTextureListeners();
        }

        internal sealed class Packed : IFontAtlas
        {
            public const int Width = 512;
            const int StartHeight = 128;

            sealed class Page
            {
                public readonly Dictionary<(char, int), CharacterInfo> glyphs = new();
                public readonly List<(char ch, int size, int x, int y, int w, int h)> boxes = new();
                public int height = StartHeight, penX, penY, shelf, version;
            }

            readonly Dictionary<(Font, bool), Page> m_pages = new();

            static bool Bold(FontStyle s) => s == FontStyle.Bold || s == FontStyle.BoldAndItalic;

            Page PageOf(Font font, FontStyle style)
            {
                var key = (font, Bold(style));
                if (!m_pages.TryGetValue(key, out var p)) m_pages[key] = p = new Page();
                return p;
            }

            public void Request(Font font, string characters, int size, FontStyle style)
            {
                if (string.IsNullOrEmpty(characters) || size <= 0) return;
                var page = PageOf(font, style);
                bool added = false;
                foreach (char ch in characters)
                {
                    if (page.glyphs.ContainsKey((ch, size))) continue;
                    int w = Math.Max(1, (int)MathF.Ceiling(TextMeasure.Current.Width(ch.ToString(), font, Bold(style), size)));
                    int h = Math.Max(1, (int)MathF.Ceiling(size * 1.15f));
                    if (page.penX + w + 1 > Width) { page.penX = 0; page.penY += page.shelf + 1; page.shelf = 0; }
                    // Like a real atlas, a full texture grows: every glyph's texture coordinates change with it.
                    while (page.penY + h + 1 > page.height) page.height *= 2;
                    page.boxes.Add((ch, size, page.penX, page.penY, w, h));
                    page.glyphs[(ch, size)] = default;
                    page.penX += w + 1;
                    page.shelf = Math.Max(page.shelf, h);
                    added = true;
                }
                if (!added) return;
                foreach (var b in page.boxes) page.glyphs[(b.ch, b.size)] = Info(b.ch, b.size, style, b.x, b.y, b.w, b.h, page.height);
                page.version++;
                Font.RaiseTextureRebuilt(font);
            }

            static CharacterInfo Info(char ch, int size, FontStyle style, int x, int y, int w, int h, int height)
            {
                // Texture coordinates run 0..1 with v up; the box's top row is y pixels below the texture's top.
                float u0 = x / (float)Width, u1 = (x + w) / (float)Width;
                float vTop = 1f - y / (float)height, vBottom = 1f - (y + h) / (float)height;
                return new CharacterInfo
                {
                    index = ch, size = size, style = style, advance = w,
                    uvTopLeft = new Vector2(u0, vTop), uvTopRight = new Vector2(u1, vTop),
                    uvBottomRight = new Vector2(u1, vBottom), uvBottomLeft = new Vector2(u0, vBottom),
                };
            }

            public bool TryGetGlyph(Font font, char ch, int size, FontStyle style, out CharacterInfo info)
            {
                info = default;
                if (!m_pages.TryGetValue((font, Bold(style)), out var page)) return false;
                if (!page.glyphs.TryGetValue((ch, size), out info)) return false;
                info.style = style;
                return true;
            }

            public int Version(Font font)
            {
                int v = 0;
                if (m_pages.TryGetValue((font, false), out var a)) v += a.version;
                if (m_pages.TryGetValue((font, true), out var b)) v += b.version;
                return v;
            }

            public Vector2Int TextureSize(Font font, FontStyle style)
                => new Vector2Int(Width, m_pages.TryGetValue((font, Bold(style)), out var p) ? p.height : StartHeight);
        }
    }
}
