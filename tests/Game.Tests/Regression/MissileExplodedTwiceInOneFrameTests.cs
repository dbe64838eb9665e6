using Engine;
using Engine.Physics;
using Game.Stages.ShootingDriving;
using Game.Tests.Stages.ShootingDriving;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A missile is removed only at the end of the frame of its explosion: a second physics step or a further contact
    /// in that frame exploded it again (a second effect, a second push, a second hit). It explodes once.
    /// </summary>
    public class MissileExplodedTwiceInOneFrameTests : MissileTest
    {
        [Fact]
        public void TwoPhysicsStepsInOneFrame_OneExplosion_OnePush()
        {
            CountingTarget target = null!;
            OpenWorld(() =>
            {
                target = Target("Target", new Vector3(1f, 0f, 0f));
                Missile(Vector3.zero, Vector3.zero, 1f);
            });
            Host.Step(Time.fixedDeltaTime * 2f);
            Assert.Equal(1, Explosions());
            Assert.Equal(1, target.hits);
            // One step of 200 on 1 kg: 4 units per second; a second push would make it 8.
            Assert.Equal(4f, target.GetComponent<Rigidbody>().velocity.magnitude, 1);
        }

        [Fact]
        public void AContactAfterTheExplosion_DoesNothing()
        {
            MissileBehaviour missile = null!;
            OpenWorld(() => missile = Missile(Vector3.zero, new Vector3(0f, 0f, 5f), 1f));
            missile.OnCollisionEnter(new Collision());
            missile.OnCollisionEnter(new Collision());
            Assert.Equal(1, Explosions());
        }
    }
}
