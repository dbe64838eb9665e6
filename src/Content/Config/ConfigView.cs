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

        static GameObject Build()
        {
            var root = UIObjects.Stretched("Config", null);
            ViewLook.Overlay(root.transform, ViewLook.Dim, true);
            ViewLook.Rounded("Panel", root.transform, Centre, new Vector2(0f, 0f), new Vector2(460f, 620f), ViewLook.Panel, 48f);
            ViewLook.Rounded("Ribbon", root.transform, Centre, new Vector2(0f, 290f), new Vector2(480f, 110f), ViewLook.Blue, 44f);
            ViewLook.Title("Title", root.transform, Centre, new Vector2(0f, 292f), new Vector2(460f, 100f), "SETTINGS", 64, Color.white);

            var content = Options(root.transform, out var scrollView);
            // Each switch stores "Not…": inverse shows the tick while the stored value is 0, that is while it is on.
            Row<ConfigOption>(content, "Sound", ConfigKey.sound, "SOUND");
            Row<ConfigVibrate>(content, "Vibration", ConfigKey.vibration, "VIBRATION");
            Row<ConfigBgsound>(content, "Bgsound", ConfigKey.bgsound, "MUSIC");
            // A template of its own, built hidden outside the content: the view collects only shown options, so
            // it is neither one of the switches nor saved.
            var sample = Row<ConfigOption>(scrollView.transform, "Option", "", "OPTION");
            sample.SetActive(false);
            scrollView.m_sample = sample;

            var privacy = ViewLook.BigButton<ButtonSetting>("Privacy", root.transform, Centre, new Vector2(0f, -160f), new Vector2(320f, 80f), "PRIVACY", ViewLook.Orange, ViewLook.OrangeDark);
            StageViewTemplates.Wire(privacy);
            var close = ViewLook.BigButton<ButtonClose>("Close", root.transform, Centre, new Vector2(0f, -260f), new Vector2(320f, 90f), "CLOSE", ViewLook.Green, ViewLook.GreenDark);
            StageViewTemplates.Wire(close);

            root.AddComponent<ViewConfig>();
            return root;
        }

        /// <summary>A clamped vertical scroll area over a column of rows; returns the column.</summary>
        static Transform Options(Transform parent, out ScrollViewBehaviour scrollView)
        {
            var area = ViewLook.Anchored("Options", parent, Centre, new Vector2(0f, 60f), new Vector2(420f, RowHeight * 3f + 12f));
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
            var option = box.AddComponent<T>();
            option.id = id;
            option.m_on = tick.gameObject;
            option.inverse = true;
            button.onClick.AddPersistentListener(option, nameof(ButtonBehaviour.OnClick));
            return row;
        }
    }
}
