/*
 * Bounces a ball off a host built with shield: false and checks that the ball shows no trace of a
 * bounce, while the danger view closes and one line is logged.
 */
using System.Collections.Generic;
using Engine;
using Game.Screens;
using Game.Tests.Stages.Puzzles;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>A bounce off a host without a shield read the missing shield's direction.</summary>
    public class BallBouncedOffAHostWithoutAShieldTests : BallTest
    {
        [Fact]
        public void Bounce_OffAHostWithoutAShield_KeepsHeadingAndTarget_ClosesTheDangerView_AndSaysSo()
        {
            CountingHost bare = null!, other = null!;
            OpenHosts(() =>
            {
                bare = Rival("Bare", new Vector3(0f, 0f, 5f), shield: false);
                other = Rival("Other", new Vector3(5f, 0f, 0f));
                // Supplies a bare danger view, registered before ViewDanger.ON() is called, so
                // that there is an open view whose closing can be observed.
                Resources.Register("Danger", () =>
                {
                    var view = new GameObject("Danger", typeof(RectTransform));
                    view.AddComponent<ViewDanger>();
                    return view;
                });
            });
            var ball = Ball(Vector3.zero, bare);
            Host.Step();
            ViewDanger.ON();
            var heading = ball.transform.forward;
            var lines = new List<string>();
            Log.Listener = (level, text) => { if (text.Contains("no shield")) lines.Add(text); };
            try
            {
                ball.Bounce(bare);
                // A step of zero seconds runs a frame without moving the ball on, so a destruction
                // put off to the frame's end is done before ViewDanger.instance is read.
                Host.Step(0f);
            }
            finally { Log.Listener = null; }
            Assert.Single(lines);
            Assert.Equal(heading, ball.transform.forward);
            Assert.Same(bare, ball.Target());
            Assert.Equal(0f, ball.fBounce);
            Assert.Null(ball.Shooter());
            Assert.Null(ViewDanger.instance);
        }
    }
}
