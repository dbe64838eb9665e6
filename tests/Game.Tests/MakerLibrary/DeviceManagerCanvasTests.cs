/*
 * Checks that the canvas and screen conversions of DeviceManager agree with the live size of the
 * common interface's canvas, for two portrait screens and a landscape one.
 */
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    public class DeviceManagerCanvasTests : GameTest
    {
        public DeviceManagerCanvasTests() : base(CommonInterfaceWorld.Build()) => Host.Step();

        [Theory]
        [InlineData(540, 960)]
        [InlineData(443, 960)]
        [InlineData(960, 540)]
        public void CanvasConversions_WholeCanvas_MapOntoTheWholeScreen(int width, int height)
        {
            Screen.SetSize(width, height);
            // The canvas size is read after two frames, so that the layout has taken up the new
            // screen size.
            Host.Steps(2);
            var size = CommonUI.RectSize;
            Assert.True(size.x > 0f && size.y > 0f);

            Assert.Equal(width, DeviceManager.ConvertCanvasToScreenX(size.x), 2);
            Assert.Equal(height, DeviceManager.ConvertCanvasToScreenY(size.y), 2);
            Assert.Equal(size.x, DeviceManager.ConvertScreenToCanvas(width), 2);
            // A length as tall as the reference resolution must come out as the full canvas
            // height.
            Assert.Equal(size.y, DeviceManager.ScaleCanvasLengthReferenceToDevice(CommonUI.CanvasScaler.referenceResolution.y), 2);
        }
    }
}
