namespace Game.Behaviours
{
    /// <summary>The current joypad.</summary>
    public class JoypadBehaviour : JoypadBehaviourBase
    {
        public static JoypadBehaviour instance;

        public override void OnCreate()
        {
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
