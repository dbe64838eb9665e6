using System;
using System.Collections.Generic;
using System.IO;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Interface
{
    /// <summary>
    /// The fonts texts draw with: the shipped face (regular and bold), loaded once at a large size with bilinear
    /// filtering, plus fonts the content names by file path. Needs the window's graphics context.
    /// </summary>
    internal static class FontBank
    {
        public const int LoadSize = 64;

        static Raylib_cs.Font s_regular, s_bold;
        static bool s_loaded, s_hasRegular, s_hasBold;
        static readonly Dictionary<string, Raylib_cs.Font> s_byPath = new(StringComparer.Ordinal);

        public static string FontFolder => Path.Combine(AppContext.BaseDirectory, "Fonts");

        static int[] Codepoints()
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

        public static void EnsureLoaded()
        {
            if (s_loaded) return;
            s_loaded = true;
            var cps = Codepoints();
            s_hasRegular = TryLoad(Path.Combine(FontFolder, "DejaVuSans.ttf"), cps, out s_regular);
            s_hasBold = TryLoad(Path.Combine(FontFolder, "DejaVuSans-Bold.ttf"), cps, out s_bold);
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
            // Texts are mostly drawn smaller than the atlas: mipmaps keep small sizes smooth.
            var tex = font.Texture;
            RL.GenTextureMipmaps(ref tex);
            font.Texture = tex;
            RL.SetTextureFilter(font.Texture, tex.Mipmaps > 1 ? Raylib_cs.TextureFilter.Trilinear : Raylib_cs.TextureFilter.Bilinear);
            return true;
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
            if (!s_loaded) return;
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
    }
}
