/*
 * Checks two things about MissionController: which panel is the current one, and when its rows
 * count as all clear. Panels and rows are built by hand in an empty world, with each row put
 * straight into the panel's list, so neither a template nor Initialize is involved.
 */
using System.Collections.Generic;
using Engine;
using Game.Rewards;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Rewards
{
    /// <summary>The least of the mission panel: the one live panel, and whether all its rows are clear.</summary>
    public class MissionControllerTests : GameTest
    {
        public MissionControllerTests() : base(GameWorld.Empty) { }

        static MissionController Panel(string name) => new GameObject(name, typeof(RectTransform)).AddComponent<MissionController>();

        static MissionBehaviour Row(MissionController panel, string name, int remaining)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(panel.transform, false);
            var row = go.AddComponent<MissionBehaviour>();
            // Sets the remaining amount directly, which lets a test give a row a negative one.
            row.remaining = remaining;
            panel.rows.Add(row);
            return row;
        }

        [Fact]
        public void Instance_IsTheLatestPanel_AndOnlyItsOwnDestructionClearsIt()
        {
            var first = Panel("First");
            Assert.Same(first, MissionController.Get());
            var second = Panel("Second");
            Assert.Same(second, MissionController.instance);
            Engine.Object.Destroy(first.gameObject);
            // Destruction takes effect during the step, so the instance is checked only
            // afterwards.
            Host.Step();
            Assert.Same(second, MissionController.Get());
            Engine.Object.Destroy(second.gameObject);
            Host.Step();
            // Compared with == because a destroyed panel counts as null there, even if the
            // reference itself is still held.
            Assert.True(MissionController.Get() == null);
        }

        [Fact]
        public void IsAllClear_EmptyPanelIsClear_AndTheFirstOpenRowIsLoggedAndAnswersFalse()
        {
            var panel = Panel("Panel");
            Assert.True(panel.IsAllClear());

            // A row is clear at zero or below, so -2 passes as well as 0.
            Row(panel, "Done", 0);
            Row(panel, "Over", -2);
            Assert.True(panel.IsAllClear());

            Row(panel, "Red", 3);
            Row(panel, "Blue", 1);
            var lines = new List<string>();
            Log.Listener = (_, line) => lines.Add(line);
            try { Assert.False(panel.IsAllClear()); }
            finally { Log.Listener = null; }
            Assert.Single(lines, l => l.Contains("Red"));
            // The check stops at the first open row: Red is logged and Blue, though open too, is
            // never reached.
            Assert.DoesNotContain(lines, l => l.Contains("Blue"));
        }
    }
}
