using System;
using System.IO;

namespace Engine
{
    /// <summary>
    /// Where the game keeps its files: the user's data folder (stored settings, event logs) and the cache
    /// folder (downloaded data). The defaults follow the desktop's base-directory convention; the host may
    /// point the data folder elsewhere (<c>--data-dir</c>).
    /// </summary>
    public static class DataPaths
    {
        public const string FolderName = "pocket-stages";

        static string? s_dataDirectory;
        static string? s_cacheDirectory;

        /// <summary><c>$XDG_DATA_HOME/pocket-stages</c>, else <c>~/.local/share/pocket-stages</c>. Read from the environment on each call.</summary>
        public static string DefaultDataDirectory => Resolve("XDG_DATA_HOME", Path.Combine(".local", "share"));

        /// <summary><c>$XDG_CACHE_HOME/pocket-stages</c>, else <c>~/.cache/pocket-stages</c>. Read from the environment on each call.</summary>
        public static string DefaultCacheDirectory => Resolve("XDG_CACHE_HOME", ".cache");

        /// <summary>The data folder in use. Setting it takes effect at once; null or empty returns to the default. The folder is not created here.</summary>
        public static string DataDirectory
        {
            get => s_dataDirectory ?? DefaultDataDirectory;
            set => s_dataDirectory = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value);
        }

        /// <summary>The cache folder in use. Setting it takes effect at once; null or empty returns to the default.</summary>
        public static string CacheDirectory
        {
            get => s_cacheDirectory ?? DefaultCacheDirectory;
            set => s_cacheDirectory = string.IsNullOrEmpty(value) ? null : Path.GetFullPath(value);
        }

        /// <summary>Back to the default folders (tests, host teardown).</summary>
        public static void Reset()
        {
            s_dataDirectory = null;
            s_cacheDirectory = null;
        }

        static string Resolve(string variable, string homeRelative)
        {
            // The convention says relative values are invalid and must be ignored.
            string? root = Environment.GetEnvironmentVariable(variable);
            if (!string.IsNullOrEmpty(root) && Path.IsPathRooted(root))
                return Path.Combine(root, FolderName);

            string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
            if (string.IsNullOrEmpty(home)) home = Environment.GetEnvironmentVariable("HOME") ?? "";
            if (string.IsNullOrEmpty(home)) home = Path.GetTempPath();
            return Path.Combine(home, homeRelative, FolderName);
        }
    }
}
