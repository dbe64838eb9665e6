using System.Collections.Generic;
using Engine;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.Behaviours
{
    /// <summary>Every stage of the game stands before a gradient sky drawn by its own camera, under the camera that draws the stage.</summary>
    public class StageSkyTests : GameTest
    {
        public StageSkyTests() : base(GameWorld.Bare) { }

        [Theory]
        [InlineData(SceneIndex.Stage, "GameCamera")]
        [InlineData(SceneIndex.SecondStage, "GameCamera")]
        [InlineData(SceneIndex.Challenge, "Lens")]
        [InlineData(SceneIndex.StageAfterChallenge, "GameCamera")]
        public void Stage_Loaded_HasOneSkyUnderTheCameraThatDrawsIt(SceneIndex stage, string cameraName)
        {
            var errors = new List<string>();
            Log.Listener = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
            try
            {
                Open(GameWorld.WholeGameAt(stage));
            }
            finally
            {
                Log.Listener = null;
            }

            Assert.Empty(errors);
            var skies = Object.FindObjectsOfType<GradientBackground>();
            Assert.Single(skies);
            var sky = skies[0];
            Assert.Equal((int)stage, sky.gameObject.scene.buildIndex);

            Camera drawn = sky.backgroundCam;
            Assert.Equal(cameraName, drawn.name);
            if (stage == SceneIndex.Challenge)
            {
                // The bead board's one rig is both the main camera and the game camera.
                Assert.Same(CCamera.Get().Camera(), drawn);
                Assert.True(GameCamera.instance != null && GameCamera.instance.Camera() == drawn, "the game camera draws the sky's stage");
            }
            Assert.Equal(CameraClearFlags.Depth, drawn.clearFlags);
            Assert.False(drawn.DrawsLayer(GameLayers.Sky));

            Camera gradient = sky.GradientCamera();
            Assert.Equal(1 << GameLayers.Sky, gradient.cullingMask);
            Assert.Equal(drawn.depth - 1f, gradient.depth);
            Assert.Equal(GameLayers.Sky, sky.GradientPlane().layer);
            Assert.Equal("Vertex Color", sky.GradientPlane().GetComponent<MeshRenderer>().sharedMaterial.shader.name);
            var cameras = new List<Camera>(Camera.allCameras);
            Assert.True(cameras.IndexOf(gradient) < cameras.IndexOf(drawn));
            // Drawn after the sky: the stage's camera, then only interface cameras, so no other view of the world shows through.
            int ui = CUtility.LayerToMask(CLayerBase.UI);
            for (int i = cameras.IndexOf(gradient) + 1; i < cameras.Count; i++)
                if (cameras[i] != drawn) Assert.True((cameras[i].cullingMask & ~ui) == 0, cameras[i].name + " draws the world over the sky");
            Assert.Equal("Sky", Engine.Physics.LayerMask.LayerToName(GameLayers.Sky));
        }
    }
}
