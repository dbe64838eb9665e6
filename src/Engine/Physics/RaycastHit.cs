/*
 * Carries the result of one ray or sweep query as a plain value, deriving the object, transform
 * and body from the stored collider on each read. A default instance has no collider, which is how
 * a miss looks: those properties return null.
 */
namespace Engine.Physics
{
    /// <summary>One hit of a ray or sweep query.</summary>
    public struct RaycastHit
    {
        internal Collider? m_collider;

        public Vector3 point;
        public Vector3 normal;
        public float distance;

        public readonly Collider? collider => m_collider;
        public readonly Transform? transform => m_collider != null ? m_collider.transform : null;
        public readonly Rigidbody? rigidbody => m_collider != null ? m_collider.attachedRigidbody : null;
        public readonly GameObject? gameObject => m_collider != null ? m_collider.gameObject : null;

        public override readonly string ToString() => m_collider != null ? $"{m_collider.name} at {point} ({distance:F3})" : "(no hit)";
    }
}
