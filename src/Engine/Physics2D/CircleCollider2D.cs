using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics
{
    /// <summary>A circle of <see cref="radius"/> around the offset; the larger of the x and y scales scales it.</summary>
    public class CircleCollider2D : Collider2D
    {
        [DesignerField] float m_radius = 0.5f;

        public float radius { get => m_radius; set { m_radius = value; ShapeChanged(); } }

        internal override IEnumerable<Shape> BuildShapes(Vector2 scale)
        {
            float r = System.MathF.Max(System.MathF.Abs(m_radius) * System.MathF.Max(System.MathF.Abs(scale.x), System.MathF.Abs(scale.y)), 1e-3f);
            yield return new CircleShape(r, density) { Position = A(ScaledOffset(scale)) };
        }
    }
}
