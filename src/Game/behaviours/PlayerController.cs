namespace Game.Behaviours
{
    /// <summary>The current player controller.</summary>
    public class PlayerController : PlayerControllerBase
    {
        public static PlayerController instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            if (ReferenceEquals(instance, this)) instance = null;
        }

        internal static new void ResetStatics() => instance = null;
    }
}
