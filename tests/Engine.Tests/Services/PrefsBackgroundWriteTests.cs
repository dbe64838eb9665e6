/*
 * Exercises the settings write that runs beside the caller: SaveIfDirtyInBackground starts it and
 * WaitForWrites blocks until it has ended, after which a test looks at Dirty, the log or the file.
 * Each test has its own temp folder, and the static store is closed before and after it so that no
 * state passes between tests. To show what reached the disk, some tests close and reopen the store
 * and read through Prefs.
 */
using System;
using System.IO;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Services
{
    /// <summary>The end-of-frame settings write on a worker: what lands, what stays dirty, and which write wins.</summary>
    [Collection(ServicesCollection.Name)]
    public sealed class PrefsBackgroundWriteTests : IDisposable
    {
        readonly string m_dir = Path.Combine(Path.GetTempPath(), "prefs-bg-tests-" + Guid.NewGuid().ToString("N"));
        string SettingsPath => Path.Combine(m_dir, PrefsStore.FileName);

        public PrefsBackgroundWriteTests()
        {
            Directory.CreateDirectory(m_dir);
            PrefsStore.Close();
        }

        public void Dispose()
        {
            // Close writes pending changes, so it has to run while the folder still exists.
            PrefsStore.Close();
            Directory.Delete(m_dir, recursive: true);
        }

        [Fact]
        public void SaveIfDirtyInBackground_Changed_FileHoldsTheValuesTakenAndStoreIsClean()
        {
            var store = PrefsStore.Open(m_dir);
            // Nothing has changed since opening, so no write starts.
            Assert.False(store.SaveIfDirtyInBackground());
            store.SetInt("coins", 7);
            Assert.True(store.SaveIfDirtyInBackground());
            store.WaitForWrites();

            Assert.False(store.Dirty);
            Assert.Contains("\"coins\"", File.ReadAllText(SettingsPath));
            Assert.Empty(Directory.GetFiles(m_dir, PrefsStore.FileName + ".tmp-*"));
        }

        [Fact]
        public void SaveIfDirtyInBackground_ChangedWhileUnderWay_StaysDirtyAndNextWriteHasTheChange()
        {
            var store = PrefsStore.Open(m_dir);
            store.SetInt("coins", 1);
            store.SaveIfDirtyInBackground();
            store.SetInt("coins", 2);   // after the values were taken: the write under way does not hold it
            store.WaitForWrites();
            // The finished write held 1 while the store holds 2, so its success must not clear the
            // flag.
            Assert.True(store.Dirty);

            Assert.True(store.SaveIfDirtyInBackground());
            store.WaitForWrites();
            Assert.False(store.Dirty);
            PrefsStore.Close();
            PrefsStore.Open(m_dir);
            Assert.Equal(2, Prefs.GetInt("coins"));
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void SyncWrite_AfterBackgroundWrite_NewestValuesWin(bool viaClose)
        {
            var store = PrefsStore.Open(m_dir);
            store.SetString("last", "frame");
            // There is no wait here: the write of "frame" may still be running when "quit" is
            // written, and must not land on top of it.
            store.SaveIfDirtyInBackground();
            store.SetString("last", "quit");
            if (viaClose) PrefsStore.Close();
            else Assert.True(store.SaveIfDirty());

            PrefsStore.Close();
            PrefsStore.Open(m_dir);
            Assert.Equal("quit", Prefs.GetString("last"));
            Assert.False(PrefsStore.Current.Dirty);
        }

        [Fact]
        public void SaveIfDirtyInBackground_FolderCannotBeWritten_LoggedOnceAndNotRetriedUntilAChange()
        {
            var store = PrefsStore.Open(m_dir);
            Directory.Delete(m_dir, recursive: true);
            // A plain file at the folder's path makes a write beneath it fail without relying on
            // access rights.
            File.WriteAllText(m_dir, "in the way");
            try
            {
                using var log = new LogCapture();
                store.SetInt("coins", 3);
                // True means that a write was started; its failure shows only afterwards, in Dirty
                // and the log.
                Assert.True(store.SaveIfDirtyInBackground());
                store.WaitForWrites();
                Assert.False(store.SaveIfDirtyInBackground());   // the same values failed: no retry each frame

                Assert.True(store.Dirty);
                Assert.Single(log.At(LogLevel.Error));
                Assert.Contains("could not be written", log.At(LogLevel.Error)[0]);
            }
            finally
            {
                // Dispose deletes m_dir as a folder, so the folder has to be back even when an
                // assert above threw.
                File.Delete(m_dir);
                Directory.CreateDirectory(m_dir);
            }
        }

        [Fact]
        public void HeadlessHost_NotWaitingForWrites_FileLandsBesideTheFrames()
        {
            // With waiting off, Step may return before the file is there, hence the explicit wait
            // before it is read.
            using var host = new HeadlessHost(m_dir) { WaitForSettingsWrites = false };
            Prefs.SetInt("coins", 9);
            host.Step();
            PrefsStore.Current.WaitForWrites();

            Assert.False(PrefsStore.Current.Dirty);
            Assert.Contains("\"coins\"", File.ReadAllText(SettingsPath));
        }
    }
}
