using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;

namespace Game.Tests.Stages.Puzzles
{
    /// <summary>
    /// Bead worlds: a stage, a touch dispatcher, and one camera rig straight above the origin that is both the main
    /// camera and the game camera, so screen x runs along world x and screen y along world z.
    /// </summary>
    public abstract class BeadTest : GameTest
    {
        public const float BeadY = 0.3f;

        protected StageBehaviour m_stage = null!;
        protected Camera m_camera = null!;

        protected BeadTest() : base(GameWorld.Bare) { }

        protected void OpenBeads(System.Action build, bool gameCamera = true)
        {
            Open(GameWorld.Play(app =>
            {
                var input = new GameObject("Input");
                input.transform.SetParent(app.transform, false);
                input.AddComponent<ProcBehaviour>();
                m_stage = new GameObject("Stage").AddComponent<GenericStageBehaviour>();
                var rig = new GameObject("Rig");
                rig.transform.position = new Vector3(0f, 10f, 0f);
                rig.transform.rotation = Quaternion.Euler(90f, 0f, 0f);
                var lens = new GameObject("Lens") { tag = Camera.MainCameraTag };
                lens.transform.SetParent(rig.transform, false);
                m_camera = lens.AddComponent<Camera>();
                m_camera.fieldOfView = 60f;
                m_camera.nearClipPlane = 0.1f;
                m_camera.farClipPlane = 50f;
                if (gameCamera) rig.AddComponent<GameCamera>();
                else rig.AddComponent<CameraBehaviour>();
                build();
            }));
            Host.Step();
            m_stage.fCreateTime = Time.time - 1f;
        }

        /// <summary>A rail from one end to the other with a collider 0.8 wide over its whole length.</summary>
        protected static RailBehaviour Rail(string name, Vector3 from, Vector3 to, RailAxis axis)
        {
            var d = to - from;
            var go = new GameObject(name);
            go.transform.position = (from + to) * 0.5f;
            go.transform.rotation = Quaternion.LookRotation(new Vector3(d.x, 0f, d.z), Vector3.up) * Quaternion.Euler(0f, -90f, 0f);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(d.magnitude, 0.1f, 0.8f);
            var rail = go.AddComponent<RailBehaviour>();
            rail.nAxis = axis;
            return rail;
        }

        protected static BeadBehaviour Bead(Vector3 at, params RailBehaviour[] rails)
        {
            var go = new GameObject("Bead");
            go.transform.position = new Vector3(at.x, BeadY, at.z);
            go.AddComponent<SphereCollider>().radius = 0.4f;
            var body = go.AddComponent<Rigidbody>();
            body.isKinematic = true;
            var bead = go.AddComponent<BeadBehaviour>();
            bead.m_rails.AddRange(rails);
            return bead;
        }

        protected Vector2 OnScreen(Vector3 world)
        {
            var p = m_camera.WorldToScreenPoint(world);
            return new Vector2(p.x, p.y);
        }

        /// <summary>The finger goes down on the bead: the button is held from the next frame and the bead takes the pointer.</summary>
        protected void Touch(BeadBehaviour bead)
        {
            var at = OnScreen(bead.transform.position);
            Host.Input.MouseDown(at);
            Host.Step(0f);
            bead.OnPointerDown(new PointerEventData(null) { position = at, button = PointerEventData.InputButton.Left });
        }

        /// <summary>The held finger moves over the world point; one frame of <paramref name="seconds"/>.</summary>
        protected void MoveOver(Vector3 world, float seconds = 0.02f)
        {
            Host.Input.MouseMove(OnScreen(world));
            Host.Step(seconds);
        }
    }
}
