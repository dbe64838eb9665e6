using System;
using System.Globalization;
using System.IO;

namespace Engine
{
    public enum LogLevel { Debug, Info, Warning, Error }

    /// <summary>
    /// One line per message, with level, to standard error and optionally a file. Lines land at once. The file
    /// is the full record: it also keeps the debug lines that standard error leaves out.
    /// </summary>
    public static class Log
    {
        static TextWriter? s_file;
        static readonly object s_lock = new();

        /// <summary>Lowest level written to standard error; debug lines are hidden by default.</summary>
        public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

        /// <summary>Lowest level written to the file of <see cref="SetFile"/>; every line by default.</summary>
        public static LogLevel FileMinimumLevel { get; set; } = LogLevel.Debug;

        /// <summary>Every written line, for tests that check a log line was written. Null switches capture off.</summary>
        public static Action<LogLevel, string>? Listener { get; set; }

        /// <summary>Also writes every line to this file (appends). Null closes the file.</summary>
        public static void SetFile(string? path)
        {
            lock (s_lock)
            {
                s_file?.Dispose();
                s_file = null;
                if (string.IsNullOrEmpty(path)) return;
                try
                {
                    var dir = Path.GetDirectoryName(Path.GetFullPath(path));
                    if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
                    s_file = new StreamWriter(path, append: true) { AutoFlush = true };
                }
                catch (Exception e)
                {
                    Console.Error.WriteLine($"[Warning] log file '{path}' could not be opened: {e.Message}");
                }
            }
        }

        public static void Debug(string message, Object? context = null) => Write(LogLevel.Debug, message, context);
        public static void Info(string message, Object? context = null) => Write(LogLevel.Info, message, context);
        public static void Warning(string message, Object? context = null) => Write(LogLevel.Warning, message, context);
        public static void Error(string message, Object? context = null) => Write(LogLevel.Error, message, context);

        public static void Exception(Exception e, Object? context = null, string? where = null)
            => Write(LogLevel.Error, (where is null ? "" : where + ": ") + e.GetType().Name + ": " + e.Message + Environment.NewLine + e.StackTrace, context);

        /// <summary>Whether a line of this level would go anywhere: the listener, the console or the log file.</summary>
        public static bool IsEnabled(LogLevel level) =>
            Listener != null || level >= MinimumLevel || (s_file != null && level >= FileMinimumLevel);

        public static void Write(LogLevel level, string message, Object? context)
        {
            // Nothing takes it: no line is built (per-frame debug lines cost nothing then).
            if (!IsEnabled(level)) return;
            string ctx = "";
            if (!ReferenceEquals(context, null))
            {
                try { ctx = " [" + context.DescribeForLog() + "]"; } catch { ctx = ""; }
            }
            string line = string.Create(CultureInfo.InvariantCulture, $"[{level}]{ctx} {message}");
            Listener?.Invoke(level, line);
            bool console = level >= MinimumLevel;
            lock (s_lock)
            {
                bool file = s_file != null && level >= FileMinimumLevel;
                if (!console && !file) return;
                if (console) Console.Error.WriteLine(line);
                if (file) s_file!.WriteLine(line);
            }
        }
    }
}
