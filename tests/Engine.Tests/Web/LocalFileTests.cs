/*
 * Checks which local paths a web request may read and how a refusal looks to the caller. The
 * constructor lays out files inside and outside the allowed folders, with links between them, and
 * the main theory turns a short name into a path through Address and fetches it. The base class
 * supplies the host, the cache folder, Fetch and the captured warnings. Other tests cover the
 * shipped data folder, the size cap and the resolving of links by LocalFiles.RealPath.
 */
using System;
using System.IO;
using Engine.Web;
using Xunit;

namespace Engine.Tests.Web
{
    /// <summary>File reads: only inside the data, cache and shipped data folders, judged on the real path.</summary>
    public sealed class LocalFileTests : WebTest
    {
        readonly string m_outside = Path.Combine(Path.GetTempPath(), "pocket-stages-outside-" + Guid.NewGuid().ToString("N"));
        readonly string m_data;

        /// <summary>
        /// Runs before each test case, after the base class has set up the host whose data folder
        /// it fills. Creating symbolic links needs a special right or developer mode on Windows;
        /// without it the constructor throws and no test here can run.
        /// </summary>
        public LocalFileTests()
        {
            m_data = Host.DataDirectory;
            Directory.CreateDirectory(m_outside);
            File.WriteAllText(Path.Combine(m_outside, "secret.txt"), "secret");
            File.WriteAllText(Path.Combine(m_data, "inside.txt"), "inside");
            Directory.CreateDirectory(Path.Combine(m_data, "sub"));
            File.WriteAllText(Path.Combine(m_data, "sub", "deep.txt"), "deep");
            File.WriteAllText(Path.Combine(CacheDirectory, "cached.txt"), "cached");
            File.CreateSymbolicLink(Path.Combine(m_data, "to-secret.txt"), Path.Combine(m_outside, "secret.txt"));
            // A relative target counts from the folder that holds the link, not from the working
            // directory: one level up from the data folder, then down into the outside folder.
            File.CreateSymbolicLink(Path.Combine(m_data, "relative-out.txt"), Path.Combine("..", Path.GetFileName(m_outside), "secret.txt"));
            Directory.CreateSymbolicLink(Path.Combine(m_data, "outdir"), m_outside);
            File.CreateSymbolicLink(Path.Combine(m_data, "to-inside.txt"), Path.Combine(m_data, "sub", "deep.txt"));
            // A sibling whose name starts with the data folder's name is still outside it.
            Directory.CreateDirectory(m_data + "-evil");
            File.WriteAllText(Path.Combine(m_data + "-evil", "x.txt"), "evil");
        }

        /// <summary>
        /// Both folders lie beside the data folder, not in it, so they need their own removal.
        /// </summary>
        public override void Dispose()
        {
            base.Dispose();
            DeleteFolder(m_outside);
            DeleteFolder(m_data + "-evil");
        }

        /// <summary>
        /// Attribute arguments must be constants, while these paths contain names made at run time.
        /// The theory therefore passes a key and gets the path here; an unknown key throws, so a
        /// mistyped row cannot pass.
        /// </summary>
        string Address(string name) => name switch
        {
            "inside" => Path.Combine(m_data, "inside.txt"),
            "inside-file-url" => new Uri(Path.Combine(m_data, "sub", "deep.txt")).AbsoluteUri,
            "cache" => Path.Combine(CacheDirectory, "cached.txt"),
            "dot-dot-inside" => Path.Combine(m_data, "sub", "..", "inside.txt"),
            "link-inside" => Path.Combine(m_data, "to-inside.txt"),
            "dot-dot-escape" => Path.Combine(m_data, "..", Path.GetFileName(m_outside), "secret.txt"),
            "link-out" => Path.Combine(m_data, "to-secret.txt"),
            "relative-link-out" => Path.Combine(m_data, "relative-out.txt"),
            "folder-link-out" => Path.Combine(m_data, "outdir", "secret.txt"),
            "other-absolute" => Path.Combine(m_outside, "secret.txt"),
            "prefix-sibling" => Path.Combine(m_data + "-evil", "x.txt"),
            "outside-file-url" => new Uri(Path.Combine(m_outside, "secret.txt")).AbsoluteUri,
            "relative" => "inside.txt",
            "other-scheme" => "ftp://127.0.0.1/inside.txt",
            "data-scheme" => "data:text/plain,hello",
            "missing" => Path.Combine(m_data, "no-such.txt"),
            "missing-outside" => Path.Combine(m_outside, "no-such.txt"),
            _ => throw new ArgumentException(name),
        };

        /// <summary>
        /// A path is judged by where it really ends, so ".." and links are fine as long as the
        /// target is inside. The folder check comes before the look for the file: a missing file
        /// inside is a ConnectionError, but one outside gives the same DataProcessingError as a
        /// file that exists there. A bare "inside.txt" is refused too, although the data folder has
        /// a file of that name.
        /// </summary>
        [Theory]
        [InlineData("inside", WebRequestResult.Success, "inside")]
        [InlineData("inside-file-url", WebRequestResult.Success, "deep")]
        [InlineData("cache", WebRequestResult.Success, "cached")]
        [InlineData("dot-dot-inside", WebRequestResult.Success, "inside")]
        [InlineData("link-inside", WebRequestResult.Success, "deep")]
        [InlineData("dot-dot-escape", WebRequestResult.DataProcessingError, "")]
        [InlineData("link-out", WebRequestResult.DataProcessingError, "")]
        [InlineData("relative-link-out", WebRequestResult.DataProcessingError, "")]
        [InlineData("folder-link-out", WebRequestResult.DataProcessingError, "")]
        [InlineData("other-absolute", WebRequestResult.DataProcessingError, "")]
        [InlineData("prefix-sibling", WebRequestResult.DataProcessingError, "")]
        [InlineData("outside-file-url", WebRequestResult.DataProcessingError, "")]
        [InlineData("relative", WebRequestResult.DataProcessingError, "")]
        [InlineData("other-scheme", WebRequestResult.DataProcessingError, "")]
        [InlineData("data-scheme", WebRequestResult.DataProcessingError, "")]
        [InlineData("missing", WebRequestResult.ConnectionError, "")]
        [InlineData("missing-outside", WebRequestResult.DataProcessingError, "")]
        public void Get_LocalPath_ReadsOnlyInsideTheProgramsFolders(string name, WebRequestResult expected, string body)
        {
            string address = Address(name);

            var request = Fetch(address);

            Assert.Equal(expected, request.result);
            Assert.Equal(body, request.text);
            bool ok = expected == WebRequestResult.Success;
            // Success imitates HTTP with status 200, and a failure has 0 because no answer came.
            // Each failure also logs exactly one warning that names the address.
            Assert.Equal(ok ? 200 : 0, request.responseCode);
            Assert.Equal(ok ? 0 : 1, WarningsAbout(address).Count);
        }

        [Fact]
        public void Get_ShippedDataFolder_IsReadable()
        {
            string folder = Application.dataPath;
            // Remembered so that the clean-up removes the folder only if this test made it; one
            // that was already there stays.
            bool made = !Directory.Exists(folder);
            Directory.CreateDirectory(folder);
            string file = Path.Combine(folder, "web-test-" + Guid.NewGuid().ToString("N") + ".txt");
            File.WriteAllText(file, "shipped");
            try
            {
                Assert.Equal("shipped", Fetch(file).text);
            }
            finally
            {
                File.Delete(file);
                if (made) DeleteFolder(folder);
            }
        }

        [Fact]
        public void Get_FileOverTheCap_IsADataError()
        {
            string file = Path.Combine(m_data, "big.bin");
            // One byte over the cap of 4096 is enough to fail, and the caller gets no data at all
            // rather than the first 4096 bytes.
            File.WriteAllBytes(file, new byte[4097]);

            var request = Fetch(file, maxBytes: 4096);

            Assert.Equal(WebRequestResult.DataProcessingError, request.result);
            Assert.Empty(request.data);
        }

        /// <summary>
        /// Two hops: second-link leads to to-secret.txt, which leads to secret.txt outside. The
        /// expected value resolves m_outside as well, because the temp folder can itself lie behind
        /// a link, as on macOS.
        /// </summary>
        [Fact]
        public void RealPath_ChainOfLinks_EndsAtTheFinalTarget()
        {
            string second = Path.Combine(m_data, "second-link");
            File.CreateSymbolicLink(second, Path.Combine(m_data, "to-secret.txt"));

            Assert.Equal(Path.Combine(LocalFiles.RealPath(m_outside), "secret.txt"), LocalFiles.RealPath(second));
        }

        [Fact]
        public void RealPath_LinkCycle_IsRefusedNotFollowedForever()
        {
            string a = Path.Combine(m_data, "cycle-a");
            string b = Path.Combine(m_data, "cycle-b");
            // A link may be created before its target exists, which is what allows the two to
            // point at each other.
            File.CreateSymbolicLink(a, b);
            File.CreateSymbolicLink(b, a);

            var request = Fetch(a);

            Assert.Equal(WebRequestResult.DataProcessingError, request.result);
        }
    }
}
