using System;
using System.Buffers;
using System.Collections.Generic;
using System.Text;

namespace Engine
{
    /// <summary>
    /// A scene object: name, tag, layer, own active flag, a transform (plain or rectangle) and ordered components.
    /// Made with <c>new</c> it lands in the active scene at once (or in the template or scene being built).
    /// </summary>
    public partial class GameObject : Object
    {
        // The components in order, the transform first: an array and a count rather than a list object, as a
        // template copy makes one of these per object.
        Component[] m_componentArray;
        int m_componentCount;
        internal Transform m_transform;
        internal Scene? m_scene;          // set on roots only; children take their root's
        bool m_activeSelf = true;
        byte m_layer;                     // 0..31: a byte keeps the object one slot smaller
        string m_tag = "Untagged";

        /// <summary>The components as they are now; steps that may add or remove components walk a snapshot instead.</summary>
        internal ReadOnlySpan<Component> m_components => new(m_componentArray, 0, m_componentCount);

        public GameObject() : this("GameObject") { }

        public GameObject(string name) : this(name, Array.Empty<Type>()) { }

        public GameObject(string name, params Type[] components)
            : this(name, Array.IndexOf(components, typeof(RectTransform)) >= 0, 1 + components.Length)
        {
            foreach (var t in components)
            {
                if (t == typeof(RectTransform) || t == typeof(Transform)) continue;
                AddComponent(t);
            }
        }

        /// <summary>An object with only its transform, room kept for <paramref name="components"/> components (copies know how many).</summary>
        internal GameObject(string name, bool rect, int components)
        {
            this.name = name;
            m_componentArray = new Component[Math.Max(1, components)];
            m_transform = rect ? new RectTransform() : new Transform();
            m_transform.m_gameObject = this;
            AddComponentEntry(m_transform);
            m_scene = SceneRegistry.CreationScene();
            m_scene?.AddRoot(this);
        }

        public Transform transform => m_transform;

        /// <summary>The scene this object lives in (its root's), or none for templates.</summary>
        public Scene? scene => transform.root.gameObject.m_scene;

        public int layer
        {
            get => m_layer;
            set => m_layer = value is >= 0 and <= 31 ? (byte)value : throw new ArgumentOutOfRangeException(nameof(value), "layer must be 0..31");
        }

        public string tag
        {
            get => m_tag;
            set => m_tag = string.IsNullOrEmpty(value) ? "Untagged" : value;
        }

        public bool CompareTag(string t) => m_tag == t;

        public bool activeSelf => m_activeSelf;

        /// <summary>Own flag and every ancestor's flag are on. Templates answer by their flags too.</summary>
        public bool activeInHierarchy
        {
            get
            {
                for (var t = m_transform; t is not null; t = t.m_parent)
                    if (!t.gameObject.m_activeSelf) return false;
                return true;
            }
        }

        /// <summary>The object belongs to a loaded scene (not a template, not a scene still being built).</summary>
        internal bool IsLive
        {
            get
            {
                var s = transform.root.gameObject.m_scene;
                return s is not null && s.isLoaded;
            }
        }

        internal bool IsLiveAndActive => !m_destroyed && activeInHierarchy && IsLive;

        /// <summary>Switches the object's own flag. Creation, switched-on and switched-off steps of the affected tree run now.</summary>
        public void SetActive(bool value)
        {
            if (m_destroyed || m_activeSelf == value) return;
            bool before = IsLiveAndActive;
            m_activeSelf = value;
            bool after = IsLiveAndActive;
            if (before != after) Lifecycle.OnActivationChanged(this, after);
        }

        internal void SetActiveRaw(bool value) => m_activeSelf = value;

        internal string GetPath()
        {
            var sb = new StringBuilder(name);
            for (var t = m_transform.m_parent; t is not null; t = t.m_parent) sb.Insert(0, t.gameObject.name + "/");
            return sb.ToString();
        }

        internal override string DescribeForLog() => GetPath();

        internal void AddComponentEntry(Component comp)
        {
            if (m_componentCount == m_componentArray.Length) Array.Resize(ref m_componentArray, m_componentCount * 2);
            m_componentArray[m_componentCount++] = comp;
        }

        internal void ReplaceComponentEntry(Component old, Component with) =>
            m_componentArray[Array.IndexOf(m_componentArray, old, 0, m_componentCount)] = with;

        internal void RemoveComponentEntry(Component comp)
        {
            int i = Array.IndexOf(m_componentArray, comp, 0, m_componentCount);
            if (i < 0) return;
            m_componentCount--;
            Array.Copy(m_componentArray, i + 1, m_componentArray, i, m_componentCount - i);
            m_componentArray[m_componentCount] = null!;
        }

        /// <summary>
        /// The components as they are now, in a pooled array of at least <paramref name="count"/> slots: steps run
        /// over it may add or remove components. Hand it back with <see cref="ReturnSnapshot"/> once the walk is done.
        /// </summary>
        internal Component[] RentComponentsSnapshot(out int count)
        {
            count = m_componentCount;
            var rented = ArrayPool<Component>.Shared.Rent(count);
            m_components.CopyTo(rented);
            return rented;
        }

        /// <summary>Returns an array from <see cref="RentComponentsSnapshot"/>, cleared so the pool holds no components.</summary>
        internal static void ReturnSnapshot(Component[] rented, int count)
        {
            Array.Clear(rented, 0, count);
            ArrayPool<Component>.Shared.Return(rented);
        }

        /// <summary>This object and its descendants, depth-first in sibling order; inactive subtrees skipped unless asked.</summary>
        internal IEnumerable<GameObject> EnumerateTree(bool includeInactive)
        {
            if (!includeInactive && !activeInHierarchy) yield break;
            var stack = new Stack<Transform>();
            stack.Push(m_transform);
            while (stack.Count > 0)
            {
                var t = stack.Pop();
                var go = t.gameObject;
                if (!includeInactive && !go.m_activeSelf) continue;
                yield return go;
                for (int i = t.m_children.Length - 1; i >= 0; i--) stack.Push(t.m_children[i]);
            }
        }

        // ---- static finding ------------------------------------------------------------

        /// <summary>An active object in a loaded scene by name, or by a path "a/b/c" from a root.</summary>
        public static GameObject? Find(string name)
        {
            var rt = EngineRuntime.Current;
            if (rt is null || string.IsNullOrEmpty(name)) return null;
            bool path = name.Contains('/');
            foreach (var scene in rt.Scenes.LoadedScenesSnapshot())
                foreach (var root in scene.RootsSnapshot())
                {
                    if (path)
                    {
                        string trimmed = name.TrimStart('/');
                        int slash = trimmed.IndexOf('/');
                        if (slash < 0) { if (root.name == trimmed && root.activeInHierarchy) return root; continue; }
                        if (root.name != trimmed[..slash] || !root.activeInHierarchy) continue;
                        var t = root.transform.Find(trimmed[(slash + 1)..]);
                        if (t != null && t.gameObject.activeInHierarchy) return t.gameObject;
                        continue;
                    }
                    foreach (var go in root.EnumerateTree(false))
                        if (go.name == name) return go;
                }
            return null;
        }

        public static GameObject? FindWithTag(string tag)
        {
            foreach (var go in FindGameObjectsWithTag(tag)) return go;
            return null;
        }

        public static GameObject? FindGameObjectWithTag(string tag) => FindWithTag(tag);

        public static GameObject[] FindGameObjectsWithTag(string tag)
        {
            var list = new List<GameObject>();
            var rt = EngineRuntime.Current;
            if (rt is null) return list.ToArray();
            foreach (var scene in rt.Scenes.LoadedScenesSnapshot())
                foreach (var root in scene.RootsSnapshot())
                    foreach (var go in root.EnumerateTree(false))
                        if (go.m_tag == tag) list.Add(go);
            return list.ToArray();
        }
    }
}
