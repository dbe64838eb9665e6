/*
 * Drags a bead along a horizontal rail in a scene opened without a game camera and checks that it
 * does not move and that the camera is mentioned once.
 */
using System.Collections.Generic;
using Engine;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;
using Game.Tests.Stages.Puzzles;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>A bead dragged in a scene without a game camera read the missing camera's position on every frame.</summary>
    public class BeadsWithoutTheirCamerasTests : BeadTest
    {
        [Fact]
        public void NoGameCamera_TheBeadStaysPut_AndSaysSoOnce()
        {
            BeadBehaviour bead = null!;
            OpenBeads(() => bead = Bead(Vector3.zero, Rail("H", new Vector3(-5f, 0f, 0f), new Vector3(5f, 0f, 0f), RailAxis.HORIZON)), gameCamera: false);
            var lines = new List<string>();
            Log.Listener = (level, text) => { if (text.Contains("camera")) lines.Add(text); };
            try
            {
                Touch(bead);
                // The pointer goes from x 0.3 to 3.0, well inside the rail's -5 to 5, so the
                // rail's end cannot be what holds the bead at 0.
                for (int i = 1; i <= 10; i++) MoveOver(new Vector3(i * 0.3f, BeadY, 0f));
            }
            finally { Log.Listener = null; }
            Assert.Equal(0f, bead.transform.position.x);
            Assert.Single(lines);
        }
    }
}
