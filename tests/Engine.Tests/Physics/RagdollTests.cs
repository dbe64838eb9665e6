/*
 * Tests joints on 3D bodies, from a full ragdoll down to single hinges and welds. Bone and Join
 * build the ragdoll and record each body and joint in the two lists, which the ragdoll test then
 * walks to measure limits and gaps at every step and again at rest. The other tests use Box from
 * the base class and let gravity, a push or the joint itself move the bodies before checking where
 * they end up. Joint anchors are given in the space of the body that carries the joint.
 */
using System.Collections.Generic;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics
{
    public class RagdollTests : PhysicsTest
    {
        /// <summary>
        /// Filled by Join and Bone in build order; the ragdoll test pairs each joint with its
        /// socket point by index, so this order must not change during a test.
        /// </summary>
        readonly List<CharacterJoint> m_joints = new();
        readonly List<Rigidbody> m_bodies = new();

        Rigidbody Bone(string name, Transform? parent, Vector3 worldPos, System.Func<GameObject, Collider> shapeOn, float mass)
        {
            var go = new GameObject(name);
            if (parent != null) go.transform.SetParent(parent, false);
            // Set after parenting and in world space, so bone positions can be written without
            // regard to the parent's place.
            go.transform.position = worldPos;
            shapeOn(go);
            var rb = go.AddComponent<Rigidbody>();
            rb.mass = mass;
            m_bodies.Add(rb);
            return rb;
        }

        /// <summary>
        /// The joint sits on the child and points to the parent. The anchor is in the child's
        /// space, and one swing limit serves both swing directions.
        /// </summary>
        void Join(Rigidbody child, Rigidbody parent, Vector3 localAnchor, Vector3 localAxis, float low, float high, float swing)
        {
            var j = child.gameObject.AddComponent<CharacterJoint>();
            j.connectedBody = parent;
            j.anchor = localAnchor;
            j.axis = localAxis;
            j.lowTwistLimit = new SoftJointLimit(low);
            j.highTwistLimit = new SoftJointLimit(high);
            j.swing1Limit = new SoftJointLimit(swing);
            j.swing2Limit = new SoftJointLimit(swing);
            m_joints.Add(j);
        }

        static Collider BoxOf(GameObject go, Vector3 size) { var c = go.AddComponent<BoxCollider>(); c.size = size; return c; }
        /// <summary>
        /// The direction picks the capsule's long axis: 0 is x, used for the arms, and 1 is y, used
        /// for the legs.
        /// </summary>
        static Collider CapsuleOf(GameObject go, float r, float h, int dir) { var c = go.AddComponent<CapsuleCollider>(); c.radius = r; c.height = h; c.direction = dir; return c; }

        /// <summary>
        /// Stands upright with its arms out, its soles just above the given point. Neighbouring
        /// shapes leave small gaps, such as thigh top 0.89 under hips bottom 0.9, so linked bones
        /// do not start overlapped.
        /// </summary>
        Rigidbody BuildRagdoll(Vector3 at)
        {
            var hips = Bone("Hips", null, at + new Vector3(0f, 1f, 0f), go => BoxOf(go, new Vector3(0.3f, 0.2f, 0.2f)), 3f);
            var spine = Bone("Spine", hips.transform, at + new Vector3(0f, 1.35f, 0f), go => BoxOf(go, new Vector3(0.3f, 0.4f, 0.2f)), 3f);
            var head = Bone("Head", spine.transform, at + new Vector3(0f, 1.72f, 0f), go => { var s = go.AddComponent<SphereCollider>(); s.radius = 0.12f; return s; }, 1f);
            // The anchor falls between the two shapes: 1.35 - 0.2 = 1.15, at the spine's lower end
            // and just above the hips' top at 1.1.
            Join(spine, hips, new Vector3(0f, -0.2f, 0f), Vector3.up, -15f, 15f, 30f);
            Join(head, spine, new Vector3(0f, -0.15f, 0f), Vector3.up, -40f, 40f, 40f);
            foreach (var side in new[] { -1f, 1f })
            {
                var upper = Bone(side < 0 ? "UpperArmL" : "UpperArmR", spine.transform, at + new Vector3(0.32f * side, 1.5f, 0f), go => CapsuleOf(go, 0.05f, 0.3f, 0), 1f);
                var fore = Bone(side < 0 ? "ForearmL" : "ForearmR", upper.transform, at + new Vector3(0.64f * side, 1.5f, 0f), go => CapsuleOf(go, 0.045f, 0.3f, 0), 0.7f);
                var thigh = Bone(side < 0 ? "ThighL" : "ThighR", hips.transform, at + new Vector3(0.1f * side, 0.68f, 0f), go => CapsuleOf(go, 0.06f, 0.42f, 1), 2f);
                var calf = Bone(side < 0 ? "CalfL" : "CalfR", thigh.transform, at + new Vector3(0.1f * side, 0.25f, 0f), go => CapsuleOf(go, 0.05f, 0.42f, 1), 1.5f);
                // Multiplying by side mirrors the anchor to the inner end of the arm: 0.32 - 0.16
                // = 0.16 on the right, -0.16 on the left.
                Join(upper, spine, new Vector3(-0.16f * side, 0f, 0f), Vector3.right, -30f, 30f, 70f);
                Join(fore, upper, new Vector3(-0.16f * side, 0f, 0f), Vector3.right, -10f, 10f, 80f);
                Join(thigh, hips, new Vector3(0f, 0.21f, 0f), Vector3.up, -20f, 20f, 60f);
                Join(calf, thigh, new Vector3(0f, 0.21f, 0f), Vector3.up, -5f, 5f, 80f);
            }
            return hips;
        }

        [Fact]
        public void Ragdoll_DroppedOntoTheFloor_SettlesWithinItsJointLimits()
        {
            Floor();
            var hips = BuildRagdoll(new Vector3(0f, 1.5f, 0f));
            // Hips, spine and head, plus four bones for each of two sides: 3 + 2 × 4 = 11.
            Assert.Equal(11, m_bodies.Count);
            Host.Step();
            var rest = new List<Vector3>();
            // Takes each anchor from the child to the world and then into the parent's space.
            // Recorded before the tumble, it marks where the socket must stay on the parent.
            foreach (var j in m_joints) rest.Add(j.connectedBody!.transform.InverseTransformPoint(j.transform.TransformPoint(j.anchor)));
            hips.angularVelocity = new Vector3(2f, 0f, 1f);
            hips.velocity = new Vector3(0.5f, 0f, 0f);

            float worstSwing = 0f, worstTwistExcess = 0f, worstGap = 0f;
            // Eight seconds, enough for the fall, the impact and the settling.
            for (int step = 0; step < 400; step++)
            {
                Host.Step();
                for (int k = 0; k < m_joints.Count; k++)
                {
                    var j = m_joints[k];
                    float limit = System.MathF.Max(j.swing1Limit.limit, j.swing2Limit.limit);

                    // Inside the limit the difference is negative, so the running maximum stays at
                    // zero until a joint goes past it.
                    worstSwing = System.MathF.Max(worstSwing, j.currentSwing - limit);
                    float tw = j.currentTwist;
                    // Covers both ends of the range: with limits of -15 and 15, a twist of 18
                    // gives 3 and a twist of -20 gives 5.
                    worstTwistExcess = System.MathF.Max(worstTwistExcess, System.MathF.Max(j.lowTwistLimit.limit - tw, tw - j.highTwistLimit.limit));
                    // Both ends of the socket stay together.
                    var a = j.transform.TransformPoint(j.anchor);
                    var b = j.connectedBody!.transform.TransformPoint(rest[k]);
                    worstGap = System.MathF.Max(worstGap, (a - b).magnitude);
                }
            }

            for (int k = 0; k < m_joints.Count; k++)
            {
                var j = m_joints[k];
                // The same gap as in the loop, but held to 0.02 at rest, where 0.1 is allowed
                // while moving.
                var gap = (j.transform.TransformPoint(j.anchor) - j.connectedBody!.transform.TransformPoint(rest[k])).magnitude;
                Assert.True(gap < 0.02f, j.name + " socket at rest apart by " + gap);
                // At rest every joint sits inside its limits; the impact may overshoot a little (soft limits).
                Assert.True(j.currentSwing <= System.MathF.Max(j.swing1Limit.limit, j.swing2Limit.limit) + 2f, j.name + " swing at rest " + j.currentSwing);
                Assert.InRange(j.currentTwist, j.lowTwistLimit.limit - 2f, j.highTwistLimit.limit + 2f);
            }
            foreach (var rb in m_bodies)
            {
                var p = rb.transform.position;
                Assert.True(Finite(p), rb.name + " is finite");
                Assert.True(p.y > -0.05f, rb.name + " stays above the floor: " + p.y);
                // The hips started at 2.5, so a height below 0.6 for every bone rules out a figure
                // that is still upright.
                Assert.True(p.y < 0.6f, rb.name + " lies on the floor: " + p.y);
                Assert.True(rb.velocity.magnitude < 0.2f, rb.name + " has come to rest: " + rb.velocity.magnitude);
                Assert.True(rb.angularVelocity.magnitude < 0.5f, rb.name + " has stopped turning: " + rb.angularVelocity.magnitude);
            }
            // During the fall a joint may pass its limit by up to 15 degrees; at rest the margin
            // above is only 2.
            Assert.True(worstSwing < 15f, "swing within limits, worst excess " + worstSwing);
            Assert.True(worstTwistExcess < 15f, "twist within limits, worst excess " + worstTwistExcess);
            Assert.True(worstGap < 0.1f, "sockets hold, worst gap " + worstGap);
        }

        [Fact]
        public void HingeAndFixedJoints_HoldTheirBodies()
        {
            Engine.Physics.Physics.gravity = new Vector3(0f, -9.81f, 0f);
            // A door on a vertical hinge to the world, pushed sideways: it turns, stays on its hinge, within limits.
            var door = Box("Door", new Vector3(0.5f, 1f, 0f), new Vector3(1f, 2f, 0.1f), body: true);
            var hinge = door.AddComponent<HingeJoint>();
            // The door's left edge: 0.5 - 0.5 puts the hinge line at world x = 0. With no
            // connected body the other end is fixed to the world.
            hinge.anchor = new Vector3(-0.5f, 0f, 0f);
            hinge.axis = Vector3.up;
            hinge.useLimits = true;
            hinge.limits = new JointLimits { min = -45f, max = 45f };
            // A weight welded under a hanging post.
            var post = Box("Post", new Vector3(3f, 2f, 0f), Vector3.one * 0.5f, body: true, kinematic: true);
            var weight = Box("Weight", new Vector3(3f, 1f, 0f), Vector3.one * 0.5f, body: true);
            // The post is kinematic and does not fall, and a gap of 0.5 separates the two boxes,
            // so the weld alone carries the weight.
            weight.AddComponent<FixedJoint>().connectedBody = post.GetComponent<Rigidbody>();
            Host.Step();
            // Pushes at the free edge, a full unit from the hinge, so the impulse turns the door
            // instead of pressing on the hinge.
            door.GetComponent<Rigidbody>()!.AddForceAtPosition(new Vector3(0f, 0f, 50f), new Vector3(1f, 1f, 0f), ForceMode.Impulse);
            Host.Steps(200);
            var edge = door.transform.TransformPoint(new Vector3(-0.5f, 0f, 0f));
            Assert.True((edge - new Vector3(0f, 1f, 0f)).magnitude < 0.05f, "hinge holds: " + edge);
            // Allows 5 degrees beyond the limit of 45; the next check makes sure that the door
            // moved at all.
            Assert.InRange(hinge.angle, -50f, 50f);
            Assert.True(System.MathF.Abs(hinge.angle) > 20f, "the push turned the door: " + hinge.angle);
            Assert.Equal(1f, weight.transform.position.y, 1);
            Assert.Equal(3f, weight.transform.position.x, 1);
            Assert.Equal(new Vector3(0f, 1f, 0f), hinge.connectedAnchor); // recorded when configured automatically
        }

        [Theory]
        [InlineData(50f, true)]
        [InlineData(300f, false)]
        public void Joint_PastItsBreakForce_BreaksAndLetsGo(float breakForce, bool breaks)
        {
            var post = Box("Post", new Vector3(0f, 5f, 0f), Vector3.one * 0.5f, body: true, kinematic: true);
            var weight = Box("Weight", new Vector3(0f, 4f, 0f), Vector3.one * 0.5f, body: true);
            weight.GetComponent<Rigidbody>()!.mass = 10f;
            var weld = weight.AddComponent<HingeJoint>();
            weld.connectedBody = post.GetComponent<Rigidbody>();
            // One unit above the weight's centre is the post's centre, so the weight hangs
            // straight down and its load on the joint is steady.
            weld.anchor = new Vector3(0f, 1f, 0f);
            weld.breakForce = breakForce;                 // against the weight's 98 N
            Host.Steps(30);
            // A broken joint is destroyed, so it compares equal to null; 50 is below the load of
            // 10 × 9.81 and breaks, while 300 holds.
            Assert.Equal(breaks, weld == null);
            // Let go, the weight can fall about 1.8 units in 0.6 s; held, it stays near 4.
            Assert.Equal(breaks, weight.transform.position.y < 3.5f);
        }

        [Fact]
        public void ConnectedAnchorSetByHand_PullsTheBodyToIt()
        {
            // Without gravity the joint is the only thing that can move the ball.
            Engine.Physics.Physics.gravity = Vector3.zero;
            var ball = Box("Ball", new Vector3(0f, 0f, 0f), Vector3.one * 0.5f, body: true);
            var j = ball.AddComponent<CharacterJoint>();
            j.autoConfigureConnectedAnchor = false;
            // The socket starts half a unit above the ball, so the joint has to close that
            // distance by moving the ball up.
            j.connectedAnchor = new Vector3(0f, 0.5f, 0f); // the world point the socket is held to
            Host.Steps(100);
            Assert.Equal(0.5f, ball.transform.position.y, 1);
        }
    }
}
