/*
 * Publishes the most recently created camera rig through a static reference that Get returns, null
 * until an OnCreate has run.
 */
namespace Game.Behaviours
{
    /// <summary>The play scene's camera rig, reachable from anywhere.</summary>
    public class GameCamera : CameraBehaviour
    {
        public static GameCamera instance;

        public static GameCamera Get() => instance;

        internal static void ResetStatics() => instance = null;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            // An older rig destroyed late must leave its successor's reference alone.
            if (ReferenceEquals(instance, this)) instance = null;
        }
    }
}
