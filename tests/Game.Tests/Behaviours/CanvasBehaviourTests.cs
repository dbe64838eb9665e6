/*
 * Checks CanvasBehaviour, which on start builds its own interface camera and a safe-area frame and
 * enters itself in a shared list of canvases. The settings it reads, its depth fields and the
 * Screen values, therefore have to be in place before the canvas wakes. One test builds the canvas
 * switched off for that reason, and another sets the screen first. The last test checks that
 * destruction takes the canvas off the list.
 */
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.Behaviours
{
    /// <summary>An interface canvas's own camera, its safe-area frame and the list of live canvases, alone in an empty scene.</summary>
    public class CanvasBehaviourTests : GameTest
    {
        public CanvasBehaviourTests() : base(GameWorld.Empty) { }

        static T Inactive<T>(string name, out GameObject go) where T : Component
        {
            go = new GameObject(name, typeof(RectTransform));
            // Switched off before the component is added, so the caller can set its fields first
            // and start it by activating the object.
            go.SetActive(false);
            return go.AddComponent<T>();
        }

        [Theory]
        [InlineData(CanvasDepth.BACKGROUND, 2, -8f)]
        [InlineData(CanvasDepth.UI, 0, 10f)]
        [InlineData(CanvasDepth.CONTENT_UI, -1, 4f)]
        public void CanvasCamera_TakesItsDepthFromClassAndOffset_AndSeesOnlyTheInterfaceLayer(CanvasDepth depth, int offset, float expected)
        {
            var cb = Inactive<CanvasBehaviour>("Canvas", out var go);
            go.AddComponent<Canvas>();
            cb.nDepth = depth;
            cb.nDepthOffset = offset;
            // Activation makes the canvas build its camera from the two depth fields. The rows fit
            // a class value plus the offset: -10 + 2 = -8, 10 + 0 = 10 and 5 - 1 = 4.
            go.SetActive(true);

            var cam = cb.Camera().Camera();
            Assert.Equal(expected, cam.depth);
            Assert.True(cam.orthographic);
            Assert.Equal(-10f, cam.nearClipPlane);
            Assert.Equal(10f, cam.farClipPlane);
            Assert.Equal(CUtility.LayerToMask(CLayerBase.UI), cam.cullingMask);
            Assert.Equal(CameraClearFlags.Depth, cam.clearFlags);
            Assert.Equal("Camera", cam.gameObject.name);
            // The canvas must draw through this very camera, or the depth and mask checked above
            // would have no effect on it.
            Assert.Same(cam, cb.Canvas().worldCamera);
            Assert.Equal(RenderMode.ScreenSpaceCamera, cb.Canvas().renderMode);
            Assert.Contains(cb, CanvasBehaviour.GetList());
        }

        [Theory]
        // Upright portrait, a notch at the top: only the top is inset (screen positions start at the lower left).
        [InlineData(ScreenOrientation.Portrait, 540, 960, 0, 0, 540, 900, 0, 0, 0, -60)]
        [InlineData(ScreenOrientation.Portrait, 540, 960, 0, 0, 540, 960, 0, 0, 0, 0)]
        // Landscape keeps the frame centred on the larger margin.
        [InlineData(ScreenOrientation.LandscapeLeft, 2400, 1080, 90, 0, 2310, 1080, 90, 0, -90, 0)]
        public void SafeAreaFrame_IsInsetByTheScreensSafeArea(ScreenOrientation orientation, int w, int h,
            float x, float y, float sw, float sh, float minX, float minY, float maxX, float maxY)
        {
            // The screen is set up before the canvas is created, and no frame is stepped before
            // the frame's offsets are read.
            Screen.SetSize(w, h);
            Screen.orientation = orientation;
            Screen.safeArea = new Rect(x, y, sw, sh);
            var cb = new GameObject("Canvas", typeof(RectTransform)).AddComponent<CanvasBehaviour>();

            var frame = cb.safeArea.Transform();
            Assert.Equal("SafeArea", frame.gameObject.name);
            Assert.Equal(new Vector2(minX, minY), frame.offsetMin);
            // Upper offsets are negative because they count inwards: a safe height of 900 on a 960
            // screen gives -60. In the landscape row the right margin is 2400 - (90 + 2310) = 0,
            // yet the left margin of 90 is used on both sides.
            Assert.Equal(new Vector2(maxX, maxY), frame.offsetMax);
        }

        [Fact]
        public void DestroyedCanvas_LeavesTheListAndIsNotPicked()
        {
            var cb = new GameObject("Canvas", typeof(RectTransform)).AddComponent<CanvasBehaviour>();
            Assert.Contains(cb, CanvasBehaviour.GetList());
            Object.Destroy(cb.gameObject);
            // The canvas leaves the list once the destruction has taken effect, which needs this
            // frame.
            Host.Step();
            Assert.DoesNotContain(cb, CanvasBehaviour.GetList());
            Assert.Null(CanvasBehaviour.Pick(new Vector2(10f, 10f)));
        }
    }
}
