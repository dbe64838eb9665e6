/*
 * Tests the static sound interface against managers built in code. The static side holds the clip
 * table, the stored volumes and the current instance, while a manager supplies the audio sources
 * that loops play on. Most playback tests therefore fill the clip table, create a manager, take a
 * step and only then call the static methods. Real seconds, not game time, drive the stop after a
 * set time, which is why one test freezes the time scale.
 */
using System.Globalization;
using Engine;
using Engine.Audio;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.MakerLibrary
{
    public class SoundManagerTests : GameTest
    {
        public SoundManagerTests() : base(GameWorld.Empty) { }

        /// <summary>A manager as the editor sets one up: fields in place before its creation step runs.</summary>
        internal static SoundManager Manager(string name = "SoundManager", bool disabled = false)
        {
            var go = new GameObject(name);
            // The object stays inactive until the fields are set; added to an active object, the
            // manager would run its creation step with both sources still null.
            go.SetActive(false);
            var manager = go.AddComponent<SoundManager>();
            manager.disabled = disabled;
            manager.oneShotAudioSource = Source("OneShot", go.transform);
            manager.loopAudioSource = Source("Loop", go.transform);
            go.SetActive(true);
            return manager;
        }

        static AudioSource Source(string name, Transform parent)
        {
            var go = new GameObject(name);
            go.transform.SetParent(parent, false);
            var source = go.AddComponent<AudioSource>();
            // With no automatic start, isPlaying in the tests reflects only what the manager
            // itself started.
            source.playOnAwake = false;
            return source;
        }

        /// <summary>Fills the clip table with short clips named "a", "b", "c", "d" at indices 0 to 3.</summary>
        internal static void FillClips()
        {
            string[] names = { "a", "b", "c", "d" };
            SoundManager.clips = new AudioClip[names.Length];
            for (int i = 0; i < names.Length; i++)
            {
                // 4410 samples at 44100 Hz last 0.1 seconds, so a clip still playing a second
                // later must be looping.
                SoundManager.clips[i] = AudioClip.Create(names[i], 4410, 1, 44100);
                // Keeps the name lookup in line with the array: "b" maps to 1, and clips[1] is the
                // clip named "b".
                SoundManager.clipNameIndexPairs[names[i]] = i;
            }
        }

        /// <summary>
        /// The default of -1 lies outside the values the tests expect, so a key that was never
        /// written shows up as a mismatch.
        /// </summary>
        static (float volume, float pre, int mute) Stored(bool loop) => loop
            ? (Prefs.GetFloat("VolumeLoop", -1f), Prefs.GetFloat("PreVolumeLoop", -1f), Prefs.GetInt("MuteLoop", -1))
            : (Prefs.GetFloat("VolumeOneShot", -1f), Prefs.GetFloat("PreVolumeOneShot", -1f), Prefs.GetInt("MuteOneShot", -1));

        [Fact]
        public void FreshStore_VolumesHalf_NothingMuted()
        {
            // Read with no manager in the world, so the defaults come from the static properties
            // alone.
            Assert.Equal(0.5f, SoundManager.VolumeOneShot);
            Assert.Equal(0.5f, SoundManager.VolumeLoop);
            Assert.Equal(0.5f, SoundManager.PreVolumeOneShot);
            Assert.Equal(0.5f, SoundManager.PreVolumeLoop);
            Assert.False(SoundManager.MuteOneShot);
            Assert.False(SoundManager.MuteLoop);
        }

        /// <summary>A script of "V&lt;volume&gt;" (set the volume), "M" (mute on) and "U" (mute off), on one side.</summary>
        [Theory]
        [InlineData(true, "V0.8 M", 0f, 0.8f, 1)]
        [InlineData(true, "V0.8 M U", 0.8f, 0f, 0)]
        [InlineData(true, "V0.8 M M", 0f, 0f, 1)]
        [InlineData(true, "V0.8 M M U", 0f, 0f, 0)]
        [InlineData(true, "V0.8 U", 0.5f, 0.8f, 0)]
        [InlineData(false, "V0.8 M U", 0.8f, 0f, 0)]
        [InlineData(false, "V0.3 V0.7 U", 0.3f, 0.7f, 0)]
        public void VolumeAndMute_Script_StoredAsTheSwitchesWrite(bool loop, string script, float volume, float pre, int mute)
        {
            // Each step stores the old volume as the previous one: V writes its value, M writes 0
            // and U writes back the previous volume. From 0.5, "V0.8" gives volume 0.8 and
            // previous 0.5, "M" gives 0 and 0.8, "U" gives 0.8 and 0. A second "M" stores 0 over
            // the 0.8, so a later "U" restores silence. "U" without "M" simply swaps the two, 0.8
            // and 0.5.
            foreach (var step in script.Split(' '))
            {
                if (step[0] == 'V')
                {
                    // The invariant culture keeps "0.8" readable on machines whose decimal
                    // separator is a comma.
                    float value = float.Parse(step.Substring(1), CultureInfo.InvariantCulture);
                    if (loop) SoundManager.VolumeLoop = value; else SoundManager.VolumeOneShot = value;
                }
                else if (loop) SoundManager.MuteLoop = step == "M";
                else SoundManager.MuteOneShot = step == "M";
            }

            var stored = Stored(loop);
            Assert.Equal(volume, stored.volume, 4);
            Assert.Equal(pre, stored.pre, 4);
            Assert.Equal(mute, stored.mute);
            Assert.Equal(mute != 0, loop ? SoundManager.MuteLoop : SoundManager.MuteOneShot);
        }

        [Fact]
        public void TwoManagers_FirstStaysInstance_SecondSwitchesItsObjectOff()
        {
            var first = Manager("First");
            var second = Manager("Second");

            Assert.Same(first, SoundManager.Instance);
            Assert.True(first.gameObject.activeSelf);
            Assert.False(second.gameObject.activeSelf);
            // The rejected manager must not add its loop source to the shared pool, hence exactly
            // one entry.
            Assert.Same(first.loopAudioSource, Assert.Single(SoundManager.AudioSourceSet.LoopList));
            Assert.Same(first.oneShotAudioSource, SoundManager.AudioSourceSet.OneShot);
        }

        [Fact]
        public void DestroyedInstance_ReadsAsNone_NextManagerTakesOver()
        {
            FillClips();
            var first = Manager("First");
            Object.Destroy(first.gameObject);
            // Destruction takes effect with the step, so the instance is checked only after it.
            Host.Step();

            Assert.True(SoundManager.Instance == null);
            // The clips are still loaded, so the missing manager alone makes these two calls do
            // nothing.
            SoundManager.PlayLoop(0);
            SoundManager.StopLoop();

            var next = Manager("Next");
            Assert.Same(next, SoundManager.Instance);
            Assert.True(next.gameObject.activeSelf);
            SoundManager.PlayLoop(0);
            Assert.True(next.loopAudioSource.isPlaying);
        }

        [Fact]
        public void Disabled_StillTurnsAwayASecondOfTheSamePass_ThenNoInstanceAtAll()
        {
            SoundManager disabled = null, second = null;
            // Both managers are created in one scene opening. The disabled one holds the instance
            // long enough to switch the second off, then gives it up by the next step while its
            // own object stays active, which leaves no working manager.
            Open(GameWorld.OneScene("Sound", () =>
            {
                disabled = Manager("Disabled", disabled: true);
                second = Manager("Second");
            }));
            Assert.False(second.gameObject.activeSelf);

            Host.Step();

            Assert.True(SoundManager.Instance == null);
            Assert.True(disabled.gameObject.activeSelf);
        }

        [Fact]
        public void PlayLoop_AllSourcesBusy_PoolGrowsByOneUnderTheManager()
        {
            FillClips();
            var manager = Manager();
            Host.Step();

            // The pool begins with the manager's own loop source. The first call uses it, and each
            // of the next three finds every source busy and adds one, giving four.
            for (int i = 0; i < 4; i++) SoundManager.PlayLoop(i);

            var pool = SoundManager.AudioSourceSet.LoopList;
            Assert.Equal(4, pool.Count);
            Assert.Same(manager.loopAudioSource, pool[0]);
            for (int i = 0; i < 4; i++)
            {
                Assert.True(pool[i].transform.parent == manager.transform);
                Assert.True(pool[i].isPlaying);
                Assert.True(pool[i].loop);
                Assert.Same(SoundManager.clips[i], pool[i].clip);
            }

            SoundManager.StopLoop();
            // After the stop all four sources are free, so the search from the front reuses
            // pool[0] and the pool does not grow.
            SoundManager.PlayLoop("b");
            Assert.Equal(4, pool.Count);
            Assert.Same(SoundManager.clips[1], pool[0].clip);
        }

        [Fact]
        public void PlayLoop_StopAfterFiveRealSeconds_EndsEveryLoop_LaterTimeZeroKeepsIt()
        {
            FillClips();
            Manager();
            Host.Step();
            // Frozen game time shows that the five seconds are counted in real time.
            Time.timeScale = 0f;

            SoundManager.PlayLoop("a", 5f);
            Host.RunSeconds(1f);
            // A stop time of zero sets no stop for "b" and does not cancel the one pending from
            // "a". That stop falls five seconds after "a" started: at 1 + 3.8 = 4.8 seconds both
            // still play, at 5.2 both have ended, because it stops the whole pool.
            SoundManager.PlayLoop("b", 0f);
            var pool = SoundManager.AudioSourceSet.LoopList;
            Assert.Equal(2, pool.Count);

            Host.RunSeconds(3.8f);
            Assert.True(pool[0].isPlaying && pool[1].isPlaying);

            Host.RunSeconds(0.4f);
            Assert.False(pool[0].isPlaying);
            Assert.False(pool[1].isPlaying);
            Assert.False(pool[0].loop || pool[1].loop);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void DelayedLoop_StopLoopWhilePending_NeverStarts(bool stop)
        {
            FillClips();
            var manager = Manager();
            Host.Step();

            // The start is due after three seconds. A stop at one second must cancel it, although
            // nothing is playing yet; the wait to 3.5 seconds passes the due time in both cases.
            SoundManager.PlayLoop(3f, 0f, "c");
            Host.RunSeconds(1f);
            if (stop) SoundManager.StopLoop();
            Host.RunSeconds(2.5f);

            Assert.Equal(!stop, manager.loopAudioSource.isPlaying);
            if (!stop) Assert.Same(SoundManager.clips[2], manager.loopAudioSource.clip);
        }

        [Fact]
        public void OneShotSide_KnownClips_PlaysNothing()
        {
            FillClips();
            var manager = Manager();
            // Index 0 is a filled entry, so the button's silence cannot be put down to a missing
            // clip.
            manager.buttonClipIndex = 0;
            Host.Step();

            SoundManager.PlayOneShot("a");
            SoundManager.DelayPlayOneShot(0.1f, "b");
            SoundManager.PlayButtonSound();
            Host.RunSeconds(0.3f);

            Assert.False(manager.oneShotAudioSource.isPlaying);
            Assert.Equal(0, manager.oneShotAudioSource.voiceCount);
        }

        [Fact]
        public void Operations_NoManager_DoNothing()
        {
            FillClips();

            SoundManager.PlayLoop(0);
            SoundManager.PlayLoop("a", 1f);
            SoundManager.PlayLoop(0.1f, 0f, "a");
            SoundManager.DelayPlayOneShot(0.1f, "a");
            SoundManager.PlayButtonSound();
            SoundManager.Stop();
            SoundManager.RestoreSoundState();
            // Outlasts the 0.1-second delays, so a delayed start that had been queued would come
            // due before the check.
            Host.RunSeconds(0.3f);

            Assert.True(SoundManager.AudioSourceSet == null);
        }
    }
}
