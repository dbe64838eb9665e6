/*
 * Plays the runner stages Run01 and Run02 from start to clear and checks what happens to the goal
 * behind the finish line. OpenAt writes a save that selects the stage and boots the whole game on
 * it. The test then notes where the goal's bodies rest, idles, taps to start, and waits first for
 * the detector and then for the clear. The rest positions must be taken before the run, because
 * the last check measures each body against them.
 */
using System.IO;
using Content.Scenes;
using Content.Stages;
using Engine;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The goal past the runner stage's finish line, played in the whole game through scripted input.</summary>
    public class RunnerGoalTests : GameTest
    {
        public RunnerGoalTests() : base(GameWorld.Bare) { }

        void OpenAt(string scene)
        {
            int build = GameScenes.IndexOf(scene);
            string dir = ScratchPath("goal");
            // The saved index counts from SceneIndex.Stage, so that base is subtracted from the
            // build index. The file has to be in place before Open boots the game on this
            // directory.
            File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"StageIndex\": {\"t\": \"int\", \"v\": " + (build - (int)SceneIndex.Stage) + "}}");
            Open(GameWorld.WholeGame with { DataDirectory = dir });
            Assert.Equal(build, ActiveBuildIndex);
        }

        [Theory]
        [InlineData("Run01")]
        [InlineData("Run02")]
        public void RunnerStage_RunnerCrossesTheFinish_DetectorBurstsTheGoalUnderItsSign(string scene)
        {
            OpenAt(scene);
            var flag = Object.FindObjectOfType<GoalFlag>();
            var detector = flag.GetComponentInChildren<CollisionDetector>();
            var sign = flag.GetComponentInChildren<Billboard>();
            var runner = Object.FindObjectOfType<RunPlayerControllerBase>();
            Assert.True(detector.layerMask.Contains(runner.gameObject.layer), "the detector watches the runner's layer");
            Assert.Equal(1, detector.GetListenerNumber(detector.OnDetectCollision));
            Assert.True(flag.Blocks.Count >= 10, "a wall of blocks and a beam: " + flag.Blocks.Count);
            var bodies = flag.GetComponentsInChildren<Rigidbody>();
            var start = new Vector3[bodies.Length];
            for (int i = 0; i < bodies.Length; i++)
            {
                Assert.True(bodies[i].isKinematic, bodies[i].name + " stands still before the runner comes");
                // The mask holds the runner's layer, so a piece on that layer would match the
                // detector's mask as well.
                Assert.NotEqual(runner.gameObject.layer, bodies[i].gameObject.layer);
                start[i] = bodies[i].position;
            }

            // An idle second with no input shows that the burst needs the runner and does not come
            // from loading or settling.
            Host.RunSeconds(1f);
            Assert.False(detector.detectPlayer);
            Assert.All(bodies, b => Assert.True(b.isKinematic));

            Player.TapToStart();
            Player.RunUntil(() => detector.detectPlayer, 1500, "the runner in the goal's detector");
            Assert.All(bodies, b => Assert.False(b.isKinematic));
            Player.RunUntil(() => Stage.IsClear(), 600, "the clear");
            Assert.False(detector.detectPlayer, "the runner stops past the detector's band");
            Host.RunSeconds(1f);
            int flying = 0;
            // A piece resting at z 50 has to end beyond z 51 to count as flying.
            for (int i = 0; i < bodies.Length; i++)
                if (bodies[i].position.z > start[i].z + 1f) flying++;
            Assert.True(flying == bodies.Length, flying + " of " + bodies.Length + " pieces pushed away from the runner");

            var camera = Camera.main.transform;
            Assert.True(Quaternion.Angle(camera.rotation, sign.transform.rotation) < 0.01f, "the sign turns like the camera");
        }
    }
}
