/*
 * Runs the count-down timer against a stepped clock and checks its text, its remaining time and
 * its effect on the stage. ON stores the time, frames subtract scaled time, and reaching zero
 * clears the stage if one exists and disables the timer. Tests that expect a clear make the stage
 * before stepping, then start the timer and advance by chosen frame lengths. The shared instance
 * behind TimerBehaviour.Get() is checked apart from the counting.
 */
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.Behaviours
{
    /// <summary>The count-down text: minutes and seconds of scaled game time, and the stage cleared at zero.</summary>
    public class TimerTests : GameTest
    {
        public TimerTests() : base(GameWorld.Play()) { }

        /// <summary>
        /// The Text is added before the timer so that it is already on the object when the timer
        /// arrives.
        /// </summary>
        static TimerBehaviour MakeTimer(out Text text)
        {
            var go = new GameObject("Timer", typeof(RectTransform));
            text = go.AddComponent<Text>();
            return go.AddComponent<TimerBehaviour>();
        }

        static StageBehaviour MakeStage() => new GameObject("Stage").AddComponent<StageBehaviour>();

        [Theory]
        [InlineData(125.5f, "02:05")]
        [InlineData(59.99f, "00:59")]
        [InlineData(0.5f, "00:00")]
        [InlineData(6000f, "100:00")]
        public void Timer_TimeLeftAfterAFrame_ShowsMinutesAndSecondsAndKeepsCounting(float left, string shown)
        {
            var stage = MakeStage();
            var timer = MakeTimer(out var text);
            // The extra 0.25 s is used up by the single frame, leaving exactly the row's value.
            // Fractions are cut, not rounded: 125.5 s shows 02:05 and 0.5 s shows 00:00. Minutes
            // do not roll over into hours, so 6000 s shows 100:00.
            timer.ON(left + 0.25f);

            Host.Step(0.25f);

            Assert.Equal(shown, text.text);
            Assert.True(timer.enabled);
            Assert.False(stage.IsClear());
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Timer_ReachingZero_ClearsTheStageWhenThereIsOneAndStopsAtZero(bool withStage)
        {
            var stage = withStage ? MakeStage() : null;
            var timer = MakeTimer(out var text);
            timer.ON(0.5f);

            Host.Step(0.25f);
            // With 0.25 s left the text already reads zero, but the timer still runs: the stage is
            // cleared by the remaining time, not by what is shown.
            Assert.Equal("00:00", text.text);
            Assert.True(timer.enabled);
            if (withStage) Assert.False(stage.IsClear());

            // Overshoots the remaining 0.25 s by 0.05 s, so an unclamped timer would end below
            // zero.
            Host.Step(0.3f);

            Assert.Equal("00:00", text.text);
            Assert.Equal(0f, timer.fTimeLeft);
            Assert.False(timer.enabled);
            if (withStage) Assert.True(stage.IsClear());
            Host.Steps(10);
            Assert.Equal(0f, timer.fTimeLeft);
        }

        [Fact]
        public void Timer_GameTimeStopped_StandsStillUntilTimeRunsAgain()
        {
            var stage = MakeStage();
            var timer = MakeTimer(out var text);
            timer.ON(10f);
            Time.timeScale = 0f;

            // Twice the time on the timer, so a count on unscaled time would have finished and
            // cleared the stage.
            Host.RunSeconds(20f);

            Assert.Equal("00:10", text.text);
            Assert.Equal(10f, timer.fTimeLeft);
            Assert.False(stage.IsClear());
            Time.timeScale = 1f;
            Host.Step(0.25f);
            Assert.Equal(9.75f, timer.fTimeLeft);
            Assert.Equal("00:09", text.text);
        }

        [Theory]
        [InlineData(0f)]
        [InlineData(-3f)]
        public void TimerOn_ZeroOrLessOnARunningTimer_StoresItAndTheNextFrameClearsTheStage(float time)
        {
            var stage = MakeStage();
            var timer = MakeTimer(out var text);
            timer.ON(30f);
            Host.Step(0.25f);
            Assert.Equal("00:29", text.text);

            timer.ON(time);
            // The value is stored as given, even -3; the timer stays enabled and its next frame
            // does the clearing and brings the text to 00:00.
            Assert.Equal(time, timer.fTimeLeft);
            Assert.True(timer.enabled);
            Host.Step(0.25f);

            Assert.True(stage.IsClear());
            Assert.False(timer.enabled);
            Assert.Equal("00:00", text.text);
        }

        [Fact]
        public void TimerOn_ZeroOnAStoppedTimer_StoresWithoutStarting()
        {
            var stage = MakeStage();
            var timer = MakeTimer(out _);
            timer.enabled = false;

            // Zero does not enable a disabled timer, so no frame of it runs and the stage stays
            // uncleared. The positive time further down does enable it.
            timer.ON(0f);
            Host.Steps(5);

            Assert.False(timer.enabled);
            Assert.False(stage.IsClear());
            timer.ON(0.2f);
            Assert.True(timer.enabled);
            Host.Step(0.25f);
            Assert.True(stage.IsClear());
        }

        [Fact]
        public void TimerInstance_IsTheNewestTimer_AndAnyDestroyedTimerClearsIt()
        {
            var first = MakeTimer(out _);
            Assert.Same(first, TimerBehaviour.Get());
            var second = MakeTimer(out _);
            Assert.Same(second, TimerBehaviour.Get());

            // A scene holds one timer: whichever goes, the reference goes with it.
            Object.Destroy(first.gameObject);
            // Gives the destruction a frame to take effect. The older timer is the one destroyed,
            // yet the reference to the newer, living one is dropped too.
            Host.Step();

            Assert.True(TimerBehaviour.Get() == null);
            Assert.True(second != null);
        }

        [Fact]
        public void TimerActiveAndInactive_SwitchTheTimersObject()
        {
            var timer = MakeTimer(out _);
            // Switches the whole game object, not just the component's enabled flag.
            timer.Inactive();
            Assert.False(timer.gameObject.activeSelf);
            timer.Active();
            Assert.True(timer.gameObject.activeSelf);
        }
    }
}
