using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Interface
{
    /// <summary>
    /// The fonts texts draw with: the shipped face (regular and bold), loaded once at a large size with bilinear
    /// filtering, plus fonts the content names by file path. The shipped faces are rasterised on a worker from
    /// <see cref="Prepare"/> while the window opens; their textures need the window's graphics context.
    /// </summary>
    internal static unsafe class FontBank
    {
        public const int LoadSize = 64;

        static Raylib_cs.Font s_regular, s_bold;
        static bool s_loaded, s_hasRegular, s_hasBold;
        static readonly Dictionary<string, Raylib_cs.Font> s_byPath = new(StringComparer.Ordinal);

        public static string FontFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

        internal static int[] Codepoints()
        {
            var list = new List<int>();
            for (int c = 32; c < 127; c++) list.Add(c);
            for (int c = 160; c < 384; c++) list.Add(c);          // Latin-1 and Latin Extended-A
            for (int c = 0x391; c <= 0x3C9; c++) list.Add(c);     // Greek
            for (int c = 0x400; c <= 0x44F; c++) list.Add(c);     // Cyrillic
            foreach (int c in new[] { 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193,
                                      0x2605, 0x2606, 0x2665, 0x266A, 0x2713, 0x2715, 0x00D7, 0x25B6, 0x25C0, 0x25CF, 0x25CB })
                if (!list.Contains(c)) list.Add(c);
            return list.ToArray();
        }

        const string RegularFile = "DejaVuSans.ttf", BoldFile = "DejaVuSans-Bold.ttf";
        // What LoadFontEx pads glyphs by in the atlas.
        const int GlyphPadding = 4;

        /// <summary>Glyphs and atlas image made off the main thread, waiting for their texture.</summary>
        sealed class Raster
        {
            public Raylib_cs.Font font;
            public Raylib_cs.Image atlas;
        }

        static Task<(Raster? regular, Raster? bold)>? s_prepared;

        /// <summary>
        /// Starts rasterising the shipped faces on a worker, now (no graphics context needed), so the first draw
        /// only uploads them. Does nothing once they are loaded or under way.
        /// </summary>
        public static void Prepare()
        {
            if (s_loaded || s_prepared != null) return;
            string folder = FontFolder;
            s_prepared = Task.Run(() => (Rasterise(Path.Combine(folder, RegularFile)), Rasterise(Path.Combine(folder, BoldFile))));
        }

        // The CPU half of LoadFontEx: the same glyphs and the same atlas.
        static Raster? Rasterise(string path)
        {
            if (!File.Exists(path)) return null;
            byte[] data;
            try { data = File.ReadAllBytes(path); }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException) { return null; }
            var cps = Codepoints();
            var font = new Raylib_cs.Font { BaseSize = LoadSize, GlyphCount = cps.Length, GlyphPadding = GlyphPadding };
            fixed (byte* d = data)
            fixed (int* c = cps)
                font.Glyphs = RL.LoadFontData(d, data.Length, LoadSize, c, cps.Length, Raylib_cs.FontType.Default);
            if (font.Glyphs == null) return null;
            Raylib_cs.Rectangle* recs = null;
            var atlas = RL.GenImageFontAtlas(font.Glyphs, &recs, font.GlyphCount, LoadSize, GlyphPadding, 0);
            font.Recs = recs;
            AddMipmaps(ref atlas);
            return new Raster { font = font, atlas = atlas };
        }

        // The atlas's smaller levels, each pixel the mean of four above, made here rather than by the driver on the
        // first frame (a software renderer spends about 50 ms per face on it).
        static void AddMipmaps(ref Raylib_cs.Image atlas)
        {
            if (atlas.Format != Raylib_cs.PixelFormat.UncompressedGrayAlpha || atlas.Data == null || atlas.Mipmaps > 1) return;
            const int bpp = 2;
            int w = atlas.Width, h = atlas.Height, levels = 1;
            long total = (long)w * h * bpp;
            for (int lw = w, lh = h; lw > 1 || lh > 1; levels++)
            {
                lw = Math.Max(1, lw / 2);
                lh = Math.Max(1, lh / 2);
                total += (long)lw * lh * bpp;
            }
            var data = (byte*)RL.MemAlloc((uint)total);
            if (data == null) return;
            Buffer.MemoryCopy(atlas.Data, data, total, (long)w * h * bpp);
            byte* src = data;
            int sw = w, sh = h;
            for (int level = 1; level < levels; level++)
            {
                int dw = Math.Max(1, sw / 2), dh = Math.Max(1, sh / 2);
                byte* dst = src + (long)sw * sh * bpp;
                for (int y = 0; y < dh; y++)
                {
                    int y0 = Math.Min(y * 2, sh - 1), y1 = Math.Min(y * 2 + 1, sh - 1);
                    for (int x = 0; x < dw; x++)
                    {
                        int x0 = Math.Min(x * 2, sw - 1), x1 = Math.Min(x * 2 + 1, sw - 1);
                        for (int ch = 0; ch < bpp; ch++)
                        {
                            int sum = src[(y0 * sw + x0) * bpp + ch] + src[(y0 * sw + x1) * bpp + ch]
                                    + src[(y1 * sw + x0) * bpp + ch] + src[(y1 * sw + x1) * bpp + ch];
                            dst[(y * dw + x) * bpp + ch] = (byte)((sum + 2) >> 2);
                        }
                    }
                }
                src = dst;
                sw = dw;
                sh = dh;
            }
            RL.MemFree(atlas.Data);
            atlas.Data = data;
            atlas.Mipmaps = levels;
        }

        static (Raster? regular, Raster? bold) TakePrepared()
        {
            var task = s_prepared;
            s_prepared = null;
            if (task == null) return (null, null);
            try { return task.GetAwaiter().GetResult(); }
            catch (Exception e)
            {
                Log.Warning("interface fonts could not be rasterised ahead (" + e.Message + "); loading them now");
                return (null, null);
            }
        }

        static bool Upload(Raster? raster, out Raylib_cs.Font font)
        {
            font = default;
            if (raster == null) return false;
            font = raster.font;
            font.Texture = RL.LoadTextureFromImage(raster.atlas);
            RL.UnloadImage(raster.atlas);
            if (!RL.IsFontValid(font) || font.GlyphCount <= 0 || font.Texture.Id == 0)
            {
                RL.UnloadFont(font);
                font = default;
                return false;
            }
            Smooth(ref font);
            return true;
        }

        public static void EnsureLoaded()
        {
            if (s_loaded) return;
            s_loaded = true;
            var (regular, bold) = TakePrepared();
            var cps = Codepoints();
            s_hasRegular = Upload(regular, out s_regular) || TryLoad(Path.Combine(FontFolder, RegularFile), cps, out s_regular);
            s_hasBold = Upload(bold, out s_bold) || TryLoad(Path.Combine(FontFolder, BoldFile), cps, out s_bold);
            if (!s_hasRegular)
            {
                Log.Warning($"interface font not found in '{FontFolder}'; texts use the built-in bitmap font");
                s_regular = RL.GetFontDefault();
                s_hasRegular = true;
            }
            if (!s_hasBold) { s_bold = s_regular; s_hasBold = true; }
        }

        static bool TryLoad(string path, int[] cps, out Raylib_cs.Font font)
        {
            font = default;
            if (!File.Exists(path)) return false;
            font = RL.LoadFontEx(path, LoadSize, cps, cps.Length);
            if (!RL.IsFontValid(font) || font.GlyphCount <= 0) return false;
            Smooth(ref font);
            return true;
        }

        static void Smooth(ref Raylib_cs.Font font)
        {
            // Texts are mostly drawn smaller than the atlas: mipmaps keep small sizes smooth.
            var tex = font.Texture;
            if (tex.Mipmaps <= 1) RL.GenTextureMipmaps(ref tex);
            font.Texture = tex;
            RL.SetTextureFilter(font.Texture, tex.Mipmaps > 1 ? Raylib_cs.TextureFilter.Trilinear : Raylib_cs.TextureFilter.Bilinear);
        }

        /// <summary>The loaded face for an engine font: its own file when it names one, else the shipped face.</summary>
        public static Raylib_cs.Font Get(Engine.UI.Font? font, bool bold)
        {
            EnsureLoaded();
            var path = font is null ? null : font.path;
            if (!string.IsNullOrEmpty(path))
            {
                if (!s_byPath.TryGetValue(path!, out var f))
                {
                    if (!TryLoad(path!, Codepoints(), out f))
                    {
                        Log.Warning($"font file '{path}' could not be loaded; using the shipped face");
                        f = s_regular;
                    }
                    s_byPath[path!] = f;
                }
                return f;
            }
            return bold ? s_bold : s_regular;
        }

        public static void Unload()
        {
            if (!s_loaded)
            {
                // Rasterised but never drawn: free the glyphs and atlases here.
                var (regular, bold) = TakePrepared();
                Free(regular);
                Free(bold);
                return;
            }
            var def = RL.GetFontDefault();
            var done = new HashSet<uint>();
            void Drop(Raylib_cs.Font f)
            {
                if (f.Texture.Id == def.Texture.Id || !done.Add(f.Texture.Id)) return;
                RL.UnloadFont(f);
            }
            Drop(s_regular);
            Drop(s_bold);
            foreach (var f in s_byPath.Values) Drop(f);
            s_byPath.Clear();
            s_loaded = false;
        }

        static void Free(Raster? raster)
        {
            if (raster == null) return;
            RL.UnloadFontData(raster.font.Glyphs, raster.font.GlyphCount);
            RL.MemFree(raster.font.Recs);
            RL.UnloadImage(raster.atlas);
        }
    }
}
