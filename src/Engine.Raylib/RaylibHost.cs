using System;
using System.Diagnostics;
using System.Runtime.InteropServices;
using System.Threading;
using Engine.Hosting;
using Engine.Raylib.Drawing;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib
{
    /// <summary>
    /// The desktop window: opens it (portrait 540x960 unless told otherwise, resizable, HiDPI-aware), reads
    /// mouse, keys and touches into the engine's input each frame (y flipped here, once), paces frames to
    /// <see cref="Application.targetFrameRate"/> (60 when none), and draws through <see cref="FrameDrawer"/>.
    /// Escape reaches the game as a key (it never closes the window). Before each frame the window's facts go to a
    /// <see cref="WindowLifecycle"/>: minimising runs the pause steps (restoring the resume steps), focus changes
    /// the focus steps, and the close button asks the wants-to-quit handlers; a granted quit ends the loop, and
    /// disposing the host runs the focus-lost and quit steps and tears the session's runtime down while the
    /// graphics context still exists. The session itself stays the caller's to dispose, after the host.
    /// Button and key events are heard as the window system delivers them and reach the game one edge per frame
    /// (<see cref="InputEdgeQueue"/>), so a click shorter than a frame is not lost. The window is never larger
    /// than <see cref="MaxWindowSide"/> on a side, nor than the graphics driver can draw.
    /// </summary>
    public sealed class RaylibHost : IDisposable
    {
        /// <summary>Largest window side in pixels, whatever the display and the graphics driver would allow.</summary>
        public const int MaxWindowSide = 8192;

        readonly HostSession m_session;
        readonly WindowLifecycle m_lifecycle;
        readonly InputState m_input = new();
        readonly InputEdgeQueue m_edges = new();
        bool m_heardEvents;
        int m_stopRequested;
        readonly FrameDrawer m_drawer = new();
        readonly Stopwatch m_clock = Stopwatch.StartNew();
        double m_lastSeconds;
        int m_pacedFps = -2;
        bool m_disposed;

        /// <summary>Opens the window, now, titled with <see cref="Application.productName"/>, and takes over the session's runtime for input and drawing.</summary>
        public RaylibHost(HostSession session, int width = Screen.DefaultWidth, int height = Screen.DefaultHeight)
        {
            m_session = session;
            Runtime = session.Runtime;
            // Without a display the window library fails half-way and the process dies; refuse first, clearly.
            if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                throw new InvalidOperationException("no display to open the window on (DISPLAY is not set): run with --headless, or under xvfb-run");
            if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) && !XDisplay.CanOpen())
                throw new InvalidOperationException($"the display '{Environment.GetEnvironmentVariable("DISPLAY")}' cannot be reached: run with --headless, or under xvfb-run");
            if (width < 1 || height < 1) throw new ArgumentOutOfRangeException(nameof(width), $"the window size {width}x{height} has a side below one pixel");
            RaylibLog.Install();
            // Rasterised meanwhile, so the first frame only uploads the fonts.
            Interface.FontBank.Prepare();
            TemplateCopier.CompileInBackground = true;
            RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.HighDpiWindow | Raylib_cs.ConfigFlags.Msaa4xHint);
            WindowEvents.PrepareInstall();
            RL.InitWindow(Math.Min(width, MaxWindowSide), Math.Min(height, MaxWindowSide), Application.productName);
            if (!RL.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (no display?)");
            CapToDriver(width, height);
            RL.SetWindowMinSize(120, 160);
            // Escape is the game's back key, not a way out.
            RL.SetExitKey(Raylib_cs.KeyboardKey.Null);
            UpdateScreenSize();
            UpdateDisplay();
            m_lifecycle = new WindowLifecycle(Runtime);
            // Keys and buttons held when the focus goes would otherwise stay held.
            m_lifecycle.FocusChanged += focused =>
            {
                if (focused) return;
                m_input.Clear();
                m_edges.Clear();
            };
            m_heardEvents = WindowEvents.Install(m_edges);
            if (!m_heardEvents) Log.Debug("window: the window's button events cannot be heard; buttons are read once a frame, so a click shorter than a frame may be missed");
            Runtime.InputSource = ReadInput;
            Runtime.Drawer = m_drawer;
            ScreenCapture.Grabber = ScreenGrab.Grab;
            m_lastSeconds = m_clock.Elapsed.TotalSeconds;
        }

        /// <summary>The session's runtime; valid until the host is disposed.</summary>
        public EngineRuntime Runtime { get; }

        public FrameDrawer Drawer => m_drawer;

        /// <summary>The window's program events (pause, focus, close); valid for the host's life.</summary>
        public WindowLifecycle Lifecycle => m_lifecycle;

        /// <summary>True once a quit was granted (close button or <see cref="Application.Quit"/>) or a stop was asked for: no further frame runs.</summary>
        public bool ShouldClose => m_lifecycle.ShouldClose || Volatile.Read(ref m_stopRequested) != 0;

        /// <summary>
        /// Ends the run before the next frame, as a granted close does; the quit steps run when the host is
        /// disposed. Safe from any thread (a termination signal's handler); the frame that runs meanwhile finishes.
        /// </summary>
        public void RequestStop() => Volatile.Write(ref m_stopRequested, 1);

        /// <summary>
        /// Hands the window's facts to the lifecycle, then runs one frame with the real time since the last one,
        /// unless a quit was granted meanwhile.
        /// </summary>
        public void Frame()
        {
            Pace();
            UpdateScreenSize();
            UpdateDisplay();
            if (ShouldClose) return;
            // The window library raises the close flag for one frame; a refused close is simply not seen again.
            m_lifecycle.BeforeFrame(RL.WindowShouldClose(), RL.IsWindowMinimized(), RL.IsWindowFocused());
            if (ShouldClose) return;
            double now = m_clock.Elapsed.TotalSeconds;
            float dt = (float)(now - m_lastSeconds);
            m_lastSeconds = now;
            Runtime.Frame(dt);
        }

        /// <summary>Runs frames until the window closes, the game quits, or <paramref name="maxFrames"/> frames ran (0: no limit).</summary>
        public void Run(int maxFrames = 0)
        {
            int frames = 0;
            while (!ShouldClose)
            {
                Frame();
                frames++;
                if (maxFrames > 0 && frames >= maxFrames) break;
            }
        }

        void Pace()
        {
            int fps = Application.targetFrameRate < 1 ? 60 : Application.targetFrameRate;
            if (fps == m_pacedFps) return;
            m_pacedFps = fps;
            RL.SetTargetFPS(fps);
        }

        void UpdateScreenSize()
        {
            // Drawing happens in framebuffer pixels; on HiDPI screens that is more than the window's size.
            int w = RL.GetRenderWidth(), h = RL.GetRenderHeight();
            if (w < 1 || h < 1) { w = RL.GetScreenWidth(); h = RL.GetScreenHeight(); }
            Screen.SetSize(w, h);
            Screen.orientation = w > h ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        }

        /// <summary>The monitor the window is on: its mode, and its dots per inch from its physical width (96 when it reports none).</summary>
        static void UpdateDisplay()
        {
            int monitor = RL.GetCurrentMonitor();
            int w = RL.GetMonitorWidth(monitor), h = RL.GetMonitorHeight(monitor);
            if (w < 1 || h < 1) return;
            Screen.SetDisplay(w, h, RL.GetMonitorRefreshRate(monitor), Screen.DpiFromPhysicalWidth(w, RL.GetMonitorPhysicalWidth(monitor)));
        }

        /// <summary>
        /// Shrinks the window, now, when the graphics driver cannot draw a surface of its size (its largest
        /// texture, view port or render buffer), with one warning that says the limit.
        /// </summary>
        static void CapToDriver(int askedWidth, int askedHeight)
        {
            int limit = Math.Min(MaxWindowSide, DriverLimit());
            int w = RL.GetScreenWidth(), h = RL.GetScreenHeight();
            // On HiDPI screens the drawing surface is larger than the window by the display's scale.
            float scale = MathF.Max(1f, MathF.Max((float)RL.GetRenderWidth() / Math.Max(1, w), (float)RL.GetRenderHeight() / Math.Max(1, h)));
            int windowLimit = Math.Max(1, (int)MathF.Floor(limit / scale));
            if (askedWidth <= windowLimit && askedHeight <= windowLimit && w <= windowLimit && h <= windowLimit) return;
            int cw = Math.Min(Math.Min(askedWidth, w), windowLimit), ch = Math.Min(Math.Min(askedHeight, h), windowLimit);
            RL.SetWindowSize(cw, ch);
            Log.Warning($"window: {askedWidth}x{askedHeight} is larger than this display and its graphics can draw (at most {windowLimit} pixels on a side); the window opens at {cw}x{ch}");
        }

        /// <summary>The largest surface side the current drawing context can take; <see cref="MaxWindowSide"/> when the driver cannot be asked.</summary>
        static unsafe int DriverLimit()
        {
            const int MaxTextureSize = 0x0D33, MaxViewportDims = 0x0D3A, MaxRenderbufferSize = 0x84E8;
            string library = OperatingSystem.IsWindows() ? "opengl32.dll"
                : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
                : "libGL.so.1";
            if (!NativeLibrary.TryLoad(library, out IntPtr gl)) return MaxWindowSide;
            if (!NativeLibrary.TryGetExport(gl, "glGetIntegerv", out IntPtr address)) return MaxWindowSide;
            var get = (delegate* unmanaged[Cdecl]<int, int*, void>)address;
            int limit = MaxWindowSide;
            int* values = stackalloc int[4];
            foreach (int name in new[] { MaxTextureSize, MaxViewportDims, MaxRenderbufferSize })
            {
                values[0] = values[1] = 0;
                get(name, values);
                if (values[0] > 0) limit = Math.Min(limit, values[0]);
                if (name == MaxViewportDims && values[1] > 0) limit = Math.Min(limit, values[1]);
            }
            return limit;
        }

        /// <summary>Window coordinates (top-left origin, window units) to engine pixels (lower-left origin, framebuffer pixels).</summary>
        internal static Vector2 ToEnginePoint(System.Numerics.Vector2 p)
        {
            float sx = (float)Screen.width / Math.Max(1, RL.GetScreenWidth());
            float sy = (float)Screen.height / Math.Max(1, RL.GetScreenHeight());
            return new Vector2(p.X * sx, Screen.height - p.Y * sy);
        }

        InputState ReadInput()
        {
            var s = m_input;
            s.BeginFrame();
            s.MousePosition = ToEnginePoint(RL.GetMousePosition());
            if (!m_heardEvents) KeyMap.QueueQuickKeys(m_edges);
            // The window's state after its last event keeps the edges honest should an event never arrive.
            m_edges.ApplyTo(s, b => RL.IsMouseButtonDown((Raylib_cs.MouseButton)b), KeyMap.IsDown);
            var wheel = RL.GetMouseWheelMoveV();
            s.ScrollDelta = new Vector2(wheel.X, wheel.Y);
            ReadTouches(s);
            return s;
        }

        /// <summary>
        /// When on, the left mouse button is also reported as finger 0 (for code that reads only touches).
        /// Off by default: the desktop window has no touch screen, and the mouse stays the mouse.
        /// </summary>
        public bool MouseAsTouch { get; set; }

        bool m_mouseFingerDown;

        // The desktop window library reports no real touches (only the mouse mirrored), so fingers come from
        // the mouse alone, and only when asked.
        void ReadTouches(InputState s)
        {
            if (!MouseAsTouch)
            {
                m_mouseFingerDown = false;
                return;
            }
            bool down = s.IsMouseButtonHeld(0);
            if (down) s.Touches.Add(new RawTouch(0, s.MousePosition, m_mouseFingerDown ? TouchPhase.Moved : TouchPhase.Began));
            else if (m_mouseFingerDown) s.Touches.Add(new RawTouch(0, s.MousePosition, TouchPhase.Ended));
            m_mouseFingerDown = down;
        }

        public void Dispose()
        {
            if (m_disposed) return;
            m_disposed = true;
            // Focus-lost and quit steps, and the teardown, run while the graphics context still exists.
            m_lifecycle.Close();
            Runtime.Drawer = null;
            Runtime.InputSource = null;
            ScreenCapture.Grabber = null;
            m_session.EndRuntime();
            TextureCache.Clear();
            MeshUploads.Clear();
            TemplateCopier.CompileInBackground = false;
            MeshShader.Unload();
            WindowEvents.Remove();
            m_edges.Clear();
            RL.CloseWindow();
        }
    }
}
