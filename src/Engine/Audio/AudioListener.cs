namespace Engine.Audio
{
    /// <summary>The ears of the scene: the master volume and a pause of all sound.</summary>
    public class AudioListener : Behaviour
    {
        static float s_volume = 1f;
        static bool s_pause;

        /// <summary>Master volume, 0..1.</summary>
        public static float volume
        {
            get => s_volume;
            set
            {
                s_volume = Mathf.Clamp01(value);
                var m = AudioModule.Current;
                if (m != null) m.device.masterVolume = s_volume;
            }
        }

        /// <summary>While true every source is paused.</summary>
        public static bool pause
        {
            get => s_pause;
            set
            {
                s_pause = value;
                var m = AudioModule.Current;
                if (m != null) m.device.paused = value;
            }
        }

        internal static void ResetStatics()
        {
            s_volume = 1f;
            s_pause = false;
        }
    }
}
