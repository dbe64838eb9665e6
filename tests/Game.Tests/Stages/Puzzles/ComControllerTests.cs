/*
 * Drives a ComController that walks its object about without a player: it heads for vTarget until
 * it arrives or fWait runs out, then chooses again, and turns toward a ball that comes close. Open
 * builds the walker, with its host as a child, inside the OpenHosts callback. Tests that need a
 * known course write vTarget, fWait or fTurn after the stage has started, then step the host and
 * compare positions or rotations. The NextTarget tests call the choice directly and repeat it,
 * because its results vary within ranges.
 */
using Engine;
using Game.Stages.Puzzles;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    public class ComControllerTests : BallTest
    {
        ComController m_com;
        CountingHost m_host;

        /// <summary>
        /// The host is parented before the controller is added, so the controller has a child to
        /// find from its creation on.
        /// </summary>
        void Open(float speed = 1f) => OpenHosts(() =>
        {
            var walker = new GameObject("Walker");
            m_host = Rival("Walked", Vector3.zero);
            m_host.transform.SetParent(walker.transform, false);
            m_host.fSpeed = speed;
            m_com = walker.AddComponent<ComController>();
        });

        [Fact]
        public void Creation_FindsTheHostBelow()
        {
            Open();
            Assert.Same(m_host, m_com.Host());
        }

        /// <summary>
        /// The limit is exclusive: at exactly 3 the walk goes on, and at 2.99 the object stays put
        /// and fWait is not used up.
        /// </summary>
        [Theory]
        [InlineData(3f, true)]
        [InlineData(2.99f, false)]
        public void BallAt3_DoesNotStopTheWalk_At299_TheControllerTurnsInstead(float distance, bool walks)
        {
            Open();
            // The stage must be running first; a walker in a waiting stage stands still, which
            // would make the walking case fail.
            m_stage.OnStart();
            m_com.vTarget = new Vector3(0f, 0f, 8f);
            m_com.fWait = 2f;
            Ball(new Vector3(distance, 0f, 0f), null);
            var before = m_com.Position();
            Host.Step();
            Assert.Equal(walks, m_com.Position() != before);
            Assert.Equal(walks, m_com.fWait < 2f);
            // The target lies along z and the ball along x, so a positive x in the forward vector
            // can only come from turning toward the ball.
            if (!walks) Assert.True(m_com.transform.forward.x > 0f);
        }

        [Fact]
        public void NearBall_At002sWithTurn5_BlendsTenPercent()
        {
            Open();
            m_stage.OnStart();
            m_com.fTurn = 5f;
            m_com.fWait = 2f;
            // The ball is one unit up, yet the expected direction is level: height is left out of
            // the turn.
            var ball = Ball(new Vector3(2f, 1f, 0f), null);
            var r0 = m_com.transform.localRotation;
            var r1 = Quaternion.LookRotation(Vector3.right, Vector3.up);
            Host.Step(0.02f);
            // The blend share is fTurn times the frame time, 5 × 0.02 = 0.1, taken from the
            // rotation before the step.
            Assert.True(Quaternion.Angle(Quaternion.Lerp(r0, r1, 0.1f), m_com.transform.localRotation) < 0.01f);
        }

        [Fact]
        public void NextTarget_LiesFrom5To10OffBothAxes_WalksForOneToThreeSeconds()
        {
            Open();
            for (int i = 0; i < 200; i++)
            {
                m_com.NextTarget();
                var t = m_com.vTarget;
                // Either sign is allowed, so the size alone is checked; no target lies within 5 of
                // either axis.
                Assert.InRange(System.MathF.Abs(t.x), 5f, 10f);
                Assert.InRange(System.MathF.Abs(t.z), 5f, 10f);
                Assert.Equal(0f, t.y);
                Assert.InRange(m_com.fWait, 1f, 3f);
                Assert.Equal(5f, m_com.fTurn);
            }
        }

        [Fact]
        public void NextTarget_After5sOfPlay_TurnsAt3To5()
        {
            Open();
            m_stage.fPlayTime = 5f;
            // A constant 5 would also pass the range check, so at least one draw must fall clearly
            // below it.
            bool below5 = false;
            for (int i = 0; i < 200; i++)
            {
                m_com.NextTarget();
                Assert.InRange(m_com.fTurn, 3f, 5f);
                below5 |= m_com.fTurn < 4.9f;
            }
            Assert.True(below5);
        }

        [Fact]
        public void HostSpeedZero_NeverArrives_EachWalkEndsWithItsTime()
        {
            Open(speed: 0f);
            m_stage.OnStart();
            Host.FrameSeconds = 0.1f;
            Host.Step();
            var first = m_com.vTarget;
            // Longer than the longest walk of 3 s, so at least one walk has run out whatever time
            // was drawn.
            Host.RunSeconds(3.2f);
            Assert.Equal(Vector3.zero, m_com.Position());
            Assert.NotEqual(first, m_com.vTarget);
        }

        [Fact]
        public void StepReachingTheTarget_SnapsOntoIt_AndPicksTheNextAtOnce()
        {
            Open(speed: 10f);
            m_stage.OnStart();
            // About 0.07 away, while one step covers 10 × 0.02 = 0.2. Without the snap the walker
            // would overshoot, and the 2 s wait cannot be what ends this walk.
            var near = new Vector3(0.05f, 0f, 0.05f);
            m_com.vTarget = near;
            m_com.fWait = 2f;
            Host.Step(0.02f);
            Assert.Equal(near, m_com.Position());
            Assert.NotEqual(near, m_com.vTarget);
        }

        [Theory]
        [InlineData("failed", true)]
        [InlineData("cleared", false)]
        [InlineData("waiting", false)]
        public void Walking_GoesOnAfterAFailure_StopsAfterAClear(string state, bool moves)
        {
            Open(speed: 2f);
            if (state != "waiting") m_stage.OnStart();
            if (state == "failed") m_stage.Failed(0f);
            if (state == "cleared") m_stage.Clear(0f);
            Host.RunSeconds(0.5f);
            Assert.Equal(moves, m_com.Position() != Vector3.zero);
        }
    }
}
