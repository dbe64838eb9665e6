using System;
using System.IO;
using Engine;
using Game.Core;
using Pelgravine.Standard;

namespace Game.Tests.MakerLibrary
{
    /// <summary>
    /// A cross-promotion manager pointed, through the stored server setting, at the loopback server, with the
    /// publishing manager's controller folder "c", the version file "v.txt" and the list "list.txt"; the
    /// announcements are counted.
    /// </summary>
    public abstract class HouseAdWebTest : DataManagerWebTest
    {
        protected const string VersionPath = "/c/v.txt";
        protected const string ListPath = "/c/list.txt";
        protected int Announcements;

        protected HouseAdWebTest()
        {
            new GameObject("PublishManager").AddComponent<PublishManager>().controllerFolder = "c";
            Prefs.SetString(StoredKeys.HouseAdServer, Server.Url(""));
            HouseAdManager.LoadNativeDataEndAction += () => Announcements++;
        }

        /// <summary>A list with one normal game whose name is <paramref name="gameName"/>; no boost games.</summary>
        protected string List(string gameName, string video = "promo.mp4") =>
            "video\t" + Server.Url("/videos") + "\n" +
            "boost\tandroid\tlink\tios\tioslink\tvideo\tname\tcontents\n" +
            "normal\t\t\t\t\t\t\t\n" +
            "1\tbar.baz\t\t\t\t" + video + "\t" + gameName + "\tabout it\n";

        protected HouseAdManager Place()
        {
            var manager = new GameObject("HouseAdManager").AddComponent<HouseAdManager>();
            manager.nativeVersionTextFile = "v.txt";
            manager.nativeDataTextFile = "list.txt";
            return manager;
        }

        protected string ListCache => CachePath("list.txt");

        protected static DateTime Local(int year, int month, int day, int hour = 0) => new(year, month, day, hour, 0, 0, DateTimeKind.Local);

        protected string ShownName => HouseAdManager.NativeNormalDatas.Count > 0 ? HouseAdManager.NativeNormalDatas[^1].gameName : "";

        protected bool CacheHolds(string text) => File.Exists(ListCache) && File.ReadAllText(ListCache) == text;
    }
}
