/*
 * Sends stage requests to the whole game and checks the index kept in memory, the index stored in
 * Prefs, the scene that ends up loaded and the input gate. A request starts a change held in
 * CSceneChange.changer; while it is set further requests are refused, and it must be gone with
 * input open once the change ends. Tests set the static stageIndex first, make the request, then
 * step the host or wait for the stage. The later tests break a change on purpose and check that it
 * still ends cleanly.
 */
using Engine;
using Object = Engine.Object;
using System.Collections.Generic;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Core
{
    public class StageFlowTests : GameTest
    {
        public StageFlowTests() : base(GameWorld.WholeGame) { }

        // The stage scenes follow the main scene, the challenge scene taking its turn among them.
        [Theory]
        [InlineData("Next", 0, 1, 1, -1, (int)SceneIndex.SecondStage)]
        [InlineData("NextFlag", 0, 1, 1, -1, (int)SceneIndex.SecondStage)]
        [InlineData("Pre", 2, 1, -1, -1, (int)SceneIndex.SecondStage)]
        [InlineData("Pre", 0, 0, -1, -1, (int)SceneIndex.Stage)]
        [InlineData("Restart", 2, 2, -1, -1, (int)SceneIndex.Challenge)]
        [InlineData("Challenge", 1, 1, -1, -1, (int)SceneIndex.Challenge)]
        [InlineData("ChallengeNext", 1, 1, -1, 1, (int)SceneIndex.SecondStage)]
        public void StageChange_FromAStageIndex_StoresAndLoadsTheExpectedScene(
            string action, int startIndex, int expectedIndex, int expectedStored, int expectedChallengeStored, int expectedBuild)
        {
            // Sets only the index in memory; Prefs stays unwritten, so a stored value seen later
            // comes from the request.
            GameBehaviour.stageIndex = startIndex;
            var game = Game;
            switch (action)
            {
                case "Next": game.NextStage(false); break;
                case "NextFlag": game.NextStage(true); break;
                case "Pre": game.PreStage(); break;
                case "Restart": game.StageRestart(false); break;
                case "Challenge": game.ChallengeLoad(-1); break;
                case "ChallengeNext": game.ChallengeNextStage(); break;
            }
            Host.Step();
            WaitForStage(action);

            Assert.Equal(expectedIndex, GameBehaviour.stageIndex);
            // The fallback of -1 marks a key that was not written: PreStage from 2 moves the index
            // to 1 but stores nothing, while NextStage from 0 stores 1.
            Assert.Equal(expectedStored, Prefs.GetInt("StageIndex", -1));
            // Only the ChallengeNext row writes this key. It counts the challenge index up to 1
            // and leaves the stage index where it was.
            Assert.Equal(expectedChallengeStored, Prefs.GetInt("ChallengeIndex", -1));
            // Compares the whole list, so a previous stage scene left loaded beside the new one
            // fails here.
            Assert.Equal(new[] { expectedBuild }, LoadedStages());
            Assert.Equal(expectedBuild, ActiveBuildIndex);
            Assert.True(CInput.isEnabled);
        }

        // Offsets from the number of stage scenes: after the last one the stages repeat from the first.
        [Theory]
        [InlineData(-1, (int)SceneIndex.Stage)]
        [InlineData(1, (int)SceneIndex.Challenge)]
        public void NextStage_PastTheLastStageScene_TheStagesRepeatWhileTheIndexCountsOn(int fromEnd, int expectedBuild)
        {
            // With -1 the start is the last valid index, so the next one equals StageCount and
            // wraps to the first scene. With +1 the next is StageCount + 2, which wraps to the
            // third, the challenge scene.
            int start = Content.Scenes.GameScenes.StageCount + fromEnd;
            GameBehaviour.stageIndex = start;
            Game.NextStage(false);
            Host.Step();
            WaitForStage("the next stage");

            // Only the choice of scene wraps; the index itself keeps growing, both in memory and
            // in Prefs.
            Assert.Equal(start + 1, GameBehaviour.stageIndex);
            Assert.Equal(start + 1, Prefs.GetInt("StageIndex", -1));
            Assert.Equal(new[] { expectedBuild }, LoadedStages());
        }

        [Fact]
        public void NextStageWithFlag_PastStageTwo_StoresLoadsNothingAndKeepsInputOpen()
        {
            GameBehaviour.stageIndex = 1;
            // With the flag set, going from 1 to 2 stores the index and starts no change, whereas
            // the same call from 0 loads the second stage.
            Game.NextStage(true);
            Host.Steps(5);

            Assert.Equal(2, GameBehaviour.stageIndex);
            Assert.Equal(2, Prefs.GetInt("StageIndex", -1));
            Assert.True(CSceneChange.changer == null);
            // The scene the game began with is still the loaded one, since setting the index by
            // hand loads nothing.
            Assert.Equal(new[] { (int)SceneIndex.Stage }, LoadedStages());
            Assert.True(CInput.isEnabled);
        }

        [Fact]
        public void SecondRequest_WhileAChangeIsUnderWay_IsRefusedWithoutTouchingTheIndex()
        {
            Game.NextStage(false);
            // Repeats the request in the same frame; the two after the step come while the change
            // is running. The index must rise just once, from 0 to 1.
            Game.NextStage(false);
            Host.Step();
            Game.PreStage();
            Game.ChallengeNextStage();
            WaitForStage("stage 1");

            Assert.Equal(1, GameBehaviour.stageIndex);
            Assert.Equal(1, Prefs.GetInt("StageIndex", -1));
            Assert.Equal(0, GameBehaviour.challengeIndex);
            Assert.Equal(new[] { (int)SceneIndex.SecondStage }, LoadedStages());
        }

        [Fact]
        public void CapturedPicture_IsReleasedWithTheChanger()
        {
            Game.NextStage(false);
            Texture picture = null;
            // The changer and its picture exist only during the change, so the reference is caught
            // by polling, for at most 30 frames.
            Host.RunUntil(() =>
            {
                var changer = CSceneChange.changer;
                if (changer != null && changer.image != null && changer.image.texture != null) picture = changer.image.texture;
                return picture != null;
            }, 30, "the capture");
            WaitForStage("stage 1");
            Host.Step();
            // The variable still holds the reference; it equals null only because the engine
            // object behind it was destroyed.
            Assert.True(picture == null);
        }

        [Fact]
        public void FuncNextStage_WithANonBoolArgument_AdvancesWithoutTheFlag()
        {
            GameBehaviour.stageIndex = Content.Scenes.GameScenes.StageCount;
            // The text "yes" is no bool and counts as false. Had it counted as true, no scene
            // would load this far along, so the loaded scene proves the flag was off.
            Game.funcNextStage("yes", null);
            Host.Step();
            WaitForStage("the second stage scene again");
            Assert.Equal(new[] { (int)SceneIndex.SecondStage }, LoadedStages());
        }

        [Fact]
        public void ChangeToAMissingBuildIndex_LogsEndsTheChangeAndReopensInput()
        {
            var errors = new List<string>();
            Log.Listener = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
            try
            {
                // Closed by hand, so that finding it open at the end shows that the failed change
                // reopened it.
                CInput.isEnabled = false;
                CSceneChange.Change((w, l) => Game.funcStageLoad_UncurrentstageEnd((SceneIndex)42, null), null, null);
                Host.Steps(30);

                Assert.NotEmpty(errors);
                Assert.True(CSceneChange.changer == null);
                Assert.True(CInput.isEnabled);

                // A normal request must go through afterwards, which it would not if the failed
                // change had left its changer behind.
                Game.NextStage(false);
                Host.Step();
                WaitForStage("stage 1 after the failure");
                Assert.Equal(new[] { (int)SceneIndex.SecondStage }, LoadedStages());
            }
            finally { Log.Listener = null; }
        }

        [Fact]
        public void NextStageWithoutAPlayCanvas_LogsAndKeepsInputOpen()
        {
            var errors = new List<string>();
            Log.Listener = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
            // Kept so that the finally block can put the shared canvas back even when an assertion
            // throws.
            var canvas = PlayBehaviourBase.This.uiCanvas;
            try
            {
                PlayBehaviourBase.This.uiCanvas = null;
                Game.NextStage(false);

                Assert.NotEmpty(errors);
                Assert.True(CSceneChange.changer == null);
                Assert.True(CInput.isEnabled);
            }
            finally
            {
                PlayBehaviourBase.This.uiCanvas = canvas;
                Log.Listener = null;
            }
        }

        [Fact]
        public void ChangeThatNeverFinishes_IsGivenUpAfterTheTimeout()
        {
            Log.Listener = (level, text) => { };
            try
            {
                CInput.isEnabled = false;
                // The callback does nothing, so no scene load ever completes this change and only
                // the timeout can end it.
                CSceneChange.Change((w, l) => { }, null, null);
                // The give-up counts capped frame times and frames, not the clock: long frames take it a while.
                for (int i = 0; i < GameBehaviour.ChangeTimeoutFrames + 10 && CSceneChange.changer != null; i++) Host.Step(1f);

                // The loop allows ten frames more than the timeout, so a changer still present
                // here was not given up in time.
                Assert.True(CSceneChange.changer == null);
                Assert.True(CInput.isEnabled);
            }
            finally { Log.Listener = null; }
        }
    }
}
