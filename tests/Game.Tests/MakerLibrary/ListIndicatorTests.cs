/*
 * Checks how a ListIndicator gets its page marks and moves its highlight, by reading its public
 * state and the colours of its marks. There are two ways in: FromTemplate gives an indicator that
 * has no marks until Init is called with a count, while the prepared case builds the marks first
 * and lets activation collect them. Show and Move then paint the marks, and Colours reads them
 * back in order for comparison with On and Off. Marks must exist before Show or Move is called.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>Page marks made from a template or prepared in the scene, with a highlight that stops at both ends.</summary>
    public class ListIndicatorTests : GameTest
    {
        /// <summary>
        /// The two mark colours also differ from Color.blue, which the tests paint on a mark by
        /// hand to find out whether it was redrawn.
        /// </summary>
        static readonly Color On = new(1f, 0.8f, 0.1f, 1f);
        static readonly Color Off = new(1f, 1f, 1f, 0.3f);

        public ListIndicatorTests() : base(GameWorld.Empty) { }

        static Transform Canvas()
        {
            var go = new GameObject("Canvas", typeof(RectTransform));
            go.AddComponent<Canvas>();
            return go.transform;
        }

        /// <summary>
        /// The root is active when the component is added, so the template and colours are set
        /// after that. This works because the marks are made later, in the caller's Init.
        /// </summary>
        static ListIndicator FromTemplate()
        {
            var root = new GameObject("Dots", typeof(RectTransform));
            root.transform.SetParent(Canvas(), false);
            var mark = new GameObject("Dot", typeof(RectTransform));
            mark.transform.SetParent(root.transform, false);
            mark.AddComponent<Image>();
            var indicator = root.AddComponent<ListIndicator>();
            indicator.IndicatorObject = mark;
            indicator.selectedColor = On;
            indicator.deselectedColor = Off;
            return indicator;
        }

        /// <summary>
        /// Element i is the colour of mark i, so an expected array reads from the first mark to the
        /// last.
        /// </summary>
        static List<Color> Colours(ListIndicator indicator)
        {
            var list = new List<Color>();
            foreach (var image in indicator.indicatorImages) list.Add(image.color);
            return list;
        }

        [Fact]
        public void Init_FiveMarks_ClonesUnderTheIndicatorAndHidesTheTemplate()
        {
            var indicator = FromTemplate();
            var template = indicator.IndicatorObject;
            // The template is not one of the five: it stays a child of the indicator, switched
            // off, and five active clones join it.
            indicator.Init(5);
            Assert.Equal(5, indicator.listNum);
            Assert.Equal(5, indicator.indicatorImages.Length);
            Assert.False(template.activeSelf);
            foreach (var image in indicator.indicatorImages)
            {
                Assert.Same(indicator.transform, image.transform.parent);
                Assert.True(image.gameObject.activeSelf);
            }
            // Indexes start at zero, so 2 lights the third mark.
            indicator.Show(2);
            Assert.Equal(new[] { Off, Off, On, Off, Off }, Colours(indicator));
        }

        [Fact]
        public void Move_AtEitherEndOfFiveMarks_StaysAndRedrawsNothing()
        {
            var indicator = FromTemplate();
            indicator.Init(5);
            indicator.Show(4);
            // A redraw would put the colours back.
            indicator.indicatorImages[0].color = Color.blue;
            // True moves up. Index 4 is the last of five, so nothing may change, and mark 0 keeps
            // its blue; a repaint would have made it Off.
            indicator.Move(true);
            Assert.Equal(4, indicator.selectedIndex);
            Assert.Equal(Color.blue, indicator.indicatorImages[0].color);

            // Show repaints the marks and so clears the blue left on mark 0; the lower end is then
            // tried the same way with blue on mark 4.
            indicator.Show(0);
            indicator.indicatorImages[4].color = Color.blue;
            indicator.Move(false);
            Assert.Equal(0, indicator.selectedIndex);
            Assert.Equal(Color.blue, indicator.indicatorImages[4].color);

            // A move that does change the index repaints the whole row, which also turns the blue
            // mark 4 back to Off.
            indicator.Move(true);
            Assert.Equal(1, indicator.selectedIndex);
            Assert.Equal(new[] { Off, On, Off, Off, Off }, Colours(indicator));
        }

        [Fact]
        public void Init_Twice_SecondDoesNothing()
        {
            var indicator = FromTemplate();
            indicator.Init(3);
            var first = indicator.indicatorImages;
            indicator.Init(6);
            Assert.Same(first, indicator.indicatorImages);
            Assert.Equal(3, indicator.listNum);
            // Four children are the template and the three clones of the first call; a working
            // second call would have added more.
            Assert.Equal(4, indicator.transform.childCount);
        }

        [Fact]
        public void UsePrepared_ActiveMarksInOrder_AndInitDoesNothing()
        {
            var root = new GameObject("Dots", typeof(RectTransform));
            // The root stays inactive until the marks, UsePrepared and the colours are in place,
            // because switching it on is what makes the indicator collect its marks.
            root.SetActive(false);
            root.transform.SetParent(Canvas(), false);
            var names = new[] { "A", "B", "Hidden", "C" };
            foreach (var name in names)
            {
                var mark = new GameObject(name, typeof(RectTransform));
                mark.transform.SetParent(root.transform, false);
                mark.AddComponent<Image>();
                // A mark that is itself switched off is left out, so four children give three
                // marks.
                if (name == "Hidden") mark.SetActive(false);
            }
            var indicator = root.AddComponent<ListIndicator>();
            indicator.UsePrepared = true;
            indicator.selectedColor = On;
            indicator.deselectedColor = Off;
            root.SetActive(true);

            Assert.Equal(3, indicator.listNum);
            Assert.Equal(new[] { "A", "B", "C" }, System.Array.ConvertAll(indicator.indicatorImages, i => i.name));
            indicator.Init(7);
            Assert.Equal(3, indicator.listNum);
            Assert.Equal(4, root.transform.childCount);
            // The index counts collected marks, not children: 2 is C, the fourth child.
            indicator.Show(2);
            Assert.Equal(new[] { Off, Off, On }, Colours(indicator));
        }

        /// <summary>
        /// Five marks have indexes 0 to 4, so the cases are the first index past the end, one below
        /// the start and one far outside.
        /// </summary>
        [Theory]
        [InlineData(5)]
        [InlineData(-1)]
        [InlineData(9)]
        public void Show_IndexOutsideTheMarks_ChangesNothingAndLogsOnce(int index)
        {
            var indicator = FromTemplate();
            indicator.Init(5);
            indicator.Show(1);
            var lines = new List<string>();
            Log.Listener = (level, text) => { if (level >= LogLevel.Warning) lines.Add(text); };
            // The listener is static and is cleared even when Show throws, so that later tests do
            // not write into this list.
            try { indicator.Show(index); }
            finally { Log.Listener = null; }
            Assert.Single(lines);
            Assert.Equal(1, indicator.selectedIndex);
            Assert.Equal(new[] { Off, On, Off, Off, Off }, Colours(indicator));
        }
    }
}
