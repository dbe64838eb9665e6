using Engine.Physics;
using Game.Behaviours;
using Game.Core;
using Game.Screens;
using Game.Stages.ShootingDriving;

namespace Game.Characters
{
    /// <summary>
    /// The live player: it turns away from the aiming stick, fires its launcher with a recoil that throws its
    /// figure backwards, stands up again two seconds later when it landed, and fails the stage by dying.
    /// </summary>
    public class PlayerBehaviour : PlayerBehaviourBase
    {
        public const string ReadyParameter = "Ready";
        public const float RecoilForce = -500f;
        public const float LeastStick = 0.35f;
        public const float RecoverDelay = 2f;
        public const float FailDelay = 1f;
        public const float ClearDelay = 2f;

        public static PlayerBehaviour instance;

        [System.NonSerialized] protected internal LuancherBehaviour m_launcher;
        public float fRotation = 1f;

        public static PlayerBehaviour Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
            m_launcher = GetComponentInChildren<LuancherBehaviour>(false);
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
            base.OnDestroy();
        }

        /// <summary>The host's death, then the stage fails one second later and the danger warning goes.</summary>
        protected override void OnDeath()
        {
            base.OnDeath();
            var stage = StageBehaviour.instance;
            if (stage != null) stage.Failed(FailDelay);
            ViewDanger.OFF();
        }

        /// <summary>2 while the player lives with life points left, 0 after.</summary>
        public override int GetScore() => IsLife(true) ? 2 : 0;

        public override void OnDanger() { }

        public override void OnBounce()
        {
            base.OnBounce();
            ViewDanger.OFF();
        }

        /// <summary>The player starts to aim.</summary>
        public void OnPush()
        {
            var animator = Animator();
            if (animator != null) animator.Bool(ReadyParameter, true);
        }

        /// <summary>
        /// One aiming step: the player turns by a share of frame time × <see cref="fRotation"/> towards facing away
        /// from the stick (x along world x, y along world z); while held the launcher shows its guideline.
        /// </summary>
        public void OnStick(Vector2 stick, bool held)
        {
            Transform self = Transform();
            Quaternion r0 = self.localRotation;
            self.LookAt(GetPosition() - new Vector3(stick.x, 0f, stick.y), Vector3.up);
            Quaternion r1 = self.localRotation;
            self.localRotation = Quaternion.Lerp(r0, r1, Time.deltaTime * fRotation);
            if (held && m_launcher != null) m_launcher.Guideline(true, stick.magnitude);
        }

        /// <summary>
        /// Fires with the final stick: the animation lets go, the launcher fires, the own body is pushed backwards
        /// once per limb body and the limbs fall free; the recovery comes two seconds later.
        /// </summary>
        public void OnRelease(Vector2 stick)
        {
            var animator = Animator();
            if (animator != null)
            {
                animator.Bool(ReadyParameter, false);
                animator.Inactive();
            }
            if (m_launcher != null) m_launcher.Fire();

            float f = System.MathF.Max(stick.magnitude, LeastStick) * RecoilForce;
            Rigidbody body = Body();
            foreach (Rigidbody limb in m_rigidbodies)
            {
                if (body != null) body.AddForce(f * Transform().forward);
                if (limb != null) limb.isKinematic = false;
            }
            CMessage.ON(OnRecover, null, null, RecoverDelay, 0);
        }

        /// <summary>True when no recovery of this player waits in the queue.</summary>
        public bool IsReady() => !CMessage.Is(OnRecover, null, null);

        void OnRecover(object wParam, object lParam)
        {
            // The player may have died meanwhile: its object goes at the end of that frame, and nothing may act on it.
            if (!isLife) return;
            if (!IsGrounded()) return;
            Transform self = Transform();
            Vector3 p = self.position;
            self.position = new Vector3(p.x, 0f, p.z);
            var animator = Animator();
            if (animator != null) animator.Active();
            foreach (Rigidbody limb in m_rigidbodies)
                if (limb != null) limb.isKinematic = true;
            if (TargetBehaviourBase.GetLifes() <= 0)
            {
                var stage = StageBehaviour.instance;
                if (stage != null) stage.Clear(ClearDelay);
            }
        }

        internal static new void ResetStatics() => instance = null;
    }
}
