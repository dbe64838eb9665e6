/*
 * Checks CameraBehaviour: its rays and depth range, the frames in which it raises onChange, the
 * helper components it hands out, and its registration as main camera. MakeRig puts the camera
 * either on the rig itself or on a child, which matters because some helpers belong on the
 * camera's object and others on the rig's. Change detection compares poses from frame to frame, so
 * those tests change something, step one frame and look at what was raised. The last tests cover
 * what depends on the order of creation and destruction.
 */
using System.Collections.Generic;
using Engine;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class CameraRigTests : GameTest
    {
        public CameraRigTests() : base(GameWorld.Bare) { }

        static (CameraBehaviour rig, Camera cam) MakeRig(bool cameraOnChild, Vector3 childOffset = default)
        {
            var go = new GameObject("rig");
            Camera cam;
            if (cameraOnChild)
            {
                var child = new GameObject("camera");
                child.transform.SetParent(go.transform, false);
                child.transform.localPosition = childOffset;
                cam = child.AddComponent<Camera>();
            }
            else cam = go.AddComponent<Camera>();
            cam.nearClipPlane = 0.3f;
            cam.farClipPlane = 1000f;
            // The behaviour is added last, so the camera is already in place when it is created.
            return (go.AddComponent<CameraBehaviour>(), cam);
        }

        [Fact]
        public void Camera_RayThroughScreenCentre_PointsAlongForward()
        {
            var (rig, cam) = MakeRig(false);
            rig.transform.position = new Vector3(1f, 2f, -10f);
            rig.transform.rotation = Quaternion.Euler(10f, 30f, 0f);
            var ray = rig.GetRay(new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f));
            Vector3 f = rig.transform.forward;
            Assert.Equal(f.x, ray.direction.x, 3);
            Assert.Equal(f.y, ray.direction.y, 3);
            Assert.Equal(f.z, ray.direction.z, 3);
            // The far plane less the near plane: 1000 - 0.3.
            Assert.Equal(999.7f, rig.Distance(), 3);
            Assert.Same(cam, rig.Camera());
            Assert.Same(cam.gameObject, rig.GetRawCameraObject());
            Assert.Equal(new Vector3(1f, 2f, -10f), rig.GetRawCameraPosition());
        }

        [Fact]
        public void Camera_OnChange_OnlyInFramesThatMovedTurnedOrZoomed()
        {
            var (rig, cam) = MakeRig(false);
            var frames = new List<int>();
            int frame = 0;
            // The handler notes the value of frame at the time of the call, so frame must be set
            // before each step.
            rig.onChange += r => { Assert.Same(rig, r); frames.Add(frame); };
            frame = 1; Host.Step();
            // A move of a millionth of a unit is below the tolerance; the next one, a hundred
            // times larger, is reported.
            frame = 2; rig.transform.position += new Vector3(0.000001f, 0f, 0f); Host.Step();
            frame = 3; rig.transform.position += new Vector3(0.0001f, 0f, 0f); Host.Step();
            frame = 4; Host.Step();
            // A hundredth of a degree is ignored, while the five degrees in the next frame are
            // reported.
            frame = 5; rig.transform.rotation = Quaternion.Euler(0f, 0.01f, 0f); Host.Step();
            frame = 6; rig.transform.rotation = Quaternion.Euler(0f, 5f, 0f); Host.Step();
            // The field of view has a much finer limit than the turn: a change of 0.001 is already
            // reported.
            frame = 7; cam.fieldOfView = cam.fieldOfView + 0.001f; Host.Step();
            frame = 8; Host.Step();
            Assert.Equal(new[] { 3, 6, 7 }, frames);
        }

        [Fact]
        public void Camera_OnChild_ReportsChangeInFirstLateStep()
        {
            var (rig, _) = MakeRig(true, new Vector3(0f, 3f, -5f));
            int changes = 0;
            rig.onChange += r => changes++;
            Host.Step();
            // A camera on a child reports in the first frame although nothing moved, unlike a
            // camera on the rig itself, which stays silent in frame 1 of the test above.
            Assert.Equal(1, changes);
            Host.Steps(3);
            Assert.Equal(1, changes);
        }

        [Theory]
        [InlineData(0.000001f, 0f, true)]
        [InlineData(0.00002f, 0f, false)]
        [InlineData(0f, 0.05f, true)]
        [InlineData(0f, 0.5f, false)]
        public void PoseSnapshot_Tolerances(float move, float turnDegrees, bool same)
        {
            var t = new GameObject("pose").transform;
            t.position = new Vector3(3f, 4f, 5f);
            var snap = new tagTransform(t);
            // At x = 3 neighbouring floats lie about 0.00000024 apart, so even the smallest move
            // here really changes the position and is accepted by tolerance, not lost to rounding.
            t.position += new Vector3(move, 0f, 0f);
            t.rotation = Quaternion.Euler(0f, turnDegrees, 0f);
            Assert.Equal(same, snap.Is(t));
            // A missing transform never equals a stored pose, so it counts as a change.
            Assert.False(snap.Is(null));
            Assert.False(new tagCameraTransform().Is(null, t));
        }

        [Fact]
        public void Camera_Companions_SizeAndShakeOnTheCameraTrackingLensZoomAndMoveOnTheRig()
        {
            var (rig, cam) = MakeRig(true, new Vector3(0f, 0f, -3f));
            // With false the call looks for the component without adding it; with true it adds
            // one, which later calls return.
            Assert.Null(rig.Tracking(false));
            Assert.Null(rig.GetComponent<TrackingBehaviour>());
            var tracking = rig.Tracking(true);
            Assert.Same(rig.gameObject, tracking.gameObject);
            Assert.Same(tracking, rig.Tracking(false));

            var size = rig.Size();
            Assert.Same(cam.gameObject, size.gameObject);
            Assert.Same(size, rig.Size());
            Assert.Same(cam.gameObject, rig.Vibrate().gameObject);
            Assert.Same(rig.gameObject, rig.FieldOfView().gameObject);
            Assert.Same(rig.gameObject, rig.Zoom().gameObject);
            // Having the helper components is not enough; IsAction becomes true once one of them
            // is started, as the move below does.
            Assert.False(rig.IsAction());
            Assert.Same(rig.gameObject, rig.Translate().gameObject);
            rig.Translate().ON(Vector3.one, 1f, EndAction.NOTHING);
            Assert.True(rig.IsAction());
        }

        [Fact]
        public void Camera_DestroyedCompanion_IsFoundAgain()
        {
            var (rig, _) = MakeRig(false);
            var first = rig.Vibrate();
            Engine.Object.Destroy(first);
            // The destruction takes effect with this frame. The rig must then notice that the
            // reference it held is dead and supply a new component.
            Host.Step();
            var second = rig.Vibrate();
            Assert.True(second);
            Assert.NotSame(first, second);
        }

        [Fact]
        public void Camera_WithoutCamera_NeutralAnswers()
        {
            var rig = new GameObject("rig").AddComponent<CameraBehaviour>();
            Assert.Equal(0f, rig.Distance());
            var ray = rig.GetRay(new Vector3(10f, 10f, 0f));
            Assert.Equal(rig.transform.position, ray.origin);
            // The shake helper normally goes on the camera's object and falls back to the rig when
            // there is no camera.
            Assert.Same(rig.gameObject, rig.Vibrate().gameObject);
            var size = rig.Size();
            // With no camera to resize, the request starts nothing.
            size.ON(3f, 1f, -1f, -1f, EndAction.NOTHING);
            Assert.False(size.IsAction());
            int changes = 0;
            rig.onChange += r => changes++;
            Host.Steps(3);
            // Without a camera there is no pose to compare, so each of the three frames counts as
            // a change.
            Assert.Equal(3, changes);
        }

        static CameraBehaviour MakeTagged(string name, string tag)
        {
            var go = new GameObject(name);
            go.AddComponent<Camera>();
            // The tag has to be set before the behaviour is added, because registration happens at
            // creation and depends on it.
            go.tag = tag;
            return go.AddComponent<CameraBehaviour>();
        }

        [Fact]
        public void Camera_TaggedMain_RegistersOnlyWhenPlayObjectExists()
        {
            // Created before the play object, this camera finds nothing to register with, and it
            // is not picked up afterwards either.
            MakeTagged("early", Camera.MainCameraTag);
            var play = new GameObject("play").AddComponent<PlayBehaviour>();
            Assert.Null(play.mainCamera);
            MakeTagged("other", "Untagged");
            Assert.Null(play.mainCamera);
            var main = MakeTagged("main", Camera.MainCameraTag);
            Assert.Same(main, play.mainCamera);
            Assert.Same(main, CCamera.Get());
            Engine.Object.Destroy(play.gameObject);
            Host.Step();
        }

        [Fact]
        public void GameCamera_Instance_SetAtCreationClearedAtDestruction()
        {
            var go = new GameObject("main");
            go.AddComponent<Camera>();
            var gc = go.AddComponent<GameCamera>();
            // Read without stepping a frame, so the instance must be set during creation.
            Assert.Same(gc, GameCamera.Get());
            Engine.Object.Destroy(go);
            Host.Step();
            Assert.Null(GameCamera.instance);
        }
    }
}
