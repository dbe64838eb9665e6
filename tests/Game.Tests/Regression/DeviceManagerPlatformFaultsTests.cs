using System.Collections.Generic;
using Engine;
using Game.Core;
using Game.Tests.MakerLibrary;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The device manager's platform faults: the country list took each culture's region by numeric identifier
    /// (which throws for most cultures), a kernel release read as an Android API level, the network setter
    /// switched the device's Wi-Fi, and a country lookup without a region ended the manager's start.
    /// </summary>
    public class DeviceManagerPlatformFaultsTests : GameTest
    {
        public DeviceManagerPlatformFaultsTests() : base(GameWorld.Empty) => DeviceManagerTests.SetLocale();

        [Fact]
        public void GetCountryList_EveryCulture_BuildsWithoutThrowingOrDuplicates()
        {
            var list = DeviceManager.GetCountryList();

            Assert.True(list.Count > 100, $"only {list.Count} regions");
            Assert.Equal(list.Count, new HashSet<string>(list).Count);
        }

        [Fact]
        public void GetAndroidVersionNum_KernelRelease_IsNoApiLevel()
        {
            DeviceManager.OperatingSystemSource = () => "Linux 6.1.0-18-amd64 #1 SMP PREEMPT_DYNAMIC Debian 6.1.76-1 (2024-02-01)";

            Assert.False(DeviceManager.GetAndroidVersionNum(out int version));
            Assert.Equal(0, version);
        }

        [Fact]
        public void InternetEnabled_Set_LeavesTheNetworkAloneAndLogsOneLine()
        {
            var lines = new List<string>();
            Log.Listener = (_, text) => { if (text.Contains("InternetEnabled")) lines.Add(text); };
            try
            {
                Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;

                DeviceManager.InternetEnabled = false;

                Assert.True(DeviceManager.InternetEnabled);
                Assert.Single(lines);
            }
            finally
            {
                Log.Listener = null;
            }
        }

        [Fact]
        public void Start_LocaleWithoutRegion_GoesOnToTheResolutionRoutine()
        {
            DeviceManagerTests.SetLocale(lang: "de.UTF-8");
            Prefs.SetString(StoredKeys.CountryName, "France");

            DeviceManagerTests.CreateManager();

            Assert.Equal("", DeviceManager.CountryName);
            Assert.True(DeviceManager.ResolutionChanged);
            Host.Step();
            Assert.False(DeviceManager.ResolutionChanged);
        }
    }
}
