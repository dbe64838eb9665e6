using Content.Art;
using Engine.Physics;
using Game.Core;
using Pelgravine.Standard;

namespace Content.Stages
{
    /// <summary>
    /// The goal structure past the runner stage's finish line: two pillars, a beam and a wall of bright blocks
    /// that burst apart when the runner crosses the line, under a "GOAL" sign that always faces the camera.
    /// </summary>
    public static class RunnerGoal
    {
        /// <summary>How far past the finish line the structure stands.</summary>
        public const float Behind = 2.5f;

        const int Columns = 4;
        const int Rows = 3;
        const float Cube = 0.62f;
        const float PillarX = 1.75f;
        const float PillarHeight = 2.6f;
        const float PieceMass = 15f;

        /// <summary>
        /// Builds the goal for a lane that ends at <paramref name="length"/>; its detector watches
        /// <paramref name="runnerLayer"/>, the layer of the runner's colliders.
        /// </summary>
        public static GoalFlag Build(float length, int runnerLayer)
        {
            var goal = new GameObject("Goal");
            goal.SetActive(false);
            goal.transform.position = new Vector3(0f, 0f, length + Behind);

            var blockParent = new GameObject("Blocks").transform;
            blockParent.SetParent(goal.transform, false);
            for (int row = 0; row < Rows; row++)
                for (int column = 0; column < Columns; column++)
                {
                    float x = (column - (Columns - 1) * 0.5f) * (Cube + 0.04f);
                    float y = Cube * 0.5f + row * (Cube + 0.02f);
                    Piece("Block", blockParent, new Vector3(x, y, 0f), Vector3.one * Cube, Palette.Blocks[(row + column) % Palette.Blocks.Length]);
                }
            Piece("Beam", blockParent, new Vector3(0f, PillarHeight + 0.2f, 0f), new Vector3(PillarX * 2f + 0.6f, 0.4f, 0.6f), Palette.Beam);

            var flag = goal.AddComponent<GoalFlag>();
            flag.blockParent = blockParent;
            flag.pillars.Add(Piece("PillarLeft", goal.transform, new Vector3(-PillarX, PillarHeight * 0.5f, 0f), new Vector3(0.5f, PillarHeight, 0.5f), Palette.Pillar));
            flag.pillars.Add(Piece("PillarRight", goal.transform, new Vector3(PillarX, PillarHeight * 0.5f, 0f), new Vector3(0.5f, PillarHeight, 0.5f), Palette.Pillar));

            BuildDetector(goal.transform, flag, runnerLayer);
            BuildSign(goal.transform);
            goal.SetActive(true);
            return flag;
        }

        /// <summary>
        /// A band across the lane just before the finish line. The runner runs through it and stops past it, so
        /// the goal is touched for the frames of the crossing only: each touch pushes again.
        /// </summary>
        static void BuildDetector(Transform goal, GoalFlag flag, int runnerLayer)
        {
            var zone = new GameObject("GoalDetector");
            zone.transform.SetParent(goal, false);
            zone.transform.localPosition = new Vector3(0f, 1.2f, -Behind - 1.3f);
            var detector = zone.AddComponent<CollisionDetector>();
            detector.shape = CollisionDetectorShape.Box;
            detector.size = new Vector3(RunnerStage.LaneWidth, 2f, 0.6f);
            detector.layerMask = 1 << runnerLayer;
            detector.OnDetectCollision.AddPersistentListener(flag, nameof(GoalFlag.Touch));
        }

        /// <summary>A white board with red block letters above the structure, turned like the camera.</summary>
        static void BuildSign(Transform goal)
        {
            var sign = new GameObject("GoalSign");
            sign.transform.SetParent(goal, false);
            sign.transform.localPosition = new Vector3(0f, PillarHeight + 1.55f, 0f);
            StageScenery.Block("Board", sign.transform, Vector3.zero, new Vector3(3.6f, 1.3f, 0.08f), Palette.Board, solid: false);
            StageScenery.Block("Rim", sign.transform, new Vector3(0f, 0f, 0.02f), new Vector3(3.8f, 1.5f, 0.06f), Palette.Rim, solid: false);
            const float pixel = 0.17f;
            float left = -(Letters.Length * 4 - 1) * pixel * 0.5f;
            for (int letter = 0; letter < Letters.Length; letter++)
                for (int row = 0; row < 5; row++)
                    for (int column = 0; column < 3; column++)
                    {
                        if (Letters[letter][row][column] != '#') continue;
                        float x = left + (letter * 4 + column + 0.5f) * pixel;
                        float y = (2 - row) * pixel;
                        StageScenery.Block("Letter", sign.transform, new Vector3(x, y, -0.06f), new Vector3(pixel, pixel, 0.04f), Palette.Letter, solid: false);
                    }
            sign.AddComponent<Billboard>();
        }

        /// <summary>"GOAL" in a five-by-three block font.</summary>
        static readonly string[][] Letters =
        {
            new[] { "###", "#..", "#.#", "#.#", "###" },
            new[] { "###", "#.#", "#.#", "#.#", "###" },
            new[] { ".#.", "#.#", "###", "#.#", "#.#" },
            new[] { "#..", "#..", "#..", "#..", "###" },
        };

        /// <summary>
        /// A solid piece on the goal's own layer, held still until the goal bursts; heavy enough that the pushes
        /// of one crossing scatter it over the lane's end rather than out of sight.
        /// </summary>
        static Rigidbody Piece(string name, Transform parent, Vector3 centre, Vector3 size, Color color)
        {
            var piece = StageScenery.Block(name, parent, centre, size, color);
            piece.layer = CLayer.Goal;
            var body = piece.AddComponent<Rigidbody>();
            body.mass = PieceMass;
            body.isKinematic = true;
            return body;
        }

        static class Palette
        {
            public static readonly Color[] Blocks =
            {
                new Color(1f, 0.27f, 0.35f, 1f),
                new Color(1f, 0.78f, 0.1f, 1f),
                new Color(0.2f, 0.8f, 0.45f, 1f),
                new Color(0.2f, 0.6f, 1f, 1f),
                new Color(0.7f, 0.35f, 1f, 1f),
            };
            public static readonly Color Pillar = new Color(1f, 0.45f, 0.1f, 1f);
            public static readonly Color Beam = new Color(0.95f, 0.2f, 0.6f, 1f);
            public static readonly Color Board = new Color(1f, 1f, 1f, 1f);
            public static readonly Color Rim = new Color(0.95f, 0.2f, 0.6f, 1f);
            public static readonly Color Letter = new Color(0.9f, 0.12f, 0.2f, 1f);
        }
    }
}
