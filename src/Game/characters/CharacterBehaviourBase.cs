namespace Game.Characters
{
    /// <summary>The humanoid that takes part in a stage as a character: the layer between the figure and the characters.</summary>
    public class CharacterBehaviourBase : HumanoidBehaviour
    {
    }
}
