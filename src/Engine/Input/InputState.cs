using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Raw input the host fills for one frame and hands to <see cref="Input.Latch"/>. Held buttons, held keys and
    /// the pointer position carry over between frames; <see cref="BeginFrame"/> clears what belongs to one frame
    /// only (presses, releases, wheel, touches). Positions are pixels from the lower-left corner.
    /// </summary>
    public sealed class InputState
    {
        public const int MouseButtonCount = 7;
        internal static readonly int KeyCount = (int)KeyCode.Mouse6 + 1;

        readonly bool[] m_keyHeld = new bool[KeyCount];
        readonly bool[] m_keyPressed = new bool[KeyCount];
        readonly bool[] m_keyReleased = new bool[KeyCount];
        readonly bool[] m_buttonHeld = new bool[MouseButtonCount];
        readonly bool[] m_buttonPressed = new bool[MouseButtonCount];
        readonly bool[] m_buttonReleased = new bool[MouseButtonCount];

        /// <summary>Pointer position, pixels from the lower-left corner.</summary>
        public Vector2 MousePosition { get; set; }

        /// <summary>Wheel movement this frame; y is the usual vertical wheel.</summary>
        public Vector2 ScrollDelta { get; set; }

        /// <summary>Every finger down (or lifted) this frame, in the host's order.</summary>
        public List<RawTouch> Touches { get; } = new();

        /// <summary>Sets whether a key is held at the end of this frame, without a press or release event.</summary>
        public void SetKey(KeyCode key, bool held)
        {
            if (ToMouseButton(key, out int button)) SetMouseButton(button, held);
            else if (ValidKey(key)) m_keyHeld[(int)key] = held;
        }

        /// <summary>The key went down this frame (it is held afterwards).</summary>
        public void PressKey(KeyCode key)
        {
            if (ToMouseButton(key, out int button)) PressMouseButton(button);
            else if (ValidKey(key)) m_keyPressed[(int)key] = m_keyHeld[(int)key] = true;
        }

        /// <summary>The key went up this frame. After a press in the same frame, the latch still reports the press.</summary>
        public void ReleaseKey(KeyCode key)
        {
            if (ToMouseButton(key, out int button)) ReleaseMouseButton(button);
            else if (ValidKey(key))
            {
                m_keyReleased[(int)key] = true;
                m_keyHeld[(int)key] = false;
            }
        }

        public bool IsKeyHeld(KeyCode key)
            => ToMouseButton(key, out int button) ? IsMouseButtonHeld(button) : ValidKey(key) && m_keyHeld[(int)key];

        public void SetMouseButton(int button, bool held)
        {
            if (ValidButton(button)) m_buttonHeld[button] = held;
        }

        public void PressMouseButton(int button)
        {
            if (ValidButton(button)) m_buttonPressed[button] = m_buttonHeld[button] = true;
        }

        public void ReleaseMouseButton(int button)
        {
            if (!ValidButton(button)) return;
            m_buttonReleased[button] = true;
            m_buttonHeld[button] = false;
        }

        public bool IsMouseButtonHeld(int button) => ValidButton(button) && m_buttonHeld[button];

        /// <summary>Starts a new frame: clears presses, releases, wheel and touches; keeps what is held and where the pointer is.</summary>
        public void BeginFrame()
        {
            System.Array.Clear(m_keyPressed);
            System.Array.Clear(m_keyReleased);
            System.Array.Clear(m_buttonPressed);
            System.Array.Clear(m_buttonReleased);
            ScrollDelta = new Vector2(0f, 0f);
            Touches.Clear();
        }

        /// <summary>Releases everything held and clears the frame (focus lost, tests).</summary>
        public void Clear()
        {
            BeginFrame();
            System.Array.Clear(m_keyHeld);
            System.Array.Clear(m_buttonHeld);
        }

        internal bool KeyHeldAt(int i) => m_keyHeld[i];
        internal bool KeyPressedAt(int i) => m_keyPressed[i];
        internal bool KeyReleasedAt(int i) => m_keyReleased[i];
        internal bool ButtonHeldAt(int i) => m_buttonHeld[i];
        internal bool ButtonPressedAt(int i) => m_buttonPressed[i];
        internal bool ButtonReleasedAt(int i) => m_buttonReleased[i];

        internal static bool ToMouseButton(KeyCode key, out int button)
        {
            button = key - KeyCode.Mouse0;
            return key >= KeyCode.Mouse0 && key <= KeyCode.Mouse6;
        }

        static bool ValidKey(KeyCode key) => key > KeyCode.None && (int)key < KeyCount;
        static bool ValidButton(int button) => button >= 0 && button < MouseButtonCount;
    }
}
