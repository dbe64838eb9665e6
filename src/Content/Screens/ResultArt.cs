using System;
using Content.Art;

namespace Content.Screens
{
    /// <summary>The marks of the result views, drawn in code: a filled star for the clear view, a sad face for the failed one.</summary>
    internal static class ResultArt
    {
        const int Size = 256;
        static readonly Color White = new(1f, 1f, 1f, 1f);

        /// <summary>Width of the darker rim, in the −1..1 units of the picture.</summary>
        const float Rim = 0.1f;

        static readonly float[] StarX = new float[10], StarY = new float[10];

        static ResultArt()
        {
            // Five points with the top one up, the inner corners at a little under half the outer radius; the
            // star sits a little low so it looks centred in its square.
            for (int i = 0; i < 10; i++)
            {
                float radius = i % 2 == 0 ? 0.96f : 0.42f;
                float angle = MathF.PI * 0.5f + i * MathF.PI / 5f;
                StarX[i] = MathF.Cos(angle) * radius;
                StarY[i] = MathF.Sin(angle) * radius - 0.06f;
            }
        }

        /// <summary>A five-pointed star filled with <paramref name="fill"/>, its rim in <paramref name="edge"/>, lit a little at the top.</summary>
        public static Sprite Star(Color fill, Color edge) => Picture.Draw("Star", Size, (x, y) =>
        {
            float d = Picture.Polygon(x, y, StarX, StarY);
            float outer = Coverage(d);
            if (outer <= 0f) return Picture.Clear;
            Color face = Picture.Mix(edge, fill, Coverage(d - Rim));
            // A soft shine on the upper half of the face.
            float shine = Coverage(d - Rim * 2f) * Math.Clamp(y * 0.6f, 0f, 0.35f);
            face = Picture.Mix(face, White, shine);
            return new Color(face.r, face.g, face.b, outer);
        });

        /// <summary>
        /// A round face in <paramref name="fill"/> with a rim in <paramref name="edge"/>: crossed-out eyes and a
        /// turned-down mouth drawn in <paramref name="ink"/>.
        /// </summary>
        public static Sprite Face(Color fill, Color edge, Color ink) => Picture.Draw("Face", Size, (x, y) =>
        {
            float r = MathF.Sqrt(x * x + y * y);
            float outer = Coverage(0.96f - r);
            if (outer <= 0f) return Picture.Clear;
            Color face = Picture.Mix(edge, fill, Coverage(0.96f - Rim - r));
            face = Picture.Mix(face, ink, Coverage(Features(x, y)));
            return new Color(face.r, face.g, face.b, outer);
        });

        /// <summary>Two crossed eyes and a frown; positive on their strokes.</summary>
        static float Features(float x, float y)
        {
            const float stroke = 0.075f, eye = 0.15f;
            float best = float.MinValue;
            foreach (float cx in new[] { -0.34f, 0.34f })
            {
                const float cy = 0.24f;
                best = MathF.Max(best, Picture.Stroke(x, y, cx - eye, cy - eye, cx + eye, cy + eye, stroke));
                best = MathF.Max(best, Picture.Stroke(x, y, cx - eye, cy + eye, cx + eye, cy - eye, stroke));
            }
            // The upper part of a circle below the face's middle: a mouth that turns down at its ends.
            float mx = x, my = y + 0.78f;
            float arc = stroke - MathF.Abs(MathF.Sqrt(mx * mx + my * my) - 0.5f);
            float ends = 0.36f - MathF.Abs(x);
            best = MathF.Max(best, MathF.Min(arc, ends));
            return best;
        }

        static float Coverage(float distance) => Picture.Coverage(distance, Size);
    }
}
