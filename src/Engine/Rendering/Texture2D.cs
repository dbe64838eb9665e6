using System;

namespace Engine
{
    /// <summary>
    /// A picture in memory, rows from the bottom (pixel (0, 0) is the lower-left corner). Pixel writes show on
    /// screen after <see cref="Apply"/>; <see cref="LoadImage"/> and <see cref="ReadPixels"/> apply by themselves.
    /// </summary>
    public class Texture2D : Texture
    {
        int m_width;
        int m_height;
        Color32[] m_pixels;
        TextureFormat m_format;

        public Texture2D(int width, int height) : this(width, height, TextureFormat.RGBA32, false) { }

        public Texture2D(int width, int height, TextureFormat textureFormat, bool mipChain)
        {
            m_width = Math.Max(1, width);
            m_height = Math.Max(1, height);
            m_format = textureFormat;
            m_pixels = NewPixels(m_width * m_height);
            // A new texture reads as opaque white until written.
            Array.Fill(m_pixels, new Color32(255, 255, 255, 255));
            name = "";
        }

        // A frozen frame per scene change would be a fresh screen-sized allocation each time (milliseconds of
        // page faults and collections): the pixels of a destroyed large texture wait here for the next of that size.
        const int KeepFromPixels = 256 * 256;
        static readonly object s_keptLock = new();
        static Color32[]? s_kept;

        static Color32[] NewPixels(int count)
        {
            if (count >= KeepFromPixels)
                lock (s_keptLock)
                    if (s_kept != null && s_kept.Length == count)
                    {
                        var kept = s_kept;
                        s_kept = null;
                        return kept;
                    }
            return new Color32[count];
        }

        /// <summary>On destruction: the pixels go to the next texture of the same size; this one reads as one white pixel.</summary>
        internal void ReleasePixels()
        {
            if (m_pixels.Length >= KeepFromPixels) lock (s_keptLock) s_kept = m_pixels;
            m_width = 1;
            m_height = 1;
            m_pixels = new[] { new Color32(255, 255, 255, 255) };
        }

        public override int width => m_width;
        public override int height => m_height;
        public TextureFormat format => m_format;
        public int mipmapCount => 1;
        public bool isReadable => true;

        /// <summary>A 4x4 opaque white texture shared for the run.</summary>
        public static Texture2D whiteTexture => s_white ??= new Texture2D(4, 4) { name = "white" };
        static Texture2D? s_white;

        /// <summary>The pixel rows, bottom row first; the host reads them. Do not keep across frames.</summary>
        internal Color32[] RawPixels => m_pixels;

        public Color GetPixel(int x, int y)
        {
            x = WrapIndex(x, m_width);
            y = WrapIndex(y, m_height);
            return m_pixels[y * m_width + x];
        }

        public void SetPixel(int x, int y, Color color)
        {
            if ((uint)x >= (uint)m_width || (uint)y >= (uint)m_height) return;
            m_pixels[y * m_width + x] = color;
        }

        /// <summary>Colour at uv (0..1 from the lower-left corner), blended between the four nearest pixels.</summary>
        public Color GetPixelBilinear(float u, float v)
        {
            float fx = u * m_width - 0.5f, fy = v * m_height - 0.5f;
            int x0 = (int)MathF.Floor(fx), y0 = (int)MathF.Floor(fy);
            float tx = fx - x0, ty = fy - y0;
            Color a = Color.Lerp(GetPixel(x0, y0), GetPixel(x0 + 1, y0), tx);
            Color b = Color.Lerp(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), tx);
            return Color.Lerp(a, b, ty);
        }

        public Color[] GetPixels()
        {
            var result = new Color[m_pixels.Length];
            for (int i = 0; i < result.Length; i++) result[i] = m_pixels[i];
            return result;
        }

        public void SetPixels(Color[] colors)
        {
            if (colors == null || colors.Length != m_pixels.Length) throw new ArgumentException($"SetPixels needs {m_pixels.Length} colours");
            for (int i = 0; i < colors.Length; i++) m_pixels[i] = colors[i];
        }

        public Color32[] GetPixels32() => (Color32[])m_pixels.Clone();

        public void SetPixels32(Color32[] colors)
        {
            if (colors == null || colors.Length != m_pixels.Length) throw new ArgumentException($"SetPixels32 needs {m_pixels.Length} colours");
            Array.Copy(colors, m_pixels, colors.Length);
        }

        /// <summary>Sends pixel writes to the screen: the host uploads the texture again before it next draws it.</summary>
        public void Apply() => MarkChanged();

        public void Apply(bool updateMipmaps, bool makeNoLongerReadable = false) => MarkChanged();

        /// <summary>Changes the size; the pixels become opaque white. Call <see cref="Apply"/> after writing.</summary>
        public bool Reinitialize(int width, int height)
        {
            m_width = Math.Max(1, width);
            m_height = Math.Max(1, height);
            m_pixels = new Color32[m_width * m_height];
            Array.Fill(m_pixels, new Color32(255, 255, 255, 255));
            MarkChanged();
            return true;
        }

        public bool Resize(int width, int height) => Reinitialize(width, height);

        /// <summary>
        /// Decodes PNG or JPEG bytes into this texture (its size becomes the picture's) and applies it now.
        /// False, with the texture unchanged and a log line, when the bytes are no picture.
        /// </summary>
        public bool LoadImage(byte[] data, bool markNonReadable = false)
        {
            if (data == null || data.Length == 0)
            {
                Log.Warning("Texture2D.LoadImage: no bytes", this);
                return false;
            }
            // Checked before decoding: the decoder never returns from some cut-off JPEGs.
            string? why = PictureDecoder.TryDecode(data, PictureDecoder.MaxPixels, out byte[]? rgba, out int w, out int h);
            if (why != null || rgba == null)
            {
                Log.Warning("Texture2D.LoadImage: " + (why ?? "the picture is damaged"), this);
                return false;
            }
            SetFromTopDownRgba(rgba, w, h);
            return true;
        }

        /// <summary>Host side: replaces the pixels with RGBA bytes whose first row is the top one, and applies.</summary>
        public void SetFromTopDownRgba(byte[] rgba, int w, int h)
        {
            var pixels = new Color32[w * h];
            for (int y = 0; y < h; y++)
            {
                int src = (h - 1 - y) * w * 4;
                int dst = y * w;
                for (int x = 0; x < w; x++, src += 4)
                    pixels[dst + x] = new Color32(rgba[src], rgba[src + 1], rgba[src + 2], rgba[src + 3]);
            }
            m_width = w;
            m_height = h;
            m_pixels = pixels;
            MarkChanged();
        }

        /// <summary>
        /// Copies a part of the last finished screen image (pixels from the lower-left corner) into this texture
        /// at (destX, destY). Call it after the frame was drawn (an end-of-frame routine); the host's read-back
        /// of this frame is used, else the screen is read now. Shows after <see cref="Apply"/>.
        /// </summary>
        public void ReadPixels(Rect source, int destX, int destY, bool recalculateMipMaps = true)
        {
            var frame = ScreenCapture.CurrentFrame();
            int sx = (int)source.x, sy = (int)source.y, sw = (int)source.width, sh = (int)source.height;
            // Whole rows are copied; what lies outside the screen reads as opaque black.
            int x0 = Math.Max(0, -destX), x1 = Math.Min(sw, m_width - destX);
            if (x1 <= x0) return;
            var black = new Color32(0, 0, 0, 255);
            var src = frame.m_pixels;
            int fw = frame.m_width;
            for (int y = 0; y < sh; y++)
            {
                int ty = destY + y, fy = sy + y;
                if ((uint)ty >= (uint)m_height) continue;
                var row = m_pixels.AsSpan(ty * m_width + destX + x0, x1 - x0);
                if ((uint)fy >= (uint)frame.m_height) { row.Fill(black); continue; }
                // Source columns sx + x for x in [x0, x1): those in [0, fw) copy, the rest are black.
                int c0 = Math.Clamp(-sx, x0, x1), c1 = Math.Clamp(fw - sx, x0, x1);
                if (c1 <= c0) { row.Fill(black); continue; }
                row.Slice(0, c0 - x0).Fill(black);
                src.AsSpan(fy * fw + sx + c0, c1 - c0).CopyTo(row.Slice(c0 - x0));
                row.Slice(c1 - x0).Fill(black);
            }
        }

        /// <summary>Host side: the RGBA bytes with the top row first (what the GPU upload expects).</summary>
        public byte[] GetTopDownRgba()
        {
            var bytes = new byte[m_width * m_height * 4];
            int o = 0;
            for (int y = m_height - 1; y >= 0; y--)
            {
                int row = y * m_width;
                for (int x = 0; x < m_width; x++)
                {
                    var c = m_pixels[row + x];
                    bytes[o++] = c.r; bytes[o++] = c.g; bytes[o++] = c.b; bytes[o++] = c.a;
                }
            }
            return bytes;
        }

        /// <summary>Number of different colours (alpha included); the smoke run checks its screenshot with it.</summary>
        public int CountDistinctColors(int stopAt = int.MaxValue)
        {
            var seen = new System.Collections.Generic.HashSet<uint>();
            foreach (var c in m_pixels)
            {
                seen.Add((uint)(c.r | c.g << 8 | c.b << 16 | c.a << 24));
                if (seen.Count >= stopAt) break;
            }
            return seen.Count;
        }

        int WrapIndex(int i, int n)
        {
            if (wrapMode == TextureWrapMode.Repeat) { i %= n; return i < 0 ? i + n : i; }
            return i < 0 ? 0 : (i >= n ? n - 1 : i);
        }

        protected internal override Object CloneAsset()
        {
            var copy = (Texture2D)base.CloneAsset();
            copy.m_pixels = (Color32[])m_pixels.Clone();
            return copy;
        }
    }
}
