/*
 * Turns a marked-up string into a flat list of spans, each with its own text, size, colour and
 * boldness. Parse walks the characters and buffers plain text; at each '<' it hands the tag to
 * TryApply, which changes the open styles held in Parse's locals. The buffer is flushed into a
 * span just before a style changes, so a span never mixes styles. TryParseSize and TryParseColor
 * read the tag values, and Strip reuses Parse to get the bare text.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Engine.UI
{
    /// <summary>
    /// Splits text with markup into styled spans: &lt;b&gt;, &lt;i&gt; (drawn upright), &lt;size=n&gt; (units, "px" or
    /// "%"), &lt;color=#rrggbb[aa]&gt; or a colour name. A tag that is not understood, or a closing tag with nothing
    /// open, stays as plain text.
    /// </summary>
    public static class RichTextMarkup
    {
        /// <summary>
        /// Replaces the contents of the caller's list; null or empty text leaves it empty. Tags
        /// still open at the end simply apply to the rest of the text.
        /// </summary>
        public static void Parse(string text, float baseSize, bool baseBold, bool markup, List<TextSpan> spans)
        {
            spans.Clear();
            if (string.IsNullOrEmpty(text)) return;
            if (!markup) { spans.Add(new TextSpan(text, baseSize, null, baseBold)); return; }
            // Sizes and colours sit on separate stacks, so their tags may overlap without nesting
            // properly, and a closing tag brings back the enclosing value.
            var sizes = new Stack<float>();
            var colors = new Stack<Color>();
            // Bold and italic are depth counts, so nested tags need as many closings. The italic
            // count only decides whether a closing tag matches; it is not passed to the spans.
            int bold = 0, italic = 0;
            var sb = new StringBuilder();
            int i = 0;
            // Emits the buffer with the styles open at this moment. An empty buffer adds nothing,
            // so "<b></b>" gives no span, and a null colour means that no colour tag is open.
            void Flush()
            {
                if (sb.Length == 0) return;
                spans.Add(new TextSpan(sb.ToString(), sizes.Count > 0 ? sizes.Peek() : baseSize, colors.Count > 0 ? colors.Peek() : null, baseBold || bold > 0));
                sb.Clear();
            }
            while (i < text.Length)
            {
                char ch = text[i];
                if (ch == '<')
                {
                    int close = text.IndexOf('>', i + 1);
                    if (close > i)
                    {
                        string tag = text.Substring(i + 1, close - i - 1).Trim();
                        if (TryApply(tag, baseSize, sizes, colors, ref bold, ref italic, Flush))
                        {
                            i = close + 1;
                            continue;
                        }
                    }
                }
                // A rejected tag loses only its '<' to the buffer and scanning resumes right after
                // it, so in "<<b>x" the first '<' stays as text and the "<b>" still applies.
                sb.Append(ch);
                i++;
            }
            Flush();
        }

        /// <summary>
        /// Returns false before any flush or style change, so a rejected tag leaves the state
        /// untouched. On success the flush comes first, or the text before the tag would take the
        /// new style.
        /// </summary>
        static bool TryApply(string tag, float baseSize, Stack<float> sizes, Stack<Color> colors, ref int bold, ref int italic, Action flush)
        {
            string lower = tag.ToLowerInvariant();
            switch (lower)
            {
                case "b": flush(); bold++; return true;
                case "/b": if (bold == 0) return false; flush(); bold--; return true;
                case "i": flush(); italic++; return true;
                case "/i": if (italic == 0) return false; flush(); italic--; return true;
                case "/size": if (sizes.Count == 0) return false; flush(); sizes.Pop(); return true;
                case "/color": if (colors.Count == 0) return false; flush(); colors.Pop(); return true;
            }
            if (lower.StartsWith("size=", StringComparison.Ordinal))
            {
                // Relative sizes build on the enclosing size: with base 20, a 50% tag gives 10 and
                // another inside it gives 5.
                if (!TryParseSize(Unquote(tag.Substring(5)), sizes.Count > 0 ? sizes.Peek() : baseSize, out float s)) return false;
                flush();
                sizes.Push(s);
                return true;
            }
            if (lower.StartsWith("color=", StringComparison.Ordinal))
            {
                if (!TryParseColor(Unquote(tag.Substring(6)), out var c)) return false;
                flush();
                colors.Push(c);
                return true;
            }
            return false;
        }

        /// <summary>
        /// Removes one pair of matching quotes; a lone or mismatched quote stays and makes the
        /// value fail to parse.
        /// </summary>
        static string Unquote(string s)
        {
            s = s.Trim();
            if (s.Length >= 2 && (s[0] == '"' || s[0] == '\'') && s[^1] == s[0]) s = s.Substring(1, s.Length - 2);
            return s;
        }

        /// <summary>
        /// With a current size of 20, "150%" and "1.5em" give 30, "+4" gives 24, "-4" gives 16 and
        /// "12px" gives 12. A result that is not above zero is refused, which leaves the tag as
        /// text.
        /// </summary>
        static bool TryParseSize(string s, float current, out float size)
        {
            size = 0f;
            bool percent = s.EndsWith('%');
            if (percent) s = s.Substring(0, s.Length - 1);
            else if (s.EndsWith("px", StringComparison.OrdinalIgnoreCase)) s = s.Substring(0, s.Length - 2);
            else if (s.EndsWith("em", StringComparison.OrdinalIgnoreCase))
            {
                if (!float.TryParse(s.Substring(0, s.Length - 2), NumberStyles.Float, CultureInfo.InvariantCulture, out float em)) return false;
                size = current * em;
                return size > 0f;
            }
            bool relative = s.StartsWith('+') || s.StartsWith('-');
            if (!float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v)) return false;
            // Percent is tested before the sign, so "+50%" means half the current size and not an
            // addition.
            size = percent ? current * v / 100f : relative ? current + v : v;
            return size > 0f;
        }

        /// <summary>"#rgb", "#rgba", "#rrggbb", "#rrggbbaa" or a colour name.</summary>
        public static bool TryParseColor(string s, out Color color)
        {
            // The colour is white whenever the method returns false.
            color = Color.white;
            if (s.StartsWith('#'))
            {
                string h = s.Substring(1);
                if (h.Length == 3 || h.Length == 4)
                {
                    var sb = new StringBuilder();
                    // Short forms double each digit, so "#f80" becomes "ff8800".
                    foreach (char c in h) sb.Append(c).Append(c);
                    h = sb.ToString();
                }
                if (h.Length != 6 && h.Length != 8) return false;
                if (!uint.TryParse(h, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint v)) return false;
                // Without alpha digits the colour is made opaque: "ff8800" becomes ff8800ff, which
                // keeps the byte order red, green, blue, alpha for the shifts below.
                if (h.Length == 6) v = (v << 8) | 0xFF;
                color = new Color(((v >> 24) & 0xFF) / 255f, ((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
                return true;
            }
            switch (s.ToLowerInvariant())
            {
                case "red": color = new Color(1f, 0f, 0f); return true;
                // Green is the half-strength shade here; lime is the full one.
                case "green": color = new Color(0f, 0.5f, 0f); return true;
                case "lime": color = new Color(0f, 1f, 0f); return true;
                case "blue": color = new Color(0f, 0f, 1f); return true;
                case "white": color = Color.white; return true;
                case "black": color = Color.black; return true;
                case "yellow": color = new Color(1f, 1f, 0f); return true;
                case "cyan": case "aqua": color = new Color(0f, 1f, 1f); return true;
                case "magenta": case "fuchsia": color = new Color(1f, 0f, 1f); return true;
                case "grey": case "gray": color = new Color(0.5f, 0.5f, 0.5f); return true;
                case "orange": color = new Color(1f, 0.647f, 0f); return true;
                case "purple": color = new Color(0.5f, 0f, 0.5f); return true;
                case "brown": color = new Color(0.647f, 0.165f, 0.165f); return true;
                case "navy": color = new Color(0f, 0f, 0.5f); return true;
                case "olive": color = new Color(0.5f, 0.5f, 0f); return true;
                case "teal": color = new Color(0f, 0.5f, 0.5f); return true;
                case "maroon": color = new Color(0.5f, 0f, 0f); return true;
                case "silver": color = new Color(0.75f, 0.75f, 0.75f); return true;
                default: return false;
            }
        }

        /// <summary>The text without markup.</summary>
        public static string Strip(string text)
        {
            // Joining the parsed spans keeps tags that Parse did not accept in the result, just as
            // they would be shown.
            var spans = new List<TextSpan>();
            Parse(text, 1f, false, true, spans);
            var sb = new StringBuilder();
            foreach (var s in spans) sb.Append(s.text);
            return sb.ToString();
        }
    }
}
