/*
 * Ties a camera to the rig object above it and tells listeners when either has changed. OnCreate
 * finds the camera and the companions already present; the accessor methods return the cached
 * companion and, where it is missing, add one, so asking for a companion can change the object.
 * Picking methods fall back to the rig's own transform when there is no camera. LateUpdate
 * compares camera and rig with the snapshot of the frame before, raises onChange on a difference
 * and then renews the snapshot.
 */
using System;
using Game.Core;

namespace Game.Behaviours
{
    /// <summary>
    /// The camera rig: finds its camera, hands out the companions that move, track, shake, zoom and size it,
    /// answers picking questions, and after each frame reports whether the camera moved, turned or zoomed.
    /// </summary>
    public class CameraBehaviour : TransformBehaviour
    {
        /// <summary>
        /// OnCreate sets cameraTransform and cameraObject from this camera, and nothing here renews
        /// them later; code that assigns another camera must keep the three in step.
        /// </summary>
        public Camera camera;
        protected Transform cameraTransform;
        protected GameObject cameraObject;
        TranslateBehaviour translateBehaviour;
        TrackingBehaviour trackingBehaviour;
        VibrateBehaviour vibrateBehaviour;
        FieldOfViewBehaviour fieldOfViewBehaviour;
        ZoomBehaviour zoomBehaviour;
        CameraSizeBehaviour cameraSizeBehaviour;
        /// <summary>
        /// Camera and rig as they stood at the end of the previous LateUpdate.
        /// </summary>
        readonly tagCameraTransform lastTransform = new tagCameraTransform();
        /// <summary>
        /// Raised from LateUpdate, so at most once per frame however many changes the frame
        /// brought.
        /// </summary>
        public event Action<CameraBehaviour> onChange;

        public override void OnCreate()
        {
            base.OnCreate();
            camera = GetComponentInChildren<Camera>();
            translateBehaviour = GetComponentInChildren<TranslateBehaviour>();
            vibrateBehaviour = GetComponentInChildren<VibrateBehaviour>();
            fieldOfViewBehaviour = GetComponentInChildren<FieldOfViewBehaviour>();
            zoomBehaviour = GetComponentInChildren<ZoomBehaviour>();
            // Stands after the companion searches, so a rig without a camera still knows its
            // companions but never registers as the main camera.
            if (camera == null) return;
            cameraTransform = camera.transform;
            cameraObject = camera.gameObject;
            var play = PlayBehaviourBase.This;
            // Only a camera with the main tag registers. When several rigs have one, the last to
            // be created takes the place.
            if (play != null && camera.CompareTag(Engine.Camera.MainCameraTag)) play.mainCamera = this;
        }

        public Camera Camera() => camera;

        public GameObject GetRawCameraObject() => cameraObject;

        public Transform GetRawCameraTransform() => cameraTransform;

        /// <summary>
        /// The camera's own position, which can differ from the rig's in GetPosition; zero stands
        /// for no camera.
        /// </summary>
        public Vector3 GetRawCameraPosition() => cameraTransform != null ? cameraTransform.position : Vector3.zero;

        public Vector3 GetPosition() => Transform().position;

        /// <summary>The camera's ray through a screen point in pixels; without a camera, the rig's own forward.</summary>
        public Ray GetRay(Vector3 screenPoint)
        {
            if (camera == null) return new Ray(GetPosition(), Transform().forward);
            // Only x and y pick the ray, so the depth of the given point is dropped.
            return camera.ScreenPointToRay(new Vector3(screenPoint.x, screenPoint.y, 0f));
        }

        public Ray GetRay(Vector2 screenPoint) => GetRay(new Vector3(screenPoint.x, screenPoint.y, 0f));

        /// <summary>Depth range of the camera; 0 without one, so a cast along the ray reaches nothing.</summary>
        public float Distance() => camera != null ? camera.farClipPlane - camera.nearClipPlane : 0f;

        public bool IsAction()
        {
            // Goes through Translate(), so even this question adds the companion to a rig that has
            // none.
            var t = Translate();
            return t != null && t.IsAction();
        }

        public TranslateBehaviour Translate()
        {
            if (translateBehaviour != null) return translateBehaviour;
            translateBehaviour = GetComponentInChildren<TranslateBehaviour>();
            if (translateBehaviour == null) translateBehaviour = _GameObject().AddComponent<TranslateBehaviour>();
            return translateBehaviour;
        }

        /// <summary>
        /// Unlike its neighbours it searches only the rig's own object, not the children, and with
        /// create false it may return null, which the caller must expect.
        /// </summary>
        public TrackingBehaviour Tracking(bool create)
        {
            if (trackingBehaviour != null) return trackingBehaviour;
            trackingBehaviour = GetComponent<TrackingBehaviour>();
            if (trackingBehaviour == null && create) trackingBehaviour = _GameObject().AddComponent<TrackingBehaviour>();
            return trackingBehaviour;
        }

        public VibrateBehaviour Vibrate()
        {
            if (vibrateBehaviour != null) return vibrateBehaviour;
            vibrateBehaviour = GetComponentInChildren<VibrateBehaviour>();
            // Added to the camera's object, not the rig's, when there is a camera. Translate,
            // FieldOfView and Zoom add theirs to the rig.
            if (vibrateBehaviour == null) vibrateBehaviour = CompanionHost().AddComponent<VibrateBehaviour>();
            return vibrateBehaviour;
        }

        public FieldOfViewBehaviour FieldOfView()
        {
            if (fieldOfViewBehaviour != null) return fieldOfViewBehaviour;
            fieldOfViewBehaviour = GetComponentInChildren<FieldOfViewBehaviour>();
            if (fieldOfViewBehaviour == null) fieldOfViewBehaviour = _GameObject().AddComponent<FieldOfViewBehaviour>();
            return fieldOfViewBehaviour;
        }

        public ZoomBehaviour Zoom()
        {
            if (zoomBehaviour != null) return zoomBehaviour;
            zoomBehaviour = GetComponentInChildren<ZoomBehaviour>();
            if (zoomBehaviour == null) zoomBehaviour = _GameObject().AddComponent<ZoomBehaviour>();
            return zoomBehaviour;
        }

        public CameraSizeBehaviour Size()
        {
            if (cameraSizeBehaviour != null) return cameraSizeBehaviour;
            // No search comes first: the cached field alone decides whether a new component is
            // added.
            cameraSizeBehaviour = CompanionHost().AddComponent<CameraSizeBehaviour>();
            return cameraSizeBehaviour;
        }

        // The camera's object; a rig without a camera keeps the companion on itself, where it has nothing to drive.
        GameObject CompanionHost() => cameraObject != null ? cameraObject : _GameObject();

        public override void Start()
        {
            // The first snapshot holds the camera but no rig transform; LateUpdate is what adds
            // the rig to it.
            lastTransform.Set(camera, null);
        }

        public override void OnDestroy() { }

        public override void LateUpdate()
        {
            var own = Transform();
            // The comparison must come before the Set below, or the snapshot would be compared
            // with itself. Listeners run in between, so a move they make goes into the new
            // snapshot and is not reported in the next frame.
            if (!lastTransform.Is(camera, own) && onChange != null) onChange(this);
            // Runs without listeners too, so one that subscribes later hears only of changes made
            // after the last snapshot, not of older ones.
            lastTransform.Set(camera, own);
        }
    }
}
