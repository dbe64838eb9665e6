/*
 * Checks rotations through what they do to vectors and through the angle between two of them,
 * seldom by comparing components. Angles are in degrees, and the Euler order is z, then x, then y.
 * The three assert helpers allow for float error and for angles that wrap at 360. Special
 * attention goes to inputs without a unique answer, such as pitch at the poles, a zero direction
 * or opposite vectors.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Math
{
    public class QuaternionTests
    {
        /// <summary>
        /// Goes through DeltaAngle so that a reading of 359.999 counts as close to 0; a plain
        /// subtraction would see almost a full turn.
        /// </summary>
        static void AssertAngle(float expected, float actual) =>
            Assert.True(Mathf.Abs(Mathf.DeltaAngle(expected, actual)) < 0.01f, $"expected {expected}, got {actual}");

        /// <summary>
        /// Measures the turn that separates the two rotations, so the tolerance is in degrees
        /// whatever the axis.
        /// </summary>
        static void AssertSameRotation(Quaternion expected, Quaternion actual) =>
            Assert.True(Quaternion.Angle(expected, actual) < 0.01f, $"expected {expected}, got {actual}");

        static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
            Assert.True((expected - actual).magnitude < tolerance, $"expected {expected}, got {actual}");

        /// <summary>
        /// The last three columns are the expected reading. Pitch past the pole is reported from
        /// the other side, so 120 becomes 60 with yaw and roll at 180. At a pitch of 90 yaw and
        /// roll turn about the same line, so roll is reported as 0 and taken from the yaw: 30 - 20
        /// = 10. At -90 it is added instead: 30 + 20 = 50.
        /// </summary>
        [Theory]
        [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
        [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
        [InlineData(-10f, -20f, -30f, 350f, 340f, 330f)]
        [InlineData(370f, 400f, 720f, 10f, 40f, 0f)]
        [InlineData(0f, -90f, 0f, 0f, 270f, 0f)]
        [InlineData(45f, 180f, -45f, 45f, 180f, 315f)]
        [InlineData(120f, 0f, 0f, 60f, 180f, 180f)]        // past the pole reads back the other way round
        [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]           // gimbal: roll folds into yaw
        [InlineData(90f, 30f, 20f, 90f, 10f, 0f)]
        [InlineData(-90f, 30f, 20f, 270f, 50f, 0f)]
        [InlineData(270f, 0f, 0f, 270f, 0f, 0f)]
        public void EulerAngles_ReadBack_GivesEquivalentAnglesInRange(float x, float y, float z, float ex, float ey, float ez)
        {
            Quaternion q = Quaternion.Euler(x, y, z);
            Vector3 e = q.eulerAngles;

            for (int i = 0; i < 3; i++)
                Assert.InRange(e[i], 0f, 359.99999f);
            AssertAngle(ex, e.x);
            AssertAngle(ey, e.y);
            AssertAngle(ez, e.z);
            // Different triples can stand for one rotation, so the angles read back must also
            // rebuild the same rotation.
            AssertSameRotation(q, Quaternion.Euler(e));
        }

        [Fact]
        public void EulerAngles_ManyRotations_RoundTrip()
        {
            // The grid covers 13 * 17 * 7 = 1547 rotations and includes pitches of -90 and 90,
            // where the yaw and roll cannot be told apart.
            for (int x = -180; x <= 180; x += 30)
                for (int y = -360; y <= 360; y += 45)
                    for (int z = -180; z <= 180; z += 60)
                    {
                        Quaternion q = Quaternion.Euler(x, y, z);
                        Vector3 e = q.eulerAngles;
                        // The upper bound is strict: a full turn has to read as 0, even when a
                        // tiny negative angle would round up to 360.
                        for (int i = 0; i < 3; i++)
                            Assert.True(e[i] >= 0f && e[i] < 360f, $"({x},{y},{z}) read {e}");
                        AssertSameRotation(q, Quaternion.Euler(e));
                    }
        }

        [Fact]
        public void EulerAngles_Set_MatchesEuler()
        {
            Quaternion q = Quaternion.identity;
            // Assigning the angles replaces the rotation held in q, so the identity it starts from
            // must leave no trace.
            q.eulerAngles = new Vector3(15f, 25f, 35f);
            AssertSameRotation(Quaternion.Euler(15f, 25f, 35f), q);
        }

        [Fact]
        public void Euler_AppliesZThenXThenY()
        {
            // In a product the right operand acts first, so the roll about z stands last and the
            // yaw about y first.
            Quaternion composed = Quaternion.Euler(0f, 50f, 0f) * Quaternion.Euler(30f, 0f, 0f) * Quaternion.Euler(0f, 0f, 70f);
            AssertSameRotation(composed, Quaternion.Euler(30f, 50f, 70f));
        }

        [Fact]
        public void Rotation_PositiveAngles_FollowLeftHandedYUp()
        {
            // These fix the sign convention: positive yaw turns forward to the right, positive
            // pitch turns it down and positive roll lifts right to up. Flipping one sign would
            // mirror every rotation built from angles.
            Assert.True(Quaternion.Euler(0f, 90f, 0f) * Vector3.forward == Vector3.right);
            Assert.True(Quaternion.Euler(90f, 0f, 0f) * Vector3.forward == Vector3.down);
            Assert.True(Quaternion.Euler(0f, 0f, 90f) * Vector3.right == Vector3.up);
            Assert.True(Quaternion.AngleAxis(90f, Vector3.up) * Vector3.forward == Vector3.right);
            // The signed angle has to agree with positive yaw, or an angle measured here and fed
            // to AngleAxis would turn the wrong way.
            Assert.Equal(90f, Vector3.SignedAngle(Vector3.forward, Vector3.right, Vector3.up), 3);
            Assert.True(Vector3.Cross(Vector3.right, Vector3.up) == Vector3.forward);
        }

        [Fact]
        public void Multiply_AppliesRightOperandFirst()
        {
            Quaternion yaw = Quaternion.Euler(0f, 90f, 0f), pitch = Quaternion.Euler(90f, 0f, 0f);
            // Pitch first turns forward to down; a yaw leaves down alone.
            AssertClose(Vector3.down, yaw * pitch * Vector3.forward);
            // Yaw first turns forward to right; pitch about x leaves right alone.
            AssertClose(Vector3.right, pitch * yaw * Vector3.forward);
        }

        /// <summary>
        /// The directions have various lengths and include straight back, but none is vertical. A
        /// vertical one has no upright roll to check and is handled by a separate test.
        /// </summary>
        public static TheoryData<Vector3> LookDirections => new TheoryData<Vector3>
        {
            new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f), new Vector3(0f, 0f, -1f),
            new Vector3(1f, 2f, 3f), new Vector3(-4f, -1f, 0.5f),
        };

        [Theory]
        [MemberData(nameof(LookDirections))]
        public void LookRotation_Direction_PointsForwardAndKeepsUpright(Vector3 direction)
        {
            Quaternion q = Quaternion.LookRotation(direction);
            AssertClose(direction.normalized, q * Vector3.forward);
            Vector3 up = q * Vector3.up;
            // Level right alone would also hold for an upside-down result; requiring up to point
            // above the horizon rules that out.
            Assert.True(up.y > 0f, $"up {up}");
            // No roll: the rotated right stays horizontal.
            Assert.Equal(0f, (q * Vector3.right).y, 4);
        }

        [Fact]
        public void LookRotation_ZeroForward_IsIdentity()
        {
            // A zero vector gives no direction to face, so the answer is identity even when
            // another up vector is passed.
            Assert.True(Quaternion.LookRotation(Vector3.zero) == Quaternion.identity);
            Assert.True(Quaternion.LookRotation(Vector3.zero, Vector3.right) == Quaternion.identity);
        }

        [Theory]
        [InlineData(0f, 1f, 0f)]
        [InlineData(0f, -1f, 0f)]
        [InlineData(0f, 5f, 0f)]
        public void LookRotation_ForwardParallelToUp_PointsForwardWithoutNaN(float x, float y, float z)
        {
            var direction = new Vector3(x, y, z);
            // Forward and up lie on one line, so their cross product is zero and gives no right
            // axis; normalising it could produce NaN. The test asks for a unit quaternion that
            // faces the direction and leaves the roll open.
            Quaternion q = Quaternion.LookRotation(direction, Vector3.up);
            Assert.False(float.IsNaN(q.x) || float.IsNaN(q.y) || float.IsNaN(q.z) || float.IsNaN(q.w));
            Assert.Equal(1f, Mathf.Sqrt(Quaternion.Dot(q, q)), 4);
            AssertClose(direction.normalized, q * Vector3.forward);
        }

        [Theory]
        [InlineData(1f, 0f, 0f, 0f, 1f, 0f)]
        [InlineData(0f, 0f, 1f, 0f, 0f, -1f)]
        [InlineData(1f, 0f, 0f, -1f, 0f, 0f)]
        [InlineData(1f, 2f, 3f, -3f, 0.5f, 2f)]
        public void FromToRotation_TurnsFromOntoTo(float fx, float fy, float fz, float tx, float ty, float tz)
        {
            var from = new Vector3(fx, fy, fz);
            var to = new Vector3(tx, ty, tz);
            // For opposite vectors, as in the second and third rows, any axis at right angles
            // gives a valid half turn. Checking only where from ends up accepts each of them.
            AssertClose(to.normalized, Quaternion.FromToRotation(from, to) * from.normalized);
        }

        [Fact]
        public void Equality_UsesDotTolerance()
        {
            Quaternion a = Quaternion.Euler(0f, 10f, 0f);
            // Equality compares the dot product with a limit near 1. Angles 0.05 degrees apart
            // give about 1 - 0.0000001 and count as equal; 1 degree apart gives about 1 - 0.00004
            // and does not.
            Assert.True(a == Quaternion.Euler(0f, 10.05f, 0f));
            Assert.True(a != Quaternion.Euler(0f, 11f, 0f));
        }

        [Fact]
        public void Inverse_UndoesRotation()
        {
            Quaternion q = Quaternion.Euler(20f, 130f, -40f);
            var v = new Vector3(1f, 2f, 3f);
            // The brackets make this rotate the vector and then rotate it back; the next assert
            // covers the product of the two quaternions.
            AssertClose(v, Quaternion.Inverse(q) * (q * v));
            AssertSameRotation(Quaternion.identity, q * Quaternion.Inverse(q));
        }

        [Fact]
        public void ToAngleAxis_ReturnsAngleAxisInput()
        {
            // The axis goes in with length sqrt(2) and comes back with length 1, so only its
            // direction survives.
            Quaternion.AngleAxis(70f, new Vector3(1f, 1f, 0f)).ToAngleAxis(out float angle, out Vector3 axis);
            Assert.Equal(70f, angle, 3);
            AssertClose(new Vector3(1f, 1f, 0f).normalized, axis);
        }

        [Fact]
        public void SlerpAndLerp_ClampAndTakeShortestPath()
        {
            Quaternion a = Quaternion.Euler(0f, 0f, 0f), b = Quaternion.Euler(0f, 90f, 0f);
            AssertSameRotation(Quaternion.Euler(0f, 45f, 0f), Quaternion.Slerp(a, b, 0.5f));
            // A t of 2 is clamped to 1, so the turn stops at b and does not go on to 180 degrees.
            AssertSameRotation(b, Quaternion.Slerp(a, b, 2f));
            // Halfway, Lerp and Slerp agree by symmetry; at other values of t they can differ
            // slightly, so 0.5 is the fitting point for a shared expectation.
            AssertSameRotation(Quaternion.Euler(0f, 45f, 0f), Quaternion.Lerp(a, b, 0.5f));

            // The same end rotation given with the opposite sign must not take the long way round.
            var negB = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            // negB has a negative dot product with a. Unless one sign is flipped first, the blend
            // would follow the long arc and miss 45 degrees.
            AssertSameRotation(Quaternion.Euler(0f, 45f, 0f), Quaternion.Slerp(a, negB, 0.5f));
            AssertSameRotation(Quaternion.Euler(0f, 45f, 0f), Quaternion.Lerp(a, negB, 0.5f));
        }

        [Fact]
        public void RotateTowards_StepsByAtMostMaxDegrees()
        {
            Quaternion from = Quaternion.identity, to = Quaternion.Euler(0f, 90f, 0f);
            Quaternion step = Quaternion.RotateTowards(from, to, 30f);
            // A 30 degree limit covers a third of the 90 degree way. With 200 the limit exceeds
            // what is left, so the result is the target and not a turn past it.
            Assert.Equal(30f, Quaternion.Angle(from, step), 2);
            AssertSameRotation(to, Quaternion.RotateTowards(from, to, 200f));
        }
    }
}
