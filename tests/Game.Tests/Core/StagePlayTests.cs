/*
 * Plays stages of the whole game through simulated taps, from the tap-to-start view to the clear
 * or failed view and on to the scene its button loads. The game starts in the challenge scene,
 * whose stage index is 2. Clear and Failed take a delay in seconds before their view opens, so the
 * tests run the host past that delay before they look for the view and tap its button. The last
 * two tests check the screens, the score text and the victory effect.
 */
using Engine;
using Object = Engine.Object;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Core
{
    /// <summary>A stage played from the tap to its end, through the views its end shows, to the stage after.</summary>
    public class StagePlayTests : GameTest
    {
        public StagePlayTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge)) { }

        [Fact]
        public void TapClearAndNextStage_LoadsTheNextStageSceneAndStoresTheIndex()
        {
            // Kept for comparison, because Stage gives a different object once the next scene has
            // loaded.
            var first = Stage;
            Assert.Equal((int)SceneIndex.Challenge, GameBehaviour.currentScene.buildIndex);
            Assert.NotNull(ViewTabToStart.instance);

            Player.TapToStart();
            Assert.True(first.IsPlay());
            Assert.False(ViewTabToStart.instance.gameObject.activeSelf);

            Assert.True(first.Clear(1f));
            // Clear(1f) delays the view by a second: at 0.9 s it must be absent and at 1.1 s
            // present.
            Host.RunSeconds(0.9f);
            Assert.Null(ViewClear.Get());
            Host.RunSeconds(0.2f);
            var view = ViewClear.Get();
            Assert.NotNull(view);

            var next = view.GetComponentInChildren<ButtonNextStage>();
            Assert.NotNull(next);
            Player.Tap(next);
            Host.RunSeconds(0.4f); // the link leaves after its short press delay
            WaitForStage("the next stage");

            // The index goes from 2 to 3, and the label checked at the end reads one more than the
            // index, LEVEL 4.
            Assert.Equal(3, GameBehaviour.stageIndex);
            Assert.Equal(3, Prefs.GetInt("StageIndex", -1));
            Assert.Equal((int)SceneIndex.StageAfterChallenge, GameBehaviour.currentScene.buildIndex);
            Assert.Equal((int)SceneIndex.StageAfterChallenge, SceneManager.GetActiveScene().buildIndex);
            // The build index shows which scene is loaded; the new object shows that its own stage
            // took over from the old one.
            Assert.True(Stage != null && Stage != first);
            Assert.Null(ViewClear.Get());
            Assert.True(CInput.isEnabled);

            // The new stage waits behind the tap-to-start view again, its label reading the next level.
            Host.Steps(2);
            Assert.True(ViewTabToStart.instance.gameObject.activeSelf);
            Assert.False(Stage.IsPlay());
            Assert.Equal("LEVEL 4", StageLevel.Levels[0].text.Text().text);
        }

        [Fact]
        public void FailAndRestart_ReloadsTheSameStageAndKeepsTheIndex()
        {
            var first = Stage;
            Player.TapToStart();
            Assert.True(first.Failed(1f));
            // Runs just past the one-second delay given to Failed.
            Host.RunSeconds(1.1f);
            var view = ViewFailed.Get();
            Assert.NotNull(view);
            Assert.Null(ViewClear.Get());

            var restart = view.GetComponentInChildren<ButtonRestart>();
            Assert.NotNull(restart);
            Player.Tap(restart);
            Host.Step();
            WaitForStage("the restarted stage");

            Assert.Equal(2, GameBehaviour.stageIndex);
            Assert.Equal(2, Prefs.GetInt("StageIndex", -1));
            Assert.Equal((int)SceneIndex.Challenge, GameBehaviour.currentScene.buildIndex);
            Assert.Equal((int)SceneIndex.Challenge, SceneManager.GetActiveScene().buildIndex);
            // A restart ends on the same build index, so only a different stage object proves that
            // the scene was really reloaded.
            Assert.True(Stage != null && Stage != first);
            Assert.Null(ViewFailed.Get());
            Host.Steps(2);
            Assert.True(ViewTabToStart.instance.gameObject.activeSelf);
            // The failure must not carry over: the reloaded stage counts as not yet ended.
            Assert.False(Stage.IsComplete());
        }

        [Fact]
        public void StageStart_ShowsTheMainScreenAndLevelAndZeroesTheScore_PlayShowsThePlayScreen()
        {
            var listener = InterfaceEventListener.instance;
            Assert.NotNull(listener);
            Assert.True(listener.m_main_screen.activeSelf);
            Assert.True(listener.m_level.gameObject.activeSelf);
            Assert.False(listener.m_play_screen.activeSelf);
            Assert.Equal("SCORE 0", listener.m_score.text);
            // The level shown is the stage index plus one: index 2 reads LEVEL 3.
            Assert.Equal("LEVEL 3", listener.m_level.text.Text().text);

            // Beginning play swaps the screens: the main screen and the level label go as the play
            // screen comes.
            Player.TapToStart();
            Assert.False(listener.m_main_screen.activeSelf);
            Assert.False(listener.m_level.gameObject.activeSelf);
            Assert.True(listener.m_play_screen.activeSelf);

            // A negative score is shown as it is, not clamped to zero.
            InterfaceEventListener.Score(-3);
            Assert.Equal("SCORE -3", listener.m_score.text);
        }

        [Fact]
        public void ClearView_PlaysTheVictoryBurstUnderTheMainCamera()
        {
            var camera = CCamera.Get();
            Assert.True(camera != null, "the main scene's camera rig is the main camera");
            // Without a delay the clear view opens in the call itself; the two frames after it
            // give the effect time to appear.
            Stage.Clear(0f);
            Host.Steps(2);
            Assert.Single(CEffectPool.Effects);
            // The burst hangs under the camera's transform, so it moves along with the view.
            Assert.True(CEffectPool.Effects[0].transform.parent == camera.Transform());
        }
    }
}
