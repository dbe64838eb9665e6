/*
 * Assembles the whole running level in code from one level number, which picks a lane length and a
 * running speed. Build makes the runner at the world origin first, because the camera follows its
 * transform and the goal behind the finish needs its layer. The lane, the scenery and the finish
 * arch are then laid out from the length alone, all along +z with the finish at z = length.
 * Nothing is kept between calls: the static fields are constants, and what is built lives on only
 * as scene objects.
 */
using Content.Art;
using Content.Characters;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;

namespace Content.Stages
{
    /// <summary>
    /// Builds a runner stage: a lane 4.5 wide along world z centred on x = 0, its edges marked, trees and rocks
    /// beside it, the player's figure running under the run controller, a finish arch at the lane's end and the
    /// camera following from behind. Later levels are longer and faster.
    /// </summary>
    public static class RunnerStage
    {
        /// <summary>
        /// Must equal the number of rows in Levels; Level clamps by the array's own length, so
        /// nothing ties the two together.
        /// </summary>
        public const int LevelCount = 2;
        /// <summary>
        /// RunnerGoal sizes its detector from this too, so a change here widens the steering range,
        /// the track, the arch and that detector together.
        /// </summary>
        public const float LaneWidth = 4.5f;

        /// <summary>Lane length to the finish and running speed of each level.</summary>
        static readonly (float length, float speed)[] Levels = { (36f, 4f), (64f, 5f) };

        /// <summary>
        /// Used both for the camera's first position and as the follow offset, so the two agree
        /// from the start. At a pitch of 20 degrees the centre of the view meets the ground about
        /// 11.5 ahead of the camera, some 4.1 in front of the runner.
        /// </summary>
        static readonly Vector3 CameraOffset = new Vector3(0f, 4.2f, -7.4f);
        const float CameraPitch = 20f;

        /// <summary>
        /// Out-of-range numbers take the nearest level: −1 gives (36, 4) and 7 gives (64, 5).
        /// </summary>
        public static (float length, float speed) Level(int level) => Levels[System.Math.Clamp(level, 0, Levels.Length - 1)];

        public static void Build(int level)
        {
            var (length, speed) = Level(level);
            new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            var runner = BuildRunner(speed);
            BuildCamera(runner.transform);
            BuildLane(length);
            BuildScenery(length, level);
            BuildFinish(length);
            // The goal stands 2.5 past the finish, and its detector, centred 1.3 before the
            // finish, comes ahead of the finish trigger. It masks on the layer of the runner's
            // root, which BuildRunner leaves at the default.
            RunnerGoal.Build(length, runner.gameObject.layer);
            Content.Screens.StageCard.Build("DRAG LEFT AND RIGHT TO STEER, RUN THROUGH THE ARCH", Game.Screens.SlideDirection.LEFT);
        }

        /// <summary>The controller's own collider and kinematic body carry the figure; the figure's joints reach the finish.</summary>
        static RunPlayerControllerBase BuildRunner(float speed)
        {
            var runner = new GameObject("Runner");
            var box = runner.AddComponent<BoxCollider>();
            // Centre 1 with height 2 puts the bottom of the box at y = 0, level with the ground's
            // top.
            box.center = new Vector3(0f, 1f, 0f);
            box.size = new Vector3(0.7f, 2f, 0.5f);
            // Kinematic, so gravity and contacts do not move it. Trigger messages need a Rigidbody
            // on one side, and the finish line has none.
            runner.AddComponent<Rigidbody>().isKinematic = true;
            var template = Resources.Load<GameObject>(CharacterContent.RunnerPath);
            // A missing template is logged but not fatal: the collider, body and controller are
            // still built, so the stage goes on without a visible figure.
            if (template == null) Log.Error("Runner stage: no figure template under \"" + CharacterContent.RunnerPath + "\"; the runner runs unseen");
            else
            {
                var figure = Object.Instantiate(template, runner.transform, false);
                figure.name = "Figure";
            }
            // Added after the figure is parented, so the figure is already a child when the
            // component wakes. The speed and breadth are set only after that.
            var controller = runner.AddComponent<RunPlayerControllerBase>();
            controller.fSpeed = speed;
            // Half the lane, 2.25, as the lane is centred on x = 0.
            controller.fBreadth = LaneWidth * 0.5f;
            return controller;
        }

        static void BuildCamera(Transform runner)
        {
            var camera = StageScenery.Camera(runner.position + CameraOffset, new Vector3(CameraPitch, 0f, 0f), StageKind.Running);
            var follow = camera.gameObject.AddComponent<TrackingBehaviour>();
            follow.m_target = runner;
            follow.vAdd = CameraOffset;
        }

        static void BuildLane(float length)
        {
            var lane = new GameObject("Lane").transform;
            float far = length + 40f;
            // Centre and size are chosen so the strips run from z = −10 to far. For length 36, far
            // is 76, the middle is 33 and the size 86, giving −10 to 76, so there is track behind
            // the start and under the goal.
            float middle = (far - 10f) * 0.5f;
            StageScenery.Block("Ground", lane, new Vector3(0f, -0.1f, middle), new Vector3(60f, 0.2f, far + 10f), Palette.Grass);
            // Heights are stacked to keep faces from coinciding: ground top at 0, track top at
            // 0.02, dashes at 0.03 and the finish squares at 0.04.
            StageScenery.Block("Track", lane, new Vector3(0f, 0.01f, middle), new Vector3(LaneWidth, 0.02f, far + 10f), Palette.Track, solid: false);
            float half = LaneWidth * 0.5f;
            StageScenery.Block("EdgeLeft", lane, new Vector3(-half - 0.12f, 0.06f, middle), new Vector3(0.24f, 0.12f, far + 10f), Palette.Edge, solid: false);
            StageScenery.Block("EdgeRight", lane, new Vector3(half + 0.12f, 0.06f, middle), new Vector3(0.24f, 0.12f, far + 10f), Palette.Edge, solid: false);
            // Dashes down the middle show the speed.
            for (float z = 2f; z < far; z += 4f)
                StageScenery.Block("Dash", lane, new Vector3(0f, 0.025f, z), new Vector3(0.16f, 0.01f, 1.6f), Palette.Dash, solid: false);
        }

        static void BuildScenery(float length, int level)
        {
            var scenery = new GameObject("Scenery").transform;
            int i = 0;
            for (float z = -4f; z < length + 36f; z += 5.5f, i++)
            {
                float side = i % 2 == 0 ? -1f : 1f;
                // The remainder scatters the distance without randomness, so a level looks the
                // same each time. For i = 0 to 4 it gives 0, 2, 4, 1, 3, hence 4.2 to 7.0 from the
                // centre, clear of the lane edge at 2.25.
                float x = side * (4.2f + (i * 37 % 5) * 0.7f);
                if (i % 3 == 2)
                {
                    // Every third step is a rock, and the continue also skips the bush, leaving
                    // gaps in the outer row.
                    StageScenery.Shape("Rock", scenery, PrimitiveType.Sphere, new Vector3(x, 0.35f, z), new Vector3(1.3f, 0.8f, 1.1f), Palette.Rock);
                    continue;
                }
                // The remainder cycles through 0 to 3, so trunks are 1.4 to 2.45 tall at level 0,
                // and 0.2 taller for each level.
                float tall = 1.4f + (i * 53 % 4) * 0.35f + level * 0.2f;
                StageScenery.Shape("Trunk", scenery, PrimitiveType.Cylinder, new Vector3(x, tall * 0.5f, z), new Vector3(0.35f, tall * 0.5f, 0.35f), Palette.Trunk);
                StageScenery.Shape("Crown", scenery, PrimitiveType.Sphere, new Vector3(x, tall + 0.7f, z), new Vector3(1.9f, 1.7f, 1.9f), i % 4 == 0 ? Palette.LeavesLight : Palette.Leaves);
                // A second row farther out, so the field does not end at the first trees.
                StageScenery.Shape("Bush", scenery, PrimitiveType.Sphere, new Vector3(-x * 1.9f, 0.45f, z + 2.5f), new Vector3(1.6f, 1f, 1.6f), Palette.Leaves);
            }
        }

        /// <summary>
        /// Two pillars and a chequered beam over the lane's end; the finish trigger spans the lane between them on
        /// the "Finish" layer, the only trigger on the lane.
        /// </summary>
        static void BuildFinish(float length)
        {
            var arch = new GameObject("FinishArch").transform;
            arch.position = new Vector3(0f, 0f, length);
            // Sets the pillar centres at 2.7, so their inner faces, at 2.45, stay outside the 2.25
            // lane edge.
            float half = LaneWidth * 0.5f + 0.45f;
            StageScenery.Block("PillarLeft", arch, new Vector3(-half, 1.7f, 0f), new Vector3(0.5f, 3.4f, 0.5f), Palette.Pillar, solid: false);
            StageScenery.Block("PillarRight", arch, new Vector3(half, 1.7f, 0f), new Vector3(0.5f, 3.4f, 0.5f), Palette.Pillar, solid: false);
            const int squares = 12;
            // Spans the pillars' outer faces: (5.4 + 0.5) / 12 is about 0.49 a square, from −2.95
            // to 2.95.
            float width = (half * 2f + 0.5f) / squares;
            for (int i = 0; i < squares; i++)
                for (int row = 0; row < 2; row++)
                {
                    float x = -half - 0.25f + width * (i + 0.5f);
                    Color c = (i + row) % 2 == 0 ? Palette.White : Palette.Black;
                    StageScenery.Block("Banner", arch, new Vector3(x, 3.2f + row * 0.4f, 0f), new Vector3(width, 0.4f, 0.3f), c, solid: false);
                }
            for (int i = 0; i < squares; i++)
                for (int row = 0; row < 2; row++)
                {
                    // These squares cover the lane only, 4.5 / 12 = 0.375 each from −2.25 to 2.25,
                    // so they need their own spacing rather than the banner's.
                    float x = -LaneWidth * 0.5f + LaneWidth / squares * (i + 0.5f);
                    Color c = (i + row) % 2 == 0 ? Palette.White : Palette.Black;
                    StageScenery.Block("Line", arch, new Vector3(x, 0.03f, -0.2f + row * 0.4f), new Vector3(LaneWidth / squares, 0.02f, 0.4f), c, solid: false);
                }

            var line = new GameObject("FinishLine") { layer = CLayer.Finish };
            line.transform.SetParent(arch, false);
            // With the size below, the trigger fills y 0 to 3 and z from 0.2 to 0.8 past the arch,
            // just beyond the middle of the painted line.
            line.transform.localPosition = new Vector3(0f, 1.5f, 0.5f);
            var trigger = line.AddComponent<BoxCollider>();
            trigger.isTrigger = true;
            trigger.size = new Vector3(LaneWidth, 3f, 0.6f);
            line.AddComponent<FinishBehaviour>();
        }

        static class Palette
        {
            public static readonly Color Grass = new Color(0.46f, 0.76f, 0.36f, 1f);
            public static readonly Color Track = new Color(0.93f, 0.5f, 0.36f, 1f);
            public static readonly Color Edge = new Color(1f, 1f, 1f, 1f);
            public static readonly Color Dash = new Color(1f, 0.92f, 0.8f, 1f);
            public static readonly Color Trunk = new Color(0.5f, 0.32f, 0.2f, 1f);
            public static readonly Color Leaves = new Color(0.22f, 0.58f, 0.3f, 1f);
            public static readonly Color LeavesLight = new Color(0.5f, 0.78f, 0.3f, 1f);
            public static readonly Color Rock = new Color(0.62f, 0.62f, 0.68f, 1f);
            public static readonly Color Pillar = new Color(0.25f, 0.35f, 0.85f, 1f);
            public static readonly Color White = new Color(1f, 1f, 1f, 1f);
            public static readonly Color Black = new Color(0.1f, 0.1f, 0.12f, 1f);
        }
    }
}
