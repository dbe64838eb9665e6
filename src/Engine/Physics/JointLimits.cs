namespace Engine.Physics
{
    /// <summary>Angle limits of a hinge, in degrees.</summary>
    public struct JointLimits
    {
        public float min;
        public float max;
        public float bounciness;
        public float bounceMinVelocity;
        public float contactDistance;
    }

    /// <summary>One angle limit of a character joint, in degrees.</summary>
    public struct SoftJointLimit
    {
        public float limit;
        public float bounciness;
        public float contactDistance;

        public SoftJointLimit(float limit) { this.limit = limit; bounciness = 0f; contactDistance = 0f; }
    }

    /// <summary>A motor on a hinge: target speed in degrees per second, with a force cap.</summary>
    public struct JointMotor
    {
        public float targetVelocity;
        public float force;
        public bool freeSpin;
    }
}
