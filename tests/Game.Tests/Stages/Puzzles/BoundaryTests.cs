/*
 * Checks that the boundary's screen test answers for its own collider, whatever stands in front of
 * it, and only within the camera's depth range. Build sets up the camera, the plate and an
 * optional wall while the world opens, and the test then asks about two screen points.
 */
using Engine;
using Engine.Physics;
using Game.Behaviours;
using Game.Stages.Puzzles;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    public class BoundaryTests : GameTest
    {
        public BoundaryTests() : base(GameWorld.Bare) { }

        /// <summary>A main camera at the origin looking along z (far 20, near 1) and a boundary plate at the given depth.</summary>
        static void Build(float plateZ, bool blocker)
        {
            var rig = new GameObject("Rig") { tag = Camera.MainCameraTag };
            var cam = new GameObject("Camera") { tag = Camera.MainCameraTag };
            cam.transform.SetParent(rig.transform, false);
            var camera = cam.AddComponent<Camera>();
            camera.nearClipPlane = 1f;
            camera.farClipPlane = 20f;
            rig.AddComponent<CameraBehaviour>();

            var plate = Primitives.CreatePrimitive(PrimitiveType.Cube);
            plate.transform.position = new Vector3(0f, 0f, plateZ);
            plate.transform.localScale = new Vector3(4f, 4f, 0.2f);
            plate.AddComponent<BoxCollider>();
            plate.AddComponent<BoundaryBehaviour>();
            if (blocker)
            {
                var wall = Primitives.CreatePrimitive(PrimitiveType.Cube);
                // Halfway to the plate and wider than it, the wall covers the plate from the
                // camera, so a plain nearest-hit test would find the wall first.
                wall.transform.position = new Vector3(0f, 0f, plateZ * 0.5f);
                wall.transform.localScale = new Vector3(6f, 6f, 0.2f);
                wall.AddComponent<BoxCollider>();
            }
        }

        /// <summary>
        /// With far 20 and near 1 the reach is 19: a plate at 10 is found and one at 25 is not.
        /// </summary>
        [Theory]
        [InlineData(10f, false, true)]
        [InlineData(10f, true, true)]   // only the boundary's own collider counts
        [InlineData(25f, false, false)] // beyond far minus near
        public void Is_ScreenCentre_AnswersByTheBoundaryColliderAlone(float plateZ, bool blocker, bool expected)
        {
            Open(GameWorld.Play(_ => Build(plateZ, blocker)));
            Host.Steps(2);
            var boundary = BoundaryBehaviour.Get();
            Assert.Equal(expected, boundary.Is(Screen.width * 0.5f, Screen.height * 0.5f));
            // A point near the screen's corner looks past the plate, so the answer is false in all
            // three cases.
            Assert.False(boundary.Is(2f, 2f));
        }
    }
}
