/*
 * Checks colour conversions, text output and blending against known values. The HSV test goes from
 * RGB to HSV and back, comparing to four decimals because the trip is not exact in floats. The
 * other tests use inputs outside 0 to 1 to show where values are clamped.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Math
{
    public class ColorTests
    {
        [Theory]
        [InlineData(1f, 0f, 0f)]
        [InlineData(0.2f, 0.6f, 0.4f)]
        [InlineData(0.1f, 0.2f, 0.9f)]
        [InlineData(0.9f, 0.1f, 0.5f)]
        [InlineData(0.5f, 0.5f, 0.5f)]
        public void HSV_RoundTripsRGB(float r, float g, float b)
        {
            var c = new Color(r, g, b);
            Color.RGBToHSV(c, out float h, out float s, out float v);
            Assert.InRange(h, 0f, 1f);
            Color back = Color.HSVToRGB(h, s, v);
            Assert.Equal(r, back.r, 4);
            Assert.Equal(g, back.g, 4);
            Assert.Equal(b, back.b, 4);
        }

        [Fact]
        public void Color32_ConversionRoundsAndClamps()
        {
            Color32 c = new Color(0.5f, 1.5f, -1f, 1f);
            // 0.5 * 255 is 127.5, which rounds up to 128; 1.5 is clamped to 255 and -1 to 0. In
            // the other direction 51 / 255 gives 0.2.
            Assert.Equal(128, c.r);
            Assert.Equal(255, c.g);
            Assert.Equal(0, c.b);
            Color back = new Color32(255, 0, 51, 255);
            Assert.True(back == new Color(1f, 0f, 0.2f, 1f));
        }

        [Fact]
        public void ToString_UsesInvariantThreeDecimals()
        {
            Assert.Equal("RGBA(1.000, 0.920, 0.016, 1.000)", Color.yellow.ToString());
            Assert.Equal("RGBA(0.000, 0.000, 0.000, 0.000)", Color.clear.ToString());
        }

        [Fact]
        public void Lerp_ClampsT()
        {
            // A t of 2 is treated as 1, so the result stops at white instead of going beyond it.
            Assert.True(Color.Lerp(Color.black, Color.white, 2f) == Color.white);
            Assert.True(Color.Lerp(Color.black, Color.white, 0.5f) == new Color(0.5f, 0.5f, 0.5f, 1f));
        }
    }
}
