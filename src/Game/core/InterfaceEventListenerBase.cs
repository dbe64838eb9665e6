/*
 * Keeps the latest listener in baseInstance so that MissionController can answer statically, with
 * null when there is no listener.
 */
using Game.Rewards;

namespace Game.Core
{
    /// <summary>Registers the listener made last and finds the mission controller below it.</summary>
    public abstract class InterfaceEventListenerBase : FrameworkBehaviour
    {
        public static InterfaceEventListenerBase baseInstance;

        public MissionController missionController;

        public override void OnCreate()
        {
            // Set before the base runs, replacing an earlier listener.
            baseInstance = this;
            base.OnCreate();
            // Inactive children are searched too, so a closed mission panel is found.
            missionController = gameObject.GetComponentInChildren<MissionController>(true);
        }

        public override void OnDestroy()
        {
            // An older listener destroyed late must not clear its successor's registration.
            if (ReferenceEquals(baseInstance, this)) baseInstance = null;
        }

        public static MissionController MissionController()
        {
            if (baseInstance == null) return null;
            return baseInstance.missionController;
        }

        internal static void ResetStatics() => baseInstance = null;
    }
}
