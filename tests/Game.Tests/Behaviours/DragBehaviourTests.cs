
/*
 * Exercises the drag indicator and draggable objects on a canvas built for the tests. OpenCircle
 * creates the canvas, ring and line while the play opens, then makes that canvas the play's own,
 * so positions computed from it can be compared with what the behaviours set. Tests press, move
 * and release through the simulated player or mouse and step frames, because hiding, anchoring and
 * following happen per frame. The two-finger test writes the pointer records directly instead.
 */
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Behaviours
{
    /// <summary>The drag circle's layout and per-frame anchor, and objects dragged over the interface canvas.</summary>
    public class DragBehaviourTests : CharacterTest
    {
        /// <summary>
        /// Counts OnDragging calls, so a test can tell a frozen drag, which gets no calls, from one
        /// that merely stays in place.
        /// </summary>
        sealed class Dragged : DragBehaviour
        {
            public int frames;
            public override bool OnDragging(Vector2 screenPosition)
            {
                frames++;
                return false;
            }
        }

        DragCircleBehaviour m_circle;
        CanvasBehaviour m_canvas;

        /// <summary>A canvas of the tests' own that is also the play canvas, with an indicator of a ring and a line on it.</summary>
        void OpenCircle(bool circle = true, bool line = true, System.Action extra = null)
        {
            OpenPlay(() =>
            {
                var root = new GameObject("Canvas", typeof(RectTransform));
                root.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceCamera;
                m_canvas = root.AddComponent<CanvasBehaviour>();
                var indicator = new GameObject("DragCircle", typeof(RectTransform));
                indicator.transform.SetParent(root.transform, false);
                var ring = new GameObject("Circle", typeof(RectTransform));
                ring.transform.SetParent(indicator.transform, false);
                ring.AddComponent<Image>();
                var bar = new GameObject("Line", typeof(RectTransform));
                // The line hangs under the ring, so turning the ring turns the line too and the
                // tests read the angle from the ring alone.
                bar.transform.SetParent(ring.transform, false);
                bar.AddComponent<Image>();
                ((RectTransform)bar.transform).sizeDelta = new Vector2(0f, 12f);
                m_circle = indicator.AddComponent<DragCircleBehaviour>();
                if (circle) m_circle.m_circle = ring.AddComponent<GraphicBehaviour>();
                if (line) m_circle.m_line = bar.AddComponent<GraphicBehaviour>();
                extra?.Invoke();
            });
            // Expected positions are computed on m_canvas, so the play has to use this same canvas
            // or the comparisons would mix two coordinate systems.
            PlayBehaviourBase.This.uiCanvas = m_canvas;
        }

        /// <summary>
        /// The step lets the moved mouse position be taken in before the caller uses the circle.
        /// </summary>
        void MouseAt(Vector2 at)
        {
            Host.Input.MouseMove(at);
            Host.Step();
        }

        /// <summary>
        /// The angle is the direction from the finger to the anchor. With the anchor at (100, 100)
        /// and the finger at (200, 100) the difference is (-100, 0), which is 180 degrees; with the
        /// finger at (100, 200) it is (0, -100), which is 270. Equal points have no direction and
        /// give 0.
        /// </summary>
        [Theory]
        [InlineData("equal points", 100f, 100f, 100f, 100f, 0f)]
        [InlineData("finger right of the anchor", 100f, 100f, 200f, 100f, 180f)]
        [InlineData("finger left of the anchor", 200f, 100f, 100f, 100f, 0f)]
        [InlineData("finger above the anchor", 100f, 100f, 100f, 200f, 270f)]
        [InlineData("finger below the anchor", 100f, 200f, 100f, 100f, 90f)]
        [InlineData("finger up and right", 0f, 0f, 100f, 100f, 225f)]
        public void ON_LaysOutTheCircleTurnedFromTheAnchorAndTheLineAsLongAsTheStretch(string what, float ax, float ay, float mx, float my, float degrees)
        {
            OpenCircle();
            Assert.False(m_circle.gameObject.activeSelf);
            MouseAt(new Vector2(mx, my));
            m_circle.ON(new Vector2(ax, ay));
            Assert.True(m_circle.gameObject.activeSelf, what);
            float z = m_circle.m_circle.transform.localEulerAngles.z;
            // DeltaAngle wraps around, so a reading just under 360 still counts as equal to 0.
            Assert.True(Mathf.Abs(Mathf.DeltaAngle(degrees, z)) < 0.01f, what + ": turned " + z);
            // The stretch is measured in screen pixels and then scaled to canvas units: from (0,
            // 0) to (100, 100) it is about 141.42 times the scale.
            float length = Vector2.Distance(new Vector2(ax, ay), new Vector2(mx, my)) * CScreen.Scale();
            Assert.Equal(length, ((RectTransform)m_circle.m_line.transform).sizeDelta.x, 3);
            // Only the length follows the stretch; the thickness stays at the 12 given in
            // OpenCircle.
            Assert.Equal(12f, ((RectTransform)m_circle.m_line.transform).sizeDelta.y);
            Vector3 expected = CUtility.ScreenToCanvas(m_canvas, new Vector2(mx, my));
            Assert.True((expected - m_circle.m_circle.transform.position).magnitude < 1e-3f, what + ": the ring sits under the finger");
        }

        [Fact]
        public void ShownWithNoButtonHeld_HiddenOnTheNextFrame_OFFHidesIt()
        {
            OpenCircle();
            // No button is down, so ON shows the circle only until the next frame update.
            m_circle.ON(Vector2.zero);
            Host.Step();
            Assert.False(m_circle.gameObject.activeSelf);
            Player.Press(new Vector2(50f, 50f));
            m_circle.ON(Vector2.zero);
            Host.Step();
            Assert.True(m_circle.gameObject.activeSelf);
            // OFF hides at once, without a step and although the button is still held.
            m_circle.OFF();
            Assert.False(m_circle.gameObject.activeSelf);
        }

        [Fact]
        public void WhileHeld_TheAnchorIsThePlayersHipsOnScreen_WithoutAPlayerItIsKept()
        {
            PlayerBehaviour player = null;
            HipsBehaviour hips = null;
            OpenCircle(extra: () =>
            {
                player = new GameObject("Player").AddComponent<PlayerBehaviour>();
                hips = Joint<HipsBehaviour>("Hips", player.transform, new Vector3(0.5f, 1f, 0f));
            });
            Assert.Same(hips, player.Hips());
            Player.Press(new Vector2(40f, 60f));
            // This anchor is a throwaway value: with a player present, the next frame replaces it
            // by the hips' screen position, and the line is measured from there.
            m_circle.ON(new Vector2(1f, 2f));
            Host.Step();
            Vector2 onScreen = CUtility.WorldToScreen(hips.GetPosition());
            Assert.Equal(onScreen, m_circle.anchor);
            Assert.Equal(Vector2.Distance(onScreen, new Vector2(40f, 60f)) * CScreen.Scale(), ((RectTransform)m_circle.m_line.transform).sizeDelta.x, 3);

            Object.Destroy(player.gameObject);
            // Destruction takes effect with the frame, so the step must come before ON; otherwise
            // the player could still supply the anchor.
            Host.Step();
            m_circle.ON(new Vector2(7f, 8f));
            Host.Step();
            Assert.Equal(new Vector2(7f, 8f), m_circle.anchor);
        }

        [Fact]
        public void Instance_IsTheLiveIndicator_ClearedWhenItGoes()
        {
            OpenCircle();
            Assert.Same(m_circle, DragCircleBehaviour.Get());
            Object.Destroy(m_circle.gameObject);
            // The instance is cleared when the object is really destroyed, which needs this step.
            Host.Step();
            Assert.Null(DragCircleBehaviour.Get());
        }

        Dragged MakeDragged(string name)
        {
            var go = new GameObject(name);
            // A start far from the expected canvas positions makes a drag that never moves the
            // object fail the test.
            go.transform.position = new Vector3(9f, 9f, 9f);
            var d = go.AddComponent<Dragged>();
            return d;
        }

        /// <summary>
        /// Only the id is filled in, since a drag takes its position and its down state from the
        /// pointer record stored under that id.
        /// </summary>
        static PointerEventData PressOf(int pointerId) => new PointerEventData(null) { pointerId = pointerId };

        [Fact]
        public void Drag_FollowsThePointer_SetDragableFalseFreezesIt_TheLiftEndsTheDrag()
        {
            OpenCircle();
            var dragged = MakeDragged("Dragged");
            Host.Step();
            // Without a drag the component switches itself off; OnDown switches it on again, so
            // enabled doubles as the sign of a running drag.
            Assert.False(dragged.enabled);

            Player.Press(new Vector2(100f, 120f));
            dragged.OnDown(PressOf(PointerEventData.MouseLeftId));
            Assert.True(dragged.enabled && dragged.IsTouch());
            Player.MoveTo(new Vector2(160f, 200f));
            Assert.Equal(CUtility.ScreenToCanvas(m_canvas, new Vector2(160f, 200f)), dragged.transform.position);
            int frames = dragged.frames;

            // Freezing stops the movement and the OnDragging calls but keeps the pointer, so the
            // drag is still bound to its finger until the lift.
            dragged.SetDragable(false);
            Player.MoveTo(new Vector2(300f, 40f)).MoveTo(new Vector2(320f, 60f));
            Assert.Equal(CUtility.ScreenToCanvas(m_canvas, new Vector2(160f, 200f)), dragged.transform.position);
            Assert.Equal(frames, dragged.frames);
            Assert.NotNull(dragged.pointer);

            Player.Release(new Vector2(320f, 60f));
            Host.Step();
            Assert.Null(dragged.pointer);
            Assert.False(dragged.enabled);
            // SetDragable(false) is still in force and the button is up, so another OnDown leaves
            // the component disabled.
            dragged.OnDown(PressOf(PointerEventData.MouseLeftId));
            Assert.False(dragged.enabled);
        }

        [Fact]
        public void OnDown_WithoutAPointerEventOrRecord_StartsNoDrag()
        {
            OpenCircle();
            var dragged = MakeDragged("Dragged");
            Host.Step();
            // Three events that cannot start a drag: null, an event that carries no pointer data,
            // and a pointer id with no record behind it.
            dragged.OnDown(null);
            dragged.OnDown(new BaseEventData(null));
            dragged.OnDown(PressOf(10));
            Assert.False(dragged.enabled);
            Assert.Null(dragged.pointer);
        }

        [Fact]
        public void TwoFingers_OnTwoObjects_EachFollowsItsOwn()
        {
            OpenCircle();
            var a = MakeDragged("A");
            var b = MakeDragged("B");
            Host.Step();
            a.OnDown(PressOf(3));
            b.OnDown(PressOf(4));
            // Fingers 3 and 4 come only from a touch screen; the desktop reads the mouse, so their records are set here.
            var first = CPointer.Get(3);
            var second = CPointer.Get(4);
            // Both flags must be set before the step, because a frame that finds its record up
            // ends the drag, as happens to the second finger below.
            first.down = second.down = true;
            first.position = new Vector2(80f, 90f);
            second.position = new Vector2(400f, 500f);
            Host.Step();
            Assert.Equal(CUtility.ScreenToCanvas(m_canvas, first.position), a.transform.position);
            Assert.Equal(CUtility.ScreenToCanvas(m_canvas, second.position), b.transform.position);

            // Lifting finger 4 while finger 3 moves shows that each drag reads only its own
            // record: b stops and a keeps following.
            second.down = false;
            first.position = new Vector2(120f, 90f);
            Host.Step();
            Assert.Equal(CUtility.ScreenToCanvas(m_canvas, first.position), a.transform.position);
            Assert.False(b.enabled);
            Assert.True(a.enabled);
        }
    }
}
