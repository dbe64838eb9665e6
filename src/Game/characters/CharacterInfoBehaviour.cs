namespace Game.Characters
{
    /// <summary>The info panel of a plain character: its life bar.</summary>
    public class CharacterInfoBehaviour : CharacterInfoBehaviourBase
    {
    }
}
