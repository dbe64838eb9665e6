using System;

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
            float upper = Edge(x, y, -0.55f, 0.72f, 0.75f, 0f);
            float lower = Edge(x, y, 0.75f, 0f, -0.55f, -0.72f);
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

        /// <summary>Distance to the line through a and b, positive on its right-hand side walking from a to b.</summary>
        static float Edge(float x, float y, float ax, float ay, float bx, float by)
        {
            float dx = bx - ax, dy = by - ay;
            float length = MathF.Sqrt(dx * dx + dy * dy);
            return ((x - ax) * dy - (y - ay) * dx) / length;
        }

        static Color OnDisc(float x, float y, Color disc, Func<float, float, float> glyph)
        {
            float r = MathF.Sqrt(x * x + y * y);
            float rim = Coverage(0.96f - r);
            if (rim <= 0f) return new Color(0f, 0f, 0f, 0f);
            float inner = Coverage(0.86f - r);
            Color face = Mix(White, disc, inner);
            face = Mix(face, White, Coverage(glyph(x / 0.55f, y / 0.55f) * 0.55f));
            return new Color(face.r, face.g, face.b, rim);
        }

        static Color Glyph(float distance, Color color) => new(color.r, color.g, color.b, Coverage(distance));

        /// <summary>Smooth edges about a pixel wide.</summary>
        static float Coverage(float distance) => Math.Clamp(distance * Size * 0.5f + 0.5f, 0f, 1f);

        static Color Mix(Color a, Color b, float t) =>
            new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

        /// <summary>Paints a square texture from a function of the point in −1..1 on both axes.</summary>
        static Sprite Draw(string name, Func<float, float, Color> pixel)
        {
            var texture = new Texture2D(Size, Size) { name = name };
            var colors = new Color[Size * Size];
            for (int y = 0; y < Size; y++)
                for (int x = 0; x < Size; x++)
                {
                    float u = (x + 0.5f) / Size * 2f - 1f;
                    float v = (y + 0.5f) / Size * 2f - 1f;
                    colors[y * Size + x] = pixel(u, v);
                }
            texture.SetPixels(colors);
            texture.Apply();
            Sprite sprite = Sprite.Create(texture);
            sprite.name = name;
            return sprite;
        }
    }
}
