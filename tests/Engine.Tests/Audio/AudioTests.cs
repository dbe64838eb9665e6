/*
 * Checks the timing and the voice counting of audio sources with no sound device involved. Each
 * test makes a source and generated tones of known length, starts them, lets the HeadlessHost run
 * for some seconds and then looks at isPlaying, time or the number of voices. The durations are
 * chosen to fall clearly before or after the end of a clip, so that the size of a frame does not
 * decide the result.
 */
using System;
using Engine.Audio;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Audio
{
    public sealed class AudioTests : IDisposable
    {
        /// <summary>
        /// xUnit makes a new instance of the class for each test, so each test gets its own host,
        /// disposed after it.
        /// </summary>
        readonly HeadlessHost m_host = new();

        public void Dispose() => m_host.Dispose();

        /// <summary>
        /// Mono sine at half amplitude; the length comes from the frame count, so 0.5 s at 8000 Hz
        /// is 4000 frames.
        /// </summary>
        static AudioClip Tone(float seconds, string name = "tone")
        {
            int rate = 8000;
            var clip = AudioClip.Create(name, (int)(seconds * rate), 1, rate);
            var data = new float[clip.samples];
            for (int i = 0; i < data.Length; i++) data[i] = MathF.Sin(i * 0.1f) * 0.5f;
            clip.SetData(data, 0);
            return clip;
        }

        static AudioSource Source()
        {
            var src = new GameObject("Speaker").AddComponent<AudioSource>();
            // With this off, a voice starts only through a call made by the test.
            src.playOnAwake = false;
            return src;
        }

        [Fact]
        public void Play_NonLooping_StopsAfterClipLength()
        {
            var src = Source();
            src.clip = Tone(0.5f);
            src.Play();
            Assert.True(src.isPlaying);
            m_host.RunSeconds(0.4f);
            Assert.True(src.isPlaying);
            // The range leaves room for time that moves on in whole frames.
            Assert.InRange(src.time, 0.35f, 0.45f);
            m_host.RunSeconds(0.2f);
            Assert.False(src.isPlaying);
        }

        [Fact]
        public void Play_Looping_KeepsPlayingAndWraps()
        {
            var src = Source();
            src.clip = Tone(0.5f);
            src.loop = true;
            src.Play();
            m_host.RunSeconds(1.3f);
            Assert.True(src.isPlaying);
            // 1.3 s is two full rounds of 0.5 s and 0.3 s into the third.
            Assert.InRange(src.time, 0.2f, 0.4f);
        }

        [Fact]
        public void PlayOneShot_Twice_VoicesOverlapAndEndIndependently()
        {
            var src = Source();
            var shortClip = Tone(0.2f);
            var longClip = Tone(0.6f);
            src.PlayOneShot(shortClip);
            src.PlayOneShot(longClip, 0.5f);
            src.PlayOneShot(shortClip);
            Assert.Equal(3, src.voiceCount);
            Assert.True(src.isPlaying);
            // At 0.3 s both 0.2 s voices have ended and the 0.6 s one goes on; at 0.7 s it has
            // ended too.
            m_host.RunSeconds(0.3f);
            Assert.Equal(1, src.voiceCount);
            Assert.True(src.isPlaying);
            m_host.RunSeconds(0.4f);
            Assert.Equal(0, src.voiceCount);
            Assert.False(src.isPlaying);
        }

        [Fact]
        public void Play_DoesNotCutOneShots_StopCutsAll()
        {
            var src = Source();
            src.clip = Tone(1f);
            src.PlayOneShot(Tone(1f));
            src.Play();
            // A second Play replaces the source's own voice instead of adding one, so the count is
            // that voice plus the one-shot.
            src.Play();
            Assert.Equal(2, src.voiceCount);
            src.Stop();
            Assert.Equal(0, src.voiceCount);
            Assert.False(src.isPlaying);
        }

        [Fact]
        public void Pause_HoldsTime_UnPauseResumes()
        {
            var src = Source();
            src.clip = Tone(1f);
            src.Play();
            m_host.RunSeconds(0.25f);
            src.Pause();
            Assert.False(src.isPlaying);
            float held = src.time;
            m_host.RunSeconds(2f);
            // Compared exactly, since a paused source must not move on at all; after UnPause the
            // remaining 0.75 s ends within the next second.
            Assert.Equal(held, src.time);
            src.UnPause();
            Assert.True(src.isPlaying);
            m_host.RunSeconds(1f);
            Assert.False(src.isPlaying);
        }

        [Fact]
        public void PlayDelayed_WaitsThenPlaysFullLength()
        {
            var src = Source();
            src.clip = Tone(0.3f);
            src.PlayDelayed(0.5f);
            // During the delay the source counts as playing although its time stays at 0. The clip
            // then runs from 0.5 s to 0.8 s, so it still plays at 0.7 s and is over at 1.0 s.
            m_host.RunSeconds(0.4f);
            Assert.True(src.isPlaying);
            Assert.Equal(0f, src.time);
            m_host.RunSeconds(0.3f);
            Assert.True(src.isPlaying);
            m_host.RunSeconds(0.3f);
            Assert.False(src.isPlaying);
        }

        [Fact]
        public void Pitch_Doubled_ClipEndsInHalfTheTime()
        {
            var src = Source();
            src.clip = Tone(1f);
            src.pitch = 2f;
            src.Play();
            m_host.RunSeconds(0.55f);
            Assert.False(src.isPlaying);
        }

        [Fact]
        public void ListenerPause_FreezesEverySource()
        {
            var src = Source();
            src.clip = Tone(0.5f);
            src.Play();
            // The pause is static and applies to all sources, so it has to be lifted again before
            // the clip can run out.
            AudioListener.pause = true;
            m_host.RunSeconds(1f);
            Assert.Equal(0f, src.time);
            AudioListener.pause = false;
            m_host.RunSeconds(1f);
            Assert.False(src.isPlaying);
        }

        [Fact]
        public void PlayOnAwake_CopyOfTemplate_StartsPlaying()
        {
            var template = new GameObject("T");
            // The template is made inactive before it gets its source, so only activating the copy
            // sets off playOnAwake, which is left at its default here.
            template.SetActive(false);
            var src = template.AddComponent<AudioSource>();
            src.clip = Tone(1f);
            // Object means Engine.Object: the enclosing Engine namespace is searched before the
            // using of System.
            var copy = Object.Instantiate(template);
            copy.SetActive(true);
            Assert.True(copy.GetComponent<AudioSource>()!.isPlaying);
            Assert.False(src.isPlaying);
        }

        [Fact]
        public void Play_WithoutClip_LogsAndStaysSilent()
        {
            var src = Source();
            src.Play();
            // Neither a missing nor a null clip may throw.
            src.PlayOneShot(null);
            Assert.False(src.isPlaying);
        }

        [Fact]
        public void Destroy_Source_StopsItsVoices()
        {
            var src = Source();
            src.clip = Tone(1f);
            src.Play();
            src.PlayOneShot(Tone(1f));
            // The cast relies on the headless host running on the silent mixer, whose count covers
            // the voices of all sources.
            var mixer = (SilentMixer)AudioModule.Current!.device;
            Assert.Equal(2, mixer.CountVoices());
            Object.Destroy(src.gameObject);
            // The step lets the destruction take effect before the voices are counted again.
            m_host.Step();
            Assert.Equal(0, mixer.CountVoices());
        }
    }
}
