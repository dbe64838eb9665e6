/*
 * Registers the play object in This on creation and clears it on destruction, so other code
 * reaches the shared layer, cameras and canvas without searching.
 */
using Game.Behaviours;

namespace Game.Core
{
    /// <summary>Static holder of the play scene's shared references.</summary>
    public abstract class PlayBehaviourBase : Behaviour
    {
        public static PlayBehaviour This;

        public Transform layerScene;
        public CameraBehaviour mainCamera;
        public CameraBehaviour boardCamera;
        public CanvasBehaviour uiCanvas;

        public sealed override void OnCreate()
        {
            // The cast gives null for a subclass that is not a PlayBehaviour.
            This = this as PlayBehaviour;
        }

        public override void OnDestroy()
        {
            // Only the registered object clears the reference, so a replacement survives.
            if (ReferenceEquals(This, this)) This = null;
        }

        internal static void ResetStatics() => This = null;
    }
}
