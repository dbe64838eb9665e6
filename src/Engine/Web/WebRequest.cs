using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.IO;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Engine.Web
{
    /// <summary>
    /// A GET request for an http or https address, a <c>file:</c> address or a plain absolute path, used from
    /// routines: <c>yield return request.SendWebRequest();</c> resumes once it is done. Local files are read only
    /// inside the data folder, the cache folder and the shipped data folder. The work runs off the main thread;
    /// what it found is applied at the web phase of a frame (phase 5, before the per-frame steps), so the request
    /// reads as in progress until then. Every request ends: a dead or silent server, an oversized body or a
    /// refused address each end in their result kind within <see cref="timeout"/>, with one warning in the log.
    /// Use it from the main thread only. The request and its results stay readable until <see cref="Dispose"/>.
    /// </summary>
    public sealed class WebRequest : IDisposable
    {
        /// <summary>Seconds a request may take, from sending to its last byte, unless set otherwise.</summary>
        public const float DefaultTimeout = 30f;

        /// <summary>Body bytes a request accepts unless set otherwise (32 MiB).</summary>
        public const long DefaultMaxResponseBytes = 32L * 1024 * 1024;

        /// <summary>Pixels a picture of <see cref="GetTexture"/> may have (4096 × 4096): a small file may unpack into a huge one.</summary>
        public const int MaxTexturePixels = PictureDecoder.MaxPixels;

        readonly string m_url;
        readonly bool m_wantsTexture;
        float m_timeout = DefaultTimeout;
        long m_maxResponseBytes = DefaultMaxResponseBytes;
        WebRequestOperation? m_operation;
        CancellationTokenSource? m_cancel;
        WebOutcome? m_pending;
        List<Listener>? m_listeners;
        bool m_isDone;
        bool m_disposed;
        WebRequestResult m_result = WebRequestResult.InProgress;
        long m_responseCode;
        string? m_error;
        byte[] m_data = Array.Empty<byte>();
        string? m_charset;
        string? m_text;
        Texture2D? m_texture;

        readonly struct Listener
        {
            public Listener(Action<WebRequest> callback, Object? owner, bool hasOwner)
            {
                Callback = callback;
                Owner = owner;
                HasOwner = hasOwner;
            }

            public Action<WebRequest> Callback { get; }
            public Object? Owner { get; }
            public bool HasOwner { get; }
        }

        WebRequest(string? url, bool wantsTexture)
        {
            m_url = url ?? "";
            m_wantsTexture = wantsTexture;
        }

        /// <summary>A new GET request for <paramref name="url"/>; nothing is sent until <see cref="SendWebRequest"/>.</summary>
        public static WebRequest Get(string? url) => new(url, wantsTexture: false);

        /// <summary>
        /// A new GET request whose PNG or JPEG body becomes <see cref="texture"/> when it is done. Bytes that are
        /// no such picture, or a damaged one, end as <see cref="WebRequestResult.DataProcessingError"/>.
        /// </summary>
        public static WebRequest GetTexture(string? url) => new(url, wantsTexture: true);

        /// <summary>The address as given.</summary>
        public string url => m_url;

        /// <summary>
        /// Seconds from sending to the last byte (default <see cref="DefaultTimeout"/>). Read when the request is
        /// sent; a value that is not a positive finite number is refused with a warning and the old one kept.
        /// </summary>
        public float timeout
        {
            get => m_timeout;
            set
            {
                if (float.IsFinite(value) && value > 0f) m_timeout = value;
                else Log.Warning(string.Create(CultureInfo.InvariantCulture, $"WebRequest {m_url}: timeout {value} refused, keeping {m_timeout} s"));
            }
        }

        /// <summary>
        /// Body bytes accepted (default <see cref="DefaultMaxResponseBytes"/>); a longer body ends the request as a
        /// data-processing error. Read when the request is sent; a value below 1 is refused with a warning.
        /// </summary>
        public long maxResponseBytes
        {
            get => m_maxResponseBytes;
            set
            {
                if (value > 0) m_maxResponseBytes = value;
                else Log.Warning(string.Create(CultureInfo.InvariantCulture, $"WebRequest {m_url}: size cap {value} refused, keeping {m_maxResponseBytes} bytes"));
            }
        }

        /// <summary>True from the web phase at which the request's outcome was applied (or from an abort) on.</summary>
        public bool isDone => m_isDone;

        /// <summary>How the request ended; <see cref="WebRequestResult.InProgress"/> until <see cref="isDone"/>.</summary>
        public WebRequestResult result => m_result;

        /// <summary>The final answer's status code (after redirects); 200 for a local file that was read; 0 when nothing answered.</summary>
        public long responseCode => m_responseCode;

        /// <summary>Why the request failed, in one line; none while in progress and after a success.</summary>
        public string? error => m_error;

        /// <summary>The body's bytes (also of an error answer); empty until done and after <see cref="Dispose"/>. The array is the request's own.</summary>
        public byte[] data => m_data;

        /// <summary>The body as text, in the answer's charset (UTF-8 when it names none or an unknown one); decoded on first read.</summary>
        public string text => m_text ??= Decode(m_data, m_charset);

        /// <summary>
        /// For <see cref="GetTexture"/>: the picture, made on the main thread when the request is done; none
        /// otherwise. The texture is the caller's: it lives on after the request is disposed.
        /// </summary>
        public Texture2D? texture => m_texture;

        /// <summary>
        /// Starts the request now; the work runs off the main thread and its outcome lands at the web phase of a
        /// later frame (or this one, when sent before phase 5). Sending twice logs a warning and returns the same
        /// operation. Without an engine runtime on this thread the request fails at once.
        /// </summary>
        public WebRequestOperation SendWebRequest()
        {
            if (m_operation is not null)
            {
                Log.Warning($"WebRequest {m_url}: sent twice; the second send does nothing");
                return m_operation;
            }
            var operation = new WebRequestOperation(this);
            m_operation = operation;
            if (m_disposed || m_isDone)
            {
                // Aborted or disposed before it was sent: nothing to wait for.
                Complete(WebOutcome.Aborted(), runCallbacks: false);
                return operation;
            }

            var runtime = EngineRuntime.Current;
            if (runtime is null)
            {
                Complete(WebOutcome.Failure(WebRequestResult.ConnectionError, "no engine runtime on this thread"), runCallbacks: true);
                return operation;
            }
            runtime.GetModule<WebModule>().Track(this);

            if (!TryClassify(m_url, out Uri? web, out string? localPath, out string? refusal))
            {
                m_pending = WebOutcome.Failure(WebRequestResult.DataProcessingError, refusal);
                return operation;
            }

            var cancel = new CancellationTokenSource();
            cancel.CancelAfter(TimeSpan.FromSeconds(m_timeout));
            m_cancel = cancel;
            // Captured here: the folders and settings are main-thread state.
            string[] roots = { DataPaths.DataDirectory, DataPaths.CacheDirectory, Application.dataPath };
            float seconds = m_timeout;
            long cap = m_maxResponseBytes;
            bool picture = m_wantsTexture;
            Task.Run(() => RunAsync(web, localPath, roots, seconds, cap, picture, cancel));
            return operation;
        }

        /// <summary>
        /// Calls <paramref name="callback"/> once, on the main thread, when the request is done (at once when it
        /// already is). With an <paramref name="owner"/>, the call is skipped when the owner reads as destroyed by
        /// then. Disposing the request drops the callbacks not yet called.
        /// </summary>
        public void AddCompletedListener(Action<WebRequest> callback, Object? owner = null)
        {
            if (callback is null) return;
            // Whether an owner was given at all: one already destroyed still silences its callback.
            var listener = new Listener(callback, owner, !ReferenceEquals(owner, null));
            if (m_isDone)
            {
                if (!m_disposed) Call(listener);
                return;
            }
            (m_listeners ??= new List<Listener>()).Add(listener);
        }

        /// <summary>
        /// Ends the request now as a connection error ("Request aborted"): it is done when this returns and its
        /// completion callbacks have run; the background work is cancelled and what it finds is dropped. Does
        /// nothing once the request is done.
        /// </summary>
        public void Abort()
        {
            if (m_isDone) return;
            CancelBackground();
            // Not sent yet: it is done all the same, and a later send ends at once.
            Complete(WebOutcome.Aborted(), runCallbacks: true);
        }

        /// <summary>
        /// Aborts the request if it is in flight, without calling anyone back, and releases its body. A routine
        /// waiting on it resumes. The texture, if any, stays the caller's.
        /// </summary>
        public void Dispose()
        {
            if (m_disposed) return;
            m_disposed = true;
            CancelBackground();
            if (!m_isDone && m_operation is not null) Complete(WebOutcome.Aborted(), runCallbacks: false);
            m_listeners = null;
            m_data = Array.Empty<byte>();
            m_text = null;
        }

        /// <summary>Drops the shared connection pool; the next request makes a new one (tests, host teardown).</summary>
        public static void ResetStatics() => WebTransport.Reset();

        // ---- engine side -----------------------------------------------------------------

        /// <summary>What the background stored, or none yet. Read by the web module on the main thread.</summary>
        internal WebOutcome? Pending => Volatile.Read(ref m_pending);

        /// <summary>Main thread: applies <paramref name="outcome"/>, then fires the operation's completion, then the listeners.</summary>
        internal void Complete(WebOutcome outcome, bool runCallbacks)
        {
            if (m_isDone && m_operation is not null && m_operation.isDone) return;
            m_isDone = true;
            m_result = outcome.result;
            m_responseCode = outcome.responseCode;
            m_error = outcome.result == WebRequestResult.Success ? null : outcome.error;
            if (!m_disposed)
            {
                m_data = outcome.data;
                m_charset = outcome.charset;
                m_text = null;
            }
            if (outcome.result == WebRequestResult.Success && outcome.pictureRgba is not null && !m_disposed)
            {
                var made = new Texture2D(outcome.pictureWidth, outcome.pictureHeight) { name = FileName(m_url) };
                made.SetFromTopDownRgba(outcome.pictureRgba, outcome.pictureWidth, outcome.pictureHeight);
                m_texture = made;
            }

            if (outcome.result != WebRequestResult.Success)
            {
                if (outcome.aborted) Log.Debug($"WebRequest {m_url}: aborted");
                else Log.Warning($"WebRequest {m_url}: {m_result}: {m_error}");
            }

            var listeners = m_listeners;
            m_listeners = null;
            m_operation?.Complete(outcome.result == WebRequestResult.Success, m_error, runCallbacks);
            if (!runCallbacks || listeners is null) return;
            foreach (var l in listeners) Call(l);
        }

        void Call(Listener l)
        {
            // An owner that is gone means the caller is gone: its callback would act on a dead object.
            if (l.HasOwner && l.Owner == null) return;
            try { l.Callback(this); }
            catch (Exception e) { Log.Exception(e, l.Owner, "web request completion"); }
        }

        void CancelBackground()
        {
            var cancel = Interlocked.Exchange(ref m_cancel, null);
            if (cancel is null) return;
            // Store first, so the cancellation the background sees is not taken for its deadline.
            Interlocked.CompareExchange(ref m_pending, WebOutcome.Aborted(), null);
            try { cancel.Cancel(); }
            catch (ObjectDisposedException) { }
        }

        async Task RunAsync(Uri? web, string? localPath, string[] roots, float seconds, long cap, bool picture, CancellationTokenSource cancel)
        {
            WebOutcome outcome;
            try
            {
                if (web is not null)
                {
                    outcome = await WebTransport.GetAsync(web, cap, seconds, cancel.Token).ConfigureAwait(false);
                }
                else
                {
                    // A read can block (a named pipe, a stalled disk): the deadline still ends the request.
                    var read = Task.Run(() => LocalFiles.Read(localPath!, roots, cap));
                    try { outcome = await read.WaitAsync(cancel.Token).ConfigureAwait(false); }
                    catch (OperationCanceledException)
                    {
                        outcome = WebOutcome.Failure(WebRequestResult.ConnectionError,
                            string.Create(CultureInfo.InvariantCulture, $"file not read within the timeout of {seconds} s"));
                    }
                }
                if (picture && outcome.result == WebRequestResult.Success)
                {
                    var decoding = outcome;
                    try { await Task.Run(() => DecodePicture(decoding)).WaitAsync(cancel.Token).ConfigureAwait(false); }
                    catch (OperationCanceledException)
                    {
                        outcome = WebOutcome.Failure(WebRequestResult.DataProcessingError,
                            string.Create(CultureInfo.InvariantCulture, $"the picture was not decoded within the timeout of {seconds} s"), decoding.responseCode);
                    }
                }
            }
            catch (Exception e)
            {
                outcome = WebOutcome.Failure(WebRequestResult.ConnectionError, "request failed: " + e.Message);
            }
            Interlocked.CompareExchange(ref m_pending, outcome, null);
            Interlocked.CompareExchange(ref m_cancel, null, cancel);
            cancel.Dispose();
        }

        /// <summary>Turns a successful outcome into a data-processing error when its bytes are no usable PNG or JPEG.</summary>
        static void DecodePicture(WebOutcome outcome)
        {
            string? why = PictureDecoder.TryDecode(outcome.data, MaxTexturePixels, out byte[]? rgba, out int w, out int h);
            if (why is null)
            {
                outcome.pictureRgba = rgba;
                outcome.pictureWidth = w;
                outcome.pictureHeight = h;
                return;
            }
            outcome.result = WebRequestResult.DataProcessingError;
            outcome.error = why;
        }

        /// <summary>Sorts an address into web, local file or refused. Refusals name the reason.</summary>
        internal static bool TryClassify(string url, out Uri? web, out string? localPath, [NotNullWhen(false)] out string? refusal)
        {
            web = null;
            localPath = null;
            refusal = null;
            string trimmed = url.Trim();
            if (trimmed.Length == 0)
            {
                refusal = "empty address";
                return false;
            }
            // A rooted path is a path even where the address parser would read it as a file address.
            if (Path.IsPathRooted(trimmed) && !trimmed.Contains("://", StringComparison.Ordinal))
            {
                localPath = trimmed;
                return true;
            }
            if (!Uri.TryCreate(trimmed, UriKind.Absolute, out Uri? uri))
            {
                refusal = $"'{trimmed}' is neither an absolute address nor an absolute path";
                return false;
            }
            if (WebTransport.IsWebScheme(uri))
            {
                if (string.IsNullOrEmpty(uri.Host))
                {
                    refusal = "the address has no host";
                    return false;
                }
                web = uri;
                return true;
            }
            if (uri.IsFile && !uri.IsUnc)
            {
                localPath = uri.LocalPath;
                return true;
            }
            refusal = $"scheme '{uri.Scheme}' is not supported (http, https and files in the program's folders only)";
            return false;
        }

        static string Decode(byte[] data, string? charset)
        {
            if (data.Length == 0) return "";
            Encoding encoding = Encoding.UTF8;
            if (!string.IsNullOrWhiteSpace(charset))
            {
                try { encoding = Encoding.GetEncoding(charset.Trim().Trim('"')); }
                catch (ArgumentException) { encoding = Encoding.UTF8; }
            }
            // A byte-order mark wins over the declared charset, and is not part of the text.
            using var reader = new StreamReader(new MemoryStream(data, writable: false), encoding, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }

        static string FileName(string url)
        {
            int slash = url.LastIndexOfAny(new[] { '/', '\\' });
            return slash >= 0 ? url.Substring(slash + 1) : url;
        }
    }
}
