using Engine;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;
using Game.Stages.Puzzles;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The challenge scene once had a marker that filled the middle of the view. Its board must be framed by the
    /// view: every bead, rail and the goal seen inside it, clear of its edges, and the middle must stay open down
    /// to the board.
    /// </summary>
    public class ChallengeSceneLayoutTests : GameTest
    {
        public ChallengeSceneLayoutTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge)) { }

        static Vector3 Viewport(Camera cam, Transform t) => cam.WorldToViewportPoint(t.position);

        [Fact]
        public void ChallengeScene_WhilePlayed_BoardStaysInViewAndTheMiddleShowsTheBoard()
        {
            Assert.Equal((int)SceneIndex.Challenge, ActiveBuildIndex);
            Camera cam = CCamera.Get().Camera();
            Assert.True(GameCamera.instance != null && GameCamera.instance.Camera() == cam, "the stage's main rig is its game camera");
            var pieces = new System.Collections.Generic.List<Transform>();
            foreach (var bead in BeadBehaviour.GetList())
            {
                pieces.Add(bead.transform);
                foreach (var rail in bead.m_rails) if (!pieces.Contains(rail.transform)) pieces.Add(rail.transform);
            }
            pieces.Add(GameObject.Find("Goal").transform);
            Assert.True(pieces.Count >= 5, pieces.Count + " pieces on the board");

            Player.TapToStart();
            Assert.True(Stage.IsPlay());
            for (int frame = 0; frame < 60 * 2; frame++)
            {
                Host.Step();
                if (frame % 10 != 0) continue;
                foreach (var piece in pieces)
                {
                    Vector3 v = Viewport(cam, piece);
                    Assert.True(v.z > 0f && v.x > 0.03f && v.x < 0.97f && v.y > 0.1f && v.y < 0.9f,
                        $"{piece.name} at viewport {v}");
                }

                Ray ray = cam.ViewportPointToRay(new Vector3(0.5f, 0.5f, 0f));
                Assert.True(Physics.Raycast(ray, out RaycastHit hit, 100f));
                Assert.True(hit.transform.name == "Board" || hit.transform.name.StartsWith("Rail", System.StringComparison.Ordinal),
                    "the middle of the view shows " + hit.transform.name);
            }
        }
    }
}
