using Engine;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// An agent behaviour on an object without a navigation agent failed on `ON`, `Inactive`, `Speed` and `Is`,
    /// which all reached for the missing agent. `ON` and `Speed` must do nothing, `Inactive` only switch the
    /// component off, `Is` answer false.
    /// </summary>
    public class AgentWithoutNavigationAgentTests : GameTest
    {
        public AgentWithoutNavigationAgentTests() : base(GameWorld.Bare) { }

        [Fact]
        public void AgentBehaviour_WithoutAnAgent_OperationsAreHarmless()
        {
            var go = new GameObject("Walker");
            go.transform.position = new Vector3(1f, 2f, 3f);
            var walker = go.AddComponent<AgentBehaviour>();
            int arrivals = 0;
            walker.OnArrive = () => arrivals++;
            Host.Steps(3);

            Assert.True(walker.Agent() == null);
            Assert.False(walker.Is());
            Assert.True(walker.enabled);
            Assert.Equal(0, arrivals);

            walker.Speed(4f);
            walker.Inactive();
            Assert.False(walker.enabled);
            walker.ON(new Vector3(9f, 0f, 0f));
            Assert.False(walker.enabled);
            walker.Active();
            Assert.True(walker.enabled);
            Host.Steps(3);

            Assert.Equal(new Vector3(1f, 2f, 3f), go.transform.position);
            Assert.Equal(0, arrivals);
            Assert.False(walker.Is());
        }
    }
}
