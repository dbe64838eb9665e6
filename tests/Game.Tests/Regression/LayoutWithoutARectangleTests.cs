using System.Collections.Generic;
using Engine;
using Game.Tests.MakerLibrary;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A screen-class layout on a scene object without a screen rectangle: the resolver applies its scale and
    /// sets the position as a local position, then skips the size and insets with one line; the rectangle
    /// values component leaves the object alone.
    /// </summary>
    public class LayoutWithoutARectangleTests : GameTest
    {
        readonly List<string> m_log = new();

        public LayoutWithoutARectangleTests() : base(GameWorld.Empty)
        {
            DeviceManagerTests.SetLocale();
            ScreenClassLayoutTests.ScreenOf("standard");
            Log.Listener = (_, line) => m_log.Add(line);
        }

        public override void Dispose()
        {
            Log.Listener = null;
            base.Dispose();
        }

        static readonly ScreenClassLayoutTests.Values Full = new(new Vector2(0f, 120f), 2f, new Vector2(30f, 30f), new Vector2(4f, 4f), new Vector2(3f, 3f));

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Resolver_NoRectangle_ScaleAndLocalPosition_SizeAndInsetsSkippedWithOneLine(bool usesRectSteps)
        {
            var values = usesRectSteps ? Full : Full with { Size = Vector2.zero, OffsetHorizontal = Vector2.zero, OffsetVertical = Vector2.zero };

            var (element, layout) = ScreenClassLayoutTests.Element("resolver", _ => values, withRect: false);

            Assert.Equal(new Vector3(10f, 120f, 0f), element.transform.localPosition);
            Assert.Equal(new Vector3(2f, 2f, 2f), element.transform.localScale);
            Assert.True(((ResolutionResolver)layout).CurResolutionInfo != null);
            if (usesRectSteps) Assert.Contains("no screen rectangle", Assert.Single(m_log));
            else Assert.Empty(m_log);
        }

        [Fact]
        public void RectValues_NoRectangle_ObjectLeftAlone()
        {
            var (element, _) = ScreenClassLayoutTests.Element("rect", _ => Full, withRect: false);

            Assert.Equal(new Vector3(10f, 20f, 5f), element.transform.localPosition);
            Assert.Equal(Vector3.one, element.transform.localScale);
            Assert.Empty(m_log);
        }
    }
}
