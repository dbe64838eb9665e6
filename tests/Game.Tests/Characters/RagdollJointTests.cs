/*
 * Checks how a limp joint's handle moves, frame by frame, without running a whole character.
 * OpenLimp builds a shin joint, its handle and the ragdoll component that drives them, and leaves
 * all three in fields. A test then places the joint or handle, or writes the ragdoll's drift
 * (m_velocity) and swing weight (m_swing) directly, advances the host and reads the results back.
 * One step covers both the motion of the handle and the later swing of the parent bone, so the
 * expected values often combine several effects.
 */
using System;
using Engine;
using Engine.Physics;
using Game.Characters;
using Xunit;

namespace Game.Tests.Characters
{
    public class RagdollJointTests : CharacterTest
    {
        /// <summary>
        /// Expected positions and weights are computed from this frame time, so it has to equal the
        /// time one Host.Step advances.
        /// </summary>
        const float Dt = 1f / 60f;

        JointBehaviour m_joint;
        JointHelperBehaviour m_handle;
        RagdollJointBehaviour m_ragdoll;

        /// <summary>A thigh bone with a shin joint under it at <paramref name="joint"/>, and a handle for the shin made limp.</summary>
        void OpenLimp(Vector3 joint, bool parent = true)
        {
            // The ragdoll component is added only after the world is open, when joint and handle
            // already exist. Passing parent as false leaves the joint at the root, with no bone
            // above it to swing.
            OpenPlay(() =>
            {
                Transform above = parent ? Node("Thigh", null, Vector3.zero).transform : null;
                m_joint = Joint<JointBehaviour>("Shin", above, joint);
                m_handle = Handle<JointHelperBehaviour>("LegHandle", null, m_joint);
            });
            m_ragdoll = m_handle.gameObject.AddComponent<RagdollJointBehaviour>();
        }

        static Vector3 Gravity => Physics.gravity;

        /// <summary>
        /// No step runs before the checks, so the placement, the switch-off and the remembered
        /// position must all come from adding the component.
        /// </summary>
        [Fact]
        public void EnableStep_PutsTheHandleAtItsJointAndSwitchesItOff()
        {
            OpenLimp(new Vector3(2f, 0.5f, 1f));
            Assert.False(m_handle.enabled);
            Assert.Equal(m_joint.GetPosition(), m_handle.GetPosition());
            Assert.Equal(m_joint.GetPosition(), m_ragdoll.m_lastPosition);
        }

        /// <summary>
        /// The joint moves up by 0.05 and the handle is set at its new height, leaving an offset
        /// along x alone. An offset of 0.5 becomes a drift of 0.5, not scaled by the distance the
        /// joint moved; 1.01 and 0.005 fall outside the range and add nothing.
        /// </summary>
        [Theory]
        [InlineData(1f, 1f)]
        [InlineData(0.5f, 0.5f)]
        [InlineData(1.01f, 0f)]
        [InlineData(0.005f, 0f)]
        public void PerFrame_JointMoved_DriftGrowsOnlyForAHandleBetweenAHundredthAndOneUnitAway(float away, float drift)
        {
            OpenLimp(new Vector3(0f, 0.3f, 0f));
            m_joint.transform.position = new Vector3(0f, 0.35f, 0f);
            m_handle.transform.position = new Vector3(away, 0.35f, 0f);
            Host.Step();
            AssertNear(new Vector3(drift, 0f, 0f), m_ragdoll.m_velocity, 1e-5f);
            // The remembered position follows the joint in the rows without drift too; otherwise
            // the next frame would see the same movement again.
            Assert.Equal(new Vector3(0f, 0.35f, 0f), m_ragdoll.m_lastPosition);
        }

        /// <summary>
        /// The offset of 0.2 lies within the range that gives drift, so only the joint's standing
        /// still keeps drift at zero. Easing covers 3/60 = 0.05 of the gap per frame, which takes x
        /// from 0.4 to 0.39.
        /// </summary>
        [Fact]
        public void PerFrame_JointStandsStill_NeitherDriftNorSwingRise_HandleStillEasedAndLowered()
        {
            OpenLimp(new Vector3(0.2f, 0.3f, 0f));
            var h = new Vector3(0.4f, 0.3f, 0f);
            m_handle.transform.position = h;
            Host.Step();
            Assert.Equal(Vector3.zero, m_ragdoll.m_velocity);
            Assert.Equal(0f, m_ragdoll.m_swing);
            // Within a unit of the world origin: eased toward the joint, then lowered by gravity over 50 frame times.
            var eased = h + (m_joint.GetPosition() - h) * (Dt * 3f);
            AssertNear(eased + Gravity * (Dt * 50f), m_handle.GetPosition());
        }

        /// <summary>
        /// Easing lowers y from 0.5 to 0.475, and the eased point is then more than one unit from
        /// the world origin. Its x and y direction, about (0.988, 0.156), is added to the joint's
        /// position in place of the eased point.
        /// </summary>
        [Fact]
        public void PerFrame_EasedPositionFarFromTheOrigin_HandleOneUnitBesideTheJointAwayFromTheOrigin()
        {
            OpenLimp(new Vector3(3f, 0f, 0f));
            m_handle.transform.position = new Vector3(3f, 0.5f, 0f);
            Host.Step();
            var eased = new Vector3(3f, 0.5f - 0.5f * Dt * 3f, 0f);
            var beside = new Vector3(eased.x, eased.y, 0f).normalized;
            AssertNear(new Vector3(3f, 0f, 0f) + beside + Gravity * (Dt * 50f), m_handle.GetPosition());
        }

        /// <summary>
        /// The eased point is (0, 0, 5.475). With z left out its direction is the zero vector,
        /// which normalizes to zero, so nothing is added to the joint's position.
        /// </summary>
        [Fact]
        public void PerFrame_EasedPositionOnTheZAxis_HandleAtTheJointBeforeItIsLowered()
        {
            OpenLimp(new Vector3(0f, 0f, 5f));
            m_handle.transform.position = new Vector3(0f, 0f, 5.5f);
            Host.Step();
            AssertNear(new Vector3(0f, 0f, 5f) + Gravity * (Dt * 50f), m_handle.GetPosition());
        }

        /// <summary>
        /// The joint stands still and the handle starts on it, so the easing term is zero and drift
        /// alone moves it sideways. A drift of 0.5 shifts x by 0.5/60, about 0.0083, and is itself
        /// unchanged after the frame.
        /// </summary>
        [Theory]
        [InlineData(0.005f, 0f)]
        [InlineData(0.5f, 0.5f)]
        public void PerFrame_DriftShorterThanAHundredth_IsDroppedInsteadOfApplied(float drift, float kept)
        {
            OpenLimp(new Vector3(0.2f, 0.3f, 0f));
            m_ragdoll.m_velocity = new Vector3(drift, 0f, 0f);
            var h = m_handle.GetPosition();
            Host.Step();
            Assert.Equal(kept, m_ragdoll.m_velocity.x);
            var eased = h + (m_joint.GetPosition() - h) * (Dt * 3f);
            AssertNear(eased + new Vector3(kept * Dt, 0f, 0f) + Gravity * (Dt * 50f), m_handle.GetPosition());
        }

        /// <summary>
        /// The finite y part goes too: the vector is cleared as a whole, before infinity can reach
        /// the handle's position.
        /// </summary>
        [Fact]
        public void PerFrame_InfiniteDrift_IsDropped()
        {
            OpenLimp(new Vector3(0.2f, 0.3f, 0f));
            m_ragdoll.m_velocity = new Vector3(float.PositiveInfinity, 1f, 0f);
            Host.Step();
            Assert.Equal(Vector3.zero, m_ragdoll.m_velocity);
            Assert.True(float.IsFinite(m_handle.GetPosition().x));
        }

        [Fact]
        public void PerFrame_HandleFarFromAMovingJoint_SwingWeightNeverAboveOne()
        {
            OpenLimp(new Vector3(0f, 0.3f, 0f));
            m_joint.transform.position = new Vector3(0f, 0.4f, 0f);
            m_handle.transform.position = new Vector3(1000f, 0.4f, 0f);
            Host.Step();
            // Capped at 1 by the per-frame step, then lowered by the frame time after the updates.
            Assert.Equal(1f - Dt, m_ragdoll.m_swing, 5);
        }

        /// <summary>
        /// Time plus drift x comes to π/10 in the stepped frame, and five times that is the quarter
        /// turn where the sine is 1. Half weight then adds 25 degrees to the thigh's 10. The angle
        /// must use the weight before it is lowered: 0.5 − 1/60 would give about 24.2 degrees.
        /// </summary>
        [Fact]
        public void AfterFrame_HalfWeightWithPhaseOfAQuarterTurn_SwingsTheBoneAboveTwentyFiveDegrees()
        {
            // The joint at the thigh's origin, so turning the thigh does not move it.
            OpenLimp(Vector3.zero);
            var thigh = m_joint.transform.parent;
            thigh.localEulerAngles = new Vector3(10f, 20f, 5f);
            // The step advances the clock before the swing is computed, so the phase is set up for
            // the coming frame's time.
            float next = Time.time + Dt;
            m_ragdoll.m_swing = 0.5f;
            m_ragdoll.m_velocity = new Vector3(MathF.PI / 10f - next, 0f, 0f);
            Host.Step();
            Assert.Equal(35f, thigh.localEulerAngles.x, 2);
            Assert.Equal(20f, thigh.localEulerAngles.y, 3);
            Assert.Equal(5f, thigh.localEulerAngles.z, 3);
            Assert.Equal(0.5f - Dt, m_ragdoll.m_swing, 5);
        }

        /// <summary>
        /// The weight stays at exactly 0.5, while with a parent the same frame would take 1/60 off
        /// it.
        /// </summary>
        [Fact]
        public void AfterFrame_JointWithoutParent_NeitherSwingsNorLowersTheWeight()
        {
            OpenLimp(new Vector3(0f, 0.3f, 0f), parent: false);
            m_ragdoll.m_swing = 0.5f;
            Host.Step();
            Assert.Equal(0.5f, m_ragdoll.m_swing);
        }

        [Fact]
        public void OffThenOn_HandlePutBackAtTheJoint_DriftAndWeightKept()
        {
            OpenLimp(new Vector3(0.2f, 0.3f, 0f));
            m_ragdoll.m_velocity = new Vector3(0.3f, 0f, 0f);
            m_ragdoll.m_swing = 0.4f;
            m_ragdoll.OFF();
            m_handle.ON();
            // The handle is switched on and moved far off first, so that the checks below can only
            // pass if ON itself puts it back.
            m_handle.transform.position = new Vector3(4f, 4f, 4f);

            m_ragdoll.ON();
            Assert.False(m_handle.enabled);
            Assert.Equal(m_joint.GetPosition(), m_handle.GetPosition());
            Assert.Equal(new Vector3(0.3f, 0f, 0f), m_ragdoll.m_velocity);
            Assert.Equal(0.4f, m_ragdoll.m_swing);
        }

        /// <summary>
        /// Two frames pass without the object being lowered or its weight reduced, so a missing
        /// handle has to stop both the motion and the swing.
        /// </summary>
        [Fact]
        public void Steps_OnAnObjectWithoutHandle_DoNothing()
        {
            GameObject loose = null;
            OpenPlay(() => loose = Node("Loose", null, new Vector3(1f, 2f, 3f)));
            var ragdoll = loose.AddComponent<RagdollJointBehaviour>();
            ragdoll.m_swing = 0.5f;
            Host.Steps(2);
            Assert.Equal(new Vector3(1f, 2f, 3f), loose.transform.position);
            Assert.Equal(0.5f, ragdoll.m_swing);
        }
    }
}
