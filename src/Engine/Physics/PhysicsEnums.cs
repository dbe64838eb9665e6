using System;

namespace Engine.Physics
{
    /// <summary>How a force given to <see cref="Rigidbody.AddForce(Vector3, ForceMode)"/> is read.</summary>
    public enum ForceMode
    {
        /// <summary>A force in newtons, acting over the next fixed step (mass-scaled).</summary>
        Force = 0,
        /// <summary>An acceleration acting over the next fixed step (mass ignored).</summary>
        Acceleration = 5,
        /// <summary>An instant momentum change (mass-scaled).</summary>
        Impulse = 1,
        /// <summary>An instant velocity change (mass ignored).</summary>
        VelocityChange = 2,
    }

    /// <summary>Whether a query sees trigger colliders.</summary>
    public enum QueryTriggerInteraction
    {
        /// <summary>Follow <see cref="Physics.queriesHitTriggers"/>.</summary>
        UseGlobal = 0,
        Ignore = 1,
        Collide = 2,
    }

    /// <summary>Freezes motion along or about world axes.</summary>
    [Flags]
    public enum RigidbodyConstraints
    {
        None = 0,
        FreezePositionX = 2,
        FreezePositionY = 4,
        FreezePositionZ = 8,
        FreezeRotationX = 16,
        FreezeRotationY = 32,
        FreezeRotationZ = 64,
        FreezePosition = FreezePositionX | FreezePositionY | FreezePositionZ,
        FreezeRotation = FreezeRotationX | FreezeRotationY | FreezeRotationZ,
        FreezeAll = FreezePosition | FreezeRotation,
    }

    /// <summary>Kept for content that sets it; poses are written once per fixed step either way.</summary>
    public enum RigidbodyInterpolation { None = 0, Interpolate = 1, Extrapolate = 2 }

    /// <summary>Kept for content that sets it; the solver's own sweeps are on for fast bodies.</summary>
    public enum CollisionDetectionMode { Discrete = 0, Continuous = 1, ContinuousDynamic = 2, ContinuousSpeculative = 3 }
}
