namespace Engine
{
    /// <summary>Holds the mesh a <see cref="MeshRenderer"/> on the same object draws.</summary>
    public class MeshFilter : Component
    {
        [DesignerField] Mesh? m_sharedMesh;
        bool m_ownMesh;

        /// <summary>The mesh, shared with others using it.</summary>
        public Mesh? sharedMesh
        {
            get => m_sharedMesh ? m_sharedMesh : null;
            set { m_sharedMesh = value; m_ownMesh = false; }
        }

        /// <summary>This filter's own copy of its mesh (made now on the first read); changing it changes only this object.</summary>
        public Mesh? mesh
        {
            get
            {
                if (!m_sharedMesh) return null;
                if (!m_ownMesh)
                {
                    var copy = (Mesh)m_sharedMesh!.CloneAsset();
                    copy.name = m_sharedMesh.name + " Instance";
                    m_sharedMesh = copy;
                    m_ownMesh = true;
                }
                return m_sharedMesh;
            }
            set { m_sharedMesh = value; m_ownMesh = value != null; }
        }
    }
}
