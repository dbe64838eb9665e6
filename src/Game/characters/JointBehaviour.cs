using Engine.Physics;
using Engine.UI;
using Game.Behaviours;
using Game.Core;

namespace Game.Characters
{
    /// <summary>
    /// One bone of a host's figure that handles stand for: it reports where it is, sinks slowly while it has a body
    /// and stands above 0.25, passes pointer presses on it to its host, and clears the stage when one of the
    /// player's joints touches a trigger during play.
    /// </summary>
    public class JointBehaviour : TransformBehaviour, IPointerDownHandler, IPointerUpHandler
    {
        const float SinkHeight = 0.25f;
        const float SinkRate = 0.035f;
        const float ForceRate = 10f;
        const float ColliderRadius = 0.25f;
        const float ClearDelay = 2f;

        [System.NonSerialized] protected internal HostBehaviour m_host;
        [System.NonSerialized] protected internal Rigidbody m_body;
        [System.NonSerialized] protected internal JointHelperBehaviour m_helper;
        public bool allowCollider;
        // Kept with the scene data; no step reads it.
        public bool allowForce = true;
        Vector3 m_force;

        public override void OnCreate()
        {
            base.OnCreate();
            m_host = GetComponentInParent<HostBehaviour>();
            m_body = GetComponent<Rigidbody>();
            // A second run finds the collider the first one added.
            if (allowCollider && GetComponent<Collider>() == null)
            {
                var sphere = _GameObject().AddComponent<SphereCollider>();
                if (sphere != null) sphere.radius = ColliderRadius;
            }
        }

        public Vector3 GetPosition() => Transform().position;

        /// <summary>Keeps the handle that stands for this joint; none keeps the one registered before.</summary>
        public void Register(JointHelperBehaviour helper)
        {
            if (helper != null) m_helper = helper;
        }

        /// <summary>Moves the joint by the force of the previous call and keeps this one for the next.</summary>
        public void Force(Vector3 force)
        {
            Transform().position = Transform().position + m_force * (Time.fixedDeltaTime * ForceRate);
            m_force = force;
        }

        public void OnPointerDown(PointerEventData eventData)
        {
            if (eventData != null && m_host != null) m_host.OnPush(eventData);
        }

        public void OnPointerUp(PointerEventData eventData)
        {
            if (m_host != null) m_host.OnRelease(eventData);
        }

        public override void FixedUpdate()
        {
            if (m_body == null) return;
            if (GetPosition().y <= SinkHeight) return;
            // A joint of no host does not sink.
            if (m_host == null || m_host.IsPush()) return;
            Transform().position = Transform().position + Physics.gravity * (Time.fixedDeltaTime * SinkRate);
        }

        public override void OnTriggerEnter(Collider other)
        {
            StageBehaviour stage = StageBehaviour.Get();
            if (stage == null) return;
            if (!stage.IsPlay()) return;
            if (m_host == null || !m_host.IsPlayer()) return;
            stage.Clear(ClearDelay);
        }
    }
}
