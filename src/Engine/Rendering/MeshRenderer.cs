namespace Engine
{
    /// <summary>Draws the mesh of the object's <see cref="MeshFilter"/> with its material (lit, unlit, vertex colours or white-out).</summary>
    public class MeshRenderer : Renderer
    {
        MeshFilter? m_filter;

        /// <summary>The mesh drawn, or none.</summary>
        public Mesh? DrawnMesh
        {
            get
            {
                if (!m_filter) m_filter = GetComponent<MeshFilter>();
                return m_filter ? m_filter!.sharedMesh : null;
            }
        }

        public override Bounds localBounds
        {
            get
            {
                var mesh = DrawnMesh;
                return mesh ? mesh!.bounds : new Bounds(Vector3.zero, Vector3.zero);
            }
        }
    }
}
