/*
 * Turns a line's points or a trail's history into a strip of quads that twists to face the camera.
 * Each Draw overload clears the three shared lists, fills them in step through Add, one entry per
 * point, and hands over to Emit. Emit works out a left and a right edge point for each entry, then
 * joins neighbouring pairs with two triangles. It divides by the point count less one, so callers
 * must supply at least two points.
 */
using System;
using System.Collections.Generic;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Drawing
{
    /// <summary>Draws lines and trails as camera-facing ribbons.</summary>
    internal sealed class RibbonPainter
    {
        readonly List<Vector3> m_points = new();
        readonly List<float> m_widths = new();
        readonly List<Color32> m_colors = new();

        public void Draw(LineRenderer line, Camera cam)
        {
            var pts = line.WorldPositions();
            if (pts.Length < 2) return;
            Clear();
            float mul = line.widthMultiplier;
            for (int i = 0; i < pts.Length; i++)
            {
                // Progress goes by index, not distance: the middle of five points gets 0.5 however
                // unevenly they are spaced.
                float t = pts.Length == 1 ? 0f : (float)i / (pts.Length - 1);
                Add(pts[i], Mathf.Lerp(line.startWidth, line.endWidth, t) * mul, Color.Lerp(line.startColor, line.endColor, t) * Tint(line));
            }
            // Repeating the first point closes the loop; its start width and colour make the last
            // segment blend back from the end values.
            if (line.loop) Add(pts[0], line.startWidth * mul, line.startColor * Tint(line));
            Emit(cam, line.sharedMaterial);
        }

        public void Draw(TrailRenderer trail, Camera cam)
        {
            int n = trail.positionCount;
            if (n == 0) return;
            Clear();
            float mul = trail.widthMultiplier;
            var tint = Tint(trail);
            // Newest first: the head gets the start width and colour.
            if (trail.emitting)
            {
                var head = trail.transform.position;
                // A head within 0.0001 units of the newest stored point is left out, as it would
                // add a segment with almost no length or direction.
                if ((head - trail.GetPosition(n - 1)).sqrMagnitude > 1e-8f) Add(head, trail.startWidth * mul, trail.startColor * tint);
            }
            for (int i = n - 1; i >= 0; i--)
            {
                float age = trail.AgeFraction(i);
                Add(trail.GetPosition(i), Mathf.Lerp(trail.startWidth, trail.endWidth, age) * mul, Color.Lerp(trail.startColor, trail.endColor, age) * tint);
            }
            // Tested after the head is added, so one stored point plus a moved head is enough for
            // a ribbon.
            if (m_points.Count < 2) return;
            Emit(cam, trail.sharedMaterial);
        }

        static Color Tint(Renderer r)
        {
            var m = r.sharedMaterial;
            return m ? m!.color : Color.white;
        }

        void Clear() { m_points.Clear(); m_widths.Clear(); m_colors.Clear(); }

        void Add(Vector3 p, float w, Color c) { m_points.Add(p); m_widths.Add(w); m_colors.Add(Gl.ToColor32(c)); }

        void Emit(Camera cam, Material? material)
        {
            int n = m_points.Count;
            var camPos = cam.transform.position;
            var camFwd = cam.transform.forward;
            var left = new Vector3[n];
            var right = new Vector3[n];
            for (int i = 0; i < n; i++)
            {
                // Inner points take their direction from both neighbours, which smooths the
                // joints; the clamped indices leave end points with their single segment.
                var prev = m_points[Math.Max(0, i - 1)];
                var next = m_points[Math.Min(n - 1, i + 1)];
                var tangent = next - prev;
                if (tangent.sqrMagnitude < 1e-12f) tangent = cam.transform.right;
                // Orthographic view rays are parallel, so one direction serves every point; in
                // perspective it differs per point.
                var view = cam.orthographic ? -camFwd : camPos - m_points[i];
                var side = Vector3.Cross(tangent, view);
                // A segment seen end-on has no sideways direction, and normalizing a near-zero
                // vector would give no usable width.
                if (side.sqrMagnitude < 1e-12f) side = cam.transform.up;
                side = side.normalized * (m_widths[i] * 0.5f);
                left[i] = m_points[i] - side;
                right[i] = m_points[i] + side;
            }
            var tex = material ? material!.mainTexture : null;
            Gl.BeginTriangles((n - 1) * 6, TextureCache.IdOf(tex));
            for (int i = 0; i + 1 < n; i++)
            {
                float u0 = (float)i / (n - 1), u1 = (float)(i + 1) / (n - 1);
                var c0 = m_colors[i]; var c1 = m_colors[i + 1];
                Gl.NextTriangle();
                Gl.Vertex(left[i], c0, u0, 1f); Gl.Vertex(right[i], c0, u0, 0f); Gl.Vertex(right[i + 1], c1, u1, 0f);
                Gl.NextTriangle();
                Gl.Vertex(left[i], c0, u0, 1f); Gl.Vertex(right[i + 1], c1, u1, 0f); Gl.Vertex(left[i + 1], c1, u1, 1f);
            }
            Gl.End();
        }
    }
}
