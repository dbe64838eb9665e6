/*
 * Checks when a tower launches a ball and at whom. OpenTwo builds a world with two rival hosts,
 * each ten units from the origin, and a ball template; Play then starts the stage, and the test
 * places its towers and steps the frames by hand. Launches are read from the shared list
 * BallBehaviour.GetList(), so tests destroy a ball and step on before they expect another.
 */
using Engine;
using Game.Stages.Puzzles;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    public class TowerTests : BallTest
    {
        CountingHost m_a, m_b;
        GameObject m_template;

        void OpenTwo(bool play = true) => OpenHosts(() =>
        {
            m_a = Rival("A", new Vector3(0f, 0f, 10f));
            m_b = Rival("B", new Vector3(10f, 0f, 0f));
            m_template = Template();
        });

        void Play() => Assert.True(m_stage.OnStart());

        /// <summary>
        /// Seven frames of 0.3 s take the wait from 2 to -0.1 without a launch, so the frame that
        /// passes zero does not try yet; the attempt falls on the next one.
        /// </summary>
        [Fact]
        public void Timer_Interval2At03s_RunsDownTo_Minus01_AndTriesOnFrame8_Leaving19()
        {
            OpenTwo();
            Play();
            Host.FrameSeconds = 0.3f;
            var tower = Tower(Vector3.zero, m_template, 2f);
            float[] expected = { 1.7f, 1.4f, 1.1f, 0.8f, 0.5f, 0.2f, -0.1f };
            foreach (float wait in expected)
            {
                Host.Step();
                Assert.Equal(wait, tower.fWait, 4);
                Assert.Empty(BallBehaviour.GetList());
            }
            Host.Step();
            // The interval is added to the overshoot instead of replacing it: -0.1 + 2 = 1.9. No
            // frame time comes off in the launching frame, or 1.6 would remain.
            Assert.Equal(1.9f, tower.fWait, 4);
            var ball = Assert.Single(BallBehaviour.GetList());
            Assert.Equal(tower.transform.position, ball.GetPosition());
            Assert.True(ReferenceEquals(ball.Target(), m_a) || ReferenceEquals(ball.Target(), m_b));
            var toward = (ball.Target().GetTargetPosition() - ball.GetPosition()).normalized;
            Assert.True(Vector3.Dot(ball.transform.forward, toward) > 0.999f);
        }

        [Fact]
        public void TwoTowers_LaunchOneBallBetweenThem_UntilItGoes()
        {
            OpenTwo();
            Play();
            Tower(Vector3.zero, m_template, 0f);
            Tower(new Vector3(3f, 0f, 0f), m_template, 0f);
            Host.Steps(10);
            var ball = Assert.Single(BallBehaviour.GetList());
            Engine.Object.Destroy(ball.gameObject);
            Host.Steps(2);
            Assert.Single(BallBehaviour.GetList());
            Assert.False(ReferenceEquals(ball, BallBehaviour.GetList()[0]));
        }

        [Fact]
        public void EveryHostDead_AnAttemptLaunchesNothing_AndLeavesNoCopies()
        {
            OpenTwo();
            Play();
            m_a.nLife = 0;
            m_b.nLife = 0;
            // Counted before the tower exists, so the tower itself is the one extra object allowed
            // below. Passing true includes inactive objects, which would reveal a switched-off
            // copy of the template.
            int before = Engine.Object.FindObjectsOfType<GameObject>(true).Length;
            Tower(Vector3.zero, m_template, 0f);
            Host.Steps(5);
            Assert.Empty(BallBehaviour.GetList());
            Assert.Equal(before + 1, Engine.Object.FindObjectsOfType<GameObject>(true).Length);
        }

        [Fact]
        public void NoInterval_TriesEveryFrame()
        {
            OpenTwo();
            Play();
            var tower = Tower(Vector3.zero, m_template, 0f);
            Host.Step();
            var first = Assert.Single(BallBehaviour.GetList());
            Assert.Equal(0f, tower.fWait);
            Engine.Object.Destroy(first.gameObject);
            Host.Step();
            Host.Step();
            Assert.Single(BallBehaviour.GetList());
        }

        /// <summary>
        /// A failed stage still lets the tower launch, while a cleared one and one that was never
        /// started do not.
        /// </summary>
        [Theory]
        [InlineData("failed", true)]
        [InlineData("cleared", false)]
        [InlineData("waiting", false)]
        public void StageState_DecidesWhetherTheTowerLaunches(string state, bool launches)
        {
            OpenTwo();
            if (state != "waiting") Play();
            if (state == "failed") m_stage.Failed(0f);
            if (state == "cleared") m_stage.Clear(0f);
            Tower(Vector3.zero, m_template, 0f);
            Host.Steps(3);
            Assert.Equal(launches ? 1 : 0, BallBehaviour.GetList().Count);
        }
    }
}
