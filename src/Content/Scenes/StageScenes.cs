/*
 * Assembles a simple stage out of primitives. Build makes the stage component first, because the
 * end buttons take it as an argument, then adds a pale ground and one marker picked by the stage
 * number. Paint colours both shapes.
 */
using Game.Core;

namespace Content.Scenes
{
    /// <summary>Build scenes 3 to 6: a stage each, told apart by their shapes and colours until the real stages come.</summary>
    internal static class StageScenes
    {
        static readonly (PrimitiveType shape, Color color)[] Looks =
        {
            (PrimitiveType.Cube, new Color(0.9f, 0.25f, 0.2f, 1f)),
            (PrimitiveType.Sphere, new Color(0.2f, 0.75f, 0.3f, 1f)),
            (PrimitiveType.Cylinder, new Color(0.25f, 0.35f, 0.9f, 1f)),
            (PrimitiveType.Capsule, new Color(0.95f, 0.8f, 0.2f, 1f)),
        };

        public static void Build(int number)
        {
            var stage = new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            Content.Screens.StageEndButtons.Build(stage);

            var ground = Primitives.CreatePrimitive(PrimitiveType.Plane);
            ground.name = "Ground";
            ground.transform.localScale = new Vector3(2f, 1f, 2f);
            Paint(ground, new Color(0.85f, 0.85f, 0.8f, 1f));

            // The remainder wraps past the table's end: with four looks, 3 gives the capsule and 4
            // the cube again. A negative number would give a negative index and throw.
            var (shape, color) = Looks[number % Looks.Length];
            var marker = Primitives.CreatePrimitive(shape);
            marker.name = "Marker";
            marker.transform.position = new Vector3(0f, 1.2f, 0f);
            marker.transform.localScale = new Vector3(2f, 2f, 2f);
            Paint(marker, color);

            if (number == 2) Content.Showcase.MotionShowcase.Build();
        }

        static void Paint(GameObject go, Color color)
        {
            var renderer = go.GetComponent<Renderer>();
            if (renderer == null) return;
            // A new material per call keeps the marker's colour off the ground.
            renderer.material = new Material(Shader.Default) { color = color };
        }
    }
}
