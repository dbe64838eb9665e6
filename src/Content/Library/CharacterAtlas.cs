using System;
using Content.Art;
using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>
    /// The sprite atlas manager beside the library's managers, with an atlas painted in code that holds what the
    /// library's screens show: the social screen's character preview "01", a bold round-headed figure waving.
    /// </summary>
    internal static class CharacterAtlas
    {
        public const string FirstCharacter = "01";
        const int Size = 160;

        static readonly Color Body = new(1f, 0.55f, 0.12f, 1f);
        static readonly Color Skin = new(1f, 0.86f, 0.62f, 1f);
        static readonly Color Outline = new(0.10f, 0.08f, 0.20f, 1f);
        static readonly Color Eye = new(0.10f, 0.08f, 0.20f, 1f);

        /// <summary>Places the manager under <paramref name="parent"/> with the atlas set.</summary>
        public static SpriteAtlasManager Place(Transform parent)
        {
            var holder = new GameObject("SpriteAtlasManager");
            holder.transform.SetParent(parent, false);
            var manager = holder.AddComponent<SpriteAtlasManager>();
            manager.spriteAtlas = Build();
            return manager;
        }

        public static SpriteAtlas Build()
        {
            var atlas = new SpriteAtlas("LibraryPictures");
            atlas.Add(Picture.Draw(FirstCharacter, Size, Figure));
            return atlas;
        }

        /// <summary>Head, body, arms (one raised) and legs, each a thick rounded stroke with a dark rim.</summary>
        static Color Figure(float x, float y)
        {
            float head = 0.30f - MathF.Sqrt(x * x + (y - 0.54f) * (y - 0.54f));
            float body = Picture.Stroke(x, y, 0f, 0.12f, 0f, -0.26f, 0.30f);
            float arms = MathF.Max(Picture.Stroke(x, y, -0.14f, 0.02f, -0.56f, -0.30f, 0.14f),
                                   Picture.Stroke(x, y, 0.14f, 0.02f, 0.58f, 0.40f, 0.14f));
            float legs = MathF.Max(Picture.Stroke(x, y, -0.15f, -0.40f, -0.24f, -0.80f, 0.15f),
                                   Picture.Stroke(x, y, 0.15f, -0.40f, 0.24f, -0.80f, 0.15f));
            float limbs = MathF.Max(arms, legs);
            float all = MathF.Max(MathF.Max(head, body), limbs);
            const float Rim = 0.07f;
            float inside = Picture.Coverage(all - Rim, Size);
            float shape = Picture.Coverage(all, Size);
            if (shape <= 0f) return Picture.Clear;

            Color fill = head > body && head > limbs ? Skin : Body;
            float eyes = MathF.Max(0.055f - MathF.Sqrt((x + 0.11f) * (x + 0.11f) + (y - 0.58f) * (y - 0.58f)),
                                   0.055f - MathF.Sqrt((x - 0.11f) * (x - 0.11f) + (y - 0.58f) * (y - 0.58f)));
            float smile = Picture.Stroke(x, y, -0.10f, 0.42f, 0.10f, 0.42f, 0.03f);
            if (head > body && head > limbs) fill = Picture.Mix(fill, Eye, Picture.Coverage(MathF.Max(eyes, smile), Size));
            var color = Picture.Mix(Outline, fill, inside);
            return Picture.Fade(color, shape);
        }
    }
}
