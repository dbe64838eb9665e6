/*
 * Checks how the static Input class turns host events into the per-frame answers that game code
 * polls. Events come either from ScriptedInput, which queues steps and hands out one state per
 * frame, or straight from an InputState, for cases where several events fall into one host frame.
 * Frame and RawFrame pass that state to Input.Latch with a step of 0.02 seconds, and the tests
 * then read Input. Since Input is shared, it is reset before and after each test.
 */
using System;
using Xunit;

namespace Engine.Tests.Services
{
    [Collection(ServicesCollection.Name)]
    public sealed class InputTests : IDisposable
    {
        readonly ScriptedInput m_script = new();
        readonly InputState m_raw = new();

        public InputTests() => Input.Reset();

        public void Dispose() => Input.Reset();

        /// <summary>
        /// Steps queued on m_script have no effect on Input until this runs.
        /// </summary>
        void Frame() => Input.Latch(m_script.NextFrame(), 0.02f);

        void RawFrame()
        {
            // Latch has to come first: BeginFrame clears what was reported for the frame, so the
            // other order would lose it. Held keys and buttons survive BeginFrame and stay down
            // until released.
            Input.Latch(m_raw, 0.02f);
            m_raw.BeginFrame();
        }

        /// <summary>
        /// Bundles the three answers so that one assertion also catches an edge that should not be
        /// there.
        /// </summary>
        static (bool down, bool held, bool up) Button(int b)
            => (Input.GetMouseButtonDown(b), Input.GetMouseButton(b), Input.GetMouseButtonUp(b));

        static (bool down, bool held, bool up) Key(KeyCode k) => (Input.GetKeyDown(k), Input.GetKey(k), Input.GetKeyUp(k));

        [Fact]
        public void MouseButton_DownHeldUp_EachEdgeForOneFrame()
        {
            m_script.MouseDown(new Vector2(10f, 20f));
            Frame();
            Assert.Equal((true, true, false), Button(0));
            Assert.Equal(new Vector3(10f, 20f, 0f), Input.mousePosition);
            // Mouse buttons count for anyKey and anyKeyDown too.
            Assert.True(Input.anyKeyDown);

            m_script.MouseMove(new Vector2(15f, 25f));
            Frame();
            Assert.Equal((false, true, false), Button(0));
            Assert.Equal(new Vector3(15f, 25f, 0f), Input.mousePosition);
            Assert.True(Input.anyKey);
            Assert.False(Input.anyKeyDown);

            m_script.MouseUp(new Vector2(15f, 25f));
            Frame();
            Assert.Equal((false, false, true), Button(0));

            Frame();
            Assert.Equal((false, false, false), Button(0));
            Assert.False(Input.anyKey);
        }

        [Fact]
        public void Tap_SpansTwoFrames()
        {
            // The second argument is the button. One call queues a press and a release that land
            // in consecutive frames, so HasPending is false only after the second.
            m_script.Tap(new Vector2(100f, 200f), 1);
            Frame();
            Assert.Equal((true, true, false), Button(1));
            Assert.Equal((false, false, false), Button(0));
            Frame();
            Assert.Equal((false, false, true), Button(1));
            Assert.False(m_script.HasPending);
        }

        [Fact]
        public void MouseButton_PressedAndReleasedInOneHostFrame_DownNowUpNext()
        {
            m_raw.PressMouseButton(0);
            // The release is held back by one frame. Otherwise a quick click would never show as
            // held to code that polls once per frame.
            m_raw.ReleaseMouseButton(0);
            RawFrame();
            Assert.Equal((true, true, false), Button(0));

            RawFrame();
            Assert.Equal((false, false, true), Button(0));

            RawFrame();
            Assert.Equal((false, false, false), Button(0));
        }

        [Fact]
        public void MouseButton_ClickInOneFrameThenPressedAgain_BothEdgesSeen()
        {
            m_raw.PressMouseButton(0);
            m_raw.ReleaseMouseButton(0);
            RawFrame();
            // Frame one shows the press and holds back its release. Frame two then carries that
            // release and this new press, so down, held and up are all true; frame three has no
            // edge left, only the held button.
            m_raw.PressMouseButton(0);
            RawFrame();
            // The held-back release and the new press land together.
            Assert.Equal((true, true, true), Button(0));

            RawFrame();
            Assert.Equal((false, true, false), Button(0));
        }

        [Fact]
        public void MouseButton_ReleasedAndPressedAgainInOneFrame_UpAndDown()
        {
            m_raw.PressMouseButton(0);
            RawFrame();
            // The button was already down in the frame before, so nothing is held back and both
            // edges show at once, with the button held at the end.
            m_raw.ReleaseMouseButton(0);
            m_raw.PressMouseButton(0);
            RawFrame();
            Assert.Equal((true, true, true), Button(0));
        }

        [Fact]
        public void Key_DownHeldUp_AndMouseKeysMirrorButtons()
        {
            m_script.KeyDown(KeyCode.Escape).MouseDown(new Vector2(1f, 1f));
            Frame();
            Assert.Equal((true, true, false), Key(KeyCode.Escape));
            // Mouse0 follows button 0 without any key event being sent for it.
            Assert.Equal((true, true, false), Key(KeyCode.Mouse0));
            Assert.Equal((false, false, false), Key(KeyCode.Space));

            Frame();
            Assert.Equal((false, true, false), Key(KeyCode.Escape));

            m_script.KeyUp(KeyCode.Escape);
            Frame();
            Assert.Equal((false, false, true), Key(KeyCode.Escape));
            // Releasing Escape leaves the mouse button held, as no MouseUp was queued.
            Assert.Equal((false, true, false), Key(KeyCode.Mouse0));
        }

        [Fact]
        public void Key_PressedAndReleasedInOneHostFrame_DownNowUpNext()
        {
            m_raw.PressKey(KeyCode.Space);
            // Keys follow the same rule as buttons: the release waits for the next frame.
            m_raw.ReleaseKey(KeyCode.Space);
            RawFrame();
            Assert.Equal((true, true, false), Key(KeyCode.Space));
            RawFrame();
            Assert.Equal((false, false, true), Key(KeyCode.Space));
        }

        [Fact]
        public void Key_HeldStateOnly_EdgesFromPreviousFrame()
        {
            // SetKey gives only the state and no press event, so the edges come from comparing
            // this frame with the one before. The key stays down over the second frame without
            // being set again.
            m_raw.SetKey(KeyCode.A, true);
            RawFrame();
            Assert.Equal((true, true, false), Key(KeyCode.A));
            RawFrame();
            Assert.Equal((false, true, false), Key(KeyCode.A));
            m_raw.SetKey(KeyCode.A, false);
            RawFrame();
            Assert.Equal((false, false, true), Key(KeyCode.A));
        }

        [Fact]
        public void Wheel_AddsUpWithinFrame_ZeroNextFrame()
        {
            // Both steps fall into the same frame and add up: 1 + 0.5 = 1.5 on the y axis. The
            // value does not carry over.
            m_script.Wheel(1f).Wheel(0.5f);
            Frame();
            Assert.Equal(new Vector2(0f, 1.5f), Input.mouseScrollDelta);
            Frame();
            Assert.Equal(new Vector2(0f, 0f), Input.mouseScrollDelta);
        }

        [Fact]
        public void Touch_BeganStationaryMovedEnded_ThenGone()
        {
            m_script.TouchBegin(3, new Vector2(50f, 60f));
            Frame();
            var t = Assert.Single(Input.touches);
            Assert.Equal((3, TouchPhase.Began), (t.fingerId, t.phase));
            Assert.Equal(new Vector2(50f, 60f), t.position);
            Assert.Equal(new Vector2(0f, 0f), t.deltaPosition);

            // Two frames without a touch event: the resting finger adds up its time, 0.02 + 0.02 =
            // 0.04. The move afterwards reports a single frame's 0.02 again.
            Frame();
            Frame();
            t = Input.GetTouch(0);
            Assert.Equal(TouchPhase.Stationary, t.phase);
            Assert.Equal(0.04f, t.deltaTime, 5);

            m_script.TouchMove(3, new Vector2(58f, 54f));
            Frame();
            t = Input.GetTouch(0);
            Assert.Equal(TouchPhase.Moved, t.phase);
            // The difference from the last position: 58 - 50 = 8 and 54 - 60 = -6.
            Assert.Equal(new Vector2(8f, -6f), t.deltaPosition);
            Assert.Equal(0.02f, t.deltaTime, 5);

            // No position is given here, so the ended touch keeps the last known one.
            m_script.TouchEnd(3);
            Frame();
            t = Input.GetTouch(0);
            Assert.Equal((3, TouchPhase.Ended), (t.fingerId, t.phase));
            Assert.Equal(new Vector2(58f, 54f), t.position);

            // An ended touch is reported for one frame only; after that index 0 is out of range.
            Frame();
            Assert.Equal(0, Input.touchCount);
            Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(0));
        }

        [Fact]
        public void Touch_TwoFingers_KeepTheirIds()
        {
            m_script.TouchBegin(0, new Vector2(1f, 1f)).TouchBegin(1, new Vector2(2f, 2f));
            Frame();
            // Steps for different fingers share a frame, and touches keep the order in which the
            // fingers came down, not the order of these events.
            m_script.TouchMove(1, new Vector2(5f, 2f)).TouchCancel(0);
            Frame();

            var touches = Input.touches;
            Assert.Equal(2, touches.Length);
            Assert.Equal((0, TouchPhase.Canceled), (touches[0].fingerId, touches[0].phase));
            Assert.Equal((1, TouchPhase.Moved), (touches[1].fingerId, touches[1].phase));

            Frame();
            // With finger 0 gone, finger 1 moves up to index 0. An index is therefore no finger
            // id, and code that follows a finger must compare fingerId.
            Assert.Equal((1, TouchPhase.Stationary), (Input.GetTouch(0).fingerId, Input.GetTouch(0).phase));
        }

        [Fact]
        public void Touch_BeganAndEndedInOneHostFrame_BeganNowEndedNext()
        {
            // The host reports only the end of a finger Input has not seen yet. Input shows Began
            // first and supplies Ended in the next frame, although the host reports nothing by
            // then.
            m_raw.Touches.Add(new RawTouch(7, new Vector2(9f, 9f), TouchPhase.Ended));
            RawFrame();
            Assert.Equal(TouchPhase.Began, Assert.Single(Input.touches).phase);

            RawFrame();
            var t = Assert.Single(Input.touches);
            Assert.Equal((7, TouchPhase.Ended), (t.fingerId, t.phase));

            RawFrame();
            Assert.Empty(Input.touches);
        }

        [Fact]
        public void Touch_HostStopsReporting_Canceled()
        {
            m_raw.Touches.Add(new RawTouch(2, new Vector2(3f, 4f), TouchPhase.Began));
            RawFrame();
            // The touch list is empty in this frame. A finger that vanishes without an Ended is
            // closed as Canceled at its last position, so it cannot stay down for ever.
            RawFrame();

            var t = Assert.Single(Input.touches);
            Assert.Equal((2, TouchPhase.Canceled), (t.fingerId, t.phase));
            Assert.Equal(new Vector2(3f, 4f), t.position);
            RawFrame();
            Assert.Empty(Input.touches);
        }

        [Fact]
        public void Touch_MultiTouchOff_OnlyFirstFingerUntilItLifts()
        {
            Input.multiTouchEnabled = false;
            m_script.TouchBegin(0, new Vector2(1f, 1f));
            Frame();
            // Finger 1 comes down while finger 0 is being followed and is left out.
            m_script.TouchBegin(1, new Vector2(2f, 2f));
            Frame();
            Assert.Equal(0, Assert.Single(Input.touches).fingerId);

            m_script.TouchEnd(0);
            Frame();
            Assert.Equal((0, TouchPhase.Ended), (Input.GetTouch(0).fingerId, Input.GetTouch(0).phase));

            // Finger 1 has not lifted in the script, yet the next touch at index 0 is the new
            // finger 2: a finger ignored when it came down is not picked up later.
            m_script.TouchBegin(2, new Vector2(3f, 3f));
            Frame();
            Assert.Equal((2, TouchPhase.Began), (Input.GetTouch(0).fingerId, Input.GetTouch(0).phase));
        }

        [Fact]
        public void ScriptedInput_MoveOfFingerNotDown_Throws()
        {
            // Queuing the step does not throw; the check comes when the frame is built.
            m_script.TouchMove(4, new Vector2(1f, 1f));
            Assert.Throws<InvalidOperationException>(() => m_script.NextFrame());
        }

        [Fact]
        public void Reset_ForgetsHeldAndTouches()
        {
            m_script.MouseDown(new Vector2(1f, 1f)).KeyDown(KeyCode.W).TouchBegin(0, new Vector2(1f, 1f));
            Frame();

            // Everything is dropped at once, with no Latch needed in between and although the
            // script still holds the button, key and finger down.
            Input.Reset();

            Assert.False(Input.GetMouseButton(0));
            Assert.False(Input.GetKey(KeyCode.W));
            Assert.Equal(0, Input.touchCount);
        }
    }
}
