using Content.Art;
using System;

namespace Content.Library
{
    /// <summary>The pictures of the library's dialogs, drawn once in code in white so that an image's colour tints them.</summary>
    internal static class DialogArt
    {
        const int Size = 128;
        static readonly Color Clear = new(1f, 1f, 1f, 0f);

        /// <summary>A filled five-pointed star.</summary>
        public static Sprite Star() => Draw("Star", StarCoverage);

        /// <summary>The rim of the same star: the outline of an unlit star.</summary>
        public static Sprite StarRim() => Draw("StarRim", StarRimCoverage);

        static float StarCoverage(float x, float y) => Cover(StarDistance(x, y));

        static float StarRimCoverage(float x, float y) => Cover(0.07f - MathF.Abs(StarDistance(x, y) - 0.02f));

        /// <summary>A signal fan, three arcs over a dot, crossed by a slash: no connection.</summary>
        public static Sprite NoSignal() => Draw("NoSignal", NoSignalCoverage);

        /// <summary>Starts painting the no-connection sign and the stars while the window opens: the first screens show them.</summary>
        public static void PrepareFirst()
        {
            Picture.Prepare("NoSignal", Size, White(NoSignalCoverage));
            Picture.Prepare("Star", Size, White(StarCoverage));
            Picture.Prepare("StarRim", Size, White(StarRimCoverage));
        }

        static float NoSignalCoverage(float x, float y)
        {
            float cx = x, cy = y + 0.55f;
            float r = MathF.Sqrt(cx * cx + cy * cy);
            float fan = 0f;
            // Within the upward wedge of 45 degrees each side.
            if (cy > 0f && MathF.Abs(cx) < cy)
                for (int i = 1; i <= 3; i++) fan = MathF.Max(fan, Cover(0.09f - MathF.Abs(r - 0.36f * i)));
            fan = MathF.Max(fan, Cover(0.13f - r));
            float slash = Cover(0.09f - MathF.Abs((x - y) * 0.7071f)) * Cover(0.95f - MathF.Abs((x + y) * 0.7071f));
            return MathF.Max(fan, slash);
        }

        static Sprite Draw(string name, Func<float, float, float> coverage) => Picture.Draw(name, Size, White(coverage));

        // White, with the coverage as its alpha, so a dialog tints it with its own colours.
        static Func<float, float, Color> White(Func<float, float, float> coverage) =>
            (u, v) => coverage(u, v) is float a && a > 0f ? new Color(1f, 1f, 1f, a) : Clear;

        /// <summary>Coverage from a signed distance (positive inside), about a pixel soft.</summary>
        static float Cover(float distance) => Math.Clamp(distance * Size * 0.5f + 0.5f, 0f, 1f);

        /// <summary>Signed distance to the star's edge, positive inside.</summary>
        static float StarDistance(float x, float y)
        {
            const int Points = 10;
            Span<float> px = stackalloc float[Points], py = stackalloc float[Points];
            for (int i = 0; i < Points; i++)
            {
                float angle = MathF.PI * 0.5f + i * MathF.PI / 5f;
                float radius = i % 2 == 0 ? 0.92f : 0.40f;
                px[i] = MathF.Cos(angle) * radius;
                py[i] = MathF.Sin(angle) * radius - 0.06f;
            }
            float nearest = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = Points - 1; i < Points; j = i++)
            {
                float ax = px[j], ay = py[j], bx = px[i], by = py[i];
                float dx = bx - ax, dy = by - ay;
                float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
                float ex = ax + dx * t - x, ey = ay + dy * t - y;
                nearest = MathF.Min(nearest, MathF.Sqrt(ex * ex + ey * ey));
                if ((ay > y) != (by > y) && x < (bx - ax) * (y - ay) / (by - ay) + ax) inside = !inside;
            }
            return inside ? nearest : -nearest;
        }
    }
}
