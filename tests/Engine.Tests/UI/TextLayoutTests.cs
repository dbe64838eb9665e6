using System.Collections.Generic;
using System.Linq;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    /// <summary>Layout runs on the headless estimate: 0.55 of the size per character, lines 1.15 of the size.</summary>
    public sealed class TextLayoutTests : UITest
    {
        readonly Canvas m_canvas;

        public TextLayoutTests() { m_canvas = MakeCanvas(); }

        /// <summary>
        /// The pivot is central, so the element's local rectangle runs from -w/2 to w/2 and -h/2 to
        /// h/2; the position checks below depend on that. Font size is left at its default, so
        /// tests that need exact widths set it themselves.
        /// </summary>
        T Make<T>(float w, float h, string text) where T : TextGraphic
        {
            var rt = Rect("T", m_canvas.transform, new Vector2(.5f, .5f), new Vector2(.5f, .5f), new Vector2(.5f, .5f), Vector2.zero, new Vector2(w, h));
            var t = rt.gameObject.AddComponent<T>();
            t.text = text;
            return t;
        }

        [Fact]
        public void Markup_SizeColourBold_SplitIntoSpans()
        {
            var spans = new List<TextSpan>();
            RichTextMarkup.Parse("<size=65><color=red>Hi</color></size> <b>you</b><color=#00ff0080>!</color>", 20f, false, true, spans);
            // The space between the tags becomes a span of its own, with the base size 20 passed
            // to Parse and a null colour, meaning that no colour tag applies to it.
            Assert.Equal(new[] { "Hi", " ", "you", "!" }, spans.Select(s => s.text));
            Assert.Equal(65f, spans[0].size);
            Assert.Equal(new Color(1f, 0f, 0f, 1f), spans[0].color);
            Assert.Equal(20f, spans[1].size);
            Assert.Null(spans[1].color);
            Assert.True(spans[2].bold);
            // The last two hex digits of the tag are alpha: 80 is 128 of 255.
            Assert.Equal(128f / 255f, spans[3].color!.Value.a, 3);
        }

        /// <summary>
        /// The first three inputs come back whole: a bare angle bracket, a size that isn't a number
        /// and a closing tag with nothing open. The italic tag is recognised, so it is removed and
        /// only its content remains.
        /// </summary>
        [Theory]
        [InlineData("a < b", "a < b")]
        [InlineData("<size=abc>x</size>", "<size=abc>x</size>")]
        [InlineData("x</b>", "x</b>")]
        [InlineData("<i>slanted</i>", "slanted")]
        public void Markup_NotUnderstood_StaysAsText(string input, string shown)
            => Assert.Equal(shown, RichTextMarkup.Strip(input));

        [Fact]
        public void RichText_MarkupOff_ShowsTagsAsText()
        {
            var t = Make<RichText>(1000f, 100f, "<b>x</b>");
            t.richText = false;
            Assert.Equal("<b>x</b>", string.Concat(t.Layout().runs.Select(r => r.text)));
        }

        [Fact]
        public void Text_AndRichText_AreUnrelatedKinds()
        {
            var rich = Make<RichText>(100f, 100f, "x");
            // A lookup by type also finds derived types, so the null shows that RichText doesn't
            // derive from Text; what they share is a base such as Graphic.
            Assert.Null(rich.GetComponent<Text>());
            Assert.NotNull(rich.GetComponent<Graphic>());
        }

        [Fact]
        public void Wrap_LongLine_BreaksAtSpacesWithinWidth()
        {
            // 11 units a character at size 20: "aaaa bbbb" needs 99, so at 90 each word has its own line.
            var t = Make<Text>(90f, 500f, "aaaa bbbb cccc");
            t.fontSize = 20;
            var layout = t.Layout();
            Assert.Equal(3, layout.lineCount);
            Assert.Equal(new[] { "aaaa", "bbbb", "cccc" }, layout.runs.Select(r => r.text));
            Assert.True(layout.runs.All(r => r.width <= 90f));
            // 100 is enough for the 99 units of "aaaa bbbb", so two words share a line and "cccc"
            // takes the second.
            t.rectTransform.sizeDelta = new Vector2(100f, 500f);
            Assert.Equal(2, t.Layout().lineCount);
        }

        [Fact]
        public void Truncate_TooManyLines_DropsTheOverflowButKeepsTheFirst()
        {
            var t = Make<Text>(90f, 30f, "aaaa bbbb cccc");
            t.fontSize = 20;
            // Two lines need 46 units and the box has 30, so one remains. At height 5 even that
            // line is too tall, yet it is kept, so a small box never blanks the text here.
            Assert.Equal(1, t.Layout().lineCount);
            t.rectTransform.sizeDelta = new Vector2(90f, 5f);
            Assert.Equal(1, t.Layout().lineCount);
            t.verticalOverflow = VerticalWrapMode.Overflow;
            Assert.Equal(3, t.Layout().lineCount);
        }

        [Fact]
        public void BestFit_PicksLargestSizeThatFits()
        {
            var t = Make<Text>(110f, 40f, "abcdefghij");
            t.resizeTextForBestFit = true;
            t.resizeTextMinSize = 5;
            t.resizeTextMaxSize = 60;
            // Without wrapping the whole string must fit on one line, so width limits the size
            // directly.
            t.horizontalOverflow = HorizontalWrapMode.Overflow;
            // 10 characters * 0.55 * s <= 110 -> s <= 20; 1.15 * s <= 40 -> s <= 34.
            Assert.Equal(20f, t.drawnFontSize);
            // Two characters would allow size 100 by width, so height decides: 40 / 1.15 is about
            // 34.8, and the whole size below it is 34.
            t.text = "ab";
            Assert.Equal(34f, t.drawnFontSize);
        }

        [Fact]
        public void BestFit_RichSizes_ScaleWithTheFit()
        {
            var t = Make<RichText>(1000f, 23f, "<size=40>A</size>b");
            t.fontSize = 20;
            t.resizeTextForBestFit = true;
            t.resizeTextMinSize = 1;
            t.resizeTextMaxSize = 100;
            // The tag asks for 40 against a font size of 20, a ratio of 2 that the fit must
            // preserve.
            var layout = t.Layout();
            // The tall run sets the line: 1.15 * 2 * s <= 23 -> s = 10, the tagged run 20.
            Assert.Equal(10f, layout.fontSize);
            Assert.Equal(20f, layout.runs[0].size);
        }

        /// <summary>
        /// "abcd" at size 20 measures 44 by 23 in a rectangle from -50 to 50, and a run's position
        /// is its upper-left corner. Centred gives -22 and 11.5; lower right gives 50 - 44 = 6 and
        /// -50 + 23 = -27.
        /// </summary>
        [Theory]
        [InlineData(TextAnchor.UpperLeft, -50f, 50f)]
        [InlineData(TextAnchor.MiddleCenter, -22f, 11.5f)]
        [InlineData(TextAnchor.LowerRight, 6f, -27f)]
        public void Alignment_PlacesLineInRect(TextAnchor anchor, float x, float top)
        {
            var t = Make<Text>(100f, 100f, "abcd");
            t.fontSize = 20;
            t.alignment = anchor;
            var run = t.Layout().runs.Single();
            Assert.Equal(x, run.position.x, 3);
            Assert.Equal(top, run.position.y, 3);
        }

        [Fact]
        public void GlyphQuads_OnePerCharacter_SideBySide()
        {
            var t = Make<RichText>(1000f, 100f, "<b>ab</b> c");
            t.fontSize = 20;
            t.alignment = TextAnchor.UpperLeft;
            var quads = new List<GlyphQuad>();
            t.GetGlyphQuads(quads);
            // Tags produce no boxes, but the space does.
            Assert.Equal("ab c", new string(quads.Select(q => q.character).ToArray()));
            // Boxes must touch even where the bold span ends.
            for (int i = 1; i < quads.Count; i++) Assert.Equal(quads[i - 1].rect.xMax, quads[i].rect.xMin, 3);
            Assert.Equal(-500f, quads[0].rect.xMin, 3);
            Assert.Equal(50f, quads[0].rect.yMax, 3);
        }

        [Fact]
        public void PreferredSize_FollowsText()
        {
            var t = Make<Text>(1000f, 100f, "abcd");
            t.fontSize = 20;
            // Four characters of 11 units and one line of 23; the 1000x100 box has no influence.
            Assert.Equal(44f, t.preferredWidth, 3);
            Assert.Equal(23f, t.preferredHeight, 3);
        }
    }
}
