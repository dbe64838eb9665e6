/*
 * Checks where DataPaths puts the data and cache folders: under the XDG variables when these hold
 * an absolute path, otherwise under the user's home. The tests change environment variables and
 * static settings of the whole process, so the old variables are saved when the instance is
 * created and put back in Dispose. The constructor resets DataPaths and sets a known folder name,
 * which the expected paths end with.
 */
using System;
using System.IO;
using Xunit;

namespace Engine.Tests.Services
{
    [Collection(ServicesCollection.Name)]
    public sealed class DataPathsTests : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor and the test body, so this holds the value
        /// from before any change. Null means unset, and writing null back removes the variable
        /// again.
        /// </summary>
        readonly string? m_data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        readonly string? m_cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        readonly string m_home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        public DataPathsTests()
        {
            DataPaths.Reset();
            // Must follow Reset, which puts the folder name back to the engine's default.
            DataPaths.FolderName = "sample-game";
        }

        public void Dispose()
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", m_data);
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", m_cache);
            DataPaths.Reset();
        }

        /// <summary>
        /// An unset, empty or relative value counts as no value, and the path falls back to
        /// ~/.local/share.
        /// </summary>
        [Theory]
        [InlineData("/srv/xdg", "/srv/xdg/sample-game")]
        [InlineData(null, "~/.local/share/sample-game")]
        [InlineData("", "~/.local/share/sample-game")]
        [InlineData("relative/dir", "~/.local/share/sample-game")]
        public void DefaultDataDirectory_FollowsXdgDataHome(string? xdg, string expected)
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            Assert.Equal(Expand(expected), DataPaths.DefaultDataDirectory);
        }

        [Theory]
        [InlineData("/srv/cache", "/srv/cache/sample-game")]
        [InlineData(null, "~/.cache/sample-game")]
        public void DefaultCacheDirectory_FollowsXdgCacheHome(string? xdg, string expected)
        {
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", xdg);
            Assert.Equal(Expand(expected), DataPaths.DefaultCacheDirectory);
        }

        [Fact]
        public void DataDirectory_SetByHost_UsedByApplicationUntilReset()
        {
            string dir = Path.Combine(Path.GetTempPath(), "data-paths-" + Guid.NewGuid().ToString("N"));
            try
            {
                DataPaths.DataDirectory = dir;
                Assert.Equal(dir, Application.persistentDataPath);
                // The test does not create the folder itself; it exists once persistentDataPath
                // has been read.
                Assert.True(Directory.Exists(dir));

                DataPaths.Reset();
                Assert.Equal(DataPaths.DefaultDataDirectory, DataPaths.DataDirectory);
            }
            finally
            {
                // Not recursive, so the delete fails if anything was left inside the folder.
                if (Directory.Exists(dir)) Directory.Delete(dir);
            }
        }

        /// <summary>
        /// The name must be a single folder name: not blank, no blanks around it, no separators, no
        /// "..", no NUL character. Otherwise it could lead out of the base folder or be invalid.
        /// </summary>
        [Theory]
        [InlineData("")]
        [InlineData("  ")]
        [InlineData(" padded")]
        [InlineData("..")]
        [InlineData("a/b")]
        [InlineData("../escape")]
        [InlineData("nul\0char")]
        public void FolderName_NotOnePlainName_RefusedWithWarning_NameKept(string name)
        {
            using var log = new LogCapture();

            DataPaths.FolderName = name;

            // A refused name leaves the one set in the constructor in place.
            Assert.Equal("sample-game", DataPaths.FolderName);
            Assert.Single(log.At(LogLevel.Warning), l => l.Contains("folder name"));
        }

        [Fact]
        public void Reset_FolderName_BackToTheEngineDefault()
        {
            // A fixed absolute base makes the full expected path independent of the user's home.
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", "/srv/xdg");

            DataPaths.Reset();

            Assert.Equal(DataPaths.DefaultFolderName, DataPaths.FolderName);
            Assert.Equal("/srv/xdg/" + DataPaths.DefaultFolderName, DataPaths.DefaultDataDirectory);
        }

        /// <summary>
        /// Cuts off "~/" before joining, since Path.Combine would drop the home folder if the rest
        /// began with a slash. With home "/home/u", "~/.cache/sample-game" becomes
        /// "/home/u/.cache/sample-game".
        /// </summary>
        string Expand(string path) => path.StartsWith("~/") ? Path.Combine(m_home, path.Substring(2)) : path;
    }
}
