namespace Game.Behaviours
{
    /// <summary>A hook the scenes call with a transform: it logs what it was given and answers whether it was given one.</summary>
    public class TriggerBehaviour : TransformBehaviour
    {
        public virtual bool OnTrigger(Transform other)
        {
            if (other == null) return false;
            Log.Info(other.ToString(), other);
            return true;
        }
    }
}
