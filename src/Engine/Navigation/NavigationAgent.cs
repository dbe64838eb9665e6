namespace Engine.Navigation
{
    /// <summary>
    /// Walks its object to a destination: a straight line in world space at <see cref="speed"/> units per second of
    /// scaled game time, moved in its per-frame step (frame phase 6) while the agent is switched on and its object
    /// active. It lands exactly on the destination and then stands there. There is no path finding: whatever lies
    /// between is walked through.
    /// </summary>
    public class NavigationAgent : Behaviour
    {
        /// <summary>What a new agent walks per second.</summary>
        public const float DefaultSpeed = 3.5f;

        [DesignerField] float m_speed = DefaultSpeed;
        Vector3 m_destination;
        bool m_hasDestination;

        /// <summary>
        /// Where the agent walks to, in world space. Setting it takes effect at the agent's next per-frame step,
        /// also while the agent is switched off (it then waits). Until one is set it reads as the object's own
        /// world position: an agent with nowhere to go stands where it is.
        /// </summary>
        public Vector3 destination
        {
            get => m_hasDestination ? m_destination : transform.position;
            set
            {
                if (!float.IsFinite(value.x) || !float.IsFinite(value.y) || !float.IsFinite(value.z))
                {
                    Log.Warning("NavigationAgent: destination " + value + " is not a finite point; kept the previous one", this);
                    return;
                }
                m_destination = value;
                m_hasDestination = true;
            }
        }

        /// <summary>True once a destination was set and until <see cref="ResetPath"/>.</summary>
        public bool hasDestination => m_hasDestination;

        /// <summary>
        /// World units walked per second of scaled game time; used from the next per-frame step. A negative or
        /// non-finite value is refused with a warning and reads as 0 (the agent stands).
        /// </summary>
        public float speed
        {
            get => m_speed;
            set
            {
                if (!float.IsFinite(value) || value < 0f)
                {
                    Log.Warning("NavigationAgent: speed " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is not a distance per second; using 0", this);
                    m_speed = 0f;
                    return;
                }
                m_speed = value;
            }
        }

        /// <summary>Straight-line distance from the object's world position to the destination, now; 0 without one.</summary>
        public float remainingDistance => m_hasDestination ? Vector3.Distance(transform.position, m_destination) : 0f;

        /// <summary>Forgets the destination, now: the agent stands where it is until a new one is set.</summary>
        public void ResetPath() => m_hasDestination = false;

        /// <summary>Per-frame step (phase 6): one stretch of the walk, never past the destination.</summary>
        public override void Update()
        {
            if (!m_hasDestination || m_speed <= 0f) return;
            float step = m_speed * Time.deltaTime;
            if (step <= 0f) return;
            var t = transform;
            t.position = Vector3.MoveTowards(t.position, m_destination, step);
        }
    }
}
