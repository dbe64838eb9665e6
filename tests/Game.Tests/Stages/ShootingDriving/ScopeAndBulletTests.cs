using Engine;
using Game.Core;
using Game.Stages.ShootingDriving;
using Xunit;

namespace Game.Tests.Sniper
{
    public class SniperPartsTests
    {
        [Fact]
        public void ScopeGet_InactiveNeverShown_FindsItAndSinceIsZero()
        {
            using var world = new SniperWorld(() =>
            {
                var scope = new GameObject("Scope");
                scope.AddComponent<SniperScopeBehaviour>();
                scope.SetActive(false);
            });
            world.Host.Steps(3);

            var found = SniperScopeBehaviour.Get();
            Assert.True(found != null);
            Assert.False(found.Is());
            Assert.Equal(0f, found.Since());

            found.ON();
            Assert.True(found.Is());
            float first = found.Since();
            world.Host.Steps(10);
            found.ON();
            Assert.True(found.Since() > first);
            found.OFF();
            found.OFF();
            Assert.False(found.Is());
        }

        [Fact]
        public void RecoilKick_RunsItsTime_EndsExactlyWhereItStarted()
        {
            ScopeShootingAction kick = null;
            using var world = new SniperWorld(() =>
            {
                var go = new GameObject("Camera");
                go.transform.localRotation = Quaternion.Euler(10f, 30f, 0f);
                kick = go.AddComponent<ScopeShootingAction>();
            });
            world.Host.Steps(2);
            Assert.False(kick.enabled);
            Quaternion start = kick.transform.localRotation;

            kick.ON();
            world.Host.Steps(5);
            Assert.True(Quaternion.Angle(start, kick.transform.localRotation) > 0.5f);
            // 0.35 s at 60 frames a second, and a frame to spare.
            world.Host.Steps(17);
            Assert.False(kick.enabled);
            Assert.Equal(start, kick.transform.localRotation);
        }

        [Fact]
        public void RecoilKick_RestartedMidKick_ComesToRestAtThePartlyTippedRotation()
        {
            ScopeShootingAction kick = null;
            using var world = new SniperWorld(() => kick = new GameObject("Camera").AddComponent<ScopeShootingAction>());
            world.Host.Steps(2);
            kick.ON();
            world.Host.Steps(6);
            Quaternion tipped = kick.transform.localRotation;
            kick.ON();
            world.Host.Steps(30);
            Assert.Equal(tipped, kick.transform.localRotation);
        }

        [Fact]
        public void Bullet_ForwardAlongZ_Moves16UnitsIn16Milliseconds()
        {
            BulletBehaviour bullet = null;
            using var world = new SniperWorld(() => bullet = new GameObject("Bullet").AddComponent<BulletBehaviour>(), 0.016f);
            world.Host.Steps(2);
            float z = bullet.transform.position.z;
            world.Host.Step();
            Assert.Equal(16f, bullet.transform.position.z - z, 3);
        }
    }
}
