using Game.Behaviours;

namespace Game.Rewards
{
    /// <summary>Base of the mission panel of the play screen.</summary>
    public abstract class MissionControllerBase : RectTransformBehaviour
    {
    }
}
