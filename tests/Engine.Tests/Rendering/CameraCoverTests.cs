/*
 * Checks which cameras CameraCover.IsHidden reports as leaving nothing visible on the screen, and
 * when ReadPixels asks for later frames to be kept. IsHidden takes a list and an index into it, so
 * the tests use depth to fix each camera's place in Camera.allCameras. Rects are fractions of the
 * screen, with 0 to 1 spanning it.
 */
using Xunit;

namespace Engine.Tests.Rendering
{
    public class CameraCoverTests : RenderingTest
    {
        public static TheoryData<string, CameraClearFlags, float, float, float, float, bool> Cases => new()
        {
            // case, later camera's clear, its rect (x, y, w, h), first camera hidden
            { "full solid cover", CameraClearFlags.SolidColor, 0f, 0f, 1f, 1f, true },
            { "full sky cover", CameraClearFlags.Skybox, 0f, 0f, 1f, 1f, true },
            { "depth-only clear keeps the first", CameraClearFlags.Depth, 0f, 0f, 1f, 1f, false },
            { "no clear keeps the first", CameraClearFlags.Nothing, 0f, 0f, 1f, 1f, false },
            { "half the screen keeps the first", CameraClearFlags.SolidColor, 0f, 0f, 0.5f, 1f, false },
            { "larger than the screen covers", CameraClearFlags.SolidColor, -0.5f, -0.5f, 2f, 2f, true },
        };

        [Theory]
        [MemberData(nameof(Cases))]
        public void IsHidden_LaterCamera_HidesTheFirstOnlyWhenItClearsAllOfIt(string name, CameraClearFlags clear, float x, float y, float w, float h, bool hidden)
        {
            var first = MakeCamera("first", Vector3.zero, Vector3.zero, depth: 0f);
            first.clearFlags = CameraClearFlags.SolidColor;
            var later = MakeCamera("later", Vector3.zero, Vector3.zero, depth: 1f);
            later.clearFlags = clear;
            later.rect = new Rect(x, y, w, h);

            var cams = Camera.allCameras;

            // Confirms the order first, as the indexes 0 and 1 below mean nothing without it.
            Assert.Equal(new[] { first, later }, cams);
            Assert.True(hidden == CameraCover.IsHidden(cams, 0), name);
            Assert.False(CameraCover.IsHidden(cams, 1), "the last camera is always seen");
        }

        [Fact]
        public void IsHidden_SmallCameraOverAFullOne_HidesNeither()
        {
            var full = MakeCamera("full", Vector3.zero, Vector3.zero, depth: 0f);
            var inset = MakeCamera("inset", Vector3.zero, Vector3.zero, depth: 1f);
            inset.clearFlags = CameraClearFlags.SolidColor;
            // The inset clears its own area, but that is only 0.3 × 0.3 of the screen, so the full
            // camera still shows around it.
            inset.rect = new Rect(0.7f, 0.7f, 0.3f, 0.3f);

            var cams = Camera.allCameras;

            Assert.False(CameraCover.IsHidden(cams, 0));
            Assert.False(CameraCover.IsHidden(cams, 1));
            Assert.True(full);
        }

        [Fact]
        public void IsHidden_CameraEntirelyOffScreen_IsHidden()
        {
            var off = MakeCamera("off", Vector3.zero, Vector3.zero);
            // The rect starts at 1.5, beyond the right edge at 1. No other camera exists, so its
            // place alone hides it.
            off.rect = new Rect(1.5f, 0f, 0.5f, 1f);

            Assert.True(CameraCover.IsHidden(Camera.allCameras, 0));
        }

        /// <summary>
        /// Either way the pixels come from one grab. With a live frame that is all; without one,
        /// wantsFrames must turn true so that later frames are kept.
        /// </summary>
        [Theory]
        [InlineData(true, false)]
        [InlineData(false, true)]
        public void ReadPixels_WhileTheScreenStillHoldsTheFrame_DoesNotKeepLaterFrames(bool live, bool keeps)
        {
            Screen.SetSize(16, 16);
            int grabs = 0;
            ScreenCapture.Grabber = () => { grabs++; return new Texture2D(16, 16); };
            ScreenCapture.liveFrame = live;

            new Texture2D(4, 4).ReadPixels(new Rect(0f, 0f, 4f, 4f), 0, 0);

            Assert.Equal(1, grabs);
            Assert.Equal(keeps, ScreenCapture.wantsFrames);
            // The flag is static, so it is put back for the tests that run after this one.
            ScreenCapture.liveFrame = false;
        }
    }
}
