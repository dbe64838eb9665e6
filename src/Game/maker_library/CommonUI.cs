using System;
using System.Collections.Generic;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The library's always-present interface layer: a canvas with the logo, a dimming backdrop, the general,
    /// internet and quit caution dialogs and the rating dialog. It shows the library's common dialogs with their
    /// fixed texts, answers the back key for the dialogs it owns, and converts positions between the world, the
    /// screen and the canvas through a probe rectangle. The first layer created is kept; a later one switches its
    /// own object off and does nothing more.
    /// </summary>
    public class CommonUI : Behaviour
    {
        public const string adCautionHead = "Is there no advertising?";
        public const string adCautionBody = "Sorry, Ad inventory is missing";
        public const string forceUpdateHead = "New version available";
        public const string forceUpdateBody = "Please, update app to new version";
        public const string exitHead = "Quit {0}?";
        public const string exitBody = "Would you like to quit the game?";

        /// <summary>The layer in charge: the first one created, until it is destroyed.</summary>
        public static CommonUI Instance { get; private set; }

        /// <summary>The scene's main camera, looked up at the first conversion that needs it and again once it is gone.</summary>
        static Camera mainCamera;

        [NonSerialized] public Canvas canvas;
        [NonSerialized] public CanvasScaler canvasScaler;
        [NonSerialized] public RectTransform rectTrans;

        /// <summary>The probe of the position conversions; normally a child of the layer's own rectangle.</summary>
        public RectTransform canvasPosReference;
        public GameObject blind;
        public LogoScreen logoScreen;
        /// <summary>Made active for the first frame only, so that they have been created before they are first needed.</summary>
        public List<GameObject> preloadObjects = new();
        public CautionScreen cautionScreen;
        public CautionScreen internetCautionScreen;
        public RateAppScreen rateAppScreen;
        public CautionScreen exitScreen;
        /// <summary>The canvas is drawn in a camera's space rather than over the screen.</summary>
        public bool useCameraSpace;

        /// <summary>Width and height of the layer's rectangle, in canvas units.</summary>
        public static Vector2 RectSize
        {
            get { var ui = Current(nameof(RectSize)); return ui != null && ui.rectTrans != null ? ui.rectTrans.rect.size : Vector2.zero; }
        }

        /// <summary>The layer rectangle's size delta.</summary>
        public static Vector2 Size
        {
            get { var ui = Current(nameof(Size)); return ui != null && ui.rectTrans != null ? ui.rectTrans.sizeDelta : Vector2.zero; }
        }

        public static CanvasScaler CanvasScaler
        {
            get { var ui = Current(nameof(CanvasScaler)); return ui != null ? ui.canvasScaler : null; }
        }

        /// <summary>The screen's height in canvas units when the reference width fills the screen's width.</summary>
        public static float CanvasHeight
        {
            get
            {
                var scaler = CanvasScaler;
                if (scaler == null) return 0f;
                return scaler.referenceResolution.x * Screen.height / Screen.width;
            }
        }

        public static void ShowBlind()
        {
            var ui = Current(nameof(ShowBlind));
            if (ui != null && ui.blind != null) ui.blind.SetActive(true);
        }

        public static void HideBlind()
        {
            var ui = Current(nameof(HideBlind));
            if (ui != null && ui.blind != null) ui.blind.SetActive(false);
        }

        /// <summary>The general caution dialog with these texts, OK only, no callback.</summary>
        public static void ShowCautionScreen(string head, string body)
        {
            var dialog = Dialog(nameof(ShowCautionScreen), ui => ui.cautionScreen);
            if (dialog != null) dialog.Show(head, body, null, null, false);
        }

        /// <summary>The general caution dialog telling that no advert is there; nothing at all without a network.</summary>
        public static void ShowAdCautionScreen()
        {
            if (Application.internetReachability == NetworkReachability.NotReachable) return;
            var dialog = Dialog(nameof(ShowAdCautionScreen), ui => ui.cautionScreen);
            if (dialog != null) dialog.Show(adCautionHead, adCautionBody, null, null, false);
        }

        /// <summary>The internet caution dialog with its head and body objects hidden, OK only, no callback.</summary>
        public static void ShowInternetCautionScreen()
        {
            var dialog = Dialog(nameof(ShowInternetCautionScreen), ui => ui.internetCautionScreen);
            if (dialog != null) dialog.Show(null, null, null, null, false);
        }

        /// <summary>The forced-update dialog: its OK opens the store page and shows the dialog again, so it cannot be left.</summary>
        public static void ShowForceUpdateScreen()
        {
            var dialog = Dialog(nameof(ShowForceUpdateScreen), ui => ui.cautionScreen);
            if (dialog != null) dialog.Show(forceUpdateHead, forceUpdateBody, OnClickForceUpdateOkButton, null, false);
        }

        public static void OnClickForceUpdateOkButton()
        {
            PublishManager.OpenProductPage();
            ShowForceUpdateScreen();
        }

        /// <summary>Shows the rating dialog; <paramref name="notNowAction"/> is called when the player chooses not now.</summary>
        public static void ShowRateAppScreen(Action notNowAction)
        {
            var ui = Current(nameof(ShowRateAppScreen));
            if (ui == null) return;
            if (ui.rateAppScreen == null)
            {
                Log.Warning("CommonUI.ShowRateAppScreen: the layer has no rating dialog; nothing shown.", ui);
                return;
            }
            ui.rateAppScreen.Show(notNowAction);
        }

        /// <summary>The quit dialog: OK quits, No only closes it.</summary>
        public static void ShowExitScreen()
        {
            var dialog = Dialog(nameof(ShowExitScreen), ui => ui.exitScreen);
            if (dialog != null) dialog.Show(string.Format(System.Globalization.CultureInfo.InvariantCulture, exitHead, Application.productName), exitBody, OnClickExitOkButton, null, true);
        }

        public static void OnClickExitOkButton() => Application.Quit();

        /// <summary>
        /// The back key for the layer's dialogs: the internet caution, else the general caution (each as its OK),
        /// else the rating dialog. True when one of them took it; the quit dialog is not among them.
        /// </summary>
        public bool OnClickBackButton()
        {
            if (internetCautionScreen != null && internetCautionScreen.gameObject.activeInHierarchy)
            {
                internetCautionScreen.OnClickOkButton();
                return true;
            }
            if (cautionScreen != null && cautionScreen.gameObject.activeInHierarchy)
            {
                cautionScreen.OnClickOkButton();
                return true;
            }
            if (rateAppScreen != null && rateAppScreen.gameObject.activeInHierarchy)
            {
                rateAppScreen.OnClickBackButton();
                return true;
            }
            return false;
        }

        /// <summary>A world point seen by the main camera, in the layer's canvas units; (0, 0) when the scene has no main camera.</summary>
        public static Vector2 WorldToCanvasPos(Vector3 worldPos)
        {
            if (mainCamera == null) mainCamera = Camera.main;
            if (mainCamera == null) return Vector2.zero;
            var probe = Probe(nameof(WorldToCanvasPos));
            if (probe == null) return Vector2.zero;
            probe.position = mainCamera.WorldToScreenPoint(worldPos);
            return probe.anchoredPosition;
        }

        /// <summary>The world position of a point of the layer given in canvas units.</summary>
        public static Vector3 CanvasToWorldPos(Vector2 canvasPos)
        {
            var probe = Probe(nameof(CanvasToWorldPos));
            if (probe == null) return Vector3.zero;
            probe.anchoredPosition = canvasPos;
            return probe.position;
        }

        /// <summary>The same as <see cref="CanvasToWorldPos"/>.</summary>
        public static Vector3 GetScreenPosByCanvasPos(Vector2 canvasPos) => CanvasToWorldPos(canvasPos);

        /// <summary>A screen point in the layer's canvas units.</summary>
        public static Vector2 GetCanvasPosByScreenPos(Vector2 screenPos)
        {
            var probe = Probe(nameof(GetCanvasPosByScreenPos));
            if (probe == null) return Vector2.zero;
            var ui = Instance;
            var camera = ui.canvas != null ? ui.canvas.worldCamera : null;
            if (ui.useCameraSpace && camera != null)
                probe.position = camera.ScreenToWorldPoint(new Vector3(screenPos.x, screenPos.y, ui.canvas.planeDistance));
            else
                probe.position = new Vector3(screenPos.x, screenPos.y, 0f);
            return probe.anchoredPosition;
        }

        /// <summary>Where a rectangle of any canvas sits, in the anchored units of that canvas's own root rectangle.</summary>
        public static Vector2 GetStandardCanvasPos(RectTransform rectTrans)
        {
            var probe = Probe(nameof(GetStandardCanvasPos));
            if (probe == null || rectTrans == null) return Vector2.zero;
            var surface = rectTrans.GetComponentInParent<Canvas>(true);
            if (surface == null)
            {
                Log.Warning($"CommonUI.GetStandardCanvasPos: '{rectTrans.name}' is on no canvas; answered (0, 0).", rectTrans);
                return Vector2.zero;
            }
            probe.SetParent(surface.transform, true);
            probe.position = rectTrans.position;
            var position = probe.anchoredPosition;
            probe.SetParent(Instance.rectTrans, true);
            return position;
        }

        public override void OnCreate()
        {
            if (ReferenceEquals(Instance, this)) return;
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
            canvas = GetComponent<Canvas>();
            canvasScaler = GetComponent<CanvasScaler>();
            rectTrans = transform as RectTransform;
            if (logoScreen != null) logoScreen.gameObject.SetActive(true);
            foreach (var preload in preloadObjects)
                if (preload != null) preload.SetActive(true);
            if (blind != null) blind.SetActive(false);
        }

        public override void Start()
        {
            if (!ReferenceEquals(Instance, this)) return;
            foreach (var preload in preloadObjects)
                if (preload != null) preload.SetActive(false);
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        static CommonUI Current(string operation)
        {
            if (Instance == null) Log.Warning($"CommonUI.{operation}: no interface layer is loaded; nothing done.");
            return Instance;
        }

        static CautionScreen Dialog(string operation, Func<CommonUI, CautionScreen> pick)
        {
            var ui = Current(operation);
            if (ui == null) return null;
            var dialog = pick(ui);
            if (dialog == null) Log.Warning($"CommonUI.{operation}: the layer lacks that dialog; nothing shown.", ui);
            return dialog;
        }

        static RectTransform Probe(string operation)
        {
            var ui = Current(operation);
            if (ui == null) return null;
            if (ui.canvasPosReference == null) Log.Warning($"CommonUI.{operation}: the layer has no position probe; answered zero.", ui);
            return ui.canvasPosReference;
        }

        internal static void ResetStatics()
        {
            Instance = null;
            mainCamera = null;
        }
    }
}
