/*
 * Tests the finish view: its score count-up, what its first frame does to the stage, and how
 * showings with a delay are queued. OpenFinish builds a rewards world with a shoot button and sets
 * the stage's score, which has to happen before ViewFinish.ON hands that score on. Frames are then
 * run by hand, because the count-up depends on the exact seconds of each one. A delay of zero
 * brings the view up at once, while a longer one leaves a message in the queue.
 */
using Engine;
using Game.Core;
using Game.Rewards;
using Game.Screens;
using Game.Stages.ShootingDriving;
using Game.Tests.Rewards;
using Xunit;

namespace Game.Tests.Screens
{
    public class FinishViewTests : RewardTest
    {
        /// <summary>
        /// Set by the build callback in OpenFinish, so it is null until that has run.
        /// </summary>
        ButtonShoot m_shoot = null!;

        void OpenFinish(int score)
        {
            OpenRewards(build: _ =>
            {
                var go = new GameObject("ShootButton", typeof(RectTransform));
                go.transform.SetParent(PlayCanvas, false);
                m_shoot = go.AddComponent<ButtonShoot>();
            });
            StageBehaviour.Get().nScore = score;
        }

        static string Shown() => ViewFinish.Get().m_score.text;

        // seconds of each frame after the view came up, the score line after each
        [Theory]
        [InlineData(1000, new[] { 0.25f, 0.25f, 0.25f, 0.25f, 0.25f, 0.15f, 0.15f, 0.25f }, new[] { "0", "0", "382", "707", "923", "987", "1,000", "1,000" })]
        [InlineData(12345, new[] { 0.25f, 0.25f, 0.3f, 0.3f, 0.3f, 0.3f }, new[] { "0", "0", "5,604", "9,987", "12,193", "12,345" })]
        [InlineData(0, new[] { 0.25f, 0.25f, 0.3f, 0.3f, 0.3f, 0.3f }, new[] { "0", "0", "0", "0", "0", "0" })]
        public void CountUp_AfterHalfASecond_EasesToTheScoreInOneSecond(int score, float[] frames, string[] texts)
        {
            OpenFinish(score);
            ViewFinish.ON(0f);
            Assert.NotNull(ViewFinish.Get());
            // The text stays 0 for the first 0.5 seconds, then follows a quarter sine wave over
            // one second, cut down to a whole number. For 1000 at 0.75 seconds the progress is
            // 0.25, sin(22.5°) is 0.3827 and the text is 382; at 1.4 seconds the progress is 0.9
            // and the text 987. Past 1.5 seconds it holds the score itself.
            for (int i = 0; i < frames.Length; i++)
            {
                Host.Step(frames[i]);
                Assert.Equal(texts[i], Shown());
            }
        }

        [Fact]
        public void CountUp_SwitchedOff_KeepsItsLastValue()
        {
            OpenFinish(1000);
            ViewFinish.ON(0f);
            Host.Step(0.25f);
            Host.Step(0.25f);
            Host.Step(0.25f);
            Assert.Equal("382", Shown());
            // Had the count gone on, the two further frames would bring the text to 923.
            ViewFinish.Get().enabled = false;
            Host.Step(0.25f);
            Host.Step(0.25f);
            Assert.Equal("382", Shown());
        }

        [Fact]
        public void FirstFrame_SwitchesTheShootButtonOff_AndHandsTheScoreToTheBar()
        {
            OpenFinish(640);
            Assert.True(m_shoot.gameObject.activeSelf);
            ViewFinish.ON(0f);
            // The bar has the score as soon as ON returns, before any frame; the shoot button goes
            // off only in the view's first frame.
            Assert.Equal(640, FinishRoulette.Get().score);
            Host.Step();
            Assert.False(m_shoot.gameObject.activeSelf);
        }

        [Fact]
        public void On_WithADelayTwice_OneViewComesUp()
        {
            OpenFinish(10);
            ViewFinish.ON(1f);
            ViewFinish.ON(1f);
            // Both showings are queued, as no view is up yet to refuse the second. When they fall
            // due both messages are used up, but only the first makes a view.
            Assert.Equal(2, Queue.Messages.Count);
            Host.RunSeconds(0.9f);
            Assert.Null(ViewFinish.Get());
            Host.RunSeconds(0.2f);
            Assert.NotNull(ViewFinish.Get());
            Assert.Empty(Queue.Messages);
            Host.RunSeconds(0.5f);
            Assert.Single(Engine.Object.FindObjectsOfType<ViewFinish>());
        }

        [Fact]
        public void On_WhileShown_DoesNothingAndLeavesQueuedShowings()
        {
            OpenFinish(10);
            ViewFinish.ON(0f);
            var first = ViewFinish.Get();
            ViewFinish.ON(3f);
            ViewFinish.ON(0f);
            Assert.Same(first, ViewFinish.Get());
            // The one message is the showing with the 3 second delay: a delayed call is queued
            // even while a view is up, whereas the immediate call neither replaces the view nor
            // clears the queue.
            Assert.Single(Queue.Messages);
            ViewFinish.OFF();
            Host.Step();
            Assert.Null(ViewFinish.Get());
            // Taking the view off leaves the queued showing in place, so it is still due later.
            Assert.Single(Queue.Messages);
        }
    }
}
