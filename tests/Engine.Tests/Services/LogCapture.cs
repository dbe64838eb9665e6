/*
 * Swaps the static Log.Listener for one that records each line and hands it on, and puts the
 * former listener back on Dispose, so nested captures must be disposed in reverse order.
 */
using System;
using System.Collections.Generic;
using System.Linq;

namespace Engine.Tests.Services
{
    /// <summary>Collects log lines while alive; passes them on to a listener that was there before.</summary>
    sealed class LogCapture : IDisposable
    {
        readonly Action<LogLevel, string>? m_previous;
        readonly List<(LogLevel level, string line)> m_lines = new();

        public LogCapture()
        {
            m_previous = Log.Listener;
            Log.Listener = (level, line) =>
            {
                // Lines may arrive from a worker while a test reads; the lock guards just the
                // list, and the former listener runs outside it.
                lock (m_lines) m_lines.Add((level, line));
                m_previous?.Invoke(level, line);
            };
        }

        public IReadOnlyList<string> At(LogLevel level)
        {
            lock (m_lines) return m_lines.Where(l => l.level == level).Select(l => l.line).ToList();
        }

        public void Dispose() => Log.Listener = m_previous;
    }
}
