using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// Triangles of one graphic in its local rectangle space, with texture coordinates (0..1, v up). The painter
    /// colours them with the graphic's colour.
    /// </summary>
    public sealed class UIMesh
    {
        public readonly List<Vector2> positions = new();
        public readonly List<Vector2> uvs = new();
        public readonly List<int> triangles = new();

        public int vertexCount => positions.Count;

        public void Clear()
        {
            positions.Clear();
            uvs.Clear();
            triangles.Clear();
        }

        public int AddVertex(Vector2 position, Vector2 uv)
        {
            positions.Add(position);
            uvs.Add(uv);
            return positions.Count - 1;
        }

        public void AddTriangle(int a, int b, int c)
        {
            triangles.Add(a);
            triangles.Add(b);
            triangles.Add(c);
        }

        /// <summary>An axis-aligned quad from <paramref name="min"/> to <paramref name="max"/> with the uv corners given.</summary>
        public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax)
        {
            if (max.x <= min.x || max.y <= min.y) return;
            int i = AddVertex(min, uvMin);
            AddVertex(new Vector2(min.x, max.y), new Vector2(uvMin.x, uvMax.y));
            AddVertex(max, uvMax);
            AddVertex(new Vector2(max.x, min.y), new Vector2(uvMax.x, uvMin.y));
            AddTriangle(i, i + 1, i + 2);
            AddTriangle(i + 2, i + 3, i);
        }

        /// <summary>Sum of triangle areas (tests and fill checks).</summary>
        public float Area()
        {
            float a = 0f;
            for (int t = 0; t + 2 < triangles.Count; t += 3)
            {
                var p0 = positions[triangles[t]];
                var p1 = positions[triangles[t + 1]];
                var p2 = positions[triangles[t + 2]];
                a += System.MathF.Abs((p1.x - p0.x) * (p2.y - p0.y) - (p2.x - p0.x) * (p1.y - p0.y)) * 0.5f;
            }
            return a;
        }
    }
}
