using System;
using System.IO;
using System.Text;

namespace Pelgravine.Standard
{
    public partial class DataManager
    {
        /// <summary>Called with the temporary file's path once it holds the whole body, before it replaces the cache file (tests).</summary>
        internal static Action<string> AfterTemporaryWrite;

        static readonly UTF8Encoding s_utf8 = new(false);

        /// <summary>
        /// Whether <paramref name="localPath"/>, taken as a full path, lies inside the cache folder; one log line
        /// naming <paramref name="operation"/> when it does not.
        /// </summary>
        internal static bool IsInsideCache(string localPath, string operation)
        {
            string cache = Path.TrimEndingDirectorySeparator(Path.GetFullPath(Application.temporaryCachePath)) + Path.DirectorySeparatorChar;
            string full;
            try
            {
                full = string.IsNullOrEmpty(localPath) ? "" : Path.GetFullPath(localPath);
            }
            catch (Exception e) when (e is ArgumentException || e is NotSupportedException || e is PathTooLongException)
            {
                full = "";
            }
            if (full.Length > cache.Length && full.StartsWith(cache, StringComparison.Ordinal)) return true;
            Log.Warning($"DataManager.{operation}: '{localPath}' is outside the cache folder '{cache}'; nothing written.");
            return false;
        }

        static bool WriteCacheText(string localPath, string text, string operation)
            => WriteCacheFile(localPath, s_utf8.GetBytes(text ?? ""), operation);

        /// <summary>
        /// Replaces the cache file at <paramref name="localPath"/> with <paramref name="bytes"/>: written whole to a
        /// temporary file beside it, then renamed over it, so a run killed halfway leaves the old file or none, never
        /// a part. Creates the folder first. False, with one log line, when the path is outside the cache folder or
        /// the file system refuses.
        /// </summary>
        static bool WriteCacheFile(string localPath, byte[] bytes, string operation)
        {
            if (!IsInsideCache(localPath, operation)) return false;
            FindAndCreateFolder(localPath);
            string temporary = localPath + "." + Guid.NewGuid().ToString("N") + ".part";
            try
            {
                File.WriteAllBytes(temporary, bytes);
                AfterTemporaryWrite?.Invoke(temporary);
                File.Move(temporary, localPath, overwrite: true);
                return true;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Warning($"DataManager.{operation}: '{localPath}' could not be written: {e.Message}");
                try { File.Delete(temporary); }
                catch (Exception again) when (again is IOException || again is UnauthorizedAccessException) { }
                return false;
            }
        }
    }
}
