using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A canvas drawn by a camera standing under it once moved itself along that camera's view every frame, the
    /// camera riding along, until its points lost their precision. Both stay put from frame to frame.
    /// </summary>
    public class CanvasCameraDriftedAwayTests : GameTest
    {
        public CanvasCameraDriftedAwayTests() : base(GameWorld.WholeGame) { }

        [Fact]
        public void CanvasWithItsOwnCamera_OverManyFrames_CanvasAndCameraStayWhereTheyAre()
        {
            var behaviour = GameObject.Find("PlayCanvas").GetComponent<CanvasBehaviour>();
            var canvas = behaviour.canvas;
            var camera = behaviour.camera.Camera();
            Assert.True(camera.transform.IsChildOf(canvas.transform));
            Host.Steps(2);
            Vector3 canvasAt = canvas.transform.position, cameraAt = camera.transform.position;

            Host.Steps(120);

            Assert.True(Vector3.Distance(canvasAt, canvas.transform.position) < 1e-3f, $"canvas moved from {canvasAt} to {canvas.transform.position}");
            Assert.True(Vector3.Distance(cameraAt, camera.transform.position) < 1e-3f, $"camera moved from {cameraAt} to {camera.transform.position}");
            // Still on its camera's plane, so it is drawn where it was.
            float ahead = Vector3.Dot(canvas.transform.position - camera.transform.position, camera.transform.forward);
            Assert.Equal(canvas.planeDistance, ahead, 2);
        }
    }
}
