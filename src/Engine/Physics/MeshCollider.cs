using Jitter2.Collision.Shapes;

namespace Engine.Physics
{
    /// <summary>
    /// A collider for a mesh, approximated by the box of the mesh's bounds (the game's meshes are boxes, planes and
    /// quads). Without a mesh it takes the object's mesh filter's.
    /// </summary>
    public class MeshCollider : Collider
    {
        [DesignerField] Mesh? m_sharedMesh;
        [DesignerField] bool m_convex;

        public Mesh? sharedMesh { get => m_sharedMesh; set { m_sharedMesh = value; ShapeChanged(); } }
        public bool convex { get => m_convex; set => m_convex = value; }

        Mesh? SourceMesh()
        {
            if (m_sharedMesh != null) return m_sharedMesh;
            var filter = GetComponent<MeshFilter>();
            return filter != null ? filter!.sharedMesh : null;
        }

        internal override RigidBodyShape BuildShape(Collider? owner, Vector3 scale, out Vector3 localCenter, out Quaternion localRotation)
        {
            var mesh = SourceMesh();
            var b = mesh != null ? mesh!.bounds : new Bounds(Vector3.zero, Vector3.one);
            localCenter = Vector3.Scale(b.center, scale);
            localRotation = Quaternion.identity;
            var s = Abs(Vector3.Scale(b.size, scale));
            // Flat meshes (planes, quads) still get a thin slab.
            var j = new Jitter2.LinearMath.JVector(System.MathF.Max(s.x, 0.01f), System.MathF.Max(s.y, 0.01f), System.MathF.Max(s.z, 0.01f));
            return owner != null ? new BoxColliderShape(owner, j) : new BoxShape(j);
        }
    }
}
