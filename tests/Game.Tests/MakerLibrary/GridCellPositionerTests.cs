/*
 * Checks that GridCellPositioner shifts a grid's cells vertically by an extra height per column
 * and leaves their horizontal places alone. Grid builds a canvas, a fixed-column layout, its
 * cells, the positioner and a recorder whose late step runs last. X and Y read the recorder's
 * copy, not the live transforms, so a test has to step Host before reading. Where the layout's own
 * result is the yardstick, the positioner is first switched off, the positions are noted, and it
 * is switched on again.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>Grid cells staggered column by column in the late step, read when every late step has run.</summary>
    public class GridCellPositionerTests : GameTest
    {
        const float Top = 10f, Cell = 100f, Gap = 8f;

        /// <summary>Keeps the cells' anchored positions as the late steps leave them.</summary>
        [ExecutionOrder(ExecutionOrderAttribute.Last)]
        public class AfterLateSteps : Behaviour
        {
            /// <summary>
            /// Empty until the first late step, so reading a cell before Host has stepped fails
            /// with an index out of range.
            /// </summary>
            public Vector2[] positions = new Vector2[0];

            public override void LateUpdate()
            {
                // The array is rebuilt on each late step, so it follows the current number of
                // children and holds only the newest positions.
                positions = new Vector2[transform.childCount];
                for (int i = 0; i < positions.Length; i++) positions[i] = ((RectTransform)transform.GetChild(i)).anchoredPosition;
            }
        }

        public GridCellPositionerTests() : base(GameWorld.Empty) { }

        /// <summary>
        /// The extra values go by column: the first raises column 0, the second column 1, and so
        /// on. There may be fewer of them than columns.
        /// </summary>
        static (GridLayoutGroup grid, GridCellPositioner positioner) Grid(int columns, int cells, params float[] extra)
        {
            var canvas = new GameObject("Canvas", typeof(RectTransform));
            canvas.AddComponent<Canvas>();
            var go = new GameObject("Grid", typeof(RectTransform));
            go.transform.SetParent(canvas.transform, false);
            ((RectTransform)go.transform).sizeDelta = new Vector2(400f, 400f);
            var grid = go.AddComponent<GridLayoutGroup>();
            grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
            grid.constraintCount = columns;
            grid.cellSize = new Vector2(Cell, Cell);
            grid.spacing = new Vector2(Gap, Gap);
            grid.padding.top = (int)Top;
            for (int i = 0; i < cells; i++)
            {
                var cell = new GameObject("Cell" + i, typeof(RectTransform));
                cell.transform.SetParent(go.transform, false);
                cell.AddComponent<Image>();
            }
            var positioner = go.AddComponent<GridCellPositioner>();
            positioner.additionalHeight = new List<float>(extra);
            // The recorder must sit on the grid object itself, since it reads the children of its
            // own transform.
            go.AddComponent<AfterLateSteps>();
            return (grid, positioner);
        }

        static float Y(GridLayoutGroup grid, int i) => grid.GetComponent<AfterLateSteps>().positions[i].y;
        static float X(GridLayoutGroup grid, int i) => grid.GetComponent<AfterLateSteps>().positions[i].x;

        /// <summary>
        /// Upward is positive, so rows go down and an extra height raises a cell. Without extra,
        /// row 0 is at 10 - 8 = 2, row 1 at 10 - (100 + 16) = -106 and row 2 at 10 - (200 + 24) =
        /// -214.
        /// </summary>
        static float Expected(int row, float extra) => Top - (Cell * row + Gap * (row + 1)) + extra;

        [Fact]
        public void ThreeColumns_MiddleRaised20_EveryRowStaggered()
        {
            var (grid, _) = Grid(3, 9, 0f, 20f, 0f);
            Host.Steps(2);
            for (int i = 0; i < 9; i++)
            {
                // Cells fill row by row, so cell 4 is row 1, column 1, and is expected at -106 +
                // 20 = -86.
                int row = i / 3, col = i % 3;
                Assert.Equal(Expected(row, col == 1 ? 20f : 0f), Y(grid, i), 3);
            }
            // Compares two neighbours in row 1 with each other, so the stagger is checked
            // independently of Expected.
            Assert.Equal(Y(grid, 3) + 20f, Y(grid, 4), 3);
        }

        [Fact]
        public void ThreeColumns_KeepsTheGridsColumnPositions()
        {
            var (grid, positioner) = Grid(3, 6, 0f, 20f, 0f);
            // With the positioner off, the recorder sees the layout's own columns, which serve as
            // the reference.
            positioner.enabled = false;
            Host.Steps(2);
            var xs = new float[6];
            for (int i = 0; i < 6; i++) xs[i] = X(grid, i);
            positioner.enabled = true;
            Host.Steps(2);
            for (int i = 0; i < 6; i++) Assert.Equal(xs[i], X(grid, i), 3);
        }

        [Fact]
        public void FewerEntriesThanColumns_MissingEntriesCountAsZero()
        {
            // One entry for three columns: cell 0 rises to 7, cell 1 stays at 2, and cell 5, in
            // column 2 of row 1, stays at -106.
            var (grid, _) = Grid(3, 6, 5f);
            Host.Steps(2);
            Assert.Equal(Expected(0, 5f), Y(grid, 0), 3);
            Assert.Equal(Expected(0, 0f), Y(grid, 1), 3);
            Assert.Equal(Expected(1, 0f), Y(grid, 5), 3);
        }

        [Fact]
        public void SingleColumn_LeftToTheGrid()
        {
            // The 40 would move each cell visibly if it were applied, so unchanged positions show
            // that a single column is skipped.
            var (grid, positioner) = Grid(1, 3, 40f);
            positioner.enabled = false;
            Host.Steps(2);
            var alone = new[] { Y(grid, 0), Y(grid, 1), Y(grid, 2) };
            positioner.enabled = true;
            Host.Steps(2);
            Assert.Equal(alone, new[] { Y(grid, 0), Y(grid, 1), Y(grid, 2) });
        }
    }
}
