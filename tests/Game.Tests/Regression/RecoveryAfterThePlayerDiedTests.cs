using Engine;
using Engine.Physics;
using Game.Characters;
using Game.Core;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A player's recovery falls due two seconds after it fired. When the player died in the very frame the
    /// recovery came due, its object was still there for that frame, and the recovery stood the dead figure up
    /// and held its limbs: in that frame it now returns at once.
    /// </summary>
    public class RecoveryAfterThePlayerDiedTests : HostTest
    {
        [Fact]
        public void ARecoveryDueInTheFrameOfThePlayersDeath_DoesNothing()
        {
            PlayerBehaviour player = null;
            OpenHosts(() =>
            {
                var floor = new GameObject("Floor");
                floor.transform.position = new Vector3(0f, -0.2f, 0f);
                floor.AddComponent<BoxCollider>().size = new Vector3(20f, 1f, 20f);
                var root = new GameObject("Player");
                root.transform.position = new Vector3(0f, 0.3f, 0f);
                var limb = new GameObject("Limb");
                limb.transform.SetParent(root.transform, false);
                limb.AddComponent<Rigidbody>().useGravity = false;
                player = root.AddComponent<PlayerBehaviour>();
                Bare<HostBehaviour>("Rival", new Vector3(2f, 0f, 6f));
            });
            m_stage.OnStart();
            player.OnRelease(Vector2.zero);
            Host.RunUntil(() => Queue.Messages.Exists(r => r.CallBack.Method.Name == "OnRecover" && r.delay <= 0f), 300, "the recovery falling due");

            player.Hit();
            Host.Step();

            Assert.True(player == null);
            Assert.Equal(0.3f, player.transform.position.y, 4);
            Assert.False(player.m_rigidbodies[0].isKinematic);
            Assert.True(m_stage.IsFailed());
            Assert.False(m_stage.IsClear());
        }
    }
}
