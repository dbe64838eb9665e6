using System;
using System.Collections.Generic;

namespace Engine.Paths
{
    /// <summary>
    /// A closed chain of cubic bezier segments in the object's space, sampled evenly by arc length into a
    /// <see cref="SampledPath"/> in world space. Control points come in threes per segment: the segment's start
    /// anchor, its outgoing handle and the incoming handle of the next anchor; the last segment ends on the first
    /// anchor. <see cref="SmoothLoop"/> makes such points for a smooth loop through anchors.
    /// </summary>
    public sealed class BezierPath : Component
    {
        /// <summary>Default distance between samples in world units.</summary>
        public const float DefaultSpacing = 0.05f;

        /// <summary>Most samples a path keeps; a longer path is sampled more coarsely.</summary>
        public const int MaxSamples = 20000;

        // Fine steps per segment before the even resampling, so the arc length is measured closely.
        const int MinStepsPerSegment = 16;
        const int MaxStepsPerSegment = 4096;

        [DesignerField] Vector3[] m_controlPoints = Array.Empty<Vector3>();
        [DesignerField] float m_spacing = DefaultSpacing;

        [NonSerialized] SampledPath? m_path;
        [NonSerialized] Matrix4x4 m_sampledWith;
        [NonSerialized] readonly List<Action> m_changed = new();
        [NonSerialized] bool m_warnedInvalid;

        /// <summary>
        /// Raised inside <see cref="SetControlPoints"/> and when <see cref="spacing"/> changes, after the new path
        /// is in place. A handler whose target is an engine object that has since been destroyed is dropped
        /// instead of called; an exception in one handler is logged and the others still run.
        /// </summary>
        public event Action changed
        {
            add { if (value != null) m_changed.Add(value); }
            remove { if (value != null) m_changed.Remove(value); }
        }

        /// <summary>Number of segments (a third of the control points).</summary>
        public int segmentCount => m_controlPoints.Length / 3;

        /// <summary>A copy of the control points, in the object's space.</summary>
        public Vector3[] GetControlPoints() => (Vector3[])m_controlPoints.Clone();

        /// <summary>
        /// Replaces the control points (object space, three per segment, at least one segment, all finite) and
        /// notifies <see cref="changed"/> at once. Anything else is refused with one warning and the path stays.
        /// </summary>
        public void SetControlPoints(IReadOnlyList<Vector3> points)
        {
            if (!IsValid(points, out string why))
            {
                Log.Warning("BezierPath on \"" + name + "\": control points refused (" + why + "); the path stays as it was", this);
                return;
            }
            var copy = new Vector3[points.Count];
            for (int i = 0; i < copy.Length; i++) copy[i] = points[i];
            m_controlPoints = copy;
            m_path = null;
            RaiseChanged();
        }

        /// <summary>Distance between samples in world units; a value that is not a positive finite number is refused with one warning. A change notifies <see cref="changed"/> at once.</summary>
        public float spacing
        {
            get => m_spacing;
            set
            {
                if (!(value > 0f) || !float.IsFinite(value))
                {
                    Log.Warning("BezierPath on \"" + name + "\": spacing " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " refused; it stays " + m_spacing.ToString(System.Globalization.CultureInfo.InvariantCulture), this);
                    return;
                }
                if (value == m_spacing) return;
                m_spacing = value;
                m_path = null;
                RaiseChanged();
            }
        }

        /// <summary>
        /// The sampled path in world space. Sampled on first use after a change of the control points, the
        /// spacing or the object's transform; the reference stays valid, showing the path as it then was.
        /// Without control points it is one point at the object's position.
        /// </summary>
        public SampledPath path
        {
            get
            {
                var matrix = transform.localToWorldMatrix;
                if (m_path == null || matrix != m_sampledWith)
                {
                    m_path = Sample(matrix);
                    m_sampledWith = matrix;
                }
                return m_path;
            }
        }

        /// <summary>The world point of a segment at its parameter t (0 its start anchor, 1 the next anchor); the object's position without segments.</summary>
        public Vector3 EvaluateSegment(int segment, float t)
        {
            int n = segmentCount;
            if (n == 0) return transform.position;
            int s = ((segment % n) + n) % n;
            return transform.localToWorldMatrix.MultiplyPoint3x4(EvaluateLocal(s, t));
        }

        /// <summary>The cubic bezier through p0 with handles p1 and p2 to p3, at t.</summary>
        public static Vector3 Evaluate(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
        {
            float u = 1f - t;
            return p0 * (u * u * u) + p1 * (3f * u * u * t) + p2 * (3f * u * t * t) + p3 * (t * t * t);
        }

        /// <summary>
        /// Control points for a smooth closed loop through the anchors, in their order: each handle lies along the
        /// line from the previous to the next anchor, a third of the way scaled by <paramref name="tension"/>
        /// (0.5 gives the usual rounded loop). Fewer than three anchors give none, with one warning.
        /// </summary>
        public static Vector3[] SmoothLoop(IReadOnlyList<Vector3> anchors, float tension = 0.5f)
        {
            if (anchors == null || anchors.Count < 3)
            {
                Log.Warning("BezierPath.SmoothLoop: a loop needs at least three anchors, " + (anchors == null ? 0 : anchors.Count) + " given");
                return Array.Empty<Vector3>();
            }
            int n = anchors.Count;
            float k = tension / 3f;
            var points = new Vector3[n * 3];
            for (int i = 0; i < n; i++)
            {
                var prev = anchors[(i + n - 1) % n];
                var here = anchors[i];
                var next = anchors[(i + 1) % n];
                var after = anchors[(i + 2) % n];
                points[i * 3] = here;
                points[i * 3 + 1] = here + (next - prev) * k;
                points[i * 3 + 2] = next - (after - here) * k;
            }
            return points;
        }

        static bool IsValid(IReadOnlyList<Vector3> points, out string why)
        {
            if (points == null) { why = "none given"; return false; }
            if (points.Count < 3 || points.Count % 3 != 0) { why = points.Count + " points, not three per segment"; return false; }
            for (int i = 0; i < points.Count; i++)
            {
                var p = points[i];
                if (!float.IsFinite(p.x) || !float.IsFinite(p.y) || !float.IsFinite(p.z)) { why = "point " + i + " is not finite"; return false; }
            }
            why = "";
            return true;
        }

        Vector3 EvaluateLocal(int segment, float t)
        {
            int n = segmentCount;
            int i = segment * 3;
            return Evaluate(m_controlPoints[i], m_controlPoints[i + 1], m_controlPoints[i + 2], m_controlPoints[((segment + 1) % n) * 3], t);
        }

        SampledPath Sample(Matrix4x4 matrix)
        {
            int segments = segmentCount;
            if (segments == 0) return new SampledPath(new[] { matrix.GetPosition() }, new[] { Vector3.forward }, 0f);

            // A fine polyline through the whole loop, closed by repeating its first point.
            var fine = new List<Vector3>();
            for (int s = 0; s < segments; s++)
            {
                var a = matrix.MultiplyPoint3x4(m_controlPoints[s * 3]);
                var b = matrix.MultiplyPoint3x4(m_controlPoints[s * 3 + 1]);
                var c = matrix.MultiplyPoint3x4(m_controlPoints[s * 3 + 2]);
                var d = matrix.MultiplyPoint3x4(m_controlPoints[((s + 1) % segments) * 3]);
                float hull = (b - a).magnitude + (c - b).magnitude + (d - c).magnitude;
                int steps = (int)Math.Clamp(MathF.Ceiling(hull / (m_spacing * 0.25f)), MinStepsPerSegment, MaxStepsPerSegment);
                for (int k = 0; k < steps; k++) fine.Add(Evaluate(a, b, c, d, k / (float)steps));
            }
            fine.Add(fine[0]);

            var along = new float[fine.Count];
            for (int i = 1; i < fine.Count; i++) along[i] = along[i - 1] + (fine[i] - fine[i - 1]).magnitude;
            float length = along[^1];
            if (!(length > 1e-6f))
            {
                if (!m_warnedInvalid) Log.Warning("BezierPath on \"" + name + "\": the path has no length; it is one point", this);
                m_warnedInvalid = true;
                return new SampledPath(new[] { fine[0] }, new[] { Vector3.forward }, 0f);
            }

            int count = (int)Math.Clamp(MathF.Round(length / m_spacing), 3f, MaxSamples);
            float step = length / count;
            var points = new Vector3[count];
            int j = 0;
            for (int i = 0; i < count; i++)
            {
                float at = i * step;
                while (j < along.Length - 2 && along[j + 1] < at) j++;
                float span = along[j + 1] - along[j];
                float t = span > 0f ? (at - along[j]) / span : 0f;
                points[i] = Vector3.LerpUnclamped(fine[j], fine[j + 1], t);
            }

            var directions = new Vector3[count];
            for (int i = 0; i < count; i++)
            {
                var d = points[(i + 1) % count] - points[(i + count - 1) % count];
                float m = d.magnitude;
                directions[i] = m > 1e-9f ? d / m : Vector3.forward;
            }
            return new SampledPath(points, directions, length);
        }

        void RaiseChanged()
        {
            foreach (var handler in m_changed.ToArray())
            {
                // A destroyed component or object no longer hears about the path.
                if (handler.Target is Object owner && owner == null)
                {
                    m_changed.Remove(handler);
                    continue;
                }
                try
                {
                    handler();
                }
                catch (Exception e)
                {
                    Log.Error("BezierPath on \"" + name + "\": a change handler threw: " + e, this);
                }
            }
        }
    }
}
