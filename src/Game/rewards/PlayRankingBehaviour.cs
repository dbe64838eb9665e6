using Game.Behaviours;

namespace Game.Rewards
{
    /// <summary>The play ranking display; rebuilt when play begins.</summary>
    public class PlayRankingBehaviour : RectTransformBehaviour
    {
        public static PlayRankingBehaviour instance;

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

        internal static void ResetStatics() => instance = null;
    }
}
