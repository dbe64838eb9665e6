/*
 * Checks that a setting changed every frame does not flood the log while its file cannot be
 * written. The data folder is replaced by a plain file for 60 frames, then that file is removed
 * for 60 more. One error marks the start of the failure and one info line its end.
 */
using System.IO;
using System.Linq;
using Engine.Hosting;
using Engine.Tests.Services;
using Xunit;

namespace Engine.Tests.Hosting
{
    /// <summary>A data folder that stops taking writes while the game changes a setting every frame.</summary>
    [Collection(ServicesCollection.Name)]
    public sealed class SettingsWriteFailureTests
    {
        [Fact]
        public void EveryFrameWrites_DataFolderCannotBeWritten_LoggedOnceThenOnceWhenWritingWorksAgain()
        {
            using var host = new HeadlessHost();
            string folder = host.DataDirectory;
            host.Step();
            // A file where the folder was: every write fails until it goes.
            Directory.Delete(folder, recursive: true);
            File.WriteAllText(folder, "in the way");
            // Capture starts after the folder is blocked, so entries from the host's start are not
            // counted.
            using var log = new LogCapture();

            for (int frame = 0; frame < 60; frame++)
            {
                Prefs.SetInt("frame", frame);
                host.Step();
            }

            var errors = log.At(LogLevel.Error);
            Assert.Single(errors);
            Assert.Contains("could not be written", errors[0]);
            Assert.Empty(log.At(LogLevel.Warning));
            // The store stays dirty after a failed write, which is what keeps the unsaved value
            // pending for a later frame.
            Assert.True(PrefsStore.Current.Dirty);

            File.Delete(folder);
            for (int frame = 60; frame < 120; frame++)
            {
                Prefs.SetInt("frame", frame);
                host.Step();
            }

            Assert.Single(log.At(LogLevel.Error));
            Assert.Single(log.At(LogLevel.Info), l => l.Contains("written") && l.Contains("again"));
            Assert.False(PrefsStore.Current.Dirty);
            // 119 is the last value set, so the file holds the newest value and not one left from
            // the failing frames.
            Assert.Contains("119", File.ReadAllText(Path.Combine(folder, PrefsStore.FileName)));
        }
    }
}
