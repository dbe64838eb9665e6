using Game.Screens;

namespace Game.Rewards
{
    /// <summary>The wheel's spin-again button: another spin at any time, with no advertisement and no stored time.</summary>
    public class ButtonRouletteRewardAd : ButtonBehaviour
    {
        public override bool Click()
        {
            var view = gameObject.GetComponentInParent<RouletteReward>();
            if (view != null && !view.IsSpinning())
            {
                view.done = false;
                view.Roll();
            }
            return true;
        }
    }
}
