/*
 * Checks that a text's mesh agrees with its glyph boxes and the font texture, and that it is
 * rebuilt only when something changed. Reading textMesh is what triggers a pending rebuild, so
 * tests change a property, read the mesh and then look at counters or vertices. Marker is a mesh
 * effect that exposes how often rebuilds run and what they contain. The glyph texture lives in
 * static state shared between tests, so it is reset on both sides of each one.
 */
using System.Collections.Generic;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    /// <summary>A text's own mesh (glyph quads with atlas coordinates), its mesh effects and the font's glyph texture, headless.</summary>
    public sealed class TextMeshTests : UITest
    {
        readonly Canvas m_canvas;

        public TextMeshTests()
        {
            // Glyphs left by an earlier test would make lookups succeed and requests add nothing,
            // which would upset the callback counts below.
            FontAtlas.Reset();
            m_canvas = MakeCanvas();
        }

        public override void Dispose()
        {
            // The host goes first, so its objects are torn down before the glyph texture they draw
            // from is reset.
            base.Dispose();
            FontAtlas.Reset();
        }

        Text Make(string text, float w = 400f, float h = 200f)
        {
            var rt = Rect("T", m_canvas.transform, new Vector2(.5f, .5f), new Vector2(.5f, .5f), new Vector2(.5f, .5f), Vector2.zero, new Vector2(w, h));
            var t = rt.gameObject.AddComponent<Text>();
            t.text = text;
            // Glyphs are stored per size, so the lookups in the tests must also ask for 20 and the
            // normal style to find these.
            t.fontSize = 20;
            return t;
        }

        /// <summary>Adds one quad after the glyphs and counts its calls.</summary>
        sealed class Marker : MeshEffect
        {
            public int calls;
            /// <summary>
            /// Vertices present before Marker adds its own, so it shows what the effect was handed:
            /// 12 for three characters.
            /// </summary>
            public int seenVertices;

            public override void ModifyMesh(VertexHelper vh)
            {
                calls++;
                seenVertices = vh.currentVertCount;
                var v = UIVertex.simpleVert;
                var quad = new UIVertex[4];
                // Corner i is placed at (i, -i), which makes the added quad easy to recognise; its
                // last corner is (3, -3).
                for (int i = 0; i < 4; i++) { quad[i] = v; quad[i].position = new Vector3(i, -i, 0f); }
                vh.AddUIVertexQuad(quad);
            }
        }

        [Fact]
        public void TextMesh_TwoLineText_OneQuadPerCharacterCornersClockwiseFromTopLeft()
        {
            var t = Make("ab\ncd");
            var quads = new List<GlyphQuad>();
            t.GetGlyphQuads(quads);
            var mesh = t.textMesh;
            Assert.Equal(4, quads.Count);
            // The line break gets no quad, so four characters give 4 * 4 vertices and 4 * 6
            // indices.
            Assert.Equal(16, mesh.currentVertCount);
            Assert.Equal(24, mesh.currentIndexCount);
            Assert.Equal(16, t.glyphVertexCount);
            for (int q = 0; q < 4; q++)
            {
                var r = quads[q].rect;
                int i = q * 4;
                Assert.Equal(new Vector3(r.xMin, r.yMax, 0f), mesh.GetVertex(i).position);
                Assert.Equal(new Vector3(r.xMax, r.yMax, 0f), mesh.GetVertex(i + 1).position);
                Assert.Equal(new Vector3(r.xMax, r.yMin, 0f), mesh.GetVertex(i + 2).position);
                Assert.Equal(new Vector3(r.xMin, r.yMin, 0f), mesh.GetVertex(i + 3).position);
                // Two triangles share the diagonal from the first to the third corner. For the
                // second character, i is 4 and the indices are 4, 5, 6, 6, 7, 4.
                var expected = new[] { i, i + 1, i + 2, i + 2, i + 3, i };
                for (int k = 0; k < 6; k++) Assert.Equal(expected[k], mesh.GetIndex(q * 6 + k));
            }
            // "cd" is the second line: its boxes sit a line lower, starting at the left edge again.
            Assert.True(mesh.GetVertex(8).position.y < mesh.GetVertex(3).position.y);
            Assert.Equal(mesh.GetVertex(0).position.x, mesh.GetVertex(8).position.x, 3);
            var stream = new List<UIVertex>();
            // The stream lists a vertex for each index instead of sharing corners, hence 24 rather
            // than 16.
            mesh.GetUIVertexStream(stream);
            Assert.Equal(24, stream.Count);
        }

        [Fact]
        public void TextMesh_GlyphCoordinates_InsideTheFontTextureAndTheGlyphsOwn()
        {
            var t = Make("Wi!");
            // Read before the lookups, because building the mesh puts the glyphs in the texture
            // and a lookup doesn't add missing ones.
            var mesh = t.textMesh;
            for (int q = 0; q < 3; q++)
            {
                Assert.True(t.font.GetCharacterInfo(t.text[q], out var info, 20, FontStyle.Normal));
                // Vertex 0 of a quad is its upper-left corner and vertex 2 its lower-right one.
                // Texture v grows upwards, so the upper corner has the larger y.
                var tl = mesh.GetVertex(q * 4).uv0;
                var br = mesh.GetVertex(q * 4 + 2).uv0;
                Assert.Equal(info.uvTopLeft, (Vector2)tl);
                Assert.Equal(info.uvBottomRight, (Vector2)br);
                Assert.True(tl.x >= 0f && br.x <= 1f && br.y >= 0f && tl.y <= 1f, "uv outside the texture: " + tl + " " + br);
                Assert.True(br.x > tl.x && tl.y > br.y, "glyph box has no area in the texture");
            }
            // Two characters never share a box.
            Assert.NotEqual(mesh.GetVertex(0).uv0, mesh.GetVertex(4).uv0);
        }

        [Fact]
        public void RequestCharacters_NewCharacter_RaisesTheTextureCallbackOnceAndTheGlyphAppears()
        {
            var t = Make("ab");
            // Builds the mesh before the callback is registered, so that loading "a" and "b" isn't
            // counted and both are already present.
            _ = t.textMesh;
            int called = 0;
            t.RegisterDirtyMaterialCallback(() => called++);
            Assert.False(t.font.GetCharacterInfo('*', out _, 20, FontStyle.Normal));

            t.font.RequestCharactersInTexture("*", 20, FontStyle.Normal);
            Assert.Equal(1, called);
            Assert.True(t.font.GetCharacterInfo('*', out var star, 20, FontStyle.Normal));
            Assert.Equal('*', star.index);

            // Both characters are in the texture at this size, so the request changes nothing and
            // the callback stays silent.
            t.font.RequestCharactersInTexture("*a", 20, FontStyle.Normal);
            Assert.Equal(1, called);
            // Another size is another glyph.
            Assert.False(t.font.GetCharacterInfo('*', out _, 30, FontStyle.Normal));
            t.font.RequestCharactersInTexture("*", 30, FontStyle.Normal);
            Assert.Equal(2, called);
        }

        [Fact]
        public void RequestCharacters_OtherFont_LeavesTheTextsCallbacksAlone()
        {
            var t = Make("ab");
            int called = 0;
            t.RegisterDirtyMaterialCallback(() => called++);
            // Callbacks belong to the font a text uses, so new glyphs in another font don't
            // concern it.
            new Font("Other").RequestCharactersInTexture("xyz", 20, FontStyle.Normal);
            Assert.Equal(0, called);
        }

        [Fact]
        public void TextMesh_FullTexture_GrowsAndMovesTheGlyphCoordinates()
        {
            var t = Make("a");
            var before = t.textMesh.GetVertex(3).uv0;
            var size = FontAtlas.Current.TextureSize(t.font, FontStyle.Normal);
            var many = new System.Text.StringBuilder();
            // Runs over the 58 characters from 'A' to 'z', including the signs between the two
            // alphabets; at size 90 they need more room than the first texture has.
            for (char c = 'A'; c <= 'z'; c++) many.Append(c);
            t.font.RequestCharactersInTexture(many.ToString(), 90, FontStyle.Normal);
            Assert.True(FontAtlas.Current.TextureSize(t.font, FontStyle.Normal).y > size.y);
            // Coordinates are fractions of the texture, so growth makes earlier ones stale. The
            // mesh must be read again to get the new ones.
            Assert.NotEqual(before, t.textMesh.GetVertex(3).uv0);
        }

        [Fact]
        public void MeshEffect_RunsOnRebuildOnly_AndItsQuadFollowsTheGlyphs()
        {
            var t = Make("abc");
            // Added before the first read, so the first build already includes it.
            var marker = t.gameObject.AddComponent<Marker>();
            var mesh = t.textMesh;
            Assert.Equal(1, marker.calls);
            Assert.Equal(12, marker.seenVertices);
            Assert.Equal(16, mesh.currentVertCount);
            // Counts glyph vertices alone: the mesh has 16, of which the last 4 are Marker's. Its
            // indices follow the 3 * 6 of the glyphs, so they start at 18 and point at vertices 12
            // to 15.
            Assert.Equal(12, t.glyphVertexCount);
            Assert.Equal(new[] { 12, 13, 14, 14, 15, 12 }, new[] { mesh.GetIndex(18), mesh.GetIndex(19), mesh.GetIndex(20), mesh.GetIndex(21), mesh.GetIndex(22), mesh.GetIndex(23) });

            // Nothing changed since the last read, so the mesh is reused. Each of the changes that
            // follow, to text, colour or the dirty flag, costs exactly one more run at the next
            // read.
            _ = t.textMesh;
            Assert.Equal(1, marker.calls);
            t.text = "abcd";
            _ = t.textMesh;
            Assert.Equal(2, marker.calls);
            t.color = Color.red;
            _ = t.textMesh;
            Assert.Equal(3, marker.calls);
            t.SetVerticesDirty();
            _ = t.textMesh;
            Assert.Equal(4, marker.calls);

            marker.enabled = false;
            // "abcd" alone makes 16 vertices; with Marker active there would be 20.
            Assert.Equal(16, t.textMesh.currentVertCount);
            Assert.Equal(4, marker.calls);
        }

        [Fact]
        public void MeshEffect_OnAQuadGraphic_AddsToTheTrianglesThePainterDraws()
        {
            var rt = Rect("Box", m_canvas.transform, new Vector2(.5f, .5f), new Vector2(.5f, .5f), new Vector2(.5f, .5f), Vector2.zero, new Vector2(10f, 10f));
            var image = rt.gameObject.AddComponent<Image>();
            var marker = rt.gameObject.AddComponent<Marker>();
            var mesh = new UIMesh();
            // An Image is filled into a mesh by hand here, and the effect is then applied as a
            // separate step, so the order of the two calls matters: Marker must see the image's 4
            // vertices.
            image.PopulateMesh(mesh);
            ((IMeshModifier)marker).ModifyMesh(mesh);
            Assert.Equal(4, marker.seenVertices);
            Assert.Equal(8, mesh.vertexCount);
            // Counts indices, not triangles: two quads of six.
            Assert.Equal(12, mesh.triangles.Count);
            Assert.Equal(new Vector2(3f, -3f), mesh.positions[7]);
        }

        [Fact]
        public void TextMesh_EmptyText_HasNoVertices()
        {
            // Empty text still yields a mesh object, just without content.
            var t = Make("");
            Assert.Equal(0, t.textMesh.currentVertCount);
            Assert.Equal(0, t.textMesh.currentIndexCount);
        }

        [Fact]
        public void TextMesh_FontReplaced_CallsTheCallbacksAndRebuilds()
        {
            var t = Make("ab");
            var marker = t.gameObject.AddComponent<Marker>();
            _ = t.textMesh;
            int called = 0;
            t.RegisterDirtyMaterialCallback(() => called++);
            t.font = new Font("Other");
            // The callback fires on assignment, before the mesh is read; the rebuild itself waits
            // for the next read.
            Assert.Equal(1, called);
            _ = t.textMesh;
            Assert.Equal(2, marker.calls);
            Assert.Same(t.font, t.assignedFont);
        }
    }
}
