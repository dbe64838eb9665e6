/*
 * Checks how screen positions become hits on 3D colliders, both through the event system and by
 * calling the raycaster directly. The camera stands at z = -10 and looks along +z at a small box
 * in front of a larger one, so the screen's centre covers both. One test taps and reads the
 * handlers' log after stepping the host; the other inspects the result list itself.
 */
using System.Collections.Generic;
using Engine.Physics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Physics
{
    public class PhysicsRaycasterTests : PhysicsTest
    {
        /// <summary>
        /// Logs pointer callbacks in order, so a missing or repeated one shows up.
        /// </summary>
        public class Bead : Behaviour, IPointerDownHandler, IPointerUpHandler
        {
            public readonly List<string> Log = new();
            public void OnPointerDown(PointerEventData eventData) => Log.Add("Down");
            public void OnPointerUp(PointerEventData eventData) => Log.Add("Up");
        }

        static Camera MakeCamera()
        {
            var go = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            go.transform.position = new Vector3(0f, 0f, -10f);
            var cam = go.AddComponent<Camera>();
            go.AddComponent<PhysicsRaycaster>();
            return cam;
        }

        [Fact]
        public void PointerOnCollider_ReachesItsHandlers_AndMissesElsewhere()
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            MakeCamera();
            var near = Box("Near", Vector3.zero, Vector3.one);
            var bead = near.AddComponent<Bead>();
            var far = Box("Far", new Vector3(0f, 0f, 5f), Vector3.one * 3f).AddComponent<Bead>();
            Host.Step();
            var centre = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);

            Host.Input.Tap(centre);
            // Two frames let both the press and the release of the tap reach the handlers.
            Host.Steps(2);
            Assert.Equal(new[] { "Down", "Up" }, bead.Log);
            Assert.Empty(far.Log); // the nearer collider takes the pointer

            Host.Input.Tap(new Vector2(5f, 5f));
            Host.Steps(2);
            // A tap near the screen's corner misses the boxes, so the count stays at the two
            // entries from the first tap.
            Assert.Equal(2, bead.Log.Count);
        }

        [Fact]
        public void Raycast_ReportsHitsNearestFirst_WithinTheCameraMasks()
        {
            var cam = MakeCamera();
            Box("Near", Vector3.zero, Vector3.one);
            Box("Far", new Vector3(0f, 0f, 5f), Vector3.one * 3f).layer = 3;
            Host.Step();
            var caster = cam.GetComponent<PhysicsRaycaster>()!;
            var data = new PointerEventData(null) { position = new Vector2(Screen.width * 0.5f, Screen.height * 0.5f) };
            var results = new List<RaycastResult>();
            caster.Raycast(data, results);
            Assert.Equal(new[] { "Near", "Far" }, results.ConvertAll(r => r.gameObject!.name));
            // The near box's front face is at z = -0.5, which is 9.5 from the camera; the near
            // plane distance comes off that.
            Assert.Equal(9.5f - cam.nearClipPlane, results[0].distance, 2); // the ray starts on the near plane

            results.Clear();
            // Clears bit 3, the far box's layer, so the camera's own mask removes it from the
            // results.
            cam.cullingMask = ~(1 << 3);
            caster.Raycast(data, results);
            Assert.Single(results);
        }
    }
}
