/*
 * Turns a string into styled, positioned runs inside a rectangle. Build parses the markup into
 * m_spans, has Measure break them into m_lines (once per probed size under best fit), and then has
 * Place write runs. Preferred stops after measuring. Spans and lines are scratch state of the
 * instance: Measure reads the last parse and replaces the lines, so Place must follow a Measure at
 * the final size. Preferred overwrites that scratch state but leaves the results of the last Build
 * in place.
 */
using System;
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>One styled piece of a laid-out line. Position is its upper-left corner in the rectangle's local space.</summary>
    public struct PlacedRun
    {
        public string text;
        public float size;
        public Color? color;
        public bool bold;
        public Vector2 position;
        public float width;
    }

    /// <summary>Settings of one layout pass.</summary>
    public struct TextSettings
    {
        public Font? font;
        public float fontSize;
        public bool bold;
        public TextAnchor alignment;
        public float lineSpacing;
        public bool markup;
        public bool wrap;
        public bool truncate;
        public bool bestFit;
        public int minSize, maxSize;
    }

    /// <summary>
    /// Lays text out in a rectangle: spans from the markup, words wrapped greedily at the width, lines stacked
    /// by the line height and aligned. Best fit picks the largest whole size in range that fits.
    /// </summary>
    public sealed class TextLayout
    {
        /// <summary>
        /// Cleared and refilled by each Build in the same list, so a caller that keeps the
        /// reference sees the contents change.
        /// </summary>
        public readonly List<PlacedRun> runs = new();

        /// <summary>The size used (the best-fit size when fitting).</summary>
        public float fontSize;
        /// <summary>Width of the widest line and the height of all lines, before truncation.</summary>
        public Vector2 size;
        /// <summary>
        /// Lines actually placed: wrapped lines count, lines cut by truncation do not, unlike in
        /// the size above.
        /// </summary>
        public int lineCount;

        readonly List<TextSpan> m_spans = new();
        readonly List<Line> m_lines = new();

        /// <summary>
        /// The span is an index into m_spans, so a piece is only meaningful until the next parse;
        /// its width holds for the size of the Measure that made it.
        /// </summary>
        struct Piece { public int span; public string text; public float width; public bool space; }
        /// <summary>
        /// While lines are being broken, height is only a minimum set for empty lines; the end of
        /// Measure replaces it with the final height, line spacing included.
        /// </summary>
        sealed class Line { public readonly List<Piece> pieces = new(); public float width; public float height; }

        public void Build(string text, in TextSettings s, Rect rect)
        {
            var measurer = TextMeasure.Current;
            RichTextMarkup.Parse(text ?? "", s.fontSize, s.bold, s.markup, m_spans);
            float size = s.fontSize;
            if (s.bestFit)
            {
                // The lower bound is at least 1 and the upper at least the lower, so the search
                // runs at least once. If no size fits, best stays at the lower bound and the text
                // overflows.
                int lo = Math.Max(1, s.minSize), hi = Math.Max(lo, s.maxSize);
                int best = lo;
                while (lo <= hi)
                {
                    int mid = (lo + hi) / 2;
                    Measure(measurer, s, mid, rect.width, out var sz);
                    // Width is tested even when wrapping, because a single word wider than the
                    // rectangle is not broken. The 0.01 absorbs rounding.
                    bool fits = sz.y <= rect.height + 0.01f && sz.x <= rect.width + 0.01f;
                    if (fits) { best = mid; lo = mid + 1; } else hi = mid - 1;
                }
                size = best;
            }
            // Needed after the search too: the last size probed may be one that failed, and
            // m_lines must match the chosen size.
            Measure(measurer, s, size, rect.width, out var total);
            // Place reads both fontSize and size, so they are set before it runs.
            fontSize = size;
            this.size = total;
            Place(s, rect, measurer);
        }

        /// <summary>Width and height of the text laid out at a width (no wrap when <paramref name="width"/> is infinite).</summary>
        public Vector2 Preferred(string text, in TextSettings s, float width)
        {
            RichTextMarkup.Parse(text ?? "", s.fontSize, s.bold, s.markup, m_spans);
            Measure(TextMeasure.Current, s, s.fontSize, width, out var sz);
            return sz;
        }

        /// <summary>
        /// Spans are parsed at the base size and scaled by this ratio, which keeps their
        /// proportions: base 20 fitted to 30 gives 1.5, so a span of 10 is drawn at 15.
        /// </summary>
        float Scale(in TextSettings s, float size) => s.fontSize > 0f ? size / s.fontSize : 1f;

        void Measure(ITextMeasurer m, in TextSettings s, float size, float maxWidth, out Vector2 total)
        {
            m_lines.Clear();
            float k = Scale(s, size);
            var line = new Line();
            m_lines.Add(line);
            // Words: runs of non-space characters, possibly over several spans.
            var word = new List<Piece>();
            float wordWidth = 0f;
            bool wrap = s.wrap && !float.IsInfinity(maxWidth);

            // Moves the pending word onto the current line, or onto a new one if it does not fit.
            // It reassigns the captured line variable, so code after a call may be working on
            // another line.
            void EndWord()
            {
                if (word.Count == 0) return;
                // With a width of 100, a line of 70 and a word of 35 make 105, so the word wraps.
                // An empty line takes any word, so an overlong one overflows instead of leaving a
                // blank line above it.
                if (wrap && line.pieces.Count > 0 && line.width + wordWidth > maxWidth + 0.01f)
                {
                    TrimTrailingSpaces(line);
                    line = new Line();
                    m_lines.Add(line);
                }
                foreach (var p in word) line.pieces.Add(p);
                line.width += wordWidth;
                word.Clear();
                wordWidth = 0f;
            }

            for (int si = 0; si < m_spans.Count; si++)
            {
                var sp = m_spans[si];
                float runSize = sp.size * k;
                string t = sp.text;
                int i = 0;
                while (i < t.Length)
                {
                    char c = t[i];
                    if (c == '\n')
                    {
                        // The word is flushed first because it may wrap; the trim then acts on the
                        // line that really ends here.
                        EndWord();
                        TrimTrailingSpaces(line);
                        // An empty line has no pieces to take a height from, so it records that of
                        // the span holding the newline.
                        if (line.pieces.Count == 0) line.height = MathF.Max(line.height, m.LineHeight(s.font, runSize));
                        line = new Line();
                        m_lines.Add(line);
                        i++;
                        continue;
                    }
                    // Skipped, so a carriage return plus newline counts as one break.
                    if (c == '\r') { i++; continue; }
                    bool space = c == ' ' || c == '\t';
                    int j = i;
                    while (j < t.Length && t[j] != '\n' && t[j] != '\r' && ((t[j] == ' ' || t[j] == '\t') == space)) j++;
                    string chunk = t.Substring(i, j - i).Replace('\t', ' ');
                    float w = m.Width(chunk, s.font, sp.bold, runSize);
                    var piece = new Piece { span = si, text = chunk, width = w, space = space };
                    if (space)
                    {
                        // Must come before the test below, which looks at the line the word ended
                        // on. That test counts lines, so when wrapping, spaces after a newline are
                        // dropped as well.
                        EndWord();
                        // Spaces at the start of a wrapped line vanish; leading spaces of the text stay.
                        if (!(wrap && line.pieces.Count == 0 && m_lines.Count > 1)) { line.pieces.Add(piece); line.width += w; }
                    }
                    else
                    {
                        word.Add(piece);
                        wordWidth += w;
                    }
                    i = j;
                }
            }
            // The last word has no space or newline after it to flush it.
            EndWord();
            float maxW = 0f, h = 0f;
            foreach (var l in m_lines)
            {
                float lh = l.height;
                foreach (var p in l.pieces) lh = MathF.Max(lh, m.LineHeight(s.font, m_spans[p.span].size * k));
                // Reached by an empty line without a recorded height, such as the one after a
                // final newline.
                if (lh <= 0f) lh = m.LineHeight(s.font, size);
                l.height = lh * (s.lineSpacing > 0f ? s.lineSpacing : 1f);
                maxW = MathF.Max(maxW, l.width);
                h += l.height;
            }
            total = new Vector2(maxW, h);
        }

        /// <summary>
        /// Loops because neighbouring spaces from different spans are separate pieces.
        /// </summary>
        static void TrimTrailingSpaces(Line line)
        {
            while (line.pieces.Count > 0 && line.pieces[^1].space)
            {
                line.width -= line.pieces[^1].width;
                line.pieces.RemoveAt(line.pieces.Count - 1);
            }
        }

        void Place(in TextSettings s, Rect rect, ITextMeasurer m)
        {
            runs.Clear();
            float k = Scale(s, fontSize);
            // Relies on the enum running row by row, three to a row: 5 gives column 2 (hx 1) and
            // row 1 (vy 0.5), which is middle right.
            int a = (int)s.alignment;
            float hx = (a % 3) * 0.5f;          // 0 left, 0.5 centre, 1 right
            float vy = (a / 3) * 0.5f;          // 0 upper, 0.5 middle, 1 lower
            int shown = m_lines.Count;
            float shownHeight = size.y;
            if (s.truncate)
            {
                // Only whole lines are kept: in a height of 50, lines of 20 add up to 20, 40, 60,
                // so two show. The kept height then replaces the full one for vertical alignment.
                float acc = 0f;
                shown = 0;
                foreach (var l in m_lines)
                {
                    // The first line always shows, so a box a little small for its text is not blank.
                    if (shown > 0 && acc + l.height > rect.height + 0.01f) break;
                    acc += l.height;
                    shown++;
                }
                shownHeight = acc;
            }
            lineCount = shown;
            // Y points up, so lines go down from yMax. With yMax 100, height 100 and 40 of text,
            // middle alignment starts at 70.
            float top = rect.yMax - (rect.height - shownHeight) * vy;
            for (int li = 0; li < shown; li++)
            {
                var l = m_lines[li];
                float x = rect.xMin + (rect.width - l.width) * hx;
                // Runs share the line's baseline area: smaller runs sit at the bottom of the line.
                foreach (var p in l.pieces)
                {
                    var sp = m_spans[p.span];
                    float runSize = sp.size * k;
                    float runLine = m.LineHeight(s.font, runSize) * (s.lineSpacing > 0f ? s.lineSpacing : 1f);
                    float y = top - (l.height - runLine);
                    // Merge with the previous run when the style matches.
                    if (runs.Count > 0)
                    {
                        var last = runs[^1];
                        // Words and spaces arrive as separate pieces; joining those that touch
                        // turns an evenly styled line into one run.
                        if (last.size == runSize && last.bold == sp.bold && Same(last.color, sp.color) && MathF.Abs(last.position.y - y) < 1e-3f
                            && MathF.Abs(last.position.x + last.width - x) < 1e-3f)
                        {
                            last.text += p.text;
                            last.width += p.width;
                            // PlacedRun is a struct, so the changed copy has to be stored back.
                            runs[^1] = last;
                            x += p.width;
                            continue;
                        }
                    }
                    runs.Add(new PlacedRun { text = p.text, size = runSize, color = sp.color, bold = sp.bold, position = new Vector2(x, y), width = p.width });
                    x += p.width;
                }
                top -= l.height;
            }
        }

        static bool Same(Color? a, Color? b)
        {
            if (a.HasValue != b.HasValue) return false;
            if (!a.HasValue) return true;
            var x = a.Value; var y = b!.Value;
            return x.r == y.r && x.g == y.g && x.b == y.b && x.a == y.a;
        }
    }
}
