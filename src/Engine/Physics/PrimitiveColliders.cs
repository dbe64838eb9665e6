/*
 * Registers a callback at module load that gives each new primitive a collider chosen by its type.
 * The runtime runs the module initializer without any call from engine code, and that stores `Add`
 * in `Primitives.ColliderFactory`.
 */
using System.Runtime.CompilerServices;

namespace Engine.Physics
{
    /// <summary>Gives primitives made by <see cref="Primitives.CreatePrimitive"/> the collider that fits them.</summary>
    internal static class PrimitiveColliders
    {
#pragma warning disable CA2255 // the engine assembly wires its own parts at load
        [ModuleInitializer]
#pragma warning restore CA2255
        internal static void Install()
        {
            // A factory that is already set is kept, so this one acts only as the default.
            if (Primitives.ColliderFactory is null) Primitives.ColliderFactory = Add;
        }

        internal static void Add(GameObject go, PrimitiveType type)
        {
            switch (type)
            {
                case PrimitiveType.Cube: go.AddComponent<BoxCollider>(); break;
                case PrimitiveType.Sphere: go.AddComponent<SphereCollider>(); break;
                case PrimitiveType.Capsule:
                // Cylinders share the capsule, so their collision ends are rounded; types not
                // listed take the mesh collider.
                case PrimitiveType.Cylinder: go.AddComponent<CapsuleCollider>(); break;
                default: go.AddComponent<MeshCollider>(); break;
            }
        }
    }
}
