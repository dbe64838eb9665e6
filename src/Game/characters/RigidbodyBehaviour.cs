using Engine.Physics;
using Game.Behaviours;
using Game.Core;

namespace Game.Characters
{
    /// <summary>
    /// Keeps its object's rigid body and the world pose the object had when created; <see cref="Restore"/> puts the
    /// object back there and takes the body away, so it stays where it was put.
    /// </summary>
    public class RigidbodyBehaviour : TransformBehaviour
    {
        [System.NonSerialized] protected internal Rigidbody m_body;
        [System.NonSerialized] protected internal tagTransform m_pose;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            m_body = GetComponentInChildren<Rigidbody>(false);
            m_pose = new tagTransform(Transform());
        }

        /// <summary>The kept body, or a new one with gravity off when there is no live body.</summary>
        public Rigidbody Rigidbody()
        {
            if (m_transform == null) OnCreate();
            if (m_body != null) return m_body;
            m_body = _GameObject().AddComponent<Rigidbody>();
            if (m_body != null) m_body.useGravity = false;
            return m_body;
        }

        /// <summary>Back to the recorded pose; the body goes at the end of the frame.</summary>
        public void Restore()
        {
            if (m_pose != null)
            {
                Transform().position = m_pose.position;
                Transform().rotation = m_pose.rotation;
            }
            var body = Rigidbody();
            if (body != null) CUtility.Destroy(body);
        }
    }
}
