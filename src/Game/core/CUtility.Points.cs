/*
 * Converts points between the world, screen pixels and the plane of a canvas. The short overloads
 * fetch the current camera or canvas and end in the overloads that take an engine camera. World to
 * canvas goes by way of the screen: the world camera projects the point to a pixel, and the
 * canvas's own camera casts that pixel back onto the canvas. A missing camera or canvas gives the
 * zero vector, which a caller cannot tell from a real result of zero.
 */
using Game.Behaviours;

namespace Game.Core
{
    public static partial class CUtility
    {
        /// <summary>
        /// Turns a camera that only compares equal to null, as a destroyed one does, into a real
        /// null for the callers.
        /// </summary>
        static Camera CameraOf(CameraBehaviour behaviour)
        {
            if (behaviour == null) return null;
            var camera = behaviour.Camera();
            return camera != null ? camera : null;
        }

        static Camera CanvasCamera(CanvasBehaviour canvas)
        {
            if (canvas == null) return null;
            return CameraOf(canvas.Camera());
        }

        public static Vector2 WorldToScreen(Vector3 world) => WorldToScreen(CCamera.Get(), world);

        public static Vector2 WorldToScreen(CameraBehaviour camera, Vector3 world)
        {
            if (camera == null) return Vector2.zero;
            return WorldToScreen(camera.Camera(), world);
        }

        /// <summary>
        /// Depth is dropped, so the result alone cannot be turned back into the same world point.
        /// </summary>
        public static Vector2 WorldToScreen(Camera camera, Vector3 world)
        {
            if (camera == null) return Vector2.zero;
            var p = camera.WorldToScreenPoint(world);
            return new Vector2(p.x, p.y);
        }

        public static Vector2 CanvasWorldToScreen(CanvasBehaviour canvas, Vector3 world)
        {
            var camera = CanvasCamera(canvas);
            if (camera == null) return Vector2.zero;
            return WorldToScreen(camera, world);
        }

        public static Vector3 ScreenToWorld(Vector3 screen)
        {
            var behaviour = CCamera.Get();
            if (behaviour == null) return Vector3.zero;
            return ScreenToWorld(behaviour.Camera(), screen);
        }

        public static Vector3 ScreenToWorld(Camera camera, Vector3 screen)
        {
            if (camera == null) return Vector3.zero;
            return camera.ScreenToWorldPoint(screen);
        }

        public static Vector3 ScreenToCanvas(Vector2 screen) => ScreenToCanvas(CCanvas.Get(), screen);

        /// <summary>
        /// The result is a world position on the canvas plane, not a coordinate local to the
        /// canvas.
        /// </summary>
        public static Vector3 ScreenToCanvas(CanvasBehaviour canvas, Vector2 screen)
        {
            var camera = CanvasCamera(canvas);
            if (camera == null) return Vector3.zero;
            var rect = canvas.Transform();
            if (rect == null) return Vector3.zero;
            var ray = camera.ScreenPointToRay(new Vector3(screen.x, screen.y, 0f));
            var plane = new Plane(rect.forward, rect.position);
            // No hit means the ray runs parallel to the plane or the plane lies behind its start.
            if (!plane.Raycast(ray, out float enter)) return Vector3.zero;
            return ray.GetPoint(enter);
        }

        public static Vector3 WorldToCanvas(Vector3 world) => WorldToCanvas(CCamera.Get(), CCanvas.Get(), world);

        public static Vector3 WorldToCanvas(CameraBehaviour camera, CanvasBehaviour canvas, Vector3 world)
        {
            if (camera == null || canvas == null) return Vector3.zero;
            var engineCamera = camera.Camera();
            if (engineCamera == null) return Vector3.zero;
            return WorldToCanvas(engineCamera, canvas, world);
        }

        /// <summary>
        /// Two cameras can be involved: the one given here only finds the pixel, while
        /// ScreenToCanvas uses the canvas's camera.
        /// </summary>
        public static Vector3 WorldToCanvas(Camera camera, CanvasBehaviour canvas, Vector3 world)
        {
            if (camera == null || canvas == null) return Vector3.zero;
            return ScreenToCanvas(canvas, WorldToScreen(camera, world));
        }

        static partial void ActivePending(GameObject obj)
        {
            var pending = obj.GetComponent<EnableBehaviour>();
            if (pending == null) return;
            // Enabled and enabled are separate members. The second switches the component itself
            // off, so it gets no further updates while its destruction is outstanding.
            pending.Enabled = true;
            pending.enabled = false;
            Object.Destroy(pending);
        }
    }
}
