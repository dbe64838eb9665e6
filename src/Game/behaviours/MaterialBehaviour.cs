namespace Game.Behaviours
{
    /// <summary>Holds a material and a default colour set by the designer, and sets the material's main colour.</summary>
    public class MaterialBehaviour : Behaviour
    {
        public Color defaultColor;
        public Material material;

        public void Set(Color color)
        {
            if (material != null) material.color = color;
        }

        public Color GetDefaultColor() => defaultColor;
    }
}
