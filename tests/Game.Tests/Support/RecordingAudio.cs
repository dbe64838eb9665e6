/*
 * Stands in for a real sound device in tests by handing every call to a silent mixer, which holds
 * the voice state, while keeping its own log of one-shots. Looping and other owned voices can be
 * queried through the mixer but leave no entry in the log.
 */
using System.Collections.Generic;
using Engine;
using Engine.Audio;

namespace Game.Tests.Support
{
    /// <summary>A silent device that remembers every one-shot it was asked to play, with its volume and game time.</summary>
    public sealed class RecordingAudio : IAudioDevice
    {
        /// <summary>
        /// Entries stay in call order and nothing here removes them, so a count covers the whole
        /// life of the device.
        /// </summary>
        public readonly List<(string clip, float volume, float time)> OneShots = new();
        readonly SilentMixer m_inner = new();

        public bool isAudible => false;
        public string deviceName => "recording";
        public float masterVolume { get => m_inner.masterVolume; set => m_inner.masterVolume = value; }
        public bool paused { get => m_inner.paused; set => m_inner.paused = value; }

        public int Play(AudioClip clip, object? owner, float volume, float pitch, bool loop, float startTime, float delay, bool oneShot)
        {
            // The time is that of the call, with the delay left out: a one-shot requested at 2 s
            // with a 0.5 s delay is logged at 2.
            if (oneShot) OneShots.Add((clip.name, volume, Time.time));
            return m_inner.Play(clip, owner, volume, pitch, loop, startTime, delay, oneShot);
        }

        public void Stop(int voice) => m_inner.Stop(voice);
        public void StopOwner(object owner, bool includeOneShots) => m_inner.StopOwner(owner, includeOneShots);
        public void SetPaused(int voice, bool value) => m_inner.SetPaused(voice, value);
        public void SetParameters(int voice, float volume, float pitch, bool loop) => m_inner.SetParameters(voice, volume, pitch, loop);
        public void SetTime(int voice, float seconds) => m_inner.SetTime(voice, seconds);
        public AudioVoice? Find(int voice) => m_inner.Find(voice);
        public bool IsPlaying(int voice) => m_inner.IsPlaying(voice);
        public int CountVoices(object? owner = null) => m_inner.CountVoices(owner);
        public void Advance(float seconds) => m_inner.Advance(seconds);
        public void Shutdown() => m_inner.Shutdown();
    }
}
