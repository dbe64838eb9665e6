using Content.Scenes;
using Content.Screens;
using Engine.UI;
using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>
    /// The library's settings panel and social screen under the interface layer, both hidden. The settings panel
    /// has its own dim backdrop named "Blind" (a press on it closes the panel), a close button, the maker's three
    /// social pages and a button that shows the social screen. Its sound switch is left out: it drives only the
    /// library's loop volume, which nothing plays; the game's sound switches stay in the configuration view.
    /// The social screen offers character 1 for a visit to one of the pages.
    /// </summary>
    public static class SocialAndSettings
    {
        public const int OfferedCharacter = 1;

        static readonly Vector2 SettingsSize = new(460f, 540f);
        static readonly Vector2 SocialSize = new(460f, 740f);
        static readonly Vector2 WideButton = new(340f, 78f);
        static readonly Color Instagram = new(0.84f, 0.20f, 0.55f, 1f);
        static readonly Color InstagramDark = new(0.52f, 0.09f, 0.32f, 1f);
        static readonly Color Facebook = new(0.23f, 0.36f, 0.75f, 1f);
        static readonly Color FacebookDark = new(0.12f, 0.20f, 0.46f, 1f);
        static readonly Color Twitter = new(0.16f, 0.63f, 0.95f, 1f);
        static readonly Color TwitterDark = new(0.07f, 0.38f, 0.62f, 1f);

        /// <summary>Builds both under <paramref name="layer"/>; the social screen comes second, so it shows over the settings panel.</summary>
        public static SettingsScreen Build(Transform layer)
        {
            var settings = Settings(layer, out var gift);
            var social = Social(layer);
            gift.onClick.AddPersistentListener(social, nameof(SocialScreen.Show));
            return settings;
        }

        static SettingsScreen Settings(Transform layer, out Button gift)
        {
            var root = UIObjects.Stretched("SettingsScreen", layer);
            var blind = UIObjects.Stretched(SettingsScreen.BlindName, root.transform);
            var dim = blind.AddComponent<Image>();
            dim.color = ViewLook.Dim;
            var panel = DialogLook.Panel("Box", root.transform, SettingsSize, ViewLook.Blue, ViewLook.BlueDark);
            DialogLook.BandTitle("Title", panel, SettingsSize, "MORE");
            var screen = root.AddComponent<SettingsScreen>();

            screen.BackButton = Close(panel, SettingsSize);
            var column = Column(panel, new Vector2(0f, -48f), 4);
            screen.InstagramButton = DialogLook.Press("InstagramButton", column, WideButton, "INSTAGRAM", Instagram, InstagramDark, out _);
            screen.FacebookButton = DialogLook.Press("FacebookButton", column, WideButton, "FACEBOOK", Facebook, FacebookDark, out _);
            screen.TwitterButton = DialogLook.Press("TwitterButton", column, WideButton, "TWITTER", Twitter, TwitterDark, out _);
            gift = DialogLook.Press("FreeCharacterButton", column, WideButton, "FREE CHARACTER", ViewLook.Green, ViewLook.GreenDark, out _);
            root.SetActive(false);
            return screen;
        }

        static SocialScreen Social(Transform layer)
        {
            var root = DialogLook.Root("SocialScreen", layer);
            var panel = DialogLook.Panel("Box", root.transform, SocialSize, ViewLook.Orange, ViewLook.OrangeDark);
            DialogLook.BandTitle("Title", panel, SocialSize, "FREE CHARACTER");
            var screen = root.AddComponent<SocialScreen>();
            screen.characterId = OfferedCharacter;

            var stage = ViewLook.Rounded("CharacterBack", panel, DialogLook.Centre, new Vector2(0f, 168f), new Vector2(176f, 176f), ViewLook.Gold, 88f);
            var picture = ViewLook.Anchored("Character", stage.transform, DialogLook.Centre, Vector2.zero, new Vector2(156f, 156f)).AddComponent<Image>();
            picture.raycastTarget = false;
            screen.characterImage = picture;
            DialogLook.Body("Message", panel, new Vector2(0f, 52f), new Vector2(SocialSize.x - 60f, 54f), "Visit us and the character is yours!", 26);

            var column = Column(panel, new Vector2(0f, -168f), 4);
            screen.instagramButton = DialogLook.Press("InstagramButton", column, WideButton, "INSTAGRAM", Instagram, InstagramDark, out _);
            screen.facebookButton = DialogLook.Press("FacebookButton", column, WideButton, "FACEBOOK", Facebook, FacebookDark, out _);
            screen.twitterButton = DialogLook.Press("TwitterButton", column, WideButton, "TWITTER", Twitter, TwitterDark, out _);
            screen.notNowButton = DialogLook.Press("NotNowButton", column, WideButton, "NOT NOW", DialogLook.Grey, DialogLook.GreyDark, out _);
            return screen;
        }

        /// <summary>A round close button in the band's right end.</summary>
        static Button Close(Transform panel, Vector2 size)
        {
            var close = DialogLook.Press("BackButton", panel, new Vector2(64f, 64f), "X", ViewLook.Red, ViewLook.RedDark, out _);
            var rt = (RectTransform)close.transform;
            rt.anchorMin = rt.anchorMax = DialogLook.Centre;
            rt.anchoredPosition = new Vector2(size.x * 0.5f - 46f, size.y * 0.5f - 48f);
            return close;
        }

        /// <summary>A column of <paramref name="rows"/> wide buttons centred at <paramref name="offset"/> from the panel's middle.</summary>
        static Transform Column(Transform panel, Vector2 offset, int rows)
        {
            float height = rows * (WideButton.y + 14f) + 10f;
            var column = ViewLook.Anchored("Buttons", panel, DialogLook.Centre, offset, new Vector2(WideButton.x + 20f, height));
            var layout = column.AddComponent<VerticalLayoutGroup>();
            layout.childAlignment = TextAnchor.MiddleCenter;
            layout.spacing = 14f;
            layout.childControlWidth = false;
            layout.childControlHeight = false;
            layout.childForceExpandWidth = false;
            layout.childForceExpandHeight = false;
            return column.transform;
        }
    }
}
