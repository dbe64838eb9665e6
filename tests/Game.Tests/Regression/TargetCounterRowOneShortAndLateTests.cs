using System.Linq;
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The stage's first frame reset the target counter after it had built its row, so no figure showed until the
    /// first hit, and then one fewer than the targets. The row stands from the stage's start, one figure per
    /// target, and each kill marks one more figure from the end.
    /// </summary>
    public class TargetCounterRowOneShortAndLateTests : GameTest
    {
        public TargetCounterRowOneShortAndLateTests() : base(GameWorld.WholeGame) { }

        static TargetCounterItemBehaviour[] Row() =>
            TargetCounterBehaviour.instance.GetComponentsInChildren<TargetCounterItemBehaviour>(false);

        static bool Marked(TargetCounterItemBehaviour item) => item.m_terminated != null && item.m_terminated.activeSelf;

        static string Count() => TargetCounterBehaviour.instance.GetComponentInChildren<Text>().text;

        void AssertRow(int figures, int alive, string when)
        {
            var row = Row();
            Assert.True(figures == row.Length, $"{when}: {row.Length} figures, expected {figures}");
            Assert.Equal("X" + alive, Count());
            for (int i = 0; i < row.Length; i++)
                Assert.True((i >= alive) == Marked(row[i]), $"{when}: figure {i} is {(Marked(row[i]) ? "" : "not ")}marked with {alive} alive");
        }

        [Theory]
        [InlineData(SceneIndex.Stage)]
        [InlineData(SceneIndex.SecondStage)]
        [InlineData(SceneIndex.StageAfterChallenge)]
        public void SniperStage_FromStartToLastKill_OneFigurePerTarget_KillsMarkedFromTheEnd(SceneIndex stage)
        {
            if (stage != SceneIndex.Stage) Open(GameWorld.WholeGameAt(stage));
            Host.RunSeconds(0.25f);
            var targets = Object.FindObjectsOfType<TargetBehaviour>();
            int n = TargetBehaviourBase.GetLifes();
            Assert.True(n >= 2);
            Assert.True(TargetCounterBehaviour.instance.gameObject.activeInHierarchy);
            AssertRow(n, n, "at the start, before the first tap");

            Player.Tap(Player.Field);
            Assert.True(Stage.IsPlay());
            AssertRow(n, n, "once play began");

            // Each kill as the shot makes it: the hit, then the counter's refresh (aiming is the sniper tests' part).
            int killed = 0;
            foreach (var target in targets.Where(t => t.IsLife(true)).OrderBy(t => t.GetPosition().z))
            {
                Assert.True(target.Hit());
                TargetCounterBehaviour.instance.Refresh();
                Host.Steps(2);
                killed++;
                AssertRow(n, n - killed, $"after kill {killed}");
            }
            Assert.Equal(n, killed);
        }
    }
}
