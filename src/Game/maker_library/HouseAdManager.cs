using System;
using System.Collections;
using System.Collections.Generic;
using System.IO;
using System.Text;
using Engine.UI;
using Engine.Video;
using Game.Core;

namespace Pelgravine.Standard
{
    /// <summary>
    /// The list of the maker's other games that the game promotes: fetched once per run from the maker's server
    /// when its version stamp is newer than the one last taken, kept in the cache folder, parsed into a boost
    /// list and a normal list, and rotated across runs through the stored settings. The first manager created is
    /// kept; a later one switches its own object off.
    /// </summary>
    public class HouseAdManager : Behaviour
    {
        /// <summary>What a package id without a "." is taken to belong to.</summary>
        const string DefaultPackagePrefix = "com.pelgravine.";
        const float ReachabilityCheckSeconds = 1f;
        /// <summary>The store's host, where a promoted game's link may lead.</summary>
        public const string StoreHost = "play.google.com";

        /// <summary>File name of the version file on the server.</summary>
        public string nativeVersionTextFile = "";
        /// <summary>File name of the list on the server and of its cached copy.</summary>
        public string nativeDataTextFile = "";
        /// <summary>Showings of one game before the rotation moves on.</summary>
        public int defaultShowNum = 3;
        /// <summary>The same, once the player tapped the game.</summary>
        public int clickedShowNum = 6;
        /// <summary>Hosts whose https pages a tap may open as the list gives them.</summary>
        public List<string> storeHosts = new() { StoreHost };
        /// <summary>Hosts besides the server's own from which videos may be downloaded over https.</summary>
        public List<string> videoHosts = new();

        static HouseAdManager instance;

        public static string NativeVideoFolderUrl { get; set; } = "";
        public static List<HouseAdNativeData> NativeBoostDatas { get; set; }
        public static List<HouseAdNativeData> NativeNormalDatas { get; set; }
        public static bool HaveToShowNativeBoost { get; set; }
        public static bool HaveToShowNativeNormal { get; set; }
        public static bool LoadedNativeData { get; set; }
        public static DateTime nativeUpdateDate;
        /// <summary>Called when the loading routine has parsed a fetched or current cached list; destroyed listeners are skipped.</summary>
        public static Action LoadNativeDataEndAction;
        public static bool ExistNotInstalledNativeVideo { get; set; }
        public static bool ExistNotInstalledNativeImage { get; set; }

        /// <summary>True once this run's announcement went out (a panel made later prepares itself from it).</summary>
        internal static bool Announced { get; private set; }

        /// <summary>The manager in charge, none before one is created.</summary>
        public static HouseAdManager Instance => instance;

        public static int NativeIndex
        {
            get => Prefs.GetInt(StoredKeys.NativeIndex, 0);
            set => Prefs.SetInt(StoredKeys.NativeIndex, value);
        }

        public static int NativeShowNum
        {
            get => Prefs.GetInt(StoredKeys.NativeShowNum, 0);
            set => Prefs.SetInt(StoredKeys.NativeShowNum, value);
        }

        public static bool NativeClicked
        {
            get => Prefs.GetInt(StoredKeys.NativeClicked, 0) != 0;
            set => Prefs.SetInt(StoredKeys.NativeClicked, value ? 1 : 0);
        }

        public static bool HouseAdPopupState
        {
            get => Prefs.GetInt(StoredKeys.HouseAdPopupState, 1) == 1;
            set => Prefs.SetInt(StoredKeys.HouseAdPopupState, value ? 1 : 0);
        }

        static DateTime Release => PublishManager.Instance != null ? PublishManager.Instance.releaseDate : new DateTime(2000, 1, 1, 0, 0, 0, DateTimeKind.Local);

        public static int LastUpdateHouseAdPopupYear
        {
            get => Prefs.GetInt(StoredKeys.HouseAdPopupYear, Release.Year);
            set => Prefs.SetInt(StoredKeys.HouseAdPopupYear, value);
        }

        public static int LastUpdateHouseAdPopupMonth
        {
            get => Prefs.GetInt(StoredKeys.HouseAdPopupMonth, Release.Month);
            set => Prefs.SetInt(StoredKeys.HouseAdPopupMonth, value);
        }

        public static int LastUpdateHouseAdPopupDay
        {
            get => Prefs.GetInt(StoredKeys.HouseAdPopupDay, Release.Day);
            set => Prefs.SetInt(StoredKeys.HouseAdPopupDay, value);
        }

        public static int LastUpdateHouseAdPopupHour
        {
            get => Prefs.GetInt(StoredKeys.HouseAdPopupHour, Release.Hour);
            set => Prefs.SetInt(StoredKeys.HouseAdPopupHour, value);
        }

        public static int LastUpdateHouseAdNativeYear
        {
            get => Prefs.GetInt(StoredKeys.HouseAdNativeYear, Release.Year);
            set => Prefs.SetInt(StoredKeys.HouseAdNativeYear, value);
        }

        public static int LastUpdateHouseAdNativeMonth
        {
            get => Prefs.GetInt(StoredKeys.HouseAdNativeMonth, Release.Month);
            set => Prefs.SetInt(StoredKeys.HouseAdNativeMonth, value);
        }

        public static int LastUpdateHouseAdNativeDay
        {
            get => Prefs.GetInt(StoredKeys.HouseAdNativeDay, Release.Day);
            set => Prefs.SetInt(StoredKeys.HouseAdNativeDay, value);
        }

        public static int LastUpdateHouseAdNativeHour
        {
            get => Prefs.GetInt(StoredKeys.HouseAdNativeHour, Release.Hour);
            set => Prefs.SetInt(StoredKeys.HouseAdNativeHour, value);
        }

        public static DateTime LastUpdateHouseAdPopup =>
            StoredDate(LastUpdateHouseAdPopupYear, LastUpdateHouseAdPopupMonth, LastUpdateHouseAdPopupDay, LastUpdateHouseAdPopupHour, "HouseAdPopup");

        public static DateTime LastUpdateHouseAdNative =>
            StoredDate(LastUpdateHouseAdNativeYear, LastUpdateHouseAdNativeMonth, LastUpdateHouseAdNativeDay, LastUpdateHouseAdNativeHour, "HouseAdNative");

        public static void UpdateLastHouseAdPopupDate(DateTime dateTime)
        {
            LastUpdateHouseAdPopupYear = dateTime.Year;
            LastUpdateHouseAdPopupMonth = dateTime.Month;
            LastUpdateHouseAdPopupDay = dateTime.Day;
            LastUpdateHouseAdPopupHour = dateTime.Hour;
        }

        public static void UpdateLastHouseAdNativeDate(DateTime dateTime)
        {
            LastUpdateHouseAdNativeYear = dateTime.Year;
            LastUpdateHouseAdNativeMonth = dateTime.Month;
            LastUpdateHouseAdNativeDay = dateTime.Day;
            LastUpdateHouseAdNativeHour = dateTime.Hour;
        }

        /// <summary>Stored parts that form no date (edited by hand) read as the release date.</summary>
        static DateTime StoredDate(int year, int month, int day, int hour, string group)
        {
            if (year >= 1 && year <= 9999 && month >= 1 && month <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month) && hour >= 0 && hour <= 23)
                return new DateTime(year, month, day, hour, 0, 0, DateTimeKind.Local);
            Log.Warning($"HouseAdManager: stored {group} date {year}-{month}-{day} hour {hour} is no date; the release date is used.");
            return Release;
        }

        /// <summary>
        /// The server the lists come from: the stored override when it is an accepted one (https with a host, or
        /// http on 127.0.0.1), else the publishing manager's domain; empty, with one log line, when neither is.
        /// </summary>
        public static string Server
        {
            get
            {
                string custom = Prefs.GetString(StoredKeys.HouseAdServer, "");
                if (custom.Length > 0)
                {
                    string trimmed = custom.TrimEnd('/');
                    if (HouseAdAddresses.IsAcceptedServer(trimmed)) return trimmed;
                    Log.Warning($"HouseAdManager: stored server '{custom}' is neither https with a host nor http on 127.0.0.1; ignored.");
                }
                string domain = PublishManager.Domain;
                if (HouseAdAddresses.IsAcceptedServer(domain)) return domain;
                Log.Warning($"HouseAdManager: server '{domain}' is neither https with a host nor http on 127.0.0.1; nothing is fetched.");
                return "";
            }
        }

        static string CachePath(string fileName) => Application.temporaryCachePath + "/" + fileName;

        /// <summary>False when the device's Android API level was read and is 20 or lower.</summary>
        internal static bool CheckAndroidVersion() => !(DeviceManager.GetAndroidVersionNum(out int version) && version <= 20);

        public override void OnCreate()
        {
            if (ReferenceEquals(instance, this)) return;
            if (instance != null)
            {
                gameObject.SetActive(false);
                return;
            }
            instance = this;
            NativeBoostDatas = new List<HouseAdNativeData>();
            NativeNormalDatas = new List<HouseAdNativeData>();
        }

        public override void Start()
        {
            if (!ReferenceEquals(instance, this)) return;
            if (!DeviceManager.InternetEnabled) LoadLocalNativeDataRoutine();
            StartRoutine(LoadNativeDataRoutine());
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        /// <summary>Parses the cached copy, when there is one, without the announcement.</summary>
        internal void LoadLocalNativeDataRoutine()
        {
            string text = ReadCache(CachePath(nativeDataTextFile));
            if (text.Length == 0) return;
            LoadNativeDatas(text);
            LoadedNativeData = true;
        }

        /// <summary>
        /// Waits for the network, fetches the version file, takes the list from the cache while its stamp is
        /// current and fetches it otherwise, then parses it and announces it. A fetch that gives nothing after the
        /// data manager's requests ends the routine with one log line; the stamp is stored only once the new list
        /// is in the cache.
        /// </summary>
        internal IEnumerator LoadNativeDataRoutine()
        {
            while (!DeviceManager.InternetEnabled) yield return TimeExtensions.WaitForSecondsRealtime(ReachabilityCheckSeconds);
            string server = Server;
            if (server.Length == 0) yield break;
            string folder = server + "/" + PublishManager.ControllerFolder + "/";

            var buffer = new StringBuilder();
            yield return DataManager.LoadWebTextRoutine(buffer, folder + nativeVersionTextFile);
            if (buffer.Length == 0)
            {
                Log.Warning($"HouseAdManager: no version text from '{folder + nativeVersionTextFile}'; no promotion this run.", this);
                yield break;
            }
            try
            {
                nativeUpdateDate = DataManager.GetDateTime(buffer.ToString());
            }
            catch (FormatException)
            {
                Log.Warning($"HouseAdManager: the version text '{FirstCell(buffer.ToString())}' holds no date stamp; the loading ends.", this);
                yield break;
            }
            buffer.Clear();

            string localPath = CachePath(nativeDataTextFile);
            string cached = LastUpdateHouseAdNative >= nativeUpdateDate ? ReadCache(localPath) : "";
            if (cached.Length > 0)
            {
                buffer.Append(cached);
            }
            else
            {
                // Fetched beside the cached copy and renamed over it, so the old copy stays until the new one is whole.
                string incoming = localPath + ".incoming";
                if (!DeleteFile(incoming)) yield break;
                yield return DataManager.LoadCachedWebTextRoutine(buffer, incoming, folder + nativeDataTextFile);
                // A list that could not be cached is shown all the same; without its stamp the next run fetches again.
                if (Replace(incoming, localPath)) UpdateLastHouseAdNativeDate(nativeUpdateDate);
            }

            LoadNativeDatas(buffer.ToString());
            LoadedNativeData = true;
            Announce();
        }

        /// <summary>Calls every listener of the announcement whose component still exists.</summary>
        internal static void Announce()
        {
            Announced = true;
            var listeners = LoadNativeDataEndAction;
            if (listeners == null) return;
            foreach (Action listener in listeners.GetInvocationList())
            {
                if (listener.Target is Engine.Object target && target == null)
                {
                    LoadNativeDataEndAction -= listener;
                    continue;
                }
                listener();
            }
        }

        static string ReadCache(string path)
        {
            try
            {
                return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : "";
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Warning($"HouseAdManager: cached list '{path}' could not be read: {e.Message}");
                return "";
            }
        }

        bool DeleteFile(string path)
        {
            try
            {
                if (File.Exists(path)) File.Delete(path);
                return true;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Warning($"HouseAdManager: '{path}' could not be removed: {e.Message}; the list is not fetched.", this);
                return false;
            }
        }

        bool Replace(string incoming, string localPath)
        {
            try
            {
                File.Move(incoming, localPath, overwrite: true);
                return true;
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Warning($"HouseAdManager: the fetched list could not replace '{localPath}': {e.Message}; the stamp is not stored.", this);
                return false;
            }
        }

        static string FirstCell(string text) => text.Replace("\r\n", "\n").Split('\n')[0].Split('\t')[0];

        /// <summary>
        /// Parses a list text into the two lists, after those already there. An empty text, or one whose first
        /// line has no tab, is no list: both flags clear, one log line.
        /// </summary>
        internal static void LoadNativeDatas(string text)
        {
            NativeBoostDatas ??= new List<HouseAdNativeData>();
            NativeNormalDatas ??= new List<HouseAdNativeData>();
            string[] rowStr = (text ?? "").Replace("\r\n", "\n").Split('\n');
            string[] head = rowStr[0].Split('\t');
            if (head.Length < 2)
            {
                Log.Warning("HouseAdManager: the list text is empty or has no video-folder line; no promotion.");
                HaveToShowNativeBoost = false;
                HaveToShowNativeNormal = false;
                return;
            }
            NativeVideoFolderUrl = head[1];
            int rowIndex = 1;
            bool exist = false;
            LoadNativeDataList(rowStr, ref rowIndex, NativeBoostDatas, ref exist);
            HaveToShowNativeBoost = exist;
            exist = false;
            LoadNativeDataList(rowStr, ref rowIndex, NativeNormalDatas, ref exist);
            HaveToShowNativeNormal = exist;
        }

        /// <summary>
        /// Reads one section, from the line after <paramref name="rowIndex"/> up to a line whose cell 1 is empty
        /// or which has no tab; <paramref name="rowIndex"/> is left on that line. A game line of fewer than
        /// eight cells is skipped with one log line.
        /// </summary>
        internal static void LoadNativeDataList(string[] rowStr, ref int rowIndex, List<HouseAdNativeData> nativeDatas, ref bool existNotInstalled)
        {
            rowIndex++;
            while (rowIndex < rowStr.Length)
            {
                string[] cells = rowStr[rowIndex].Split('\t');
                rowIndex++;
                if (cells.Length < 2 || cells[1].Length == 0)
                {
                    rowIndex--;
                    return;
                }
                if (cells.Length < 8)
                {
                    Log.Warning($"HouseAdManager: list line {rowIndex - 1} has {cells.Length} cells, not 8; skipped.");
                    continue;
                }
                var data = new HouseAdNativeData
                {
                    androidPackageName = cells[1].Contains('.') ? cells[1] : DefaultPackagePrefix + cells[1],
                    androidStoreLink = cells[2],
                    iosPackageName = cells[3],
                    iosStoreLink = cells[4],
                    videoFileName = cells[5],
                    gameName = cells[6],
                    contents = cells[7],
                };
                if (data.androidStoreLink.Length == 0 || !data.androidStoreLink.Contains("http", StringComparison.Ordinal))
                    data.androidStoreLink = HouseAdAddresses.DefaultStoreLink(data.androidPackageName);
                data.installed = DeviceManager.IsPackageInstalled(data.androidPackageName);
                nativeDatas.Add(data);
                existNotInstalled = true;
            }
        }

        /// <summary>The list in use now: the boost list while it has games to show, else the normal list.</summary>
        static List<HouseAdNativeData> ListInUse => HaveToShowNativeBoost ? NativeBoostDatas : NativeNormalDatas;

        /// <summary>The game at <paramref name="index"/> of the list in use; false when there is none.</summary>
        internal static bool TryGetNativeData(int index, out HouseAdNativeData data)
        {
            var list = ListInUse;
            if (list != null && index >= 0 && index < list.Count)
            {
                data = list[index];
                return true;
            }
            data = default;
            return false;
        }

        /// <summary>
        /// Chooses the game to promote, moving the rotation on when its showings are used up or it is installed,
        /// and starts loading its video into <paramref name="video"/> when it changed or
        /// <paramref name="haveToLoad"/> asks; answers its position in the list in use.
        /// </summary>
        public static int LoadNativeData(VideoPlayer video, RawImage image, ref string storeLink, ref string gameName, ref string contents, ref bool haveToLoad)
        {
            if (HaveToShowNativeBoost && (NativeBoostDatas == null || NativeBoostDatas.Count == 0)) return 0;
            if (HaveToShowNativeNormal && (NativeNormalDatas == null || NativeNormalDatas.Count == 0)) return 0;
            var list = ListInUse;
            if (list == null || list.Count == 0) return 0;
            var manager = instance;
            if (manager == null)
            {
                Log.Warning("HouseAdManager.LoadNativeData: no cross-promotion manager is loaded; nothing chosen.");
                return 0;
            }

            int count = list.Count;
            int stored = NativeIndex;
            // The list may have shrunk since the index was stored.
            int index = ((stored % count) + count) % count;
            if (index != stored) NativeIndex = index;
            int showNum = NativeShowNum;
            bool clicked = NativeClicked;

            bool moveOn = (clicked && showNum >= manager.clickedShowNum) || (!clicked && showNum >= manager.defaultShowNum) || list[index].installed;
            if (moveOn)
            {
                NativeShowNum = 0;
                NativeClicked = false;
                int start = index;
                index = (index + 1) % count;
                bool found = false;
                for (int i = 0; i < count; i++)
                {
                    if (!list[index].installed)
                    {
                        found = true;
                        break;
                    }
                    index = (index + 1) % count;
                }
                if (!found) index = start;
                NativeIndex = index;
                haveToLoad = true;
            }
            if (!moveOn && !haveToLoad) return index;

            var data = list[index];
            manager.LoadVideo(data, video);
            storeLink = data.androidStoreLink;
            gameName = data.gameName;
            contents = data.contents;
            haveToLoad = false;
            return index;
        }

        /// <summary>Starts the data manager's cached video loader for the game, when its address and cache name pass the checks.</summary>
        void LoadVideo(HouseAdNativeData data, VideoPlayer video)
        {
            string file = data.videoFileName ?? "";
            string webUrl, name;
            if (file.Contains("http", StringComparison.Ordinal))
            {
                webUrl = file;
                name = DataManager.GetFileNameFromUrl(file);
                if (!HouseAdAddresses.IsPlainFileName(name)) name = HouseAdAddresses.HashName(file);
            }
            else
            {
                webUrl = NativeVideoFolderUrl + "/" + file;
                if (!HouseAdAddresses.IsPlainFileName(file))
                {
                    Log.Warning($"HouseAdManager: video name '{file}' of '{data.gameName}' is no plain file name; no video.", this);
                    return;
                }
                name = file;
            }
            if (!HouseAdAddresses.IsAllowedDownload(webUrl, Server, videoHosts))
            {
                Log.Warning($"HouseAdManager: video address '{webUrl}' is neither on the server nor on an allowed https host; not downloaded.", this);
                return;
            }
            string localPath = CachePath(name);
            if (!DataManager.IsInsideCache(localPath, nameof(LoadNativeData))) return;
            StartRoutine(DataManager.LoadCachedWebVideoRoutine(localPath, webUrl, video, null));
        }

        /// <summary>The address a tap on the game may open (see <see cref="HouseAdAddresses.StoreAddress"/>); none, with one log line, when there is none.</summary>
        internal static string CheckedStoreAddress(string storeLink, string packageName)
        {
            var hosts = instance != null ? instance.storeHosts : new List<string> { StoreHost };
            string address = HouseAdAddresses.StoreAddress(storeLink, packageName, hosts);
            if (address == null)
                Log.Warning($"HouseAdManager: the link '{storeLink}' is no https page on the store and '{packageName}' no package id; nothing opened.");
            return address;
        }

        internal static void ResetStatics()
        {
            instance = null;
            NativeVideoFolderUrl = "";
            NativeBoostDatas = null;
            NativeNormalDatas = null;
            HaveToShowNativeBoost = false;
            HaveToShowNativeNormal = false;
            LoadedNativeData = false;
            nativeUpdateDate = default;
            LoadNativeDataEndAction = null;
            ExistNotInstalledNativeVideo = false;
            ExistNotInstalledNativeImage = false;
            Announced = false;
        }
    }
}
