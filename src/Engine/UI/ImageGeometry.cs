/*
 * Builds the vertices and triangles for each way an image can be drawn, adding them to a mesh that
 * the caller has cleared. Simple, Sliced, Tiled and the bar fills are made of quads; Rounded and
 * the pie fills are fans around a centre. Sliced falls back to Simple without borders, and Tiled
 * uses Sliced for its frame. Filled picks a centre, start angle and sweep, which Fan turns into
 * triangles with EdgePoint and Uv. The methods keep no state between calls.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Builds the triangles of the four image types inside a rectangle.</summary>
    public static class ImageGeometry
    {
        public static void Simple(UIMesh mesh, Rect r, in SpriteFrame f)
            => mesh.AddQuad(r.min, r.max, f.uvMin, f.uvMax);

        /// <summary>A flat rectangle with rounded corners (no texture).</summary>
        public static void Rounded(UIMesh mesh, Rect r, float radius)
        {
            // The radius is held to half the shorter side so that opposite arcs can't overlap: a
            // 100 by 40 rectangle allows at most 20.
            radius = MathF.Min(radius, MathF.Min(r.width, r.height) * 0.5f);
            // A radius this small would produce a fan of nearly coincident points, so a plain quad
            // is used.
            if (radius <= 0.01f) { mesh.AddQuad(r.min, r.max, Vector2.zero, Vector2.one); return; }
            const int seg = 6;
            // The outline is convex, so one centre vertex joined to each pair of neighbouring edge
            // points covers the shape.
            int center = mesh.AddVertex(r.center, new Vector2(0.5f, 0.5f));
            int first = mesh.vertexCount;
            // The arc centres run counterclockwise from the upper right, each with the angle at
            // which its quarter begins. This order matters, because the last point of one arc is
            // joined to the first of the next to form the straight side.
            var corners = new[]
            {
                (new Vector2(r.xMax - radius, r.yMax - radius), 0f),
                (new Vector2(r.xMin + radius, r.yMax - radius), 90f),
                (new Vector2(r.xMin + radius, r.yMin + radius), 180f),
                (new Vector2(r.xMax - radius, r.yMin + radius), 270f),
            };
            foreach (var (c, start) in corners)
                for (int i = 0; i <= seg; i++)
                {
                    // Both ends of the quarter are included, so 6 segments give 7 points per
                    // corner and 28 in all.
                    float a = (start + 90f * i / seg) * Mathf.Deg2Rad;
                    var p = new Vector2(c.x + MathF.Cos(a) * radius, c.y + MathF.Sin(a) * radius);
                    mesh.AddVertex(p, new Vector2((p.x - r.xMin) / r.width, (p.y - r.yMin) / r.height));
                }
            int n = mesh.vertexCount - first;
            // The remainder joins the last edge point back to the first and closes the outline.
            for (int i = 0; i < n; i++) mesh.AddTriangle(center, first + i, first + (i + 1) % n);
        }

        /// <summary>Nine parts: corners keep their size, edges and centre stretch. Borders shrink when the rectangle is too small.</summary>
        public static void Sliced(UIMesh mesh, Rect r, in SpriteFrame f, bool fillCenter)
        {
            if (!f.hasBorder) { Simple(mesh, r, f); return; }
            var b = ScaledBorder(r, f.border);
            // Four cut positions per axis bound three columns and three rows; the texture cuts
            // below line up with them index by index.
            float[] xs = { r.xMin, r.xMin + b.x, r.xMax - b.z, r.xMax };
            float[] ys = { r.yMin, r.yMin + b.y, r.yMax - b.w, r.yMax };
            float uw = f.uvMax.x - f.uvMin.x, uh = f.uvMax.y - f.uvMin.y;
            // Texture cuts use the unscaled border fractions, so a border squeezed on screen still
            // shows its whole part of the sprite.
            float[] us = { f.uvMin.x, f.uvMin.x + uw * f.uvBorder.x, f.uvMax.x - uw * f.uvBorder.z, f.uvMax.x };
            float[] vs = { f.uvMin.y, f.uvMin.y + uh * f.uvBorder.y, f.uvMax.y - uh * f.uvBorder.w, f.uvMax.y };
            for (int x = 0; x < 3; x++)
                for (int y = 0; y < 3; y++)
                {
                    // The middle cell is left out for a hollow frame, and also when Tiled fills
                    // the centre itself.
                    if (x == 1 && y == 1 && !fillCenter) continue;
                    mesh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]), new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]));
                }
        }

        static Vector4 ScaledBorder(Rect r, Vector4 b)
        {
            float h = b.x + b.z, v = b.y + b.w;
            // Opposite borders shrink by one factor and keep their proportion: 30 and 10 in a
            // width of 20 become 15 and 5. Each axis is handled separately.
            if (h > r.width && h > 0f) { float k = r.width / h; b.x *= k; b.z *= k; }
            if (v > r.height && v > 0f) { float k = r.height / v; b.y *= k; b.w *= k; }
            return b;
        }

        /// <summary>Repeats the sprite (its inner part when it has borders) at its own size; the last row and column are cut.</summary>
        public static void Tiled(UIMesh mesh, Rect r, in SpriteFrame f, bool fillCenter)
        {
            var b = f.hasBorder ? ScaledBorder(r, f.border) : default;
            float uw = f.uvMax.x - f.uvMin.x, uh = f.uvMax.y - f.uvMin.y;
            var inMin = new Vector2(f.uvMin.x + uw * f.uvBorder.x, f.uvMin.y + uh * f.uvBorder.y);
            var inMax = new Vector2(f.uvMax.x - uw * f.uvBorder.z, f.uvMax.y - uh * f.uvBorder.w);
            // The tile's size comes from the sprite's own borders, not the shrunk ones: 64 units
            // wide with 16 on both sides repeats every 32.
            float tileW = f.size.x - f.border.x - f.border.z, tileH = f.size.y - f.border.y - f.border.w;
            var inner = Rect.MinMaxRect(r.xMin + b.x, r.yMin + b.y, r.xMax - b.z, r.yMax - b.w);
            if (f.hasBorder)
            {
                // Edges and corners as in the sliced type; only the centre repeats.
                Sliced(mesh, r, f, false);
            }
            // A sprite without borders has no frame to leave hollow, so it is tiled even when
            // fillCenter is off.
            if (!fillCenter && f.hasBorder) return;
            // The loops advance by the tile size, so a tile of zero or negative size would never
            // reach the end; the inner part is stretched once instead.
            if (tileW <= 0.01f || tileH <= 0.01f) { mesh.AddQuad(inner.min, inner.max, inMin, inMax); return; }
            // Guard against absurd tile counts.
            if (inner.width / tileW * (inner.height / tileH) > 4096f) { mesh.AddQuad(inner.min, inner.max, inMin, inMax); return; }
            // The small margin stops accumulated rounding from adding a sliver of a row at the
            // upper edge.
            for (float y = inner.yMin; y < inner.yMax - 1e-3f; y += tileH)
            {
                float y2 = MathF.Min(y + tileH, inner.yMax);
                // A cut tile shows a matching part of the texture instead of squeezing it: with a
                // height of 100 and tiles of 40, the last row is 20 high and uses half.
                float vt = inMin.y + (inMax.y - inMin.y) * ((y2 - y) / tileH);
                for (float x = inner.xMin; x < inner.xMax - 1e-3f; x += tileW)
                {
                    float x2 = MathF.Min(x + tileW, inner.xMax);
                    float ut = inMin.x + (inMax.x - inMin.x) * ((x2 - x) / tileW);
                    mesh.AddQuad(new Vector2(x, y), new Vector2(x2, y2), inMin, new Vector2(ut, vt));
                }
            }
        }

        /// <summary>The filled type: a bar (horizontal, vertical) or a pie (90, 180, 360 degrees) covering <paramref name="amount"/> of the rectangle.</summary>
        public static void Filled(UIMesh mesh, Rect r, in SpriteFrame f, Image.FillMethod method, int origin, float amount, bool clockwise)
        {
            amount = Mathf.Clamp01(amount);
            if (amount <= 0f) return;
            switch (method)
            {
                case Image.FillMethod.Horizontal:
                {
                    float w = r.width * amount;
                    var q = origin == 1 ? Rect.MinMaxRect(r.xMax - w, r.yMin, r.xMax, r.yMax) : Rect.MinMaxRect(r.xMin, r.yMin, r.xMin + w, r.yMax);
                    // Texture coordinates are taken from the full rectangle, so the bar uncovers
                    // the sprite without squashing it: a quarter filled from the right shows the
                    // last quarter of its width.
                    mesh.AddQuad(q.min, q.max, Uv(r, f, q.min), Uv(r, f, q.max));
                    return;
                }
                case Image.FillMethod.Vertical:
                {
                    float h = r.height * amount;
                    var q = origin == 1 ? Rect.MinMaxRect(r.xMin, r.yMax - h, r.xMax, r.yMax) : Rect.MinMaxRect(r.xMin, r.yMin, r.xMax, r.yMin + h);
                    mesh.AddQuad(q.min, q.max, Uv(r, f, q.min), Uv(r, f, q.max));
                    return;
                }
            }
            // A full circle covers the rectangle exactly, so a single quad replaces the fan.
            if (amount >= 1f && method == Image.FillMethod.Radial360) { Simple(mesh, r, f); return; }
            Vector2 center;
            float start, sweep;
            // Angles grow counterclockwise from the positive x axis, so a clockwise fill has a
            // negative sweep.
            float sign = clockwise ? -1f : 1f;
            switch (method)
            {
                case Image.FillMethod.Radial90:
                {
                    // Origins: bottom-left, top-left, top-right, bottom-right.
                    int o = ((origin % 4) + 4) % 4;
                    center = o switch { 0 => r.min, 1 => new Vector2(r.xMin, r.yMax), 2 => r.max, _ => new Vector2(r.xMax, r.yMin) };
                    // The angle points from the corner into the rectangle, along the middle of the
                    // quarter turn.
                    float normal = o switch { 0 => 45f, 1 => -45f, 2 => -135f, _ => 135f };
                    // The fill begins 45 degrees to one side of that middle. From the bottom-left,
                    // clockwise starts at 45 + 45 = 90 (straight up), and half an amount sweeps
                    // -45 from there.
                    start = normal - sign * 45f;
                    sweep = sign * 90f * amount;
                    break;
                }
                case Image.FillMethod.Radial180:
                {
                    // Origins: bottom, left, top, right edge.
                    int o = ((origin % 4) + 4) % 4;
                    center = o switch
                    {
                        0 => new Vector2(r.center.x, r.yMin),
                        1 => new Vector2(r.xMin, r.center.y),
                        2 => new Vector2(r.center.x, r.yMax),
                        _ => new Vector2(r.xMax, r.center.y),
                    };
                    float normal = o switch { 0 => 90f, 1 => 0f, 2 => -90f, _ => 180f };
                    // The half turn begins along the edge that holds the centre: clockwise from
                    // the bottom starts at 90 + 90 = 180, to the left, and passes over the top to
                    // the right.
                    start = normal - sign * 90f;
                    sweep = sign * 180f * amount;
                    break;
                }
                default:
                {
                    // Origins: bottom, right, top, left.
                    int o = ((origin % 4) + 4) % 4;
                    center = r.center;
                    // The full turn has no middle direction to work from; it starts straight at
                    // the side named by the origin.
                    start = o switch { 0 => -90f, 1 => 0f, 2 => 90f, _ => 180f };
                    sweep = sign * 360f * amount;
                    break;
                }
            }
            Fan(mesh, r, f, center, start, sweep);
        }

        static Vector2 Uv(Rect r, in SpriteFrame f, Vector2 p)
        {
            // A rectangle without width or height maps to the frame's lower bound on that axis
            // instead of dividing by zero.
            float tx = r.width > 0f ? (p.x - r.xMin) / r.width : 0f;
            float ty = r.height > 0f ? (p.y - r.yMin) / r.height : 0f;
            return new Vector2(f.uvMin.x + (f.uvMax.x - f.uvMin.x) * tx, f.uvMin.y + (f.uvMax.y - f.uvMin.y) * ty);
        }

        // A triangle fan from the centre to the rectangle's edge over the sweep; the rectangle's corners inside the
        // sweep are points of the fan so its outline follows the edges exactly.
        static void Fan(UIMesh mesh, Rect r, in SpriteFrame f, Vector2 c, float startDeg, float sweepDeg)
        {
            // The angles are relative to the start; its two ends are points of the fan whatever
            // corners lie between.
            var angles = new List<float> { 0f, sweepDeg };
            Span<Vector2> corners = stackalloc Vector2[4] { r.min, new Vector2(r.xMin, r.yMax), r.max, new Vector2(r.xMax, r.yMin) };
            foreach (var k in corners)
            {
                var d = k - c;
                // A corner that coincides with the centre has no direction; this happens for the
                // quarter fill, whose centre is a corner.
                if (d.sqrMagnitude < 1e-8f) continue;
                float a = MathF.Atan2(d.y, d.x) * Mathf.Rad2Deg - startDeg;
                // Relative angle in the sweep's direction, in [0, 360).
                float rel = sweepDeg >= 0f ? Mathf.Repeat(a, 360f) : -Mathf.Repeat(-a, 360f);
                // Corners at or past the end of the sweep are left out. For a clockwise quarter
                // from a square's bottom-left, the opposite corner lies at -45: a sweep of -67.5
                // includes it, one of -30 doesn't.
                if (MathF.Abs(rel) < MathF.Abs(sweepDeg)) angles.Add(rel);
            }
            // Clockwise angles are negative, so sorting by magnitude gives the order from start to
            // end in both directions; neighbouring entries then form the triangles.
            angles.Sort((x, y) => MathF.Abs(x).CompareTo(MathF.Abs(y)));
            int ci = mesh.AddVertex(c, Uv(r, f, c));
            int prev = -1;
            foreach (float rel in angles)
            {
                float a = (startDeg + rel) * Mathf.Deg2Rad;
                var p = EdgePoint(r, c, new Vector2(MathF.Cos(a), MathF.Sin(a)));
                int vi = mesh.AddVertex(p, Uv(r, f, p));
                // The first edge point only opens the fan; each later one makes a triangle with
                // the point before it.
                if (prev >= 0) mesh.AddTriangle(ci, prev, vi);
                prev = vi;
            }
        }

        static Vector2 EdgePoint(Rect r, Vector2 c, Vector2 dir)
        {
            // Each axis offers the distance to the side the ray heads for, and the shorter one is
            // where it leaves the rectangle. From the centre of 200 by 100 at 45 degrees, the top
            // at about 70.7 comes before the right side at about 141.
            float t = float.PositiveInfinity;
            // Directions almost parallel to a side are skipped for that axis, which avoids
            // dividing by a value near zero.
            if (dir.x > 1e-6f) t = MathF.Min(t, (r.xMax - c.x) / dir.x);
            else if (dir.x < -1e-6f) t = MathF.Min(t, (r.xMin - c.x) / dir.x);
            if (dir.y > 1e-6f) t = MathF.Min(t, (r.yMax - c.y) / dir.y);
            else if (dir.y < -1e-6f) t = MathF.Min(t, (r.yMin - c.y) / dir.y);
            // When no usable distance is found, the point falls back to the centre and its
            // triangle has no area.
            if (float.IsInfinity(t) || t < 0f) t = 0f;
            return c + dir * t;
        }

        /// <summary>Shrinks <paramref name="r"/> to the aspect of <paramref name="size"/>, placed by the pivot.</summary>
        public static Rect PreserveAspect(Rect r, Vector2 size, Vector2 pivot)
        {
            // Without a positive size on both sides there is no ratio to keep, so the rectangle is
            // returned unchanged.
            if (size.x <= 0f || size.y <= 0f || r.width <= 0f || r.height <= 0f) return r;
            float spriteRatio = size.x / size.y, rectRatio = r.width / r.height;
            if (spriteRatio > rectRatio)
            {
                float h = r.width / spriteRatio;
                // A relatively wider sprite keeps the full width, and the pivot divides the spare
                // height: 200 by 100 in a square of 100 becomes 50 high, raised by 25 at pivot
                // 0.5.
                return new Rect(r.x, r.y + (r.height - h) * pivot.y, r.width, h);
            }
            // Otherwise the height is kept and the spare width is divided by the pivot in the same
            // way; equal ratios leave nothing spare.
            float w = r.height * spriteRatio;
            return new Rect(r.x + (r.width - w) * pivot.x, r.y, w, r.height);
        }
    }
}
