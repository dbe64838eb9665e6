using System.Collections.Generic;
using Engine.Physics;
using Engine.UI;

namespace Game.Characters
{
    /// <summary>
    /// A target that is a jointed figure: its hips, the handles by which a finger drags it and its rigid bodies,
    /// collected once when it is created, and the switches a drag needs (weightless, limp, upright test).
    /// </summary>
    public class HumanoidBehaviour : TargetBehaviour
    {
        // Filled by the creation step; a copy of a live figure must collect its own parts.
        [System.NonSerialized] protected internal HipsBehaviour m_hips;
        [System.NonSerialized] protected internal List<JointHelperBehaviour> m_helpers = new List<JointHelperBehaviour>();
        [System.NonSerialized] protected internal List<Rigidbody> m_rigidbodies = new List<Rigidbody>();

        public override void OnCreate()
        {
            base.OnCreate();
            // A second run appends the same parts again; every switch below gives the same result on doubles.
            m_hips = GetComponentInChildren<HipsBehaviour>(false);
            m_helpers.AddRange(GetComponentsInChildren<JointHelperBehaviour>(false));
            m_rigidbodies.AddRange(GetComponentsInChildren<Rigidbody>(false));
        }

        public virtual bool IsPush() => false;

        public virtual void OnPush(PointerEventData eventData) { }

        public virtual void OnRelease(PointerEventData eventData) { }

        public HipsBehaviour Hips() => m_hips;

        /// <summary>Lets the joint of every other handle that allows it go limp; nothing without a handle to spare.</summary>
        public void Ragdoll(JointHelperBehaviour spare)
        {
            if (spare == null) return;
            // By index: the components added below never join the list, and nothing else may grow it meanwhile.
            for (int i = 0; i < m_helpers.Count; i++)
            {
                JointHelperBehaviour helper = m_helpers[i];
                if (helper == null) continue;
                if (!helper.isActiveAndEnabled || !helper.allowRagdoll || helper == spare) continue;
                var joint = helper.GetComponent<RagdollJointBehaviour>();
                // Its switched-on step switches the handle off, so a later call skips it.
                if (joint != null) joint.enabled = true;
                else helper._GameObject().AddComponent<RagdollJointBehaviour>();
            }
        }

        /// <summary>Switches every handle on, whatever its state, and every handle's ragdoll joint off.</summary>
        public void RagdollReset()
        {
            for (int i = 0; i < m_helpers.Count; i++)
            {
                JointHelperBehaviour helper = m_helpers[i];
                if (helper == null) continue;
                helper.ON();
                RagdollJointBehaviour joint = helper.Ragdoll();
                if (joint != null) joint.OFF();
            }
        }

        /// <summary>Gravity back on for every body; nothing else changes.</summary>
        public void Onphysics()
        {
            foreach (Rigidbody body in m_rigidbodies)
                if (body != null) body.useGravity = true;
        }

        /// <summary>Every body weightless and still, its mass properties handed back to the colliders; spin and kinematic switch kept.</summary>
        public void Unphysics()
        {
            foreach (Rigidbody body in m_rigidbodies)
            {
                if (body == null) continue;
                body.useGravity = false;
                body.velocity = Vector3.zero;
                body.ResetCenterOfMass();
                body.ResetInertiaTensor();
            }
        }

        /// <summary>Upright while the local lean about x stays within 30 degrees either way (or is exactly 180).</summary>
        public bool IsSelfStand()
        {
            float x = Transform().localEulerAngles.x;
            if (30f < x && x < 180f) return false;
            if (180f < x && x < 330f) return false;
            return true;
        }
    }
}
