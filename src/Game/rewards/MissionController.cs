namespace Game.Rewards
{
    /// <summary>The mission panel of the play screen; the listener only finds it and hands it out.</summary>
    public class MissionController : MissionControllerBase
    {
    }
}
