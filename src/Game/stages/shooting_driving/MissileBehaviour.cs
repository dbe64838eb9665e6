using Engine.Physics;
using Game.Behaviours;
using Game.Characters;
using Game.Core;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// The launcher's missile: flies straight at its target point once per physics step and explodes there or on
    /// the first thing it touches. The blast turns, hits and pushes away every living target but the player within
    /// 2 units. It explodes once: a later step or contact before its removal at the end of the frame does nothing.
    /// </summary>
    public class MissileBehaviour : TransformBehaviour
    {
        public const string ExplosionPath = "Effects/Explosion";
        public const float BlastRadius = 2f;
        public const float PushForce = 200f;
        const float Least = 1e-5f;

        public Vector3 vTarget;
        public float fSpeed = 1f;

        [System.NonSerialized] bool m_exploded;

        public void ON(Vector3 target) => vTarget = target;

        public Vector3 GetPosition() => Transform().position;

        public override void FixedUpdate()
        {
            if (m_exploded) return;
            Transform self = Transform();
            Vector3 d = vTarget - self.position;
            float r = d.magnitude;
            float step = Time.fixedDeltaTime * fSpeed;
            if (r > step)
            {
                Vector3 direction = r > Least ? d / r : Vector3.zero;
                self.position = self.position + direction * step;
                return;
            }
            self.position = vTarget;
            Explode(self.position);
        }

        public override void OnCollisionEnter(Collision collision)
        {
            if (m_exploded) return;
            if (collision != null && collision.contactCount > 0) Explode(collision.GetContact(0).point);
            else Explode(GetPosition());
        }

        /// <summary>The blast at <paramref name="point"/>; the missile's object goes at the end of the frame.</summary>
        protected void Explode(Vector3 point)
        {
            if (m_exploded) return;
            m_exploded = true;
            CEffectPool.ON(point, ExplosionPath);
            CUtility.Destroy(gameObject);

            Vector3 missile = GetPosition();
            var player = PlayerBehaviour.instance;
            foreach (var target in TargetBehaviourBase.GetTargets().ToArray())
            {
                if (target == null) continue;
                if (player != null && ReferenceEquals(target, player)) continue;
                if (!target.IsLife(false)) continue;
                if (Vector3.Distance(target.GetPosition(), point) > BlastRadius) continue;
                Transform t = target.Transform();
                t.LookAt(new Vector3(missile.x, t.position.y, missile.z), Vector3.up);
                target.Hit();
                Vector3 push = -PushForce * t.forward;
                foreach (var body in target.GetComponentsInChildren<Rigidbody>(false))
                    if (body != null) body.AddForce(push);
            }
        }
    }
}
