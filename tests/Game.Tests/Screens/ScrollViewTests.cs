/*
 * Checks which scroll area, content and sample row a ScrollViewBehaviour settles on, and what its
 * Create calls put under the content. The tests start with the local Open, which builds the scene,
 * registers templates by path and steps one frame; the fields then give the asserts the view, the
 * content and the first row. With a scroll area the content starts with two rows, so a child count
 * of 3 means that one copy was made and 2 that none was.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Screens
{
    /// <summary>A scroll view over a scroll area whose content holds designed rows; templates registered by path.</summary>
    public class ScrollViewTests : GameTest
    {
        ScrollViewBehaviour m_view;
        /// <summary>
        /// Stays null, like m_first, when Open builds no scroll area.
        /// </summary>
        RectTransform m_content;
        GameObject m_first;

        public ScrollViewTests() : base(GameWorld.Bare) { }

        static GameObject Row(string name, Transform parent, bool item)
        {
            var go = new GameObject(name, typeof(RectTransform));
            // The registered templates pass no parent and so stay at the scene root.
            if (parent != null) go.transform.SetParent(parent, false);
            ((RectTransform)go.transform).anchoredPosition = new Vector2(5f, -7f);
            if (item) go.AddComponent<ScrollViewItem>();
            return go;
        }

        GameObject m_sample;

        void Open(bool scrollArea = true, bool sample = false)
        {
            var world = GameWorld.Play(_ =>
            {
                var root = new GameObject("View", typeof(RectTransform));
                ((RectTransform)root.transform).sizeDelta = new Vector2(400f, 250f);
                if (scrollArea)
                {
                    var area = new GameObject("Area", typeof(RectTransform));
                    area.transform.SetParent(root.transform, false);
                    var scroll = area.AddComponent<ScrollRect>();
                    m_content = (RectTransform)new GameObject("Content", typeof(RectTransform)).transform;
                    m_content.SetParent(area.transform, false);
                    scroll.content = m_content;
                    m_first = Row("First", m_content, true);
                    Row("Second", m_content, true);
                }
                m_sample = sample ? Row("Template", root.transform, true) : null;
                // The view is added after the area and its rows, so they exist when it looks for
                // them. The sample is assigned after AddComponent, yet a designed sample must win
                // over the first row, so the view must not settle on a sample while it is being
                // added.
                m_view = root.AddComponent<ScrollViewBehaviour>();
                m_view.m_sample = m_sample;
            });
            // The world's own registration is kept and run first; without that call the three
            // paths would replace it instead of adding to it.
            var register = world.Register;
            Open(world with
            {
                Register = () =>
                {
                    register?.Invoke();
                    Resources.Register("Rows/Plain", () => Row("Plain", null, false));
                    Resources.Register("Rows/Item", () => Row("Item", null, true));
                    Resources.Register("Rows/Material", () => new Material(Shader.Default));
                }
            });
            // One frame lets the view finish its setup before a test looks at it.
            Host.Step();
        }

        [Fact]
        public void Creation_FindsTheAreaAndTakesTheContentsFirstChildAsTheHiddenSample()
        {
            Open();
            Assert.True(m_view.GetScrollRect() != null);
            Assert.True(m_view.Content() == m_content);
            Assert.True(m_view.m_sample == m_first);
            Assert.False(m_first.activeSelf);
            // 250 is the height of the view's own root (400 by 250); the area and the content are
            // given no size here.
            Assert.Equal(250f, m_view.Height());
        }

        [Fact]
        public void CreateWithTheEmptyPath_MakesAShownCopyOfTheSampleWhichStaysHidden()
        {
            Open();
            // An empty path selects the sample instead of a registered template. The sample is
            // hidden, so the copy has to be switched on separately.
            var item = m_view.Create("");
            Assert.True(item != null);
            Assert.True(item.gameObject.activeSelf);
            Assert.True(item.transform.parent == m_content);
            Assert.Equal(new Vector2(5f, -7f), ((RectTransform)item.transform).anchoredPosition);
            Assert.Equal("First(Clone)", item.name);
            Assert.False(m_first.activeSelf);
            Assert.Equal(3, m_content.childCount);
        }

        [Theory]
        [InlineData("Rows/Item", true, 3)]
        [InlineData("Rows/Plain", false, 3)]   // copied, though it is no item
        [InlineData("Rows/Missing", false, 2)]
        [InlineData("Rows/Material", false, 2)]  // a resource, but no object template
        public void CreateWithAPath_MakesWhatThePathHolds(string path, bool returnsItem, int children)
        {
            var lines = new List<string>();
            Open();
            // Set after Open, so the list holds what is logged from Create onwards. The listener
            // is static, hence the finally: left in place, it would go on writing into this list
            // during later tests.
            Log.Listener = (_, line) => lines.Add(line);
            ScrollViewItem item;
            try { item = m_view.Create(path); }
            finally { Log.Listener = null; }
            // The return value and the child count are checked apart, because Rows/Plain gives
            // null and still adds a third child.
            Assert.Equal(returnsItem, item != null);
            Assert.Equal(children, m_content.childCount);
            // First and Second have indexes 0 and 1, so a copy added at the end is at 2.
            if (children == 3) Assert.True(m_content.GetChild(2).gameObject.activeSelf);
            // A line naming the path is expected exactly when nothing was copied.
            Assert.Equal(children == 2, lines.Exists(l => l.Contains(path)));
        }

        [Fact]
        public void CreateWithNone_MakesNothing()
        {
            Open();
            // The cast picks the GameObject overload; the other one takes a path.
            Assert.Null(m_view.Create((GameObject)null));
            Assert.Equal(2, m_content.childCount);
        }

        [Fact]
        public void SampleSetInTheScene_IsKeptAndHidden_TheDesignedRowsStayShown()
        {
            Open(sample: true);
            Assert.True(m_view.m_sample == m_sample);
            Assert.False(m_sample.activeSelf);
            // With a sample of its own the view leaves the first content row alone, whereas
            // without one it would hide it.
            Assert.True(m_first.activeSelf);
            var item = m_view.Create("");
            Assert.Equal("Template(Clone)", item.name);
            Assert.True(item.transform.parent == m_content);
        }

        [Fact]
        public void NoScrollArea_ItemsAreMadeAtTheSceneRoot()
        {
            Open(scrollArea: false);
            Assert.True(m_view.GetScrollRect() == null);
            Assert.True(m_view.Content() == null);
            var item = m_view.Create("Rows/Item");
            Assert.True(item != null);
            // With no content there is no parent to give the item, and it is still made and
            // returned.
            Assert.True(item.transform.parent == null);
        }

        [Fact]
        public void InterfaceElement_FindsItsScrollViewAndKeepsIt()
        {
            Open();
            var element = m_view.gameObject.AddComponent<InterfaceBehaviour>();
            Assert.True(element.ScrollView() == m_view);
            // Asked twice, so that the answer after the first search is checked as well.
            Assert.True(element.ScrollView() == m_view);
        }
    }
}
