/*
 * Drives a vertical scroll view with simulated mouse input and checks where its content ends up.
 * The constructor builds a 200x200 viewport in the middle of the screen with 600-high content,
 * which leaves a scroll range of 0 to 400 in anchoredPosition.y, where 0 shows the top. Tests then
 * choose a movement type or set a position, usually call Drag, and let frames run before reading
 * the content.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public sealed class ScrollRectTests : UITest
    {
        readonly ScrollRect m_scroll;
        readonly RectTransform m_content;
        /// <summary>
        /// Half of the 540x960 screen, which is also the middle of the viewport, so a press here
        /// lands on the content.
        /// </summary>
        static readonly Vector2 Centre = new(270f, 480f);

        public ScrollRectTests()
        {
            MakeEventSystem();
            var canvas = MakeCanvas();
            var view = Box("View", canvas.transform, 0f, 0f, 200f, 200f);
            view.gameObject.AddComponent<RectMask2D>();
            m_scroll = view.gameObject.AddComponent<ScrollRect>();
            m_scroll.horizontal = false;
            // Content 200x600 hanging from the viewport's top edge.
            m_content = Rect("Content", view.transform, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), Vector2.zero, new Vector2(0f, 600f));
            m_content.gameObject.AddComponent<Image>();
            m_scroll.content = m_content;
            Host.Step();
        }

        /// <summary>
        /// Each input change gets its own frame, so the scroll view sees a press, a series of moves
        /// and a release. The last move is exactly at the target because i / steps reaches 1; with
        /// zero steps the pointer would go straight to the release.
        /// </summary>
        void Drag(Vector2 from, Vector2 to, int steps = 4)
        {
            Host.Input.MouseDown(from);
            Host.Step();
            for (int i = 1; i <= steps; i++)
            {
                Host.Input.MouseMove(Vector2.Lerp(from, to, i / (float)steps));
                Host.Step();
            }
            Host.Input.MouseUp(to);
            Host.Step();
        }

        [Theory]
        [InlineData(-150f, 0f)]    // pulled down past the top: stays at the top
        [InlineData(150f, 150f)]   // pushed up inside the range
        [InlineData(900f, 400f)]   // pushed up past the bottom: stops at the end
        public void Clamped_Drag_KeepsContentOverViewport(float dy, float expectedY)
        {
            m_scroll.movementType = ScrollRect.MovementType.Clamped;
            m_scroll.inertia = false;
            Drag(Centre, Centre + new Vector2(0f, dy));
            Assert.Equal(expectedY, m_content.anchoredPosition.y, 1);
        }

        [Fact]
        public void Elastic_ReleasedPastTheEnd_SpringsBack()
        {
            m_scroll.movementType = ScrollRect.MovementType.Elastic;
            m_scroll.inertia = false;
            Drag(Centre, Centre + new Vector2(0f, -90f));
            // Release has already had one frame by now, so this also shows that the content
            // doesn't snap back at once.
            Assert.True(m_content.anchoredPosition.y < -1f, "stretched past the top while dragged");
            Host.RunSeconds(1f);
            Assert.Equal(0f, m_content.anchoredPosition.y, 1);
        }

        /// <summary>
        /// Position 1 is the top and 0 the bottom, so y = (1 - normalized) * 400; 0.5 gives 200.
        /// </summary>
        [Theory]
        [InlineData(1f, 0f)]
        [InlineData(0f, 400f)]
        [InlineData(0.5f, 200f)]
        public void VerticalNormalizedPosition_Set_MovesContent(float normalized, float expectedY)
        {
            m_scroll.verticalNormalizedPosition = normalized;
            Assert.Equal(expectedY, m_content.anchoredPosition.y, 2);
            Assert.Equal(normalized, m_scroll.verticalNormalizedPosition, 3);
        }

        [Fact]
        public void Inertia_AfterFling_KeepsMovingThenStops()
        {
            m_scroll.movementType = ScrollRect.MovementType.Clamped;
            // Inertia is left at its default here. Two moves of 50 units in successive frames give
            // the content speed at release.
            Drag(Centre, Centre + new Vector2(0f, 100f), steps: 2);
            float atRelease = m_content.anchoredPosition.y;
            Host.Steps(5);
            Assert.True(m_content.anchoredPosition.y > atRelease, "moves on after release");
            Host.RunSeconds(5f);
            // The small excess over 400 allows for float rounding, while the velocity must reach
            // exact zero.
            Assert.True(m_content.anchoredPosition.y <= 400.01f);
            Assert.Equal(Vector2.zero, m_scroll.velocity);
        }
    }
}
