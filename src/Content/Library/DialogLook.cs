using Content.Scenes;
using Content.Screens;
using Engine.UI;

namespace Content.Library
{
    /// <summary>
    /// The look of the library's dialogs, in the screens' own style: a dim backdrop that holds the taps, a white
    /// rounded panel under a coloured band, big raised buttons in a row that centres whichever of them show.
    /// </summary>
    internal static class DialogLook
    {
        public static readonly Vector2 Centre = new(0.5f, 0.5f);
        public static readonly Color Grey = new(0.62f, 0.66f, 0.76f, 1f);
        public static readonly Color GreyDark = new(0.38f, 0.41f, 0.52f, 1f);

        /// <summary>A dialog's root over the whole layer, with its own dim backdrop; built inactive.</summary>
        public static GameObject Root(string name, Transform parent)
        {
            var root = UIObjects.Stretched(name, parent);
            ViewLook.Overlay(root.transform, ViewLook.Dim, true);
            root.SetActive(false);
            return root;
        }

        /// <summary>A panel at the middle of the screen with a band of <paramref name="band"/> along its top; answers the panel.</summary>
        public static Transform Panel(string name, Transform parent, Vector2 size, Color band, Color bandEdge, float bandHeight = 96f)
        {
            var box = ViewLook.Anchored(name, parent, Centre, Vector2.zero, size);
            ViewLook.Rounded("Shadow", box.transform, Centre, new Vector2(0f, -12f), size, ViewLook.Ink, 44f);
            var panel = ViewLook.Rounded("Panel", box.transform, Centre, Vector2.zero, size, ViewLook.Panel, 44f);
            // A tap on the panel lands on it, not on the backdrop behind.
            panel.raycastTarget = true;
            float bandY = size.y * 0.5f - bandHeight * 0.5f + 4f;
            var bandSize = new Vector2(size.x + 16f, bandHeight);
            ViewLook.Rounded("BandEdge", box.transform, Centre, new Vector2(0f, bandY - 8f), bandSize, bandEdge, 40f);
            ViewLook.Rounded("Band", box.transform, Centre, new Vector2(0f, bandY), bandSize, band, 40f);
            return box.transform;
        }

        /// <summary>A title on the panel's band.</summary>
        public static Text BandTitle(string name, Transform panel, Vector2 size, string text, float bandHeight = 96f)
        {
            float bandY = size.y * 0.5f - bandHeight * 0.5f + 4f;
            return ViewLook.Title(name, panel, Centre, new Vector2(0f, bandY + 2f), new Vector2(size.x - 40f, bandHeight - 16f), text, 46, Color.white);
        }

        /// <summary>Dark wrapped text on the white panel, at <paramref name="offset"/> from its middle.</summary>
        public static Text Body(string name, Transform panel, Vector2 offset, Vector2 size, string text, int fontSize)
        {
            var go = ViewLook.Anchored(name, panel, Centre, offset, size);
            var label = go.AddComponent<Text>();
            label.text = text;
            label.fontSize = fontSize;
            label.fontStyle = FontStyle.Bold;
            label.color = ViewLook.Ink;
            label.alignment = TextAnchor.MiddleCenter;
            label.horizontalOverflow = HorizontalWrapMode.Wrap;
            label.resizeTextForBestFit = true;
            label.resizeTextMaxSize = fontSize;
            label.resizeTextMinSize = System.Math.Min(fontSize, ViewLook.SmallestTitle);
            label.raycastTarget = false;
            return label;
        }

        /// <summary>A row that centres its shown buttons, at <paramref name="offset"/> from the panel's middle.</summary>
        public static Transform ButtonRow(Transform panel, Vector2 offset, float width, float height)
        {
            var row = ViewLook.Anchored("Buttons", panel, Centre, offset, new Vector2(width, height + 12f));
            var layout = row.AddComponent<HorizontalLayoutGroup>();
            layout.childAlignment = TextAnchor.MiddleCenter;
            layout.spacing = 28f;
            layout.childControlWidth = false;
            layout.childControlHeight = false;
            layout.childForceExpandWidth = false;
            layout.childForceExpandHeight = false;
            return row.transform;
        }

        /// <summary>
        /// A raised button: the darker base is the button's own object, so hiding the button hides all of it;
        /// the face above it is what the press tints. <paramref name="label"/> answers the face's text.
        /// </summary>
        public static Button Press(string name, Transform parent, Vector2 size, string text, Color face, Color edge, out Text label)
        {
            var root = UIObjects.Rect(name, parent);
            var rt = (RectTransform)root.transform;
            rt.sizeDelta = size;
            var baseImage = root.AddComponent<Image>();
            baseImage.color = edge;
            baseImage.cornerRadius = size.y * 0.42f;
            var faceImage = ViewLook.Rounded("Face", root.transform, Centre, new Vector2(0f, 8f), size, face, size.y * 0.42f);
            ViewLook.Rounded("Shine", faceImage.transform, new Vector2(0.5f, 0.78f), Vector2.zero, new Vector2(size.x - 36f, size.y * 0.22f), new Color(1f, 1f, 1f, 0.28f), size.y * 0.11f);
            label = ViewLook.Title("Label", faceImage.transform, Centre, new Vector2(0f, 2f), size, text, (int)(size.y * 0.44f), Color.white);
            var button = root.AddComponent<Button>();
            button.targetGraphic = faceImage;
            ScreenMotion.PressFeedback(root);
            return button;
        }
    }
}
