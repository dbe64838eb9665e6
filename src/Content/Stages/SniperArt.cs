using System;
using Content.Art;

namespace Content.Stages
{
    /// <summary>The sniper stage's pictures, drawn once in code: the scope, the crosshair, the two button faces and the counter item.</summary>
    public static class SniperArt
    {
        static Sprite s_scope, s_shoot, s_explore, s_item, s_cross, s_crosshair;

        public static Sprite Scope() => s_scope != null ? s_scope : (s_scope = Draw("Scope", ScopeSize, ScopePixel));

        // Prepared and drawn pictures meet by name and size: one size each for both.
        const int ScopeSize = 512, ButtonSize = 128;

        /// <summary>Starts painting the scope and the stage buttons on workers (the scope alone is some 15 ms of painting).</summary>
        public static void PrepareFirst()
        {
            Picture.Prepare("Scope", ScopeSize, ScopePixel);
            Picture.Prepare("ShootButton", ButtonSize, ShootPixel);
            Picture.Prepare("ExploreButton", ButtonSize, ExplorePixel);
            Picture.Prepare("Crosshair", CrosshairSize, CrosshairPixel);
        }

        public static Sprite Shoot() => s_shoot != null ? s_shoot : (s_shoot = Draw("ShootButton", ButtonSize, ShootPixel));

        public static Sprite Explore() => s_explore != null ? s_explore : (s_explore = Draw("ExploreButton", ButtonSize, ExplorePixel));

        public static Sprite Item() => s_item != null ? s_item : (s_item = Draw("TargetItem", 64, ItemPixel));

        public static Sprite Cross() => s_cross != null ? s_cross : (s_cross = Draw("TargetCross", 64, CrossPixel));

        public static Sprite Crosshair() => s_crosshair != null ? s_crosshair : (s_crosshair = Draw("Crosshair", CrosshairSize, CrosshairPixel));

        const int CrosshairSize = 128;
        static readonly Color CrosshairInk = new Color(0.08f, 0.06f, 0.16f, 1f);

        /// <summary>A white ring, four ticks and a dot, each stroke edged in dark ink: one of the two always stands out from what lies behind.</summary>
        static Color CrosshairPixel(float x, float y)
        {
            const float half = 0.055f, edge = 0.075f;
            float r = MathF.Sqrt(x * x + y * y);
            float ring = half - MathF.Abs(r - 0.52f);
            float ticks = MathF.Max(
                MathF.Max(Picture.Stroke(x, y, 0f, 0.66f, 0f, 0.86f, half), Picture.Stroke(x, y, 0f, -0.66f, 0f, -0.86f, half)),
                MathF.Max(Picture.Stroke(x, y, 0.66f, 0f, 0.86f, 0f, half), Picture.Stroke(x, y, -0.66f, 0f, -0.86f, 0f, half)));
            float dot = 0.07f - r;
            float strokes = MathF.Max(ring, MathF.Max(ticks, dot));
            float outer = Picture.Coverage(strokes + edge, CrosshairSize);
            if (outer <= 0f) return Clear;
            var c = Picture.Mix(CrosshairInk, new Color(1f, 1f, 1f, 1f), Picture.Coverage(strokes, CrosshairSize));
            return new Color(c.r, c.g, c.b, outer);
        }

        /// <summary>Black outside the lens, a thin dark rim, clear glass with a crosshair and mil dots.</summary>
        static Color ScopePixel(float x, float y)
        {
            float r = MathF.Sqrt(x * x + y * y);
            if (r > 0.97f) return new Color(0f, 0f, 0f, 1f);
            if (r > 0.93f) return new Color(0.08f, 0.08f, 0.08f, 1f);
            float ax = MathF.Abs(x), ay = MathF.Abs(y);
            float line = r < 0.08f ? 0.004f : 0.008f;
            if ((ax < line || ay < line) && r > 0.015f) return new Color(0f, 0f, 0f, 0.9f);
            if (r < 0.012f) return new Color(0.9f, 0.1f, 0.1f, 1f);
            for (int i = 1; i <= 4; i++)
            {
                float d = i * 0.18f;
                if ((MathF.Abs(ax - d) < 0.012f && ay < 0.03f) || (MathF.Abs(ay - d) < 0.012f && ax < 0.03f))
                    return new Color(0f, 0f, 0f, 0.9f);
            }
            return new Color(0.6f, 0.8f, 1f, 0.06f * r);
        }

        /// <summary>A red disc with a white reticle.</summary>
        static Color ShootPixel(float x, float y)
        {
            float r = MathF.Sqrt(x * x + y * y);
            if (r > 0.98f) return Clear;
            if (r > 0.9f) return new Color(1f, 1f, 1f, 1f);
            bool ring = MathF.Abs(r - 0.5f) < 0.06f;
            bool cross = (MathF.Abs(x) < 0.05f || MathF.Abs(y) < 0.05f) && r < 0.75f && r > 0.2f;
            if (ring || cross) return new Color(1f, 1f, 1f, 1f);
            return new Color(0.86f, 0.16f, 0.16f, 1f);
        }

        /// <summary>A blue disc with a white eye.</summary>
        static Color ExplorePixel(float x, float y)
        {
            float r = MathF.Sqrt(x * x + y * y);
            if (r > 0.98f) return Clear;
            if (r > 0.9f) return new Color(1f, 1f, 1f, 1f);
            float eye = (x * x) / 0.36f + (y * y) / 0.1f;
            if (r < 0.14f) return new Color(0.1f, 0.2f, 0.45f, 1f);
            if (eye < 1f) return new Color(1f, 1f, 1f, 1f);
            return new Color(0.2f, 0.45f, 0.9f, 1f);
        }

        /// <summary>A white figure: head and shoulders.</summary>
        static Color ItemPixel(float x, float y)
        {
            float head = MathF.Sqrt(x * x + (y - 0.45f) * (y - 0.45f));
            if (head < 0.3f) return new Color(1f, 1f, 1f, 1f);
            float shoulders = (x * x) / 0.5f + ((y + 0.75f) * (y + 0.75f)) / 0.4f;
            if (shoulders < 1f && y > -0.95f) return new Color(1f, 1f, 1f, 1f);
            return Clear;
        }

        static Color CrossPixel(float x, float y)
        {
            bool a = MathF.Abs(x - y) < 0.16f, b = MathF.Abs(x + y) < 0.16f;
            return (a || b) && MathF.Abs(x) < 0.85f ? new Color(1f, 0.2f, 0.2f, 1f) : Clear;
        }

        static readonly Color Clear = Picture.Clear;

        static Sprite Draw(string name, int size, Func<float, float, Color> pixel) => Picture.Draw(name, size, pixel);
    }
}
