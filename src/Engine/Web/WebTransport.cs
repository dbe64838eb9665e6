/*
 * Fetches one address by GET and turns each ending, good or bad, into a WebOutcome instead of an
 * exception. GetAsync wraps FollowAsync, which sends the request, walks through redirects and
 * hands the final answer to ReadCappedAsync; what these throw comes back to GetAsync, where it
 * becomes a ConnectionError. The size cap is checked twice, first against the declared length and
 * then against the bytes that really arrive. The only shared state is the client, made on first
 * use and swapped out by Reset, both under s_lock.
 */
using System;
using System.Buffers;
using System.Globalization;
using System.IO;
using System.Net;
using System.Net.Http;
using System.Threading;
using System.Threading.Tasks;

namespace Engine.Web
{
    /// <summary>
    /// The http and https side of <see cref="WebRequest"/>: one shared client, redirects followed here (never
    /// by the client) and only to http or https, bodies read under a size cap. Runs off the main thread and
    /// touches no engine object.
    /// </summary>
    internal static class WebTransport
    {
        /// <summary>
        /// Hops count from 0, so one fetch sends at most six requests: the answers at hops 0 to 4
        /// may redirect further, a redirect at hop 5 is refused.
        /// </summary>
        internal const int MaxRedirects = 5;
        const int ChunkBytes = 64 * 1024;
        /// <summary>
        /// Bounds only the buffer reserved on the word of the Content-Length header. A longer body
        /// is still accepted up to the cap, and its buffer grows as bytes arrive.
        /// </summary>
        const int MaxPreallocatedBytes = 4 * 1024 * 1024;

        static readonly object s_lock = new();
        static HttpClient? s_client;

        static HttpClient Client
        {
            get
            {
                // Creating under the lock keeps two first requests on different threads from each
                // building a client and its own connection pool.
                lock (s_lock) return s_client ??= CreateClient();
            }
        }

        static HttpClient CreateClient()
        {
            // With automatic redirects off, 3xx answers reach FollowAsync, which checks each
            // target. The header limit counts kilobytes, so 64 allows 64 KB. The two-minute
            // connection lifetime makes a long-lived client connect again, and so resolve names
            // again, from time to time.
            var handler = new SocketsHttpHandler
            {
                AllowAutoRedirect = false,
                UseCookies = false,
                // A proxy from the environment would carry loopback and unresolvable names off the machine.
                UseProxy = false,
                // Compressed bodies would slip past the size cap.
                AutomaticDecompression = DecompressionMethods.None,
                PooledConnectionLifetime = TimeSpan.FromMinutes(2),
                MaxResponseHeadersLength = 64,
            };
            // Each request brings its own deadline through its cancellation token.
            return new HttpClient(handler, disposeHandler: true) { Timeout = Timeout.InfiniteTimeSpan };
        }

        /// <summary>Drops the shared client; the next request makes a new one.</summary>
        internal static void Reset()
        {
            HttpClient? old;
            lock (s_lock)
            {
                // Only the swap happens under the lock; the old client is disposed after it, so a
                // thread asking for a client does not wait for the disposal.
                old = s_client;
                s_client = null;
            }
            old?.Dispose();
        }

        /// <summary>
        /// Uri stores the scheme in lower case, so a plain comparison is enough. The address must
        /// be absolute, because Scheme throws on a relative one.
        /// </summary>
        internal static bool IsWebScheme(Uri uri) => uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;

        /// <summary>Fetches <paramref name="address"/>; a cancelled token ends it as a timeout.</summary>
        internal static async Task<WebOutcome> GetAsync(Uri address, long maxBytes, float timeoutSeconds, CancellationToken token)
        {
            try
            {
                // The await has to stay inside the try: returning the task directly would carry
                // its exceptions past the catches below.
                return await FollowAsync(address, maxBytes, token).ConfigureAwait(false);
            }
            catch (OperationCanceledException)
            {
                // An abort stores its own outcome first, so a cancellation that gets here is the deadline.
                return WebOutcome.Failure(WebRequestResult.ConnectionError,
                    string.Create(CultureInfo.InvariantCulture, $"no answer within the timeout of {timeoutSeconds} s"));
            }
            catch (HttpRequestException e)
            {
                return WebOutcome.Failure(WebRequestResult.ConnectionError, Describe(e.HttpRequestError, e.Message, address));
            }
            catch (HttpIOException e)
            {
                // Raised when the connection breaks while the body is being read, after the
                // headers have already arrived.
                return WebOutcome.Failure(WebRequestResult.ConnectionError, Describe(e.HttpRequestError, e.Message, address));
            }
            catch (Exception e)
            {
                return WebOutcome.Failure(WebRequestResult.ConnectionError, "connection failed: " + e.Message);
            }
        }

        static async Task<WebOutcome> FollowAsync(Uri address, long maxBytes, CancellationToken token)
        {
            var client = Client;
            Uri current = address;
            // The loop needs no end condition: a pass either returns an outcome or moves current
            // to a checked redirect target, and the hop test stops a circle of redirects.
            for (int hop = 0; ; hop++)
            {
                // Names under the reserved "invalid" domain never resolve: answered here, no resolver is asked.
                if (IsReservedInvalid(current.IdnHost))
                    return WebOutcome.Failure(WebRequestResult.ConnectionError, $"cannot resolve host '{current.Host}'");
                using var request = new HttpRequestMessage(HttpMethod.Get, current);
                // Returns once the headers are in, before the body is buffered; otherwise the
                // whole body would be in memory before either size check could run.
                using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
                int code = (int)response.StatusCode;
                Uri? location = response.Headers.Location;
                // A redirect code without a Location header falls through and ends as a
                // ProtocolError like other codes outside 2xx.
                if (IsRedirect(code) && location is not null)
                {
                    // A relative target is resolved against the address that sent it, not the
                    // first one: from "/a/b", the target "c" leads to "/a/c".
                    Uri next = location.IsAbsoluteUri ? location : new Uri(current, location);
                    if (!IsWebScheme(next))
                        return WebOutcome.Failure(WebRequestResult.DataProcessingError,
                            $"redirect to '{next.OriginalString}' refused: only http and https are followed", code);
                    if (hop >= MaxRedirects)
                        return WebOutcome.Failure(WebRequestResult.DataProcessingError,
                            string.Create(CultureInfo.InvariantCulture, $"more than {MaxRedirects} redirects"), code);
                    current = next;
                    continue;
                }

                long? declared = response.Content.Headers.ContentLength;
                // A missing length is null and compares as false, so such a body goes on to the
                // counted read. This test comes before the status test, so an oversized 404 is
                // reported as too large, not as a ProtocolError.
                if (declared > maxBytes) return TooLarge(code, maxBytes);
                byte[]? body = await ReadCappedAsync(response.Content, declared, maxBytes, token).ConfigureAwait(false);
                if (body is null) return TooLarge(code, maxBytes);

                if (code >= 200 && code <= 299)
                    return WebOutcome.Success(code, body, response.Content.Headers.ContentType?.CharSet);
                string reason = string.IsNullOrEmpty(response.ReasonPhrase) ? "" : " " + response.ReasonPhrase;
                // The error body and its charset are kept, so the caller can still read what the
                // server said about the failure.
                var failure = WebOutcome.Failure(WebRequestResult.ProtocolError,
                    string.Create(CultureInfo.InvariantCulture, $"HTTP/{response.Version} {code}{reason}"), code, body);
                failure.charset = response.Content.Headers.ContentType?.CharSet;
                return failure;
            }
        }

        static bool IsReservedInvalid(string host)
        {
            // A fully qualified name may end in a dot, so "test.invalid." is trimmed before the
            // test. The leading dot in the suffix keeps a name such as "notinvalid" out.
            string name = host.TrimEnd('.');
            return name.Equals("invalid", StringComparison.OrdinalIgnoreCase)
                || name.EndsWith(".invalid", StringComparison.OrdinalIgnoreCase);
        }

        /// <summary>
        /// Other 3xx codes, such as 304, are not followed and end as a ProtocolError.
        /// </summary>
        static bool IsRedirect(int code) => code == 301 || code == 302 || code == 303 || code == 307 || code == 308;

        static WebOutcome TooLarge(int code, long maxBytes)
            => WebOutcome.Failure(WebRequestResult.DataProcessingError,
                string.Create(CultureInfo.InvariantCulture, $"response larger than the cap of {maxBytes} bytes"), code);

        /// <summary>The body, or null once it passes the cap (reading stops there).</summary>
        static async Task<byte[]?> ReadCappedAsync(HttpContent content, long? declared, long maxBytes, CancellationToken token)
        {
            using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
            // The minimum is taken before the cast, so a declared length beyond the int range
            // cannot overflow it. Without a declared length the buffer starts empty.
            using var body = new MemoryStream(declared is long d ? (int)Math.Min(d, MaxPreallocatedBytes) : 0);
            byte[] chunk = ArrayPool<byte>.Shared.Rent(ChunkBytes);
            try
            {
                while (true)
                {
                    // The pool may hand out an array longer than asked for; the slice keeps a read
                    // to ChunkBytes.
                    int n = await stream.ReadAsync(chunk.AsMemory(0, ChunkBytes), token).ConfigureAwait(false);
                    if (n == 0) break;
                    // Tested before writing, so the buffer never holds more than the cap. With a
                    // cap of 100 and 90 bytes held, 10 more are accepted and 11 end the read with
                    // null.
                    if (body.Length + n > maxBytes) return null;
                    body.Write(chunk, 0, n);
                }
            }
            finally
            {
                // Runs on the null return, on cancellation and on errors too, so the rented array
                // goes back to the pool on each path.
                ArrayPool<byte>.Shared.Return(chunk);
            }
            // An empty body gives an empty array, which the caller must keep apart from null, the
            // sign for too large.
            return body.ToArray();
        }

        /// <summary>
        /// The port comes from the Uri, which fills in the scheme's default when the address names
        /// none.
        /// </summary>
        static string Describe(HttpRequestError kind, string message, Uri address) => kind switch
        {
            HttpRequestError.NameResolutionError => $"cannot resolve host '{address.Host}'",
            HttpRequestError.ConnectionError => $"cannot connect to {address.Host}:{address.Port.ToString(CultureInfo.InvariantCulture)} ({message})",
            HttpRequestError.ResponseEnded => "the connection closed before the answer was complete",
            HttpRequestError.SecureConnectionError => "secure connection failed: " + message,
            _ => "connection failed: " + message,
        };
    }
}
