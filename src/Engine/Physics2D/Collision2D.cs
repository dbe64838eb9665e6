namespace Engine.Physics
{
    /// <summary>What a 2D collision contact step receives, seen from the receiving object.</summary>
    public class Collision2D
    {
        internal Collider2D? m_collider, m_otherCollider;
        internal ContactPoint2D[] m_contacts = System.Array.Empty<ContactPoint2D>();
        internal Vector2 m_relativeVelocity;

        /// <summary>The other object's collider.</summary>
        public Collider2D? collider => m_collider;
        /// <summary>The receiving object's own collider.</summary>
        public Collider2D? otherCollider => m_otherCollider;
        public Rigidbody2D? rigidbody => m_collider != null ? m_collider.attachedRigidbody : null;
        public Rigidbody2D? otherRigidbody => m_otherCollider != null ? m_otherCollider.attachedRigidbody : null;
        public GameObject? gameObject => m_collider != null ? m_collider.gameObject : null;
        public Transform? transform => m_collider != null ? m_collider.transform : null;

        public ContactPoint2D[] contacts => m_contacts;
        public int contactCount => m_contacts.Length;
        public ContactPoint2D GetContact(int index) => m_contacts[index];

        /// <summary>Velocity of the other side relative to the receiving side.</summary>
        public Vector2 relativeVelocity => m_relativeVelocity;

        public bool enabled => true;
    }
}
