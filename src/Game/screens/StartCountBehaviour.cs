/*
 * Holds the current count-down in a static slot and calls the stage's OnStart when it is
 * destroyed, whatever caused the destruction; no timer runs here.
 */
using Game.Behaviours;
using Game.Core;

namespace Game.Screens
{
    /// <summary>The count-down at start: its destruction starts the stage.</summary>
    public class StartCountBehaviour : TransformBehaviour
    {
        public static StartCountBehaviour instance;

        public static StartCountBehaviour Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            // An older count-down destroyed late must not clear a newer one's slot.
            if (ReferenceEquals(instance, this)) instance = null;
            var stage = StageBehaviour.Get();
            if (stage != null) stage.OnStart();
        }

        internal static void ResetStatics() => instance = null;
    }
}
