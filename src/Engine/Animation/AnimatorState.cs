/*
 * Describes a state as shared data; the playback time lives in Animator, which tries the
 * transitions in list order.
 */
using System.Collections.Generic;

namespace Engine
{
    /// <summary>A named state that plays a clip at its own speed.</summary>
    public sealed class AnimatorState
    {
        public string name = "";
        public AnimationClip? motion;
        public float speed = 1f;
        public string tag = "";
        public readonly List<AnimatorStateTransition> transitions = new();

        public int nameHash => Animator.StringToHash(name);

        public AnimatorStateTransition AddTransition(AnimatorState destination, bool hasExitTime = false)
        {
            // exitTime stays at its default of 1, so with hasExitTime the move waits for the
            // clip's full length.
            var t = new AnimatorStateTransition { destinationState = destination, hasExitTime = hasExitTime };
            transitions.Add(t);
            return t;
        }
    }
}
