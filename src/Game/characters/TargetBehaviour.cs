namespace Game.Characters
{
    /// <summary>A target standing by itself; the element type of the list of targets.</summary>
    public class TargetBehaviour : TargetBehaviourBase
    {
    }
}
