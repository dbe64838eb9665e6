/*
 * Checks how a rectangle's anchors, pivot, size delta and offsets determine one another. The
 * constructor makes the parent, Child places a rectangle under it with given anchors and pivot,
 * and each test sets the remaining values and reads the derived ones. Near compares with a small
 * tolerance, while the corner tests compare exact vectors in world space.
 */
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Anchor, pivot and offset maths of interface rectangles inside a 200 x 100 parent (pivot centred).</summary>
    public sealed class RectTransformTests : CoreTest
    {
        readonly RectTransform m_parent;

        public RectTransformTests()
        {
            // Passing the type to the constructor gives the object a RectTransform in place of the
            // plain Transform, which makes the cast valid. With a centred pivot, the parent spans
            // -100 to 100 across and -50 to 50 up.
            m_parent = (RectTransform)new GameObject("Parent", typeof(RectTransform)).transform;
            m_parent.sizeDelta = new Vector2(200f, 100f);
        }

        RectTransform Child(float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY)
        {
            var rt = (RectTransform)new GameObject("Child", typeof(RectTransform)).transform;
            // Parented first, because anchors are fractions of the parent's rectangle. Size and
            // position are left for the caller to set.
            rt.SetParent(m_parent, false);
            rt.anchorMin = new Vector2(aMinX, aMinY);
            rt.anchorMax = new Vector2(aMaxX, aMaxY);
            rt.pivot = new Vector2(pX, pY);
            return rt;
        }

        static void Near(float ex, float ey, Vector2 actual)
            => Assert.True(Mathf.Abs(ex - actual.x) < 1e-3f && Mathf.Abs(ey - actual.y) < 1e-3f, $"expected ({ex}, {ey}), got {actual}");

        // anchors min/max, pivot, anchored position, size delta -> rect (x, y, w, h), local position, offsetMin, offsetMax
        [Theory]
        [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 10f, 20f, 40f, 30f, -20f, -15f, 40f, 30f, 10f, 20f, -10f, 5f, 30f, 35f)]
        [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -10f, -90f, -45f, 180f, 90f, 0f, 0f, 10f, 5f, -10f, -5f)]
        [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 5f, 5f, 50f, 20f, 0f, 0f, 50f, 20f, -95f, -45f, 5f, 5f, 55f, 25f)]
        [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 30f, 10f, -30f, -10f, 30f, 10f, 95f, 45f, -35f, -15f, -5f, -5f)]
        [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, -40f, 20f, -80f, -20f, 160f, 20f, 0f, 40f, 20f, -30f, -20f, -10f)]
        public void Rect_AnchorsPivotSize_GiveRectPositionAndOffsets(
            float aMinX, float aMinY, float aMaxX, float aMaxY, float pX, float pY,
            float apX, float apY, float sdX, float sdY,
            float rx, float ry, float rw, float rh, float lx, float ly,
            float oMinX, float oMinY, float oMaxX, float oMaxY)
        {
            var rt = Child(aMinX, aMinY, aMaxX, aMaxY, pX, pY);
            rt.anchoredPosition = new Vector2(apX, apY);
            rt.sizeDelta = new Vector2(sdX, sdY);

            // In the last row the width is stretched: 200 - 40 = 160, and x = -0.5 * 160 = -80.
            // The anchors sit at the parent's top, 50, so the local y is 50 - 10 = 40. The offsets
            // come from the size delta, not the width: the left one is 0 + 0.5 * 40 = 20 and the
            // right one -20.
            var r = rt.rect;
            Near(rx, ry, new Vector2(r.x, r.y));
            Near(rw, rh, new Vector2(r.width, r.height));
            Near(lx, ly, new Vector2(rt.localPosition.x, rt.localPosition.y));
            Near(oMinX, oMinY, rt.offsetMin);
            Near(oMaxX, oMaxY, rt.offsetMax);
        }

        // Offsets written on a stretched element -> size delta, anchored position, rect size.
        [Theory]
        [InlineData(0.5f, 0.5f, 10f, 20f, -30f, -40f, -40f, -60f, -10f, -10f, 160f, 40f)]
        [InlineData(0f, 1f, 10f, 20f, -30f, -40f, -40f, -60f, 10f, -40f, 160f, 40f)]
        [InlineData(0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 200f, 100f)]
        public void Offsets_Written_SizeDeltaAndAnchoredPositionFollow(
            float pX, float pY, float minX, float minY, float maxX, float maxY,
            float sdX, float sdY, float apX, float apY, float w, float h)
        {
            var rt = Child(0f, 0f, 1f, 1f, pX, pY);
            // The size delta is offsetMax minus offsetMin: -30 - 10 = -40 across, -40 - 20 = -60
            // up. The anchored position is offsetMin plus pivot times size delta, so x is 10 - 20
            // = -10 with a centred pivot, but stays 10 with pivot x at 0.
            rt.offsetMin = new Vector2(minX, minY);
            rt.offsetMax = new Vector2(maxX, maxY);
            Near(sdX, sdY, rt.sizeDelta);
            Near(apX, apY, rt.anchoredPosition);
            Near(w, h, new Vector2(rt.rect.width, rt.rect.height));
            // Writing offsetMax must not disturb the offsetMin set before it, although both change
            // the same size and position.
            Near(minX, minY, rt.offsetMin);
            Near(maxX, maxY, rt.offsetMax);
        }

        [Fact]
        public void SetSizeWithCurrentAnchors_StretchedAxis_SizeDeltaMakesUpTheDifference()
        {
            var rt = Child(0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f);
            // The horizontal anchors already span 200, so a width of 150 needs a size delta of
            // -50. The vertical anchors coincide, so there the size delta is the height itself.
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, 150f);
            rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, 30f);
            Near(-50f, 30f, rt.sizeDelta);
            Near(150f, 30f, new Vector2(rt.rect.width, rt.rect.height));
        }

        [Fact]
        public void WorldCorners_FollowParentPlacement()
        {
            // With its centre at (100, 50), the parent has its lower left corner at the world
            // origin, which is where the child's anchor and pivot lie.
            m_parent.position = new Vector3(100f, 50f, 0f);
            var rt = Child(0f, 0f, 0f, 0f, 0f, 0f);
            rt.sizeDelta = new Vector2(20f, 10f);
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            // Corners run clockwise from the lower left: upper left, upper right, lower right.
            Assert.Equal(new Vector3(0f, 0f, 0f), corners[0]);
            Assert.Equal(new Vector3(0f, 10f, 0f), corners[1]);
            Assert.Equal(new Vector3(20f, 10f, 0f), corners[2]);
            Assert.Equal(new Vector3(20f, 0f, 0f), corners[3]);
        }

        [Fact]
        public void ParentResized_ChildStretchAndPositionFollow()
        {
            var rt = Child(0f, 0f, 1f, 1f, 0.5f, 0.5f);
            rt.sizeDelta = Vector2.zero;
            var corners = new Vector3[4];
            // The parent is resized after the child is laid out, and no frame is stepped, so the
            // corners must be worked out from the parent's current size: half of 400 x 300 on each
            // side.
            m_parent.sizeDelta = new Vector2(400f, 300f);
            rt.GetWorldCorners(corners);
            Assert.Equal(new Vector3(-200f, -150f, 0f), corners[0]);
            Assert.Equal(new Vector3(200f, 150f, 0f), corners[2]);
        }
    }
}
