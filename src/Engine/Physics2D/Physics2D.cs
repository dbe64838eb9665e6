/*
 * Holds the 2D settings and answers ray, point and circle queries against the current 2D world.
 * Each query fetches the world through `World`, lets the library walk its fixtures, and passes
 * every candidate through `Accept` for the layer and trigger rules. Without a world, queries
 * report no hits rather than creating one. The layer-pair table is separate: queries filter by
 * their mask alone.
 */
using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using AVec = nkast.Aether.Physics2D.Common.Vector2;

namespace Engine.Physics
{
    /// <summary>Global 2D settings and queries in the x–y plane.</summary>
    public static class Physics2D
    {
        public const int IgnoreRaycastLayer = 1 << 2;
        public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
        public const int AllLayers = ~0;

        static Vector2 s_gravity = new Vector2(0f, -9.81f);
        /// <summary>
        /// One row per layer; bit b of row a means the pair a, b is ignored. Both rows of a pair
        /// are written together, so the table stays symmetric.
        /// </summary>
        static readonly uint[] s_ignore = new uint[32];

        public static Vector2 gravity
        {
            get => s_gravity;
            // A value with a NaN or infinite part is dropped and the previous gravity stays.
            set { if (float.IsFinite(value.x) && float.IsFinite(value.y)) s_gravity = value; }
        }

        /// <summary>Whether queries see trigger colliders. True by default.</summary>
        public static bool queriesHitTriggers { get; set; } = true;

        public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
        {
            if (layer1 < 0 || layer1 > 31 || layer2 < 0 || layer2 > 31)
                throw new ArgumentOutOfRangeException(nameof(layer1), "layers must be 0..31");
            // For layers 3 and 5, row 3 gets bit 5 (32) and row 5 gets bit 3 (8).
            if (ignore) { s_ignore[layer1] |= 1u << layer2; s_ignore[layer2] |= 1u << layer1; }
            else { s_ignore[layer1] &= ~(1u << layer2); s_ignore[layer2] &= ~(1u << layer1); }
        }

        /// <summary>
        /// Out-of-range layers give false here instead of throwing as the setter does; reading one
        /// row is enough because the table is symmetric.
        /// </summary>
        public static bool GetIgnoreLayerCollision(int layer1, int layer2)
            => layer1 is >= 0 and <= 31 && layer2 is >= 0 and <= 31 && (s_ignore[layer1] & (1u << layer2)) != 0;

        internal static void ResetLayerCollisions() => Array.Clear(s_ignore);

        static World? World
        {
            get
            {
                var w = PhysicsWorld2D.Existing;
                if (w is null) return null;
                // Runs before each query reads the world, so keep queries going through this
                // property rather than through `PhysicsWorld2D` directly.
                w.SyncStatics();
                return w.World;
            }
        }

        /// <summary>
        /// The collider is found through the fixture's `Tag`; a fixture without one, or whose
        /// collider has no game object, is rejected. When this returns true, `c` is not null.
        /// </summary>
        static bool Accept(Fixture f, int mask, out Collider2D? c)
        {
            c = f.Tag as Collider2D;
            if (c is null || c.m_gameObject is null) return false;
            if ((mask & (1 << c.m_gameObject.layer)) == 0) return false;
            return queriesHitTriggers || !f.IsSensor;
        }

        /// <summary>Closest hit along a ray in the plane; a zero direction hits nothing. Shapes containing the origin are skipped.</summary>
        public static RaycastHit2D Raycast(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        {
            var hit = default(RaycastHit2D);
            var w = World;
            float len = direction.magnitude;
            // Written as a negated comparison so that a NaN distance is refused along with zero
            // and negative ones.
            if (w is null || len < 1e-6f || !(distance > 0f)) return hit;
            var dir = direction / len;
            // The library needs a finite end point, so an unlimited ray stops at 100,000 units.
            // Fractions are relative to this reach: 0.25 of a reach of 10 is a distance of 2.5.
            float reach = float.IsPositiveInfinity(distance) ? 1e5f : distance;
            var end = origin + dir * reach;
            float best = float.MaxValue;
            w.RayCast((f, point, normal, fraction) =>
            {
                // The return value steers the library: -1 ignores this fixture and goes on, while
                // returning the fraction cuts the ray there so that only nearer hits follow.
                if (!Accept(f, layerMask, out var c)) return -1f;
                if (fraction < best)
                {
                    best = fraction;
                    hit.m_collider = c;
                    hit.point = new Vector2(point.X, point.Y);
                    hit.normal = new Vector2(normal.X, normal.Y);
                    hit.fraction = fraction;
                    hit.distance = fraction * reach;
                }
                return fraction;
            }, new AVec(origin.x, origin.y), new AVec(end.x, end.y));
            return hit;
        }

        public static RaycastHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
        {
            var w = World;
            float len = direction.magnitude;
            if (w is null || len < 1e-6f || !(distance > 0f)) return Array.Empty<RaycastHit2D>();
            var dir = direction / len;
            float reach = float.IsPositiveInfinity(distance) ? 1e5f : distance;
            var end = origin + dir * reach;
            var hits = new List<RaycastHit2D>();
            w.RayCast((f, point, normal, fraction) =>
            {
                if (!Accept(f, layerMask, out var c)) return -1f;
                // Adds one entry per fixture hit, so a collider built from several fixtures, such
                // as an edge line, can appear more than once.
                hits.Add(new RaycastHit2D { m_collider = c, point = new Vector2(point.X, point.Y), normal = new Vector2(normal.X, normal.Y), fraction = fraction, distance = fraction * reach });
                // Returning 1 leaves the ray at full length, so farther fixtures are still
                // reported.
                return 1f;
            }, new AVec(origin.x, origin.y), new AVec(end.x, end.y));
            // Fixtures arrive in no distance order, hence the sort; hits with equal fractions may
            // come out in either order.
            hits.Sort((a, b) => a.fraction.CompareTo(b.fraction));
            return hits.ToArray();
        }

        /// <summary>The first collider containing the point, or none.</summary>
        public static Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers)
        {
            var w = World;
            if (w is null) return null;
            var p = new AVec(point.x, point.y);
            Collider2D? found = null;
            // The tiny box only gathers candidates; `TestPoint` decides. The callback returns true
            // to go on and false to stop at the first match, which need not be the nearest.
            var box = new AABB(new AVec(point.x - 1e-4f, point.y - 1e-4f), new AVec(point.x + 1e-4f, point.y + 1e-4f));
            w.QueryAABB(f =>
            {
                if (!Accept(f, layerMask, out var c) || !f.TestPoint(ref p)) return true;
                found = c;
                return false;
            }, ref box);
            return found;
        }

        /// <summary>The first collider overlapping the circle, or none.</summary>
        public static Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers)
        {
            Collider2D? found = null;
            Circle(point, radius, layerMask, c => { found = c; return false; });
            return found;
        }

        public static Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
        {
            var list = new List<Collider2D>();
            // A collider may own several overlapping fixtures, so it is listed once only;
            // returning true keeps the search going.
            Circle(point, radius, layerMask, c => { if (!list.Contains(c)) list.Add(c); return true; });
            return list.ToArray();
        }

        /// <summary>
        /// Shared by both circle queries: `onHit` receives each overlapping collider and returns
        /// false to end the search. A zero, negative or NaN radius finds nothing.
        /// </summary>
        static void Circle(Vector2 point, float radius, int layerMask, Func<Collider2D, bool> onHit)
        {
            var w = World;
            if (w is null || !(radius > 0f)) return;
            var circle = new nkast.Aether.Physics2D.Collision.Shapes.CircleShape(radius, 1f);
            var xfCircle = new nkast.Aether.Physics2D.Common.Transform(new AVec(point.x, point.y), 0f);
            var box = new AABB(new AVec(point.x - radius, point.y - radius), new AVec(point.x + radius, point.y + radius));
            // The box also catches fixtures near its corners that the circle misses, so each child
            // shape is tested exactly, using its body's transform. The first overlapping child
            // settles the fixture.
            w.QueryAABB(f =>
            {
                if (!Accept(f, layerMask, out var c)) return true;
                f.Body.GetTransform(out var xf);
                for (int i = 0; i < f.Shape.ChildCount; i++)
                    if (nkast.Aether.Physics2D.Collision.Collision.TestOverlap(circle, 0, f.Shape, i, ref xfCircle, ref xf)) return onHit(c!);
                return true;
            }, ref box);
        }
    }
}
