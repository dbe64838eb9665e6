/*
 * Checks how the player controller turns a press into a push on one of its handles, how it keeps
 * the score and how it works with the stage. The press tests open a world with a stage, one joint
 * and three recording handles, start play with OnStart and press at the joint's projected
 * position. The score, reset and instance tests look at the controller's state directly, partly in
 * smaller worlds of their own. The helper classes override a single method with a counter, so a
 * test can see that the call arrived.
 */
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Sound;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Behaviours
{
    /// <summary>The player controller: the handle a press pushes, the score on the interface and the stage's calls.</summary>
    public class PlayerControllerTests : CharacterTest
    {
        /// <summary>A handle that only records the finger it was pushed with.</summary>
        sealed class RecordingHelper : JointHelperBehaviour
        {
            public TouchPoint pushed;
            public int pushes;

            /// <summary>
            /// Leaves out the base call, so a push is recorded without setting off the handle's
            /// real work.
            /// </summary>
            public override void OnPush(TouchPoint finger)
            {
                pushed = finger;
                pushes++;
            }
        }

        /// <summary>
        /// Filled while the scene is being built, so a test has to open its world before it reads
        /// them.
        /// </summary>
        StageBehaviour m_stage;
        PlayerController m_controller;
        RecordingHelper m_first, m_second, m_loose;
        JointBehaviour m_joint;

        /// <summary>
        /// A stage, and a controller with three handles: the first two stand for the same joint in front of the
        /// camera (a tie), the third has no joint.
        /// </summary>
        void OpenController(bool createTwice = false)
        {
            OpenPlay(() =>
            {
                m_stage = new GameObject("Stage").AddComponent<StageBehaviour>();
                var holder = new GameObject("Controller");
                // The handles exist before the controller is added, because its creation step
                // collects those below it. Their order here is the order of its list, and that
                // order decides the tie.
                m_joint = Joint<JointBehaviour>("Joint", holder.transform, new Vector3(0f, 1.2f, 0f));
                m_first = Handle<RecordingHelper>("First", holder.transform, m_joint);
                m_second = Handle<RecordingHelper>("Second", holder.transform, m_joint);
                m_loose = Handle<RecordingHelper>("Loose", holder.transform, null);
                m_controller = holder.AddComponent<PlayerController>();
                // Early, as an accessor would: the engine's own run follows, while the handles are still below.
                if (createTwice) m_controller.OnCreate();
            });
        }

        /// <summary>
        /// Projected anew on each read, so it follows the joint and the camera as they stand at
        /// that moment.
        /// </summary>
        Vector2 JointOnScreen => CUtility.WorldToScreen(m_joint.GetPosition());

        /// <summary>
        /// The reach of a press around a joint in screen pixels, scaled with the screen. The rows
        /// below give offsets as multiples of it: 0.9 lies inside, 1.02 just outside.
        /// </summary>
        static float Limit => 50f * CScreen.Scale();

        [Theory]
        [InlineData("on the joint", 0f, 0f, "First")]
        [InlineData("within the limit", 0.9f, 0f, "First")]
        [InlineData("within the limit, straight down", 0f, -0.9f, "First")]
        [InlineData("just beyond the limit", 1.02f, 0f, null)]
        [InlineData("far off", 5f, 3f, null)]
        public void PressDuringPlay_NearestJointWithinTheLimit_PushesTheFirstOfEqualsWithFingerZero(string where, float dx, float dy, string? expected)
        {
            OpenController();
            // Play must have begun, since a press is ignored while the stage isn't playing.
            Assert.True(m_stage.OnStart());
            Player.Press(JointOnScreen + new Vector2(dx, dy) * Limit);

            RecordingHelper pushed = m_first.pushes > 0 ? m_first : m_second.pushes > 0 ? m_second : m_loose.pushes > 0 ? m_loose : null;
            Assert.True(expected == (pushed != null ? pushed.name : null), where + ": pushed " + (pushed != null ? pushed.name : "nothing"));
            // First and Second are equally near, so the earlier one in the list wins. Loose has no
            // joint to measure from and is never chosen.
            Assert.Equal(0, m_second.pushes);
            Assert.Equal(0, m_loose.pushes);
            // The handle must receive the very object the pointer keeps for finger 0, not an equal
            // copy.
            if (pushed != null) Assert.Same(CPointer.Get(0), pushed.pushed);
        }

        [Fact]
        public void Press_HeldOrMoved_PushesOnlyOnTheFrameItWentDown()
        {
            OpenController();
            m_stage.OnStart();
            // The finger stays down, moves 2 pixels and is then held for three more frames. It
            // remains well within reach, so a push per frame would show up in the count.
            Player.Press(JointOnScreen).MoveTo(JointOnScreen + new Vector2(2f, 0f));
            Host.Steps(3);
            Assert.Equal(1, m_first.pushes);
        }

        [Theory]
        [InlineData("before play")]
        [InlineData("after the clear")]
        [InlineData("after the fail")]
        public void PressOnTheJoint_StageNotPlaying_PushesNothing(string when)
        {
            OpenController();
            if (when != "before play")
            {
                m_stage.OnStart();
                // Both calls get a time of 0, so the stage has left play before the press below.
                if (when == "after the clear") m_stage.Clear(0f);
                else m_stage.Failed(0f);
            }
            Player.Press(JointOnScreen);
            Assert.Equal(0, m_first.pushes + m_second.pushes + m_loose.pushes);
        }

        [Fact]
        public void CreationStepRunTwice_ListsTheHandlesAgain_TheChoiceStaysTheFirst()
        {
            OpenController(createTwice: true);
            // The creation step adds to the list without emptying it, so a second run lists the
            // three handles twice.
            Assert.Equal(new JointHelperBehaviour[] { m_first, m_second, m_loose, m_first, m_second, m_loose }, m_controller.m_helpers);
            m_stage.OnStart();
            Player.Press(JointOnScreen);
            // The repeated entries are at the same distance as the first, and an equal distance
            // doesn't replace the choice. One press still gives one push.
            Assert.Equal(1, m_first.pushes);
            Assert.Equal(0, m_second.pushes);
            Assert.Same(m_first, m_controller.GetNearestHelper(JointOnScreen));
        }

        [Fact]
        public void Score_FiveThenMinusTwo_LeavesThreeOnTheInterface_ResetWithoutAStageZeroes()
        {
            Text score = null;
            OpenPlay(() =>
            {
                var listener = new GameObject("Listener", typeof(RectTransform)).AddComponent<InterfaceEventListener>();
                score = new GameObject("Score", typeof(RectTransform)).AddComponent<Text>();
                listener.m_score = score;
                m_controller = new GameObject("Controller").AddComponent<PlayerController>();
            });
            // Score with a number adds to the total, and a negative one takes away: 5 - 2 = 3.
            // Score without an argument reads it, and the text on the listener follows each
            // change.
            m_controller.Score(5);
            m_controller.Score(-2);
            Assert.Equal(3, m_controller.Score());
            Assert.Equal(3, m_controller.GetScore());
            Assert.Equal("SCORE 3", score.text);

            // Makes sure there is no stage, since Reset normally passes the call on to one and
            // must still clear the score without it.
            Assert.Null(StageBehaviour.Get());
            m_controller.Reset();
            Assert.Equal(0, m_controller.GetScore());
            Assert.Equal("SCORE 0", score.text);
        }

        sealed class CountingStage : StageBehaviour
        {
            public int resets;
            /// <summary>
            /// Counts the call in place of the base reset, which isn't run.
            /// </summary>
            public override void Reset() => resets++;
        }

        [Fact]
        public void StageFirstFrame_ResetsTheControllerAndThroughItTheStage_StartCallsOnStart()
        {
            CountingStage stage = null;
            OpenPlay(() =>
            {
                stage = new GameObject("Stage").AddComponent<CountingStage>();
                m_controller = new GameObject("Controller").AddComponent<PlayerController>();
            });
            // Scored after the opening frames, so the stage's first-frame reset is already over.
            // OnStart below must not reset again, which is why 7 is still there.
            m_controller.Score(7);
            Assert.Equal(1, stage.resets);
            Assert.True(stage.OnStart());
            Assert.Equal(7, m_controller.GetScore());
        }

        [Fact]
        public void Animator_WithNoDriverBelow_AddsOneOnTheFirstCallAndKeepsIt()
        {
            OpenController();
            // The search includes inactive children, so the driver found afterwards must have been
            // added by Animator.
            Assert.Null(m_controller.GetComponentInChildren<AnimatorBehaviour>(true));
            var added = m_controller.Animator();
            Assert.True(added != null && added.gameObject == m_controller.gameObject);
            // The second call has to find the driver added by the first; otherwise the object
            // would gather one per call.
            Assert.Same(added, m_controller.Animator());
            Assert.Single(m_controller.GetComponents<AnimatorBehaviour>());
        }

        [Fact]
        public void Destroy_TheLiveController_ClearsTheInstance_AnotherLeavesIt()
        {
            OpenController();
            // The controller created last becomes the instance, so m_controller is no longer it
            // and its destruction must leave the instance alone.
            var other = new GameObject("Other").AddComponent<PlayerController>();
            Assert.Same(other, PlayerController.Get());
            Object.Destroy(m_controller.gameObject);
            Host.Step();
            Assert.Same(other, PlayerController.Get());
            Object.Destroy(other.gameObject);
            Host.Step();
            Assert.Null(PlayerController.Get());
            // A destroyed controller must also leave the shared touch list, or it would still be
            // reached through that list.
            Assert.DoesNotContain((TouchBehaviour)other, TouchBehaviour.GetList());
        }
    }
}
