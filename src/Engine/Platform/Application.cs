using System;
using System.Diagnostics;
using System.IO;

namespace Engine
{
    /// <summary>
    /// The running program: its name, platform, folders, frame-rate wish, and the requests it makes of the
    /// desktop (open an address, quit). Values set by the host hold until <see cref="Reset"/>.
    /// </summary>
    public static class Application
    {
        public const string DefaultProductName = "Pocket Stages";

        static int s_targetFrameRate = -1;
        static string s_productName = DefaultProductName;
        static bool s_isEditor;
        static bool s_quitRequested;

        /// <summary>Frames per second the host paces to; -1 (or any value below 1) means no pacing wish. Read by the host each frame.</summary>
        public static int targetFrameRate
        {
            get => s_targetFrameRate;
            set => s_targetFrameRate = value;
        }

        /// <summary>Name shown in the window title; set by the host.</summary>
        public static string productName
        {
            get => s_productName;
            set => s_productName = string.IsNullOrEmpty(value) ? DefaultProductName : value;
        }

        /// <summary>Version of the program.</summary>
        public static string version => "1.0";

        /// <summary>True only when the host was started with its debug switch.</summary>
        public static bool isEditor
        {
            get => s_isEditor;
            set => s_isEditor = value;
        }

        /// <summary>The operating system, as an editor kind while <see cref="isEditor"/> is on.</summary>
        public static RuntimePlatform platform => DetectPlatform(s_isEditor);

        /// <summary>Always false: this is a desktop program.</summary>
        public static bool isMobilePlatform => false;

        /// <summary>Whether the game keeps running while its window is not focused; read by the host.</summary>
        public static bool runInBackground { get; set; }

        /// <summary>The game runs offline, so this reads NotReachable unless the host says otherwise.</summary>
        public static NetworkReachability internetReachability { get; set; } = NetworkReachability.NotReachable;

        /// <summary>The user's data folder (see <see cref="DataPaths.DataDirectory"/>); created on first read.</summary>
        public static string persistentDataPath => EnsureDirectory(DataPaths.DataDirectory);

        /// <summary>The cache folder (see <see cref="DataPaths.CacheDirectory"/>); created on first read.</summary>
        public static string temporaryCachePath => EnsureDirectory(DataPaths.CacheDirectory);

        /// <summary>The program's read-only <c>Data</c> folder next to the executable.</summary>
        public static string dataPath => Path.Combine(AppContext.BaseDirectory, "Data");

        /// <summary>Same folder as <see cref="dataPath"/>: read-only files shipped with the program.</summary>
        public static string streamingAssetsPath => dataPath;

        /// <summary>True once <see cref="Quit"/> was called; the host ends the program after the current frame.</summary>
        public static bool quitRequested => s_quitRequested;

        /// <summary>Raised inside <see cref="Quit"/>, once per request.</summary>
        internal static event Action? QuitRequested;

        /// <summary>
        /// Replaces starting the desktop's opener (tests, headless host). Receives the address exactly as it would
        /// be passed as the opener's single argument.
        /// </summary>
        public static Action<string>? UrlOpener { get; set; }

        /// <summary>
        /// Opens an absolute http or https address with a host in the desktop's browser, now. Anything else is
        /// refused with a warning. The address goes to the opener as one argument, never through a shell;
        /// a failure is logged, never thrown.
        /// </summary>
        public static void OpenURL(string url)
        {
            if (!TryNormaliseUrl(url, out string address))
            {
                Log.Warning($"OpenURL refused '{url}': only absolute http and https addresses with a host are opened.");
                return;
            }

            var opener = UrlOpener;
            try
            {
                if (opener != null) opener(address);
                else StartOpener(address);
            }
            catch (Exception e)
            {
                Log.Error($"OpenURL could not open '{address}': {e.Message}");
            }
        }

        /// <summary>Asks the host to end the program after the current frame; the request stays until <see cref="Reset"/>.</summary>
        public static void Quit()
        {
            if (s_quitRequested) return;
            s_quitRequested = true;
            QuitRequested?.Invoke();
        }

        /// <summary>Back to the defaults, with no quit request, opener hook or quit listeners (tests, host teardown).</summary>
        public static void Reset()
        {
            s_targetFrameRate = -1;
            s_productName = DefaultProductName;
            s_isEditor = false;
            s_quitRequested = false;
            runInBackground = false;
            internetReachability = NetworkReachability.NotReachable;
            UrlOpener = null;
            QuitRequested = null;
        }

        /// <summary>The address in its canonical escaped form, when it is an absolute http(s) address with a host.</summary>
        internal static bool TryNormaliseUrl(string? url, out string address)
        {
            address = "";
            if (string.IsNullOrWhiteSpace(url)) return false;
            if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return false;
            if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return false;
            if (string.IsNullOrEmpty(uri.Host)) return false;
            // The escaped form carries no spaces or control characters into the opener.
            address = uri.AbsoluteUri;
            return true;
        }

        /// <summary>The desktop's opener with the address as its only argument; no shell is involved.</summary>
        internal static ProcessStartInfo CreateOpenerStartInfo(string address)
        {
            string program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
            var info = new ProcessStartInfo(program) { UseShellExecute = false, CreateNoWindow = true };
            info.ArgumentList.Add(address);
            return info;
        }

        static void StartOpener(string address)
        {
            var info = CreateOpenerStartInfo(address);
            using var process = Process.Start(info);
            if (process == null) throw new InvalidOperationException(info.FileName + " did not start");
        }

        static RuntimePlatform DetectPlatform(bool editor)
        {
            if (OperatingSystem.IsAndroid()) return RuntimePlatform.Android;
            if (OperatingSystem.IsIOS()) return RuntimePlatform.IPhonePlayer;
            if (OperatingSystem.IsWindows()) return editor ? RuntimePlatform.WindowsEditor : RuntimePlatform.WindowsPlayer;
            if (OperatingSystem.IsMacOS()) return editor ? RuntimePlatform.OSXEditor : RuntimePlatform.OSXPlayer;
            return editor ? RuntimePlatform.LinuxEditor : RuntimePlatform.LinuxPlayer;
        }

        static string EnsureDirectory(string path)
        {
            try
            {
                Directory.CreateDirectory(path);
            }
            catch (Exception e) when (e is IOException || e is UnauthorizedAccessException)
            {
                Log.Warning($"Folder '{path}' could not be created: {e.Message}");
            }
            return path;
        }
    }
}
