/*
 * Checks the settings store against real files: values and their kinds across a restart, damaged
 * and leftover files, when a write happens, and the JSON form on disk. Tests set values through
 * the static Prefs or directly on the store that PrefsStore.Open returns; both reach the same
 * current store. Each test works in its own temp folder, with the store closed on entry and again
 * before the folder is deleted. Restart stands for ending and starting the program, and LogCapture
 * shows which problems were reported.
 */
using System;
using System.IO;
using System.Linq;
using System.Text;
using System.Text.Json;
using Xunit;

namespace Engine.Tests.Services
{
    [Collection(ServicesCollection.Name)]
    public sealed class PrefsStoreTests : IDisposable
    {
        readonly string m_dir = Path.Combine(Path.GetTempPath(), "prefs-tests-" + Guid.NewGuid().ToString("N"));
        string SettingsPath => Path.Combine(m_dir, PrefsStore.FileName);

        public PrefsStoreTests()
        {
            Directory.CreateDirectory(m_dir);
            PrefsStore.Close();
        }

        public void Dispose()
        {
            // Closing can still write a pending change, so it comes before the folder goes.
            PrefsStore.Close();
            Directory.Delete(m_dir, recursive: true);
        }

        /// <summary>
        /// Close writes what is pending, so a test may call this without Prefs.Save; Open then
        /// reads everything back from the file.
        /// </summary>
        void Restart()
        {
            PrefsStore.Close();
            PrefsStore.Open(m_dir);
        }

        string[] DamagedFiles() => Directory.GetFiles(m_dir, PrefsStore.FileName + ".damaged-*");

        [Fact]
        public void Prefs_SavedThenReopened_ValuesSurvive()
        {
            PrefsStore.Open(m_dir);
            Prefs.SetInt("coins", 1250);
            Prefs.SetInt("min", int.MinValue);
            Prefs.SetFloat("volume", 0.35f);
            // Non-ASCII letters, quotes, a line break and angle brackets all need care in JSON
            // text, so a slip in escaping shows here.
            Prefs.SetString("name", "Zoë \"the\" tester\n<b>");
            Prefs.Save();

            Restart();

            Assert.Equal(1250, Prefs.GetInt("coins"));
            Assert.Equal(int.MinValue, Prefs.GetInt("min"));
            Assert.Equal(0.35f, Prefs.GetFloat("volume"));
            Assert.Equal("Zoë \"the\" tester\n<b>", Prefs.GetString("name"));
            Assert.False(PrefsStore.Current.Dirty);
        }

        /// <summary>
        /// Values that a text form easily loses: 1e-45f is the smallest positive float, 16777217f
        /// already rounds to 16777216 as a float, and NaN and the infinities have no JSON number
        /// form.
        /// </summary>
        [Theory]
        [InlineData(0.1f)]
        [InlineData(1f / 3f)]
        [InlineData(-0f)]
        [InlineData(1e-45f)]
        [InlineData(float.MaxValue)]
        [InlineData(16777217f)]
        [InlineData(float.NaN)]
        [InlineData(float.PositiveInfinity)]
        [InlineData(float.NegativeInfinity)]
        public void SetFloat_AfterRestart_BitsExact(float value)
        {
            PrefsStore.Open(m_dir);
            Prefs.SetFloat("f", value);
            Restart();

            // Bits are compared because -0f and 0f count as equal floats. The default 42f lets a
            // lost entry show up as a wrong value.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(Prefs.GetFloat("f", 42f)));
        }

        [Fact]
        public void Get_OtherKind_GivesDefault_BeforeAndAfterRestart()
        {
            PrefsStore.Open(m_dir);
            Prefs.SetInt("i", 5);
            Prefs.SetFloat("f", 2.5f);
            Prefs.SetString("s", "12");

            // The first pass reads the values as set in memory, the second as loaded from the
            // file. No kind is converted to another: the string "12" is not read as the int 12.
            for (int pass = 0; pass < 2; pass++)
            {
                Assert.Equal(-1, Prefs.GetInt("s", -1));
                Assert.Equal(-1, Prefs.GetInt("f", -1));
                Assert.Equal(-1f, Prefs.GetFloat("i", -1f));
                Assert.Equal(-1f, Prefs.GetFloat("s", -1f));
                Assert.Equal("d", Prefs.GetString("i", "d"));
                Assert.Equal("d", Prefs.GetString("f", "d"));
                Assert.True(Prefs.HasKey("s"));
                Restart();
            }
        }

        [Fact]
        public void Set_OtherKind_ReplacesKind()
        {
            PrefsStore.Open(m_dir);
            Prefs.SetString("k", "text");
            Prefs.SetInt("k", 3);
            Restart();

            // A key holds one entry of one kind, so the int took the place of the text and asking
            // for a string now gives the default.
            Assert.Equal(3, Prefs.GetInt("k"));
            Assert.Equal("", Prefs.GetString("k"));
        }

        // Files that hold entries, one of them unreadable, keep the rest: see Storage/SettingsFileRobustnessTests.
        [Theory]
        [InlineData("{ not json")]
        [InlineData("")]
        [InlineData("[1, 2, 3]")]
        [InlineData("{\"ok\": {\"t\": \"int\", \"v\": 1}, \"coins\"")]
        public void Open_DamagedFile_MovedAsideWithBytes_DefaultsUsed(string content)
        {
            // The last case breaks off after a complete "ok" entry. Text that does not parse to
            // its end counts as damaged as a whole, so "ok" is not rescued either.
            byte[] bytes = Encoding.UTF8.GetBytes(content);
            File.WriteAllBytes(SettingsPath, bytes);
            // The capture has to be in place before Open, since the warning is logged during
            // loading.
            using var log = new LogCapture();

            PrefsStore.Open(m_dir);

            // The file is moved rather than copied, which leaves the settings path free for the
            // next write.
            Assert.False(File.Exists(SettingsPath));
            string damaged = Assert.Single(DamagedFiles());
            Assert.Matches(@"settings\.json\.damaged-\d{14}$", damaged);
            Assert.Equal(bytes, File.ReadAllBytes(damaged));
            Assert.Contains(log.At(LogLevel.Warning), l => l.Contains("damaged") && l.Contains(damaged));
            Assert.False(Prefs.HasKey("coins"));
            Assert.False(Prefs.HasKey("ok"));
            Assert.Equal(7, Prefs.GetInt("coins", 7));

            // Play goes on and the next write gives a good file again.
            Prefs.SetInt("coins", 1);
            Restart();
            Assert.Equal(1, Prefs.GetInt("coins"));
            // Still one: writing and loading the new file set nothing further aside.
            Assert.Single(DamagedFiles());
        }

        [Fact]
        public void Open_DamagedAgain_EarlierDamagedFileKept()
        {
            File.WriteAllText(SettingsPath, "garbage one");
            PrefsStore.Open(m_dir);
            // The first Open moved its file away, so this creates a new one behind the open store.
            // Nothing was set, so the Close inside Restart does not write over it.
            File.WriteAllText(SettingsPath, "garbage two");
            Restart();

            // Sorted because the order in which a directory lists its files is not fixed.
            var contents = DamagedFiles().Select(File.ReadAllText).OrderBy(s => s).ToArray();
            Assert.Equal(new[] { "garbage one", "garbage two" }, contents);
        }

        [Fact]
        public void Open_StrayTempFromCrash_OldFileLoadedAndTempRemoved()
        {
            PrefsStore.Open(m_dir);
            Prefs.SetInt("level", 12);
            Prefs.SetString("name", "kept");
            Prefs.Save();
            PrefsStore.Close();
            // Read after Close, so these are the final bytes; the comparison below shows that
            // opening does not rewrite a good file.
            byte[] good = File.ReadAllBytes(SettingsPath);
            // An incomplete temp file beside a good settings file must neither be loaded nor be
            // reported as damage.
            File.WriteAllBytes(SettingsPath + ".tmp", new byte[] { 0x7B, 0x22, 0x6C, 0x65, 0x00, 0xFF });

            PrefsStore.Open(m_dir);

            Assert.Equal(12, Prefs.GetInt("level"));
            Assert.Equal("kept", Prefs.GetString("name"));
            Assert.False(File.Exists(SettingsPath + ".tmp"));
            Assert.Equal(good, File.ReadAllBytes(SettingsPath));
            Assert.Empty(DamagedFiles());
        }

        [Fact]
        public void SaveIfDirty_WritesOnlyWhenAValueChanged()
        {
            var store = PrefsStore.Open(m_dir);
            // A store that was only opened is clean, so it does not even create the file.
            Assert.False(store.SaveIfDirty());
            Assert.False(File.Exists(SettingsPath));

            store.SetInt("a", 1);
            Assert.True(store.Dirty);
            Assert.True(store.SaveIfDirty());
            Assert.False(store.Dirty);
            Assert.True(File.Exists(SettingsPath));

            // Deleting the file shows whether a later call writes again.
            File.Delete(SettingsPath);
            Assert.False(store.SaveIfDirty());
            // Setting the value a key already has and deleting a key that is not there leave the
            // store clean, so neither causes a write.
            store.SetInt("a", 1);
            store.DeleteKey("missing");
            Assert.False(store.SaveIfDirty());
            Assert.False(File.Exists(SettingsPath));

            store.SetInt("a", 2);
            Assert.True(store.SaveIfDirty());
            Assert.False(File.Exists(SettingsPath + ".tmp"));
            Restart();
            Assert.Equal(2, Prefs.GetInt("a"));
        }

        [Fact]
        public void DeleteKeyAndDeleteAll_AfterRestart_KeysGone()
        {
            PrefsStore.Open(m_dir);
            Prefs.SetInt("a", 1);
            Prefs.SetInt("b", 2);
            Prefs.SetInt("c", 3);
            Prefs.Save();
            Prefs.DeleteKey("a");
            // The deletion was not saved by hand; the Close in Restart writes it. The same holds
            // for DeleteAll below.
            Restart();
            Assert.False(Prefs.HasKey("a"));
            Assert.Equal(2, Prefs.GetInt("b"));

            Prefs.DeleteAll();
            Restart();
            Assert.False(Prefs.HasKey("b"));
            Assert.False(Prefs.HasKey("c"));
        }

        [Fact]
        public void Save_UnknownEntries_KeptAsTheyStand()
        {
            // The store has no "bool" kind. Such an entry is well formed, so it is carried along
            // untouched instead of being dropped.
            File.WriteAllText(SettingsPath, "{\"later\": {\"t\": \"bool\", \"v\": [true, {\"x\": 1}]}, \"a\": {\"t\": \"int\", \"v\": 1}}");
            PrefsStore.Open(m_dir);
            Assert.True(Prefs.HasKey("later"));
            // The key exists, yet a typed read gives its default because the kind is not int.
            Assert.Equal(-1, Prefs.GetInt("later", -1));

            // A change is needed to force a rewrite; otherwise the checks below would only see the
            // text seeded above.
            Prefs.SetInt("b", 2);
            Restart();

            using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
            var later = doc.RootElement.GetProperty("later");
            Assert.Equal("bool", later.GetProperty("t").GetString());
            // Serializing again gives compact text, so the spacing used in the file does not
            // matter.
            Assert.Equal("[true,{\"x\":1}]", JsonSerializer.Serialize(later.GetProperty("v")));
            Assert.Equal(1, Prefs.GetInt("a"));
            Assert.Equal(2, Prefs.GetInt("b"));
        }

        [Fact]
        public void Save_FolderCannotBeMade_LoggedNotThrown_ValuesKept()
        {
            string blocker = Path.Combine(m_dir, "blocker");
            File.WriteAllText(blocker, "a file where the folder should be");
            // The parent of "data" is a file, so the folder can never be created. Opening must
            // still work, and the capture starts after it to count only what saving logs.
            var store = PrefsStore.Open(Path.Combine(blocker, "data"));
            using var log = new LogCapture();

            store.SetInt("a", 5);
            // False here means that the write was tried and failed, not that there was nothing to
            // write; the store stays dirty and keeps the value.
            Assert.False(store.SaveIfDirty());

            Assert.True(store.Dirty);
            Assert.Equal(5, store.GetInt("a"));
            Assert.Single(log.At(LogLevel.Error), l => l.Contains("could not be written"));
            // No retry (and no log line) every frame until something changes again.
            Assert.False(store.SaveIfDirty());
            Assert.Single(log.At(LogLevel.Error), l => l.Contains("could not be written"));
        }

        [Fact]
        public void Close_WithPendingChange_WritesIt_ThenCurrentIsInMemory()
        {
            PrefsStore.Open(m_dir);
            Prefs.SetInt("a", 4);
            PrefsStore.Close();

            Assert.True(File.Exists(SettingsPath));
            // After Close, Current is a store without a file. The 9 set on it is therefore not
            // written even by Save, and reopening gives the 4 that Close stored.
            Assert.Null(PrefsStore.Current.FilePath);
            Prefs.SetInt("a", 9);
            Prefs.Save();
            PrefsStore.Open(m_dir);
            Assert.Equal(4, Prefs.GetInt("a"));
        }

        [Fact]
        public void Save_FileContent_IsTypedEntries()
        {
            PrefsStore.Open(m_dir);
            Prefs.SetInt("i", 3);
            Prefs.SetFloat("f", 0.5f);
            Prefs.SetString("s", "x");
            Prefs.Save();

            // Pins the form on disk: each key maps to an object with its kind in "t" and its value
            // in "v". Changing these names would make existing files unreadable.
            using var doc = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
            var root = doc.RootElement;
            Assert.Equal("int", root.GetProperty("i").GetProperty("t").GetString());
            Assert.Equal(3, root.GetProperty("i").GetProperty("v").GetInt32());
            Assert.Equal("float", root.GetProperty("f").GetProperty("t").GetString());
            // 0.5 is exact in binary, so the float can be compared as a double without a
            // tolerance.
            Assert.Equal(0.5, root.GetProperty("f").GetProperty("v").GetDouble());
            Assert.Equal("string", root.GetProperty("s").GetProperty("t").GetString());
            Assert.Equal("x", root.GetProperty("s").GetProperty("v").GetString());
        }
    }
}
