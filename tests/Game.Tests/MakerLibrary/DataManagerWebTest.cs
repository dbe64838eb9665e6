using System;
using System.Collections.Generic;
using System.IO;
using System.Threading;
using Engine;
using Engine.Tests.Web;
using Game.Tests.Support;
using Pelgravine.Standard;

namespace Game.Tests.MakerLibrary
{
    /// <summary>
    /// A data manager in an empty scene, a loopback server that counts requests, a cache folder of the test's own
    /// and a network that reads as reachable; the log is kept.
    /// </summary>
    public abstract class DataManagerWebTest : GameTest
    {
        /// <summary>A 1 × 1 PNG picture.</summary>
        protected static readonly byte[] Png = Convert.FromBase64String(
            "iVBORw0KGgoAAAANSUhEUgAAAAEAAAABCAYAAAAfFcSJAAAADUlEQVR42mP8z8BQDwAEhQGAhKmMIQAAAABJRU5ErkJggg==");

        /// <summary>The start of a JPEG whose first segment is EXIF, not JFIF.</summary>
        protected static readonly byte[] ExifJpeg = { 0xFF, 0xD8, 0xFF, 0xE1, 0x00, 0x16, 0x45, 0x78, 0x69, 0x66, 0x00, 0x00, 0x4D, 0x4D };

        protected readonly LoopbackServer Server = new();
        protected readonly string Cache;
        protected readonly DataManager Manager;
        protected readonly List<string> Logs = new();

        protected DataManagerWebTest() : base(GameWorld.Empty)
        {
            Cache = ScratchPath("data-manager-cache");
            DataPaths.CacheDirectory = Cache;
            Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
            Manager = new GameObject("DataManager").AddComponent<DataManager>();
            Log.Listener = (level, text) => { lock (Logs) Logs.Add(text); };
        }

        public override void Dispose()
        {
            Log.Listener = null;
            base.Dispose();
            Server.Dispose();
        }

        protected string CachePath(string name) => Path.Combine(Cache, name);

        /// <summary>Steps frames, with a little real time between them for the loopback answers, until <paramref name="done"/>; fails after a few real seconds.</summary>
        protected void RunUntil(Func<bool> done, string what, float frameSeconds = 1f / 60f)
        {
            Host.FrameSeconds = frameSeconds;
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!done())
            {
                if (DateTime.UtcNow > deadline) throw new TimeoutException(what + " did not happen within 10 s");
                Host.Step();
                Thread.Sleep(1);
            }
        }

        /// <summary>Steps a fixed number of frames with a little real time between them.</summary>
        protected void RunFrames(int frames)
        {
            for (int i = 0; i < frames; i++)
            {
                Host.Step();
                Thread.Sleep(1);
            }
        }

        protected int LogsContaining(string part)
        {
            lock (Logs) return Logs.FindAll(l => l.Contains(part, StringComparison.Ordinal)).Count;
        }

        /// <summary>Files in the cache folder and below it, by path relative to it.</summary>
        protected string[] CacheFiles()
        {
            var files = Directory.GetFiles(Cache, "*", SearchOption.AllDirectories);
            for (int i = 0; i < files.Length; i++) files[i] = Path.GetRelativePath(Cache, files[i]);
            Array.Sort(files, StringComparer.Ordinal);
            return files;
        }
    }
}
