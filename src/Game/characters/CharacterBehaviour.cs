using Engine.Physics;
using Game.Core;

namespace Game.Characters
{
    /// <summary>
    /// A character: its limbs are held by the animation while it lives (kinematic, and for any but the player
    /// with their colliders off), and when it dies it falls as a grey ragdoll and the target counter drops by one.
    /// </summary>
    public class CharacterBehaviour : CharacterBehaviourBase
    {
        const float GroundReach = 2f;
        const float LeastGravity = 0.00001f;

        public float fSpeed = 1f;

        bool IsThePlayer()
        {
            PlayerBehaviour player = PlayerBehaviour.instance;
            return player != null && ReferenceEquals(player, this);
        }

        public override void OnCreate()
        {
            base.OnCreate();
            bool player = IsThePlayer();
            foreach (Rigidbody body in m_rigidbodies)
            {
                if (body == null) continue;
                body.isKinematic = true;
                if (player) continue;
                Collider first = body.GetComponent<Collider>();
                if (first != null) first.enabled = false;
            }
        }

        /// <summary>Ground under the character: a ray from one unit against gravity, two units along it, on the "Default" layer alone.</summary>
        protected internal bool IsGrounded()
        {
            Vector3 g = Physics.gravity;
            float length = g.magnitude;
            Vector3 u = length > LeastGravity ? g / length : Vector3.zero;
            return Physics.Raycast(GetPosition() - u, u, GroundReach, CUtility.LayerToMask(CLayerBase.Default));
        }

        void SetRagdoll(bool on)
        {
            // A figure without an animator still falls: only the switch of the animation is skipped.
            Game.Behaviours.AnimatorBehaviour animator = Animator();
            if (animator != null)
            {
                if (on) animator.Inactive();
                else animator.Active();
            }
            bool player = IsThePlayer();
            foreach (Rigidbody body in m_rigidbodies)
            {
                if (body == null) continue;
                body.isKinematic = !on;
                if (player) continue;
                Collider first = body.GetComponent<Collider>();
                if (first != null) first.enabled = on;
            }
        }

        protected override void OnDead()
        {
            base.OnDead();
            SetRagdoll(true);
        }

        protected override void OnDeath()
        {
            base.OnDeath();
            TargetCounterBehaviour counter = TargetCounterBehaviour.instance;
            if (counter != null) counter.Refresh();
            GrayOut();
        }
    }
}
