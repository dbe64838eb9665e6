using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>
    /// The cross-promotion manager in the start-up scene: the version and list file names on the maker's server
    /// and the showings per game. The server is the publishing manager's; a stored setting may point it at a
    /// local preview server.
    /// </summary>
    public static class HouseAdSettings
    {
        public const string VersionFile = "house_ad_version.txt";
        public const string ListFile = "house_ad_list.txt";

        public static HouseAdManager Build()
        {
            var manager = new GameObject("HouseAdManager").AddComponent<HouseAdManager>();
            manager.nativeVersionTextFile = VersionFile;
            manager.nativeDataTextFile = ListFile;
            manager.defaultShowNum = 3;
            manager.clickedShowNum = 6;
            return manager;
        }
    }
}
