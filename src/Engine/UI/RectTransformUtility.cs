namespace Engine.UI
{
    /// <summary>Conversions between screen pixels and interface rectangles.</summary>
    public static class RectTransformUtility
    {
        /// <summary>
        /// The point on the rectangle's plane under a screen point, in its local space. Without a camera the
        /// canvas is an overlay: world x and y are pixels. False when the ray misses the plane.
        /// </summary>
        public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector2 localPoint)
        {
            localPoint = Vector2.zero;
            if (!ScreenPointToWorldPointInRectangle(rect, screenPoint, cam, out var world)) return false;
            localPoint = rect.InverseTransformPoint(world);
            return true;
        }

        /// <summary>The world point on the rectangle's plane under a screen point.</summary>
        public static bool ScreenPointToWorldPointInRectangle(RectTransform rect, Vector2 screenPoint, Camera? cam, out Vector3 worldPoint)
        {
            Ray ray = cam != null
                ? cam.ScreenPointToRay(new Vector3(screenPoint.x, screenPoint.y, 0f))
                : new Ray(new Vector3(screenPoint.x, screenPoint.y, -1000f), Vector3.forward);
            var normal = rect.rotation * Vector3.back;
            var plane = new Plane(normal, rect.position);
            worldPoint = Vector3.zero;
            if (!plane.Raycast(ray, out float enter)) return false;
            worldPoint = ray.GetPoint(enter);
            return true;
        }

        public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, Camera? cam = null)
            => ScreenPointToLocalPointInRectangle(rect, screenPoint, cam, out var local) && rect.rect.Contains(local);

        public static Vector2 WorldToScreenPoint(Camera? cam, Vector3 worldPoint)
            => cam != null ? (Vector2)cam.WorldToScreenPoint(worldPoint) : new Vector2(worldPoint.x, worldPoint.y);

        /// <summary>A screen rectangle's corners as the bounding box of the rectangle's projected corners.</summary>
        public static Rect ScreenRect(RectTransform rect, Camera? cam)
        {
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            var min = new Vector2(float.PositiveInfinity, float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity, float.NegativeInfinity);
            foreach (var c in corners)
            {
                var s = WorldToScreenPoint(cam, c);
                min = Vector2.Min(min, s);
                max = Vector2.Max(max, s);
            }
            return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
        }
    }
}
