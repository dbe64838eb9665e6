using Content.Art;
using Game.Behaviours;

namespace Content.Showcase
{
    /// <summary>
    /// Props that move, turn, shake and pulse by themselves around a stage's centre pad, and a camera that zooms
    /// in and out. They stand at the pad's edges so the middle of the view stays open.
    /// </summary>
    public static class MotionShowcase
    {
        /// <summary>Where the pad's centre lies on the ground and how far its edge is from there.</summary>
        public static readonly Vector3 PadCentre = new Vector3(0f, 0f, 2.4f);
        public const float PadRadius = 1.6f;

        static readonly Color Stone = new Color(0.93f, 0.92f, 0.88f, 1f);

        public static void Build()
        {
            var root = new GameObject("MotionShowcase");

            // Turning and shaking cubes sit on white pillars at the back corners of the pad.
            var left = PadCentre + new Vector3(-1.75f, 0f, 0.2f);
            var right = PadCentre + new Vector3(1.75f, 0f, 0.2f);
            Pillar(root, "PillarLeft", left);
            Pillar(root, "PillarRight", right);
            var rotator = Prop(root, PrimitiveType.Cube, left + new Vector3(0f, 1.05f, 0f), 0.55f, new Color(0.6f, 0.3f, 0.85f, 1f));
            var shaker = Prop(root, PrimitiveType.Cube, right + new Vector3(0f, 1.05f, 0f), 0.55f, new Color(0.15f, 0.7f, 0.75f, 1f));

            // The ball runs to and fro along the front of the pad, at the bottom of the open middle.
            var front = PadCentre + new Vector3(0f, 0.35f, -(PadRadius + 0.15f));
            var mover = Prop(root, PrimitiveType.Sphere, front + new Vector3(-1.4f, 0f, 0f), 0.5f, new Color(0.95f, 0.5f, 0.1f, 1f));

            // The post grows from its foot: it stands on a pivot at the pad's surface, which is what pulses.
            var pivot = new GameObject("PostPivot");
            pivot.transform.SetParent(root.transform, false);
            pivot.transform.localPosition = PadCentre + new Vector3(0f, 0.2f, 1.1f);
            pivot.transform.localScale = new Vector3(0.2f, 0.2f, 0.2f);
            var post = Primitives.CreatePrimitive(PrimitiveType.Cylinder);
            post.name = "Post";
            post.transform.SetParent(pivot.transform, false);
            post.transform.localPosition = new Vector3(0f, 1f, 0f);
            Paint.Solid(post, new Color(0.9f, 0.3f, 0.55f, 1f));

            var driver = root.AddComponent<MotionShowcaseDriver>();
            driver.moverLeft = front + new Vector3(-1.4f, 0f, 0f);
            driver.moverRight = front + new Vector3(1.4f, 0f, 0f);
            driver.pulseSmall = 0.2f;
            driver.pulseLarge = 0.4f;
            driver.mover = mover.AddComponent<TranslateBehaviour>();
            driver.rotator = rotator.AddComponent<RotationBehaviour>();
            driver.shaker = shaker.AddComponent<VibrateBehaviour>();
            driver.scaler = pivot.AddComponent<ScaleBehaviour>();
        }

        static void Pillar(GameObject root, string name, Vector3 foot)
        {
            var pillar = Primitives.CreatePrimitive(PrimitiveType.Cube);
            pillar.name = name;
            pillar.transform.SetParent(root.transform, false);
            pillar.transform.localPosition = foot + new Vector3(0f, 0.375f, 0f);
            pillar.transform.localScale = new Vector3(0.35f, 0.75f, 0.35f);
            Paint.Solid(pillar, Stone);
        }

        static GameObject Prop(GameObject root, PrimitiveType shape, Vector3 position, float size, Color color)
        {
            var go = Primitives.CreatePrimitive(shape);
            go.name = shape.ToString();
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = position;
            go.transform.localScale = new Vector3(size, size, size);
            Paint.Solid(go, color);
            return go;
        }

    }
}
