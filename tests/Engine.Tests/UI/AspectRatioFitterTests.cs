/*
 * Checks the rectangle that AspectRatioFitter gives its object, from the parent's size or from one
 * of its own sides. Fitted builds a centred child and sets the fitter up; the theory reads the
 * result at once, while the other tests change the screen size and call Host.Step before reading.
 * They expect an enabled fitter to follow the new screen and a disabled one to leave the rectangle
 * to its anchors.
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public sealed class AspectRatioFitterTests : UITest
    {
        static AspectRatioFitter Fitted(Transform parent, AspectRatioFitter.AspectMode mode, float ratio, Vector2 size)
        {
            var c = new Vector2(0.5f, 0.5f);
            var rt = Rect("Fitted", parent, c, c, c, Vector2.zero, size);
            var fitter = rt.gameObject.AddComponent<AspectRatioFitter>();
            // The ratio goes in before the mode, so the fit that the mode switches on already has
            // the right ratio.
            fitter.aspectRatio = ratio;
            fitter.aspectMode = mode;
            return fitter;
        }

        /// <summary>
        /// Ratio is width / height. FitInParent with 2 in 300 x 300 keeps the width and gives 300 /
        /// 2 = 150; EnvelopeParent with 0.5 over 400 x 400 needs a height of 400 / 0.5 = 800. The
        /// own-side modes ignore the parent: 100 / 4 = 25 high, or 50 * 4 = 200 wide.
        /// </summary>
        public static TheoryData<AspectRatioFitter.AspectMode, float, float, float, float, float> Cases => new()
        {
            // mode, ratio, parent width, height, expected width, height (own size before: 100 x 50)
            { AspectRatioFitter.AspectMode.FitInParent, 1f, 540f, 960f, 540f, 540f },
            { AspectRatioFitter.AspectMode.FitInParent, 1f, 960f, 540f, 540f, 540f },
            { AspectRatioFitter.AspectMode.FitInParent, 2f, 300f, 300f, 300f, 150f },
            { AspectRatioFitter.AspectMode.EnvelopeParent, 1f, 540f, 960f, 960f, 960f },
            { AspectRatioFitter.AspectMode.EnvelopeParent, 0.5f, 400f, 400f, 400f, 800f },
            { AspectRatioFitter.AspectMode.WidthControlsHeight, 4f, 540f, 960f, 100f, 25f },
            { AspectRatioFitter.AspectMode.HeightControlsWidth, 4f, 540f, 960f, 200f, 50f },
            { AspectRatioFitter.AspectMode.None, 4f, 540f, 960f, 100f, 50f },
            // A ratio that is not a positive number reads as 1.
            { AspectRatioFitter.AspectMode.FitInParent, -3f, 960f, 540f, 540f, 540f },
            { AspectRatioFitter.AspectMode.FitInParent, float.NaN, 960f, 540f, 540f, 540f },
        };

        [Theory]
        [MemberData(nameof(Cases))]
        public void Fitter_ModeAndRatio_SizeFromParentOrOwnSide_AtOnce(AspectRatioFitter.AspectMode mode, float ratio, float pw, float ph, float w, float h)
        {
            var canvas = MakeCanvas();
            var c = new Vector2(0.5f, 0.5f);
            var parent = Rect("Parent", canvas.transform, c, c, c, Vector2.zero, new Vector2(pw, ph));
            var fitter = Fitted(parent, mode, ratio, new Vector2(100f, 50f));
            // Read without a Host.Step in between: setting the properties must be enough to update
            // the size.
            var rect = ((RectTransform)fitter.transform).rect;
            Assert.Equal(w, rect.width, 2);
            Assert.Equal(h, rect.height, 2);
            // Centred on the parent when it fits or envelopes it.
            if (mode == AspectRatioFitter.AspectMode.FitInParent || mode == AspectRatioFitter.AspectMode.EnvelopeParent)
                Assert.Equal(Vector2.zero, rect.center);
        }

        [Fact]
        public void FitInParent_ScreenTurnedToLandscape_FollowsTheNarrowerSideInTheNextFrame()
        {
            var canvas = MakeCanvas();
            var fitter = Fitted(canvas.transform, AspectRatioFitter.AspectMode.FitInParent, 1f, new Vector2(10f, 10f));
            var rt = (RectTransform)fitter.transform;
            Host.Step();
            // The screen starts 540 wide and 960 high, so the width limits the square.
            Assert.Equal(540f, rt.rect.width, 2);

            Screen.SetSize(1600, 900);
            Host.Step();
            Assert.Equal(900f, rt.rect.width, 2);
            Assert.Equal(900f, rt.rect.height, 2);
            var (min, max) = WorldBox(rt);
            // The height limits it now: a 900 square centred on 1600 leaves (1600 - 900) / 2 = 350
            // on the left and ends at 350 + 900 = 1250.
            Assert.Equal(new Vector2(350f, 0f), min);
            Assert.Equal(new Vector2(1250f, 900f), max);
        }

        [Fact]
        public void Fitter_SwitchedOff_LeavesTheRectangleToItsAnchorsThroughAResize()
        {
            var canvas = MakeCanvas();
            var fitter = Fitted(canvas.transform, AspectRatioFitter.AspectMode.FitInParent, 1f, new Vector2(10f, 10f));
            var rt = (RectTransform)fitter.transform;
            // Disabling does not bring back the 10 x 10 size; the anchors and insets of the last
            // fit stay in force.
            fitter.enabled = false;
            Screen.SetSize(1600, 900);
            Host.Step();
            // Stretched with the last fit's insets (none across, 420 units down the 960 tall screen): no longer square.
            Assert.Equal(1600f, rt.rect.width, 2);
            // The fit left 960 - 540 = 420 units uncovered, so a 900 high screen gives 900 - 420 =
            // 480.
            Assert.Equal(480f, rt.rect.height, 2);
        }
    }
}
