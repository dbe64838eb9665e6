using System.Globalization;
using Engine.Physics;

namespace Game.Behaviours
{
    /// <summary>
    /// A vertical two-colour gradient behind a scene: a camera of its own draws one wide quad with a colour at each
    /// corner on a reserved layer, and the scene's camera is turned into one that draws over it without clearing.
    /// </summary>
    public class GradientBackground : Behaviour
    {
        public Camera backgroundCam;
        public Color topColor = new Color(0f, 0f, 1f, 1f);
        public Color bottomColor = new Color(1f, 1f, 1f, 1f);
        public LayerMask gradientLayerMask;
        public Material vertexColorOnly;
        public bool updateImmediately;

        Camera m_gradientCamera;
        GameObject m_gradientPlane;
        Mesh m_mesh;

        public override void OnCreate()
        {
            if (backgroundCam == null)
            {
                Log.Error("Must need reference background camera.", this);
                return;
            }
            int layer = HighestLayer(gradientLayerMask.value);
            if (layer < 0)
            {
                // No layer would hold the quad: leave the scene's camera as it is rather than half set up.
                Log.Error("GradientBackground: layer mask " + gradientLayerMask.value.ToString(CultureInfo.InvariantCulture) + " names no layer from 0 to 30; no gradient made", this);
                return;
            }
            backgroundCam.clearFlags = CameraClearFlags.Depth;
            backgroundCam.cullingMask &= ~gradientLayerMask.value;
            m_gradientCamera = CreateGradientCamera();
            m_gradientPlane = CreateGradientPlane(layer);
        }

        /// <summary>The highest layer of the mask; −1 for an empty mask or one that holds bit 31.</summary>
        internal static int HighestLayer(int mask)
        {
            int layer = -1;
            while (mask > 0)
            {
                layer++;
                mask >>= 1;
            }
            return layer;
        }

        Camera CreateGradientCamera()
        {
            var cameraObject = new GameObject("GradientCamera");
            var camera = cameraObject.AddComponent<Camera>();
            camera.orthographic = true;
            camera.orthographicSize = 1f;
            camera.clearFlags = CameraClearFlags.Depth;
            camera.depth = backgroundCam.depth - 1f;
            camera.cullingMask = gradientLayerMask.value;
            cameraObject.transform.SetParent(transform, true);
            cameraObject.transform.localPosition = Vector3.zero;
            return camera;
        }

        GameObject CreateGradientPlane(int layer)
        {
            m_mesh = new Mesh { name = "Gradient" };
            m_mesh.vertices = new[]
            {
                new Vector3(-100f, 1f, 1f),
                new Vector3(100f, 1f, 1f),
                new Vector3(-100f, -1f, 1f),
                new Vector3(100f, -1f, 1f),
            };
            m_mesh.colors = new[] { topColor, topColor, bottomColor, bottomColor };
            m_mesh.triangles = new[] { 0, 1, 2, 1, 3, 2 };

            var plane = new GameObject("GradientPlane");
            plane.AddComponent<MeshFilter>().mesh = m_mesh;
            plane.AddComponent<MeshRenderer>().sharedMaterial = vertexColorOnly;
            plane.layer = layer;
            plane.transform.SetParent(transform, true);
            plane.transform.localPosition = Vector3.zero;
            return plane;
        }

        public override void Update()
        {
            if (updateImmediately) SetColor(topColor, bottomColor);
        }

        public void SetColor(Color top, Color bottom)
        {
            topColor = top;
            bottomColor = bottom;
            if (m_mesh == null) return;
            m_mesh.colors = new[] { top, top, bottom, bottom };
        }

        /// <summary>The camera that draws the gradient; none when nothing was made.</summary>
        internal Camera GradientCamera() => m_gradientCamera;

        /// <summary>The quad's object; none when nothing was made.</summary>
        internal GameObject GradientPlane() => m_gradientPlane;
    }
}
