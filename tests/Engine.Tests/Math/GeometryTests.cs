/*
 * Checks planes, rectangles, boxes and rays against distances and edges that can be worked out by
 * hand. Each test builds its own shapes, so no state is shared. Many cases sit exactly on a
 * border, because the shapes differ in whether touching counts: a rectangle leaves out its far
 * edges, while a box counts contact as intersection.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Math
{
    public class GeometryTests
    {
        [Theory]
        [InlineData(0f, 5f, 0f, 0f, -1f, 0f, true, 5f)]     // straight down onto the ground
        [InlineData(0f, 5f, 0f, 0f, 1f, 0f, false, -5f)]    // ground behind the ray
        [InlineData(0f, -2f, 0f, 0f, 1f, 0f, true, 2f)]     // from below
        [InlineData(0f, 5f, 0f, 1f, 0f, 0f, false, 0f)]     // parallel
        [InlineData(0f, 4f, 0f, 0f, -1f, 1f, true, 5.656854f)]
        public void Plane_Raycast_HitsOnlyInFront(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float expectedEnter)
        {
            // The ray direction is made unit length, so enter is a true distance: falling 4 along
            // (0, -1, 1) takes 4 * sqrt(2) = 5.656854. A plane behind the ray returns false but
            // still reports the negative distance, -5, while a parallel ray reports 0.
            var ground = new Plane(Vector3.up, Vector3.zero);
            bool result = ground.Raycast(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float enter);
            Assert.Equal(hit, result);
            Assert.Equal(expectedEnter, enter, 4);
        }

        [Fact]
        public void Plane_ThreePointsAndQueries()
        {
            // The point order decides which way the normal faces. The edges from the first point
            // are (0, 0, 1) and (1, 0, 0), whose cross product is (0, 1, 0); swapping the last two
            // points would turn it down.
            var p = new Plane(new Vector3(0f, 2f, 0f), new Vector3(0f, 2f, 1f), new Vector3(1f, 2f, 0f));
            Assert.True(p.normal == Vector3.up);
            Assert.Equal(3f, p.GetDistanceToPoint(new Vector3(4f, 5f, 6f)), 5);
            Assert.True(p.GetSide(new Vector3(0f, 3f, 0f)));
            Assert.False(p.flipped.GetSide(new Vector3(0f, 3f, 0f)));
            Assert.True(p.ClosestPointOnPlane(new Vector3(4f, 5f, 6f)) == new Vector3(4f, 2f, 6f));
        }

        [Theory]
        [InlineData(0f, 0f, true)]       // min corner is inside
        [InlineData(10f, 5f, false)]     // max corner is outside
        [InlineData(9.999f, 4.999f, true)]
        [InlineData(10f, 2f, false)]
        [InlineData(5f, 5f, false)]
        [InlineData(-0.001f, 2f, false)]
        public void Rect_Contains_MinEdgesInMaxEdgesOut(float px, float py, bool inside)
        {
            // Leaving out the far edges means that two rectangles side by side never both claim a
            // point on their shared edge.
            Assert.Equal(inside, new Rect(0f, 0f, 10f, 5f).Contains(new Vector2(px, py)));
        }

        [Fact]
        public void Rect_SettingMinEdge_KeepsMaxEdge()
        {
            // Each setter moves one edge and leaves the opposite one in place. Moving xMin from 0
            // to 2 shrinks the width from 10 to 8, and moving yMax to 8 grows the height from 5 to
            // 8.
            var r = new Rect(0f, 0f, 10f, 5f) { xMin = 2f, yMax = 8f };
            Assert.Equal(2f, r.x);
            Assert.Equal(8f, r.width);
            Assert.Equal(10f, r.xMax);
            Assert.Equal(8f, r.height);
            Assert.True(r == Rect.MinMaxRect(2f, 0f, 10f, 8f));
            Assert.True(r.Overlaps(new Rect(9f, 7f, 5f, 5f)));
            // This rectangle starts at x = 10, exactly where r ends, and a shared edge is not an
            // overlap.
            Assert.False(r.Overlaps(new Rect(10f, 0f, 5f, 5f)));
        }

        [Fact]
        public void Bounds_EncapsulateAndClosestPoint()
        {
            // The second argument is the full size, so the box runs from -1 to 1 on each axis.
            // Encapsulating x = 3 moves only the maximum x.
            var b = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
            b.Encapsulate(new Vector3(3f, 0f, 0f));
            Assert.True(b.min == new Vector3(-1f, -1f, -1f));
            Assert.True(b.max == new Vector3(3f, 1f, 1f));
            Assert.True(b.ClosestPoint(new Vector3(5f, 5f, 0f)) == new Vector3(3f, 1f, 0f));
            // The point is 2 past the box in x and 4 in y, giving 4 + 16 = 20 squared.
            Assert.Equal(4f + 16f, b.SqrDistance(new Vector3(5f, 5f, 0f)), 4);
            // The other box spans 3 to 4 in x and so only touches at x = 3, which counts here.
            Assert.True(b.Intersects(new Bounds(new Vector3(3.5f, 0f, 0f), Vector3.one)));
        }

        [Theory]
        [InlineData(-5f, 0f, 0f, 1f, 0f, 0f, true, 4f)]
        [InlineData(0f, 0f, 0f, 0f, 0f, 1f, true, 0f)]     // starts inside
        [InlineData(5f, 0f, 0f, 1f, 0f, 0f, false, 0f)]    // box behind
        [InlineData(-5f, 3f, 0f, 1f, 0f, 0f, false, 0f)]   // passes above
        public void Bounds_IntersectRay_ReportsEntryDistance(float ox, float oy, float oz, float dx, float dy, float dz, bool hit, float expected)
        {
            // From x = -5 the ray meets the face at x = -1 after 4 units. A start inside gives a
            // hit at 0, and a miss also reports 0, so the distance means something only together
            // with the returned flag.
            var b = new Bounds(Vector3.zero, new Vector3(2f, 2f, 2f));
            Assert.Equal(hit, b.IntersectRay(new Ray(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz)), out float distance));
            Assert.Equal(expected, distance, 4);
        }

        [Fact]
        public void Ray_NormalisesDirection()
        {
            var ray = new Ray(Vector3.one, new Vector3(0f, 0f, 10f));
            // With a unit direction, GetPoint(2) moves exactly 2 units, from z = 1 to z = 3, and
            // not 20.
            Assert.True(ray.direction == Vector3.forward);
            Assert.True(ray.GetPoint(2f) == new Vector3(1f, 1f, 3f));
        }
    }
}
