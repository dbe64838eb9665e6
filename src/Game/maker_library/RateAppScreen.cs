using System;
using System.Net;
using System.Runtime.InteropServices;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The rating dialog: a star box, and a feedback box asking whether the player will write to support. Four
    /// stars or more open the game's store page; one to three offer a prepared feedback mail instead.
    /// </summary>
    public class RateAppScreen : Behaviour
    {
        public RateAppBox rateAppBox;
        /// <summary>The feedback box, with the Yes and No buttons.</summary>
        public GameObject sendEmailBox;
        public Button yesButton;
        public Button noButton;
        /// <summary>The support mail address.</summary>
        public string mailAddress = "";

        [NonSerialized] public string mailSubject;
        [NonSerialized] public string mailBody;

        public override void OnCreate()
        {
            if (rateAppBox != null)
            {
                rateAppBox.CloseAction += () => gameObject.SetActive(false);
                rateAppBox.SubmitAction += OnClickSubmitButton;
            }
            if (yesButton != null) yesButton.onClick.AddListener(OnClickYesButton);
            if (noButton != null) noButton.onClick.AddListener(OnClickNoButton);
        }

        /// <summary>Shows the dialog now at the star box, with no star lit.</summary>
        public void Show(Action notNowAction)
        {
            gameObject.SetActive(true);
            if (rateAppBox != null) rateAppBox.Show(notNowAction);
            if (sendEmailBox != null) sendEmailBox.SetActive(false);
        }

        /// <summary>The back key: closes the star box without the not-now action, or answers No on the feedback box.</summary>
        public void OnClickBackButton()
        {
            if (rateAppBox != null && rateAppBox.gameObject.activeInHierarchy) rateAppBox.Close();
            else if (sendEmailBox != null && sendEmailBox.activeInHierarchy) OnClickNoButton();
        }

        /// <summary>Four stars or more open the store page and hide the dialog; one to three show the feedback box.</summary>
        public void OnClickSubmitButton(int starNum)
        {
            if (starNum == 0) return;
            if (rateAppBox != null) rateAppBox.gameObject.SetActive(false);
            if (starNum <= 3)
            {
                if (sendEmailBox != null) sendEmailBox.SetActive(true);
                return;
            }
            PublishManager.OpenProductPage();
            gameObject.SetActive(false);
        }

        /// <summary>Opens the prepared feedback mail to <see cref="mailAddress"/> and hides the dialog.</summary>
        public void OnClickYesButton()
        {
            mailSubject = Application.productName + " Issue";
            mailBody = EscapeURL("Device Model : " + DeviceModel + "\n\nDevice OS : " + OperatingSystemDescription
                                 + "\n\n______\n\nTell us what you didn't like : \n\n");
            // The subject goes in as it reads; the engine's opener writes its spaces as %20.
            Application.OpenURL("mailto:" + mailAddress + "?subject=" + mailSubject + "&body=" + mailBody);
            gameObject.SetActive(false);
        }

        public void OnClickNoButton() => gameObject.SetActive(false);

        /// <summary>The text percent-encoded in UTF-8 for an address, every space as "%20".</summary>
        public static string EscapeURL(string url) => WebUtility.UrlEncode(url ?? "").Replace("+", "%20");

        /// <summary>
        /// A desktop has no device model: the operating system and the processor architecture stand for it (for
        /// example "Linux X64"), never anything that names the machine or its user.
        /// </summary>
        internal static string DeviceModel => OperatingSystemName + " " + RuntimeInformation.OSArchitecture;

        internal static string OperatingSystemDescription => RuntimeInformation.OSDescription;

        static string OperatingSystemName =>
            OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";
    }
}
