/*
 * Covers what being a target, a host and the player means for the shared lists and lookups.
 * Objects added inside OpenPlay have had their first frame when it returns, while hosts added
 * later need a Host.Step before they are listed. Each Destroy is also followed by a step before
 * the lists are read. The stage case uses two counting subclasses to see which calls arrive.
 */
using Engine;
using Game.Characters;
using Game.Core;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>The chain from the figure to the player: what each layer adds that the rest of the game relies on.</summary>
    public class CharacterChainTests : CharacterTest
    {
        [Fact]
        public void Player_IsATargetAndAHost_GetLifesLeavesItOut()
        {
            PlayerBehaviour player = null;
            OpenPlay(() =>
            {
                new GameObject("Rival").AddComponent<HostBehaviour>();
                player = new GameObject("Player").AddComponent<PlayerBehaviour>();
            });
            Assert.IsAssignableFrom<CharacterBehaviour>(player);
            Assert.IsAssignableFrom<HumanoidBehaviour>(player);
            Assert.Contains(player, TargetBehaviourBase.GetTargets());
            Assert.Same(player, PlayerBehaviour.Get());
            // Both the rival and the player are targets, but only the rival is counted.
            Assert.Equal(1, TargetBehaviourBase.GetLifes());
        }

        [Fact]
        public void IsPlayer_HoldsOnlyForTheLiveInstance()
        {
            PlayerBehaviour first = null;
            HostBehaviour rival = null;
            OpenPlay(() =>
            {
                rival = new GameObject("Rival").AddComponent<HostBehaviour>();
                first = new GameObject("Player").AddComponent<PlayerBehaviour>();
            });
            Assert.True(first.IsPlayer());
            Assert.False(rival.IsPlayer());

            // A new player takes over as soon as its component is added, before any frame has run.
            var second = new GameObject("Player2").AddComponent<PlayerBehaviour>();
            Assert.True(second.IsPlayer());
            Assert.False(first.IsPlayer());

            Object.Destroy(second.gameObject);
            Host.Step();
            // Destroying the second player leaves no player at all: the first still exists but is
            // not put back in its place.
            Assert.Null(PlayerBehaviour.Get());
            Assert.False(first.IsPlayer());
        }

        [Fact]
        public void Hosts_JoinOnTheirFirstFrameInOrder_LeaveWhenDestroyed_PlayerIncluded()
        {
            HostBehaviour a = null;
            OpenPlay(() => a = new GameObject("A").AddComponent<HostBehaviour>());
            Assert.Equal(new[] { a }, HostBehaviour.GetHosts());

            var player = new GameObject("Player").AddComponent<PlayerBehaviour>();
            var b = new GameObject("B").AddComponent<HostBehaviour>();
            // The list is unchanged here because both newcomers still wait for their first frame.
            // After it they follow in the order they were created.
            Assert.Equal(new[] { a }, HostBehaviour.GetHosts());
            Host.Step();
            Assert.Equal(new HostBehaviour[] { a, player, b }, HostBehaviour.GetHosts());

            Object.Destroy(player.gameObject);
            Host.Step();
            Assert.Equal(new[] { a, b }, HostBehaviour.GetHosts());
            Assert.DoesNotContain((TargetBehaviour)player, TargetBehaviourBase.GetTargets());
        }

        sealed class CountingHost : HostBehaviour
        {
            public int starts;
            /// <summary>
            /// The base method is not called, so the call is counted and none of the host's own
            /// start work runs.
            /// </summary>
            public override void OnStart() => starts++;
        }

        sealed class CountingPlayer : PlayerBehaviour
        {
            public int clears;
            public override void OnClear() => clears++;
        }

        [Fact]
        public void Stage_StartRunsEveryHost_ClearRunsThePlayersClear()
        {
            StageBehaviour stage = null;
            CountingHost rival = null;
            CountingPlayer player = null;
            OpenPlay(() =>
            {
                stage = new GameObject("Stage").AddComponent<StageBehaviour>();
                rival = new GameObject("Rival").AddComponent<CountingHost>();
                player = new GameObject("Player").AddComponent<CountingPlayer>();
            });
            Assert.True(stage.OnStart());
            // Exactly one means that the opening frame made no such call and the stage made a
            // single one.
            Assert.Equal(1, rival.starts);
            stage.OnClear();
            Assert.Equal(1, player.clears);
        }
    }
}
