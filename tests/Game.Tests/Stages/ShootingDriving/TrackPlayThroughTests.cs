/*
 * Plays one track stage of the whole game through scripted taps and judges it by which end view
 * appears. The base constructor has already moved the game on to that stage when a test starts.
 * Each test backdates the stage's creation time, calls Release to send queued cars from the insert
 * point, and runs frames until the outcome shows.
 */
using System.Linq;
using Content.Scenes;
using Engine;
using Game.Core;
using Game.Screens;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>The oval track stage of the build played through scripted releases: once to the clear view, once into a crash.</summary>
    public class TrackPlayThroughTests : GameTest
    {
        public TrackPlayThroughTests() : base(GameWorld.WholeGameAt((SceneIndex)GameScenes.IndexOf("TrackOval"))) { }

        void Release()
        {
            // A tap is down in one frame and up in the next, so two steps complete it.
            Host.Input.Tap(Player.OpenSpot);
            Host.Steps(2);
        }

        [Fact]
        public void OvalStage_ThreeSpacedReleases_SendEveryCarAndReachTheClearView()
        {
            Assert.Equal(GameScenes.IndexOf("TrackOval"), ActiveBuildIndex);
            var stage = StageBehaviour.Get();
            // Makes the stage old enough to take the first tap.
            stage.fCreateTime = Time.time - 1f;
            var point = Engine.Object.FindObjectOfType<InsertPointBehaviour>();
            // A copy, so the loop and the last check hold the same three cars whatever sending
            // does to the queue.
            var cars = point.m_queue.ToArray();
            Assert.Equal(3, cars.Length);
            foreach (var car in cars)
            {
                Release();
                Assert.True(car.IsActive());
                Host.RunSeconds(1.6f);
            }
            Assert.True(stage.IsPlay() || stage.IsClear());
            Player.RunUntil(() => ViewClear.Get() != null && ViewClear.Get().isActiveAndEnabled, 240, "the clear view");
            Assert.False(stage.IsFailed());
            Assert.All(cars, c => Assert.True(c.IsActive(), c.name + " still laps"));
        }

        [Fact]
        public void OvalStage_SendingIntoAPassingCar_CrashesToTheFailedView()
        {
            var stage = StageBehaviour.Get();
            stage.fCreateTime = Time.time - 1f;
            var point = Engine.Object.FindObjectOfType<InsertPointBehaviour>();
            var first = point.m_queue[0];
            var path = TrackController.Get().Path();
            float entry = path.GetClosestDistanceAlongPath(point.Position());
            Release();
            Host.RunSeconds(1.5f);
            // Wait for the first car to come round to the entry, then send the next into its side.
            Player.RunUntil(() =>
            {
                // Distance the first car still has to go to the entry, wrapped across the path's
                // start. On a path 30 long with the entry at 2, a car at 29.5 gives -27.5, wrapped
                // to 2.5 and too far; at 1.5 it gives 0.5, which ends the wait.
                float ahead = path.WrapDistance(entry - path.WrapDistance(first.Distance));
                return ahead > 0.3f && ahead < 0.8f;
            }, 900, "the first car coming round to the entry");
            Release();
            Player.RunUntil(() => stage.IsFailed(), 120, "the crash");
            Player.RunUntil(() => ViewFailed.Get() != null && ViewFailed.Get().isActiveAndEnabled, 240, "the failed view");
            Assert.False(first.IsActive());
        }
    }
}
