/*
 * Builds the car counter shown over a track stage, wholly from code. Build makes the root canvas
 * with its scaling and depth, then hands its transform to Counter, which hangs the pill, a fixed
 * label and the count text below it. Nothing is returned or kept in fields, so each call creates
 * another canvas. TrackStage.Build calls it once the queues of cars are in place.
 */
using Content.Scenes;
using Engine.UI;
using Game.Behaviours;

namespace Content.Stages
{
    /// <summary>The track stage's own canvas: a pill under the stage card with "CARS" and the counter's "sent/total".</summary>
    public static class TrackInterface
    {
        static readonly Vector2 Reference = new Vector2(540f, 960f);
        /// <summary>
        /// Measured down to the pill's centre, because its pivot is the middle: with a height of 64
        /// it covers 132 to 196 units below the top edge.
        /// </summary>
        const float CounterFromTop = 164f;
        const float CounterHeight = 64f;

        public static void Build()
        {
            var root = UIObjects.Rect("TrackCanvas", null);
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = Reference;
            // Matching height alone keeps the vertical layout fixed: a screen 1920 pixels high
            // scales by 2 whatever its width.
            scaler.matchWidthOrHeight = 1f;
            root.AddComponent<GraphicRaycaster>();
            // Below the play canvas, so the stage views come over the counter.
            root.AddComponent<CanvasBehaviour>().nDepth = CanvasDepth.CONTENT_UI;
            Counter(root.transform);
        }

        static void Counter(Transform parent)
        {
            var pill = UIObjects.Rect("CarCounter", parent);
            var rt = (RectTransform)pill.transform;
            rt.anchorMin = new Vector2(0.5f, 1f);
            rt.anchorMax = new Vector2(0.5f, 1f);
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = new Vector2(0f, -CounterFromTop);
            rt.sizeDelta = new Vector2(210f, CounterHeight);
            var back = pill.AddComponent<Image>();
            back.color = new Color(0.08f, 0.06f, 0.18f, 0.65f);
            // Half of CounterHeight, which makes the ends full half circles; change the two
            // together.
            back.cornerRadius = 32f;
            back.raycastTarget = false;

            var label = Text(pill.transform, "Label", "CARS", 22, new Color(1f, 0.82f, 0.25f, 1f), new Vector2(0f, 0f), new Vector2(0.45f, 1f));
            label.alignment = TextAnchor.MiddleRight;

            var count = UIObjects.Rect("Count", pill.transform);
            var countRect = (RectTransform)count.transform;
            countRect.anchorMin = new Vector2(0.5f, 0f);
            countRect.anchorMax = new Vector2(1f, 1f);
            countRect.offsetMin = new Vector2(0f, 0f);
            // The count spans 105 to 192 of the pill's 210 units; the label ends at 94.5, leaving
            // a 10.5 gap.
            countRect.offsetMax = new Vector2(-18f, 0f);
            var text = count.AddComponent<Text>();
            text.text = "0/0";
            text.fontSize = 34;
            text.fontStyle = FontStyle.Bold;
            text.color = Color.white;
            text.alignment = TextAnchor.MiddleLeft;
            text.raycastTarget = false;
            count.AddComponent<TextBehaviour>();

            // Added last, when the Count child and its components already exist.
            pill.AddComponent<CounterBehaviour>();
        }

        /// <summary>
        /// The anchors are fractions of the parent, and zero offsets make the text fill exactly
        /// that share.
        /// </summary>
        static Text Text(Transform parent, string name, string value, int size, Color color, Vector2 min, Vector2 max)
        {
            var go = UIObjects.Rect(name, parent);
            var r = (RectTransform)go.transform;
            r.anchorMin = min;
            r.anchorMax = max;
            r.offsetMin = Vector2.zero;
            r.offsetMax = Vector2.zero;
            var text = go.AddComponent<Text>();
            text.text = value;
            text.fontSize = size;
            text.fontStyle = FontStyle.Bold;
            text.color = color;
            text.raycastTarget = false;
            return text;
        }
    }
}
