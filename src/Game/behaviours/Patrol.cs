namespace Game.Behaviours
{
    /// <summary>Turns a walking figure round at the ends of its beat, so it stays on the field instead of walking off for good.</summary>
    public class Patrol : Behaviour
    {
        public float minX = -14f;
        public float maxX = 14f;

        MoveBehaviour m_walk;

        public override void Start() => m_walk = GetComponent<MoveBehaviour>();

        public override void Update()
        {
            if (m_walk == null || !m_walk.enabled) return;
            float x = transform.position.x, v = m_walk.vTranslate.x;
            if ((x >= maxX && v > 0f) || (x <= minX && v < 0f))
            {
                m_walk.vTranslate = new Vector3(-m_walk.vTranslate.x, m_walk.vTranslate.y, m_walk.vTranslate.z);
                transform.rotation = transform.rotation * Quaternion.Euler(0f, 180f, 0f);
            }
        }
    }
}
