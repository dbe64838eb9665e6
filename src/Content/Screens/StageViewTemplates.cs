using Engine.UI;
using Content.Scenes;
using Game.Screens;

namespace Content.Screens
{
    /// <summary>
    /// The stage views copied under the play canvas: tap to start, clear (next stage) and failed (restart). Each
    /// result view is copied last under the canvas, so it draws over the tap-to-start view and everything else
    /// there, and its dimmed backdrop spans the whole screen and takes every tap.
    /// </summary>
    internal static class StageViewTemplates
    {
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        
        public static GameObject TabToStart()
        {
            var root = UIObjects.Stretched("TabToStart", null);
            // Nothing here takes taps: the tap anywhere is what starts the stage. The band stands in the bottom
            // stack, over the stages' own buttons and under the open middle of the screen.
            var size = new Vector2(460f, ScreenLayout.TapHeight);
            var band = ViewLook.Rounded("Band", root.transform, new Vector2(0.5f, 0f), new Vector2(0f, ScreenLayout.TapFromBottom), size, new Color(0.08f, 0.06f, 0.18f, 0.72f), size.y * 0.45f);
            ScreenMotion.Blink(ViewLook.Title("Tap", band.transform, Centre, new Vector2(0f, 14f), new Vector2(size.x - 44f, 60f), "TAP TO START", 50, ViewLook.Gold).gameObject);
            ViewLook.Title("Hint", band.transform, Centre, new Vector2(0f, -30f), new Vector2(size.x - 60f, 28f), "tap anywhere or press space", 22, Color.white);
            root.AddComponent<ViewTabToStart>();
            return root;
        }

        public static GameObject Clear()
        {
            var (root, panel) = ResultPanel("Clear", ViewLook.Gold, ViewLook.GoldDark, "CLEAR!", "STAGE COMPLETE");
            // Three filled stars in an arc, the middle one larger and higher.
            var marks = UIObjects.Rect("Stars", panel);
            var star = ResultArt.Star(ViewLook.Gold, ViewLook.GoldDark);
            Mark(marks.transform, "Star1", star, new Vector2(-118f, MarkAt - 14f), 92f);
            Mark(marks.transform, "Star2", star, new Vector2(0f, MarkAt + 4f), 120f);
            Mark(marks.transform, "Star3", star, new Vector2(118f, MarkAt - 14f), 92f);
            FinishPanel.AddTo(panel);
            root.AddComponent<ViewClear>();
            return root;
        }

        public static GameObject Failed()
        {
            var (root, panel) = ResultPanel("Failed", ViewLook.Red, ViewLook.RedDark, "FAILED", "TRY AGAIN!");
            Mark(panel, "Face", ResultArt.Face(ViewLook.Red, ViewLook.RedDark, Color.white), new Vector2(0f, MarkAt - 4f), 116f);
            Wire(ViewLook.BigButton<ButtonRestart>("Restart", panel, Centre, ButtonAt, ButtonSize, "RETRY", ViewLook.Orange, ViewLook.OrangeDark));
            root.AddComponent<ViewFailed>();
            return root;
        }

        // Offsets from the middle of the screen. The panel's marks, line and button leave a gap across the
        // middle itself, so no text of a result view ever sits on the sniper's aim point.
        static readonly Vector2 PanelAt = new(0f, 41f);
        static readonly Vector2 PanelSize = new(440f, 430f);
        const float RibbonHeight = 120f;
        const float MarkAt = 126f;
        const float LineAt = 44f;
        static readonly Vector2 ButtonAt = new(0f, -86f);
        static readonly Vector2 ButtonSize = new(340f, 110f);

        // The clear and failed views share one layout: a dimmed screen, a solid panel under a coloured ribbon
        // with the title, a large mark and a line of text; the caller adds the mark and its button to the panel.
        // Positions inside the panel are given from the screen's middle, like the panel's own.
        static (GameObject root, Transform panel) ResultPanel(string name, Color ribbon, Color ribbonEdge, string title, string line)
        {
            var root = UIObjects.Stretched(name, null);
            ViewLook.Overlay(root.transform, ViewLook.Dim, true);
            var panel = ViewLook.Rounded("Panel", root.transform, Centre, PanelAt, PanelSize, ViewLook.Panel, 48f);
            ScreenMotion.ScaleIn(panel.gameObject);
            var body = UIObjects.Rect("Body", panel.transform);
            var bodyRect = (RectTransform)body.transform;
            bodyRect.anchorMin = bodyRect.anchorMax = Centre;
            bodyRect.anchoredPosition = -PanelAt;
            bodyRect.sizeDelta = Vector2.zero;

            // The ribbon stands a little wider than the panel across its top edge, its darker rim under it.
            var ribbonSize = new Vector2(PanelSize.x + 40f, RibbonHeight);
            float ribbonY = PanelAt.y + PanelSize.y * 0.5f - 6f;
            ViewLook.Rounded("RibbonEdge", body.transform, Centre, new Vector2(0f, ribbonY - 8f), ribbonSize, ribbonEdge, 44f);
            var band = ViewLook.Rounded("Ribbon", body.transform, Centre, new Vector2(0f, ribbonY), ribbonSize, ribbon, 44f);
            ViewLook.Title("Title", band.transform, Centre, new Vector2(0f, 2f), new Vector2(ribbonSize.x - 40f, RibbonHeight - 20f), title, 76, Color.white);
            ViewLook.Title("Line", body.transform, Centre, new Vector2(0f, LineAt), new Vector2(PanelSize.x - 40f, 50f), line, 36, ViewLook.Blue);
            return (root, body.transform);
        }

        static void Mark(Transform parent, string name, Sprite sprite, Vector2 at, float size)
        {
            var image = ViewLook.Anchored(name, parent, Centre, at, new Vector2(size, size)).AddComponent<Image>();
            image.sprite = sprite;
            image.preserveAspect = true;
            image.raycastTarget = false;
        }

        /// <summary>The toolkit's click calls the button's click entry, as a designer would wire it.</summary>
        public static void Wire(ButtonBehaviour behaviour)
        {
            var button = behaviour.GetComponent<Button>();
            if (button != null) button.onClick.AddPersistentListener(behaviour, nameof(ButtonBehaviour.OnClick));
        }
    }
}
