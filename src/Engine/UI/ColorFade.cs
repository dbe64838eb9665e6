/*
 * Blends a graphic's transition tint from the value it has at construction to a target colour.
 * Step adds the frame's time, writes the new tint and reports when the end is reached.
 */
namespace Engine.UI
{
    /// <summary>A graphic's transition tint moving towards a colour (button tints).</summary>
    internal sealed class ColorFade
    {
        public readonly Graphic Target;
        readonly Color m_from, m_to;
        readonly float m_duration;
        readonly bool m_unscaled, m_alpha, m_rgb;
        float m_elapsed;

        public ColorFade(Graphic target, Color to, float duration, bool unscaled, bool alpha, bool rgb)
        {
            Target = target;
            m_from = target.transitionTint;
            m_to = to;
            m_duration = duration;
            m_unscaled = unscaled;
            m_alpha = alpha;
            m_rgb = rgb;
        }

        /// <summary>Advances; true when finished.</summary>
        public bool Step(float unscaledDt)
        {
            m_elapsed += m_unscaled ? unscaledDt : unscaledDt * Time.timeScale;
            // A duration of zero or less jumps to the end on the first step and avoids a division
            // by zero; 0.05 s of 0.2 s gives t = 0.25.
            float t = m_duration <= 0f ? 1f : Mathf.Clamp01(m_elapsed / m_duration);
            var c = Color.Lerp(m_from, m_to, t);
            var cur = Target.transitionTint;
            // A channel left out keeps the tint's present value, not m_from, so changes made to it
            // elsewhere during the fade survive.
            if (!m_rgb) { c.r = cur.r; c.g = cur.g; c.b = cur.b; }
            if (!m_alpha) c.a = cur.a;
            Target.transitionTint = c;
            return t >= 1f;
        }
    }
}
