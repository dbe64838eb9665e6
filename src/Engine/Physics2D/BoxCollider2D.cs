/*
 * Builds one four-cornered polygon from a designer-set size, the object's scale and the offset
 * inherited from `Collider2D`.
 */
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;

namespace Engine.Physics
{
    /// <summary>A rectangle of <see cref="size"/> around the offset.</summary>
    public class BoxCollider2D : Collider2D
    {
        [DesignerField] Vector2 m_size = Vector2.one;

        public Vector2 size { get => m_size; set { m_size = value; ShapeChanged(); } }

        internal override IEnumerable<Shape> BuildShapes(Engine.Vector2 scale)
        {
            // Half extents: size 2 at scale -3 gives |-6| * 0.5 = 3. The 1e-3 floor keeps a flat
            // or zero-sized box a polygon with area.
            float hx = System.MathF.Max(System.MathF.Abs(m_size.x * scale.x) * 0.5f, 1e-3f);
            float hy = System.MathF.Max(System.MathF.Abs(m_size.y * scale.y) * 0.5f, 1e-3f);
            var o = ScaledOffset(scale);
            // Corners run counter-clockwise from the lower left; since hx and hy are positive, a
            // mirrored scale cannot reverse that order.
            var v = new Vertices(4)
            {
                new nkast.Aether.Physics2D.Common.Vector2(o.x - hx, o.y - hy),
                new nkast.Aether.Physics2D.Common.Vector2(o.x + hx, o.y - hy),
                new nkast.Aether.Physics2D.Common.Vector2(o.x + hx, o.y + hy),
                new nkast.Aether.Physics2D.Common.Vector2(o.x - hx, o.y + hy),
            };
            yield return new PolygonShape(v, density);
        }
    }
}
