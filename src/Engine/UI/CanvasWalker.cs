using System.Collections.Generic;

namespace Engine.UI
{
    /// <summary>Walks a canvas's tree in draw order (hierarchy order, parents before children).</summary>
    public static class CanvasWalker
    {
        /// <summary>
        /// The enabled graphics on active objects under <paramref name="root"/>, in draw order. Child canvases with
        /// a ray caster of their own are left to it when <paramref name="owner"/> is given.
        /// </summary>
        public static void CollectGraphics(Transform root, List<Graphic> into, GraphicRaycaster? owner = null)
        {
            if (!root.gameObject.activeInHierarchy) return;
            Walk(root, into, owner, true);
        }

        static void Walk(Transform t, List<Graphic> into, GraphicRaycaster? owner, bool isRoot)
        {
            var go = t.gameObject;
            if (!go.activeSelf) return;
            var childCanvas = isRoot ? null : go.GetComponent<Canvas>();
            if (childCanvas != null)
            {
                // A switched-off canvas hides its tree; one that sorts on its own is walked on its own.
                if (!childCanvas!.enabled || childCanvas.overrideSorting) return;
                if (owner != null)
                {
                    var gr = go.GetComponent<GraphicRaycaster>();
                    if (gr != null && gr!.isActiveAndEnabled && !ReferenceEquals(gr, owner)) return;
                }
            }
            // A graphic needs a rectangle; one on a plain transform is not drawn.
            if (t is RectTransform)
            {
                var comps = go.m_components;
                for (int i = 0; i < comps.Length; i++)
                    if (comps[i] is Graphic c && !c.m_destroyed && c.enabled) into.Add(c);
            }
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), into, owner, false);
        }
    }
}
