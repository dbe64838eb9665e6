using System;
using System.Collections.Generic;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The library's settings panel: a back button, a switch for the looping sound and the maker's social pages.
    /// A press whose nearest interface element is the backdrop named "Blind" closes it like the back button.
    /// Buttons the designer left out are not wired.
    /// </summary>
    public class SettingsScreen : BaseScreen
    {
        /// <summary>The name of the backdrop object a press on which closes the panel.</summary>
        public const string BlindName = "Blind";

        public Button BackButton;
        public Button SoundButton;
        public Button FacebookButton;
        public Button InstagramButton;
        public Button TwitterButton;
        public Image SoundImage;
        public Sprite SoundOn;
        public Sprite SoundOff;

        [NonSerialized] public PointerEventData pointer;
        [NonSerialized] public List<RaycastResult> touchResults;

        public override void OnCreate()
        {
            if (BackButton != null) BackButton.onClick.AddListener(OnClickBackButton);
            if (SoundButton != null) SoundButton.onClick.AddListener(OnClickSoundButton);
            if (FacebookButton != null) FacebookButton.onClick.AddListener(OnClickFacebookButton);
            if (InstagramButton != null) InstagramButton.onClick.AddListener(OnClickInstagramButton);
            if (TwitterButton != null) TwitterButton.onClick.AddListener(OnClickTwitterButton);
        }

        public override void Start() => pointer = new PointerEventData(EventSystem.current);

        public override void Update()
        {
            if (!Input.GetMouseButtonDown(0)) return;
            var events = EventSystem.current;
            if (events == null) return;
            if (pointer == null) pointer = new PointerEventData(events);
            pointer.position = new Vector2(Input.mousePosition.x, Input.mousePosition.y);
            touchResults = new List<RaycastResult>();
            events.RaycastAll(pointer, touchResults);
            if (touchResults.Count > 0 && touchResults[0].gameObject != null && touchResults[0].gameObject.name == BlindName)
                OnClickBackButton();
        }

        public override void Init() { }

        /// <summary>Makes the panel active now; <see cref="BaseScreen.ShowAction"/> is not called.</summary>
        public override void Show() => gameObject.SetActive(true);

        public override void OnClickBackButton() => gameObject.SetActive(false);

        /// <summary>Unmutes the looping sound with the button sound, or mutes it silently; the icon follows.</summary>
        public void OnClickSoundButton()
        {
            if (SoundManager.MuteLoop)
            {
                if (SoundImage != null) SoundImage.sprite = SoundOn;
                SoundManager.MuteLoop = false;
                SoundManager.PlayButtonSound();
                return;
            }
            if (SoundImage != null) SoundImage.sprite = SoundOff;
            SoundManager.MuteLoop = true;
        }

        public void OnClickFacebookButton() => PublishManager.OpenFacebookPage();

        public void OnClickInstagramButton() => PublishManager.OpenInstagramPage();

        public void OnClickTwitterButton() => PublishManager.OpenTwitterPage();
    }
}
