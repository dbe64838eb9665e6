using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>One vertex of an interface mesh, with every attribute an effect may copy.</summary>
    public struct UIVertex
    {
        public Vector3 position;
        public Vector3 normal;
        public Vector4 tangent;
        public Color32 color;
        /// <summary>Texture coordinates (x, y; 0..1, v up); z and w are free for effects.</summary>
        public Vector4 uv0;
        public Vector4 uv1;

        /// <summary>A white vertex at the origin facing the viewer.</summary>
        public static readonly UIVertex simpleVert = new UIVertex
        {
            normal = new Vector3(0f, 0f, -1f),
            tangent = new Vector4(1f, 0f, 0f, -1f),
            color = new Color32(255, 255, 255, 255),
        };
    }

    /// <summary>
    /// A mesh under construction: vertices and a triangle list of indices into them. Quads are four vertices
    /// joined first-second-third and third-fourth-first.
    /// </summary>
    public sealed class VertexHelper
    {
        readonly List<UIVertex> m_vertices = new();
        readonly List<int> m_indices = new();

        public int currentVertCount => m_vertices.Count;
        public int currentIndexCount => m_indices.Count;

        public void Clear()
        {
            m_vertices.Clear();
            m_indices.Clear();
        }

        /// <summary>Copies vertex <paramref name="i"/> into <paramref name="vertex"/>.</summary>
        public void PopulateUIVertex(ref UIVertex vertex, int i) => vertex = m_vertices[i];

        public void SetUIVertex(UIVertex vertex, int i) => m_vertices[i] = vertex;

        public void AddVert(UIVertex v) => m_vertices.Add(v);

        public void AddVert(Vector3 position, Color32 color, Vector2 uv0)
        {
            var v = UIVertex.simpleVert;
            v.position = position;
            v.color = color;
            v.uv0 = new Vector4(uv0.x, uv0.y, 0f, 0f);
            m_vertices.Add(v);
        }

        public void AddTriangle(int a, int b, int c)
        {
            m_indices.Add(a);
            m_indices.Add(b);
            m_indices.Add(c);
        }

        /// <summary>Adds the four vertices of <paramref name="verts"/> as one quad.</summary>
        public void AddUIVertexQuad(UIVertex[] verts)
        {
            int start = m_vertices.Count;
            for (int i = 0; i < 4; i++) m_vertices.Add(verts[i]);
            AddTriangle(start, start + 1, start + 2);
            AddTriangle(start + 2, start + 3, start);
        }

        /// <summary>The triangle list written out vertex by vertex (three entries per triangle) into <paramref name="stream"/>, cleared first.</summary>
        public void GetUIVertexStream(List<UIVertex> stream)
        {
            stream.Clear();
            foreach (int i in m_indices) stream.Add(m_vertices[i]);
        }

        /// <summary>Vertex <paramref name="i"/> (read-only view for painters and tests).</summary>
        public UIVertex GetVertex(int i) => m_vertices[i];

        /// <summary>Index <paramref name="i"/> of the triangle list.</summary>
        public int GetIndex(int i) => m_indices[i];

        /// <summary>Replaces the contents with <paramref name="mesh"/>'s triangles, every vertex in <paramref name="color"/>.</summary>
        public void FromMesh(UIMesh mesh, Color32 color)
        {
            Clear();
            for (int i = 0; i < mesh.positions.Count; i++)
            {
                var p = mesh.positions[i];
                AddVert(new Vector3(p.x, p.y, 0f), color, i < mesh.uvs.Count ? mesh.uvs[i] : Vector2.zero);
            }
            m_indices.AddRange(mesh.triangles);
        }

        /// <summary>Writes positions, first texture coordinates and triangles into <paramref name="mesh"/> (colours stay with the graphic).</summary>
        public void FillMesh(UIMesh mesh)
        {
            mesh.Clear();
            foreach (var v in m_vertices) mesh.AddVertex(new Vector2(v.position.x, v.position.y), new Vector2(v.uv0.x, v.uv0.y));
            mesh.triangles.AddRange(m_indices);
        }
    }

    /// <summary>
    /// Base of mesh effects: a component beside a graphic that the graphic calls whenever it rebuilds its mesh.
    /// Switching the effect on or off, or destroying it, asks the graphic for a new mesh before its next draw.
    /// </summary>
    public abstract class MeshEffect : Behaviour, IMeshModifier
    {
        [NonSerialized] Graphic? m_Graphic;

        // One scratch helper serves every quad graphic: modifiers run one at a time on the main thread.
        static readonly VertexHelper s_scratch = new();

        /// <summary>The graphic on the same object; none when there is none.</summary>
        protected Graphic? graphic
        {
            get
            {
                if (m_Graphic == null) m_Graphic = GetComponent<Graphic>();
                return m_Graphic;
            }
        }

        /// <summary>Creation step of the effect: the graphic's mesh is built again with it.</summary>
        public override void OnCreate() => Touch();

        public override void OnEnable() => Touch();

        public override void OnDisable() => Touch();

        /// <summary>Destruction step of the effect: the graphic's next mesh is built without it.</summary>
        public override void OnDestroy() => Touch();

        void Touch()
        {
            var g = graphic;
            if (g != null) g.SetVerticesDirty();
        }

        /// <summary>Switched on and on an active object: only then does the effect change meshes.</summary>
        public virtual bool IsActive() => isActiveAndEnabled;

        public abstract void ModifyMesh(VertexHelper vh);

        void IMeshModifier.ModifyMesh(UIMesh mesh)
        {
            s_scratch.FromMesh(mesh, new Color32(255, 255, 255, 255));
            ModifyMesh(s_scratch);
            s_scratch.FillMesh(mesh);
        }
    }
}
