using System;
using System.Collections;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Offers a character for a visit to one of the maker's social pages: a tap on a network button opens the
    /// page, grants the character, marks the social reward as taken and closes the screen two seconds of game
    /// time later. The first screen created is kept; a later one switches its own object off.
    /// </summary>
    public class SocialScreen : BaseScreen
    {
        const float CloseDelaySeconds = 2f;

        public int characterId;
        public Image characterImage;
        public Button instagramButton;
        public Button facebookButton;
        public Button twitterButton;
        public Button notNowButton;

        [NonSerialized] public bool takeCharacter;
        /// <summary>Called with the character id when the character is granted.</summary>
        [NonSerialized] public Action<int> TakeAction;
        /// <summary>Called with <see cref="takeCharacter"/> when the screen closes.</summary>
        [NonSerialized] public Action<bool> CloseAction;

        public static SocialScreen Instance { get; private set; }

        public static int CharacterId => Instance != null ? Instance.characterId : 0;

        public override void OnCreate()
        {
            if (ReferenceEquals(Instance, this)) return;
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
            if (instagramButton != null) instagramButton.onClick.AddListener(OnClickInstagramButton);
            if (facebookButton != null) facebookButton.onClick.AddListener(OnClickFacebookButton);
            if (twitterButton != null) twitterButton.onClick.AddListener(OnClickTwitterButton);
            if (notNowButton != null) notNowButton.onClick.AddListener(OnClickBackButton);
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        public override void Init() { }

        /// <summary>Makes the screen active with the character's picture (none when the atlas lacks it) and starts a fresh showing.</summary>
        public override void Show()
        {
            gameObject.SetActive(true);
            if (characterImage != null)
            {
                var sprite = SpriteAtlasManager.GetSharkPreview(characterId);
                characterImage.sprite = sprite;
                characterImage.enabled = sprite != null;
            }
            takeCharacter = false;
        }

        public void OnClickInstagramButton()
        {
            PublishManager.OpenInstagramPage();
            TakeCharacter();
        }

        public void OnClickFacebookButton()
        {
            PublishManager.OpenFacebookPage();
            TakeCharacter();
        }

        public void OnClickTwitterButton()
        {
            PublishManager.OpenTwitterPage();
            TakeCharacter();
        }

        /// <summary>Grants the character now and closes the screen two game seconds later, on the game manager.</summary>
        public void TakeCharacter()
        {
            TakeAction?.Invoke(characterId);
            GameManager.StartStaticRoutine(RewardRoutine());
        }

        IEnumerator RewardRoutine()
        {
            AccessManager.Social = true;
            takeCharacter = true;
            yield return TimeExtensions.WaitForSeconds(CloseDelaySeconds);
            if (this == null) yield break;
            Close();
        }

        public void Close()
        {
            CloseAction?.Invoke(takeCharacter);
            gameObject.SetActive(false);
        }

        /// <summary>Closes the screen, except in the two seconds after a grant.</summary>
        public override void OnClickBackButton()
        {
            if (takeCharacter) return;
            Close();
        }

        internal static void ResetStatics() => Instance = null;
    }
}
