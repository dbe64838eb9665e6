namespace Engine.UI
{
    public abstract partial class Graphic
    {
        [DesignerField] protected Material? m_Material;

        static Material? s_defaultMaterial;

        /// <summary>The material all graphics share when none is set ("UI/Default").</summary>
        public static Material defaultGraphicMaterial => s_defaultMaterial ??= new Material(Shader.Find("UI/Default")) { name = "Default UI Material" };

        public virtual Material defaultMaterial => defaultGraphicMaterial;

        /// <summary>The graphic's material; the default one when none is set. Setting none returns to the default.</summary>
        public virtual Material material
        {
            get => m_Material != null ? m_Material! : defaultMaterial;
            set => m_Material = value;
        }

        public virtual Material materialForRendering => material;

        /// <summary>The texture drawn under the colour; none draws a flat colour.</summary>
        public virtual Texture? mainTexture => null;
    }
}
