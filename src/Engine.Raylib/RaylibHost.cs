using System;
using System.Diagnostics;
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
    /// </summary>
    public sealed class RaylibHost : IDisposable
    {
        readonly HostSession m_session;
        readonly WindowLifecycle m_lifecycle;
        readonly InputState m_input = new();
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
            RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.HighDpiWindow | Raylib_cs.ConfigFlags.Msaa4xHint);
            RL.InitWindow(width, height, Application.productName);
            if (!RL.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (no display?)");
            RL.SetWindowMinSize(120, 160);
            // Escape is the game's back key, not a way out.
            RL.SetExitKey(Raylib_cs.KeyboardKey.Null);
            UpdateScreenSize();
            UpdateDisplay();
            m_lifecycle = new WindowLifecycle(Runtime);
            // Keys and buttons held when the focus goes would otherwise stay held.
            m_lifecycle.FocusChanged += focused => { if (!focused) m_input.Clear(); };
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

        /// <summary>True once a quit was granted (close button or <see cref="Application.Quit"/>): no further frame runs.</summary>
        public bool ShouldClose => m_lifecycle.ShouldClose;

        /// <summary>
        /// Hands the window's facts to the lifecycle, then runs one frame with the real time since the last one,
        /// unless a quit was granted meanwhile.
        /// </summary>
        public void Frame()
        {
            Pace();
            UpdateScreenSize();
            UpdateDisplay();
            // The window library raises the close flag for one frame; a refused close is simply not seen again.
            m_lifecycle.BeforeFrame(RL.WindowShouldClose(), RL.IsWindowMinimized(), RL.IsWindowFocused());
            if (m_lifecycle.ShouldClose) return;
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

        /// <summary>Window coordinates (top-left origin, window units) to engine pixels (lower-left origin, framebuffer pixels).</summary>
        Vector2 ToEngine(System.Numerics.Vector2 p)
        {
            float sx = (float)Screen.width / Math.Max(1, RL.GetScreenWidth());
            float sy = (float)Screen.height / Math.Max(1, RL.GetScreenHeight());
            return new Vector2(p.X * sx, Screen.height - p.Y * sy);
        }

        InputState ReadInput()
        {
            var s = m_input;
            s.BeginFrame();
            s.MousePosition = ToEngine(RL.GetMousePosition());
            for (int b = 0; b < InputState.MouseButtonCount; b++)
            {
                var mb = (Raylib_cs.MouseButton)b;
                if (RL.IsMouseButtonPressed(mb)) s.PressMouseButton(b);
                if (RL.IsMouseButtonReleased(mb)) s.ReleaseMouseButton(b);
                else if (!RL.IsMouseButtonPressed(mb)) s.SetMouseButton(b, RL.IsMouseButtonDown(mb));
            }
            var wheel = RL.GetMouseWheelMoveV();
            s.ScrollDelta = new Vector2(wheel.X, wheel.Y);
            KeyMap.Read(s);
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
            RL.CloseWindow();
        }
    }
}
