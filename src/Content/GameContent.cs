using Content.Scenes;

namespace Content
{
    /// <summary>Registers every build scene and resource template of the game. The program calls it once at start.</summary>
    public static class GameContent
    {
        /// <summary>
        /// Starts, on workers, what the first frames would otherwise wait for: painting the largest pictures of the
        /// first screens, and the first use of the document, text-record, web and network readers the first scenes call.
        /// The window program calls it just before it opens the window, which keeps the main thread waiting meanwhile.
        /// </summary>
        public static void PrepareFirstFrames()
        {
            Screens.RewardLook.PrepareWheel();
            Library.DialogArt.PrepareFirst();
            Stages.SniperArt.PrepareFirst();
            Library.FlagAtlas.Prepare();
            System.Threading.Tasks.Task.Run(WarmFirstUses);
        }

        // Each reader's first call loads and sets up its machinery (tens of milliseconds together); done here on
        // throwaway input, the game's own first calls find it ready. Nothing of the game's state is touched.
        static void WarmFirstUses()
        {
            try
            {
                Game.Core.CXml.Load("<Assets><asset type=\"RIFLE\"><id>a</id></asset></Assets>")?.SelectNodes("Assets/asset");
                _ = new System.Text.Json.Nodes.JsonObject { ["name"] = "a", ["args"] = new System.Text.Json.Nodes.JsonArray(1, "b", null) }.ToJsonString();
                using (var client = new System.Net.Http.HttpClient(new System.Net.Http.SocketsHttpHandler { UseProxy = false }))
                using (var request = new System.Net.Http.HttpRequestMessage(System.Net.Http.HttpMethod.Get, "https://warm-up.invalid/")) { }
                foreach (var ni in System.Net.NetworkInformation.NetworkInterface.GetAllNetworkInterfaces())
                    if (ni.OperationalStatus == System.Net.NetworkInformation.OperationalStatus.Up) _ = ni.GetIPProperties().GatewayAddresses.Count;
            }
            catch (System.Exception e)
            {
                // Only the head start is lost: the game's own calls report their own faults.
                Engine.Log.Debug("start-up warm-up stopped: " + e.Message);
            }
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
