/*
 * Publishes the most recently created marker through a static reference that Get returns, null
 * until an OnCreate has run.
 */
namespace Game.Behaviours
{
    /// <summary>The stage's finish marker, reachable from anywhere while it lives.</summary>
    public class FinishBehaviour : FinishBehaviourBase
    {
        public static FinishBehaviour instance;

        public static FinishBehaviour Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            // A newer marker may have taken the reference, which must then survive.
            if (ReferenceEquals(instance, this)) instance = null;
        }

        internal static void ResetStatics() => instance = null;
    }
}
