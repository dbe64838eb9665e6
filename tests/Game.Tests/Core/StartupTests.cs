using Engine;
using Object = Engine.Object;
using System.IO;
using Game.Core;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Core
{
    public class StartupTests
    {
        [Fact]
        public void ColdStart_EmptyStore_ReachesStageZeroInBuildThree()
        {
            using var fx = new GameFixture();

            Assert.Equal(0, GameBehaviour.stageIndex);
            Assert.Equal(0, GameBehaviour.challengeIndex);
            Assert.Equal(3, fx.ActiveBuildIndex);
            Assert.Equal(new[] { 3 }, fx.LoadedStages());
            Assert.True(CUtility.GetScene(1).isLoaded);
            Assert.True(CUtility.GetScene(2).isLoaded);
            Assert.True(CInput.isEnabled);
            Assert.Equal(1f, Engine.Time.timeScale);

            Assert.True(Object.FindObjectOfType<LogoScreen>() == null);
            Assert.True(Object.FindObjectOfType<Loader>() == null);
            Assert.True(PlayBehaviourBase.This.uiCanvas != null);
            Assert.True(PlayBehaviourBase.This.mainCamera != null);
            Assert.True(PlayBehaviourBase.This.layerScene != null);
            var app = ApplicationBehaviourBase.This;
            Assert.True(app.Game != null && app.MessageQueue != null && app.Sound != null && app.Phase != null && app.Time != null && app.Assets != null);

            Assert.Equal(4, Prefs.GetInt("EndStage", -1));
            Assert.Equal(1, Prefs.GetInt("EndChallenge", -1));
            Assert.Equal(1, Prefs.GetInt("UseVibrate", -1));
            Assert.False(Prefs.HasKey("StageIndex"));
        }

        [Fact]
        public void SecondLoader_WhileTheApplicationExists_RemovesItselfAndCopiesNothing()
        {
            using var fx = new GameFixture();
            var loader = new GameObject("Loader again").AddComponent<Loader>();
            fx.Host.Steps(3);

            Assert.True(loader == null);
            Assert.Single(Object.FindObjectsOfType<ApplicationBehaviour>());
            Assert.Equal(new[] { 3 }, fx.LoadedStages());
        }

        [Fact]
        public void Loader_InASceneOtherThanStartup_LoadsSceneZeroAndStartsFromThere()
        {
            using var fx = new GameFixture(start: false, boot: 4);
            Assert.Equal(4, fx.ActiveBuildIndex);
            new GameObject("Stray loader").AddComponent<Loader>();
            fx.WaitForStage("the first stage after the stray loader");

            Assert.Equal(3, fx.ActiveBuildIndex);
            Assert.Equal(new[] { 3 }, fx.LoadedStages());
            Assert.Single(Object.FindObjectsOfType<ApplicationBehaviour>());
        }

        [Fact]
        public void ApplicationTemplateWithoutPlayObject_StopsTheStartUpWithAnError()
        {
            GameStatics.Reset();
            var errors = new System.Collections.Generic.List<string>();
            Log.Listener = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
            try
            {
                using var host = new Engine.Hosting.HeadlessHost(register: () =>
                {
                    Content.GameContent.Register();
                    Resources.Register("Application", () =>
                    {
                        var app = new GameObject("Application");
                        app.AddComponent<ApplicationBehaviour>();
                        return app;
                    });
                });
                host.Boot(0);
                host.Steps(10);

                Assert.Contains(errors, t => t.Contains("no play object"));
                Assert.True(CUtility.GetScene(1) == null);
                Assert.True(Object.FindObjectOfType<Loader>() == null);
            }
            finally
            {
                Log.Listener = null;
                GameStatics.Reset();
            }
        }

        [Fact]
        public void ApplicationDestroyed_StartupQueriesAnswerFalse()
        {
            using var fx = new GameFixture();
            Assert.True(ApplicationBehaviourBase.IsStartup());
            Object.Destroy(ApplicationBehaviourBase.This.gameObject);
            fx.Host.Step();
            Assert.False(ApplicationBehaviourBase.IsStartup());
            Assert.False(ApplicationBehaviourBase.Is());
            Assert.Null(CMessage.ON((w, l) => { }, 0f, 0));
        }

        [Fact]
        public void StageIndex_AfterAProgramRestart_IsReadBackAndItsSceneLoads()
        {
            string dir = Path.Combine(Path.GetTempPath(), "pocket-stages-restart-" + System.Guid.NewGuid().ToString("N"));
            try
            {
                using (var first = new GameFixture(dir))
                {
                    first.Game.NextStage(false);
                    first.WaitForStage("stage 1");
                    first.Game.NextStage(false);
                    first.WaitForStage("stage 2");
                    Prefs.DeleteKey("OfflineTime");
                    first.Host.Quit();
                    Assert.True(Prefs.HasKey("OfflineTime"));   // the quit step stamps the quit time
                }

                using var second = new GameFixture(dir);
                Assert.Equal(2, GameBehaviour.stageIndex);
                Assert.Equal(5, second.ActiveBuildIndex);
                Assert.Equal(new[] { 5 }, second.LoadedStages());
            }
            finally
            {
                try { Directory.Delete(dir, true); } catch (IOException) { }
            }
        }
    }
}
