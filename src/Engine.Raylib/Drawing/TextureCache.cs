using System.Collections.Generic;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Drawing
{
    /// <summary>
    /// GPU copies of engine textures, uploaded on first use and again when the texture's version changes.
    /// Uploads put the top row first, so an engine uv (u, v) (v up) is the GPU texture coordinate (u, 1 - v).
    /// Needs the window's graphics context; entries of destroyed textures are released at the start of each frame.
    /// </summary>
    public static class TextureCache
    {
        sealed class Entry
        {
            public Raylib_cs.Texture2D Gpu;
            public int Version;
            public FilterMode Filter;
            public TextureWrapMode Wrap;
        }

        static readonly Dictionary<Engine.Texture2D, Entry> s_entries = new(ReferenceEqualityComparer.Instance);
        static readonly List<Engine.Texture2D> s_dead = new();

        /// <summary>The GPU texture of an engine texture, uploaded now if it is new or changed. Valid until the texture changes or is destroyed.</summary>
        public static Raylib_cs.Texture2D Get(Engine.Texture2D texture)
        {
            if (!s_entries.TryGetValue(texture, out var e))
            {
                e = new Entry { Gpu = Upload(texture), Version = texture.version };
                s_entries[texture] = e;
                ApplySampling(e, texture);
                return e.Gpu;
            }
            if (e.Version != texture.version)
            {
                if (e.Gpu.Width == texture.width && e.Gpu.Height == texture.height)
                {
                    RL.UpdateTexture(e.Gpu, texture.GetTopDownRgba());
                }
                else
                {
                    RL.UnloadTexture(e.Gpu);
                    e.Gpu = Upload(texture);
                    e.Filter = (FilterMode)(-1);
                }
                e.Version = texture.version;
            }
            if (e.Filter != texture.filterMode || e.Wrap != texture.wrapMode) ApplySampling(e, texture);
            return e.Gpu;
        }

        /// <summary>The GPU texture id of an engine texture, or the default white texture for none.</summary>
        public static uint IdOf(Engine.Texture? texture)
        {
            if (texture is Engine.Texture2D t && t) return Get(t).Id;
            return Rlgl.GetTextureIdDefault();
        }

        static unsafe Raylib_cs.Texture2D Upload(Engine.Texture2D texture)
        {
            var bytes = texture.GetTopDownRgba();
            uint id;
            fixed (byte* p = bytes)
                id = Rlgl.LoadTexture(p, texture.width, texture.height, Raylib_cs.PixelFormat.UncompressedR8G8B8A8, 1);
            return new Raylib_cs.Texture2D
            {
                Id = id,
                Width = texture.width,
                Height = texture.height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            };
        }

        static void ApplySampling(Entry e, Engine.Texture2D texture)
        {
            e.Filter = texture.filterMode;
            e.Wrap = texture.wrapMode;
            RL.SetTextureFilter(e.Gpu, texture.filterMode == FilterMode.Point ? Raylib_cs.TextureFilter.Point : Raylib_cs.TextureFilter.Bilinear);
            RL.SetTextureWrap(e.Gpu, texture.wrapMode switch
            {
                TextureWrapMode.Repeat => Raylib_cs.TextureWrap.Repeat,
                TextureWrapMode.Mirror => Raylib_cs.TextureWrap.MirrorRepeat,
                _ => Raylib_cs.TextureWrap.Clamp,
            });
        }

        /// <summary>Releases the GPU copies of destroyed textures (the host calls it once per frame).</summary>
        public static void ReleaseDead()
        {
            foreach (var kv in s_entries)
                if (!kv.Key) s_dead.Add(kv.Key);
            foreach (var t in s_dead)
            {
                RL.UnloadTexture(s_entries[t].Gpu);
                s_entries.Remove(t);
            }
            s_dead.Clear();
        }

        /// <summary>Releases every GPU copy (before the window closes).</summary>
        public static void Clear()
        {
            foreach (var e in s_entries.Values) RL.UnloadTexture(e.Gpu);
            s_entries.Clear();
        }
    }
}
