using System;

namespace Engine.Hosting
{
    /// <summary>
    /// Turns the window's raw facts into the game's program events. The window host hands it, before each frame,
    /// whether the close button was pressed, whether the window is minimised and whether it has the focus:
    /// minimising runs the pause steps (<c>OnPause(true)</c>, and <c>OnPause(false)</c> on restore), a focus change
    /// the focus steps, and a close asks the wants-to-quit handlers as <see cref="Application.Quit"/> does. When the
    /// program ends (<see cref="Close"/>), the game gets the focus step with false and then the quit steps, in that
    /// order, each once. Everything runs now, between frames.
    /// </summary>
    public sealed class WindowLifecycle
    {
        readonly EngineRuntime m_runtime;
        bool m_minimised;
        bool m_focused = true;
        bool m_closed;

        /// <param name="runtime">The runtime whose components get the events; it must outlive this object's use.</param>
        public WindowLifecycle(EngineRuntime runtime)
        {
            m_runtime = runtime;
        }

        /// <summary>Raised when the window loses or gains the focus, before the focus steps run (the host forgets held input).</summary>
        public event Action<bool>? FocusChanged;

        /// <summary>True once a quit was granted: the host runs no further frame and calls <see cref="Close"/>.</summary>
        public bool ShouldClose => m_closed || Application.quitRequested;

        /// <summary>The focus state the game was last told (true at start).</summary>
        public bool Focused => m_focused;

        /// <summary>
        /// The window's facts for the frame about to run, now: pause steps on a change of minimised, focus steps on
        /// a change of focus, then a close request goes to the wants-to-quit handlers. A refused close leaves
        /// nothing set and the window open. Does nothing once closed.
        /// </summary>
        public void BeforeFrame(bool closeRequested, bool minimised, bool focused)
        {
            if (m_closed) return;
            if (minimised != m_minimised)
            {
                m_minimised = minimised;
                m_runtime.Pause(minimised);
            }
            if (focused != m_focused)
            {
                m_focused = focused;
                FocusChanged?.Invoke(focused);
                m_runtime.Focus(focused);
            }
            if (closeRequested) Application.Quit();
        }

        /// <summary>
        /// The program ends, now: the focus step with false (unless the game already lost the focus), then the
        /// quit steps and the settings write. Runs once; later calls do nothing.
        /// </summary>
        public void Close()
        {
            if (m_closed) return;
            m_closed = true;
            if (m_focused)
            {
                m_focused = false;
                FocusChanged?.Invoke(false);
                m_runtime.Focus(false);
            }
            m_runtime.Quit();
        }
    }
}
