/*
 * Checks that a gauge finds the filled image it drives even when its first Set comes at a bad
 * moment. One test sets it while the bar is inactive, the other before the bar has any image. In
 * both, a later Set must reach the image, so a failed search must not be final.
 */
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A gauge looked for its filled image among active objects only, once: set while its bar was still hidden (a
    /// host's life bar waits inactive), it found none and never looked again, so the bar never filled.
    /// </summary>
    public class GaugeOfAnInactiveBarNeverFilledTests : GameTest
    {
        public GaugeOfAnInactiveBarNeverFilledTests() : base(GameWorld.Bare) { }

        [Fact]
        public void Set_OnAHiddenBar_FillsItsImage_AndTheFillShowsWhenTheBarDoes()
        {
            Image image = null!;
            FillAmountBehaviour gauge = null!;
            Open(GameWorld.Play(app =>
            {
                var canvas = new GameObject("Canvas", typeof(RectTransform));
                canvas.AddComponent<Canvas>();
                var bar = new GameObject("LifeBar", typeof(RectTransform));
                bar.transform.SetParent(canvas.transform, false);
                image = bar.AddComponent<Image>();
                image.type = Image.Type.Filled;
                image.fillAmount = 1f;
                // The bar is hidden before the gauge is added, so the gauge is still on an
                // inactive object when Set is first called.
                bar.SetActive(false);
                gauge = bar.AddComponent<FillAmountBehaviour>();
            }));
            Host.Step();
            gauge.Set(0.4f);
            Assert.Same(image, gauge.Image());
            Assert.Equal(0.4f, image.fillAmount);
            image.gameObject.SetActive(true);
            // The second value shows that the gauge goes on driving the same image after the bar
            // becomes active.
            gauge.Set(0.7f);
            Assert.Equal(0.7f, image.fillAmount);
        }

        [Fact]
        public void AFilledImageAddedAfterTheFirstSet_IsFoundOnTheNext()
        {
            FillAmountBehaviour gauge = null!;
            GameObject bar = null!;
            Open(GameWorld.Play(app =>
            {
                bar = new GameObject("Bar", typeof(RectTransform));
                gauge = bar.AddComponent<FillAmountBehaviour>();
            }));
            Host.Step();
            gauge.Set(0.5f);
            // With no image to fill, Set must pass without throwing and leave the gauge without
            // one.
            Assert.Null(gauge.Image());
            var image = bar.AddComponent<Image>();
            // The image is made a filled one before the next Set, because that is the kind the
            // gauge looks for.
            image.type = Image.Type.Filled;
            gauge.Set(0.3f);
            Assert.Equal(0.3f, image.fillAmount);
        }
    }
}
