namespace Engine
{
    /// <summary>How the host draws a material's shader.</summary>
    public enum ShaderKind
    {
        /// <summary>Flat colour times texture, no light.</summary>
        Unlit,
        /// <summary>Colour shaded by the main directional light and the ambient light.</summary>
        Lit,
        /// <summary>Mesh vertex colours times the material colour, no light.</summary>
        VertexColor,
        /// <summary>The whole shape flat white whatever the material colour (its alpha kept): a flash.</summary>
        Whiteout,
        /// <summary>Sprites: texture times colour, alpha blended.</summary>
        Sprite,
        /// <summary>Interface graphics: texture times colour, alpha blended.</summary>
        Interface,
    }
}
