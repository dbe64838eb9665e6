namespace Game.Characters
{
    /// <summary>A plain helper.</summary>
    public class HelperBehaviour : HelperBehaviourBase
    {
    }
}
