using Engine;
using Game.Core;
using Game.Rewards;
using Game.Screens;
using Game.Tests.Rewards;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A reward view's queued close could meet the view already gone (closed by its own button first): the
    /// message queue drops calls of destroyed components, so the late close does nothing.
    /// </summary>
    public class QueuedCloseMetAViewAlreadyGoneTests : TimedRewardTest
    {
        public QueuedCloseMetAViewAlreadyGoneTests() => OpenAt("2024-05-10 12:00", _ => GameBehaviour.stageIndex = 5);

        [Fact]
        public void WeeklyClaim_ClosedByItsButtonFirst_TheQueuedCloseDoesNothing()
        {
            WeeklyReward.ON();
            var view = WeeklyReward.instance;
            Host.RunSeconds(0.4f);
            Player.Tap(view.m_buttonClaim);
            Player.Tap(view.GetComponentInChildren<ButtonClose>());
            Host.Step();
            Assert.False(WeeklyReward.Is());

            Host.RunSeconds(2.2f);
            Assert.DoesNotContain(Warnings, w => w.Contains("Exception") || w.Contains("destroyed"));
            Assert.Equal(1, Prefs.GetInt(StoredKeys.WeeklyRewardDaily, 0));
        }

        [Fact]
        public void OfflineTake_ViewReleasedFirst_TheQueuedCallsDoNothing()
        {
            OfflineReward.ON(100);
            var view = OfflineReward.instance;
            view.Pick();
            view.Release();
            Host.Step();
            Assert.False(OfflineReward.Is());

            Host.RunSeconds(1.2f);
            // The weekly view opened by the dropped call would have come up here.
            Assert.False(WeeklyReward.Is());
            Assert.DoesNotContain(Warnings, w => w.Contains("Exception"));
        }

        [Fact]
        public void WheelClosedByItsButton_TheQueuedCloseDoesNothing()
        {
            RouletteReward.ON();
            var view = RouletteReward.instance;
            Host.RunSeconds(0.4f);
            view.funcChallenge(null, null);
            Player.Tap(view.GetComponentInChildren<ButtonClose>());
            Host.Step();
            Assert.False(RouletteReward.Is());
            Host.RunSeconds(0.7f);
            Assert.DoesNotContain(Warnings, w => w.Contains("Exception"));
        }
    }
}
