using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Threading;
using Engine.Tests.Core;
using Engine.Web;

namespace Engine.Tests.Web
{
    /// <summary>A headless host, a loopback server and a cache folder of its own per test.</summary>
    public abstract class WebTest : CoreTest
    {
        /// <summary>For answers that never come: short, so the suite stays fast.</summary>
        protected const float ShortTimeout = 0.5f;

        /// <summary>For answers that do come: room for a loopback answer on a busy machine; they end long before it.</summary>
        protected const float RoomyTimeout = 5f;

        protected readonly LoopbackServer Server = new();
        protected readonly string CacheDirectory = Path.Combine(Path.GetTempPath(), "pocket-stages-cache-" + Guid.NewGuid().ToString("N"));

        protected WebTest()
        {
            Directory.CreateDirectory(CacheDirectory);
            DataPaths.CacheDirectory = CacheDirectory;
        }

        public override void Dispose()
        {
            base.Dispose();
            Server.Dispose();
            DeleteFolder(CacheDirectory);
        }

        protected static void DeleteFolder(string path)
        {
            try { Directory.Delete(path, recursive: true); }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }

        /// <summary>
        /// Steps frames, with a little real time between them for the background work, until the request is done;
        /// fails after twice the roomy timeout of real time.
        /// </summary>
        protected void RunUntilDone(WebRequest request)
        {
            var deadline = DateTime.UtcNow.AddSeconds(2 * RoomyTimeout);
            while (!request.isDone && DateTime.UtcNow < deadline)
            {
                Host.Step();
                if (!request.isDone) Thread.Sleep(1);
            }
            if (!request.isDone) throw new TimeoutException($"the request for '{request.url}' was not done within {2 * RoomyTimeout} s");
        }

        /// <summary>Sends <paramref name="url"/> and waits until it is done.</summary>
        protected WebRequest Fetch(string url, long maxBytes = WebRequest.DefaultMaxResponseBytes, bool texture = false, float timeout = RoomyTimeout)
        {
            var request = texture ? WebRequest.GetTexture(url) : WebRequest.Get(url);
            request.timeout = timeout;
            request.maxResponseBytes = maxBytes;
            request.SendWebRequest();
            RunUntilDone(request);
            return request;
        }

        protected IReadOnlyList<string> WarningsAbout(string url) => Logs.At(LogLevel.Warning).Where(l => l.Contains(url, StringComparison.Ordinal)).ToList();
    }
}
