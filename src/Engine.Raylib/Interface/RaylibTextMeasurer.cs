using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Interface
{
    /// <summary>Text metrics from the loaded fonts, so layout and best fit match what is drawn.</summary>
    internal sealed class RaylibTextMeasurer : Engine.UI.ITextMeasurer
    {
        public const float LineFactor = 1.15f;

        public float Width(string text, Engine.UI.Font? font, bool bold, float size)
        {
            if (string.IsNullOrEmpty(text) || size <= 0f) return 0f;
            var f = FontBank.Get(font, bold);
            // Measure at the loaded size and scale: measuring tiny sizes rounds badly.
            float w = RL.MeasureTextEx(f, text, FontBank.LoadSize, 0f).X;
            return w * size / FontBank.LoadSize;
        }

        public float LineHeight(Engine.UI.Font? font, float size) => size * LineFactor;
    }
}
