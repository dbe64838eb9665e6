/*
 * Each flag is a function from a point (u, v) in 0..1 to a colour, made by nesting shape helpers:
 * every shape answers its own colour where it covers the point and otherwise asks the function
 * beneath it. Flags lists the names with these functions, and Paint samples one function at each
 * pixel to get a colour array. Prepare may run that sampling on a worker ahead of time; Get waits
 * for the result, or samples for itself, then turns the arrays into sprites and keeps the finished
 * atlas. The two passes over Flags are matched by position alone, so its order must be the same on
 * every run.
 */
using System;
using System.Collections.Generic;

namespace Content.Library
{
    /// <summary>
    /// The flag atlas the names manager looks flags up in: one picture per country, named by the platform's
    /// English region name (Réunion and Côte d’Ivoire under the lookup's unmarked keys), each painted once in code
    /// from stripes, crosses, triangles and discs in its flag's colours. Simplified: what reads at a glance.
    /// </summary>
    internal static class FlagAtlas
    {
        /// <summary>
        /// Pixels of each picture, a 3:2 shape. The round and barred shapes also use this ratio to
        /// turn distances across the flag into flag heights, so changing it changes their
        /// proportions too.
        /// </summary>
        public const int Width = 60, Height = 40;

        /// <summary>
        /// Null until Get has finished, then kept for good. Neither this field nor the next is
        /// locked, so Prepare and Get are to be called from one thread.
        /// </summary>
        static SpriteAtlas s_atlas;
        /// <summary>
        /// The colour arrays in Flags order, or still on their way; null before Prepare and again
        /// once Get has taken them.
        /// </summary>
        static System.Threading.Tasks.Task<List<Color32[]>> s_painting;

        /// <summary>Starts painting every flag's pixels on a worker, for the first <see cref="Get"/>.</summary>
        public static void Prepare()
        {
            // A repeated call does nothing, whether the worker is still busy, has finished, or its
            // result is already in the atlas.
            if (s_atlas != null || s_painting != null) return;
            s_painting = System.Threading.Tasks.Task.Run(() =>
            {
                var painted = new List<Color32[]>();
                // Runs off the caller's thread, which works because the paint functions only read
                // their arguments, captured values and readonly colours. A new shape must keep to
                // that; textures and sprites are left to Get.
                foreach (var (_, paint) in Flags()) painted.Add(Paint(paint));
                return painted;
            });
        }

        /// <summary>The atlas, painted on the first call (or taken from <see cref="Prepare"/>) and shared afterwards.</summary>
        public static SpriteAtlas Get()
        {
            if (s_atlas != null) return s_atlas;
            // Blocks until the worker is done, and rethrows here whatever it threw. Without a
            // Prepare this is null, and each flag is painted in the loop below.
            var painted = s_painting?.GetAwaiter().GetResult();
            s_painting = null;
            var atlas = new SpriteAtlas("Flags");
            int i = 0;
            foreach (var (name, paint) in Flags())
            {
                // Array i belongs to the i-th flag listed, with no name to check it against. A
                // flag beyond the end of the list is painted on the spot.
                atlas.Add(Draw(name, painted != null && i < painted.Count ? painted[i] : Paint(paint)));
                i++;
            }
            // Stored only after the loop, so a failure halfway never leaves a partly filled atlas
            // for later calls to return.
            s_atlas = atlas;
            return atlas;
        }

        /// <summary>The names of every flag drawn, in atlas order.</summary>
        public static IEnumerable<string> Names()
        {
            // Walks the same list as the atlas, so the two can't drift apart; no pixel is painted
            // for it.
            foreach (var (name, _) in Flags()) yield return name;
        }

        /// <summary>
        /// Fills the array row by row from v near 0, the bottom of the flag. The half pixel samples
        /// each pixel at its centre: x = 0 gives u = 0.5 / 60, about 0.008, and x = 59 gives about
        /// 0.992, so u and v never reach 0 or 1.
        /// </summary>
        static Color32[] Paint(Func<float, float, Color> paint)
        {
            var colors = new Color32[Width * Height];
            for (int y = 0; y < Height; y++)
                for (int x = 0; x < Width; x++)
                    colors[y * Width + x] = paint((x + 0.5f) / Width, (y + 0.5f) / Height);
            return colors;
        }

        /// <summary>
        /// Expects exactly Width * Height colours in Paint's order. The sprite gets the name from
        /// Flags, the same one Names answers.
        /// </summary>
        static Sprite Draw(string name, Color32[] colors)
        {
            var texture = new Texture2D(Width, Height) { name = name };
            texture.SetPixels32(colors);
            texture.Apply();
            var sprite = Sprite.Create(texture);
            sprite.name = name;
            return sprite;
        }

        // Colours of the flags, named as a flag maker would.
        static readonly Color Red = C(206, 17, 38), White = C(255, 255, 255), Blue = C(0, 56, 168), Navy = C(0, 33, 71);
        static readonly Color Green = C(0, 146, 70), DarkGreen = C(0, 106, 68), Yellow = C(252, 209, 22), Gold = C(255, 206, 0);
        static readonly Color Black = C(20, 20, 20), Orange = C(255, 136, 0), SkyBlue = C(116, 172, 223), Maroon = C(158, 48, 57);
        static readonly Color Saffron = C(255, 153, 51), Crimson = C(200, 16, 46), Teal = C(0, 122, 94);

        /// <summary>
        /// Channels from 0..255 to 0..1, with full alpha, so a flag has no see-through pixels.
        /// </summary>
        static Color C(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);

        /// <summary>Bands from the top (u, v in 0..1, v up), as wide as their weights say.</summary>
        static Func<float, float, Color> Rows(params (Color color, float weight)[] bands) => (u, v) => Band(1f - v, bands);

        /// <summary>Bands from the left.</summary>
        static Func<float, float, Color> Columns(params (Color color, float weight)[] bands) => (u, v) => Band(u, bands);

        /// <summary>
        /// The argument type picks the overload: bare colours come here and get equal bands, while
        /// (colour, weight) pairs go to the weighted one. One call can't mix the two.
        /// </summary>
        static Func<float, float, Color> Rows(params Color[] colors) => Rows(Even(colors));

        static Func<float, float, Color> Columns(params Color[] colors) => Columns(Even(colors));

        static (Color, float)[] Even(Color[] colors)
        {
            var bands = new (Color, float)[colors.Length];
            for (int i = 0; i < colors.Length; i++) bands[i] = (colors[i], 1f);
            return bands;
        }

        /// <summary>
        /// Adds up each band's share of the total weight and answers the first band that ends
        /// beyond t. Weights are relative: Spain's 1, 2, 1 end at 0.25, 0.75 and 1, so t = 0.3
        /// falls in the second. Needs at least one band.
        /// </summary>
        static Color Band(float t, (Color color, float weight)[] bands)
        {
            float total = 0f;
            foreach (var b in bands) total += b.weight;
            float at = 0f;
            foreach (var b in bands)
            {
                at += b.weight / total;
                if (t < at) return b.color;
            }
            // Reached when t is 1, or when rounding leaves the summed shares just short of it.
            return bands[^1].color;
        }

        /// <summary>
        /// The bottom layer of a nest: it ignores the point and has nothing beneath it.
        /// </summary>
        static Func<float, float, Color> Field(Color color) => (u, v) => color;

        /// <summary>A disc over the base, centred at (cx, cy) with a radius in flag heights.</summary>
        static Func<float, float, Color> Disc(Func<float, float, Color> under, Color color, float cx, float cy, float radius) => (u, v) =>
        {
            // A step in u is 1.5 times as long as the same step in v, so dx is scaled to flag
            // heights to keep the disc round. Multiplying by Width first keeps this in floats;
            // Width / Height alone would be the integer 1.
            float dx = (u - cx) * Width / Height, dy = v - cy;
            return dx * dx + dy * dy <= radius * radius ? color : under(u, v);
        };

        /// <summary>A ring (a disc with a hole) over the base.</summary>
        static Func<float, float, Color> Ring(Func<float, float, Color> under, Color color, float cx, float cy, float radius, float width) => (u, v) =>
        {
            float dx = (u - cx) * Width / Height, dy = v - cy;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            // The width is taken inwards from the radius: India's 0.13 and 0.04 leave a hole of
            // radius 0.09.
            return d <= radius && d >= radius - width ? color : under(u, v);
        };

        /// <summary>A cross of bars of half width <paramref name="half"/> (in flag heights) through (cx, cy).</summary>
        static Func<float, float, Color> Cross(Func<float, float, Color> under, Color color, float cx, float cy, float half) => (u, v) =>
        {
            float dx = MathF.Abs(u - cx) * Width / Height, dy = MathF.Abs(v - cy);
            // Either bar alone is enough, so both run the full length of the flag, edge to edge,
            // and not just near the crossing.
            return dx <= half || dy <= half ? color : under(u, v);
        };

        /// <summary>A Nordic cross: the upright shifted towards the hoist.</summary>
        static Func<float, float, Color> Nordic(Color field, Color cross) => Cross(Field(field), cross, 0.36f, 0.5f, 0.1f);

        /// <summary>
        /// The wide border cross goes down first and the narrow one over it, leaving 0.14 - 0.07 =
        /// 0.07 of a flag height of border on each side.
        /// </summary>
        static Func<float, float, Color> Nordic(Color field, Color border, Color cross) =>
            Cross(Cross(Field(field), border, 0.36f, 0.5f, 0.14f), cross, 0.36f, 0.5f, 0.07f);

        /// <summary>A triangle from the hoist, its tip at <paramref name="depth"/> of the width.</summary>
        static Func<float, float, Color> Hoist(Func<float, float, Color> under, Color color, float depth) => (u, v) =>
            u <= depth * (1f - MathF.Abs(v - 0.5f) * 2f) ? color : under(u, v);

        /// <summary>A rectangle over the base, between the given corners.</summary>
        static Func<float, float, Color> Box(Func<float, float, Color> under, Color color, float u0, float v0, float u1, float v1) => (u, v) =>
            u >= u0 && u <= u1 && v >= v0 && v <= v1 ? color : under(u, v);

        /// <summary>Diagonals of half width <paramref name="half"/> corner to corner.</summary>
        static Func<float, float, Color> Saltire(Func<float, float, Color> under, Color color, float half) => (u, v) =>
        {
            // Left in raw u and v, unlike the disc, so that the lines v = u and v = 1 - u meet the
            // corners of a flag that isn't square. The half width is therefore measured
            // vertically.
            float a = MathF.Abs(v - u), b = MathF.Abs(v - (1f - u));
            return a <= half || b <= half ? color : under(u, v);
        };

        /// <summary>
        /// Later layers hide earlier ones, so the order matters: both diagonals, then the upright
        /// cross over them, each white before its narrower red. The red cross leaves 0.17 - 0.1 =
        /// 0.07 of white on each side.
        /// </summary>
        static Func<float, float, Color> Union()
        {
            var f = Field(Navy);
            f = Saltire(f, White, 0.1f);
            f = Saltire(f, Red, 0.04f);
            f = Cross(f, White, 0.5f, 0.5f, 0.17f);
            return Cross(f, Red, 0.5f, 0.5f, 0.1f);
        }

        /// <summary>
        /// Splits the rectangle into 5 by 4 cells with a white dot in the middle of each, about a
        /// quarter of a cell in radius, on navy; the base shows only outside it. For the United
        /// States the lower edge at 0.46 is where the seventh of thirteen stripes ends, 1 - 7/13.
        /// </summary>
        static Func<float, float, Color> Stars(Func<float, float, Color> under, float u0, float v0, float u1, float v1) => (u, v) =>
        {
            if (u < u0 || u > u1 || v < v0 || v > v1) return under(u, v);
            float su = (u - u0) / (u1 - u0) * 5f, sv = (v - v0) / (v1 - v0) * 4f;
            // Offset from the middle of the cell, -0.5 to 0.5 each way.
            float fu = su - MathF.Floor(su) - 0.5f, fv = sv - MathF.Floor(sv) - 0.5f;
            return fu * fu + fv * fv < 0.06f ? White : Navy;
        };

        /// <summary>
        /// Adding a flag takes one line here, and Prepare, Get and Names all pick it up. The name
        /// is the lookup key, so it must match the region name exactly.
        /// </summary>
        static IEnumerable<(string, Func<float, float, Color>)> Flags()
        {
            // The frequent countries first.
            yield return ("United States", Stars(Rows(Red, White, Red, White, Red, White, Red, White, Red, White, Red, White, Red), 0f, 0.46f, 0.42f, 1f));
            yield return ("United Kingdom", Union());
            yield return ("Canada", Disc(Columns((Red, 1f), (White, 2f), (Red, 1f)), Red, 0.5f, 0.5f, 0.22f));
            yield return ("Australia", Disc(Disc(Disc(Box(Field(Navy), White, 0f, 0.5f, 0.5f, 1f), Navy, 0.25f, 0.75f, 0f), White, 0.25f, 0.25f, 0.09f), White, 0.78f, 0.5f, 0.06f));
            yield return ("Germany", Rows(Black, Red, Gold));
            yield return ("France", Columns(Blue, White, Red));
            yield return ("Spain", Rows((Red, 1f), (Yellow, 2f), (Red, 1f)));
            yield return ("Italy", Columns(Green, White, Red));
            yield return ("Brazil", Disc(Diamond(Field(Green), Yellow), Navy, 0.5f, 0.5f, 0.22f));
            yield return ("Mexico", Disc(Columns(DarkGreen, White, Red), C(140, 90, 40), 0.5f, 0.5f, 0.13f));
            yield return ("Japan", Disc(Field(White), Crimson, 0.5f, 0.5f, 0.3f));
            yield return ("South Korea", KoreaDisc());
            yield return ("China", Disc(Field(Red), Gold, 0.18f, 0.74f, 0.14f));
            yield return ("India", Ring(Rows(Saffron, White, Green), Navy, 0.5f, 0.5f, 0.13f, 0.04f));
            yield return ("Russia", Rows(White, Blue, Red));
            // The crescent is a white disc with a smaller red one over it, moved right by 0.05 of
            // the width, or 0.075 heights. The red reaches 0.275 from the white's centre, past its
            // 0.25 rim, which opens the right side and leaves 0.125 on the left.
            yield return ("Turkey", Disc(Disc(Disc(Field(Red), White, 0.4f, 0.5f, 0.25f), Red, 0.45f, 0.5f, 0.2f), White, 0.63f, 0.5f, 0.07f));
            yield return ("Netherlands", Rows(Red, White, Blue));
            yield return ("Sweden", Nordic(C(0, 106, 167), Yellow));
            yield return ("Poland", Rows(White, Red));
            yield return ("Argentina", Disc(Rows(SkyBlue, White, SkyBlue), Gold, 0.5f, 0.5f, 0.1f));
            yield return ("Indonesia", Rows(Red, White));
            yield return ("Philippines", Disc(Hoist(Rows(Blue, Red), White, 0.45f), Gold, 0.14f, 0.5f, 0.08f));
            yield return ("Thailand", Rows((Red, 1f), (White, 1f), (Navy, 2f), (White, 1f), (Red, 1f)));
            yield return ("Vietnam", Disc(Field(Red), Yellow, 0.5f, 0.5f, 0.2f));
            yield return ("Saudi Arabia", Box(Field(DarkGreen), White, 0.25f, 0.26f, 0.75f, 0.32f));
            yield return ("Egypt", Disc(Rows(Red, White, Black), Gold, 0.5f, 0.5f, 0.1f));
            // The black triangle covers the inner part of the green one, so the green shows as a
            // slanted border, from 0.33 to 0.48 of the width at mid height, where it runs into the
            // green middle band.
            yield return ("South Africa", Hoist(Hoist(Rows((Red, 2f), (White, 0.5f), (Green, 1f), (White, 0.5f), (Blue, 2f)), Green, 0.48f), Black, 0.33f));
            yield return ("Nigeria", Columns(Green, White, Green));
            yield return ("Ukraine", Rows(C(0, 87, 183), C(255, 215, 0)));
            yield return ("Portugal", Disc(Columns((DarkGreen, 2f), (Red, 3f)), Yellow, 0.4f, 0.5f, 0.17f));

            // Others, and the two the lookup keys without their marks.
            yield return ("Reunion", Hoist(Rows((SkyBlue, 1f), (Red, 1f)), Yellow, 0.3f));
            // The escape is the curly apostrophe; a straight one would make a different key.
            yield return ("Cote d\u2019Ivoire", Columns(Orange, White, Green));
            yield return ("Ireland", Columns(Green, White, Orange));
            yield return ("Belgium", Columns(Black, Yellow, Red));
            yield return ("Austria", Rows(Red, White, Red));
            // The bars are given in fractions of each side: 0.4 of 60 and 0.6 of 40 both come to
            // 24 pixels, so the arms are equally long.
            yield return ("Switzerland", Box(Box(Field(Red), White, 0.42f, 0.2f, 0.58f, 0.8f), White, 0.3f, 0.41f, 0.7f, 0.59f));
            yield return ("Denmark", Nordic(Red, White));
            yield return ("Norway", Nordic(Red, White, Navy));
            yield return ("Finland", Nordic(White, Navy));
            yield return ("Iceland", Nordic(Blue, White, Red));
            yield return ("Greece", Cross(Box(Rows(Blue, White, Blue, White, Blue, White, Blue, White, Blue), Blue, 0f, 0.44f, 0.37f, 1f), White, 0.185f, 0.72f, 0.05f));
            yield return ("Hungary", Rows(Red, White, Green));
            yield return ("Bulgaria", Rows(White, Green, Red));
            yield return ("Romania", Columns(Blue, Yellow, Red));
            yield return ("Estonia", Rows(C(0, 114, 206), Black, White));
            yield return ("Lithuania", Rows(Yellow, Green, Red));
            yield return ("Latvia", Rows((Maroon, 2f), (White, 1f), (Maroon, 2f)));
            yield return ("Czechia", Hoist(Rows(White, C(215, 20, 26)), C(17, 69, 126), 0.5f));
            yield return ("Bangladesh", Disc(Field(DarkGreen), Red, 0.45f, 0.5f, 0.3f));
            yield return ("Colombia", Rows((Yellow, 2f), (Blue, 1f), (Red, 1f)));
            yield return ("Peru", Columns(Red, White, Red));
            yield return ("Chile", Disc(Box(Rows(White, Red), Blue, 0f, 0.5f, 0.33f, 1f), White, 0.165f, 0.75f, 0.08f));
            yield return ("Mali", Columns(Green, Yellow, Red));
            yield return ("Guinea", Columns(Red, Yellow, Green));
            yield return ("Chad", Columns(Navy, Yellow, Red));
            yield return ("Ghana", Disc(Rows(Red, Gold, Green), Black, 0.5f, 0.5f, 0.12f));
            yield return ("Sierra Leone", Rows(Green, White, Blue));
            yield return ("Gabon", Rows(Green, Yellow, Blue));
            yield return ("Palau", Disc(Field(SkyBlue), Yellow, 0.45f, 0.5f, 0.3f));
            yield return ("Laos", Disc(Rows((Red, 1f), (Navy, 2f), (Red, 1f)), White, 0.5f, 0.5f, 0.2f));
            yield return ("Yemen", Rows(Red, White, Black));
            yield return ("Monaco", Rows(Red, White));
            yield return ("Israel", Ring(Rows((White, 1f), (Blue, 1f), (White, 4f), (Blue, 1f), (White, 1f)), Blue, 0.5f, 0.5f, 0.2f, 0.05f));
            yield return ("Malaysia", Disc(Box(Rows(Red, White, Red, White, Red, White, Red, White, Red, White, Red, White, Red, White), Navy, 0f, 0.43f, 0.5f, 1f), Yellow, 0.2f, 0.72f, 0.12f));
            // A crescent made as for Turkey, with the covering disc moved up as well as right, so
            // it opens towards the upper right.
            yield return ("Pakistan", Disc(Disc(Columns((White, 1f), (DarkGreen, 3f)), White, 0.6f, 0.5f, 0.25f), DarkGreen, 0.65f, 0.54f, 0.22f));
            yield return ("Kenya", Rows((Black, 3f), (White, 1f), (Red, 3f), (White, 1f), (DarkGreen, 3f)));
            yield return ("Morocco", Ring(Field(C(193, 39, 45)), Teal, 0.5f, 0.5f, 0.18f, 0.05f));
        }

        /// <summary>
        /// The scaled distances from the middle add up to 1 on the edge, which puts the tips at u =
        /// 0.05 and 0.95 and at v = 0.075 and 0.925, just inside the flag.
        /// </summary>
        static Func<float, float, Color> Diamond(Func<float, float, Color> under, Color color) => (u, v) =>
            MathF.Abs(u - 0.5f) * 2f / 0.9f + MathF.Abs(v - 0.5f) * 2f / 0.85f <= 1f ? color : under(u, v);

        static Func<float, float, Color> KoreaDisc() => (u, v) =>
        {
            float dx = (u - 0.5f) * Width / Height, dy = v - 0.5f;
            if (dx * dx + dy * dy > 0.25f * 0.25f) return White;
            // The dividing line passes through the centre and rises to the right, 0.4 up for each
            // 1 across, with red above and blue below.
            return dy - dx * 0.4f > 0f ? Crimson : C(0, 71, 160);
        };
    }
}
