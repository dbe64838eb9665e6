using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// A ribbon behind a moving object: records its transform's position (phase 10) whenever it moved at least
    /// <see cref="minVertexDistance"/>, and drops points older than <see cref="time"/> seconds.
    /// </summary>
    public class TrailRenderer : Renderer
    {
        [DesignerField] float m_time = 5f;
        [DesignerField] float m_startWidth = 1f;
        [DesignerField] float m_endWidth = 1f;
        [DesignerField] float m_widthMultiplier = 1f;
        [DesignerField] Color m_startColor = Color.white;
        [DesignerField] Color m_endColor = new Color(1f, 1f, 1f, 0f);
        [DesignerField] float m_minVertexDistance = 0.1f;
        [DesignerField] bool m_emitting = true;
        [DesignerField] bool m_autodestruct;
        [DesignerField] int m_numCapVertices;
        [DesignerField] int m_numCornerVertices;

        readonly List<(Vector3 position, float time)> m_points = new();
        float m_lastTime;

        /// <summary>Seconds a point lives.</summary>
        public float time { get => m_time; set => m_time = value; }
        public float startWidth { get => m_startWidth; set => m_startWidth = value; }
        public float endWidth { get => m_endWidth; set => m_endWidth = value; }
        public float widthMultiplier { get => m_widthMultiplier; set => m_widthMultiplier = value; }
        public Color startColor { get => m_startColor; set => m_startColor = value; }
        public Color endColor { get => m_endColor; set => m_endColor = value; }
        public float minVertexDistance { get => m_minVertexDistance; set => m_minVertexDistance = value; }

        /// <summary>While off, no new points are recorded; the old ones fade as usual.</summary>
        public bool emitting { get => m_emitting; set => m_emitting = value; }

        /// <summary>Destroy the object once the trail has no points left and the object stopped moving.</summary>
        public bool autodestruct { get => m_autodestruct; set => m_autodestruct = value; }
        public int numCapVertices { get => m_numCapVertices; set => m_numCapVertices = value; }
        public int numCornerVertices { get => m_numCornerVertices; set => m_numCornerVertices = value; }

        /// <summary>Points recorded, oldest first.</summary>
        public int positionCount => m_points.Count;

        public Vector3 GetPosition(int index) => m_points[index].position;

        public int GetPositions(Vector3[] positions)
        {
            int n = Math.Min(positions.Length, m_points.Count);
            for (int i = 0; i < n; i++) positions[i] = m_points[i].position;
            return n;
        }

        /// <summary>Adds a point now, as if the object had passed there.</summary>
        public void AddPosition(Vector3 position) => m_points.Add((position, m_lastTime));

        /// <summary>Removes every point now.</summary>
        public void Clear() => m_points.Clear();

        public override void OnEnable()
        {
            base.OnEnable();
            m_lastTime = Time.time;
        }

        /// <summary>Age of point <paramref name="index"/> as a fraction of <see cref="time"/> (0 new, 1 gone).</summary>
        public float AgeFraction(int index) => m_time <= 0f ? 1f : Mathf.Clamp01((m_lastTime - m_points[index].time) / m_time);

        internal void Record(float now)
        {
            m_lastTime = now;
            int old = 0;
            while (old < m_points.Count && now - m_points[old].time > m_time) old++;
            if (old > 0) m_points.RemoveRange(0, old);
            if (m_emitting)
            {
                var p = transform.position;
                if (m_points.Count == 0 || (p - m_points[^1].position).sqrMagnitude >= m_minVertexDistance * m_minVertexDistance)
                    m_points.Add((p, now));
            }
            if (m_autodestruct && m_points.Count == 0 && old > 0) Destroy(gameObject);
        }

        public override Bounds localBounds
        {
            get
            {
                var inv = transform.worldToLocalMatrix;
                var b = new Bounds(Vector3.zero, Vector3.zero);
                foreach (var (p, _) in m_points) b.Encapsulate(inv.MultiplyPoint3x4(p));
                b.Expand(MathF.Max(m_startWidth, m_endWidth) * m_widthMultiplier);
                return b;
            }
        }
    }
}
