using Game.Behaviours;

namespace Game.Stages.Puzzles
{
    /// <summary>A place where cars wait to be released onto the track.</summary>
    public class InsertPointBehaviour : TransformBehaviour
    {
        public int nCount;
    }
}
