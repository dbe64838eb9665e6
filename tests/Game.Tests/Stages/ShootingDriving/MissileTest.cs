using Content.Stages;
using Engine;
using Engine.Physics;
using Game.Characters;
using Game.Core;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>A play world with the missile stages' effects, and missiles and targets made from bare objects.</summary>
    public abstract class MissileTest : GameTest
    {
        protected MissileTest() : base(GameWorld.Bare) { }

        /// <summary>A target that counts the hits it is asked to take.</summary>
        public class CountingTarget : TargetBehaviour
        {
            public int hits;

            public override bool Hit()
            {
                hits++;
                return base.Hit();
            }
        }

        protected void OpenWorld(System.Action build)
        {
            Open(GameWorld.Play(app =>
            {
                MissileStageArt.Register();
                build();
            }));
        }

        /// <summary>
        /// A missile at <paramref name="at"/> flying at <paramref name="target"/>; with a body it has a ball collider and
        /// a simulated body without gravity, as the stage's template has (a kinematic one meets no static cover).
        /// </summary>
        protected static MissileBehaviour Missile(Vector3 at, Vector3 target, float speed, bool body = false)
        {
            var go = new GameObject("Missile");
            go.transform.position = at;
            if (body)
            {
                go.AddComponent<SphereCollider>().radius = 0.1f;
                var rb = go.AddComponent<Rigidbody>();
                rb.isKinematic = false;
                rb.useGravity = false;
            }
            var missile = go.AddComponent<MissileBehaviour>();
            missile.fSpeed = speed;
            missile.ON(target);
            return missile;
        }

        /// <summary>A standing target at <paramref name="at"/> facing +z; with a body it can be pushed (1 kg, no gravity).</summary>
        protected static CountingTarget Target(string name, Vector3 at, bool body = true)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            if (body)
            {
                var rb = go.AddComponent<Rigidbody>();
                rb.useGravity = false;
                rb.mass = 1f;
            }
            return go.AddComponent<CountingTarget>();
        }

        /// <summary>The explosion effects played so far.</summary>
        protected static int Explosions()
        {
            int n = 0;
            foreach (var e in CEffectPool.Effects)
                if (e != null && e.name.StartsWith("Explosion", System.StringComparison.Ordinal)) n++;
            return n;
        }

        protected static Vector3 ExplosionAt()
        {
            foreach (var e in CEffectPool.Effects)
                if (e != null && e.name.StartsWith("Explosion", System.StringComparison.Ordinal)) return e.transform.position;
            throw new System.InvalidOperationException("no explosion was played");
        }
    }
}
