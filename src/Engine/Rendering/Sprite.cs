using System;

namespace Engine
{
    /// <summary>
    /// A rectangle of a texture, in texture pixels from the lower-left corner, with a pivot and the borders of a
    /// sliced image (left, bottom, right, top in pixels). Its size in world units is its rect over pixels per unit.
    /// </summary>
    public sealed class Sprite : Object
    {
        Sprite(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit, Vector4 border)
        {
            this.texture = texture;
            this.rect = rect;
            this.pivot = pivot;
            this.pixelsPerUnit = pixelsPerUnit > 0f ? pixelsPerUnit : 100f;
            this.border = border;
            name = texture ? texture.name : "Sprite";
        }

        public Texture2D texture { get; }

        /// <summary>Part of the texture in pixels from its lower-left corner.</summary>
        public Rect rect { get; }

        public Rect textureRect => rect;

        /// <summary>Pivot in pixels from the rect's lower-left corner.</summary>
        public Vector2 pivot { get; }

        public float pixelsPerUnit { get; }

        /// <summary>Left, bottom, right, top borders in pixels for sliced drawing.</summary>
        public Vector4 border { get; }

        /// <summary>Size and centre in world units, relative to the pivot.</summary>
        public Bounds bounds
        {
            get
            {
                var size = new Vector3(rect.width / pixelsPerUnit, rect.height / pixelsPerUnit, 0f);
                var center = new Vector3((rect.width * 0.5f - pivot.x) / pixelsPerUnit, (rect.height * 0.5f - pivot.y) / pixelsPerUnit, 0f);
                return new Bounds(center, size);
            }
        }

        /// <summary>The rect's corners as texture uv (0..1 from the lower-left corner): min x, min y, max x, max y.</summary>
        public Vector4 uvRect
        {
            get
            {
                float w = texture ? texture.width : 1f, h = texture ? texture.height : 1f;
                return new Vector4(rect.x / w, rect.y / h, (rect.x + rect.width) / w, (rect.y + rect.height) / h);
            }
        }

        /// <param name="pivot">Normalised pivot (0..1 over the rect).</param>
        public static Sprite Create(Texture2D texture, Rect rect, Vector2 pivot, float pixelsPerUnit = 100f, uint extrude = 0,
            SpriteMeshType meshType = SpriteMeshType.Tight, Vector4 border = default)
        {
            if (!texture) throw new ArgumentException("Sprite.Create needs a texture", nameof(texture));
            return new Sprite(texture, rect, new Vector2(pivot.x * rect.width, pivot.y * rect.height), pixelsPerUnit, border);
        }

        /// <summary>A sprite over the whole texture with a centred pivot.</summary>
        public static Sprite Create(Texture2D texture)
            => Create(texture, new Rect(0f, 0f, texture.width, texture.height), new Vector2(0.5f, 0.5f));

        protected internal override Object CloneAsset() => new Sprite(texture, rect, pivot, pixelsPerUnit, border) { name = name };
    }
}
