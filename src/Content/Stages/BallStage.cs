using Content.Art;
using Content.Characters;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.Stages.Puzzles;

namespace Content.Stages
{
    /// <summary>
    /// Builds a ball stage: an arena where towers with glowing tops launch balls that home in on the contestants.
    /// The rivals wander from corner to corner and turn to face a ball that comes near; the player's figure stands
    /// by. A "GO!" rises and fades as the stage opens and its end starts the stage; the stage clears when the
    /// count-down runs out.
    /// </summary>
    public static class BallStage
    {
        public const int LevelCount = 3;
        public const string CardLine = "WATCH THE BALLS";
        public const string GoWord = "GO!";

        /// <summary>The look-down the camera takes over the arena.</summary>
        public static readonly Vector3 CameraAt = new(0f, 20f, -17.5f);
        public static readonly Vector3 CameraAngles = new(50f, 0f, 0f);

        static readonly Color Sand = new(0.95f, 0.84f, 0.62f, 1f);
        static readonly Color Ring = new(0.98f, 0.56f, 0.36f, 1f);
        static readonly Color Wall = new(0.55f, 0.35f, 0.75f, 1f);
        static readonly Color GoColour = new(1f, 0.86f, 0.2f, 1f);

        /// <summary>One level: the towers (place, interval), the rivals (start, walking speed), the count-down and the boxes.</summary>
        readonly record struct Level((Vector3 at, float interval)[] Towers, (Vector3 at, float speed)[] Rivals, float Seconds, Vector3[] Boxes);

        static readonly Level[] Levels =
        {
            new(new[] { (new Vector3(0f, 0f, 0f), 3f) },
                new[] { (new Vector3(-7f, 0f, 6f), 1.6f), (new Vector3(7f, 0f, 7f), 1.8f), (new Vector3(6f, 0f, -6f), 1.5f) },
                15f, new[] { new Vector3(-9f, 0f, -8f), new Vector3(9.5f, 0f, 1f) }),
            new(new[] { (new Vector3(-3f, 0f, 2f), 2.5f), (new Vector3(3f, 0f, -2f), 2.5f) },
                new[] { (new Vector3(-7f, 0f, 6f), 2f), (new Vector3(7f, 0f, 7f), 2.2f), (new Vector3(6f, 0f, -6f), 1.8f), (new Vector3(-6f, 0f, -7f), 2.4f) },
                20f, new[] { new Vector3(-10f, 0f, 0f), new Vector3(10f, 0f, -9f) }),
            new(new[] { (new Vector3(-4f, 0f, 0f), 1.8f), (new Vector3(4f, 0f, 0f), 1.8f) },
                new[] { (new Vector3(-7f, 0f, 6f), 2.6f), (new Vector3(7f, 0f, 7f), 2.8f), (new Vector3(6f, 0f, -6f), 2.4f), (new Vector3(-6f, 0f, -7f), 3f) },
                25f, new[] { new Vector3(0f, 0f, 10f), new Vector3(-10f, 0f, -2f) }),
        };

        public static void Build(int level)
        {
            var plan = Levels[System.Math.Clamp(level, 0, Levels.Length - 1)];
            new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            var rig = StageScenery.Camera(CameraAt, CameraAngles, StageKind.Puzzle);
            rig.gameObject.AddComponent<GameCamera>();
            Arena();

            for (int i = 0; i < plan.Towers.Length; i++) BallStageArt.Tower("Tower" + (i + 1), plan.Towers[i].at, plan.Towers[i].interval);
            for (int i = 0; i < plan.Rivals.Length; i++)
                Rival(HostContent.RivalPaths[i % HostContent.RivalPaths.Length], "Rival" + (i + 1), plan.Rivals[i].at, plan.Rivals[i].speed);
            Player(new Vector3(0f, 0f, -9.5f));
            for (int i = 0; i < plan.Boxes.Length; i++) BallStageArt.Box("Box" + (i + 1), plan.Boxes[i], 20f * i);

            var go = BallStageArt.Popup("Go", GoWord, new Vector3(0f, 4.5f, -6f), Quaternion.Euler(CameraAngles), 0.03f, GoColour, active: true);
            go.fSpeed = 0.3f;
            go.gameObject.AddComponent<StartCountBehaviour>();
            BallStageArt.CountDown(plan.Seconds);
            Content.Screens.StageCard.Build(CardLine, SlideDirection.LEFT);
            Content.Screens.RankingBoard.Build();
        }

        /// <summary>A sand floor inside a low wall, with a painted ring round the towers.</summary>
        static void Arena()
        {
            StageScenery.Block("Ground", null, new Vector3(0f, -0.05f, 0f), new Vector3(26f, 0.1f, 26f), Sand);
            StageScenery.Shape("RingEdge", null, PrimitiveType.Cylinder, new Vector3(0f, 0.01f, 0f), new Vector3(9f, 0.01f, 9f), Ring);
            StageScenery.Shape("RingInside", null, PrimitiveType.Cylinder, new Vector3(0f, 0.02f, 0f), new Vector3(8.2f, 0.01f, 8.2f), Sand);
            for (int i = 0; i < 4; i++)
            {
                float side = i < 2 ? -13f : 13f;
                var centre = i % 2 == 0 ? new Vector3(side, 0.4f, 0f) : new Vector3(0f, 0.4f, side);
                var size = i % 2 == 0 ? new Vector3(0.5f, 0.8f, 26.5f) : new Vector3(26.5f, 0.8f, 0.5f);
                StageScenery.Block("Wall" + (i + 1), null, centre, size, Wall, solid: false);
            }
        }

        /// <summary>A rival under a controller that walks it; its panel shows once play starts.</summary>
        static void Rival(string path, string name, Vector3 at, float speed)
        {
            var template = Resources.Load<GameObject>(path);
            if (template == null)
            {
                Log.Error("Ball stage: no template under \"" + path + "\"; " + name + " is left out");
                return;
            }
            var walker = new GameObject(name + "Walker");
            walker.transform.position = at;
            walker.transform.rotation = Quaternion.Euler(0f, 180f, 0f);
            // Off while the rival goes in, so the controller finds its host when it is created.
            walker.SetActive(false);
            var figure = Object.Instantiate(template, walker.transform, false);
            figure.name = name;
            FigureBuilder.SetLayer(figure, CLayer.Target);
            var host = figure.GetComponent<HostBehaviour>();
            if (host != null) host.fSpeed = speed;
            FacePanel(figure);
            walker.AddComponent<ComController>();
            walker.SetActive(true);
        }

        /// <summary>The player's figure at the near side, facing the towers.</summary>
        static void Player(Vector3 at)
        {
            var template = Resources.Load<GameObject>(HostContent.PlayerPath);
            if (template == null)
            {
                Log.Error("Ball stage: no template under \"" + HostContent.PlayerPath + "\"; the player is left out");
                return;
            }
            var figure = Object.Instantiate(template, at, Quaternion.identity);
            figure.name = "Player";
            FigureBuilder.SetLayer(figure, CLayer.Target);
            FacePanel(figure);
        }

        /// <summary>The name panel stays turned to the camera while its walker turns about, so it never reads back to front.</summary>
        static void FacePanel(GameObject figure)
        {
            var panel = figure.GetComponentInChildren<HostInfoBehaviour>(true);
            if (panel != null) panel.gameObject.AddComponent<Pelgravine.Standard.Billboard>();
        }
    }
}
