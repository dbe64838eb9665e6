using System;
using Engine.Raylib.Drawing;
using Engine.UI;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Interface
{
    /// <summary>
    /// Draws what mesh effects add to a text's mesh (lines, marks), under the glyphs, textured from the text's font
    /// texture in each vertex's own colour, faded with the text's opacity group. Installs the loaded fonts as the
    /// engine's font atlas on first use, so glyph texture coordinates point into the textures drawn here.
    /// </summary>
    internal static class TextEffectPainter
    {
        static readonly LoadedFontAtlas s_atlas = new();

        /// <summary>
        /// Draws the effect quads of <paramref name="text"/>; <paramref name="project"/> maps a local rectangle point
        /// to drawing coordinates (x, y and, when <paramref name="depth"/>, the depth).
        /// </summary>
        public static void Draw<TState>(TextGraphic text, float groupAlpha, bool depth, TState state, Func<TState, Vector2, Vector3> project)
        {
            if (!ReferenceEquals(FontAtlas.Current, s_atlas)) FontAtlas.Current = s_atlas;
            // Most texts have no effect: their mesh is not built at all.
            if (text.GetComponent<IMeshModifier>() == null) return;
            var mesh = text.textMesh;
            int first = text.glyphVertexCount;
            int indices = mesh.currentIndexCount;
            if (mesh.currentVertCount <= first || indices == 0) return;
            bool bold = text.fontStyle == FontStyle.Bold || text.fontStyle == FontStyle.BoldAndItalic;
            uint texture = FontBank.Get(text.font, bold).Texture.Id;
            float alpha = Math.Clamp(groupAlpha, 0f, 1f);
            Gl.BeginTriangles(indices, texture);
            for (int t = 0; t + 2 < indices; t += 3)
            {
                int a = mesh.GetIndex(t), b = mesh.GetIndex(t + 1), c = mesh.GetIndex(t + 2);
                // The glyphs themselves are drawn as text; only triangles wholly among the added vertices are drawn here.
                if (a < first || b < first || c < first) continue;
                Gl.NextTriangle();
                Corner(mesh.GetVertex(a), alpha, depth, state, project);
                Corner(mesh.GetVertex(b), alpha, depth, state, project);
                Corner(mesh.GetVertex(c), alpha, depth, state, project);
            }
            Gl.End();
            // Flush: the glyphs that follow are drawn with the same texture in another mode, and the batch would give
            // the first of them the default white texture.
            Rlgl.DrawRenderBatchActive();
        }

        static void Corner<TState>(in UIVertex v, float alpha, bool depth, TState state, Func<TState, Vector2, Vector3> project)
        {
            var p = project(state, new Vector2(v.position.x, v.position.y));
            var c = v.color;
            Rlgl.Color4ub(c.r, c.g, c.b, (byte)MathF.Round(c.a * alpha));
            Rlgl.TexCoord2f(v.uv0.x, 1f - v.uv0.y);
            if (depth) Rlgl.Vertex3f(p.x, p.y, p.z);
            else Rlgl.Vertex2f(p.x, p.y);
        }

        /// <summary>
        /// Glyph facts of the fonts the window loaded. Their textures hold a fixed set of characters, loaded once, so a
        /// request adds nothing: characters outside the set have no glyph.
        /// </summary>
        sealed class LoadedFontAtlas : IFontAtlas
        {
            public void Request(Font font, string characters, int size, FontStyle style) { }

            public bool TryGetGlyph(Font font, char ch, int size, FontStyle style, out CharacterInfo info)
            {
                info = default;
                var f = FontBank.Get(font, Bold(style));
                if (f.GlyphCount <= 0 || f.Texture.Width <= 0 || f.Texture.Height <= 0) return false;
                var glyph = RL.GetGlyphInfo(f, ch);
                if (glyph.Value != ch) return false;
                var rec = RL.GetGlyphAtlasRec(f, ch);
                float w = f.Texture.Width, h = f.Texture.Height;
                float u0 = rec.X / w, u1 = (rec.X + rec.Width) / w;
                float vTop = 1f - rec.Y / h, vBottom = 1f - (rec.Y + rec.Height) / h;
                info = new CharacterInfo
                {
                    index = ch, size = size, style = style,
                    advance = (int)MathF.Round(glyph.AdvanceX * (float)size / Math.Max(1, f.BaseSize)),
                    uvTopLeft = new Vector2(u0, vTop), uvTopRight = new Vector2(u1, vTop),
                    uvBottomRight = new Vector2(u1, vBottom), uvBottomLeft = new Vector2(u0, vBottom),
                };
                return true;
            }

            public int Version(Font font) => 0;

            public Vector2Int TextureSize(Font font, FontStyle style)
            {
                var f = FontBank.Get(font, Bold(style));
                return new Vector2Int(f.Texture.Width, f.Texture.Height);
            }

            static bool Bold(FontStyle s) => s == FontStyle.Bold || s == FontStyle.BoldAndItalic;
        }
    }
}
