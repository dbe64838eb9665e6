namespace Game.Core
{
    /// <summary>The application's game component: removes the logo screen once it starts.</summary>
    public class CGame : GameBehaviour
    {
        public static int fieldIndex = -1;

        internal static new void ResetStatics() => fieldIndex = -1;

        public static bool IsPreChallenge() => nPreMode == GameMode.CHALLENGE;

        public override void Start()
        {
            var logo = Object.FindObjectOfType<Pelgravine.Standard.LogoScreen>();
            if (logo != null) Object.Destroy(logo.gameObject);
        }
    }
}
