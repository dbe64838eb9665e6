/*
 * Checks a text counter that runs from its present number to a target, by comparing the text shown
 * frame by frame. Counter makes the component on an object with a Text, Init sets the number and
 * its affixes, and Count starts a run and records the text after each step. The expected sequences
 * depend on the frame length set in the constructor.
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
    public class NumberAnimationTests : GameTest
    {
        public NumberAnimationTests() : base(GameWorld.Bare)
        {
            // One sixteenth of a second is exact in binary, so frame times add up without rounding
            // and the truncated numbers can be predicted.
            Host.FrameSeconds = 0.0625f;
            Host.Step();
        }

        static UINumberAnimation Counter(float animTime = 0.2f, float delay = 0f) => Make<UINumberAnimation>(n =>
        {
            n.animTime = animTime;
            n.delayTime = delay;
        }, element: true, before: go => go.AddComponent<Text>());

        static string Shown(Component c) => c.GetComponent<Text>().text;

        /// <summary>
        /// The first entry is the text right inside the start call, so the list holds one more
        /// entry than the frames asked for.
        /// </summary>
        List<string> Count(UINumberAnimation counter, int to, int frames)
        {
            counter.StartAnimation(to);
            var shown = new List<string> { Shown(counter) };
            for (int i = 0; i < frames; i++)
            {
                Host.Step();
                shown.Add(Shown(counter));
            }
            return shown;
        }

        [Fact]
        public void Init_ShowsPrefixNumberAndPostfix()
        {
            var counter = Counter();
            counter.Init(120, "x", null);
            Assert.Equal("x120", Shown(counter));
            counter.Init(-7, null, " pts");
            Assert.Equal("-7 pts", Shown(counter));
            counter.Init(1234567, null, null);
            Assert.Equal("1234567", Shown(counter));   // no group separators
        }

        [Fact]
        public void Count_ZeroToHundredInPointTwo_RisesTruncated_AndEndsExactly()
        {
            var counter = Counter();
            counter.Init(0, null, null);
            // One frame is 0.0625 / 0.2 = 0.3125 of the way, so the values are 31.25, 62.5 and
            // 93.75 with the fraction cut off. The fourth frame passes 0.2 seconds and gives the
            // target, and the fifth shows that it stays there.
            Assert.Equal(new[] { "0", "31", "62", "93", "100", "100" }, Count(counter, 100, 5).ToArray());
            Assert.Equal(100, counter.Number);
        }

        [Fact]
        public void Count_Down_TruncatesTowardsZero()
        {
            var counter = Counter();
            counter.Init(0, null, null);
            // The first step is -31.25 and shows as -31; rounding down would give -32.
            Assert.Equal(new[] { "0", "-31", "-62", "-93", "-100" }, Count(counter, -100, 4).ToArray());
        }

        [Fact]
        public void Count_AnimTimeZero_EndsInsideTheStartCall()
        {
            var counter = Counter(animTime: 0f);
            counter.Init(5, null, null);
            // No step follows: the target must be shown when the call returns.
            counter.StartAnimation(900);
            Assert.Equal("900", Shown(counter));
        }

        [Fact]
        public void Count_AboveTheExactFloatRange_ShowsWhatAFloatHolds_AndEndsOnTheTarget()
        {
            var counter = Counter();
            counter.Init(16777217, null, null);
            // Above 16777216 a float holds only even numbers here. The start 16777217 becomes
            // 16777216, the target 16777227 becomes 16777228, and the steps between are rounded to
            // even numbers too. The last text comes from the integer target and is exact.
            Assert.Equal(new[] { "16777216", "16777220", "16777224", "16777228", "16777227" }, Count(counter, 16777227, 4).ToArray());
        }

        [Fact]
        public void Init_DuringACount_StopsIt()
        {
            var counter = Counter(animTime: 1f);
            counter.Init(0, null, null);
            counter.StartAnimation(100);
            Host.Steps(3);
            counter.Init(5, "", "");
            // Twenty frames are 1.25 seconds, longer than the whole count, so a run that was still
            // alive would have changed the number.
            Host.Steps(20);
            Assert.Equal("5", Shown(counter));
            Assert.Equal(5, counter.Number);
        }

        [Fact]
        public void StartDuringACount_StartsOverFromTheShownValue()
        {
            var counter = Counter(animTime: 0.25f);
            counter.Init(0, null, null);
            counter.StartAnimation(100);
            Host.Steps(2);
            Assert.Equal(50, counter.Number);
            // The restart takes the full 0.25 seconds for the remaining 50, so each of the four
            // frames adds 12.5: 62.5, 75, 87.5 and 100, with fractions cut off.
            Assert.Equal(new[] { "50", "62", "75", "87", "100" }, Count(counter, 100, 4).ToArray());
        }

        [Theory]
        [InlineData(0.25f, true)]
        [InlineData(0f, false)]
        public void RealTimeCount_AtTimeScaleZero_OnlyTheDelayWaits(float delay, bool waits)
        {
            var counter = Counter(delay: delay);
            counter.Init(0, null, null);
            Time.timeScale = 0f;
            Host.Step();
            counter.StartAnimation(10);
            // In these 1.25 real seconds a count without delay finishes, while one with a delay is
            // still at 0, because the delay runs on game time.
            Host.Steps(20);
            Assert.Equal(waits ? 0 : 10, counter.Number);
            Time.timeScale = 1f;
            // Twelve frames are 0.75 seconds, enough for the 0.25 second delay and the 0.2 second
            // count.
            Host.Steps(12);
            Assert.Equal(10, counter.Number);
        }

        [Fact]
        public void InactiveObject_TextIsNotRebuilt_AndACountDoesNotRun()
        {
            var counter = Counter();
            counter.Init(3, null, null);
            counter.gameObject.SetActive(false);
            counter.Init(8, null, null);
            counter.StartAnimation(50);
            // The text keeps the 3 from before the object was switched off, although Init has
            // stored 8; the refused count leaves that 8 alone.
            Assert.Equal("3", Shown(counter));
            Assert.Equal(8, counter.Number);
        }

        [Fact]
        public void SetBestFit_SwitchesTheTextsFitting()
        {
            var counter = Counter();
            counter.SetBestFit(true);
            Assert.True(counter.GetComponent<Text>().resizeTextForBestFit);
            counter.SetBestFit(false);
            Assert.False(counter.GetComponent<Text>().resizeTextForBestFit);
        }
    }
}
