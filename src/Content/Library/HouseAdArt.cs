using System;
using Content.Art;

namespace Content.Library
{
    /// <summary>The cross-promotion panel's pictures, drawn once in code in white so an image's colour tints them.</summary>
    internal static class HouseAdArt
    {
        const int Size = 96;

        /// <summary>A play triangle in a ring: the mark over the video area.</summary>
        public static Sprite PlayMark() => Picture.Draw("PromoPlay", Size, (x, y) =>
        {
            float r = MathF.Sqrt(x * x + y * y);
            float ring = 0.08f - MathF.Abs(r - 0.80f);
            float triangle = Picture.Polygon(x, y, PlayX, PlayY);
            return White(Picture.Coverage(MathF.Max(ring, triangle), Size));
        });

        /// <summary>Three quarters of a thick ring: the loading spinner.</summary>
        public static Sprite Spinner() => Picture.Draw("PromoSpinner", Size, (x, y) =>
        {
            float r = MathF.Sqrt(x * x + y * y);
            float ring = 0.14f - MathF.Abs(r - 0.70f);
            bool gap = x > 0f && y > 0f;
            return White(gap ? 0f : Picture.Coverage(ring, Size));
        });

        static readonly float[] PlayX = { -0.26f, -0.26f, 0.42f };
        static readonly float[] PlayY = { 0.40f, -0.40f, 0f };

        static Color White(float alpha) => alpha > 0f ? new Color(1f, 1f, 1f, alpha) : Picture.Clear;
    }
}
