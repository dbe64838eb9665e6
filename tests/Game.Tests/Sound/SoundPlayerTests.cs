/*
 * Checks the sound helpers inside the sniper rig by looking at which one-shots the audio host
 * recorded. One test covers the rate limit on the progress tick, the other the static sound slots
 * that a controller fills from its children.
 */
using Engine;
using Engine.Audio;
using Game.Sound;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Sound
{
    public class SoundPlayerTests : SniperRigTest
    {
        [Fact]
        public void ProgressTick_EveryFrameAt60Fps_SoundsOnEveryThirdFrame()
        {
            OpenRig(() =>
                Resources.Register("Sounds/progress_sample", () => AudioClip.Create("progress_sample", 50, 1, 22050)));
            Host.Steps(3);
            // Thirty requests, one per frame, with every third one heard give about 10 ticks; the
            // range allows one either way for where the first falls.
            for (int i = 0; i < 30; i++)
            {
                SoundPlayer.PlayProgressTick();
                Host.Step();
            }
            int ticks = Count("progress_sample");
            Assert.InRange(ticks, 9, 11);
        }

        [Fact]
        public void Controller_WithSomeChildren_FillsThoseSlotsOnly()
        {
            // The rig's controller has Button, Shoot and Reload, but no Coin.
            Assert.True(SoundControllerBase.Button != null);
            Assert.True(SoundControllerBase.Shoot != null);
            Assert.True(SoundControllerBase.Coin == null);
            SoundControllerBase.Button.ON(0f);
            SoundControllerBase.Button.volume = 0.4f;
            SoundControllerBase.Button.ON(0f);
            // The second shot is scaled by the slot's volume: 0.4 of the first level, 0.5, gives
            // 0.2.
            Assert.Equal(new[] { 0.5f, 0.2f }, Audio.OneShots.ConvertAll(s => s.volume).ToArray());
        }
    }
}
