using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>Sprites packed together, found by name. Content fills it with <see cref="Add"/>.</summary>
    public sealed class SpriteAtlas : Object
    {
        readonly List<Sprite> m_sprites = new();

        public SpriteAtlas(string atlasName = "SpriteAtlas") => name = atlasName;

        public int spriteCount => m_sprites.Count;

        public void Add(Sprite sprite)
        {
            if (sprite) m_sprites.Add(sprite);
        }

        /// <summary>The sprite of that name ("(Clone)" endings ignored), or none.</summary>
        public Sprite? GetSprite(string spriteName)
        {
            if (spriteName == null) return null;
            foreach (var s in m_sprites)
                if (s && string.Equals(s.name, spriteName, StringComparison.Ordinal)) return s;
            return null;
        }

        /// <summary>Copies the sprites into the array (as many as fit); returns how many.</summary>
        public int GetSprites(Sprite[] sprites)
        {
            if (sprites == null) return 0;
            int n = Math.Min(sprites.Length, m_sprites.Count);
            for (int i = 0; i < n; i++) sprites[i] = m_sprites[i];
            return n;
        }

        /// <summary>Copies the sprites whose name is the given one.</summary>
        public int GetSprites(Sprite[] sprites, string spriteName)
        {
            if (sprites == null) return 0;
            int n = 0;
            foreach (var s in m_sprites)
                if (n < sprites.Length && s && s.name == spriteName) sprites[n++] = s;
            return n;
        }

        public bool CanBindTo(Sprite sprite) => sprite && m_sprites.Contains(sprite);
    }
}
