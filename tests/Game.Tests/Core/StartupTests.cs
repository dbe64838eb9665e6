/*
 * Starts the whole game in a headless host and checks what the start-up leaves behind: the loaded
 * scenes, the stage counters, the application's services and the stored preferences. The base
 * constructor opens the world with the game already in its first stage, so some tests assert at
 * once, while others call Open again with a changed world. Those replace the boot scene, the
 * application template or the data directory. Destruction and scene loading need frames, hence the
 * Host.Step and WaitForStage calls between an action and its check.
 */
using Engine;
using Object = Engine.Object;
using Game.Core;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Core
{
    public class StartupTests : GameTest
    {
        public StartupTests() : base(GameWorld.WholeGame) { }

        [Fact]
        public void ColdStart_EmptyStore_ReachesStageZeroInTheFirstStageScene()
        {
            Assert.Equal(0, GameBehaviour.stageIndex);
            Assert.Equal(0, GameBehaviour.challengeIndex);
            Assert.Equal((int)SceneIndex.Stage, ActiveBuildIndex);
            Assert.Equal(new[] { (int)SceneIndex.Stage }, LoadedStages());
            Assert.True(CUtility.GetScene((int)SceneIndex.MainUI).isLoaded);
            Assert.True(CUtility.GetScene((int)SceneIndex.Main).isLoaded);
            Assert.True(CInput.isEnabled);
            Assert.Equal(1f, Engine.Time.timeScale);

            Assert.True(Object.FindObjectOfType<LogoScreen>() == null);
            Assert.True(Object.FindObjectOfType<Loader>() == null);
            Assert.True(PlayBehaviourBase.This.uiCanvas != null);
            Assert.True(PlayBehaviourBase.This.mainCamera != null);
            Assert.True(PlayBehaviourBase.This.layerScene != null);
            var app = ApplicationBehaviourBase.This;
            Assert.True(app.Game != null && app.MessageQueue != null && app.Sound != null && app.Phase != null && app.Time != null && app.Assets != null);

            // The fallback of -1 is a value the start-up does not store, so a missing key fails
            // here instead of passing as a default.
            Assert.Equal(Content.Scenes.GameScenes.StageCount, Prefs.GetInt("EndStage", -1));
            Assert.Equal(1, Prefs.GetInt("EndChallenge", -1));
            Assert.Equal(1, Prefs.GetInt("UseVibrate", -1));
            // The start-up stores the end markers above but leaves the stage index unwritten, so
            // an empty store still counts as having no progress.
            Assert.False(Prefs.HasKey("StageIndex"));
        }

        [Fact]
        public void SecondLoader_WhileTheApplicationExists_RemovesItselfAndCopiesNothing()
        {
            var loader = new GameObject("Loader again").AddComponent<Loader>();
            Host.Steps(3);

            // The variable still holds its reference; the engine's == reports a destroyed
            // component as equal to null, which a plain reference check would not.
            Assert.True(loader == null);
            Assert.Single(Object.FindObjectsOfType<ApplicationBehaviour>());
            Assert.Equal(new[] { (int)SceneIndex.Stage }, LoadedStages());
        }

        [Fact]
        public void Loader_InASceneOtherThanStartup_LoadsSceneZeroAndStartsFromThere()
        {
            // Boots straight into the second stage scene without waiting for a stage, so the
            // return to the first stage below is the work of the added loader.
            Open(GameWorld.WholeGame with { Boot = (int)SceneIndex.SecondStage, WaitForStage = false });
            Assert.Equal((int)SceneIndex.SecondStage, ActiveBuildIndex);
            new GameObject("Stray loader").AddComponent<Loader>();
            WaitForStage("the first stage after the stray loader");

            Assert.Equal((int)SceneIndex.Stage, ActiveBuildIndex);
            Assert.Equal(new[] { (int)SceneIndex.Stage }, LoadedStages());
            Assert.Single(Object.FindObjectsOfType<ApplicationBehaviour>());
        }

        [Fact]
        public void ApplicationTemplateWithoutPlayObject_StopsTheStartUpWithAnError()
        {
            var errors = new System.Collections.Generic.List<string>();
            // The listener is static and would outlive this test, so the finally block clears it
            // even when an assertion throws.
            Log.Listener = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
            try
            {
                Open(GameWorld.WholeGame with
                {
                    WaitForStage = false,
                    Register = () =>
                    {
                        Content.GameContent.Register();
                        // Registered after the game's content, so the start-up gets this bare
                        // template, which has the application component but no play object.
                        Resources.Register("Application", () =>
                        {
                            var app = new GameObject("Application");
                            app.AddComponent<ApplicationBehaviour>();
                            return app;
                        });
                    },
                });
                Host.Steps(10);

                Assert.Contains(errors, t => t.Contains("no play object"));
                Assert.True(CUtility.GetScene((int)SceneIndex.MainUI) == null);
                Assert.True(Object.FindObjectOfType<Loader>() == null);
            }
            finally
            {
                Log.Listener = null;
            }
        }

        [Fact]
        public void ApplicationDestroyed_StartupQueriesAnswerFalse()
        {
            Assert.True(ApplicationBehaviourBase.IsStartup());
            Object.Destroy(ApplicationBehaviourBase.This.gameObject);
            // Destroy takes effect with the frame, so the queries are asked after one step.
            Host.Step();
            Assert.False(ApplicationBehaviourBase.IsStartup());
            Assert.False(ApplicationBehaviourBase.Is());
            Assert.Null(CMessage.ON((w, l) => { }, 0f, 0));
        }

        [Fact]
        public void StageIndex_AfterAProgramRestart_IsReadBackAndItsSceneLoads()
        {
            // Both runs share this data directory; it is what carries the stage index across the
            // restart.
            var world = GameWorld.WholeGame with { DataDirectory = ScratchPath("pocket-stages-restart", folder: false) };
            Open(world);
            Game.NextStage(false);
            WaitForStage("stage 1");
            Game.NextStage(false);
            WaitForStage("stage 2");
            // Removes any earlier stamp, so the key found after Quit must have been written by the
            // quit itself.
            Prefs.DeleteKey("OfflineTime");
            Host.Quit();
            Assert.True(Prefs.HasKey("OfflineTime"));   // the quit step stamps the quit time

            Open(world);
            // Two NextStage calls from index 0 give 2, and that index loads the Challenge scene,
            // not the default first stage.
            Assert.Equal(2, GameBehaviour.stageIndex);
            Assert.Equal((int)SceneIndex.Challenge, ActiveBuildIndex);
            Assert.Equal(new[] { (int)SceneIndex.Challenge }, LoadedStages());
        }
    }
}
