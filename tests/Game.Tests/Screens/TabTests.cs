/*
 * Checks how a TabController and its tabs pass the selection on, from a default tab and from taps.
 * Open builds a canvas with tabs A and B under one controller and steps a frame; Player.Tap then
 * goes through the button's listener to the tab's OnClick. RecordingTab writes its OnSelect and
 * Unselect calls to the shared list s_calls, which gives their order, while AssertShows reads the
 * visible result from icon scale and marker. Scales need time to change, so tests run half a
 * second before checking them.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Screens
{
    /// <summary>A tab group on an overlay canvas, clicked through scripted input.</summary>
    public class TabTests : GameTest
    {
        /// <summary>
        /// Static so that the nested RecordingTab can reach it without a reference to the test. It
        /// therefore outlives a test and has to be cleared.
        /// </summary>
        static readonly List<string> s_calls = new();

        /// <summary>A main tab that writes down when it is selected and unselected.</summary>
        public class RecordingTab : MainTabBehaviour
        {
            public override void OnSelect()
            {
                // Written before the base call, so the list shows the order in which the calls
                // began, even if the base method leads to another tab.
                s_calls.Add("OnSelect:" + name);
                base.OnSelect();
            }

            public override void Unselect()
            {
                s_calls.Add("Unselect:" + name);
                base.Unselect();
            }
        }

        TabController m_controller;
        readonly Dictionary<string, RecordingTab> m_tabs = new();

        /// <summary>
        /// xUnit makes a new instance for each test, so clearing here starts each one with an empty
        /// list.
        /// </summary>
        public TabTests() : base(GameWorld.Bare) => s_calls.Clear();

        /// <summary>A group of tabs A and B side by side; the default named, or none; tabs built inactive when asked.</summary>
        void Open(string defaultTab, bool withIcons = true, string inactiveTab = null)
        {
            Open(GameWorld.Play(_ =>
            {
                // The event system and the canvas's raycaster are what carry a tap to a button.
                new GameObject("EventSystem").AddComponent<EventSystem>();
                var canvas = new GameObject("Canvas", typeof(RectTransform));
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<GraphicRaycaster>();
                var group = new GameObject("Tabs", typeof(RectTransform));
                group.transform.SetParent(canvas.transform, false);
                m_controller = group.AddComponent<TabController>();
                m_tabs["A"] = Tab(group.transform, "A", 120f, withIcons);
                m_tabs["B"] = Tab(group.transform, "B", 400f, withIcons);
                // Assigned after the tabs exist and before the first frame. The name must be "A"
                // or "B", or the lookup throws.
                if (defaultTab != null) m_controller.m_default = m_tabs[defaultTab];
                // Switched off while the scene is still being built, so the tab has had no active
                // frame when it is selected.
                if (inactiveTab != null) m_tabs[inactiveTab].gameObject.SetActive(false);
            }));
            Host.Step();
        }

        static RecordingTab Tab(Transform parent, string name, float x, bool withIcon)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent, false);
            var rt = (RectTransform)go.transform;
            // Both anchors are on the canvas's zero corner, so x and 80 count from there. At 120
            // and 400 the tabs are 280 apart and 200 wide, which leaves a gap of 80, and a tap
            // cannot hit both.
            rt.anchorMin = rt.anchorMax = Vector2.zero;
            rt.anchoredPosition = new Vector2(x, 80f);
            rt.sizeDelta = new Vector2(200f, 100f);
            // Gives the raycaster a graphic to hit; the button has none of its own.
            go.AddComponent<Image>();
            var button = go.AddComponent<Button>();

            var icon = new GameObject("Icon", typeof(RectTransform));
            icon.transform.SetParent(go.transform, false);
            // 0.8 differs from both the selected 1.65 and the unselected 1, so the asserts can
            // tell an icon that was not touched yet from one that was unselected.
            icon.transform.localScale = new Vector3(0.8f, 0.8f, 1f);
            if (withIcon) icon.AddComponent<ScaleBehaviour>().fSpeed = 4f;
            var marker = new GameObject("Select", typeof(RectTransform));
            marker.transform.SetParent(go.transform, false);
            marker.SetActive(false);

            var tab = go.AddComponent<RecordingTab>();
            tab.m_select = marker;
            // Bound by name, as a button in a designed scene would be; the tab's OnClick is what
            // leads on to the selection.
            button.onClick.AddPersistentListener(tab, nameof(ButtonBehaviour.OnClick));
            return tab;
        }

        RecordingTab A => m_tabs["A"];
        RecordingTab B => m_tabs["B"];

        static Vector3 IconScale(MainTabBehaviour tab) => tab.transform.Find("Icon").localScale;

        static void AssertShows(MainTabBehaviour tab, bool selected)
        {
            float expected = selected ? 1.65f : 1f;
            Assert.Equal(expected, IconScale(tab).x, 3);
            Assert.Equal(expected, IconScale(tab).y, 3);
            // The scale changes in x and y alone; z stays at 1.
            Assert.Equal(1f, IconScale(tab).z, 3);
            Assert.Equal(selected, tab.m_select.activeSelf);
        }

        [Fact]
        public void ClickOnAnotherTab_UnselectsThePreviousFirst_IconsAndMarkersFollow()
        {
            Open("A");
            Host.RunSeconds(0.5f);
            Assert.True(m_controller.m_current == A);
            AssertShows(A, true);
            // B has been neither selected nor unselected, so its icon is still at the built 0.8
            // and not at 1.
            Assert.Equal(0.8f, IconScale(B).x, 3);
            Assert.False(B.m_select.activeSelf);

            // Drops the OnSelect that the default tab recorded at the start.
            s_calls.Clear();
            Player.Tap(B);
            Assert.Equal(new[] { "Unselect:A", "OnSelect:B" }, s_calls);
            Assert.True(m_controller.m_current == B);
            Host.RunSeconds(0.5f);
            // Unselecting brings the icon to 1, not back to the 0.8 it was built with.
            AssertShows(A, false);
            AssertShows(B, true);
        }

        [Fact]
        public void ClickOnTheSelectedTab_RunsItsOnSelectAgainAndNoUnselect()
        {
            Open("A");
            Host.RunSeconds(0.5f);
            s_calls.Clear();
            Player.Tap(A);
            Player.Tap(A);
            // A tap on the current tab selects it again without unselecting it first, so an
            // OnSelect override must bear being run repeatedly.
            Assert.Equal(new[] { "OnSelect:A", "OnSelect:A" }, s_calls);
            Host.RunSeconds(0.5f);
            AssertShows(A, true);
            Assert.Equal(0.8f, IconScale(B).x, 3);
            Assert.False(B.m_select.activeSelf);
        }

        [Fact]
        public void NoDefaultTab_NothingSelectedUntilTheFirstClick_IconsKeepTheirScale()
        {
            Open(null);
            Host.RunSeconds(0.5f);
            Assert.True(m_controller.m_current == null);
            Assert.Empty(s_calls);
            foreach (var tab in new[] { A, B })
            {
                Assert.Equal(0.8f, IconScale(tab).x, 3);
                Assert.False(tab.m_select.activeSelf);
            }

            Player.Tap(B);
            // There was no current tab, so no Unselect comes before it.
            Assert.Equal(new[] { "OnSelect:B" }, s_calls);
            Host.RunSeconds(0.5f);
            AssertShows(B, true);
        }

        [Fact]
        public void DefaultTabNeverActive_IsSetUpInsideItsOnSelect_MarkerShows()
        {
            var lines = new List<string>();
            // Set before Open, because the line looked for is logged while the scene starts. The
            // finally takes the static listener away again even if Open throws.
            Log.Listener = (_, line) => lines.Add(line);
            try
            {
                Open("B", inactiveTab: "B");
                // A second frame shows that the default tab is selected once and not again on
                // later frames.
                Host.Step();
            }
            finally { Log.Listener = null; }
            Assert.Equal(new[] { "OnSelect:B" }, s_calls);
            Assert.True(m_controller.m_current == B);
            // The tab was inactive from the start, so its setup had to be run by the selection
            // itself. The controller link and the marker checked next depend on it.
            Assert.True(B.cachedTransform != null, "the creation step ran inside the selection");
            Assert.True(B.m_controller == m_controller);
            Assert.True(B.m_select.activeSelf);
            // Its icon lay under an inactive object, out of the search: one line says the icon stays.
            Assert.Single(lines, l => l.Contains("no ScaleBehaviour"));

            B.gameObject.SetActive(true);
            // No frame is stepped after the activation, so the icon must be available at once.
            Assert.True(B.m_icon != null, "the icon is found once the tab is active");
            Player.Tap(A);
            Host.RunSeconds(0.5f);
            AssertShows(A, true);
            // B's icon missed the growth to 1.65 but is known by now, so the Unselect that A's tap
            // causes brings it to 1.
            AssertShows(B, false);
        }

        [Fact]
        public void TabOutsideAGroup_TakesTheClickAndSelectsNothing()
        {
            // Calls the inherited Open directly, since the local one puts the tabs under a
            // controller.
            Open(GameWorld.Play(_ =>
            {
                new GameObject("EventSystem").AddComponent<EventSystem>();
                var canvas = new GameObject("Canvas", typeof(RectTransform));
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<GraphicRaycaster>();
                m_tabs["A"] = Tab(canvas.transform, "A", 120f, true);
            }));
            Host.Step();
            Assert.True(A.m_controller == null);
            // Click reports true even without a controller. The real tap after it takes the same
            // way, and the empty list shows that OnSelect was not reached by either.
            Assert.True(A.Click());
            Player.Tap(A);
            Assert.Empty(s_calls);
            Assert.False(A.m_select.activeSelf);
        }
    }
}
