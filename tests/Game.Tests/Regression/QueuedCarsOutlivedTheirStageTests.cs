using Content.Scenes;
using Game.Core;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The queued cars are copies made without a parent, which land in the active scene: made while another scene
    /// was active they stayed behind after their stage, lapping the next stage's track into its cars.
    /// </summary>
    public class QueuedCarsOutlivedTheirStageTests : GameTest
    {
        public QueuedCarsOutlivedTheirStageTests() : base(GameWorld.WholeGameAt((SceneIndex)GameScenes.IndexOf("TrackOval"))) { }

        [Fact]
        public void QueuedCars_LiveInTheirStageScene_AndGoWithIt()
        {
            var cars = Engine.Object.FindObjectsOfType<CarBehaviour>();
            Assert.Equal(3, cars.Length);
            foreach (var car in cars) Assert.Same(GameBehaviour.currentScene, car.gameObject.scene);

            Game.NextStage(false);
            WaitForStage("the figure-eight stage");
            foreach (var car in cars) Assert.True(car == null, "a car of the last stage is still there");
        }
    }
}
