using System;

namespace Engine
{
    /// <summary>
    /// Triangles over vertices with optional colours, normals and uv. Arrays are copied in and out (change a copy,
    /// then assign it back). <see cref="version"/> grows with each change so the host rebuilds what it keeps.
    /// </summary>
    public sealed class Mesh : Object
    {
        Vector3[] m_vertices = Array.Empty<Vector3>();
        int[] m_triangles = Array.Empty<int>();
        Color[] m_colors = Array.Empty<Color>();
        Vector3[] m_normals = Array.Empty<Vector3>();
        Vector2[] m_uv = Array.Empty<Vector2>();
        Bounds m_bounds;
        int m_version = 1;

        public Mesh() => name = "Mesh";

        public int version => m_version;
        public int vertexCount => m_vertices.Length;

        /// <summary>False for the shared primitive meshes only; <see cref="MeshFilter.mesh"/> copies those before a change.</summary>
        public bool isReadable => true;

        internal bool IsSharedPrimitive { get; set; }

        public Vector3[] vertices
        {
            get => (Vector3[])m_vertices.Clone();
            set { m_vertices = value == null ? Array.Empty<Vector3>() : (Vector3[])value.Clone(); RecalculateBounds(); Changed(); }
        }

        public int[] triangles
        {
            get => (int[])m_triangles.Clone();
            set
            {
                var t = value == null ? Array.Empty<int>() : (int[])value.Clone();
                foreach (int i in t)
                    if ((uint)i >= (uint)m_vertices.Length) throw new ArgumentException($"triangle index {i} is outside the {m_vertices.Length} vertices");
                m_triangles = t;
                Changed();
            }
        }

        public Color[] colors
        {
            get => (Color[])m_colors.Clone();
            set { m_colors = value == null ? Array.Empty<Color>() : (Color[])value.Clone(); Changed(); }
        }

        public Color32[] colors32
        {
            get { var r = new Color32[m_colors.Length]; for (int i = 0; i < r.Length; i++) r[i] = m_colors[i]; return r; }
            set { var c = new Color[value?.Length ?? 0]; for (int i = 0; i < c.Length; i++) c[i] = value![i]; m_colors = c; Changed(); }
        }

        public Vector3[] normals
        {
            get => (Vector3[])m_normals.Clone();
            set { m_normals = value == null ? Array.Empty<Vector3>() : (Vector3[])value.Clone(); Changed(); }
        }

        public Vector2[] uv
        {
            get => (Vector2[])m_uv.Clone();
            set { m_uv = value == null ? Array.Empty<Vector2>() : (Vector2[])value.Clone(); Changed(); }
        }

        /// <summary>Local bounds of the vertices (recalculated when the vertices are set).</summary>
        public Bounds bounds { get => m_bounds; set => m_bounds = value; }

        // The host reads these without copies; do not change them.
        internal Vector3[] RawVertices => m_vertices;
        internal int[] RawTriangles => m_triangles;
        internal Color[] RawColors => m_colors;
        internal Vector3[] RawNormals => m_normals;
        internal Vector2[] RawUv => m_uv;

        public void SetVertices(System.Collections.Generic.List<Vector3> v) => vertices = v.ToArray();
        public void SetTriangles(int[] t, int submesh) => triangles = t;
        public void SetTriangles(System.Collections.Generic.List<int> t, int submesh) => triangles = t.ToArray();
        public void SetColors(System.Collections.Generic.List<Color> c) => colors = c.ToArray();
        public void SetNormals(System.Collections.Generic.List<Vector3> n) => normals = n.ToArray();
        public void SetUVs(int channel, System.Collections.Generic.List<Vector2> u) { if (channel == 0) uv = u.ToArray(); }

        /// <summary>Empties the mesh.</summary>
        public void Clear()
        {
            m_vertices = Array.Empty<Vector3>();
            m_triangles = Array.Empty<int>();
            m_colors = Array.Empty<Color>();
            m_normals = Array.Empty<Vector3>();
            m_uv = Array.Empty<Vector2>();
            m_bounds = default;
            Changed();
        }

        /// <summary>Vertex normals as the normalised sum of the faces around each vertex.</summary>
        public void RecalculateNormals()
        {
            var n = new Vector3[m_vertices.Length];
            for (int i = 0; i + 2 < m_triangles.Length; i += 3)
            {
                int a = m_triangles[i], b = m_triangles[i + 1], c = m_triangles[i + 2];
                // Clockwise seen from the front in a left-handed world: the normal faces the viewer.
                var face = Vector3.Cross(m_vertices[b] - m_vertices[a], m_vertices[c] - m_vertices[a]);
                n[a] += face; n[b] += face; n[c] += face;
            }
            for (int i = 0; i < n.Length; i++) n[i] = n[i].normalized;
            m_normals = n;
            Changed();
        }

        public void RecalculateBounds()
        {
            if (m_vertices.Length == 0) { m_bounds = default; return; }
            Vector3 min = m_vertices[0], max = m_vertices[0];
            foreach (var v in m_vertices) { min = Vector3.Min(min, v); max = Vector3.Max(max, v); }
            var b = new Bounds();
            b.SetMinMax(min, max);
            m_bounds = b;
        }

        public void RecalculateTangents() { }
        public void MarkDynamic() { }
        public void UploadMeshData(bool markNoLongerReadable) { }

        void Changed() => m_version++;

        protected internal override Object CloneAsset()
        {
            var m = new Mesh { name = name };
            m.m_vertices = (Vector3[])m_vertices.Clone();
            m.m_triangles = (int[])m_triangles.Clone();
            m.m_colors = (Color[])m_colors.Clone();
            m.m_normals = (Vector3[])m_normals.Clone();
            m.m_uv = (Vector2[])m_uv.Clone();
            m.m_bounds = m_bounds;
            return m;
        }

        /// <summary>The shared mesh of a primitive (built once per run). Do not change it: copy it first.</summary>
        public static Mesh Primitive(PrimitiveType type) => PrimitiveMeshes.Get(type);
    }
}
