using System;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// Every stage of the build played in turn through scripted input, as a player would: the sniper stages by
    /// shooting all targets (the walker of the last one included), the challenge stage lost, retried and won,
    /// and NEXT after the last stage leads back to the first while the level number keeps counting.
    /// </summary>
    public class StageRoundTripTests : GameTest
    {
        public StageRoundTripTests() : base(GameWorld.WholeGame) { }

        void ShootEveryTarget()
        {
            var button = ButtonShoot.instance;
            Player.Tap(Player.Field);
            Assert.True(StageBehaviour.Get().IsPlay());
            foreach (var target in Engine.Object.FindObjectsOfType<TargetBehaviour>())
            {
                // Aim at the head, which shows over every cover; lead a walker by the time to the shot.
                var walk = target.GetComponent<MoveBehaviour>();
                Vector3 lead = walk != null ? walk.vTranslate * 0.42f : Vector3.zero;
                Player.AimAt(target.GetPosition() + new Vector3(0f, 1.95f, 0f) + lead);
                Player.Hold(button, 0.25f);
                Host.RunSeconds(0.5f);
                Assert.False(target.IsLife(false), target.name + " still stands after its shot");
            }
            Assert.True(StageBehaviour.Get().IsClear());
        }

        void Next(int expectedIndex, SceneIndex expectedScene)
        {
            Player.RunUntil(() => ViewClear.Get() != null && ViewClear.Get().isActiveAndEnabled, 180, "the clear view");
            Host.RunSeconds(0.5f);
            Player.Tap(ViewClear.Get().GetComponentInChildren<ButtonNextStage>());
            Player.RunUntil(() => GameBehaviour.stageIndex == expectedIndex, 120, "stage index " + expectedIndex);
            WaitForStage(expectedScene + " as the current stage");
            Assert.Equal((int)expectedScene, ActiveBuildIndex);
            Assert.Equal(expectedIndex, Prefs.GetInt("StageIndex", -1));
            Host.RunSeconds(0.3f);
        }

        static Button StageButton(string name)
        {
            foreach (var b in Engine.Object.FindObjectsOfType<Button>())
                if (b.name == name) return b;
            throw new InvalidOperationException("no button " + name);
        }

        [Fact]
        public void EveryStage_PlayedInTurn_EndsBothWaysAndTheLastLeadsBackToTheFirst()
        {
            Assert.Equal((int)SceneIndex.Stage, ActiveBuildIndex);
            Host.RunSeconds(0.3f);
            ShootEveryTarget();
            Next(1, SceneIndex.SecondStage);
            ShootEveryTarget();
            Next(2, SceneIndex.Challenge);

            // The challenge stage: lost first, retried in place, then won.
            Player.Tap(Player.Field);
            Player.Tap(StageButton("FailButton"));
            Player.RunUntil(() => ViewFailed.Get() != null && ViewFailed.Get().isActiveAndEnabled, 180, "the failed view");
            Host.RunSeconds(0.5f);
            var failedScene = GameBehaviour.currentScene;
            Player.Tap(ViewFailed.Get().GetComponentInChildren<ButtonRestart>());
            Player.RunUntil(() => GameBehaviour.currentScene != failedScene, 180, "the retried stage");
            WaitForStage("the retried challenge stage");
            Assert.Equal((int)SceneIndex.Challenge, ActiveBuildIndex);
            Assert.Equal(2, GameBehaviour.stageIndex);
            Host.RunSeconds(0.3f);
            Player.Tap(Player.Field);
            Player.Tap(StageButton("ClearButton"));
            Next(3, SceneIndex.StageAfterChallenge);

            ShootEveryTarget();
            Next(4, SceneIndex.Stage);
            Assert.Equal(5, GameBehaviour.GetStageNumber(false));
        }
    }
}
