/*
 * Tests the underline component by reading the vertices it adds to a text's mesh. The helpers
 * build a label on a canvas, attach the underline and pick out its quad, which follows the glyph
 * vertices. Reading textMesh brings the mesh up to date, so tests change a property or the text
 * first and read afterwards. Some tests swap the static font atlas to imitate a rebuilt texture or
 * a missing asterisk, so it is reset around every test.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>A line added to a text's mesh under its characters, textured from the asterisk of the text's font.</summary>
    public class UnderlineTests : GameTest
    {
        readonly List<string> m_warnings = new();

        public UnderlineTests() : base(GameWorld.Empty)
        {
            FontAtlas.Reset();
            // Only warnings and above are kept, so an empty list means no complaint, whatever else
            // was logged.
            Log.Listener = (level, text) => { if (level >= LogLevel.Warning) m_warnings.Add(text); };
        }

        public override void Dispose()
        {
            Log.Listener = null;
            base.Dispose();
            FontAtlas.Reset();
        }

        static Text Label(string content, bool withFont = true)
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            var go = new GameObject("Label", typeof(RectTransform));
            go.transform.SetParent(canvas.transform, false);
            ((RectTransform)go.transform).sizeDelta = new Vector2(400f, 200f);
            var text = go.AddComponent<Text>();
            text.text = content;
            text.fontSize = 30;
            if (withFont) text.font = Font.Default;
            return text;
        }

        static Underline Line(Text text, float offset = 1f, float thickness = 2f)
        {
            // Switching the object off delays the underline's start until its offset and thickness
            // are set.
            text.gameObject.SetActive(false);
            var line = text.gameObject.AddComponent<Underline>();
            line.LineOffset = offset;
            line.LineThickness = thickness;
            text.gameObject.SetActive(true);
            return line;
        }

        static Vector3[] AddedQuad(Text text)
        {
            var mesh = text.textMesh;
            // Exactly one quad may be added however many characters there are; its four vertices
            // start right after the last glyph's.
            Assert.Equal(text.glyphVertexCount + 4, mesh.currentVertCount);
            var quad = new Vector3[4];
            for (int i = 0; i < 4; i++) quad[i] = mesh.GetVertex(text.glyphVertexCount + i).position;
            return quad;
        }

        [Fact]
        public void OneCharacter_LineFromItsLeftToItsRightEdgeOffsetBelowItsBottom()
        {
            var text = Label("W");
            Line(text, offset: 3f, thickness: 4f);
            var mesh = text.textMesh;
            // A glyph's vertices run clockwise from the top left, so 2 is its bottom right and 3
            // its bottom left.
            var bottomLeft = mesh.GetVertex(3).position;
            var bottomRight = mesh.GetVertex(2).position;
            var quad = AddedQuad(text);
            float y = bottomLeft.y - 3f;
            Assert.Equal(new Vector3(bottomLeft.x, y, 0f), quad[0]);
            Assert.Equal(new Vector3(bottomRight.x, y, 0f), quad[1]);
            Assert.Equal(new Vector3(bottomRight.x, y - 4f, 0f), quad[2]);
            Assert.Equal(new Vector3(bottomLeft.x, y - 4f, 0f), quad[3]);
            int n = text.glyphVertexCount;
            var tris = new int[6];
            // The one glyph takes indices 0 to 5, so the line's two triangles begin at 6.
            for (int k = 0; k < 6; k++) tris[k] = mesh.GetIndex(6 + k);
            Assert.Equal(new[] { n, n + 1, n + 2, n + 2, n + 3, n }, tris);
            Assert.Empty(m_warnings);
        }

        [Fact]
        public void TwoLines_OneLineFromTheFirstToTheLastCharacterAtTheMeanOfTheirBottoms()
        {
            var text = Label("ab\ncd");
            Line(text);
            var mesh = text.textMesh;
            var firstBottomLeft = mesh.GetVertex(3).position;
            // The line break adds no vertices, so "d" is the fourth quad, at 12 to 15, and 14 is
            // its bottom right corner.
            var lastBottomRight = mesh.GetVertex(14).position;
            Assert.True(lastBottomRight.y < firstBottomLeft.y);
            var quad = AddedQuad(text);
            // A single line spans both rows: its height is the mean of the first and last bottoms,
            // less the offset of 1, so it runs between the rows and not under each.
            float y = (firstBottomLeft.y + lastBottomRight.y) / 2f - 1f;
            Assert.Equal(new Vector3(firstBottomLeft.x, y, 0f), quad[0]);
            Assert.Equal(new Vector3(lastBottomRight.x, y, 0f), quad[1]);
            Assert.Equal(y - 2f, quad[2].y, 4);
        }

        [Fact]
        public void EmptyText_NoLine()
        {
            var text = Label("");
            Line(text);
            // Zero vertices, not four: with no character to measure from, the quad is left out
            // altogether.
            Assert.Equal(0, text.textMesh.currentVertCount);
            Assert.Empty(m_warnings);
        }

        [Fact]
        public void Line_TexturedAtTheAsterisksCentreInItsOwnColour()
        {
            var text = Label("Go");
            var line = Line(text);
            float even = 126.5f / 255f;
            // Makes sure the float survives the round trip as exactly 126.5; otherwise the colour
            // check below would not be testing a half.
            Assert.Equal(126.5f, even * 255f);
            line.UnderlineColor = new Color(even, 0.5f, 2f, -1f);
            // The colour is set after the underline was created, so the text is marked for a
            // rebuild before its mesh is read.
            text.SetVerticesDirty();
            Assert.True(text.font.GetCharacterInfo('*', out var star, 30, FontStyle.Normal));
            // The mean of the four corners is the glyph's centre, and all four line vertices can
            // take their colour from that one spot.
            var centre = (star.uvBottomLeft + star.uvBottomRight + star.uvTopLeft + star.uvTopRight) * 0.25f;
            Assert.Equal(centre, line.GetUnderlineCharUV());
            var v = text.textMesh.GetVertex(text.glyphVertexCount);
            Assert.Equal(new Vector4(centre.x, centre.y, 0f, 0f), v.uv0);
            // Halves round to even: 126.5 gives 126, 127.5 gives 128; channels are clamped first.
            Assert.Equal(new Color32(126, 128, 255, 0), v.color);
        }

        [Fact]
        public void TwoUnderlines_ShareTheScratchListAndEachKeepsItsOwnLine()
        {
            var a = Label("one");
            var b = Label("three");
            Line(a, offset: 1f);
            Line(b, offset: 6f);
            // Both lines exist before either is read, and the offsets 1 and 6 differ, so points
            // left over from the other text would show in the heights.
            var qa = AddedQuad(a);
            var qb = AddedQuad(b);
            Assert.Equal(a.textMesh.GetVertex(3).position.y - 1f, qa[0].y, 4);
            Assert.Equal(b.textMesh.GetVertex(3).position.y - 6f, qb[0].y, 4);
            // Second from the end is the last glyph's bottom right corner: "three" has 20
            // vertices, and 18 is 4 * 4 + 2.
            Assert.Equal(b.textMesh.GetVertex(b.glyphVertexCount - 2).position.x, qb[1].x, 4);
        }

        [Fact]
        public void TextWithoutAFont_UnderlineRemovesItselfWithItsWarning()
        {
            var text = Label("Skip", withFont: false);
            Line(text);
            Host.Step();
            // The logged text starts with a prefix closed by "]" and a space; adding 2 skips both
            // and leaves the bare message.
            Assert.Equal(new[] { "Text.font is null" }, m_warnings.ConvertAll(w => w.Substring(w.LastIndexOf(']') + 2)));
            Assert.True(text.GetComponent<Underline>() == null);
            Assert.Equal(text.glyphVertexCount, text.textMesh.currentVertCount);
        }

        [Fact]
        public void Destroyed_LineGoesAndTheTextsCallbacksAreReleased()
        {
            var text = Label("Go");
            var line = Line(text);
            Assert.Equal(text.glyphVertexCount + 4, text.textMesh.currentVertCount);
            Object.Destroy(line);
            Host.Step();
            Assert.Equal(text.glyphVertexCount, text.textMesh.currentVertCount);
            // No callback is left to ask for the asterisk again when the texture changes.
            var counting = new CountingAtlas();
            // Assigning the atlas is what announces a new texture. With a live underline the same
            // assignment brings one request, so zero here shows the callback is gone.
            FontAtlas.Current = counting;
            Assert.Equal(0, counting.asteriskRequests);
        }

        [Fact]
        public void FontTextureRebuilt_AsksForTheAsteriskAgain()
        {
            var text = Label("Go");
            Line(text);
            var counting = new CountingAtlas();
            FontAtlas.Current = counting;
            Assert.Equal(1, counting.asteriskRequests);
        }

        [Fact]
        public void FontWithoutTheAsterisk_WarnsAtEachRebuildAndUsesTheTexturesCorner()
        {
            var text = Label("Go");
            var line = Line(text);
            FontAtlas.Current = new CountingAtlas { lacksAsterisk = true };
            // Cleared after the swap, so only warnings from the mesh rebuilds below are counted.
            m_warnings.Clear();
            var v = text.textMesh.GetVertex(text.glyphVertexCount);
            Assert.Equal(Vector4.zero, v.uv0);
            // Nothing has changed since the last read, so no rebuild and no warning follow. The
            // two counted come from the first read after the swap and from the change to "Stop".
            _ = text.textMesh;
            text.text = "Stop";
            _ = text.textMesh;
            Assert.Equal(2, m_warnings.Count);
            Assert.All(m_warnings, w => Assert.EndsWith("GetCharacterInfo failed", w));
            Assert.Equal(Vector2.zero, line.GetUnderlineCharUV());
        }

        /// <summary>An atlas that has every glyph at one spot, optionally without the asterisk, and counts asterisk requests.</summary>
        sealed class CountingAtlas : IFontAtlas
        {
            public bool lacksAsterisk;
            public int asteriskRequests;

            public void Request(Font font, string characters, int size, FontStyle style)
            {
                // Counts requests, not characters: a string with several asterisks adds one.
                if (characters.Contains('*')) asteriskRequests++;
            }

            public bool TryGetGlyph(Font font, char ch, int size, FontStyle style, out CharacterInfo info)
            {
                // The corners are filled in even when the answer is false, so the zero coordinates
                // seen without the asterisk come from the failed result and not from empty data.
                info = new CharacterInfo
                {
                    index = ch, size = size, style = style,
                    uvBottomLeft = new Vector2(0.25f, 0.25f), uvBottomRight = new Vector2(0.5f, 0.25f),
                    uvTopRight = new Vector2(0.5f, 0.5f), uvTopLeft = new Vector2(0.25f, 0.5f),
                };
                return !(lacksAsterisk && ch == '*');
            }

            /// <summary>
            /// The version stays constant, so this atlas never reports a change of its own.
            /// </summary>
            public int Version(Font font) => 0;

            public Vector2Int TextureSize(Font font, FontStyle style) => new(64, 64);
        }
    }
}
