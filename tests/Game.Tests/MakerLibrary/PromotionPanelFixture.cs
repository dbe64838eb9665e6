using System.Collections.Generic;
using Engine;
using Engine.UI;
using Engine.Video;
using Pelgravine.Standard;

namespace Game.Tests.MakerLibrary
{
    /// <summary>
    /// A screen canvas with an event system and one cross-promotion panel on it: the promotion card (the tap
    /// target, its name text and, when asked, a video), the no-promotion and loading objects; a manager beside it.
    /// </summary>
    internal static class PromotionPanelFixture
    {
        public const string Store = PublishManager.AndroidStorePrefix;

        public static HouseAdNative Panel(bool withVideo = false, string name = "HouseAdNative")
        {
            if (HouseAdManager.Instance == null) new GameObject("HouseAdManager").AddComponent<HouseAdManager>();
            if (EventSystem.current == null) new GameObject("EventSystem").AddComponent<EventSystem>();
            var canvas = new GameObject(name + " Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceOverlay;
            canvas.AddComponent<GraphicRaycaster>();

            var root = Rect(name, canvas.transform, new Vector2(300f, 300f));
            var ad = Rect("Ad", root.transform, new Vector2(300f, 300f));
            var face = ad.AddComponent<Image>();
            var button = ad.AddComponent<Button>();
            button.targetGraphic = face;
            var label = Rect("GameName", ad.transform, new Vector2(200f, 40f)).AddComponent<Text>();
            ad.SetActive(false);
            var noAd = Rect("NoAd", root.transform, new Vector2(10f, 10f));
            noAd.SetActive(false);
            var loading = Rect("Loading", root.transform, new Vector2(10f, 10f));
            loading.SetActive(false);

            // Built inactive, so that the creation step runs with the parts in place, as in a loaded scene.
            root.SetActive(false);
            var panel = root.AddComponent<HouseAdNative>();
            panel.ad = ad;
            panel.noAd = noAd;
            panel.button = button;
            panel.gameName = label;
            panel.loadingImage = loading;
            if (withVideo)
            {
                // Set before the panel is created, so it records where the video sits.
                var video = Rect("Video", ad.transform, new Vector2(160f, 90f));
                ((RectTransform)video.transform).anchoredPosition = new Vector2(0f, 60f);
                video.AddComponent<RawImage>();
                panel.video = video.AddComponent<VideoPlayer>();
                panel.video.playOnAwake = false;
            }
            root.SetActive(true);
            return panel;
        }

        /// <summary>Normal games, one per package, with their links as given.</summary>
        public static void NormalGames(params (string package, string link, string video)[] games)
        {
            HouseAdManager.NativeBoostDatas ??= new List<HouseAdNativeData>();
            HouseAdManager.NativeNormalDatas ??= new List<HouseAdNativeData>();
            HouseAdManager.NativeNormalDatas.Clear();
            foreach (var (package, link, video) in games)
                HouseAdManager.NativeNormalDatas.Add(new HouseAdNativeData
                {
                    androidPackageName = package,
                    androidStoreLink = link,
                    videoFileName = video,
                    gameName = "GAME " + package,
                    contents = "",
                });
            HouseAdManager.HaveToShowNativeBoost = false;
            HouseAdManager.HaveToShowNativeNormal = games.Length > 0;
            HouseAdManager.LoadedNativeData = true;
        }

        static GameObject Rect(string name, Transform parent, Vector2 size)
        {
            var go = new GameObject(name, typeof(RectTransform)) { layer = 5 };
            go.transform.SetParent(parent, false);
            ((RectTransform)go.transform).sizeDelta = size;
            return go;
        }
    }
}
