using Engine;
using Object = Engine.Object;
using System;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Core;

namespace Game.Tests.Road
{
    /// <summary>The whole game booted to its first stage, with helpers to press what a player sees.</summary>
    internal sealed class RoadWorld : IDisposable
    {
        public readonly GameFixture Fixture;

        /// <summary>Build index of the stage scene without a stage controller of its own: it ends through its WIN and LOSE buttons.</summary>
        public const int PlainStageScene = 5;

        public RoadWorld(float frameSeconds = 1f / 60f, bool plainStage = true)
        {
            Fixture = new GameFixture();
            if (plainStage && GameBehaviour.currentScene.buildIndex != PlainStageScene)
            {
                // Stage index 2 is build scene 5.
                GameBehaviour.stageIndex = 1;
                Fixture.Game.NextStage(false);
                Host.Step();
                Fixture.WaitForStage("the plain stage");
            }
            Host.FrameSeconds = frameSeconds;
        }

        public Engine.Hosting.HeadlessHost Host => Fixture.Host;

        public StageBehaviour Stage => StageBehaviour.Get();

        /// <summary>A point of the play area that no interface element covers.</summary>
        public static readonly Vector2 OpenSpot = new(270f, 420f);

        /// <summary>Makes the current stage old enough to accept a tap, then taps the open play area.</summary>
        public void TapToStart()
        {
            Stage.fCreateTime = Time.time - 1f;
            Host.Input.Tap(OpenSpot);
            Host.Steps(3);
        }

        /// <summary>Where an interface element appears on the screen, in pixels from the lower-left corner.</summary>
        public static Vector2 ScreenPoint(Component element)
        {
            var canvas = element.GetComponentInParent<Canvas>();
            Camera cam = canvas != null && canvas.renderMode != RenderMode.ScreenSpaceOverlay ? canvas.worldCamera : null;
            var rt = (RectTransform)element.transform;
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            var centre = (corners[0] + corners[2]) * 0.5f;
            return RectTransformUtility.WorldToScreenPoint(cam, centre);
        }

        /// <summary>Clicks with the mouse where the element is drawn, as a player would.</summary>
        public void Click(Component element)
        {
            Host.Input.Tap(ScreenPoint(element));
            Host.Steps(3);
        }

        public void RunSeconds(float seconds) => Host.RunSeconds(seconds);

        public void WaitForStage(string what) => Fixture.WaitForStage(what);

        public void Dispose() => Fixture.Dispose();
    }
}
