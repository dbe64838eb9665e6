/*
 * Builds panels with child boxes under a test canvas, adds a layout group and compares the
 * children's boxes with positions worked out by hand. Some tests call the rebuilder directly,
 * which checks the arithmetic alone. The others step the host, which checks when layout runs:
 * before drawing, again after a real change, but not merely because game code moved a child.
 * Positions are read relative to the panel's lower left corner with y pointing up, so the first
 * row or topmost child has the largest y.
 */
using System.Collections.Generic;
using Engine.UI;
using Xunit;

namespace Engine.Tests.UI
{
    public sealed class LayoutGroupTests : UITest
    {
        readonly Canvas m_canvas;

        public LayoutGroupTests() { m_canvas = MakeCanvas(); }

        RectTransform Panel(float w, float h) => Box("Panel", m_canvas.transform, 0f, 0f, w, h).rectTransform;

        /// <summary>
        /// Children are added in sibling order and all start at the same spot, so any spread seen
        /// later comes from the layout group.
        /// </summary>
        static List<RectTransform> Children(RectTransform parent, int n, float w, float h)
        {
            var list = new List<RectTransform>();
            for (int i = 0; i < n; i++) list.Add(Box("C" + i, parent, 0f, 0f, w, h).rectTransform);
            return list;
        }

        // Child boxes relative to the panel's lower-left corner.
        static (float x, float y, float w, float h) Local(RectTransform panel, RectTransform child)
        {
            // Subtracting the panel's corner makes the result independent of where the panel sits
            // on the canvas, and of how its own resizing moves that corner.
            var (pmin, _) = WorldBox(panel);
            var (min, max) = WorldBox(child);
            return (min.x - pmin.x, min.y - pmin.y, max.x - min.x, max.y - min.y);
        }

        [Fact]
        public void Horizontal_OwnSizes_PlacedLeftToRightWithPaddingAndSpacing()
        {
            var panel = Panel(300f, 100f);
            var kids = Children(panel, 3, 50f, 40f);
            var g = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
            // With control and expansion both off, the group only places the children and they
            // keep their own 50x40.
            g.childControlWidth = g.childControlHeight = false;
            g.childForceExpandWidth = g.childForceExpandHeight = false;
            g.spacing = 10f;
            g.padding = new RectOffset(5, 0, 8, 0);
            LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
            // The left padding of 5 gives the first x, and each step adds 50 + 10. The top padding
            // is 8, so y is 100 - 8 - 40 = 52.
            Assert.Equal((5f, 52f, 50f, 40f), Local(panel, kids[0]));
            Assert.Equal((65f, 52f, 50f, 40f), Local(panel, kids[1]));
            Assert.Equal((125f, 52f, 50f, 40f), Local(panel, kids[2]));
        }

        [Fact]
        public void Horizontal_ControlAndExpand_SharesWidthEqually()
        {
            var panel = Panel(300f, 100f);
            var kids = Children(panel, 3, 10f, 10f);
            var g = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
            // Control and expansion stay at their defaults here. Two gaps of 15 leave 270 of the
            // 300 units, so each child becomes 90 wide and takes the full height, whatever its own
            // 10x10 size.
            g.spacing = 15f;
            LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
            Assert.Equal((0f, 0f, 90f, 100f), Local(panel, kids[0]));
            Assert.Equal((105f, 0f, 90f, 100f), Local(panel, kids[1]));
            Assert.Equal((210f, 0f, 90f, 100f), Local(panel, kids[2]));
        }

        [Fact]
        public void Vertical_MiddleCenter_CentresTheColumn()
        {
            var panel = Panel(200f, 300f);
            var kids = Children(panel, 2, 60f, 50f);
            var g = panel.gameObject.AddComponent<VerticalLayoutGroup>();
            g.childControlWidth = g.childControlHeight = false;
            g.childForceExpandWidth = g.childForceExpandHeight = false;
            // The alignment acts on both axes: across the panel, x is (200 - 60) / 2 = 70.
            g.childAlignment = TextAnchor.MiddleCenter;
            g.spacing = 20f;
            LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
            // Column of 120 centred in 300: top child from 210 to 160, second from 140 to 90.
            Assert.Equal((70f, 160f, 60f, 50f), Local(panel, kids[0]));
            Assert.Equal((70f, 90f, 60f, 50f), Local(panel, kids[1]));
        }

        [Fact]
        public void Grid_FixedColumns_FillsRowsFromUpperLeft()
        {
            var panel = Panel(400f, 400f);
            // The children's own 1x1 size must not matter, since the grid gives them the cell
            // size.
            var kids = Children(panel, 5, 1f, 1f);
            var g = panel.gameObject.AddComponent<GridLayoutGroup>();
            g.cellSize = new Vector2(100f, 50f);
            g.spacing = new Vector2(10f, 5f);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 2;
            g.padding = new RectOffset(0, 0, 20, 0);
            LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
            // The first row sits at 400 - 20 - 50 = 330, and each further row is 50 + 5 lower:
            // 275, then 220.
            Assert.Equal((0f, 330f, 100f, 50f), Local(panel, kids[0]));
            Assert.Equal((110f, 330f, 100f, 50f), Local(panel, kids[1]));
            Assert.Equal((0f, 275f, 100f, 50f), Local(panel, kids[2]));
            Assert.Equal((0f, 220f, 100f, 50f), Local(panel, kids[4]));
            // Five children in two columns need three rows, so the preferred height is 20 + 150 +
            // 10 = 180.
            Assert.Equal(20f + 3 * 50f + 2 * 5f, LayoutUtility.GetPreferredHeight(panel), 3);
        }

        [Fact]
        public void Layout_InactiveAndIgnoringChildren_TakeNoSlot()
        {
            var panel = Panel(300f, 100f);
            var kids = Children(panel, 3, 50f, 40f);
            var g = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
            g.childControlWidth = g.childControlHeight = false;
            g.childForceExpandWidth = g.childForceExpandHeight = false;
            // The two ways of leaving the layout are used together: one child is inactive, the
            // other stays active but opts out. The third must then start at x = 0, with no slot or
            // gap kept for them.
            kids[0].gameObject.SetActive(false);
            kids[1].gameObject.AddComponent<LayoutElement>().ignoreLayout = true;
            LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
            Assert.Equal(0f, Local(panel, kids[2]).x, 3);
        }

        [Fact]
        public void Layout_RunsBeforeDrawingEachFrame()
        {
            var panel = Panel(300f, 100f);
            var kids = Children(panel, 2, 50f, 40f);
            var g = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
            g.childControlWidth = g.childControlHeight = false;
            g.childForceExpandWidth = g.childForceExpandHeight = false;
            // No rebuild is asked for; stepping a frame must be enough to lay the panel out.
            Host.Step();
            Assert.Equal(50f, Local(panel, kids[1]).x, 3);
            // A child that keeps its own size still affects its neighbour, so the new width of 80
            // must move the second child from 50 to 80 in the next frame.
            kids[0].sizeDelta = new Vector2(80f, 40f);
            Host.Step();
            Assert.Equal(80f, Local(panel, kids[1]).x, 3);
        }

        [Fact]
        public void ContentSizeFitter_WithVerticalGroup_GrowsToChildren()
        {
            var panel = Panel(200f, 10f);
            Children(panel, 3, 50f, 40f);
            var g = panel.gameObject.AddComponent<VerticalLayoutGroup>();
            // Height control is off so that the children's own 40 units count towards the column's
            // preferred height.
            g.childControlHeight = false;
            g.childForceExpandHeight = false;
            g.spacing = 5f;
            g.padding = new RectOffset(0, 0, 10, 10);
            panel.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
            LayoutRebuilder.ForceRebuildLayoutImmediate(panel);
            // Padding of 20, three children of 40 and two gaps of 5 make 150, replacing the
            // starting height of 10.
            Assert.Equal(20f + 120f + 10f, panel.rect.height, 3);
        }

        /// <summary>Raises one child in its late update, after the per-frame steps, as staggering code does.</summary>
        sealed class RaiseInLateUpdate : Behaviour
        {
            public RectTransform? cell;
            public float height;

            /// <summary>
            /// The offset is added to the current position in each frame, so it piles up until
            /// height is set to 0.
            /// </summary>
            public override void LateUpdate()
            {
                // The component is added before its cell is assigned, so an unset cell means there
                // is nothing to do.
                if (cell == null) return;
                var p = cell!.anchoredPosition;
                cell.anchoredPosition = new Vector2(p.x, p.y + height);
            }
        }

        /// <summary>
        /// Three columns of 100 exactly fill the 300 wide panels used below. The group is returned
        /// so that a test can change a setting later.
        /// </summary>
        GridLayoutGroup Grid(RectTransform panel)
        {
            var g = panel.gameObject.AddComponent<GridLayoutGroup>();
            g.cellSize = new Vector2(100f, 50f);
            g.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            g.constraintCount = 3;
            return g;
        }

        [Fact]
        public void Layout_CellMovedInLateUpdate_StaysMovedAtDrawTime()
        {
            var panel = Panel(300f, 200f);
            var kids = Children(panel, 3, 1f, 1f);
            Grid(panel);
            Host.Step();
            // Taken after the first layout and before any raise, as the baseline for both later
            // checks.
            float laidOut = Local(panel, kids[1]).y;
            var raise = panel.gameObject.AddComponent<RaiseInLateUpdate>();
            raise.cell = kids[1];
            raise.height = 20f;
            // The raise happens after this frame's layout. A second layout before drawing would
            // put the cell back and lose the 20 units.
            Host.Step();
            Assert.Equal(laidOut + 20f, Local(panel, kids[1]).y, 3);
            // Raising stops here, but the cell keeps its offset. The two quiet frames that follow
            // show that layout does not run again when nothing it depends on has changed.
            raise.height = 0f;
            Host.Step();
            Host.Step();
            Assert.Equal(laidOut + 20f, Local(panel, kids[1]).y, 3);
            Assert.Equal(laidOut, Local(panel, kids[0]).y, 3);
        }

        /// <summary>
        /// These strings select the cases of the switch in the test below and must match them
        /// exactly. A name without a case would change nothing, leave the cell raised and fail the
        /// test.
        /// </summary>
        public static TheoryData<string> RealChanges => new() { "child added", "child switched off", "sibling order", "own size", "setting" };

        [Theory]
        [MemberData(nameof(RealChanges))]
        public void Layout_RealChangeAfterAMove_LaysOutAgain(string change)
        {
            var panel = Panel(300f, 200f);
            var kids = Children(panel, 3, 1f, 1f);
            var g = Grid(panel);
            Host.Step();
            var first = Local(panel, kids[0]);
            // Moved by game code once; a real change since must put the cells back in the grid.
            kids[0].anchoredPosition += new Vector2(0f, 20f);
            kids[1].anchoredPosition += new Vector2(0f, 20f);
            // This frame proves that the move alone does not bring on a layout, so the return to
            // the grid later can only come from the chosen change.
            Host.Step();
            Assert.Equal(first.y + 20f, Local(panel, kids[0]).y, 3);
            switch (change)
            {
                // The new child goes last and starts a second row, so the first child's slot stays
                // where it was.
                case "child added": Children(panel, 1, 1f, 1f); break;
                case "child switched off": kids[2].gameObject.SetActive(false); break;
                case "sibling order": kids[2].SetAsFirstSibling(); break;
                // Only the width grows. Measured from the panel's corner, the first cell's
                // expected place is therefore unchanged.
                case "own size": panel.sizeDelta = new Vector2(320f, 200f); break;
                case "setting": g.constraintCount = 2; break;
            }
            Host.Step();
            // After the reorder the third child holds the first slot, so that is the one to
            // compare with the first cell's old place.
            var cell = Local(panel, change == "sibling order" ? kids[2] : kids[0]);
            Assert.Equal(first.y, cell.y, 3);
            Assert.Equal(first.x, cell.x, 3);
        }

        [Fact]
        public void Layout_ChildPreferredSizeChanged_LaysOutAgain()
        {
            var panel = Panel(300f, 100f);
            var kids = Children(panel, 2, 50f, 40f);
            var le = kids[0].gameObject.AddComponent<LayoutElement>();
            le.preferredWidth = 50f;
            var g = panel.gameObject.AddComponent<HorizontalLayoutGroup>();
            // Without expansion the spare width is not shared out, so the controlled width equals
            // the preferred width.
            g.childForceExpandWidth = g.childForceExpandHeight = false;
            Host.Step();
            Assert.Equal(50f, Local(panel, kids[1]).x, 3);
            // The second child is moved by hand first, so the later change has to be noticed on a
            // panel that has already settled.
            kids[1].anchoredPosition += new Vector2(0f, 15f);
            Host.Step();
            Assert.Equal(50f, Local(panel, kids[1]).x, 3);
            le.preferredWidth = 70f;
            Host.Step();
            // The first child must widen to 70 and push its neighbour to x = 70. Both are compared
            // at once, since either could change without the other.
            Assert.Equal((70f, 70f), (Local(panel, kids[0]).w, Local(panel, kids[1]).x));
        }
    }
}
