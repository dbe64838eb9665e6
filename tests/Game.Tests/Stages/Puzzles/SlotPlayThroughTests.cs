/*
 * Plays the slot parking scene within the whole game, using taps on screen positions instead of
 * calls to the slot code. The first tap, on empty grass, only starts the stage; a later tap on a
 * car puts it in the first slot and clears the stage. OnScreen converts world points through the
 * camera that the raycaster uses, so each tap lands where the game looks for it.
 */
using Content.Scenes;
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Rewards;
using Game.Screens;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    /// <summary>The slot stage of the build: a tap to start, then a tap on a car parks it and clears the stage.</summary>
    public class SlotPlayThroughTests : GameTest
    {
        public SlotPlayThroughTests() : base(GameWorld.WholeGameAt((SceneIndex)GameScenes.IndexOf("SlotParking"))) { }

        Vector2 OnScreen(Vector3 world)
        {
            var camera = Engine.Object.FindObjectOfType<PhysicsRaycaster>().eventCamera!;
            var at = camera.WorldToScreenPoint(world);
            return new Vector2(at.x, at.y);
        }

        // The grass inside the loop of roads.
        Vector2 Grass => OnScreen(new Vector3(0f, 0f, -1f));

        [Fact]
        public void SlotStage_TappedCar_ParksInTheFirstSlotAndClears()
        {
            Assert.Equal(GameScenes.IndexOf("SlotParking"), ActiveBuildIndex);
            var stage = StageBehaviour.Get();
            // Moves the creation a second into the past, so the stage is old enough at the first
            // tap without running frames.
            stage.fCreateTime = Time.time - 1f;
            var slots = SlotController.Get();
            Assert.NotNull(slots);
            Assert.NotNull(MissionController.Get());

            Host.Input.Tap(Grass);
            Host.Steps(2);
            Assert.True(stage.IsPlay());

            var car = Engine.Object.FindObjectOfType<CarBehaviour>();
            // Aims a little above the car's position, at its body and not at the ground point
            // beneath it.
            Host.Input.Tap(OnScreen(car.GetPosition() + new Vector3(0f, 0.4f, 0f)));
            Host.Steps(3);

            Assert.Same(car, slots.m_slots[0].Car());
            Assert.Equal(slots.m_slots[0].GetPosition(), car.GetPosition());
            Assert.True(stage.IsClear());
            // The view opens some time after the clear, so frames run until it is active, up to a
            // limit of 240.
            Player.RunUntil(() => ViewClear.Get() != null && ViewClear.Get().isActiveAndEnabled, 240, "the clear view");
        }

        [Fact]
        public void SlotStage_TapOnTheGrass_StartsTheStageAndParksNothing()
        {
            var stage = StageBehaviour.Get();
            stage.fCreateTime = Time.time - 1f;
            Host.Input.Tap(Grass);
            Host.Steps(2);
            Assert.True(stage.IsPlay());
            // The tap that starts the stage must not count as choosing a car.
            Assert.All(SlotController.Get().m_slots, s => Assert.Null(s.Car()));
        }
    }
}
