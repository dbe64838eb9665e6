using System;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// A caution dialog: a head text, a body text, an OK button and an optional No button, each button with the
    /// callback of the current showing. Visible exactly while its object is active. Callbacks stay after a click.
    /// </summary>
    public class CautionScreen : BaseScreen
    {
        public Text head;
        public Text body;
        public Button okButton;
        public Button noButton;

        [NonSerialized] public Action okButtonCallback;
        [NonSerialized] public Action noButtonCallback;

        /// <summary>Button positions kept for the layout; nothing here moves the buttons.</summary>
        public float okButtonOnlyPosX = -80f;
        public float okButtonWithNoPosX = -40f;
        public float noButtonPosX = -340f;

        public override void OnCreate()
        {
            if (okButton != null) okButton.onClick.AddListener(OnClickOkButton);
            if (noButton != null) noButton.onClick.AddListener(OnClickNoButton);
        }

        public override void Init() { }

        public override void Show() { }

        public override void OnClickBackButton() { }

        /// <summary>
        /// Shows the dialog now: each text object shows exactly when its text is given (none hides it, an empty
        /// text shows empty), the No button exactly when <paramref name="setNoButton"/>; both callbacks replace the
        /// previous ones, also by none.
        /// </summary>
        public void Show(string head, string body, Action okButtonCallback, Action noButtonCallback, bool setNoButton)
        {
            SetText(this.head, head);
            SetText(this.body, body);
            if (noButton != null) noButton.gameObject.SetActive(setNoButton);
            this.okButtonCallback = okButtonCallback;
            this.noButtonCallback = noButtonCallback;
            gameObject.SetActive(true);
        }

        /// <summary>Shows the dialog now with a new OK callback; the texts and the No callback stay as they were.</summary>
        public void Show(Action okButtonCallback)
        {
            this.okButtonCallback = okButtonCallback;
            gameObject.SetActive(true);
        }

        /// <summary>Shows the dialog now with new callbacks; the texts stay as they were.</summary>
        public void Show(Action okButtonCallback, Action noButtonCallback)
        {
            this.okButtonCallback = okButtonCallback;
            this.noButtonCallback = noButtonCallback;
            gameObject.SetActive(true);
        }

        /// <summary>Hides the dialog, then calls the OK callback when one is set.</summary>
        public void OnClickOkButton()
        {
            gameObject.SetActive(false);
            okButtonCallback?.Invoke();
        }

        /// <summary>Hides the dialog, then calls the No callback when one is set.</summary>
        public void OnClickNoButton()
        {
            gameObject.SetActive(false);
            noButtonCallback?.Invoke();
        }

        static void SetText(Text target, string text)
        {
            if (target == null) return;
            target.gameObject.SetActive(text != null);
            if (text != null) target.text = text;
        }
    }
}
