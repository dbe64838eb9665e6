/*
 * Runs ResolutionResolver and RectTransformByResolution through the same cases, so both must place
 * an element alike. ScreenOf fixes the screen class, Element then builds the element and triggers
 * the layout by activating it, and the assertions read the resulting rectangle. The class must be
 * set before the element is activated, since the values are picked at that moment and a later Init
 * changes nothing. The kind strings "resolver" and "rect" choose the component, and the expected
 * numbers derive from the starting rectangle that Element sets.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>
    /// Both per-screen-class layouts over one element: anchored at (10, 20), 100 by 50, pivot in the middle, so
    /// its edges start at (-40, -5) to (60, 45).
    /// </summary>
    public class ScreenClassLayoutTests : GameTest
    {
        public ScreenClassLayoutTests() : base(GameWorld.Empty) => DeviceManagerTests.SetLocale();

        /// <summary>
        /// The position in this array gives each class its own test value, 101 for "standard" up to
        /// 104 for "ipad", so the names must match those in ScreenOf and Element.
        /// </summary>
        public static readonly string[] Classes = { "standard", "galaxy", "galaxyTab", "ipad" };

        /// <summary>Measures a screen of the class; "none" leaves the device manager unmade, so no class holds.</summary>
        internal static void ScreenOf(string screenClass)
        {
            // The class follows from height over a fixed width of 1000, giving ratios of 1.8, 2,
            // 1.5 and 1 in the order listed. Any other name yields 0 and returns before a manager
            // is made, so a misspelt class acts like "none".
            Screen.orientation = ScreenOrientation.Portrait;
            int height = screenClass switch { "standard" => 1800, "galaxy" => 2000, "galaxyTab" => 1500, "ipad" => 1000, _ => 0 };
            if (height == 0) return;
            Screen.SetSize(1000, height);
            DeviceManagerTests.CreateManager();
        }

        /// <summary>One class's values: pos, scale, size, horizontal and vertical insets.</summary>
        public sealed record Values(Vector2 Pos, float Scale, Vector2 Size, Vector2 OffsetHorizontal, Vector2 OffsetVertical)
        {
            /// <summary>
            /// Base for `with` expressions: a case sets the one aspect it tests, and the zeros
            /// leave the others as they are.
            /// </summary>
            public static readonly Values Zero = new(Vector2.zero, 0f, Vector2.zero, Vector2.zero, Vector2.zero);
            /// <summary>
            /// Builds a new ResolutionInfo on each call, so the four classes of a resolver do not
            /// share an instance.
            /// </summary>
            public ResolutionInfo Info() => new() { Pos = Pos, Scale = Scale, Size = Size, OffsetHorizontal = OffsetHorizontal, OffsetVertical = OffsetVertical };
        }

        /// <summary>The element with one layout component whose fields are set before its creation step.</summary>
        internal static (GameObject element, Behaviour layout) Element(string kind, Func<string, Values> values, bool withRect = true)
        {
            var element = withRect ? new GameObject("Element", typeof(RectTransform)) : new GameObject("Element");
            // The element stays inactive while the component is added and filled. On an active
            // object the creation step would run inside AddComponent, before any field had its
            // value.
            element.SetActive(false);
            // Without a rectangle the element gets the same x and y as a local position, plus a
            // depth of 5.
            if (element.transform is RectTransform rect)
            {
                rect.anchoredPosition = new Vector2(10f, 20f);
                rect.sizeDelta = new Vector2(100f, 50f);
            }
            else element.transform.localPosition = new Vector3(10f, 20f, 5f);
            Behaviour layout;
            if (kind == "resolver")
            {
                var resolver = element.AddComponent<ResolutionResolver>();
                resolver.standard = values("standard").Info();
                resolver.galaxy = values("galaxy").Info();
                resolver.galaxyTab = values("galaxyTab").Info();
                resolver.ipad = values("ipad").Info();
                layout = resolver;
            }
            else
            {
                // The same four value sets go into flat fields here, five per class, where the
                // resolver takes one object per class.
                var byResolution = element.AddComponent<RectTransformByResolution>();
                Set(byResolution, values("standard"), v => (byResolution.posStandard, byResolution.scaleStandard, byResolution.sizeStandard, byResolution.offsetHorizontalStandard, byResolution.offsetVerticalStandard) = v);
                Set(byResolution, values("galaxy"), v => (byResolution.posGalaxy, byResolution.scaleGalaxy, byResolution.sizeGalaxy, byResolution.offsetHorizontalGalaxy, byResolution.offsetVerticalGalaxy) = v);
                Set(byResolution, values("galaxyTab"), v => (byResolution.posGalaxyTab, byResolution.scaleGalaxyTab, byResolution.sizeGalaxyTab, byResolution.offsetHorizontalGalaxyTab, byResolution.offsetVerticalGalaxyTab) = v);
                Set(byResolution, values("ipad"), v => (byResolution.posIpad, byResolution.scaleIpad, byResolution.sizeIpad, byResolution.offsetHorizontalIpad, byResolution.offsetVerticalIpad) = v);
                layout = byResolution;
            }
            // Activation runs the creation step, so the layout has already been applied when the
            // element is returned.
            element.SetActive(true);
            return (element, layout);
        }

        /// <summary>
        /// Unpacks the values into a tuple for the lambda to assign. The component argument is
        /// discarded because the lambda already captures it. Size and the two insets are all
        /// Vector2, so swapping them in a lambda would still compile; the order must stay pos,
        /// scale, size, horizontal, vertical.
        /// </summary>
        static void Set(RectTransformByResolution _, Values v, Action<(Vector2, float, Vector2, Vector2, Vector2)> assign)
            => assign((v.Pos, v.Scale, v.Size, v.OffsetHorizontal, v.OffsetVertical));

        /// <summary>
        /// Repeats the layout step by hand. Anything but a resolver is cast to
        /// RectTransformByResolution, so a third kind would throw here.
        /// </summary>
        static void Init(Behaviour layout)
        {
            if (layout is ResolutionResolver resolver) resolver.Init();
            else ((RectTransformByResolution)layout).Init();
        }

        /// <summary>
        /// Compares the edges as offsets from the anchors, which catches a wrong position and a
        /// wrong size in one check.
        /// </summary>
        static void AssertEdges(GameObject element, float minX, float minY, float maxX, float maxY)
        {
            var rect = (RectTransform)element.transform;
            Assert.Equal(new Vector2(minX, minY), rect.offsetMin);
            Assert.Equal(new Vector2(maxX, maxY), rect.offsetMax);
        }

        public static IEnumerable<object[]> Kinds() { yield return new object[] { "resolver" }; yield return new object[] { "rect" }; }

        /// <summary>
        /// Pairs both kinds with the four classes, eight cases in all.
        /// </summary>
        public static IEnumerable<object[]> KindsAndClasses()
        {
            foreach (var kind in new[] { "resolver", "rect" })
                foreach (var screenClass in Classes) yield return new object[] { kind, screenClass };
        }

        [Theory]
        [MemberData(nameof(KindsAndClasses))]
        public void Creation_ScreenClass_AppliesThatClassesValuesOnly(string kind, string screenClass)
        {
            ScreenOf(screenClass);

            var (element, layout) = Element(kind, c => Values.Zero with { Pos = new Vector2(0f, 101f + Array.IndexOf(Classes, c)) });

            // On "galaxyTab", for example, the y must be 101 + 2 = 103; another class's values
            // would show as a different number. The x stays 10 because its value is zero.
            Assert.Equal(new Vector2(10f, 101f + Array.IndexOf(Classes, screenClass)), ((RectTransform)element.transform).anchoredPosition);
            if (layout is ResolutionResolver resolver) Assert.Equal(101f + Array.IndexOf(Classes, screenClass), resolver.CurResolutionInfo.Pos.y);
        }

        // pos x, y; scale; size x, y; left, right; top, bottom; then the expected edges min x, y, max x, y and scale.
        public static IEnumerable<object[]> ValueCases()
        {
            // Position and size work around the middle pivot: size y 80 at y 20 gives 20 - 40 =
            // -20 to 20 + 40 = 60. An inset sets one edge and leaves the opposite one, and right
            // and top count inwards, so right 9 becomes a max x of -9. In "every step" the four
            // insets replace the edges that position and size gave.
            var cases = new (string name, float[] values, float[] expected)[]
            {
                ("all zeros", new float[] { 0, 0, 0, 0, 0, 0, 0, 0, 0 }, new float[] { -40, -5, 60, 45, 1 }),
                ("pos y 120", new float[] { 0, 120, 0, 0, 0, 0, 0, 0, 0 }, new float[] { -40, 95, 60, 145, 1 }),
                ("pos y 35", new float[] { 0, 35, 0, 0, 0, 0, 0, 0, 0 }, new float[] { -40, 10, 60, 60, 1 }),
                ("pos x 7", new float[] { 7, 0, 0, 0, 0, 0, 0, 0, 0 }, new float[] { -43, -5, 57, 45, 1 }),
                ("scale", new float[] { 0, 0, 1.5f, 0, 0, 0, 0, 0, 0 }, new float[] { -40, -5, 60, 45, 1.5f }),
                ("size y", new float[] { 0, 0, 0, 0, 80, 0, 0, 0, 0 }, new float[] { -40, -20, 60, 60, 1 }),
                ("size x", new float[] { 0, 0, 0, 30, 0, 0, 0, 0, 0 }, new float[] { -5, -5, 25, 45, 1 }),
                ("left", new float[] { 0, 0, 0, 0, 0, 12, 0, 0, 0 }, new float[] { 12, -5, 60, 45, 1 }),
                ("right", new float[] { 0, 0, 0, 0, 0, 0, 9, 0, 0 }, new float[] { -40, -5, -9, 45, 1 }),
                ("top", new float[] { 0, 0, 0, 0, 0, 0, 0, 5, 0 }, new float[] { -40, -5, 60, -5, 1 }),
                ("bottom", new float[] { 0, 0, 0, 0, 0, 0, 0, 0, 6 }, new float[] { -40, 6, 60, 45, 1 }),
                ("every step", new float[] { 0, 35, 0, 0, 80, 12, 9, 5, 6 }, new float[] { 12, 6, -9, -5, 1 }),
            };
            foreach (var kind in new[] { "resolver", "rect" })
                foreach (var (name, values, expected) in cases) yield return new object[] { kind, name, values, expected };
        }

        [Theory]
        [MemberData(nameof(ValueCases))]
        public void Values_StandardScreen_ZeroLeavesEachAspect(string kind, string name, float[] v, float[] expected)
        {
            // The name labels the case in the test output; nothing else in the test reads it.
            Assert.NotNull(name);
            ScreenOf("standard");
            var values = new Values(new Vector2(v[0], v[1]), v[2], new Vector2(v[3], v[4]), new Vector2(v[5], v[6]), new Vector2(v[7], v[8]));

            // The other three classes carry 999, so picking the wrong class would throw the edges
            // far off.
            var (element, layout) = Element(kind, c => c == "standard" ? values : Values.Zero with { Pos = new Vector2(999f, 999f) });

            AssertEdges(element, expected[0], expected[1], expected[2], expected[3]);
            Assert.Equal(new Vector3(expected[4], expected[4], expected[4]), element.transform.localScale);
            if (layout is ResolutionResolver resolver)
            {
                Assert.True(resolver.CurResolutionInfo != null);
                Assert.Equal(values.Pos, resolver.CurResolutionInfo.Pos);
            }
        }

        [Theory]
        [MemberData(nameof(Kinds))]
        public void NoScreenClassYet_NothingNowOrAtALaterInit(string kind)
        {
            ScreenOf("none");
            // Created with no class known, the layout has nothing to apply. Had the values been
            // used, the vertical edges would be 77 - 25 = 52 and 77 + 25 = 102, and the scale 2.
            var (element, layout) = Element(kind, _ => Values.Zero with { Pos = new Vector2(0f, 77f), Scale = 2f });

            // The class becomes known only now, and the explicit Init must still leave the element
            // at its starting edges.
            ScreenOf("standard");
            Init(layout);

            AssertEdges(element, -40, -5, 60, 45);
            Assert.Equal(Vector3.one, element.transform.localScale);
            if (layout is ResolutionResolver resolver) Assert.True(resolver.CurResolutionInfo == null);
        }

        [Theory]
        [MemberData(nameof(Kinds))]
        public void SecondInit_ScreenClassChanged_LeavesTheRectangleAsTheFirstLeftIt(string kind)
        {
            ScreenOf("standard");
            var (element, layout) = Element(kind, c => Values.Zero with { Pos = new Vector2(0f, c == "standard" ? 35f : 99f) });
            // The statics are reset before a second manager is made. The GalaxyScreen check proves
            // that the class did change; without it the test could pass merely because the screen
            // was still "standard".
            DeviceManager.ResetStatics();
            ScreenOf("galaxy");
            Assert.True(DeviceManager.GalaxyScreen);

            Init(layout);

            // 35 is the standard value from creation; 99 would mean that the second Init applied
            // the galaxy one.
            Assert.Equal(new Vector2(10f, 35f), ((RectTransform)element.transform).anchoredPosition);
        }
    }
}
