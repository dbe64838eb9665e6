/*
 * Checks how text assets are loaded by path, using real files on disk. The constructor creates a
 * uniquely named folder under Application.dataPath and a second one in the temp directory, then
 * clears the static resource registry; Dispose clears it again and deletes both folders. xUnit
 * builds a new instance for each test case, so cases do not see each other's files. A typical test
 * plants files with Write, asks EngineResources for a path that starts with m_name, and checks the
 * text or null it gets back. The refusal tests also count the warnings seen by LogCapture.
 */
using System;
using System.IO;
using System.Text;
using Engine.Tests.Services;
using Xunit;
using EngineResources = Engine.Resources;

namespace Engine.Tests.TextResources
{
    /// <summary>Text resources read from the program's data folder, in a folder of their own inside it.</summary>
    [Collection(ServicesCollection.Name)]
    public sealed class TextAssetTests : IDisposable
    {
        /// <summary>
        /// Doubles as the first segment of request paths, because requests are relative to the data
        /// folder and not to m_folder.
        /// </summary>
        readonly string m_name = "text-test-" + Guid.NewGuid().ToString("N");
        readonly string m_folder;
        /// <summary>
        /// Lies outside the data folder, so it can serve as the target of absolute paths and links
        /// that must be refused.
        /// </summary>
        readonly string m_outside = Path.Combine(Path.GetTempPath(), "text-outside-" + Guid.NewGuid().ToString("N"));

        public TextAssetTests()
        {
            m_folder = Path.Combine(Application.dataPath, m_name);
            Directory.CreateDirectory(m_folder);
            Directory.CreateDirectory(m_outside);
            EngineResources.Clear();
        }

        public void Dispose()
        {
            EngineResources.Clear();
            // Only IOException is swallowed, which includes a folder that is already gone; other
            // failures still surface. The recursive delete removes symbolic links themselves and
            // does not follow them into their targets.
            foreach (string dir in new[] { m_folder, m_outside })
                try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }

        void Write(string relative, string text)
        {
            string path = Path.Combine(m_folder, relative);
            // File.WriteAllText does not create folders, so a name such as "Sub/Deep/first.txt"
            // needs its parents made first.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        /// <summary>
        /// A request may omit the ending or give it in full, as "exact.tsv" does, and backslashes
        /// separate folders just as slashes do.
        /// </summary>
        [Theory]
        [InlineData("names.txt", "names")]
        [InlineData("Assets.xml", "Assets")]
        [InlineData("table.tsv", "table")]
        [InlineData("list.csv", "list")]
        [InlineData("data.json", "data")]
        [InlineData("exact.tsv", "exact.tsv")]
        [InlineData("Sub/Deep/first.txt", "Sub/Deep/first")]
        [InlineData("Sub/Deep/first.txt", "Sub\\Deep\\first")]
        public void Load_FileInTheDataFolder_ItsText(string file, string request)
        {
            Write(file, "line one\nline two\t2");

            var asset = EngineResources.Load<TextAsset>(m_name + "/" + request);

            Assert.NotNull(asset);
            Assert.Equal("line one\nline two\t2", asset!.text);
            // The asset name drops both folders and ending: "Sub/Deep/first.txt" gives "first",
            // and "exact.tsv" gives "exact" even when requested in full.
            Assert.Equal(Path.GetFileNameWithoutExtension(file), asset.name);
        }

        [Fact]
        public void Load_SeveralEndings_TextFirst()
        {
            // The .txt file is neither first nor last, by time of writing or by alphabet, so it
            // can only win through a set preference for its ending.
            Write("both.json", "json");
            Write("both.txt", "txt");
            Write("both.xml", "xml");

            Assert.Equal("txt", EngineResources.Load<TextAsset>(m_name + "/both")!.text);
        }

        [Fact]
        public void Load_FileWithByteOrderMark_TextWithoutItBytesAsOnDisk()
        {
            byte[] onDisk = { 0xEF, 0xBB, 0xBF, (byte)'h', 0xC3, 0xA9 };
            File.WriteAllBytes(Path.Combine(m_folder, "bom.txt"), onDisk);

            var asset = EngineResources.Load(m_name + "/bom", typeof(TextAsset)) as TextAsset;

            Assert.NotNull(asset);
            Assert.Equal("h\u00E9", asset!.text);
            Assert.Equal(onDisk, asset.bytes);
        }

        [Fact]
        public void Load_RegisteredTextAsset_WinsOverTheFile()
        {
            Write("names.txt", "from file");
            // Registered under the path without an ending, the same form the request uses. The
            // file exists too, so the text shows which source answered.
            EngineResources.RegisterAsset(m_name + "/names", new TextAsset("registered"));

            Assert.Equal("registered", EngineResources.Load<TextAsset>(m_name + "/names")!.text);
        }

        [Fact]
        public void Load_OtherKindRegisteredUnderThePath_None()
        {
            Write("names.txt", "from file");
            // A registered asset of another type still occupies the path: both overloads give null
            // and do not fall through to names.txt.
            EngineResources.RegisterAsset(m_name + "/names", new Texture2D(2, 2));

            Assert.Null(EngineResources.Load<TextAsset>(m_name + "/names"));
            Assert.Null(EngineResources.Load(m_name + "/names", typeof(TextAsset)));
        }

        [Theory]
        [InlineData("missing")]
        [InlineData("missing.txt")]
        [InlineData("")]
        [InlineData(null)]
        public void Load_NoSuchFile_NoneWithoutWarning(string? request)
        {
            using var log = new LogCapture();

            // Null and the empty string are passed on bare; only the named cases get the folder
            // prefix.
            var asset = EngineResources.Load<TextAsset>(request == null ? null! : request.Length == 0 ? "" : m_name + "/" + request);

            Assert.Null(asset);
            Assert.Empty(log.At(LogLevel.Warning));
        }

        /// <summary>
        /// {0} becomes m_name and {1} the absolute m_outside. "{0}/../../secret" climbs out of the
        /// test folder and then out of the data folder, ending at the planted file in its parent.
        /// </summary>
        [Theory]
        [InlineData("../secret")]
        [InlineData("{0}/../../secret")]
        [InlineData("{0}/Sub/../../../secret")]
        [InlineData("..\\secret")]
        [InlineData("{1}/secret")]
        [InlineData("C:/secret")]
        public void Load_PathLeavingTheDataFolder_RefusedWithOneWarning(string pattern)
        {
            // The file the path points at exists, so only the check stops it.
            File.WriteAllText(Path.Combine(Path.GetDirectoryName(Application.dataPath)!, "secret.txt"), "secret");
            File.WriteAllText(Path.Combine(m_outside, "secret.txt"), "secret");
            try
            {
                using var log = new LogCapture();

                var asset = EngineResources.Load<TextAsset>(string.Format(pattern, m_name, m_outside));

                Assert.Null(asset);
                // Exactly one warning per request, however many endings a lookup could try.
                Assert.Single(log.At(LogLevel.Warning));
            }
            finally
            {
                // This file sits beside the data folder, where Dispose does not clean up, so it is
                // removed here even when an assertion fails.
                File.Delete(Path.Combine(Path.GetDirectoryName(Application.dataPath)!, "secret.txt"));
            }
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Load_LinkInsideLeadingOutside_RefusedWithOneWarning(bool linkTheFolder)
        {
            // The requested path has no ".." and looks as if it stays inside, so the refusal has
            // to come from where the link leads, whether the folder or the file itself is the
            // link.
            File.WriteAllText(Path.Combine(m_outside, "secret.txt"), "secret");
            if (linkTheFolder) Directory.CreateSymbolicLink(Path.Combine(m_folder, "Linked"), m_outside);
            else File.CreateSymbolicLink(Path.Combine(m_folder, "secret.txt"), Path.Combine(m_outside, "secret.txt"));
            using var log = new LogCapture();

            var asset = EngineResources.Load<TextAsset>(m_name + (linkTheFolder ? "/Linked/secret" : "/secret"));

            Assert.Null(asset);
            Assert.Single(log.At(LogLevel.Warning));
        }

        [Fact]
        public void Load_LinkStayingInside_Read()
        {
            Write("Real/names.txt", "inside");
            // Links as such are allowed; this one resolves to a folder that is still inside the
            // data folder.
            Directory.CreateSymbolicLink(Path.Combine(m_folder, "Alias"), Path.Combine(m_folder, "Real"));

            Assert.Equal("inside", EngineResources.Load<TextAsset>(m_name + "/Alias/names")!.text);
        }

        [Fact]
        public void TextAsset_FromText_BytesAreUtf8()
        {
            var asset = new TextAsset("h\u00E9");

            Assert.Equal(Encoding.UTF8.GetBytes("h\u00E9"), asset.bytes);
            Assert.Equal(3, asset.dataSize);
        }
    }
}
