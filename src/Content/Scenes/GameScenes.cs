using Game.Core;

namespace Content.Scenes
{
    /// <summary>The game's build scenes and the templates the start-up copies.</summary>
    public static class GameScenes
    {
        public const int StageCount = 4;

        public static void Register()
        {
            GameLayers.Register();
            GameTemplates.Register();
            Content.Screens.RoadContent.Register();
            SceneManager.RegisterBuildScene(0, "Startup", StartupScene.Build);
            SceneManager.RegisterBuildScene(1, "MainUI", MainUIScene.Build);
            SceneManager.RegisterBuildScene(2, "Main", MainScene.Build);
            SceneManager.RegisterBuildScene(3, "Stage01", scene => StageScenes.Build(0));
            SceneManager.RegisterBuildScene(4, "Stage02", scene => StageScenes.Build(1));
            SceneManager.RegisterBuildScene(5, "Challenge", scene => StageScenes.Build(2));
            SceneManager.RegisterBuildScene(6, "Stage04", scene => StageScenes.Build(3));
        }
    }
}
