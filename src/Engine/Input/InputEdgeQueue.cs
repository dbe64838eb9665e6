using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// The window host's record of button and key events as the window reports them between two frames. A host
    /// that only sampled the buttons once a frame would lose a press and release that both fall between two
    /// frames (a touchpad tap, a fast click); this queue hands each control's edges to the frame's
    /// <see cref="InputState"/> one edge per frame, in the order they happened: a press and release inside one
    /// frame read as a press in that frame and the release in the next, two clicks as four frames of edges.
    /// A press held across frames reads as before. Events go in as they arrive (<see cref="MouseButton"/>,
    /// <see cref="Key"/>); <see cref="ApplyTo"/> runs once per frame, after <see cref="InputState.BeginFrame"/>.
    /// Main thread only.
    /// </summary>
    public sealed class InputEdgeQueue
    {
        /// <summary>
        /// Most edges kept waiting per control. Beyond it the oldest press-and-release pair is dropped, so a
        /// burst of clicks never leaves the game answering clicks made long ago.
        /// </summary>
        public const int MaxPendingEdges = 8;

        readonly struct Edge
        {
            public readonly bool Pressed;
            public readonly Vector2 Position;
            public readonly bool HasPosition;

            public Edge(bool pressed, Vector2 position, bool hasPosition)
            {
                Pressed = pressed;
                Position = position;
                HasPosition = hasPosition;
            }
        }

        // Index: mouse buttons first, then keys by key code.
        readonly Queue<Edge>[] m_pending;
        // What the frames were last handed, and what the control will be once its queue is handed out.
        readonly bool[] m_held;
        readonly bool[] m_tail;

        public InputEdgeQueue()
        {
            int count = InputState.MouseButtonCount + InputState.KeyCount;
            m_pending = new Queue<Edge>[count];
            m_held = new bool[count];
            m_tail = new bool[count];
            for (int i = 0; i < count; i++) m_pending[i] = new Queue<Edge>();
        }

        /// <summary>True while some event has not been handed to a frame.</summary>
        public bool HasPending
        {
            get
            {
                foreach (var q in m_pending) if (q.Count > 0) return true;
                return false;
            }
        }

        /// <summary>
        /// A mouse button (0 left, 1 right, 2 middle) went down or up, now, with the pointer at
        /// <paramref name="position"/> (pixels from the lower-left corner). Reaches the engine at a later
        /// <see cref="ApplyTo"/>. Buttons out of range are ignored.
        /// </summary>
        public void MouseButton(int button, bool pressed, Vector2 position)
        {
            if (button < 0 || button >= InputState.MouseButtonCount) return;
            Push(button, new Edge(pressed, position, true));
        }

        /// <summary>A key went down or up, now; a repeat is not an edge and is not reported here. Reaches the engine at a later <see cref="ApplyTo"/>.</summary>
        public void Key(KeyCode key, bool pressed)
        {
            if (InputState.ToMouseButton(key, out int button))
            {
                if (button < InputState.MouseButtonCount) Push(button, new Edge(pressed, default, false));
                return;
            }
            if (key <= KeyCode.None || (int)key >= InputState.KeyCount) return;
            Push(InputState.MouseButtonCount + (int)key, new Edge(pressed, default, false));
        }

        /// <summary>
        /// Fills this frame's buttons and keys of <paramref name="state"/>: for each control the next waiting edge,
        /// if any, else the held state it was left in. <paramref name="rawButtonHeld"/> and
        /// <paramref name="rawKeyHeld"/>, when given, are the window's sampled state after its last event: a
        /// control with no waiting edge that disagrees with them (an event the window never reported) is brought
        /// in line with one edge. In a frame that hands out a mouse edge, the pointer position is the one it
        /// happened at.
        /// </summary>
        public void ApplyTo(InputState state, System.Func<int, bool>? rawButtonHeld = null, System.Func<KeyCode, bool>? rawKeyHeld = null)
        {
            System.ArgumentNullException.ThrowIfNull(state);
            for (int b = 0; b < InputState.MouseButtonCount; b++)
            {
                var edge = Next(b, rawButtonHeld?.Invoke(b));
                if (edge is not Edge e)
                {
                    state.SetMouseButton(b, m_held[b]);
                    continue;
                }
                if (e.HasPosition) state.MousePosition = e.Position;
                if (e.Pressed) state.PressMouseButton(b);
                else state.ReleaseMouseButton(b);
            }
            for (int k = (int)KeyCode.None + 1; k < InputState.KeyCount; k++)
            {
                var key = (KeyCode)k;
                if (InputState.ToMouseButton(key, out _)) continue;
                int i = InputState.MouseButtonCount + k;
                var edge = Next(i, rawKeyHeld?.Invoke(key));
                if (edge is not Edge e)
                {
                    state.SetKey(key, m_held[i]);
                    continue;
                }
                if (e.Pressed) state.PressKey(key);
                else state.ReleaseKey(key);
            }
        }

        /// <summary>Forgets every waiting event and lets go of everything, now (focus lost, window closed).</summary>
        public void Clear()
        {
            foreach (var q in m_pending) q.Clear();
            System.Array.Clear(m_held);
            System.Array.Clear(m_tail);
        }

        void Push(int i, Edge edge)
        {
            // A press while held or a release while up changes nothing: not an edge. So the queue alternates.
            if (edge.Pressed == m_tail[i]) return;
            var q = m_pending[i];
            q.Enqueue(edge);
            m_tail[i] = edge.Pressed;
            if (q.Count <= MaxPendingEdges) return;
            // Drop the oldest press-and-release (or release-and-press); the rest still alternates from the held state.
            q.Dequeue();
            q.Dequeue();
        }

        Edge? Next(int i, bool? raw)
        {
            var q = m_pending[i];
            if (q.Count > 0)
            {
                var e = q.Dequeue();
                m_held[i] = e.Pressed;
                return e;
            }
            if (raw is bool r && r != m_held[i])
            {
                m_held[i] = m_tail[i] = r;
                return new Edge(r, default, false);
            }
            return null;
        }
    }
}
