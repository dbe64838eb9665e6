using System;
using Engine.Navigation;

namespace Game.Behaviours
{
    /// <summary>
    /// Sends its object somewhere through the navigation agent beside it and reports the arrival once. On its first
    /// frame it leaves its parent so the agent moves it freely, and each later switch-on puts it back at that former
    /// parent before it walks again.
    /// </summary>
    public class AgentBehaviour : TransformBehaviour
    {
        const float ArriveDistance = 0.01f;

        Transform m_parent;
        NavigationAgent m_agent;

        /// <summary>Run once per trip, when the object comes within 0.01 of the destination.</summary>
        public Action OnArrive;

        public override void OnCreate()
        {
            base.OnCreate();
            m_agent = GetComponent<NavigationAgent>();
        }

        public override void Start()
        {
            var self = Transform();
            m_parent = self.parent;
            self.SetParent(null, true);
        }

        public override void OnEnable()
        {
            if (m_parent != null) Transform().position = m_parent.position;
        }

        public void ON(Vector3 position)
        {
            // Without an agent there is nowhere to send the object.
            if (m_agent == null || !m_agent.enabled) return;
            m_agent.destination = position;
            SetEnable(true);
        }

        public void Active()
        {
            if (m_agent != null) m_agent.enabled = true;
            SetEnable(true);
        }

        public void Inactive()
        {
            if (m_agent != null) m_agent.enabled = false;
            SetEnable(false);
        }

        public void funcActive(object wParam, object lParam)
        {
            // The queue may still hold this call after the component is gone.
            if (this == null) return;
            Active();
        }

        public void Speed(float value)
        {
            if (m_agent != null) m_agent.speed = value;
        }

        public bool Is() => m_agent != null && m_agent.enabled;

        public NavigationAgent Agent() => m_agent;

        public Vector3 GetPosition() => Transform().position;

        public override void Update()
        {
            if (m_agent == null) return;
            if (Vector3.Distance(m_agent.destination, GetPosition()) < ArriveDistance)
            {
                OnArrive?.Invoke();
                SetEnable(false);
            }
        }

        void SetEnable(bool enable)
        {
            if (enabled != enable) enabled = enable;
        }
    }
}
