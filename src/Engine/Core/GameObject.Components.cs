/*
 * Adds components to a game object and finds them on it, below it or above it. AddComponent checks
 * the type, builds the instance and passes it to Attach, which stores it in the object's ordered
 * component array and, when the object is live and active, runs its creation through Lifecycle at
 * once. The lookups read that same array in place and pass over entries marked destroyed, so a
 * component stops being found once its flag is set, even while its entry remains. Downward
 * searches recurse through m_children; upward ones follow m_parent to the root.
 */
using System;
using System.Collections.Generic;
using System.Reflection;

namespace Engine
{
    public partial class GameObject
    {
        /// <summary>
        /// Adds a component. On an object active in a loaded scene its creation and switched-on steps run before this
        /// returns; otherwise they wait until the object first becomes active.
        /// </summary>
        public T AddComponent<T>() where T : Component => (T)AddComponent(typeof(T));

        /// <summary>
        /// The result is not necessarily new: a request for Transform, or for a one-only type
        /// already present, gives back the existing component. A destroyed object or an unsuitable
        /// type throws before anything changes.
        /// </summary>
        public Component AddComponent(Type type)
        {
            if (m_destroyed) throw new InvalidOperationException($"AddComponent on destroyed object '{name}'");
            if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
                throw new ArgumentException($"{type.Name} is not a concrete component type", nameof(type));
            if (type == typeof(Transform)) return m_transform;
            if (type == typeof(RectTransform))
            {
                if (m_transform is RectTransform existing) return existing;
                return ReplaceTransformWithRect();
            }
            if (AllowsOneOnly(type))
            {
                // A component of a derived type satisfies this lookup too, so asking for a
                // one-only base type returns the derived instance.
                var existing = GetComponent(type);
                if (existing != null) return existing;
            }
            // nonPublic lets a type keep its parameterless constructor private; a type without one
            // throws here, before the component array is touched.
            var comp = (Component)Activator.CreateInstance(type, nonPublic: true)!;
            Attach(comp);
            return comp;
        }

        // Reading an attribute is reflection (microseconds and garbage each time): asked once per type.
        static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, bool> s_oneOnly = new();

        static bool AllowsOneOnly(Type type) =>
            s_oneOnly.GetOrAdd(type, static t => t.GetCustomAttribute<DisallowMultipleComponentAttribute>(true) is not null);

        /// <summary>
        /// The owner is set first because Lifecycle.Create, and the steps it runs, read it. On an
        /// object that is not live and active the component stays in state New, and Lifecycle.Step
        /// creates it when an activation reaches the object.
        /// </summary>
        internal void Attach(Component comp)
        {
            comp.m_gameObject = this;
            AddComponentEntry(comp);
            if (IsLiveAndActive) Lifecycle.Create(comp);
        }

        /// <summary>
        /// The rectangle takes over the old transform's slot, so [Transform, A, B] becomes
        /// [RectTransform, A, B] and the transform stays first. The old one is marked destroyed
        /// only after m_transform points at its replacement.
        /// </summary>
        RectTransform ReplaceTransformWithRect()
        {
            var old = m_transform;
            var rect = new RectTransform();
            rect.m_gameObject = this;
            rect.TakeHierarchyFrom(old);
            ReplaceComponentEntry(old, rect);
            m_transform = rect;
            old.m_destroyed = true;
            return rect;
        }

        /// <summary>
        /// Only the array entry goes, and later entries move down in order; no step runs from here
        /// and m_destroyed is left as it was.
        /// </summary>
        internal void RemoveComponent(Component comp) => RemoveComponentEntry(comp);

        public T? GetComponent<T>() where T : class
        {
            foreach (var c in m_components)
                if (c is T t && !c.m_destroyed) return t;
            return null;
        }

        public Component? GetComponent(Type type)
        {
            foreach (var c in m_components)
                if (type.IsInstanceOfType(c) && !c.m_destroyed) return c;
            return null;
        }

        public bool TryGetComponent<T>(out T? component) where T : class
        {
            component = GetComponent<T>();
            return component is not null;
        }

        public T[] GetComponents<T>() where T : class
        {
            // Counted first: most objects hold none of the asked kind, and those calls then allocate nothing.
            int n = 0;
            foreach (var c in m_components)
                if (c is T && !c.m_destroyed) n++;
            if (n == 0) return Array.Empty<T>();
            // Both passes apply the same test and no game code runs between them, so the matches
            // fill the array exactly.
            var result = new T[n];
            int i = 0;
            foreach (var c in m_components)
                if (c is T t && !c.m_destroyed) result[i++] = t;
            return result;
        }

        public void GetComponents<T>(List<T> results) where T : class
        {
            results.Clear();
            foreach (var c in m_components)
                if (c is T t && !c.m_destroyed) results.Add(t);
        }

        /// <summary>First match on this object or its descendants, depth-first; inactive objects skipped unless asked.</summary>
        public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
            includeInactive || activeInHierarchy ? FirstInTree<T>(m_transform, includeInactive) : null;

        /// <summary>
        /// activeInHierarchy covers the ancestors once here; the walk below then needs only each
        /// object's own flag.
        /// </summary>
        public Component? GetComponentInChildren(Type type, bool includeInactive = false) =>
            includeInactive || activeInHierarchy ? FirstInTree(m_transform, type, includeInactive) : null;

        public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        {
            if (!includeInactive && !activeInHierarchy) return Array.Empty<T>();
            var list = new List<T>();
            AllInTree(m_transform, includeInactive, list);
            return list.ToArray();
        }

        // The tree walks below go depth-first in sibling order, as EnumerateTree does, without its iterator and
        // stack: they run no game code, so the children are read as they stand.
        static T? FirstInTree<T>(Transform t, bool includeInactive) where T : class
        {
            var go = t.gameObject;
            if (!includeInactive && !go.m_activeSelf) return null;
            var c = go.GetComponent<T>();
            if (c is not null) return c;
            // Children come only after this object had no match: a root with children A (holding
            // A1) and B is searched as root, A, A1, B.
            foreach (var child in t.m_children)
            {
                var found = FirstInTree<T>(child, includeInactive);
                if (found is not null) return found;
            }
            return null;
        }

        static Component? FirstInTree(Transform t, Type type, bool includeInactive)
        {
            var go = t.gameObject;
            if (!includeInactive && !go.m_activeSelf) return null;
            var c = go.GetComponent(type);
            if (c is not null) return c;
            foreach (var child in t.m_children)
            {
                var found = FirstInTree(child, type, includeInactive);
                if (found is not null) return found;
            }
            return null;
        }

        static void AllInTree<T>(Transform t, bool includeInactive, List<T> into) where T : class
        {
            var go = t.gameObject;
            if (!includeInactive && !go.m_activeSelf) return;
            foreach (var c in go.m_components)
                if (c is T x && !c.m_destroyed) into.Add(x);
            foreach (var child in t.m_children) AllInTree(child, includeInactive, into);
        }

        /// <summary>First match on this object or its ancestors, nearest first; inactive objects skipped unless asked.</summary>
        public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
        {
            for (var t = m_transform; t is not null; t = t.m_parent)
            {
                var go = t.gameObject;
                // Skips rather than stops, because a switched-off child may have an active parent,
                // which still counts. The property climbs to the root each time, so a search
                // without a match on an active chain of four objects tests 4 + 3 + 2 + 1 = 10
                // flags.
                if (!includeInactive && !go.activeInHierarchy) continue;
                var c = go.GetComponent<T>();
                if (c is not null) return c;
            }
            return null;
        }

        /// <summary>
        /// Results run from this object outwards, in component order within each object; no match
        /// gives an empty array.
        /// </summary>
        public T[] GetComponentsInParent<T>(bool includeInactive = false) where T : class
        {
            var list = new List<T>();
            for (var t = m_transform; t is not null; t = t.m_parent)
            {
                var go = t.gameObject;
                if (!includeInactive && !go.activeInHierarchy) continue;
                foreach (var c in go.m_components)
                    if (c is T x && !c.m_destroyed) list.Add(x);
            }
            return list.ToArray();
        }
    }
}
