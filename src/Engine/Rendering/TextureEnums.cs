/*
 * Defines the format, filtering and edge settings that textures carry.
 */
namespace Engine
{
    public enum TextureFormat
    {
        Alpha8 = 1,
        RGB24 = 3,
        RGBA32 = 4,
        ARGB32 = 5,
    }

    public enum FilterMode
    {
        Point = 0,
        Bilinear = 1,
        Trilinear = 2,
    }

    public enum TextureWrapMode
    {
        /// <summary>
        /// At width 4, GetPixel x = -1 reads column 3.
        /// </summary>
        Repeat = 0,
        Clamp = 1,
        Mirror = 2,
    }
}
