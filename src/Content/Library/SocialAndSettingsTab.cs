using Content.Scenes;
using Content.Screens;
using Engine.UI;
using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>
    /// The MORE tab of the main screen's tab bar: a button in the tabs' look whose click shows the library's
    /// settings panel, which lives in the start-up scene's interface layer.
    /// </summary>
    public static class SocialAndSettingsTab
    {
        static readonly Vector2 Centre = new(0.5f, 0.5f);

        /// <summary>The tab between two fractions of the bar's row; not wired, with a warning, when no settings panel is loaded.</summary>
        public static Button More(Transform row, float from, float to)
        {
            var tab = UIObjects.Rect("MoreTab", row);
            var rt = (RectTransform)tab.transform;
            rt.anchorMin = new Vector2(from, 0f);
            rt.anchorMax = new Vector2(to, 1f);
            rt.offsetMin = new Vector2(8f, 8f);
            rt.offsetMax = new Vector2(-8f, -12f);
            var hit = tab.AddComponent<Image>();
            hit.color = new Color(1f, 1f, 1f, 0f);
            var icon = ViewLook.Anchored("Icon", tab.transform, Centre, new Vector2(0f, 12f), new Vector2(40f, 40f)).AddComponent<Image>();
            icon.sprite = MoreIcon();
            icon.raycastTarget = false;
            ViewLook.Title("Label", tab.transform, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(120f, 24f), "MORE", 20, Color.white);
            var button = tab.AddComponent<Button>();
            button.targetGraphic = hit;
            ScreenMotion.PressFeedback(tab, dropShadow: false);

            var panel = Object.FindObjectOfType<SettingsScreen>(true);
            if (panel != null) button.onClick.AddPersistentListener(panel, nameof(SettingsScreen.Show));
            else Log.Warning("MORE tab: no settings panel is loaded; the tab does nothing.");
            return button;
        }

        /// <summary>Three white dots in a row.</summary>
        static Sprite MoreIcon() => Content.Art.Picture.Draw("MoreIcon", 64, (x, y) =>
        {
            float dots = float.MinValue;
            for (int i = -1; i <= 1; i++)
            {
                float dx = x - i * 0.62f;
                dots = System.MathF.Max(dots, 0.24f - System.MathF.Sqrt(dx * dx + y * y));
            }
            float a = Content.Art.Picture.Coverage(dots, 64);
            return a > 0f ? new Color(1f, 1f, 1f, a) : Content.Art.Picture.Clear;
        });
    }
}
