/*
 * Turns component settings and calls into voices on the current audio device. Play starts a main
 * voice and keeps its id, through which later calls steer it; one-shots are found again by their
 * owner and flag instead. Setters for volume, pitch, loop and mute store the value, then push it
 * to the live voices. Without a running audio module there is no device, and the playback calls do
 * nothing but keep local state in order. Disabling or destroying the component stops its voices.
 */
namespace Engine.Audio
{
    /// <summary>
    /// Plays clips on its object: one main voice (<see cref="Play"/>, <see cref="Stop"/>, <see cref="Pause"/>)
    /// and any number of overlapping one-shots. Position in space is not heard (every sound is 2D).
    /// </summary>
    public class AudioSource : Behaviour
    {
        [DesignerField] AudioClip? m_Clip;
        [DesignerField] float m_Volume = 1f;
        [DesignerField] float m_Pitch = 1f;
        [DesignerField] bool m_Loop;
        [DesignerField] bool m_Mute;
        public bool playOnAwake = true;
        public float spatialBlend;
        public int priority = 128;
        public float panStereo;
        public float minDistance = 1f;
        public float maxDistance = 500f;
        public bool ignoreListenerPause;
        public bool ignoreListenerVolume;
        public bool bypassEffects;

        /// <summary>
        /// Id of the main voice, 0 for none. It is not cleared when the clip plays out; the device
        /// then no longer finds the id, so the voice reads as stopped.
        /// </summary>
        [System.NonSerialized] int m_voice;
        [System.NonSerialized] bool m_paused;

        /// <summary>
        /// Reading this can create the device, since the module makes it on first use.
        /// </summary>
        static IAudioDevice? Device => AudioModule.Current?.device;

        /// <summary>
        /// A new clip does not touch the voice already playing; it is heard from the next Play.
        /// </summary>
        public AudioClip? clip { get => m_Clip; set => m_Clip = value; }

        public float volume { get => m_Volume; set { m_Volume = Mathf.Clamp01(value); Push(); } }

        /// <summary>Speed and pitch together (1 normal), -3..3.</summary>
        public float pitch { get => m_Pitch; set { m_Pitch = Mathf.Clamp(value, -3f, 3f); Push(); } }

        public bool loop { get => m_Loop; set { m_Loop = value; Push(); } }

        public bool mute { get => m_Mute; set { m_Mute = value; Push(); } }

        /// <summary>Playing or waiting to play, main voice or one-shots; false while paused.</summary>
        public bool isPlaying
        {
            get
            {
                var d = Device;
                if (d == null) return false;
                // Also true during a start delay, because the device counts a waiting voice as
                // playing.
                if (m_voice != 0 && d.IsPlaying(m_voice)) return true;
                if (m_paused) return false;
                foreach (var v in VoicesOf(d)) if (v.oneShot && !v.paused) return true;
                return false;
            }
        }

        /// <summary>Seconds into the main voice's clip.</summary>
        public float time
        {
            get { var v = MainVoice(); return v != null ? v.time : 0f; }
            // Dropped when there is no main voice, so seek after Play, not before it.
            set { var d = Device; if (d != null && m_voice != 0) d.SetTime(m_voice, value); }
        }

        public int timeSamples
        {
            // Truncated to a whole frame: 0.5 s at 44100 Hz gives 22050.
            get => m_Clip != null ? (int)(time * m_Clip!.frequency) : 0;
            set { if (m_Clip != null) time = value / (float)m_Clip!.frequency; }
        }

        /// <summary>Voices of this source now (the main one and the one-shots).</summary>
        public int voiceCount { get { var d = Device; return d != null ? d.CountVoices(this) : 0; } }

        /// <summary>
        /// Volume 0.5 with a one-shot scale of 0.5 gives 0.25; mute overrides both.
        /// </summary>
        float EffectiveVolume(float scale = 1f) => m_Mute ? 0f : m_Volume * scale;

        AudioVoice? MainVoice()
        {
            var d = Device;
            return d != null && m_voice != 0 ? d.Find(m_voice) : null;
        }

        System.Collections.Generic.IEnumerable<AudioVoice> VoicesOf(IAudioDevice d)
        {
            // Only SilentMixer and its subclasses expose their voices; for another device the
            // sequence is empty. It walks the live list lazily, so callers that change voices copy
            // it first.
            if (d is SilentMixer s)
            {
                foreach (var v in s.voices) if (ReferenceEquals(v.owner, this)) yield return v;
            }
        }

        void Push()
        {
            var d = Device;
            if (d == null) return;
            // The main voice's volume is worked out afresh from the source. A one-shot has its own
            // scale mixed in already, so a change of source volume does not reach it, and loop
            // stays false so that it ends.
            if (m_voice != 0) d.SetParameters(m_voice, EffectiveVolume(), m_Pitch, m_Loop);
            if (d is SilentMixer s)
                foreach (var v in s.voices)
                    if (ReferenceEquals(v.owner, this) && v.oneShot) d.SetParameters(v.id, m_Mute ? 0f : v.volume, m_Pitch, false);
        }

        /// <summary>Starts the clip from the beginning (restarts it when playing).</summary>
        public void Play() => PlayAfter(0f);

        /// <summary>Starts after <paramref name="delay"/> samples at 44.1 kHz.</summary>
        public void Play(ulong delay) => PlayAfter(delay / 44100f);

        public void PlayDelayed(float delay) => PlayAfter(delay);

        void PlayAfter(float delay)
        {
            var d = Device;
            if (d == null) return;
            // The old voice goes before the clip is checked, so Play without a clip still silences
            // the source. Skipping this would leave two main voices sounding, with the id of the
            // first lost.
            if (m_voice != 0) { d.Stop(m_voice); m_voice = 0; }
            m_paused = false;
            if (m_Clip == null) { Log.Warning("AudioSource.Play: no clip", this); return; }
            m_voice = d.Play(m_Clip!, this, EffectiveVolume(), m_Pitch, m_Loop, 0f, delay, false);
        }

        /// <summary>Plays a clip once over whatever plays already; one-shots overlap and are not stopped by Play.</summary>
        public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
        {
            if (clip == null) { Log.Warning("AudioSource.PlayOneShot: no clip", this); return; }
            var d = Device;
            if (d == null) return;
            // The returned id is not kept: the voice ends by itself, or through Stop by its owner.
            d.Play(clip!, this, EffectiveVolume(volumeScale), m_Pitch, false, 0f, 0f, true);
        }

        /// <summary>Stops the main voice and the one-shots.</summary>
        public void Stop()
        {
            var d = Device;
            // Local state is reset even without a device, so no stale pause or id is left for a
            // later one.
            m_paused = false;
            if (d == null) { m_voice = 0; return; }
            d.StopOwner(this, true);
            m_voice = 0;
        }

        public void Pause()
        {
            var d = Device;
            if (d == null) return;
            m_paused = true;
            if (m_voice != 0) d.SetPaused(m_voice, true);
            // Copied to an array because SetPaused runs device hooks, and a change to the voice
            // list during enumeration would throw.
            foreach (var v in System.Linq.Enumerable.ToArray(VoicesOf(d))) if (v.oneShot) d.SetPaused(v.id, true);
        }

        public void UnPause()
        {
            var d = Device;
            // Acts only after Pause, so an unmatched call changes nothing.
            if (d == null || !m_paused) return;
            m_paused = false;
            if (m_voice != 0) d.SetPaused(m_voice, false);
            foreach (var v in System.Linq.Enumerable.ToArray(VoicesOf(d))) if (v.oneShot) d.SetPaused(v.id, false);
        }

        public override void OnEnable()
        {
            // Enabling again starts the clip from its beginning, as OnDisable has dropped the old
            // voice.
            if (playOnAwake && m_Clip != null) Play();
        }

        public override void OnDisable() => Stop();

        public override void OnDestroy() => Stop();

        /// <summary>Plays a clip once from a temporary object that removes itself afterwards.</summary>
        public static void PlayClipAtPoint(AudioClip clip, Vector3 position, float volume = 1f)
        {
            if (clip == null) return;
            var go = new GameObject("One shot audio");
            go.transform.position = position;
            var src = go.AddComponent<AudioSource>();
            // Keeps an OnEnable that runs after the clip is set from starting it too; the Play
            // below is the only start.
            src.playOnAwake = false;
            src.clip = clip;
            src.volume = volume;
            src.Play();
            // OnDestroy stops the voice, so the extra 0.1 s keeps the end from being cut: a 2 s
            // clip gets 2.1 s.
            Object.Destroy(go, clip.length + 0.1f);
        }
    }
}
