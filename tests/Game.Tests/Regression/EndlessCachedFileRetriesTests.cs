/*
 * Runs the cached image, cached video and web text loaders against a test server that fails or
 * sends an unusable file, and checks that they give up after a fixed number of requests. The
 * cached loaders stop after five and then run their finish callback; the text loaders stop after
 * eleven and deliver nothing. Tests start a load, run frames until it ends, and mostly run some
 * more so that a late request or second callback would be counted. One test instead measures the
 * growing waits, and another holds the network back before letting the load through.
 */
using System.Text;
using Engine;
using Engine.Video;
using Game.Tests.MakerLibrary;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The image and video loaders retried for ever, one request a second, whatever the answer; an EXIF JPEG,
    /// which the image check refuses, was fetched every second for the whole run and its caller never heard back.
    /// </summary>
    public class EndlessCachedFileRetriesTests : DataManagerWebTest
    {
        // Game seconds per frame: the back-off of 1 + 2 + 4 + 8 s passes in a few dozen frames.
        const float QuickFrames = 0.3f;

        [Fact]
        public void CachedImage_ExifJpeg_FetchedFiveTimesThenTheCallbackRuns()
        {
            // The server answers each request successfully, so the retries here come from the
            // image being refused and not from a failed download.
            Server.Bytes("/photo.jpg", ExifJpeg, contentType: "image/jpeg");
            bool finished = false;

            DataManager.LoadCachedWebImage(CachePath("photo.jpg"), Server.Url("/photo.jpg"), null, () => finished = true);
            RunUntil(() => finished, "the finish callback", QuickFrames);
            RunFrames(60);

            Assert.Equal(5, Server.Hits("/photo.jpg"));
            Assert.Equal(5, LogsContaining("Texture cannot be loaded"));
            // Each refused attempt logs its own line, but giving up is logged once.
            Assert.Equal(1, LogsContaining("gave no image"));
            Assert.Empty(CacheFiles());
        }

        [Fact]
        public void CachedImage_FailingServer_FiveRequestsThenTheCallbackRuns()
        {
            Server.Text("/icon.png", "oops", status: 500);
            // A counter is used instead of a flag so that a callback run twice would fail the
            // test.
            int calls = 0;

            DataManager.LoadCachedWebImage(CachePath("icon.png"), Server.Url("/icon.png"), null, () => calls++);
            RunUntil(() => calls > 0, "the finish callback", QuickFrames);
            RunFrames(60);

            Assert.Equal(5, Server.Hits("/icon.png"));
            Assert.Equal(1, calls);
            Assert.Empty(CacheFiles());
        }

        [Fact]
        public void CachedImage_Retries_WaitTwiceAsLongEachTime()
        {
            Server.Text("/icon.png", "oops", status: 500);
            bool finished = false;
            DataManager.LoadCachedWebImage(CachePath("icon.png"), Server.Url("/icon.png"), null, () => finished = true);
            // The clock starts once the first failure is logged, so the measured time begins with
            // the first wait and leaves out the first request.
            RunUntil(() => Server.Hits("/icon.png") == 1 && LogsContaining("DataManager.LoadCachedWebImageRoutine") == 1, "the first failure");
            float start = Time.time;

            // Short frames keep the overshoot of each wait small, which the 1.5 s of slack above
            // the 15 s total relies on.
            RunUntil(() => finished, "the finish callback", 0.05f);

            // Waits of 1, 2, 4 and 8 game seconds lie between the five requests.
            Assert.InRange(Time.time - start, 15f, 16.5f);
        }

        [Fact]
        public void CachedVideo_FailingServer_FiveRequestsThenTheCallbackRuns()
        {
            // A missing file gets the same five attempts as a server error; the 404 does not end
            // the retries early.
            Server.Text("/intro.mp4", "gone", status: 404);
            var player = new GameObject("Video").AddComponent<VideoPlayer>();
            int calls = 0;

            DataManager.LoadCachedWebVideo(CachePath("intro.mp4"), Server.Url("/intro.mp4"), player, () => calls++);
            RunUntil(() => calls > 0, "the finish callback", QuickFrames);
            RunFrames(60);

            Assert.Equal(5, Server.Hits("/intro.mp4"));
            Assert.Equal(1, calls);
            Assert.Equal(1, LogsContaining("gave no video"));
            Assert.Empty(CacheFiles());
        }

        [Fact]
        public void CachedImage_NoNetwork_NoRequestUntilItIsReachable()
        {
            Application.internetReachability = NetworkReachability.NotReachable;
            Server.Bytes("/icon.png", Png, contentType: "image/png");
            bool finished = false;

            DataManager.LoadCachedWebImage(CachePath("icon.png"), Server.Url("/icon.png"), null, () => finished = true);
            Host.FrameSeconds = QuickFrames;
            // Thirty frames of 0.3 s make 9 game seconds, long enough for several attempts if
            // being offline did not hold them back.
            RunFrames(30);
            Assert.Equal(0, Server.Hits("/icon.png"));
            Assert.False(finished);

            Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            RunUntil(() => finished, "the finish callback", QuickFrames);

            // The time spent offline leaves no extra requests behind: one is enough once the
            // network is back.
            Assert.Equal(1, Server.Hits("/icon.png"));
        }

        [Fact]
        public void WebText_FailingServer_ElevenRequestsAndTheBufferStaysEmpty()
        {
            Server.Text("/list.txt", "down", status: 503);
            var buffer = new StringBuilder();

            var routine = Manager.StartRoutine(DataManager.LoadWebTextRoutine(buffer, Server.Url("/list.txt")));
            RunUntil(() => routine.isDone, "the end of the fetch");
            RunFrames(20);

            // Eleven requests are the first attempt and ten more, a higher limit than the cached
            // loaders have.
            Assert.Equal(11, Server.Hits("/list.txt"));
            // The error answer has a body of its own, "down", which must not end up in the buffer.
            Assert.Equal("", buffer.ToString());
        }

        [Fact]
        public void TextAndParse_FailingServer_ElevenRequestsAndNoParse()
        {
            Server.Text("/data.tsv", "down", status: 500);
            int parses = 0;

            // The parser only counts its calls, so a failed answer handed to it would show as a
            // count above zero.
            var routine = Manager.StartRoutine(DataManager.LoadWebTextAndParseRoutine(Server.Url("/data.tsv"), _ => parses++));
            RunUntil(() => routine.isDone, "the end of the fetch");
            RunFrames(20);

            Assert.Equal(11, Server.Hits("/data.tsv"));
            Assert.Equal(0, parses);
        }
    }
}
