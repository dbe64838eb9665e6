/*
 * Runs a ComController on an object without a host for two seconds and checks that it stays at the
 * origin and logs one line.
 */
using System.Collections.Generic;
using Engine;
using Game.Stages.Puzzles;
using Game.Tests.Stages.Puzzles;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>A computer-controlled walker with no host below it read the missing host's speed on its first step.</summary>
    public class ComputerHostWithoutAHostTests : BallTest
    {
        [Fact]
        public void ControllerWithoutAHost_DoesNotWalk_AndSaysSoOnce()
        {
            ComController com = null!;
            OpenHosts(() => com = new GameObject("Walker").AddComponent<ComController>());
            // Started first, so that standing still is not just the effect of a stage that has not
            // begun.
            m_stage.OnStart();
            var lines = new List<string>();
            Log.Listener = (level, text) => { if (text.Contains("no host")) lines.Add(text); };
            try { Host.RunSeconds(2f); }
            finally { Log.Listener = null; }
            Assert.Null(com.Host());
            Assert.Equal(Vector3.zero, com.Position());
            Assert.Single(lines);
        }
    }
}
