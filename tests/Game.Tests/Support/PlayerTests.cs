/*
 * Checks the Player helper itself, since other tests rely on its taps and drags landing where they
 * claim. The tap test builds a button under a canvas, taps it through Player and counts the
 * clicks. The drag test has PointerWatcher record the mouse in each frame and compares the record
 * with the expected path.
 */
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Xunit;

namespace Game.Tests.Support
{
    /// <summary>The driver's taps land where the element is drawn, whatever canvas it sits in.</summary>
    public class PlayerTests : GameTest
    {
        public PlayerTests() : base(GameWorld.Empty) { }

        /// <summary>A button off the screen's middle, in a canvas drawn by its own camera, nested or not.</summary>
        static Button MakeButton(bool nested, out int[] clicks)
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            // The canvas's own camera sees the interface layer only.
            var root = new GameObject("Canvas", typeof(RectTransform)) { layer = CLayerBase.UI };
            // Inactive while the components are added, so they wake together on activation and
            // CanvasBehaviour finds the canvas already there.
            root.SetActive(false);
            root.AddComponent<Canvas>();
            root.AddComponent<GraphicRaycaster>();
            root.AddComponent<CanvasBehaviour>();
            root.SetActive(true);
            Transform parent = root.transform;
            // The inner canvas gets its own raycaster but is drawn by the root, so Player must
            // look up the root's camera to find the button.
            if (nested)
            {
                var inner = new GameObject("Inner", typeof(RectTransform)) { layer = CLayerBase.UI };
                inner.transform.SetParent(parent, false);
                inner.AddComponent<Canvas>();
                inner.AddComponent<GraphicRaycaster>();
                parent = inner.transform;
            }
            var go = new GameObject("Button", typeof(RectTransform)) { layer = CLayerBase.UI };
            go.transform.SetParent(parent, false);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = new Vector2(0f, 0f);
            rt.anchoredPosition = new Vector2(120f, 160f);
            rt.sizeDelta = new Vector2(80f, 60f);
            go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            // A lambda cannot capture an out parameter, so the listener counts in a one-element
            // array that the caller shares.
            var count = new int[1];
            button.onClick.AddListener(() => count[0]++);
            clicks = count;
            return button;
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void Tap_OnAnElement_ClicksIt_InANestedCanvasThroughTheRootsCamera(bool nested)
        {
            var button = MakeButton(nested, out var clicks);
            // Gives the canvas a frame to settle before the button's corners are read.
            Host.Step();

            Vector2 at = Player.ScreenPoint(button);
            Assert.True(Player.ScreenRect(button).Contains(at));
            Player.Tap(button);

            Assert.Equal(1, clicks[0]);
            // The button reaches 40 units either side of its centre, so at one pixel per unit this
            // tap lands 20 pixels past its right edge. The count must stay at 1.
            Player.Tap(at + new Vector2(60f, 0f));
            Assert.Equal(1, clicks[0]);
        }

        [Fact]
        public void Drag_ByAnOffset_PressesMovesEvenlyAndReleasesAtTheEnd()
        {
            var seen = new System.Collections.Generic.List<Vector2>();
            var watcher = new GameObject("Watcher").AddComponent<PointerWatcher>();
            watcher.seen = seen;
            Host.Step();

            // Three moves split the offset into steps of (10, -20). With the press and the release
            // that makes five frames, and the end point appears twice: for the last move and for
            // the release.
            Player.Drag(new Vector2(100f, 100f), new Vector2(30f, -60f), moves: 3);

            Assert.Equal(new[]
            {
                new Vector2(100f, 100f), new Vector2(110f, 80f), new Vector2(120f, 60f), new Vector2(130f, 40f), new Vector2(130f, 40f),
            }, seen.ToArray());
            Assert.False(watcher.held);
        }

        /// <summary>Writes down where the mouse is in each frame its button is held or let go.</summary>
        public class PointerWatcher : Behaviour
        {
            /// <summary>
            /// The test must set this before the first press, as Update adds to it without a check.
            /// </summary>
            public System.Collections.Generic.List<Vector2> seen;
            public bool held;

            public override void Update()
            {
                held = Input.GetMouseButton(0);
                // In the release frame the button no longer counts as held, so the second test is
                // what records the end point.
                if (held || Input.GetMouseButtonUp(0)) seen.Add(Input.mousePosition);
            }
        }
    }
}
