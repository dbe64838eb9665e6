using Content.Art;
using Content.Scenes;
using Content.Screens;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Stages.Puzzles;

namespace Content.Stages
{
    /// <summary>
    /// What the ball and bead stages build alike: the glowing ball template, the box's "Effects/TransEffect",
    /// towers, boxes, rising popups on world canvases and the count-down text.
    /// </summary>
    internal static class BallStageArt
    {
        public const string BallPath = "Balls/GlowBall";
        public const float BallSpeed = 4f;

        static readonly Color Glow = new(1f, 0.93f, 0.35f, 1f);
        static readonly Color GlowEdge = new(1f, 0.45f, 0.1f, 1f);
        static readonly Color Stone = new(0.44f, 0.42f, 0.56f, 1f);
        static readonly Color StoneDark = new(0.3f, 0.28f, 0.4f, 1f);
        static readonly Color Crate = new(0.86f, 0.56f, 0.22f, 1f);
        static readonly Color CrateBand = new(0.55f, 0.32f, 0.12f, 1f);

        /// <summary>The ball template and the box effect, registered with the rest of the content; a template registered first is kept.</summary>
        public static void Register()
        {
            if (!Resources.Exists(BallPath)) Resources.Register(BallPath, Ball);
            if (!Resources.Exists(BoxBehaviour.EffectPath)) Resources.Register(BoxBehaviour.EffectPath, TransEffect);
        }

        /// <summary>A bright ball with an orange halo and a trail of sparks left in the world behind it.</summary>
        static GameObject Ball()
        {
            var root = new GameObject("GlowBall");
            root.AddComponent<BallBehaviour>().fSpeed = BallSpeed;
            StageScenery.Shape("Core", root.transform, PrimitiveType.Sphere, Vector3.zero, new Vector3(0.55f, 0.55f, 0.55f), Glow);
            StageScenery.Shape("Halo", root.transform, PrimitiveType.Sphere, Vector3.zero, new Vector3(0.8f, 0.8f, 0.8f), new Color(GlowEdge.r, GlowEdge.g, GlowEdge.b, 0.45f));

            var trail = new GameObject("Trail");
            trail.transform.SetParent(root.transform, false);
            var ps = trail.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.duration = 1f;
            main.loop = true;
            main.playOnAwake = true;
            main.startLifetime = new MinMaxCurve(0.35f, 0.6f);
            main.startSpeed = new MinMaxCurve(0f, 0.3f);
            main.startSize = new MinMaxCurve(0.15f, 0.35f);
            main.startColor = new MinMaxGradient(Glow, GlowEdge);
            main.simulationSpace = ParticleSystemSimulationSpace.World;
            var emission = ps.emission;
            emission.rateOverTime = 40f;
            var shape = ps.shape;
            shape.shapeType = ParticleSystemShapeType.Sphere;
            shape.radius = 0.15f;
            return root;
        }

        /// <summary>A puff of pale violet sparkles where a box appears.</summary>
        static GameObject TransEffect()
        {
            var go = new GameObject("TransEffect");
            ParticleBurst.Add(go, new BurstLook(0.5f, (0.3f, 0.7f), (1.5f, 3.5f), (0.12f, 0.3f),
                new Color(0.85f, 0.75f, 1f, 1f), new Color(1f, 1f, 1f, 1f), -0.2f, 30, 0.5f));
            go.AddComponent<DestroyBehaviour>().delay = 1.2f;
            return go;
        }

        /// <summary>A stone tower with a glowing top, launching balls from the ball template every <paramref name="interval"/> seconds.</summary>
        public static TowerBehaviour Tower(string name, Vector3 feet, float interval)
        {
            var go = new GameObject(name);
            go.transform.position = feet;
            StageScenery.Block("Base", go.transform, new Vector3(0f, 0.3f, 0f), new Vector3(2f, 0.6f, 2f), StoneDark);
            var column = StageScenery.Shape("Column", go.transform, PrimitiveType.Cylinder, new Vector3(0f, 1.6f, 0f), new Vector3(1.2f, 1.3f, 1.2f), Stone);
            column.layer = CLayerBase.Default;
            StageScenery.Block("Crown", go.transform, new Vector3(0f, 3f, 0f), new Vector3(1.7f, 0.3f, 1.7f), StoneDark);
            StageScenery.Shape("Glow", go.transform, PrimitiveType.Sphere, new Vector3(0f, 3.6f, 0f), new Vector3(0.9f, 0.9f, 0.9f), Glow);
            StageScenery.Shape("GlowHalo", go.transform, PrimitiveType.Sphere, new Vector3(0f, 3.6f, 0f), new Vector3(1.3f, 1.3f, 1.3f), new Color(GlowEdge.r, GlowEdge.g, GlowEdge.b, 0.35f));

            // The balls leave from the glowing top.
            var muzzle = new GameObject("Muzzle");
            muzzle.transform.SetParent(go.transform, false);
            muzzle.transform.localPosition = new Vector3(0f, 3.6f, 0f);
            var tower = muzzle.AddComponent<TowerBehaviour>();
            tower.m_sample = Resources.Load<GameObject>(BallPath);
            tower.fInterval = interval;
            return tower;
        }

        /// <summary>A wooden crate standing as a prop; its creation plays the sparkle effect.</summary>
        public static BoxBehaviour Box(string name, Vector3 feet, float yaw)
        {
            var go = new GameObject(name);
            go.transform.position = feet;
            go.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
            StageScenery.Block("Crate", go.transform, new Vector3(0f, 0.6f, 0f), new Vector3(1.2f, 1.2f, 1.2f), Crate);
            StageScenery.Shape("BandTop", go.transform, PrimitiveType.Cube, new Vector3(0f, 1.05f, 0f), new Vector3(1.24f, 0.12f, 1.24f), CrateBand);
            StageScenery.Shape("BandLow", go.transform, PrimitiveType.Cube, new Vector3(0f, 0.15f, 0f), new Vector3(1.24f, 0.12f, 1.24f), CrateBand);
            return go.AddComponent<BoxBehaviour>();
        }

        /// <summary>
        /// A rising popup: a big outlined word on a world canvas at <paramref name="at"/>, turned as
        /// <paramref name="facing"/> so that it faces the stage camera; <paramref name="scale"/> world units a pixel.
        /// </summary>
        public static ComeUp Popup(string name, string word, Vector3 at, Quaternion facing, float scale, Color color, bool active)
        {
            var root = UIObjects.Rect(name, null);
            root.layer = CLayerBase.Default;
            if (!active) root.SetActive(false);
            var rt = (RectTransform)root.transform;
            rt.sizeDelta = new Vector2(360f, 120f);
            rt.position = at;
            rt.rotation = facing;
            rt.localScale = new Vector3(scale, scale, scale);
            root.AddComponent<Canvas>().renderMode = RenderMode.WorldSpace;
            var label = UIObjects.Label("Word", root.transform, word, 96, color);
            label.gameObject.layer = CLayerBase.Default;
            label.fontStyle = FontStyle.Bold;
            label.raycastTarget = false;
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            var outline = label.gameObject.AddComponent<Outline>();
            outline.effectColor = new Color(0.1f, 0.08f, 0.2f, 1f);
            outline.effectDistance = new Vector2(4f, -4f);
            return root.AddComponent<ComeUp>();
        }

        /// <summary>The count-down text under the card: the stage clears when it runs out.</summary>
        public static TimerBehaviour CountDown(float seconds)
        {
            var root = UIObjects.ScreenCanvas("TimerCanvas", CanvasDepth.CONTENT_UI, takesTaps: false);
            var frame = UIObjects.SafeFrame(root);
            var plate = ViewLook.Rounded("TimerPlate", frame, new Vector2(0.5f, 1f), new Vector2(0f, -176f), new Vector2(170f, 62f), new Color(0.1f, 0.08f, 0.2f, 0.7f), 26f);
            plate.raycastTarget = false;
            var text = ViewLook.Title("Timer", plate.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(150f, 56f), "00:" + ((int)seconds).ToString("00", System.Globalization.CultureInfo.InvariantCulture), 40, Color.white);
            var timer = text.gameObject.AddComponent<TimerBehaviour>();
            timer.fTimeLeft = seconds;
            return timer;
        }
    }
}
