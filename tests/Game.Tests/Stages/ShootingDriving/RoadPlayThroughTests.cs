/*
 * Plays the road stage "RoadBlock" inside the whole game, from the first tap to the clear view.
 * The constructor loads that scene, and the test checks how its ten tiles are linked. It then taps
 * an open spot once per queued car and steps the host between taps so that the cars roll apart. At
 * the end the clear view must have appeared, the stage must not have failed, and the cars must all
 * be on the road.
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
    /// <summary>The first road stage of the build played through scripted releases to the clear view.</summary>
    public class RoadPlayThroughTests : GameTest
    {
        public RoadPlayThroughTests() : base(GameWorld.WholeGameAt((SceneIndex)GameScenes.IndexOf("RoadBlock"))) { }

        [Fact]
        public void BlockStage_SpacedReleases_SendEveryCarOverTheLinkedTilesRockingThemAndClear()
        {
            Assert.Equal(GameScenes.IndexOf("RoadBlock"), ActiveBuildIndex);
            var stage = StageBehaviour.Get();
            // Backdates the stage's creation, so an age measured from it is already a second at
            // the first tap.
            stage.fCreateTime = Time.time - 1f;
            var roads = Engine.Object.FindObjectsOfType<RoadBehaviour>();
            Assert.Equal(10, roads.Length);
            // Every tile's two ends are linked to the neighbouring tiles, and the editor markers are gone.
            Assert.All(roads, r => Assert.All(r.GetPoints(), p => Assert.Single(p.Links)));
            Assert.All(roads, r => Assert.All(r.GetPoints(), p => Assert.Null(p.GetComponent<MeshRenderer>())));

            var point = Engine.Object.FindObjectOfType<InsertPointBehaviour>();
            // Copied before the first tap, so the loop keeps its three cars whatever the releases
            // do to the queue.
            var cars = point.m_queue.ToArray();
            Assert.Equal(3, cars.Length);
            bool rocked = false;
            foreach (var car in cars)
            {
                Host.Input.Tap(Player.OpenSpot);
                Host.Steps(2);
                Assert.True(car.IsActive());
                for (int i = 0; i < 100; i++)
                {
                    Host.Step();
                    // Sampled after each step and accumulated, because a rock that has ended by
                    // the last step would otherwise be missed.
                    rocked |= car.GetComponentInChildren<CarCrash>().enabled;
                }
            }
            Player.RunUntil(() => ViewClear.Get() != null && ViewClear.Get().isActiveAndEnabled, 240, "the clear view");
            Assert.False(stage.IsFailed());
            Assert.True(rocked, "a car's body rocked as it rolled onto a tile");
            Assert.All(cars, c => Assert.True(c.GetComponent<DrivingBehaviour>().IsRoad(), c.name + " holds an attach point"));
        }
    }
}
