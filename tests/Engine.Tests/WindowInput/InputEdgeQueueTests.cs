/*
 * Checks that mouse and key events arriving between frames reach game code as separate presses and
 * releases, in order, even when several fall inside one frame. Button and Space play the window:
 * they change its current state and queue the matching event. Frame plays the host: it begins a
 * raw frame, lets the queue apply what is due, and latches the result into the static
 * Engine.Input, which the asserts read. An edge that cannot be shown in the current frame waits in
 * the queue, so many tests step further frames to drain it.
 */
using System;
using Engine.Tests.Services;
using Xunit;

namespace Engine.Tests.WindowInput
{
    /// <summary>
    /// The window host's input seam: events as the window delivers them between frames, through the queue into the
    /// frame's raw state and the engine's latch, read the way game code reads them.
    /// </summary>
    [Collection(ServicesCollection.Name)]
    public sealed class InputEdgeQueueTests : IDisposable
    {
        readonly InputEdgeQueue m_queue = new();
        readonly InputState m_raw = new();
        // The window's own state after its last event, as the host samples it.
        readonly bool[] m_windowButtons = new bool[InputState.MouseButtonCount];
        bool m_windowSpace;

        /// <summary>
        /// Engine.Input is static and outlives the test object, so it is reset both before and
        /// after each test.
        /// </summary>
        public InputEdgeQueueTests() => Engine.Input.Reset();

        public void Dispose() => Engine.Input.Reset();

        void Frame()
        {
            // The order is fixed: the raw state starts its frame, the queue writes its edges into
            // it, and the latch then makes them readable.
            m_raw.BeginFrame();
            // The two callbacks report the window's state right now, which the queue falls back on
            // for a button or key that has no event.
            m_queue.ApplyTo(m_raw, b => m_windowButtons[b], k => k == KeyCode.Space && m_windowSpace);
            Engine.Input.Latch(m_raw, 0.02f);
        }

        void Button(int button, bool pressed, Vector2 at = default)
        {
            // The state changes together with the event, as in a real window: after a press and
            // release in one frame it already says "up" while both edges still wait.
            m_windowButtons[button] = pressed;
            m_queue.MouseButton(button, pressed, at);
        }

        void Space(bool pressed)
        {
            m_windowSpace = pressed;
            m_queue.Key(KeyCode.Space, pressed);
        }

        /// <summary>One frame's reading: v went down, = held, ^ let go, . nothing.</summary>
        static char Read(bool down, bool held, bool up) =>
            down && held && !up ? 'v' : !down && held && !up ? '=' : !down && !held && up ? '^' : !down && !held && !up ? '.' : '?';

        /// <summary>
        /// <paramref name="events"/>: the window's events before each frame, frames split by commas (P press, R
        /// release); <paramref name="expected"/>: what each frame reads.
        /// </summary>
        [Theory]
        [InlineData("PR,,", "v^.", "a press and release inside one frame")]
        [InlineData("PRPR,,,,", "v^v^.", "two clicks inside one frame")]
        [InlineData("P,,R,", "v=^.", "a press held across frames")]
        [InlineData("P,R,P,R,", "v^v^.", "clicks a frame apart")]
        [InlineData("PR,PR,,,", "v^v^.", "a second click while the first one's release waits")]
        [InlineData("P,RP,,R,", "v^v^.", "let go and pressed again inside one frame")]
        [InlineData("PP,RR,,", "v^.", "repeated presses and releases")]
        public void Edges_WindowEventsBetweenFrames_EachEdgeInItsOwnFrameInOrder(string events, string expected, string what)
        {
            string mouse = Play(events, c => Button(0, c == 'P'), () => Read(Engine.Input.GetMouseButtonDown(0), Engine.Input.GetMouseButton(0), Engine.Input.GetMouseButtonUp(0)));
            Assert.True(expected == mouse, $"{what}: mouse read {mouse}, expected {expected}");

            // Only the static input is reset here. The queue and the raw state carry over from the
            // mouse run, so a script has to end released and with enough empty frames to drain the
            // queue.
            Engine.Input.Reset();
            string key = Play(events, c => Space(c == 'P'), () => Read(Engine.Input.GetKeyDown(KeyCode.Space), Engine.Input.GetKey(KeyCode.Space), Engine.Input.GetKeyUp(KeyCode.Space)));
            Assert.True(expected == key, $"{what}: Space read {key}, expected {expected}");
        }

        string Play(string events, Action<char> send, Func<char> read)
        {
            // "PR,," splits into three frames, "PR" and two empty ones: the first sends both
            // events and reads v, the second reads ^ and the third reads a dot.
            var frames = events.Split(',');
            var seen = new char[frames.Length];
            for (int f = 0; f < frames.Length; f++)
            {
                foreach (char c in frames[f]) send(c);
                Frame();
                seen[f] = read();
            }
            // Quiet frames at the end shrink to a single dot, so "v^.." becomes "v^." and a script
            // may have spare frames. The dot is added even when there was none to trim.
            return new string(seen).TrimEnd('.') + ".";
        }

        [Fact]
        public void Click_InsideOneFrame_PressAndReleaseReadAtWhereTheyHappened()
        {
            // Lies away from both event positions, so reading the current pointer position in
            // place of the event's own would fail the test.
            m_raw.MousePosition = new Vector2(300f, 300f);
            Button(0, true, new Vector2(100f, 200f));
            Button(0, false, new Vector2(110f, 205f));

            Frame();
            Assert.True(Engine.Input.GetMouseButtonDown(0));
            Assert.Equal(new Vector3(100f, 200f, 0f), Engine.Input.mousePosition);

            // The release waited a frame behind its press and brings its own position along.
            Frame();
            Assert.True(Engine.Input.GetMouseButtonUp(0));
            Assert.Equal(new Vector3(110f, 205f, 0f), Engine.Input.mousePosition);
        }

        [Fact]
        public void Clicks_OnTwoButtonsInsideOneFrame_EachButtonKeepsItsOwnOrder()
        {
            Button(0, true);
            Button(1, true);
            // Button 1 is pressed and released between button 0's two events. Both presses must
            // still show in the first frame, so one button's waiting release must not hold up the
            // other button.
            Button(1, false);
            Button(0, false);

            Frame();
            Assert.True(Engine.Input.GetMouseButtonDown(0) && Engine.Input.GetMouseButtonDown(1));
            Frame();
            Assert.True(Engine.Input.GetMouseButtonUp(0) && Engine.Input.GetMouseButtonUp(1));
            Frame();
            Assert.False(Engine.Input.anyKey || Engine.Input.GetMouseButtonUp(0) || Engine.Input.GetMouseButtonUp(1));
        }

        [Fact]
        public void Press_TheWindowNeverReported_FollowsTheWindowState()
        {
            // Set directly, without Button, so no event is queued and the edge has to come from
            // comparing with the window's state.
            m_windowButtons[2] = true;
            Frame();
            Assert.True(Engine.Input.GetMouseButtonDown(2));

            m_windowButtons[2] = false;
            Frame();
            Assert.True(Engine.Input.GetMouseButtonUp(2));
        }

        [Fact]
        public void Burst_OfManyClicksInsideOneFrame_KeepsOnlyTheLatestFew()
        {
            // Queues 100 edges before the first frame is read.
            for (int i = 0; i < 50; i++)
            {
                Button(0, true);
                Button(0, false);
            }
            int downs = 0;
            // At one edge a frame, 200 frames would drain even the full 100, so the count below is
            // limited by the queue and not by the loop.
            for (int f = 0; f < 200; f++)
            {
                Frame();
                if (Engine.Input.GetMouseButtonDown(0)) downs++;
            }
            // A click takes two edges, so a limit of 8 would leave 4 presses.
            Assert.Equal(InputEdgeQueue.MaxPendingEdges / 2, downs);
            Assert.False(m_queue.HasPending);
            // Dropping edges must not lose the final release, or the button would stay held.
            Assert.False(Engine.Input.GetMouseButton(0));
        }

        [Fact]
        public void Clear_AfterFocusLost_NothingHeldNothingWaiting()
        {
            Button(0, true);
            Space(true);
            Frame();
            // The mouse release now waits in the queue, while Space comes up below without any
            // event.
            Button(0, false);
            m_windowButtons[0] = false;
            m_windowSpace = false;

            // Both need clearing: the queue holds edges not yet read, and the raw state holds what
            // earlier frames pressed.
            m_queue.Clear();
            m_raw.Clear();
            Frame();

            Assert.False(m_queue.HasPending);
            Assert.False(Engine.Input.GetMouseButton(0));
            Assert.False(Engine.Input.GetKey(KeyCode.Space));
        }
    }
}
