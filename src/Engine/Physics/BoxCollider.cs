/*
 * Turns a centre and size into a physics box, rebuilt through ShapeChanged whenever either is set.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics
{
    /// <summary>A box around <see cref="center"/> of <see cref="size"/>, in the object's local space.</summary>
    public class BoxCollider : Collider
    {
        [DesignerField] Vector3 m_center;
        [DesignerField] Vector3 m_size = Vector3.one;

        public Vector3 center { get => m_center; set { m_center = value; ShapeChanged(); } }
        public Vector3 size { get => m_size; set { m_size = value; ShapeChanged(); } }

        internal override RigidBodyShape BuildShape(Collider? owner, Vector3 scale, out Vector3 localCenter, out Quaternion localRotation)
        {
            // Keeps the scale's sign, so a mirrored object mirrors the offset; only the extents
            // below are made positive.
            localCenter = Vector3.Scale(m_center, scale);
            localRotation = Quaternion.identity;
            var s = Abs(Vector3.Scale(m_size, scale));
            // Each side keeps at least 1e-4, so size (1, 0, 1) still has volume.
            var j = new Jitter2.LinearMath.JVector(System.MathF.Max(s.x, 1e-4f), System.MathF.Max(s.y, 1e-4f), System.MathF.Max(s.z, 1e-4f));
            return owner != null ? new BoxColliderShape(owner, j) : new BoxShape(j);
        }
    }
}
