/*
 * Exercises a goal structure's physics: Touch frees its kinematic bodies and pushes them, and Init
 * puts them back. Flag assembles a structure for the touch tests while its root is inactive, then
 * activates it so that the component starts with its references in place; the creation test does
 * the same by hand. After a call to Touch or Init, a test advances simulated time through Host and
 * only then reads positions or velocities, because a push shows in a body's motion after physics
 * has stepped.
 */
using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The goal structure that bursts when touched and is put back by <see cref="GoalFlag.Init"/>.</summary>
    public class GoalFlagTests : GameTest
    {
        public GoalFlagTests() : base(GameWorld.Bare) { }

        /// <summary>
        /// Bodies start kinematic, so gravity and contacts leave them where they are placed until
        /// something clears that flag. The local position is set after parenting, which makes it
        /// relative to the parent.
        /// </summary>
        static Rigidbody Body(string name, Transform parent, Vector3 local, bool gravity = true)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = local;
            go.AddComponent<BoxCollider>().size = Vector3.one * 0.5f;
            var body = go.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.useGravity = gravity;
            return body;
        }

        /// <summary>A flag at <paramref name="at"/> with blocks at the given local places and two pillars.</summary>
        static GoalFlag Flag(Vector3 at, IEnumerable<Vector3> blocks, bool gravity = true, bool withPillars = true)
        {
            var go = new GameObject("Goal");
            // The root stays inactive until blockParent and pillars are assigned. Activated
            // earlier, the component would start up with no parent to collect blocks from.
            go.SetActive(false);
            go.transform.position = at;
            var parent = new GameObject("Blocks").transform;
            parent.SetParent(go.transform, false);
            foreach (var local in blocks) Body("Block", parent, local, gravity);
            var flag = go.AddComponent<GoalFlag>();
            flag.blockParent = parent;
            if (withPillars)
            {
                // Pillars hang from the root and not from the block parent, so they reach the flag
                // only through its pillars list and are not among the collected blocks.
                flag.pillars.Add(Body("PillarL", go.transform, new Vector3(-2f, 1f, 0f), gravity));
                flag.pillars.Add(Body("PillarR", go.transform, new Vector3(2f, 1f, 0f), gravity));
            }
            go.SetActive(true);
            return flag;
        }

        /// <summary>
        /// With boxes 0.5 wide, centres 0.6 apart leave gaps of 0.1, and the upper box starts at
        /// 0.55 above lower tops at 0.5. Nothing overlaps, so no contact pushes the boxes apart
        /// when they are freed. Index 3 is the upper box.
        /// </summary>
        static readonly Vector3[] Wall = { new(-0.6f, 0.25f, 0f), new(0f, 0.25f, 0f), new(0.6f, 0.25f, 0f), new(0f, 0.8f, 0f) };

        [Fact]
        public void Creation_CollectsTheActiveBodiesUnderTheBlockParent_InHierarchyOrder()
        {
            var go = new GameObject("Goal");
            go.SetActive(false);
            var parent = new GameObject("Blocks").transform;
            parent.SetParent(go.transform, false);
            var first = Body("First", parent, Vector3.zero);
            var nested = Body("Nested", first.transform, Vector3.up);
            // An inactive body between two active ones must be left out without disturbing the
            // order of the others.
            var off = Body("Off", parent, Vector3.right);
            off.gameObject.SetActive(false);
            var last = Body("Last", parent, Vector3.left);
            var flag = go.AddComponent<GoalFlag>();
            flag.blockParent = parent;
            go.SetActive(true);
            // The order is depth first: Nested is a child of First, so it comes before First's
            // sibling Last.
            Assert.Equal(new[] { first, nested, last }, flag.Blocks);
        }

        [Fact]
        public void Touch_ThenInit_StandsStillAndStraightWhereItBegan()
        {
            var flag = Flag(new Vector3(0f, 0f, 5f), Wall);
            // The search starts at the flag and not at its block parent, so it yields four blocks
            // and two pillars, and the checks below cover all six.
            var bodies = flag.GetComponentsInChildren<Rigidbody>();
            var locals = new List<Vector3>();
            foreach (var b in bodies) locals.Add(b.transform.localPosition);

            flag.Touch();
            Assert.All(bodies, b => Assert.False(b.isKinematic));
            Host.RunSeconds(0.5f);
            // The flag stands at z = 5 and the push comes from behind it, so passing 5.2 within
            // half a second shows real movement along positive z.
            Assert.All(bodies, b => Assert.True(b.transform.position.z > 5.2f, b.name + " flew away from the push"));

            flag.Init();
            // Time runs on after Init so that leftover velocity or gravity would show as drift
            // from the recorded places.
            Host.RunSeconds(0.5f);
            for (int i = 0; i < bodies.Length; i++)
            {
                Assert.True(bodies[i].isKinematic);
                Assert.True((bodies[i].transform.localPosition - locals[i]).magnitude < 1e-4f, bodies[i].name + " back at " + locals[i] + ", is " + bodies[i].transform.localPosition);
                Assert.True(Quaternion.Angle(Quaternion.identity, bodies[i].transform.localRotation) < 0.01f, bodies[i].name + " straight");
            }
        }

        [Fact]
        public void Touch_Twice_PushesTwice()
        {
            // Two flags far beyond each other's reach.
            var once = Flag(Vector3.zero, Wall, gravity: false, withPillars: false);
            var twice = Flag(new Vector3(500f, 0f, 0f), Wall, gravity: false, withPillars: false);
            once.Touch();
            twice.Touch();
            twice.Touch();
            // A single physics step turns the pushes into velocity. With gravity off, the speed
            // read below comes from the pushes alone.
            Host.Step(Time.fixedDeltaTime);
            for (int i = 0; i < once.Blocks.Count; i++)
            {
                float one = once.Blocks[i].velocity.magnitude;
                Assert.True(one > 0.01f);
                // The second push must add to the first and not replace it, hence double the
                // speed, compared to two decimals.
                Assert.Equal(2f * one, twice.Blocks[i].velocity.magnitude, 2);
            }
        }

        [Fact]
        public void Touch_PushFallsOffWithDistance_NothingBeyondFifty()
        {
            // The push comes from one unit behind the flag: blocks at 1, 10, 25, 40 and 51 units from it.
            float[] distances = { 1f, 10f, 25f, 40f, 51f };
            var places = new List<Vector3>();
            foreach (float d in distances) places.Add(new Vector3(0f, 0f, d - 1f));
            var flag = Flag(Vector3.zero, places, gravity: false, withPillars: false);
            flag.Touch();
            Host.Step(Time.fixedDeltaTime);
            float nearest = flag.Blocks[0].velocity.z;
            Assert.True(nearest > 0f);
            for (int i = 1; i < distances.Length; i++)
            {
                // The push falls off linearly, and dividing by the nearest block's factor of 0.98
                // cancels its strength, so the test holds for any force. At 10 units the factor is
                // 0.8, giving 0.816 of the nearest speed; at 25 it is 0.5, giving 0.51; at 51 it
                // would be negative and is clamped to zero.
                float expected = nearest * System.MathF.Max(0f, 1f - distances[i] / 50f) / (1f - distances[0] / 50f);
                Assert.Equal(expected, flag.Blocks[i].velocity.z, 3);
                // The blocks lie straight ahead of the push, so none of it may go sideways.
                Assert.Equal(0f, flag.Blocks[i].velocity.x, 4);
            }
            Assert.Equal(Vector3.zero, flag.Blocks[4].velocity);
        }

        [Fact]
        public void Flag_BeforeAnyCall_KeepsTheScenesPhysicsState()
        {
            var flag = Flag(Vector3.zero, Wall);
            Host.RunSeconds(0.5f);
            Assert.All(flag.Blocks, b => Assert.True(b.isKinematic));
            // The upper block has a gap beneath it, so it would sink at once if the bodies were
            // loose.
            Assert.Equal(Wall[3], flag.Blocks[3].transform.localPosition);
        }
    }
}
