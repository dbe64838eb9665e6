namespace Engine
{
    /// <summary>Latched held/down/up flags of a set of buttons or keys, with a release held back one frame.</summary>
    internal sealed class ButtonEdges
    {
        readonly bool[] m_held;
        readonly bool[] m_down;
        readonly bool[] m_up;
        readonly bool[] m_upNextFrame;

        public ButtonEdges(int count)
        {
            m_held = new bool[count];
            m_down = new bool[count];
            m_up = new bool[count];
            m_upNextFrame = new bool[count];
        }

        public bool Held(int i) => m_held[i];
        public bool Down(int i) => m_down[i];
        public bool Up(int i) => m_up[i];

        /// <summary>
        /// Latches one control from its raw state at the end of the host frame and the events seen during it.
        /// A press and release inside one host frame reads as held and down now, up next frame, so both edges
        /// are seen by per-frame code.
        /// </summary>
        public void Latch(int i, bool rawHeld, bool pressed, bool released)
        {
            bool wasHeld = m_held[i];
            bool up = m_upNextFrame[i];
            m_upNextFrame[i] = false;
            if (up) wasHeld = false;

            bool held = rawHeld;
            bool down = false;
            if (!wasHeld)
            {
                if (rawHeld || pressed)
                {
                    down = true;
                    if (!rawHeld)
                    {
                        held = true;
                        m_upNextFrame[i] = true;
                    }
                }
            }
            else if (!rawHeld)
            {
                up = true;
            }
            else if (pressed && released)
            {
                // Let go and pressed again within the frame: both edges now.
                up = true;
                down = true;
            }

            m_held[i] = held;
            m_down[i] = down;
            m_up[i] = up;
        }

        public bool AnyHeld()
        {
            foreach (bool b in m_held) if (b) return true;
            return false;
        }

        public bool AnyDown()
        {
            foreach (bool b in m_down) if (b) return true;
            return false;
        }

        public void Clear()
        {
            System.Array.Clear(m_held);
            System.Array.Clear(m_down);
            System.Array.Clear(m_up);
            System.Array.Clear(m_upNextFrame);
        }
    }
}
