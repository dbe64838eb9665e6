/*
 * Plays mixer voices on the sound card by answering the hooks of the mixer it derives from. Create
 * opens the process-wide device and yields an instance, or a silent mixer when opening fails. A
 * starting voice gets a Handle, kept in voice.output, that names the sound it plays; the later
 * hooks act through that handle and do nothing without one. Sounds are cached per clip, and
 * stopping a voice gives its sound back for reuse. A periodic sweep unloads idle sounds whose clip
 * was destroyed or whose samples changed, and Shutdown unloads the rest before closing the device.
 */
using System;
using System.Collections.Generic;
using Engine.Audio;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio
{
    /// <summary>
    /// Plays voices through the sound card: one sound per clip, and sound aliases (sharing the samples) for
    /// voices that overlap, such as one-shots. Voice time is kept by the mixer it derives from. Without a device
    /// the program logs it once and uses the silent mixer.
    /// </summary>
    public sealed class RaylibAudioDevice : SilentMixer
    {
        /// <summary>
        /// Three overlapping voices of one clip use Base and two aliases. When one alias voice
        /// stops, its alias moves to FreeAliases and the next overlapping start takes it instead of
        /// loading a third.
        /// </summary>
        sealed class ClipSounds
        {
            public Raylib_cs.Sound Base;
            /// <summary>
            /// The clip's version when its samples were loaded; SoundsOf compares it to notice
            /// changed samples.
            /// </summary>
            public int Version;
            public bool BaseBusy;
            public int AliasesBusy;
            public readonly List<Raylib_cs.Sound> FreeAliases = new();
            /// <summary>
            /// Holds busy and free aliases alike, so Unload can release them without asking the
            /// voices.
            /// </summary>
            public readonly List<Raylib_cs.Sound> AllAliases = new();
        }

        sealed class Handle
        {
            public Raylib_cs.Sound Sound;
            public bool IsAlias;
            /// <summary>
            /// Points at the set the sound came from, because the clip may have a newer set by the
            /// time the voice stops.
            /// </summary>
            public ClipSounds Owner = null!;
        }

        /// <summary>
        /// Static because the library has one audio device per process: a second Create finds it
        /// open and skips the initialisation.
        /// </summary>
        static bool s_open;
        static bool s_reported;

        /// <summary>
        /// Keyed by reference, so a clip's entry can still be found and removed after the clip is
        /// destroyed.
        /// </summary>
        readonly Dictionary<AudioClip, ClipSounds> m_sounds = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// Sets replaced by newer samples but perhaps still playing; OnAdvance unloads them when
        /// idle.
        /// </summary>
        readonly List<ClipSounds> m_retired = new();
        int m_frames;

        /// <summary>
        /// Private, so an instance comes from Create, after the device was found open.
        /// </summary>
        RaylibAudioDevice() { }

        public override bool isAudible => true;
        public override string deviceName => "raylib";

        /// <summary>Makes every new runtime play through the sound card when one opens.</summary>
        public static void Install() => AudioModule.DeviceFactory = Create;

        /// <summary>The real device, or the silent mixer (logged) when no sound card opens.</summary>
        public static IAudioDevice Create()
        {
            try
            {
                if (!s_open)
                {
                    // The libraries' own complaints while no device answers would bury the one warning below.
                    SoundLibraryErrors.Silence();
                    RaylibLog.Quiet = true;
                    try
                    {
                        // A missing sound card raises no exception here, so readiness is asked for
                        // separately. A failed attempt leaves s_open false, and the next Create
                        // tries again.
                        RL.InitAudioDevice();
                        s_open = RL.IsAudioDeviceReady();
                    }
                    finally
                    {
                        // In a finally block so that logging comes back even when opening throws.
                        RaylibLog.Quiet = false;
                    }
                }
            }
            catch (Exception e)
            {
                Log.Warning("audio: the sound device could not be opened (" + e.Message + "); sounds play silently");
                s_reported = true;
                return new SilentMixer();
            }
            if (!s_open)
            {
                if (!s_reported) Log.Warning("audio: no sound device could be opened; sounds play silently");
                s_reported = true;
                return new SilentMixer();
            }
            Log.Debug("audio: sound device open");
            return new RaylibAudioDevice();
        }

        /// <summary>
        /// Null means the clip has no samples or could not be loaded. That result is not cached, so
        /// the next start of the clip tries again.
        /// </summary>
        ClipSounds? SoundsOf(AudioClip clip)
        {
            if (m_sounds.TryGetValue(clip, out var cs))
            {
                if (cs.Version == clip.version) return cs;
                // The samples changed: new sounds; the old ones go once nothing plays them.
                m_sounds.Remove(clip);
                m_retired.Add(cs);
            }
            var made = Load(clip);
            if (made == null) return null;
            m_sounds[clip] = made;
            return made;
        }

        static unsafe ClipSounds? Load(AudioClip clip)
        {
            var data = clip.Data;
            if (data.Length == 0) return null;
            var pcm = new short[data.Length];
            // Scales to 16 bits: 1.0 gives 32767 and -1.0 gives -32767. Louder samples are
            // clamped, as 1.5 would give about 49151 and wrap round to a negative value in the
            // cast.
            for (int i = 0; i < data.Length; i++) pcm[i] = (short)Math.Clamp((int)MathF.Round(data[i] * 32767f), -32768, 32767);
            Raylib_cs.Sound sound;
            fixed (short* p = pcm)
            {
                var wave = new Raylib_cs.Wave
                {
                    SampleCount = (uint)clip.samples,
                    SampleRate = (uint)clip.frequency,
                    SampleSize = 16,
                    Channels = (uint)clip.channels,
                    Data = p,
                };
                // The library copies the samples into its own buffer, so pcm need only stay pinned
                // for this call.
                sound = RL.LoadSoundFromWave(wave);
            }
            if (!RL.IsSoundValid(sound)) { Log.Warning($"audio: clip '{clip.name}' could not be loaded into the device"); return null; }
            return new ClipSounds { Base = sound, Version = clip.version };
        }

        protected override void OnStart(AudioVoice voice)
        {
            var cs = SoundsOf(voice.clip);
            // The voice keeps no output, so the other hooks pass it over and it is merely silent.
            if (cs == null) return;
            var h = new Handle { Owner = cs };
            if (!cs.BaseBusy) { cs.BaseBusy = true; h.Sound = cs.Base; }
            else
            {
                h.IsAlias = true;
                cs.AliasesBusy++;
                // Takes the last free alias, since removing from the end of the list shifts
                // nothing.
                if (cs.FreeAliases.Count > 0) { h.Sound = cs.FreeAliases[^1]; cs.FreeAliases.RemoveAt(cs.FreeAliases.Count - 1); }
                else { h.Sound = RL.LoadSoundAlias(cs.Base); cs.AllAliases.Add(h.Sound); }
            }
            voice.output = h;
            // Set before playing, because a reused sound still carries the volume and pitch of its
            // previous voice.
            Apply(voice, h);
            RL.PlaySound(h.Sound);
        }

        static void Apply(AudioVoice v, Handle h)
        {
            RL.SetSoundVolume(h.Sound, Math.Clamp(v.volume, 0f, 1f));
            // The sign is dropped, so a pitch of -1.5 plays forwards at 1.5; 0 becomes 0.01, which
            // keeps the rate above zero.
            float p = MathF.Abs(v.pitch);
            RL.SetSoundPitch(h.Sound, p < 0.01f ? 0.01f : p);
        }

        protected override void OnStop(AudioVoice voice)
        {
            if (voice.output is not Handle h) return;
            RL.StopSound(h.Sound);
            // Clearing the output makes a second stop return early, so the sound is not handed
            // back twice.
            voice.output = null;
            if (h.IsAlias) { h.Owner.AliasesBusy--; h.Owner.FreeAliases.Add(h.Sound); }
            else h.Owner.BaseBusy = false;
        }

        protected override void OnPause(AudioVoice voice, bool paused)
        {
            if (voice.output is not Handle h) return;
            if (paused) RL.PauseSound(h.Sound); else RL.ResumeSound(h.Sound);
        }

        protected override void OnParameters(AudioVoice voice)
        {
            if (voice.output is Handle h) Apply(voice, h);
        }

        protected override void OnLoop(AudioVoice voice)
        {
            // Playing a sound again starts it from its beginning, which makes the next round of
            // the loop.
            if (voice.output is Handle h) RL.PlaySound(h.Sound);
        }

        // Sounds cannot seek: a jump to the start restarts, others keep playing where they are.
        protected override void OnSeek(AudioVoice voice)
        {
            if (voice.output is Handle h && voice.time <= 0.001f) { RL.StopSound(h.Sound); RL.PlaySound(h.Sound); }
        }

        protected override void OnMasterVolume(float volume) => RL.SetMasterVolume(volume);

        protected override void OnAdvance()
        {
            // The sweep runs on every 120th call; the others only count.
            if (++m_frames % 120 != 0) return;
            // Release sounds of destroyed clips and of replaced samples once nothing plays them.
            var dead = new List<AudioClip>();
            // A destroyed clip tests false here. Keys are gathered first so that the dictionary is
            // not changed while it is being walked.
            foreach (var kv in m_sounds)
                if (!kv.Key && !kv.Value.BaseBusy && kv.Value.AliasesBusy == 0) dead.Add(kv.Key);
            foreach (var c in dead) { Unload(m_sounds[c]); m_sounds.Remove(c); }
            // Walks backwards, so RemoveAt shifts only entries already visited.
            for (int i = m_retired.Count - 1; i >= 0; i--)
                if (!m_retired[i].BaseBusy && m_retired[i].AliasesBusy == 0) { Unload(m_retired[i]); m_retired.RemoveAt(i); }
        }

        static void Unload(ClipSounds cs)
        {
            // Aliases go before the base because they play from its sample memory.
            foreach (var a in cs.AllAliases) RL.UnloadSoundAlias(a);
            cs.AllAliases.Clear();
            cs.FreeAliases.Clear();
            RL.UnloadSound(cs.Base);
        }

        public override void Shutdown()
        {
            // Sounds have to be unloaded while the device is still open, so closing comes last.
            // Clearing s_open lets a later Create open it again.
            base.Shutdown();
            foreach (var cs in m_sounds.Values) Unload(cs);
            foreach (var cs in m_retired) Unload(cs);
            m_sounds.Clear();
            m_retired.Clear();
            if (s_open)
            {
                RL.CloseAudioDevice();
                s_open = false;
            }
        }
    }
}
