/*
 * Tests how DataManager loads texts, images and videos through a file cache, with a local test
 * server that counts its requests. A test prepares the cache file or the server's answer, starts a
 * load, and runs frames until a callback or file appears. It then compares the cache folder, the
 * target object and the number of hits. Hits are served without a request, while misses are
 * fetched and stored. The last tests cover the plain text routines, a missing network and a
 * manager that is switched off.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Engine;
using Engine.UI;
using Engine.Video;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    public class DataManagerCacheTests : DataManagerWebTest
    {
        [Theory]
        [InlineData("cached list")]
        [InlineData("")]
        public void CachedText_FileThere_ServedAsItIsWithoutARequest(string cached)
        {
            string path = CachePath("list.txt");
            File.WriteAllText(path, cached);
            Server.Text("/list.txt", "from the web");
            // The buffer starts with other text, and the server offers a third one, so the final
            // content shows where it came from and that the old text was replaced, not added to.
            var buffer = new StringBuilder("old");

            DataManager.LoadCachedWebText(buffer, path, Server.Url("/list.txt"));
            // The extra frames give a late request time to show up in the hit count.
            RunFrames(10);

            Assert.Equal(cached, buffer.ToString());
            Assert.Equal(0, Server.Hits("/list.txt"));
        }

        [Fact]
        public void CachedText_Miss_FetchesWritesThroughATemporaryFileAndServesTheNextCallFromTheCache()
        {
            string path = CachePath("promo/list.txt");
            Server.Text("/list.txt", "24.03.15\tgames");
            var seen = new List<(string Folder, string Text, bool TargetThere)>();
            // The hook runs between the writing of the temporary file and the appearance of the
            // target. It records the folder, the content and whether the target is there yet.
            DataManager.AfterTemporaryWrite = temporary => seen.Add((Path.GetDirectoryName(temporary), File.ReadAllText(temporary), File.Exists(path)));
            var buffer = new StringBuilder();

            DataManager.LoadCachedWebText(buffer, path, Server.Url("/list.txt"));
            RunUntil(() => File.Exists(path), "the cache file");

            Assert.Equal("24.03.15\tgames", buffer.ToString());
            // One write, in the target's own folder, with the full text, before the target
            // existed. A reader can thus not meet a half-written cache file.
            Assert.Equal(new[] { (Path.GetDirectoryName(path), "24.03.15\tgames", false) }, seen);
            // The target is the one file left, so the temporary file is gone.
            Assert.Equal(new[] { Path.Combine("promo", "list.txt") }, CacheFiles());

            var again = new StringBuilder();
            // No frame runs after this call, so a cache hit has to fill the buffer before the call
            // returns. The count of 1 belongs to the first load.
            DataManager.LoadCachedWebText(again, path, Server.Url("/list.txt"));

            Assert.Equal("24.03.15\tgames", again.ToString());
            Assert.Equal(1, Server.Hits("/list.txt"));
        }

        [Fact]
        public void CachedImage_Miss_ShowsTheImageAndStoresItInANewFolder()
        {
            // Neither folder has been made by the test, so the load has to create both levels.
            string path = CachePath("images/deep/icon.png");
            Server.Bytes("/icon.png", Png, contentType: "image/png");
            var image = new GameObject("Icon").AddComponent<RawImage>();
            bool finished = false;

            DataManager.LoadCachedWebImage(path, Server.Url("/icon.png"), image, () => finished = true);
            RunUntil(() => finished, "the finish callback");

            Assert.Equal(Png, File.ReadAllBytes(path));
            Assert.NotNull(image.texture);
            Assert.Equal(1, image.texture.width);
            Assert.Equal(1, Server.Hits("/icon.png"));
        }

        [Fact]
        public void CachedImage_Hit_MakesNoRequest()
        {
            string path = CachePath("icon.png");
            File.WriteAllBytes(path, Png);
            var image = new GameObject("Icon").AddComponent<RawImage>();
            bool finished = false;

            DataManager.LoadCachedWebImage(path, Server.Url("/icon.png"), image, () => finished = true);

            // Checked without running a frame: on a hit the image is set and the callback made
            // within the call.
            Assert.True(finished);
            Assert.NotNull(image.texture);
            Assert.Equal(0, Server.Hits("/icon.png"));
        }

        [Fact]
        public void CachedImage_CachedFileFailsTheCheck_IsFetchedAgainAndReplaced()
        {
            string path = CachePath("icon.png");
            // A stored error page under an image name must not count as a hit. It fails the check,
            // is fetched once and is overwritten.
            File.WriteAllText(path, "<html>error page</html>");
            Server.Bytes("/icon.png", Png, contentType: "image/png");
            bool finished = false;

            // The image may be null; the file is still fetched and cached, and the callback still
            // comes.
            DataManager.LoadCachedWebImage(path, Server.Url("/icon.png"), null, () => finished = true);
            RunUntil(() => finished, "the finish callback");

            Assert.Equal(Png, File.ReadAllBytes(path));
            Assert.Equal(1, Server.Hits("/icon.png"));
        }

        [Fact]
        public void CachedVideo_Miss_StoresTheBodyAndPointsThePlayerAtIt()
        {
            string path = CachePath("videos/intro.mp4");
            // The body is plain text, so the video path stores what it gets, byte for byte,
            // without the kind of check that images go through.
            byte[] body = Encoding.ASCII.GetBytes("not really a video");
            Server.Bytes("/videos/intro.mp4", body);
            var player = new GameObject("Video").AddComponent<VideoPlayer>();
            bool finished = false;

            DataManager.LoadCachedWebVideo(path, Server.Url("/videos/intro.mp4"), player, () => finished = true);
            RunUntil(() => finished, "the finish callback");

            Assert.Equal(body, File.ReadAllBytes(path));
            // The player is pointed at the cached file, not at the server.
            Assert.Equal(path, player.url);
            Assert.Equal(new[] { Path.Combine("videos", "intro.mp4") }, CacheFiles());
        }

        [Fact]
        public void CachedVideo_HitWithAPlayerNotPreparedAtOnce_CallsBackOneFrameLater()
        {
            string path = CachePath("intro.mp4");
            File.WriteAllBytes(path, new byte[] { 1, 2, 3 });
            var player = new GameObject("Video").AddComponent<VideoPlayer>();
            int calls = 0;

            DataManager.LoadCachedWebVideo(path, Server.Url("/intro.mp4"), player, () => calls++);

            // The address is set within the call but the callback waits for the next frame. The
            // count goes 0, then 1 after one step, and stays 1 through five more.
            Assert.Equal(0, calls);
            Assert.Equal(path, player.url);
            Host.Step();
            Assert.Equal(1, calls);
            RunFrames(5);
            Assert.Equal(1, calls);
            Assert.Equal(0, Server.Hits("/intro.mp4"));
        }

        [Fact]
        public void TextAndParse_Success_HandsTheTextOverOnce()
        {
            Server.Text("/data.tsv", "a\tb");
            var parsed = new List<string>();

            Manager.StartRoutine(DataManager.LoadWebTextAndParseRoutine(Server.Url("/data.tsv"), parsed.Add));
            RunUntil(() => parsed.Count > 0, "the parse call");
            // Further frames would reveal a second call of the parser.
            RunFrames(5);

            Assert.Equal(new[] { "a\tb" }, parsed);
            Assert.Equal(1, Server.Hits("/data.tsv"));
        }

        [Fact]
        public void WebText_NoNetwork_WaitsAndFetchesOnceItIsReachable()
        {
            Application.internetReachability = NetworkReachability.NotReachable;
            Server.Text("/list.txt", "later");
            var buffer = new StringBuilder();

            Manager.StartRoutine(DataManager.LoadWebTextRoutine(buffer, Server.Url("/list.txt")));
            Host.FrameSeconds = 0.25f;
            // 12 frames of 0.25 seconds make 3 seconds of game time in which the routine must wait
            // without sending anything.
            RunFrames(12);
            Assert.Equal(0, Server.Hits("/list.txt"));

            Application.internetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;
            // The waiting routine has to notice the network by itself, as nothing starts it again.
            RunUntil(() => buffer.Length > 0, "the text", 0.25f);

            Assert.Equal("later", buffer.ToString());
        }

        // The answer comes either way: only a manager still on finishes and keeps the picture.
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Routines_ManagerSwitchedOff_Stop(bool stayOn)
        {
            Server.Bytes("/later.png", Png, contentType: "image/png");
            bool finished = false;
            DataManager.LoadCachedWebImage(CachePath("later.png"), Server.Url("/later.png"), null, () => finished = true);

            if (!stayOn) Manager.gameObject.SetActive(false);
            // Both cases run the same 60 frames. The one with the manager on proves that this is
            // time enough, so a missing result in the other comes from the switch-off.
            RunFrames(60);

            Assert.Equal(stayOn, finished);
            // With the manager off the cache stays empty, without even a temporary file.
            Assert.Equal(stayOn ? new[] { "later.png" } : System.Array.Empty<string>(), CacheFiles());
        }
    }
}
