namespace Game.Screens
{
    /// <summary>Takes the failed view down; the stage stays as it is.</summary>
    public class ButtonRetry : ButtonBehaviour
    {
        public override bool Click()
        {
            ViewFailed.OFF();
            return true;
        }
    }
}
