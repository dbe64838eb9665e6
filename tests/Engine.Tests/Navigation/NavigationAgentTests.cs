/*
 * Walks navigation agents through simulated frames and checks where they stand afterwards. Walker
 * builds an agent at a world position, the test gives it a destination, and Host.Step then
 * advances time and moves it, so positions are read only after a step. The tests also cover what
 * holds an agent still, what it reports when it has nowhere to go, and how unusable speeds and
 * destinations are turned down.
 */
using Engine.Navigation;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.Navigation
{
    /// <summary>The navigation agent stand-in: a straight walk to the destination at its speed, in scaled game time.</summary>
    public class NavigationAgentTests : CoreTest
    {
        static NavigationAgent Walker(Vector3 at, float speed, Transform? parent = null)
        {
            var go = new GameObject("Walker");
            // The parent is set before the position because SetParent with false keeps the local
            // values. In the other order, an agent put at x = 100 would land at 400 under a parent
            // at 100 with a scale of 3.
            if (parent != null) go.transform.SetParent(parent, false);
            go.transform.position = at;
            var agent = go.AddComponent<NavigationAgent>();
            agent.speed = speed;
            return agent;
        }

        /// <summary>
        /// Allows for rounding in positions reached partway. Tests that need an exact landing or no
        /// movement use Assert.Equal instead.
        /// </summary>
        static void Near(Vector3 expected, Vector3 actual) =>
            Assert.True((expected - actual).magnitude < 1e-4f, $"expected {expected}, got {actual}");

        [Fact]
        public void Agent_WithADestination_WalksAtItsSpeedAndLandsExactlyOnIt()
        {
            var agent = Walker(new Vector3(1f, 0f, 1f), 2f);
            agent.destination = new Vector3(4f, 0f, 5f);   // 5 units away

            // A quarter second at speed 2 covers 0.5 units along the direction (0.6, 0, 0.8),
            // leaving 4.5 of the 5.
            Host.Step(0.25f);
            Near(new Vector3(1.3f, 0f, 1.4f), agent.transform.position);
            Assert.Equal(4.5f, agent.remainingDistance, 4);
            for (int i = 0; i < 9; i++) Host.Step(0.25f);

            // Ten steps cover the 5 units. The comparison is exact, so the last step must place
            // the agent on the destination itself and not on a sum of rounded steps.
            Assert.Equal(4f, agent.transform.position.x);
            Assert.Equal(0f, agent.transform.position.y);
            Assert.Equal(5f, agent.transform.position.z);
            Assert.Equal(0f, agent.remainingDistance);
            // One more step after arrival must not push it past the point.
            Host.Step(0.25f);
            Assert.Equal(0f, Vector3.Distance(agent.transform.position, agent.destination));
        }

        [Fact]
        public void Agent_WithoutADestination_StandsAndReadsItsOwnPosition()
        {
            var agent = Walker(new Vector3(2f, 1f, 3f), 5f);
            Host.Steps(10);

            Assert.False(agent.hasDestination);
            Assert.Equal(new Vector3(2f, 1f, 3f), agent.transform.position);
            // With no destination set, the property reads as the agent's own position, so
            // hasDestination is the way to tell standing from having arrived.
            Assert.Equal(agent.transform.position, agent.destination);
            Assert.Equal(0f, agent.remainingDistance);
        }

        [Fact]
        public void Agent_SwitchedOffOrInactiveOrTimeStopped_StandsAndWalksOnWhenFree()
        {
            var agent = Walker(Vector3.zero, 1f);
            agent.destination = new Vector3(10f, 0f, 0f);
            // Switching the component off pauses the walk but keeps the destination, which is what
            // lets it go on later without being set again.
            agent.enabled = false;
            Host.Step(0.25f);
            Assert.Equal(Vector3.zero, agent.transform.position);
            Assert.True(agent.hasDestination);

            agent.enabled = true;
            agent.gameObject.SetActive(false);
            Host.Step(0.25f);
            Assert.Equal(Vector3.zero, agent.transform.position);

            agent.gameObject.SetActive(true);
            Time.timeScale = 0f;
            Host.Step(0.25f);
            Assert.Equal(Vector3.zero, agent.transform.position);

            Time.timeScale = 2f;
            Host.Step(0.25f);
            // Only the last step counts: 0.25 seconds at a time scale of 2 and speed 1 gives 0.5
            // units. Nothing is caught up for the three steps spent standing.
            Near(new Vector3(0.5f, 0f, 0f), agent.transform.position);
        }

        [Fact]
        public void Agent_UnderAMovedParent_WalksInWorldSpace()
        {
            var parent = new GameObject("Parent").transform;
            parent.position = new Vector3(100f, 0f, 0f);
            // The scale would show a walk done in local units: 0.25 local units would be 0.75 in
            // the world.
            parent.localScale = new Vector3(3f, 3f, 3f);
            var agent = Walker(new Vector3(100f, 0f, 0f), 1f, parent);
            agent.destination = new Vector3(100f, 0f, 2f);

            Host.Step(0.25f);
            Near(new Vector3(100f, 0f, 0.25f), agent.transform.position);
        }

        [Fact]
        public void AgentResetPath_ForgetsTheDestinationAndStands()
        {
            var agent = Walker(Vector3.zero, 1f);
            agent.destination = new Vector3(0f, 0f, 10f);
            Host.Step(0.25f);
            // The agent keeps the 0.25 units it has already walked; only the rest of the walk is
            // dropped.
            agent.ResetPath();
            Host.Step(0.25f);

            Assert.False(agent.hasDestination);
            Near(new Vector3(0f, 0f, 0.25f), agent.transform.position);
            Assert.Equal(agent.transform.position, agent.destination);
        }

        /// <summary>
        /// A refused speed reads back as 0, so the agent stops and does not go on at its former
        /// speed of 1. A refused destination behaves differently and leaves the earlier one in
        /// force.
        /// </summary>
        [Theory]
        [InlineData(-1f)]
        [InlineData(float.NaN)]
        [InlineData(float.PositiveInfinity)]
        public void AgentSpeed_NotADistancePerSecond_WarnsAndStands(float speed)
        {
            var agent = Walker(Vector3.zero, 1f);
            agent.destination = new Vector3(5f, 0f, 0f);

            agent.speed = speed;
            Host.Step(0.25f);

            Assert.Equal(0f, agent.speed);
            Assert.Equal(Vector3.zero, agent.transform.position);
            Assert.Single(Logs.At(LogLevel.Warning));
        }

        [Fact]
        public void AgentDestination_NotAFinitePoint_WarnsAndKeepsThePreviousOne()
        {
            var agent = Walker(Vector3.zero, 1f);
            agent.destination = new Vector3(5f, 0f, 0f);

            // One NaN component is enough to refuse the whole point.
            agent.destination = new Vector3(float.NaN, 0f, 0f);

            Assert.Equal(new Vector3(5f, 0f, 0f), agent.destination);
            Assert.Single(Logs.At(LogLevel.Warning));
        }

        [Fact]
        public void Agent_CopiedWithItsObject_KeepsItsSpeedButNotItsWalk()
        {
            var agent = Walker(Vector3.zero, 1.5f);
            agent.destination = new Vector3(5f, 0f, 0f);

            // The speed is a setting and goes with the copy, while the destination belongs to the
            // running walk, so the copy stands until it is given its own.
            var copy = Object.Instantiate(agent.gameObject).GetComponent<NavigationAgent>();

            Assert.Equal(1.5f, copy.speed);
            Assert.False(copy.hasDestination);
        }
    }
}
