using System;
using System.Collections.Generic;
using Engine;
using Game.Core;
using Game.Rewards;
using Game.Tests.MakerLibrary;

namespace Game.Tests.Rewards
{
    /// <summary>
    /// The reward world of <see cref="RewardTest"/> with the game's own reward views, a stored clock frozen at a
    /// local time of a zone with daylight-saving time (central European rules), and the warnings of the run.
    /// </summary>
    public abstract class TimedRewardTest : RewardTest
    {
        protected readonly List<string> Warnings = new();

        protected TimedRewardTest() => Log.Listener = Listen;

        void Listen(LogLevel level, string line)
        {
            if (level >= LogLevel.Warning) Warnings.Add(line);
        }

        /// <summary>Opens the reward world at <paramref name="local"/> (yyyy-MM-dd HH:mm[:ss] in the zone); <paramref name="build"/> runs with the clock set.</summary>
        protected void OpenAt(string local, Action<GameObject>? build = null, string? dataDirectory = null)
        {
            Warnings.Clear();
            OpenRewards(dataDirectory: dataDirectory, build: app =>
            {
                At(local);
                build?.Invoke(app);
            });
        }

        protected static void At(string local)
        {
            StoredClock.SetZone(AccessManagerTests.Central);
            StoredClock.SetNow(Instant(local));
        }

        protected static DateTime Instant(string local) =>
            local.Length > 16 ? AccessManagerTests.Instant(local.Substring(0, 16)).AddSeconds(double.Parse(local.Substring(17), System.Globalization.CultureInfo.InvariantCulture))
                              : AccessManagerTests.Instant(local);

        /// <summary>Moves the frozen clock on by <paramref name="seconds"/> without running a frame.</summary>
        protected static void Later(double seconds) => StoredClock.SetNow(StoredClock.UtcNow.AddSeconds(seconds));

        protected static string Stored(string key) => Prefs.GetString(key, "");

        protected static string StoredAt(string local) => StoredClock.Format(Instant(local));

        protected int WarningsAbout(string key) => Warnings.FindAll(w => w.Contains("'" + key + "'")).Count;

        public override void Dispose()
        {
            Log.Listener = null;
            base.Dispose();
        }
    }
}
