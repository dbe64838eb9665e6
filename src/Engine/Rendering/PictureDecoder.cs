using System;
using System.IO;
using StbImageSharp;

namespace Engine
{
    /// <summary>PNG and JPEG bytes to top-down RGBA for <see cref="Texture2D.LoadImage"/> and the web requests. Safe off the main thread.</summary>
    internal static class PictureDecoder
    {
        /// <summary>The largest picture unpacked: 4096 x 4096.</summary>
        internal const int MaxPixels = 4096 * 4096;

        static ReadOnlySpan<byte> PngSignature => new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A };
        static ReadOnlySpan<byte> JpegStart => new byte[] { 0xFF, 0xD8, 0xFF };

        /// <summary>None on success; otherwise why the bytes are no usable picture.</summary>
        internal static string? TryDecode(byte[] data, int maxPixels, out byte[]? rgba, out int width, out int height)
        {
            rgba = null;
            width = height = 0;
            bool png = data.AsSpan().StartsWith(PngSignature);
            if (!png && !data.AsSpan().StartsWith(JpegStart))
                return "the bytes are no PNG or JPEG picture";
            // The decoder never returns from some cut-off JPEGs, so their structure is checked first.
            if (!png && !IsCompleteJpeg(data)) return "the JPEG picture is cut off or damaged";
            try
            {
                // The header first: a small file may declare a picture too large to unpack.
                var info = ImageInfo.FromStream(new MemoryStream(data, writable: false));
                if (info is null) return "the picture's header is damaged";
                long pixels = (long)info.Value.Width * info.Value.Height;
                if (info.Value.Width < 1 || info.Value.Height < 1) return "the picture has no pixels";
                if (pixels > maxPixels) return $"the picture of {info.Value.Width}x{info.Value.Height} has more than {maxPixels} pixels";

                var image = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
                if (image is null || image.Width != info.Value.Width || image.Height != info.Value.Height
                    || image.Data is null || image.Data.Length < pixels * 4)
                    return "the picture is damaged";
                rgba = image.Data;
                width = image.Width;
                height = image.Height;
                return null;
            }
            catch (Exception e)
            {
                // The decoder reports damage with assorted exceptions; none of them may end the program.
                return "the picture is damaged (" + e.Message + ")";
            }
        }

        /// <summary>
        /// True when every segment from the start marker on lies inside the bytes, at least one scan is there,
        /// and the scans run up to an end marker: what a cut-off file lacks.
        /// </summary>
        internal static bool IsCompleteJpeg(ReadOnlySpan<byte> data)
        {
            if (data.Length < 4 || data[0] != 0xFF || data[1] != 0xD8) return false;
            int pos = 2;
            bool sawScan = false;
            while (pos < data.Length)
            {
                if (data[pos] != 0xFF) return false;
                while (pos < data.Length && data[pos] == 0xFF) pos++;
                if (pos >= data.Length) return false;
                byte marker = data[pos++];
                if (marker == 0xD9) return sawScan;
                if (marker == 0x01 || (marker >= 0xD0 && marker <= 0xD7)) continue;
                if (marker == 0x00 || marker == 0xD8) return false;
                if (pos + 2 > data.Length) return false;
                int length = (data[pos] << 8) | data[pos + 1];
                if (length < 2 || pos + length > data.Length) return false;
                pos += length;
                if (marker != 0xDA) continue;
                sawScan = true;
                // Entropy-coded data: runs to the next marker that is neither a stuffed zero nor a restart.
                while (true)
                {
                    if (pos + 1 >= data.Length) return false;
                    if (data[pos] == 0xFF && data[pos + 1] != 0x00 && data[pos + 1] != 0xFF && (data[pos + 1] < 0xD0 || data[pos + 1] > 0xD7)) break;
                    pos++;
                }
            }
            return false;
        }
    }
}
