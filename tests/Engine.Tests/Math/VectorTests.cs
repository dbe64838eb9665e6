/*
 * Pins down the arithmetic of the vector types: equality, normalising, text, angles, projection,
 * interpolation, damping and conversions. The tests share no state and can run in any order. Many
 * results are compared with ==, which forgives a tiny distance, so the tolerance checked in the
 * first test also sets how strict those other checks are; where a scalar is compared, the number
 * of decimals is given instead.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Math
{
    public class VectorTests
    {
        /// <summary>
        /// The rows bracket the limit: an offset of 5e-6 has a squared distance of 2.5e-11 and
        /// still counts as equal, while 2e-5 gives 4e-10 and does not.
        /// </summary>
        [Theory]
        [InlineData(1e-6f, true)]
        [InlineData(5e-6f, true)]
        [InlineData(2e-5f, false)]
        [InlineData(1e-3f, false)]
        public void Equality_UsesSquaredDistanceTolerance(float offset, bool equal)
        {
            var a = new Vector3(1f, 2f, 3f);
            var b = new Vector3(1f + offset, 2f, 3f);
            Assert.Equal(equal, a == b);
            Assert.Equal(!equal, a != b);
            Assert.Equal(equal, new Vector2(1f, 2f) == new Vector2(1f, 2f + offset));
        }

        [Fact]
        public void Equals_IsExactSoHashesAgree()
        {
            var a = new Vector3(1f, 2f, 3f);
            Assert.True(a.Equals(new Vector3(1f, 2f, 3f)));
            Assert.Equal(a.GetHashCode(), new Vector3(1f, 2f, 3f).GetHashCode());
            // The two vectors are about 1e-6 apart, which == would accept. Equals must refuse
            // them, since equal objects have to share a hash and a tolerant match could not
            // promise that.
            Assert.False(a.Equals(new Vector3(1f, 2f, 3.000001f)));
        }

        [Fact]
        public void Normalized_TinyVector_IsZero()
        {
            // A length of 1e-6 is treated as having no direction, so the result is zero and not
            // (1, 0, 0). Callers can't count on a unit vector coming back.
            Assert.True(new Vector3(1e-6f, 0f, 0f).normalized == Vector3.zero);
            // The length is 5, so the components become 3/5 and 4/5.
            Assert.True(new Vector3(0f, 3f, 4f).normalized == new Vector3(0f, 0.6f, 0.8f));
            Assert.True(new Vector2(1e-6f, 0f).normalized == Vector2.zero);
        }

        [Fact]
        public void ToString_UsesTwoDecimals()
        {
            Assert.Equal("(1.00, -2.50, 0.33)", new Vector3(1f, -2.5f, 1f / 3f).ToString());
            Assert.Equal("(0.00, 0.00)", Vector2.zero.ToString());
            Assert.Equal("(1.00, 2.00, 3.00, 4.00)", new Vector4(1f, 2f, 3f, 4f).ToString());
        }

        /// <summary>
        /// The third row uses (1, 1, 0), which is not unit length: a dot of 1 over a length of √2
        /// gives 45 degrees only if the lengths are divided out. The last row has a zero vector,
        /// which must give 0 and not NaN.
        /// </summary>
        [Theory]
        [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 90f)]
        [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 180f)]
        [InlineData(1f, 1f, 0f, 1f, 0f, 0f, 45f)]
        [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
        public void Angle_IsUnsignedDegrees(float ax, float ay, float az, float bx, float by, float bz, float expected)
        {
            Assert.Equal(expected, Vector3.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 3);
        }

        [Fact]
        public void SignedAngle_Vector2_IsPositiveCounterClockwise()
        {
            // Swapping the arguments flips the sign, so the order is from, then to. Perpendicular
            // below turns the same way, a quarter turn counter-clockwise.
            Assert.Equal(90f, Vector2.SignedAngle(Vector2.right, Vector2.up), 3);
            Assert.Equal(-90f, Vector2.SignedAngle(Vector2.up, Vector2.right), 3);
            Assert.True(Vector2.Perpendicular(Vector2.right) == Vector2.up);
        }

        [Fact]
        public void MoveTowards_StopsAtTargetAndStepsByMaxDelta()
        {
            Assert.True(Vector3.MoveTowards(Vector3.zero, new Vector3(10f, 0f, 0f), 3f) == new Vector3(3f, 0f, 0f));
            // The target is 1 away and the step is 3, so the result stops at the target and does
            // not run on to x = 3.
            Assert.True(Vector3.MoveTowards(Vector3.zero, new Vector3(1f, 0f, 0f), 3f) == new Vector3(1f, 0f, 0f));
        }

        [Fact]
        public void ProjectAndReflect_Geometry()
        {
            var v = new Vector3(3f, 4f, 5f);
            // The axis has length 2 to show that it need not be normalised: the dot is 8, divided
            // by the squared length 4 gives 2, and 2 times the axis is (0, 4, 0).
            Assert.True(Vector3.Project(v, new Vector3(0f, 2f, 0f)) == new Vector3(0f, 4f, 0f));
            Assert.True(Vector3.ProjectOnPlane(v, Vector3.up) == new Vector3(3f, 0f, 5f));
            // A zero axis has a squared length of 0, so dividing by it would give NaN; zero is the
            // agreed answer.
            Assert.True(Vector3.Project(v, Vector3.zero) == Vector3.zero);
            // The dot with the normal is -1, and taking away twice that along the normal turns y
            // from -1 to 1.
            Assert.True(Vector3.Reflect(new Vector3(1f, -1f, 0f), Vector3.up) == new Vector3(1f, 1f, 0f));
            Assert.True(Vector3.ClampMagnitude(new Vector3(0f, 10f, 0f), 2f) == new Vector3(0f, 2f, 0f));
        }

        [Fact]
        public void Slerp_OppositeDirections_TurnsAndKeepsLength()
        {
            // Opposite vectors fix no plane to turn in, and the sine of 180 degrees leaves the
            // usual formula dividing by about zero. Any perpendicular is a fair midpoint, so only
            // the length and the x component are checked.
            Vector3 mid = Vector3.Slerp(Vector3.right * 2f, Vector3.left * 2f, 0.5f);
            Assert.Equal(2f, mid.magnitude, 4);
            Assert.Equal(0f, mid.x, 4);
            Assert.True(Vector3.Slerp(Vector3.right, Vector3.up, 0.5f) == new Vector3(1f, 1f, 0f).normalized);
        }

        [Fact]
        public void SmoothDamp_ConvergesWithoutOvershoot()
        {
            Vector3 velocity = Vector3.zero, current = Vector3.zero, target = new Vector3(10f, 0f, 0f);
            for (int i = 0; i < 200; i++)
            {
                // The velocity is carried from call to call through the ref argument, so the same
                // variable must be passed each time. 200 steps of 0.02 make 4 seconds, over 13
                // times the smoothing time of 0.3.
                current = Vector3.SmoothDamp(current, target, ref velocity, 0.3f, Mathf.Infinity, 0.02f);
                Assert.True(current.x <= 10f);
            }
            Assert.Equal(10f, current.x, 2);
        }

        [Fact]
        public void Conversions_DropOrZeroExtraComponents()
        {
            // These assignments rely on implicit conversions: widening fills the new components
            // with 0, and narrowing silently drops the trailing ones.
            Vector3 v3 = new Vector2(1f, 2f);
            Assert.True(v3 == new Vector3(1f, 2f, 0f));
            Vector2 v2 = new Vector3(1f, 2f, 3f);
            Assert.True(v2 == new Vector2(1f, 2f));
            Vector4 v4 = new Vector3(1f, 2f, 3f);
            Assert.True(v4 == new Vector4(1f, 2f, 3f, 0f));
            Vector3 back = new Vector4(1f, 2f, 3f, 4f);
            Assert.True(back == new Vector3(1f, 2f, 3f));
            Vector3 fromInt = new Vector3Int(1, 2, 3);
            Assert.True(fromInt == new Vector3(1f, 2f, 3f));
        }
    }
}
