using Engine.UI;

namespace Content.Scenes
{
    /// <summary>Small makers of interface objects for the scene builders.</summary>
    internal static class UIObjects
    {
        public const int UILayer = 5;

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
