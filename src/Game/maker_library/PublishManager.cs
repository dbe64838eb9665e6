using System;
using Game.Screens;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The facts about the published game that the library needs (release date, the maker's server and its
    /// folders, the store pages) and the opening of the maker's pages. The social and policy pages need a network;
    /// without one the internet caution dialog shows instead. The first manager created is kept; a later one
    /// switches its own object off and does nothing more.
    /// </summary>
    public class PublishManager : Behaviour
    {
        /// <summary>The maker's name in the stores and on the social networks.</summary>
        const string MakerName = "halcyngames";

        public const string AndroidDeveloperStore = "https://play.google.com/store/apps/developer?id=Halcyn%20Games";
        public const string IosDeveloperStore = "https://apps.apple.com/developer/halcyn-games/id1000000000";
        public const string FacebookPage = "https://www.facebook.com/" + MakerName;
        public const string InstagramPage = "https://www.instagram.com/" + MakerName + "/";
        public const string TwitterPage = "https://twitter.com/" + MakerName;
        /// <summary>The privacy page on the maker's server: the page the configuration view's privacy button opens.</summary>
        public const string PolicyPage = ButtonSetting.DefaultAddress + "/privacy/";
        public const string AndroidStorePrefix = "https://play.google.com/store/apps/details?id=";
        public const string IosStorePrefix = "https://apps.apple.com/app/id";

        /// <summary>The date the fields fall back to when they form none.</summary>
        const int FallbackYear = 2000, FallbackMonth = 1, FallbackDay = 1, FallbackHour = 0;

        /// <summary>The manager in charge: the first one created, until it is destroyed.</summary>
        public static PublishManager Instance { get; private set; }

        /// <summary>The game's release date and hour, local time.</summary>
        public int releaseYear = FallbackYear;
        public int releaseMonth = FallbackMonth;
        public int releaseDay = FallbackDay;
        public int releaseHour = FallbackHour;

        /// <summary>The four release fields as one date, minutes and seconds 0; set when the manager is created.</summary>
        [NonSerialized] public DateTime releaseDate;

        /// <summary>The maker's server: scheme and host, no trailing "/".</summary>
        public string domain = ButtonSetting.DefaultAddress;
        public string controllerFolder = "";
        public string gameFolder = "";
        public string androidProductPage = "";
        public string iosProductPage = "";

        public static string Domain
        {
            get { var manager = Current(nameof(Domain)); return manager != null ? manager.domain : ""; }
        }

        public static string ControllerFolder
        {
            get { var manager = Current(nameof(ControllerFolder)); return manager != null ? manager.controllerFolder : ""; }
        }

        public static string GameFolder
        {
            get { var manager = Current(nameof(GameFolder)); return manager != null ? manager.gameFolder : ""; }
        }

        public static DateTime ReleaseDate
        {
            get { var manager = Current(nameof(ReleaseDate)); return manager != null ? manager.releaseDate : Fallback; }
        }

        static DateTime Fallback => new(FallbackYear, FallbackMonth, FallbackDay, FallbackHour, 0, 0, DateTimeKind.Local);

        /// <summary>Opens the game's store page now, network or not.</summary>
        public static void OpenProductPage()
        {
            var manager = Current(nameof(OpenProductPage));
            if (manager != null) Application.OpenURL(manager.androidProductPage);
        }

        /// <summary>Opens the maker's page in the store now, network or not.</summary>
        public static void OpenDeveloperStore() => Application.OpenURL(AndroidDeveloperStore);

        public static bool OpenFacebookPage() => OpenWhenReachable(FacebookPage);

        public static bool OpenInstagramPage() => OpenWhenReachable(InstagramPage);

        public static bool OpenTwitterPage() => OpenWhenReachable(TwitterPage);

        public static void OpenPolicyPage() => OpenWhenReachable(PolicyPage);

        /// <summary>Opens the page and answers true, or shows the internet caution dialog and answers false when there is no network.</summary>
        static bool OpenWhenReachable(string page)
        {
            if (Application.internetReachability == NetworkReachability.NotReachable)
            {
                CommonUI.ShowInternetCautionScreen();
                return false;
            }
            Application.OpenURL(page);
            return true;
        }

        public override void OnCreate()
        {
            if (ReferenceEquals(Instance, this)) return;
            if (Instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            Instance = this;
            releaseDate = ReadReleaseDate();
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(Instance, this)) Instance = null;
        }

        /// <summary>
        /// The release fields as a date. Fields that form none are set to the fallback date, so that whoever reads
        /// them one by one (the cross-promotion's stored dates) also reads a date.
        /// </summary>
        DateTime ReadReleaseDate()
        {
            if (releaseYear >= 1 && releaseYear <= 9999 && releaseMonth >= 1 && releaseMonth <= 12
                && releaseDay >= 1 && releaseDay <= DateTime.DaysInMonth(releaseYear, releaseMonth)
                && releaseHour >= 0 && releaseHour <= 23)
                return new DateTime(releaseYear, releaseMonth, releaseDay, releaseHour, 0, 0, DateTimeKind.Local);
            Log.Warning($"PublishManager: release fields {releaseYear}-{releaseMonth}-{releaseDay} hour {releaseHour} form no date; set to {FallbackYear}-{FallbackMonth}-{FallbackDay} hour {FallbackHour}.", this);
            releaseYear = FallbackYear;
            releaseMonth = FallbackMonth;
            releaseDay = FallbackDay;
            releaseHour = FallbackHour;
            return Fallback;
        }

        static PublishManager Current(string operation)
        {
            if (Instance == null) Log.Warning($"PublishManager.{operation}: no publishing manager is loaded; nothing done.");
            return Instance;
        }

        internal static void ResetStatics() => Instance = null;
    }
}
