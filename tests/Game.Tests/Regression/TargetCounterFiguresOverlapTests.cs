using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Tests.Core;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The counter's figures are copies made beside its template; they once all landed on one spot over the "X".
    /// They must stand in a row after the count, inside the counter's pill.
    /// </summary>
    public class TargetCounterFiguresOverlapTests
    {
        static Rect ScreenRect(RectTransform rt)
        {
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            var canvas = rt.GetComponentInParent<Canvas>();
            Camera cam = canvas != null && canvas.rootCanvas.renderMode != RenderMode.ScreenSpaceOverlay ? canvas.rootCanvas.worldCamera : null;
            Vector2 a = RectTransformUtility.WorldToScreenPoint(cam, corners[0]);
            Vector2 b = RectTransformUtility.WorldToScreenPoint(cam, corners[2]);
            return Rect.MinMaxRect(a.x, a.y, b.x, b.y);
        }

        static bool Inside(Rect outer, Rect inner) =>
            inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;

        [Fact]
        public void TargetCounter_RefreshedAndHit_FiguresStandInARowAfterTheCountInsideThePill()
        {
            Screen.SetSize(540, 960);
            using var game = new GameFixture();
            try
            {
                Assert.Equal(3, game.ActiveBuildIndex);
                game.Host.Steps(2);
                var counter = TargetCounterBehaviour.instance;
                int lifes = TargetBehaviourBase.GetLifes();
                Assert.True(lifes >= 2);

                counter.Refresh();
                Object.FindObjectOfType<TargetBehaviour>().Hit();
                counter.Refresh();
                game.Host.Steps(2);

                Rect pill = ScreenRect(counter.Transform());
                Text count = counter.GetComponentInChildren<Text>();
                Assert.Equal("X" + (lifes - 1), count.text);
                Rect label = ScreenRect((RectTransform)count.transform);
                Assert.True(Inside(pill, label), $"count {label} outside the pill {pill}");

                var items = counter.GetComponentsInChildren<TargetCounterItemBehaviour>(false);
                Assert.Equal(lifes, items.Length);
                float left = label.xMax;
                foreach (var item in items)
                {
                    Rect r = ScreenRect(item.Transform());
                    Assert.True(r.xMin >= left - 0.5f, $"figure {r} overlaps what stands before it (ends at {left})");
                    Assert.True(Inside(pill, r), $"figure {r} outside the pill {pill}");
                    left = r.xMax;
                }
            }
            finally { Screen.Reset(); }
        }
    }
}
