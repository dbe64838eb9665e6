/*
 * Turns a centre, radius, full height and axis into a physics capsule. Setters store values as
 * given and call ShapeChanged; BuildShape does the scaling, sign removal and limiting.
 */
using Jitter2.Collision.Shapes;

namespace Engine.Physics
{
    /// <summary>
    /// A capsule around <see cref="center"/>: <see cref="height"/> is the full length including the caps,
    /// <see cref="direction"/> its axis (0 = x, 1 = y, 2 = z).
    /// </summary>
    public class CapsuleCollider : Collider
    {
        [DesignerField] Vector3 m_center;
        [DesignerField] float m_radius = 0.5f;
        [DesignerField] float m_height = 2f;
        [DesignerField] int m_direction = 1;

        public Vector3 center { get => m_center; set { m_center = value; ShapeChanged(); } }
        public float radius { get => m_radius; set { m_radius = value; ShapeChanged(); } }
        public float height { get => m_height; set { m_height = value; ShapeChanged(); } }
        public int direction { get => m_direction; set { m_direction = value; ShapeChanged(); } }

        internal override RigidBodyShape BuildShape(Collider? owner, Vector3 scale, out Vector3 localCenter, out Quaternion localRotation)
        {
            localCenter = Vector3.Scale(m_center, scale);
            var s = Abs(scale);
            float axisScale, radiusScale;
            switch (m_direction)
            {
                case 0:
                    // A capsule's cross-section must stay round, so under uneven scale the larger
                    // of the two side scales wins.
                    axisScale = s.x; radiusScale = System.MathF.Max(s.y, s.z);
                    localRotation = Quaternion.AngleAxis(90f, Vector3.forward); // library capsules run along y
                    break;
                case 2:
                    axisScale = s.z; radiusScale = System.MathF.Max(s.x, s.y);
                    // A quarter turn about x carries the y axis onto z.
                    localRotation = Quaternion.AngleAxis(90f, Vector3.right);
                    break;
                // Directions other than 0 and 2 are treated as y.
                default:
                    axisScale = s.y; radiusScale = System.MathF.Max(s.x, s.z);
                    localRotation = Quaternion.identity;
                    break;
            }
            float r = System.MathF.Max(System.MathF.Abs(m_radius) * radiusScale, 1e-4f);
            // The library wants the straight part without caps: height 2 and radius 0.5 at scale 1
            // leave 2 - 1 = 1. A height below the diameter gives 0, a sphere, so the result can be
            // taller than asked.
            float length = System.MathF.Max(System.MathF.Abs(m_height) * axisScale - 2f * r, 0f);
            return owner != null ? new CapsuleColliderShape(owner, r, length) : new CapsuleShape(r, length);
        }
    }
}
