using System;

namespace Engine
{
    /// <summary>
    /// A ribbon through points, facing the camera, from <see cref="startWidth"/> to <see cref="endWidth"/> and
    /// <see cref="startColor"/> to <see cref="endColor"/>. Points are in world space unless
    /// <see cref="useWorldSpace"/> is off (then in the object's space).
    /// </summary>
    public class LineRenderer : Renderer
    {
        [DesignerField] Vector3[] m_positions = { Vector3.zero, new Vector3(0f, 0f, 1f) };
        [DesignerField] float m_startWidth = 1f;
        [DesignerField] float m_endWidth = 1f;
        [DesignerField] float m_widthMultiplier = 1f;
        [DesignerField] Color m_startColor = Color.white;
        [DesignerField] Color m_endColor = Color.white;
        [DesignerField] bool m_useWorldSpace = true;
        [DesignerField] bool m_loop;
        [DesignerField] int m_numCapVertices;
        [DesignerField] int m_numCornerVertices;

        /// <summary>Number of points; growing keeps the old points and adds points at the origin.</summary>
        public int positionCount
        {
            get => m_positions.Length;
            set => Array.Resize(ref m_positions, Math.Max(0, value));
        }

        [Obsolete("use positionCount")]
        public int numPositions { get => positionCount; set => positionCount = value; }

        public void SetPosition(int index, Vector3 position)
        {
            if ((uint)index >= (uint)m_positions.Length) throw new ArgumentOutOfRangeException(nameof(index), $"index {index} is outside the {m_positions.Length} points");
            m_positions[index] = position;
        }

        public Vector3 GetPosition(int index)
        {
            if ((uint)index >= (uint)m_positions.Length) throw new ArgumentOutOfRangeException(nameof(index), $"index {index} is outside the {m_positions.Length} points");
            return m_positions[index];
        }

        /// <summary>Sets the points, and their count to the array's length.</summary>
        public void SetPositions(Vector3[] positions) => m_positions = positions == null ? Array.Empty<Vector3>() : (Vector3[])positions.Clone();

        /// <summary>Copies the points into the array (as many as fit); returns how many.</summary>
        public int GetPositions(Vector3[] positions)
        {
            int n = Math.Min(positions.Length, m_positions.Length);
            Array.Copy(m_positions, positions, n);
            return n;
        }

        public float startWidth { get => m_startWidth; set => m_startWidth = value; }
        public float endWidth { get => m_endWidth; set => m_endWidth = value; }
        public float widthMultiplier { get => m_widthMultiplier; set => m_widthMultiplier = value; }
        public Color startColor { get => m_startColor; set => m_startColor = value; }
        public Color endColor { get => m_endColor; set => m_endColor = value; }
        public bool useWorldSpace { get => m_useWorldSpace; set => m_useWorldSpace = value; }
        public bool loop { get => m_loop; set => m_loop = value; }
        public int numCapVertices { get => m_numCapVertices; set => m_numCapVertices = value; }
        public int numCornerVertices { get => m_numCornerVertices; set => m_numCornerVertices = value; }

        public void SetWidth(float start, float end) { m_startWidth = start; m_endWidth = end; }
        public void SetColors(Color start, Color end) { m_startColor = start; m_endColor = end; }

        /// <summary>The points in world space, now (a new array).</summary>
        public Vector3[] WorldPositions()
        {
            var result = (Vector3[])m_positions.Clone();
            if (!m_useWorldSpace)
            {
                var m = transform.localToWorldMatrix;
                for (int i = 0; i < result.Length; i++) result[i] = m.MultiplyPoint3x4(result[i]);
            }
            return result;
        }

        public override Bounds localBounds
        {
            get
            {
                if (m_positions.Length == 0) return new Bounds(Vector3.zero, Vector3.zero);
                var pts = m_useWorldSpace ? transform.worldToLocalMatrix : Matrix4x4.identity;
                var b = new Bounds(pts.MultiplyPoint3x4(m_positions[0]), Vector3.zero);
                foreach (var p in m_positions) b.Encapsulate(pts.MultiplyPoint3x4(p));
                b.Expand(MathF.Max(m_startWidth, m_endWidth) * m_widthMultiplier);
                return b;
            }
        }
    }
}
