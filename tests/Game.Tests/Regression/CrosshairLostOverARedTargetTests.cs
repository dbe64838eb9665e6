using Engine;
using Engine.UI;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The crosshair was a thin red cross at 80 % opacity and all but vanished over a red target. Its strokes are
    /// white edged in dark ink now, so part of it stands out over the target's red and over the pale sky alike.
    /// </summary>
    public class CrosshairLostOverARedTargetTests : GameTest
    {
        public CrosshairLostOverARedTargetTests() : base(GameWorld.WholeGame) { }

        static float Distance(Color a, Color b) => System.MathF.Abs(a.r - b.r) + System.MathF.Abs(a.g - b.g) + System.MathF.Abs(a.b - b.b);

        static Color Over(Color top, Color back) =>
            new(back.r + (top.r - back.r) * top.a, back.g + (top.g - back.g) * top.a, back.b + (top.b - back.b) * top.a, 1f);

        [Theory]
        [InlineData(0.85f, 0.2f, 0.18f)]   // the targets' red
        [InlineData(1f, 1f, 1f)]           // the bright sky by the horizon
        [InlineData(0.18f, 0.46f, 0.93f)]  // the sky's top
        [InlineData(0.1f, 0.08f, 0.2f)]    // a dark shadow
        public void Crosshair_OverAColour_HasAStrokeThatStandsOut(float r, float g, float b)
        {
            var back = new Color(r, g, b, 1f);
            var crosshair = GameObject.Find("Crosshair").GetComponent<Image>();
            Assert.True(crosshair.color.a >= 1f, "drawn at full strength");
            var texture = crosshair.sprite.texture;
            int standing = 0;
            for (int y = 0; y < texture.height; y++)
                for (int x = 0; x < texture.width; x++)
                {
                    var pixel = texture.GetPixel(x, y);
                    if (Distance(Over(pixel, back), back) > 1.2f) standing++;
                }
            // A ring's worth of pixels, not a few stray ones.
            Assert.True(standing > texture.width * 2, $"{standing} pixels stand out over {back}");
            Assert.True(Player.ScreenRect(crosshair).width >= 20f, "large enough to find");
        }
    }
}
