/*
 * Builds the working set of an interface canvas on creation and registers it in a static list.
 * OnCreate finds or makes the camera, binds the canvas to it, fits a frame to the screen's safe
 * area and enters the list last; OnDestroy leaves the list again. Pick walks the same list to find
 * the interface object under a screen point.
 */
using System;
using System.Collections.Generic;
using Engine.UI;
using Game.Core;

namespace Game.Behaviours
{
    /// <summary>Root of an interface canvas: its own orthographic camera that sees only the interface layer, a safe-area frame, and the list of live canvases.</summary>
    public class CanvasBehaviour : RectTransformBehaviour
    {
        static readonly List<CanvasBehaviour> canvasList = new();

        public Canvas canvas;
        public CameraBehaviour camera;
        public GraphicRaycaster raycaster;
        public SafeAreaBehaviour safeArea;
        public CanvasDepth nDepth = CanvasDepth.NOTHING;
        public int nDepthOffset;

        public override void OnCreate()
        {
            // A cached transform marks creation as done. A second pass would list this canvas
            // twice, while OnDestroy removes one entry.
            if (cachedTransform != null) return;
            base.OnCreate();
            var go = gameObject;
            canvas = go.GetComponentInChildren<Canvas>();
            camera = go.GetComponentInChildren<CameraBehaviour>();
            raycaster = go.GetComponentInChildren<GraphicRaycaster>();

            if (camera == null)
            {
                var found = go.GetComponentInChildren<Camera>();
                if (found != null)
                {
                    camera = found.gameObject.AddComponent<CameraBehaviour>();
                }
                else
                {
                    var obj = new GameObject("Camera");
                    var cam = obj.AddComponent<Camera>();
                    camera = obj.AddComponent<CameraBehaviour>();
                    obj.transform.SetParent(transform, false);
                    obj.transform.localPosition = Vector3.zero;
                    obj.transform.localRotation = Quaternion.identity;
                    obj.transform.localScale = Vector3.one;
                    // Clears depth only, so what cameras of lower depth have drawn stays visible
                    // behind the interface. A camera found in the scene keeps its own clear flags.
                    cam.clearFlags = CameraClearFlags.Depth;
                }
            }

            var engineCamera = camera != null ? camera.Camera() : null;
            // A canvas that is already in camera mode with a camera assigned keeps that camera.
            if (canvas != null && (canvas.worldCamera == null || canvas.renderMode != RenderMode.ScreenSpaceCamera) && camera != null)
            {
                canvas.worldCamera = engineCamera;
                canvas.renderMode = RenderMode.ScreenSpaceCamera;
            }

            if (camera != null && engineCamera != null)
            {
                engineCamera.cullingMask = CUtility.LayerToMask(CLayerBase.UI);
                // Cameras of higher depth draw later: UI (10) with an offset of 2 gives 12, above
                // END (11). The fields are read here once, so set them before creation.
                engineCamera.depth = nDepthOffset + (int)nDepth;
                engineCamera.orthographic = true;
                engineCamera.nearClipPlane = -10f;
                engineCamera.farClipPlane = 10f;
            }

            safeArea = go.GetComponentInChildren<SafeAreaBehaviour>();
            if (safeArea == null)
            {
                // Created with a RectTransform because the anchors and offsets set by FitSafeArea
                // do not exist on a plain Transform.
                var obj = new GameObject("SafeArea", typeof(RectTransform));
                safeArea = obj.AddComponent<SafeAreaBehaviour>();
                obj.transform.SetParent(transform, false);
            }
            FitSafeArea();

            canvasList.Add(this);
        }

        /// <summary>
        /// Stretches the frame over its parent with anchors 0 to 1, which turns the offsets into
        /// insets from the edges. It needs canvas and safeArea, so OnCreate calls it after both are
        /// settled.
        /// </summary>
        void FitSafeArea()
        {
            var frame = safeArea != null ? safeArea.Transform() : null;
            if (frame == null) return;
            frame.localPosition = Vector3.zero;
            frame.localScale = Vector3.one;
            frame.anchorMin = Vector2.zero;
            frame.anchorMax = Vector2.one;

            Rect area = Screen.safeArea;
            float x = area.x, y = area.y, w = area.width, h = area.height;
            float W = Screen.width, H = Screen.height;
            // Screen pixels become canvas units through the canvas's scale.
            float scale = canvas != null && canvas.scaleFactor > 0f ? canvas.scaleFactor : 1f;
            // On a 1080 x 2400 screen with a safe area at (0, 60) of 1080 x 2240 and scale 2, the
            // bottom inset is 60 / 2 = 30 and the top one (2400 - 2240 - 60) / 2 = 50.
            if (Screen.orientation == ScreenOrientation.Portrait)
            {
                // Screen positions start at the lower-left corner: the lower-left inset is (x, y), the upper-right the rest.
                frame.offsetMax = new Vector2(-(W - w - x), -(H - h - y)) / scale;
                frame.offsetMin = new Vector2(x, y) / scale;
            }
            else
            {
                // Other orientations use the larger inset of each axis on both sides, which keeps
                // the frame centred: 100 pixels on the left and 0 on the right become 100 on both.
                float e = MathF.Max(x, W - w - x);
                float d = MathF.Max(y, H - h - y);
                frame.offsetMax = new Vector2(-e, -d) / scale;
                frame.offsetMin = new Vector2(e, d) / scale;
            }
        }

        public override void OnDestroy() => canvasList.Remove(this);

        public Canvas Canvas() => canvas;

        public CameraBehaviour Camera() => camera;

        public GraphicRaycaster GraphicRaycaster() => raycaster;

        public float Width()
        {
            var rt = Transform();
            return rt != null ? rt.sizeDelta.x : 0f;
        }

        public float Height()
        {
            var rt = Transform();
            return rt != null ? rt.sizeDelta.y : 0f;
        }

        /// <summary>
        /// Returns the live list, not a copy; a loop that may create or destroy canvases must copy
        /// it first, as Pick does.
        /// </summary>
        public static List<CanvasBehaviour> GetList() => canvasList;

        /// <summary>
        /// Canvases are tried in order of creation, not of camera depth, and the first with a hit
        /// decides; null when none is hit.
        /// </summary>
        public static GameObject Pick(Vector2 screenPoint)
        {
            var results = new List<RaycastResult>();
            var data = new PointerEventData(null) { position = screenPoint };
            foreach (var cb in canvasList.ToArray())
            {
                if (cb == null || cb.raycaster == null) continue;
                cb.raycaster.Raycast(data, results);
                if (results.Count > 0) return results[0].gameObject;
            }
            return null;
        }

        internal static void ResetStatics() => canvasList.Clear();
    }
}
