using Content.Scenes;
using Content.Screens;
using Engine.UI;
using Game.Screens;

namespace Content.Config
{
    /// <summary>
    /// The "Config" view: the sound, vibration and background-sound switches as rows of a scroll view, with the
    /// privacy button and a close button below it.
    /// </summary>
    public static class ConfigView
    {
        const string Path = "Config";
        const float RowHeight = 96f;
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        static readonly Color Well = new(0.90f, 0.93f, 0.99f, 1f);

        public static void Register() => Resources.Register(Path, Build);

        // Offsets from the middle of the screen. The rows are placed so that the gap between the second and
        // the third label crosses the middle itself: no text of the view sits on the sniper's aim point.
        static readonly Vector2 PanelAt = new(0f, -24f);
        static readonly Vector2 PanelSize = new(460f, 720f);
        const float OptionsAt = 48f;

        static GameObject Build()
        {
            var root = UIObjects.Stretched("Config", null);
            ViewLook.Overlay(root.transform, ViewLook.Dim, true);
            var panel = ViewLook.Rounded("Panel", root.transform, Centre, PanelAt, PanelSize, ViewLook.Panel, 48f);
            // Children of the panel are placed from the screen's middle, like the panel itself.
            var body = UIObjects.Rect("Body", panel.transform);
            var bodyRect = (RectTransform)body.transform;
            bodyRect.anchorMin = bodyRect.anchorMax = Centre;
            bodyRect.anchoredPosition = -PanelAt;
            bodyRect.sizeDelta = Vector2.zero;

            float ribbonY = PanelAt.y + PanelSize.y * 0.5f - 6f;
            var ribbonSize = new Vector2(PanelSize.x + 20f, 110f);
            ViewLook.Rounded("RibbonEdge", body.transform, Centre, new Vector2(0f, ribbonY - 8f), ribbonSize, ViewLook.BlueDark, 44f);
            var ribbon = ViewLook.Rounded("Ribbon", body.transform, Centre, new Vector2(0f, ribbonY), ribbonSize, ViewLook.Blue, 44f);
            ViewLook.Title("Title", ribbon.transform, Centre, new Vector2(0f, 2f), new Vector2(ribbonSize.x - 40f, 96f), "SETTINGS", 64, Color.white);

            var content = Options(body.transform, out var scrollView);
            // Each switch stores "Not…": inverse shows the tick while the stored value is 0, that is while it is on.
            Row<ConfigOption>(content, "Sound", ConfigKey.sound, "SOUND");
            Row<ConfigVibrate>(content, "Vibration", ConfigKey.vibration, "VIBRATION");
            Row<ConfigBgsound>(content, "Bgsound", ConfigKey.bgsound, "MUSIC");
            // A template of its own, built hidden outside the content: the view collects only shown options, so
            // it is neither one of the switches nor saved.
            var sample = Row<ConfigOption>(scrollView.transform, "Option", "", "OPTION");
            sample.SetActive(false);
            scrollView.m_sample = sample;

            var privacy = ViewLook.BigButton<ButtonSetting>("Privacy", body.transform, Centre, new Vector2(0f, -158f), new Vector2(320f, 80f), "PRIVACY", ViewLook.Orange, ViewLook.OrangeDark);
            StageViewTemplates.Wire(privacy);
            var close = ViewLook.BigButton<ButtonClose>("Close", body.transform, Centre, new Vector2(0f, -325f), new Vector2(320f, 76f), "CLOSE", ViewLook.Green, ViewLook.GreenDark);
            StageViewTemplates.Wire(close);
            // Rating and quitting share a row inside the panel, clear of the tab bar below it.
            var rate = ViewLook.BigButton<CommonDialogLink>("RateApp", body.transform, Centre, new Vector2(-110f, -243f), new Vector2(200f, 70f), "RATE US", ViewLook.Gold, ViewLook.GoldDark);
            rate.GetComponent<Button>().onClick.AddPersistentListener(rate, nameof(CommonDialogLink.ShowRateApp));
            var quit = ViewLook.BigButton<CommonDialogLink>("Quit", body.transform, Centre, new Vector2(110f, -243f), new Vector2(200f, 70f), "QUIT", ViewLook.Red, ViewLook.RedDark);
            quit.GetComponent<Button>().onClick.AddPersistentListener(quit, nameof(CommonDialogLink.ShowExit));

            root.AddComponent<ViewConfig>();
            return root;
        }

        /// <summary>A clamped vertical scroll area over a column of rows; returns the column.</summary>
        static Transform Options(Transform parent, out ScrollViewBehaviour scrollView)
        {
            var area = ViewLook.Anchored("Options", parent, Centre, new Vector2(0f, OptionsAt), new Vector2(420f, RowHeight * 3f + 12f));
            var well = area.AddComponent<Image>();
            well.color = Well;
            well.cornerRadius = 28f;
            area.AddComponent<RectMask2D>();
            var scroll = area.AddComponent<ScrollRect>();
            scroll.horizontal = false;
            scroll.vertical = true;
            scroll.movementType = ScrollRect.MovementType.Clamped;

            var content = UIObjects.Rect("Content", area.transform);
            var rt = (RectTransform)content.transform;
            rt.anchorMin = new Vector2(0f, 1f);
            rt.anchorMax = Vector2.one;
            rt.pivot = new Vector2(0.5f, 1f);
            rt.sizeDelta = Vector2.zero;
            var column = content.AddComponent<VerticalLayoutGroup>();
            column.padding = new RectOffset(0, 0, 6, 6);
            column.childControlHeight = false;
            column.childForceExpandHeight = false;
            content.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
            scroll.content = rt;

            scrollView = area.AddComponent<ScrollViewBehaviour>();
            return content.transform;
        }

        /// <summary>One switch: its label on the left, a tick box on the right that is the option's button.</summary>
        static GameObject Row<T>(Transform parent, string name, string id, string label) where T : ConfigOption
        {
            var row = UIObjects.Rect(name + "Row", parent);
            var rowRect = (RectTransform)row.transform;
            rowRect.sizeDelta = new Vector2(0f, RowHeight);
            row.AddComponent<ScrollViewItem>();

            var text = ViewLook.Title(name + "Label", row.transform, Centre, new Vector2(-70f, 0f), new Vector2(240f, 70f), label, 40, ViewLook.Ink);
            // Dark letters on the light panel: an outline of the same ink would fill them in.
            var outline = text.GetComponent<Outline>();
            if (outline != null) outline.enabled = false;
            var box = ViewLook.Anchored(name, row.transform, Centre, new Vector2(140f, 0f), new Vector2(84f, 84f));
            var face = box.AddComponent<Image>();
            face.color = ViewLook.BlueDark;
            face.cornerRadius = 18f;
            var tick = ViewLook.Rounded("On", box.transform, Centre, Vector2.zero, new Vector2(56f, 56f), ViewLook.Green, 12f);
            tick.raycastTarget = false;
            var button = box.AddComponent<Button>();
            button.targetGraphic = face;
            ScreenMotion.PressFeedback(box);
            var option = box.AddComponent<T>();
            option.id = id;
            option.m_on = tick.gameObject;
            option.inverse = true;
            button.onClick.AddPersistentListener(option, nameof(ButtonBehaviour.OnClick));
            return row;
        }
    }
}
