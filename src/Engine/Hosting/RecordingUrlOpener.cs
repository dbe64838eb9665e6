using System.Collections.Generic;

namespace Engine.Hosting
{
    /// <summary>
    /// An opener that opens nothing and keeps the addresses it was given, in order: the headless host's opener,
    /// so a test or a <c>--headless</c> run never starts the desktop's browser or mail program.
    /// </summary>
    public sealed class RecordingUrlOpener
    {
        readonly List<string> m_opened = new();

        /// <summary>The addresses opened so far, as the opener received them. The list grows as addresses are opened.</summary>
        public IReadOnlyList<string> Opened => m_opened;

        /// <summary>Records the address, now.</summary>
        public void Open(string address)
        {
            m_opened.Add(address);
            Log.Info($"Opened '{address}' (recorded; the headless host starts no program).");
        }

        /// <summary>Forgets the addresses recorded so far.</summary>
        public void Clear() => m_opened.Clear();
    }
}
