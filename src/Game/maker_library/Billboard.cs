namespace Pelgravine.Standard
{
    /// <summary>
    /// Keeps its object turned exactly like the main camera, so a flat sign is always seen face-on. All
    /// billboards share one camera, picked up again once the shared one is gone (a scene change).
    /// </summary>
    public class Billboard : Behaviour
    {
        static Transform mainCamera;

        Transform trans;

        public override void OnCreate()
        {
            trans = transform;
            if (mainCamera == null) ShareMainCamera();
        }

        public override void LateUpdate()
        {
            if (mainCamera == null) ShareMainCamera();
            if (mainCamera != null) trans.LookAt(trans.position + mainCamera.forward, mainCamera.up);
        }

        static void ShareMainCamera()
        {
            var camera = Camera.main;
            if (camera != null) mainCamera = camera.transform;
        }

        internal static void ResetStatics() => mainCamera = null;
    }
}
