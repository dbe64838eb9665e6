namespace Game.Characters
{
    /// <summary>A character of a stage; the base of the hosts and the player.</summary>
    public class CharacterBehaviour : CharacterBehaviourBase
    {
    }
}
