/*
 * Tests a closed bezier path against a circle, whose length, points and directions can be worked
 * out by hand. Circle smooths a ring of anchors into control points and hands them to a BezierPath
 * component, whose path then answers lookups by distance and closest-point queries. Tolerances
 * differ on purpose: loose against the true circle, which the curve only approximates, and tight
 * where the path is compared with itself. The later tests cover moving the object, the changed
 * event, refused control points and a path that has none.
 */
using System;
using System.Collections.Generic;
using Engine.Paths;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.Paths
{
    /// <summary>The closed bezier path: sampling, lookups that wrap, closest queries near the seam, and its change notification.</summary>
    public class BezierPathTests : CoreTest
    {
        const float Radius = 5f;
        /// <summary>
        /// About 31.42 units. This is the ideal figure; tests that wrap distances use the path's
        /// measured length instead.
        /// </summary>
        static readonly float Circumference = 2f * MathF.PI * Radius;

        // A circle of radius 5 round the origin in the x–z plane, starting at (5, 0, 0) and running towards +z.
        static Vector3[] CircleAnchors(int n = 16)
        {
            var list = new Vector3[n];
            for (int i = 0; i < n; i++)
            {
                // The last anchor stops one step short of a full turn, so the first is not
                // repeated; the loop closes itself.
                float t = i * MathF.PI * 2f / n;
                list[i] = new Vector3(Radius * MathF.Cos(t), 0f, Radius * MathF.Sin(t));
            }
            return list;
        }

        BezierPath Circle(Vector3 at = default)
        {
            var go = new GameObject("Path");
            // Control points are relative to the object, so this shifts the whole circle in the
            // world while the anchors stay round the origin.
            go.transform.position = at;
            var path = go.AddComponent<BezierPath>();
            path.SetControlPoints(BezierPath.SmoothLoop(CircleAnchors()));
            return path;
        }

        static void Near(Vector3 expected, Vector3 actual, float tolerance)
        {
            float d = (expected - actual).magnitude;
            Assert.True(d <= tolerance, $"expected {expected}, got {actual} ({d} apart)");
        }

        [Fact]
        public void SmoothCircle_LengthIsTheCircumference()
        {
            var path = Circle().path;
            // The allowance of 0.2 percent is about 0.06 units over the whole loop.
            Assert.InRange(path.length, Circumference * 0.998f, Circumference * 1.002f);
            // The spacing in use may differ a little from the default, so code should read it from
            // the path and not assume the constant.
            Assert.InRange(path.spacing, BezierPath.DefaultSpacing * 0.9f, BezierPath.DefaultSpacing * 1.1f);
        }

        /// <summary>
        /// A lap count of -1 gives a negative distance, 3 - 31.4 = -28.4, which must wrap forward
        /// to 3. The 30 lies about 1.4 before the seam, so wrapping is also tried near the end of
        /// the loop.
        /// </summary>
        public static IEnumerable<object[]> Distances => new[]
        {
            // distance, laps it is folded by
            new object[] { 0f, 0f },
            new object[] { 3f, 0f },
            new object[] { 3f, 1f },
            new object[] { 3f, 3f },
            new object[] { 3f, -1f },
            new object[] { 30f, 2f },
        };

        [Theory]
        [MemberData(nameof(Distances))]
        public void PointAndRotation_DistancePastTheLength_WrapToTheSamePlace(float distance, float laps)
        {
            var path = Circle().path;
            // Folding has to use the path's own length. The circumference may be off by up to 0.06
            // a lap, far more than the 2e-3 allowed below.
            float folded = distance + laps * path.length;
            Near(path.GetPointAtDistance(distance), path.GetPointAtDistance(folded), 2e-3f);
            Assert.True(Quaternion.Angle(path.GetRotationAtDistance(distance), path.GetRotationAtDistance(folded)) < 0.5f);
            // Arc length over radius gives the angle: a distance of 3 is 0.6 radians from the
            // start.
            float angle = distance / Radius;
            // The loop through 16 anchors is round to within a few hundredths.
            Near(new Vector3(Radius * MathF.Cos(angle), 0f, Radius * MathF.Sin(angle)), path.GetPointAtDistance(folded), 0.03f);
        }

        /// <summary>
        /// The circle starts at (5, 0, 0) heading for +z. A quarter of the way round it is at (0,
        /// 0, 5) and heads for -x, and a share of 1.25 must wrap to that same heading.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f, 0f, 1f)]
        [InlineData(0.25f, -1f, 0f, 0f)]
        [InlineData(0.5f, 0f, 0f, -1f)]
        [InlineData(0.75f, 1f, 0f, 0f)]
        [InlineData(1.25f, -1f, 0f, 0f)]
        public void Rotation_FacesAlongTheTangentWithWorldUp(float share, float fx, float fy, float fz)
        {
            var path = Circle().path;
            var rotation = path.GetRotationAtDistance(share * path.length);
            Near(new Vector3(fx, fy, fz), rotation * Vector3.forward, 0.01f);
            Near(Vector3.up, rotation * Vector3.up, 0.01f);
        }

        /// <summary>
        /// With 16 anchors the segments run from 0 to 15, so the first row sits on the seam and the
        /// last just before it, where a search that doesn't wrap would go wrong.
        /// </summary>
        [Theory]
        [InlineData(0, 0f)]
        [InlineData(0, 0.37f)]
        [InlineData(3, 0.5f)]
        [InlineData(7, 0.91f)]
        [InlineData(15, 0.999f)]
        public void PointOnTheCurve_ComesBackAsItselfWithinTheTolerance(int segment, float t)
        {
            // The object is moved off the origin so that mixing up local and world coordinates
            // would show.
            var creator = Circle(new Vector3(2f, 1f, -3f));
            var point = creator.EvaluateSegment(segment, t);
            var path = creator.path;
            Near(point, path.GetClosestPointOnPath(point), SampledPath.Tolerance);
            // The distance is turned back into a point before comparing, because on the seam both
            // 0 and a value near the full length are right answers.
            Near(point, path.GetPointAtDistance(path.GetClosestDistanceAlongPath(point)), SampledPath.Tolerance);
        }

        /// <summary>
        /// Expected distances are angle times radius: -0.05 radians is 0.25 units short of a full
        /// lap. The second point also floats 3 units above the plane, which must not change which
        /// point is closest, and the third lies inside the circle.
        /// </summary>
        public static IEnumerable<object[]> OffPath => new[]
        {
            // point off the path, expected closest point, expected distance along the path
            new object[] { new Vector3(8f, 0f, 0f), new Vector3(5f, 0f, 0f), 0f },
            new object[] { new Vector3(0f, 3f, 2f), new Vector3(0f, 0f, 5f), Circumference * 0.25f },
            new object[] { new Vector3(-1f, 0f, 0f), new Vector3(-5f, 0f, 0f), Circumference * 0.5f },
            // Just before the seam, from outside and inside: the last stretch of the loop.
            new object[] { new Vector3(7f * MathF.Cos(-0.05f), 0f, 7f * MathF.Sin(-0.05f)), new Vector3(5f * MathF.Cos(-0.05f), 0f, 5f * MathF.Sin(-0.05f)), Circumference - 0.25f },
            new object[] { new Vector3(4f * MathF.Cos(-0.01f), 0f, 4f * MathF.Sin(-0.01f)), new Vector3(5f * MathF.Cos(-0.01f), 0f, 5f * MathF.Sin(-0.01f)), Circumference - 0.05f },
            // Just after the seam.
            new object[] { new Vector3(6f * MathF.Cos(0.02f), 0f, 6f * MathF.Sin(0.02f)), new Vector3(5f * MathF.Cos(0.02f), 0f, 5f * MathF.Sin(0.02f)), 0.1f },
        };

        [Theory]
        [MemberData(nameof(OffPath))]
        public void ClosestPointAndDistance_PointsOffThePath(Vector3 point, Vector3 expected, float along)
        {
            var path = Circle().path;
            // The expected points lie on the true circle, so the tolerance has to take in the
            // curve's own departure from it.
            Near(expected, path.GetClosestPointOnPath(point), 0.03f);
            float d = path.GetClosestDistanceAlongPath(point);
            Assert.InRange(d, 0f, path.length);
            // Compared round the loop, so 0 and a hair under the length count as neighbours.
            float apart = MathF.Abs(d - along);
            Assert.True(MathF.Min(apart, path.length - apart) < 0.05f, $"distance {d}, expected about {along}");
        }

        [Fact]
        public void MovedObject_PathFollowsItsTransform()
        {
            var creator = Circle();
            var before = creator.path.GetPointAtDistance(0f);
            creator.transform.position = new Vector3(10f, 0f, 0f);
            // The path is read from the component again after the move, and no control points are
            // set in between, so the transform alone must carry it along.
            Near(before + new Vector3(10f, 0f, 0f), creator.path.GetPointAtDistance(0f), 1e-4f);
        }

        /// <summary>
        /// Counts calls from a component, so that the event's subscriber is something that can be
        /// destroyed along with its object.
        /// </summary>
        sealed class Listener : Behaviour
        {
            public int heard;
            public void OnPathChanged() => heard++;
        }

        [Fact]
        public void ChangeNotification_ReachesSubscribers_AndNoLongerADestroyedOne()
        {
            var creator = Circle();
            var a = new GameObject("A").AddComponent<Listener>();
            var b = new GameObject("B").AddComponent<Listener>();
            creator.changed += a.OnPathChanged;
            creator.changed += b.OnPathChanged;
            // The length is copied as a number before the change, so the later comparison can't be
            // affected by the path being rebuilt.
            var lengthBefore = creator.path.length;

            creator.SetControlPoints(BezierPath.SmoothLoop(new[] { new Vector3(-2f, 0f, -2f), new Vector3(2f, 0f, -2f), new Vector3(2f, 0f, 2f), new Vector3(-2f, 0f, 2f) }));
            Assert.Equal(1, a.heard);
            Assert.Equal(1, b.heard);
            Assert.NotEqual(lengthBefore, creator.path.length);

            // The step lets the destruction go through before the next change. Listener a never
            // unsubscribes, so its count can stay at 1 only if the event passes over destroyed
            // subscribers.
            Object.Destroy(a.gameObject);
            Host.Step();
            creator.SetControlPoints(BezierPath.SmoothLoop(CircleAnchors()));
            Assert.Equal(1, a.heard);
            Assert.Equal(2, b.heard);

            // Here b leaves by its own choice, and its count must stay at 2 through a later edit
            // of the spacing.
            creator.changed -= b.OnPathChanged;
            creator.spacing = 0.1f;
            Assert.Equal(2, b.heard);
        }

        /// <summary>
        /// The first three rows hold 0, 2 and 4 points with finite values, so their number is what
        /// gets them refused. The last holds three, one of them with a NaN.
        /// </summary>
        public static IEnumerable<object[]> BadPoints => new[]
        {
            new object[] { Array.Empty<Vector3>() },
            new object[] { new[] { Vector3.zero, Vector3.one } },
            new object[] { new[] { Vector3.zero, Vector3.one, Vector3.right, Vector3.up } },
            new object[] { new[] { Vector3.zero, new Vector3(float.NaN, 0f, 0f), Vector3.right } },
        };

        [Theory]
        [MemberData(nameof(BadPoints))]
        public void BadControlPoints_AreRefusedWithOneWarning_AndThePathStays(Vector3[] points)
        {
            var creator = Circle();
            float length = creator.path.length;
            int heard = 0;
            // Subscribed after Circle has set its points, so that first change isn't counted and 0
            // means the refused call raised no event.
            creator.changed += () => heard++;
            creator.SetControlPoints(points);
            Assert.Single(Logs.At(LogLevel.Warning));
            Assert.Equal(0, heard);
            Assert.Equal(length, creator.path.length);
        }

        [Fact]
        public void PathWithoutControlPoints_IsOnePointAtTheObject()
        {
            var go = new GameObject("Empty");
            go.transform.position = new Vector3(1f, 2f, 3f);
            var path = go.AddComponent<BezierPath>().path;
            Assert.Equal(0f, path.length);
            // With a length of 0 there is nothing to wrap by, so the distance of 12 must give the
            // object's position and not NaN from a division by zero.
            Assert.Equal(new Vector3(1f, 2f, 3f), path.GetPointAtDistance(12f));
            Assert.Equal(0f, path.GetClosestDistanceAlongPath(Vector3.zero));
        }
    }
}
