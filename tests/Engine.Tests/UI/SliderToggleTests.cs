/*
 * Checks that sliders and toggles turn pointer input and direct assignments into values,
 * notifications and visible state. The constructor supplies an event system and a canvas, and each
 * test puts its control in the middle of the 540x960 screen, so pointer positions are written
 * relative to (270, 480).
 */
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public sealed class SliderToggleTests : UITest
    {
        readonly Canvas m_canvas;

        public SliderToggleTests()
        {
            MakeEventSystem();
            m_canvas = MakeCanvas();
        }

        [Fact]
        public void Slider_PressAndDrag_SetsValueFromPointer()
        {
            var slider = Box("Slider", m_canvas.transform, 0f, 0f, 200f, 20f).gameObject.AddComponent<Slider>();
            slider.minValue = 0f;
            slider.maxValue = 10f;
            // Lies outside the slider's range, so it can't be mistaken for a reported value.
            float seen = -1f;
            slider.onValueChanged.AddListener(v => seen = v);
            // The slider spans x 170 to 370. A press at 220 is 50 of 200 units in, a quarter of
            // the range 0 to 10, hence 2.5.
            Host.Input.MouseDown(new Vector2(270f - 50f, 480f));
            Host.Step();
            Assert.Equal(2.5f, slider.value, 3);
            // Far past the right edge: the drag goes on outside the slider and the value stops at
            // the maximum.
            Host.Input.MouseMove(new Vector2(270f + 400f, 480f));
            Host.Step();
            Assert.Equal(10f, slider.value, 3);
            Assert.Equal(10f, seen, 3);
        }

        [Fact]
        public void Slider_WholeNumbersAndRange_ClampAndRound()
        {
            var slider = Box("Slider", m_canvas.transform, 0f, 0f, 200f, 20f).gameObject.AddComponent<Slider>();
            slider.maxValue = 5f;
            slider.wholeNumbers = true;
            slider.value = 2.6f;
            Assert.Equal(3f, slider.value);
            slider.value = 99f;
            Assert.Equal(5f, slider.value);
            Assert.Equal(1f, slider.normalizedValue);
        }

        [Fact]
        public void Toggle_Click_FlipsAndShowsGraphic()
        {
            var box = Box("Toggle", m_canvas.transform, 0f, 0f, 60f, 60f);
            var check = Box("Check", box.transform, 0f, 0f, 40f, 40f);
            var toggle = box.gameObject.AddComponent<Toggle>();
            toggle.graphic = check;
            // Set before the listener is added, so seen stays null until the tap.
            toggle.isOn = false;
            bool? seen = null;
            toggle.onValueChanged.AddListener(v => seen = v);
            Host.Input.Tap(new Vector2(270f, 480f));
            Host.Steps(2);
            Assert.True(toggle.isOn);
            Assert.True(check.enabled);
            Assert.True(seen);
            // The graphic follows the silent change, but seen keeps the true from the tap.
            toggle.SetIsOnWithoutNotify(false);
            Assert.False(check.enabled);
            Assert.True(seen);
        }
    }
}
