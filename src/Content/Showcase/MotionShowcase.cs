using Game.Behaviours;

namespace Content.Showcase
{
    /// <summary>A row of props that move, turn, shake and pulse by themselves, and a camera that zooms in and out.</summary>
    public static class MotionShowcase
    {
        public static void Build()
        {
            var root = new GameObject("MotionShowcase");

            var mover = Prop(root, PrimitiveType.Sphere, new Vector3(-0.8f, 1.7f, -4f), 0.4f, new Color(0.95f, 0.5f, 0.1f, 1f));
            var rotator = Prop(root, PrimitiveType.Cube, new Vector3(-0.7f, 2.6f, -4f), 0.4f, new Color(0.6f, 0.3f, 0.85f, 1f));
            var shaker = Prop(root, PrimitiveType.Cube, new Vector3(0.7f, 2.6f, -4f), 0.4f, new Color(0.15f, 0.7f, 0.75f, 1f));
            var scaler = Prop(root, PrimitiveType.Cylinder, new Vector3(0f, 2.6f, -4f), 0.2f, new Color(0.9f, 0.3f, 0.55f, 1f));

            var driver = root.AddComponent<MotionShowcaseDriver>();
            driver.mover = mover.AddComponent<TranslateBehaviour>();
            driver.rotator = rotator.AddComponent<RotationBehaviour>();
            driver.shaker = shaker.AddComponent<VibrateBehaviour>();
            driver.scaler = scaler.AddComponent<ScaleBehaviour>();
        }

        static GameObject Prop(GameObject root, PrimitiveType shape, Vector3 position, float size, Color color)
        {
            var go = Primitives.CreatePrimitive(shape);
            go.name = shape.ToString();
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = position;
            go.transform.localScale = new Vector3(size, size, size);
            var renderer = go.GetComponent<Renderer>();
            if (renderer != null) renderer.material = new Material(Shader.Default) { color = color };
            return go;
        }
    }
}
