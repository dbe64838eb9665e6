/*
 * Checks when stored settings reach the disk and who owns the data folder. The tests build their
 * own HeadlessHost, since a restart means disposing one host and opening another on the same
 * folder. A folder passed in outlives the host, while one the host made itself goes with it.
 */
using System;
using System.IO;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Stored settings written by the frame survive a restart of the host on the same data folder.</summary>
    public sealed class HostSettingsTests : IDisposable
    {
        readonly string m_dir = Path.Combine(Path.GetTempPath(), "host-settings-" + Guid.NewGuid().ToString("N"));

        public void Dispose()
        {
            // The host leaves a given folder in place, so the test must remove it.
            if (Directory.Exists(m_dir)) Directory.Delete(m_dir, recursive: true);
        }

        sealed class Saver : Behaviour
        {
            public override void Update() { if (Time.frameCount == 2) Prefs.SetInt("coins", 1250); }
            public override void OnQuit() => Prefs.SetString("last", "quit");
        }

        [Fact]
        public void Settings_ChangedInFrame_WrittenAtFrameEndAndReadAfterRestart()
        {
            using (var first = new HeadlessHost(m_dir))
            {
                new GameObject("S").AddComponent<Saver>();
                first.Steps(1);
                // Nothing is stored in frame 1, so no file may appear; the change in frame 2 must
                // be on disk once that step returns.
                Assert.False(File.Exists(Path.Combine(m_dir, PrefsStore.FileName)));
                first.Step();
                Assert.True(File.Exists(Path.Combine(m_dir, PrefsStore.FileName)));
                // OnQuit stores a value after the last frame, so it must be saved without another
                // frame end.
                first.Quit();
            }
            Assert.True(Directory.Exists(m_dir));   // a given folder is not deleted

            using var second = new HeadlessHost(m_dir);
            Assert.Equal(1250, Prefs.GetInt("coins"));
            Assert.Equal("quit", Prefs.GetString("last"));
            // The settings carry over but the frame count starts again at zero.
            Assert.Equal(0, Time.frameCount);
        }

        [Fact]
        public void Host_OwnTemporaryFolder_DeletedOnDispose()
        {
            string dir;
            using (var host = new HeadlessHost())
            {
                dir = host.DataDirectory;
                // Storing a value and stepping makes the host write a file, so disposal has to
                // remove a folder that is not empty.
                Prefs.SetInt("x", 1);
                host.Step();
                Assert.True(Directory.Exists(dir));
            }
            Assert.False(Directory.Exists(dir));
        }

        [Fact]
        public void Host_RunUntil_FailsWithDescription()
        {
            using var host = new HeadlessHost();
            // The condition holds at the third frame, within the limit of 10, and the call returns
            // 3. When the limit runs out it throws, naming the description.
            Assert.Equal(3, host.RunUntil(() => Time.frameCount == 3, 10, "three frames"));
            var e = Assert.Throws<TimeoutException>(() => host.RunUntil(() => false, 5, "never"));
            Assert.Contains("never", e.Message);
        }
    }
}
