using System;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib
{
    /// <summary>
    /// Hears the window's mouse-button and key events as the window system delivers them, ahead of the window
    /// library's own handlers (which still run, in the same call), and records them in an
    /// <see cref="InputEdgeQueue"/>. The library itself only keeps each button's state at the end of its event
    /// pass, so a click that starts and ends within one pass would otherwise never be seen. The handlers run on
    /// the main thread, inside the library's event pass at the end of each frame. One window at a time; valid
    /// from <see cref="Install"/> until <see cref="Remove"/>.
    /// </summary>
    internal static unsafe class WindowEvents
    {
        const int Release = 0, Press = 1;

        static InputEdgeQueue? s_queue;
        static IntPtr s_window;
        static delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr> s_setMouseButton;
        static delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr> s_setKey;
        static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> s_nextMouseButton;
        static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void> s_nextKey;

        static System.Threading.Tasks.Task<System.Collections.Generic.Dictionary<string, IntPtr>?>? s_lookup;

        static System.Collections.Generic.Dictionary<string, IntPtr>? FindEventFunctions() =>
            NativeSymbols.Find("InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "glfwSetKeyCallback");

        /// <summary>
        /// Starts reading the library's symbol table on a worker (a file read of some milliseconds), for the
        /// <see cref="Install"/> after the window opens. Call once the window library is loaded.
        /// </summary>
        public static void PrepareInstall() => s_lookup ??= System.Threading.Tasks.Task.Run(FindEventFunctions);

        /// <summary>True while the handlers are in place.</summary>
        public static bool Installed => s_queue != null;

        /// <summary>
        /// Puts the handlers in front of the library's, now, for the window whose drawing context is current.
        /// False (and nothing changed) when the library's event functions cannot be found: buttons are then only
        /// sampled once a frame.
        /// </summary>
        public static bool Install(InputEdgeQueue queue)
        {
            if (s_queue != null) return true;
            var lookup = s_lookup;
            s_lookup = null;
            var found = lookup != null ? lookup.GetAwaiter().GetResult() : FindEventFunctions();
            if (found == null) return false;
            var current = (delegate* unmanaged[Cdecl]<IntPtr>)found["glfwGetCurrentContext"];
            IntPtr window = current();
            if (window == IntPtr.Zero) return false;
            s_setMouseButton = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)found["glfwSetMouseButtonCallback"];
            s_setKey = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)found["glfwSetKeyCallback"];
            s_window = window;
            s_queue = queue;
            s_nextMouseButton = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)s_setMouseButton(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnMouseButton);
            s_nextKey = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)s_setKey(window, (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, int, void>)&OnKey);
            return true;
        }

        /// <summary>Gives the events back to the library's own handlers alone, now. Call before the window closes.</summary>
        public static void Remove()
        {
            if (s_queue == null) return;
            s_setMouseButton(s_window, (IntPtr)s_nextMouseButton);
            s_setKey(s_window, (IntPtr)s_nextKey);
            s_queue = null;
            s_window = IntPtr.Zero;
            s_nextMouseButton = null;
            s_nextKey = null;
        }

        [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
        static void OnMouseButton(IntPtr window, int button, int action, int mods)
        {
            var next = s_nextMouseButton;
            // The library's handler first, so the pointer position read below is the one of this event.
            if (next != null) next(window, button, action, mods);
            try
            {
                if (action == Press || action == Release)
                    s_queue?.MouseButton(button, action == Press, RaylibHost.ToEnginePoint(RL.GetMousePosition()));
            }
            catch (Exception e)
            {
                // Nothing may escape into native code.
                Log.Exception(e, null, "window mouse event");
            }
        }

        [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
        static void OnKey(IntPtr window, int key, int scancode, int action, int mods)
        {
            var next = s_nextKey;
            if (next != null) next(window, key, scancode, action, mods);
            try
            {
                if ((action == Press || action == Release) && KeyMap.TryGet(key, out var code))
                    s_queue?.Key(code, action == Press);
            }
            catch (Exception e)
            {
                Log.Exception(e, null, "window key event");
            }
        }
    }
}
