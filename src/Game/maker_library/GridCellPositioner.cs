using System.Collections.Generic;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Staggers the cells of the grid layout on the same object column by column: after the per-frame steps each
    /// cell's height is set from its row and raised by its column's extra height.
    /// </summary>
    public class GridCellPositioner : Behaviour
    {
        /// <summary>Extra height per column; a column without an entry gets none.</summary>
        public List<float> additionalHeight = new();

        [System.NonSerialized] public GridLayoutGroup gridLayoutGroup;
        [System.NonSerialized] public int constraintCount;
        [System.NonSerialized] public int childCount;
        [System.NonSerialized] public int colNum;
        [System.NonSerialized] public int rowNum;
        [System.NonSerialized] public float baseHeight;
        [System.NonSerialized] public RectTransform child;
        [System.NonSerialized] public Vector2 newPos;

        bool warned;

        public override void LateUpdate()
        {
            gridLayoutGroup = GetComponent<GridLayoutGroup>();
            if (gridLayoutGroup == null)
            {
                if (!warned) Log.Warning("GridCellPositioner: there is no grid layout on this object; the cells are left where they are.", this);
                warned = true;
                return;
            }
            constraintCount = gridLayoutGroup.constraintCount;
            if (constraintCount == 1) return;
            childCount = transform.childCount;
            for (int i = 0; i < childCount; i++)
            {
                colNum = i % constraintCount;
                rowNum = i / constraintCount;
                baseHeight = gridLayoutGroup.padding.top - (gridLayoutGroup.cellSize.y * rowNum + gridLayoutGroup.spacing.y * (rowNum + 1));
                child = transform.GetChild(i) as RectTransform;
                if (child == null) continue;
                float extra = additionalHeight != null && colNum < additionalHeight.Count ? additionalHeight[colNum] : 0f;
                newPos = new Vector2(child.anchoredPosition.x, baseHeight + extra);
                child.anchoredPosition = newPos;
            }
        }
    }
}
