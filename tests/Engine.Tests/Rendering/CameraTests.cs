/*
 * Checks the camera's conversions between world, viewport and screen points, and then how cameras
 * are listed, chosen as main, filtered by layer and copied. The conversions are tested in three
 * ways: by going there and back, against positions known from geometry, and against the camera's
 * own matrices. Screen points have their origin at the lower left and carry the forward distance
 * in z.
 */
using System.Linq;
using Xunit;

namespace Engine.Tests.Rendering
{
    public class CameraTests : RenderingTest
    {
        public static TheoryData<bool, float, float, float, float, float> RoundTrips => new()
        {
            // orthographic, camera euler x, y, world point x, y, z
            { false, 0f, 0f, 0f, 0f, 5f },
            { false, 0f, 0f, 1.5f, -2f, 7f },
            { false, 30f, 45f, 3f, -1f, 4f },
            { false, -20f, 200f, -4f, 2f, -6f },
            { true, 0f, 0f, 2f, 3f, 10f },
            { true, 60f, -30f, -1f, 0.5f, 2f },
        };

        [Theory]
        [MemberData(nameof(RoundTrips))]
        public void WorldToScreenPoint_ThenScreenToWorldPoint_GivesThePointBack(bool ortho, float ex, float ey, float x, float y, float z)
        {
            var cam = MakeCamera("cam", new Vector3(0.5f, 1f, -2f), new Vector3(ex, ey, 0f));
            cam.orthographic = ortho;
            // A row whose point falls behind the rotated camera is moved to 6 m ahead and 1 m to
            // the right, so it still tests an off-centre point.
            var world = new Vector3(x, y, z);
            // Only points in front of the camera have a screen point.
            if (cam.WorldToViewportPoint(world).z <= 0f) world = cam.transform.position + cam.transform.forward * 6f + cam.transform.right;

            var screen = cam.WorldToScreenPoint(world);
            // The z of the screen point is what makes the way back possible: x and y alone fix
            // only a line of points.
            var back = cam.ScreenToWorldPoint(screen);

            AssertNear(world, back);
        }

        [Fact]
        public void WorldToScreenPoint_PointsAheadRightAndUp_UseLowerLeftOriginAndForwardDistance()
        {
            var cam = MakeCamera("cam", new Vector3(0f, 0f, -10f), Vector3.zero);

            var ahead = cam.WorldToScreenPoint(new Vector3(0f, 0f, 0f));
            var right = cam.WorldToScreenPoint(new Vector3(1f, 0f, 0f));
            var up = cam.WorldToScreenPoint(new Vector3(0f, 1f, 0f));

            // The camera stands at z = -10 and looks along +z, so the world origin is 10 ahead and
            // in the middle of the screen.
            AssertNear(new Vector3(Screen.width / 2f, Screen.height / 2f, 10f), ahead);
            Assert.True(right.x > ahead.x);
            Assert.True(up.y > ahead.y, "y grows upwards on screen");
        }

        [Fact]
        public void WorldToScreenPoint_PointAtTheFieldOfViewEdge_LandsOnTheTopEdge()
        {
            var cam = MakeCamera("cam", Vector3.zero, Vector3.zero);
            cam.fieldOfView = 90f;

            // tan(45°) = 1: a point as high as it is far lies on the top edge.
            var screen = cam.WorldToScreenPoint(new Vector3(0f, 4f, 4f));

            // The height is reached whatever the screen's width, so fieldOfView is the vertical
            // angle.
            Assert.Equal(Screen.height, screen.y, 2);
        }

        [Fact]
        public void ScreenPointToRay_ThroughTheCentre_RunsAlongTheCameraForward()
        {
            var cam = MakeCamera("cam", new Vector3(1f, 2f, 3f), new Vector3(25f, 70f, 0f));

            var ray = cam.ScreenPointToRay(new Vector3(Screen.width / 2f, Screen.height / 2f, 0f));

            AssertNear(cam.transform.forward, ray.direction);
            // The ray starts on the near plane, not at the camera's position.
            AssertNear(cam.transform.position + cam.transform.forward * cam.nearClipPlane, ray.origin);
        }

        [Fact]
        public void ScreenPointToRay_ThroughACorner_PassesTheWorldPointDrawnThere()
        {
            var cam = MakeCamera("cam", new Vector3(0f, 3f, -5f), new Vector3(20f, 0f, 0f));
            var world = new Vector3(2f, 0.5f, 4f);
            var screen = cam.WorldToScreenPoint(world);

            var ray = cam.ScreenPointToRay(screen);
            // Walks along the ray as far as the point is from its origin. That ends at the point
            // only if the ray's direction is right.
            var onRay = ray.GetPoint(Vector3.Distance(ray.origin, world));

            AssertNear(world, onRay, 2e-3f);
        }

        [Fact]
        public void WorldToViewportPoint_AgreesWithTheMatricesTheDrawerUses()
        {
            var cam = MakeCamera("cam", new Vector3(-1f, 2f, -4f), new Vector3(15f, 30f, 0f));
            var world = new Vector3(0.5f, 0.2f, 3f);

            var clip = cam.projectionMatrix * (cam.worldToCameraMatrix * new Vector4(world.x, world.y, world.z, 1f));
            // Dividing by w gives -1 to 1 across the view, and (v + 1) / 2 turns that into 0 to 1,
            // so the centre becomes 0.5. For this perspective camera w is the forward distance,
            // which the viewport point holds in z.
            var fromMatrices = new Vector3((clip.x / clip.w + 1f) / 2f, (clip.y / clip.w + 1f) / 2f, clip.w);
            var vp = cam.WorldToViewportPoint(world);

            AssertNear(fromMatrices, vp);
        }

        [Fact]
        public void WorldToScreenPoint_CameraOnTheRightHalf_MapsIntoItsRect()
        {
            var cam = MakeCamera("cam", new Vector3(0f, 0f, -5f), Vector3.zero);
            cam.rect = new Rect(0.5f, 0f, 0.5f, 1f);

            var screen = cam.WorldToScreenPoint(Vector3.zero);

            // The point is in the middle of the camera's view, and the middle of the right half is
            // 0.5 + 0.5 / 2 = 0.75 of the screen's width.
            Assert.Equal(Screen.width * 0.75f, screen.x, 2);
            // The aspect must follow the pixels of the camera's rect, not those of the whole
            // screen. The cast keeps the division from dropping the fraction.
            Assert.Equal(cam.pixelWidth / (float)cam.pixelHeight, cam.aspect, 4);
        }

        [Fact]
        public void AllCameras_ByDepthWithEqualDepthsInOrder_AndSwitchedOffLeftOut()
        {
            // b is made before a, so creation order alone would fail; c1 and c2 share depth 5 and
            // must keep the order they were made in. The switched-off camera would otherwise stand
            // between a and b.
            var b = MakeCamera("b", Vector3.zero, Vector3.zero, depth: 1f);
            var a = MakeCamera("a", Vector3.zero, Vector3.zero, depth: -1f);
            var c1 = MakeCamera("c1", Vector3.zero, Vector3.zero, depth: 5f);
            var c2 = MakeCamera("c2", Vector3.zero, Vector3.zero, depth: 5f);
            var off = MakeCamera("off", Vector3.zero, Vector3.zero, depth: 0f);
            off.enabled = false;

            Assert.Equal(new[] { "a", "b", "c1", "c2" }, Camera.allCameras.Select(c => c.name).ToArray());
        }

        [Fact]
        public void Main_IsTheFirstEnabledCameraTaggedMainCamera()
        {
            MakeCamera("plain", Vector3.zero, Vector3.zero);
            var first = MakeCamera("first", Vector3.zero, Vector3.zero, tag: "MainCamera");
            var second = MakeCamera("second", Vector3.zero, Vector3.zero, tag: "MainCamera");

            Assert.Same(first, Camera.main);
            // A camera drops out in two ways, through its inactive object or its own enabled flag.
            // At the end only the untagged "plain" is left, and it must not be used as a
            // substitute.
            first.gameObject.SetActive(false);
            Assert.Same(second, Camera.main);
            second.enabled = false;
            Assert.True(Camera.main == null);
        }

        /// <summary>
        /// Layer n is drawn when bit n of the mask is set. -1 has all 32 bits set, including the
        /// sign bit for layer 31, and ~(1 &lt;&lt; 8) has all but bit 8.
        /// </summary>
        [Theory]
        [InlineData(-1, 0, true)]
        [InlineData(-1, 31, true)]
        [InlineData(1 << 5, 5, true)]
        [InlineData(1 << 5, 0, false)]
        [InlineData(~(1 << 8), 8, false)]
        [InlineData(0, 3, false)]
        public void DrawsLayer_FollowsTheCullingMaskBits(int mask, int layer, bool drawn)
        {
            var cam = MakeCamera("cam", Vector3.zero, Vector3.zero);
            cam.cullingMask = mask;

            Assert.Equal(drawn, cam.DrawsLayer(layer));
        }

        [Fact]
        public void Instantiate_CopiesTheDesignerSetValues()
        {
            var cam = MakeCamera("cam", Vector3.zero, Vector3.zero, depth: 3f);
            cam.clearFlags = CameraClearFlags.Depth;
            cam.orthographic = true;
            cam.orthographicSize = 7f;
            cam.cullingMask = 1 << 5;
            cam.backgroundColor = Color.red;

            // Cloning works on the whole object, so the copied camera is fetched from the new one.
            // A setting that was not carried over would show its initial value there.
            var copy = Object.Instantiate(cam.gameObject).GetComponent<Camera>()!;

            Assert.Equal(CameraClearFlags.Depth, copy.clearFlags);
            Assert.True(copy.orthographic);
            Assert.Equal(7f, copy.orthographicSize);
            Assert.Equal(3f, copy.depth);
            Assert.Equal(1 << 5, copy.cullingMask);
            Assert.Equal(Color.red, copy.backgroundColor);
        }
    }
}
