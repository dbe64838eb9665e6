/*
 * Adds a field of view to the pose snapshot; a null transform means the camera's own, and a null
 * camera leaves the snapshot unchanged and never matches.
 */
namespace Game.Behaviours
{
    /// <summary>Pose snapshot of a camera with its field of view.</summary>
    public class tagCameraTransform : tagTransform
    {
        public float fieldOfView;

        public void Set(Camera camera, Transform transform)
        {
            if (camera == null) return;
            if (transform == null) transform = camera.transform;
            Set(transform);
            fieldOfView = camera.fieldOfView;
        }

        public bool Is(Camera camera, Transform transform)
        {
            if (camera == null) return false;
            if (transform == null) transform = camera.transform;
            // The field of view must match exactly, while the pose has tolerances.
            return fieldOfView == camera.fieldOfView && Is(transform);
        }
    }
}
