using System.Collections.Generic;

namespace Engine
{
    /// <summary>A scene handle. It exists (not loaded) from the moment its load begins; it stays valid after unload (not loaded).</summary>
    public sealed class Scene
    {
        static int s_nextHandle;
        internal readonly List<GameObject> m_roots = new();

        internal Scene(string name, int buildIndex)
        {
            this.name = name;
            this.buildIndex = buildIndex;
            handle = ++s_nextHandle;
        }

        public string name { get; }
        /// <summary>Index in the build list, −1 for scenes made at run time.</summary>
        public int buildIndex { get; }
        public int handle { get; }
        public bool isLoaded { get; internal set; }
        internal bool isUnloaded { get; set; }
        public string path => "Scenes/" + name;
        public int rootCount => m_roots.Count;

        public bool IsValid() => !isUnloaded;

        public GameObject[] GetRootGameObjects()
        {
            m_roots.RemoveAll(g => g.m_destroyed);
            return m_roots.ToArray();
        }

        internal List<GameObject> RootsSnapshot() => new(m_roots);

        internal void AddRoot(GameObject go)
        {
            if (!m_roots.Contains(go)) m_roots.Add(go);
            go.m_scene = this;
        }

        internal void RemoveRoot(GameObject go)
        {
            m_roots.Remove(go);
            if (go.m_scene == this) go.m_scene = null;
        }

        public override string ToString() => $"{name} ({buildIndex})";
    }

    public enum LoadSceneMode { Single, Additive }
}
