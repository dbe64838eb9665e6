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

        // A gone target leaves an empty slot; the list closes up, in order, once half of it is empty or it is asked for.
        static int s_emptySlots;
        int m_slot = -1;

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
            if (this is TargetBehaviour self)
            {
                m_slot = targets.Count;
                targets.Add(self);
            }
        }

        public virtual void OnClear() { }

        public virtual Vector3 GetTargetPosition() => GetPosition();

        protected virtual void OnDead() { }

        public override void OnDestroy()
        {
            if (m_slot < 0 || m_slot >= targets.Count || !ReferenceEquals(targets[m_slot], this)) return;
            targets[m_slot] = null;
            m_slot = -1;
            s_emptySlots++;
            if (s_emptySlots * 2 > targets.Count) CloseUp();
        }

        static void CloseUp()
        {
            int kept = 0;
            for (int i = 0; i < targets.Count; i++)
            {
                var t = targets[i];
                if (ReferenceEquals(t, null)) continue;
                t.m_slot = kept;
                targets[kept++] = t;
            }
            targets.RemoveRange(kept, targets.Count - kept);
            s_emptySlots = 0;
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

        public static List<TargetBehaviour> GetTargets()
        {
            if (s_emptySlots > 0) CloseUp();
            return targets;
        }

        internal static void ResetStatics()
        {
            targets.Clear();
            s_emptySlots = 0;
        }
    }
}
