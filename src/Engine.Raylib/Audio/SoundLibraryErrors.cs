using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Engine.Raylib.Audio
{
    /// <summary>
    /// Keeps the system sound library's own error printing off standard error. Without a sound card it prints
    /// some thirty lines while the device is looked for; the program reports the outcome itself, in one warning.
    /// Takes effect for the process's life; a machine without that library is left as it is.
    /// </summary>
    internal static unsafe class SoundLibraryErrors
    {
        static bool s_silenced;

        /// <summary>Silences the library's error lines from now on; later calls do nothing.</summary>
        public static void Silence()
        {
            if (s_silenced || !OperatingSystem.IsLinux()) return;
            s_silenced = true;
            try
            {
                SetErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>)&Ignore);
            }
            catch (Exception e) when (e is DllNotFoundException || e is EntryPointNotFoundException)
            {
                // No such library: nothing will print.
            }
        }

        [DllImport("libasound.so.2", EntryPoint = "snd_lib_error_set_handler")]
        static extern int SetErrorHandler(IntPtr handler);

        [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
        static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format)
        {
        }
    }
}
