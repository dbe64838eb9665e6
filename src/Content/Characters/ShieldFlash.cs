using Game.Behaviours;

namespace Content.Characters
{
    /// <summary>"Effects/Shield": a short pale-blue flash of a bubble where a ball glanced off a host's shield.</summary>
    internal static class ShieldFlash
    {
        public const float FlashSeconds = 0.3f;

        public static GameObject Build()
        {
            var root = new GameObject("ShieldFlash");
            Chicken.Shape(root.transform, "Bubble", PrimitiveType.Sphere, Vector3.zero, new Vector3(1.3f, 1.3f, 0.5f), new Color(0.55f, 0.85f, 1f, 0.55f));
            Chicken.Shape(root.transform, "Core", PrimitiveType.Sphere, Vector3.zero, new Vector3(0.5f, 0.5f, 0.2f), new Color(0.9f, 0.97f, 1f, 0.8f));
            root.AddComponent<DestroyBehaviour>().delay = FlashSeconds;
            return root;
        }
    }
}
