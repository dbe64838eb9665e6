namespace Game.Sound
{
    /// <summary>The sound controller of the driving stages: the named sounds plus the crash.</summary>
    public class SoundController : SoundControllerBase
    {
        public static SoundComponent Crash;

        internal static new void ResetStatics() => Crash = null;

        public override void Start()
        {
            base.Start();
            Crash = FindSound("Crash");
        }
    }
}
