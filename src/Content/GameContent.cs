using Content.Scenes;

namespace Content
{
    /// <summary>Registers every build scene and resource template of the game. The program calls it once at start.</summary>
    public static class GameContent
    {
        /// <summary>
        /// Starts painting the largest pictures of the first screens on workers; the window program calls it just
        /// before it opens the window, which keeps the main thread waiting meanwhile.
        /// </summary>
        public static void PrepareFirstPictures()
        {
            Screens.RewardLook.PrepareWheel();
            Library.DialogArt.PrepareFirst();
        }

        public static void Register()
        {
            Game.Core.GameLayers.Register();
            GameTemplates.Register();
            Screens.StageViewContent.Register();
            Screens.RewardContent.Register();
            Config.ConfigView.Register();
            Sound.SoundContent.Register();
            Characters.CharacterContent.Register();
            Characters.HostContent.Register();
            Stages.SniperContent.Register();
            Stages.MissileStageArt.Register();
            Stages.BallStageArt.Register();
            Stages.BucketStageArt.Register();
            Markers.TargetIndicatorTemplate.Register();
            GameScenes.Register();
        }
    }
}
