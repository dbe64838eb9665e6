using Content.Library;
using Game.Core;

namespace Content.Scenes
{
    /// <summary>Build scene 0: the loader, the access and publishing managers, and the library's interface layer with the maker's logo.</summary>
    internal static class StartupScene
    {
        public static void Build(Scene scene)
        {
            StartupGold.Build();
            new GameObject("Loader").AddComponent<Loader>();
            AccessManagerObject.Build();
            PublishSettings.Build();
            HouseAdSettings.Build();
            LibraryManagers.Build();
            Content.Sound.PublisherListener.Build();
        }
    }
}
