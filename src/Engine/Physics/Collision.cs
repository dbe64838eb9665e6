namespace Engine.Physics
{
    /// <summary>What a collision contact step receives: the other side of a contact, seen from the receiving object.</summary>
    public class Collision
    {
        internal Collider? m_collider;
        internal ContactPoint[] m_contacts = System.Array.Empty<ContactPoint>();
        internal Vector3 m_relativeVelocity;
        internal Vector3 m_impulse;

        /// <summary>The other collider.</summary>
        public Collider? collider => m_collider;
        public GameObject? gameObject => m_collider != null ? m_collider.gameObject : null;
        public Transform? transform => m_collider != null ? m_collider.transform : null;
        public Rigidbody? rigidbody => m_collider != null ? m_collider.attachedRigidbody : null;

        /// <summary>Contact points; normals point toward the receiving object.</summary>
        public ContactPoint[] contacts => m_contacts;
        public int contactCount => m_contacts.Length;
        public ContactPoint GetContact(int index) => m_contacts[index];

        public int GetContacts(ContactPoint[] into)
        {
            int n = System.Math.Min(into.Length, m_contacts.Length);
            System.Array.Copy(m_contacts, into, n);
            return n;
        }

        /// <summary>Velocity of the other side relative to the receiving side.</summary>
        public Vector3 relativeVelocity => m_relativeVelocity;

        /// <summary>Total impulse the solver applied at the contact during the last step.</summary>
        public Vector3 impulse => m_impulse;
    }
}
