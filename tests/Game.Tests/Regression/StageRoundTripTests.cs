using System;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// Every stage of the build played in turn through scripted input, as a player would: the sniper stages by
    /// shooting all targets (the walker of the last one included), the challenge stage by dragging its bead to the goal,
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

        [Fact]
        public void EveryStage_PlayedInTurn_EndsBothWaysAndTheLastLeadsBackToTheFirst()
        {
            Assert.Equal((int)SceneIndex.Stage, ActiveBuildIndex);
            Host.RunSeconds(0.3f);
            ShootEveryTarget();
            Next(1, SceneIndex.SecondStage);
            ShootEveryTarget();
            Next(2, SceneIndex.Challenge);

            // The challenge stage: its hardest bead board, dragged round to the goal.
            DragBeadsToTheGoal();
            Next(3, SceneIndex.StageAfterChallenge);

            ShootEveryTarget();

            // The stages after the sniper ones, in the table's order.
            int stages = Content.Scenes.GameScenes.StageCount;
            for (int index = 4; index < stages; index++)
            {
                Next(index, (SceneIndex)(index + (int)SceneIndex.Stage));
                if (SlotController.Get() != null) ParkACar();
                else if (Engine.Object.FindObjectOfType<InsertPointBehaviour>() != null) SendEveryCar();
                else if (Engine.Object.FindObjectOfType<RunPlayerControllerBase>() != null) RunToTheFinish();
                else if (Engine.Object.FindObjectOfType<DragCircleBehaviour>(true) != null) DragOntoThePad();
                else if (BucketController.Get() != null) PourOnTheFire();
                else if (BeadBehaviour.GetList().Count > 0) DragBeadsToTheGoal();
                else if (Engine.Object.FindObjectOfType<TowerBehaviour>() != null) WatchTheBalls();
                else if (JoypadBehaviour.Get() is PlayerStick) BlastTheRivals();
                else if (ButtonShoot.instance != null) ShootEveryTarget();
                else throw new InvalidOperationException("no way to play " + GameBehaviour.currentScene.name);
            }
            Next(stages, SceneIndex.Stage);
            Assert.Equal(stages + 1, GameBehaviour.GetStageNumber(false));
        }

        /// <summary>A bucket stage: a line drawn from the bucket to above the fire; any pour clears the stage.</summary>
        void PourOnTheFire()
        {
            Player.TapToStart();
            Host.RunSeconds(0.6f);
            var fire = Engine.Object.FindObjectOfType<FireBehaviour>();
            Vector2 from = CUtility.WorldToScreen(BucketController.Get().GetPosition());
            Vector2 to = CUtility.WorldToScreen(fire.transform.position + new Vector3(0f, 3.2f, 0f));
            Player.Press(from);
            for (int i = 1; i <= 24; i++) Player.MoveTo(Vector2.Lerp(from, to, i / 24f));
            Player.Release(to);
            Player.RunUntil(() => StageBehaviour.Get().IsClear(), 400, "the bucket's pour");
        }

        /// <summary>
        /// A bead stage: each bead in turn is held and dragged along its rails, through the ends where one rail
        /// meets the next, into the goal, until one gets there and clears the stage.
        /// </summary>
        void DragBeadsToTheGoal()
        {
            Player.TapToStart();
            Assert.True(StageBehaviour.Get().IsPlay());
            StageEnding.DragBeadsToTheGoal(Host, Player);
            Assert.True(StageBehaviour.Get().IsClear(), "a bead reached the goal of " + GameBehaviour.currentScene.name);
        }

        /// <summary>A ball stage: the "GO!" starts it, and nothing ends it but its count-down, which clears it.</summary>
        void WatchTheBalls()
        {
            Player.RunUntil(() => StageBehaviour.Get().IsPlay(), 240, "the GO! starting the ball stage");
            Player.RunUntil(() => StageBehaviour.Get().IsClear(), 60 * 40, "the ball stage's count-down");
        }

        /// <summary>A missile stage: each rival blasted by a press, a drag away from it and a release.</summary>
        void BlastTheRivals() => global::Game.Tests.Stages.ShootingDriving.MissileShots.ClearTheStage(Player, Host);

        /// <summary>The slot stage: started with a tap on the grass inside the roads, then a tap on a car parks it, which clears it.</summary>
        void ParkACar()
        {
            var camera = Engine.Object.FindObjectOfType<Engine.Physics.PhysicsRaycaster>().eventCamera!;
            Vector2 OnScreen(Vector3 world) { var p = camera.WorldToScreenPoint(world); return new Vector2(p.x, p.y); }
            StageBehaviour.Get().fCreateTime = Time.time - 1f;
            Player.Tap(OnScreen(new Vector3(0f, 0f, -1f)));
            var car = Engine.Object.FindObjectOfType<CarBehaviour>();
            Player.Tap(OnScreen(car.GetPosition() + new Vector3(0f, 0.4f, 0f)));
            Assert.True(StageBehaviour.Get().IsClear(), "the parked car cleared the slot stage");
        }

        /// <summary>A runner stage: started with a tap, the runner runs straight to the finish.</summary>
        void RunToTheFinish()
        {
            Player.TapToStart();
            Player.RunUntil(() => StageBehaviour.Get().IsClear(), 1500, "the runner at the finish");
        }

        /// <summary>The drag stage: the head dragged toward the pad until a joint lands on it.</summary>
        void DragOntoThePad()
        {
            Player.TapToStart();
            Host.RunSeconds(0.3f);
            var head = PlayerController.Get().m_helpers.Find(h => h.nHelper == HelperType.HEAD).Target();
            Vector2 to = CUtility.WorldToScreen(Content.Stages.DragStage.PadAt + new Vector3(0.3f, 1.6f, 0f));
            for (int drag = 0; drag < 6 && !StageBehaviour.Get().IsClear(); drag++)
            {
                Vector2 from = CUtility.WorldToScreen(head.GetPosition());
                Player.Press(from);
                for (int i = 1; i <= 20; i++) Player.MoveTo(Vector2.Lerp(from, to, i / 20f));
                Host.RunSeconds(1f);
                Player.Release(to);
            }
            Assert.True(StageBehaviour.Get().IsClear(), "the figure reached the pad");
        }

        /// <summary>
        /// Releases until every insert point has sent its cars. One queue: cars of one speed follow each other, so
        /// the gap is chosen to keep no two of them half a lap apart, where the loops of a figure-eight cross. Two
        /// queues send a pair on each release: a slow car must not stand where the fast queue joins when the next
        /// pair goes, and the last pair must be out before the first fast car laps round to the slow ones.
        /// </summary>
        void SendEveryCar()
        {
            var points = Engine.Object.FindObjectsOfType<InsertPointBehaviour>();
            float gap = 3f;
            if (points.Length == 1)
            {
                float length = TrackController.Get().Path().length;
                float speed = points[0].m_queue[0].fSpeed;
                int cars = points[0].nCount;
                foreach (float candidate in new[] { 1.6f, 1.3f, 2f, 1.1f, 2.4f })
                {
                    bool clear = true;
                    for (int k = 1; k < cars; k++)
                    {
                        float apart = (k * candidate * speed) % length;
                        if (MathF.Abs(apart - length * 0.5f) < 3f || apart < 3f || length - apart < 3f) clear = false;
                    }
                    if (clear) { gap = candidate; break; }
                }
            }
            Host.RunSeconds(0.3f);
            for (int release = 0; release < 12 && Engine.Object.FindObjectOfType<InsertPointBehaviour>() != null; release++)
            {
                Assert.False(StageBehaviour.Get().IsFailed(), GameBehaviour.currentScene.name + " failed");
                Player.Tap(Player.OpenSpot, 2);
                Host.RunSeconds(gap);
            }
            Assert.True(Engine.Object.FindObjectOfType<InsertPointBehaviour>() == null, "cars left in " + GameBehaviour.currentScene.name);
            Assert.False(StageBehaviour.Get().IsFailed(), GameBehaviour.currentScene.name + " failed");
        }
    }
}
