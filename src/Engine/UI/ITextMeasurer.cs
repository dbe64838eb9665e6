namespace Engine.UI
{
    /// <summary>Measures text for layout. The desktop host provides the real font's metrics.</summary>
    public interface ITextMeasurer
    {
        /// <summary>Advance width of <paramref name="text"/> (one line) at <paramref name="size"/> canvas units.</summary>
        float Width(string text, Font? font, bool bold, float size);

        /// <summary>Distance between baselines of single-spaced lines at <paramref name="size"/>.</summary>
        float LineHeight(Font? font, float size);
    }

    /// <summary>The measurer in use; without a window, an estimate of 0.55 of the size per character.</summary>
    public static class TextMeasure
    {
        sealed class Estimate : ITextMeasurer
        {
            public float Width(string text, Font? font, bool bold, float size) => text.Length * size * (bold ? 0.6f : 0.55f);
            public float LineHeight(Font? font, float size) => size * 1.15f;
        }

        public static readonly ITextMeasurer Estimated = new Estimate();

        static ITextMeasurer? s_current;

        public static ITextMeasurer Current { get => s_current ?? Estimated; set => s_current = value; }
    }
}
