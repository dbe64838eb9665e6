using Content.Scenes;
using Content.Screens;
using Engine.UI;
using Game.Screens;

namespace Content.Config
{
    /// <summary>The "Config" view: sound, vibration and background-sound switches, the privacy button and a close button.</summary>
    public static class ConfigView
    {
        const string Path = "Config";
        static readonly Vector2 Centre = new(0.5f, 0.5f);

        public static void Register() => Resources.Register(Path, Build);

        static GameObject Build()
        {
            var root = UIObjects.Stretched("Config", null);
            ViewLook.Overlay(root.transform, ViewLook.Dim, true);
            ViewLook.Rounded("Panel", root.transform, Centre, new Vector2(0f, 0f), new Vector2(460f, 620f), ViewLook.Panel, 48f);
            ViewLook.Rounded("Ribbon", root.transform, Centre, new Vector2(0f, 290f), new Vector2(480f, 110f), ViewLook.Blue, 44f);
            ViewLook.Title("Title", root.transform, Centre, new Vector2(0f, 292f), new Vector2(460f, 100f), "SETTINGS", 64, Color.white);

            // Each switch stores "Not…": inverse shows the tick while the stored value is 0, that is while it is on.
            Option<ConfigOption>(root.transform, "Sound", ConfigKey.sound, "SOUND", 160f);
            Option<ConfigVibrate>(root.transform, "Vibration", ConfigKey.vibration, "VIBRATION", 50f);
            Option<ConfigBgsound>(root.transform, "Bgsound", ConfigKey.bgsound, "MUSIC", -60f);

            var privacy = ViewLook.BigButton<ButtonSetting>("Privacy", root.transform, Centre, new Vector2(0f, -160f), new Vector2(320f, 80f), "PRIVACY", ViewLook.Orange, ViewLook.OrangeDark);
            StageViewTemplates.Wire(privacy);
            var close = ViewLook.BigButton<ButtonClose>("Close", root.transform, Centre, new Vector2(0f, -260f), new Vector2(320f, 90f), "CLOSE", ViewLook.Green, ViewLook.GreenDark);
            StageViewTemplates.Wire(close);

            root.AddComponent<ViewConfig>();
            return root;
        }

        static void Option<T>(Transform parent, string name, string id, string label, float y) where T : ConfigOption
        {
            var text = ViewLook.Title(name + "Label", parent, Centre, new Vector2(-70f, y), new Vector2(240f, 70f), label, 40, ViewLook.Ink);
            // Dark letters on the white panel: an outline of the same ink would fill them in.
            var outline = text.GetComponent<Outline>();
            if (outline != null) outline.enabled = false;
            var box = ViewLook.Anchored(name, parent, Centre, new Vector2(140f, y), new Vector2(84f, 84f));
            var face = box.AddComponent<Image>();
            face.color = ViewLook.BlueDark;
            face.cornerRadius = 18f;
            var tick = ViewLook.Rounded("On", box.transform, Centre, Vector2.zero, new Vector2(56f, 56f), ViewLook.Green, 12f);
            tick.raycastTarget = false;
            var button = box.AddComponent<Button>();
            button.targetGraphic = face;
            var option = box.AddComponent<T>();
            option.id = id;
            option.m_on = tick.gameObject;
            option.inverse = true;
            button.onClick.AddPersistentListener(option, nameof(ButtonBehaviour.OnClick));
        }

        /// <summary>A round gear button at the top right of the main screen that opens the view.</summary>
        public static void BuildOpenButton(Transform mainScreen)
        {
            var open = ViewLook.BigButton<ButtonConfig>("ConfigButton", mainScreen, new Vector2(1f, 1f), new Vector2(-70f, -70f), new Vector2(96f, 96f), "SET", ViewLook.Blue, ViewLook.BlueDark);
            StageViewTemplates.Wire(open);
        }
    }
}
