/*
 * Gives UI tests a fresh engine and short ways to build and inspect a scene. xUnit creates a new
 * instance of the test class for each test case, so the constructor and Dispose bracket every case
 * and keep static engine state from leaking into the next. Box builds on Rect, and WorldBox and
 * Hits read results back as plain values.
 */
using System;
using System.Collections.Generic;
using Engine.Hosting;
using Engine.UI;

namespace Engine.Tests.UI
{
    /// <summary>A headless host (540x960 screen) with helpers for canvases and elements.</summary>
    public abstract class UITest : IDisposable
    {
        protected readonly HeadlessHost Host;

        protected UITest()
        {
            // The build list and resources are static, so leftovers are cleared before the host
            // starts.
            SceneManager.ClearBuildList();
            Resources.Clear();
            Host = new HeadlessHost();
        }

        /// <summary>
        /// Overrides must call this, or the host and the static state stay behind for the next
        /// test.
        /// </summary>
        public virtual void Dispose()
        {
            Host.Dispose();
            SceneManager.ClearBuildList();
            Resources.Clear();
        }

        /// <summary>A screen overlay canvas with a graphic ray caster.</summary>
        protected static Canvas MakeCanvas(string name = "Canvas", int sortingOrder = 0)
        {
            // Asking for a RectTransform at creation makes it the object's transform; the casts in
            // Rect and in the tests rely on that.
            var go = new GameObject(name, typeof(RectTransform));
            var c = go.AddComponent<Canvas>();
            c.sortingOrder = sortingOrder;
            go.AddComponent<GraphicRaycaster>();
            return c;
        }

        protected static EventSystem MakeEventSystem()
        {
            var go = new GameObject("EventSystem");
            return go.AddComponent<EventSystem>();
        }

        /// <summary>A child rectangle with the given anchors, pivot, position and size.</summary>
        protected static RectTransform Rect(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 pos, Vector2 size)
        {
            var go = new GameObject(name, typeof(RectTransform));
            // Passing false keeps local values instead of preserving the world position; the
            // layout values are then set relative to this parent.
            go.transform.SetParent(parent, false);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = anchorMin;
            rt.anchorMax = anchorMax;
            rt.pivot = pivot;
            rt.anchoredPosition = pos;
            rt.sizeDelta = size;
            return rt;
        }

        /// <summary>A centred image of the given size at a position from the parent's centre.</summary>
        protected static Image Box(string name, Transform parent, float x, float y, float w, float h)
        {
            var c = new Vector2(0.5f, 0.5f);
            var rt = Rect(name, parent, c, c, c, new Vector2(x, y), new Vector2(w, h));
            return rt.gameObject.AddComponent<Image>();
        }

        /// <summary>World-space corners (lower-left, upper-right) of a rectangle.</summary>
        protected static (Vector2 min, Vector2 max) WorldBox(RectTransform rt)
        {
            // Corners run clockwise from the lower left, so index 0 is the minimum and index 2 the
            // maximum. That holds as min and max only for unrotated rectangles.
            var corners = new Vector3[4];
            rt.GetWorldCorners(corners);
            return (new Vector2(corners[0].x, corners[0].y), new Vector2(corners[2].x, corners[2].y));
        }

        /// <summary>
        /// Returns object names in the order RaycastAll reports them. It needs a current event
        /// system and throws without one, since an empty list would look like a ray that hit
        /// nothing.
        /// </summary>
        protected static List<string> Hits(Vector2 screen)
        {
            var data = new PointerEventData(EventSystem.current) { position = screen };
            var results = new List<RaycastResult>();
            var es = EventSystem.current;
            if (es == null) throw new InvalidOperationException("no event system");
            es.RaycastAll(data, results);
            var names = new List<string>();
            foreach (var r in results) names.Add(r.gameObject!.name);
            return names;
        }
    }
}
