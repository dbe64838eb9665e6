/*
 * Feeds simulated mouse, touch and wheel input to the host and checks which elements receive which
 * pointer events, and in what order. Input is queued first and takes effect when the host steps a
 * frame, so a press and its release are normally placed in separate frames. Two boxes, A and B,
 * carry a Recorder that appends to shared static lists: Log holds entries such as "Down:A" and
 * Data holds the event data at the same index. Later tests use real buttons for clicks, tinting
 * and selection.
 */
using System.Linq;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public sealed class PointerDeliveryTests : UITest
    {
        readonly Canvas m_canvas;
        readonly EventSystem m_events;

        /// <summary>
        /// Screen points. The canvas centre is (270, 480) and the boxes lie 100 to either side of
        /// it, so A and B are their middles, while Empty is below everything, including the buttons
        /// added later.
        /// </summary>
        static readonly Vector2 A = new(170f, 480f), B = new(370f, 480f), Empty = new(270f, 100f);

        public PointerDeliveryTests()
        {
            // The recorder's lists are static and xUnit creates a new instance of this class for
            // each test, so entries from an earlier test must be dropped here.
            Recorder.Log.Clear();
            Recorder.Data.Clear();
            m_events = MakeEventSystem();
            m_canvas = MakeCanvas();
            Box("A", m_canvas.transform, -100f, 0f, 100f, 100f).gameObject.AddComponent<Recorder>();
            Box("B", m_canvas.transform, 100f, 0f, 100f, 100f).gameObject.AddComponent<Recorder>();
            Host.Step();
        }

        /// <summary>
        /// Keeps the recorded order. The colon makes a kind match as a whole word, and passing no
        /// kinds returns the full log.
        /// </summary>
        string[] Events(params string[] kinds) => Recorder.Log.Where(l => kinds.Length == 0 || kinds.Any(k => l.StartsWith(k + ":"))).ToArray();

        [Fact]
        public void Mouse_PressAndReleaseOnElement_DownUpClick()
        {
            Host.Input.MouseDown(A);
            Host.Step();
            Host.Input.MouseUp(A);
            Host.Step();
            Assert.Equal(new[] { "Down:A", "Up:A", "Click:A" }, Events("Down", "Up", "Click"));
            // Log and Data grow together, so the index of an entry in one finds its event data in
            // the other.
            var d = Recorder.Data[Recorder.Log.IndexOf("Click:A")];
            // The left mouse button uses pointer id -1; touches use their finger id instead.
            Assert.Equal(-1, d.pointerId);
            Assert.Equal(PointerEventData.InputButton.Left, d.button);
            Assert.Equal(A, d.pressPosition);
        }

        [Fact]
        public void Mouse_PressOnAReleaseOnB_UpGoesToANoClick()
        {
            Host.Input.MouseDown(A);
            Host.Step();
            Host.Input.MouseMove(B);
            Host.Step();
            Host.Input.MouseUp(B);
            Host.Step();
            var seq = Events("Down", "Up", "Click", "BeginDrag", "Drag", "EndDrag");
            // One long move starts the drag and also delivers its first Drag in the same frame.
            // The release goes to the pressed element, with Up before EndDrag, and B gets none of
            // these events.
            Assert.Equal(new[] { "Down:A", "BeginDrag:A", "Drag:A", "Up:A", "EndDrag:A" }, seq);
        }

        [Fact]
        public void Mouse_MoveBelowDragThreshold_StillClicks()
        {
            Host.Input.MouseDown(A);
            Host.Step();
            // About 4.2 pixels from the press point, which is still within the drag threshold, so
            // the click survives.
            Host.Input.MouseMove(A + new Vector2(3f, 3f));
            Host.Step();
            Host.Input.MouseUp(A + new Vector2(3f, 3f));
            Host.Step();
            Assert.Equal(new[] { "Down:A", "Up:A", "Click:A" }, Events("Down", "Up", "Click", "BeginDrag"));
        }

        [Fact]
        public void Mouse_DragAway_DragEventsKeepGoingToPressedElement()
        {
            Host.Input.MouseDown(A);
            Host.Step();
            Host.Input.MouseMove(Empty);
            Host.Step();
            // The drag is already under way and the pointer is over nothing, yet this move must
            // still reach A.
            Host.Input.MouseMove(Empty + new Vector2(0f, 50f));
            Host.Step();
            Assert.Equal(new[] { "BeginDrag:A", "Drag:A", "Drag:A" }, Events("BeginDrag", "Drag"));
            var last = Recorder.Data.Last();
            // The delta covers only the move since the previous frame, not the whole way from the
            // press point.
            Assert.Equal(new Vector2(0f, 50f), last.delta);
        }

        [Fact]
        public void Mouse_Hover_EnterAndExit()
        {
            Host.Input.MouseMove(A);
            Host.Step();
            Assert.True(m_events.IsPointerOverGameObject());
            Host.Input.MouseMove(B);
            Host.Step();
            Host.Input.MouseMove(Empty);
            Host.Step();
            Assert.False(m_events.IsPointerOverGameObject());
            // Moving straight from A to B leaves the old element before entering the new one.
            Assert.Equal(new[] { "Enter:A", "Exit:A", "Enter:B", "Exit:B" }, Events("Enter", "Exit"));
        }

        [Fact]
        public void Mouse_RightButton_HasPointerIdMinusTwo()
        {
            Host.Input.MouseDown(A, 1);
            Host.Step();
            Host.Input.MouseUp(A, 1);
            Host.Step();
            var down = Recorder.Data[Recorder.Log.IndexOf("Down:A")];
            // The right button has its own id, so its press is kept apart from one by the left
            // button.
            Assert.Equal(-2, down.pointerId);
            Assert.Equal(PointerEventData.InputButton.Right, down.button);
        }

        [Fact]
        public void Touch_TapOnElement_UsesFingerIdAndClicks()
        {
            Host.Input.TouchBegin(3, B);
            Host.Step();
            Assert.True(m_events.IsPointerOverGameObject(3));
            Host.Input.TouchEnd(3);
            Host.Step();
            Assert.Equal(new[] { "Down:B", "Up:B", "Click:B" }, Events("Down", "Up", "Click"));
            // The finger id must be on all the recorded events, including the enter and exit ones.
            Assert.All(Recorder.Data, d => Assert.Equal(3, d.pointerId));
            // Once the finger is lifted its pointer is over nothing, unlike a mouse, which goes on
            // hovering.
            Assert.False(m_events.IsPointerOverGameObject(3));
        }

        [Fact]
        public void Touch_TwoFingers_EachPressesItsOwnElement()
        {
            // Both touches begin within one frame, so each finger has to keep its own pressed
            // element.
            Host.Input.TouchBegin(0, A).TouchBegin(1, B);
            Host.Step();
            Host.Input.TouchEnd(0).TouchEnd(1);
            Host.Step();
            Assert.Contains("Click:A", Recorder.Log);
            Assert.Contains("Click:B", Recorder.Log);
        }

        [Fact]
        public void Wheel_OverElement_Scrolls()
        {
            // The move and the wheel turn arrive in the same frame, so the scroll must use the new
            // position.
            Host.Input.MouseMove(B).Wheel(1f);
            Host.Step();
            Assert.Equal(new[] { "Scroll:B" }, Events("Scroll"));
        }

        [Fact]
        public void Button_Interactable_ClickRunsListenersNotInteractable_None()
        {
            var button = Box("Button", m_canvas.transform, 0f, -300f, 100f, 60f).gameObject.AddComponent<Button>();
            int clicks = 0;
            button.onClick.AddListener(() => clicks++);
            // The button is 300 below the canvas centre: 480 - 300 = 180.
            var at = new Vector2(270f, 180f);
            Host.Input.Tap(at);
            // A tap includes both a press and a release, so two frames are run to let it finish.
            Host.Steps(2);
            Assert.Equal(1, clicks);
            button.interactable = false;
            Host.Input.Tap(at);
            Host.Steps(2);
            Assert.Equal(1, clicks);
            // The button itself is enabled again, so that only the group added next can be what
            // stops the click.
            button.interactable = true;
            button.gameObject.AddComponent<OpacityGroup>().interactable = false;
            Host.Input.Tap(at);
            Host.Steps(2);
            Assert.Equal(1, clicks);
        }

        [Fact]
        public void Button_Pressed_TintsTargetGraphic()
        {
            var image = Box("Button", m_canvas.transform, 0f, -300f, 100f, 60f);
            var button = image.gameObject.AddComponent<Button>();
            var tint = button.colors;
            tint.pressedColor = new Color(0.5f, 0.5f, 0.5f, 1f);
            // Without a fade the pressed colour is reached at once, so a single frame is enough to
            // see it.
            tint.fadeDuration = 0f;
            button.colors = tint;
            Host.Input.MouseDown(new Vector2(270f, 180f));
            Host.Step();
            Assert.Equal(0.5f, image.drawColor.r, 3);
            Host.Input.MouseUp(new Vector2(270f, 180f));
            Host.Step();
            Assert.NotEqual(0.5f, image.drawColor.r, 3);
        }

        [Fact]
        public void Selection_PressOnButtonSelectsIt_PressOnEmptyClears()
        {
            var button = Box("Button", m_canvas.transform, 0f, -300f, 100f, 60f).gameObject.AddComponent<Button>();
            Host.Input.Tap(new Vector2(270f, 180f));
            Host.Steps(2);
            Assert.True(m_events.currentSelectedGameObject == button.gameObject);
            // The button covers heights 150 to 210, so this point at 100 misses it and clears the
            // selection.
            Host.Input.Tap(Empty);
            Host.Steps(2);
            Assert.True(m_events.currentSelectedGameObject == null);
        }

        [Fact]
        public void PointerEventData_WithoutEventSystem_IsUsable()
        {
            // Built by hand without an event system and passed straight to the raycaster, as game
            // code may do.
            var d = new PointerEventData(null) { position = A, pointerId = 2 };
            var results = new System.Collections.Generic.List<RaycastResult>();
            m_canvas.GetComponent<GraphicRaycaster>()!.Raycast(d, results);
            // Single also fails on extra hits, so B must not be in the results.
            Assert.Equal("A", results.Single().gameObject!.name);
            Assert.True(d.currentEventSystem == null);
        }
    }
}
