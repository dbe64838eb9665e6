using System;

namespace Engine.Paths
{
    /// <summary>
    /// A closed path in world space as evenly spaced samples: distance 0 is the first sample, the last sample joins
    /// the first again. Answers point, direction and rotation at a distance (wrapping around both ways) and the
    /// closest distance and point to a world point. Immutable: a <see cref="BezierPath"/> makes a new one when its
    /// control points or its transform change, so a reference shows the path as it was when it was taken.
    /// </summary>
    public sealed class SampledPath
    {
        /// <summary>
        /// How far, in world units, a point of the bezier curve may lie from the samples at the default spacing
        /// where the curve bends no tighter than a radius of half a unit.
        /// </summary>
        public const float Tolerance = 1e-3f;

        readonly Vector3[] m_points;
        readonly Vector3[] m_directions;
        readonly float m_step;

        internal SampledPath(Vector3[] points, Vector3[] directions, float length)
        {
            m_points = points;
            m_directions = directions;
            this.length = length;
            m_step = points.Length > 0 ? length / points.Length : 0f;
        }

        /// <summary>The path's length in world units; 0 for a path without segments.</summary>
        public float length { get; }

        /// <summary>Number of samples; at least 1.</summary>
        public int sampleCount => m_points.Length;

        /// <summary>The distance between neighbouring samples.</summary>
        public float spacing => m_step;

        /// <summary>The sample at an index, wrapping around.</summary>
        public Vector3 GetPoint(int index) => m_points[Wrap(index)];

        /// <summary>The distance folded into [0, length): past the end continues from the start, below 0 from the end. A non-finite distance reads as 0.</summary>
        public float WrapDistance(float distance)
        {
            if (length <= 0f || !float.IsFinite(distance)) return 0f;
            float d = distance % length;
            if (d < 0f) d += length;
            return d >= length ? 0f : d;
        }

        /// <summary>The world point at a distance along the path, wrapping around.</summary>
        public Vector3 GetPointAtDistance(float distance)
        {
            if (m_points.Length == 1) return m_points[0];
            Locate(distance, out int i, out float t);
            return Vector3.LerpUnclamped(m_points[i], m_points[Wrap(i + 1)], t);
        }

        /// <summary>The unit direction of travel at a distance along the path, wrapping around.</summary>
        public Vector3 GetDirectionAtDistance(float distance)
        {
            if (m_points.Length == 1) return m_directions[0];
            Locate(distance, out int i, out float t);
            var d = Vector3.LerpUnclamped(m_directions[i], m_directions[Wrap(i + 1)], t);
            float m = d.magnitude;
            return m > 1e-6f ? d / m : m_directions[i];
        }

        /// <summary>The rotation at a distance: forward along the direction of travel, up as near world up as it can be.</summary>
        public Quaternion GetRotationAtDistance(float distance) => Quaternion.LookRotation(GetDirectionAtDistance(distance), Vector3.up);

        /// <summary>The distance along the path, in [0, length), of the path's point closest to a world point.</summary>
        public float GetClosestDistanceAlongPath(Vector3 point)
        {
            Closest(point, out int i, out float t);
            return WrapDistance((i + t) * m_step);
        }

        /// <summary>The path's point closest to a world point.</summary>
        public Vector3 GetClosestPointOnPath(Vector3 point)
        {
            if (m_points.Length == 1) return m_points[0];
            Closest(point, out int i, out float t);
            return Vector3.LerpUnclamped(m_points[i], m_points[Wrap(i + 1)], t);
        }

        int Wrap(int index)
        {
            int n = m_points.Length;
            int i = index % n;
            return i < 0 ? i + n : i;
        }

        void Locate(float distance, out int index, out float t)
        {
            float f = m_step > 0f ? WrapDistance(distance) / m_step : 0f;
            index = Math.Min((int)f, m_points.Length - 1);
            t = f - index;
        }

        // Every chord between neighbouring samples, the closing one included, so the seam is no edge.
        void Closest(Vector3 point, out int index, out float t)
        {
            index = 0;
            t = 0f;
            float best = float.PositiveInfinity;
            int n = m_points.Length;
            for (int i = 0; i < n; i++)
            {
                var a = m_points[i];
                var ab = m_points[i + 1 < n ? i + 1 : 0] - a;
                float len2 = Vector3.Dot(ab, ab);
                float s = len2 > 0f ? Math.Clamp(Vector3.Dot(point - a, ab) / len2, 0f, 1f) : 0f;
                var c = a + ab * s;
                float d2 = (point - c).sqrMagnitude;
                if (d2 < best)
                {
                    best = d2;
                    index = i;
                    t = s;
                }
            }
        }
    }
}
