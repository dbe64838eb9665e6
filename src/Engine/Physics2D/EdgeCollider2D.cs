/*
 * Turns a list of local points into separate edge shapes, one for each neighbouring pair, so the
 * line stays open and has no interior.
 */
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace Engine.Physics
{
    /// <summary>An open line through <see cref="points"/> (local x–y), one segment per pair of points.</summary>
    public class EdgeCollider2D : Collider2D
    {
        [DesignerField] Engine.Vector2[] m_points = { new Engine.Vector2(-0.5f, 0f), new Engine.Vector2(0.5f, 0f) };

        public Engine.Vector2[] points
        {
            // Copies go out and come in, so editing a returned array changes nothing until it is
            // assigned back, which is what triggers `ShapeChanged`.
            get => (Engine.Vector2[])m_points.Clone();
            set { m_points = value is null ? System.Array.Empty<Engine.Vector2>() : (Engine.Vector2[])value.Clone(); ShapeChanged(); }
        }

        public int pointCount => m_points.Length;
        public int edgeCount => System.Math.Max(0, m_points.Length - 1);

        internal override IEnumerable<Shape> BuildShapes(Engine.Vector2 scale)
        {
            var o = ScaledOffset(scale);
            for (int i = 0; i + 1 < m_points.Length; i++)
            {
                var a = new Engine.Vector2(m_points[i].x * scale.x + o.x, m_points[i].y * scale.y + o.y);
                var b = new Engine.Vector2(m_points[i + 1].x * scale.x + o.x, m_points[i + 1].y * scale.y + o.y);
                // Skips segments shorter than 1e-5 (squared, 1e-10), such as those from repeated
                // points; `edgeCount` still counts them.
                if ((a - b).sqrMagnitude < 1e-10f) continue;
                yield return new EdgeShape(A(a), A(b));
            }
        }
    }
}
