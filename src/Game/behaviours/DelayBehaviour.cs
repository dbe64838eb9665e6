namespace Game.Behaviours
{
    /// <summary>A transform behaviour with a start delay; counted down by the motions and may end below 0.</summary>
    public class DelayBehaviour : TransformBehaviour
    {
        public float delay;
    }
}
