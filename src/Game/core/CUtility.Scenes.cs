/*
 * Loads and unloads scenes by build index and reports completion through a callback. When there is
 * nothing to wait for, the callback runs at once, inside the call; otherwise the application
 * object's WaitThenCall receives the operation and the callback. Callers must therefore be ready
 * for the callback before LoadScene or UnloadScene has returned.
 */
using System;

namespace Game.Core
{
    public static partial class CUtility
    {
        /// <summary>The first loaded or loading scene with this build index; none when there is none.</summary>
        public static Scene GetScene(int index) => SceneManager.GetSceneByBuildIndex(index);

        public static void ActiveScene(Scene scene)
        {
            // The engine accepts only a loaded scene as the active one, so a scene still loading
            // is passed over.
            if (scene != null && scene.isLoaded) SceneManager.SetActiveScene(scene);
        }

        public static bool LoadScene(SceneIndex index, Action<object, object> callback, object wParam, object lParam) =>
            LoadScene((int)index, callback, wParam, lParam);

        /// <summary>Loads additively unless loaded; the callback gets the scene as <c>wParam</c> when none was given.</summary>
        public static bool LoadScene(int index, Action<object, object> callback, object wParam, object lParam)
        {
            var s = GetScene(index);
            if (s != null && s.isLoaded)
            {
                // False means that nothing was started and nothing was called: the scene was there
                // already and no callback was given.
                if (callback == null) return false;
                callback(wParam ?? s, lParam);
                return true;
            }
            var op = SceneManager.LoadSceneAsync(index, LoadSceneMode.Additive);
            if (callback == null) return true;
            // Looked up after the load has started, because a scene that is neither loading nor
            // loaded is not found by its index.
            if (wParam == null) wParam = GetScene(index);
            if (ApplicationBehaviourBase.IsStartup())
                ApplicationBehaviourBase.This.WaitThenCall(op, callback, wParam, lParam);
            return true;
        }

        public static void UnloadScene(Scene scene, Action<object, object> callback, object wParam, object lParam)
        {
            if (scene != null && scene.isLoaded)
            {
                var op = SceneManager.UnloadSceneAsync(scene);
                if (ApplicationBehaviourBase.IsStartup() && callback != null && op != null)
                    ApplicationBehaviourBase.This.WaitThenCall(op, callback, wParam, lParam);
                return;
            }
            // The scene is already gone, so the callback runs immediately.
            if (callback != null) callback(wParam, lParam);
        }
    }
}
