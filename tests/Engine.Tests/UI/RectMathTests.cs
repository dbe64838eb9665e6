/*
 * Checks how anchors, pivot, position and size turn into world corners, and how the root rectangle
 * follows the screen. The tests build elements with the UITest helpers on a 540x960 overlay
 * canvas, where one unit is one pixel and the origin is the lower-left corner, and read the result
 * back through WorldBox.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public sealed class RectMathTests : UITest
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> world corners on a 540x960 overlay canvas.
        public static TheoryData<float[], float[]> Cases => new()
        {
            // centred anchors and pivot
            { new[] { .5f, .5f, .5f, .5f, .5f, .5f, 0f, 0f, 100f, 50f }, new[] { 220f, 455f, 320f, 505f } },
            // centred, moved
            { new[] { .5f, .5f, .5f, .5f, .5f, .5f, 30f, -40f, 100f, 50f }, new[] { 250f, 415f, 350f, 465f } },
            // top-left anchor and pivot
            { new[] { 0f, 1f, 0f, 1f, 0f, 1f, 5f, -5f, 100f, 100f }, new[] { 5f, 855f, 105f, 955f } },
            // bottom-right anchor and pivot
            { new[] { 1f, 0f, 1f, 0f, 1f, 0f, -10f, 10f, 50f, 20f }, new[] { 480f, 10f, 530f, 30f } },
            // horizontal stretch with a negative size delta
            { new[] { 0f, .5f, 1f, .5f, .5f, .5f, 0f, 0f, -40f, 60f }, new[] { 20f, 450f, 520f, 510f } },
            // full stretch, pivot off centre: size delta shrinks around the pivot
            { new[] { 0f, 0f, 1f, 1f, 0f, 0f, 0f, 0f, -40f, -60f }, new[] { 0f, 0f, 500f, 900f } },
        };

        /// <summary>
        /// Take the top-left case: the anchor is at (0, 960), and the offset (5, -5) puts the pivot
        /// at (5, 955). Pivot (0, 1) is the box's upper-left corner, so 100x100 covers x 5 to 105
        /// and y 855 to 955.
        /// </summary>
        [Theory]
        [MemberData(nameof(Cases))]
        public void Element_AnchorsPivotOffsets_LandOnExpectedScreenPixels(float[] s, float[] expected)
        {
            var canvas = MakeCanvas();
            var rt = Rect("E", canvas.transform, new Vector2(s[0], s[1]), new Vector2(s[2], s[3]), new Vector2(s[4], s[5]), new Vector2(s[6], s[7]), new Vector2(s[8], s[9]));
            var (min, max) = WorldBox(rt);
            Assert.Equal(expected[0], min.x, 3);
            Assert.Equal(expected[1], min.y, 3);
            Assert.Equal(expected[2], max.x, 3);
            Assert.Equal(expected[3], max.y, 3);
        }

        [Fact]
        public void Element_OffsetsSetOnStretchedAnchors_InsetFromParentEdges()
        {
            var canvas = MakeCanvas();
            var rt = Rect("E", canvas.transform, Vector2.zero, Vector2.one, new Vector2(.5f, .5f), Vector2.zero, Vector2.zero);
            // With stretched anchors and a zero size delta the element starts equal to its parent.
            // offsetMin moves the lower-left corner in, and a negative offsetMax moves the
            // upper-right one in: 540 - 30 = 510 and 960 - 40 = 920.
            rt.offsetMin = new Vector2(10f, 20f);
            rt.offsetMax = new Vector2(-30f, -40f);
            var (min, max) = WorldBox(rt);
            Assert.Equal(new Vector2(10f, 20f), min);
            Assert.Equal(new Vector2(510f, 920f), max);
            Assert.Equal(500f, rt.rect.width, 3);
            Assert.Equal(900f, rt.rect.height, 3);
        }

        [Fact]
        public void Canvas_ScreenResized_RootRectFollowsOnNextFrame()
        {
            var canvas = MakeCanvas();
            var root = (RectTransform)canvas.transform;
            Assert.Equal(new Vector2(540f, 960f), root.rect.size);
            Screen.SetSize(1080, 1920);
            // The root rectangle is expected to be current only after a frame has run, so the step
            // must come before the asserts.
            Host.Step();
            Assert.Equal(new Vector2(1080f, 1920f), root.rect.size);
            // The root's position is the middle of the screen, half of 1080 by 1920.
            Assert.Equal(new Vector3(540f, 960f, 0f), root.position);
        }
    }
}
