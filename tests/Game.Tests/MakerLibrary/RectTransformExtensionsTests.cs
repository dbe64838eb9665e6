/*
 * Checks the extension methods that set anchors, insets, position and size on a RectTransform. The
 * constructor puts an element with uneven values everywhere under a parent of 400 by 800, so a
 * coordinate that is changed by mistake, or mixed up with its neighbour, shows. Each test calls a
 * setter and compares the stored fields, and some also compare the resulting rect, which depends
 * on the parent's size.
 */
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    public class RectTransformExtensionsTests : GameTest
    {
        readonly RectTransform m_parent;
        readonly RectTransform m_rt;

        public RectTransformExtensionsTests() : base(GameWorld.Bare)
        {
            m_parent = (RectTransform)new GameObject("Parent", typeof(RectTransform)).transform;
            m_parent.sizeDelta = new Vector2(400f, 800f);
            m_rt = (RectTransform)new GameObject("Element", typeof(RectTransform)).transform;
            m_rt.SetParent(m_parent, false);
            // The anchors span 0.4 of the parent each way, so the element starts at 0.4 * 400 + 50
            // = 210 wide and 0.4 * 800 + 60 = 380 high.
            m_rt.anchorMin = new Vector2(0.2f, 0.3f);
            m_rt.anchorMax = new Vector2(0.6f, 0.7f);
            m_rt.pivot = new Vector2(0.25f, 0.75f);
            m_rt.anchoredPosition = new Vector2(12f, -34f);
            m_rt.sizeDelta = new Vector2(50f, 60f);
        }

        /// <summary>
        /// Compares to four decimals, since offsets are worked out from position, size and pivot
        /// and may carry rounding errors.
        /// </summary>
        static void Near(Vector2 expected, Vector2 actual)
        {
            Assert.Equal(expected.x, actual.x, 4);
            Assert.Equal(expected.y, actual.y, 4);
        }

        /// <summary>
        /// The fourth row passes false and so keeps the pivot of 0.25, 0.75 from the constructor.
        /// The last row uses values outside both enums: these give zeros for anchors and pivot
        /// instead of an exception.
        /// </summary>
        [Theory]
        [InlineData(HorizontalAnchor.Stretch, VerticalAnchor.Top, true, 0f, 1f, 1f, 1f, 0.5f, 1f)]
        [InlineData(HorizontalAnchor.Left, VerticalAnchor.Bottom, true, 0f, 0f, 0f, 0f, 0f, 0f)]
        [InlineData(HorizontalAnchor.Middle, VerticalAnchor.Stretch, true, 0.5f, 0f, 0.5f, 1f, 0.5f, 0.5f)]
        [InlineData(HorizontalAnchor.Right, VerticalAnchor.Middle, false, 1f, 0.5f, 1f, 0.5f, 0.25f, 0.75f)]
        [InlineData((HorizontalAnchor)7, (VerticalAnchor)9, true, 0f, 0f, 0f, 0f, 0f, 0f)]
        public void SetAnchor_PutsAnchorsAndPivotFromTheTables(HorizontalAnchor h, VerticalAnchor v, bool withPivot,
            float minX, float minY, float maxX, float maxY, float pivotX, float pivotY)
        {
            m_rt.SetAnchor(h, v, withPivot);
            Near(new Vector2(minX, minY), m_rt.anchorMin);
            Near(new Vector2(maxX, maxY), m_rt.anchorMax);
            Near(new Vector2(pivotX, pivotY), m_rt.pivot);
        }

        [Fact]
        public void SetAnchor_StretchTop_ZeroesTheSideInsets_LeavesTheVerticalOnes()
        {
            m_rt.SetAnchor(HorizontalAnchor.Stretch, VerticalAnchor.Top, true);
            // Only the stretched axis has its offsets cleared, which makes the width the parent's
            // full 400. On the other axis the position of -34 and the height of 60 stay.
            Assert.Equal(0f, m_rt.offsetMin.x, 4);
            Assert.Equal(0f, m_rt.offsetMax.x, 4);
            Assert.Equal(-34f, m_rt.anchoredPosition.y, 4);
            Assert.Equal(60f, m_rt.sizeDelta.y, 4);
            Assert.Equal(400f, m_rt.rect.width, 3);
        }

        [Fact]
        public void SetAnchor_NoStretch_KeepsPositionAndSize()
        {
            m_rt.SetAnchor(HorizontalAnchor.Right, VerticalAnchor.Bottom, false);
            Near(new Vector2(12f, -34f), m_rt.anchoredPosition);
            Near(new Vector2(50f, 60f), m_rt.sizeDelta);
        }

        [Fact]
        public void Right_StoresTheNegatedInset()
        {
            // The setter returns the same transform, which is what lets the insets be chained.
            Assert.Same(m_rt, m_rt.Right(20f));
            Assert.Equal(-20f, m_rt.offsetMax.x, 4);
        }

        [Fact]
        public void Insets_Chain_AndEachSetsOnlyItsEdge()
        {
            // With the anchors on the parent's corners, the offsets are the distances from its
            // edges. Top and right are stored negated, so 20 and 30 become -20 and -30 in
            // offsetMax.
            m_rt.anchorMin = Vector2.zero;
            m_rt.anchorMax = Vector2.one;
            m_rt.Left(10f).Top(20f).Right(30f).Bottom(40f);
            Near(new Vector2(10f, 40f), m_rt.offsetMin);
            Near(new Vector2(-30f, -20f), m_rt.offsetMax);
            // The insets come off the parent's size: 400 - 10 - 30 = 360 wide and 800 - 20 - 40 =
            // 740 high.
            Assert.Equal(400f - 10f - 30f, m_rt.rect.width, 3);
            Assert.Equal(800f - 20f - 40f, m_rt.rect.height, 3);
        }

        [Fact]
        public void SingleCoordinateSetters_ReplaceOneCoordinate()
        {
            m_rt.SetAnchoredPositionX(5f);
            m_rt.SetAnchoredPositionY(6f);
            m_rt.SetWidth(70f);
            m_rt.SetHeight(80f);
            m_rt.SetPosZ(-3f);
            Near(new Vector2(5f, 6f), m_rt.anchoredPosition);
            Near(new Vector2(70f, 80f), m_rt.sizeDelta);
            Assert.Equal(-3f, m_rt.localPosition.z, 4);
        }

        [Fact]
        public void SetFullScreen_CoversTheParentWithNoOffsetScaleOrTurn()
        {
            // Depth, scale and turn are given odd values first; otherwise the asserts on them
            // would pass even if SetFullScreen left them alone.
            m_rt.SetPosZ(7f);
            m_rt.localScale = new Vector3(2f, 3f, 4f);
            m_rt.localRotation = Quaternion.Euler(0f, 0f, 30f);
            m_rt.SetFullScreen();
            Near(Vector2.zero, m_rt.anchorMin);
            Near(Vector2.one, m_rt.anchorMax);
            Near(Vector2.zero, m_rt.offsetMin);
            Near(Vector2.zero, m_rt.offsetMax);
            Near(Vector2.zero, m_rt.anchoredPosition);
            Assert.Equal(0f, m_rt.localPosition.z);
            Assert.Equal(Vector3.one, m_rt.localScale);
            Assert.Equal(Quaternion.identity, m_rt.localRotation);
            Assert.Equal(400f, m_rt.rect.width, 3);
            Assert.Equal(800f, m_rt.rect.height, 3);
        }
    }
}
