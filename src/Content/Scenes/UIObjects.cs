using Engine.UI;
using Game.Behaviours;

namespace Content.Scenes
{
    /// <summary>Small makers of interface objects for the scene builders.</summary>
    internal static class UIObjects
    {
        public const int UILayer = 5;

        /// <summary>The portrait screen the interface is laid out on, in canvas units.</summary>
        public static readonly Vector2 Reference = new(540f, 960f);

        /// <summary>
        /// A root canvas drawn by an interface camera of its own at the given depth, with a ray caster when it
        /// takes taps. Its scaler fits the whole <see cref="Reference"/> inside any window: a tall phone matches
        /// its width, a landscape window its height, so nothing laid out on the reference is ever cut off and a
        /// larger window only adds room at the edges the elements are anchored to. Every screen canvas uses the
        /// same scaler, so their units agree.
        /// </summary>
        public static GameObject ScreenCanvas(string name, CanvasDepth depth, int depthOffset = 0, bool takesTaps = true)
        {
            var root = Rect(name, null);
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = Reference;
            scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
            if (takesTaps) root.AddComponent<GraphicRaycaster>();
            var behaviour = root.AddComponent<CanvasBehaviour>();
            behaviour.nDepth = depth;
            behaviour.nDepthOffset = depthOffset;
            return root;
        }

        /// <summary>
        /// The canvas's safe-area frame, made here when the canvas has none yet, where its screen furniture goes
        /// so that no notch or system bar covers it. The canvas behaviour finds it and fits it to the safe area.
        /// </summary>
        public static Transform SafeFrame(GameObject canvas)
        {
            var frame = canvas.GetComponentInChildren<SafeAreaBehaviour>(true);
            if (frame != null) return frame.transform;
            var go = Stretched("SafeArea", canvas.transform);
            go.AddComponent<SafeAreaBehaviour>();
            return go.transform;
        }

        /// <summary>An element anchored at a point of its parent with a pivot of its own, placed there.</summary>
        public static GameObject Pinned(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size)
        {
            var go = Rect(name, parent);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = anchor;
            rt.anchorMax = anchor;
            rt.pivot = pivot;
            rt.anchoredPosition = position;
            rt.sizeDelta = size;
            return go;
        }

        public static GameObject Rect(string name, Transform parent)
        {
            var go = new GameObject(name, typeof(RectTransform)) { layer = UILayer };
            if (parent != null) go.transform.SetParent(parent, false);
            return go;
        }

        /// <summary>An element stretched over its whole parent.</summary>
        public static GameObject Stretched(string name, Transform parent)
        {
            var go = Rect(name, parent);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.one;
            rt.offsetMin = Vector2.zero;
            rt.offsetMax = Vector2.zero;
            return go;
        }

        public static Text Label(string name, Transform parent, string text, int size, Color color)
        {
            var go = Stretched(name, parent);
            var label = go.AddComponent<Text>();
            label.text = text;
            label.fontSize = size;
            label.color = color;
            label.alignment = TextAnchor.MiddleCenter;
            return label;
        }
    }
}
