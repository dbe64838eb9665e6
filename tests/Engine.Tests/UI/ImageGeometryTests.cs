/*
 * Checks the mesh builders for images by measuring what they produce: covered area, vertex counts,
 * and the place and uv of chosen corners. The mesh tests hand a fresh UIMesh to a static builder
 * and then read it back, so no canvas, host or frame is involved. Area is the main measure because
 * it holds however a shape is split into triangles. The sliced and tiled checks also rely on quads
 * of four unshared vertices, where index 2 is the upper right corner.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public sealed class ImageGeometryTests
    {
        /// <summary>
        /// Centred on the origin, so the lower left corner is (-50, -25) and the full area is 5000.
        /// </summary>
        static readonly Rect R = new(-50f, -25f, 100f, 50f);

        [Theory]
        [InlineData(Image.FillMethod.Horizontal, 0, 0.25f)]
        [InlineData(Image.FillMethod.Vertical, 1, 0.6f)]
        [InlineData(Image.FillMethod.Radial90, 0, 0.5f)]
        [InlineData(Image.FillMethod.Radial180, 2, 0.5f)]
        [InlineData(Image.FillMethod.Radial360, 0, 0.5f)]
        [InlineData(Image.FillMethod.Radial360, 3, 0.25f)]
        [InlineData(Image.FillMethod.Radial360, 1, 1f)]
        [InlineData(Image.FillMethod.Radial360, 2, 0f)]
        public void Filled_Amount_CoversThatShareOfSquareRect(Image.FillMethod method, int origin, float amount)
        {
            // A square so that angle shares equal area shares for the pies.
            var square = new Rect(-40f, -40f, 80f, 80f);
            var mesh = new UIMesh();
            ImageGeometry.Filled(mesh, square, SpriteFrame.Whole(square.size), method, origin, amount, true);
            // An amount of 0.25 must give 1600 of the 6400 units, and an amount of 0 must give no
            // area at all.
            Assert.Equal(80f * 80f * amount, mesh.Area(), 1);
            foreach (var p in mesh.positions)
            {
                // The small margin absorbs float rounding where a pie's edge meets the side of the
                // square.
                Assert.InRange(p.x, square.xMin - 1e-3f, square.xMax + 1e-3f);
                Assert.InRange(p.y, square.yMin - 1e-3f, square.yMax + 1e-3f);
            }
        }

        [Fact]
        public void Filled_Radial360FromBottomClockwise_QuarterCoversLowerLeft()
        {
            var square = new Rect(-40f, -40f, 80f, 80f);
            var mesh = new UIMesh();
            ImageGeometry.Filled(mesh, square, SpriteFrame.Whole(square.size), Image.FillMethod.Radial360, 0, 0.25f, true);
            // Clockwise from straight down: the quarter towards the left.
            foreach (var p in mesh.positions) Assert.True(p.x <= 1e-3f && p.y <= 1e-3f, $"point {p} outside the lower-left quarter");
        }

        [Fact]
        public void Sliced_Borders_KeepCornerSizeAndStretchCentre()
        {
            // Borders of 10 on a 30 unit sprite are a third of it, which is why uvBorder holds 1/3
            // on each side.
            var f = new SpriteFrame { uvMin = Vector2.zero, uvMax = Vector2.one, size = new Vector2(30f, 30f), border = new Vector4(10f, 10f, 10f, 10f), uvBorder = new Vector4(1 / 3f, 1 / 3f, 1 / 3f, 1 / 3f) };
            var mesh = new UIMesh();
            ImageGeometry.Sliced(mesh, R, f, fillCenter: true);
            Assert.Equal(9 * 4, mesh.vertexCount);
            Assert.Equal(R.width * R.height, mesh.Area(), 2);
            // The first quad is the lower-left corner: 10x10 with a third of the uv.
            Assert.Equal(new Vector2(-40f, -15f), mesh.positions[2]);
            Assert.Equal(new Vector2(1 / 3f, 1 / 3f), mesh.uvs[2]);
            var hollow = new UIMesh();
            ImageGeometry.Sliced(hollow, R, f, fillCenter: false);
            // The centre is what remains inside the borders: 100 - 20 by 50 - 20, so 2400 of the
            // 5000 units go missing.
            Assert.Equal(R.width * R.height - 80f * 30f, hollow.Area(), 2);
        }

        [Fact]
        public void Tiled_NoBorder_RepeatsAndCutsLastTile()
        {
            // The tile is as tall as the rect, so there is one row and only the width repeats.
            var f = SpriteFrame.Whole(new Vector2(40f, 50f));
            var mesh = new UIMesh();
            ImageGeometry.Tiled(mesh, R, f, true);
            // 100 wide: tiles of 40, 40 and a cut 20.
            Assert.Equal(3 * 4, mesh.vertexCount);
            Assert.Equal(R.width * R.height, mesh.Area(), 2);
            // The third quad starts at vertex 8. It shows 20 of the tile's 40 units, so its right
            // edge stops at u = 0.5.
            Assert.Equal(0.5f, mesh.uvs[2 + 8].x, 3);
        }

        [Fact]
        public void PreserveAspect_WideSprite_CentredLetterbox()
        {
            // At 2:1 the width is the limit, giving 100x50. The spare height of 50 is shared by
            // the 0.5 pivot, so y starts at 25.
            var r = ImageGeometry.PreserveAspect(new Rect(0f, 0f, 100f, 100f), new Vector2(200f, 100f), new Vector2(0.5f, 0.5f));
            Assert.Equal(new Rect(0f, 25f, 100f, 50f), r);
        }

        [Fact]
        public void Rounded_CornersCutAway()
        {
            var mesh = new UIMesh();
            ImageGeometry.Rounded(mesh, new Rect(0f, 0f, 100f, 100f), 10f);
            // Arcs are chords, so a little more than the exact cut goes.
            float exact = 100f * 100f - (4f - System.MathF.PI) * 100f;
            Assert.InRange(mesh.Area(), exact - 10f, exact);
        }
    }
}
