/*
 * Checks AgentBehaviour together with a NavigationAgent on the same object, advancing frames by
 * hand through Host. Walker builds the usual scene, a home object with the walker as its child,
 * and keeps the home in m_home so that a test can move or destroy it. The walking tests step one
 * frame before calling ON, because that frame detaches the walker and leaves the behaviour
 * switched off. After that, ON, Active and Inactive act at once, while movement and arrival need
 * further frames.
 */
using Engine;
using Engine.Navigation;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.Behaviours
{
    /// <summary>
    /// The agent behaviour: it leaves its parent on its first frame, returns to that parent at each later switch-on,
    /// walks through the navigation agent and reports each arrival once.
    /// </summary>
    public class AgentTests : GameTest
    {
        public AgentTests() : base(GameWorld.Bare) { }

        Transform m_home;

        /// <summary>A walker one unit right of its home, which stands at (5, 0, 0); the agent walks 2 units a second.</summary>
        AgentBehaviour Walker(out NavigationAgent agent)
        {
            m_home = new GameObject("Home").transform;
            m_home.position = new Vector3(5f, 0f, 0f);
            var go = new GameObject("Walker");
            go.transform.SetParent(m_home, false);
            // The home stands at x = 5, so this puts the walker at world x = 6, the position that
            // must survive the detaching.
            go.transform.localPosition = new Vector3(1f, 0f, 0f);
            agent = go.AddComponent<NavigationAgent>();
            agent.speed = 2f;
            return go.AddComponent<AgentBehaviour>();
        }

        /// <summary>
        /// Compares by distance with a small tolerance, for positions built up from speed times
        /// frame time, where exact float equality could fail.
        /// </summary>
        static void Near(Vector3 expected, Vector3 actual) =>
            Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

        [Fact]
        public void Agent_FirstFrame_LeavesItsParentWithoutMoving()
        {
            var walker = Walker(out var agent);
            // Creating the components does not detach the walker; that waits for the first frame.
            Assert.Same(m_home, walker.transform.parent);
            Assert.Same(agent, walker.Agent());

            Host.Step();

            Assert.True(walker.transform.parent == null);
            Assert.Equal(new Vector3(6f, 0f, 0f), walker.transform.position);
            Assert.Equal(new Vector3(6f, 0f, 0f), walker.GetPosition());
            Assert.True(walker.Is());
        }

        [Fact]
        public void AgentOn_DisabledWithTheAgentOn_JumpsToTheFormerParentAndThenWalks()
        {
            var walker = Walker(out var agent);
            Host.Step();
            // With nowhere to go the first frame counts as arrived: the component is off, the agent on.
            Assert.False(walker.enabled);
            // Both objects are moved so that the jump can be told apart from standing still, and
            // so that it must use the home's current position (z = 1) rather than the one it had
            // when the walker left.
            walker.transform.position = new Vector3(-20f, 0f, 0f);
            m_home.position = new Vector3(5f, 0f, 1f);

            walker.ON(new Vector3(5f, 0f, 11f));

            Assert.True(walker.enabled);
            Assert.Equal(new Vector3(5f, 0f, 11f), agent.destination);
            // The jump happens inside ON, before a frame has run.
            Assert.Equal(new Vector3(5f, 0f, 1f), walker.transform.position);
            Host.Step(0.25f);
            // At 2 units a second, 0.25 seconds cover 0.5 units, from z = 1 to z = 1.5.
            Near(new Vector3(5f, 0f, 1.5f), walker.transform.position);
            Assert.True(walker.transform.parent == null);
        }

        [Fact]
        public void Agent_Walk_ReportsTheArrivalOnceAndSwitchesItselfOffWithTheAgentStillOn()
        {
            var walker = Walker(out var agent);
            Host.Step();
            int arrivals = 0;
            walker.OnArrive = () => arrivals++;

            walker.ON(new Vector3(5f, 0f, 2f));
            int frames = 0;
            // The limit of 200 frames keeps a walk that never arrives from hanging the run; the
            // check of enabled below then fails. The walk itself is short: 2 units at 0.5 a frame.
            while (walker.enabled && frames < 200) { Host.Step(0.25f); frames++; }

            Assert.Equal(1, arrivals);
            Assert.False(walker.enabled);
            Assert.True(walker.Is());
            Assert.Equal(new Vector3(5f, 0f, 2f), walker.transform.position);
            // The walker now stands on its destination, so a repeated arrival check would raise
            // the count here.
            Host.Steps(20);
            Assert.Equal(1, arrivals);
        }

        // The navigation agent is held still, so the object stays exactly this far from its destination.
        [Theory]
        [InlineData(0.01f, false)]
        [InlineData(0.0099f, true)]
        [InlineData(0f, true)]
        [InlineData(0.5f, false)]
        public void Agent_DistanceToTheDestination_CountsAsArrivedOnlyBelowOneHundredth(float distance, bool arrives)
        {
            var go = new GameObject("Walker");
            var agent = go.AddComponent<NavigationAgent>();
            var walker = go.AddComponent<AgentBehaviour>();
            // The first frame counts as an arrival, so it has to pass before the callback is
            // attached and counting starts.
            Host.Step();
            int arrivals = 0;
            walker.OnArrive = () => arrivals++;
            walker.ON(Vector3.zero);
            // ON must come first, since it is ignored while the navigation agent is off.
            agent.enabled = false;
            // The destination is the origin, so x is the whole distance. The rows show a strict
            // limit: 0.0099 arrives, 0.01 does not.
            go.transform.position = new Vector3(distance, 0f, 0f);

            Host.Steps(5);

            Assert.Equal(arrives ? 1 : 0, arrivals);
            Assert.Equal(!arrives, walker.enabled);
        }

        [Fact]
        public void AgentInactive_ThenOn_IsIgnoredUntilActiveSwitchesTheAgentOn()
        {
            var walker = Walker(out var agent);
            Host.Step();
            walker.ON(new Vector3(5f, 0f, 50f));
            // Moves the walker half a unit away from its home, so that the return made by Active
            // below is visible.
            Host.Step(0.25f);

            walker.Inactive();
            Assert.False(walker.Is());
            Assert.False(agent.enabled);
            Assert.False(walker.enabled);
            walker.ON(new Vector3(-5f, 0f, 0f));
            Assert.False(walker.enabled);
            // The ignored call leaves the earlier destination (z = 50) in place as well as the
            // switch.
            Assert.Equal(new Vector3(5f, 0f, 50f), agent.destination);
            Vector3 stopped = walker.transform.position;
            Host.Steps(5);
            Assert.Equal(stopped, walker.transform.position);

            walker.Active();
            Assert.True(walker.Is());
            Assert.True(walker.enabled);
            Assert.Equal(new Vector3(5f, 0f, 0f), walker.transform.position);
            walker.ON(new Vector3(-5f, 0f, 0f));
            Assert.Equal(new Vector3(-5f, 0f, 0f), agent.destination);
        }

        [Fact]
        public void AgentFuncActive_OnALiveComponent_SwitchesOn_AndOnADestroyedOneDoesNothing()
        {
            var walker = Walker(out var agent);
            Host.Step();
            walker.Inactive();
            walker.funcActive(null, null);
            Assert.True(walker.Is());
            Assert.True(walker.enabled);

            // Both switches are off before the object is destroyed, so a late call that still
            // acted would show as a switch turned on.
            walker.Inactive();
            Object.Destroy(walker.gameObject);
            Host.Step();

            walker.funcActive(null, null);
            Assert.False(walker.enabled);
            Assert.False(agent.enabled);
        }

        [Fact]
        public void AgentSpeed_SetsTheAgentsSpeed()
        {
            var walker = Walker(out var agent);
            walker.Speed(7.5f);
            Assert.Equal(7.5f, agent.speed);
        }

        [Fact]
        public void Agent_FormerParentDestroyed_StaysWhereItIsWhenSwitchedOn()
        {
            var walker = Walker(out _);
            // This frame detaches the walker. Without it the walker would still be a child of the
            // home and be destroyed with it.
            Host.Step();
            Object.Destroy(m_home.gameObject);
            Host.Step();
            // Differs from the home's place (5, 0, 0) and from where the walker was left (6, 0,
            // 0), so a jump to either would show.
            walker.transform.position = new Vector3(3f, 0f, 3f);

            walker.Active();

            Assert.Equal(new Vector3(3f, 0f, 3f), walker.transform.position);
        }
    }
}
