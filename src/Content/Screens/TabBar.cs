using Engine.UI;
using Content.Scenes;
using Game.Behaviours;
using Game.Screens;

namespace Content.Screens
{
    /// <summary>
    /// The main screen's tab bar at its foot: PLAY (the default) and MORE on the left, SETTINGS on the right, and between
    /// them the preview spot that shows the selected tab's picture. Each tab's click selects it and shows its
    /// picture; SETTINGS also opens the settings view. The bar spans the screen's foot; its tabs keep to a row as
    /// wide as a portrait screen in its middle, so a wide window does not stretch them. Another screen's tab is made
    /// with <see cref="Tab"/>.
    /// </summary>
    public static class TabBar
    {
        public const string PlayPicturePath = "TabPictures/Play";
        public const string SettingsPicturePath = "TabPictures/Settings";
        public const float Height = 96f;
        /// <summary>The share of the bar's width the preview spot takes in its middle.</summary>
        const float Middle = 0.28f;

        static readonly Color Bar = new(0.08f, 0.06f, 0.18f, 0.94f);
        static readonly Vector2 Centre = new(0.5f, 0.5f);

        /// <summary>The pictures the preview spot copies, one per tab.</summary>
        public static void Register()
        {
            Resources.Register(PlayPicturePath, () => Picture("PlayPicture", TabArt.PlayBadge(ViewLook.Green)));
            Resources.Register(SettingsPicturePath, () => Picture("SettingsPicture", TabArt.GearBadge(ViewLook.Blue)));
        }

        public static TabController Build(Transform mainScreen)
        {
            var playPicture = Resources.Load<GameObject>(PlayPicturePath);

            var bar = UIObjects.Rect("TabBar", mainScreen);
            var rt = (RectTransform)bar.transform;
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = new Vector2(1f, 0f);
            rt.pivot = new Vector2(0.5f, 0f);
            rt.anchoredPosition = Vector2.zero;
            rt.sizeDelta = new Vector2(0f, Height);
            // The bar holds the taps between its tabs: they must not start the stage.
            bar.AddComponent<Image>().color = Bar;
            var edge = UIObjects.Rect("Edge", bar.transform);
            var edgeRect = (RectTransform)edge.transform;
            edgeRect.anchorMin = new Vector2(0f, 1f);
            edgeRect.anchorMax = Vector2.one;
            edgeRect.sizeDelta = new Vector2(0f, 4f);
            var edgeImage = edge.AddComponent<Image>();
            edgeImage.color = ViewLook.Gold;
            edgeImage.raycastTarget = false;
            var controller = bar.AddComponent<TabController>();
            var row = ViewLook.Anchored("Tabs", bar.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(UIObjects.Reference.x, Height));
            var preview = Preview(row.transform, playPicture);

            float side = (1f - Middle) * 0.5f;
            var play = Tab(row.transform, "Play", "PLAY", TabArt.PlayIcon(), 0f, side * 0.5f, preview, playPicture);
            var settings = Tab(row.transform, "Settings", "SETTINGS", TabArt.GearIcon(), 1f - side, 1f, preview, Resources.Load<GameObject>(SettingsPicturePath));
            var link = settings.gameObject.AddComponent<ConfigTabLink>();
            link.m_back = play;
            link.m_back_picture = playPicture;
            settings.GetComponent<Button>().onClick.AddPersistentListener(link, nameof(ConfigTabLink.Open));

            Content.Library.SocialAndSettingsTab.More(row.transform, side * 0.5f, side);
            controller.m_default = play;
            return controller;
        }

        /// <summary>
        /// One tab between two fractions of the bar's width: a marker shown while selected, an icon that grows then,
        /// a label. Its click selects it and shows its picture in the preview.
        /// </summary>
        public static MainTabBehaviour Tab(Transform bar, string name, string label, Sprite icon, float from, float to, PreviewBehaviour preview, GameObject picture)
        {
            var tab = UIObjects.Rect(name + "Tab", bar);
            var rt = (RectTransform)tab.transform;
            rt.anchorMin = new Vector2(from, 0f);
            rt.anchorMax = new Vector2(to, 1f);
            rt.offsetMin = new Vector2(8f, 8f);
            rt.offsetMax = new Vector2(-8f, -12f);
            var hit = tab.AddComponent<Image>();
            hit.color = new Color(1f, 1f, 1f, 0f);

            var marker = UIObjects.Stretched("Select", tab.transform);
            var markerImage = marker.AddComponent<Image>();
            markerImage.color = ViewLook.Blue;
            markerImage.cornerRadius = 22f;
            markerImage.raycastTarget = false;
            marker.SetActive(false);

            // Grown, the icon rises a little over the tab's top edge.
            var iconObject = ViewLook.Anchored("Icon", tab.transform, Centre, new Vector2(0f, 12f), new Vector2(40f, 40f));
            var iconImage = iconObject.AddComponent<Image>();
            iconImage.sprite = icon;
            iconImage.raycastTarget = false;
            // A quick pop: a fifth of a second with the mover's own curve.
            iconObject.AddComponent<ScaleBehaviour>().fSpeed = 5f;

            ViewLook.Title("Label", tab.transform, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(200f, 24f), label, 20, Color.white);

            var button = tab.AddComponent<Button>();
            button.targetGraphic = hit;
            ScreenMotion.PressFeedback(tab);
            var behaviour = tab.AddComponent<MainTabBehaviour>();
            behaviour.m_select = marker;
            button.onClick.AddPersistentListener(behaviour, nameof(ButtonBehaviour.OnClick));
            button.onClick.AddPersistentListenerWithObject(preview, nameof(PreviewBehaviour.ON), picture);
            return behaviour;
        }

        /// <summary>
        /// A round badge in the middle of the bar, standing a little over its edge, where the selected tab's picture
        /// shows. It starts with the play picture: the first selection is no click.
        /// </summary>
        static PreviewBehaviour Preview(Transform bar, GameObject first)
        {
            var badge = ViewLook.Rounded("PreviewBadge", bar, new Vector2(0.5f, 0f), new Vector2(0f, Height * 0.5f + 6f), new Vector2(92f, 92f), ViewLook.Gold, 46f);
            ViewLook.Rounded("Ring", badge.transform, Centre, Vector2.zero, new Vector2(84f, 84f), Bar, 42f);
            var spot = ViewLook.Anchored("Preview", badge.transform, Centre, Vector2.zero, new Vector2(76f, 76f));
            var preview = spot.AddComponent<PreviewBehaviour>();
            if (first != null) preview.m_image = Object.Instantiate(first, spot.transform, false).transform;
            return preview;
        }

        static GameObject Picture(string name, Sprite sprite)
        {
            var go = UIObjects.Rect(name, null);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = new Vector2(0.5f, 0.5f);
            rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = new Vector2(76f, 76f);
            var image = go.AddComponent<Image>();
            image.sprite = sprite;
            image.raycastTarget = false;
            return go;
        }
    }
}
