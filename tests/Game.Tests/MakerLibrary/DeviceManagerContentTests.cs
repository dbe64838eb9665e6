/*
 * Starts the whole game and checks that one active device manager and one active data manager
 * exist, with the screen settings applied.
 */
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    public class DeviceManagerContentTests : GameTest
    {
        public DeviceManagerContentTests() : base(GameWorld.WholeGame) { }

        [Fact]
        public void WholeGame_Started_HasOneDeviceAndOneDataManagerWithTheScreenFacts()
        {
            Assert.NotNull(DeviceManager.Instance);
            Assert.NotNull(DataManager.Instance);
            // The search is made without asking for inactive objects, so a duplicate that switched
            // itself off would not be counted.
            Assert.Single(Engine.Object.FindObjectsOfType<DeviceManager>());
            Assert.Single(Engine.Object.FindObjectsOfType<DataManager>());
            // Longer side over shorter, about 1.778, which falls in the standard class.
            Assert.Equal(960f / 540f, DeviceManager.ScreenRatio, 4);
            Assert.True(DeviceManager.StandardScreen);
            Assert.Equal(SleepTimeout.NeverSleep, Screen.sleepTimeout);
            Assert.Equal(60, Application.targetFrameRate);
        }
    }
}
