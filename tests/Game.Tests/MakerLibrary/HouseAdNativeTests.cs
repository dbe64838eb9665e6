/*
 * Exercises the panel that advertises other games, by setting up the static state of
 * HouseAdManager and reading the panel back. A typical test builds a panel and a game list through
 * PromotionPanelFixture, calls HouseAdManager.Announce, and then compares the panel's objects,
 * texts and link with the game at NativeIndex. The index, the showing count and the clicked mark
 * are static, so the exact counts expected here rely on each test starting from zero. One test
 * turns the order round and makes the panel after the announcement.
 */
using System.IO;
using Engine;
using Engine.Video;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The cross-promotion panel: what the announcement makes of it, its showings, its video and its taps.</summary>
    public class HouseAdNativeTests : GameTest
    {
        const string Store = PromotionPanelFixture.Store;

        public HouseAdNativeTests() : base(GameWorld.Empty)
        {
            Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        }

        /// <summary>
        /// The third item of each tuple, the video name, is empty, so these games can be shown
        /// without any video file.
        /// </summary>
        static void ThreeGames() => PromotionPanelFixture.NormalGames(
            ("com.game.a", Store + "com.game.a", ""), ("com.game.b", Store + "com.game.b", ""), ("com.game.c", Store + "com.game.c", ""));

        [Fact]
        public void Announcement_BothFlagsClear_PanelHides()
        {
            var panel = PromotionPanelFixture.Panel();
            PromotionPanelFixture.NormalGames();

            HouseAdManager.Announce();

            Assert.False(panel.gameObject.activeSelf);
            Assert.False(panel.ad.activeSelf);
            Assert.Equal(0, HouseAdManager.NativeShowNum);
        }

        [Fact]
        public void Announcement_WithGames_ShowsTheCurrentGameAndCountsOneShowing()
        {
            var panel = PromotionPanelFixture.Panel();
            ThreeGames();
            // The index counts from zero and is set before the announcement, so the panel must
            // pick the second game, com.game.b.
            HouseAdManager.NativeIndex = 1;

            HouseAdManager.Announce();

            Assert.True(panel.ad.activeSelf);
            Assert.Equal("GAME com.game.b", panel.gameName.text);
            Assert.Equal(Store + "com.game.b", panel.storeLink);
            Assert.Equal(1, panel.contentsIndex);
            Assert.Equal(1, HouseAdManager.NativeShowNum);
        }

        /// <summary>
        /// A direct ShowAd on a switched-off panel must return before it counts a showing or fills
        /// in a name. haveToLoad staying true shows that the load is still due.
        /// </summary>
        [Fact]
        public void ShowAd_InactivePanel_ChangesNothing()
        {
            var panel = PromotionPanelFixture.Panel();
            ThreeGames();
            panel.gameObject.SetActive(false);

            panel.ShowAd();

            Assert.Equal(0, HouseAdManager.NativeShowNum);
            Assert.Equal("", panel.gameName.text ?? "");
            Assert.True(panel.haveToLoad);
        }

        [Fact]
        public void ShowAd_StoredIndexChangedElsewhere_LoadsThatGame()
        {
            var panel = PromotionPanelFixture.Panel();
            ThreeGames();
            HouseAdManager.NativeIndex = 2;
            HouseAdManager.Announce();
            Assert.Equal("GAME com.game.c", panel.gameName.text);

            // The panel still holds index 2 at this point. ShowAd has to notice that the stored
            // index differs and reload, otherwise the old name and link would stay; the repeat
            // also raises the showing count from 1 to 2.
            HouseAdManager.NativeIndex = 0;
            panel.ShowAd();

            Assert.Equal(0, panel.contentsIndex);
            Assert.Equal("GAME com.game.a", panel.gameName.text);
            Assert.Equal(Store + "com.game.a", panel.storeLink);
            Assert.Equal(2, HouseAdManager.NativeShowNum);
        }

        [Fact]
        public void Tap_OpensTheStorePageAndMarksTheGame_NotWhileNoAdIsActive()
        {
            var panel = PromotionPanelFixture.Panel();
            ThreeGames();
            HouseAdManager.Announce();
            Host.Step();

            // The same tap is made twice, with only noAd changed between them, so the difference
            // in result can come from nothing else.
            panel.noAd.SetActive(true);
            Player.Tap(panel.ad.GetComponent<Engine.UI.Image>());
            Assert.Empty(Host.OpenedUrls.Opened);
            Assert.False(HouseAdManager.NativeClicked);

            panel.noAd.SetActive(false);
            Player.Tap(panel.ad.GetComponent<Engine.UI.Image>());
            Assert.Equal(new[] { Store + "com.game.a" }, Host.OpenedUrls.Opened);
            Assert.True(HouseAdManager.NativeClicked);
        }

        [Fact]
        public void VideoRoutine_FileInTheCache_PreparesAndPutsTheVideoBackInPlace()
        {
            string cache = ScratchPath("promo-cache", folder: true);
            DataPaths.CacheDirectory = cache;
            // The file only has to exist under the name given in the game list; its three bytes
            // are not a playable video.
            File.WriteAllBytes(Path.Combine(cache, "promo.mp4"), new byte[] { 1, 2, 3 });
            var panel = PromotionPanelFixture.Panel(withVideo: true);
            PromotionPanelFixture.NormalGames(("com.game.a", Store + "com.game.a", "promo.mp4"));
            HouseAdManager.NativeVideoFolderUrl = "https://cdn.example/videos";
            HouseAdManager.Instance.videoHosts.Add("cdn.example");
            var video = panel.video;

            HouseAdManager.Announce();
            Assert.True(panel.loadingImage.activeSelf);
            // While the video is being prepared it hangs under no parent. The asserts after the
            // wait check that it returns below the ad object and at its place there, (0, 60).
            Assert.True(video.transform.parent == null);

            // The wait has a limit, so a video that never becomes ready fails the test.
            Host.RunUntil(() => !panel.loadingImage.activeSelf, 120, "the video to be prepared");

            Assert.True(video.isPrepared);
            Assert.True(video.transform.parent == panel.ad.transform);
            Assert.Equal(new Vector2(0f, 60f), ((RectTransform)video.transform).anchoredPosition);
            Assert.Equal(1f, video.playbackSpeed);
            Assert.EndsWith("promo.mp4", video.url);
        }

        /// <summary>
        /// No panel exists when Announce runs, so the announcement cannot fill this one. The single
        /// step after the panel is made lets its own start-up find the list that has already been
        /// loaded.
        /// </summary>
        [Fact]
        public void LaterPanel_MadeAfterTheAnnouncement_PreparesItselfAtItsStart()
        {
            new GameObject("HouseAdManager").AddComponent<HouseAdManager>();
            ThreeGames();
            HouseAdManager.Announce();

            var panel = PromotionPanelFixture.Panel();
            Host.Step();

            Assert.True(panel.ad.activeSelf);
            Assert.Equal("GAME com.game.a", panel.gameName.text);
        }
    }
}
