/*
 * Publishes the most recently created instance, so other code can read its tuning values through
 * Get, which returns null until OnCreate has run.
 */
using Game.Behaviours;

namespace Game.Core
{
    /// <summary>Holds two tuning values set in the scene.</summary>
    public class SystemBehaviour : TransformBehaviour
    {
        public static SystemBehaviour instance;

        public float ScorePerDamage = 1f;
        public float fFailedFastRewind = 500f;

        public static SystemBehaviour Get() => instance;

        internal static void ResetStatics() => instance = null;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            // An older instance destroyed late must not clear a newer one.
            if (ReferenceEquals(instance, this)) instance = null;
        }
    }
}
