using Content.Art;
using Content.Characters;
using Engine.Physics;
using Game.Behaviours;
using Game.Characters;
using Game.Core;

namespace Content.Stages
{
    /// <summary>
    /// Builds a missile stage: the player with its launcher on a yard, seen from behind and above before the
    /// gradient sky; the rivals with their panels; the stage's joypad; and the stage card. Levels rise in
    /// difficulty: rivals in the open, rivals among walls and crates, rivals among plain characters and walkers.
    /// </summary>
    public static class MissileStage
    {
        public const int LevelCount = 3;

        /// <summary>How fast the player turns toward its aim: quick enough to follow a drag within a second.</summary>
        public const float PlayerTurn = 6f;

        /// <summary>
        /// The rivals' hit capsule radius here: out to the arms' outer edge and a little past it, so a missile whose
        /// drawn fins cross an arm touches him. The shared template's capsule only spans the chest, and a living
        /// rival's limb colliders are off, so a line over the arm otherwise flies on to its end behind him.
        /// </summary>
        public const float RivalHitRadius = 0.42f;

        /// <summary>Where the rivals stand (feet) and which way they face, per level.</summary>
        public static readonly (Vector3 feet, float yaw)[][] Rivals =
        {
            new[] { (new Vector3(-3.2f, 0f, 7f), 165f), (new Vector3(0.4f, 0f, 9f), 180f), (new Vector3(3.6f, 0f, 6.5f), 200f) },
            new[] { (new Vector3(-3.6f, 0f, 8.5f), 160f), (new Vector3(0.9f, 0f, 9.5f), 185f), (new Vector3(4.2f, 0f, 7f), 210f) },
            new[] { (new Vector3(-2.4f, 0f, 8.5f), 170f), (new Vector3(2.8f, 0f, 9f), 195f), (new Vector3(0.2f, 0f, 5.5f), 180f) },
        };

        static readonly string[] Lines =
        {
            "DRAG AWAY FROM YOUR HERO TO AIM, LET GO TO FIRE",
            "AIM PAST THE WALLS: A MISSILE BLOWS UP ON WHAT IT TOUCHES",
            "BLAST THE RIVALS: WATCH OUT FOR THE WALKERS",
        };

        public static void Build(int level)
        {
            level = System.Math.Clamp(level, 0, LevelCount - 1);
            new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            StageScenery.Camera(new Vector3(0f, 8f, -9.5f), new Vector3(23f, 0f, 0f), StageKind.Shooting);
            Yard();
            Player();
            var rivals = Rivals[level];
            for (int i = 0; i < rivals.Length; i++)
                Rival(HostContent.RivalPaths[i % HostContent.RivalPaths.Length], "Rival" + (i + 1), rivals[i].feet, rivals[i].yaw);
            switch (level)
            {
                case 0: Open(); break;
                case 1: Cover(); break;
                default: Crowd(); break;
            }
            MissileStageJoypad.Build();
            Content.Screens.RankingBoard.Build(atBottom: true);
            Content.Screens.StageCard.Build(Lines[level], Game.Screens.SlideDirection.LEFT);
        }

        /// <summary>The ground is on the default layer: the player stands up again only over ground it finds there.</summary>
        static void Yard()
        {
            var ground = StageScenery.Block("Ground", null, new Vector3(0f, -0.05f, 20f), new Vector3(80f, 0.1f, 80f), Palette.Grass);
            ground.transform.SetAsLastSibling();
            StageScenery.Block("Yard", null, new Vector3(0f, 0.005f, 6f), new Vector3(12f, 0.01f, 12f), Palette.Sand, false);
            StageScenery.Block("Pad", null, new Vector3(0f, 0.01f, 0f), new Vector3(2.2f, 0.02f, 2.2f), Palette.Concrete, false);
            StageScenery.Block("FenceBack", null, new Vector3(0f, 0.5f, 12.5f), new Vector3(16f, 1f, 0.2f), Palette.Fence);
            StageScenery.Block("FenceLeft", null, new Vector3(-7.5f, 0.5f, 5f), new Vector3(0.2f, 1f, 15f), Palette.Fence);
            StageScenery.Block("FenceRight", null, new Vector3(7.5f, 0.5f, 5f), new Vector3(0.2f, 1f, 15f), Palette.Fence);
            for (int i = 0; i < 6; i++)
            {
                float x = -12f + i * 4.8f;
                float z = 17f + (i % 2) * 3f;
                StageScenery.Shape("Tree" + i, null, PrimitiveType.Cylinder, new Vector3(x, 1.2f, z), new Vector3(0.5f, 1.2f, 0.5f), Palette.Trunk);
                StageScenery.Shape("Crown" + i, null, PrimitiveType.Sphere, new Vector3(x, 3.4f, z), new Vector3(3f, 3f, 3f), Palette.Leaves);
            }
        }

        static void Player()
        {
            var template = Resources.Load<GameObject>(HostContent.PlayerPath);
            if (template == null)
            {
                Log.Error("Missile stage: no player template under \"" + HostContent.PlayerPath + "\"");
                return;
            }
            var figure = Object.Instantiate(template, Vector3.zero, Quaternion.identity);
            figure.name = "Player";
            var player = figure.GetComponent<PlayerBehaviour>();
            if (player != null) player.fRotation = PlayerTurn;
            PanelTowardTheCamera(figure);
        }

        /// <summary>A rival from its template on the "Target" layer, its hit capsule out to its arms, its panel turned to read from behind the player.</summary>
        static void Rival(string path, string name, Vector3 feet, float yaw)
        {
            var template = Resources.Load<GameObject>(path);
            if (template == null)
            {
                Log.Error("Missile stage: no template under \"" + path + "\"; " + name + " is left out");
                return;
            }
            var figure = Object.Instantiate(template, feet, Quaternion.Euler(0f, yaw, 0f));
            figure.name = name;
            FigureBuilder.SetLayer(figure, CLayer.Target);
            Transform hit = figure.transform.Find(FigureBuilder.HitName);
            var capsule = hit != null ? hit.GetComponent<CapsuleCollider>() : null;
            if (capsule != null) capsule.radius = RivalHitRadius;
            else Log.Warning("Missile stage: " + name + " has no hit capsule; only blasts near his feet strike him");
            PanelTowardTheCamera(figure);
        }

        static void PanelTowardTheCamera(GameObject figure)
        {
            var panel = figure.GetComponentInChildren<HostInfoBehaviour>(true);
            if (panel != null) panel.transform.rotation = Quaternion.identity;
        }

        /// <summary>Low crates here and there: nothing in the way yet.</summary>
        static void Open()
        {
            Crate("Crate1", new Vector3(-5.5f, 0f, 9.5f), 1f);
            Crate("Crate2", new Vector3(5.6f, 0f, 10f), 1.2f);
            Crate("Crate3", new Vector3(-1.6f, 0f, 11f), 0.8f);
        }

        /// <summary>Walls and stacked crates in front of and beside the rivals, with gaps to fire through.</summary>
        static void Cover()
        {
            Wall("WallLeft", new Vector3(-4.9f, 0f, 6.6f), new Vector3(1.8f, 2.2f, 0.35f));
            Wall("WallMiddle", new Vector3(-0.9f, 0f, 7.4f), new Vector3(1.4f, 2.2f, 0.35f));
            Wall("WallRight", new Vector3(2.6f, 0f, 5.2f), new Vector3(1.3f, 2.2f, 0.35f));
            Crate("CrateLeft", new Vector3(-2.3f, 0f, 7.6f), 1.1f);
            Crate("CrateRight", new Vector3(5.6f, 0f, 6.2f), 1.1f);
            Crate("CrateStack", new Vector3(5.6f, 1.1f, 6.2f), 0.8f);
            Crate("CrateBack", new Vector3(2.3f, 0f, 9.8f), 1.2f);
        }

        /// <summary>Plain characters stand among the rivals and two walkers pace the yard across the line of fire.</summary>
        static void Crowd()
        {
            Figure("Figure1", new Vector3(-4.8f, 0f, 9.5f), 150f);
            Figure("Figure2", new Vector3(4.9f, 0f, 8f), 215f);
            Figure("Figure3", new Vector3(0.8f, 0f, 11f), 185f);
            Walker("Walker1", new Vector3(-6f, 0f, 3.6f), 90f, 0.9f, -6f, 6f);
            Walker("Walker2", new Vector3(6f, 0f, 11.5f), 270f, -0.7f, -6f, 6f);
            Wall("Wall", new Vector3(-0.9f, 0f, 7.8f), new Vector3(1.2f, 2.2f, 0.35f));
            Crate("Crate", new Vector3(4.6f, 0f, 10.6f), 1f);
        }

        /// <summary>A plain character from the template on the "Target" layer: it falls as a ragdoll when blasted.</summary>
        static void Figure(string name, Vector3 feet, float yaw)
        {
            var template = Resources.Load<GameObject>(CharacterContent.HumanoidPath);
            if (template == null)
            {
                Log.Error("Missile stage: no figure template under \"" + CharacterContent.HumanoidPath + "\"; " + name + " is left out");
                return;
            }
            var figure = Object.Instantiate(template, feet, Quaternion.Euler(0f, yaw, 0f));
            figure.name = name;
            FigureBuilder.SetLayer(figure, CLayer.Target);
        }

        /// <summary>A primitive walker pacing along x between its bounds, toppling grey when struck.</summary>
        static void Walker(string name, Vector3 feet, float yaw, float speed, float minX, float maxX)
        {
            var root = new GameObject(name) { layer = CLayer.Target };
            root.transform.position = feet;
            root.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
            Part(root, "Body", PrimitiveType.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 0.9f, 0.6f), Palette.Walker);
            Part(root, "Head", PrimitiveType.Sphere, new Vector3(0f, 1.95f, 0f), new Vector3(0.45f, 0.45f, 0.45f), Palette.Skin);
            Part(root, "Cap", PrimitiveType.Cube, new Vector3(0f, 2.15f, 0f), new Vector3(0.48f, 0.12f, 0.48f), Palette.WalkerDark);
            root.AddComponent<FallingTarget>();
            root.AddComponent<MoveBehaviour>().vTranslate = new Vector3(speed, 0f, 0f);
            var beat = root.AddComponent<Patrol>();
            beat.minX = minX;
            beat.maxX = maxX;
        }

        static void Part(GameObject root, string name, PrimitiveType type, Vector3 at, Vector3 size, Color color) =>
            SniperStage.Part(root, name, type, at, size, color);

        static void Wall(string name, Vector3 floor, Vector3 size) =>
            StageScenery.Block(name, null, floor + new Vector3(0f, size.y * 0.5f, 0f), size, Palette.Brick);

        static void Crate(string name, Vector3 floor, float size) =>
            StageScenery.Block(name, null, floor + new Vector3(0f, size * 0.5f, 0f), new Vector3(size, size, size), Palette.Crate);

        static class Palette
        {
            public static readonly Color Grass = new(0.5f, 0.74f, 0.36f, 1f);
            public static readonly Color Sand = new(0.86f, 0.76f, 0.54f, 1f);
            public static readonly Color Concrete = new(0.7f, 0.7f, 0.74f, 1f);
            public static readonly Color Fence = new(0.95f, 0.95f, 0.92f, 1f);
            public static readonly Color Trunk = new(0.45f, 0.3f, 0.18f, 1f);
            public static readonly Color Leaves = new(0.24f, 0.56f, 0.26f, 1f);
            public static readonly Color Crate = new(0.78f, 0.54f, 0.26f, 1f);
            public static readonly Color Brick = new(0.74f, 0.32f, 0.24f, 1f);
            public static readonly Color Walker = new(0.95f, 0.5f, 0.12f, 1f);
            public static readonly Color WalkerDark = new(0.4f, 0.2f, 0.06f, 1f);
            public static readonly Color Skin = new(0.96f, 0.78f, 0.62f, 1f);
        }
    }
}
