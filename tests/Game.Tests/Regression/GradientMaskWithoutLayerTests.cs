using System.Collections.Generic;
using Engine;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A gradient layer mask with no layer, or with bit 31, gave no layer for the quad (−1) yet still turned the
    /// scene's camera into one that never clears. It must log an error and make neither camera nor quad, leaving
    /// the scene's camera as it was.
    /// </summary>
    public class GradientMaskWithoutLayerTests : GameTest
    {
        public GradientMaskWithoutLayerTests() : base(GameWorld.Bare) { }

        [Theory]
        [InlineData(0)]
        [InlineData(int.MinValue)]
        [InlineData(int.MinValue | (1 << 4))]
        [InlineData(-1)]
        public void Gradient_MaskWithoutAUsableLayer_LogsAndLeavesTheSceneCameraAlone(int mask)
        {
            var lines = new List<(LogLevel level, string text)>();
            Log.Listener = (level, text) => lines.Add((level, text));
            try
            {
                var scene = new GameObject("SceneCamera").AddComponent<Camera>();
                scene.clearFlags = CameraClearFlags.SolidColor;
                var go = new GameObject("Sky");
                go.SetActive(false);
                var gradient = go.AddComponent<GradientBackground>();
                gradient.backgroundCam = scene;
                gradient.gradientLayerMask = mask;
                go.SetActive(true);
                Host.Step();
                gradient.SetColor(Color.red, Color.green);

                Assert.Single(lines.FindAll(l => l.level == LogLevel.Error));
                Assert.Equal(CameraClearFlags.SolidColor, scene.clearFlags);
                Assert.Equal(-1, scene.cullingMask);
                Assert.Equal(0, go.transform.childCount);
                Assert.Equal(new[] { scene }, Camera.allCameras);
            }
            finally
            {
                Log.Listener = null;
            }
        }
    }
}
