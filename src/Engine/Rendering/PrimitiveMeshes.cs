/*
 * Builds simple shapes from formulas and hands out one shared mesh per shape. Get is the way in:
 * under a lock it returns the cached mesh or has Build choose the shape's method. Each shape
 * method fills a Builder with vertices first and triangles second, because the triangle step reads
 * the positions back to settle the winding. ToMesh then copies the lists into a mesh.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// The primitive meshes, built once per run: cube 1x1x1, sphere of diameter 1, capsule and cylinder of
    /// height 2 and radius 0.5 along y, plane 10x10 facing up, quad 1x1 facing -z. Triangles wind clockwise seen
    /// from outside, normals point outwards.
    /// </summary>
    internal static class PrimitiveMeshes
    {
        /// <summary>
        /// Read and written only while s_lock is held.
        /// </summary>
        static readonly Dictionary<PrimitiveType, Mesh> s_cache = new();
        static readonly object s_lock = new();

        /// <summary>
        /// Callers receive the same mesh object for the same type, so changing its vertices would
        /// show wherever that primitive is used.
        /// </summary>
        public static Mesh Get(PrimitiveType type)
        {
            lock (s_lock)
            {
                // The second test catches a cached mesh that has since been destroyed; it is then
                // built again and replaces the dead entry.
                if (s_cache.TryGetValue(type, out var m) && m) return m;
                // An unknown type throws here, before anything is stored, so the cache never holds
                // a failed entry.
                m = Build(type);
                m.name = type.ToString();
                m.IsSharedPrimitive = true;
                s_cache[type] = m;
                return m;
            }
        }

        static Mesh Build(PrimitiveType type) => type switch
        {
            PrimitiveType.Cube => Cube(),
            PrimitiveType.Sphere => Rings(SphereRings(16), 24),
            PrimitiveType.Capsule => Rings(CapsuleRings(8), 24),
            PrimitiveType.Cylinder => Cylinder(24),
            PrimitiveType.Plane => Grid(10, 10f),
            PrimitiveType.Quad => Quad(),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };

        /// <summary>
        /// Collects one mesh. V, N and UV grow together in Add, so one index names the same vertex
        /// in all three; T holds three such indices per triangle.
        /// </summary>
        sealed class Builder
        {
            public readonly List<Vector3> V = new();
            public readonly List<Vector3> N = new();
            public readonly List<Vector2> UV = new();
            public readonly List<int> T = new();

            public int Add(Vector3 p, Vector3 n, Vector2 uv) { V.Add(p); N.Add(n); UV.Add(uv); return V.Count - 1; }

            /// <summary>Adds a triangle wound clockwise as seen from the side <paramref name="outward"/> points to.</summary>
            public void Tri(int a, int b, int c, Vector3 outward)
            {
                // The cross product points to the side from which a, b, c run clockwise. If that
                // is against the outward hint, swapping b and c turns the triangle round, so
                // callers may pass corners in either direction.
                var face = Vector3.Cross(V[b] - V[a], V[c] - V[a]);
                // Drops triangles with almost no area, such as those at a sphere's poles where two
                // corners coincide. The length is twice the area, so the limit is about 1e-7 for
                // that doubled area.
                if (face.sqrMagnitude < 1e-14f) return;
                if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
                T.Add(a); T.Add(b); T.Add(c);
            }

            /// <summary>
            /// The corners must follow the rim in order, because both triangles share the diagonal
            /// from a to c.
            /// </summary>
            public void QuadTris(int a, int b, int c, int d, Vector3 outward) { Tri(a, b, c, outward); Tri(a, c, d, outward); }

            public Mesh ToMesh()
            {
                var m = new Mesh();
                m.vertices = V.ToArray();
                m.normals = N.ToArray();
                m.uv = UV.ToArray();
                m.triangles = T.ToArray();
                m.RecalculateBounds();
                return m;
            }
        }

        static Mesh Cube()
        {
            var b = new Builder();
            Vector3[] normals = { Vector3.right, Vector3.left, Vector3.up, Vector3.down, Vector3.forward, Vector3.back };
            // Each face gets four vertices of its own, 24 in all, because corners shared between
            // faces could not carry a flat normal for each.
            foreach (var n in normals)
            {
                // Two axes across the face.
                Vector3 u = MathF.Abs(n.y) > 0.5f ? Vector3.right : Vector3.up;
                // u must not be parallel to n, or this product would be zero; that is why the top
                // and bottom faces take right instead of up.
                Vector3 v = Vector3.Cross(n, u);
                Vector3 c = n * 0.5f;
                int i0 = b.Add(c - u * 0.5f - v * 0.5f, n, new Vector2(0f, 0f));
                int i1 = b.Add(c + u * 0.5f - v * 0.5f, n, new Vector2(1f, 0f));
                int i2 = b.Add(c + u * 0.5f + v * 0.5f, n, new Vector2(1f, 1f));
                int i3 = b.Add(c - u * 0.5f + v * 0.5f, n, new Vector2(0f, 1f));
                b.QuadTris(i0, i1, i2, i3, n);
            }
            return b.ToMesh();
        }

        // A ring: latitude angle (radians) and a y offset of its centre.
        static List<(float lat, float yOffset)> SphereRings(int stacks)
        {
            var rings = new List<(float, float)>();
            // Runs from the south pole to the north pole, both included: 16 stacks give 17 rings,
            // with ring 8 on the equator.
            for (int i = 0; i <= stacks; i++) rings.Add((-MathF.PI / 2f + MathF.PI * i / stacks, 0f));
            return rings;
        }

        static List<(float lat, float yOffset)> CapsuleRings(int stacksPerCap)
        {
            var rings = new List<(float, float)>();
            // This cap ends at latitude 0 around y = -0.5 and the next starts at latitude 0 around
            // y = 0.5. The band between these two equal rings becomes the straight wall, with no
            // code of its own.
            for (int i = 0; i <= stacksPerCap; i++) rings.Add((-MathF.PI / 2f + MathF.PI / 2f * i / stacksPerCap, -0.5f));
            for (int i = 0; i <= stacksPerCap; i++) rings.Add((MathF.PI / 2f * i / stacksPerCap, 0.5f));
            return rings;
        }

        static Mesh Rings(List<(float lat, float yOffset)> rings, int slices)
        {
            const float r = 0.5f;
            var b = new Builder();
            // One extra column repeats the first position with u = 1, so the texture does not run
            // backwards across the seam.
            var index = new int[rings.Count, slices + 1];
            // Full height from lowest to highest point, used to scale v to 0..1: 1 for the sphere,
            // 2 for the capsule.
            float totalY = rings[^1].yOffset + r - (rings[0].yOffset - r);
            for (int ri = 0; ri < rings.Count; ri++)
            {
                var (lat, yo) = rings[ri];
                for (int s = 0; s <= slices; s++)
                {
                    float lon = 2f * MathF.PI * s / slices;
                    var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
                    var p = n * r + new Vector3(0f, yo, 0f);
                    index[ri, s] = b.Add(p, n, new Vector2((float)s / slices, (p.y - (rings[0].yOffset - r)) / totalY));
                }
            }
            for (int ri = 0; ri + 1 < rings.Count; ri++)
                for (int s = 0; s < slices; s++)
                {
                    int a = index[ri, s], c = index[ri, s + 1], d = index[ri + 1, s + 1], e = index[ri + 1, s];
                    var mid = (b.V[a] + b.V[c] + b.V[d] + b.V[e]) * 0.25f;
                    // Outward is measured from the nearest point on the line between the end
                    // rings' centres. For the sphere that is the origin; on the capsule's wall it
                    // is a point at the same height, so the direction is level.
                    var outward = mid - new Vector3(0f, Mathf.Clamp(mid.y, rings[0].yOffset, rings[^1].yOffset), 0f);
                    // In the bottom row a and c meet at the pole and this triangle is dropped; in
                    // the top row d and e meet and the next one is. The sphere therefore keeps 16
                    // * 48 - 48 = 720 triangles.
                    b.Tri(a, c, d, outward);
                    b.Tri(a, d, e, outward);
                }
            return b.ToMesh();
        }

        static Mesh Cylinder(int slices)
        {
            // h is half the height, as the wall runs from -h to h.
            const float r = 0.5f, h = 1f;
            var b = new Builder();
            for (int s = 0; s < slices; s++)
            {
                float a0 = 2f * MathF.PI * s / slices, a1 = 2f * MathF.PI * (s + 1) / slices;
                var n0 = new Vector3(MathF.Cos(a0), 0f, MathF.Sin(a0));
                var n1 = new Vector3(MathF.Cos(a1), 0f, MathF.Sin(a1));
                float u0 = (float)s / slices, u1 = (float)(s + 1) / slices;
                int i0 = b.Add(n0 * r + new Vector3(0f, -h, 0f), n0, new Vector2(u0, 0f));
                int i1 = b.Add(n1 * r + new Vector3(0f, -h, 0f), n1, new Vector2(u1, 0f));
                int i2 = b.Add(n1 * r + new Vector3(0f, h, 0f), n1, new Vector2(u1, 1f));
                int i3 = b.Add(n0 * r + new Vector3(0f, h, 0f), n0, new Vector2(u0, 1f));
                // The sum of the two edge normals points through the middle of the slice, which is
                // enough to choose the winding.
                b.QuadTris(i0, i1, i2, i3, n0 + n1);
            }
            // The caps need their own rim vertices, since their normals point along y while the
            // wall's point sideways.
            foreach (float side in new[] { 1f, -1f })
            {
                var n = new Vector3(0f, side, 0f);
                int centre = b.Add(new Vector3(0f, side * h, 0f), n, new Vector2(0.5f, 0.5f));
                // Taken after the centre is added, so it is the index of the first rim vertex.
                int first = b.V.Count;
                for (int s = 0; s <= slices; s++)
                {
                    float a = 2f * MathF.PI * s / slices;
                    b.Add(new Vector3(MathF.Cos(a) * r, side * h, MathF.Sin(a) * r), n, new Vector2(0.5f + MathF.Cos(a) * 0.5f, 0.5f + MathF.Sin(a) * 0.5f));
                }
                // The last slice ends on the repeated rim vertex, so no wrap-around is needed. The
                // same order serves both caps because Tri turns the upper one round.
                for (int s = 0; s < slices; s++) b.Tri(centre, first + s, first + s + 1, n);
            }
            return b.ToMesh();
        }

        static Mesh Grid(int cells, float size)
        {
            var b = new Builder();
            int stride = cells + 1;
            for (int z = 0; z <= cells; z++)
                for (int x = 0; x <= cells; x++)
                    b.Add(new Vector3(size * ((float)x / cells - 0.5f), 0f, size * ((float)z / cells - 0.5f)), Vector3.up, new Vector2((float)x / cells, (float)z / cells));
            for (int z = 0; z < cells; z++)
                for (int x = 0; x < cells; x++)
                {
                    // Vertices were added row by row along x, so with 10 cells the stride is 11
                    // and x = 3, z = 2 gives index 25, at position (-2, 0, -3).
                    int i = z * stride + x;
                    b.QuadTris(i, i + 1, i + stride + 1, i + stride, Vector3.up);
                }
            return b.ToMesh();
        }

        static Mesh Quad()
        {
            var b = new Builder();
            int i0 = b.Add(new Vector3(-0.5f, -0.5f, 0f), Vector3.back, new Vector2(0f, 0f));
            int i1 = b.Add(new Vector3(0.5f, -0.5f, 0f), Vector3.back, new Vector2(1f, 0f));
            int i2 = b.Add(new Vector3(0.5f, 0.5f, 0f), Vector3.back, new Vector2(1f, 1f));
            int i3 = b.Add(new Vector3(-0.5f, 0.5f, 0f), Vector3.back, new Vector2(0f, 1f));
            // The corners as listed face +z, so Tri swaps both triangles and stores 0, 2, 1 and 0,
            // 3, 2.
            b.QuadTris(i0, i1, i2, i3, Vector3.back);
            return b.ToMesh();
        }
    }
}
