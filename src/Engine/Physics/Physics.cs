/*
 * Static front door to the 3D world: it holds gravity, query defaults and the layer matrix, and
 * forwards each query to the current PhysicsWorld3D. The short overloads unpack a ray or fill in
 * defaults and end in one full overload per query. Queries with several results collect them in a
 * per-thread scratch list, copy them to the caller and empty the list, so the next query on that
 * thread starts from nothing. With no world, queries report no hit or an empty result, while the
 * settings can still be read and changed.
 */
using System;
using System.Collections.Generic;

namespace Engine.Physics
{
    /// <summary>Global 3D settings and queries: ray casts, overlaps, the layer collision matrix.</summary>
    public static class Physics
    {
        /// <summary>
        /// These are bit masks, not layer numbers: layer 2 gives 1 &lt;&lt; 2 = 4, and the default
        /// ray cast mask is every bit except that one.
        /// </summary>
        public const int IgnoreRaycastLayer = 1 << 2;
        public const int DefaultRaycastLayers = ~IgnoreRaycastLayer;
        public const int AllLayers = ~0;

        static Vector3 s_gravity = new Vector3(0f, -9.81f, 0f);
        /// <summary>
        /// Row a, bit b is set when layers a and b ignore each other. The matrix is kept symmetric,
        /// so either row answers for the pair.
        /// </summary>
        static readonly uint[] s_ignore = new uint[32];
        /// <summary>
        /// Scratch lists, one per thread and created on first use. They must be empty between
        /// queries, because results are added to whatever they hold.
        /// </summary>
        [ThreadStatic] static List<RaycastHit>? t_hits;
        [ThreadStatic] static List<Collider>? t_colliders;

        /// <summary>Gravity of the 3D world, (0, −9.81, 0) by default.</summary>
        public static Vector3 gravity
        {
            get => s_gravity;
            // A vector with a NaN or infinite component is dropped without an error, and the
            // previous gravity stays.
            set { if (JitterConvert.IsFinite(value)) s_gravity = value; }
        }

        /// <summary>Whether queries see trigger colliders when they do not say. True by default.</summary>
        public static bool queriesHitTriggers { get; set; } = true;

        /// <summary>Kept for content; sleeping follows the library's own thresholds.</summary>
        public static float sleepThreshold { get; set; } = 0.005f;

        public static int defaultSolverIterations { get; set; } = 6;

        // ---- layer matrix ----------------------------------------------------------------------

        /// <summary>Makes colliders on two layers pass through each other (or collide again).</summary>
        public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
        {
            if (layer1 < 0 || layer1 > 31 || layer2 < 0 || layer2 > 31)
                throw new ArgumentOutOfRangeException(nameof(layer1), "layers must be 0..31");
            // Both rows change together to keep the matrix symmetric: for layers 8 and 9, row 8
            // gets bit 0x200 and row 9 gets bit 0x100. When both layers are the same, the two
            // lines touch the same bit, and that layer ignores itself.
            if (ignore)
            {
                s_ignore[layer1] |= 1u << layer2;
                s_ignore[layer2] |= 1u << layer1;
            }
            else
            {
                s_ignore[layer1] &= ~(1u << layer2);
                s_ignore[layer2] &= ~(1u << layer1);
            }
        }

        /// <summary>
        /// Out-of-range layers answer false here, whereas IgnoreLayerCollision throws for them.
        /// </summary>
        public static bool GetIgnoreLayerCollision(int layer1, int layer2)
            => layer1 is >= 0 and <= 31 && layer2 is >= 0 and <= 31 && (s_ignore[layer1] & (1u << layer2)) != 0;

        /// <summary>Clears the matrix (tests, content reload).</summary>
        internal static void ResetLayerCollisions() => Array.Clear(s_ignore);

        /// <summary>
        /// Looked up anew for each query rather than cached, since the world can be absent; callers
        /// must handle null.
        /// </summary>
        static PhysicsWorld3D? World => PhysicsWorld3D.Existing;

        // ---- ray casts -------------------------------------------------------------------------

        /// <summary>Closest hit along a ray. A zero direction or a non-positive distance hits nothing; a ray starting inside a collider does not hit it.</summary>
        public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            // Set before the null test because without a world the right side of the && never
            // runs, and the out value must still be assigned.
            hitInfo = default;
            var w = World;
            return w is not null && w.Raycast(origin, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);
        }

        public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

        public static bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => Raycast(ray.origin, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

        /// <summary>
        /// Mind the argument order: an int passed right after the ray converts to float and becomes
        /// the distance, not the mask. Raycast(ray, 1 &lt;&lt; 8) casts 256 units against the
        /// default layers, so name layerMask when leaving out the distance.
        /// </summary>
        public static bool Raycast(Ray ray, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => Raycast(ray.origin, ray.direction, out _, maxDistance, layerMask, queryTriggerInteraction);

        /// <summary>Every hit along a ray, unordered.</summary>
        public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            var w = World;
            if (w is null) return Array.Empty<RaycastHit>();
            var list = t_hits ??= new List<RaycastHit>();
            w.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction, list);
            // The caller gets its own array, so later queries on this thread cannot change it.
            var result = list.ToArray();
            // Clearing keeps the list's capacity for the next query but lets go of the colliders
            // its hits refer to.
            list.Clear();
            return result;
        }

        public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => RaycastAll(ray.origin, ray.direction, maxDistance, layerMask, queryTriggerInteraction);

        /// <summary>Hits along a ray into <paramref name="results"/> (unordered, as many as fit); returns the count.</summary>
        public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            var w = World;
            // A missing or empty result array ends the call before any ray is cast.
            if (w is null || results is null || results.Length == 0) return 0;
            var list = t_hits ??= new List<RaycastHit>();
            w.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggerInteraction, list);
            // All hits are gathered first and cut to size afterwards. As they are unordered, the
            // ones left out are not necessarily the farthest, so a caller that needs the nearest
            // should use Raycast or leave enough room.
            int n = Math.Min(list.Count, results.Length);
            for (int i = 0; i < n; i++) results[i] = list[i];
            list.Clear();
            return n;
        }

        public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => RaycastNonAlloc(ray.origin, ray.direction, results, maxDistance, layerMask, queryTriggerInteraction);

        /// <summary>Sweeps a sphere along a ray; the closest hit.</summary>
        public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            hitInfo = default;
            var w = World;
            // The hit comes straight from the world; no scratch list is involved, as there is at
            // most one.
            return w is not null && w.SphereCast(origin, radius, direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);
        }

        public static bool SphereCast(Ray ray, float radius, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
            int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
            => SphereCast(ray.origin, radius, ray.direction, out hitInfo, maxDistance, layerMask, queryTriggerInteraction);

        // ---- overlaps --------------------------------------------------------------------------

        public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = AllLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            // Overlaps default to AllLayers, so they also find colliders on the Ignore Raycast
            // layer, which ray and sphere casts skip unless given a mask.
            var w = World;
            if (w is null) return Array.Empty<Collider>();
            var list = t_colliders ??= new List<Collider>();
            w.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, list);
            var result = list.ToArray();
            list.Clear();
            return result;
        }

        public static int OverlapSphereNonAlloc(Vector3 position, float radius, Collider[] results, int layerMask = AllLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            var w = World;
            // Null results give 0 without a query; an empty array still runs the query, but
            // CopyOut then copies nothing.
            if (w is null || results is null) return 0;
            var list = t_colliders ??= new List<Collider>();
            w.OverlapSphere(position, radius, layerMask, queryTriggerInteraction, list);
            return CopyOut(list, results);
        }

        public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            var w = World;
            if (w is null) return Array.Empty<Collider>();
            var list = t_colliders ??= new List<Collider>();
            // Takes half extents, so a box 2 units wide has 1 in that component.
            w.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction, list);
            var result = list.ToArray();
            list.Clear();
            return result;
        }

        public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.identity);

        /// <summary>
        /// The result array comes before the orientation here, so the arguments do not line up with
        /// those of OverlapBox.
        /// </summary>
        public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers,
            QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
        {
            var w = World;
            if (w is null || results is null) return 0;
            var list = t_colliders ??= new List<Collider>();
            w.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction, list);
            return CopyOut(list, results);
        }

        public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results)
            => OverlapBoxNonAlloc(center, halfExtents, results, Quaternion.identity);

        /// <summary>
        /// Shared end of the non-allocating overlaps: copies what fits and empties the scratch
        /// list. With 5 colliders found and room for 3, it writes 3 and returns 3.
        /// </summary>
        static int CopyOut(List<Collider> list, Collider[] results)
        {
            int n = Math.Min(list.Count, results.Length);
            // Slots from n onward keep what they held before, so callers must read only as many
            // entries as the returned count.
            for (int i = 0; i < n; i++) results[i] = list[i];
            list.Clear();
            return n;
        }
    }
}
