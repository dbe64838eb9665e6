/*
 * Lays children out in equal cells, ignoring the sizes they ask for. Size reports the room the
 * grid wants on an axis, and SetLayoutAlongAxis places the children on one axis per call; both
 * collect the children afresh through Count. With the flexible constraint the row count follows
 * from the current width, so the width has to be settled before the vertical size is asked for.
 */
using System;

namespace Engine.UI
{
    /// <summary>Children in cells of one size, row by row (or column by column) from a start corner.</summary>
    public class GridLayoutGroup : LayoutGroup
    {
        public enum Corner { UpperLeft = 0, UpperRight = 1, LowerLeft = 2, LowerRight = 3 }
        public enum Axis { Horizontal = 0, Vertical = 1 }
        public enum Constraint { Flexible = 0, FixedColumnCount = 1, FixedRowCount = 2 }

        public Corner startCorner = Corner.UpperLeft;
        public Axis startAxis = Axis.Horizontal;
        public Vector2 cellSize = new(100f, 100f);
        public Vector2 spacing;
        public Constraint constraint = Constraint.Flexible;
        [DesignerField] int m_ConstraintCount = 2;

        /// <summary>
        /// The setter keeps the count at 1 or more; code that divides by the field clamps it again,
        /// since the field can also be filled without the setter.
        /// </summary>
        public int constraintCount { get => m_ConstraintCount; set => m_ConstraintCount = Math.Max(1, value); }

        int Count() { CollectChildren(); return rectChildren.Count; }

        /// <summary>
        /// Each setting that moves or resizes cells goes into the hash; a new one must be added
        /// here, or a change to it won't alter the hash.
        /// </summary>
        protected override void AddSettings(ref HashCode h)
        {
            h.Add(startCorner);
            h.Add(startAxis);
            h.Add(cellSize.x); h.Add(cellSize.y);
            h.Add(spacing.x); h.Add(spacing.y);
            h.Add(constraint);
            h.Add(m_ConstraintCount);
        }

        // Cells have the grid's size whatever their own.
        protected override void AddChildSizes(ref HashCode h, RectTransform child, int axis) { }

        public override float GetTotalMin(int axis) => Size(axis, true);
        public override float GetTotalPreferred(int axis) => Size(axis, false);
        public override float GetTotalFlexible(int axis) => 0f;

        /// <summary>
        /// Minimum and preferred differ only for the width of a flexible grid: one column at least,
        /// a roughly square grid by preference, so 10 children prefer 4 columns.
        /// </summary>
        float Size(int axis, bool min)
        {
            int n = Count();
            int cc = Math.Max(1, m_ConstraintCount);
            if (axis == 0)
            {
                int cols = constraint switch
                {
                    Constraint.FixedColumnCount => cc,
                    Constraint.FixedRowCount => (int)MathF.Ceiling(n / (float)cc - 0.001f),
                    _ => min ? 1 : (int)MathF.Ceiling(MathF.Sqrt(n)),
                };
                // Each column is counted with a gap after it, then the last gap is taken off: 3
                // cells of 100 with spacing 10 give 330 - 10 = 320.
                return padding.horizontal + (cellSize.x + spacing.x) * cols - spacing.x;
            }
            int rows;
            switch (constraint)
            {
                // The small subtraction keeps a rounding error in the division from adding a row:
                // 6 children in 3 columns give 1.999, so 2 rows, while 7 give 3.
                case Constraint.FixedColumnCount: rows = (int)MathF.Ceiling(n / (float)cc - 0.001f); break;
                case Constraint.FixedRowCount: rows = cc; break;
                default:
                {
                    float width = rectTransform.rect.width;
                    // One spacing is added because the last cell needs no gap: a width of 320 with
                    // cells of 100 and spacing 10 gives 330 / 110 = 3 per row.
                    int perRow = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
                    rows = (int)MathF.Ceiling(n / (float)perRow);
                    break;
                }
            }
            return padding.vertical + (cellSize.y + spacing.y) * rows - spacing.y;
        }

        public override void SetLayoutAlongAxis(int axis)
        {
            int n = Count();
            // With no children the clamps below would get an upper bound of 0 under a lower bound
            // of 1, which Math.Clamp rejects with an exception.
            if (n == 0) return;
            var r = rectTransform.rect;
            int cx, cy;
            switch (constraint)
            {
                case Constraint.FixedColumnCount:
                    cx = Math.Max(1, m_ConstraintCount);
                    cy = (int)MathF.Ceiling(n / (float)cx - 0.001f);
                    break;
                case Constraint.FixedRowCount:
                    cy = Math.Max(1, m_ConstraintCount);
                    cx = (int)MathF.Ceiling(n / (float)cy - 0.001f);
                    break;
                default:
                    // Cells that take no room would divide by zero or less, so they count as
                    // fitting without limit; the clamps below bring the number down to what the
                    // children need.
                    cx = cellSize.x + spacing.x <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((r.width - padding.horizontal + spacing.x + 0.001f) / (cellSize.x + spacing.x)));
                    cy = cellSize.y + spacing.y <= 0f ? int.MaxValue : Math.Max(1, (int)MathF.Floor((r.height - padding.vertical + spacing.y + 0.001f) / (cellSize.y + spacing.y)));
                    break;
            }
            // The corner's value holds two flags: the remainder is 1 for the right side and the
            // quotient is 1 for the lower side, so LowerLeft (2) gives 0 and 1.
            int cornerX = (int)startCorner % 2, cornerY = (int)startCorner / 2;
            int perMain, ax, ay;
            if (startAxis == Axis.Horizontal)
            {
                perMain = cx;
                // Cells beyond the number of children are left out, so alignment works on the
                // occupied block: 2 children in a grid 5 wide are aligned as 2 columns.
                ax = Math.Clamp(cx, 1, n);
                ay = Math.Clamp(cy, 1, (int)MathF.Ceiling(n / (float)perMain));
            }
            else
            {
                perMain = cy;
                ay = Math.Clamp(cy, 1, n);
                ax = Math.Clamp(cx, 1, (int)MathF.Ceiling(n / (float)perMain));
            }
            float reqX = ax * cellSize.x + (ax - 1) * spacing.x;
            float reqY = ay * cellSize.y + (ay - 1) * spacing.y;
            float start = axis == 0 ? GetStartOffset(0, reqX) : GetStartOffset(1, reqY);
            for (int i = 0; i < n; i++)
            {
                int px, py;
                // With 4 per row, child 6 lands in column 2 of row 1; along the vertical axis the
                // same division fills columns first.
                if (startAxis == Axis.Horizontal) { px = i % perMain; py = i / perMain; }
                else { px = i / perMain; py = i % perMain; }
                // A right or lower start corner mirrors the cell within the occupied block, so in
                // 4 columns the first child goes to column 3.
                if (cornerX == 1) px = ax - 1 - px;
                if (cornerY == 1) py = ay - 1 - py;
                if (axis == 0) SetChildAlongAxis(rectChildren[i], 0, start + (cellSize.x + spacing.x) * px, cellSize.x);
                else SetChildAlongAxis(rectChildren[i], 1, start + (cellSize.y + spacing.y) * py, cellSize.y);
            }
        }
    }
}
