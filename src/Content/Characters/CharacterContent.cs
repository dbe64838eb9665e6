using Game.Characters;

namespace Content.Characters
{
    /// <summary>
    /// The character templates: the plain character every stage's opponents copy (with its hit capsule), the
    /// player's figure with its playable handles, and the runner's figure without handles, running.
    /// </summary>
    public static class CharacterContent
    {
        public const string HumanoidPath = "Characters/Humanoid";
        public const string PlayerPath = "Characters/Player";
        public const string RunnerPath = "Characters/Runner";

        /// <summary>A yellow shirt over blue jeans: the player stands apart from the red opponents.</summary>
        public static FigureLook PlayerLook => FigureLook.Default with
        {
            Shirt = new Color(1f, 0.78f, 0.12f, 1f),
            Trousers = new Color(0.18f, 0.36f, 0.78f, 1f),
        };

        public static void Register()
        {
            Resources.Register(HumanoidPath, () => FigureBuilder.Build<CharacterBehaviour>("Humanoid", FigureLook.Default, true, true));
            Resources.Register(PlayerPath, () => FigureBuilder.Build<PlayerBehaviour>("Player", PlayerLook, true, false));
            Resources.Register(RunnerPath, Runner);
        }

        static GameObject Runner()
        {
            var figure = FigureBuilder.Build<PlayerBehaviour>("Runner", PlayerLook, false, false);
            figure.GetComponent<Animator>().runtimeAnimatorController = FigureAnimation.RunOnly();
            return figure;
        }
    }
}
