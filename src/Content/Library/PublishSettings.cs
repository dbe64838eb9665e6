/*
 * Puts a PublishManager on a new object and sets its fields from constants here, so each call
 * yields a separate, ready-filled manager.
 */
using Game.Screens;
using Pelgravine.Standard;

namespace Content.Library
{
    /// <summary>The publishing manager in the start-up scene: the game's release date, the maker's server and the store page.</summary>
    public static class PublishSettings
    {
        const string PackageId = "com.halcyngames.pocketstages";

        public static PublishManager Build()
        {
            var manager = new GameObject("PublishManager").AddComponent<PublishManager>();
            manager.releaseYear = 2026;
            manager.releaseMonth = 6;
            manager.releaseDay = 1;
            manager.releaseHour = 10;
            manager.domain = ButtonSetting.DefaultAddress;
            manager.controllerFolder = "controller";
            manager.gameFolder = "pocket-stages";
            // Both store pages are a prefix held by PublishManager plus an id chosen here, so a
            // new id is changed here and a new address form in PublishManager.
            manager.androidProductPage = PublishManager.AndroidStorePrefix + PackageId;
            manager.iosProductPage = PublishManager.IosStorePrefix + "1000000001";
            return manager;
        }
    }
}
