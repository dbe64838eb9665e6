/*
 * Assembles the chicken template in code: Build makes a plain root, hangs a scaled and turned Body
 * under it, and calls Shape once for each part with its place, size and colour. HostContent
 * registers Build as the factory behind the chicken's resource path. The parts are laid out in
 * Body's own units with the beak towards +z, so the one transform on Body sizes and turns them all
 * together.
 */
using Content.Art;
using Game.Behaviours;

namespace Content.Characters
{
    /// <summary>
    /// "Chicken": what a fallen host leaves where it stood, a plump white chicken of primitives that flashes white
    /// as it appears. Meshes only, so it never takes a shot meant for a rival.
    /// </summary>
    internal static class Chicken
    {
        static readonly Color Feathers = new(0.97f, 0.96f, 0.92f, 1f);
        /// <summary>
        /// Also paints the wattle.
        /// </summary>
        static readonly Color Comb = new(0.9f, 0.12f, 0.12f, 1f);
        /// <summary>
        /// Also paints the legs and feet.
        /// </summary>
        static readonly Color Beak = new(1f, 0.62f, 0.1f, 1f);
        static readonly Color Eye = new(0.06f, 0.06f, 0.08f, 1f);

        public static GameObject Build()
        {
            var root = new GameObject("Chicken");
            // The scale and turn sit on this child, so code that sets the root's position or
            // rotation does not overwrite them.
            var body = new GameObject("Body");
            body.transform.SetParent(root.transform, false);
            body.transform.localScale = new Vector3(1.6f, 1.6f, 1.6f);
            // It is placed unrotated: built facing back along z, it looks at the rifle.
            body.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);
            var t = body.transform;
            Shape(t, "Belly", PrimitiveType.Sphere, new Vector3(0f, 0.38f, 0f), new Vector3(0.5f, 0.44f, 0.62f), Feathers);
            Shape(t, "Tail", PrimitiveType.Sphere, new Vector3(0f, 0.52f, -0.3f), new Vector3(0.26f, 0.34f, 0.2f), Feathers);
            Shape(t, "WingL", PrimitiveType.Sphere, new Vector3(-0.25f, 0.4f, -0.02f), new Vector3(0.1f, 0.26f, 0.4f), Feathers);
            Shape(t, "WingR", PrimitiveType.Sphere, new Vector3(0.25f, 0.4f, -0.02f), new Vector3(0.1f, 0.26f, 0.4f), Feathers);
            Shape(t, "Head", PrimitiveType.Sphere, new Vector3(0f, 0.74f, 0.22f), new Vector3(0.3f, 0.3f, 0.3f), Feathers);
            // The highest part: its top is at 0.92 + 0.06 = 0.98, about 1.57 above the root once
            // Body's 1.6 scale applies.
            Shape(t, "Comb", PrimitiveType.Cube, new Vector3(0f, 0.92f, 0.22f), new Vector3(0.06f, 0.12f, 0.18f), Comb);
            Shape(t, "Wattle", PrimitiveType.Sphere, new Vector3(0f, 0.62f, 0.35f), new Vector3(0.06f, 0.1f, 0.06f), Comb);
            Shape(t, "Beak", PrimitiveType.Cube, new Vector3(0f, 0.72f, 0.4f), new Vector3(0.08f, 0.06f, 0.12f), Beak);
            // The eye's centre lies about 0.154 from the head's centre, just outside the head's
            // radius of 0.15, so roughly half of it shows.
            Shape(t, "EyeL", PrimitiveType.Sphere, new Vector3(-0.1f, 0.78f, 0.33f), new Vector3(0.05f, 0.05f, 0.05f), Eye);
            Shape(t, "EyeR", PrimitiveType.Sphere, new Vector3(0.1f, 0.78f, 0.33f), new Vector3(0.05f, 0.05f, 0.05f), Eye);
            Shape(t, "LegL", PrimitiveType.Cylinder, new Vector3(-0.1f, 0.09f, 0f), new Vector3(0.04f, 0.09f, 0.04f), Beak);
            Shape(t, "LegR", PrimitiveType.Cylinder, new Vector3(0.1f, 0.09f, 0f), new Vector3(0.04f, 0.09f, 0.04f), Beak);
            // The soles rest at the root's height: a cube 0.02 high centred at 0.01 spans 0 to
            // 0.02.
            Shape(t, "FootL", PrimitiveType.Cube, new Vector3(-0.1f, 0.01f, 0.05f), new Vector3(0.1f, 0.02f, 0.14f), Beak);
            Shape(t, "FootR", PrimitiveType.Cube, new Vector3(0.1f, 0.01f, 0.05f), new Vector3(0.1f, 0.02f, 0.14f), Beak);
            // Switched on in the template, so every copy flashes for its first second.
            root.AddComponent<DamageFlick>();
            return root;
        }

        /// <summary>
        /// Place and size are in the parent's units, not the world's.
        /// </summary>
        internal static void Shape(Transform parent, string name, PrimitiveType type, Vector3 at, Vector3 size, Color color)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            go.transform.localPosition = at;
            go.transform.localScale = size;
            go.AddComponent<MeshFilter>().sharedMesh = Mesh.Primitive(type);
            go.AddComponent<MeshRenderer>();
            Paint.Solid(go, color);
        }
    }
}
