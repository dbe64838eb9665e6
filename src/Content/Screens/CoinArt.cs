using System;
using Content.Art;

namespace Content.Screens
{
    /// <summary>The gold coin picture: a round face with a darker rim, an inner ring and a shine, drawn once.</summary>
    internal static class CoinArt
    {
        const int Size = 96;
        static readonly Color Face = new(1f, 0.82f, 0.16f, 1f);
        static readonly Color Rim = new(0.80f, 0.46f, 0.04f, 1f);
        static readonly Color White = new(1f, 1f, 1f, 1f);
        // Painted once and shared by every coin, icon and badge that shows it.
        static Sprite s_coin;

        public static Sprite Coin() => s_coin != null ? s_coin : (s_coin = Picture.Draw("Coin", Size, (x, y) =>
        {
            float r = MathF.Sqrt(x * x + y * y);
            float outer = Picture.Coverage(0.96f - r, Size);
            if (outer <= 0f) return Picture.Clear;
            Color c = Picture.Mix(Rim, Face, Picture.Coverage(0.82f - r, Size));
            // An engraved ring inside the face.
            float ring = Picture.Coverage(0.05f - MathF.Abs(r - 0.62f), Size);
            c = Picture.Mix(c, Rim, ring * 0.8f);
            // A soft shine toward the upper left.
            float shine = Math.Clamp((y - x) * 0.25f, 0f, 0.3f) * Picture.Coverage(0.8f - r, Size);
            c = Picture.Mix(c, White, shine);
            return new Color(c.r, c.g, c.b, outer);
        }));
    }
}
