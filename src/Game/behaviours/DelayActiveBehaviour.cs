using Game.Core;

namespace Game.Behaviours
{
    /// <summary>Hides its object in its first frame and shows it again after a delay on the message queue's clock.</summary>
    public class DelayActiveBehaviour : TransformBehaviour
    {
        public float delay;

        public override void Start()
        {
            if (delay > 0f)
            {
                CMessage.ON(CUtility.ActiveCallback, gameObject, null, delay, 0);
                CUtility.Inactive(gameObject);
            }
            CUtility.Destroy(this);
        }
    }
}
