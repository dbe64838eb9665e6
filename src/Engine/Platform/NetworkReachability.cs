using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.Globalization;
using System.IO;
using System.Net.NetworkInformation;

namespace Engine
{
    public enum NetworkReachability
    {
        NotReachable,
        ReachableViaCarrierDataNetwork,
        ReachableViaLocalAreaNetwork,
    }

    /// <summary>
    /// Answers <see cref="Application.internetReachability"/> from the machine's network state: an interface
    /// that is up, is no loopback and has a way out (a gateway, or on Linux a default route) reads as
    /// <see cref="NetworkReachability.ReachableViaLocalAreaNetwork"/>. The machine is asked at most once a
    /// second of real time; between two asks the last answer stands. An override holds until <see cref="Reset"/>.
    /// </summary>
    public static class ReachabilityMonitor
    {
        /// <summary>Real seconds one reading of the machine is kept.</summary>
        public const double ReadingSeconds = 1.0;

        const string RouteTable = "/proc/net/route";

        static NetworkReachability? s_override;
        static NetworkReachability s_last;
        static double s_readAt;
        static bool s_hasReading;
        static bool s_failureLogged;

        /// <summary>Reads the machine; replaced by tests to count or script readings.</summary>
        internal static Func<NetworkReachability> Probe { get; set; } = ReadMachine;

        /// <summary>Real seconds on a steady clock; replaced by tests.</summary>
        internal static Func<double> Clock { get; set; } = SteadySeconds;

        /// <summary>
        /// Set: every read answers this value from now on, without asking the machine (tests, hosts). None goes
        /// back to the machine's state.
        /// </summary>
        public static NetworkReachability? Override
        {
            get => s_override;
            set => s_override = value;
        }

        /// <summary>The override if one is set, else the machine's state from a reading at most one second old.</summary>
        public static NetworkReachability Current
        {
            get
            {
                if (s_override is NetworkReachability forced) return forced;
                double now = Clock();
                if (s_hasReading && now - s_readAt < ReadingSeconds && now >= s_readAt) return s_last;
                s_last = Probe();
                s_readAt = now;
                s_hasReading = true;
                return s_last;
            }
        }

        /// <summary>No override, no kept reading, the machine's own probe and clock (tests, host teardown).</summary>
        public static void Reset()
        {
            s_override = null;
            s_hasReading = false;
            s_readAt = 0;
            s_last = NetworkReachability.NotReachable;
            s_failureLogged = false;
            Probe = ReadMachine;
            Clock = SteadySeconds;
        }

        /// <summary>Facts about one interface, as the verdict needs them.</summary>
        internal readonly record struct InterfaceFacts(string Name, bool IsUp, bool IsLoopback, bool HasGateway);

        /// <summary>Reachable when an interface is up, is no loopback, and has a gateway or carries a default route.</summary>
        internal static NetworkReachability Judge(IEnumerable<InterfaceFacts> interfaces, ICollection<string> defaultRouteInterfaces)
        {
            foreach (var i in interfaces)
            {
                if (!i.IsUp || i.IsLoopback) continue;
                if (i.HasGateway || defaultRouteInterfaces.Contains(i.Name)) return NetworkReachability.ReachableViaLocalAreaNetwork;
            }
            return NetworkReachability.NotReachable;
        }

        /// <summary>
        /// Names of the interfaces that carry an IPv4 default route (destination and mask 0, route up) in the
        /// text of Linux's route table. Lines that do not parse are skipped.
        /// </summary>
        internal static HashSet<string> DefaultRouteInterfaces(string routeTable)
        {
            var names = new HashSet<string>(StringComparer.Ordinal);
            const int RouteUp = 0x1;
            foreach (string line in routeTable.Split('\n'))
            {
                string[] cells = line.Split(new[] { '\t', ' ' }, StringSplitOptions.RemoveEmptyEntries);
                // Iface Destination Gateway Flags RefCnt Use Metric Mask ...
                if (cells.Length < 8) continue;
                if (!int.TryParse(cells[3], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int flags)) continue;
                if (!uint.TryParse(cells[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint destination)) continue;
                if (!uint.TryParse(cells[7], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint mask)) continue;
                if (destination == 0 && mask == 0 && (flags & RouteUp) != 0) names.Add(cells[0]);
            }
            return names;
        }

        static NetworkReachability ReadMachine()
        {
            try
            {
                var facts = new List<InterfaceFacts>();
                foreach (var ni in NetworkInterface.GetAllNetworkInterfaces())
                {
                    bool up = ni.OperationalStatus == OperationalStatus.Up;
                    bool loopback = ni.NetworkInterfaceType == NetworkInterfaceType.Loopback;
                    bool gateway = up && !loopback && ni.GetIPProperties().GatewayAddresses.Count > 0;
                    facts.Add(new InterfaceFacts(ni.Name, up, loopback, gateway));
                }
                ICollection<string> routes = Array.Empty<string>();
                if (OperatingSystem.IsLinux() && File.Exists(RouteTable)) routes = DefaultRouteInterfaces(File.ReadAllText(RouteTable));
                return Judge(facts, routes);
            }
            catch (Exception e) when (e is NetworkInformationException || e is IOException || e is UnauthorizedAccessException || e is PlatformNotSupportedException)
            {
                // Asked once a second: say it once, not every second.
                if (!s_failureLogged) Log.Warning("The network state could not be read (" + e.Message + "); reading as not reachable.");
                s_failureLogged = true;
                return NetworkReachability.NotReachable;
            }
        }

        static double SteadySeconds() => Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency;
    }
}
