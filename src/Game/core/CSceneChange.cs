/*
 * Starts a scene change by creating a changer object on the play canvas and handing it the target
 * scene and callback. The static changer field doubles as the busy flag: while it holds a live
 * changer, a further Change returns without passing on its callback. End switches the changer off
 * and clears the field, which lets the next change begin.
 */
using System;

namespace Game.Core
{
    /// <summary>Creates at most one scene changer at a time.</summary>
    public static class CSceneChange
    {
        public static SceneChangerBehaviour changer;

        /// <summary>
        /// Passes -1 as the scene, since this overload names none.
        /// </summary>
        public static void Change(Action<object, object> callback, object wParam, object lParam) =>
            Begin(-1, callback, wParam, lParam);

        public static void Change(SceneIndex scene, Action<object, object> callback, object wParam, object lParam) =>
            Begin((int)scene, callback, wParam, lParam);

        public static void Change(int scene, Action<object, object> callback, object wParam, object lParam) =>
            Begin(scene, callback, wParam, lParam);

        static void Begin(int scene, Action<object, object> callback, object wParam, object lParam)
        {
            if (changer != null) return;
            var root = CCanvas.Create("CaptureSceneChanger", CCanvas.Get());
            changer = root != null ? root.GetComponent<SceneChangerBehaviour>() : null;
            if (changer == null)
            {
                // A destroyed component only compares equal to null; storing a plain null lets go
                // of the reference.
                changer = null;
                Log.Error("Scene change: no changer could be made (play canvas or \"CaptureSceneChanger\" missing)");
                return;
            }
            changer.Set((SceneIndex)scene, callback, wParam, lParam);
        }

        public static void End()
        {
            if (changer == null) { changer = null; return; }
            changer.OFF();
            changer = null;
        }

        internal static void ResetStatics() => changer = null;
    }
}
