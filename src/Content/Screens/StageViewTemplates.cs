using Engine.UI;
using Content.Scenes;
using Game.Screens;

namespace Content.Screens
{
    /// <summary>The stage views copied under the play canvas: tap to start, clear (next stage) and failed (restart).</summary>
    internal static class StageViewTemplates
    {
        static readonly Vector2 Centre = new(0.5f, 0.5f);

        public static GameObject TabToStart()
        {
            var root = UIObjects.Stretched("TabToStart", null);
            // Nothing here takes taps: the tap anywhere is what starts the stage.
            ViewLook.Rounded("Band", root.transform, new Vector2(0.5f, 0.3f), Vector2.zero, new Vector2(460f, 130f), new Color(0.08f, 0.06f, 0.18f, 0.62f), 56f);
            ViewLook.Title("Tap", root.transform, new Vector2(0.5f, 0.3f), new Vector2(0f, 8f), new Vector2(440f, 80f), "TAP TO START", 54, ViewLook.Gold);
            ViewLook.Title("Hint", root.transform, new Vector2(0.5f, 0.3f), new Vector2(0f, -44f), new Vector2(440f, 30f), "tap anywhere or press space", 22, Color.white);
            root.AddComponent<ViewTabToStart>();
            return root;
        }

        public static GameObject Clear()
        {
            var root = ResultPanel("Clear", ViewLook.Gold, "CLEAR!", "Stars", "* * *", 80, ViewLook.Gold, "STAGE COMPLETE");
            Wire(ViewLook.BigButton<ButtonNextStage>("NextStage", root.transform, Centre, ButtonAt, ButtonSize, "NEXT", ViewLook.Green, ViewLook.GreenDark));
            root.AddComponent<ViewClear>();
            return root;
        }

        public static GameObject Failed()
        {
            var root = ResultPanel("Failed", ViewLook.Red, "FAILED", "Face", "X _ X", 70, ViewLook.Red, "TRY AGAIN!");
            Wire(ViewLook.BigButton<ButtonRestart>("Restart", root.transform, Centre, ButtonAt, ButtonSize, "RETRY", ViewLook.Orange, ViewLook.OrangeDark));
            root.AddComponent<ViewFailed>();
            return root;
        }

        static readonly Vector2 ButtonAt = new(0f, -120f);
        static readonly Vector2 ButtonSize = new(340f, 110f);

        // The clear and failed views share one layout: a dimmed screen, a panel under a coloured ribbon with the
        // title, a large mark and a line of text; the caller adds its button.
        static GameObject ResultPanel(string name, Color ribbon, string title, string markName, string mark, int markSize, Color markColour, string line)
        {
            var root = UIObjects.Stretched(name, null);
            ViewLook.Overlay(root.transform, ViewLook.Dim, true);
            ViewLook.Rounded("Panel", root.transform, Centre, new Vector2(0f, 40f), new Vector2(440f, 420f), ViewLook.Panel, 48f);
            ViewLook.Rounded("Ribbon", root.transform, Centre, new Vector2(0f, 230f), new Vector2(480f, 120f), ribbon, 44f);
            ViewLook.Title("Title", root.transform, Centre, new Vector2(0f, 232f), new Vector2(460f, 100f), title, 76, Color.white);
            ViewLook.Title(markName, root.transform, Centre, new Vector2(0f, 90f), new Vector2(420f, 90f), mark, markSize, markColour);
            ViewLook.Title("Line", root.transform, Centre, new Vector2(0f, 0f), new Vector2(420f, 50f), line, 34, ViewLook.Blue);
            return root;
        }

        /// <summary>The toolkit's click calls the button's click entry, as a designer would wire it.</summary>
        public static void Wire(ButtonBehaviour behaviour)
        {
            var button = behaviour.GetComponent<Button>();
            if (button != null) button.onClick.AddPersistentListener(behaviour, nameof(ButtonBehaviour.OnClick));
        }
    }
}
