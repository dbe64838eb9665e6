using Engine;
using Object = Engine.Object;
using Game.Core;
using Game.Screens;
using Xunit;

namespace Game.Tests.Road
{
    public class FullRoadTests
    {
        [Fact]
        public void TapClearAndNextStage_LoadsTheNextStageSceneAndStoresTheIndex()
        {
            using var w = new RoadWorld();
            var first = w.Stage;
            Assert.Equal(RoadWorld.PlainStageScene, GameBehaviour.currentScene.buildIndex);
            Assert.NotNull(ViewTabToStart.instance);

            w.TapToStart();
            Assert.True(first.IsPlay());
            Assert.False(ViewTabToStart.instance.gameObject.activeSelf);

            Assert.True(first.Clear(1f));
            w.RunSeconds(0.9f);
            Assert.Null(ViewClear.Get());
            w.RunSeconds(0.2f);
            var view = ViewClear.Get();
            Assert.NotNull(view);

            var next = view.GetComponentInChildren<ButtonNextStage>();
            Assert.NotNull(next);
            w.Click(next);
            w.Host.Step();
            w.WaitForStage("the next stage");

            Assert.Equal(3, GameBehaviour.stageIndex);
            Assert.Equal(3, Prefs.GetInt("StageIndex", -1));
            Assert.Equal(6, GameBehaviour.currentScene.buildIndex);
            Assert.Equal(6, SceneManager.GetActiveScene().buildIndex);
            Assert.True(w.Stage != null && w.Stage != first);
            Assert.Null(ViewClear.Get());
            Assert.True(CInput.isEnabled);

            // The new stage waits behind the tap-to-start view again, its label reading the next level.
            w.Host.Steps(2);
            Assert.True(ViewTabToStart.instance.gameObject.activeSelf);
            Assert.False(w.Stage.IsPlay());
            Assert.Equal("LEVEL 4", StageLevel.Levels[0].text.Text().text);
        }

        [Fact]
        public void FailAndRestart_ReloadsTheSameStageAndKeepsTheIndex()
        {
            using var w = new RoadWorld();
            var first = w.Stage;
            w.TapToStart();
            Assert.True(first.Failed(1f));
            w.RunSeconds(1.1f);
            var view = ViewFailed.Get();
            Assert.NotNull(view);
            Assert.Null(ViewClear.Get());

            var restart = view.GetComponentInChildren<ButtonRestart>();
            Assert.NotNull(restart);
            w.Click(restart);
            w.Host.Step();
            w.WaitForStage("the restarted stage");

            Assert.Equal(2, GameBehaviour.stageIndex);
            Assert.Equal(2, Prefs.GetInt("StageIndex", -1));
            Assert.Equal(RoadWorld.PlainStageScene, GameBehaviour.currentScene.buildIndex);
            Assert.Equal(RoadWorld.PlainStageScene, SceneManager.GetActiveScene().buildIndex);
            Assert.True(w.Stage != null && w.Stage != first);
            Assert.Null(ViewFailed.Get());
            w.Host.Steps(2);
            Assert.True(ViewTabToStart.instance.gameObject.activeSelf);
            Assert.False(w.Stage.IsComplete());
        }

        [Fact]
        public void StageStart_ShowsTheMainScreenAndLevelAndZeroesTheScore_PlayShowsThePlayScreen()
        {
            using var w = new RoadWorld();
            var listener = InterfaceEventListener.instance;
            Assert.NotNull(listener);
            Assert.True(listener.m_main_screen.activeSelf);
            Assert.True(listener.m_level.gameObject.activeSelf);
            Assert.False(listener.m_play_screen.activeSelf);
            Assert.Equal("SCORE 0", listener.m_score.text);
            Assert.Equal("LEVEL 3", listener.m_level.text.Text().text);

            w.TapToStart();
            Assert.False(listener.m_main_screen.activeSelf);
            Assert.False(listener.m_level.gameObject.activeSelf);
            Assert.True(listener.m_play_screen.activeSelf);

            InterfaceEventListener.Score(-3);
            Assert.Equal("SCORE -3", listener.m_score.text);
        }

        [Fact]
        public void ClearView_PlaysTheVictoryBurstUnderTheMainCamera()
        {
            using var w = new RoadWorld();
            var camera = CCamera.Get();
            Assert.True(camera != null, "the main scene's camera rig is the main camera");
            w.Stage.Clear(0f);
            w.Host.Steps(2);
            Assert.Single(CEffectPool.Effects);
            Assert.True(CEffectPool.Effects[0].transform.parent == camera.Transform());
        }
    }
}
