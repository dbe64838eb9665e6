using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.Globalization;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Engine.Tests.Web
{
    /// <summary>
    /// A small HTTP/1.1 server on 127.0.0.1 and a free port, for tests of web requests. Each path gets a
    /// scripted answer: a fixed body with a status, a redirect, silence, a body cut off short, or an endless
    /// chunked body. Every loop is bounded in count and time, and everything stops on <see cref="Dispose"/>.
    /// Uses nothing but the base library, so other test projects can link this file.
    /// </summary>
    public sealed class LoopbackServer : IDisposable
    {
        /// <summary>Connections served before the server stops accepting.</summary>
        public const int MaxConnections = 1000;

        /// <summary>Longest a silent or endless answer is kept up.</summary>
        public static readonly TimeSpan MaxHold = TimeSpan.FromSeconds(10);

        /// <summary>Most bytes an endless body sends.</summary>
        public const long MaxEndlessBytes = 256L * 1024 * 1024;

        readonly TcpListener m_listener;
        readonly CancellationTokenSource m_stop = new();
        readonly ConcurrentDictionary<string, Answer> m_routes = new(StringComparer.Ordinal);
        readonly ConcurrentDictionary<string, int> m_hits = new(StringComparer.Ordinal);
        readonly List<Task> m_connections = new();
        readonly Task m_acceptLoop;

        abstract record Answer;
        sealed record Fixed(int Status, byte[] Body, string ContentType, bool DeclareLength) : Answer;
        sealed record Redirect(int Status, string Location) : Answer;
        sealed record Silent : Answer;
        sealed record CutOff(long DeclaredLength, byte[] Sent) : Answer;
        sealed record Endless : Answer;
        sealed record Gated(TaskCompletionSource Gate, Fixed Then) : Answer;

        public LoopbackServer()
        {
            m_listener = new TcpListener(IPAddress.Loopback, 0);
            m_listener.Start();
            Port = ((IPEndPoint)m_listener.LocalEndpoint).Port;
            m_acceptLoop = Task.Run(AcceptLoop);
        }

        public int Port { get; }

        /// <summary><c>http://127.0.0.1:PORT</c> followed by <paramref name="path"/>.</summary>
        public string Url(string path) => "http://127.0.0.1:" + Port.ToString(CultureInfo.InvariantCulture) + path;

        /// <summary>How many requests reached <paramref name="path"/>.</summary>
        public int Hits(string path) => m_hits.TryGetValue(path, out int n) ? n : 0;

        /// <summary>Answers <paramref name="path"/> with a status and a UTF-8 text body.</summary>
        public LoopbackServer Text(string path, string body, int status = 200, string contentType = "text/plain; charset=utf-8")
            => Bytes(path, Encoding.UTF8.GetBytes(body), status, contentType);

        /// <summary>Answers <paramref name="path"/> with a status and a body of bytes, with or without a Content-Length.</summary>
        public LoopbackServer Bytes(string path, byte[] body, int status = 200, string contentType = "application/octet-stream", bool declareLength = true)
        {
            m_routes[path] = new Fixed(status, body, contentType, declareLength);
            return this;
        }

        /// <summary>Answers with a redirect to <paramref name="location"/>, written as given.</summary>
        public LoopbackServer RedirectTo(string path, string location, int status = 302)
        {
            m_routes[path] = new Redirect(status, location);
            return this;
        }

        /// <summary>Reads the request, then says nothing until the client goes, <see cref="MaxHold"/> passes or the server stops.</summary>
        public LoopbackServer Silence(string path)
        {
            m_routes[path] = new Silent();
            return this;
        }

        /// <summary>Declares <paramref name="declaredLength"/> body bytes, sends only <paramref name="sent"/>, then closes.</summary>
        public LoopbackServer CutOffAfter(string path, long declaredLength, byte[] sent)
        {
            m_routes[path] = new CutOff(declaredLength, sent);
            return this;
        }

        /// <summary>A chunked body that goes on until the client goes or a bound (<see cref="MaxHold"/>, <see cref="MaxEndlessBytes"/>) is reached.</summary>
        public LoopbackServer EndlessBody(string path)
        {
            m_routes[path] = new Endless();
            return this;
        }

        /// <summary>Answers <paramref name="path"/> with a text only once <see cref="Open"/> is called for it (or <see cref="MaxHold"/> passes).</summary>
        public LoopbackServer TextWhenOpened(string path, string body)
        {
            var gate = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            m_routes[path] = new Gated(gate, new Fixed(200, Encoding.UTF8.GetBytes(body), "text/plain; charset=utf-8", true));
            return this;
        }

        /// <summary>Lets the held answers of <paramref name="path"/> go out.</summary>
        public void Open(string path)
        {
            if (m_routes.TryGetValue(path, out var a) && a is Gated g) g.Gate.TrySetResult();
        }

        /// <summary>A port on 127.0.0.1 that nothing listens on (it was free a moment ago): connecting is refused.</summary>
        public static int ClosedPort()
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return port;
        }

        async Task AcceptLoop()
        {
            for (int served = 0; served < MaxConnections && !m_stop.IsCancellationRequested; served++)
            {
                TcpClient client;
                try { client = await m_listener.AcceptTcpClientAsync(m_stop.Token).ConfigureAwait(false); }
                catch (Exception e) when (e is OperationCanceledException || e is SocketException || e is ObjectDisposedException) { return; }
                lock (m_connections) m_connections.Add(Task.Run(() => Serve(client)));
            }
        }

        async Task Serve(TcpClient client)
        {
            using var _ = client;
            using var deadline = CancellationTokenSource.CreateLinkedTokenSource(m_stop.Token);
            deadline.CancelAfter(MaxHold);
            var token = deadline.Token;
            try
            {
                var stream = client.GetStream();
                string? path = await ReadRequestPath(stream, token).ConfigureAwait(false);
                if (path is null) return;
                m_hits.AddOrUpdate(path, 1, (_, n) => n + 1);
                var answer = m_routes.TryGetValue(path, out var a) ? a : new Fixed(404, Encoding.UTF8.GetBytes("not found"), "text/plain", true);
                await Write(stream, answer, token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException || e is SocketException || e is OperationCanceledException || e is ObjectDisposedException)
            {
                // The client went away or a bound was reached: this connection is over.
            }
        }

        /// <summary>The path of the request line; the head is read up to its blank line, at most 16 KiB.</summary>
        static async Task<string?> ReadRequestPath(NetworkStream stream, CancellationToken token)
        {
            var head = new MemoryStream();
            var one = new byte[1024];
            while (head.Length < 16 * 1024)
            {
                int n = await stream.ReadAsync(one, token).ConfigureAwait(false);
                if (n == 0) return null;
                head.Write(one, 0, n);
                string soFar = Encoding.ASCII.GetString(head.GetBuffer(), 0, (int)head.Length);
                if (!soFar.Contains("\r\n\r\n", StringComparison.Ordinal)) continue;
                string[] requestLine = soFar.Substring(0, soFar.IndexOf("\r\n", StringComparison.Ordinal)).Split(' ');
                return requestLine.Length >= 2 ? requestLine[1] : null;
            }
            return null;
        }

        async Task Write(NetworkStream stream, Answer answer, CancellationToken token)
        {
            switch (answer)
            {
                case Fixed f:
                {
                    string length = f.DeclareLength ? "Content-Length: " + f.Body.Length.ToString(CultureInfo.InvariantCulture) + "\r\n" : "";
                    await Send(stream, Head(f.Status, $"Content-Type: {f.ContentType}\r\n{length}"), token).ConfigureAwait(false);
                    await stream.WriteAsync(f.Body, token).ConfigureAwait(false);
                    break;
                }
                case Gated g:
                    await g.Gate.Task.WaitAsync(token).ConfigureAwait(false);
                    await Write(stream, g.Then, token).ConfigureAwait(false);
                    return;
                case Redirect r:
                    await Send(stream, Head(r.Status, $"Location: {r.Location}\r\nContent-Length: 0\r\n"), token).ConfigureAwait(false);
                    break;
                case Silent:
                    // Nothing is sent; wait for the client to close (a read of 0) or a bound.
                    await stream.ReadAsync(new byte[1], token).ConfigureAwait(false);
                    break;
                case CutOff c:
                    await Send(stream, Head(200, "Content-Type: application/octet-stream\r\nContent-Length: "
                        + c.DeclaredLength.ToString(CultureInfo.InvariantCulture) + "\r\n"), token).ConfigureAwait(false);
                    await stream.WriteAsync(c.Sent, token).ConfigureAwait(false);
                    break;
                case Endless:
                {
                    await Send(stream, Head(200, "Content-Type: application/octet-stream\r\nTransfer-Encoding: chunked\r\n"), token).ConfigureAwait(false);
                    var chunk = new byte[16 * 1024];
                    byte[] size = Encoding.ASCII.GetBytes(chunk.Length.ToString("x", CultureInfo.InvariantCulture) + "\r\n");
                    byte[] end = Encoding.ASCII.GetBytes("\r\n");
                    for (long sent = 0; sent < MaxEndlessBytes; sent += chunk.Length)
                    {
                        await stream.WriteAsync(size, token).ConfigureAwait(false);
                        await stream.WriteAsync(chunk, token).ConfigureAwait(false);
                        await stream.WriteAsync(end, token).ConfigureAwait(false);
                    }
                    break;
                }
            }
            await stream.FlushAsync(token).ConfigureAwait(false);
        }

        static string Head(int status, string headers)
            => "HTTP/1.1 " + status.ToString(CultureInfo.InvariantCulture) + " " + Reason(status) + "\r\n" + headers + "Connection: close\r\n\r\n";

        static string Reason(int status) => status switch
        {
            200 => "OK",
            301 => "Moved Permanently",
            302 => "Found",
            307 => "Temporary Redirect",
            404 => "Not Found",
            500 => "Internal Server Error",
            _ => "Status",
        };

        static Task Send(NetworkStream stream, string text, CancellationToken token)
            => stream.WriteAsync(Encoding.ASCII.GetBytes(text), token).AsTask();

        public void Dispose()
        {
            m_stop.Cancel();
            m_listener.Stop();
            Task[] open;
            lock (m_connections) open = m_connections.ToArray();
            try { Task.WaitAll(open, TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
            try { m_acceptLoop.Wait(TimeSpan.FromSeconds(2)); } catch (AggregateException) { }
        }
    }
}
