/*
 * Builds a screen-space interface in one pass and keeps nothing in fields. Build creates the event
 * system, then the canvas, and hangs the title, badge, gauge and button on it through Element,
 * which holds the placing rule they share. The badge and the gauge's fill get sprites made here
 * from new textures. What goes on working after Build returns is the button's click listener,
 * which holds the count and the label it rewrites.
 */
using System;
using Engine.UI;

namespace Content.Demo
{
    /// <summary>The demonstration's interface: a title, an image, a filled gauge and a button that counts clicks.</summary>
    public static class DemoCanvas
    {
        public const string ClickTextName = "ClickText";
        public const string ButtonName = "ClickButton";

        public static void Build()
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();

            var canvasGo = new GameObject("Canvas", typeof(RectTransform));
            var canvas = canvasGo.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            var scaler = canvasGo.AddComponent<CanvasScaler>();
            // Sizes and offsets below are in units of a 540 by 960 portrait screen; a match of 0.5
            // weighs width and height equally when the real screen has another shape.
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = new Vector2(540f, 960f);
            scaler.matchWidthOrHeight = 0.5f;
            canvasGo.AddComponent<GraphicRaycaster>();
            var root = canvasGo.transform;

            var title = Element("Title", root, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(500f, 70f));
            var titleText = title.AddComponent<Text>();
            titleText.text = "Pocket Stages";
            titleText.fontSize = 44;
            titleText.fontStyle = FontStyle.Bold;
            titleText.alignment = TextAnchor.MiddleCenter;
            titleText.color = Color.white;

            var badge = Element("Badge", root, new Vector2(0f, 1f), new Vector2(70f, -160f), new Vector2(96f, 96f));
            var badgeImage = badge.AddComponent<Image>();
            badgeImage.sprite = MakeBadgeSprite();

            // At the reference width the back spans 140 to 480 (270 + 40, give or take 170), which
            // leaves 22 units beside the badge, whose right edge is at 118.
            var gaugeBack = Element("GaugeBack", root, new Vector2(0.5f, 1f), new Vector2(40f, -160f), new Vector2(340f, 40f));
            gaugeBack.AddComponent<Image>().color = new Color(0.12f, 0.14f, 0.2f, 0.85f);
            // The fill is 12 units smaller than the back each way, so a rim of 6 shows all round.
            // At 0.65 about 213 of its 328 units are drawn, from the left.
            var gaugeFill = Element("GaugeFill", gaugeBack.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(328f, 28f));
            var fill = gaugeFill.AddComponent<Image>();
            fill.color = new Color(0.35f, 0.92f, 0.35f);
            fill.sprite = MakeSolidSprite();
            fill.type = Image.Type.Filled;
            fill.fillMethod = Image.FillMethod.Horizontal;
            fill.fillOrigin = (int)Image.OriginHorizontal.Left;
            fill.fillAmount = 0.65f;

            var buttonGo = Element(ButtonName, root, new Vector2(0.5f, 0f), new Vector2(0f, 130f), new Vector2(300f, 96f));
            var buttonImage = buttonGo.AddComponent<Image>();
            buttonImage.color = new Color(1f, 0.55f, 0.1f);
            var button = buttonGo.AddComponent<Button>();
            button.targetGraphic = buttonImage;

            var label = Element(ClickTextName, buttonGo.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(300f, 96f));
            var labelText = label.AddComponent<Text>();
            labelText.text = "Clicks: 0";
            labelText.fontSize = 36;
            labelText.fontStyle = FontStyle.Bold;
            labelText.alignment = TextAnchor.MiddleCenter;
            labelText.color = Color.white;
            // The label covers the whole button, so it is left out of raycasts and pointer hits
            // land on the button's image.
            labelText.raycastTarget = false;

            // The listener captures this local, so each call of Build starts its own count at
            // zero, matching the label's first text.
            int clicks = 0;
            button.onClick.AddListener(() =>
            {
                clicks++;
                labelText.text = "Clicks: " + clicks.ToString(System.Globalization.CultureInfo.InvariantCulture);
            });
        }

        /// <summary>
        /// Both anchors share one point, so size is the element's full size and position runs from
        /// that point to its centre. Y grows upwards: elements hung from the top need a negative y,
        /// the button at the bottom a positive one.
        /// </summary>
        static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
        {
            var go = new GameObject(name, typeof(RectTransform));
            var rt = (RectTransform)go.transform;
            rt.SetParent(parent, false);
            rt.anchorMin = anchor;
            rt.anchorMax = anchor;
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.anchoredPosition = position;
            rt.sizeDelta = size;
            return go;
        }

        // A round badge: a yellow disc with a darker ring, drawn into a texture here.
        static Sprite MakeBadgeSprite()
        {
            const int size = 64;
            var tex = new Texture2D(size, size) { name = "DemoBadge" };
            var px = new Color32[size * size];
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    float dx = (x + 0.5f) / size - 0.5f, dy = (y + 0.5f) / size - 0.5f;
                    // Distance from the middle, doubled so that 1 is the texture's edge. Pixel
                    // (63, 32) gives about 0.98 and falls in the ring; the corner (0, 0) gives
                    // about 1.39 and stays clear.
                    float d = MathF.Sqrt(dx * dx + dy * dy) * 2f;
                    // Dividing by 0.8 stretches the yellow blend over the inner disc, so it
                    // reaches its darker end just where the ring begins.
                    Color c = d > 1f ? Color.clear : d > 0.8f ? new Color(0.85f, 0.35f, 0.05f) : Color.Lerp(new Color(1f, 0.95f, 0.4f), new Color(1f, 0.75f, 0.1f), d / 0.8f);
                    px[y * size + x] = c;
                }
            tex.SetPixels32(px);
            tex.Apply();
            return Sprite.Create(tex, new Rect(0f, 0f, size, size), new Vector2(0.5f, 0.5f), 100f);
        }

        static Sprite MakeSolidSprite()
        {
            var tex = new Texture2D(4, 4) { name = "DemoWhite" };
            return Sprite.Create(tex, new Rect(0f, 0f, 4f, 4f), new Vector2(0.5f, 0.5f), 100f);
        }
    }
}
