/*
 * Creates effect objects and keeps a list of them. The ON overloads make an instance through
 * CUtility, from a resource path or a given template, and pass it to Register, which makes sure it
 * has an EffectBehaviour and lists it. Clear destroys the listed effects, while Remove drops a
 * single one as it is destroyed. Instances are not kept for reuse.
 */
using System.Collections.Generic;
using Game.Behaviours;

namespace Game.Core
{
    /// <summary>Spawns effects from templates and lists the live ones so a stage start can remove them all.</summary>
    public static class CEffectPool
    {
        static readonly List<EffectBehaviour> effects = new();

        /// <summary>
        /// This is a view of the live list, not a snapshot: spawning or removing effects while
        /// enumerating it breaks the enumeration.
        /// </summary>
        public static IReadOnlyList<EffectBehaviour> Effects => effects;

        public static Transform ON(Transform parent, string path)
        {
            if (!CUtility.IsText(path)) return null;
            return Register(CUtility.Create(parent, path));
        }

        public static Transform ON(Vector3 position, string path)
        {
            if (!CUtility.IsText(path)) return null;
            // The cast gives null for a resource that is not a GameObject, so such a path spawns
            // nothing.
            var template = Resources.Load(path) as GameObject;
            if (template == null) return null;
            return ON(position, template);
        }

        public static Transform ON(Transform parent, GameObject template)
        {
            if (template == null) return null;
            return Register(CUtility.Create(parent, template));
        }

        public static Transform ON(Vector3 position, GameObject template)
        {
            if (template == null) return null;
            // Made at the root with the template's own rotation, then moved; listed once placed.
            var t = CUtility.Create((Transform)null, template);
            if (t != null) t.position = position;
            return Register(t);
        }

        public static Transform ON(Transform parent, Vector3 position, string path) =>
            ON(parent, position, Quaternion.identity, path);

        /// <summary>
        /// The angles are in degrees and become a quaternion before the shared overload is called.
        /// </summary>
        public static Transform ON(Transform parent, Vector3 position, Vector3 angles, string path) =>
            ON(parent, position, Rotation(angles), path);

        public static Transform ON(Transform parent, Vector3 position, Quaternion rotation, string path)
        {
            if (!CUtility.IsText(path)) return null;
            var template = Resources.Load(path) as GameObject;
            if (template == null) return null;
            return Register(CUtility.Create(parent, position, rotation, template));
        }

        public static Transform ON(Vector3 position, Vector3 angles, string path)
        {
            if (!CUtility.IsText(path)) return null;
            var template = Resources.Load(path) as GameObject;
            if (template == null) return null;
            return Register(CUtility.Create(position, Rotation(angles), template));
        }

        public static void Clear()
        {
            // Destruction lands after the frame, so the list does not change under this loop.
            foreach (var effect in effects.ToArray())
                if (effect != null) CUtility.Destroy(effect.gameObject);
            // Emptied at once, so when the destroyed effects later call Remove, they find no entry
            // and nothing happens.
            effects.Clear();
        }

        public static void Remove(EffectBehaviour effect)
        {
            // Called from the effect's destruction step, when it already reads as destroyed: match the reference.
            if (ReferenceEquals(effect, null)) return;
            int i = effects.FindIndex(e => ReferenceEquals(e, effect));
            // The index is -1 for an effect that was never listed or was already cleared.
            if (i >= 0) effects.RemoveAt(i);
        }

        static Quaternion Rotation(Vector3 degrees) => Quaternion.Euler(degrees);

        static Transform Register(Transform t)
        {
            // Returning the missing transform lets the ON overloads pass a failed creation
            // straight through to their caller.
            if (t == null) return t;
            var go = t.gameObject;
            if (go == null) return t;
            var effect = go.GetComponent<EffectBehaviour>();
            // The list holds EffectBehaviour components, so a template without one gets it here;
            // otherwise Clear could not reach the instance.
            if (effect == null) effect = go.AddComponent<EffectBehaviour>();
            effects.Add(effect);
            return t;
        }

        /// <summary>
        /// Only forgets the effects; unlike Clear, it destroys nothing.
        /// </summary>
        internal static void ResetStatics() => effects.Clear();
    }
}
