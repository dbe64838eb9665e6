/*
 * Checks the humanoid template on a fresh copy: its bones, joints and handles, its animation
 * states, and its fall once every body is dynamic. OpenFigure registers the content, copies the
 * template into m_figure and returns after one frame, by which time the handles have left the
 * figure. Bone then finds parts by name among the figure's children. The animation case drives
 * parameters and lets frames pass before it reads the state, while the fall case switches the
 * animation off and leaves the bones to physics.
 */
using System.Collections.Generic;
using Content.Characters;
using Engine;
using Engine.Physics;
using Game.Characters;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>The character template every character stage copies: its parts, its animation and its fall as a rag doll.</summary>
    public class FigureTemplateTests : CharacterTest
    {
        static readonly string[] BoneNames =
            { "Hips", "Spine", "Head", "UpperArmL", "LowerArmL", "UpperArmR", "LowerArmR", "ThighL", "ShinL", "ThighR", "ShinR" };

        HumanoidBehaviour m_figure;

        /// <summary>
        /// The floor is optional because only the fall needs one. It is centred at -0.5 and one
        /// unit high, so its top lies at height 0.
        /// </summary>
        void OpenFigure(bool floor = false)
        {
            OpenPlay(() =>
            {
                CharacterContent.Register();
                if (floor)
                {
                    var ground = new GameObject("Floor");
                    ground.transform.position = new Vector3(0f, -0.5f, 0f);
                    ground.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
                }
                var template = Resources.Load<GameObject>(CharacterContent.HumanoidPath);
                m_figure = Object.Instantiate(template, new Vector3(1f, 0f, 2f), Quaternion.identity).GetComponent<HumanoidBehaviour>();
            });
        }

        /// <summary>
        /// Inactive objects are searched too, and the first match wins. A missing name throws with
        /// that name in the message instead of handing back a null that would fail somewhere else.
        /// </summary>
        Transform Bone(string name)
        {
            foreach (var t in m_figure.GetComponentsInChildren<Transform>(true))
                if (t.name == name) return t;
            throw new Xunit.Sdk.XunitException("no bone " + name);
        }

        [Fact]
        public void Template_Copy_HasElevenJointedKinematicBonesHipsHeadShinJointsAndThreePlayableHandles()
        {
            OpenFigure();
            Assert.Equal(11, m_figure.m_rigidbodies.Count);
            foreach (var name in BoneNames)
            {
                var bone = Bone(name);
                var body = bone.GetComponent<Rigidbody>();
                Assert.True(body != null && body.isKinematic, name + " has a kinematic body");
                Assert.True(bone.GetComponent<Collider>() != null, name + " has its collider on its own object");
                Assert.True(bone.GetComponentInChildren<MeshRenderer>() != null, name + " has a mesh");
                var joint = bone.GetComponent<CharacterJoint>();
                // The hips are the root of the joint chain and have nothing to hang from, so the
                // joint checks below are skipped for them.
                if (name == "Hips") { Assert.Null(joint); continue; }
                Assert.True(joint != null, name + " has a joint");
                // Each joint must connect to the body of its parent bone, so that the physical
                // chain follows the transform hierarchy.
                Assert.Same(bone.parent.GetComponent<Rigidbody>(), joint.connectedBody);
                // A swing limit above zero and a high twist above the low one leave each joint
                // some room to move.
                Assert.True(joint.swing1Limit.limit > 0f && joint.highTwistLimit.limit > joint.lowTwistLimit.limit);
            }
            Assert.Same(Bone("Hips").GetComponent<HipsBehaviour>(), m_figure.Hips());
            Assert.Equal(0f, m_figure.transform.position.y);

            Assert.Equal(3, m_figure.m_helpers.Count);
            // Keyed by the name of the joint each handle stands for, so the checks further down do
            // not depend on the order of m_helpers.
            var targets = new Dictionary<string, JointHelperBehaviour>();
            foreach (var helper in m_figure.m_helpers)
            {
                Assert.IsType<PlayableJointHelperBehaviour>(helper);
                targets[helper.Target().name] = helper;
                // Detached on the first frame, where its joint stands (a leg's handle already dropping toward the floor).
                Assert.Null(helper.transform.parent);
                var joint = helper.Target().GetPosition();
                var at = helper.GetPosition();
                // Height is set to 0 on both sides, so only the horizontal position is compared
                // and a handle that has begun to drop still passes.
                AssertNear(new Vector3(joint.x, 0f, joint.z), new Vector3(at.x, 0f, at.z), 0.01f);
            }
            Assert.Equal(HelperType.HEAD, targets["Head"].Type());
            Assert.IsType<HeadJointAction>(targets["Head"].Action);
            Assert.Equal(HelperType.NOTHING, targets["ShinL"].Type());
            Assert.IsType<LegJointAction>(targets["ShinL"].Action);
            Assert.IsType<LegJointAction>(targets["ShinR"].Action);
        }

        [Fact]
        public void Animator_IdleBreathes_MoveRuns_ReadyAims_TransHopsBackToIdle()
        {
            OpenFigure();
            var animator = m_figure.GetComponent<Animator>();
            var hips = Bone("Hips");
            // Seeded the wrong way round, so that the first frame's height replaces both values.
            float low = float.MaxValue, high = float.MinValue;
            for (int i = 0; i < 130; i++)
            {
                Host.Step();
                low = System.MathF.Min(low, hips.localPosition.y);
                high = System.MathF.Max(high, hips.localPosition.y);
            }
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
            // The two ranges meet at 1.045, so hips held still at any other height would miss at
            // least one of them.
            Assert.InRange(low, 1.035f, 1.045f);
            Assert.InRange(high, 1.045f, 1.055f);

            var driver = m_figure.Animator();
            driver.Float("Move", 1f);
            // The state is read only after two frames, because a parameter change needs frames to
            // carry the animator over. The same wait follows each later change.
            Host.Steps(2);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Run"));
            driver.Float("Move", 0f);
            Host.Steps(2);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

            driver.Bool("Ready", true);
            Host.Steps(2);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Aim"));
            // Euler angles are read within 0 to 360 degrees, so an arm turned to -80 reads as 280.
            // A hanging arm near 0 stays far below 200.
            Assert.True(Bone("UpperArmR").localEulerAngles.x > 200f, "the arm is raised forward");
            driver.Bool("Ready", false);
            Host.Steps(2);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

            // A trigger needs no switching back: the hop ends by itself, and half a second later
            // the figure is idle again.
            driver.Trigger("Trans");
            Host.Steps(6);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Hop"));
            // Idle hips stay at or below 1.055, so a height over 1.1 can only come from the hop.
            Assert.True(hips.localPosition.y > 1.1f, "the hop lifts the hips");
            Host.RunSeconds(0.5f);
            Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        }

        [Fact]
        public void AllBodiesDynamic_DropsOntoTheFloorAndSettlesWithinItsJointLimits()
        {
            OpenFigure(floor: true);
            Host.FrameSeconds = 0.02f;
            // A running animator would go on writing the bones' poses and work against the
            // physics.
            m_figure.GetComponent<Animator>().enabled = false;
            var joints = m_figure.GetComponentsInChildren<CharacterJoint>();
            // One joint for each of the eleven bones except the hips.
            Assert.Equal(10, joints.Length);
            // As a death does: every collider off, then each bone's own back on (a living character's are off).
            foreach (var collider in m_figure.GetComponentsInChildren<Collider>()) collider.enabled = false;
            // Only colliders on bones come back on. The hit capsule belongs to no body, so it
            // stays off and cannot hold the falling figure up.
            foreach (var body in m_figure.m_rigidbodies)
            {
                body.isKinematic = false;
                body.GetComponent<Collider>().enabled = true;
            }
            // A push so it falls over rather than straight down.
            m_figure.m_rigidbodies[1].velocity = new Vector3(0f, 0f, 1.5f);

            // Starting at 0 records only swing beyond a limit; joints that stay inside theirs
            // leave it at 0.
            float worstSwing = 0f;
            // 300 frames of 0.02 s make 6 s, time enough to fall and come to rest. The swing is
            // sampled every frame because the worst excess comes on impact and is gone by the end.
            for (int i = 0; i < 300; i++)
            {
                Host.Step();
                foreach (var j in joints)
                    worstSwing = System.MathF.Max(worstSwing, j.currentSwing - j.swing1Limit.limit);
            }
            foreach (var body in m_figure.m_rigidbodies)
            {
                var p = body.transform.position;
                Assert.True(float.IsFinite(p.x) && float.IsFinite(p.y) && float.IsFinite(p.z), body.name + " is finite");
                Assert.True(p.y > -0.1f, body.name + " stays above the floor: " + p.y);
                // With the floor's top at 0, each bone must end between -0.1 and 0.7. The lower
                // bound allows a little sinking in, and the upper one rules out a figure still
                // standing with its hips near 1.045.
                Assert.True(p.y < 0.7f, body.name + " lies on the floor: " + p.y);
                Assert.True(body.velocity.magnitude < 0.3f, body.name + " has come to rest: " + body.velocity.magnitude);
            }
            // At rest a joint may exceed its swing limit by 3 degrees at most, while the check
            // after this loop allows just under 15 for the moments of impact.
            foreach (var j in joints)
                Assert.True(j.currentSwing <= j.swing1Limit.limit + 3f, j.name + " rests within its swing: " + j.currentSwing);
            Assert.True(worstSwing < 15f, "swings stay near their limits on impact, worst excess " + worstSwing);
        }
    }
}
