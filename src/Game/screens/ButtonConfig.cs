namespace Game.Screens
{
    /// <summary>Opens the configuration view from the main screen.</summary>
    public class ButtonConfig : ButtonBehaviour
    {
        public override bool Click()
        {
            ViewConfig.ON();
            return true;
        }
    }
}
