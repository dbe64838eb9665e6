using System;
using System.IO;

namespace Engine
{
    /// <summary>
    /// Where the game keeps its files: the user's data folder (stored settings, event logs) and the cache
    /// folder (downloaded data). The defaults follow the desktop's base-directory convention under the program's
    /// <see cref="FolderName"/>; the host may point the data folder elsewhere (<c>--data-dir</c>).
    /// </summary>
    public static class DataPaths
    {
        /// <summary>Folder name used until the host's session sets the program's own (<see cref="Hosting.HostSessionOptions.FolderName"/>).</summary>
        public const string DefaultFolderName = "untitled-game";

        static string s_folderName = DefaultFolderName;
        static string? s_dataDirectory;
        static string? s_cacheDirectory;

        /// <summary>
        /// The program's folder name inside the desktop's data and cache folders; set by the host's session before
        /// anything reads a folder, read on each call of the defaults. A name that is empty or not one plain folder
        /// name is refused with a warning and the name stays as it was.
        /// </summary>
        public static string FolderName
        {
            get => s_folderName;
            set
            {
                if (string.IsNullOrWhiteSpace(value) || value != value.Trim() || value == "." || value == ".."
                    || value.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0 || value.IndexOfAny(new[] { '/', '\\' }) >= 0)
                {
                    Log.Warning($"Data folder name '{value}' refused: it must be one plain folder name; keeping '{s_folderName}'.");
                    return;
                }
                s_folderName = value;
            }
        }

        /// <summary><c>$XDG_DATA_HOME/</c><see cref="FolderName"/>, else <c>~/.local/share/</c><see cref="FolderName"/>. Read from the environment on each call.</summary>
        public static string DefaultDataDirectory => Resolve("XDG_DATA_HOME", Path.Combine(".local", "share"));

        /// <summary><c>$XDG_CACHE_HOME/</c><see cref="FolderName"/>, else <c>~/.cache/</c><see cref="FolderName"/>. Read from the environment on each call.</summary>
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

        /// <summary>Back to the default folders and folder name, now (tests, host teardown).</summary>
        public static void Reset()
        {
            s_folderName = DefaultFolderName;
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
