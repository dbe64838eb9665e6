/*
 * Checks a ball's flight between shield-bearing hosts: steering toward its target, bouncing off a
 * shield toward another host, warning that host, and releasing itself when the target is gone. The
 * tests set fields such as fBounce, fLerp and nLife directly and choose frame lengths so that
 * timers end on known frames. A new ball needs one Host.Step before anything is measured, because
 * its start step runs in that frame.
 */
using Engine;
using Game.Behaviours;
using Game.Screens;
using Game.Stages.Puzzles;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    public class BallTests : BallTest
    {
        CountingHost m_a, m_b;

        /// <summary>
        /// Host A stands 10 units along +z and B 10 units along +x. With second false, m_b stays
        /// null and a bounce has no other host to choose. The Danger resource lets ViewDanger.ON
        /// create its view.
        /// </summary>
        void OpenTwo(bool second = true) => OpenHosts(() =>
        {
            Resources.Register("Danger", () =>
            {
                var view = new GameObject("Danger", typeof(RectTransform));
                view.AddComponent<ViewDanger>();
                return view;
            });
            m_a = Rival("A", new Vector3(0f, 0f, 10f));
            if (second) m_b = Rival("B", new Vector3(10f, 0f, 0f));
        });

        [Fact]
        public void IsCognition_FalseBefore035_TrueAfter_FalseOnceReleased()
        {
            OpenTwo();
            Host.FrameSeconds = 0.05f;
            var ball = Ball(Vector3.zero, m_a);
            Host.Step();
            Assert.Equal(Time.time, ball.fStartTime);
            // Six frames of 0.05 s make 0.30 s since the start, below 0.35; two more make 0.40 s.
            // Neither check sits on the limit itself, where rounding could decide.
            Host.Steps(6);
            Assert.False(ball.IsCognition());
            Host.Steps(2);
            Assert.True(ball.IsCognition());
            ball.Release();
            Assert.False(ball.IsCognition());
            Assert.False(ball.IsActive());
        }

        [Fact]
        public void Bounce_OnlyOneHost_KeepsHeadingAndTarget_ClosesTheDangerView()
        {
            OpenTwo(second: false);
            var ball = Ball(new Vector3(0f, 1f, 2f), m_a);
            Host.Step();
            ViewDanger.ON();
            Assert.NotNull(ViewDanger.instance);
            var heading = ball.transform.forward;

            ball.Bounce(m_a);
            // A step of zero seconds lets the closed view disappear without moving the ball, so
            // the heading can be compared exactly.
            Host.Step(0f);
            Assert.Equal(heading, ball.transform.forward);
            Assert.Same(m_a, ball.Target());
            Assert.Null(ball.Shooter());
            Assert.Equal(0f, ball.fBounce);
            Assert.Null(ViewDanger.instance);
        }

        [Fact]
        public void Bounce_TwoHosts_FliesStraightFor065s_ThenWarnsTheOtherHostOnce()
        {
            OpenTwo();
            Host.FrameSeconds = 0.1f;
            var ball = Ball(new Vector3(0f, 1f, 8f), m_a);
            Host.Step();

            ball.Bounce(m_a);
            // The ball leaves against the shield's forward direction. The shield faces +z, so the
            // ball flies toward -z although its new target B lies along +x.
            var reversed = -m_a.Shield().transform.forward;
            Assert.Same(m_b, ball.Target());
            Assert.Same(m_a, ball.Shooter());
            Assert.Equal(BallBehaviour.BounceTime, ball.fBounce);
            Assert.True(Vector3.Distance(reversed, ball.transform.forward) < 1e-5f);

            // The straight flight lasts 0.65 s. After six frames of 0.1 s about 0.05 s is left, so
            // the ball has moved 0.1 per frame without turning; the seventh frame uses up the
            // rest, sets fBounce to 0 and warns B.
            for (int frame = 1; frame <= 6; frame++)
            {
                var before = ball.transform.position;
                Host.Step();
                Assert.True(Vector3.Distance(before + reversed * 0.1f, ball.transform.position) < 1e-4f, "frame " + frame);
                Assert.Equal(0, m_b.dangers);
            }
            Host.Step();
            Assert.Equal(1, m_b.dangers);
            Assert.Equal(0f, ball.fBounce);
            Host.Steps(5);
            Assert.Equal(1, m_b.dangers);
            Assert.Equal(0, m_a.dangers);
        }

        [Fact]
        public void StraightFlight_EndingOnExactlyZero_WarnsNoOne()
        {
            OpenTwo();
            Host.FrameSeconds = 0.25f;
            var ball = Ball(new Vector3(0f, 1f, 8f), m_b);
            Host.Step();
            // Set by hand so that two frames of 0.25 s land on exactly 0, with no rounding in
            // binary. The warning comes when a frame would take the timer below zero, so this
            // flight ends silently.
            ball.fBounce = 0.5f;
            Host.Steps(2);
            Assert.Equal(0f, ball.fBounce);
            Host.Steps(4);
            Assert.Equal(0, m_b.dangers);
        }

        [Fact]
        public void Bounce_NoOtherLivingHost_KeepsTheOldTargetAndTurnProgress()
        {
            OpenTwo();
            var ball = Ball(new Vector3(0f, 1f, 8f), m_a);
            Host.Step();
            // With no life left B is not chosen. Unlike the case with a single host, the ball
            // still reverses and starts its straight flight, but the target and fLerp stay as they
            // were.
            m_b.nLife = 0;
            ball.fLerp = 0.5f;

            ball.Bounce(m_a);
            Assert.Same(m_a, ball.Target());
            Assert.Equal(0.5f, ball.fLerp);
            Assert.Equal(BallBehaviour.BounceTime, ball.fBounce);
            Assert.True(Vector3.Distance(-m_a.Shield().transform.forward, ball.transform.forward) < 1e-5f);
        }

        [Fact]
        public void TargetDestroyed_BallReleasesOnItsNextFrame_AndCountsUntilItsObjectGoes()
        {
            OpenTwo();
            var ball = Ball(new Vector3(0f, 1f, 2f), m_a);
            var trail = new GameObject("Trail").AddComponent<ParticleSystem>();
            trail.transform.SetParent(ball.transform, false);
            Host.Step();
            trail.Play();
            Engine.Object.Destroy(m_a.gameObject);
            // The first step removes the host, and by the end of the second the ball has found its
            // target gone and released itself.
            Host.Step();
            Host.Step();
            Assert.False(ball.IsActive());
            Assert.False(trail.isEmitting);
            Assert.Equal(2f, ball.GetComponent<DestroyBehaviour>().delay, 1);
            // A released ball stays in the static list until its object is destroyed after the 2 s
            // delay, so the list is empty only after the 2.2 s run.
            Assert.Single(BallBehaviour.GetList());
            Host.RunSeconds(2.2f);
            Assert.True(ball == null);
            Assert.Empty(BallBehaviour.GetList());
            Assert.Null(BallBehaviour.Get());
        }

        [Fact]
        public void Flight_WithoutABounce_TurnsTowardTheTargetAndCloses()
        {
            OpenTwo();
            var ball = Ball(new Vector3(0f, 1f, 0f), m_a, speed: 5f);
            // Overrides the aim that Ball gave it: the ball starts sideways along +x while its
            // target lies along +z, so it has to turn.
            ball.transform.rotation = Quaternion.LookRotation(Vector3.right, Vector3.up);
            Host.RunSeconds(1.5f);
            var toward = (m_a.GetTargetPosition() - ball.GetPosition()).normalized;
            Assert.True(Vector3.Dot(ball.transform.forward, toward) > 0.9f);
            Assert.Equal(1f, ball.fLerp);
        }
    }
}
