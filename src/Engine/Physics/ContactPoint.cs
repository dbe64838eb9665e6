namespace Engine.Physics
{
    /// <summary>One point of a contact between two colliders.</summary>
    public struct ContactPoint
    {
        internal Collider? m_this;
        internal Collider? m_other;

        public Vector3 point;
        /// <summary>Points from the other collider toward this one.</summary>
        public Vector3 normal;
        /// <summary>Distance along the normal; negative while the shapes overlap.</summary>
        public float separation;
        public float impulse;

        public readonly Collider? thisCollider => m_this;
        public readonly Collider? otherCollider => m_other;
    }
}
