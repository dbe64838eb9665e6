/*
 * Checks that a ray from the middle of the screen, cast as far as CameraBehaviour.Distance()
 * reports, hits a box inside the camera's depth range and misses one beyond it.
 */
using Engine;
using Engine.Physics;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class CameraPickingTests : GameTest
    {
        public CameraPickingTests() : base(GameWorld.Bare) { }

        // The stages cast the centre ray with the camera's depth range as its length.
        [Theory]
        [InlineData(10f, true)]
        [InlineData(900f, true)]
        [InlineData(1100f, false)]
        public void CentreRay_WithDistance_HitsWhatLiesInTheDepthRange(float depth, bool hit)
        {
            var rig = new GameObject("rig");
            var cam = rig.AddComponent<Camera>();
            cam.nearClipPlane = 0.3f;
            cam.farClipPlane = 1000f;
            var behaviour = rig.AddComponent<CameraBehaviour>();
            var box = new GameObject("target");
            // The box is 4 units deep, so its near face lies 2 units before this depth: at 8, 898
            // and 1098. The range is 1000 - 0.3 = 999.7, so the last box is out of reach.
            box.transform.position = new Vector3(0f, 0f, depth);
            box.transform.localScale = new Vector3(4f, 4f, 4f);
            box.AddComponent<BoxCollider>();
            Host.Step();
            // The rig is unmoved and unturned, so the centre ray runs along the z axis straight at
            // the box.
            var ray = behaviour.GetRay(new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f));
            Assert.Equal(hit, Physics.Raycast(ray, out var info, behaviour.Distance()));
            if (hit) Assert.Same(box, info.collider.gameObject);
        }
    }
}
