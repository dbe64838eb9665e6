using System;

namespace Engine
{
    public partial class Object
    {
        /// <summary>
        /// Copies an object (with its tree) or a component's object, or an asset. A tree copy lands in the active
        /// scene (or under <paramref name="parent"/>, keeping the original's local placement) and its creation steps
        /// run before this returns. The copy is named after its original with "(Clone)".
        /// </summary>
        public static T Instantiate<T>(T original) where T : Object => (T)InstantiateCore(original, null, null, null, false);

        public static T Instantiate<T>(T original, Transform? parent) where T : Object => (T)InstantiateCore(original, parent, null, null, false);

        public static T Instantiate<T>(T original, Transform? parent, bool instantiateInWorldSpace) where T : Object
            => (T)InstantiateCore(original, parent, null, null, instantiateInWorldSpace);

        /// <summary>Copies and places the copy at a world position and rotation.</summary>
        public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation) where T : Object
            => (T)InstantiateCore(original, null, position, rotation, false);

        public static T Instantiate<T>(T original, Vector3 position, Quaternion rotation, Transform? parent) where T : Object
            => (T)InstantiateCore(original, parent, position, rotation, false);

        public static Object Instantiate(Object original) => InstantiateCore(original, null, null, null, false);

        static Object InstantiateCore(Object original, Transform? parent, Vector3? position, Quaternion? rotation, bool worldSpace)
        {
            if (!original) throw new ArgumentException("the object to copy is none or destroyed", nameof(original));
            GameObject? source = original as GameObject ?? (original as Component)?.gameObjectOrNull;
            if (source is null) return original.CloneAsset();

            var root = TemplateCopier.CopyTree(source, original, out var wantedCopy);
            root.name = source.name + "(Clone)";
            var t = root.transform;
            // The copy is placed before it joins a scene, so its creation steps already see the final pose.
            if (parent != null)
            {
                if (position.HasValue || rotation.HasValue)
                    t.SetParentPlaced(parent, position ?? source.transform.position, rotation ?? source.transform.rotation, null);
                else if (worldSpace)
                    t.SetParentPlaced(parent, source.transform.position, source.transform.rotation, source.transform.lossyScale);
                else t.SetParentKeepLocal(parent);
            }
            else
            {
                if (source.transform.m_parent is not null)
                    t.SetWorldPoseRaw(source.transform.position, source.transform.rotation, source.transform.lossyScale);
                if (rotation.HasValue) t.rotation = rotation.Value;
                if (position.HasValue) t.position = position.Value;
                var scene = SceneRegistry.CreationScene();
                scene?.AddRoot(root);
                if (scene is not null) Lifecycle.Integrate(root);
            }
            return original is GameObject ? root : wantedCopy!;
        }
    }
}
