/*
 * Turns a single outline of local points into solver polygons. Changing the points calls
 * ShapeChanged, and BuildShapes supplies the scaled convex parts when the collider is attached.
 */
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;

namespace Engine.Physics
{
    /// <summary>A closed polygon through <see cref="points"/> (local x–y); concave outlines are split into convex parts.</summary>
    public class PolygonCollider2D : Collider2D
    {
        [DesignerField] Engine.Vector2[] m_points =
        {
            new Engine.Vector2(-0.5f, -0.5f), new Engine.Vector2(0.5f, -0.5f), new Engine.Vector2(0.5f, 0.5f), new Engine.Vector2(-0.5f, 0.5f),
        };

        public Engine.Vector2[] points
        {
            // Copied on the way in and out, so editing an array in place has no effect; assign it
            // back to rebuild the shape.
            get => (Engine.Vector2[])m_points.Clone();
            set { m_points = value is null ? System.Array.Empty<Engine.Vector2>() : (Engine.Vector2[])value.Clone(); ShapeChanged(); }
        }

        public int pathCount => 1;
        public Engine.Vector2[] GetPath(int index) => points;
        public void SetPath(int index, Engine.Vector2[] path) => points = path;

        internal override IEnumerable<Shape> BuildShapes(Engine.Vector2 scale)
        {
            if (m_points.Length < 3) yield break;
            var o = ScaledOffset(scale);
            var v = new Vertices(m_points.Length);
            foreach (var p in m_points) v.Add(new nkast.Aether.Physics2D.Common.Vector2(p.x * scale.x + o.x, p.y * scale.y + o.y));
            // The solver and the partitioning expect counter-clockwise order. Scale (-1, 1)
            // mirrors the default square to area -1, so its points are reversed.
            if (v.GetSignedArea() < 0f) v.Reverse();
            // A flattened outline yields no shapes, just as fewer than three points do.
            if (System.MathF.Abs(v.GetArea()) < 1e-8f) yield break;
            List<Vertices> parts;
            if (v.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && v.IsConvex()) parts = new List<Vertices> { v };
            else parts = Triangulate.ConvexPartition(v, TriangulationAlgorithm.Bayazit);
            foreach (var part in parts)
                if (part.Count >= 3) yield return new PolygonShape(part, density);
        }
    }
}
