using System;
using System.Collections.Concurrent;
using System.Threading.Tasks;

namespace Content.Art
{
    /// <summary>
    /// Pictures drawn once in code: a square texture painted from a function of the point, and the few helpers
    /// that shape functions share (smooth edges from a signed distance, colour mixing, straight edges).
    /// </summary>
    internal static class Picture
    {
        public static readonly Color Clear = new(0f, 0f, 0f, 0f);

        // Pixels painted ahead on a worker, by name and size; each is taken by the first Draw that asks for it.
        static readonly ConcurrentDictionary<(string, int), Task<Color32[]>> s_prepared = new();

        /// <summary>
        /// Starts painting a picture on a worker, so that the <see cref="Draw"/> of the same name and size takes its
        /// pixels instead of painting them then. For the few large pictures of the first screens, started while
        /// the window opens; the function must be the one that Draw is given.
        /// </summary>
        public static void Prepare(string name, int size, Func<float, float, Color> pixel) =>
            s_prepared.TryAdd((name, size), Task.Run(() => Paint(size, pixel)));

        /// <summary>Paints a square texture <paramref name="size"/> pixels wide from a function of the point in −1..1 on both axes (y up).</summary>
        public static Sprite Draw(string name, int size, Func<float, float, Color> pixel)
        {
            var texture = new Texture2D(size, size) { name = name };
            var colors = s_prepared.TryRemove((name, size), out var prepared) ? prepared.Result : Paint(size, pixel);
            texture.SetPixels32(colors);
            texture.Apply();
            Sprite sprite = Sprite.Create(texture);
            sprite.name = name;
            return sprite;
        }

        // Straight to bytes, as the texture keeps them: a quarter of the memory of full colours.
        static Color32[] Paint(int size, Func<float, float, Color> pixel)
        {
            var colors = new Color32[size * size];
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float u = (x + 0.5f) / size * 2f - 1f;
                    float v = (y + 0.5f) / size * 2f - 1f;
                    colors[y * size + x] = pixel(u, v);
                }
            return colors;
        }

        /// <summary>
        /// How much of a pixel a shape covers, from the signed distance to its edge (positive inside, in the −1..1
        /// units of a picture <paramref name="size"/> pixels wide): edges about a pixel wide.
        /// </summary>
        public static float Coverage(float distance, int size) => Math.Clamp(distance * size * 0.5f + 0.5f, 0f, 1f);

        public static Color Mix(Color a, Color b, float t) =>
            new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

        /// <summary>The colour at its own alpha times <paramref name="coverage"/>.</summary>
        public static Color Fade(Color color, float coverage) => new(color.r, color.g, color.b, color.a * coverage);

        /// <summary>Distance to the line through a and b, positive on its right-hand side walking from a to b.</summary>
        public static float Edge(float x, float y, float ax, float ay, float bx, float by)
        {
            float dx = bx - ax, dy = by - ay;
            float length = MathF.Sqrt(dx * dx + dy * dy);
            return ((x - ax) * dy - (y - ay) * dx) / length;
        }

        /// <summary>Signed distance to a segment of the given half width: positive within the stroke.</summary>
        public static float Stroke(float x, float y, float ax, float ay, float bx, float by, float halfWidth)
        {
            float dx = bx - ax, dy = by - ay;
            float t = Math.Clamp(((x - ax) * dx + (y - ay) * dy) / (dx * dx + dy * dy), 0f, 1f);
            float px = ax + dx * t - x, py = ay + dy * t - y;
            return halfWidth - MathF.Sqrt(px * px + py * py);
        }

        /// <summary>
        /// Signed distance to a closed polygon given by its corners in order: positive inside (even-odd rule), so
        /// it also serves shapes that are not convex, such as a star.
        /// </summary>
        public static float Polygon(float x, float y, float[] xs, float[] ys)
        {
            float nearest = float.MaxValue;
            bool inside = false;
            for (int i = 0, j = xs.Length - 1; i < xs.Length; j = i++)
            {
                nearest = MathF.Min(nearest, -Stroke(x, y, xs[j], ys[j], xs[i], ys[i], 0f));
                if ((ys[i] > y) != (ys[j] > y) && x < (xs[j] - xs[i]) * (y - ys[i]) / (ys[j] - ys[i]) + xs[i]) inside = !inside;
            }
            return inside ? nearest : -nearest;
        }
    }
}
