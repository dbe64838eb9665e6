using System;

namespace Engine
{
    /// <summary>Scene loading by build index or name. Loads and unloads finish at frame phase 9 of a later frame.</summary>
    public static class SceneManager
    {
        /// <summary>Registers a scene of the build list; <paramref name="build"/> makes its objects when it loads.</summary>
        public static void RegisterBuildScene(int index, string name, Action<Scene> build) => SceneRegistry.Register(index, name, build);

        /// <summary>Empties the build list (tests, or a host that registers another content).</summary>
        public static void ClearBuildList() => SceneRegistry.ClearBuildList();

        public static int sceneCountInBuildSettings => SceneRegistry.BuildCount;

        static SceneRegistry Registry => EngineRuntime.RequireCurrent().Scenes;

        /// <summary>Loaded and loading scenes (not the kept-across-scenes one).</summary>
        public static int sceneCount => Registry.Scenes.Count;

        public static Scene GetSceneAt(int index) => Registry.Scenes[index];

        public static Scene GetActiveScene() => Registry.Active;

        /// <summary>Makes a loaded scene active (new root objects land in it). Refused for a scene still loading.</summary>
        public static bool SetActiveScene(Scene? scene) => Registry.SetActive(scene);

        /// <summary>First loaded or loading scene with this build index, or none.</summary>
        public static Scene? GetSceneByBuildIndex(int index)
        {
            foreach (var s in Registry.Scenes) if (s.buildIndex == index) return s;
            return null;
        }

        public static Scene? GetSceneByName(string name)
        {
            foreach (var s in Registry.Scenes) if (s.name == name) return s;
            return null;
        }

        /// <summary>Loads a scene at this frame's phase 9.</summary>
        public static void LoadScene(int index, LoadSceneMode mode = LoadSceneMode.Single) => Registry.BeginLoad(index, mode, immediate: true);
        public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => Registry.BeginLoad(name, mode, immediate: true);

        /// <summary>Begins a load that finishes no earlier than the next frame. An unknown index logs an error and answers a failed, done operation.</summary>
        public static AsyncOperation LoadSceneAsync(int index, LoadSceneMode mode = LoadSceneMode.Single) => Registry.BeginLoad(index, mode, immediate: false);
        public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Registry.BeginLoad(name, mode, immediate: false);

        /// <summary>Begins an unload; none when the scene is not loaded.</summary>
        public static AsyncOperation? UnloadSceneAsync(Scene? scene) => Registry.BeginUnload(scene);
        public static AsyncOperation? UnloadSceneAsync(int index) => Registry.BeginUnload(GetSceneByBuildIndex(index));
        public static AsyncOperation? UnloadSceneAsync(string name) => Registry.BeginUnload(GetSceneByName(name));

        public static event Action<Scene, LoadSceneMode>? sceneLoaded;
        public static event Action<Scene>? sceneUnloaded;

        internal static void RaiseLoaded(Scene s, LoadSceneMode mode)
        {
            if (sceneLoaded is null) return;
            foreach (Action<Scene, LoadSceneMode> one in sceneLoaded.GetInvocationList())
            {
                try { one(s, mode); }
                catch (Exception e) { Log.Exception(e, null, "sceneLoaded callback for " + s.name); }
            }
        }

        internal static void RaiseUnloaded(Scene s)
        {
            if (sceneUnloaded is null) return;
            foreach (Action<Scene> one in sceneUnloaded.GetInvocationList())
            {
                try { one(s); }
                catch (Exception e) { Log.Exception(e, null, "sceneUnloaded callback for " + s.name); }
            }
        }
        internal static void ResetEvents() { sceneLoaded = null; sceneUnloaded = null; }
    }
}
