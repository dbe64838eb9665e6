/*
 * Exercises the bridge classes for the other phone platform on the headless host, both through
 * their static members and as components on a game object. Reflection adds a check on how they are
 * built, which calling them could not show.
 */
using System.Reflection;
using Game.Sound;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Sound
{
    /// <summary>The other phone platform's services answer harmlessly here and load no native code.</summary>
    public class PlatformBridgeTests : GameTest
    {
        public PlatformBridgeTests() : base(GameWorld.Empty) { }

        /// <summary>
        /// The empty string and null are legal questions here and get the same answer as a
        /// real-looking name, with no exception.
        /// </summary>
        [Theory]
        [InlineData("com.example.game")]
        [InlineData("")]
        [InlineData("PluginName")]
        [InlineData(null)]
        public void IsPackageInstalled_AnyPackage_False(string? package) => Assert.False(IOSInstallChecker.IsPackageInstalled(package));

        [Fact]
        public void IsPackageInstalled_BindsNoNativeLibrary()
        {
            // A native binding would load whatever library of that name lies on the search path.
            const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
            // PinvokeImpl is the flag that a DllImport method carries. DeclaredOnly limits the
            // search to the methods these types declare themselves.
            foreach (var type in new[] { typeof(IOSInstallChecker), typeof(DeviceDisplay), typeof(AppTrackingTransparency) })
                Assert.DoesNotContain(type.GetMethods(all), m => (m.Attributes & MethodAttributes.PinvokeImpl) != 0);
        }

        [Fact]
        public void DeviceDisplay_ScaleFactor_IsOne() => Assert.Equal(1, DeviceDisplay.scaleFactor);

        [Fact]
        public void Bridges_PlacedOnAnObject_DoNothingEachFrame()
        {
            var go = new Engine.GameObject("Bridges");
            go.AddComponent<DeviceDisplay>();
            go.AddComponent<IOSInstallChecker>();
            go.AddComponent<AppTrackingTransparency>();
            Host.Steps(3);
            // All three components must still be on the object after three frames.
            Assert.Equal(3, go.GetComponents<Engine.Behaviour>().Length);
        }
    }
}
