using System;

namespace Engine
{
    /// <summary>Makes objects with a primitive mesh, a renderer with the default lit material and, once physics sets <see cref="ColliderFactory"/>, a collider.</summary>
    public static class Primitives
    {
        static Material? s_defaultMaterial;

        /// <summary>Set by physics: adds the collider that fits the primitive.</summary>
        public static Action<GameObject, PrimitiveType>? ColliderFactory { get; set; }

        /// <summary>The shared lit white material primitives start with.</summary>
        public static Material DefaultMaterial => s_defaultMaterial ? s_defaultMaterial! : (s_defaultMaterial = new Material(Shader.Default) { name = "Default-Material" });

        /// <summary>A new object named after the primitive in the active scene, with filter, renderer and (when physics is there) collider.</summary>
        public static GameObject CreatePrimitive(PrimitiveType type)
        {
            var go = new GameObject(type.ToString());
            go.AddComponent<MeshFilter>().sharedMesh = Mesh.Primitive(type);
            go.AddComponent<MeshRenderer>().sharedMaterial = DefaultMaterial;
            ColliderFactory?.Invoke(go, type);
            return go;
        }
    }

    /// <summary>The same as <see cref="Primitives.CreatePrimitive"/>.</summary>
    public static class GameObjectFactory
    {
        public static GameObject CreatePrimitive(PrimitiveType type) => Primitives.CreatePrimitive(type);
    }
}
