using Content.Scenes;
using Content.Screens;
using Engine.UI;
using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>
    /// The library's interface layer in the start-up scene, which stays loaded for the whole run: a screen canvas
    /// over everything with the position probe, the dimming blind, the caution, internet-caution and quit
    /// dialogs, the rating dialog, and the logo on top of them all.
    /// </summary>
    public static class CommonInterface
    {
        /// <summary>Above every game canvas: the dialogs cover the game, the logo covers the dialogs.</summary>
        const int SortingOrder = 100;
        static readonly Vector2 CautionSize = new(460f, 420f);

        /// <summary>Builds the layer under <paramref name="parent"/>, or as a scene root when none is given.</summary>
        public static CommonUI Build(Transform parent = null)
        {
            var root = UIObjects.Rect("CommonUI", parent);
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.sortingOrder = SortingOrder;
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = UIObjects.Reference;
            scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
            root.AddComponent<GraphicRaycaster>();

            var probe = ViewLook.Anchored("CanvasPosReference", root.transform, DialogLook.Centre, Vector2.zero, Vector2.zero);
            var blind = UIObjects.Stretched("Blind", root.transform);
            var dim = blind.AddComponent<Image>();
            dim.color = ViewLook.Dim;
            SocialAndSettings.Build(root.transform);

            var ui = root.AddComponent<CommonUI>();
            ui.canvasPosReference = (RectTransform)probe.transform;
            ui.blind = blind;
            ui.cautionScreen = Caution(root.transform);
            ui.internetCautionScreen = InternetCaution(root.transform);
            ui.exitScreen = Exit(root.transform);
            ui.rateAppScreen = RateAppDialog.Build(root.transform);
            ui.logoScreen = Logo(root.transform);
            return ui;
        }

        /// <summary>The general caution dialog: head on the band, body below, No and OK.</summary>
        static CautionScreen Caution(Transform parent) =>
            Dialog(parent, "CautionScreen", ViewLook.Orange, ViewLook.OrangeDark, "NOTICE");

        /// <summary>
        /// The internet caution dialog. Showing it hides its head and body objects, so its message and icon are
        /// fixed pieces of its own.
        /// </summary>
        static CautionScreen InternetCaution(Transform parent) =>
            Dialog(parent, "InternetCautionScreen", ViewLook.Blue, ViewLook.BlueDark, "", panel =>
            {
                DialogLook.BandTitle("Title", panel, CautionSize, "NO CONNECTION");
                var icon = ViewLook.Anchored("Icon", panel, DialogLook.Centre, new Vector2(0f, 54f), new Vector2(104f, 104f)).AddComponent<Image>();
                icon.sprite = DialogArt.NoSignal();
                icon.color = ViewLook.Red;
                icon.raycastTarget = false;
                DialogLook.Body("Message", panel, new Vector2(0f, -44f), new Vector2(CautionSize.x - 60f, 90f), "Please check your internet connection and try again.", 30);
            });

        /// <summary>The quit dialog, in red: the question on the band, NO beside QUIT's OK.</summary>
        static CautionScreen Exit(Transform parent) =>
            Dialog(parent, "ExitScreen", ViewLook.Red, ViewLook.RedDark, "");

        /// <summary>A caution panel in the colours: fixed pieces first (drawn under), then the head, the body and the buttons.</summary>
        static CautionScreen Dialog(Transform parent, string name, Color colour, Color dark, string head, System.Action<Transform> fixedPieces = null)
        {
            var root = DialogLook.Root(name, parent);
            var panel = DialogLook.Panel("Box", root.transform, CautionSize, colour, dark);
            var screen = root.AddComponent<CautionScreen>();
            fixedPieces?.Invoke(panel);
            screen.head = DialogLook.BandTitle("Head", panel, CautionSize, head);
            screen.body = DialogLook.Body("Body", panel, new Vector2(0f, 30f), new Vector2(CautionSize.x - 60f, 170f), "", 34);
            Buttons(panel, screen, "OK", "NO");
            return screen;
        }

        static void Buttons(Transform panel, CautionScreen screen, string ok, string no)
        {
            var row = DialogLook.ButtonRow(panel, new Vector2(0f, -CautionSize.y * 0.5f + 78f), CautionSize.x - 40f, 84f);
            screen.noButton = DialogLook.Press("NoButton", row, new Vector2(180f, 84f), no, DialogLook.Grey, DialogLook.GreyDark, out _);
            screen.okButton = DialogLook.Press("OkButton", row, new Vector2(180f, 84f), ok, ViewLook.Green, ViewLook.GreenDark, out _);
        }

        /// <summary>The maker's logo over the whole screen, until the game removes it.</summary>
        static LogoScreen Logo(Transform parent)
        {
            var logo = UIObjects.Stretched("LogoScreen", parent);
            var back = UIObjects.Stretched("Backdrop", logo.transform).AddComponent<Image>();
            back.color = new Color(0.08f, 0.09f, 0.12f, 1f);
            back.raycastTarget = false;
            UIObjects.Label("Title", logo.transform, "POCKET STAGES", 64, new Color(1f, 0.85f, 0.3f, 1f));
            ScreenMotion.FadeIn(logo);
            return logo.AddComponent<LogoScreen>();
        }
    }
}
