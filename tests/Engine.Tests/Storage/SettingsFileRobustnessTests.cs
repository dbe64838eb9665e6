/*
 * Puts unusual things at the settings path before opening the store, then checks what is loaded,
 * logged and left on disk. Unreadable entries are dropped one by one after a copy of the file is
 * kept, whereas a pipe, device link, folder or oversized file is left alone and the store works
 * from memory. Tests start their LogCapture before opening because most reports come at load time,
 * and open through OpenWithin so that a blocked read cannot stall the run. The static store is
 * closed before and after each test.
 */
using System;
using System.IO;
using System.Linq;
using System.Runtime.InteropServices;
using System.Text;
using System.Threading.Tasks;
using Engine.Tests.Services;
using Xunit;

namespace Engine.Tests.Storage
{
    /// <summary>
    /// Settings files that are not what a write leaves behind: one unreadable entry among good ones, a pipe, a
    /// link to an endless device, a folder, a file too large, leftovers of interrupted writes.
    /// </summary>
    [Collection(ServicesCollection.Name)]
    public sealed class SettingsFileRobustnessTests : IDisposable
    {
        readonly string m_dir = Path.Combine(Path.GetTempPath(), "settings-robust-" + Guid.NewGuid().ToString("N"));
        string SettingsPath => Path.Combine(m_dir, PrefsStore.FileName);

        public SettingsFileRobustnessTests()
        {
            Directory.CreateDirectory(m_dir);
            PrefsStore.Close();
        }

        public void Dispose()
        {
            PrefsStore.Close();
            Directory.Delete(m_dir, recursive: true);
        }

        string[] Copies() => Directory.GetFiles(m_dir, PrefsStore.FileName + ".damaged-*");

        /// <summary>Opens the store off the test thread, so a read that never returns fails the test instead of hanging the run.</summary>
        PrefsStore OpenWithin(int milliseconds = 2000)
        {
            // Wait gives false when the time is up and throws an AggregateException if Open itself
            // threw. On a timeout the task is abandoned, not stopped.
            var opening = Task.Run(() => PrefsStore.Open(m_dir));
            Assert.True(opening.Wait(milliseconds), "opening the settings did not return");
            return opening.Result;
        }

        /// <summary>
        /// Entries without the outer braces, so that tests can place bad entries before or after
        /// them.
        /// </summary>
        const string Good = "\"gold\": {\"t\": \"int\", \"v\": 77}, \"name\": {\"t\": \"string\", \"v\": \"ann\"}, \"speed\": {\"t\": \"float\", \"v\": 1.5}";

        /// <summary>
        /// In turn: not an object, no kind, a kind that is not a string, no value, then values that
        /// do not suit their kind. 99999999999 is a whole number but lies above the int maximum of
        /// 2147483647.
        /// </summary>
        [Theory]
        [InlineData("5")]
        [InlineData("{\"v\": 5}")]
        [InlineData("{\"t\": 3, \"v\": 5}")]
        [InlineData("{\"t\": \"int\"}")]
        [InlineData("{\"t\": \"int\", \"v\": \"five\"}")]
        [InlineData("{\"t\": \"int\", \"v\": 1.5}")]
        [InlineData("{\"t\": \"int\", \"v\": 99999999999}")]
        [InlineData("{\"t\": \"float\", \"v\": true}")]
        [InlineData("{\"t\": \"string\", \"v\": 5}")]
        public void Open_OneBadEntryAmongGoodOnes_OnlyThatEntryDropped_CopyOfTheFileKept(string bad)
        {
            byte[] bytes = Encoding.UTF8.GetBytes("{" + Good + ", \"coins\": " + bad + "}");
            File.WriteAllBytes(SettingsPath, bytes);
            using var log = new LogCapture();

            var store = OpenWithin();

            Assert.Equal(77, Prefs.GetInt("gold"));
            Assert.Equal("ann", Prefs.GetString("name"));
            Assert.Equal(1.5f, Prefs.GetFloat("speed"));
            Assert.False(Prefs.HasKey("coins"));
            // One bad entry gives one line, which names both the key and the path of the copy so
            // that a user can find the lost value.
            var line = Assert.Single(log.At(LogLevel.Warning));
            Assert.Contains("'coins'", line);
            string copy = Assert.Single(Copies());
            Assert.Equal(bytes, File.ReadAllBytes(copy));
            Assert.Contains(copy, line);

            // The next write leaves the entry out, so the next start has nothing to drop.
            Assert.True(store.SaveIfDirty());
            // That write took place although no value was set: dropping an entry is enough to make
            // the store dirty.
            string written = File.ReadAllText(SettingsPath);
            Assert.DoesNotContain("coins", written);
            Assert.Contains("gold", written);
            PrefsStore.Close();
            // Declared later and so disposed first, which puts the listeners back in the right
            // order. It sees only what the second opening logs.
            using var second = new LogCapture();
            OpenWithin();
            Assert.Empty(second.At(LogLevel.Warning));
            Assert.Single(Copies());
            Assert.Equal(77, Prefs.GetInt("gold"));
        }

        [Fact]
        public void Open_TwoBadEntries_OneLineEachOneCopy()
        {
            // The bad entries stand on both sides of the good ones, so reading must go on after
            // the first fault. "a" is not an object and "b" holds text for an int.
            File.WriteAllText(SettingsPath, "{\"a\": 1, " + Good + ", \"b\": {\"t\": \"int\", \"v\": \"x\"}}");
            using var log = new LogCapture();

            OpenWithin();

            var lines = log.At(LogLevel.Warning);
            Assert.Equal(2, lines.Count);
            Assert.Contains(lines, l => l.Contains("'a'"));
            Assert.Contains(lines, l => l.Contains("'b'"));
            Assert.Single(Copies());
            Assert.Equal(77, Prefs.GetInt("gold"));
        }

        /// <summary>
        /// Creates a named pipe; the C function returns 0 on success.
        /// </summary>
        [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
        static extern int MakePipe([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

        public static TheoryData<string> SpecialFiles => new() { "pipe", "link to /dev/zero" };

        [Theory]
        [MemberData(nameof(SpecialFiles))]
        public void Open_SettingsFileIsNotARegularFile_OneWarningDefaultsFileLeftAlone(string kind)
        {
            // The pipe call and the device path are used on Linux alone; on other systems the test
            // ends here without checking anything.
            if (!OperatingSystem.IsLinux()) return;
            // "600" is read as octal, 6 * 64 = 384: the owner may read and write, others may not.
            if (kind == "pipe") Assert.Equal(0, MakePipe(SettingsPath, Convert.ToUInt32("600", 8)));
            else File.CreateSymbolicLink(SettingsPath, "/dev/zero");
            using var log = new LogCapture();

            // Reading a pipe that has no writer can block, and /dev/zero never comes to an end, so
            // the store has to notice the file type before it reads.
            var store = OpenWithin();
            store.SetInt("gold", 5);
            // The value has changed, yet nothing is written, since a write would replace the pipe
            // or link. The value stays usable in memory.
            Assert.False(store.SaveIfDirty());

            var line = Assert.Single(log.At(LogLevel.Warning));
            Assert.Contains("not a regular file", line);
            Assert.Empty(log.At(LogLevel.Error));
            Assert.Equal(5, store.GetInt("gold"));
            var info = new FileInfo(SettingsPath);
            if (kind == "pipe") Assert.Equal(0, info.Length);
            else Assert.Equal("/dev/zero", info.LinkTarget);
            Assert.Empty(Copies());
        }

        [Fact]
        public void Open_FolderNamedLikeTheSettingsFile_ReportedOnceAtLoad()
        {
            Directory.CreateDirectory(SettingsPath);
            File.WriteAllText(Path.Combine(SettingsPath, "inside.txt"), "kept");
            using var log = new LogCapture();

            var store = OpenWithin();
            // Each round changes the value, so a failed write would be due for another try each
            // time; the single warning from loading must remain the only line.
            for (int i = 0; i < 10; i++)
            {
                store.SetInt("frame", i);
                store.SaveIfDirty();
            }

            var line = Assert.Single(log.At(LogLevel.Warning));
            Assert.Contains("is a folder", line);
            Assert.Empty(log.At(LogLevel.Error));
            Assert.Equal("kept", File.ReadAllText(Path.Combine(SettingsPath, "inside.txt")));
        }

        [Fact]
        public void Open_FileLargerThanTheLimit_DefaultsAndTheFileLeftAlone()
        {
            // One byte over the limit. The content is an empty JSON object padded with spaces, so
            // only its size can be the reason for turning it down.
            var bytes = new byte[PrefsStore.MaxFileBytes + 1];
            Array.Fill(bytes, (byte)' ');
            bytes[0] = (byte)'{';
            bytes[^1] = (byte)'}';
            File.WriteAllBytes(SettingsPath, bytes);
            using var log = new LogCapture();

            var store = OpenWithin();
            store.SetInt("gold", 1);
            Assert.False(store.SaveIfDirty());

            Assert.Contains("larger than 4 MB", Assert.Single(log.At(LogLevel.Warning)));
            // An unchanged length shows that the save did not replace the file with the small new
            // one.
            Assert.Equal(bytes.Length, new FileInfo(SettingsPath).Length);
        }

        [Fact]
        public void Save_LeftoverTempFolderOfAnEarlierBuild_DoesNotBlockWriting()
        {
            // A folder holds the plain ".tmp" name, so a write that needed a file of that name
            // would fail.
            Directory.CreateDirectory(SettingsPath + ".tmp");
            using var log = new LogCapture();
            var store = OpenWithin();

            store.SetInt("gold", 9);
            Assert.True(store.SaveIfDirty());
            // The first save creates the settings file, and this second one has to replace an
            // existing file.
            store.SetInt("gold", 10);
            Assert.True(store.SaveIfDirty());

            Assert.Empty(log.At(LogLevel.Error));
            PrefsStore.Close();
            OpenWithin();
            Assert.Equal(10, Prefs.GetInt("gold"));
            Assert.Empty(Directory.GetFiles(m_dir, PrefsStore.FileName + ".tmp-*"));
        }

        [Fact]
        public void Open_TempFileOfAnInterruptedWrite_RemovedAndTheOldFileKept()
        {
            File.WriteAllText(SettingsPath, "{" + Good + "}");
            string stray = SettingsPath + ".tmp-0123456789abcdef0123456789abcdef";
            // Broken off in the middle of a "gold" entry, so the 77 below can only come from the
            // settings file.
            File.WriteAllText(stray, "{\"gold\": {\"t\": \"int\"");

            OpenWithin();

            Assert.False(File.Exists(stray));
            Assert.Equal(77, Prefs.GetInt("gold"));
        }
    }
}
