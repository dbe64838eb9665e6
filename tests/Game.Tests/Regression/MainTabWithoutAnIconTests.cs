/*
 * The test builds two tabs with no scale behaviour under a canvas with a tab controller, then taps
 * them in turn and watches both the markers and the log. Tab makes each object by hand and wires
 * its button to the tab's click handler, so a tap has to pass through the event system, the
 * raycaster and the button to select anything.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A main tab built without a scale behaviour among its children dereferenced the missing icon on every
    /// selection. It must say so once, skip the icon, and still show and hide its marker.
    /// </summary>
    public class MainTabWithoutAnIconTests : GameTest
    {
        public MainTabWithoutAnIconTests() : base(GameWorld.Bare) { }

        static MainTabBehaviour Tab(Transform parent, string name, float x)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent, false);
            var rt = (RectTransform)go.transform;
            // Both anchors sit at the parent's lower left corner, so x counts from there;
            // positions of 120 and 400 with a width of 200 leave a gap of 80, and a tap meets one
            // tab only.
            rt.anchorMin = rt.anchorMax = Vector2.zero;
            rt.anchoredPosition = new Vector2(x, 80f);
            rt.sizeDelta = new Vector2(200f, 100f);
            go.AddComponent<Image>();
            var button = go.AddComponent<Button>();
            var marker = new GameObject("Select", typeof(RectTransform));
            marker.transform.SetParent(go.transform, false);
            // The marker starts hidden, so finding it active later shows that the tab was
            // selected.
            marker.SetActive(false);
            var tab = go.AddComponent<MainTabBehaviour>();
            tab.m_select = marker;
            button.onClick.AddPersistentListener(tab, nameof(ButtonBehaviour.OnClick));
            return tab;
        }

        [Fact]
        public void MainTabWithoutIcon_SelectedAndUnselectedOften_LogsOncePerTabAndMovesItsMarker()
        {
            MainTabBehaviour a = null, b = null;
            Open(GameWorld.Play(_ =>
            {
                new GameObject("EventSystem").AddComponent<EventSystem>();
                var canvas = new GameObject("Canvas", typeof(RectTransform));
                canvas.AddComponent<Canvas>();
                canvas.AddComponent<GraphicRaycaster>();
                var controller = canvas.AddComponent<TabController>();
                a = Tab(canvas.transform, "A", 120f);
                b = Tab(canvas.transform, "B", 400f);
                controller.m_default = a;
            }));
            var lines = new List<(LogLevel, string)>();
            // Lines logged while the world was being opened are not counted.
            Log.Listener = (level, line) => lines.Add((level, line));
            try
            {
                Host.Step();
                for (int i = 0; i < 3; i++)
                {
                    Player.Tap(b);
                    Assert.True(b.m_select.activeSelf && !a.m_select.activeSelf);
                    Player.Tap(a);
                    Assert.True(a.m_select.activeSelf && !b.m_select.activeSelf);
                }
            }
            finally { Log.Listener = null; }

            // Six taps give two warnings, one per tab; a warning on each selection would give at
            // least six.
            Assert.Equal(2, lines.FindAll(l => l.Item1 == LogLevel.Warning && l.Item2.Contains("no ScaleBehaviour")).Count);
            Assert.DoesNotContain(lines, l => l.Item1 == LogLevel.Error);
        }
    }
}
