/*
 * Checks three small behaviours without a full stage: the scope's shown state and timer, the
 * recoil kick that tips a view and brings it back, and the bullet's flight. Each test opens a play
 * scene holding only the object under test and steps the host a few times so that it has started.
 * It then compares readings taken before and after a known number of frames. The step counts
 * matter, since they stand for elapsed time.
 */
using Engine;
using Game.Core;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>The sniper scope, the recoil kick of a shot and the bullet, each alone in a play scene.</summary>
    public class ScopeAndBulletTests : GameTest
    {
        public ScopeAndBulletTests() : base(GameWorld.Bare) { }

        [Fact]
        public void ScopeGet_InactiveNeverShown_FindsItAndSinceIsZero()
        {
            Open(GameWorld.Play(_ =>
            {
                var scope = new GameObject("Scope");
                scope.AddComponent<SniperScopeBehaviour>();
                // Hidden before the first frame runs, so Get has to find a scope whose object is
                // inactive.
                scope.SetActive(false);
            }));
            Host.Steps(3);

            var found = SniperScopeBehaviour.Get();
            Assert.True(found != null);
            Assert.False(found.Is());
            Assert.Equal(0f, found.Since());

            found.ON();
            Assert.True(found.Is());
            float first = found.Since();
            Host.Steps(10);
            // A second ON while the scope is up must not restart its clock: a restart would bring
            // Since back to the value read in first.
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
            Open(GameWorld.Play(_ =>
            {
                var go = new GameObject("Camera");
                // The start is tilted on purpose: a kick that ended at the identity rotation
                // instead of its own start would fail the last check.
                go.transform.localRotation = Quaternion.Euler(10f, 30f, 0f);
                kick = go.AddComponent<ScopeShootingAction>();
            }));
            Host.Steps(2);
            Assert.False(kick.enabled);
            Quaternion start = kick.transform.localRotation;

            kick.ON();
            // These 5 steps and the 17 below make 22, one more than the 21 frames that 0.35 s
            // takes.
            Host.Steps(5);
            Assert.True(Quaternion.Angle(start, kick.transform.localRotation) > 0.5f);
            // 0.35 s at 60 frames a second, and a frame to spare.
            Host.Steps(17);
            Assert.False(kick.enabled);
            Assert.Equal(start, kick.transform.localRotation);
        }

        // A restart once took the tipped view as its rest and left it there: see Regression/RecoilDriftTests.
        [Fact]
        public void RecoilKick_RestartedMidKick_ComesToRestWhereTheFirstKickStarted()
        {
            ScopeShootingAction kick = null;
            Open(GameWorld.Play(_ => kick = new GameObject("Camera").AddComponent<ScopeShootingAction>()));
            Host.Steps(2);
            Quaternion start = kick.transform.localRotation;
            kick.ON();
            Host.Steps(6);
            Quaternion tipped = kick.transform.localRotation;
            kick.ON();
            Host.Step();
            // The second kick goes on from where the view is, without a jump back to rest.
            Assert.True(Quaternion.Angle(tipped, kick.transform.localRotation) < 0.2f);
            // With the single step above, this gives the second kick 31 frames, well past its end.
            Host.Steps(30);
            Assert.False(kick.enabled);
            Assert.Equal(start, kick.transform.localRotation);
        }

        [Fact]
        public void Bullet_ForwardAlongZ_Moves16UnitsIn16Milliseconds()
        {
            BulletBehaviour bullet = null;
            // A frame of 0.016 s makes one step the whole measured interval: 16 units in it means
            // 1000 units a second.
            Open(GameWorld.Play(_ => bullet = new GameObject("Bullet").AddComponent<BulletBehaviour>()) with { FrameSeconds = 0.016f });
            Host.Steps(2);
            float z = bullet.transform.position.z;
            Host.Step();
            Assert.Equal(16f, bullet.transform.position.z - z, 3);
        }
    }
}
