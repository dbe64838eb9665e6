/*
 * Exercises BaseUI, the host that turns a list of templates into panels, through small panel
 * classes that count the calls they get. World registers the templates and a scene whose builder
 * fills a TestHost, and the constructor opens it, so a test starts with the panels already made.
 * Tests then drive the host through Init, ShowScreen, SetScreensActive and the back button and
 * read the counters or the active flags. Creation leaves panels active and Init hides them, so a
 * test that needs hidden panels must hide them first.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.MakerLibrary
{
    /// <summary>A screen host of the tests' own over four templates: two panels of one class, one that replaces <c>Show</c>, and one whose name already carries "(Clone)".</summary>
    public class ScreenFrameworkTests : GameTest
    {
        public class TestHost : BaseUI { }

        /// <summary>
        /// Counts each hook separately, so a test can tell creation from Init and see which panel
        /// took a back press.
        /// </summary>
        public abstract class CountingPanel : BaseScreen
        {
            public int created, inits, backPresses;
            public override void OnCreate() => created++;
            public override void Init() => inits++;
            public override void OnClickBackButton() => backPresses++;
        }

        public class PanelA : CountingPanel { }

        /// <summary>Replaces the base <c>Show</c> without calling it.</summary>
        public class PanelB : CountingPanel
        {
            public int shows;
            public override void Show()
            {
                shows++;
                gameObject.SetActive(true);
            }
        }

        public class PanelC : CountingPanel { }

        /// <summary>
        /// Nesting lets a second class be called PanelA beside the first, so the two differ in type
        /// but not in simple name.
        /// </summary>
        public static class Elsewhere
        {
            /// <summary>Shares its class name with the registered <see cref="ScreenFrameworkTests.PanelA"/>.</summary>
            public class PanelA : BaseScreen
            {
                public override void Init() { }
                public override void OnClickBackButton() { }
            }
        }

        static GameObject Template<T>(string name) where T : BaseScreen
        {
            var go = new GameObject(name, typeof(RectTransform));
            var rt = (RectTransform)go.transform;
            // The offset and size differ from a stretched rectangle on purpose: a host that left
            // them alone would fail the zero checks in the creation test.
            rt.anchoredPosition = new Vector2(30f, 40f);
            rt.sizeDelta = new Vector2(200f, 100f);
            go.AddComponent<T>();
            return go;
        }

        /// <summary>
        /// Describes a world with one scene, build index 0, holding the host. With the flag set, a
        /// template that has no panel component goes in as well.
        /// </summary>
        static GameWorld World(bool withBrokenTemplate) => new()
        {
            Register = () =>
            {
                // Caution and Menu both carry PanelA, which sets up the case of two panels
                // competing for one class. Social's template name already ends in "(Clone)".
                Resources.Register("Test/Caution", () => Template<PanelA>("Caution"));
                Resources.Register("Test/Settings", () => Template<PanelB>("Settings"));
                Resources.Register("Test/Social", () => Template<PanelC>("Social(Clone)"));
                Resources.Register("Test/Menu", () => Template<PanelA>("Menu"));
                Resources.Register("Test/Plain", () => new GameObject("Plain", typeof(RectTransform)));
                SceneManager.RegisterBuildScene(0, "Screens", _ =>
                {
                    var go = new GameObject("ScreenHost", typeof(RectTransform));
                    ((RectTransform)go.transform).sizeDelta = new Vector2(540f, 960f);
                    go.AddComponent<Canvas>();
                    var host = go.AddComponent<TestHost>();
                    // The order of these paths becomes the order of `screens`, and the tests
                    // address panels by that index.
                    foreach (var path in new[] { "Test/Caution", "Test/Settings", "Test/Social", "Test/Menu" })
                        host.screenTemplates.Add(Resources.Load<GameObject>(path));
                    // Inserting at 1 puts the broken template between Caution and Settings, so
                    // Settings, Social and Menu move to 2, 3 and 4.
                    if (withBrokenTemplate) host.screenTemplates.Insert(1, Resources.Load<GameObject>("Test/Plain"));
                });
            },
        };

        readonly List<string> m_log = new();

        public ScreenFrameworkTests() : base(World(false)) { }

        public override void Dispose()
        {
            // The listener is static and would outlive this test, passing later log lines to its
            // list.
            Log.Listener = null;
            base.Dispose();
        }

        /// <summary>
        /// Looks the host up on each use, so it still finds the right one after a test opens
        /// another world.
        /// </summary>
        static TestHost UI => Object.FindObjectOfType<TestHost>();

        CountingPanel Panel(int i) => (CountingPanel)UI.screens[i];

        [Fact]
        public void Creation_MakesOneActiveStretchedChildPerTemplate_InOrder()
        {
            var ui = UI;
            Assert.True(ui.Canvas == ui.GetComponent<Canvas>());
            Assert.Equal(4, ui.screens.Length);
            Assert.Equal(new[] { typeof(PanelA), typeof(PanelB), typeof(PanelC), typeof(PanelA) },
                Array.ConvertAll(ui.screens, s => s.GetType()));
            for (int i = 0; i < 4; i++)
            {
                var panel = Panel(i);
                Assert.True(panel.transform.parent == ui.transform);
                Assert.True(panel.gameObject.activeSelf);
                // Creation calls OnCreate once and leaves Init to the host's own Init, so the two
                // steps must stay separate.
                Assert.Equal(1, panel.created);
                Assert.Equal(0, panel.inits);
                var rt = (RectTransform)panel.transform;
                // Anchors from zero to one with no size delta and no offset make the panel fill
                // its host, in place of the template's 200 by 100 at (30, 40).
                Assert.Equal(Vector2.zero, rt.anchorMin);
                Assert.Equal(Vector2.one, rt.anchorMax);
                Assert.Equal(Vector2.zero, rt.sizeDelta);
                Assert.Equal(Vector2.zero, rt.anchoredPosition);
            }
        }

        [Fact]
        public void Creation_NamesEachPanelAfterItsTemplate_WithoutClone()
        {
            Assert.Equal(new[] { "Caution", "Settings", "Social", "Menu" }, Array.ConvertAll(UI.screens, s => s.name));
        }

        [Fact]
        public void TwoPanelsOfOneClass_TheLaterIsRegistered_BothAreListed()
        {
            var ui = UI;
            // Four panels of three classes leave three entries: Menu at index 3 takes PanelA's
            // place from Caution at index 0, which stays reachable through `screens` alone.
            Assert.Equal(3, ui.screenList.Count);
            Assert.Same(ui.screens[3], ui.GetScreen<PanelA>());
            Assert.Same(ui.screens[1], ui.GetScreen<PanelB>());
            Assert.NotSame(ui.screens[0], ui.screens[3]);
        }

        [Fact]
        public void Init_PreparesAndHidesEveryPanel()
        {
            UI.Init();
            for (int i = 0; i < 4; i++)
            {
                Assert.Equal(1, Panel(i).inits);
                Assert.False(Panel(i).gameObject.activeSelf);
            }
            // Reaches Caution too, although GetScreen no longer returns it.
            UI.SetScreensActive(true);
            Assert.All(UI.screens, s => Assert.True(s.gameObject.activeSelf));
        }

        /// <summary>
        /// With 0 and 2 active the press goes to 2, the highest active index. With none active it
        /// reaches no panel, which the -1 stands for, as no index equals it.
        /// </summary>
        [Theory]
        [InlineData(new[] { 0, 1, 2, 3 }, 3)]
        [InlineData(new[] { 0, 2 }, 2)]
        [InlineData(new[] { 1 }, 1)]
        [InlineData(new int[0], -1)]
        public void BackButton_ReachesOnlyTheLatestActivePanel(int[] active, int reached)
        {
            var ui = UI;
            // Panels are active after creation, so they are hidden before the case switches its
            // own on.
            ui.SetScreensActive(false);
            foreach (int i in active) ui.screens[i].gameObject.SetActive(true);
            ui.OnClickBackButton();
            for (int i = 0; i < 4; i++) Assert.Equal(i == reached ? 1 : 0, Panel(i).backPresses);
        }

        [Fact]
        public void ShowScreen_BaseShow_ActivatesAndCallsShowAction_HideCallsHideAction()
        {
            var ui = UI;
            ui.Init();
            var calls = new List<string>();
            var panel = ui.GetScreen<PanelA>();
            // Each action records the active flag as it runs, which pins the order: the panel is
            // switched on before ShowAction and off before HideAction.
            panel.ShowAction = () => calls.Add("show " + panel.gameObject.activeSelf);
            panel.HideAction = () => calls.Add("hide " + panel.gameObject.activeSelf);
            ui.ShowScreen<PanelA>();
            panel.Hide();
            Assert.Equal(new[] { "show True", "hide False" }, calls);
            Assert.False(ui.screens[0].gameObject.activeSelf);   // the earlier panel of the class stays hidden
        }

        [Fact]
        public void ShowScreen_PanelReplacingShow_DoesNotCallShowAction()
        {
            var ui = UI;
            ui.Init();
            var panel = ui.GetScreen<PanelB>();
            int actions = 0;
            panel.ShowAction = () => actions++;
            ui.ShowScreen<PanelB>();
            // ShowScreen goes through the override, which switches the panel on but has no call to
            // ShowAction, so the count below stays 0.
            Assert.Equal(1, ((PanelB)panel).shows);
            Assert.True(panel.gameObject.activeSelf);
            Assert.Equal(0, actions);
        }

        [Fact]
        public void GetScreen_UnknownClass_RaisesNotFound_OtherClassOfTheName_RaisesMismatch()
        {
            var ui = UI;
            Assert.Throws<KeyNotFoundException>(() => ui.GetScreen<BaseScreenWithoutPanel>());
            Assert.Throws<KeyNotFoundException>(() => ui.ShowScreen<BaseScreenWithoutPanel>());
            // The shared class name leads to the registered PanelA, which cannot be cast to the
            // other type, so the error differs from that of a missing name.
            Assert.Throws<InvalidCastException>(() => ui.GetScreen<Elsewhere.PanelA>());
            Assert.Throws<InvalidCastException>(() => ui.ShowScreen<Elsewhere.PanelA>());
        }

        /// <summary>
        /// No template carries this class, so looking it up finds no entry.
        /// </summary>
        public class BaseScreenWithoutPanel : BaseScreen
        {
            public override void Init() { }
            public override void OnClickBackButton() { }
        }

        [Fact]
        public void TemplateWithoutPanel_IsSkippedWithOneLine_TheOthersWork()
        {
            // Must be set before Open, since the line about the bad template is written while the
            // host makes its panels.
            Log.Listener = (_, line) => m_log.Add(line);
            Open(World(true));
            var ui = UI;
            // The bad template keeps its slot as null, so the indices of the other panels still
            // match the template list.
            Assert.Equal(5, ui.screens.Length);
            Assert.True(ui.screens[1] == null);
            Assert.Single(m_log, l => l.Contains("'Plain' has no panel component"));
            // The children are checked after a step, by which time the copy of the plain template
            // is gone and four panels remain.
            Host.Step();
            Assert.True(ui.transform.Find("Plain") == null);
            Assert.Equal(4, ui.transform.childCount);
            // Init here and SetScreensActive below must both get past the null slot. Menu at index
            // 4 takes both presses, first as the one active panel and then as the last of four.
            ui.Init();
            ui.screens[4].gameObject.SetActive(true);
            ui.OnClickBackButton();
            Assert.Equal(1, ((CountingPanel)ui.screens[4]).backPresses);
            ui.SetScreensActive(true);
            ui.OnClickBackButton();
            Assert.Equal(2, ((CountingPanel)ui.screens[4]).backPresses);
        }
    }
}
