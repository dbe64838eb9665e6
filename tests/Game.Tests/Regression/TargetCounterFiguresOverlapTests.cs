/*
 * Loads the whole game, takes one life from the target counter and measures what it draws in
 * screen rectangles. The test reads the life count first, hits one target between two refreshes
 * and lets two steps pass before it measures. The text is checked against the pill, then the
 * figures in order, each against the right edge of the one before it.
 */
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The counter's figures are copies made beside its template; they once all landed on one spot over the "X".
    /// They must stand in a row after the count, inside the counter's pill.
    /// </summary>
    public class TargetCounterFiguresOverlapTests : GameTest
    {
        public TargetCounterFiguresOverlapTests() : base(GameWorld.WholeGame) { }

        /// <summary>
        /// Each edge may pass the outer one by half a unit, so small rounding differences do not
        /// count: with an outer xMin of 100, 99.6 passes and 99.4 fails.
        /// </summary>
        static bool Inside(Rect outer, Rect inner) =>
            inner.xMin >= outer.xMin - 0.5f && inner.xMax <= outer.xMax + 0.5f && inner.yMin >= outer.yMin - 0.5f && inner.yMax <= outer.yMax + 0.5f;

        [Fact]
        public void TargetCounter_RefreshedAndHit_FiguresStandInARowAfterTheCountInsideThePill()
        {
            Assert.Equal((int)SceneIndex.Stage, ActiveBuildIndex);
            Host.Steps(2);
            var counter = TargetCounterBehaviour.instance;
            int lifes = TargetBehaviourBase.GetLifes();
            Assert.True(lifes >= 2);

            counter.Refresh();
            Object.FindObjectOfType<TargetBehaviour>().Hit();
            counter.Refresh();
            Host.Steps(2);

            Rect pill = Player.ScreenRect(counter);
            Text count = counter.GetComponentInChildren<Text>();
            Assert.Equal("X" + (lifes - 1), count.text);
            Rect label = Player.ScreenRect(count);
            Assert.True(Inside(pill, label), $"count {label} outside the pill {pill}");

            var items = counter.GetComponentsInChildren<TargetCounterItemBehaviour>(false);
            // The count was read before the hit: with 3 targets the text says X2 while three
            // figures stay active, because a killed target keeps its figure.
            Assert.Equal(lifes, items.Length);
            float left = label.xMax;
            foreach (var item in items)
            {
                Rect r = Player.ScreenRect(item);
                Assert.True(r.xMin >= left - 0.5f, $"figure {r} overlaps what stands before it (ends at {left})");
                Assert.True(Inside(pill, r), $"figure {r} outside the pill {pill}");
                left = r.xMax;
            }
        }
    }
}
