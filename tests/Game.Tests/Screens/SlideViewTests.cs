/*
 * Checks the slides of a SlideViewBehaviour: in from one side when the scene starts, and out to a
 * side with its destruction on arrival. Open builds the card at Home and returns the canvas width
 * without stepping a frame, so a test steps once itself to see the first placement. From there In,
 * Out and the view's mover, m_translate, are followed through nState, allowDestroy and the
 * anchored position. A slide lasts a third of a second, twenty frames of a sixtieth.
 */
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Screens
{
    /// <summary>A slide view on the play canvas of a play world (or with no canvas), stepped a sixtieth at a time.</summary>
    public class SlideViewTests : GameTest
    {
        static readonly Vector2 Home = new(30f, 40f);
        /// <summary>
        /// Matches the mover's fSpeed of 3, which AddedMover checks: one slide takes 1/3 of a
        /// second. Change both together.
        /// </summary>
        const float Slide = 1f / 3f;

        SlideViewBehaviour m_view;

        public SlideViewTests() : base(GameWorld.Bare) { }

        /// <summary>The view is made with the scene; its first frame is the first step after the boot.</summary>
        float Open(SlideDirection direction, bool canvas = true)
        {
            Open(GameWorld.Play(app =>
            {
                Transform parent = null;
                if (canvas)
                {
                    var root = new GameObject("PlayCanvas", typeof(RectTransform));
                    root.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceCamera;
                    root.AddComponent<CanvasScaler>();
                    app.GetComponent<PlayBehaviour>().uiCanvas = root.AddComponent<CanvasBehaviour>();
                    parent = root.transform;
                }
                var go = new GameObject("Card", typeof(RectTransform));
                if (parent != null) go.transform.SetParent(parent, false);
                var rt = (RectTransform)go.transform;
                rt.sizeDelta = new Vector2(300f, 120f);
                rt.anchoredPosition = Home;
                m_view = go.AddComponent<SlideViewBehaviour>();
                // Set after AddComponent but before the first step, which is when the view is
                // placed at its side.
                m_view.nDirection = direction;
            }));
            return CScreen.Width();
        }

        /// <summary>
        /// Goes through m_view, so tests that let the view be destroyed hold its RectTransform in a
        /// local and read the end position from that.
        /// </summary>
        Vector2 At => m_view.rectTransform.anchoredPosition;

        /// <summary>Steps until the slide under way has had its third of a second, and one frame more.</summary>
        void RunSlide() => Host.RunSeconds(Slide + 1f / 60f);

        [Theory]
        [InlineData(SlideDirection.LEFT, -1f)]
        [InlineData(SlideDirection.RIGHT, 1f)]
        public void FirstFrame_StandsOneCanvasWidthOffThenHomeAThirdOfASecondLater(SlideDirection direction, float side)
        {
            float w = Open(direction);
            Assert.Equal(540f, w);
            // Nothing has been stepped yet, so the card is still where the scene put it.
            Assert.Equal(Home, At);
            Host.Step();
            Assert.Equal(InOutAction.IN, m_view.nState);
            // Multiplying by side lets one check serve both directions: for LEFT, x is near -540
            // and the product near 540. The 3 units allow for a slow start; at constant speed one
            // frame would cover at least 510 / 20 = 25.5.
            Assert.InRange(At.x * side, w - 3f, w);
            Assert.Equal(Home.y, At.y);

            Host.RunSeconds(Slide - 3f / 60f);
            // Three frames before the end the card must be more than 1 unit short of Home on its
            // own side. For LEFT an x of 25 passes, as -25 is greater than -30 + 1.
            Assert.True(At.x * side > Home.x * side + 1f, "still on its way at " + At.x);
            Host.RunSeconds(3f / 60f);
            Assert.Equal(Home, At);
            Assert.False(m_view.m_translate.enabled);
            // A further second shows that arriving from a slide in neither destroys the view nor
            // lets it drift.
            Host.RunSeconds(1f);
            Assert.True(m_view != null);
            Assert.Equal(Home, At);
        }

        [Fact]
        public void AddedMover_IsAnchoredAndTakesAThirdOfASecond()
        {
            Open(SlideDirection.LEFT);
            // Open adds no mover and no frame has run, so the view added this one itself while the
            // scene was built.
            var mover = m_view.GetComponent<TranslateBehaviour>();
            Assert.True(mover == m_view.m_translate);
            Assert.True(mover.isAnchored);
            Assert.Equal(3f, mover.fSpeed);
            Assert.Equal(Home, m_view.vHome);
        }

        [Fact]
        public void InTwice_StartsOneMovementOnly()
        {
            Open(SlideDirection.LEFT);
            Host.Step();
            Host.RunSeconds(Slide / 2f);
            float halfway = At.x;
            m_view.In();
            Host.Step();
            // From the left x rises towards Home, so a restart from -540 would show as a smaller
            // x.
            Assert.True(At.x > halfway, "kept going");
            // A second start would need a whole third of a second from here.
            Host.RunSeconds(Slide / 2f);
            Assert.Equal(Home, At);
        }

        [Fact]
        public void OutNothing_SlidesToItsOwnSideAtItsHeightAndIsDestroyedOnArrival_ASecondOutDoesNothing()
        {
            float w = Open(SlideDirection.RIGHT);
            Host.Step();
            RunSlide();
            // A height other than Home.y tells whether the slide out keeps the present height or
            // returns to the home one.
            m_view.rectTransform.anchoredPosition = new Vector2(Home.x, 123f);

            // NOTHING stands for the view's own direction here, so the target is +540. The state
            // and allowDestroy change at once, before any frame.
            m_view.Out(SlideDirection.NOTHING);
            Assert.Equal(InOutAction.OUT, m_view.nState);
            Assert.True(m_view.m_translate.allowDestroy);
            Host.RunSeconds(Slide / 2f);
            float halfway = At.x;
            Assert.True(halfway > Home.x + 1f);
            // Ignored because the view is already going out; obeyed, it would turn the card round
            // towards -540.
            m_view.Out(SlideDirection.LEFT);
            Host.Step();
            Assert.True(At.x > halfway, "still going right");
            Assert.Equal(123f, At.y);

            // The locals outlive the destruction. The variable view is not reassigned; it compares
            // equal to null once the engine has destroyed the object, which is what RunUntil waits
            // for.
            var view = m_view;
            var rect = m_view.rectTransform;
            Host.RunUntil(() => view == null, 30, "the view gone after its slide out");
            Assert.True(view == null);
            Assert.Equal(w, rect.anchoredPosition.x, 3);
        }

        [Fact]
        public void OutThenInBeforeArrival_BringsItHomeAndKeepsIt()
        {
            Open(SlideDirection.LEFT);
            Host.Step();
            RunSlide();
            // An explicit side overrides the view's own LEFT, so x grows beyond Home.
            m_view.Out(SlideDirection.RIGHT);
            Host.RunSeconds(Slide / 2f);
            Assert.True(At.x > Home.x + 1f);
            // Unlike an In during a slide in, this one takes effect. It must also clear
            // allowDestroy, or the arrival at Home would destroy the view.
            m_view.In();
            Assert.Equal(InOutAction.IN, m_view.nState);
            Assert.False(m_view.m_translate.allowDestroy);
            RunSlide();
            Assert.Equal(Home, At);
            Host.RunSeconds(1f);
            Assert.True(m_view != null);
        }

        [Fact]
        public void OutEndDuringAnIn_MovesNothingButTheArrivalDestroysIt()
        {
            Open(SlideDirection.LEFT);
            Host.Step();
            Host.RunSeconds(Slide / 2f);
            Vector2 before = At;
            // END sets the state and arms the destruction but starts no slide. The slide in
            // already under way keeps its target, so the view is destroyed at Home and not off the
            // canvas.
            m_view.Out(SlideDirection.END);
            Assert.Equal(InOutAction.OUT, m_view.nState);
            Host.Step();
            Assert.True(At.x > before.x, "the slide in goes on");

            var view = m_view;
            var rect = m_view.rectTransform;
            Host.RunUntil(() => view == null, 30, "the view gone when the slide in arrives");
            Assert.Equal(Home, rect.anchoredPosition);
        }

        [Fact]
        public void OutEnd_WithNothingMoving_ArmsTheDestructionOnly()
        {
            Open(SlideDirection.LEFT);
            Host.Step();
            RunSlide();
            m_view.Out(SlideDirection.END);
            Host.RunSeconds(1f);
            // Destruction hangs on an arrival, and with no slide under way none comes, so the view
            // is still there a second later.
            Assert.True(m_view != null);
            Assert.Equal(Home, At);
        }

        [Fact]
        public void NoCanvas_FirstPlacementAndSlideOutGoToZero()
        {
            float w = Open(SlideDirection.LEFT, canvas: false);
            // The width is 0 without a canvas, so the place one width to the side is x = 0: the
            // card slides in from 0 to 30 and later out to 0.
            Assert.Equal(0f, w);
            Host.Step();
            Assert.InRange(At.x, 0f, 1f);
            RunSlide();
            Assert.Equal(Home, At);
            m_view.Out(SlideDirection.NOTHING);
            var view = m_view;
            var rect = m_view.rectTransform;
            Host.RunUntil(() => view == null, 30, "the view gone after its slide out");
            Assert.Equal(0f, rect.anchoredPosition.x, 3);
        }

        [Fact]
        public void NoDirection_NeverMovesAndInDoesNothing()
        {
            Open(SlideDirection.NOTHING);
            Host.Step();
            m_view.In();
            // NOTHING falls back to the view's own direction, which is NOTHING too, so there is no
            // side to go to and the state stays as it was.
            m_view.Out(SlideDirection.NOTHING);
            Host.RunSeconds(1f);
            Assert.Equal(InOutAction.NOTHING, m_view.nState);
            Assert.Equal(Home, At);
            Assert.True(m_view != null);
        }

        [Fact]
        public void ButtonWiredToOutNothing_ClickedThroughTheListener_SlidesTheViewAway()
        {
            Open(SlideDirection.LEFT);
            var button = new GameObject("Dismiss", typeof(RectTransform)).AddComponent<Button>();
            // The listener is bound by method name with an int argument, so the call has to turn
            // the number back into a SlideDirection for Out.
            button.onClick.AddPersistentListener(m_view, nameof(SlideViewBehaviour.Out), (int)SlideDirection.NOTHING);
            Host.Step();
            RunSlide();
            // Invoked directly, so the button needs no canvas or event system.
            button.onClick.Invoke();
            Assert.Equal(InOutAction.OUT, m_view.nState);
            var view = m_view;
            var rect = m_view.rectTransform;
            Host.RunUntil(() => view == null, 30, "the view gone after its slide out");
            // The NOTHING passed by the button resolves to the view's LEFT, one width to the
            // negative side.
            Assert.Equal(-540f, rect.anchoredPosition.x, 3);
        }
    }
}
