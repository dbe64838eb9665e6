using System.Collections.Generic;

namespace Engine
{
    /// <summary>One layer of a state machine: its states, the state it starts in and its any-state transitions.</summary>
    public sealed class AnimatorControllerLayer
    {
        public string name = "";
        public float defaultWeight;
        public readonly List<AnimatorState> states = new();
        public AnimatorState? defaultState;
        public readonly List<AnimatorStateTransition> anyStateTransitions = new();

        /// <summary>Adds a state; the first one added becomes the default state.</summary>
        public AnimatorState AddState(string name, AnimationClip? motion = null)
        {
            var s = new AnimatorState { name = name, motion = motion };
            states.Add(s);
            if (defaultState == null) defaultState = s;
            return s;
        }

        public AnimatorState? FindState(string name)
        {
            foreach (var s in states)
                if (s.name == name || name == this.name + "." + s.name) return s;
            return null;
        }

        public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
        {
            var t = new AnimatorStateTransition { destinationState = destination };
            anyStateTransitions.Add(t);
            return t;
        }
    }
}
