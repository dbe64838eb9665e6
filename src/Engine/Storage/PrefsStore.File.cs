using System;
using System.Globalization;
using System.IO;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine
{
    // The settings file: a JSON object of key -> {"t": "int" | "float" | "string", "v": value}.
    public sealed partial class PrefsStore
    {
        const string TempSuffix = ".tmp";
        const string DamagedSuffix = ".damaged-";

        /// <summary>Writes the file now if a value changed since the last write. Returns true when it wrote. The host calls this at the end of every frame and at quit.</summary>
        public bool SaveIfDirty()
        {
            lock (m_lock)
            {
                if (!m_dirty || m_version == m_failedVersion) return false;
                return Save();
            }
        }

        /// <summary>
        /// Writes the file now, changed or not: a temporary file is written and flushed to disk, then renamed over
        /// the old one, so a crash leaves either the old or the new file whole. Returns false (logged) on failure;
        /// the values stay in memory and <see cref="Dirty"/> stays set.
        /// </summary>
        public bool Save()
        {
            lock (m_lock)
            {
                if (FilePath == null)
                {
                    m_dirty = false;
                    return true;
                }
                if (m_readOnly) return false;

                string temp = FilePath + TempSuffix;
                try
                {
                    byte[] bytes = Serialize();
                    Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
                    using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
                    {
                        stream.Write(bytes, 0, bytes.Length);
                        stream.Flush(flushToDisk: true);
                    }
                    File.Move(temp, FilePath, overwrite: true);
                    m_dirty = false;
                    m_failedVersion = -1;
                    return true;
                }
                catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
                {
                    m_failedVersion = m_version;
                    Log.Error($"Stored settings could not be written to '{FilePath}': {e.Message.TrimEnd('.')}. They stay in memory and are written again after the next change.");
                    TryDelete(temp);
                    return false;
                }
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
            string temp = path + TempSuffix;
            if (File.Exists(temp))
            {
                // A write that never reached its rename: the file it was meant to replace is still whole.
                Log.Info($"Removed an unfinished settings write '{temp}'; keeping '{path}'.");
                TryDelete(temp);
            }
            if (!File.Exists(path)) return;

            byte[] bytes;
            try
            {
                bytes = File.ReadAllBytes(path);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                m_readOnly = true;
                Log.Error($"Stored settings '{path}' could not be read ({e.Message}); playing from defaults and leaving the file untouched.");
                return;
            }

            string? problem = Parse(bytes);
            if (problem == null) return;

            m_entries.Clear();
            MoveAside(path, problem);
        }

        /// <summary>Fills the entries from the file's bytes; returns what is wrong with them, or null.</summary>
        string? Parse(byte[] bytes)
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
                    if (problem != null) return $"entry '{property.Name}' {problem}";
                    m_entries[property.Name] = entry;
                }
            }
            return null;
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

        void MoveAside(string path, string problem)
        {
            string stamp = DateTime.UtcNow.ToString("yyyyMMddHHmmss", CultureInfo.InvariantCulture);
            string target = path + DamagedSuffix + stamp;
            for (int n = 2; File.Exists(target); n++) target = path + DamagedSuffix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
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
