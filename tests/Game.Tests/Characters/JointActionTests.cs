/*
 * Checks the actions that steer a figure's head and leg handles: following the figure, falling,
 * being pushed away, and turning the figure through OnMove. OpenAction builds the figure and runs
 * until the action has taken its offset from it, which the follow and Reset both rely on. Tests
 * then place the figure and the handle by hand, step one frame or call OnMove, and compare with
 * values worked out from Dt. Without a figure above it an action stays idle.
 */
using Engine;
using Game.Characters;
using Xunit;

namespace Game.Tests.Characters
{
    public class JointActionTests : CharacterTest
    {
        /// <summary>
        /// Must match the time one Host.Step advances, since the expected positions are computed
        /// from it.
        /// </summary>
        const float Dt = 1f / 60f;

        HumanoidBehaviour m_humanoid;
        JointBehaviour m_joint;
        JointHelperBehaviour m_handle;

        /// <summary>A humanoid at the origin with a head joint and a handle carrying the action, one frame on (the offset taken).</summary>
        T OpenAction<T>(Vector3 handleAt, bool target = true) where T : JointAction
        {
            T action = null;
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                // Without a body the joint is not moved by physics, so its height stays a fixed
                // reference for the tests.
                m_joint = Joint<JointBehaviour>("Head", root.transform, new Vector3(0f, 1.6f, 0f), body: false);
                // With target set to false the handle is tied to no joint, a case OnMove has to
                // cope with.
                m_handle = Handle<JointHelperBehaviour>("Handle", root.transform, target ? m_joint : null, handleAt);
                action = m_handle.gameObject.AddComponent<T>();
                m_humanoid = root.AddComponent<HumanoidBehaviour>();
            });
            return action;
        }

        /// <summary>
        /// The fraction is weight times frame time, limited to 1. Weight 30 covers half the way,
        /// from (0, 1.6, 0) to (1, 1.6, 0) for a figure moved to x 2; weight 500 would be over 8
        /// and simply arrives.
        /// </summary>
        [Theory]
        [InlineData(0f, 0f)]
        [InlineData(30f, Dt * 30f)]
        [InlineData(60f, 1f)]
        [InlineData(500f, 1f)]
        public void Follow_RestoreWeight_EasesTowardTheFiguresPositionPlusTheFirstFramesOffset(float weight, float fraction)
        {
            var action = OpenAction<HeadJointAction>(Vector3.zero);
            Assert.Equal(new Vector3(0f, 1.6f, 0f), action.m_origin);
            action.fRestoreWeight = weight;
            m_humanoid.transform.position = new Vector3(2f, 0f, 0f);
            var from = action.Position;
            Host.Step();
            AssertNear(from + (new Vector3(2f, 1.6f, 0f) - from) * System.MathF.Min(fraction, 1f), action.Position);
        }

        /// <summary>
        /// One frame of falling is 9.81 / 60, about 0.16. From 1 that leaves 0.84; from 0.3 it
        /// would pass the quarter and is stopped at 0.25. A handle that starts at 0.2 is already
        /// below and is not lifted.
        /// </summary>
        [Theory]
        [InlineData(0.25f, 0.25f)]
        [InlineData(0.2f, 0.2f)]
        [InlineData(0.3f, 0.25f)]
        [InlineData(1f, 1f - 9.81f * Dt)]
        public void Drop_LegHandle_FallsAtGravitysSpeedToExactlyAQuarterUnit(float height, float after)
        {
            var action = OpenAction<LegJointAction>(Vector3.zero);
            // A weight of zero takes the follow out, so any change in height comes from the fall
            // alone.
            action.fRestoreWeight = 0f;
            action.transform.position = new Vector3(5f, height, 1f);
            Host.Step();
            Assert.Equal(after, action.Position.y, 5);
            Assert.Equal(5f, action.Position.x);
            Assert.Equal(1f, action.Position.z);
        }

        /// <summary>
        /// The push is 10 / 60, about 0.17, for one frame. At 2.9 it applies in full and ends at
        /// 3.07, past the limit; at exactly 3 there is none. At 0.00001 the handle is practically
        /// on the figure, which leaves no direction to push in, so it stays.
        /// </summary>
        [Theory]
        [InlineData(3f, 3f)]
        [InlineData(2.9f, 2.9f + 10f * Dt)]
        [InlineData(0.00001f, 0.00001f)]
        public void Head_FigureDown_PushedAwayAtTenUnitsASecondOnlyWhileCloserThanThree(float away, float after)
        {
            var action = OpenAction<HeadJointAction>(Vector3.zero);
            // Figure and handle share the height 0.25, so the push runs along x only. The 90
            // degree lean below is what makes the figure count as down.
            m_humanoid.transform.position = new Vector3(0f, 0.25f, 0f);
            m_humanoid.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
            action.transform.position = new Vector3(away, 0.25f, 0f);
            Host.Step();
            AssertNear(new Vector3(after, 0.25f, 0f), action.Position, 1e-5f);
        }

        [Fact]
        public void Head_FigureStands_OnlyFollows_AndItsMoveAnswersTrueWithoutTurning()
        {
            var action = OpenAction<HeadJointAction>(Vector3.zero);
            action.transform.position = new Vector3(0.5f, 0.3f, 0f);
            Host.Step();
            var target = new Vector3(0f, 1.6f, 0f);
            var from = new Vector3(0.5f, 0.3f, 0f);
            // The handle is well within three units yet only eases, by a sixtieth of the way at
            // the default weight: the push belongs to a fallen figure.
            AssertNear(from + (target - from) * Dt, action.Position);
            var turn = m_humanoid.transform.localRotation;
            Assert.True(action.OnMove());
            Assert.Equal(turn, m_humanoid.transform.localRotation);
        }

        [Theory]
        [InlineData(0.4f, true)]
        [InlineData(0f, false)]
        [InlineData(-0.6f, false)]
        public void HeadMove_FigureDown_TurnsTowardTheUprightHeadingOnlyWhileTheJointIsLowerThanTheHandle(float aboveJoint, bool turns)
        {
            var action = OpenAction<HeadJointAction>(Vector3.zero);
            m_humanoid.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
            // The joint's place is read after the figure was laid down, because the joint hangs
            // under it and moves with that turn.
            action.transform.position = new Vector3(0f, m_joint.GetPosition().y + aboveJoint, 0f);
            var before = m_humanoid.transform.localRotation;
            Assert.True(action.OnMove());
            // One frame at rate 5 is a twelfth of the way to the upright pose. Angles are compared
            // instead of components, since two opposite quaternions can describe the same turn.
            var expected = turns ? Quaternion.Lerp(before, Quaternion.Euler(0f, 90f, 0f), Dt * 5f) : before;
            Assert.True(Quaternion.Angle(expected, m_humanoid.transform.localRotation) < 0.01f);
            Assert.Equal(turns, Quaternion.Angle(before, m_humanoid.transform.localRotation) > 0.1f);
        }

        [Fact]
        public void HeadMove_HandleWithoutTargetJoint_SkipsTheTurn()
        {
            var action = OpenAction<HeadJointAction>(new Vector3(0f, 2f, 0f), target: false);
            m_humanoid.transform.localEulerAngles = new Vector3(90f, 0f, 0f);
            var before = m_humanoid.transform.localRotation;
            // The missing joint skips only the turn; the answer is still true, unlike that of a
            // disabled action.
            Assert.True(action.OnMove());
            Assert.Equal(before, m_humanoid.transform.localRotation);
        }

        [Fact]
        public void LegMove_TiltsTheFigureBackFortyDegreesASecondKeepingYAndZ()
        {
            var action = OpenAction<LegJointAction>(Vector3.zero);
            m_humanoid.transform.localEulerAngles = new Vector3(10f, 30f, 5f);
            Assert.True(action.OnMove());
            var e = m_humanoid.transform.localEulerAngles;
            // One frame takes 40 / 60, about 0.67 degrees, off x, so 10 becomes 9.33.
            Assert.Equal(10f - 40f * Dt, e.x, 3);
            Assert.Equal(30f, e.y, 3);
            Assert.Equal(5f, e.z, 3);
        }

        [Fact]
        public void Move_DisabledAction_AnswersFalseAndLeavesTheFigure()
        {
            var action = OpenAction<LegJointAction>(Vector3.zero);
            // Switching the handle off disables its action too, and ON brings both back. A
            // disabled action answers false, so the caller can tell that nothing was moved.
            m_handle.OFF();
            Assert.False(action.enabled);
            var before = m_humanoid.transform.localRotation;
            Assert.False(action.OnMove());
            Assert.Equal(before, m_humanoid.transform.localRotation);
            m_handle.ON();
            Assert.True(action.enabled);
        }

        [Fact]
        public void Reset_DisabledAction_PutsItAtTheFigurePlusItsOffsetAtOnce()
        {
            var action = OpenAction<LegJointAction>(Vector3.zero);
            m_handle.OFF();
            m_humanoid.transform.position = new Vector3(-3f, 0f, 2f);
            // No frame passes and the action is off, so the handle has to jump there directly:
            // (-3, 0, 2) plus the offset (0, 1.6, 0).
            m_handle.Reset();
            Assert.Equal(new Vector3(-3f, 1.6f, 2f), action.Position);
        }

        [Fact]
        public void Actions_WithoutHumanoidAbove_DoNothingAndTheirMovesAnswerFalse()
        {
            LegJointAction leg = null;
            HeadJointAction head = null;
            OpenPlay(() =>
            {
                leg = Node("Leg", null, new Vector3(1f, 2f, 0f)).AddComponent<LegJointAction>();
                head = Node("Head", null, new Vector3(0f, 3f, 0f)).AddComponent<HeadJointAction>();
            });
            // The leg hangs at height 2, where it would fall if it belonged to a figure, so even
            // the drop depends on one being found.
            Host.Steps(3);
            Assert.Equal(new Vector3(1f, 2f, 0f), leg.Position);
            Assert.Equal(new Vector3(0f, 3f, 0f), head.Position);
            Assert.False(leg.OnMove());
            Assert.False(head.OnMove());
            head.Reset();
            Assert.Equal(new Vector3(0f, 3f, 0f), head.Position);
        }
    }
}
