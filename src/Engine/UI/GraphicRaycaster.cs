/*
 * Finds the graphics of one canvas under a pointer and appends them to the caller's result list,
 * topmost first. Raycast takes the canvas's graphics in draw order, tests the rectangle, then the
 * camera side, then masks, filters and opacity groups, and gathers the survivors in m_hits.
 * Sorting by depth puts the front graphic first before the hits are appended. Both lists are
 * reused between casts, so a cast must not start another one on the same caster.
 */
using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>
    /// The graphic ray caster of a canvas: hits the drawn graphics with ray-cast targets under a screen point,
    /// respecting masks and opacity groups that block rays; later siblings (drawn on top) come first.
    /// </summary>
    [DisallowMultipleComponent]
    public class GraphicRaycaster : BaseRaycaster
    {
        public enum BlockingObjects { None, TwoD, ThreeD, All }

        public bool ignoreReversedGraphics = true;
        public BlockingObjects blockingObjects = BlockingObjects.None;

        [System.NonSerialized] readonly List<Graphic> m_graphics = new();

        public Canvas? canvas => m_gameObject is null ? null : GetComponent<Canvas>();

        public override Camera? eventCamera
        {
            get
            {
                var c = canvas;
                return c != null ? c!.projectionCamera : null;
            }
        }

        /// <summary>The canvas whose sorting counts: this one when it draws on its own, else its root.</summary>
        Canvas? SortingCanvas
        {
            // A nested canvas that doesn't draw on its own takes part in its root's order, so its
            // own sorting values are passed over.
            get { var c = canvas; if (c == null) return null; return c!.drawsOnItsOwn ? c : c.rootCanvas; }
        }

        public override int sortOrderPriority
        {
            // Any canvas that isn't a screen-space overlay yields int.MinValue, which ranks it
            // below an overlay with any higher sorting order.
            get { var c = SortingCanvas; return c != null && c!.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay ? c.sortingOrder : int.MinValue; }
        }

        public override int renderOrderPriority
        {
            get { var c = SortingCanvas; return c != null && c!.rootCanvas.renderMode == RenderMode.ScreenSpaceOverlay ? c.renderOrder : int.MinValue; }
        }

        public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
        {
            var c = canvas;
            if (c == null || !c!.isDrawn) return;
            var cam = eventCamera;
            var sp = eventData.position;
            m_graphics.Clear();
            CanvasWalker.CollectGraphics(c.transform, m_graphics, this);
            int sortingOrder = (c.drawsOnItsOwn ? c : c.rootCanvas).sortingOrder;
            var hits = m_hits;
            hits.Clear();
            for (int i = 0; i < m_graphics.Count; i++)
            {
                var g = m_graphics[i];
                // The list is in draw order, so the index serves as depth: the graphic at 5 is
                // drawn over the one at 2. It is set before the tests, so graphics that refuse
                // rays get a depth too.
                g.depth = i;
                if (!g.raycastTarget) continue;
                var rt = g.rectTransform;
                if (!RectTransformUtility.ScreenPointToWorldPointInRectangle(rt, sp, cam, out var world)) continue;
                // The world point goes back into the graphic's own space because
                // ContainsLocalPoint compares it with the unrotated, unscaled rectangle.
                Vector3 localPoint = rt.InverseTransformPoint(world);
                if (!g.ContainsLocalPoint(localPoint)) continue;
                // Without a camera the distance stays 0 and the facing and behind-camera tests
                // don't apply.
                float distance = 0f;
                if (cam != null)
                {
                    var ct = cam!.transform;
                    // A graphic whose forward axis points against the camera's, or is exactly
                    // edge-on (dot product 0), shows no front and is skipped.
                    if (ignoreReversedGraphics && Vector3.Dot(ct.forward, rt.rotation * Vector3.forward) <= 0f) continue;
                    // This is depth along the view direction, not the length of the ray; a
                    // negative value lies behind the camera.
                    distance = Vector3.Dot(world - ct.position, ct.forward);
                    if (distance < 0f) continue;
                }
                if (!Clipping.PassesMasks(rt, sp, cam)) continue;
                if (!PassesFilters(g.transform, sp, cam)) continue;
                // Only the third result matters here: a graphic in a group that doesn't block rays
                // lets the pointer through to what lies beneath.
                OpacityGroup.Resolve(g.transform, out _, out _, out bool blocks);
                if (!blocks) continue;
                hits.Add(new RaycastResult
                {
                    gameObject = g.gameObject,
                    module = this,
                    distance = distance,
                    screenPosition = sp,
                    worldPosition = world,
                    worldNormal = rt.rotation * Vector3.back,
                    depth = i,
                    sortingOrder = sortingOrder,
                    index = resultAppendList.Count + hits.Count,
                });
            }
            // Front first: the graphic drawn last is on top.
            hits.Sort((a, b) => b.depth.CompareTo(a.depth));
            for (int k = 0; k < hits.Count; k++)
            {
                var h = hits[k];
                // The index given when the hit was found followed draw order; it is replaced by
                // the final place in the shared list, after hits already there.
                h.index = resultAppendList.Count;
                resultAppendList.Add(h);
            }
            hits.Clear();
        }

        // Reused by each ray cast; filled and emptied within it.
        [System.NonSerialized] readonly List<RaycastResult> m_hits = new();

        static bool PassesFilters(Transform t, Vector2 sp, Camera? cam)
        {
            // The walk runs from the graphic up to the hierarchy's root, and one refusal by an
            // enabled filter is enough to reject the point.
            for (var cur = t; cur != null; cur = cur.parent)
                foreach (var f in cur.gameObject.GetComponents<ICanvasRaycastFilter>())
                    if (f is Behaviour b && b.isActiveAndEnabled && !f.IsRaycastLocationValid(sp, cam)) return false;
            return true;
        }
    }

    /// <summary>A component that can refuse ray hits at some screen points (on its object and its children).</summary>
    public interface ICanvasRaycastFilter
    {
        bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera);
    }
}
