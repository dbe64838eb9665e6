using System.Collections.Generic;

namespace Engine
{
    /// <summary>A move to another state once all conditions hold (and, with an exit time, the clip has got that far).</summary>
    public sealed class AnimatorStateTransition
    {
        public AnimatorState? destinationState;
        public readonly List<AnimatorCondition> conditions = new();
        public bool hasExitTime;
        /// <summary>Normalised time of the source state from which the transition may be taken.</summary>
        public float exitTime = 1f;
        /// <summary>Normalised time at which the destination state starts.</summary>
        public float offset;

        public void AddCondition(AnimatorConditionMode mode, float threshold, string parameter) =>
            conditions.Add(new AnimatorCondition(mode, threshold, parameter));
    }
}
