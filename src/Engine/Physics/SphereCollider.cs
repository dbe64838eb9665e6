/*
 * Turns a designer-set centre and radius into the physics library's sphere shape. Both setters end
 * in `ShapeChanged`, while `BuildShape` does the scaling.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics
{
    /// <summary>A sphere of <see cref="radius"/> around <see cref="center"/>; the largest scale axis scales the radius.</summary>
    public class SphereCollider : Collider
    {
        [DesignerField] Vector3 m_center;
        [DesignerField] float m_radius = 0.5f;

        public Vector3 center { get => m_center; set { m_center = value; ShapeChanged(); } }
        public float radius { get => m_radius; set { m_radius = value; ShapeChanged(); } }

        internal override RigidBodyShape BuildShape(Collider? owner, Vector3 scale, out Vector3 localCenter, out Quaternion localRotation)
        {
            localCenter = Vector3.Scale(m_center, scale);
            localRotation = Quaternion.identity;
            var s = Abs(scale);
            // Mirrored scales and negative radii count by size: radius 0.5 at scale (1, -3, 2)
            // gives 0.5 * 3 = 1.5. The 1e-4 floor keeps a zero radius or scale from producing an
            // empty sphere.
            float r = System.MathF.Max(System.MathF.Abs(m_radius) * System.MathF.Max(s.x, System.MathF.Max(s.y, s.z)), 1e-4f);
            return owner != null ? new SphereColliderShape(owner, r) : new SphereShape(r);
        }
    }
}
