/*
 * Keeps the list of live voices and moves their clocks on, calling virtual hooks at each change so
 * that a subclass can make the sound. Play adds a voice and begins it at once or leaves it
 * waiting; Advance, called once a frame, counts down delays, moves time, wraps loops and removes
 * voices that have played out. State is changed before the hook runs, and most hooks run guarded,
 * so a failing backend is logged while the timekeeping goes on. The mixer's pause and each voice's
 * own pause are separate flags, and a voice sounds only when both are off.
 */
using System;
using System.Collections.Generic;

namespace Engine.Audio
{
    /// <summary>
    /// The mixer without a sound card: every call works and voices keep time, but nothing is heard. A real device
    /// derives from it and plays the voices through the hooks.
    /// </summary>
    public class SilentMixer : IAudioDevice
    {
        readonly List<AudioVoice> m_voices = new();
        /// <summary>
        /// Raised before use, so the first voice gets 1 and 0 can mean no voice.
        /// </summary>
        int m_nextId;
        float m_master = 1f;
        bool m_paused;

        public virtual bool isAudible => false;
        public virtual string deviceName => "silent";

        public IReadOnlyList<AudioVoice> voices => m_voices;

        public float masterVolume
        {
            get => m_master;
            set { m_master = Math.Clamp(value, 0f, 1f); OnMasterVolume(m_master); }
        }

        public bool paused
        {
            get => m_paused;
            set
            {
                if (m_paused == value) return;
                m_paused = value;
                // Voices paused on their own are left out: they are silent already and must stay
                // so when the mixer resumes.
                foreach (var v in m_voices) if (v.started && !v.paused) OnPause(v, value);
            }
        }

        public int Play(AudioClip clip, object? owner, float volume, float pitch, bool loop, float startTime, float delay, bool oneShot)
        {
            ArgumentNullException.ThrowIfNull(clip);
            var v = new AudioVoice(++m_nextId, clip, owner, oneShot)
            {
                volume = volume,
                pitch = pitch,
                loop = loop,
                time = Math.Clamp(startTime, 0f, clip.length),
                delay = Math.Max(0f, delay),
            };
            m_voices.Add(v);
            // A delayed voice is listed but not started; Advance begins it later.
            if (v.delay <= 0f) Begin(v);
            return v.id;
        }

        void Begin(AudioVoice v)
        {
            v.started = true;
            Guard(() => OnStart(v));
            // A voice begun while the mixer is paused must be silenced straight after its start.
            if (m_paused) Guard(() => OnPause(v, true));
        }

        public void Stop(int voice)
        {
            int i = m_voices.FindIndex(v => v.id == voice);
            if (i < 0) return;
            var v = m_voices[i];
            m_voices.RemoveAt(i);
            // A voice still waiting never had OnStart, so it gets no OnStop either.
            if (v.started) Guard(() => OnStop(v));
        }

        public void StopOwner(object owner, bool includeOneShots)
        {
            // Runs backwards so that RemoveAt does not shift entries still to be visited.
            for (int i = m_voices.Count - 1; i >= 0; i--)
            {
                var v = m_voices[i];
                if (!ReferenceEquals(v.owner, owner) || (v.oneShot && !includeOneShots)) continue;
                m_voices.RemoveAt(i);
                if (v.started) Guard(() => OnStop(v));
            }
        }

        public void SetPaused(int voice, bool value)
        {
            var v = Find(voice);
            if (v == null || v.paused == value) return;
            v.paused = value;
            // Under a mixer pause only the flag changes; the paused setter reads it on resume and
            // wakes just the voices that are not paused themselves.
            if (v.started && !m_paused) Guard(() => OnPause(v, value));
        }

        public void SetParameters(int voice, float volume, float pitch, bool loop)
        {
            var v = Find(voice);
            if (v == null) return;
            // Unchanged values end here, sparing the backend a needless call.
            if (v.volume == volume && v.pitch == pitch && v.loop == loop) return;
            v.volume = volume;
            v.pitch = pitch;
            v.loop = loop;
            if (v.started) Guard(() => OnParameters(v));
        }

        public void SetTime(int voice, float seconds)
        {
            var v = Find(voice);
            if (v == null) return;
            // Seeking to the very end does not remove the voice; the next Advance that reaches it
            // does, or wraps it if it loops.
            v.time = Math.Clamp(seconds, 0f, v.clip.length);
            if (v.started) Guard(() => OnSeek(v));
        }

        public AudioVoice? Find(int voice)
        {
            foreach (var v in m_voices) if (v.id == voice) return v;
            return null;
        }

        public bool IsPlaying(int voice)
        {
            var v = Find(voice);
            // True for a delayed voice, and the mixer's own pause is not considered.
            return v != null && !v.paused;
        }

        public int CountVoices(object? owner = null)
        {
            if (owner is null) return m_voices.Count;
            int n = 0;
            foreach (var v in m_voices) if (ReferenceEquals(v.owner, owner)) n++;
            return n;
        }

        public void Advance(float seconds)
        {
            if (m_paused || seconds <= 0f) return;
            for (int i = m_voices.Count - 1; i >= 0; i--)
            {
                var v = m_voices[i];
                if (v.paused) continue;
                float dt = seconds;
                if (!v.started)
                {
                    if (v.delay > dt) { v.delay -= dt; continue; }
                    // The rest of the step is played, so starts do not slip to frame edges: with
                    // 0.05 s of delay left and a 0.2 s step, the voice begins 0.15 s in.
                    dt -= v.delay;
                    v.delay = 0f;
                    Begin(v);
                }
                float len = v.clip.length;
                // Time runs forward for negative pitch too: -2 moves at double speed, and 0 stands
                // still.
                v.time += dt * MathF.Abs(v.pitch);
                if (v.time < len) continue;
                // An empty clip cannot loop, as the remainder by 0 would be NaN; it is removed
                // instead.
                if (v.loop && len > 0f)
                {
                    // Keeps the overshoot: 2.3 s in a 1 s clip becomes 0.3 s, with a single OnLoop
                    // call.
                    v.time %= len;
                    GuardLoop(v);
                    continue;
                }
                m_voices.RemoveAt(i);
                GuardStop(v);
            }
            // Called straight, not through Guard: a method group would make a delegate every frame.
            try { OnAdvance(); }
            catch (Exception e) { Log.Exception(e, null, "audio device"); }
        }

        // Their own methods: a lambda in Advance's loop would make its captured state for every voice every frame.
        void GuardLoop(AudioVoice v) => Guard(() => OnLoop(v));

        void GuardStop(AudioVoice v) => Guard(() => OnStop(v));

        public virtual void Shutdown()
        {
            // Walks a copy, so a hook that stops voices cannot break the enumeration.
            foreach (var v in m_voices.ToArray()) if (v.started) GuardStop(v);
            m_voices.Clear();
        }

        // ---- hooks for a real device -------------------------------------------------------

        protected virtual void OnStart(AudioVoice voice) { }
        protected virtual void OnStop(AudioVoice voice) { }
        protected virtual void OnPause(AudioVoice voice, bool paused) { }
        protected virtual void OnParameters(AudioVoice voice) { }
        protected virtual void OnSeek(AudioVoice voice) { }
        protected virtual void OnLoop(AudioVoice voice) { }
        protected virtual void OnMasterVolume(float volume) { }
        protected virtual void OnAdvance() { }

        /// <summary>
        /// Logs a hook's exception instead of passing it on, so one bad voice does not halt the
        /// others.
        /// </summary>
        static void Guard(Action a)
        {
            try { a(); }
            catch (Exception e) { Log.Exception(e, null, "audio device"); }
        }
    }
}
