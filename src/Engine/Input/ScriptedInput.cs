using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Input for the headless host: each call is queued for the next frame (<see cref="Tap"/> and
    /// <see cref="KeyPress"/> also queue their release for the frame after), and <see cref="NextFrame"/> gives
    /// the raw state of one frame in order. Fingers stay down, and read as still, until ended.
    /// Calls chain: <c>input.MouseDown(a).MouseMove(b)</c> both land in the next frame.
    /// </summary>
    public sealed class ScriptedInput
    {
        readonly InputState m_state = new();
        // [0] is the next frame.
        readonly List<List<Action<InputState>>> m_frames = new();
        readonly List<(int id, Vector2 position, TouchPhase phase)> m_fingers = new();

        /// <summary>True while some queued input has not been handed out.</summary>
        public bool HasPending => m_frames.Count > 0;

        public ScriptedInput MouseDown(Vector2 position, int button = 0) => At(0, s =>
        {
            s.MousePosition = position;
            s.PressMouseButton(button);
        });

        public ScriptedInput MouseMove(Vector2 position) => At(0, s => s.MousePosition = position);

        public ScriptedInput MouseUp(Vector2 position, int button = 0) => At(0, s =>
        {
            s.MousePosition = position;
            s.ReleaseMouseButton(button);
        });

        /// <summary>Button down at the position next frame, up the frame after.</summary>
        public ScriptedInput Tap(Vector2 position, int button = 0)
        {
            MouseDown(position, button);
            return At(1, s =>
            {
                s.MousePosition = position;
                s.ReleaseMouseButton(button);
            });
        }

        public ScriptedInput KeyDown(KeyCode key) => At(0, s => s.PressKey(key));

        public ScriptedInput KeyUp(KeyCode key) => At(0, s => s.ReleaseKey(key));

        /// <summary>Key down next frame, up the frame after.</summary>
        public ScriptedInput KeyPress(KeyCode key)
        {
            KeyDown(key);
            return At(1, s => s.ReleaseKey(key));
        }

        /// <summary>Adds to the next frame's wheel movement (positive is away from the user).</summary>
        public ScriptedInput Wheel(float delta) => At(0, s =>
        {
            var d = s.ScrollDelta;
            s.ScrollDelta = new Vector2(d.x, d.y + delta);
        });

        public ScriptedInput TouchBegin(int fingerId, Vector2 position) => At(0, _ =>
        {
            if (Find(fingerId) >= 0) throw new InvalidOperationException($"Finger {fingerId} is already down.");
            m_fingers.Add((fingerId, position, TouchPhase.Began));
        });

        public ScriptedInput TouchMove(int fingerId, Vector2 position) => At(0, _ =>
        {
            int i = Require(fingerId);
            // Moving in its first frame keeps the begin.
            var phase = m_fingers[i].phase == TouchPhase.Began ? TouchPhase.Began : TouchPhase.Moved;
            m_fingers[i] = (fingerId, position, phase);
        });

        /// <summary>Lifts the finger next frame, at <paramref name="position"/> or where it is.</summary>
        public ScriptedInput TouchEnd(int fingerId, Vector2? position = null) => At(0, _ => Lift(fingerId, position, TouchPhase.Ended));

        public ScriptedInput TouchCancel(int fingerId) => At(0, _ => Lift(fingerId, null, TouchPhase.Canceled));

        /// <summary>
        /// The raw state for the coming frame: last frame's events cleared, held buttons and keys kept, queued
        /// calls applied. The same object is returned every frame; it is valid until the next call.
        /// </summary>
        public InputState NextFrame()
        {
            m_state.BeginFrame();
            m_fingers.RemoveAll(f => f.phase == TouchPhase.Ended || f.phase == TouchPhase.Canceled);
            for (int i = 0; i < m_fingers.Count; i++) m_fingers[i] = (m_fingers[i].id, m_fingers[i].position, TouchPhase.Stationary);

            if (m_frames.Count > 0)
            {
                var actions = m_frames[0];
                m_frames.RemoveAt(0);
                foreach (var apply in actions) apply(m_state);
            }

            foreach (var f in m_fingers) m_state.Touches.Add(new RawTouch(f.id, f.position, f.phase));
            return m_state;
        }

        /// <summary>Drops the queue and lets go of everything.</summary>
        public void Clear()
        {
            m_frames.Clear();
            m_fingers.Clear();
            m_state.Clear();
        }

        ScriptedInput At(int frame, Action<InputState> action)
        {
            while (m_frames.Count <= frame) m_frames.Add(new List<Action<InputState>>());
            m_frames[frame].Add(action);
            return this;
        }

        void Lift(int fingerId, Vector2? position, TouchPhase phase)
        {
            int i = Require(fingerId);
            m_fingers[i] = (fingerId, position ?? m_fingers[i].position, phase);
        }

        int Require(int fingerId)
        {
            int i = Find(fingerId);
            if (i < 0) throw new InvalidOperationException($"Finger {fingerId} is not down.");
            return i;
        }

        int Find(int fingerId)
        {
            for (int i = 0; i < m_fingers.Count; i++)
                if (m_fingers[i].id == fingerId && m_fingers[i].phase != TouchPhase.Ended && m_fingers[i].phase != TouchPhase.Canceled) return i;
            return -1;
        }
    }
}
