namespace Game.Rewards
{
    /// <summary>The concrete row of the mission panel.</summary>
    public class MissionBehaviour : MissionBehaviourBase
    {
    }
}
