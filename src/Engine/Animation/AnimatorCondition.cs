/*
 * Pairs a parameter name with a comparison; Animator looks the name up in its parameters and
 * ignores the threshold for If and IfNot.
 */
namespace Engine
{
    /// <summary>One test of a transition on a parameter.</summary>
    public struct AnimatorCondition
    {
        public AnimatorConditionMode mode;
        public string parameter;
        public float threshold;

        public AnimatorCondition(AnimatorConditionMode mode, float threshold, string parameter)
        {
            this.mode = mode;
            this.threshold = threshold;
            this.parameter = parameter;
        }
    }
}
