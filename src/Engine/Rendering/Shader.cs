using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>A named way of drawing. Only the shaders the host knows exist; <see cref="Find"/> gives them by name.</summary>
    public sealed class Shader : Object
    {
        static readonly Dictionary<string, Shader> s_byName = new(StringComparer.Ordinal);

        Shader(string shaderName, ShaderKind kind, bool transparent)
        {
            name = shaderName;
            this.kind = kind;
            this.transparent = transparent;
        }

        public ShaderKind kind { get; }

        /// <summary>Drawn after opaque shapes, alpha blended.</summary>
        public bool transparent { get; }

        /// <summary>Queue materials of this shader use unless they set their own.</summary>
        public int renderQueue => transparent ? 3000 : 2000;

        public bool isSupported => true;

        static Shader()
        {
            Add("Unlit/Color", ShaderKind.Unlit, false);
            Add("Unlit/Texture", ShaderKind.Unlit, false);
            Add("Unlit/Transparent", ShaderKind.Unlit, true);
            Add("Standard", ShaderKind.Lit, false);
            Add("Diffuse", ShaderKind.Lit, false);
            Add("Legacy Shaders/Diffuse", ShaderKind.Lit, false);
            Add("Mobile/Diffuse", ShaderKind.Lit, false);
            Add("Vertex Color", ShaderKind.VertexColor, false);
            Add("Custom/Whiteout", ShaderKind.Whiteout, false);
            Add("Sprites/Default", ShaderKind.Sprite, true);
            Add("UI/Default", ShaderKind.Interface, true);
            Add("Particles/Standard Unlit", ShaderKind.Unlit, true);
        }

        static void Add(string n, ShaderKind kind, bool transparent) => s_byName[n] = new Shader(n, kind, transparent);

        /// <summary>The shader of that name, or none (logged) when the host has no such shader.</summary>
        public static Shader? Find(string name)
        {
            if (name != null && s_byName.TryGetValue(name, out var s)) return s;
            Log.Warning($"Shader.Find: no shader named '{name}'");
            return null;
        }

        /// <summary>The shader materials get when none is given: "Standard".</summary>
        public static Shader Default => s_byName["Standard"];

        internal static Shader Named(string n) => s_byName[n];

        // Shaders are shared for the whole run: copying one gives the same shader.
        protected internal override Object CloneAsset() => this;
    }
}
