namespace Engine.Physics
{
    /// <summary>How a 2D body takes part in the simulation.</summary>
    public enum RigidbodyType2D
    {
        Dynamic = 0,
        Kinematic = 1,
        Static = 2,
    }

    /// <summary>Force (over the next fixed step) or impulse (now).</summary>
    public enum ForceMode2D
    {
        Force = 0,
        Impulse = 1,
    }

    /// <summary>Freezes 2D motion.</summary>
    [System.Flags]
    public enum RigidbodyConstraints2D
    {
        None = 0,
        FreezePositionX = 1,
        FreezePositionY = 2,
        FreezeRotation = 4,
        FreezePosition = FreezePositionX | FreezePositionY,
        FreezeAll = FreezePosition | FreezeRotation,
    }

    /// <summary>One point of a 2D contact.</summary>
    public struct ContactPoint2D
    {
        internal Collider2D? m_collider;
        internal Collider2D? m_otherCollider;

        public Vector2 point;
        /// <summary>Points from the other collider toward the receiving one.</summary>
        public Vector2 normal;
        public float separation;

        public readonly Collider2D? collider => m_collider;
        public readonly Collider2D? otherCollider => m_otherCollider;
        public readonly Rigidbody2D? rigidbody => m_collider != null ? m_collider.attachedRigidbody : null;
    }

    /// <summary>A 2D ray-cast hit; reads as false when nothing was hit.</summary>
    public struct RaycastHit2D
    {
        internal Collider2D? m_collider;

        public Vector2 point;
        public Vector2 normal;
        public float distance;
        /// <summary>Distance as a fraction of the ray's length.</summary>
        public float fraction;

        public readonly Collider2D? collider => m_collider;
        public readonly Transform? transform => m_collider != null ? m_collider.transform : null;
        public readonly Rigidbody2D? rigidbody => m_collider != null ? m_collider.attachedRigidbody : null;

        public static implicit operator bool(RaycastHit2D hit) => hit.m_collider != null;
    }
}
