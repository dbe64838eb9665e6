using System;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Drawing
{
    /// <summary>Reads the window's image back into engine textures and files.</summary>
    public static class ScreenGrab
    {
        /// <summary>The screen as drawn so far, bottom row first.</summary>
        public static unsafe Engine.Texture2D Grab()
        {
            var image = RL.LoadImageFromScreen();
            try
            {
                var tex = new Engine.Texture2D(1, 1) { name = "Screen" };
                if (image.Format != Raylib_cs.PixelFormat.UncompressedR8G8B8A8)
                    RL.ImageFormat(ref image, Raylib_cs.PixelFormat.UncompressedR8G8B8A8);
                int n = image.Width * image.Height * 4;
                var bytes = new byte[n];
                Marshal.Copy((IntPtr)image.Data, bytes, 0, n);
                // A read-back of the screen is opaque whatever the alpha left in the buffer.
                for (int i = 3; i < n; i += 4) bytes[i] = 255;
                tex.SetFromTopDownRgba(bytes, image.Width, image.Height);
                return tex;
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }

        /// <summary>Writes the texture as a PNG file now; false (logged) when it cannot be written.</summary>
        public static unsafe bool WritePng(Engine.Texture2D texture, string path)
        {
            var bytes = texture.GetTopDownRgba();
            fixed (byte* p = bytes)
            {
                var image = new Raylib_cs.Image
                {
                    Data = p,
                    Width = texture.width,
                    Height = texture.height,
                    Mipmaps = 1,
                    Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
                };
                bool ok = RL.ExportImage(image, path);
                if (!ok) Log.Error($"Screenshot could not be written to '{path}'");
                return ok;
            }
        }
    }
}
