/*
 * Holds where one clip stands in its playback and at what speed and wrap mode.
 */
namespace Engine
{
    /// <summary>Playback state of one clip in an <see cref="Animation"/>.</summary>
    public sealed class AnimationState
    {
        internal AnimationState(string name, AnimationClip clip)
        {
            this.name = name;
            this.clip = clip;
            // Copied once; changing the clip's wrapMode later does not reach this state.
            wrapMode = clip.wrapMode;
        }

        public string name { get; }
        public AnimationClip clip { get; }
        public float time;
        public float speed = 1f;
        public WrapMode wrapMode;
        /// <summary>True while the clip plays.</summary>
        public bool enabled;

        public float length => clip.length;

        public float normalizedTime
        {
            // Not clamped: time 3 in a 2-second clip reads 1.5. A zero-length clip reads 0.
            get => length > 0f ? time / length : 0f;
            set => time = value * length;
        }
    }
}
