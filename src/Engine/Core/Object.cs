using System;
using System.Collections.Generic;
using System.Threading;

namespace Engine
{
    /// <summary>
    /// Base of everything the engine owns. A destroyed object reads as none: <c>x == null</c> and <c>!x</c>
    /// are true once its destruction has been carried out at the end of the frame. Never use <c>is null</c>,
    /// <c>?.</c> or <c>??</c> on engine objects.
    /// </summary>
    public partial class Object
    {
        static int s_nextId;
        int m_instanceId = Interlocked.Increment(ref s_nextId);
        string m_name = "";

        internal bool m_destroyed;
        internal bool m_destroyRequested;

        public virtual string name
        {
            get => m_name;
            set => m_name = value ?? "";
        }

        public int GetInstanceID() => m_instanceId;

        /// <summary>True until the object's destruction has been carried out.</summary>
        public virtual bool IsAlive() => !m_destroyed;

        internal virtual string DescribeForLog() => name;

        public override string ToString() => IsAlive() ? $"{name} ({GetType().Name})" : "null";

        public static bool operator ==(Object? a, Object? b)
        {
            bool aNone = a is null || !a.IsAlive();
            bool bNone = b is null || !b.IsAlive();
            if (aNone || bNone) return aNone && bNone;
            return ReferenceEquals(a, b);
        }

        public static bool operator !=(Object? a, Object? b) => !(a == b);

        public static implicit operator bool(Object? o) => o is not null && o.IsAlive();

        /// <summary>Copy of an asset (materials, meshes, textures); tree copies go through <see cref="Instantiate(Object)"/>.</summary>
        protected internal virtual Object CloneAsset()
        {
            var copy = (Object)MemberwiseClone();
            copy.ResetIdentity();
            return copy;
        }

        void ResetIdentity()
        {
            // MemberwiseClone copies the id; give the copy its own.
            m_instanceId = Interlocked.Increment(ref s_nextId);
            m_destroyed = false;
            m_destroyRequested = false;
        }

        // ---- destruction -------------------------------------------------------------------

        /// <summary>
        /// Marks the object for destruction. Lands at the end of the current frame (or after <paramref name="delay"/>
        /// seconds of scaled time); until then the object still answers. A second call does nothing.
        /// </summary>
        public static void Destroy(Object? obj, float delay = 0f)
        {
            if (!obj) return;
            var rt = EngineRuntime.Current;
            if (rt is null) { DestroyImmediate(obj); return; }
            rt.Destroyer.Request(obj!, delay);
        }

        /// <summary>Destroys at once. For tests and editor tools only: game code uses <see cref="Destroy"/>.</summary>
        public static void DestroyImmediate(Object? obj)
        {
            if (!obj) return;
            Destroyer.CarryOut(obj!);
        }

        /// <summary>Keeps a root object (or the root of a component's object) alive across scene loads. Lands now.</summary>
        public static void KeepAcrossScenes(Object? obj)
        {
            GameObject? go = obj as GameObject ?? (obj as Component)?.gameObjectOrNull;
            if (!go) return;
            EngineRuntime.RequireCurrent().Scenes.MoveToKeptScene(go!.transform.root.gameObject);
        }

        /// <summary>Alias kept for code written with the common engine name.</summary>
        public static void DontDestroyOnLoad(Object? obj) => KeepAcrossScenes(obj);

        // ---- finding -----------------------------------------------------------------------

        /// <summary>First component of type T among loaded scene objects, in scene then hierarchy order.</summary>
        public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
            FindLoaded(typeof(T), includeInactive, null) as T;

        public static Object? FindObjectOfType(Type type, bool includeInactive = false) => FindLoaded(type, includeInactive, null);

        public static T[] FindObjectsOfType<T>(bool includeInactive = false) where T : class
        {
            var all = new List<Object>();
            FindLoaded(typeof(T), includeInactive, all);
            var result = new T[all.Count];
            for (int i = 0; i < result.Length; i++) result[i] = (all[i] as T)!;
            return result;
        }

        public static Object[] FindObjectsOfType(Type type, bool includeInactive = false)
        {
            var all = new List<Object>();
            FindLoaded(type, includeInactive, all);
            return all.ToArray();
        }

        /// <summary>
        /// The first loaded object of the type (scenes in load order, the kept scene last; each tree depth-first
        /// in sibling order; inactive subtrees skipped unless asked), or, given a list, every one of them into it.
        /// Nothing on the way runs game code, so scenes, roots and components are read as they stand: a find
        /// allocates nothing (games call it every frame).
        /// </summary>
        static Object? FindLoaded(Type type, bool includeInactive, List<Object>? all)
        {
            var rt = EngineRuntime.Current;
            if (rt is null) return null;
            bool wantObjects = typeof(GameObject).IsAssignableFrom(type);
            var scenes = rt.Scenes.Scenes;
            for (int s = 0; s <= scenes.Count; s++)
            {
                var scene = s < scenes.Count ? scenes[s] : rt.Scenes.Kept;
                if (s < scenes.Count && !scene.isLoaded) continue;
                var roots = scene.m_roots;
                for (int r = 0; r < roots.Count; r++)
                {
                    var found = FindInTree(roots[r].m_transform, type, wantObjects, includeInactive, all);
                    if (found is not null) return found;
                }
            }
            return null;
        }

        static Object? FindInTree(Transform t, Type type, bool wantObjects, bool includeInactive, List<Object>? all)
        {
            var go = t.gameObject;
            if (!includeInactive && !go.activeSelf) return null;
            if (go)
            {
                if (wantObjects)
                {
                    if (type.IsInstanceOfType(go)) { if (all is null) return go; all.Add(go); }
                }
                else
                {
                    foreach (var comp in go.m_components)
                        if (comp && type.IsInstanceOfType(comp)) { if (all is null) return comp; all.Add(comp); }
                }
            }
            foreach (var child in t.m_children)
            {
                var found = FindInTree(child, type, wantObjects, includeInactive, all);
                if (found is not null) return found;
            }
            return null;
        }
    }
}
