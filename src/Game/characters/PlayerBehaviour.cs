namespace Game.Characters
{
    /// <summary>The player character of the scene.</summary>
    public class PlayerBehaviour : PlayerBehaviourBase
    {
        public static PlayerBehaviour instance;

        public static PlayerBehaviour Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
            base.OnDestroy();
        }

        internal static new void ResetStatics() => instance = null;
    }
}
