using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using static Game.Tests.MakerLibrary.AnimationFixture;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A fade with no duration divided 0 by 0 in its first step and set an undefined opacity. A leg of no duration
    /// jumps to its end, and the leg rules go on from there.
    /// </summary>
    public class FadeOfNoDurationSetAnUndefinedOpacityTests : GameTest
    {
        public FadeOfNoDurationSetAnUndefinedOpacityTests() : base(GameWorld.Bare)
        {
            Host.FrameSeconds = 0.25f;
            Host.Step();
        }

        static UIFadeAnimation Fade(int repeatNum) => Make<UIFadeAnimation>(f =>
        {
            f.startFromTransparent = true;
            f.fadeOutValue = 0.7f;
            f.repeatNum = repeatNum;
        }, element: true, before: go => go.AddComponent<OpacityGroup>());

        [Fact]
        public void FadeOnce_EndsOnItsEndOpacity_InsideTheStartCall()
        {
            var fade = Fade(1);
            int ends = 0;
            fade.StartAnimation(false, false, () => ends++);
            Assert.Equal(0.7f, fade.GetComponent<OpacityGroup>().alpha);
            Assert.Equal(1, ends);
            Assert.False(fade.animating);
        }

        [Fact]
        public void FadeForEver_JumpsToALegEndEachFrame()
        {
            var fade = Fade(0);
            var group = fade.GetComponent<OpacityGroup>();
            fade.StartAnimation(false, false, null);
            var seen = new float[5];
            for (int i = 0; i < seen.Length; i++)
            {
                seen[i] = group.alpha;
                Host.Step();
            }
            Assert.Equal(new[] { 0.7f, 0f, 0.7f, 0f, 0.7f }, seen);
            Assert.True(fade.animating);
        }
    }
}
