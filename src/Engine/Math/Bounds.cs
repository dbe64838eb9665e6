/*
 * Stores a box as center and extents and derives size, min and max from them on each read. Writes
 * to min or max, and both Encapsulate overloads, go through SetMinMax, which recomputes the two
 * stored fields together. The queries work on the derived corners and count the faces as part of
 * the box. Nothing enforces non-negative extents, so callers must keep min at or below max.
 */
using System;

namespace Engine
{
    /// <summary>Axis-aligned box given by its centre and extents (half size).</summary>
    public struct Bounds : IEquatable<Bounds>
    {
        public Vector3 center;
        public Vector3 extents;

        public Bounds(Vector3 center, Vector3 size) { this.center = center; extents = size * 0.5f; }

        public Vector3 size { readonly get => extents * 2f; set => extents = value * 0.5f; }
        /// <summary>
        /// Moves one face and leaves the opposite one in place, so center and extents both change.
        /// </summary>
        public Vector3 min { readonly get => center - extents; set => SetMinMax(value, max); }
        public Vector3 max { readonly get => center + extents; set => SetMinMax(min, value); }

        public void SetMinMax(Vector3 min, Vector3 max)
        {
            // For min 2 and max 6 on an axis, extents become 2 and center 4. Swapped corners give
            // negative extents, and Contains then rejects every point.
            extents = (max - min) * 0.5f;
            center = min + extents;
        }

        public readonly bool Contains(Vector3 point)
        {
            Vector3 lo = min, hi = max;
            return point.x >= lo.x && point.x <= hi.x && point.y >= lo.y && point.y <= hi.y && point.z >= lo.z && point.z <= hi.z;
        }

        /// <summary>
        /// A default Bounds is a zero-size box at the origin, so growing from it keeps the origin
        /// inside; start from the first point instead.
        /// </summary>
        public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

        public void Encapsulate(Bounds bounds)
        {
            Encapsulate(bounds.min);
            Encapsulate(bounds.max);
        }

        /// <summary>Grows the size (not the extents) by amount on every axis.</summary>
        public void Expand(float amount) => extents += new Vector3(amount, amount, amount) * 0.5f;
        public void Expand(Vector3 amount) => extents += amount * 0.5f;

        public readonly bool Intersects(Bounds other)
        {
            Vector3 a0 = min, a1 = max, b0 = other.min, b1 = other.max;
            return a0.x <= b1.x && a1.x >= b0.x && a0.y <= b1.y && a1.y >= b0.y && a0.z <= b1.z && a1.z >= b0.z;
        }

        /// <summary>
        /// Clamps each axis to the box, so a point inside comes back unchanged and SqrDistance
        /// gives 0 for it.
        /// </summary>
        public readonly Vector3 ClosestPoint(Vector3 point) => Vector3.Min(Vector3.Max(point, min), max);

        public readonly float SqrDistance(Vector3 point) => (ClosestPoint(point) - point).sqrMagnitude;

        /// <summary>Slab test. A ray starting inside hits at distance 0.</summary>
        public readonly bool IntersectRay(Ray ray, out float distance)
        {
            Vector3 lo = min, hi = max, o = ray.origin, d = ray.direction;
            float tMin = float.NegativeInfinity, tMax = float.PositiveInfinity;
            for (int i = 0; i < 3; i++)
            {
                // Parallel to this pair of faces: dividing could give infinity or NaN, so only the
                // origin's place between them decides.
                if (MathF.Abs(d[i]) < 1e-12f)
                {
                    if (o[i] < lo[i] || o[i] > hi[i]) { distance = 0f; return false; }
                    continue;
                }
                float inv = 1f / d[i];
                // Ray parameters at the two faces: origin -5, direction 1 and faces -1 and 1 give
                // 4 and 6. They are multiples of the direction's length.
                float t0 = (lo[i] - o[i]) * inv, t1 = (hi[i] - o[i]) * inv;
                // A negative direction meets the high face first.
                if (t0 > t1) (t0, t1) = (t1, t0);
                if (t0 > tMin) tMin = t0;
                if (t1 < tMax) tMax = t1;
                // The ray leaves one slab before it enters another, so no point lies in all of
                // them.
                if (tMin > tMax) { distance = 0f; return false; }
            }
            // The whole box lies behind the origin.
            if (tMax < 0f) { distance = 0f; return false; }
            distance = tMin > 0f ? tMin : 0f;
            return true;
        }

        public readonly bool IntersectRay(Ray ray) => IntersectRay(ray, out _);

        public static bool operator ==(Bounds a, Bounds b) => a.center == b.center && a.extents == b.extents;
        public static bool operator !=(Bounds a, Bounds b) => !(a == b);

        public readonly bool Equals(Bounds other) => center.Equals(other.center) && extents.Equals(other.extents);
        public override readonly bool Equals(object? obj) => obj is Bounds other && Equals(other);
        public override readonly int GetHashCode() => HashCode.Combine(center, extents);
        public override readonly string ToString() => "Center: " + center + ", Extents: " + extents;
    }
}
