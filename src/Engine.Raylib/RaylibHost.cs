using System;
using System.Diagnostics;
using Engine.Raylib.Drawing;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib
{
    /// <summary>
    /// The desktop window: opens it (portrait 540x960 unless told otherwise, resizable, HiDPI-aware), reads
    /// mouse, keys and touches into the engine's input each frame (y flipped here, once), paces frames to
    /// <see cref="Application.targetFrameRate"/> (60 when none), and draws through <see cref="FrameDrawer"/>.
    /// Escape reaches the game as a key; closing the window runs the quit steps; minimising it runs the pause
    /// steps (and restoring it the resume steps); focus changes run the focus steps. The host owns the runtime:
    /// disposing the host disposes it.
    /// </summary>
    public sealed class RaylibHost : IDisposable
    {
        readonly InputState m_input = new();
        readonly FrameDrawer m_drawer = new();
        readonly Stopwatch m_clock = Stopwatch.StartNew();
        double m_lastSeconds;
        int m_pacedFps = -2;
        bool m_disposed;
        bool m_focused = true;
        bool m_minimised;

        public RaylibHost(EngineRuntime runtime, int width = Screen.DefaultWidth, int height = Screen.DefaultHeight, string? title = null)
        {
            Runtime = runtime;
            // Without a display the window library fails half-way and the process dies; refuse first, clearly.
            if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
                && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
                throw new InvalidOperationException("no display to open the window on (DISPLAY is not set): run with --headless, or under xvfb-run");
            RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            RL.SetConfigFlags(Raylib_cs.ConfigFlags.ResizableWindow | Raylib_cs.ConfigFlags.HighDpiWindow | Raylib_cs.ConfigFlags.Msaa4xHint);
            RL.InitWindow(width, height, title ?? Application.productName);
            if (!RL.IsWindowReady()) throw new InvalidOperationException("the window could not be opened (no display?)");
            RL.SetWindowMinSize(120, 160);
            // Escape is the game's back key, not a way out.
            RL.SetExitKey(Raylib_cs.KeyboardKey.Null);
            UpdateScreenSize();
            runtime.InputSource = ReadInput;
            runtime.Drawer = m_drawer;
            ScreenCapture.Grabber = ScreenGrab.Grab;
            m_lastSeconds = m_clock.Elapsed.TotalSeconds;
        }

        public EngineRuntime Runtime { get; }

        public FrameDrawer Drawer => m_drawer;

        /// <summary>True once the window was asked to close or the game asked to quit.</summary>
        public bool ShouldClose => RL.WindowShouldClose() || Application.quitRequested;

        /// <summary>Runs one frame with the real time since the last one.</summary>
        public void Frame()
        {
            Pace();
            UpdateScreenSize();
            TrackFocus();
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
            var dpi = RL.GetWindowScaleDPI();
            Screen.dpi = Screen.DefaultDpi * MathF.Max(1f, dpi.X);
            Screen.orientation = w > h ? ScreenOrientation.LandscapeLeft : ScreenOrientation.Portrait;
        }

        void TrackFocus()
        {
            bool minimised = RL.IsWindowMinimized();
            if (minimised != m_minimised)
            {
                m_minimised = minimised;
                Runtime.Pause(minimised);
            }
            bool focused = RL.IsWindowFocused();
            if (focused == m_focused) return;
            m_focused = focused;
            if (!focused) m_input.Clear();
            Runtime.Focus(focused);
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
            // Quit steps and teardown run while the graphics context still exists.
            Runtime.Quit();
            Runtime.Drawer = null;
            Runtime.InputSource = null;
            ScreenCapture.Grabber = null;
            Runtime.Dispose();
            TextureCache.Clear();
            RL.CloseWindow();
        }
    }
}
