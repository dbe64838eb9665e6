/*
 * Runs a tower with a ball-less template for 30 steps and compares the number of objects, inactive
 * ones included, before and after. The log listener is static, so the test removes it in a finally
 * block even when an assertion fails.
 */
using System.Collections.Generic;
using Engine;
using Game.Stages.Puzzles;
using Game.Tests.Stages.Puzzles;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>A tower whose template carries no ball once left a copy behind at each of its 100 draws, every frame with no interval.</summary>
    public class TowerTemplateWithoutABallLeftCopiesTests : BallTest
    {
        [Fact]
        public void TemplateWithoutABall_MakesNoCopy_AndSaysSoOnce()
        {
            GameObject template = null!;
            OpenHosts(() =>
            {
                Rival("A", new Vector3(0f, 0f, 5f));
                template = Template(withBall: false);
            });
            m_stage.OnStart();
            var lines = new List<string>();
            Log.Listener = (level, text) => { if (text.Contains("carries no ball")) lines.Add(text); };
            try
            {
                int before = Engine.Object.FindObjectsOfType<GameObject>(true).Length;
                Tower(Vector3.zero, template, 0f);
                Host.Steps(30);
                // The one object more is the tower itself. With an interval of zero it may draw in
                // every step, so a copy left by any draw would raise the count.
                Assert.Equal(before + 1, Engine.Object.FindObjectsOfType<GameObject>(true).Length);
                Assert.Empty(BallBehaviour.GetList());
                Assert.Single(lines);
            }
            finally { Log.Listener = null; }
        }
    }
}
