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
            Content.Stages.SniperContent.Register();
            SceneManager.RegisterBuildScene(0, "Startup", StartupScene.Build);
            SceneManager.RegisterBuildScene(1, "MainUI", MainUIScene.Build);
            SceneManager.RegisterBuildScene(2, "Main", MainScene.Build);
            SceneManager.RegisterBuildScene(3, "Stage01", scene => Content.Stages.SniperStage.Build(0));
            SceneManager.RegisterBuildScene(4, "Stage02", scene => Content.Stages.SniperStage.Build(1));
            SceneManager.RegisterBuildScene(5, "Challenge", scene => StageScenes.Build(2));
            SceneManager.RegisterBuildScene(6, "Stage04", scene => Content.Stages.SniperStage.Build(2));
        }
    }
}
