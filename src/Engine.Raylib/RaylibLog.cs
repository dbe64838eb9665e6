using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib
{
    /// <summary>
    /// Sends the window library's own log lines through <see cref="Log"/>, in the game's format, warnings and
    /// errors only. Installed before the window opens and kept for the process's life (the library keeps one
    /// handler for the process). While <see cref="Quiet"/> is set, the library's warnings go to the debug level:
    /// the caller reports the outcome itself, in one line.
    /// </summary>
    internal static unsafe class RaylibLog
    {
        const int LibraryWarning = 4, LibraryError = 5;
        const int LineBytes = 1024;

        static bool s_installed;

        /// <summary>Set around a library call whose failure the caller reports itself. Main thread only.</summary>
        public static bool Quiet { get; set; }

        /// <summary>Routes the library's lines from now on; later calls do nothing.</summary>
        public static void Install()
        {
            if (s_installed) return;
            s_installed = true;
            RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            RL.SetTraceLogCallback(&OnLine);
        }

        [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
        static void OnLine(int level, sbyte* format, sbyte* args)
        {
            try
            {
                if (level < LibraryWarning) return;
                string text = "window library: " + Format(format, args).TrimEnd();
                if (level >= LibraryError) Log.Error(text);
                else if (Quiet) Log.Debug(text);
                else Log.Warning(text);
            }
            catch (Exception)
            {
                // Nothing may escape into native code; a line lost is the lesser harm.
            }
        }

        static string Format(sbyte* format, sbyte* args)
        {
            if (format == null) return "";
            byte* buffer = stackalloc byte[LineBytes];
            try
            {
                int n = OperatingSystem.IsWindows()
                    ? WindowsFormat(buffer, LineBytes, format, args)
                    : PosixFormat(buffer, LineBytes, format, args);
                if (n >= 0) return Marshal.PtrToStringUTF8((IntPtr)buffer, Math.Min(n, LineBytes - 1)) ?? "";
            }
            catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException)
            {
            }
            // Without the C formatter the pattern itself still says what happened.
            return Marshal.PtrToStringUTF8((IntPtr)format) ?? "";
        }

        [DllImport("libc", EntryPoint = "vsnprintf")]
        static extern int PosixFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);

        [DllImport("msvcrt", EntryPoint = "vsnprintf")]
        static extern int WindowsFormat(byte* buffer, nuint size, sbyte* format, sbyte* args);
    }
}
