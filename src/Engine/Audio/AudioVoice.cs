namespace Engine.Audio
{
    /// <summary>One clip playing (or waiting to play) on the mixer.</summary>
    public sealed class AudioVoice
    {
        internal AudioVoice(int id, AudioClip clip, object? owner, bool oneShot)
        {
            this.id = id;
            this.clip = clip;
            this.owner = owner;
            this.oneShot = oneShot;
        }

        public int id { get; }
        public AudioClip clip { get; }
        /// <summary>The source that started it; none for voices started directly.</summary>
        public object? owner { get; }
        public bool oneShot { get; }

        public float volume { get; internal set; } = 1f;
        public float pitch { get; internal set; } = 1f;
        public bool loop { get; internal set; }
        /// <summary>Seconds into the clip.</summary>
        public float time { get; internal set; }
        /// <summary>Seconds left before it starts sounding.</summary>
        public float delay { get; internal set; }
        public bool paused { get; internal set; }
        public bool started { get; internal set; }

        /// <summary>Backend data (a device's sound handle).</summary>
        public object? output { get; set; }
    }
}
