/*
 * Checks a jointed figure: when it counts as standing, which of its handles go limp when one is
 * pushed, how a release restores them, and how its bodies lose and regain gravity. The figure
 * gathers handles and bodies into lists at creation, and the later calls work from those lists, so
 * what was active at that moment decides who is affected. Pushing a handle makes it the spare and
 * leads to Ragdoll; releasing it leads to the reset. Each test builds its figure inside OpenPlay
 * and then drives it directly.
 */
using Engine;
using Engine.Physics;
using Game.Characters;
using Xunit;

namespace Game.Tests.Characters
{
    public class HumanoidTests : CharacterTest
    {
        HumanoidBehaviour m_humanoid;
        JointBehaviour m_joint;

        /// <summary>
        /// Both limits are inclusive: 30 and 330 stand, 30.5 and 329.5 do not. -20 is the same turn
        /// as 340, so it stands, and 270 is a quarter turn the other way, so it does not. 180
        /// passes only as an exact value of its own.
        /// </summary>
        [Theory]
        [InlineData(0f, true)]
        [InlineData(30f, true)]
        [InlineData(30.5f, false)]
        [InlineData(90f, false)]
        [InlineData(180f, true)]
        [InlineData(270f, false)]
        [InlineData(329.5f, false)]
        [InlineData(330f, true)]
        [InlineData(-20f, true)]
        public void IsSelfStand_LocalLeanAboutX_UprightWithinThirtyDegreesOrExactlyHalfTurn(float x, bool stands)
        {
            OpenPlay(() => m_humanoid = new GameObject("Figure").AddComponent<HumanoidBehaviour>());
            // The y and z angles are not zero, so a check that measured the whole tilt instead of
            // x alone would give other answers.
            m_humanoid.transform.localEulerAngles = new Vector3(x, 40f, 10f);
            Assert.Equal(stands, m_humanoid.IsSelfStand());
        }

        [Fact]
        public void IsSelfStand_UnderATurnedParent_ReadsTheLocalAngle()
        {
            OpenPlay(() =>
            {
                var stand = new GameObject("Stand");
                // The figure leans 80 degrees in the world but 0 against its parent. Read in world
                // terms it would fail the thirty degree limit.
                stand.transform.localEulerAngles = new Vector3(80f, 0f, 0f);
                m_humanoid = Node("Figure", stand.transform, Vector3.zero).AddComponent<HumanoidBehaviour>();
            });
            Assert.True(m_humanoid.IsSelfStand());
        }

        /// <summary>A humanoid with four handles at one joint: the spare, one that may not go limp, one switched off, one eligible.</summary>
        JointHelperBehaviour[] FourHandles()
        {
            JointHelperBehaviour[] handles = null;
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                m_joint = Joint<JointBehaviour>("Head", root.transform, new Vector3(0f, 1.6f, 0f));
                var spare = Handle<JointHelperBehaviour>("Spare", root.transform, m_joint);
                var stiff = Handle<JointHelperBehaviour>("Stiff", root.transform, m_joint);
                stiff.allowRagdoll = false;
                var off = Handle<JointHelperBehaviour>("Off", root.transform, m_joint);
                off.enabled = false;
                var eligible = Handle<JointHelperBehaviour>("Eligible", root.transform, m_joint);
                m_humanoid = root.AddComponent<HumanoidBehaviour>();
                // The array order is what the tests index by: 0 spare, 1 stiff, 2 off, 3 eligible.
                handles = new[] { spare, stiff, off, eligible };
            });
            return handles;
        }

        [Fact]
        public void Ragdoll_FourHandles_OnlyTheEligibleOneGoesLimp()
        {
            var h = FourHandles();
            // The switched-off handle is counted too, because only its component is off and its
            // object is active. It is Ragdoll that passes over it, not the gathering.
            Assert.Equal(4, m_humanoid.m_helpers.Count);

            m_humanoid.Ragdoll(h[0]);

            // Looking for a missing component is stricter than looking for a disabled one: a
            // handle that is passed over must not even be given a ragdoll joint.
            Assert.Null(h[0].GetComponent<RagdollJointBehaviour>());
            Assert.Null(h[1].GetComponent<RagdollJointBehaviour>());
            Assert.Null(h[2].GetComponent<RagdollJointBehaviour>());
            var limp = h[3].GetComponent<RagdollJointBehaviour>();
            Assert.NotNull(limp);
            Assert.True(limp.enabled);
            // Its switched-on step ran at once: the handle is off and stands at its joint.
            Assert.False(h[3].enabled);
            AssertNear(m_joint.GetPosition(), h[3].GetPosition());
        }

        [Fact]
        public void Ragdoll_NoSpare_ChangesNothing()
        {
            var h = FourHandles();
            m_humanoid.Ragdoll(null);
            foreach (var handle in h) Assert.Null(handle.GetComponent<RagdollJointBehaviour>());
            // Even the handle that would qualify stays on, so a null spare stops the call before
            // any handle is touched.
            Assert.True(h[3].enabled);
        }

        [Fact]
        public void Ragdoll_TwoPushes_EnableTheSameComponentAgain_AndASecondCallInOnePushChangesNothing()
        {
            var h = FourHandles();
            h[0].OnPush(null);
            var first = h[3].GetComponent<RagdollJointBehaviour>();
            // The first push has already switched h[3] off and given it a joint, so a repeated
            // call must not add a second one.
            m_humanoid.Ragdoll(h[0]);
            Assert.Single(h[3].GetComponents<RagdollJointBehaviour>());
            Host.Step();

            h[0].OnRelease();
            // The ragdoll joint is switched off, not removed. That is what lets the next push find
            // it and enable the same instance.
            Assert.False(first.enabled);
            Assert.True(h[3].enabled);
            // The release switches on every handle, the one the scene had switched off too.
            Assert.True(h[2].enabled);
            Host.Step();

            h[0].OnPush(null);
            Assert.Single(h[3].GetComponents<RagdollJointBehaviour>());
            Assert.Same(first, h[3].GetComponent<RagdollJointBehaviour>());
            Assert.True(first.enabled);
            // The handle switched off by the scene was switched on by the release, so it goes limp now.
            Assert.NotNull(h[2].GetComponent<RagdollJointBehaviour>());
            Assert.False(h[3].enabled);
        }

        [Fact]
        public void Creation_RunTwice_DoublesTheListsButEveryHandleStillGetsOneRagdollJoint()
        {
            var h = FourHandles();
            // Creation adds to the lists without emptying them. The helpers grow from 4 to 5, and
            // the joint's single body is listed twice.
            m_humanoid.OnCreate();
            // The handles that left the figure on their first frame are not found again; the one switched off is still under it.
            Assert.Equal(5, m_humanoid.m_helpers.Count);
            Assert.Same(h[2], m_humanoid.m_helpers[4]);
            Assert.Equal(2, m_humanoid.m_rigidbodies.Count);
            // This handle now sits in the list at index 2 and again at 4. Switching it on makes it
            // eligible, so the push meets it twice, and one ragdoll joint must still be the
            // result.
            h[2].enabled = true;

            m_humanoid.Ragdoll(h[0]);
            Assert.Single(h[3].GetComponents<RagdollJointBehaviour>());
            Assert.Single(h[2].GetComponents<RagdollJointBehaviour>());
            Assert.Null(h[1].GetComponent<RagdollJointBehaviour>());
            m_humanoid.RagdollReset();
            // The stiff handle is in this set as well: the reset enables handles whether or not
            // they went limp, and turns off the ragdoll joint of those that did.
            Assert.All(h, handle => Assert.True(handle.enabled));
            Assert.False(h[3].GetComponent<RagdollJointBehaviour>().enabled);
        }

        [Fact]
        public void Handles_InactiveWhenTheHumanoidWasMade_AreNeverMadeLimpNorSwitchedOn()
        {
            JointHelperBehaviour spare = null, hidden = null;
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                m_joint = Joint<JointBehaviour>("Head", root.transform, new Vector3(0f, 1.6f, 0f));
                spare = Handle<JointHelperBehaviour>("Spare", root.transform, m_joint);
                hidden = Handle<JointHelperBehaviour>("Hidden", root.transform, m_joint);
                hidden.enabled = false;
                // Here the object itself is inactive, unlike a handle whose component alone is
                // off, so the figure does not gather it and the list holds only the spare.
                hidden.gameObject.SetActive(false);
                m_humanoid = root.AddComponent<HumanoidBehaviour>();
            });
            Assert.Single(m_humanoid.m_helpers);
            // Waking the object later does not enter it in the list, so neither the push nor the
            // release reaches it and its component stays off.
            hidden.gameObject.SetActive(true);
            spare.OnPush(null);
            spare.OnRelease();
            Assert.Null(hidden.GetComponent<RagdollJointBehaviour>());
            Assert.False(hidden.enabled);
        }

        [Fact]
        public void Unphysics_SpinningBody_StopsItsMotionKeepsItsSpin_OnphysicsRestoresOnlyGravity()
        {
            Rigidbody body = null;
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                var bone = Node("Bone", root.transform, new Vector3(0f, 5f, 0f));
                bone.AddComponent<BoxCollider>();
                body = bone.AddComponent<Rigidbody>();
                m_humanoid = root.AddComponent<HumanoidBehaviour>();
            });
            // Both motions are set so that the two can be told apart afterwards: the linear one
            // has to vanish and the spin has to stay.
            body.velocity = new Vector3(3f, 1f, 0f);
            body.angularVelocity = new Vector3(0f, 2f, 0f);

            m_humanoid.Unphysics();
            Assert.False(body.useGravity);
            Assert.Equal(Vector3.zero, body.velocity);
            AssertNear(new Vector3(0f, 2f, 0f), body.angularVelocity, 1e-3f);
            // The body is not made kinematic, so physics keeps simulating it. It hangs only
            // because gravity is off and its velocity was cleared; clearing just one of the two
            // would let it move.
            Assert.False(body.isKinematic);
            float height = body.position.y;
            Host.Steps(10);
            // Weightless and still: it hangs where it was.
            Assert.InRange(body.position.y, height - 1e-3f, height + 1e-3f);

            m_humanoid.Onphysics();
            Assert.True(body.useGravity);
            Assert.False(body.isKinematic);
            Host.Steps(10);
            // The old velocity is not given back, so the drop comes from gravity alone, starting
            // from rest.
            Assert.True(body.position.y < height - 0.05f, "falls again once gravity is back");
        }

        [Fact]
        public void Hips_AtCreation_IsTheFirstHipsJointBelow()
        {
            HipsBehaviour hips = null;
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                hips = Joint<HipsBehaviour>("Hips", root.transform, new Vector3(0f, 1f, 0f));
                // Nested below the first hips, so a search from the top meets the outer one before
                // this one.
                Joint<HipsBehaviour>("Other", hips.transform, Vector3.up);
                m_humanoid = root.AddComponent<HumanoidBehaviour>();
            });
            Assert.Same(hips, m_humanoid.Hips());
        }
    }
}
