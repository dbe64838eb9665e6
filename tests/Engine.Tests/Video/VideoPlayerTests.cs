/*
 * Checks the playback clock, events, still frames and file handling of VideoPlayer on a headless
 * host, where time passes only when a test steps it. A test gives a player a clip or url, calls
 * Play or Prepare, steps the host and compares the player's state or m_events, where listeners
 * write an event's name with its frame number. The numbers follow one rule: a Play before frame 1
 * starts at time 0 in frame 1, and each later frame adds 1/8 s times the playback speed. xUnit
 * builds a new instance per test case, so host, folder and event list are fresh.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Engine.Hosting;
using Engine.Tests.Services;
using Engine.UI;
using Engine.Video;
using Xunit;

namespace Engine.Tests.Video
{
    public sealed class VideoPlayerTests : IDisposable
    {
        // 2 x 1 pixels: red on the left, blue on the right.
        static readonly byte[] s_twoPixelPng = Convert.FromBase64String("iVBORw0KGgoAAAANSUhEUgAAAAIAAAABCAYAAAD0In+KAAAADklEQVR4nGP4z8AAQv8BD/kD/YURmXYAAAAASUVORK5CYII=");

        // Frames of an eighth of a second add up exactly, so the frame of the end is known.
        readonly HeadlessHost m_host = new(frameSeconds: 0.125f);
        /// <summary>
        /// Side files and pictures are found by name beside the video, so a folder shared with
        /// another run could change a result. The Guid keeps each one separate.
        /// </summary>
        readonly string m_folder = Path.Combine(Path.GetTempPath(), "video-test-" + Guid.NewGuid().ToString("N"));
        /// <summary>
        /// Compared as a sequence, so a missing, extra or swapped event fails the test.
        /// </summary>
        readonly List<string> m_events = new();

        public VideoPlayerTests() => Directory.CreateDirectory(m_folder);

        public void Dispose()
        {
            m_host.Dispose();
            // The time scale is static and would carry over from the theory that sets it to 0 or
            // 0.25 into whichever test runs next.
            Time.timeScale = 1f;
            // A folder that is still in use is left behind rather than failing a test that has
            // passed.
            try { Directory.Delete(m_folder, recursive: true); } catch (IOException) { }
        }

        /// <summary>
        /// Writes a file into the test's folder and returns its full path. The name hides
        /// System.IO.File inside this class, hence the qualified calls. The default bytes only make
        /// the file exist: a length comes from the clip or from a side file.
        /// </summary>
        string File(string name, byte[]? content = null)
        {
            string path = Path.Combine(m_folder, name);
            System.IO.File.WriteAllBytes(path, content ?? new byte[] { 0, 0, 0, 24 });
            return path;
        }

        /// <summary>
        /// Makes a player that records its three events. The recorders are attached first, so they
        /// run before any listener a test adds later.
        /// </summary>
        VideoPlayer Player(string name = "Video")
        {
            var player = new GameObject(name).AddComponent<VideoPlayer>();
            // Only an explicit Play or Prepare may set the player going, or the expected frame
            // numbers would shift.
            player.playOnAwake = false;
            player.prepareCompleted += p => m_events.Add("prepared@" + Time.frameCount);
            player.started += p => m_events.Add("started@" + Time.frameCount);
            player.loopPointReached += p => m_events.Add("end@" + Time.frameCount);
            return player;
        }

        /// <summary>
        /// At speed 1, frame 1 starts at time 0 and frames 2 to 5 add 4 x 0.125 = 0.5 s, so the end
        /// falls in frame 5. At speed 2 each frame adds 0.25 s and two frames are enough, which
        /// gives frame 3.
        /// </summary>
        [Theory]
        [InlineData(1f, 1f, 5)]      // 0.5 s of frames 1/8 s after the start in frame 1
        [InlineData(0.25f, 1f, 5)]   // the game's time scale does not slow a video
        [InlineData(0f, 1f, 5)]
        [InlineData(1f, 2f, 3)]      // twice the speed, half the frames
        public void Play_ClipOfHalfASecond_PreparedStartedThenEndAfterItsLengthInRealTime(float timeScale, float speed, int endFrame)
        {
            var player = Player();
            player.clip = new VideoClip(File("promo.mp4"), 0.5);
            player.playbackSpeed = speed;
            Time.timeScale = timeScale;

            player.Play();
            // Play only records the request; preparing happens in the next step.
            Assert.False(player.isPrepared);
            // Three frames beyond the end show that the end event is not repeated.
            m_host.Steps(endFrame + 3);

            Assert.Equal(new[] { "prepared@1", "started@1", "end@" + endFrame }, m_events);
            Assert.False(player.isPlaying);
            // Without looping, the time rests at the clip's length and does not return to 0.
            Assert.Equal(0.5, player.time);
        }

        /// <summary>
        /// The first round ends in frame 5 and the next, four frames later, in frame 9. Frame 10 is
        /// then one frame into the third round, hence the time of 0.125. A new round raises no
        /// second started event.
        /// </summary>
        [Fact]
        public void Play_Looping_EndEachLengthAndGoesOn()
        {
            var player = Player();
            player.clip = new VideoClip(File("loop.mp4"), 0.5);
            player.isLooping = true;

            player.Play();
            m_host.Steps(10);

            Assert.Equal(new[] { "prepared@1", "started@1", "end@5", "end@9" }, m_events);
            Assert.True(player.isPlaying);
            Assert.Equal(0.125, player.time);
        }

        [Fact]
        public void PlayOnAwake_ClipSetBeforeStart_PlaysWithoutACall()
        {
            var go = new GameObject("Video");
            // The object is inactive while the clip is set, so the player wakes with its clip
            // already in place. Playback starts in frame 1 and two frames of 1/8 s reach 0.25 s in
            // frame 3.
            go.SetActive(false);
            var player = go.AddComponent<VideoPlayer>();
            player.clip = new VideoClip(File("awake.mp4"), 0.25);
            player.loopPointReached += p => m_events.Add("end@" + Time.frameCount);
            go.SetActive(true);

            m_host.Steps(4);

            Assert.Equal(new[] { "end@3" }, m_events);
        }

        /// <summary>
        /// A url carries no length of its own, so it is read from a text file named after the video
        /// plus LengthFileSuffix. Text that is not a number counts as length 0, just like a missing
        /// file.
        /// </summary>
        [Theory]
        [InlineData("0.25", 3)]
        [InlineData(null, 1)]        // no side file: length 0, ends in the step it starts
        [InlineData("soon", 1)]
        public void Play_Url_LengthFromTheSideFile(string? lengthText, int endFrame)
        {
            string path = File("web.mp4");
            if (lengthText != null) System.IO.File.WriteAllText(path + VideoPlayer.LengthFileSuffix, lengthText);
            var player = Player();
            player.url = path;

            player.Play();
            m_host.Steps(5);

            Assert.Equal(VideoSource.Url, player.source);
            Assert.Equal(new[] { "prepared@1", "started@1", "end@" + endFrame }, m_events);
        }

        [Fact]
        public void Prepare_PictureBesideTheClip_ItIsTheStillFrameAndTheRawImageShowsIt()
        {
            string video = File("promo.mp4");
            File("promo.png", s_twoPixelPng);
            // These three bytes are no picture, so the 2 x 1 result below can only come from the
            // .png.
            File("promo.jpg", new byte[] { 1, 2, 3 });
            var player = Player();
            var screen = player.gameObject.AddComponent<RawImage>();
            player.url = "file://" + video;

            player.Prepare();
            // Prepare, like Play, does its work in the next step; until then there is no texture.
            Assert.True(player.texture == null);
            m_host.Step();

            var still = Assert.IsType<Texture2D>(player.texture);
            Assert.Equal((2, 1), (still.width, still.height));
            // With a single row, the check does not depend on whether row 0 is the top or the
            // bottom.
            Assert.Equal(new Color32(255, 0, 0, 255), (Color32)still.GetPixel(0, 0));
            Assert.Equal(new Color32(0, 0, 255, 255), (Color32)still.GetPixel(1, 0));
            // The player hands its texture to the RawImage on the same object without the test
            // linking the two.
            Assert.Same(still, screen.texture);
            Assert.False(player.isPlaying);
            Assert.Equal(new[] { "prepared@1" }, m_events);
        }

        [Theory]
        [InlineData(null)]
        [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 1, 2, 3 })]   // a damaged picture is no still frame
        public void Prepare_NoUsablePictureBeside_NeutralGreyFrame(byte[]? picture)
        {
            string video = File("plain.mp4");
            if (picture != null) File("plain.png", picture);
            var player = Player();
            player.clip = new VideoClip(video, 1.0);

            player.Prepare();
            m_host.Step();

            var still = Assert.IsType<Texture2D>(player.texture);
            // Only an upper bound on the size is fixed, so the grey frame may have other
            // dimensions as long as it stays small.
            Assert.True(still.width <= 8 && still.height <= 8);
            Assert.All(still.GetPixels32(), c => Assert.Equal(new Color32(128, 128, 128, 255), c));
        }

        /// <summary>
        /// A missing file is looked for again in each step, but the warning is given once. Six
        /// steps pass without it, so frame 7 is the first to find it. With no side file the length
        /// is 0, and prepared, started and end all fall in that frame.
        /// </summary>
        [Fact]
        public void Play_FileMissing_NeverPreparesLogsOnceThenPreparesWhenItAppears()
        {
            string path = Path.Combine(m_folder, "later.mp4");
            var player = Player();
            player.url = path;
            using var log = new LogCapture();

            player.Play();
            m_host.Steps(6);
            Assert.False(player.isPrepared);
            Assert.False(player.isPlaying);
            Assert.Empty(m_events);
            var warning = Assert.Single(log.At(LogLevel.Warning));
            Assert.Contains(path, warning);

            File("later.mp4");
            m_host.Step();

            Assert.True(player.isPrepared);
            Assert.Equal(new[] { "prepared@7", "started@7", "end@7" }, m_events);
            Assert.Single(log.At(LogLevel.Warning));
        }

        /// <summary>
        /// Four steps with a remote or empty address must give one warning and one errorReceived
        /// call in total, not one per frame.
        /// </summary>
        [Theory]
        [InlineData("https://example.com/promo.mp4")]
        [InlineData("ftp://example.com/promo.mp4")]
        [InlineData("")]
        public void Play_NoLocalFile_NeverPreparesOneWarningOneError(string url)
        {
            var player = Player();
            player.url = url;
            var errors = new List<string>();
            player.errorReceived += (p, message) => errors.Add(message);
            using var log = new LogCapture();

            player.Play();
            m_host.Steps(4);

            Assert.False(player.isPrepared);
            Assert.Empty(m_events);
            Assert.Single(log.At(LogLevel.Warning));
            Assert.Single(errors);
        }

        [Fact]
        public void Pause_WhilePlaying_HoldsTheTimeUntilPlayResumes()
        {
            var player = Player();
            player.clip = new VideoClip(File("p.mp4"), 0.5);
            player.Play();
            m_host.Steps(3);                               // time 0.25

            // Frames 1 to 3 brought the time to 0.25 and the pause lasts through frame 13. After
            // the resume, frames 14 and 15 add the missing 0.25 s, so the end comes at 15.
            // Resuming raises neither prepared nor started again.
            player.Pause();
            m_host.Steps(10);
            Assert.Equal((false, true, 0.25), (player.isPlaying, player.isPaused, player.time));
            Assert.DoesNotContain(m_events, e => e.StartsWith("end", StringComparison.Ordinal));

            player.Play();
            m_host.Steps(2);

            Assert.Equal(new[] { "prepared@1", "started@1", "end@15" }, m_events);
        }

        [Fact]
        public void Stop_WhilePlaying_TimeBackToZeroStaysPreparedAndPlayStartsOver()
        {
            var player = Player();
            player.clip = new VideoClip(File("s.mp4"), 0.5);
            player.Play();
            m_host.Steps(3);

            // Unlike Pause, Stop loses the position but keeps the preparation. The Play after
            // frame 13 therefore raises started, not prepared, in frame 14, and the full 0.5 s
            // runs again until frame 18.
            player.Stop();
            m_host.Steps(10);
            Assert.Equal((false, false, true, 0.0), (player.isPlaying, player.isPaused, player.isPrepared, player.time));

            player.Play();
            m_host.Steps(5);

            Assert.Equal(new[] { "prepared@1", "started@1", "started@14", "end@18" }, m_events);
        }

        [Fact]
        public void Url_ChangedAfterPreparation_DropsItUntilPreparedAgain()
        {
            var player = Player();
            player.url = File("a.mp4");
            player.Play();
            m_host.Step();
            Assert.True(player.isPrepared);

            // Setting another url takes effect at once, without a step: the preparation and the
            // texture belonged to the old file.
            player.url = File("b.mp4");

            Assert.False(player.isPrepared);
            Assert.False(player.isPlaying);
            Assert.True(player.texture == null);
            m_host.Steps(3);
            Assert.False(player.isPrepared);   // nothing asked for the new file yet
        }

        [Fact]
        public void Update_ListenerThrows_OtherListenersAndPlaybackGoOn()
        {
            var player = Player();
            player.clip = new VideoClip(File("t.mp4"), 0.25);
            // This listener sits between the recorder from Player and the second listener, so the
            // expected order shows that the ones after a throwing listener still run. The
            // exception ends up in the error log instead of leaving the step.
            player.prepareCompleted += p => throw new InvalidOperationException("listener fault");
            player.prepareCompleted += p => m_events.Add("second listener");
            using var log = new LogCapture();

            player.Play();
            m_host.Steps(4);

            Assert.Equal(new[] { "prepared@1", "second listener", "started@1", "end@3" }, m_events);
            Assert.Contains(log.At(LogLevel.Error), l => l.Contains("listener fault"));
        }

        [Fact]
        public void Update_PlayerSwitchedOff_NothingAdvances()
        {
            var player = Player();
            player.clip = new VideoClip(File("off.mp4"), 0.25);
            player.Play();
            // The request made by Play outlives the time switched off. Frames 1 to 5 do nothing,
            // frame 6 prepares and starts, and frames 7 and 8 add the 0.25 s.
            player.enabled = false;

            m_host.Steps(5);

            Assert.False(player.isPrepared);
            Assert.Empty(m_events);
            player.enabled = true;
            m_host.Steps(3);
            Assert.Equal(new[] { "prepared@6", "started@6", "end@8" }, m_events);
        }
    }
}
