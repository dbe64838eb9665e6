using Content.Library;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;

namespace Game.Tests.MakerLibrary
{
    /// <summary>
    /// The start-up scene's library as the game builds it (the game manager with the interface layer, its
    /// settings panel and social screen, the sound manager and the sprite atlas manager; the publishing manager)
    /// with an event system for taps and the logo taken away; the network reads as reachable.
    /// </summary>
    internal static class LibraryScreensWorld
    {
        public static GameWorld Build() => new() { Register = () => SceneManager.RegisterBuildScene(0, "Startup", _ =>
        {
            Application.productName = CommonInterfaceWorld.ProductName;
            Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            LibraryManagers.Build();
            PublishSettings.Build();
            new GameObject("EventSystem").AddComponent<EventSystem>();
            new GameObject("LogoRemover").AddComponent<CommonInterfaceWorld.LogoRemover>();
        }) };

        public static SettingsScreen Settings => Object.FindObjectOfType<SettingsScreen>(true);

        public static SocialScreen Social => Object.FindObjectOfType<SocialScreen>(true);
    }
}
