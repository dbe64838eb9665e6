using Game.Core;

namespace Game.Screens
{
    /// <summary>Goes on to the next stage, through the finish view when there is one; single use.</summary>
    public class ButtonNextStage : ButtonBehaviour
    {
        public const float FinishDelay = 0.35f;

        public override bool Click()
        {
            if (!enabled) return false;
            var finish = ViewFinish.instance;
            if (finish != null && !finish.enabled) return false;
            if (finish != null)
            {
                CMessage.ON(finish.funcNextStage, FinishDelay, 0);
                finish.enabled = false;
            }
            else
            {
                var app = ApplicationBehaviourBase.This;
                if (app != null && app.Game != null) app.Game.NextStage(false);
            }
            enabled = false;
            return true;
        }
    }
}
