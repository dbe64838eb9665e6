namespace Engine
{
    /// <summary>
    /// Base of textures. <see cref="version"/> grows with each change the host must upload again; the host
    /// compares it with the version it uploaded.
    /// </summary>
    public abstract class Texture : Object
    {
        int m_version = 1;

        public abstract int width { get; }
        public abstract int height { get; }

        public FilterMode filterMode { get; set; } = FilterMode.Bilinear;
        public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Clamp;
        public int anisoLevel { get; set; } = 1;

        /// <summary>Changes with every upload-worthy change (Apply, LoadImage, ReadPixels).</summary>
        public int version => m_version;

        public Vector2 texelSize => new Vector2(1f / System.Math.Max(1, width), 1f / System.Math.Max(1, height));

        protected void MarkChanged() => m_version++;
    }
}
