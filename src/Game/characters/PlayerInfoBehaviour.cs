namespace Game.Characters
{
    /// <summary>The player's info panel.</summary>
    public class PlayerInfoBehaviour : PlayerInfoBehaviourBase
    {
    }
}
