/*
 * Checks how 4x4 matrices are built, combined, inverted and used on points and directions. Vectors
 * are columns multiplied from the right, so translation sits in the last column and the right
 * factor of a product acts first. The projection tests look along negative z and expect depth from
 * -1 at the near plane to 1 at the far plane. Vector results go through AssertClose, since
 * rotations bring in float error.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Math
{
    public class MatrixTests
    {
        /// <summary>
        /// Compares by the length of the difference, so the tolerance covers the whole vector and
        /// not each component separately.
        /// </summary>
        static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
            Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

        [Fact]
        public void TRS_TimesInverse_IsIdentity()
        {
            // Three different scales and a turn about each axis make the inverse undo every part;
            // a uniform scale or a single axis could hide a mistake in their order.
            Matrix4x4 m = Matrix4x4.TRS(new Vector3(3f, -2f, 5f), Quaternion.Euler(30f, 45f, 60f), new Vector3(2f, 0.5f, 3f));
            Matrix4x4 product = m * m.inverse;
            for (int r = 0; r < 4; r++)
                for (int c = 0; c < 4; c++)
                    Assert.Equal(r == c ? 1f : 0f, product[r, c], 4);

            var p = new Vector3(1f, 2f, 3f);
            AssertClose(p, m.inverse.MultiplyPoint(m.MultiplyPoint(p)));
        }

        [Fact]
        public void TRS_ScalesThenRotatesThenMoves()
        {
            var pos = new Vector3(1f, 2f, 3f);
            Quaternion rot = Quaternion.Euler(0f, 90f, 0f);
            var scale = new Vector3(2f, 2f, 2f);
            Matrix4x4 m = Matrix4x4.TRS(pos, rot, scale);

            // Forward is scaled to (0, 0, 2), turned by the yaw to (2, 0, 0) and moved to (3, 2,
            // 3). Any other order would end elsewhere.
            AssertClose(pos + rot * Vector3.Scale(scale, new Vector3(0f, 0f, 1f)), m.MultiplyPoint3x4(Vector3.forward));
            // MultiplyVector leaves the translation out: (0, 0, 2) doubles to 4 and turns onto x,
            // with no trace of pos.
            AssertClose(new Vector3(4f, 0f, 0f), m.MultiplyVector(new Vector3(0f, 0f, 2f)));
            Assert.True(m.GetPosition() == pos);
            AssertClose(scale, m.lossyScale);
            Assert.True(Quaternion.Angle(rot, m.rotation) < 0.01f);
        }

        [Fact]
        public void Indexer_IsRowColumn()
        {
            Matrix4x4 m = Matrix4x4.Translate(new Vector3(7f, 8f, 9f));
            // The first index is the row and the second the column, so m[0, 3] is the x
            // translation and m13 the y one. After transposing, the x translation is found at [3,
            // 0].
            Assert.Equal(7f, m[0, 3]);
            Assert.Equal(8f, m.m13);
            Assert.True(m.GetColumn(3) == new Vector4(7f, 8f, 9f, 1f));
            Assert.True(m.GetRow(0) == new Vector4(1f, 0f, 0f, 7f));
            Assert.Equal(7f, m.transpose[3, 0]);
        }

        // Every entry of a product and a transpose, against their definitions over distinct values (a swapped
        // index in the written-out forms shows as a wrong entry).
        [Fact]
        public void ProductAndTranspose_FollowTheirDefinitionEntryByEntry()
        {
            Matrix4x4 a = default, b = default;
            // Entries of a are multiples of 0.5 and those of b multiples of 0.25, all small, so
            // products and sums are exact in float. That is why the product can be compared
            // without a tolerance; arbitrary values could fail through rounding alone.
            for (int i = 0; i < 16; i++) { a[i] = 1f + i * 0.5f; b[i] = (i % 5) - 2.25f * (i % 3); }
            Matrix4x4 product = a * b, transposed = a.transpose;
            for (int r = 0; r < 4; r++)
                for (int c = 0; c < 4; c++)
                {
                    Assert.Equal(a[r, 0] * b[0, c] + a[r, 1] * b[1, c] + a[r, 2] * b[2, c] + a[r, 3] * b[3, c], product[r, c]);
                    Assert.Equal(a[c, r], transposed[r, c]);
                }
        }

        [Fact]
        public void Inverse_Singular_IsZero()
        {
            // A zero scale flattens y, which nothing can undo. The result is the zero matrix, so a
            // caller has to test for it instead of expecting an exception.
            Assert.True(Matrix4x4.Scale(new Vector3(1f, 0f, 1f)).inverse == Matrix4x4.zero);
        }

        [Theory]
        [InlineData(0.3f, -1f)]
        [InlineData(100f, 1f)]
        public void Perspective_PointOnViewAxis_MapsToDepthEnds(float depth, float expectedZ)
        {
            Matrix4x4 p = Matrix4x4.Perspective(60f, 16f / 9f, 0.3f, 100f);
            // The point lies in front of the camera at negative z. MultiplyPoint also divides by
            // w, which brings depth 0.3 to -1 and depth 100 to 1.
            Vector3 clip = p.MultiplyPoint(new Vector3(0f, 0f, -depth));
            Assert.Equal(0f, clip.x, 5);
            Assert.Equal(0f, clip.y, 5);
            Assert.Equal(expectedZ, clip.z, 4);
        }

        [Fact]
        public void Perspective_EdgeOfFieldOfView_MapsToClipEdge()
        {
            // At depth 5 the half height is 5 * tan(45°) = 5, and the aspect of 2 makes the half
            // width 10.
            Matrix4x4 p = Matrix4x4.Perspective(90f, 2f, 1f, 10f);
            // With a 90 degree vertical field, y == depth lies on the top edge; x == 2 * depth on the right edge.
            Vector3 clip = p.MultiplyPoint(new Vector3(10f, 5f, -5f));
            Assert.Equal(1f, clip.x, 4);
            Assert.Equal(1f, clip.y, 4);
            Assert.InRange(clip.z, -1f, 1f);
        }

        [Fact]
        public void Ortho_MapsBoxToUnitCube()
        {
            Matrix4x4 o = Matrix4x4.Ortho(-4f, 4f, -2f, 2f, 1f, 11f);
            // Near and far are distances along negative z, so the near corner has z = -1 and the
            // far one z = -11.
            AssertClose(new Vector3(-1f, -1f, -1f), o.MultiplyPoint(new Vector3(-4f, -2f, -1f)));
            AssertClose(new Vector3(1f, 1f, 1f), o.MultiplyPoint(new Vector3(4f, 2f, -11f)));
        }

        [Fact]
        public void LookAt_PlacesObjectFacingTarget()
        {
            // The object stands at x = 1 and faces positive z, so a point 2 ahead of it ends at
            // (1, 0, 2). Its forward is thus +z, opposite to the projections' viewing direction.
            Matrix4x4 m = Matrix4x4.LookAt(new Vector3(1f, 0f, 0f), new Vector3(1f, 0f, 5f), Vector3.up);
            AssertClose(new Vector3(1f, 0f, 2f), m.MultiplyPoint3x4(new Vector3(0f, 0f, 2f)));
        }
    }
}
