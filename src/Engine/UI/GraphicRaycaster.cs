using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Hits the graphics of its canvas under a pointer.</summary>
    public class GraphicRaycaster : BaseRaycaster
    {
        public bool ignoreReversedGraphics = true;
        public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList) { }
    }
}
