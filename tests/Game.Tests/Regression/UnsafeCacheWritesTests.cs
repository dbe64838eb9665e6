/*
 * Drives the web loads of DataManager against a local test server and checks what reaches the
 * cache folder on disk. Loads are asynchronous, so each test runs frames until a finish callback
 * or the routine's end and only then looks at files or buffers. The cases cover a missing folder,
 * the replacing of an existing file, paths that leave the cache, and bodies larger than the caps.
 */
using System.IO;
using System.Text;
using Engine;
using Engine.Video;
using Game.Tests.MakerLibrary;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The cache writes assumed the folder existed, wrote straight over the target (a killed run left a truncated
    /// file that was then served for ever), took any local path and any body size.
    /// </summary>
    public class UnsafeCacheWritesTests : DataManagerWebTest
    {
        [Fact]
        public void CachedVideo_MissingFolder_IsCreated()
        {
            string path = CachePath("videos/promo/intro.mp4");
            Server.Bytes("/intro.mp4", new byte[] { 9, 8, 7 });
            bool finished = false;

            DataManager.LoadCachedWebVideo(path, Server.Url("/intro.mp4"), new GameObject("Video").AddComponent<VideoPlayer>(), () => finished = true);
            RunUntil(() => finished, "the finish callback");

            Assert.Equal(new byte[] { 9, 8, 7 }, File.ReadAllBytes(path));
        }

        [Fact]
        public void CacheWrite_Replacing_KeepsTheOldFileUntilTheNewOneIsWhole()
        {
            string path = CachePath("icon.png");
            File.WriteAllText(path, "stale and broken");
            Server.Bytes("/icon.png", Png, contentType: "image/png");
            string targetDuringWrite = null;
            string temporaryFolder = null;
            // Called when the new body is in its temporary file but the target is not yet
            // replaced, so reading the target here shows what a run killed at this moment would
            // leave behind.
            DataManager.AfterTemporaryWrite = temporary =>
            {
                targetDuringWrite = File.ReadAllText(path);
                temporaryFolder = Path.GetDirectoryName(temporary);
            };
            bool finished = false;

            DataManager.LoadCachedWebImage(path, Server.Url("/icon.png"), null, () => finished = true);
            RunUntil(() => finished, "the finish callback");

            Assert.Equal("stale and broken", targetDuringWrite);
            Assert.Equal(Cache, temporaryFolder);
            Assert.Equal(Png, File.ReadAllBytes(path));
            // The temporary file was in this same folder, so a listing with only the target shows
            // that it does not stay behind.
            Assert.Equal(new[] { "icon.png" }, CacheFiles());
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void CacheWrite_PathOutsideTheCache_WritesNothing(bool climbsOut)
        {
            string outside = ScratchPath("not-the-cache");
            // The climbing path begins with the cache folder as text and leaves it only once ".."
            // is resolved, so a plain prefix comparison would let it through. The other path is
            // outside from its first folder on.
            string path = climbsOut ? Cache + "/../" + Path.GetFileName(outside) + "/list.txt" : Path.Combine(outside, "list.txt");
            Server.Text("/list.txt", "payload");
            var buffer = new StringBuilder();

            var routine = Manager.StartRoutine(DataManager.LoadCachedWebTextRoutine(buffer, path, Server.Url("/list.txt")));
            RunUntil(() => routine.isDone, "the end of the load");

            // Only the write is refused: the caller still gets the text that was fetched.
            Assert.Equal("payload", buffer.ToString());
            Assert.Empty(Directory.GetFiles(outside));
            Assert.Equal(1, LogsContaining("is outside the cache folder"));
        }

        [Fact]
        public void FindAndCreateFolder_OutsideTheCache_CreatesNothing()
        {
            // The folder "made" does not exist yet. The call gets a file path inside it, so
            // creating the parent folder would show at once.
            string outside = Path.Combine(ScratchPath("not-the-cache"), "made");

            DataManager.FindAndCreateFolder(outside + "/file.txt");

            Assert.False(Directory.Exists(outside));
            Assert.Equal(1, LogsContaining("is outside the cache folder"));
        }

        [Fact]
        public void CachedVideo_BodyOverTheCap_IsRefusedAndNothingStored()
        {
            Manager.maxVideoBytes = 64;
            Server.Bytes("/big.mp4", new byte[4096]);
            bool finished = false;

            DataManager.LoadCachedWebVideo(CachePath("big.mp4"), Server.Url("/big.mp4"), new GameObject("Video").AddComponent<VideoPlayer>(), () => finished = true);
            RunUntil(() => finished, "the finish callback", 0.3f);

            Assert.Empty(CacheFiles());
            // A body of 4096 bytes against a cap of 64 is refused at each request. The load asks
            // five times in all, and the finish callback still comes after the last refusal.
            Assert.Equal(5, Server.Hits("/big.mp4"));
        }

        [Fact]
        public void WebText_BodyOverTheCap_LeavesTheBufferEmpty()
        {
            Manager.maxDataBytes = 16;
            // These are 1000 one-byte characters against a cap of 16. The buffer must stay empty,
            // not hold the first 16.
            Server.Text("/list.txt", new string('x', 1000));
            var buffer = new StringBuilder();

            var routine = Manager.StartRoutine(DataManager.LoadWebTextRoutine(buffer, Server.Url("/list.txt")));
            RunUntil(() => routine.isDone, "the end of the fetch");

            Assert.Equal("", buffer.ToString());
        }

        [Fact]
        public void Caps_ByDefault_FiftyMegabytesForVideosAndFiveOtherwise()
        {
            // A megabyte is 1024 * 1024 bytes here, so the caps are 52,428,800 and 5,242,880
            // bytes.
            Assert.Equal(50L * 1024 * 1024, Manager.maxVideoBytes);
            Assert.Equal(5L * 1024 * 1024, Manager.maxDataBytes);
        }
    }
}
