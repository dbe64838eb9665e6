using System;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.Stages.ShootingDriving;
using Game.Tests.Core;
using Xunit;

namespace Game.Tests.Sniper
{
    /// <summary>The first sniper stage of the build played from tap to clear through scripted input alone.</summary>
    public class SniperPlayThroughTests
    {
        const float DegreesPerPixel = 0.065f;

        static Vector2 ScreenCentreOf(RectTransform rect)
        {
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            Vector3 centre = (corners[0] + corners[2]) * 0.5f;
            var canvas = rect.GetComponentInParent<Canvas>();
            Camera cam = canvas != null && canvas.rootCanvas.renderMode != RenderMode.ScreenSpaceOverlay ? canvas.rootCanvas.worldCamera : null;
            return RectTransformUtility.WorldToScreenPoint(cam, centre);
        }

        /// <summary>Drags on the open field (not over the interface) until the view points at the world point.</summary>
        static void AimAt(GameFixture game, Transform rig, Vector3 point)
        {
            var input = game.Host.Input;
            float s = CScreen.Scale();
            Vector3 d = point - rig.position;
            float yaw = MathF.Atan2(d.x, d.z) * Mathf.Rad2Deg;
            float pitch = -MathF.Atan2(d.y, MathF.Sqrt(d.x * d.x + d.z * d.z)) * Mathf.Rad2Deg;
            Vector3 e = rig.localEulerAngles;
            float dx = Mathf.DeltaAngle(e.y, yaw) / (s * DegreesPerPixel);
            float dy = -Mathf.DeltaAngle(e.x, pitch) / (s * DegreesPerPixel);

            var start = new Vector2(Screen.width * 0.4f, Screen.height * 0.55f);
            input.MouseDown(start);
            game.Host.Step();
            const int steps = 6;
            for (int i = 1; i <= steps; i++)
            {
                input.MouseMove(start + new Vector2(dx, dy) * (i / (float)steps));
                game.Host.Step();
            }
            input.MouseUp(start + new Vector2(dx, dy));
            game.Host.Step();
        }

        static void FireWithTheButton(GameFixture game, ButtonShoot button)
        {
            var input = game.Host.Input;
            Vector2 at = ScreenCentreOf(button.Transform());
            input.MouseDown(at);
            game.Host.Step();
            game.Host.RunSeconds(0.25f);
            input.MouseUp(at);
            game.Host.Step();
            // Let the reset after the shot run before the next aim.
            game.Host.RunSeconds(0.5f);
        }

        [Fact]
        public void FirstSniperStage_ScriptedAimAndShots_ClearsAndTheClearViewLeadsOn()
        {
            Screen.SetSize(540, 960);
            using var game = new GameFixture();
            try
            {
                Assert.Equal(3, game.ActiveBuildIndex);
                var rig = SnipeController.instance.transform;
                var button = ButtonShoot.instance;
                var stage = StageBehaviour.Get();
                Assert.False(stage.IsPlay());

                game.Host.Input.Tap(new Vector2(Screen.width * 0.4f, Screen.height * 0.55f));
                game.Host.Steps(3);
                Assert.True(stage.IsPlay());

                var targets = Engine.Object.FindObjectsOfType<TargetBehaviour>();
                Assert.True(targets.Length >= 2);
                foreach (var target in targets)
                {
                    AimAt(game, rig, target.GetPosition() + new Vector3(0f, 1.1f, 0f));
                    FireWithTheButton(game, button);
                    Assert.False(target.IsLife(false));
                }
                Assert.True(stage.IsClear());
                Assert.Equal("X0", TargetCounterBehaviour.instance.GetComponentInChildren<Text>().text);

                game.Host.RunUntil(() => ViewClear.Get() != null, 120, "the clear view");
                var next = ViewClear.Get().GetComponentInChildren<ButtonNextStage>();
                game.Host.RunSeconds(0.5f);
                game.Host.Input.Tap(ScreenCentreOf(next.Transform()));
                game.Host.RunUntil(() => GameBehaviour.stageIndex == 1, 120, "the next stage index");
                game.WaitForStage("the second sniper stage");
                Assert.Equal(4, game.ActiveBuildIndex);
            }
            finally { Screen.Reset(); }
        }
    }
}
