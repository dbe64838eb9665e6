using Content.Art;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;
using Game.Stages.Puzzles;

namespace Content.Stages
{
    /// <summary>The pieces of the bucket stages: blocks with 2D colliders, obstacles, the fire pit, the bucket and its water.</summary>
    internal static class BucketStageArt
    {
        public const string SteamPath = "Effects/Steam";
        public const int DropCount = 24;
        public const float DropRadius = 0.11f;
        public const float InnerWidth = 1.5f, WallThickness = 0.15f, BucketHeight = 1.5f;

        public static readonly Color Ground = new Color(0.55f, 0.36f, 0.22f, 1f);
        public static readonly Color Grass = new Color(0.3f, 0.78f, 0.32f, 1f);
        public static readonly Color PitStone = new Color(0.36f, 0.3f, 0.3f, 1f);
        public static readonly Color Wall = new Color(0.42f, 0.36f, 0.62f, 1f);
        public static readonly Color Backdrop = new Color(0.93f, 0.86f, 1f, 1f);
        static readonly Color Obstacle = new Color(0.95f, 0.3f, 0.36f, 1f);
        static readonly Color Spike = new Color(0.75f, 0.77f, 0.82f, 1f);
        static readonly Color BucketPaint = new Color(1f, 0.62f, 0.12f, 1f);
        static readonly Color Band = new Color(0.85f, 0.42f, 0.08f, 1f);
        static readonly Color WaterBlue = new Color(0.15f, 0.5f, 1f, 1f);
        static readonly Color Line = new Color(1f, 0.95f, 0.15f, 1f);
        static readonly Color FlameOuter = new Color(1f, 0.38f, 0.08f, 1f);
        static readonly Color FlameInner = new Color(1f, 0.86f, 0.2f, 1f);
        static readonly Color Logs = new Color(0.4f, 0.22f, 0.1f, 1f);

        /// <summary>"Effects/Steam": a white puff where a drop meets the fire, registered with the rest of the content.</summary>
        public static void Register()
        {
            if (Resources.Exists(SteamPath)) return;
            Resources.Register(SteamPath, () =>
            {
                var go = new GameObject("Steam");
                ParticleBurst.Add(go, new BurstLook(0.3f, (0.4f, 0.8f), (0.6f, 1.6f), (0.15f, 0.35f),
                    new Color(1f, 1f, 1f, 0.9f), new Color(0.8f, 0.85f, 0.9f, 0f), -0.3f, 10, 0.1f));
                go.AddComponent<DestroyBehaviour>().delay = 1f;
                return go;
            });
        }

        public static Material LineMaterial() => new Material(Shader.Find("Unlit/Color")) { color = Line, name = "DragLine" };

        /// <summary>A flat-coloured block on a layer; solid ones get a 2D box collider matching the block.</summary>
        public static GameObject Solid(Transform parent, string name, Vector3 centre, Vector3 size, Color color, int layer, bool solid = true)
        {
            var box = StageScenery.Block(name, parent, centre, size, color, solid: false);
            box.layer = layer;
            if (solid) box.AddComponent<BoxCollider2D>();
            return box;
        }

        /// <summary>An obstacle: a red bar on "Default", where the bucket pours when it strikes.</summary>
        public static GameObject Bar(Transform parent, string name, Vector3 centre, Vector2 size)
            => Solid(parent, name, centre, new Vector3(size.x, size.y, 0.9f), Obstacle, CLayerBase.Default);

        /// <summary>A row of spikes on "Default" standing on (or hanging from) a surface, centred on the point.</summary>
        public static void Spikes(Transform parent, Vector3 at, int count, bool up)
        {
            const float spacing = 0.42f, side = 0.3f;
            float sign = up ? 1f : -1f;
            for (int i = 0; i < count; i++)
            {
                float x = at.x + (i - (count - 1) * 0.5f) * spacing;
                var spike = Solid(parent, "Spike", new Vector3(x, at.y, 0f), new Vector3(side, side, 0.8f), Spike, CLayerBase.Default);
                spike.transform.localRotation = Quaternion.Euler(0f, 0f, 45f);
                // Half a diagonal out of the surface: a point sticking out, the rest sunk in.
                spike.transform.localPosition = new Vector3(x, at.y + sign * 0.02f, 0f);
            }
        }

        /// <summary>
        /// The fire on the pit's bottom: a 2D collider on "Goal" that drops reach, flames that shrink by the
        /// <see cref="ScaleBehaviour"/> as the fire takes water, and logs under them.
        /// </summary>
        public static FireBehaviour Fire(Transform parent, Vector3 bottom, float width)
        {
            var fire = new GameObject("Fire") { layer = CLayer.Goal };
            fire.transform.SetParent(parent, false);
            fire.transform.localPosition = bottom + new Vector3(0f, 0.6f, 0f);
            var area = fire.AddComponent<BoxCollider2D>();
            area.size = new Vector2(width - 0.1f, 1.2f);
            StageScenery.Block("Logs", fire.transform, new Vector3(0f, -0.5f, -0.1f), new Vector3(width * 0.8f, 0.2f, 0.4f), Logs, solid: false)
                .transform.localRotation = Quaternion.Euler(0f, 0f, 8f);
            var flames = new GameObject("Flames");
            flames.transform.SetParent(fire.transform, false);
            flames.transform.localPosition = new Vector3(0f, -0.55f, -0.2f);
            for (int i = 0; i < 3; i++)
            {
                float x = (i - 1) * width * 0.26f;
                float h = i == 1 ? 1.5f : 1.05f;
                StageScenery.Shape("Flame", flames.transform, PrimitiveType.Sphere, new Vector3(x, h * 0.5f, 0f), new Vector3(0.7f, h, 0.5f), FlameOuter);
                StageScenery.Shape("Core", flames.transform, PrimitiveType.Sphere, new Vector3(x, h * 0.38f, -0.2f), new Vector3(0.38f, h * 0.62f, 0.3f), FlameInner);
            }
            flames.AddComponent<ScaleBehaviour>();
            return fire.AddComponent<FireBehaviour>();
        }

        /// <summary>
        /// The bucket at a point: a U of three boxes on "Field" under one 2D body held by a target joint, tuned to
        /// follow a path briskly without wild swings, and the water drops standing inside it.
        /// </summary>
        public static BucketController Bucket(Vector3 at)
        {
            var go = new GameObject("Bucket") { layer = CLayer.Field };
            go.SetActive(false);
            go.transform.position = at;
            var body = go.AddComponent<Rigidbody2D>();
            body.mass = 1f;
            body.drag = 1.5f;
            body.angularDrag = 6f;
            var joint = go.AddComponent<TargetJoint2D>();
            joint.frequency = 3.5f;
            joint.dampingRatio = 0.9f;
            joint.maxForce = 120f;
            joint.target = new Vector2(at.x, at.y);
            float half = InnerWidth * 0.5f + WallThickness * 0.5f;
            // The joint's anchor, the body's origin, stands above the weight of the U and its water, so the
            // bucket hangs upright like a pendulum.
            float bottom = -BucketHeight * 0.5f + WallThickness * 0.5f;
            Solid(go.transform, "Bottom", new Vector3(0f, bottom, 0f), new Vector3(InnerWidth + WallThickness * 2f, WallThickness, 0.9f), BucketPaint, CLayer.Field);
            Solid(go.transform, "Left", new Vector3(-half, 0f, 0f), new Vector3(WallThickness, BucketHeight, 0.9f), BucketPaint, CLayer.Field);
            Solid(go.transform, "Right", new Vector3(half, 0f, 0f), new Vector3(WallThickness, BucketHeight, 0.9f), BucketPaint, CLayer.Field);
            StageScenery.Block("Band", go.transform, new Vector3(0f, bottom + 0.35f, 0.3f), new Vector3(InnerWidth + WallThickness * 2f, 0.12f, 0.3f), Band, solid: false);
            var bucket = go.AddComponent<BucketController>();
            go.SetActive(true);
            Drops(at + new Vector3(0f, bottom + WallThickness * 0.5f, 0f));
            return bucket;
        }

        /// <summary>Small blue drops on "Water", stacked in rows from the bucket's floor up.</summary>
        static void Drops(Vector3 floor)
        {
            const int perRow = 5;
            float spacing = DropRadius * 2.3f;
            for (int i = 0; i < DropCount; i++)
            {
                int column = i % perRow, row = i / perRow;
                var drop = StageScenery.Shape("Drop", null, PrimitiveType.Sphere,
                    floor + new Vector3((column - (perRow - 1) * 0.5f) * spacing + (row % 2) * 0.04f, DropRadius + 0.02f + row * spacing, 0f),
                    new Vector3(DropRadius * 2f, DropRadius * 2f, DropRadius * 2f), WaterBlue);
                drop.layer = CLayerBase.Water;
                var body = drop.AddComponent<Rigidbody2D>();
                body.mass = 0.02f;
                drop.AddComponent<CircleCollider2D>().radius = 0.5f;
                drop.AddComponent<WaterBehaviour>();
            }
        }
    }
}
