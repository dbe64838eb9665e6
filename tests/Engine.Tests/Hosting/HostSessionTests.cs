/*
 * Covers the life of a HostSession: its constructor sets up the process-wide state (names, data
 * folder, settings store, current runtime) and Dispose takes it down again. The tests change that
 * static state before, during or after a session and check what each end leaves behind. They also
 * cover a data folder that can't be used, a second session on the same thread and repeated
 * tear-down. Files go under a temporary root of the test's own, which Dispose removes along with
 * the changes to the environment.
 */
using System;
using System.IO;
using Engine.Hosting;
using Engine.Tests.Services;
using Xunit;

namespace Engine.Tests.Hosting
{
    /// <summary>One set-up and tear-down for both hosts: names, data folder, settings, statics, opener.</summary>
    public sealed class HostSessionTests : IDisposable
    {
        /// <summary>
        /// Only a path at this point; the folder appears when a test or a session creates it. xUnit
        /// builds a new object for each test case, so no two cases share a root.
        /// </summary>
        readonly string m_root = Path.Combine(Path.GetTempPath(), "host-session-" + Guid.NewGuid().ToString("N"));
        readonly string? m_xdgData = Environment.GetEnvironmentVariable("XDG_DATA_HOME");

        public void Dispose()
        {
            // A null value removes the variable, which restores the case where it was not set
            // before the test.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", m_xdgData);
            Application.Reset();
            // Some tests never create the root, and deleting a missing folder would throw.
            if (Directory.Exists(m_root)) Directory.Delete(m_root, recursive: true);
        }

        [Fact]
        public void Session_Start_StaticsFreshAndProgramNamesSet_EndResetsThem()
        {
            // Everything up to the session leaves non-default values in the statics, so the checks
            // inside it can pass only if the start resets them.
            Application.productName = "Left over";
            Application.isEditor = true;
            Application.Quit();
            Screen.SetSize(10, 10);
            Screen.SetDisplay(3000, 2000, 30, 300f);
            Engine.Physics.LayerMask.SetLayerName(12, "Left over");
            Engine.Physics.Physics.IgnoreLayerCollision(8, 9);
            Engine.Physics.Physics2D.IgnoreLayerCollision(8, 9);
            string dir = Path.Combine(m_root, "data");

            // A block and not a using declaration, because the second half of the test must run
            // after the session has ended.
            using (var session = new HostSession(new HostSessionOptions { ProductName = "Sample Game", FolderName = "sample-game", DataDirectory = dir }))
            {
                Assert.Equal("Sample Game", Application.productName);
                Assert.Equal("sample-game", DataPaths.FolderName);
                Assert.False(Application.isEditor);
                Assert.False(Application.quitRequested);
                Assert.Equal(Screen.DefaultWidth, Screen.width);
                Assert.Equal(Screen.DefaultDpi, Screen.dpi);
                Assert.Equal(new Resolution(Screen.DefaultWidth, Screen.DefaultHeight, Screen.DefaultRefreshRate), Screen.currentResolution);
                Assert.Equal("", Engine.Physics.LayerMask.LayerToName(12));
                Assert.False(Engine.Physics.Physics.GetIgnoreLayerCollision(8, 9));
                Assert.False(Engine.Physics.Physics2D.GetIgnoreLayerCollision(8, 9));
                // Names the layer again during the session, so that the check after the block
                // proves the end resets it as well as the start.
                Engine.Physics.LayerMask.SetLayerName(12, "Car");
                Assert.Equal(dir, session.DataDirectory);
                Assert.Equal(dir, DataPaths.DataDirectory);
                Assert.True(session.DataDirectoryUsable);
                Assert.Equal(Path.Combine(dir, PrefsStore.FileName), PrefsStore.Current.FilePath);
                Assert.Same(session.Runtime, EngineRuntime.Current);
                // Saved by no explicit call: the file is read after the block to show that ending
                // the session writes pending settings.
                Prefs.SetInt("coins", 7);
            }

            Assert.Equal(Application.DefaultProductName, Application.productName);
            Assert.Equal(DataPaths.DefaultFolderName, DataPaths.FolderName);
            Assert.Equal("", Engine.Physics.LayerMask.LayerToName(12));
            Assert.Equal(DataPaths.DefaultDataDirectory, DataPaths.DataDirectory);
            // With the session over, the current store has no file behind it, so later settings
            // can't land in the session's folder.
            Assert.Null(PrefsStore.Current.FilePath);
            Assert.Null(EngineRuntime.Current);
            Assert.Contains("\"coins\"", File.ReadAllText(Path.Combine(dir, PrefsStore.FileName)));
            // DeleteDataDirectory was not set, so the folder outlives the session.
            Assert.True(Directory.Exists(dir));
        }

        [Fact]
        public void Session_NoDataDirectory_UsersDataFolderUnderTheProgramsFolderName()
        {
            // With no DataDirectory given, the session joins this base folder and FolderName, and
            // creates the result. Pointing it at the test's root keeps the user's real data folder
            // out of the test.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", m_root);

            using var session = new HostSession(new HostSessionOptions { FolderName = "sample-game" });

            Assert.Equal(Path.Combine(m_root, "sample-game"), session.DataDirectory);
            Assert.True(Directory.Exists(session.DataDirectory));
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Session_End_DeletesTheDataFolderOnlyWhenAsked(bool delete)
        {
            string dir = Path.Combine(m_root, "data");
            using (new HostSession(new HostSessionOptions { DataDirectory = dir, DeleteDataDirectory = delete }))
                Prefs.SetInt("a", 1);

            Assert.Equal(!delete, Directory.Exists(dir));
        }

        [Fact]
        public void Session_DataFolderIsAFile_OneErrorLine_SettingsInMemory_FileUntouched()
        {
            Directory.CreateDirectory(m_root);
            string file = Path.Combine(m_root, "a-file");
            File.WriteAllText(file, "not a folder");
            using var log = new LogCapture();

            using (var session = new HostSession(new HostSessionOptions { DataDirectory = file, DeleteDataDirectory = true }))
            {
                Assert.False(session.DataDirectoryUsable);
                Assert.Null(PrefsStore.Current.FilePath);
                Prefs.SetInt("coins", 3);
                session.Runtime.Frame(0.02f);
                Prefs.Save();
                Assert.Equal(3, Prefs.GetInt("coins"));
                Assert.Equal(file, DataPaths.DataDirectory);
            }

            Assert.Single(log.At(LogLevel.Error), l => l.Contains(file) && l.Contains("not be kept"));
            Assert.Equal("not a folder", File.ReadAllText(file));
        }

        [Fact]
        public void Session_DataFolderNotAPath_OneErrorLine_RunGoesOn()
        {
            using var log = new LogCapture();

            using (var session = new HostSession(new HostSessionOptions { DataDirectory = "bad\0name" }))
            {
                Assert.False(session.DataDirectoryUsable);
                session.Runtime.Frame(0.02f);
            }

            Assert.Single(log.At(LogLevel.Error));
        }

        [Fact]
        public void Session_SecondOnTheSameThread_RefusedAndFirstLeftAlone()
        {
            string one = Path.Combine(m_root, "one");
            using var first = new HostSession(new HostSessionOptions { ProductName = "First", DataDirectory = one, DeleteDataDirectory = true });

            Assert.Throws<InvalidOperationException>(() => new HostSession(new HostSessionOptions { ProductName = "Second", DataDirectory = Path.Combine(m_root, "two") }));

            Assert.Same(first.Runtime, EngineRuntime.Current);
            Assert.Equal("First", Application.productName);
            Assert.Equal(Path.Combine(one, PrefsStore.FileName), PrefsStore.Current.FilePath);
            Assert.False(Directory.Exists(Path.Combine(m_root, "two")));
        }

        [Fact]
        public void Session_EndRuntimeThenDispose_TornDownOnce()
        {
            var session = new HostSession(new HostSessionOptions { DataDirectory = Path.Combine(m_root, "d"), DeleteDataDirectory = true });
            var probe = new GameObject("P").AddComponent<DestroyCounter>();

            session.EndRuntime();
            Assert.Null(EngineRuntime.Current);
            session.EndRuntime();
            session.Dispose();
            session.Dispose();

            Assert.Equal(1, probe.destroyed);
        }

        sealed class DestroyCounter : Behaviour
        {
            public int destroyed;
            public override void OnDestroy() => destroyed++;
        }
    }
}
