using Content.Library;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;

namespace Game.Tests.MakerLibrary
{
    /// <summary>
    /// The start-up scene's library objects as the game builds them (the interface layer and the publishing
    /// manager) with an event system for taps, under the game's product name. The logo is taken away, as the
    /// game does once it starts, unless a test keeps it.
    /// </summary>
    internal static class CommonInterfaceWorld
    {
        public const string ProductName = "Pocket Stages";

        public static GameWorld Build(bool keepLogo = false) => new() { Register = Register(keepLogo) };

        static System.Action Register(bool keepLogo) => () => SceneManager.RegisterBuildScene(0, "Startup", _ =>
        {
            Application.productName = ProductName;
            CommonInterface.Build();
            PublishSettings.Build();
            new GameObject("EventSystem").AddComponent<EventSystem>();
            if (!keepLogo) new GameObject("LogoRemover").AddComponent<LogoRemover>();
        });

        /// <summary>Destroys the logo when it starts, as the game component does.</summary>
        public class LogoRemover : Behaviour
        {
            public override void Start()
            {
                if (LogoScreen.Instance != null) Object.Destroy(LogoScreen.Instance.gameObject);
            }
        }
    }
}
