using System;
using System.Collections;
using Engine.UI;
using Engine.Video;

namespace Pelgravine.Standard
{
    /// <summary>
    /// A panel that promotes one of the maker's other games: its video, its name and a tap target that opens its
    /// store page. The cross-promotion manager chooses the game; the panel prepares itself when the manager
    /// announces the parsed list, and leaves that announcement when it is destroyed.
    /// </summary>
    public class HouseAdNative : Behaviour
    {
        const float VideoCheckSeconds = 0.2f;

        /// <summary>The object that carries the promotion: video area, name and button.</summary>
        public GameObject ad;
        /// <summary>The state without a promotion; taps are ignored while it is active.</summary>
        public GameObject noAd;
        public Button button;
        public Text gameName;
        /// <summary>The video, on its own object with a screen rectangle.</summary>
        public VideoPlayer video;
        /// <summary>Handed to the manager, which leaves it as it is.</summary>
        public RawImage image;
        /// <summary>Shown while the video is being prepared.</summary>
        public GameObject loadingImage;
        /// <summary>Only hidden.</summary>
        public GameObject commingSoonText;

        [NonSerialized] public Vector2 initVideoPos;
        [NonSerialized] public float initVideoScale = 1f;
        [NonSerialized] public string storeLink = "";
        [NonSerialized] public bool haveToLoad = true;
        [NonSerialized] public int contentsIndex;
        [NonSerialized] Routine playVideoRoutine;
        [NonSerialized] bool joined;

        public override void OnCreate()
        {
            if (joined) return;
            if (video != null)
            {
                if (video.transform is RectTransform rect) initVideoPos = rect.anchoredPosition;
                initVideoScale = video.transform.localScale.x;
            }
            if (button != null) button.onClick.AddListener(OnClickButton);
            HouseAdManager.LoadNativeDataEndAction += Init;
            joined = true;
        }

        public override void Start()
        {
            // The announcement is made once per run; a panel made after it prepares itself from it.
            if (HouseAdManager.Announced) Init();
        }

        public override void OnDestroy()
        {
            HouseAdManager.LoadNativeDataEndAction -= Init;
            joined = false;
            // A video detached for its preparation would stay behind at the top of the scene.
            if (video != null && video.transform.parent == null) Destroy(video.gameObject);
        }

        /// <summary>Resets the parts and shows the promotion once the list is ready; hides the panel when there is none.</summary>
        public void Init()
        {
            gameObject.SetActive(true);
            SetActive(ad, false);
            SetActive(noAd, false);
            SetActive(loadingImage, false);
            SetActive(commingSoonText, false);
            if (!HouseAdManager.HaveToShowNativeBoost && !HouseAdManager.HaveToShowNativeNormal)
            {
                gameObject.SetActive(false);
                return;
            }
            if (!HouseAdManager.LoadedNativeData)
            {
                SetActive(loadingImage, true);
                return;
            }
            SetActive(ad, true);
            ShowAd();
        }

        /// <summary>Shows the current game and counts one showing; nothing while the panel is not active in the hierarchy.</summary>
        public void ShowAd()
        {
            if (!gameObject.activeInHierarchy) return;
            if (contentsIndex != -1 && contentsIndex != HouseAdManager.NativeIndex) haveToLoad = true;
            string name = "", contents = "";
            contentsIndex = HouseAdManager.LoadNativeData(video, image, ref storeLink, ref name, ref contents, ref haveToLoad);
            if (!string.IsNullOrEmpty(name) && gameName != null) gameName.text = name;
            if (video != null)
            {
                video.gameObject.SetActive(true);
                this.SafeStartRoutine(ref playVideoRoutine, PlayVideoRoutine());
            }
            HouseAdManager.NativeShowNum = HouseAdManager.NativeShowNum + 1;
        }

        /// <summary>
        /// Opens the game's checked store address unless <see cref="noAd"/> is active, and marks the game as
        /// tapped. A link that is no https page on an allowed store host gives way to the store's page of the
        /// package id; when neither is usable nothing opens and nothing is marked.
        /// </summary>
        public void OnClickButton()
        {
            if (noAd != null && noAd.activeInHierarchy) return;
            string package = HouseAdManager.TryGetNativeData(contentsIndex, out var data) ? data.androidPackageName : "";
            string address = HouseAdManager.CheckedStoreAddress(storeLink, package);
            if (address == null) return;
            HouseAdManager.NativeClicked = true;
            Application.OpenURL(address);
        }

        /// <summary>Plays the video detached from the panel until the player reports itself prepared, then puts it back in place.</summary>
        IEnumerator PlayVideoRoutine()
        {
            SetActive(loadingImage, true);
            video.transform.SetParent(null, true);
            video.Play();
            while (true)
            {
                if (video.isPrepared)
                {
                    SetActive(loadingImage, false);
                    if (ad != null) video.transform.SetParent(ad.transform, false);
                    if (video.transform is RectTransform rect) rect.anchoredPosition = initVideoPos;
                    video.transform.localScale = new Vector3(initVideoScale, initVideoScale, initVideoScale);
                    video.playbackSpeed = 1f;
                    yield break;
                }
                video.Play();
                yield return TimeExtensions.WaitForSecondsRealtime(VideoCheckSeconds);
            }
        }

        static void SetActive(GameObject target, bool value)
        {
            if (target != null) target.SetActive(value);
        }
    }
}
