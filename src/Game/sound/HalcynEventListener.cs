namespace Game.Sound
{
    /// <summary>
    /// Starts the publisher's SDK and remembers when it has become ready; the stage flow asks it before reporting
    /// level events. The listener created last is the one asked.
    /// </summary>
    public class HalcynEventListener : Behaviour
    {
        public static HalcynEventListener instance;

        public bool ready;

        public override void OnCreate()
        {
            instance = this;
            QuorvaneHalcyn.Api.AddOnReadyListener(OnSdkReady);
            QuorvaneHalcyn.Api.Initialize(null);
        }

        public void OnSdkReady() => ready = true;

        public static bool IsConnect() => instance != null && instance.ready;

        public static bool Is() => instance != null;

        internal static void ResetStatics() => instance = null;
    }
}
