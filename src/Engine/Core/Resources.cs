using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Templates and assets registered by the content under paths. A template is built once, on its first load,
    /// dormant (outside every scene, no steps run); copies are made with <see cref="Object.Instantiate(Object)"/>.
    /// </summary>
    public static class Resources
    {
        static readonly Dictionary<string, Func<Object?>> s_factories = new(StringComparer.Ordinal);
        static readonly Dictionary<string, Object?> s_built = new(StringComparer.Ordinal);

        /// <summary>Registers a factory; it runs on the first load of the path, inside a dormant scope.</summary>
        public static void Register(string path, Func<Object?> factory)
        {
            path = Normalize(path);
            s_factories[path] = factory;
            s_built.Remove(path);
        }

        /// <summary>Registers a ready asset (material, texture, clip, text).</summary>
        public static void RegisterAsset(string path, Object asset)
        {
            path = Normalize(path);
            s_factories[path] = () => asset;
            s_built[path] = asset;
        }

        public static bool Exists(string path) => s_factories.ContainsKey(Normalize(path));

        /// <summary>
        /// The object under the path, or none (also when it is of another kind). A component type answers the
        /// template's component. A text asset not registered under the path is read from the data folder (see
        /// <see cref="TextAsset.LoadFromFolder"/>).
        /// </summary>
        public static T? Load<T>(string path) where T : Object
        {
            if (typeof(T) == typeof(TextAsset) && !IsRegistered(path)) return LoadTextFile(path) as T;
            var obj = Load(path);
            if (obj is T t) return t;
            if (obj is GameObject go && typeof(Component).IsAssignableFrom(typeof(T))) return go.GetComponent<T>();
            return null;
        }

        public static Object? Load(string path)
        {
            if (string.IsNullOrEmpty(path)) return null;
            path = Normalize(path);
            if (s_built.TryGetValue(path, out var built)) return built ? built : null;
            if (!s_factories.TryGetValue(path, out var factory)) return null;
            Object? made;
            using (SceneRegistry.DormantScope())
            {
                try { made = factory(); }
                catch (Exception e) { Log.Exception(e, null, "building resource " + path); made = null; }
            }
            s_built[path] = made;
            return made;
        }

        public static Object? Load(string path, Type type)
        {
            if (type == typeof(TextAsset) && !IsRegistered(path)) return LoadTextFile(path);
            var obj = Load(path);
            return obj is not null && type.IsInstanceOfType(obj) ? obj : null;
        }

        /// <summary>All objects of a kind registered under a folder ("Weapons/Rifles"), in path order.</summary>
        public static T[] LoadAll<T>(string folder) where T : Object
        {
            folder = Normalize(folder).TrimEnd('/') + "/";
            var keys = new List<string>();
            foreach (var k in s_factories.Keys) if (k.StartsWith(folder, StringComparison.Ordinal)) keys.Add(k);
            keys.Sort(StringComparer.Ordinal);
            var list = new List<T>();
            foreach (var k in keys) { var o = Load<T>(k); if (o is not null) list.Add(o); }
            return list.ToArray();
        }

        public static IEnumerable<string> Paths => s_factories.Keys;

        /// <summary>Forgets every registration and built template (tests, host shutdown).</summary>
        public static void Clear()
        {
            s_factories.Clear();
            s_built.Clear();
        }

        /// <summary>Drops built templates so the next load rebuilds them (after a runtime reset).</summary>
        internal static void DropBuilt() => s_built.Clear();

        static bool IsRegistered(string? path) => !string.IsNullOrEmpty(path) && s_factories.ContainsKey(Normalize(path));

        static TextAsset? LoadTextFile(string? path) => string.IsNullOrEmpty(path) ? null : TextAsset.LoadFromFolder(Application.dataPath, path);

        static string Normalize(string path) => path.Replace('\\', '/').Trim();
    }
}
