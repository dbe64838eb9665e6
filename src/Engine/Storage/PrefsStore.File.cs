using System;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Threading.Tasks;

namespace Engine
{
    // The settings file: a JSON object of key -> {"t": "int" | "float" | "string", "v": value}.
    public sealed partial class PrefsStore
    {
        /// <summary>Largest settings file read; a bigger one is left alone and play starts from defaults.</summary>
        public const int MaxFileBytes = 4 * 1024 * 1024;

        // Each write goes through a temporary file of its own name, so nothing left over can stand in its way.
        const string TempSuffix = ".tmp-";
        // A fixed temporary name, as another build may leave behind; removed when it is a file.
        const string LegacyTempSuffix = ".tmp";
        const string DamagedSuffix = ".damaged-";

        /// <summary>
        /// Writes the file now if a value changed since the last write, after any write still under way. Returns true
        /// when it wrote. The host calls this at quit; <see cref="SaveIfDirtyInBackground"/> at the end of every frame.
        /// </summary>
        public bool SaveIfDirty()
        {
            WaitForWrites();
            lock (m_lock)
            {
                if (!m_dirty || m_version == m_failedVersion) return false;
            }
            return Save();
        }

        /// <summary>
        /// Starts writing the file on a worker thread if a value changed since the last write, so the frame does not
        /// wait for the disk; the values are taken now. Returns true when a write started (or, for an in-memory
        /// store, when the change was taken as written). While a write is under way nothing starts: the next call
        /// tries again. <see cref="Dirty"/> clears when the write lands; the host calls this at the end of every frame.
        /// </summary>
        public bool SaveIfDirtyInBackground()
        {
            lock (m_lock)
            {
                if (!m_dirty || m_version == m_failedVersion) return false;
                if (FilePath == null)
                {
                    m_dirty = false;
                    return true;
                }
                if (m_readOnly) return false;
                if (m_pendingWrite != null && !m_pendingWrite.IsCompleted) return false;
                m_pendingWrite = StartWrite(Serialize(), m_version);
                return true;
            }
        }

        // Its own method: a lambda in the caller would allocate its captured state on every call, clean or not.
        Task StartWrite(byte[] bytes, int version) => Task.Run(() =>
        {
            try { Write(bytes, version); }
            catch (Exception e) { Log.Error($"Stored settings could not be written to '{FilePath}': {e}"); }
        });

        /// <summary>Blocks until a write started by <see cref="SaveIfDirtyInBackground"/> has landed or failed. Returns at once when none is under way.</summary>
        public void WaitForWrites()
        {
            Task? pending;
            lock (m_lock) pending = m_pendingWrite;
            pending?.Wait();
        }

        /// <summary>
        /// Writes the file now, changed or not, after any write still under way: a temporary file of its own name is
        /// written and flushed to disk, renamed over the old one, and the folder flushed, so a crash or a power cut
        /// leaves either the old or the new file whole. Returns false on failure; the values stay in memory and
        /// <see cref="Dirty"/> stays set. A run of failures is logged once, as an error, and the first write that
        /// works again once more.
        /// </summary>
        public bool Save()
        {
            WaitForWrites();
            byte[] bytes;
            int version;
            lock (m_lock)
            {
                if (FilePath == null)
                {
                    m_dirty = false;
                    return true;
                }
                if (m_readOnly) return false;
                bytes = Serialize();
                version = m_version;
            }
            return Write(bytes, version);
        }

        // One write at a time, from the frame's thread or the worker; the values were taken under m_lock before.
        bool Write(byte[] bytes, int version)
        {
            lock (m_fileLock)
            {
                // A newer state already reached the file (a write at quit overtook one still queued).
                if (version < m_writtenVersion) return true;
                string path = FilePath!;
                string folder = Path.GetDirectoryName(path)!;
                string temp = path + TempSuffix + Guid.NewGuid().ToString("N");
                try
                {
                    Directory.CreateDirectory(folder);
                    using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
                    {
                        stream.Write(bytes, 0, bytes.Length);
                        stream.Flush(flushToDisk: true);
                    }
                    File.Move(temp, path, overwrite: true);
                    if (!StorageFiles.FlushFolder(folder)) Log.Debug($"The folder '{folder}' could not be flushed after writing the stored settings.");
                }
                catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
                {
                    DeleteQuietly(temp);
                    lock (m_lock)
                    {
                        m_failedVersion = version;
                        string why = $"Stored settings could not be written to '{path}': {e.Message.TrimEnd('.')}.";
                        if (m_writeFailing) Log.Debug(why);
                        else
                        {
                            m_writeFailing = true;
                            Log.Error(why + " They stay in memory and are written again after the next change; this is not logged again until a write works.");
                        }
                    }
                    return false;
                }
                m_writtenVersion = version;
                lock (m_lock)
                {
                    // A change made while the file was written keeps the store dirty for the next write.
                    if (m_version == version) m_dirty = false;
                    m_failedVersion = -1;
                    if (m_writeFailing)
                    {
                        m_writeFailing = false;
                        Log.Info($"Stored settings are written to '{path}' again.");
                    }
                }
                return true;
            }
        }

        byte[] Serialize()
        {
            var keys = new string[m_entries.Count];
            m_entries.Keys.CopyTo(keys, 0);
            // Sorted, so the same values always give the same file.
            Array.Sort(keys, StringComparer.Ordinal);

            using var buffer = new MemoryStream();
            var options = new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };
            using (var w = new Utf8JsonWriter(buffer, options))
            {
                w.WriteStartObject();
                foreach (string key in keys)
                {
                    var e = m_entries[key];
                    w.WritePropertyName(key);
                    if (e.Type == PrefsType.Unknown)
                    {
                        e.Raw.WriteTo(w);
                        continue;
                    }
                    w.WriteStartObject();
                    switch (e.Type)
                    {
                        case PrefsType.Int:
                            w.WriteString("t", "int");
                            w.WriteNumber("v", e.Int);
                            break;
                        case PrefsType.Float:
                            w.WriteString("t", "float");
                            // JSON has no NaN or infinities; those go as their invariant names.
                            if (float.IsFinite(e.Float)) w.WriteNumber("v", e.Float);
                            else w.WriteString("v", e.Float.ToString(CultureInfo.InvariantCulture));
                            break;
                        default:
                            w.WriteString("t", "string");
                            w.WriteString("v", e.String);
                            break;
                    }
                    w.WriteEndObject();
                }
                w.WriteEndObject();
            }
            return buffer.ToArray();
        }

        void Load()
        {
            string path = FilePath!;
            RemoveUnfinishedWrites(path);

            switch (StorageFiles.KindOf(path, out long size))
            {
                case LocalFileKind.Missing:
                    return;
                case LocalFileKind.Folder:
                    m_readOnly = true;
                    Log.Warning($"Stored settings '{path}' is a folder, not a file; playing from defaults, and settings are not kept after this run. Remove or rename the folder to keep them.");
                    return;
                case LocalFileKind.Special:
                    m_readOnly = true;
                    Log.Warning($"Stored settings '{path}' is not a regular file (a pipe, a device or a socket); playing from defaults and leaving it untouched.");
                    return;
            }
            if (size > MaxFileBytes)
            {
                m_readOnly = true;
                Log.Warning(TooLarge(path));
                return;
            }

            byte[]? bytes;
            try
            {
                bytes = ReadAtMost(path, MaxFileBytes);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                m_readOnly = true;
                Log.Error($"Stored settings '{path}' could not be read ({e.Message}); playing from defaults and leaving the file untouched.");
                return;
            }
            if (bytes == null)
            {
                m_readOnly = true;
                Log.Warning(TooLarge(path));
                return;
            }

            var dropped = new List<(string key, string problem)>();
            string? problem = Parse(bytes, dropped);
            if (problem != null)
            {
                m_entries.Clear();
                MoveAside(path, problem);
                return;
            }
            if (dropped.Count > 0) DropEntries(path, dropped);
        }

        static string TooLarge(string path) =>
            $"Stored settings '{path}' are larger than {(MaxFileBytes / (1024 * 1024)).ToString(CultureInfo.InvariantCulture)} MB; playing from defaults and leaving the file untouched.";

        /// <summary>The file's bytes, or null when it holds more than <paramref name="limit"/>: a file that grows while read is still cut off.</summary>
        static byte[]? ReadAtMost(string path, int limit)
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            var buffer = new MemoryStream();
            var chunk = new byte[64 * 1024];
            int n;
            while ((n = stream.Read(chunk, 0, chunk.Length)) > 0)
            {
                if (buffer.Length + n > limit) return null;
                buffer.Write(chunk, 0, n);
            }
            return buffer.ToArray();
        }

        /// <summary>Temporary files of writes that never reached their rename: the file they were meant to replace is still whole.</summary>
        static void RemoveUnfinishedWrites(string path)
        {
            string legacy = path + LegacyTempSuffix;
            if (StorageFiles.KindOf(legacy, out _) == LocalFileKind.Regular)
            {
                Log.Info($"Removed an unfinished settings write '{legacy}'; keeping '{path}'.");
                TryDelete(legacy);
            }
            string? folder = Path.GetDirectoryName(path);
            if (folder == null || !Directory.Exists(folder)) return;
            string[] stray;
            try
            {
                stray = Directory.GetFiles(folder, Path.GetFileName(path) + TempSuffix + "*");
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                return;
            }
            foreach (string temp in stray)
            {
                if (StorageFiles.KindOf(temp, out _) != LocalFileKind.Regular) continue;
                Log.Info($"Removed an unfinished settings write '{temp}'; keeping '{path}'.");
                TryDelete(temp);
            }
        }

        /// <summary>
        /// Fills the entries from the file's bytes. Returns what is wrong with the file as a whole (not JSON, not an
        /// object of entries), or null; entries that cannot be read go to <paramref name="dropped"/> with their problem.
        /// </summary>
        string? Parse(byte[] bytes, List<(string key, string problem)> dropped)
        {
            var span = new ReadOnlyMemory<byte>(bytes);
            if (bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF) span = span.Slice(3);

            JsonDocument doc;
            try
            {
                doc = JsonDocument.Parse(span);
            }
            catch (JsonException e)
            {
                return "not valid JSON: " + e.Message;
            }

            using (doc)
            {
                var root = doc.RootElement;
                if (root.ValueKind != JsonValueKind.Object) return "expected an object of entries, found " + root.ValueKind;
                foreach (var property in root.EnumerateObject())
                {
                    string? problem = ParseEntry(property.Value, out var entry);
                    if (problem != null)
                    {
                        m_entries.Remove(property.Name);
                        dropped.Add((property.Name, problem));
                        continue;
                    }
                    m_entries[property.Name] = entry;
                }
            }
            return null;
        }

        /// <summary>
        /// Keeps a copy of the file as it was, then drops the entries that could not be read (one line each) and
        /// marks the store changed, so the next write leaves them out. Without a copy nothing is written over the file.
        /// </summary>
        void DropEntries(string path, List<(string key, string problem)> dropped)
        {
            string copy = AsideName(path);
            try
            {
                File.Copy(path, copy);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                m_readOnly = true;
                foreach (var (key, problem) in dropped)
                    Log.Error($"Stored setting '{key}' in '{path}' {problem}; it is left out, and as no copy of the file could be made ({e.Message.TrimEnd('.')}), the file is not written over this run.");
                return;
            }
            foreach (var (key, problem) in dropped)
                Log.Warning($"Stored setting '{key}' in '{path}' {problem}; dropped it and kept the other settings (the file as it was is copied to '{copy}').");
            MarkChanged();
        }

        static string? ParseEntry(JsonElement value, out PrefsEntry entry)
        {
            entry = default;
            if (value.ValueKind != JsonValueKind.Object
                || !value.TryGetProperty("t", out var t) || t.ValueKind != JsonValueKind.String
                || !value.TryGetProperty("v", out var v))
                return "is not {\"t\": kind, \"v\": value}";

            switch (t.GetString())
            {
                case "int":
                    if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out int i)) return "is not a whole number in range";
                    entry = PrefsEntry.OfInt(i);
                    return null;
                case "float":
                    if (v.ValueKind == JsonValueKind.Number && v.TryGetSingle(out float f))
                    {
                        entry = PrefsEntry.OfFloat(f);
                        return null;
                    }
                    if (v.ValueKind == JsonValueKind.String && TryParseSpecialFloat(v.GetString()!, out f))
                    {
                        entry = PrefsEntry.OfFloat(f);
                        return null;
                    }
                    return "is not a number";
                case "string":
                    if (v.ValueKind != JsonValueKind.String) return "is not a string";
                    entry = PrefsEntry.OfString(v.GetString()!);
                    return null;
                default:
                    // A kind written by another build: keep it as it stands.
                    entry = PrefsEntry.OfUnknown(value);
                    return null;
            }
        }

        static bool TryParseSpecialFloat(string text, out float value)
        {
            value = text switch
            {
                "NaN" => float.NaN,
                "Infinity" => float.PositiveInfinity,
                "-Infinity" => float.NegativeInfinity,
                _ => 0f,
            };
            return text is "NaN" or "Infinity" or "-Infinity";
        }

        /// <summary>A name beside the file for a copy of it as it was, not taken yet.</summary>
        static string AsideName(string path)
        {
            string stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            string target = path + DamagedSuffix + stamp;
            for (int n = 2; File.Exists(target) || Directory.Exists(target); n++)
                target = path + DamagedSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
            return target;
        }

        void MoveAside(string path, string problem)
        {
            string target = AsideName(path);
            try
            {
                File.Move(path, target);
                Log.Warning($"Stored settings '{path}' are damaged ({problem}); moved aside to '{target}'. Playing from defaults.");
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                m_readOnly = true;
                Log.Error($"Stored settings '{path}' are damaged ({problem}) and could not be moved aside ({e.Message.TrimEnd('.')}); playing from defaults without writing over the file.");
            }
        }

        static void DeleteQuietly(string path)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Debug($"Could not delete '{path}': {e.Message}");
            }
        }

        static void TryDelete(string path)
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Warning($"Could not delete '{path}': {e.Message}");
            }
        }
    }
}
