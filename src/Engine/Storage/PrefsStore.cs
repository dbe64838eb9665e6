using System;
using System.Collections.Generic;
using System.IO;
using System.Threading.Tasks;

namespace Engine
{
    /// <summary>
    /// The values behind <see cref="Prefs"/> and the file they live in (<c>settings.json</c> in the data folder).
    /// A store made with <see cref="Open"/> reads its file once and writes it when the host calls
    /// <see cref="SaveIfDirtyInBackground"/> (end of every frame, on a worker), <see cref="SaveIfDirty"/> (at quit)
    /// or on <see cref="Save"/>. Until a store is
    /// opened, <see cref="Current"/> is an in-memory store that never writes.
    /// </summary>
    public sealed partial class PrefsStore
    {
        public const string FileName = "settings.json";

        static PrefsStore s_current = new();

        readonly object m_lock = new();
        readonly Dictionary<string, PrefsEntry> m_entries = new(StringComparer.Ordinal);
        bool m_dirty;
        // Counts changes, so a failed write is retried by SaveIfDirty only after something changes again.
        int m_version;
        int m_failedVersion = -1;
        // Set when the file could not be read or moved aside: writing would destroy what is there.
        bool m_readOnly;
        // Set from a failed write until one works, so a folder that cannot be written is logged once, not every write.
        bool m_writeFailing;
        // The end-of-frame write under way on a worker, if any (guarded by m_lock).
        Task? m_pendingWrite;
        // Held for a whole file write; taken before m_lock, never inside it.
        readonly object m_fileLock = new();
        // The change count of the last state that reached the file (guarded by m_fileLock).
        int m_writtenVersion = -1;

        /// <summary>The store <see cref="Prefs"/> uses. Valid until the next <see cref="Open"/> or <see cref="Close"/>.</summary>
        public static PrefsStore Current => s_current;

        /// <summary>
        /// Reads <c>settings.json</c> from <paramref name="dataDirectory"/> and makes it the current store, now.
        /// A store that was open before is closed first (its changes are written).
        /// </summary>
        public static PrefsStore Open(string dataDirectory)
        {
            if (string.IsNullOrEmpty(dataDirectory)) throw new ArgumentException("A data folder is required.", nameof(dataDirectory));
            var store = new PrefsStore(Path.Combine(Path.GetFullPath(dataDirectory), FileName));
            Close();
            s_current = store;
            return store;
        }

        /// <summary>Waits for a write under way, writes the current store if it changed, then returns to a fresh in-memory store. Safe to call twice.</summary>
        public static void Close()
        {
            var old = s_current;
            s_current = new PrefsStore();
            old.WaitForWrites();
            if (old.Dirty) old.Save();
        }

        /// <summary>An in-memory store that never writes.</summary>
        public PrefsStore() { }

        PrefsStore(string filePath)
        {
            FilePath = filePath;
            Load();
        }

        /// <summary>Full path of the settings file; null for an in-memory store.</summary>
        public string? FilePath { get; }

        /// <summary>True when a value changed since the last successful write.</summary>
        public bool Dirty
        {
            get { lock (m_lock) return m_dirty; }
        }

        public int GetInt(string key, int defaultValue = 0)
        {
            lock (m_lock)
                return m_entries.TryGetValue(CheckKey(key), out var e) && e.Type == PrefsType.Int ? e.Int : defaultValue;
        }

        public float GetFloat(string key, float defaultValue = 0f)
        {
            lock (m_lock)
                return m_entries.TryGetValue(CheckKey(key), out var e) && e.Type == PrefsType.Float ? e.Float : defaultValue;
        }

        public string GetString(string key, string defaultValue = "")
        {
            lock (m_lock)
                return m_entries.TryGetValue(CheckKey(key), out var e) && e.Type == PrefsType.String ? e.String! : defaultValue;
        }

        /// <summary>Stores an int under the key, replacing a value of any kind. Written to the file from the end of the frame, on a worker.</summary>
        public void SetInt(string key, int value) => Set(key, PrefsEntry.OfInt(value));

        /// <summary>Stores a float under the key, replacing a value of any kind. Written to the file from the end of the frame, on a worker.</summary>
        public void SetFloat(string key, float value) => Set(key, PrefsEntry.OfFloat(value));

        /// <summary>Stores a string under the key (null is stored as ""), replacing a value of any kind.</summary>
        public void SetString(string key, string value) => Set(key, PrefsEntry.OfString(value ?? ""));

        /// <summary>True when the key holds a value of any kind, including kinds this build does not know.</summary>
        public bool HasKey(string key)
        {
            lock (m_lock) return m_entries.ContainsKey(CheckKey(key));
        }

        /// <summary>Kind of the value under the key, or null when there is none.</summary>
        public PrefsType? TypeOf(string key)
        {
            lock (m_lock) return m_entries.TryGetValue(CheckKey(key), out var e) ? e.Type : null;
        }

        public void DeleteKey(string key)
        {
            lock (m_lock)
            {
                if (m_entries.Remove(CheckKey(key))) MarkChanged();
            }
        }

        public void DeleteAll()
        {
            lock (m_lock)
            {
                if (m_entries.Count == 0) return;
                m_entries.Clear();
                MarkChanged();
            }
        }

        void Set(string key, PrefsEntry entry)
        {
            lock (m_lock)
            {
                // Writing the same value again (every frame, say) must not cost a file write.
                if (m_entries.TryGetValue(CheckKey(key), out var old) && old.SameAs(entry)) return;
                m_entries[key] = entry;
                MarkChanged();
            }
        }

        void MarkChanged()
        {
            m_dirty = true;
            m_version++;
        }

        static string CheckKey(string key) => key ?? throw new ArgumentNullException(nameof(key));
    }
}
