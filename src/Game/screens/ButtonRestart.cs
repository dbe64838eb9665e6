using Game.Core;

namespace Game.Screens
{
    /// <summary>Takes the failed view down and reloads the current stage; single use.</summary>
    public class ButtonRestart : ButtonBehaviour
    {
        public override bool Click()
        {
            if (!enabled) return false;
            ViewFailed.OFF();
            var app = ApplicationBehaviourBase.This;
            if (app != null && app.Game != null) app.Game.StageRestart(true);
            enabled = false;
            return true;
        }
    }
}
