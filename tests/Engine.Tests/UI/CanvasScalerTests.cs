/*
 * Checks how CanvasScaler turns the screen size into a canvas scale and a canvas size in units,
 * and where elements then land in pixels. The canvas size is the screen size divided by the scale,
 * so a larger scale means fewer units. Results are read straight after the properties are set,
 * with no frame in between. The last test uses no scaler: it checks that a camera canvas keeps the
 * same pixel layout on a plane in front of the camera.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public sealed class CanvasScalerTests : UITest
    {
        /// <summary>
        /// At 960 x 540 the ratios to the reference are 960 / 1080 = 0.889 and 540 / 1920 = 0.281.
        /// Expand takes the smaller and Shrink the larger. A match of 0.5 blends them as a
        /// geometric mean, sqrt(0.889 * 0.281) = 0.5, where a plain average would give 0.585; the
        /// canvas is then 960 / 0.5 = 1920 wide.
        /// </summary>
        public static TheoryData<int, int, CanvasScaler.ScreenMatchMode, float, float, float, float> Cases => new()
        {
            // screen w, h, mode, match, expected scale, expected canvas width, height (reference 1080x1920)
            { 540, 960, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0f, 0.5f, 1080f, 1920f },
            { 1080, 1920, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0.5f, 1f, 1080f, 1920f },
            { 960, 540, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0f, 960f / 1080f, 1080f, 607.5f },
            { 960, 540, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 1f, 540f / 1920f, 3413.333f, 1920f },
            { 960, 540, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0.5f, 0.5f, 1920f, 1080f },
            { 960, 540, CanvasScaler.ScreenMatchMode.Expand, 0f, 540f / 1920f, 3413.333f, 1920f },
            { 960, 540, CanvasScaler.ScreenMatchMode.Shrink, 0f, 960f / 1080f, 1080f, 607.5f },
            { 720, 1600, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0f, 720f / 1080f, 1080f, 2400f },
        };

        [Theory]
        [MemberData(nameof(Cases))]
        public void Scaler_ScreenAgainstReference_GivesScaleAndCanvasSize(int w, int h, CanvasScaler.ScreenMatchMode mode, float match, float scale, float cw, float ch)
        {
            Screen.SetSize(w, h);
            var canvas = MakeCanvas();
            var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = new Vector2(1080f, 1920f);
            scaler.screenMatchMode = mode;
            scaler.matchWidthOrHeight = match;
            Assert.Equal(scale, canvas.scaleFactor, 4);
            var size = ((RectTransform)canvas.transform).rect.size;
            Assert.Equal(cw, size.x, 2);
            Assert.Equal(ch, size.y, 2);
        }

        [Fact]
        public void Scaler_ConstantPixelSize_UsesItsFactor()
        {
            var canvas = MakeCanvas();
            var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
            scaler.scaleFactor = 2f;
            Assert.Equal(2f, canvas.scaleFactor);
            // The 540 x 960 screen divided by the factor 2.
            Assert.Equal(new Vector2(270f, 480f), ((RectTransform)canvas.transform).rect.size);
        }

        [Fact]
        public void ScaledCanvas_ElementInReferenceUnits_CoversScaledPixels()
        {
            var canvas = MakeCanvas();
            var scaler = canvas.gameObject.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = new Vector2(1080f, 1920f);
            // Both 540 / 1080 and 960 / 1920 give a scale of 0.5, so the offset of 100 units
            // becomes 50 pixels and the 200 x 100 box covers 100 x 50 pixels around it.
            var img = Box("B", canvas.transform, 100f, 0f, 200f, 100f);
            var (min, max) = WorldBox(img.rectTransform);
            Assert.Equal(new Vector2(270f + 50f - 50f, 480f - 25f), min);
            Assert.Equal(new Vector2(270f + 50f + 50f, 480f + 25f), max);
        }

        [Fact]
        public void CameraCanvas_Elements_LieOnCameraPlaneAndProjectToTheirPixels()
        {
            var camGo = new GameObject("Cam");
            // Off the origin in x and y, so the canvas has to follow the camera for the checks
            // below to hold.
            camGo.transform.position = new Vector3(1f, 2f, -10f);
            var cam = camGo.AddComponent<Camera>();
            cam.fieldOfView = 60f;
            var canvas = MakeCanvas();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            canvas.planeDistance = 5f;
            canvas.worldCamera = cam;
            var img = Box("B", canvas.transform, 100f, -200f, 40f, 40f);
            var world = img.rectTransform.position;
            // The camera stands at z = -10 and looks along +z, so a plane 5 in front of it lies at
            // -5.
            Assert.Equal(-5f, world.z, 3);
            var screen = cam.WorldToScreenPoint(world);
            // Offsets count from the screen centre at (270, 480), with y upwards. One canvas unit
            // must cover one pixel despite the perspective view.
            Assert.Equal(270f + 100f, screen.x, 1);
            Assert.Equal(480f - 200f, screen.y, 1);
            // The z of a screen point is its distance in front of the camera, here the plane
            // distance.
            Assert.Equal(5f, screen.z, 3);
        }
    }
}
