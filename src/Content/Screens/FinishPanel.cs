using Engine.UI;
using Content.Scenes;
using Game.Rewards;
using Game.Screens;
using Pelgravine.Standard;

namespace Content.Screens
{
    /// <summary>
    /// The finish view: the score counting up, the multiplier bar with its swinging pin, the prize under the pin,
    /// a large claim button and a small no-thanks link that leaves without the prize. It is built into the clear
    /// view's panel, which it lengthens downward, and stands alone as the "Finish" template.
    /// </summary>
    internal static class FinishPanel
    {
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        // The clear panel keeps its top edge and grows down to hold the finish view.
        static readonly Vector2 PanelAt = new(0f, -54f);
        static readonly Vector2 PanelSize = new(440f, 620f);

        // Offsets from the middle of the screen; the middle itself stays open for the aim point.
        const float ScoreAt = -40f;
        const float BarAt = -112f;
        const float BarWidth = 400f;
        const float BarHeight = 60f;
        const float PrizeAt = -186f;
        const float ClaimAt = -266f;
        const float LinkAt = -334f;
        public const float PinSpeed = 2.5f;

        static readonly Color Frame = new(0.10f, 0.08f, 0.20f, 1f);
        static readonly Color LinkInk = new(0.42f, 0.44f, 0.58f, 1f);

        /// <summary>The multipliers left to right with their widths; they tile the bar from −W/2 to +W/2.</summary>
        static readonly (float value, float width, Color face)[] Sections =
        {
            (2f, 88f, new Color(0.22f, 0.52f, 0.98f, 1f)),
            (3f, 80f, new Color(0.20f, 0.78f, 0.30f, 1f)),
            (5f, 64f, new Color(0.93f, 0.24f, 0.26f, 1f)),
            (3f, 80f, new Color(0.20f, 0.78f, 0.30f, 1f)),
            (2f, 88f, new Color(0.22f, 0.52f, 0.98f, 1f)),
        };

        public static void Register() => Resources.Register(ViewFinish.Template, Template);

        /// <summary>Adds the finish view to the clear view's panel body (whose origin is the middle of the screen).</summary>
        public static void AddTo(Transform body)
        {
            var panel = body.parent as RectTransform;
            if (panel != null)
            {
                // Pivoted on the middle of the screen, so a panel that scales in never brings a line over the aim point.
                panel.sizeDelta = PanelSize;
                panel.pivot = new Vector2(0.5f, 0.5f - PanelAt.y / PanelSize.y);
                panel.anchoredPosition = Vector2.zero;
                ((RectTransform)body).anchoredPosition = -PanelAt;
            }
            Build(UIObjects.Rect("Finish", body).transform);
        }

        static GameObject Template()
        {
            var root = UIObjects.Stretched("Finish", null);
            ViewLook.Overlay(root.transform, ViewLook.Dim, true);
            var panel = ViewLook.Rounded("Panel", root.transform, Centre, PanelAt, PanelSize, ViewLook.Panel, 48f);
            ScreenMotion.ScaleIn(panel.gameObject);
            var body = ViewLook.Anchored("Body", panel.transform, Centre, -PanelAt, Vector2.zero);
            ViewLook.Title("Line", body.transform, Centre, new Vector2(0f, 120f), new Vector2(PanelSize.x - 40f, 60f), "STAGE COMPLETE", 40, ViewLook.Blue);
            Build(root.transform);
            return root;
        }

        static void Build(Transform view)
        {
            var finish = view.gameObject.AddComponent<ViewFinish>();
            finish.m_score = ViewLook.Title("Score", view, Centre, new Vector2(0f, ScoreAt), new Vector2(320f, 54f), "0", 46, ViewLook.Gold);

            ViewLook.Rounded("BarFrame", view, Centre, new Vector2(0f, BarAt), new Vector2(BarWidth + 14f, BarHeight + 14f), Frame, 16f);
            var bar = ViewLook.Anchored("Roulette", view, Centre, new Vector2(0f, BarAt), new Vector2(BarWidth, BarHeight));
            float left = -BarWidth * 0.5f;
            for (int i = 0; i < Sections.Length; i++)
            {
                var (value, width, face) = Sections[i];
                var go = UIObjects.Rect("Section" + (i + 1), bar.transform);
                var rect = (RectTransform)go.transform;
                rect.anchorMin = rect.anchorMax = Centre;
                rect.pivot = new Vector2(0f, 0.5f);
                rect.anchoredPosition = new Vector2(left, 0f);
                rect.sizeDelta = new Vector2(width, BarHeight);
                var image = go.AddComponent<Image>();
                image.color = face;
                image.raycastTarget = false;
                ViewLook.Title("Label", go.transform, Centre, new Vector2(0f, 1f), new Vector2(width - 8f, BarHeight - 10f), "x" + value.ToString(System.Globalization.CultureInfo.InvariantCulture), 32, Color.white);
                go.AddComponent<FinishRouletteSection>().fValue = value;
                left += width;
            }

            // The pin: a white needle in a dark edge standing out above and below the bar.
            var pin = ViewLook.Rounded("Pin", bar.transform, Centre, Vector2.zero, new Vector2(20f, BarHeight + 40f), Frame, 7f);
            ViewLook.Rounded("Needle", pin.transform, Centre, Vector2.zero, new Vector2(8f, BarHeight + 28f), Color.white, 4f);
            pin.gameObject.AddComponent<FinishRoulettePin>().fSpeed = PinSpeed;

            var roulette = bar.AddComponent<FinishRoulette>();
            var icon = ViewLook.Anchored("PrizeCoin", view, Centre, new Vector2(-118f, PrizeAt), new Vector2(50f, 50f)).AddComponent<Image>();
            icon.sprite = CoinArt.Coin();
            icon.preserveAspect = true;
            icon.raycastTarget = false;
            roulette.m_value = ViewLook.Title("Prize", view, Centre, new Vector2(14f, PrizeAt), new Vector2(190f, 54f), "0", 48, ViewLook.Gold);

            StageViewTemplates.Wire(ViewLook.BigButton<FinishRouletteButton>("Claim", view, Centre, new Vector2(0f, ClaimAt), new Vector2(300f, 88f), "CLAIM", ViewLook.Green, ViewLook.GreenDark));
            StageViewTemplates.Wire(NoThanks(view));
        }

        /// <summary>The next-stage button as a small text link: a clear hit area with the words in it.</summary>
        static ButtonNextStage NoThanks(Transform view)
        {
            var size = new Vector2(220f, 46f);
            var go = ViewLook.Anchored("NextStage", view, Centre, new Vector2(0f, LinkAt), size);
            var hit = go.AddComponent<Image>();
            // The panel's own white: the link reads as words alone, and the panel stays solid.
            hit.color = ViewLook.Panel;
            var button = go.AddComponent<Button>();
            button.targetGraphic = hit;
            ScreenMotion.PressFeedback(go, dropShadow: false);
            var label = ViewLook.Anchored("Label", go.transform, Centre, Vector2.zero, size).AddComponent<Text>();
            label.text = "No, thanks";
            label.fontSize = 28;
            label.color = LinkInk;
            label.alignment = TextAnchor.MiddleCenter;
            label.horizontalOverflow = HorizontalWrapMode.Overflow;
            label.raycastTarget = false;
            // The underline needs a font of its own to measure against.
            label.font = Font.Default;
            var underline = label.gameObject.AddComponent<Underline>();
            underline.UnderlineColor = LinkInk;
            underline.LineOffset = 1f;
            underline.LineThickness = 3f;
            return go.AddComponent<ButtonNextStage>();
        }
    }
}
