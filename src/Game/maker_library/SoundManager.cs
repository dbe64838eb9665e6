using System;
using System.Collections;
using System.Collections.Generic;
using Engine.Audio;
using Game.Core;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The library's sound component: keeps the player's volumes and mute switches in the stored settings and
    /// plays looped clips on a pool of sources that grows when every source is busy. The class-wide operations act
    /// on the one active manager and do nothing while there is none; the volume and mute properties work on the
    /// stored settings alone. The first manager created is kept; a later one switches its own object off.
    /// </summary>
    public class SoundManager : Behaviour
    {
        /// <summary>Set in the editor: the manager gives up its role at its start step.</summary>
        public bool disabled;
        public AudioSource oneShotAudioSource;
        /// <summary>The first source of the loop pool and the template of the sources added to it.</summary>
        public AudioSource loopAudioSource;
        public AudioClipInfo[] clipInfos = Array.Empty<AudioClipInfo>();
        /// <summary>Index of the button-click clip, -1 for none.</summary>
        public int buttonClipIndex = -1;

        /// <summary>The active manager. Kept after it is destroyed, where it reads as none.</summary>
        public static SoundManager Instance { get; private set; }

        /// <summary>The clip table, by clip index.</summary>
        public static AudioClip[] clips = Array.Empty<AudioClip>();
        public static Dictionary<string, int> clipNameIndexPairs = new();
        public static AudioSourceSet AudioSourceSet;

        static Routine stopLoopRoutine;
        static Routine delayPlayOneShotRoutine;
        static Routine delayPlayLoopRoutine;

        public static float VolumeOneShot
        {
            get => Prefs.GetFloat(StoredKeys.VolumeOneShot, 0.5f);
            set
            {
                PreVolumeOneShot = VolumeOneShot;
                Prefs.SetFloat(StoredKeys.VolumeOneShot, value);
            }
        }

        public static float VolumeLoop
        {
            get => Prefs.GetFloat(StoredKeys.VolumeLoop, 0.5f);
            set
            {
                PreVolumeLoop = VolumeLoop;
                Prefs.SetFloat(StoredKeys.VolumeLoop, value);
            }
        }

        public static float PreVolumeOneShot
        {
            get => Prefs.GetFloat(StoredKeys.PreVolumeOneShot, 0.5f);
            set => Prefs.SetFloat(StoredKeys.PreVolumeOneShot, value);
        }

        public static float PreVolumeLoop
        {
            get => Prefs.GetFloat(StoredKeys.PreVolumeLoop, 0.5f);
            set => Prefs.SetFloat(StoredKeys.PreVolumeLoop, value);
        }

        public static bool MuteOneShot
        {
            get => Prefs.GetInt(StoredKeys.MuteOneShot, 0) != 0;
            set
            {
                VolumeOneShot = value ? 0f : PreVolumeOneShot;
                Prefs.SetInt(StoredKeys.MuteOneShot, value ? 1 : 0);
            }
        }

        public static bool MuteLoop
        {
            get => Prefs.GetInt(StoredKeys.MuteLoop, 0) != 0;
            set
            {
                VolumeLoop = value ? 0f : PreVolumeLoop;
                Prefs.SetInt(StoredKeys.MuteLoop, value ? 1 : 0);
            }
        }

        /// <summary>The clip stored under <paramref name="name"/>, or none (with a warning) when the table lacks it.</summary>
        public static AudioClip GetClip(string name)
        {
            return TryIndexOf(name, nameof(GetClip), out int index) && TryClip(index, nameof(GetClip), out var clip) ? clip : null;
        }

        // The one-shot side and the volume setters are left empty: the game's own sounds play through its sound
        // player, so this manager only keeps the settings screen's volumes and switches.
        public static void PlayOneShot(int clipIndex, float volumeScale = 1f)
        {
        }

        public static void PlayOneShot(string clipName, float volumeScale = 1f)
        {
            if (Instance == null) return;
            if (!TryIndexOf(clipName, nameof(PlayOneShot), out int index)) return;
            PlayOneShot(index, volumeScale);
        }

        /// <summary>Plays the clip by name after <paramref name="delayTime"/> real seconds; a delayed one-shot still pending is dropped.</summary>
        public static void DelayPlayOneShot(float delayTime, string clipName, float volumeScale = 1f)
        {
            var manager = Instance;
            if (manager == null) return;
            manager.SafeDelayExecute(ref delayPlayOneShotRoutine, delayTime, () => PlayOneShot(clipName, volumeScale), true);
        }

        public static void StopOneShot()
        {
        }

        public static void SetVolumeOneShot(float volumeScale)
        {
        }

        public static void SetVolumeLoop(float volumeScale)
        {
        }

        public static void PlayButtonSound()
        {
            var manager = Instance;
            if (manager == null || manager.buttonClipIndex == -1) return;
            PlayOneShot(manager.buttonClipIndex);
        }

        /// <summary>
        /// Loops the clip on the first idle source of the pool, adding a copy of the first source under the manager
        /// when all are busy. A non-zero <paramref name="time"/> stops every loop after that many real seconds,
        /// replacing a stop still pending.
        /// </summary>
        public static void PlayLoop(int clipIndex, float time = 0f)
        {
            var manager = Instance;
            if (manager == null) return;
            if (!TryClip(clipIndex, nameof(PlayLoop), out var clip)) return;
            var pool = AudioSourceSet != null ? AudioSourceSet.LoopList : null;
            if (pool == null || pool.Count == 0 || pool[0] == null)
            {
                Log.Warning("SoundManager.PlayLoop: the manager has no loop source; nothing played.", manager);
                return;
            }
            AudioSource source = null;
            foreach (var candidate in pool)
            {
                if (candidate != null && !candidate.isPlaying)
                {
                    source = candidate;
                    break;
                }
            }
            if (source == null)
            {
                source = Instantiate(pool[0], manager.transform);
                pool.Add(source);
            }
            source.clip = clip;
            source.loop = true;
            source.Play();
            if (time != 0f) manager.SafeDelayExecute(ref stopLoopRoutine, time, StopLoop, true);
        }

        public static void PlayLoop(string clipName, float time = 0f)
        {
            if (Instance == null) return;
            if (!TryIndexOf(clipName, nameof(PlayLoop), out int index)) return;
            PlayLoop(index, time);
        }

        /// <summary>Starts the loop by name after <paramref name="delayTime"/> real seconds; a delayed loop still pending is dropped.</summary>
        public static void PlayLoop(float delayTime, float loopTime, string clipName)
        {
            var manager = Instance;
            if (manager == null) return;
            manager.SafeDelayExecute(ref delayPlayLoopRoutine, delayTime, () => PlayLoop(clipName, loopTime), true);
        }

        /// <summary>Drops the delayed loop still pending and stops every source of the pool.</summary>
        public static void StopLoop()
        {
            var manager = Instance;
            if (manager == null) return;
            manager.SafeStopRoutine(ref delayPlayLoopRoutine);
            if (AudioSourceSet == null) return;
            foreach (var source in AudioSourceSet.LoopList)
            {
                if (source == null) continue;
                source.loop = false;
                source.Stop();
            }
        }

        public static void Stop()
        {
            if (Instance == null) return;
            StopLoop();
        }

        public static void RestoreSoundState()
        {
            if (Instance == null) return;
            ReadVolumes();
        }

        public override void OnCreate()
        {
            if (ReferenceEquals(Instance, this)) return;
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
            AudioSourceSet = new AudioSourceSet { OneShot = oneShotAudioSource, LoopList = new List<AudioSource> { loopAudioSource } };
        }

        public override void Start()
        {
            if (disabled)
            {
                Instance = null;
                return;
            }
            StartRoutine(LoadAudioClips());
        }

        public override void OnPause(bool paused)
        {
            if (!paused) ReadVolumes();
        }

        IEnumerator LoadAudioClips()
        {
            yield return null;
        }

        static void ReadVolumes()
        {
            _ = VolumeOneShot;
            _ = VolumeLoop;
        }

        static bool TryIndexOf(string clipName, string operation, out int index)
        {
            if (clipName != null && clipNameIndexPairs.TryGetValue(clipName, out index)) return true;
            index = -1;
            Log.Warning($"SoundManager.{operation}: no clip is named \"{clipName}\"; nothing played.");
            return false;
        }

        static bool TryClip(int clipIndex, string operation, out AudioClip clip)
        {
            if (clips != null && clipIndex >= 0 && clipIndex < clips.Length)
            {
                clip = clips[clipIndex];
                return true;
            }
            clip = null;
            Log.Warning($"SoundManager.{operation}: no clip has index {clipIndex}; nothing played.");
            return false;
        }

        internal static void ResetStatics()
        {
            Instance = null;
            clips = Array.Empty<AudioClip>();
            clipNameIndexPairs = new Dictionary<string, int>();
            AudioSourceSet = null;
            stopLoopRoutine = null;
            delayPlayOneShotRoutine = null;
            delayPlayLoopRoutine = null;
        }
    }
}
