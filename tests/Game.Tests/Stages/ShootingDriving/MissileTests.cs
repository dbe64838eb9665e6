/*
 * Drives a single missile through a bare world and checks its flight, the place of its explosion
 * and the blast's effect on targets. Each test creates its objects inside the build callback of
 * OpenWorld, which fills the captured locals, so those locals are null until that call returns.
 * Host then advances the physics, and the results are read from the effect pool, the targets' hit
 * counters and their transforms. Several tests start the missile on its own target, which makes
 * the very first step the blast.
 */
using Engine;
using Engine.Physics;
using Game.Characters;
using Game.Stages.ShootingDriving;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>The missile: its straight flight per physics step, where it explodes, and whom the blast strikes.</summary>
    public class MissileTests : MissileTest
    {
        /// <summary>
        /// Speed 1 over a step of 0.02 s moves the missile 0.02, so a target at 0.06 takes three
        /// steps. On the third the remaining distance equals the step, and that must already count
        /// as arrival; a strict comparison would delay the explosion by a step.
        /// </summary>
        [Fact]
        public void Flight_AtSpeed1_Covers002PerStep_AndExplodesOnTheStepWhoseDistanceEqualsTheStep()
        {
            MissileBehaviour missile = null!;
            OpenWorld(() => missile = Missile(Vector3.zero, new Vector3(0f, 0f, 0.06f), 1f));
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(0.02f, missile.GetPosition().z, 5);
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(0.04f, missile.GetPosition().z, 5);
            Assert.Equal(0, Explosions());
            // 0.02 left: this step places it on the target and explodes there.
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(1, Explosions());
            Assert.Equal(new Vector3(0f, 0f, 0.06f), ExplosionAt());
            // The local still holds its reference, so this passes only because the engine's ==
            // reports a destroyed object as null.
            Assert.True(missile == null);
        }

        /// <summary>
        /// The missile flies along +x while yawed 30 degrees, so its course comes from the target
        /// point and not from its facing. The yaw is set after the launch, so the test covers what
        /// the steps do to it. Three steps cover 0.06 of 3 units, leaving the missile alive to be
        /// read.
        /// </summary>
        [Fact]
        public void Flight_DoesNotTurnTheMissile()
        {
            MissileBehaviour missile = null!;
            OpenWorld(() =>
            {
                missile = Missile(Vector3.zero, new Vector3(3f, 0f, 0f), 1f);
                missile.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
            });
            Host.Steps(3);
            Assert.True(missile.GetPosition().x > 0f);
            Assert.Equal(30f, missile.transform.eulerAngles.y, 3);
        }

        /// <summary>
        /// With zero distance there is no direction to fly in; the missile must still explode, and
        /// exactly where it stands.
        /// </summary>
        [Fact]
        public void ATargetOnItsOwnPosition_ExplodesInTheFirstStepThere()
        {
            OpenWorld(() => Missile(new Vector3(1f, 2f, 3f), new Vector3(1f, 2f, 3f), 8f));
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(1, Explosions());
            Assert.Equal(new Vector3(1f, 2f, 3f), ExplosionAt());
        }

        /// <summary>
        /// The wall has no rigid body, so the missile needs its simulated one to collide. The
        /// position is what proves the contact: a missile that passed through would also explode,
        /// but at z 10.
        /// </summary>
        [Fact]
        public void AContact_ExplodesAtTheFirstContactPoint()
        {
            OpenWorld(() =>
            {
                var wall = new GameObject("Wall");
                wall.transform.position = new Vector3(0f, 0f, 3f);
                wall.AddComponent<BoxCollider>().size = new Vector3(4f, 4f, 1f);
                Missile(Vector3.zero, new Vector3(0f, 0f, 10f), 8f, body: true);
            });
            Host.RunUntil(() => Explosions() > 0, 120, "the missile's explosion");
            Vector3 at = ExplosionAt();
            // On the wall's near face (z 2.5), not at the target behind it.
            Assert.True(at.z > 2.3f && at.z < 2.6f, "explosion at " + at);
        }

        /// <summary>
        /// The collision is handed over directly and is empty, which forces the fallback to the
        /// missile's own position. The target lies 7 units further on, so an explosion there could
        /// not be mistaken for it.
        /// </summary>
        [Fact]
        public void AContactWithoutPoints_ExplodesAtTheMissilesOwnPosition()
        {
            MissileBehaviour missile = null!;
            OpenWorld(() => missile = Missile(new Vector3(0f, 1f, 2f), new Vector3(0f, 1f, 9f), 1f));
            missile.OnCollisionEnter(new Collision());
            Assert.Equal(1, Explosions());
            Assert.Equal(new Vector3(0f, 1f, 2f), ExplosionAt());
        }

        /// <summary>
        /// Distances from the blast at the origin; the limit itself counts as struck, so 2 is hit
        /// and 2.0001 is not.
        /// </summary>
        public static TheoryData<float, bool> Reach => new()
        {
            { 0f, true },
            { 1.5f, true },
            { 2f, true },
            { 2.0001f, false },
            { 3f, false },
        };

        [Theory]
        [MemberData(nameof(Reach))]
        public void TheBlast_StrikesLivingTargetsWithin2Units(float distance, bool struck)
        {
            CountingTarget target = null!;
            OpenWorld(() =>
            {
                target = Target("Target", new Vector3(distance, 0f, 0f));
                Missile(Vector3.zero, Vector3.zero, 1f);
            });
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(struck ? 1 : 0, target.hits);
            // One hit is enough to end a target's life, so being alive is the exact opposite of
            // being struck.
            Assert.Equal(!struck, target.IsLife(false));
        }

        /// <summary>
        /// Both bystanders stand about 0.71 from the blast, well within its reach of 2, so only the
        /// rules about whom it may strike can spare them. The unchanged rotation shows that the
        /// player is not even turned.
        /// </summary>
        [Fact]
        public void TheBlast_NeverStrikesThePlayerOrADeadTarget()
        {
            CountingTarget dead = null!;
            PlayerBehaviour player = null!;
            OpenWorld(() =>
            {
                dead = Target("Dead", new Vector3(0.5f, 0f, 0f));
                var go = new GameObject("Player");
                go.transform.position = new Vector3(-0.5f, 0f, 0f);
                player = go.AddComponent<PlayerBehaviour>();
                Missile(new Vector3(0f, 0f, 0.5f), new Vector3(0f, 0f, 0.5f), 1f);
            });
            // This must come before the step that explodes the missile; the count of 1 it leaves
            // is the baseline that the blast may not raise.
            dead.Hit();
            Assert.Equal(1, dead.hits);
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(1, Explosions());
            Assert.Equal(1, dead.hits);
            Assert.True(player.IsLife(false));
            Assert.Equal(Quaternion.identity, player.transform.rotation);
        }

        /// <summary>
        /// The target is about 1.58 from the blast, in reach. Its forward must be exactly -x; if
        /// the height difference of 0.5 were kept, forward would tilt down to about (-0.95, -0.32,
        /// 0).
        /// </summary>
        [Fact]
        public void AStruckTarget_TurnsTowardTheMissile_AndIsPushedBy200AlongItsNewBackward()
        {
            CountingTarget target = null!;
            OpenWorld(() =>
            {
                // Above the blast: the turn is about the vertical only.
                target = Target("Target", new Vector3(1.5f, 0.5f, 0f));
                Missile(Vector3.zero, Vector3.zero, 1f);
            });
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(1, target.hits);
            Vector3 forward = target.transform.forward;
            Assert.True(Vector3.Distance(new Vector3(-1f, 0f, 0f), forward) < 1e-4f, "forward " + forward);
            // 200 on 1 kg for one step of 0.02 s: 4 units per second, away from the missile.
            Vector3 v = target.GetComponent<Rigidbody>().velocity;
            Assert.Equal(4f, v.x, 1);
            Assert.Equal(0f, v.z, 2);
        }

        [Fact]
        public void AStruckTargetWithoutABody_IsHitAndTurned_NotPushed()
        {
            CountingTarget target = null!;
            OpenWorld(() =>
            {
                target = Target("Target", new Vector3(0f, 0f, 1f), body: false);
                Missile(Vector3.zero, Vector3.zero, 1f);
            });
            Vector3 before = target.GetPosition();
            Host.Step(Time.fixedDeltaTime);
            Assert.Equal(1, target.hits);
            Assert.True(Vector3.Distance(Vector3.back, target.transform.forward) < 1e-4f);
            // Further steps give any push time to show as movement.
            Host.Steps(5);
            Assert.Equal(before, target.GetPosition());
        }
    }
}
