/*
 * Plays clips, given directly or by resource path, through the sound object of the running
 * application, and drops the request silently when the path, clip, application or sound object is
 * missing.
 */
using Engine.Audio;
using Game.Core;

namespace Game.Sound
{
    /// <summary>Class-wide entry to the application's sound object.</summary>
    public static class SoundPlayer
    {
        const float ProgressTickInterval = 0.035f;
        const string ProgressTickPath = "Sounds/progress_sample";

        static float s_lastProgressTick;

        public static void Play(AudioClip clip, float volume, float delay)
        {
            if (clip == null) return;
            CSound sound = ApplicationSound();
            if (sound == null) return;
            sound.ON(clip, volume, delay);
        }

        public static void PlayResource(string path, float volume, float delay)
        {
            if (string.IsNullOrEmpty(path)) return;
            CSound sound = ApplicationSound();
            if (sound == null) return;
            sound.ON(Resources.Load<AudioClip>(path), volume, delay);
        }

        public static void PlayProgressTick()
        {
            // With the last tick at 2.00 s, a call at 2.02 s stays silent and one at 2.04 s plays,
            // so callers may ask every frame.
            float now = Time.time;
            // A fresh engine restarts the clock below the last tick; count that as long enough ago.
            if (now - s_lastProgressTick > ProgressTickInterval || now < s_lastProgressTick)
            {
                PlayResource(ProgressTickPath, 1f, 0f);
                // Stored even when no sound object took the tick, so a dropped tick uses up the
                // interval too.
                s_lastProgressTick = now;
            }
        }

        internal static void ResetStatics() => s_lastProgressTick = 0f;

        static CSound ApplicationSound()
        {
            var app = ApplicationBehaviourBase.This;
            if (app == null) return null;
            return app.Sound;
        }
    }
}
