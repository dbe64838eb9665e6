using Engine;
using Engine.Audio;
using Game.Sound;
using Xunit;

namespace Game.Tests.Sniper
{
    public class SoundPlayerTests
    {
        [Fact]
        public void ProgressTick_EveryFrameAt60Fps_SoundsOnEveryThirdFrame()
        {
            using var rig = new SniperRig(() =>
                Resources.Register("Sounds/progress_sample", () => AudioClip.Create("progress_sample", 50, 1, 22050)));
            rig.World.Host.Steps(3);
            for (int i = 0; i < 30; i++)
            {
                SoundPlayer.PlayProgressTick();
                rig.World.Host.Step();
            }
            int ticks = rig.Count("progress_sample");
            Assert.InRange(ticks, 9, 11);
        }

        [Fact]
        public void Controller_WithSomeChildren_FillsThoseSlotsOnly()
        {
            using var rig = new SniperRig(null);
            // The rig's controller has Button, Shoot and Reload, but no Coin.
            Assert.True(SoundControllerBase.Button != null);
            Assert.True(SoundControllerBase.Shoot != null);
            Assert.True(SoundControllerBase.Coin == null);
            SoundControllerBase.Button.ON(0f);
            SoundControllerBase.Button.volume = 0.4f;
            SoundControllerBase.Button.ON(0f);
            Assert.Equal(new[] { 0.5f, 0.2f }, rig.Audio.OneShots.ConvertAll(s => s.volume).ToArray());
        }
    }
}
