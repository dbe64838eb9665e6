namespace Game.Characters
{
    /// <summary>The player character of the scene.</summary>
    public class PlayerBehaviour : HostBehaviour
    {
        public static PlayerBehaviour instance;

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
