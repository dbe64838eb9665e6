using System;
using System.Diagnostics;
using System.Globalization;
using System.IO;

namespace Engine
{
    /// <summary>
    /// The running program: its name, platform, folders, frame-rate wish, and the requests it makes of the
    /// desktop (open an address, quit). Values set by the host hold until <see cref="Reset"/>.
    /// </summary>
    public static partial class Application
    {
        /// <summary>Name used until the host's session sets the program's own (<see cref="Hosting.HostSessionOptions.ProductName"/>).</summary>
        public const string DefaultProductName = "Untitled Game";

        /// <summary>Real seconds after a refused quit within which a second quit request is granted without asking.</summary>
        public const float InsistedQuitSeconds = 2f;

        static int s_targetFrameRate = -1;
        static string s_productName = DefaultProductName;
        static bool s_isEditor;
        static bool s_quitRequested;
        static float s_quitRefusedAt = float.NaN;
        static Action<string>? s_hostUrlOpener;

        /// <summary>Frames per second the host paces to; -1 (or any value below 1) means no pacing wish. Read by the host each frame.</summary>
        public static int targetFrameRate
        {
            get => s_targetFrameRate;
            set => s_targetFrameRate = value;
        }

        /// <summary>Name shown in the window title; set by the host's session before the first frame. Empty returns to <see cref="DefaultProductName"/>.</summary>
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

        /// <summary>
        /// The machine's network state (see <see cref="ReachabilityMonitor"/>), read at most once a second. Setting
        /// it overrides the reading from now on until <see cref="Reset"/> (tests, hosts).
        /// </summary>
        public static NetworkReachability internetReachability
        {
            get => ReachabilityMonitor.Current;
            set => ReachabilityMonitor.Override = value;
        }

        /// <summary>The user's data folder (see <see cref="DataPaths.DataDirectory"/>); created on first read.</summary>
        public static string persistentDataPath => EnsureDirectory(DataPaths.DataDirectory);

        /// <summary>The cache folder (see <see cref="DataPaths.CacheDirectory"/>); created on first read.</summary>
        public static string temporaryCachePath => EnsureDirectory(DataPaths.CacheDirectory);

        /// <summary>The program's read-only <c>Data</c> folder next to the executable.</summary>
        public static string dataPath => Path.Combine(AppContext.BaseDirectory, "Data");

        /// <summary>Same folder as <see cref="dataPath"/>: read-only files shipped with the program.</summary>
        public static string streamingAssetsPath => dataPath;

        /// <summary>
        /// True once a quit was granted (by <see cref="Quit"/> or the window's close button); the host ends the
        /// program after the current frame. Stays until <see cref="Reset"/>.
        /// </summary>
        public static bool quitRequested => s_quitRequested;

        /// <summary>Raised inside <see cref="Quit"/>, once per granted request.</summary>
        internal static event Action? QuitRequested;

        /// <summary>
        /// Asked, now, whenever the program is about to quit: by <see cref="Quit"/> (inside the frame that calls it)
        /// and by the window's close button (before the next frame runs). Every handler is asked; any handler that
        /// answers false cancels the quit, the request is cleared and the window stays open. A handler that throws
        /// counts as allowing (and is logged). A second request within <see cref="InsistedQuitSeconds"/> real
        /// seconds of a refusal quits without asking, so a broken handler cannot keep the user in. Handlers stay
        /// registered until removed or <see cref="Reset"/>.
        /// </summary>
        public static event Func<bool>? wantsToQuit;

        /// <summary>
        /// Replaces the host's opener (see <see cref="Hosting.HostSessionOptions.UrlOpener"/>) for one test or tool;
        /// null returns to it. Receives the address exactly as it would be passed as the opener's single argument.
        /// </summary>
        public static Action<string>? UrlOpener { get; set; }

        /// <summary>
        /// Opens, now, an absolute http or https address with a host in the desktop's browser, or a
        /// <c>mailto:</c> address (one recipient, subject and body percent-encoded, see <see cref="MailtoUrl"/>) in
        /// its mail program. Anything else is refused with a warning. The address goes to the opener as one
        /// argument, never through a shell; a failure is logged, never thrown.
        /// </summary>
        public static void OpenURL(string url)
        {
            if (!TryNormaliseUrl(url, out string address))
            {
                Log.Warning($"OpenURL refused '{url}': only absolute http and https addresses with a host, and mailto addresses with one recipient and an encoded subject and body, are opened.");
                return;
            }

            var opener = UrlOpener ?? s_hostUrlOpener;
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

        /// <summary>
        /// A <c>mailto:</c> address for <see cref="OpenURL"/>: the recipient as given (trimmed), the subject and
        /// body percent-encoded in UTF-8 (spaces as <c>%20</c>, line feeds as <c>%0A</c>); an empty subject or body
        /// is left out. Builds text only; a recipient that is not an address is refused when opened.
        /// </summary>
        public static string MailtoUrl(string address, string? subject = null, string? body = null)
        {
            var text = new System.Text.StringBuilder("mailto:").Append((address ?? "").Trim());
            char separator = '?';
            if (!string.IsNullOrEmpty(subject))
            {
                text.Append(separator).Append("subject=").Append(Uri.EscapeDataString(subject));
                separator = '&';
            }
            if (!string.IsNullOrEmpty(body))
                text.Append(separator).Append("body=").Append(Uri.EscapeDataString(body));
            return text.ToString();
        }

        /// <summary>
        /// Asks the <see cref="wantsToQuit"/> handlers now and, when they allow it, asks the host to end the
        /// program after the current frame; the granted request stays until <see cref="Reset"/>. A refused
        /// request leaves nothing set.
        /// </summary>
        public static void Quit()
        {
            if (s_quitRequested) return;
            if (!AskToQuit()) return;
            s_quitRequested = true;
            QuitRequested?.Invoke();
        }

        /// <summary>True when the quit may go ahead: no handler refused, or a refusal came less than <see cref="InsistedQuitSeconds"/> ago.</summary>
        static bool AskToQuit()
        {
            float now = Time.realtimeSinceStartup;
            if (!float.IsNaN(s_quitRefusedAt) && now - s_quitRefusedAt <= InsistedQuitSeconds)
            {
                s_quitRefusedAt = float.NaN;
                Log.Info($"Quit asked again within {InsistedQuitSeconds.ToString(CultureInfo.InvariantCulture)} s of a refusal: quitting without asking.");
                return true;
            }
            var handlers = wantsToQuit;
            if (handlers == null) return true;
            bool allowed = true;
            foreach (var handler in handlers.GetInvocationList())
            {
                try
                {
                    if (!((Func<bool>)handler)()) allowed = false;
                }
                catch (Exception e)
                {
                    Log.Error($"A wants-to-quit handler ({handler.Method.DeclaringType?.Name}.{handler.Method.Name}) failed; counted as allowing the quit. {e.GetType().Name}: {e.Message}");
                }
            }
            if (allowed)
            {
                s_quitRefusedAt = float.NaN;
                return true;
            }
            s_quitRefusedAt = now;
            Log.Info("Quit refused by a wants-to-quit handler; the program goes on.");
            return false;
        }

        /// <summary>The host's session installs its opener here (a recorder in the headless host); null is the desktop's opener.</summary>
        internal static void SetHostUrlOpener(Action<string>? opener) => s_hostUrlOpener = opener;

        /// <summary>Back to the defaults, now: no quit request or refusal, no openers, wants-to-quit handlers or quit listeners (tests, host teardown).</summary>
        public static void Reset()
        {
            s_targetFrameRate = -1;
            s_productName = DefaultProductName;
            s_isEditor = false;
            s_quitRequested = false;
            s_quitRefusedAt = float.NaN;
            runInBackground = false;
            ReachabilityMonitor.Reset();
            Web.WebRequest.ResetStatics();
            UrlOpener = null;
            s_hostUrlOpener = null;
            QuitRequested = null;
            wantsToQuit = null;
        }

        /// <summary>The address in its canonical escaped form, when it is an absolute http(s) address with a host or a valid mailto address.</summary>
        internal static bool TryNormaliseUrl(string? url, out string address)
        {
            address = "";
            if (string.IsNullOrWhiteSpace(url)) return false;
            string trimmed = url.Trim();
            if (trimmed.StartsWith(MailtoScheme, StringComparison.OrdinalIgnoreCase))
                return TryNormaliseMailto(trimmed, out address);
            if (!Uri.TryCreate(trimmed, UriKind.Absolute, out var uri)) return false;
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
