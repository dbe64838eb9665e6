using System;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.Stages.ShootingDriving;
using Game.Tests.Core;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// Every stage of the build played in turn through scripted input, as a player would: the sniper stages by
    /// shooting all targets (the walker of the last one included), the challenge stage lost, retried and won,
    /// and NEXT after the last stage leads back to the first while the level number keeps counting.
    /// </summary>
    public class StageRoundTripTests
    {
        const float DegreesPerPixel = 0.065f;
        static readonly Vector2 Field = new Vector2(540f * 0.4f, 960f * 0.55f);

        static Vector2 ScreenCentreOf(RectTransform rect)
        {
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            var canvas = rect.GetComponentInParent<Canvas>();
            Camera cam = canvas != null && canvas.rootCanvas.renderMode != RenderMode.ScreenSpaceOverlay ? canvas.rootCanvas.worldCamera : null;
            return RectTransformUtility.WorldToScreenPoint(cam, (corners[0] + corners[2]) * 0.5f);
        }

        static void Tap(GameFixture game, Component element)
        {
            game.Host.Input.Tap(ScreenCentreOf((RectTransform)element.transform));
            game.Host.Steps(3);
        }

        /// <summary>Drags on the open field until the view points at the world point.</summary>
        static void AimAt(GameFixture game, Transform rig, Vector3 point)
        {
            var input = game.Host.Input;
            float s = CScreen.Scale();
            Vector3 d = point - rig.position;
            float yaw = MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg;
            float pitch = -MathF.Atan2(d.y, MathF.Sqrt(d.x * d.x + d.z * d.z)) * Mathf.Rad2Deg;
            Vector3 e = rig.localEulerAngles;
            var delta = new Vector2(Mathf.DeltaAngle(e.y, yaw), -Mathf.DeltaAngle(e.x, pitch)) / (s * DegreesPerPixel);
            input.MouseDown(Field);
            game.Host.Step();
            for (int i = 1; i <= 6; i++)
            {
                input.MouseMove(Field + delta * (i / 6f));
                game.Host.Step();
            }
            input.MouseUp(Field + delta);
            game.Host.Step();
        }

        static void ShootEveryTarget(GameFixture game)
        {
            var rig = SnipeController.instance.transform;
            var button = ButtonShoot.instance;
            game.Host.Input.Tap(Field);
            game.Host.Steps(3);
            Assert.True(StageBehaviour.Get().IsPlay());
            foreach (var target in Engine.Object.FindObjectsOfType<TargetBehaviour>())
            {
                // Aim at the head, which shows over every cover; lead a walker by the time to the shot.
                var walk = target.GetComponent<Game.Behaviours.MoveBehaviour>();
                Vector3 lead = walk != null ? walk.vTranslate * 0.42f : Vector3.zero;
                AimAt(game, rig, target.GetPosition() + new Vector3(0f, 1.95f, 0f) + lead);
                Vector2 at = ScreenCentreOf(button.Transform());
                game.Host.Input.MouseDown(at);
                game.Host.Step();
                game.Host.RunSeconds(0.25f);
                game.Host.Input.MouseUp(at);
                game.Host.Step();
                game.Host.RunSeconds(0.5f);
                Assert.False(target.IsLife(false), target.name + " still stands after its shot");
            }
            Assert.True(StageBehaviour.Get().IsClear());
        }

        static void Next(GameFixture game, int expectedIndex, int expectedScene)
        {
            game.Host.RunUntil(() => ViewClear.Get() != null && ViewClear.Get().isActiveAndEnabled, 180, "the clear view");
            game.Host.RunSeconds(0.5f);
            Tap(game, ViewClear.Get().GetComponentInChildren<ButtonNextStage>());
            game.Host.RunUntil(() => GameBehaviour.stageIndex == expectedIndex, 120, "stage index " + expectedIndex);
            game.WaitForStage("build scene " + expectedScene);
            Assert.Equal(expectedScene, game.ActiveBuildIndex);
            Assert.Equal(expectedIndex, Prefs.GetInt("StageIndex", -1));
            game.Host.RunSeconds(0.3f);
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
            Screen.SetSize(540, 960);
            using var game = new GameFixture();
            try
            {
                Assert.Equal(3, game.ActiveBuildIndex);
                game.Host.RunSeconds(0.3f);
                ShootEveryTarget(game);
                Next(game, 1, 4);
                ShootEveryTarget(game);
                Next(game, 2, 5);

                // The challenge stage: lost first, retried in place, then won.
                game.Host.Input.Tap(Field);
                game.Host.Steps(3);
                Tap(game, StageButton("FailButton"));
                game.Host.RunUntil(() => ViewFailed.Get() != null && ViewFailed.Get().isActiveAndEnabled, 180, "the failed view");
                game.Host.RunSeconds(0.5f);
                var failedScene = GameBehaviour.currentScene;
                Tap(game, ViewFailed.Get().GetComponentInChildren<ButtonRestart>());
                game.Host.RunUntil(() => GameBehaviour.currentScene != failedScene, 180, "the retried stage");
                game.WaitForStage("the retried challenge stage");
                Assert.Equal(5, game.ActiveBuildIndex);
                Assert.Equal(2, GameBehaviour.stageIndex);
                game.Host.RunSeconds(0.3f);
                game.Host.Input.Tap(Field);
                game.Host.Steps(3);
                Tap(game, StageButton("ClearButton"));
                Next(game, 3, 6);

                ShootEveryTarget(game);
                Next(game, 4, 3);
                Assert.Equal(5, GameBehaviour.GetStageNumber(false));
            }
            finally { Screen.Reset(); }
        }
    }
}
