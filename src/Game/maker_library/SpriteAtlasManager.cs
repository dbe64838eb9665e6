using System;
using System.Collections.Generic;
using System.Globalization;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The pictures of one sprite atlas by name, and the names of character previews ("07") and stage thumbnails
    /// ("Stage_07"). The first manager created is kept while it exists; a later one switches its own object off.
    /// A name the atlas lacks answers none with one log line.
    /// </summary>
    public class SpriteAtlasManager : Behaviour
    {
        public const string stageNameFormat = "Stage_{0}";

        /// <summary>The atlas, set by the designer; may be empty.</summary>
        public SpriteAtlas spriteAtlas;

        [NonSerialized] public Sprite[] sprites;
        [NonSerialized] public Dictionary<string, Sprite> spriteList;

        public static SpriteAtlasManager Instance { get; private set; }

        public override void OnCreate()
        {
            if (ReferenceEquals(Instance, this)) return;
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
            if (spriteAtlas == null) return;
            sprites = new Sprite[spriteAtlas.spriteCount];
            spriteAtlas.GetSprites(sprites);
            spriteList = new Dictionary<string, Sprite>(StringComparer.Ordinal);
            foreach (var sprite in sprites)
                if (sprite != null) spriteList[sprite.name.Replace("(Clone)", "")] = sprite;
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        /// <summary>The picture stored under <paramref name="name"/>; none, with one log line, when there is none or no manager.</summary>
        public static Sprite GetSprite(string name)
        {
            var manager = Instance;
            if (manager == null)
            {
                Log.Warning($"SpriteAtlasManager.GetSprite: no sprite atlas manager is loaded; no picture for '{name}'.");
                return null;
            }
            if (manager.spriteList != null && name != null && manager.spriteList.TryGetValue(name, out var sprite) && sprite != null) return sprite;
            Log.Warning($"SpriteAtlasManager.GetSprite: the atlas holds no picture named '{name}'.", manager);
            return null;
        }

        /// <summary>The character preview named by <paramref name="id"/> with at least two digits.</summary>
        public static Sprite GetSharkPreview(int id) => GetSprite(PreviewName(id));

        /// <summary>The thumbnail "Stage_" + <paramref name="stageNum"/> with at least two digits.</summary>
        public static Sprite GetStageThumbnail(int stageNum) => GetSprite(ThumbnailName(stageNum));

        internal static string PreviewName(int id) => id.ToString("D2", CultureInfo.InvariantCulture);

        internal static string ThumbnailName(int stageNum) =>
            string.Format(CultureInfo.InvariantCulture, stageNameFormat, stageNum.ToString("D2", CultureInfo.InvariantCulture));

        internal static void ResetStatics() => Instance = null;
    }
}
