/*
 * Answers ray, sphere-sweep and overlap queries against the collision tree. Each query checks its
 * input, syncs moved static colliders, stores its layer mask and trigger choice in fields, and
 * then walks the tree, with Accept reading those fields for each candidate. Because the fields and
 * m_queryHits are shared, one query must finish before the next begins on the same world.
 */
using System;
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics
{
    internal sealed partial class PhysicsWorld3D
    {
        int m_queryMask;
        bool m_queryTriggers;
        /// <summary>
        /// The filters are created on first use and kept, so a query allocates no new delegate.
        /// They can be reused because they read the mask and trigger choice from the fields.
        /// </summary>
        DynamicTree.RayCastFilterPre? m_rayPre;
        DynamicTree.RayCastFilterPost? m_rayPost;
        DynamicTree.SweepCastFilterPre? m_sweepPre;
        readonly List<IDynamicTreeProxy> m_queryHits = new();

        static bool TriggersFor(QueryTriggerInteraction q) => q switch
        {
            QueryTriggerInteraction.Ignore => false,
            QueryTriggerInteraction.Collide => true,
            _ => Physics.queriesHitTriggers,
        };

        // Static colliders moved since the last step are found where they are now (also while paused).
        void BeforeQuery() => SyncStatics();

        /// <summary>
        /// Passes a collider that has a shape, lies on a layer in the mask and is no unwanted
        /// trigger. Layer 3 tests bit 8, so mask 9 lets it through and mask 4 does not.
        /// </summary>
        bool Accept(Collider? c)
        {
            if (c is null || c.m_shape is null) return false;
            if ((m_queryMask & (1 << c.m_gameObject!.layer)) == 0) return false;
            return m_queryTriggers || !c.isTrigger;
        }

        public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int mask, QueryTriggerInteraction q)
        {
            hit = default;
            if (!ValidRay(origin, ref direction, maxDistance)) return false;
            BeforeQuery();
            m_queryMask = mask;
            m_queryTriggers = TriggersFor(q);
            m_rayPre ??= p => Accept(OwnerOf(p));
            m_rayPost ??= r => r.Lambda > 0f; // a ray starting inside a collider does not hit it
            // The tree gets a finite length in place of infinity.
            float max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
            if (!World.DynamicTree.RayCast(origin.ToJ(), direction.ToJ(), max, m_rayPre, m_rayPost, out var proxy, out var normal, out float lambda))
                return false;
            var c = OwnerOf(proxy);
            if (c is null) return false;
            hit.m_collider = c;
            // The direction has unit length by now, so lambda is the distance in world units.
            hit.distance = lambda;
            hit.point = origin + direction * lambda;
            hit.normal = normal.ToE();
            return true;
        }

        /// <summary>
        /// Rejects rays that cannot be cast and normalises the direction in place. Without that, a
        /// direction of (0, 0, 10) would report a hit 4 units away as 0.4.
        /// </summary>
        static bool ValidRay(Vector3 origin, ref Vector3 direction, float maxDistance)
        {
            // Written as a negated comparison so that NaN is refused along with zero and negative
            // lengths; positive infinity passes.
            if (!(maxDistance > 0f) || !JitterConvert.IsFinite(origin) || !JitterConvert.IsFinite(direction)) return false;
            float len = direction.magnitude;
            if (len < 1e-6f) return false;
            direction /= len;
            return true;
        }

        /// <summary>Every hit along the ray, unordered.</summary>
        public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int mask, QueryTriggerInteraction q, List<RaycastHit> into)
        {
            // Cleared before the checks, so an invalid ray leaves an empty list and not the
            // previous results.
            into.Clear();
            if (!ValidRay(origin, ref direction, maxDistance)) return 0;
            BeforeQuery();
            m_queryMask = mask;
            m_queryTriggers = TriggersFor(q);
            m_queryHits.Clear();
            var o = origin.ToJ();
            var d = direction.ToJ();
            // This query takes neither filter nor length, so the layer, trigger, exact shape and
            // distance tests all follow in the loop.
            World.DynamicTree.Query(m_queryHits, in o, in d);
            foreach (var proxy in m_queryHits)
            {
                var c = OwnerOf(proxy);
                if (!Accept(c)) continue;
                if (!c!.m_shape!.RayCast(in o, in d, out var normal, out float lambda)) continue;
                // Drops colliders the ray starts inside, as Raycast does, and hits at or beyond
                // the maximum distance. Infinity needs no replacement here, as it is only
                // compared.
                if (lambda <= 0f || lambda >= maxDistance) continue;
                into.Add(new RaycastHit { m_collider = c, distance = lambda, point = origin + direction * lambda, normal = normal.ToE() });
            }
            return into.Count;
        }

        public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int mask, QueryTriggerInteraction q)
        {
            hit = default;
            if (!(radius > 0f) || !ValidRay(origin, ref direction, maxDistance)) return false;
            BeforeQuery();
            m_queryMask = mask;
            m_queryTriggers = TriggersFor(q);
            m_sweepPre ??= p => Accept(OwnerOf(p));
            var o = origin.ToJ();
            var d = direction.ToJ();
            float max = float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;
            // No post filter is passed, so a hit at distance zero is not turned away here as it is
            // in Raycast.
            if (!World.DynamicTree.SweepCastSphere(radius, in o, in d, max, m_sweepPre, null, out var proxy, out _, out var pointB, out var normal, out float lambda))
                return false;
            var c = OwnerOf(proxy);
            if (c is null) return false;
            hit.m_collider = c;
            // This is how far the sphere's centre travels before touching, not the distance from
            // the origin to the contact point.
            hit.distance = lambda;
            hit.point = pointB.ToE();
            // The sweep's normal points from the sphere toward the collider; callers get it facing
            // back toward the sphere.
            hit.normal = -normal.ToE();
            return true;
        }

        public void OverlapSphere(Vector3 position, float radius, int mask, QueryTriggerInteraction q, List<Collider> into)
        {
            into.Clear();
            // A zero, negative or NaN radius finds nothing.
            if (!(radius > 0f) || !JitterConvert.IsFinite(position)) return;
            var sphere = SupportPrimitives.CreateSphere(radius);
            var box = new JBoundingBox((position - Vector3.one * radius).ToJ(), (position + Vector3.one * radius).ToJ());
            Overlap(ref sphere, position.ToJ(), JQuaternion.Identity, box, mask, q, into);
        }

        public void OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int mask, QueryTriggerInteraction q, List<Collider> into)
        {
            into.Clear();
            var h = Collider.Abs(halfExtents);
            // The signs of the half extents do not matter, but a box that is flat along some axis
            // finds nothing.
            if (!(h.x > 0f && h.y > 0f && h.z > 0f) || !JitterConvert.IsFinite(center)) return;
            var prim = SupportPrimitives.CreateBox(h.ToJ());
            // World box of the oriented box.
            var r = orientation.normalized;
            // Adds up the absolute extents of the three rotated half axes. Half extents (2, 1, 1)
            // turned 90 degrees about z give (0, 2, 0) + (1, 0, 0) + (0, 0, 1) = (1, 2, 1).
            var ax = Collider.Abs(r * new Vector3(h.x, 0f, 0f)) + Collider.Abs(r * new Vector3(0f, h.y, 0f)) + Collider.Abs(r * new Vector3(0f, 0f, h.z));
            var box = new JBoundingBox((center - ax).ToJ(), (center + ax).ToJ());
            Overlap(ref prim, center.ToJ(), r.ToJ(), box, mask, q, into);
        }

        /// <summary>
        /// Shared by the sphere and box queries: the tree picks candidates by world box, then the
        /// exact shapes are compared. The box must enclose the whole primitive, or colliders
        /// outside it would be missed.
        /// </summary>
        void Overlap<T>(ref T prim, JVector position, JQuaternion orientation, JBoundingBox box, int mask, QueryTriggerInteraction q, List<Collider> into)
            where T : struct, ISupportMappable
        {
            BeforeQuery();
            m_queryMask = mask;
            m_queryTriggers = TriggersFor(q);
            m_queryHits.Clear();
            World.DynamicTree.Query(m_queryHits, in box);
            foreach (var proxy in m_queryHits)
            {
                var c = OwnerOf(proxy);
                if (!Accept(c)) continue;
                RigidBodyShape shape = c!.m_shape!;
                var host = c.m_host!;
                // Needed because boxes can overlap where shapes do not, such as near the corners
                // of a sphere's box.
                if (NarrowPhase.Overlap(in prim, in shape, in orientation, host.Orientation, in position, host.Position))
                    into.Add(c);
            }
        }
    }
}
