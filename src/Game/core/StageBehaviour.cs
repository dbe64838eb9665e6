namespace Game.Core
{
    /// <summary>The stage base with the current-stage registration: the newest stage scene's component is the current stage.</summary>
    public class StageBehaviour : StageBehaviourBase
    {
        public static StageBehaviour instance;

        public static StageBehaviour Get() => instance;

        public override void OnCreate()
        {
            if (m_transform != null) return;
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
