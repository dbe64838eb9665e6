/*
 * Runs the 2D physics through whole scenes: bodies, joints, contact callbacks and spatial queries.
 * Each test builds objects, advances the host by a number of 0.02 s steps, and compares positions,
 * velocities or recorded callbacks with values worked out from the set-up. Gravity, the trigger
 * switch and the layer pairs are static state, so the constructor sets them before each test and a
 * test may then change them. Simulation results are read only after stepping.
 */
using System.Collections.Generic;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics
{
    public class Physics2DTests : PhysicsTest
    {
        /// <summary>
        /// Runs after the base constructor, which sets up the host and the 3D switches but leaves
        /// the 2D ones to this class.
        /// </summary>
        public Physics2DTests()
        {
            Physics2D.gravity = new Vector2(0f, -9.81f);
            Physics2D.queriesHitTriggers = true;
            Physics2D.ResetLayerCollisions();
        }

        /// <summary>
        /// Writes callbacks as text in arrival order, so that a test can compare the whole
        /// sequence, and keeps the collision objects for later checks of normals and velocities.
        /// </summary>
        public class Recorder2D : Behaviour
        {
            public readonly List<string> Log = new();
            public readonly List<Collision2D> Hits = new();
            public override void OnCollisionEnter2D(Collision2D c) { Log.Add("Enter:" + c.gameObject!.name + ":" + LayerMask.LayerToName(c.gameObject.layer)); Hits.Add(c); }
            public override void OnCollisionExit2D(Collision2D c) => Log.Add("Exit:" + c.collider!.name);
            public override void OnTriggerEnter2D(Collider2D other) => Log.Add("TriggerEnter:" + other.name);
            public override void OnTriggerExit2D(Collider2D other) => Log.Add("TriggerExit:" + other.name);
        }

        static GameObject Wall(string name, Transform parent, Vector2 local, Vector2 size)
        {
            var go = new GameObject(name);
            // Parented without keeping the world pose; the Vector2 written next has zero depth, so
            // the wall lies in its parent's plane, at z = 5 for the bucket.
            go.transform.SetParent(parent, false);
            go.transform.localPosition = local;
            // The wall has no body of its own: its collider belongs to the bucket's body above it,
            // which makes the three walls one moving shape.
            go.AddComponent<BoxCollider2D>().size = size;
            return go;
        }

        [Fact]
        public void Drop_FallsIntoBucketHeldByTargetJoint_AndReleasingTheJointDropsTheBucket()
        {
            var bucket = new GameObject("Bucket");
            bucket.transform.position = new Vector3(0f, 0f, 5f);
            var body = bucket.AddComponent<Rigidbody2D>();
            body.mass = 1f;
            // Without this an off-centre hit, such as the drop landing at x = 0.1, could tip the
            // bucket about its joint.
            body.freezeRotation = true;
            Wall("Bottom", bucket.transform, new Vector2(0f, -1f), new Vector2(2f, 0.2f));
            Wall("Left", bucket.transform, new Vector2(-1f, 0f), new Vector2(0.2f, 2f));
            Wall("Right", bucket.transform, new Vector2(1f, 0f), new Vector2(0.2f, 2f));
            var joint = bucket.AddComponent<TargetJoint2D>();
            joint.target = new Vector2(0f, 0f);
            joint.frequency = 5f;
            joint.dampingRatio = 1f;
            joint.maxForce = 1000f;
            var rec = bucket.AddComponent<Recorder2D>();

            var drop = new GameObject("Drop") { layer = 4 };
            drop.transform.position = new Vector3(0.1f, 3f, 5f);
            var dropBody = drop.AddComponent<Rigidbody2D>();
            dropBody.mass = 0.2f;
            drop.AddComponent<CircleCollider2D>().radius = 0.2f;

            // Three seconds. The drop needs about 0.87 s to fall 3.7 units, from y = 3 to rest at
            // -0.7 (floor face at -0.9 plus radius 0.2), and the rest is time to settle.
            Host.Steps(150);
            var p = drop.transform.position;
            Assert.InRange(p.x, -0.85f, 0.85f);
            Assert.InRange(p.y, -0.95f, 0f);
            Assert.Equal(5f, p.z, 4);                      // the plane's depth stays
            Assert.True(dropBody.velocity.magnitude < 0.1f, "the drop rests: " + dropBody.velocity);
            Assert.True(((Vector2)bucket.transform.position).magnitude < 0.1f, "the joint holds the bucket near its target: " + bucket.transform.position);
            Assert.Contains("Enter:Drop:Water", rec.Log);
            var hit = rec.Hits.Find(h => h.gameObject!.name == "Drop")!;
            // The receiver is the bucket, so otherCollider is its own part that was touched, while
            // gameObject is the drop. The callback reaches the bucket although the collider sits
            // on a child.
            Assert.True(hit.otherCollider!.gameObject.name == "Bottom");
            Assert.True(hit.contactCount > 0);
            Assert.True(hit.GetContact(0).normal.y < -0.5f, "normal points from the drop toward the bucket: " + hit.GetContact(0).normal);
            // Negative because the velocity is that of the drop as seen from the bucket; it lands
            // at roughly 8 units per second downward.
            Assert.True(hit.relativeVelocity.y < -1f);

            // Moving the target alone must drag the bucket along, with 1.2 s to get there.
            joint.target = new Vector2(2f, 0f);
            Host.Steps(60);
            Assert.InRange(bucket.transform.position.x, 1.8f, 2.2f);

            joint.enabled = false;
            // In 0.6 s a free fall covers about 1.8 units, well past the 0.5 asked for.
            Host.Steps(30);
            Assert.True(bucket.transform.position.y < -0.5f, "released bucket falls: " + bucket.transform.position.y);
        }

        [Fact]
        public void TargetJoint_OnAStaticBodyTurnedDynamic_HoldsItAtTheTarget()
        {
            var bucket = new GameObject("Bucket");
            bucket.transform.position = new Vector3(0f, 2f, 0f);
            var rb = bucket.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Static;
            bucket.AddComponent<BoxCollider2D>();
            var joint = bucket.AddComponent<TargetJoint2D>();
            joint.target = new Vector2(0f, 2f);
            Host.Steps(25);
            // The joint was added while the body was static. It must take hold once the body turns
            // dynamic, since two seconds of free fall would otherwise carry the bucket about 20
            // units down.
            rb.bodyType = RigidbodyType2D.Dynamic;
            Host.Steps(100);
            Assert.InRange(bucket.transform.position.y, 1.8f, 2.05f);
            Assert.True(joint.enabled);
        }

        [Fact]
        public void TransformWrite_TeleportsThe2DBody_AndKeepsItsVelocity()
        {
            Physics2D.gravity = Vector2.zero;
            var go = new GameObject("Drop");
            var rb = go.AddComponent<Rigidbody2D>();
            go.AddComponent<CircleCollider2D>();
            rb.velocity = new Vector2(3f, 0f);
            // One step first, so the later transform write hits a body that is already simulated
            // and moving.
            Host.Step();
            go.transform.position = new Vector3(-4f, 2f, 1f);
            Host.Step();
            // The step starts from the written position and adds one step of travel: -4 + 3 × 0.02
            // = -3.94.
            Assert.Equal(-4f + 3f * 0.02f, go.transform.position.x, 3);
            Assert.Equal(2f, go.transform.position.y, 3);
            Assert.Equal(3f, rb.velocity.x, 3);

            go.transform.localEulerAngles = new Vector3(0f, 0f, 30f);
            Host.Step();
            // Body rotation is in degrees and follows the transform's z angle.
            Assert.Equal(30f, rb.rotation, 1);
        }

        [Fact]
        public void BodyType_StaticThenDynamic_StartsFalling()
        {
            var go = new GameObject("Bucket");
            go.transform.position = new Vector3(0f, 5f, 0f);
            var rb = go.AddComponent<Rigidbody2D>();
            rb.bodyType = RigidbodyType2D.Static;
            go.AddComponent<BoxCollider2D>();
            // Half a second as a static body: any fall at all would show in the fourth decimal.
            Host.Steps(25);
            Assert.Equal(5f, go.transform.position.y, 4);
            rb.bodyType = RigidbodyType2D.Dynamic;
            // In 0.2 s the body falls about 0.2 units and reaches roughly -1.96 units per second,
            // so both limits below have room to spare.
            Host.Steps(10);
            Assert.True(go.transform.position.y < 4.9f);
            Assert.True(rb.velocity.y < -0.5f);
        }

        [Theory]
        [InlineData(0f, 0f)]
        [InlineData(1f, -9.81f)]
        [InlineData(2f, -19.62f)]
        public void GravityScale_ScalesTheFall(float scale, float expectedVelocity)
        {
            var rb = new GameObject("B").AddComponent<Rigidbody2D>();
            rb.gameObject.AddComponent<CircleCollider2D>();
            rb.gravityScale = scale;
            Host.Steps(50); // one second
            // Speed after one second is gravity times scale, for example -9.81 × 2 = -19.62; a
            // scale of zero gives no fall.
            Assert.Equal(expectedVelocity, rb.velocity.y, 1);
        }

        [Fact]
        public void NotSimulated_BodyStaysPut_AndTakesNoContacts_ButOffsetCollidersDo()
        {
            var ground = new GameObject("Ground");
            var box = ground.AddComponent<BoxCollider2D>();
            box.size = new Vector2(10f, 1f);
            box.offset = new Vector2(0f, -2f);          // top face at y = -1.5
            var a = new GameObject("A");
            var rb = a.AddComponent<Rigidbody2D>();
            a.AddComponent<CircleCollider2D>().radius = 0.5f;
            rb.simulated = false;
            // Switched off, the body ignores gravity for 0.4 s and keeps its exact height.
            Host.Steps(20);
            Assert.Equal(0f, a.transform.position.y, 4);
            rb.simulated = true;
            Host.Steps(100);
            // The circle rests with its centre one radius above the offset box's top face: -1.5 +
            // 0.5 = -1.
            Assert.Equal(-1f, a.transform.position.y, 1);
        }

        [Fact]
        public void AddForce_Twice_ActsTwiceOverTheNextStep()
        {
            Physics2D.gravity = Vector2.zero;
            var rb = new GameObject("B").AddComponent<Rigidbody2D>();
            rb.gameObject.AddComponent<CircleCollider2D>();
            rb.mass = 2f;
            Host.Step();
            rb.AddForce(new Vector2(10f, 0f));
            rb.AddForce(new Vector2(10f, 0f));
            Host.Step();
            // Both forces add up: 20 / 2 kg × 0.02 s = 0.2.
            Assert.Equal(0.2f, rb.velocity.x, 3);
            Host.Step();
            // The speed stays the same because a force acts for one step only and has to be added
            // again to go on.
            Assert.Equal(0.2f, rb.velocity.x, 3);
        }

        [Fact]
        public void Queries_RayPointAndCircle_RespectLayersTriggersAndSwitches()
        {
            var wall = new GameObject("Wall");
            wall.transform.position = new Vector3(5f, 0f, 0f);
            wall.AddComponent<BoxCollider2D>();
            var zone = new GameObject("Zone") { layer = 4 };
            zone.transform.position = new Vector3(2f, 0f, 0f);
            zone.AddComponent<CircleCollider2D>().isTrigger = true;
            var off = new GameObject("Off");
            off.transform.position = new Vector3(1f, 0f, 0f);
            off.AddComponent<BoxCollider2D>().enabled = false;
            Host.Step();

            var hit = Physics2D.Raycast(Vector2.zero, Vector2.right);
            Assert.True(hit);
            Assert.Equal("Zone", hit.collider!.name);
            // The zone is centred at x = 2 with radius 0.5, so its near side is at 1.5. The
            // disabled box at x = 1 would have been struck first, at 0.5.
            Assert.Equal(1.5f, hit.distance, 2);
            Assert.Equal("Wall", Physics2D.Raycast(Vector2.zero, Vector2.right, 10f, 1 << 0).collider!.name);
            // A reach of 1 ends before the zone at 1.5.
            Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.right, 1f));
            // A zero direction gives no ray and so no hit, instead of an error.
            Assert.False(Physics2D.Raycast(Vector2.zero, Vector2.zero));
            Physics2D.queriesHitTriggers = false;
            Assert.Equal("Wall", Physics2D.Raycast(Vector2.zero, Vector2.right).collider!.name);
            Physics2D.queriesHitTriggers = true;

            Assert.True(Physics2D.OverlapPoint(new Vector2(5.4f, 0.4f)) == wall.GetComponent<BoxCollider2D>());
            Assert.True(Physics2D.OverlapPoint(new Vector2(1f, 0f)) == null);
            // The circle reaches x = 4.6, just past the wall's face at 4.5, and is too far from
            // the zone.
            Assert.True(Physics2D.OverlapCircle(new Vector2(4f, 0f), 0.6f) == wall.GetComponent<BoxCollider2D>());
            // The wall's nearest corner, (4.5, 0.5), is about 0.98 away, beyond the 0.5 radius.
            Assert.True(Physics2D.OverlapCircle(new Vector2(3.6f, 0.9f), 0.5f) == null);
            // The centres are 1.2 apart and the radii sum to 1.3, so they overlap; the mask admits
            // the zone's layer alone.
            Assert.True(Physics2D.OverlapCircle(new Vector2(2f, 1.2f), 0.8f, 1 << 4) == zone.GetComponent<CircleCollider2D>());
        }

        [Fact]
        public void TriggerAndEdgeAndPolygon_ReportContactsAfterTheStep()
        {
            var ground = new GameObject("Ground");
            ground.AddComponent<EdgeCollider2D>().points = new[] { new Vector2(-5f, 0f), new Vector2(5f, 0f) };
            var zone = new GameObject("Zone");
            zone.transform.position = new Vector3(0f, 2f, 0f);
            zone.AddComponent<BoxCollider2D>().isTrigger = true;
            var rock = new GameObject("Rock");
            rock.transform.position = new Vector3(0f, 4f, 0f);
            rock.AddComponent<Rigidbody2D>();
            rock.AddComponent<PolygonCollider2D>().points = new[] { new Vector2(-0.3f, -0.3f), new Vector2(0.3f, -0.3f), new Vector2(0f, 0.4f) };
            var rec = rock.AddComponent<Recorder2D>();
            Host.Steps(120);
            // The whole log is compared, so the order counts, and a second ground contact after a
            // bounce would fail too.
            Assert.Equal(new[] { "TriggerEnter:Zone", "TriggerExit:Zone", "Enter:Ground:Default" }, rec.Log);
            // Flat on its base the rock's origin is 0.3 above the edge. Tipped onto a slanted side
            // it would be about 0.16, outside the range.
            Assert.InRange(rock.transform.position.y, 0.2f, 0.4f);
        }
    }
}
