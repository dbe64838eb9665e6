/*
 * Fills the scene with a camera rig, a directional light and a windmill. The rig carries the
 * position, the tilt and CameraBehaviour, while the camera is a child with no offset of its own,
 * so moving the rig moves the view.
 */
using Game.Behaviours;

namespace Content.Scenes
{
    /// <summary>Build scene 2: the play camera rig and the light.</summary>
    internal static class MainScene
    {
        public static void Build(Scene scene)
        {
            var rig = new GameObject("CameraRig") { tag = Camera.MainCameraTag };
            // Starts 3 above and 8 behind the origin, tilted 15 degrees down along +z.
            rig.transform.position = new Vector3(0f, 3f, -8f);
            rig.transform.rotation = Quaternion.Euler(15f, 0f, 0f);

            var cameraObject = new GameObject("Camera") { tag = Camera.MainCameraTag };
            cameraObject.transform.SetParent(rig.transform, false);
            var camera = cameraObject.AddComponent<Camera>();
            camera.fieldOfView = 60f;
            camera.clearFlags = CameraClearFlags.SolidColor;
            camera.backgroundColor = new Color(0.55f, 0.75f, 0.95f, 1f);
            rig.AddComponent<CameraBehaviour>();

            var light = new GameObject("Light").AddComponent<Light>();
            light.type = LightType.Directional;
            light.transform.rotation = Quaternion.Euler(50f, -30f, 0f);
            // Stands 72 units ahead of the rig's starting place and 19 to its left, as distant
            // scenery.
            Content.Screens.ScreenMotion.Windmill(new Vector3(-19f, 0f, 64f));
        }
    }
}
