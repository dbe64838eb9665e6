namespace Game.Core
{
    /// <summary>Marks a scene object as one of the effects.</summary>
    public class CEffect : FrameworkBehaviour
    {
    }
}
