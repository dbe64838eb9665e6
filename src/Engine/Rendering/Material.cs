/*
 * Keeps a shader together with named colours, numbers, textures, texture offsets and scales, and a
 * set of keywords. The setters only write to these collections, and the getters look names up on
 * each call, giving a fixed default for a name never set. Numbers and whole numbers share one
 * table, and the main colour and texture properties are shortcuts into the same tables. Copying,
 * whether by constructor, CloneAsset or CopyPropertiesFromMaterial, goes through CopyValuesFrom,
 * so a new kind of value must be added there to be carried over.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// A shader with its values by property name ("_Color", "_MainTex", ...). Changes show from the next drawn frame.
    /// A renderer's <c>material</c> is its own copy; <c>sharedMaterial</c> is the one shared with others.
    /// </summary>
    public class Material : Object
    {
        public const string ColorProperty = "_Color";
        public const string MainTextureProperty = "_MainTex";

        /// <summary>
        /// Both the shader constructor and the property setter put Shader.Default in place of a
        /// missing shader, so renderQueue and isTransparent can read it without a check.
        /// </summary>
        Shader m_shader;
        Dictionary<string, Color> m_colors = new(StringComparer.Ordinal);
        Dictionary<string, float> m_floats = new(StringComparer.Ordinal);
        /// <summary>
        /// A name may be stored with a null texture; HasProperty still counts it as set, while
        /// GetTexture gives null.
        /// </summary>
        Dictionary<string, Texture?> m_textures = new(StringComparer.Ordinal);
        Dictionary<string, Vector2> m_offsets = new(StringComparer.Ordinal);
        Dictionary<string, Vector2> m_scales = new(StringComparer.Ordinal);
        HashSet<string> m_keywords = new(StringComparer.Ordinal);
        /// <summary>
        /// Negative means no queue of its own, so the shader's is used.
        /// </summary>
        int m_renderQueue = -1;

        public Material(Shader? shader)
        {
            m_shader = shader != null ? shader : Shader.Default;
            name = m_shader.name;
            // Without this entry color would read as Color.clear, the default for a name not set,
            // and a new material would start fully transparent.
            m_colors[ColorProperty] = Color.white;
        }

        /// <summary>A copy of every value of the source.</summary>
        public Material(Material source)
        {
            if (!source) throw new ArgumentException("source material is none", nameof(source));
            m_shader = source.m_shader;
            name = source.name;
            CopyValuesFrom(source);
        }

        /// <summary>
        /// Builds new collections so that later changes to either material don't reach the other.
        /// Only the tables are duplicated: the textures in them are the same objects.
        /// </summary>
        void CopyValuesFrom(Material source)
        {
            m_colors = new Dictionary<string, Color>(source.m_colors, StringComparer.Ordinal);
            m_floats = new Dictionary<string, float>(source.m_floats, StringComparer.Ordinal);
            m_textures = new Dictionary<string, Texture?>(source.m_textures, StringComparer.Ordinal);
            m_offsets = new Dictionary<string, Vector2>(source.m_offsets, StringComparer.Ordinal);
            m_scales = new Dictionary<string, Vector2>(source.m_scales, StringComparer.Ordinal);
            m_keywords = new HashSet<string>(source.m_keywords, StringComparer.Ordinal);
            m_renderQueue = source.m_renderQueue;
        }

        /// <summary>Copies the shader and every value of another material into this one, now.</summary>
        public void CopyPropertiesFromMaterial(Material source)
        {
            // A missing source leaves this material as it was, whereas the copy constructor
            // throws. The name is not copied here.
            if (!source) return;
            m_shader = source.m_shader;
            CopyValuesFrom(source);
        }

        protected internal override Object CloneAsset() => new Material(this);

        public Shader shader
        {
            get => m_shader;
            set => m_shader = value ? value : Shader.Default;
        }

        /// <summary>"_Color".</summary>
        public Color color { get => GetColor(ColorProperty); set => SetColor(ColorProperty, value); }

        /// <summary>"_MainTex".</summary>
        public Texture? mainTexture { get => GetTexture(MainTextureProperty); set => SetTexture(MainTextureProperty, value); }

        public Vector2 mainTextureOffset { get => GetTextureOffset(MainTextureProperty); set => SetTextureOffset(MainTextureProperty, value); }
        public Vector2 mainTextureScale { get => GetTextureScale(MainTextureProperty); set => SetTextureScale(MainTextureProperty, value); }

        /// <summary>Drawing queue: opaque 2000, transparent 3000 unless set; -1 sets it back to the shader's.</summary>
        public int renderQueue
        {
            // With nothing set, a shader queue of 3000 reads as 3000 and follows a later change of
            // shader; after setting 2450 it stays 2450 whatever the shader.
            get => m_renderQueue >= 0 ? m_renderQueue : m_shader.renderQueue;
            set => m_renderQueue = value;
        }

        /// <summary>Alpha blended (transparent shader or a queue from 2500 on).</summary>
        public bool isTransparent => m_shader.transparent || renderQueue >= 2500;

        public void SetColor(string name, Color value) => m_colors[name] = value;
        public Color GetColor(string name) => m_colors.TryGetValue(name, out var c) ? c : Color.clear;
        public void SetFloat(string name, float value) => m_floats[name] = value;
        public float GetFloat(string name) => m_floats.TryGetValue(name, out var f) ? f : 0f;
        /// <summary>
        /// Stored as a float under the same name SetFloat uses, so the later call wins. Whole
        /// numbers are exact only up to 16777216.
        /// </summary>
        public void SetInt(string name, int value) => m_floats[name] = value;
        /// <summary>
        /// The cast drops the fraction towards zero: 2.9 gives 2 and -2.9 gives -2.
        /// </summary>
        public int GetInt(string name) => (int)GetFloat(name);
        public void SetTexture(string name, Texture? value) => m_textures[name] = value;
        /// <summary>
        /// A stored texture that no longer passes the engine's object test is given as null, not as
        /// the stale reference.
        /// </summary>
        public Texture? GetTexture(string name) => m_textures.TryGetValue(name, out var t) && t ? t : null;
        public void SetTextureOffset(string name, Vector2 value) => m_offsets[name] = value;
        public Vector2 GetTextureOffset(string name) => m_offsets.TryGetValue(name, out var v) ? v : Vector2.zero;
        public void SetTextureScale(string name, Vector2 value) => m_scales[name] = value;
        /// <summary>
        /// Defaults to one, not zero, so that together with the zero offset an unset texture
        /// transform leaves uv unchanged.
        /// </summary>
        public Vector2 GetTextureScale(string name) => m_scales.TryGetValue(name, out var v) ? v : Vector2.one;

        /// <summary>True when a value of that name was set (colours, numbers, textures).</summary>
        public bool HasProperty(string name)
            => m_colors.ContainsKey(name) || m_floats.ContainsKey(name) || m_textures.ContainsKey(name);

        public void EnableKeyword(string keyword) => m_keywords.Add(keyword);
        public void DisableKeyword(string keyword) => m_keywords.Remove(keyword);
        public bool IsKeywordEnabled(string keyword) => m_keywords.Contains(keyword);

        /// <summary>Colour at t between two materials' colours and numbers, into this one.</summary>
        public void Lerp(Material start, Material end, float t)
        {
            if (!start || !end) return;
            // Only names present in both materials are blended; other values here stay as they
            // are, as do the shader, textures, keywords and queue.
            foreach (var kv in start.m_colors)
                if (end.m_colors.TryGetValue(kv.Key, out var e)) m_colors[kv.Key] = Color.Lerp(kv.Value, e, t);
            // A number of 2 in start and 6 in end at t 0.25 becomes 3 here.
            foreach (var kv in start.m_floats)
                if (end.m_floats.TryGetValue(kv.Key, out var e)) m_floats[kv.Key] = Mathf.Lerp(kv.Value, e, t);
        }
    }
}
