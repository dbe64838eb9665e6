/*
 * Checks how bodies move, sleep and touch by running whole simulation steps. Each test builds its
 * objects, changes them between steps, advances through Host and then reads velocity, position or
 * the log of a ContactRecorder. The expected numbers rest on a step of 0.02 s. Tests of a single
 * influence set gravity to zero first, so that nothing else changes the velocity; the falling,
 * resting and freezing tests keep it. Physics is written out as Engine.Physics.Physics because the
 * short name would resolve to this namespace.
 */
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics
{
    public class RigidbodyTests : PhysicsTest
    {
        [Fact]
        public void FallingBox_LandsOnFloor_EntersCollisionWithContactPointsOnTheFloorTop()
        {
            Floor();
            var box = Box("Box", new Vector3(0f, 3f, 0f), Vector3.one, body: true);
            var rec = box.AddComponent<ContactRecorder>();
            // The floor gets its own recorder because each side of a contact must be told, with
            // the other side's name.
            var floorRec = GameObject.Find("Floor")!.AddComponent<ContactRecorder>();

            Host.RunUntil(() => rec.Collisions.Count > 0, 200, "box touches the floor");

            var c = rec.Collisions[0];
            Assert.Equal("Floor", c.gameObject!.name);
            Assert.True(c.contactCount > 0);
            // The floor's top lies at y = 0, so contact points must be near that height, whatever
            // the box's own position.
            foreach (var p in c.contacts)
            {
                Assert.InRange(p.point.y, -0.1f, 0.1f);
                Assert.True(p.normal.y > 0.9f, "normal points from the floor toward the box: " + p.normal);
            }
            // The box moves down and the floor stands still, so a positive y shows that the value
            // is the floor's velocity minus the box's.
            Assert.True(c.relativeVelocity.y > 1f, "the floor approaches the box from below: " + c.relativeVelocity);
            Assert.Equal(1, rec.Count("CollisionEnter:Floor"));
            Assert.Equal(1, floorRec.Count("CollisionEnter:Box"));

            // Over 100 more steps the contact persists: the enter count must stay at 1 while stays
            // pile up. The bound on stays is loose, as their exact number is not part of the rule.
            Host.Steps(100);
            Assert.Equal(1, rec.Count("CollisionEnter:Floor"));
            Assert.True(rec.Count("CollisionStay:Floor") > 10);
            // A cube 1 m high resting on y = 0 has its centre at 0.5.
            Assert.InRange(box.transform.position.y, 0.45f, 0.55f);

            // Switching the floor off ends the contact on both sides, and the box falls (asleep or not).
            GameObject.Find("Floor")!.GetComponent<BoxCollider>()!.enabled = false;
            Host.Steps(3);
            Assert.Equal(1, rec.Count("CollisionExit:Floor"));
            Assert.Equal(1, floorRec.Count("CollisionExit:Box"));
            // The centre starts near 0.5, so a height below 0 means the box has passed through the
            // place where the floor's top was.
            Host.Steps(20);
            Assert.True(box.transform.position.y < 0f, "falls once the floor is off: " + box.transform.position.y);
        }

        [Fact]
        public void AddForce_AddedTwiceInOneStep_ActsTwiceOverThatStepOnly()
        {
            Engine.Physics.Physics.gravity = Vector3.zero;
            var a = new GameObject("A").AddComponent<Rigidbody>();
            a.mass = 2f;
            Host.Step();
            a.AddForce(new Vector3(10f, 0f, 0f));
            a.AddForce(new Vector3(10f, 0f, 0f));
            Host.Step();
            // Δv = 2 × F / m × dt
            Assert.Equal(2f * 10f / 2f * 0.02f, a.velocity.x, 4);
            // No force is added before this step, so the velocity must stay at 0.2. If the two
            // forces were kept instead of being used up, it would reach 0.4.
            Host.Step();
            Assert.Equal(0.2f, a.velocity.x, 4);
            Assert.True(a.transform.position.x > 0f);
        }

        [Fact]
        public void SleepingBody_GivenAForce_WakesAndMoves()
        {
            Floor();
            // The crate starts with its centre at 0.5, already resting on the floor, so the 200
            // steps (4 s) go into falling asleep and not into landing.
            var rb = Box("Crate", new Vector3(0f, 0.5f, 0f), Vector3.one, body: true).GetComponent<Rigidbody>()!;
            Host.Steps(200);
            Assert.True(rb.IsSleeping());
            rb.AddForce(new Vector3(0f, 300f, 0f)); // 6 m/s up after one step
            // At about 6 m/s a step covers 0.12 m, so two steps lift the centre from 0.5 past 0.6
            // even with gravity pulling back.
            Host.Steps(2);
            Assert.False(rb.IsSleeping());
            Assert.True(rb.transform.position.y > 0.6f, "lifted: " + rb.transform.position.y);

            // The crate has to land and fall asleep again, so that the next check sees the effect
            // of WakeUp alone.
            Host.Steps(400);
            Assert.True(rb.IsSleeping());
            rb.WakeUp();
            // No force or motion comes with WakeUp, yet the body must still be awake after a full
            // step.
            Host.Step();
            Assert.False(rb.IsSleeping());
        }

        /// <summary>
        /// With mass 2 and a push of 10, Force gives 10 / 2 × 0.02 = 0.1, Acceleration 10 × 0.02 =
        /// 0.2, Impulse 10 / 2 = 5 and VelocityChange 10. A mass other than 1 is needed to tell the
        /// modes that divide by mass from those that don't.
        /// </summary>
        [Theory]
        [InlineData(ForceMode.Force, 0.1f)]
        [InlineData(ForceMode.Acceleration, 0.2f)]
        [InlineData(ForceMode.Impulse, 5f)]
        [InlineData(ForceMode.VelocityChange, 10f)]
        public void AddForce_EachMode_ChangesVelocityByItsRule(ForceMode mode, float expected)
        {
            Engine.Physics.Physics.gravity = Vector3.zero;
            var a = new GameObject("A").AddComponent<Rigidbody>();
            a.mass = 2f;
            a.drag = 0f;
            a.AddForce(new Vector3(10f, 0f, 0f), mode);
            Host.Step();
            Assert.Equal(expected, a.velocity.x, 3);
        }

        [Fact]
        public void Drag_SlowsByOneOverOnePlusDragTimesStep_AndSpinIsCapped()
        {
            Engine.Physics.Physics.gravity = Vector3.zero;
            var rb = new GameObject("B").AddComponent<Rigidbody>();
            rb.drag = 1f;
            // Without angular drag only the cap can lower the spin, so the result can be compared
            // with maxAngularVelocity itself.
            rb.angularDrag = 0f;
            rb.velocity = new Vector3(10f, 0f, 0f);
            rb.angularVelocity = new Vector3(0f, 50f, 0f);
            // One step at drag 1 leaves 10 / 1.02, about 9.80, and cuts the requested spin of 50
            // down to the maximum.
            Host.Step();
            Assert.Equal(10f / (1f + 0.02f), rb.velocity.x, 2);
            Assert.Equal(rb.maxAngularVelocity, rb.angularVelocity.magnitude, 2);
        }

        [Fact]
        public void KinematicBody_SwitchedToDynamic_WakesAndFalls()
        {
            var go = Box("Limb", new Vector3(0f, 5f, 0f), Vector3.one, body: true, kinematic: true);
            var rb = go.GetComponent<Rigidbody>()!;
            // Gravity is on here, so staying at y = 5 also shows that a kinematic body ignores it.
            Host.Steps(150); // long enough for the library to put a still body to sleep
            Assert.Equal(5f, go.transform.position.y, 3);

            // The switch alone has to wake the body; a sleeping one would hang in the air at y =
            // 5.
            rb.isKinematic = false;
            Host.Steps(10);
            Assert.False(rb.IsSleeping());
            Assert.True(go.transform.position.y < 4.95f, "falls after the switch: " + go.transform.position.y);

            // Turning kinematic again must stop the body at once. The height is read before the
            // next step, so any fall speed carried over would show up as a difference.
            rb.isKinematic = true;
            float y = go.transform.position.y;
            Host.Steps(5);
            Assert.Equal(y, go.transform.position.y, 3);
        }

        [Fact]
        public void DynamicBody_TransformWrittenByCode_TeleportsAndKeepsVelocity()
        {
            Engine.Physics.Physics.gravity = Vector3.zero;
            var rb = new GameObject("B").AddComponent<Rigidbody>();
            rb.velocity = new Vector3(1f, 0f, 0f);
            Host.Step();
            // The write replaces the 0.02 m already travelled. The next step starts from x = 10
            // and adds 1 m/s × 0.02 s, which gives 10.02; a lost velocity would leave exactly 10.
            rb.transform.position = new Vector3(10f, 2f, 0f);
            Host.Step();
            Assert.Equal(10.02f, rb.transform.position.x, 3);
            Assert.Equal(2f, rb.transform.position.y, 3);
            Assert.Equal(1f, rb.velocity.x, 3);
        }

        [Fact]
        public void DynamicChildOfMovedParent_FollowsTheParent()
        {
            Engine.Physics.Physics.gravity = Vector3.zero;
            var parent = new GameObject("Parent");
            var child = new GameObject("Child");
            child.transform.SetParent(parent.transform, false);
            child.transform.localPosition = new Vector3(0f, 1f, 0f);
            var rb = child.AddComponent<Rigidbody>();
            Host.Step();
            // Only the parent is written to, so the child's body has to notice that its world
            // position changed: (5, 0, 0) plus the local (0, 1, 0).
            parent.transform.position = new Vector3(5f, 0f, 0f);
            Host.Step();
            // Reads the body's own position and not the transform's, to show that the move reached
            // the simulation.
            Assert.Equal(5f, rb.position.x, 3);
            Assert.Equal(1f, rb.position.y, 3);
        }

        [Fact]
        public void KinematicChildOfMovingDynamicBody_FollowsItsParent()
        {
            Engine.Physics.Physics.gravity = Vector3.zero;
            var parent = new GameObject("Cart");
            var cart = parent.AddComponent<Rigidbody>();
            var child = new GameObject("Hook");
            child.transform.SetParent(parent.transform, false);
            child.transform.localPosition = new Vector3(0f, 1f, 0f);
            var hook = child.AddComponent<Rigidbody>();
            hook.isKinematic = true;
            cart.velocity = new Vector3(2f, 0f, 0f);
            // 25 steps are 0.5 s, so at 2 m/s the cart covers 1 m.
            Host.Steps(25);
            Assert.Equal(1f, parent.transform.position.x, 2);
            // One decimal is enough here: it accepts a hook that trails the cart by one step,
            // which is 0.04 m.
            Assert.Equal(parent.transform.position.x, hook.position.x, 1);
            Assert.Equal(1f, hook.position.y, 3);
        }

        [Fact]
        public void KinematicBody_MovedByTransform_PushesDynamicBody()
        {
            Engine.Physics.Physics.gravity = Vector3.zero;
            var pusher = Box("Pusher", new Vector3(-2f, 0f, 0f), Vector3.one, body: true, kinematic: true);
            var ball = Box("Ball", new Vector3(0f, 0f, 0f), Vector3.one, body: true);
            // Forty moves of 0.05 m take the pusher from x = -2 to 0, at 2.5 m/s. The cubes touch
            // once the centres are 1 m apart, about halfway through, and from then on the ball
            // must give way.
            for (int i = 0; i < 40; i++)
            {
                pusher.transform.position += new Vector3(0.05f, 0f, 0f);
                Host.Step();
            }
            Assert.True(ball.transform.position.x > 0.5f, "pushed along: " + ball.transform.position.x);
            // The ball must not push back: the pusher ends exactly where its transform was put.
            Assert.Equal(0f, pusher.transform.position.x, 3);

            // A jump of many metres is a teleport: the ball in between is not flung.
            var ballAt = ball.transform.position;
            pusher.transform.position = new Vector3(20f, 0f, 0f);
            Host.Steps(3);
            Assert.Equal(20f, pusher.GetComponent<Rigidbody>()!.position.x, 3);
            // The ball may still be drifting from the earlier push, and at 2.5 m/s three steps
            // make 0.15 m. The limit of 0.5 leaves room for that but not for a hit by the jump.
            Assert.True((ball.transform.position - ballAt).magnitude < 0.5f, "not flung: " + ball.transform.position);
        }

        [Fact]
        public void ExplosionForce_FallsOffLinearlyAndStopsAtTheRadius()
        {
            Engine.Physics.Physics.gravity = Vector3.zero;
            var near = new GameObject("Near").AddComponent<Rigidbody>();
            near.transform.position = new Vector3(2.5f, 0f, 0f);
            var far = new GameObject("Far").AddComponent<Rigidbody>();
            far.transform.position = new Vector3(0f, 0f, 6f);
            Host.Step();
            near.AddExplosionForce(100f, Vector3.zero, 5f);
            far.AddExplosionForce(100f, Vector3.zero, 5f);
            Host.Step();
            // At 2.5 m from the centre of a 5 m blast half the force is left, so the velocity is
            // 100 × 0.5 × 0.02 = 1 m/s at mass 1.
            Assert.Equal(100f * 0.5f * 0.02f, near.velocity.x, 3);
            // 6 m is beyond the radius, so the body gets exactly nothing, not a small or negative
            // push.
            Assert.Equal(Vector3.zero, far.velocity);
        }

        [Fact]
        public void FrozenAxes_StayPut()
        {
            var rb = Box("Frozen", new Vector3(0f, 5f, 0f), Vector3.one, body: true).GetComponent<Rigidbody>()!;
            rb.constraints = RigidbodyConstraints.FreezePositionY;
            rb.velocity = new Vector3(1f, 0f, 0f);
            // Gravity stays on to try the frozen y axis. The free x axis covers up to 1 m/s × 0.4
            // s = 0.4 m, and the bound of 0.2 leaves room for drag.
            Host.Steps(20);
            Assert.Equal(5f, rb.transform.position.y, 3);
            Assert.True(rb.transform.position.x > 0.2f);
        }

        [Fact]
        public void RuntimeBody_AddedToAStaticColliderObjectAndRemoved_TakesAndReturnsTheCollider()
        {
            var go = Box("Crate", new Vector3(0f, 3f, 0f), Vector3.one);
            var col = go.GetComponent<BoxCollider>()!;
            Host.Step();
            Assert.True(col.attachedRigidbody == null);
            var rb = go.AddComponent<Rigidbody>();
            // The collider must belong to the new body right after AddComponent, before any step
            // has run.
            Assert.True(col.attachedRigidbody == rb);
            Host.Steps(5);
            Assert.True(go.transform.position.y < 3f);
            Object.Destroy(rb);
            Host.Step();
            // The height is read only after the step that follows Destroy, so the comparison
            // starts once the body is gone.
            float y = go.transform.position.y;
            Host.Steps(5);
            Assert.True(col.attachedRigidbody == null);
            Assert.Equal(y, go.transform.position.y, 4);
            // Removing the body must not take the collider along: the ray runs from y = 10 down to
            // -10, and no floor is built here, so the crate is what it has to hit.
            Assert.True(Engine.Physics.Physics.Raycast(new Vector3(0f, 10f, 0f), Vector3.down, 20f));
        }

        // Each change made between steps to a body left alone for a while, and what must show after one more step.
        public static TheoryData<string> ChangesBetweenSteps => new() { "moved by its transform", "moved with its parent", "velocity set", "force added", "drag raised" };

        /// <summary>
        /// The text picks a branch in two switches: the first makes the change, the second checks
        /// its effect. A new case needs a branch in both.
        /// </summary>
        [Theory]
        [MemberData(nameof(ChangesBetweenSteps))]
        public void ABodyLeftAloneForManySteps_StillTakesAChangeMadeBetweenSteps(string change)
        {
            // Only bodies that changed are looked at before a step: none of these changes may be missed.
            Engine.Physics.Physics.gravity = Vector3.zero;
            var holder = new GameObject("Holder");
            var go = Box("Drifter", Vector3.zero, Vector3.one, body: true);
            go.transform.SetParent(holder.transform, true);
            var rb = go.GetComponent<Rigidbody>()!;
            rb.velocity = new Vector3(1f, 0f, 0f);
            // Thirty steps of steady drift, with nothing written by code, make this a body that
            // the pre-step look at changed bodies could pass over.
            Host.Steps(30);
            var before = go.transform.position;
            float speed = rb.velocity.x;

            switch (change)
            {
                case "moved by its transform": go.transform.position = new Vector3(0f, 10f, 0f); break;
                case "moved with its parent": holder.transform.position += new Vector3(0f, 10f, 0f); break;
                case "velocity set": rb.velocity = new Vector3(0f, 0f, 5f); break;
                case "force added": rb.AddForce(new Vector3(0f, 0f, 50f)); break;
                case "drag raised": rb.drag = 50f; break;
            }
            Host.Step();

            var after = go.transform.position;
            switch (change)
            {
                case "moved by its transform":
                case "moved with its parent":
                    Assert.InRange(after.y, 9.9f, 10.1f);
                    break;
                case "velocity set":
                case "force added":
                    // One step is enough for both: a velocity of 5 moves the body 0.1 m, and a
                    // force of 50 at mass 1 gives 1 m/s and so 0.02 m.
                    Assert.True(after.z - before.z > 0.01f, change + ": " + after);
                    break;
                case "drag raised":
                    // Drag 50 divides the speed by 1 + 50 × 0.02 = 2 in one step, well below the
                    // 90 % allowed.
                    Assert.True(rb.velocity.x < speed * 0.9f, "drag slows it at once: " + rb.velocity + " from " + speed);
                    break;
            }
        }
    }
}
