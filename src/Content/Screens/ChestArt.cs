/*
 * Paints three icons from formulas and keeps each sprite in a static field, so drawing happens on
 * the first request and later callers share the result. Each painter gets a point x, y, with y
 * growing upward, and combines coverages from Rect and Ring. The largest coverage of the solid
 * parts sets the outline, and bands only recolour within it. A point that no solid part covers
 * returns early as clear.
 */
using System;
using Content.Art;

namespace Content.Screens
{
    /// <summary>The chest screen's pictures: a wrapped gift box with a bow, a golden key and a chest badge, drawn once.</summary>
    internal static class ChestArt
    {
        // Each picture is painted once and shared by every box, key and badge that shows it.
        static Sprite s_gift, s_key, s_chest;

        const int Size = 128;
        static readonly Color Box = new(0.96f, 0.36f, 0.62f, 1f);
        static readonly Color BoxDark = new(0.70f, 0.18f, 0.42f, 1f);
        static readonly Color Ribbon = new(1f, 0.84f, 0.22f, 1f);
        static readonly Color KeyFace = new(1f, 0.80f, 0.18f, 1f);
        static readonly Color KeyRim = new(0.72f, 0.42f, 0.04f, 1f);
        static readonly Color Wood = new(0.70f, 0.42f, 0.18f, 1f);
        static readonly Color WoodDark = new(0.45f, 0.25f, 0.10f, 1f);

        public static Sprite Gift() => s_gift != null ? s_gift : (s_gift = Picture.Draw("Gift", Size, (x, y) =>
        {
            // Body below, lid a little wider above, a vertical and a horizontal ribbon, two loops on top.
            float body = Rect(x, y, -0.72f, 0.72f, -0.9f, 0.2f);
            float lid = Rect(x, y, -0.84f, 0.84f, 0.2f, 0.46f);
            // Both loops are centred at y 0.64 and reach 0.27 outward, down to 0.37, so they
            // overlap the lid, whose top is 0.46, and the bow stays attached.
            float loops = MathF.Max(Ring(x + 0.26f, y - 0.64f, 0.2f, 0.07f), Ring(x - 0.26f, y - 0.64f, 0.2f, 0.07f));
            float shape = MathF.Max(MathF.Max(body, lid), loops);
            if (shape <= 0f) return Picture.Clear;
            Color c = y > 0.2f ? Box : Picture.Mix(BoxDark, Box, 0.6f);
            float band = MathF.Max(Rect(x, y, -0.12f, 0.12f, -0.9f, 0.46f), Rect(x, y, -0.72f, 0.72f, -0.44f, -0.3f));
            c = Picture.Mix(c, Ribbon, MathF.Max(band, loops));
            return Picture.Fade(c, shape);
        }));

        public static Sprite Key() => s_key != null ? s_key : (s_key = Picture.Draw("Key", Size, (x, y) =>
        {
            float bow = Ring(x + 0.45f, y, 0.34f, 0.13f);
            // The shaft starts at -0.14, within the ring's right-hand band (-0.24 to 0.02), so it
            // joins the bow without crossing the hole.
            float shaft = Rect(x, y, -0.14f, 0.9f, -0.08f, 0.08f);
            float tooth1 = Rect(x, y, 0.55f, 0.68f, -0.34f, 0f);
            float tooth2 = Rect(x, y, 0.76f, 0.9f, -0.28f, 0f);
            float shape = MathF.Max(MathF.Max(bow, shaft), MathF.Max(tooth1, tooth2));
            if (shape <= 0f) return Picture.Clear;
            Color c = Picture.Mix(KeyRim, KeyFace, Math.Clamp(0.6f + y, 0f, 1f));
            return Picture.Fade(c, shape);
        }));

        public static Sprite Chest() => s_chest != null ? s_chest : (s_chest = Picture.Draw("Chest", Size, (x, y) =>
        {
            float body = Rect(x, y, -0.86f, 0.86f, -0.8f, 0.1f);
            float lid = Rect(x, y, -0.86f, 0.86f, 0.14f, 0.62f);
            float shape = MathF.Max(body, lid);
            if (shape <= 0f) return Picture.Clear;
            Color c = y > 0.12f ? Wood : Picture.Mix(WoodDark, Wood, 0.7f);
            // The bands and the lock plate only tint. They are left out of shape, so they do not
            // fill the gap between body and lid, from 0.1 to 0.14.
            float band = MathF.Max(Rect(x, y, -0.86f, 0.86f, 0.04f, 0.2f), MathF.Max(Rect(x, y, -0.7f, -0.54f, -0.8f, 0.62f), Rect(x, y, 0.54f, 0.7f, -0.8f, 0.62f)));
            c = Picture.Mix(c, Ribbon, band);
            float lockPlate = Rect(x, y, -0.14f, 0.14f, -0.22f, 0.18f);
            c = Picture.Mix(c, KeyRim, lockPlate);
            return Picture.Fade(c, shape);
        }));

        /// <summary>Coverage of an axis-aligned rectangle with soft edges.</summary>
        static float Rect(float x, float y, float x0, float x1, float y0, float y1)
        {
            // The nearest edge decides, positive inside and negative outside: for the gift's body,
            // (0, 0) gives 0.2 from the top edge and (0, 0.3) gives -0.1.
            float d = MathF.Min(MathF.Min(x - x0, x1 - x), MathF.Min(y - y0, y1 - y));
            return Picture.Coverage(d, Size);
        }

        static float Ring(float x, float y, float radius, float halfWidth)
        {
            float r = MathF.Sqrt(x * x + y * y);
            // Distance is taken from the middle of the band, which leaves the hole open: radius
            // 0.34 with half width 0.13 spans 0.21 to 0.47.
            return Picture.Coverage(halfWidth - MathF.Abs(r - radius), Size);
        }
    }
}
