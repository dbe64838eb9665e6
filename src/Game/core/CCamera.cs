/*
 * Reaches the main camera through the current play behaviour, and gives null when either of them
 * is missing.
 */
using Game.Behaviours;

namespace Game.Core
{
    /// <summary>The play scene's main camera behaviour.</summary>
    public static class CCamera
    {
        public static CameraBehaviour Get()
        {
            var play = PlayBehaviourBase.This;
            if (play == null) return null;
            return play.mainCamera != null ? play.mainCamera : null;
        }
    }
}
