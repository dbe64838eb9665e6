namespace Engine.UI
{
    /// <summary>What image geometry needs of a sprite: its texture-space uv box, its size and its borders in canvas units.</summary>
    public struct SpriteFrame
    {
        /// <summary>Lower-left and upper-right texture coordinates (v up).</summary>
        public Vector2 uvMin, uvMax;
        /// <summary>Size in canvas units.</summary>
        public Vector2 size;
        /// <summary>Borders in canvas units: left, bottom, right, top.</summary>
        public Vector4 border;
        /// <summary>Borders as fractions of the uv box: left, bottom, right, top.</summary>
        public Vector4 uvBorder;

        public static SpriteFrame Whole(Vector2 size) => new SpriteFrame { uvMin = Vector2.zero, uvMax = Vector2.one, size = size };

        public readonly bool hasBorder => border.x > 0f || border.y > 0f || border.z > 0f || border.w > 0f;
    }
}
