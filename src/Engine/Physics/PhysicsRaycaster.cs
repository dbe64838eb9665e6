using System.Collections.Generic;
using Engine.UI;

namespace Engine.Physics
{
    /// <summary>
    /// The event system's ray caster for 3D objects: casts the camera's screen ray through the pointer and reports
    /// every collider it meets (nearest first), so pointer handlers on objects with colliders receive events.
    /// Put it on the camera's object.
    /// </summary>
    [DisallowMultipleComponent]
    public class PhysicsRaycaster : BaseRaycaster
    {
        /// <summary>Layers the ray sees, on top of the camera's culling mask.</summary>
        public int eventMask = ~0;

        /// <summary>Hits reported per pointer (0 = all).</summary>
        public int maxRayIntersections;

        [System.NonSerialized] readonly List<RaycastHit> m_hits = new();

        public override Camera? eventCamera
        {
            get
            {
                if (m_gameObject is null) return null;
                var cam = GetComponent<Camera>();
                return cam != null ? cam : Camera.main;
            }
        }

        public int depth => eventCamera != null ? (int)eventCamera!.depth : 0xFFFFFF;

        /// <summary>The layers actually hit: the camera's culling mask and <see cref="eventMask"/>.</summary>
        public int finalEventMask => eventCamera != null ? eventCamera!.cullingMask & eventMask : eventMask;

        public override void Raycast(PointerEventData eventData, List<RaycastResult> resultAppendList)
        {
            var cam = eventCamera;
            if (cam == null || !cam!.isActiveAndEnabled) return;
            var screen = eventData.position;
            if (!cam.pixelRect.Contains(screen)) return;
            var world = PhysicsWorld3D.Existing;
            if (world is null) return;
            var ray = cam.ScreenPointToRay(screen);
            float reach = System.MathF.Max(0.01f, cam.farClipPlane - cam.nearClipPlane);
            world.RaycastAll(ray.origin, ray.direction, reach, finalEventMask, QueryTriggerInteraction.UseGlobal, m_hits);
            m_hits.Sort(static (a, b) => a.distance.CompareTo(b.distance));
            int n = maxRayIntersections > 0 ? System.Math.Min(maxRayIntersections, m_hits.Count) : m_hits.Count;
            for (int i = 0; i < n; i++)
            {
                var h = m_hits[i];
                resultAppendList.Add(new RaycastResult
                {
                    gameObject = h.collider!.gameObject,
                    module = this,
                    distance = h.distance,
                    worldPosition = h.point,
                    worldNormal = h.normal,
                    screenPosition = screen,
                    index = resultAppendList.Count,
                    sortingLayer = 0,
                    sortingOrder = 0,
                });
            }
            m_hits.Clear();
        }
    }
}
