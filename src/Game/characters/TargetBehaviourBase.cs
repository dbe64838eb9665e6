using System.Collections.Generic;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;

namespace Game.Characters
{
    /// <summary>
    /// Base of everything that can be shot or blown up. Keeps the game-wide list of targets, a life flag,
    /// the colliders switched off at death and the figure's animation driver.
    /// </summary>
    public class TargetBehaviourBase : TransformBehaviour
    {
        const float RemoveDelay = 5f;

        static readonly List<TargetBehaviour> targets = new List<TargetBehaviour>();

        protected AnimatorBehaviour m_animator;
        protected bool isLife = true;
        protected List<Collider> m_colliders = new List<Collider>();

        public override void OnCreate()
        {
            // Accessors may run this early; the engine's own call later must not register the target twice.
            if (m_transform != null) return;
            base.OnCreate();
            m_animator = GetComponentInChildren<AnimatorBehaviour>(true);
            if (m_animator == null)
            {
                Animator animator = GetComponentInChildren<Animator>(true);
                if (animator != null) m_animator = animator.gameObject.AddComponent<AnimatorBehaviour>();
            }
            m_colliders.AddRange(GetComponentsInChildren<Collider>(false));
            if (this is TargetBehaviour self) targets.Add(self);
        }

        public virtual void OnClear() { }

        public virtual Vector3 GetTargetPosition() => GetPosition();

        protected virtual void OnDead() { }

        public override void OnDestroy()
        {
            if (this is TargetBehaviour self) targets.Remove(self);
        }

        protected virtual void OnDeath()
        {
            CMessage.ON(CUtility.DestroyCallback, gameObject, null, RemoveDelay, 0);
            OnDead();
        }

        public virtual void OnStartup() { }

        public virtual bool IsLife(bool checkLife) => CUtility.IsActive(gameObject, true) && isLife;

        public virtual void Death()
        {
            if (!IsLife(false)) return;
            foreach (Collider c in m_colliders)
                if (c != null) c.enabled = false;
            isLife = false;
            OnDeath();
        }

        public virtual bool Hit()
        {
            if (!IsLife(false)) return false;
            Death();
            return true;
        }

        public Vector3 GetPosition() => Transform().position;

        public AnimatorBehaviour Animator()
        {
            if (m_transform == null) OnCreate();
            return m_animator;
        }

        /// <summary>Paints the figure grey on the renderers' own material copies.</summary>
        protected void GrayOut()
        {
            foreach (Renderer renderer in GetComponentsInChildren<Renderer>(false))
                foreach (Material material in renderer.materials)
                    material.color = new Color(0.5f, 0.5f, 0.5f, 1f);
        }

        public static int GetLifes()
        {
            int lifes = 0;
            var player = PlayerBehaviour.instance;
            foreach (TargetBehaviour target in targets)
            {
                if (target == null) continue;
                if (player != null && (object)target == player) continue;
                if (target.IsLife(true)) lifes++;
            }
            return lifes;
        }

        public static List<TargetBehaviour> GetTargets() => targets;

        internal static void ResetStatics() => targets.Clear();
    }
}
