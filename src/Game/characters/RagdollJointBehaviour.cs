using System;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;

namespace Game.Characters
{
    /// <summary>
    /// Carries a limp handle after its joint while another handle of the figure is dragged: eases it toward the
    /// joint, adds the drift the joint's motion builds up, sets it beside the joint and lowers it; after each
    /// frame's updates it swings the bone above the joint about its local x axis, harder the more the joint moved.
    /// </summary>
    public class RagdollJointBehaviour : TransformBehaviour
    {
        const float MovedEpsilon = 1e-5f;
        const float DriftMin = 0.01f;
        const float DriftMax = 1f;
        const float SwingGain = 0.15f;
        const float EaseRate = 3f;
        const float FallFrames = 50f;
        const float SwingDegrees = 50f;
        const float SwingFrequency = 5f;

        [System.NonSerialized] protected internal JointHelperBehaviour m_helper;
        // Kept across a switch off and on: a later push starts from what the last one left.
        internal Vector3 m_lastPosition;
        internal Vector3 m_velocity;
        internal float m_swing;

        public override void OnCreate()
        {
            base.OnCreate();
            m_helper = GetComponent<JointHelperBehaviour>();
        }

        public void ON() => enabled = true;

        public void OFF() => enabled = false;

        JointBehaviour Joint() => m_helper != null ? m_helper.Target() : null;

        public override void OnEnable()
        {
            JointBehaviour joint = Joint();
            if (joint == null) return;
            m_helper.Transform().position = joint.GetPosition();
            m_helper.OFF();
            m_lastPosition = joint.GetPosition();
        }

        public override void Update()
        {
            JointBehaviour joint = Joint();
            if (joint == null) return;
            float dt = Time.deltaTime;
            Vector3 h = m_helper.GetPosition();
            Vector3 j = joint.GetPosition();

            if ((j - m_lastPosition).sqrMagnitude >= MovedEpsilon * MovedEpsilon)
            {
                float d = Vector3.Distance(h, j);
                if (CUtility.InRange(d, DriftMin, DriftMax)) m_velocity += h - j;
                m_lastPosition = j;
                m_swing = Mathf.Min(m_swing + d * dt * SwingGain, 1f);
            }

            float t = Mathf.Clamp01(dt * EaseRate);
            Vector3 p = h + (j - h) * t;
            if (m_velocity.magnitude >= DriftMin && !IsInfinite(m_velocity)) p += m_velocity * dt;
            else m_velocity = Vector3.zero;

            // Measured from the world origin, not from the joint: the handle ends one unit beside the joint.
            float length = p.magnitude;
            if (length > 1f)
            {
                Vector3 u = p / length;
                var w = new Vector3(u.x, u.y, 0f);
                float wl = w.magnitude;
                w = wl > 0.00001f ? w / wl : Vector3.zero;
                p = j + w;
            }
            m_helper.Transform().position = p + Physics.gravity * (dt * FallFrames);
        }

        public override void LateUpdate()
        {
            JointBehaviour joint = Joint();
            if (joint == null || m_swing <= 0f) return;
            Transform bone = joint.Transform().parent;
            if (bone == null) return;
            Vector3 e = bone.localEulerAngles;
            float swing = m_swing * SwingDegrees * MathF.Sin(SwingFrequency * (Time.time + m_velocity.x));
            bone.localEulerAngles = new Vector3(e.x + swing, e.y, e.z);
            m_swing -= Time.deltaTime;
        }

        static bool IsInfinite(Vector3 v) => float.IsInfinity(v.x) || float.IsInfinity(v.y) || float.IsInfinity(v.z);
    }
}
