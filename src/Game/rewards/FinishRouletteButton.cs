using Game.Core;
using Game.Screens;

namespace Game.Rewards
{
    /// <summary>The claim button of the finish view: pays what the bar shows and goes on to the next stage 2 s later.</summary>
    public class FinishRouletteButton : ButtonBehaviour
    {
        public const float NextStageDelay = 2.0f;

        public override bool Click()
        {
            var view = ViewFinish.instance;
            if (!enabled || view == null || !view.enabled) return false;
            var roulette = FinishRoulette.Get();
            if (roulette != null) roulette.Take(transform.position);
            CMessage.ON(view.funcNextStage, NextStageDelay, 0);
            view.enabled = false;
            enabled = false;
            return true;
        }
    }
}
