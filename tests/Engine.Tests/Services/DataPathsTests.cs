using System;
using System.IO;
using Xunit;

namespace Engine.Tests.Services
{
    [Collection(ServicesCollection.Name)]
    public sealed class DataPathsTests : IDisposable
    {
        readonly string? m_data = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        readonly string? m_cache = Environment.GetEnvironmentVariable("XDG_CACHE_HOME");
        readonly string m_home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

        public void Dispose()
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", m_data);
            Environment.SetEnvironmentVariable("XDG_CACHE_HOME", m_cache);
            DataPaths.Reset();
        }

        [Theory]
        [InlineData("/srv/xdg", "/srv/xdg/pocket-stages")]
        [InlineData(null, "~/.local/share/pocket-stages")]
        [InlineData("", "~/.local/share/pocket-stages")]
        [InlineData("relative/dir", "~/.local/share/pocket-stages")]
        public void DefaultDataDirectory_FollowsXdgDataHome(string? xdg, string expected)
        {
            Environment.SetEnvironmentVariable("XDG_DATA_HOME", xdg);
            Assert.Equal(Expand(expected), DataPaths.DefaultDataDirectory);
        }

        [Theory]
        [InlineData("/srv/cache", "/srv/cache/pocket-stages")]
        [InlineData(null, "~/.cache/pocket-stages")]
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
                Assert.True(Directory.Exists(dir));

                DataPaths.Reset();
                Assert.Equal(DataPaths.DefaultDataDirectory, DataPaths.DataDirectory);
            }
            finally
            {
                if (Directory.Exists(dir)) Directory.Delete(dir);
            }
        }

        string Expand(string path) => path.StartsWith("~/") ? Path.Combine(m_home, path.Substring(2)) : path;
    }
}
