using System;
using Content.Art;

namespace Content.Screens
{
    /// <summary>The main screen's tab pictures, drawn in code: a play sign and a gear, bare or on a coloured disc.</summary>
    internal static class TabArt
    {
        const int Size = 128;
        static readonly Color White = new(1f, 1f, 1f, 1f);

        public static Sprite PlayIcon() => Draw("PlayIcon", (x, y) => Glyph(PlaySign(x, y), White));

        public static Sprite GearIcon() => Draw("GearIcon", (x, y) => Glyph(Gear(x, y), White));

        /// <summary>The play sign in white on a disc of the colour.</summary>
        public static Sprite PlayBadge(Color disc) => Draw("PlayBadge", (x, y) => OnDisc(x, y, disc, PlaySign));

        /// <summary>The gear in white on a disc of the colour.</summary>
        public static Sprite GearBadge(Color disc) => Draw("GearBadge", (x, y) => OnDisc(x, y, disc, Gear));

        // Signed distances: positive inside the shape, in the −1..1 units of the picture.

        /// <summary>A triangle pointing right, nudged to the right so it looks centred.</summary>
        static float PlaySign(float x, float y)
        {
            x -= 0.08f;
            float back = x + 0.55f;
            float upper = Picture.Edge(x, y, -0.55f, 0.72f, 0.75f, 0f);
            float lower = Picture.Edge(x, y, 0.75f, 0f, -0.55f, -0.72f);
            return MathF.Min(back, MathF.Min(upper, lower));
        }

        /// <summary>Eight square teeth round a ring with a round hole.</summary>
        static float Gear(float x, float y)
        {
            float r = MathF.Sqrt(x * x + y * y);
            float a = MathF.Atan2(y, x);
            float tooth = Math.Clamp(MathF.Cos(a * 8f) * 2.5f + 0.5f, 0f, 1f);
            float outer = 0.66f + 0.24f * tooth - r;
            float hole = r - 0.3f;
            return MathF.Min(outer, hole);
        }

        static Color OnDisc(float x, float y, Color disc, Func<float, float, float> glyph)
        {
            float r = MathF.Sqrt(x * x + y * y);
            float rim = Coverage(0.96f - r);
            if (rim <= 0f) return new Color(0f, 0f, 0f, 0f);
            float inner = Coverage(0.86f - r);
            Color face = Picture.Mix(White, disc, inner);
            face = Picture.Mix(face, White, Coverage(glyph(x / 0.55f, y / 0.55f) * 0.55f));
            return new Color(face.r, face.g, face.b, rim);
        }

        static Color Glyph(float distance, Color color) => Picture.Fade(color, Coverage(distance));

        static float Coverage(float distance) => Picture.Coverage(distance, Size);

        static Sprite Draw(string name, Func<float, float, Color> pixel) => Picture.Draw(name, Size, pixel);
    }
}
