using Engine;
using Engine.Physics;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The challenge scene once had a marker that filled the middle of the view. Its moving props must frame the
    /// view, seen at both ends of the camera's zoom, and the middle must stay open down to the pad.
    /// </summary>
    public class ChallengeSceneLayoutTests : GameTest
    {
        public ChallengeSceneLayoutTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge)) { }

        static readonly string[] Props = { "Sphere", "Cube", "PostPivot/Post", "PillarLeft", "PillarRight" };

        static Vector3 Viewport(Camera cam, Transform t) => cam.WorldToViewportPoint(t.position);

        [Fact]
        public void ChallengeScene_ThroughTheZoom_PropsStayInViewAndTheMiddleShowsThePad()
        {
            Assert.Equal((int)SceneIndex.Challenge, ActiveBuildIndex);
            var root = GameObject.Find("MotionShowcase");
            Assert.True(root != null);
            Camera cam = CCamera.Get().Camera();

            float widest = 0f, closest = 180f;
            for (int frame = 0; frame < 60 * 8; frame++)
            {
                Host.Step();
                widest = Mathf.Max(widest, cam.fieldOfView);
                closest = Mathf.Min(closest, cam.fieldOfView);
                if (frame % 10 != 0) continue;
                foreach (Transform prop in root.GetComponentsInChildren<Transform>())
                {
                    if (prop == root.transform || prop.GetComponent<Renderer>() == null) continue;
                    Vector3 v = Viewport(cam, prop);
                    Assert.True(v.z > 0f && v.x > 0.03f && v.x < 0.97f && v.y > 0.2f && v.y < 0.8f,
                        $"{prop.name} at viewport {v} with a field of view of {cam.fieldOfView}");
                }

                Ray ray = cam.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f));
                Assert.True(Physics.Raycast(ray, out RaycastHit hit, 100f));
                Assert.True(hit.transform.name.StartsWith("Pad") || hit.transform.name == "Ground", "the middle of the view shows " + hit.transform.name);
            }
            // The eased zoom ran both ways while the props were checked.
            Assert.True(widest > 58f && closest < 44f, $"field of view went from {closest} to {widest}");
            foreach (string path in Props) Assert.True(root.transform.Find(path) != null, path);
        }
    }
}
