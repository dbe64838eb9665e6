using Content.Art;
using Engine.Physics;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Stages.ShootingDriving;

namespace Content.Stages
{
    /// <summary>
    /// Builds a sniper stage: the rifle rig with its camera, the field with cover, the targets and the stage's
    /// interface (scope, shoot button, target counter). Levels rise in difficulty.
    /// </summary>
    public static class SniperStage
    {
        public const int LevelCount = 3;

        static readonly Vector3 Eye = new Vector3(0f, 1.6f, 0f);

        public static void Build(int level)
        {
            new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            BuildRig();
            BuildField(level);
            switch (level)
            {
                case 0: BuildLevel0(); break;
                case 1: BuildLevel1(); break;
                default: BuildLevel2(); break;
            }
            SniperInterface.Build();
            Content.Screens.StageCard.Build("HOLD THE RED BUTTON, DRAG TO AIM, RELEASE TO SHOOT", Game.Screens.SlideDirection.LEFT);
        }

        /// <summary>The controller turns its own object; the camera rides on it so the shot follows the view.</summary>
        internal static void BuildRig()
        {
            var rig = new GameObject("Sniper");
            rig.transform.position = Eye;
            rig.AddComponent<SnipeController>().vZoomRange = new Vector2(20f, 60f);

            var cameraObject = new GameObject("GameCamera");
            cameraObject.transform.SetParent(rig.transform, false);
            var camera = cameraObject.AddComponent<Camera>();
            camera.fieldOfView = 60f;
            camera.nearClipPlane = 0.3f;
            camera.farClipPlane = 300f;
            camera.depth = 1f;
            camera.clearFlags = CameraClearFlags.SolidColor;
            camera.backgroundColor = new Color(0.62f, 0.8f, 0.96f, 1f);
            Sky.Build(camera, StageKind.Shooting);
            cameraObject.AddComponent<FieldOfViewBehaviour>();
            cameraObject.AddComponent<GameCamera>();
            // The kick sits on the camera so it shows without fighting the drags on the rig.
            cameraObject.AddComponent<ScopeShootingAction>();
        }

        static void BuildField(int level)
        {
            var ground = Box("Ground", new Vector3(0f, -0.05f, 60f), new Vector3(160f, 0.1f, 200f), Palette.Ground, CLayer.Field);
            ground.transform.SetAsLastSibling();
            // Far hills close the view.
            Box("HillLeft", new Vector3(-55f, 6f, 120f), new Vector3(70f, 12f, 20f), Palette.Hill, CLayer.Field);
            Box("HillRight", new Vector3(50f, 9f, 135f), new Vector3(80f, 18f, 20f), Palette.HillFar, CLayer.Field);
            // The sniper's own sandbags in the foreground.
            Box("Sandbags", new Vector3(0f, 0.45f, 1.4f), new Vector3(2.4f, 0.9f, 0.6f), Palette.Sand, CLayerBase.Default);
            for (int i = 0; i < 4 + level * 2; i++)
            {
                float x = -24f + i * 8.5f + (i % 2) * 2f;
                float z = 55f + (i % 3) * 12f;
                Box("Tree" + i, new Vector3(x, 2.5f, z), new Vector3(1.2f, 5f, 1.2f), Palette.Trunk, CLayer.Field);
                Box("Crown" + i, new Vector3(x, 6f, z), new Vector3(4f, 3.2f, 4f), Palette.Leaves, CLayer.Field);
            }
        }

        /// <summary>Two targets in the open: learn to aim.</summary>
        static void BuildLevel0()
        {
            Figure("Target1", new Vector3(-3f, 0f, 22f), 180f);
            Figure("Target2", new Vector3(4f, 0f, 30f), 200f);
            Crate("Crate1", new Vector3(-7f, 0f, 26f), 1.6f);
            Crate("Crate2", new Vector3(9f, 0f, 34f), 2f);
        }

        /// <summary>Three targets, one behind a low wall and one beside a crate: aim past the cover.</summary>
        static void BuildLevel1()
        {
            Figure("Target1", new Vector3(-6f, 0f, 28f), 160f);
            Figure("Target2", new Vector3(2f, 0f, 36f), 190f);
            Box("Wall", new Vector3(2f, 0.7f, 34.8f), new Vector3(4f, 1.4f, 0.5f), Palette.Concrete, CLayerBase.Default);
            Figure("Target3", new Vector3(8.5f, 0f, 26f), 220f);
            Crate("Crate", new Vector3(7.6f, 0f, 24.6f), 1.6f);
            Box("Shed", new Vector3(-12f, 1.5f, 40f), new Vector3(5f, 3f, 4f), Palette.Shed, CLayer.Field);
            Figure("Figure1", new Vector3(-1.5f, 0f, 24f), 170f);
            Figure("Figure2", new Vector3(5.5f, 0f, 32f), 205f);
        }

        /// <summary>
        /// A character from the template on the "Target" layer, standing in its idle clip: its hit capsule takes the
        /// shot, and a shot one falls as a grey ragdoll.
        /// </summary>
        static GameObject Figure(string name, Vector3 feet, float yaw)
        {
            var template = Resources.Load<GameObject>(Content.Characters.CharacterContent.HumanoidPath);
            if (template == null)
            {
                Log.Error("Sniper stage: no figure template under \"" + Content.Characters.CharacterContent.HumanoidPath + "\"; " + name + " is left out");
                return null;
            }
            var figure = Object.Instantiate(template, feet, Quaternion.Euler(0f, yaw, 0f));
            figure.name = name;
            Content.Characters.FigureBuilder.SetLayer(figure, CLayer.Target);
            return figure;
        }

        /// <summary>Four targets: two in cover, one walking across the field.</summary>
        static void BuildLevel2()
        {
            Figure("Target1", new Vector3(-9f, 0f, 38f), 150f);
            Box("Wall1", new Vector3(-9f, 0.75f, 36.8f), new Vector3(3.2f, 1.5f, 0.5f), Palette.Concrete, CLayerBase.Default);
            Figure("Target2", new Vector3(5f, 2f, 44f), 190f);
            Box("Tower", new Vector3(5f, 1f, 44f), new Vector3(3f, 2f, 3f), Palette.Shed, CLayer.Field);
            Box("Parapet", new Vector3(5f, 2.6f, 42.6f), new Vector3(3f, 1.2f, 0.3f), Palette.Concrete, CLayerBase.Default);
            Figure("Target3", new Vector3(12f, 0f, 30f), 230f);
            Crate("Crate", new Vector3(11.2f, 0f, 28.6f), 1.8f);
            var walker = Walker("Walker", new Vector3(-14f, 0f, 50f), 90f);
            walker.AddComponent<MoveBehaviour>().vTranslate = new Vector3(0.6f, 0f, 0f);
            // Its beat runs between the trees, well inside the field.
            var beat = walker.AddComponent<Patrol>();
            beat.minX = -14f;
            beat.maxX = 10f;
        }

        /// <summary>
        /// The walker: a primitive body on the "Target" layer (body and head both take the shot) that turns grey and
        /// topples when hit, its walk stopped.
        /// </summary>
        static GameObject Walker(string name, Vector3 feet, float yaw)
        {
            var root = new GameObject(name) { layer = CLayer.Target };
            root.transform.position = feet;
            root.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
            Part(root, "Body", PrimitiveType.Capsule, new Vector3(0f, 0.9f, 0f), new Vector3(0.6f, 0.9f, 0.6f), Palette.Enemy);
            Part(root, "Head", PrimitiveType.Sphere, new Vector3(0f, 1.95f, 0f), new Vector3(0.45f, 0.45f, 0.45f), Palette.Skin);
            Part(root, "Cap", PrimitiveType.Cube, new Vector3(0f, 2.15f, 0f), new Vector3(0.48f, 0.12f, 0.48f), Palette.EnemyDark);
            root.AddComponent<FallingTarget>();
            return root;
        }

        /// <summary>A painted primitive on the targets' layer, placed on a walker's or target's root.</summary>
        internal static void Part(GameObject root, string name, PrimitiveType type, Vector3 at, Vector3 size, Color color)
        {
            var part = Primitives.CreatePrimitive(type);
            part.name = name;
            part.layer = CLayer.Target;
            part.transform.SetParent(root.transform, false);
            part.transform.localPosition = at;
            part.transform.localScale = size;
            Paint.Solid(part, color);
        }

        static void Crate(string name, Vector3 floor, float size) =>
            Box(name, floor + new Vector3(0f, size * 0.5f, 0f), new Vector3(size, size, size), Palette.Crate, CLayerBase.Default);

        static GameObject Box(string name, Vector3 centre, Vector3 size, Color color, int layer)
        {
            var box = Primitives.CreatePrimitive(PrimitiveType.Cube);
            box.name = name;
            box.layer = layer;
            box.transform.position = centre;
            box.transform.localScale = size;
            Paint.Solid(box, color);
            return box;
        }


        static class Palette
        {
            public static readonly Color Ground = new Color(0.55f, 0.68f, 0.38f, 1f);
            public static readonly Color Hill = new Color(0.42f, 0.58f, 0.4f, 1f);
            public static readonly Color HillFar = new Color(0.5f, 0.62f, 0.6f, 1f);
            public static readonly Color Sand = new Color(0.78f, 0.68f, 0.46f, 1f);
            public static readonly Color Trunk = new Color(0.45f, 0.3f, 0.18f, 1f);
            public static readonly Color Leaves = new Color(0.25f, 0.5f, 0.22f, 1f);
            public static readonly Color Crate = new Color(0.7f, 0.5f, 0.26f, 1f);
            public static readonly Color Concrete = new Color(0.66f, 0.66f, 0.68f, 1f);
            public static readonly Color Shed = new Color(0.6f, 0.36f, 0.3f, 1f);
            public static readonly Color Enemy = new Color(0.85f, 0.2f, 0.18f, 1f);
            public static readonly Color EnemyDark = new Color(0.3f, 0.1f, 0.1f, 1f);
            public static readonly Color Skin = new Color(0.96f, 0.78f, 0.62f, 1f);
        }
    }
}
