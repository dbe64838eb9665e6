using Engine;
using Object = Engine.Object;
using System.Collections.Generic;
using Game.Core;
using Xunit;

namespace Game.Tests.Core
{
    public class StageFlowTests
    {
        // The build holds 7 scenes: 4 stage scenes at build indices 3 to 6, scene 5 doubling as the challenge.
        [Theory]
        [InlineData("Next", 0, 1, 1, -1, 4)]
        [InlineData("Next", 3, 4, 4, -1, 3)]   // after the last stage scene the stages repeat
        [InlineData("Next", 5, 6, 6, -1, 5)]
        [InlineData("NextFlag", 0, 1, 1, -1, 4)]
        [InlineData("Pre", 2, 1, -1, -1, 4)]
        [InlineData("Pre", 0, 0, -1, -1, 3)]
        [InlineData("Restart", 2, 2, -1, -1, 5)]
        [InlineData("Challenge", 1, 1, -1, -1, 5)]
        [InlineData("ChallengeNext", 1, 1, -1, 1, 4)]
        public void StageChange_FromAStageIndex_StoresAndLoadsTheExpectedScene(
            string action, int startIndex, int expectedIndex, int expectedStored, int expectedChallengeStored, int expectedBuild)
        {
            using var fx = new GameFixture();
            GameBehaviour.stageIndex = startIndex;
            var game = fx.Game;
            switch (action)
            {
                case "Next": game.NextStage(false); break;
                case "NextFlag": game.NextStage(true); break;
                case "Pre": game.PreStage(); break;
                case "Restart": game.StageRestart(false); break;
                case "Challenge": game.ChallengeLoad(-1); break;
                case "ChallengeNext": game.ChallengeNextStage(); break;
            }
            fx.Host.Step();
            fx.WaitForStage(action);

            Assert.Equal(expectedIndex, GameBehaviour.stageIndex);
            Assert.Equal(expectedStored, Prefs.GetInt("StageIndex", -1));
            Assert.Equal(expectedChallengeStored, Prefs.GetInt("ChallengeIndex", -1));
            Assert.Equal(new[] { expectedBuild }, fx.LoadedStages());
            Assert.Equal(expectedBuild, fx.ActiveBuildIndex);
            Assert.True(CInput.isEnabled);
        }

        [Fact]
        public void NextStageWithFlag_PastStageTwo_StoresLoadsNothingAndKeepsInputOpen()
        {
            using var fx = new GameFixture();
            GameBehaviour.stageIndex = 1;
            fx.Game.NextStage(true);
            fx.Host.Steps(5);

            Assert.Equal(2, GameBehaviour.stageIndex);
            Assert.Equal(2, Prefs.GetInt("StageIndex", -1));
            Assert.True(CSceneChange.changer == null);
            Assert.Equal(new[] { 3 }, fx.LoadedStages());
            Assert.True(CInput.isEnabled);
        }

        [Fact]
        public void SecondRequest_WhileAChangeIsUnderWay_IsRefusedWithoutTouchingTheIndex()
        {
            using var fx = new GameFixture();
            fx.Game.NextStage(false);
            fx.Game.NextStage(false);
            fx.Host.Step();
            fx.Game.PreStage();
            fx.Game.ChallengeNextStage();
            fx.WaitForStage("stage 1");

            Assert.Equal(1, GameBehaviour.stageIndex);
            Assert.Equal(1, Prefs.GetInt("StageIndex", -1));
            Assert.Equal(0, GameBehaviour.challengeIndex);
            Assert.Equal(new[] { 4 }, fx.LoadedStages());
        }

        [Fact]
        public void CapturedPicture_IsReleasedWithTheChanger()
        {
            using var fx = new GameFixture();
            fx.Game.NextStage(false);
            Texture picture = null;
            fx.Host.RunUntil(() =>
            {
                var changer = CSceneChange.changer;
                if (changer != null && changer.image != null && changer.image.texture != null) picture = changer.image.texture;
                return picture != null;
            }, 30, "the capture");
            fx.WaitForStage("stage 1");
            fx.Host.Step();
            Assert.True(picture == null);
        }

        [Fact]
        public void FuncNextStage_WithANonBoolArgument_AdvancesWithoutTheFlag()
        {
            using var fx = new GameFixture();
            GameBehaviour.stageIndex = 4;
            fx.Game.funcNextStage("yes", null);
            fx.Host.Step();
            fx.WaitForStage("stage 5");
            Assert.Equal(new[] { 4 }, fx.LoadedStages());
        }

        [Fact]
        public void ChangeToAMissingBuildIndex_LogsEndsTheChangeAndReopensInput()
        {
            using var fx = new GameFixture();
            var errors = new List<string>();
            Log.Listener = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
            try
            {
                CInput.isEnabled = false;
                CSceneChange.Change((w, l) => fx.Game.funcStageLoad_UncurrentstageEnd((SceneIndex)42, null), null, null);
                fx.Host.Steps(30);

                Assert.NotEmpty(errors);
                Assert.True(CSceneChange.changer == null);
                Assert.True(CInput.isEnabled);

                fx.Game.NextStage(false);
                fx.Host.Step();
                fx.WaitForStage("stage 1 after the failure");
                Assert.Equal(new[] { 4 }, fx.LoadedStages());
            }
            finally { Log.Listener = null; }
        }

        [Fact]
        public void NextStageWithoutAPlayCanvas_LogsAndKeepsInputOpen()
        {
            using var fx = new GameFixture();
            var errors = new List<string>();
            Log.Listener = (level, text) => { if (level == LogLevel.Error) errors.Add(text); };
            var canvas = PlayBehaviourBase.This.uiCanvas;
            try
            {
                PlayBehaviourBase.This.uiCanvas = null;
                fx.Game.NextStage(false);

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
            using var fx = new GameFixture();
            Log.Listener = (level, text) => { };
            try
            {
                CInput.isEnabled = false;
                CSceneChange.Change((w, l) => { }, null, null);
                for (int i = 0; i < 20 && CSceneChange.changer != null; i++) fx.Host.Step(1f);

                Assert.True(CSceneChange.changer == null);
                Assert.True(CInput.isEnabled);
            }
            finally { Log.Listener = null; }
        }
    }
}
