/*
 * Plays whole stages of the real build through scripted taps and drags, and checks what the player
 * would meet on the way. OpenAt writes a settings file that names the stage, then starts the whole
 * game on that folder, so the normal start-up path picks the scene. The tests tap to start, steer
 * or drag until Stage.IsClear(), and wait for the clear view that follows. The waits carry a frame
 * limit, so a stage that cannot be cleared fails the test instead of hanging it.
 */
using System.IO;
using Content.Scenes;
using Content.Stages;
using Engine;
using Engine.Physics;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Running
{
    /// <summary>The runner stages and the drag stage of the build, played from the tap to the clear view through scripted input alone.</summary>
    public class RunnerStageTests : GameTest
    {
        public RunnerStageTests() : base(GameWorld.Bare) { }

        /// <summary>The whole game started at the named stage scene, as a stored stage index would start it.</summary>
        void OpenAt(string scene)
        {
            // Stored stage indices count from SceneIndex.Stage, not from the start of the build
            // list: the scene two places after SceneIndex.Stage is stored as 2.
            int build = GameScenes.IndexOf(scene);
            Assert.True(build >= (int)SceneIndex.Stage, scene + " is in the build list");
            string dir = ScratchPath("runner");
            // The file has to be there before Open, because the game reads its stage index while
            // starting.
            File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"StageIndex\": {\"t\": \"int\", \"v\": " + (build - (int)SceneIndex.Stage) + "}}");
            Open(GameWorld.WholeGame with { DataDirectory = dir });
            Assert.Equal(build, ActiveBuildIndex);
        }

        [Fact]
        public void FirstRunner_TapSteerAndRun_ClearsTwoSecondsAfterTheFinish_NextLeadsToTheDragStage()
        {
            OpenAt("Run01");
            var runner = Object.FindObjectOfType<RunPlayerControllerBase>();
            Assert.Same(runner, PlayerController.Get());
            Assert.Same(runner.GetComponentInChildren<PlayerBehaviour>(), PlayerBehaviour.Get());
            Assert.True(runner.GetComponentInChildren<Animator>().GetCurrentAnimatorStateInfo(0).IsName("Run"));
            var finish = FinishBehaviour.Get();
            Assert.True(finish != null && finish.gameObject.layer == CLayer.Finish);
            Assert.Equal(0f, runner.transform.position.z);

            Player.TapToStart();
            Assert.True(Stage.IsPlay());
            // Steer right, then back past the middle, as a player weaving along the lane.
            Vector2 at = Player.OpenSpot;
            // Both drags begin at the same open spot. The second goes further left than the first
            // went right, 140 against 90, so the runner crosses the middle and the lane's limits
            // are put to the test.
            Player.Drag(at, new Vector2(90f, 0f), moves: 6);
            Assert.True(runner.transform.position.x > 0.2f, "steered right: " + runner.transform.position.x);
            Player.Drag(at, new Vector2(-140f, 10f), moves: 6);
            Assert.InRange(runner.transform.position.x, -RunnerStage.LaneWidth * 0.5f, RunnerStage.LaneWidth * 0.5f);

            Player.RunUntil(() => Stage.IsClear(), 1200, "the runner's joints at the finish");
            float reached = Time.time;
            // The stage can clear with the runner's root up to 1.5 short of the finish or 0.5
            // beyond it, so the check is a range and not one position.
            Assert.InRange(runner.transform.position.z, finish.GetPosition().z - 1.5f, finish.GetPosition().z + 0.5f);
            Assert.Null(ViewClear.Get());
            Player.RunUntil(() => ViewClear.Get() != null, 200, "the clear view");
            // Two seconds lie between the clear and its view; the window leaves room for the
            // frames at either end.
            Assert.InRange(Time.time - reached, 1.9f, 2.2f);
            float stoppedAt = runner.transform.position.z;
            Host.RunSeconds(0.5f);
            // Exact equality is meant: after the clear the runner must not creep forward at all,
            // even over half a second.
            Assert.Equal(stoppedAt, runner.transform.position.z);

            Player.Tap(ViewClear.Get().GetComponentInChildren<ButtonNextStage>());
            Host.RunSeconds(0.4f); // the link leaves after its short press delay
            WaitForStage("the drag stage");
            Assert.Equal(GameScenes.IndexOf("Drag01"), ActiveBuildIndex);
        }

        [Fact]
        public void RunnerStages_RiseInLength()
        {
            Assert.True(RunnerStage.Level(1).length > RunnerStage.Level(0).length);
            Assert.True(GameScenes.IndexOf("Run02") > GameScenes.IndexOf("Run01"));
        }

        [Fact]
        public void DragStage_DragTheHeadOntoThePad_Clears()
        {
            OpenAt("Drag01");
            var controller = PlayerController.Get();
            Assert.IsType<PlayerController>(controller);
            var player = PlayerBehaviour.Get();
            Assert.Equal(3, controller.m_helpers.Count);
            Assert.False(DragCircleBehaviour.Get().gameObject.activeSelf);
            Player.TapToStart();
            Host.RunSeconds(0.5f);
            Assert.True(Stage.IsPlay());

            JointBehaviour head = null;
            // Finds the joint to pull by its helper's type, so the test does not depend on the
            // order of the three helpers.
            foreach (var helper in controller.m_helpers)
                if (helper.nHelper == HelperType.HEAD) head = helper.Target();
            Vector2 to = CUtility.WorldToScreen(DragStage.PadAt + new Vector3(0.3f, 1.6f, 0f));
            // Each pull carries the figure part of the way, as far as its grip lasts: press on the head again until it lands.
            int drags = 0;
            // Six drags are the limit, so a figure that never lands ends in the failed assertion
            // below, which reports the count.
            while (!Stage.IsClear() && drags < 6)
            {
                drags++;
                // Read anew for each drag, since the previous pull has moved the head and a press
                // at the old spot could miss it.
                Vector2 from = CUtility.WorldToScreen(head.GetPosition());
                Player.Press(from);
                // Twenty equal moves, from 5% of the way to the full distance, make the pointer
                // travel like a finger instead of jumping.
                for (int i = 1; i <= 20; i++) Player.MoveTo(Vector2.Lerp(from, to, i / 20f));
                Assert.True(DragCircleBehaviour.Get().gameObject.activeSelf, "the drag circle shows the stretch");
                // The pointer stays down for this second, which gives the figure time to follow
                // before the release.
                Host.RunSeconds(1f);
                Player.Release(to);
                Assert.False(DragCircleBehaviour.Get().gameObject.activeSelf);
            }
            Assert.True(Stage.IsClear(), "a dragged joint reached the pad in " + drags + " drags");
            Assert.True(player.GetPosition().x > DragStage.FigureAt.x + 1f, "the figure was pulled over: " + player.GetPosition().x);
            Player.RunUntil(() => ViewClear.Get() != null, 200, "the clear view");
        }
    }
}
