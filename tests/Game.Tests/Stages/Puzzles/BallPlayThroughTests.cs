/*
 * Plays a whole ball stage from the real build without any player input. Each wait depends on the
 * one before: the rising "GO!" puts the stage into play, the tower then sends a ball, and the
 * timer reaching zero clears the stage and brings up the clear view. RunUntil steps the host until
 * its condition holds, and its last argument names what was awaited.
 */
using Content.Scenes;
using Engine;
using Game.Behaviours;
using Game.Core;
using Game.Screens;
using Game.Stages.Puzzles;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    /// <summary>The first ball stage of the build: the "GO!" rises and starts it, balls fly, the count-down clears it.</summary>
    public class BallPlayThroughTests : GameTest
    {
        public BallPlayThroughTests() : base(GameWorld.WholeGameAt((SceneIndex)GameScenes.IndexOf("Balls01")) with { FrameSeconds = 0.05f }) { }

        [Fact]
        public void BallStage_GoStartsIt_BallsFly_AndTheCountDownClearsIt()
        {
            Assert.Equal(GameScenes.IndexOf("Balls01"), ActiveBuildIndex);
            var stage = StageBehaviour.Get();
            Assert.NotNull(Engine.Object.FindObjectOfType<ComeUp>());
            Assert.NotNull(StartCountBehaviour.Get());
            Assert.Equal(3, Engine.Object.FindObjectsOfType<ComController>().Length);
            Player.RunUntil(() => stage.IsPlay(), 120, "the end of the GO! starting the stage");
            Player.RunUntil(() => BallBehaviour.Get() != null, 200, "a ball from the tower");
            // Keeps hold of this one ball, so that the distance is measured on the same object
            // even if the tower sends more.
            var ball = BallBehaviour.Get();
            var from = ball.GetPosition();
            Host.RunSeconds(0.5f);
            Assert.True(Vector3.Distance(from, ball.GetPosition()) > 1f, "the ball flies");
            Assert.NotNull(ball.Target());
            Player.RunUntil(() => stage.IsClear(), 600, "the count-down running out");
            Assert.Equal(0f, TimerBehaviour.Get().fTimeLeft);
            // An existing view is not enough; it must also be active and enabled.
            Player.RunUntil(() => ViewClear.Get() != null && ViewClear.Get().isActiveAndEnabled, 120, "the clear view");
        }
    }
}
