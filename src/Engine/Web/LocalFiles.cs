using System;
using System.Collections.Generic;
using System.IO;

namespace Engine.Web
{
    /// <summary>
    /// Reads for <c>file:</c> addresses and plain paths. Only files whose real path (every symbolic link
    /// resolved) lies inside one of the given folders are read; runs off the main thread and touches no
    /// engine object.
    /// </summary>
    internal static class LocalFiles
    {
        const int MaxLinkHops = 40;

        static StringComparison PathComparison
            => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;

        /// <summary>Reads <paramref name="path"/> (absolute) when it lies inside one of <paramref name="roots"/>.</summary>
        internal static WebOutcome Read(string path, IReadOnlyList<string> roots, long maxBytes)
        {
            string real;
            string[] realRoots;
            try
            {
                realRoots = new string[roots.Count];
                for (int i = 0; i < roots.Count; i++) realRoots[i] = RealPath(Path.GetFullPath(roots[i]));
                real = RealPath(Path.GetFullPath(path));
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is ArgumentException || e is NotSupportedException)
            {
                return Refused(path, e.Message);
            }
            if (!IsInsideAny(real, realRoots))
                return Refused(path, "it lies outside the data, cache and shipped data folders");
            if (!File.Exists(real))
                return WebOutcome.Failure(WebRequestResult.ConnectionError, $"no file at '{path}'");

            try
            {
                using var stream = new FileStream(real, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);
                // The path was checked before opening; a link swapped in meanwhile shows in what was opened.
                string? opened = OpenedPath(stream);
                if (opened is not null && !IsInsideAny(opened, realRoots))
                    return Refused(path, "it lies outside the data, cache and shipped data folders");
                if (stream.Length > maxBytes) return TooLarge(maxBytes);
                byte[]? data = ReadCapped(stream, maxBytes);
                return data is null ? TooLarge(maxBytes) : WebOutcome.Success(200, data);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                return WebOutcome.Failure(WebRequestResult.ConnectionError, $"cannot read '{path}': {e.Message}");
            }
        }

        /// <summary>
        /// The path with every symbolic link among its parts replaced by its target, followed again until none
        /// is left. Parts that do not exist stay as written.
        /// </summary>
        internal static string RealPath(string fullPath)
        {
            int hops = 0;
            return RealPath(fullPath, ref hops);
        }

        static string RealPath(string fullPath, ref int hops)
        {
            string root = Path.GetPathRoot(fullPath) ?? "";
            string[] parts = fullPath.Substring(root.Length).Split(
                new[] { Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar }, StringSplitOptions.RemoveEmptyEntries);
            string current = root;
            foreach (string part in parts)
            {
                string next = Path.Combine(current, part);
                string? link = new FileInfo(next).LinkTarget;
                if (link is not null)
                {
                    if (++hops > MaxLinkHops) throw new IOException("too many symbolic links");
                    // current has no links left, so a relative target resolves against it as written.
                    next = RealPath(Path.GetFullPath(Path.IsPathRooted(link) ? link : Path.Combine(current, link)), ref hops);
                }
                current = next;
            }
            return current;
        }

        internal static bool IsInsideAny(string realPath, IReadOnlyList<string> realRoots)
        {
            foreach (string root in realRoots)
            {
                if (root.Length == 0) continue;
                string withSeparator = Path.EndsInDirectorySeparator(root) ? root : root + Path.DirectorySeparatorChar;
                if (realPath.StartsWith(withSeparator, PathComparison)) return true;
            }
            return false;
        }

        /// <summary>Linux: the real path of the open file, from the process's own descriptor table.</summary>
        static string? OpenedPath(FileStream stream)
        {
            if (!OperatingSystem.IsLinux()) return null;
            try
            {
                int fd = (int)stream.SafeFileHandle.DangerousGetHandle();
                return new FileInfo("/proc/self/fd/" + fd.ToString(System.Globalization.CultureInfo.InvariantCulture)).LinkTarget;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                return null;
            }
        }

        static byte[]? ReadCapped(Stream stream, long maxBytes)
        {
            using var body = new MemoryStream();
            byte[] chunk = new byte[64 * 1024];
            while (true)
            {
                int n = stream.Read(chunk, 0, chunk.Length);
                if (n == 0) break;
                // A file that grows while it is read is held to the same cap.
                if (body.Length + n > maxBytes) return null;
                body.Write(chunk, 0, n);
            }
            return body.ToArray();
        }

        static WebOutcome Refused(string path, string why)
            => WebOutcome.Failure(WebRequestResult.DataProcessingError, $"file '{path}' refused: {why}");

        static WebOutcome TooLarge(long maxBytes)
            => WebOutcome.Failure(WebRequestResult.DataProcessingError,
                string.Create(System.Globalization.CultureInfo.InvariantCulture, $"file larger than the cap of {maxBytes} bytes"));
    }
}
