using Game.Behaviours;

namespace Game.Characters
{
    /// <summary>The stage's target counter; emptied at stage start.</summary>
    public class TargetCounterBehaviour : RectTransformBehaviour
    {
        public static TargetCounterBehaviour instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public virtual void Reset() { }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }
    }
}
