/*
 * Checks the opacity that UIFadeAnimation and UIBlinkAnimation give an element, frame by frame.
 * Frames last 0.125 s, so times such as 0.5 s fall on whole frames and the expected values can be
 * listed exactly. A test builds the animation through Make, starts it with a callback that counts
 * ends, and lets Alphas step the host and record the OpacityGroup after each frame.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using static Game.Tests.MakerLibrary.AnimationFixture;

namespace Game.Tests.MakerLibrary
{
    public class FadeAndBlinkTests : GameTest
    {
        public FadeAndBlinkTests() : base(GameWorld.Bare)
        {
            Host.FrameSeconds = 0.125f;
            Host.Step();
        }

        /// <summary>
        /// At 0.125 s a frame, the 0.5 s run takes four frames of 0.2 each up to 0.8. The
        /// OpacityGroup is added before the animation, which acts on it as soon as it is created.
        /// </summary>
        static UIFadeAnimation Fade(int repeatNum, float delay = 0f) => Make<UIFadeAnimation>(f =>
        {
            f.startFromTransparent = true;
            f.fadeOutValue = 0.8f;
            f.repeatNum = repeatNum;
            f.animTime = 0.5f;
            f.delayTime = delay;
        }, element: true, before: go => go.AddComponent<OpacityGroup>());

        static float Alpha(Component c) => c.GetComponent<OpacityGroup>().alpha;

        /// <summary>
        /// The first entry is the opacity before any step, so the list holds one value more than
        /// the number of frames.
        /// </summary>
        List<float> Alphas(Component c, int frames)
        {
            var list = new List<float> { Alpha(c) };
            for (int i = 0; i < frames; i++)
            {
                Host.Step();
                list.Add(Alpha(c));
            }
            return list;
        }

        static void AssertClose(float[] expected, List<float> actual)
        {
            Assert.Equal(expected.Length, actual.Count);
            for (int i = 0; i < expected.Length; i++) Assert.True(System.MathF.Abs(expected[i] - actual[i]) < 1e-5f, $"frame {i}: {actual[i]} where {expected[i]}");
        }

        /// <summary>
        /// The last two frames lie past the end: they show that the final value holds and that the
        /// callback does not come a second time.
        /// </summary>
        [Theory]
        [InlineData(false, new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 0.8f, 0.8f })]
        [InlineData(true, new[] { 0.8f, 0.6f, 0.4f, 0.2f, 0f, 0f, 0f })]
        public void Fade_OnceToPointEight_EndsOnceAndClearsTheFlag(bool reverse, float[] expected)
        {
            var fade = Fade(1);
            int ends = 0;
            fade.StartAnimation(reverse, false, () => ends++);
            AssertClose(expected, Alphas(fade, 6));
            Assert.Equal(1, ends);
            Assert.False(fade.animating);
        }

        /// <summary>
        /// Frame 5, at 0.625 s, still shows the full 0.8, yet the return leg counts from 0.5 s: at
        /// 0.75 s half of it is over and the opacity is 0.4. Dropping the leftover time would give
        /// 0.6 there.
        /// </summary>
        [Fact]
        public void Fade_RepeatZero_TurnsBackWithTheLeftoverTime_AndNeverEnds()
        {
            var fade = Fade(0);
            int ends = 0;
            fade.StartAnimation(false, false, () => ends++);
            AssertClose(new[] { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 0.8f, 0.4f, 0.2f, 0f, 0f, 0.4f }, Alphas(fade, 10));
            Host.Steps(100);
            Assert.Equal(0, ends);
            Assert.True(fade.animating);
        }

        /// <summary>
        /// Two repeats make three legs of 0.5 s, 12 frames in all. After 5 frames the first leg is
        /// over but no end is reported; after 13 the end has come once, at 0.8.
        /// </summary>
        [Fact]
        public void Fade_RepeatTwo_GoesThereBackAndThereAgain()
        {
            var fade = Fade(2);
            int ends = 0;
            fade.StartAnimation(false, false, () => ends++);
            Host.Steps(5);
            Assert.Equal(0, ends);
            Host.Steps(8);
            Assert.Equal(1, ends);
            Assert.Equal(0.8f, Alpha(fade), 5);
        }

        /// <summary>
        /// The delay lasts two frames. The present 0.5 stays through the first, then the opacity
        /// jumps to the start value 0 and climbs from there, not from 0.5.
        /// </summary>
        [Fact]
        public void Fade_FromCurStateWithADelay_HoldsThePresentOpacity_ThenShowsStart()
        {
            var fade = Fade(1, delay: 0.25f);
            fade.GetComponent<OpacityGroup>().alpha = 0.5f;
            fade.StartAnimation(false, true, null);
            AssertClose(new[] { 0.5f, 0.5f, 0f, 0.2f }, Alphas(fade, 3));
        }

        /// <summary>
        /// The element starts at 0.1 to show that creating the animation alone sets the opacity to
        /// 1, before anything is started.
        /// </summary>
        [Fact]
        public void Fade_WhenCreated_MakesTheElementOpaque()
        {
            var fade = Make<UIFadeAnimation>(element: true, before: go => go.AddComponent<OpacityGroup>().alpha = 0.1f);
            Assert.Equal(1f, Alpha(fade));
            Assert.False(fade.CheckInitState());
        }

        /// <summary>
        /// An interval of 0.5 s is four frames, so the value flips at frames 4 and 8. In the last
        /// row the 0.25 s delay moves the first flip to frame 6. Blinking has no end, so the
        /// callback stays silent.
        /// </summary>
        [Theory]
        [InlineData(true, 0f, new[] { 0f, 0f, 0f, 0f, 1f, 1f, 1f, 1f, 0f, 0f })]
        [InlineData(false, 0f, new[] { 1f, 1f, 1f, 1f, 0f, 0f, 0f, 0f, 1f, 1f })]
        [InlineData(true, 0.25f, new[] { 0f, 0f, 0f, 0f, 0f, 0f, 1f, 1f, 1f, 1f })]
        public void Blink_HalfSecond_SwitchesEveryInterval(bool fromTransparent, float delay, float[] expected)
        {
            var blink = Make<UIBlinkAnimation>(b => { b.intervalTime = 0.5f; b.startFromTransparent = fromTransparent; b.delayTime = delay; },
                element: true, before: go => go.AddComponent<OpacityGroup>());
            int ends = 0;
            blink.StartAnimation(false, false, () => ends++);
            AssertClose(expected, Alphas(blink, 9));
            Assert.True(blink.animating);
            Assert.Equal(0, ends);
        }

        /// <summary>
        /// A half opacity is neither of the two blink values. It holds for one interval, two frames
        /// here, then goes to 0 and after that to 1.
        /// </summary>
        [Fact]
        public void Blink_FromAHalfOpacity_SwitchesToZeroFirst()
        {
            var blink = Make<UIBlinkAnimation>(b => b.intervalTime = 0.25f, element: true, before: go => go.AddComponent<OpacityGroup>());
            blink.GetComponent<OpacityGroup>().alpha = 0.5f;
            blink.StartAnimation(false, true, null);
            AssertClose(new[] { 0.5f, 0.5f, 0f, 0f, 1f }, Alphas(blink, 4));
        }
    }
}
