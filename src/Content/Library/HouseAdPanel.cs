using Content.Scenes;
using Content.Screens;
using Engine.UI;
using Engine.Video;
using Game.Core;
using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>
    /// The cross-promotion panel on the main screen, in its lower left corner above the tab bar (clear of the shoot
    /// button on the right and the start prompt above): a card with a
    /// "MORE GAMES" band, the video area, the game's name and a GET badge; the whole card is the tap target. Its
    /// root carries no picture and its parts start hidden, so the panel shows nothing until a list is announced.
    /// </summary>
    public static class HouseAdPanel
    {
        static readonly Vector2 CardSize = new(176f, 158f);
        static readonly Vector2 VideoSize = new(144f, 81f);
        static readonly Vector2 Centre = new(0.5f, 0.5f);
        static readonly Color Card = new(0.08f, 0.06f, 0.18f, 0.92f);
        static readonly Color Screen = new(0.20f, 0.22f, 0.30f, 1f);

        /// <summary>Builds the panel on the main screen of the play canvas; nothing, with a warning, when the canvas has none.</summary>
        public static HouseAdNative Build(Transform canvas)
        {
            var listener = canvas.GetComponent<InterfaceEventListener>();
            if (listener == null || listener.m_main_screen == null)
            {
                Log.Warning("HouseAdPanel: the play canvas has no main screen; no cross-promotion panel.");
                return null;
            }
            var main = listener.m_main_screen.transform;
            var root = UIObjects.Pinned("HouseAdNative", main, Vector2.zero, Vector2.zero,
                new Vector2(12f, TabBar.Height + 8f), CardSize);

            var ad = UIObjects.Stretched("Ad", root.transform);
            var face = ad.AddComponent<Image>();
            face.color = Card;
            face.cornerRadius = 26f;
            var band = ViewLook.Rounded("Band", ad.transform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(CardSize.x - 10f, 30f), ViewLook.Orange, 15f);
            ViewLook.Title("Head", band.transform, Centre, new Vector2(0f, 1f), new Vector2(CardSize.x - 24f, 26f), "MORE GAMES", 20, Color.white);

            var videoObject = ViewLook.Anchored("Video", ad.transform, new Vector2(0.5f, 1f), new Vector2(0f, -80f), VideoSize);
            var screen = videoObject.AddComponent<RawImage>();
            screen.color = Color.white;
            screen.raycastTarget = false;
            var video = videoObject.AddComponent<VideoPlayer>();
            video.playOnAwake = false;
            video.isLooping = true;
            var mark = ViewLook.Anchored("PlayMark", videoObject.transform, Centre, Vector2.zero, new Vector2(36f, 36f)).AddComponent<Image>();
            mark.sprite = HouseAdArt.PlayMark();
            mark.color = new Color(1f, 1f, 1f, 0.85f);
            mark.raycastTarget = false;
            // The frame under the video shows while the video is away being prepared.
            var frame = ViewLook.Rounded("VideoFrame", ad.transform, new Vector2(0.5f, 1f), new Vector2(0f, -80f), VideoSize + new Vector2(6f, 6f), Screen, 8f);
            frame.transform.SetSiblingIndex(videoObject.transform.GetSiblingIndex());

            var name = ViewLook.Title("GameName", ad.transform, new Vector2(0.5f, 0f), new Vector2(-26f, 20f), new Vector2(CardSize.x - 68f, 28f), "", 22, Color.white);
            var get = ViewLook.Rounded("Get", ad.transform, new Vector2(1f, 0f), new Vector2(-32f, 20f), new Vector2(52f, 28f), ViewLook.Green, 14f);
            ViewLook.Title("Label", get.transform, Centre, new Vector2(0f, 1f), new Vector2(48f, 24f), "GET", 18, Color.white);

            var button = ad.AddComponent<Button>();
            button.targetGraphic = face;
            ScreenMotion.PressFeedback(ad, dropShadow: false);
            ad.SetActive(false);

            var noAd = UIObjects.Stretched("NoAd", root.transform);
            noAd.SetActive(false);
            var comingSoon = ViewLook.Title("CommingSoon", root.transform, Centre, Vector2.zero, CardSize, "COMING SOON", 24, Color.white).gameObject;
            comingSoon.SetActive(false);

            var loading = ViewLook.Anchored("Loading", root.transform, new Vector2(0.5f, 1f), new Vector2(0f, -80f), new Vector2(48f, 48f));
            var spinner = loading.AddComponent<Image>();
            spinner.sprite = HouseAdArt.Spinner();
            spinner.color = ViewLook.Gold;
            spinner.raycastTarget = false;
            ScreenMotion.TurnSlowly(loading);
            loading.SetActive(false);

            var panel = root.AddComponent<HouseAdNative>();
            panel.ad = ad;
            panel.noAd = noAd;
            panel.button = button;
            panel.gameName = name;
            panel.video = video;
            panel.image = screen;
            panel.loadingImage = loading;
            panel.commingSoonText = comingSoon;
            return panel;
        }
    }
}
