using Game.Behaviours;

namespace Game.Characters
{
    /// <summary>A sniper target that shows the hit: it turns grey, stops walking and topples over from its feet.</summary>
    public class FallingTarget : TargetBehaviour
    {
        const float FallSeconds = 0.45f;
        const float FallDegrees = 85f;

        Quaternion m_standing;
        float m_fall = -1f;

        protected override void OnDead()
        {
            base.OnDead();
            GrayOut();
            var walk = GetComponent<MoveBehaviour>();
            if (walk != null) walk.enabled = false;
            var patrol = GetComponent<Patrol>();
            if (patrol != null) patrol.enabled = false;
            m_standing = Transform().rotation;
            m_fall = 0f;
        }

        public override void Update()
        {
            if (m_fall < 0f || m_fall >= 1f) return;
            m_fall = Mathf.Min(1f, m_fall + Time.deltaTime / FallSeconds);
            // Eased in, as a body that tips and then drops.
            float angle = FallDegrees * m_fall * m_fall;
            Transform().rotation = m_standing * Quaternion.Euler(-angle, 0f, 0f);
        }
    }
}
