/*
 * Ranks two hits with a chain of keys in which the first key that differs decides. A negative
 * result puts a ahead of b, so keys where the larger value wins are compared as b to a, while
 * distance and index are compared as a to b.
 */
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Orders hits front first: cameras drawn later, higher priorities and sorting orders, greater depth, nearer hits.</summary>
    internal sealed class RaycastComparer : IComparer<RaycastResult>
    {
        public static readonly RaycastComparer Instance = new();

        public int Compare(RaycastResult a, RaycastResult b)
        {
            // Hits of one module, or a hit without a module, skip the camera and priority keys and
            // go straight to sorting layer.
            if (!ReferenceEquals(a.module, b.module) && a.module is not null && b.module is not null)
            {
                var ca = a.module.eventCamera;
                var cb = b.module.eventCamera;
                if (ca != null && cb != null && !ReferenceEquals(ca, cb) && ca!.depth != cb!.depth) return cb.depth.CompareTo(ca.depth);
                if (a.module.sortOrderPriority != b.module.sortOrderPriority) return b.module.sortOrderPriority.CompareTo(a.module.sortOrderPriority);
                if (a.module.renderOrderPriority != b.module.renderOrderPriority) return b.module.renderOrderPriority.CompareTo(a.module.renderOrderPriority);
            }
            if (a.sortingLayer != b.sortingLayer) return b.sortingLayer.CompareTo(a.sortingLayer);
            if (a.sortingOrder != b.sortingOrder) return b.sortingOrder.CompareTo(a.sortingOrder);
            // Depth outranks distance only within one module; across modules the nearer hit wins
            // and depth just breaks a distance tie.
            if (a.depth != b.depth && ReferenceEquals(a.module, b.module)) return b.depth.CompareTo(a.depth);
            if (a.distance != b.distance) return a.distance.CompareTo(b.distance);
            if (a.depth != b.depth) return b.depth.CompareTo(a.depth);
            return a.index.CompareTo(b.index);
        }
    }
}
