namespace Game.Rewards
{
    /// <summary>The mission panel of the play screen; the stage that judges by missions asks it through <see cref="Get"/>.</summary>
    public class MissionController : MissionControllerBase
    {
        public static MissionController instance;

        public static MissionController Get() => instance;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        internal static void ResetStatics() => instance = null;
    }
}
