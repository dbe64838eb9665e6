/*
 * Finds the current play scene's canvas and builds interface elements under it. The overloads
 * taking a path pass from canvas to parent transform, and CUtility makes the instance. They return
 * null when the path is unusable or no parent is found, so callers must test the result.
 */
using Game.Behaviours;

namespace Game.Core
{
    /// <summary>The play scene's interface canvas, and interface elements made from templates under it.</summary>
    public static class CCanvas
    {
        public static CanvasBehaviour Get()
        {
            var play = PlayBehaviourBase.This;
            if (play == null) return null;
            return play.uiCanvas != null ? play.uiCanvas : null;
        }

        public static Transform Create(string path)
        {
            if (!CUtility.IsText(path)) return null;
            return Create(path, Get());
        }

        public static Transform Create(string path, CanvasBehaviour canvas)
        {
            if (!CUtility.IsText(path)) return null;
            // A missing canvas is not an error yet: the play scene's own canvas is tried first.
            if (canvas == null) canvas = Get();
            if (canvas == null) return null;
            return Create(path, (Transform)canvas.Transform());
        }

        public static Transform Create(string path, Transform parent)
        {
            if (!CUtility.IsText(path) || parent == null) return null;
            return CUtility.Create(parent, path);
        }

        public static RectTransform Create(Vector3 position, string path)
        {
            if (!CUtility.IsText(path)) return null;
            var canvas = Get();
            if (canvas == null) return null;
            var t = CUtility.Create((Transform)canvas.Transform(), path);
            if (!(t is RectTransform rect)) return null;
            // Assigned after parenting and as a world position, not as an anchored offset.
            rect.position = position;
            return rect;
        }
    }
}
