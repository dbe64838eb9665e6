using Engine.UI;
using Content.Scenes;
using Game.Behaviours;
using Game.Screens;

namespace Content.Screens
{
    /// <summary>
    /// A stage kind's card: one short line on a strip that slides in from a screen edge at the stage's first frame,
    /// with a button that slides it away. Each stage kind's builder calls <see cref="Build"/> once with its line.
    /// </summary>
    public static class StageCard
    {
        public const float CardHeight = 104f;
        public const string ButtonText = "GOT IT";

        static readonly Vector2 Centre = new(0.5f, 0.5f);
        static readonly Color Stripe = ViewLook.Gold;

        /// <summary>
        /// The card on a canvas of its own whose scaler matches the play canvas, so that one canvas width to either
        /// side is just off screen; over the stage's own interface, under the stage views.
        /// </summary>
        public static SlideViewBehaviour Build(string line, SlideDirection from)
        {
            var root = UIObjects.ScreenCanvas("CardCanvas", CanvasDepth.CONTENT_UI, depthOffset: 1);

            // Across the top of the screen, above the level label and clear of the play area, with a margin each
            // side of a portrait screen and as wide on a wider one, so a shift by the canvas width takes it wholly
            // off screen.
            var card = UIObjects.Pinned("Card", UIObjects.SafeFrame(root), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f),
                new Vector2(0f, -16f), new Vector2(UIObjects.Reference.x - 40f, CardHeight));

            // The strip takes no taps: a tap beside the button still starts the stage.
            var shadow = Stretch(card.transform, "Shadow", new Vector2(0f, -8f), new Vector2(0f, -8f));
            Fill(shadow, new Color(0.05f, 0.04f, 0.12f, 0.35f), 30f);
            Fill(Stretch(card.transform, "Face", Vector2.zero, Vector2.zero), ViewLook.Panel, 30f);
            var stripe = ViewLook.Anchored("Stripe", card.transform, new Vector2(0f, 0.5f), new Vector2(18f, 0f), new Vector2(10f, CardHeight - 32f));
            Fill(stripe, Stripe, 6f);

            var text = Stretch(card.transform, "Line", new Vector2(40f, 10f), new Vector2(-160f, -10f)).AddComponent<Text>();
            text.text = line;
            text.fontSize = 24;
            text.fontStyle = FontStyle.Bold;
            text.color = ViewLook.Ink;
            text.alignment = TextAnchor.MiddleLeft;
            text.resizeTextForBestFit = true;
            text.resizeTextMinSize = 18;
            text.resizeTextMaxSize = 24;
            text.raycastTarget = false;

            var slide = card.AddComponent<SlideViewBehaviour>();
            slide.nDirection = from;

            var button = ViewLook.BigButton<Button>("Dismiss", card.transform, new Vector2(1f, 0.5f), new Vector2(-78f, 5f), new Vector2(124f, 68f), ButtonText, ViewLook.Green, ViewLook.GreenDark);
            button.onClick.AddPersistentListener(slide, nameof(SlideViewBehaviour.Out), (int)SlideDirection.NOTHING);
            return slide;
        }

        static GameObject Stretch(Transform parent, string name, Vector2 offsetMin, Vector2 offsetMax)
        {
            var go = UIObjects.Stretched(name, parent);
            var rt = (RectTransform)go.transform;
            rt.offsetMin = offsetMin;
            rt.offsetMax = offsetMax;
            return go;
        }

        static void Fill(GameObject go, Color color, float radius)
        {
            var image = go.AddComponent<Image>();
            image.color = color;
            image.cornerRadius = radius;
            image.raycastTarget = false;
        }
    }
}
