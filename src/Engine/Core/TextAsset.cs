using System;
using System.Collections.Generic;
using System.IO;
using System.Text;

namespace Engine
{
    /// <summary>
    /// A text resource: registered by the content, or read from the program's data folder by
    /// <see cref="Resources.Load{T}(string)"/>. Immutable; a reference stays valid for the run.
    /// </summary>
    public sealed class TextAsset : Object
    {
        /// <summary>Endings tried, in this order, after a path without its ending ("Names/first" finds "Names/first.txt").</summary>
        public static readonly IReadOnlyList<string> Extensions = Array.AsReadOnly(new[] { ".txt", ".json", ".xml", ".tsv", ".csv", ".bytes" });

        static readonly UTF8Encoding s_utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: false);
        readonly byte[] m_bytes;

        /// <summary>A text asset holding this text (its bytes are the text in UTF-8).</summary>
        public TextAsset(string text) : this(s_utf8.GetBytes(text ?? ""), "") { }

        /// <summary>A text asset holding these bytes; <see cref="text"/> reads them as UTF-8 (a leading byte-order mark dropped).</summary>
        public TextAsset(byte[] bytes, string name)
        {
            m_bytes = bytes != null ? (byte[])bytes.Clone() : Array.Empty<byte>();
            text = Decode(m_bytes);
            this.name = name ?? "";
        }

        /// <summary>The content as text.</summary>
        public string text { get; }

        /// <summary>The content as bytes: a copy made on each read.</summary>
        public byte[] bytes => (byte[])m_bytes.Clone();

        /// <summary>Size of the content in bytes.</summary>
        public long dataSize => m_bytes.Length;

        /// <summary>
        /// Reads a resource path from <paramref name="dataFolder"/>: the exact file when the path has an ending,
        /// then the path with each of <see cref="Extensions"/>. None when nothing is there. A path that is rooted,
        /// holds "..", or leads outside the folder once links are followed is refused with one warning.
        /// The asset is read now and not kept: each call reads the file again.
        /// </summary>
        public static TextAsset? LoadFromFolder(string dataFolder, string path)
        {
            if (string.IsNullOrWhiteSpace(path) || string.IsNullOrEmpty(dataFolder)) return null;
            string relative = path.Replace('\\', '/').Trim();
            if (!IsPlainRelative(relative))
            {
                Log.Warning($"Resources: text path '{path}' is refused: only paths inside the data folder are read.");
                return null;
            }
            string root;
            try
            {
                root = Path.GetFullPath(dataFolder);
            }
            catch (Exception e) when (e is ArgumentException || e is NotSupportedException || e is PathTooLongException)
            {
                return null;
            }
            if (!Directory.Exists(root)) return null;

            foreach (string candidate in Candidates(relative))
            {
                string file = Path.Combine(root, candidate.Replace('/', Path.DirectorySeparatorChar));
                if (!File.Exists(file)) continue;
                if (!StaysInside(root, file))
                {
                    Log.Warning($"Resources: text path '{path}' is refused: it leads outside the data folder.");
                    return null;
                }
                try
                {
                    return new TextAsset(File.ReadAllBytes(file), Path.GetFileNameWithoutExtension(file));
                }
                catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
                {
                    Log.Warning($"Resources: text file '{file}' could not be read ({e.Message}).");
                    return null;
                }
            }
            return null;
        }

        static IEnumerable<string> Candidates(string relative)
        {
            if (Path.HasExtension(relative)) yield return relative;
            foreach (string extension in Extensions) yield return relative + extension;
        }

        static bool IsPlainRelative(string relative)
        {
            if (relative.Length == 0 || relative.IndexOf('\0') >= 0) return false;
            if (relative[0] == '/' || Path.IsPathRooted(relative) || relative.Contains(':')) return false;
            foreach (string segment in relative.Split('/'))
                if (segment == "..") return false;
            return true;
        }

        // Both sides with every link on the way followed, so a link inside the folder cannot lead out of it.
        static bool StaysInside(string root, string file)
        {
            try
            {
                string realRoot = Path.TrimEndingDirectorySeparator(RealPath(root));
                string realFile = RealPath(file);
                var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
                return realFile.StartsWith(realRoot + Path.DirectorySeparatorChar, comparison);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException || e is ArgumentException)
            {
                return false;
            }
        }

        static string RealPath(string path)
        {
            string full = Path.GetFullPath(path);
            string current = Path.GetPathRoot(full) ?? "";
            string rest = full.Substring(current.Length);
            foreach (string part in rest.Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
            {
                current = Path.Combine(current, part);
                FileSystemInfo info = Directory.Exists(current) ? new DirectoryInfo(current) : new FileInfo(current);
                if (info.LinkTarget == null) continue;
                var target = info.ResolveLinkTarget(returnFinalTarget: true);
                if (target == null) continue;
                // A link's target may itself sit under links higher up: resolve the target's own path too.
                current = RealPath(target.FullName);
            }
            return current;
        }

        static string Decode(byte[] data)
        {
            int skip = data.Length >= 3 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF ? 3 : 0;
            return s_utf8.GetString(data, skip, data.Length - skip);
        }
    }
}
