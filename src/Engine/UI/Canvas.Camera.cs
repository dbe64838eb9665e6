using System;

namespace Engine.UI
{
    public partial class Canvas
    {
        [DesignerField] Camera? m_WorldCamera;

        /// <summary>The camera of a camera-mode canvas (it lies on that camera's plane) or the event camera of a world canvas.</summary>
        public Camera? worldCamera { get => m_WorldCamera; set { m_WorldCamera = value; UpdateRootRect(); } }

        /// <summary>The camera that projects this canvas to the screen: none for overlays (and camera mode without a camera).</summary>
        public Camera? projectionCamera
        {
            get
            {
                var root = rootCanvas;
                switch (root.m_RenderMode)
                {
                    case RenderMode.ScreenSpaceCamera: return root.m_WorldCamera != null ? root.m_WorldCamera : null;
                    case RenderMode.WorldSpace: return root.m_WorldCamera != null ? root.m_WorldCamera : Camera.main;
                    default: return null;
                }
            }
        }

        /// <summary>
        /// Whether the canvas shows: it is on, and a canvas drawn by a camera needs that camera on and seeing the
        /// canvas's layer.
        /// </summary>
        public bool isDrawn
        {
            get
            {
                if (!isActiveAndEnabled) return false;
                var root = rootCanvas;
                if (root.m_RenderMode != RenderMode.ScreenSpaceCamera || root.m_WorldCamera == null) return true;
                var cam = root.m_WorldCamera!;
                return cam.isActiveAndEnabled && cam.DrawsLayer(root.gameObject.layer);
            }
        }

        partial void PlaceOnCameraPlane(RectTransform rt, float scaleFactor, ref bool placed)
        {
            var cam = m_WorldCamera;
            if (cam == null) return;
            var ct = cam.transform;
            float d = m_PlaneDistance;
            // World units per screen pixel at the plane.
            float visibleHeight = cam.orthographic ? 2f * cam.orthographicSize : 2f * d * MathF.Tan(cam.fieldOfView * 0.5f * Mathf.Deg2Rad);
            float ph = cam.pixelHeight;
            float unitsPerPixel = visibleHeight / (ph > 0f ? ph : Screen.height);
            // The canvas centre sits on the camera's view axis through the centre of its pixel rectangle.
            var pr = cam.pixelRect;
            var pos = ct.position + ct.forward * d
                      + ct.right * ((Screen.width * 0.5f - pr.center.x) * unitsPerPixel)
                      + ct.up * ((Screen.height * 0.5f - pr.center.y) * unitsPerPixel);
            // A camera standing under its own canvas would ride along and push the canvas on again next time:
            // it keeps its place in the world, and only the canvas moves.
            bool cameraUnderCanvas = ct.IsChildOf(rt);
            Vector3 cameraAt = ct.position;
            Quaternion cameraTurn = ct.rotation;
            Place(rt, pos, cameraTurn, unitsPerPixel * scaleFactor);
            if (cameraUnderCanvas)
            {
                if (!SameVec(ct.position, cameraAt)) ct.position = cameraAt;
                if (MathF.Abs(Quaternion.Dot(ct.rotation, cameraTurn)) < 0.999999f) ct.rotation = cameraTurn;
            }
            placed = true;
        }
    }
}
