using System;
using System.Runtime.InteropServices;

namespace Engine.Raylib
{
    /// <summary>
    /// Asks the X server named by DISPLAY for a connection and closes it again: the window library dies half-way
    /// through opening a window on a display it cannot reach, so the host asks first.
    /// </summary>
    internal static class XDisplay
    {
        [DllImport("libX11.so.6")] static extern IntPtr XOpenDisplay(IntPtr name);
        [DllImport("libX11.so.6")] static extern int XCloseDisplay(IntPtr display);

        /// <summary>Whether the display can be opened; true when the X library itself is missing (the window library then reports it).</summary>
        public static bool CanOpen()
        {
            try
            {
                IntPtr display = XOpenDisplay(IntPtr.Zero);
                if (display == IntPtr.Zero) return false;
                XCloseDisplay(display);
                return true;
            }
            catch (DllNotFoundException) { return true; }
            catch (EntryPointNotFoundException) { return true; }
        }
    }
}
