using Game.Characters;

namespace Content.Characters
{
    /// <summary>The character templates: the plain jointed figure every character stage copies.</summary>
    public static class CharacterContent
    {
        public const string HumanoidPath = "Characters/Humanoid";

        public static void Register() =>
            Resources.Register(HumanoidPath, () => FigureBuilder.Build<HumanoidBehaviour>("Humanoid", FigureLook.Default));
    }
}
