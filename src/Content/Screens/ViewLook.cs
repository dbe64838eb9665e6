using Engine.UI;
using Content.Scenes;

namespace Content.Screens
{
    /// <summary>
    /// The look shared by the screens and views: strong colours, solid rounded panels over a dimmed screen, big
    /// pressable buttons, outlined titles that shrink to fit their box.
    /// </summary>
    internal static class ViewLook
    {
        /// <summary>The backdrop of a view that holds the screen: what lies behind it shows, too dark to read.</summary>
        public static readonly Color Dim = new(0.05f, 0.04f, 0.12f, 0.88f);
        public static readonly Color Ink = new(0.10f, 0.08f, 0.20f, 1f);
        public static readonly Color Gold = new(1f, 0.82f, 0.16f, 1f);
        public static readonly Color Green = new(0.20f, 0.78f, 0.30f, 1f);
        public static readonly Color GreenDark = new(0.09f, 0.45f, 0.16f, 1f);
        public static readonly Color Orange = new(1f, 0.55f, 0.12f, 1f);
        public static readonly Color OrangeDark = new(0.68f, 0.30f, 0.04f, 1f);
        public static readonly Color Red = new(0.93f, 0.24f, 0.26f, 1f);
        public static readonly Color RedDark = new(0.58f, 0.10f, 0.13f, 1f);
        public static readonly Color Blue = new(0.22f, 0.52f, 0.98f, 1f);
        public static readonly Color BlueDark = new(0.10f, 0.27f, 0.62f, 1f);
        public static readonly Color GoldDark = new(0.86f, 0.52f, 0.05f, 1f);
        public static readonly Color Panel = new(1f, 1f, 1f, 1f);
        /// <summary>The smallest size a title shrinks to when its text is longer than its box.</summary>
        public const int SmallestTitle = 18;

        /// <summary>A full-screen tint; a view that must hold the taps behind it makes it a ray target.</summary>
        public static Image Overlay(Transform parent, Color color, bool blocksTaps)
        {
            var go = UIObjects.Stretched("Overlay", parent);
            var image = go.AddComponent<Image>();
            image.color = color;
            image.raycastTarget = blocksTaps;
            return image;
        }

        /// <summary>An element anchored at a point of its parent (0..1 each way), centred there.</summary>
        public static GameObject Anchored(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
        {
            var go = UIObjects.Rect(name, parent);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = anchor;
            rt.anchorMax = anchor;
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = offset;
            rt.sizeDelta = size;
            return go;
        }

        public static Image Rounded(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, Color color, float radius)
        {
            var go = Anchored(name, parent, anchor, offset, size);
            var image = go.AddComponent<Image>();
            image.color = color;
            image.cornerRadius = radius;
            image.raycastTarget = false;
            return image;
        }

        /// <summary>
        /// A big outlined label that takes no taps. Its text is drawn at <paramref name="fontSize"/> when it fits
        /// the box and shrinks to fit when it does not (longer texts, such as a high level number).
        /// </summary>
        public static Text Title(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string text, int fontSize, Color color)
        {
            var go = Anchored(name, parent, anchor, offset, size);
            var label = go.AddComponent<Text>();
            label.text = text;
            label.fontSize = fontSize;
            label.fontStyle = FontStyle.Bold;
            label.color = color;
            label.alignment = TextAnchor.MiddleCenter;
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.resizeTextForBestFit = true;
            label.resizeTextMaxSize = fontSize;
            label.resizeTextMinSize = System.Math.Min(fontSize, SmallestTitle);
            label.raycastTarget = false;
            var outline = go.AddComponent<Outline>();
            outline.effectColor = Ink;
            outline.effectDistance = new Vector2(3f, -3f);
            return label;
        }

        /// <summary>
        /// A big rounded button: a darker base under the face makes it look raised. The toolkit's click is wired to
        /// the button component's click entry through a persistent listener.
        /// </summary>
        public static T BigButton<T>(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size, string text, Color face, Color edge)
            where T : Component
        {
            Rounded(name + "Base", parent, anchor, offset + new Vector2(0f, -10f), size, edge, size.y * 0.42f);
            var go = Anchored(name, parent, anchor, offset, size);
            var image = go.AddComponent<Image>();
            image.color = face;
            image.cornerRadius = size.y * 0.42f;
            var shine = Rounded("Shine", go.transform, new Vector2(0.5f, 0.78f), Vector2.zero, new Vector2(size.x - 36f, size.y * 0.22f), new Color(1f, 1f, 1f, 0.28f), size.y * 0.11f);
            shine.raycastTarget = false;
            Title("Label", go.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 2f), size, text, (int)(size.y * 0.42f), Color.white);
            var button = go.AddComponent<Button>();
            button.targetGraphic = image;
            ScreenMotion.PressFeedback(go);
            if (button is T self) return self;
            return go.AddComponent<T>();
        }
    }
}
