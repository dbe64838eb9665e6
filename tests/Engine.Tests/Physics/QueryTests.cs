/*
 * Checks the 3D ray, sphere and box queries against a fixed row of unit boxes, along with layer
 * masks and layer names. BuildRange lays the row along the x axis and must run before the queries
 * that use it; its final step comes before any of them. Expected distances follow from the boxes'
 * faces, half a unit from their centres. A table of rays drives the main raycast test, and the
 * remaining tests cover the other query forms.
 */
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics
{
    public class QueryTests : PhysicsTest
    {
        const int TargetLayer = 9;

        /// <summary>
        /// Going right from the origin the near faces are at 1.5 (disabled), 2.5 (trigger), 4.5
        /// (wall) and 9.5 (target). Going left there is only Hidden, at -2.5, on the layer that
        /// default raycasts leave out.
        /// </summary>
        void BuildRange()
        {
            LayerMask.SetLayerName(TargetLayer, "Target");
            Box("Off", new Vector3(2f, 0f, 0f), Vector3.one).GetComponent<BoxCollider>()!.enabled = false;
            Box("Zone", new Vector3(3f, 0f, 0f), Vector3.one).GetComponent<BoxCollider>()!.isTrigger = true;
            Box("Wall", new Vector3(5f, 0f, 0f), Vector3.one);
            Box("Target", new Vector3(10f, 0f, 0f), Vector3.one).layer = TargetLayer;
            Box("Hidden", new Vector3(-3f, 0f, 0f), Vector3.one).layer = 2;
            Host.Step();
        }

        public static TheoryData<string, int, QueryTriggerInteraction, float, Vector3, bool, string?> Rays => new()
        {
            { "triggers by default", ~0, QueryTriggerInteraction.UseGlobal, float.PositiveInfinity, Vector3.right, true, "Zone" },
            { "triggers ignored", ~0, QueryTriggerInteraction.Ignore, float.PositiveInfinity, Vector3.right, true, "Wall" },
            { "global policy off", ~0, QueryTriggerInteraction.UseGlobal, float.PositiveInfinity, Vector3.right, false, "Wall" },
            { "asked for triggers", ~0, QueryTriggerInteraction.Collide, float.PositiveInfinity, Vector3.right, false, "Zone" },
            { "mask of one layer", 1 << TargetLayer, QueryTriggerInteraction.UseGlobal, float.PositiveInfinity, Vector3.right, true, "Target" },
            { "short of the wall", ~0, QueryTriggerInteraction.Ignore, 4f, Vector3.right, true, null },
            { "reaches the wall", ~0, QueryTriggerInteraction.Ignore, 4.6f, Vector3.right, true, "Wall" },
            { "unnormalised direction", ~0, QueryTriggerInteraction.Ignore, 4.6f, new Vector3(7f, 0f, 0f), true, "Wall" },
            { "zero direction", ~0, QueryTriggerInteraction.UseGlobal, float.PositiveInfinity, Vector3.zero, true, null },
            { "zero distance", ~0, QueryTriggerInteraction.UseGlobal, 0f, Vector3.right, true, null },
            { "ignore-raycast layer left out by default", Engine.Physics.Physics.DefaultRaycastLayers, QueryTriggerInteraction.UseGlobal, float.PositiveInfinity, Vector3.left, true, null },
            { "ignore-raycast layer when asked", ~0, QueryTriggerInteraction.UseGlobal, float.PositiveInfinity, Vector3.left, true, "Hidden" },
            { "empty mask", 0, QueryTriggerInteraction.UseGlobal, float.PositiveInfinity, Vector3.right, true, null },
        };

        [Theory]
        [MemberData(nameof(Rays))]
        public void Raycast_FromOrigin_HitsTheExpectedCollider(string why, int mask, QueryTriggerInteraction q, float max, Vector3 dir, bool globalTriggers, string? expected)
        {
            BuildRange();
            // Set for each row, because rows that use the global setting depend on it; the base
            // class restores it afterwards.
            Engine.Physics.Physics.queriesHitTriggers = globalTriggers;
            bool hit = Engine.Physics.Physics.Raycast(Vector3.zero, dir, out var info, max, mask, q);
            // Reads as (expected is not null) == hit: a null name in the table means that the ray
            // must miss.
            Assert.True(expected is not null == hit, why);
            if (expected is null) return;
            Assert.Equal(expected, info.collider!.gameObject.name);
            Assert.True(info.transform == info.collider.transform);
            // The face toward the origin: 5 - 0.5 = 4.5 for the wall, and -3 + 0.5 = -2.5 for
            // Hidden, where the ray runs left.
            var wantX = info.collider.transform.position.x - 0.5f * System.MathF.Sign(dir.x);
            Assert.Equal(wantX, info.point.x, 3);
            // Distance is in world units whatever the direction's length: the row with direction
            // (7, 0, 0) still reports 4.5 and is hit within a reach of 4.6.
            Assert.Equal(System.MathF.Abs(wantX), info.distance, 3);
            Assert.Equal(-System.MathF.Sign(dir.x), info.normal.x, 3);
        }

        [Fact]
        public void Raycast_StartingInsideACollider_PassesThroughIt()
        {
            BuildRange();
            // Starts at the wall's centre, so the wall is not reported and the next box along is.
            Assert.True(Engine.Physics.Physics.Raycast(new Vector3(5f, 0f, 0f), Vector3.right, out var hit, 100f));
            Assert.Equal("Target", hit.collider!.name);
        }

        [Fact]
        public void RaycastAllAndNonAlloc_ReturnEveryHitWithinReach()
        {
            BuildRange();
            var all = Engine.Physics.Physics.RaycastAll(Vector3.zero, Vector3.right, 100f);
            var names = System.Array.ConvertAll(all, h => h.collider!.name);
            // Sorted by name, so the test does not depend on the order in which hits are returned.
            System.Array.Sort(names, System.StringComparer.Ordinal);
            Assert.Equal(new[] { "Target", "Wall", "Zone" }, names);

            var buffer = new RaycastHit[2];
            // Three colliders lie on the ray but the buffer holds two: the result is the number
            // written, not the number found.
            Assert.Equal(2, Engine.Physics.Physics.RaycastNonAlloc(new Ray(Vector3.zero, Vector3.right), buffer, 100f));
            // A reach of 4 takes in the zone at 2.5 and stops short of the wall at 4.5.
            Assert.Equal(1, Engine.Physics.Physics.RaycastNonAlloc(Vector3.zero, Vector3.right, buffer, 4f, ~0, QueryTriggerInteraction.Collide));
            Assert.Equal("Zone", buffer[0].collider!.name);
        }

        [Fact]
        public void Overlaps_FindCollidersByExactShape_WithMaskAndTriggerPolicy()
        {
            BuildRange();
            // The sphere spans x from 3.1 to 4.9; the zone's face at 3.5 and the wall's at 4.5 are
            // each 0.5 from its centre.
            var names = System.Array.ConvertAll(Engine.Physics.Physics.OverlapSphere(new Vector3(4f, 0f, 0f), 0.9f), c => c.name);
            System.Array.Sort(names, System.StringComparer.Ordinal);
            Assert.Equal(new[] { "Wall", "Zone" }, names);

            // The sphere's box reaches the wall's corner region but the sphere itself does not.
            Assert.Empty(Engine.Physics.Physics.OverlapSphere(new Vector3(4.2f, 1.2f, 0f), 0.6f));

            var buffer = new Collider[4];
            int n = Engine.Physics.Physics.OverlapSphereNonAlloc(new Vector3(4f, 0f, 0f), 0.9f, buffer, ~0, QueryTriggerInteraction.Ignore);
            Assert.Equal(1, n);
            Assert.Equal("Wall", buffer[0].name);

            // A box turned 45° about z reaches further along x than its half extent.
            var turned = Quaternion.Euler(0f, 0f, 45f);
            // The box is centred at x = 8.85. Turned, its corner reaches 0.5 × √2 ≈ 0.707 further,
            // to about 9.56, past the target's face at 9.5.
            Assert.Single(Engine.Physics.Physics.OverlapBox(new Vector3(10f, 0f, 0f) + new Vector3(-1.15f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f), turned, 1 << TargetLayer));
            // Unturned it ends at 9.35 and misses, which shows that the rotation is taken into
            // account.
            Assert.Empty(Engine.Physics.Physics.OverlapBox(new Vector3(10f, 0f, 0f) + new Vector3(-1.15f, 0f, 0f), new Vector3(0.5f, 0.5f, 0.5f), Quaternion.identity, 1 << TargetLayer));
            Assert.Equal(1, Engine.Physics.Physics.OverlapBoxNonAlloc(new Vector3(10f, 0f, 0f), Vector3.one * 0.2f, buffer, Quaternion.identity, 1 << TargetLayer));
        }

        [Fact]
        public void Collider_RaycastBoundsAndClosestPoint_AnswerForThatColliderAlone()
        {
            BuildRange();
            var wall = GameObject.Find("Wall")!.GetComponent<BoxCollider>()!;
            Assert.True(wall.Raycast(new Ray(new Vector3(5f, 5f, 0f), Vector3.down), out var hit, 10f));
            Assert.Equal(0.5f, hit.point.y, 3);
            // The top face is 4.5 below the ray's start, so a reach of 4 falls short.
            Assert.False(wall.Raycast(new Ray(new Vector3(5f, 5f, 0f), Vector3.down), out _, 4f));
            // This ray runs straight down at x = 0, clear of the wall, whatever else the scene
            // holds.
            Assert.False(wall.Raycast(new Ray(new Vector3(0f, 5f, 0f), Vector3.down), out _, 10f));

            wall.transform.localScale = new Vector3(2f, 1f, 3f);
            // The step lets the collider take up the new scale before its bounds are read.
            Host.Step();
            var b = wall.bounds;
            Assert.Equal(2f, b.size.x, 3);
            Assert.Equal(3f, b.size.z, 3);
            Assert.Equal(5f, b.center.x, 3);

            // A point outside is moved to the surface, here the top face at 0.5; a point inside
            // comes back unchanged.
            var p = wall.ClosestPoint(new Vector3(5f, 4f, 0f));
            Assert.Equal(new Vector3(5f, 0.5f, 0f), p);
            Assert.Equal(new Vector3(5.2f, 0.1f, 0f), wall.ClosestPoint(new Vector3(5.2f, 0.1f, 0f)));
        }

        [Fact]
        public void SphereCast_StopsWhereTheSphereTouches()
        {
            Floor();
            Host.Step();
            Assert.True(Engine.Physics.Physics.SphereCast(new Vector3(0.3f, 5f, 0f), 0.5f, Vector3.down, out var hit, 10f));
            // The distance is how far the sphere's centre travels: 5 minus the radius 0.5. The hit
            // point lies on the floor itself.
            Assert.Equal(4.5f, hit.distance, 2);
            Assert.Equal(0f, hit.point.y, 2);
            Assert.True(hit.normal.y > 0.9f, "normal faces the caster: " + hit.normal);
            Assert.False(Engine.Physics.Physics.SphereCast(new Vector3(0.3f, 5f, 0f), 0.5f, Vector3.down, out _, 4f));
        }

        [Fact]
        public void IgnoredLayerPair_PassesThroughEachOther()
        {
            LayerMask.SetLayerName(10, "Car");
            Floor().layer = 10;
            var box = Box("Box", new Vector3(0f, 1f, 0f), Vector3.one, body: true);
            box.layer = 10;
            // Both objects are on layer 10, so the pair to ignore is the layer with itself.
            Engine.Physics.Physics.IgnoreLayerCollision(10, 10);
            Assert.True(Engine.Physics.Physics.GetIgnoreLayerCollision(10, 10));
            Host.Steps(60);
            // Had the floor held it, the box would rest at 0.5; in 1.2 s of free fall it drops
            // about 7 units.
            Assert.True(box.transform.position.y < -1f, "fell through: " + box.transform.position.y);
        }

        [Fact]
        public void LayerNames_RegisteredByContent_MapBothWays()
        {
            LayerMask.SetLayerName(8, "Field");
            LayerMask.SetLayerName(9, "Target");
            Assert.Equal(8, LayerMask.NameToLayer("Field"));
            Assert.Equal("Target", LayerMask.LayerToName(9));
            Assert.Equal(4, LayerMask.NameToLayer("Water"));
            // An unknown name gives -1, which must not be used as a shift count when building a
            // mask.
            Assert.Equal(-1, LayerMask.NameToLayer("Nowhere"));
            Assert.Equal("", LayerMask.LayerToName(40));
            // The unknown name adds no bit, so the result is 1 + 256 = 257.
            Assert.Equal((1 << 0) | (1 << 8), LayerMask.GetMask("Default", "Field", "Nowhere"));
            // The mask type converts from int and back without changing the bits.
            LayerMask m = 1 << 5;
            Assert.Equal(32, (int)m);
            Assert.Equal(32, m.value);
        }
    }
}
