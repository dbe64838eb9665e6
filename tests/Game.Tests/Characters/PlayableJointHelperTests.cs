/*
 * Runs the mouse-driven handle of a figure through whole drags: the handle jumps to the finger,
 * the figure is pulled after it, the drag circle shows the stretch, and lifting the finger
 * restores everything. OpenFigure builds the template figure and a hidden circle; tests that need
 * a handle without a joint action or without a target build their own scene. A test presses with
 * Player, hands the pointer record to OnPush itself, and then lets frames do the following and
 * pulling. The remaining tests cover the ways a push can end, a missing camera, a missing record
 * and a record that belongs to another button.
 */
using Content.Characters;
using Engine;
using Engine.Physics;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>Dragging a figure by a playable handle with the mouse, as the player controller hands the touch on.</summary>
    public class PlayableJointHelperTests : CharacterTest
    {
        HumanoidBehaviour m_figure;
        DragCircleBehaviour m_circle;

        /// <summary>A figure from the character template at the origin, facing the camera, and a drag circle on a canvas.</summary>
        void OpenFigure(bool camera = true)
        {
            OpenPlay(() =>
            {
                CharacterContent.Register();
                var template = Resources.Load<GameObject>(CharacterContent.HumanoidPath);
                // Turned half way round to face the camera. Positions in the tests are world
                // coordinates, so +x stays +x whichever way the figure faces.
                m_figure = Object.Instantiate(template, Vector3.zero, Quaternion.Euler(0f, 180f, 0f)).GetComponent<HumanoidBehaviour>();
                var canvas = new GameObject("Canvas", typeof(RectTransform));
                m_circle = Node("DragCircle", canvas.transform, Vector3.zero).AddComponent<DragCircleBehaviour>();
            }, camera);
            // Hidden at the start, so that finding it active later shows that a drag step switched
            // it on.
            m_circle.OFF();
        }

        /// <summary>
        /// Finds a handle by the name of the joint it drives, not by its own name. It expects the
        /// figure's handles to have target joints, and it throws on an unknown name, so a misspelt
        /// joint fails here with a clear message instead of as a null further on.
        /// </summary>
        PlayableJointHelperBehaviour HandleOf(string joint)
        {
            foreach (var helper in m_figure.m_helpers)
                if (helper.Target().name == joint) return (PlayableJointHelperBehaviour)helper;
            throw new Xunit.Sdk.XunitException("no handle at " + joint);
        }

        static Vector2 ScreenOf(Vector3 world) => CUtility.WorldToScreen(world);

        [Fact]
        public void Drag_ByTheHead_FigureFollowsTheFingerWhileTheLegsGoLimpAndSwing_LiftRestoresIt()
        {
            OpenFigure();
            var head = HandleOf("Head");
            var legL = HandleOf("ShinL");
            var legR = HandleOf("ShinR");
            var thigh = legL.Target().transform.parent;
            // A few pixels beside the joint's centre, so the drag does not depend on a perfectly
            // aimed press.
            Vector2 press = ScreenOf(head.Target().GetPosition()) + new Vector2(4f, -3f);

            Player.Press(press);
            // The press alone is not relied on to start the drag; the test passes the record of
            // pointer 0 on, as the player controller would.
            head.OnPush(CPointer.Get(0));
            Assert.True(head.IsPush());
            foreach (var body in m_figure.m_rigidbodies) Assert.False(body.useGravity);
            Assert.False(legL.enabled);
            Assert.False(legR.enabled);
            Assert.False(legL.Action.enabled);

            // The finger moves right; the figure is pulled after it, a little more each frame.
            Vector2 to = press + new Vector2(120f, 0f);
            // Keeps the largest swing of all frames, because a swinging thigh passes through its
            // rest angle and the last frame alone could show almost none. DeltaAngle turns an
            // angle such as 359° into −1°, so small backward swings are not read as huge ones.
            float swung = 0f;
            for (int i = 1; i <= 40; i++)
            {
                // The finger covers the 120 pixels in ten frames, for example 60 pixels at i = 5,
                // and then rests for thirty frames while the pull goes on.
                Player.MoveTo(Vector2.Lerp(press, to, System.MathF.Min(1f, i / 10f)));
                swung = System.MathF.Max(swung, System.MathF.Abs(Mathf.DeltaAngle(0f, thigh.localEulerAngles.x)));
            }
            // Under the finger, give or take the head action's follow after the jump.
            Vector2 handleOnScreen = ScreenOf(head.GetPosition());
            Assert.InRange(handleOnScreen.x, to.x - 5f, to.x + 5f);
            Assert.InRange(handleOnScreen.y, to.y - 5f, to.y + 5f);
            float pulled = m_figure.GetPosition().x;
            // The figure has to trail: clearly moved from its start at 0, but not yet level with
            // the handle.
            Assert.True(pulled > 0.3f && pulled < head.GetPosition().x, "the figure follows the finger to the right: " + pulled);
            Assert.True(m_circle.gameObject.activeSelf, "the drag circle shows the stretch");
            Assert.True(legL.Ragdoll().enabled && legR.Ragdoll().enabled);
            Assert.True(swung > 0.5f, "the thigh swings on top of its idle pose: " + swung);

            Player.Release(to);
            Assert.False(head.IsPush());
            Assert.Null(head.m_finger);
            foreach (var body in m_figure.m_rigidbodies) Assert.True(body.useGravity);
            foreach (var helper in m_figure.m_helpers) Assert.True(helper.enabled);
            Assert.False(legL.Ragdoll().enabled);
            Assert.False(m_circle.gameObject.activeSelf);

            // Taken after the lift, so the later finger movement and five more frames must leave
            // the figure exactly here.
            float after = m_figure.GetPosition().x;
            Player.MoveTo(press);
            Host.Steps(5);
            Assert.Equal(after, m_figure.GetPosition().x);
        }

        /// <summary>
        /// The rows lie on both sides of the floor: a physics step of 0.02 is raised to 0.035,
        /// while 0.05 is used as it is.
        /// </summary>
        [Theory]
        [InlineData(0.02f, 0.035f)]
        [InlineData(0.05f, 0.05f)]
        public void OnMove_AnyPassedTime_PullsByThePhysicsStepFlooredAt0035(float fixedStep, float fraction)
        {
            OpenFigure();
            Time.fixedDeltaTime = fixedStep;
            var head = HandleOf("Head");
            head.OnPush(CPointer.Get(0));
            var h = new Vector3(1f, 1.6f, 0f);
            head.transform.position = h;
            // The passed time of 1 is deliberately far from both fractions; if it counted, the
            // figure would move much further than expected.
            Assert.True(head.OnMove(1f));
            AssertNear(h * fraction, m_figure.GetPosition(), 1e-5f);
        }

        [Fact]
        public void Follow_FingerBelowTheFloor_HandleAtHeightZeroWithItsOwnZ()
        {
            // A handle without joint action, so nothing moves it after the jump.
            PlayableJointHelperBehaviour leg = null;
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                // The figure starts half a unit up, so a pull towards a handle on the floor shows
                // as a loss of height.
                root.transform.position = new Vector3(0f, 0.5f, 0f);
                var knee = Joint<JointBehaviour>("Knee", root.transform, new Vector3(0f, 0.5f, 1.5f), body: false);
                leg = Handle<PlayableJointHelperBehaviour>("Leg", root.transform, knee);
                m_figure = root.AddComponent<HumanoidBehaviour>();
            });
            // The floor point is taken at the knee's depth, z = 1.5, because the handle keeps its
            // own z while it follows the finger.
            Vector2 floor = ScreenOf(new Vector3(0f, 0f, 1.5f));
            Player.Press(floor);
            leg.OnPush(CPointer.Get(0));
            // 150 pixels below the floor point, so the spot under the finger lies below height
            // zero and the floor limit has to act.
            Player.MoveTo(floor + new Vector2(30f, -150f));
            Assert.Equal(0f, leg.GetPosition().y);
            Assert.Equal(1.5f, leg.GetPosition().z);
            Assert.True(m_figure.GetPosition().y < 0.5f, "the figure is pulled toward the handle on the floor");
        }

        [Fact]
        public void Follow_PushEndedByAMoveStep_NoLongerFollowsWhileTheFingerStaysDown()
        {
            OpenFigure();
            var head = HandleOf("Head");
            Vector2 press = ScreenOf(head.Target().GetPosition());
            Player.Press(press);
            head.OnPush(CPointer.Get(0));
            // Far along x in one move: the move step finds the handle 3 units or more away and lets go.
            Vector2 far = ScreenOf(head.Target().GetPosition() + new Vector3(-4f, 0f, 0f));
            // Four units exceed the 3-unit limit on x, so the jump to the finger and the letting
            // go both happen during this one move.
            Player.MoveTo(far);
            Assert.Null(head.m_finger);
            Assert.False(head.IsPush());
            // The button is still down, so the push was ended by the distance and not by a lift.
            Assert.True(Input.GetMouseButton(0));
            var figureAt = m_figure.GetPosition();
            Player.MoveTo(far + new Vector2(-30f, 20f));
            Player.MoveTo(press);
            // Moving on, even back over the joint, must not take up the drag again; a new OnPush
            // would be needed.
            Assert.Equal(figureAt, m_figure.GetPosition());
            // Left where the last step put it (only its action eases it back), not under the finger at the joint.
            Assert.True(Vector3.Distance(head.GetPosition(), head.Target().GetPosition()) > 3f);
            Assert.True(m_circle.gameObject.activeSelf, "the step that let go showed the circle again");
        }

        [Fact]
        public void Follow_NoMainCamera_SkipsFollowAndPull_TheLiftStillReleases()
        {
            OpenFigure(camera: false);
            var head = HandleOf("Head");
            var start = head.GetPosition();
            // Plain pixel positions are used here, since converting from world to screen needs the
            // missing camera.
            Player.Press(new Vector2(100f, 100f));
            head.OnPush(CPointer.Get(0));
            Player.MoveTo(new Vector2(300f, 200f));
            Assert.True(head.IsPush());
            Assert.Equal(Vector3.zero, m_figure.GetPosition());
            Assert.Equal(start.x, head.GetPosition().x, 3);
            // The release does not depend on the camera. If it did, the figure would stay limp
            // with its other handles off.
            Player.Release(new Vector2(300f, 200f));
            Assert.Null(head.m_finger);
            Assert.True(HandleOf("ShinL").enabled);
        }

        [Fact]
        public void OnPush_WithoutFingerRecord_IsIgnored()
        {
            OpenFigure();
            var head = HandleOf("Head");
            // The plain handle starts a push without a record, but this one has no finger to
            // follow then, so it must leave the push at 0 and the other handles on.
            head.OnPush(null);
            Assert.Null(head.m_finger);
            Assert.Equal(0f, head.fPush);
            Assert.True(HandleOf("ShinL").enabled);
        }

        [Fact]
        public void IsPush_ReleasedWhileButtonStillHeld_IsFalse()
        {
            OpenFigure();
            var head = HandleOf("Head");
            Player.Press(new Vector2(200f, 300f));
            head.OnPush(CPointer.Get(0));
            // Released by call and not by a lift: IsPush must go by the handle's own state,
            // because the mouse button alone would still say that it is held.
            head.OnRelease();
            Assert.True(Input.GetMouseButton(0));
            Assert.False(head.IsPush());
            Assert.Null(head.m_finger);
        }

        [Fact]
        public void Follow_FingerRecordOfAnotherButton_NeitherMovesNorReleases()
        {
            OpenFigure();
            var head = HandleOf("Head");
            // Button 0 stays up for the whole test, so a push judged by that button would end at
            // once.
            Host.Input.MouseDown(new Vector2(200f, 300f), 1);
            Host.Step();
            head.OnPush(CPointer.Get(1));
            Assert.True(head.IsPush());
            var at = head.GetPosition();
            Host.Input.MouseMove(new Vector2(400f, 500f));
            Host.Steps(3);
            Assert.True(head.IsPush());
            Assert.Equal(Vector3.zero, m_figure.GetPosition());
            // Lifting the record's own button does end the push and drops the record.
            Host.Input.MouseUp(new Vector2(400f, 500f), 1);
            Host.Step();
            Assert.Null(head.m_finger);
        }

        [Fact]
        public void OnMove_HandleWithoutTargetJoint_ShowsNoDragCircle()
        {
            PlayableJointHelperBehaviour loose = null;
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                loose = Handle<PlayableJointHelperBehaviour>("Loose", root.transform, null, new Vector3(0.5f, 1f, 0f));
                root.AddComponent<HumanoidBehaviour>();
                var canvas = new GameObject("Canvas", typeof(RectTransform));
                m_circle = Node("DragCircle", canvas.transform, Vector3.zero).AddComponent<DragCircleBehaviour>();
            });
            m_circle.OFF();
            Player.Press(new Vector2(200f, 300f));
            loose.OnPush(CPointer.Get(0));
            // The handle is half a unit away on x, well inside the limit, so the pull goes ahead
            // and answers true; without a target joint the circle just stays hidden.
            Assert.True(loose.OnMove(0f));
            Assert.False(m_circle.gameObject.activeSelf);
        }
    }
}
