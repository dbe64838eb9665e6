/*
 * Checks how network reachability is judged, cached and overridden. Judge and
 * DefaultRouteInterfaces are tested with made-up interfaces and a made-up route table, so those
 * results do not depend on the machine. The caching tests replace the static Clock and Probe of
 * ReachabilityMonitor and read through Application.internetReachability. As that state is static,
 * the class belongs to a test collection, whose tests xUnit does not run in parallel, and resets
 * Application before and after each test.
 */
using System;
using System.Collections.Generic;
using Xunit;
using Facts = Engine.ReachabilityMonitor.InterfaceFacts;

namespace Engine.Tests.Web
{
    /// <summary>Reachability: the verdict from interface facts, the route table, the once-a-second reading, the override.</summary>
    [Collection(Engine.Tests.Services.ServicesCollection.Name)]
    public sealed class ReachabilityTests : IDisposable
    {
        public ReachabilityTests() => Application.Reset();

        /// <summary>
        /// The tests do not put Clock, Probe or the override back themselves; they leave that to
        /// this call.
        /// </summary>
        public void Dispose() => Application.Reset();

        /// <summary>
        /// A gateway or a default route is enough as a way out, but neither helps an interface that
        /// is down or a loopback. The route counts because its name, eth0, matches the interface.
        /// </summary>
        [Theory]
        [InlineData(true, false, true, false, NetworkReachability.ReachableViaLocalAreaNetwork)]
        [InlineData(true, false, false, true, NetworkReachability.ReachableViaLocalAreaNetwork)]
        [InlineData(true, false, false, false, NetworkReachability.NotReachable)]
        [InlineData(false, false, true, true, NetworkReachability.NotReachable)]
        [InlineData(true, true, true, true, NetworkReachability.NotReachable)]
        public void Judge_OneInterface_ReachableOnlyWhenUpNotLoopbackAndWithAWayOut(bool up, bool loopback, bool gateway, bool defaultRoute, NetworkReachability expected)
        {
            var routes = defaultRoute ? new[] { "eth0" } : Array.Empty<string>();

            Assert.Equal(expected, ReachabilityMonitor.Judge(new[] { new Facts("eth0", up, loopback, gateway) }, routes));
        }

        /// <summary>
        /// Here lo fails as a loopback and eth0 because it is down, so wlan0 alone decides. An
        /// empty list means not reachable.
        /// </summary>
        [Fact]
        public void Judge_OneGoodInterfaceAmongBadOnes_IsReachable()
        {
            var facts = new[] { new Facts("lo", true, true, true), new Facts("eth0", false, false, true), new Facts("wlan0", true, false, true) };

            Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, ReachabilityMonitor.Judge(facts, Array.Empty<string>()));
            Assert.Equal(NetworkReachability.NotReachable, ReachabilityMonitor.Judge(Array.Empty<Facts>(), Array.Empty<string>()));
        }

        [Fact]
        public void DefaultRouteInterfaces_RouteTable_OnlyUpRoutesToEverywhere()
        {
            // Laid out like /proc/net/route on Linux, with hexadecimal fields. Only the first row
            // has destination 0, mask 0 and the lowest flag bit, which means up. The second and
            // third lead to one network, tun0 has no flags, and the last two rows cannot be parsed
            // and must be skipped without an exception.
            const string table =
                "Iface\tDestination\tGateway \tFlags\tRefCnt\tUse\tMetric\tMask\t\tMTU\tWindow\tIRTT\n" +
                "eth0\t00000000\t0101A8C0\t0003\t0\t0\t100\t00000000\t0\t0\t0\n" +
                "eth0\t0001A8C0\t00000000\t0001\t0\t0\t100\t00FFFFFF\t0\t0\t0\n" +
                "wlan0\t0002A8C0\t00000000\t0001\t0\t0\t600\t00FFFFFF\t0\t0\t0\n" +
                "tun0\t00000000\t00000000\t0000\t0\t0\t50\t00000000\t0\t0\t0\n" +
                "garbage line\n" +
                "wg0\tzzzzzzzz\t00000000\t0001\t0\t0\t0\t00000000\t0\t0\t0\n";

            Assert.Equal(new HashSet<string> { "eth0" }, ReachabilityMonitor.DefaultRouteInterfaces(table));
        }

        [Fact]
        public void Current_ReadsTheMachineAtMostOnceASecond()
        {
            double now = 100;
            int probes = 0;
            var answer = NetworkReachability.ReachableViaLocalAreaNetwork;
            // The lambdas capture the variables, so assigning now or answer later moves the clock
            // or changes the network without any waiting.
            ReachabilityMonitor.Clock = () => now;
            ReachabilityMonitor.Probe = () => { probes++; return answer; };

            Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);
            answer = NetworkReachability.NotReachable;
            now = 100.9;
            Assert.Equal(NetworkReachability.ReachableViaLocalAreaNetwork, Application.internetReachability);
            Assert.Equal(1, probes);
            // Exactly one second after the reading at 100 it counts as stale, whereas 0.9 s did
            // not.
            now = 101.0;
            Assert.Equal(NetworkReachability.NotReachable, Application.internetReachability);
            Assert.Equal(2, probes);
            // A clock that went back does not freeze the reading.
            now = 50;
            // The value is of no interest; the call is there because a property read cannot stand
            // alone as a statement.
            Application.internetReachability.ToString();
            Assert.Equal(3, probes);
        }

        [Fact]
        public void Override_HoldsWithoutReadingTheMachineUntilReset()
        {
            int probes = 0;
            ReachabilityMonitor.Probe = () => { probes++; return NetworkReachability.NotReachable; };

            // Assigning the property sets the override, which the getter returns before it ever
            // asks the probe, hence the count of 0.
            Application.internetReachability = NetworkReachability.ReachableViaCarrierDataNetwork;

            Assert.Equal(NetworkReachability.ReachableViaCarrierDataNetwork, Application.internetReachability);
            Assert.Equal(0, probes);
            Application.Reset();
            Assert.Null(ReachabilityMonitor.Override);
        }

        [Fact]
        public void Current_OnThisMachine_GivesADefinedValueWithoutThrowing()
        {
            // The real answer depends on the network of the machine running the test, so only a
            // defined enum value can be required.
            Assert.True(Enum.IsDefined(ReachabilityMonitor.Current));
        }
    }
}
