namespace Content
{
    /// <summary>Registers every build scene and resource template of the game. The program calls it once at start.</summary>
    public static class GameContent
    {
        public static void Register()
        {
            Scenes.GameScenes.Register();
        }

        /// <summary>The window demonstration alone, as build scene 0 (instead of the game).</summary>
        public static void RegisterDemo()
        {
            Demo.DemoScene.Register(0);
        }
    }
}
