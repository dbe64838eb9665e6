/*
 * Checks a two-colour background drawn by a separate camera and quad beneath the scene's camera.
 * Gradient fills in the fields on an inactive object and then activates it, at which point the
 * child camera and plane are created and the scene camera is adjusted. Layers keep the two cameras
 * apart: the quad lies on a layer from the mask, which only the gradient camera draws. Colours
 * reach the quad through SetColor, or from the fields on each frame when updateImmediately is set.
 */
using System.Collections.Generic;
using Engine;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    /// <summary>The gradient sky: its own camera and quad on the reserved layer, drawn under the scene's camera.</summary>
    public class GradientBackgroundTests : GameTest
    {
        public GradientBackgroundTests() : base(GameWorld.Bare) { }

        static Camera SceneCamera(float depth)
        {
            var camera = new GameObject("SceneCamera").AddComponent<Camera>();
            camera.depth = depth;
            // Starts from a solid clear so that the later switch to depth-only clearing is visible
            // as a change.
            camera.clearFlags = CameraClearFlags.SolidColor;
            return camera;
        }

        /// <summary>The gradient as a designer sets it up: fields first, then the object switches on.</summary>
        static GradientBackground Gradient(Camera camera, int mask, Material material = null, bool immediately = false)
        {
            var go = new GameObject("Sky");
            // Activation builds the camera and the quad from the fields, so the object must be off
            // until they are all assigned.
            go.SetActive(false);
            // A position away from the origin shows that the created children sit at the gradient
            // object and not at the world's centre.
            go.transform.position = new Vector3(0f, -50f, 0f);
            var gradient = go.AddComponent<GradientBackground>();
            gradient.backgroundCam = camera;
            gradient.gradientLayerMask = mask;
            gradient.vertexColorOnly = material;
            gradient.updateImmediately = immediately;
            go.SetActive(true);
            return gradient;
        }

        /// <summary>
        /// Returns the mesh the filter shares and not a copy, so a test can fetch it once and see
        /// later colour changes in it.
        /// </summary>
        static Mesh QuadMesh(GradientBackground g) => g.transform.Find("GradientPlane").GetComponent<MeshFilter>().sharedMesh;

        /// <summary>
        /// A layer is a single number while the mask may hold several bits, so the highest one is
        /// used: bits 3 and 5 make 40 and give layer 5, and 256 is bit 8.
        /// </summary>
        [Theory]
        [InlineData(1, 0)]
        [InlineData(256, 8)]
        [InlineData((1 << 3) | (1 << 5), 5)]
        [InlineData(1 << 30, 30)]
        public void Gradient_LayerMask_PutsTheQuadOnItsHighestLayerAndOnlyTheGradientCameraDrawsIt(int mask, int layer)
        {
            var scene = SceneCamera(2f);
            var gradient = Gradient(scene, mask);

            var plane = gradient.transform.Find("GradientPlane");
            var camera = gradient.transform.Find("GradientCamera").GetComponent<Camera>();
            Assert.Equal(layer, plane.gameObject.layer);
            Assert.Equal(mask, camera.cullingMask);
            // The scene camera drew all layers before, so what remains is everything except the
            // mask.
            Assert.Equal(~mask, scene.cullingMask);
            Assert.True(camera.DrawsLayer(layer));
            Assert.False(scene.DrawsLayer(layer));
        }

        [Fact]
        public void Gradient_Created_TurnsTheSceneCameraToDepthOnlyAndDrawsFirstFromItsOwnCamera()
        {
            var scene = SceneCamera(3f);
            // Layer 7 is excluded beforehand to show that only the gradient's own bit is removed
            // and the camera's other settings survive.
            scene.cullingMask = ~(1 << 7);
            var gradient = Gradient(scene, 1 << 30);

            // With a solid clear the scene camera, which draws later, would wipe out the gradient
            // beneath it.
            Assert.Equal(CameraClearFlags.Depth, scene.clearFlags);
            Assert.Equal(3f, scene.depth);
            Assert.Equal(~(1 << 7) & ~(1 << 30), scene.cullingMask);

            var camera = gradient.GradientCamera();
            Assert.Same(camera, gradient.transform.Find("GradientCamera").GetComponent<Camera>());
            Assert.True(camera.orthographic);
            Assert.Equal(1f, camera.orthographicSize);
            Assert.Equal(CameraClearFlags.Depth, camera.clearFlags);
            // One below the scene's depth of 3, so the gradient is drawn first.
            Assert.Equal(2f, camera.depth);
            Assert.Equal(Vector3.zero, camera.transform.localPosition);
            Assert.Equal(gradient.transform.position, camera.transform.position);
            Assert.Equal(new[] { camera, scene }, Camera.allCameras);

            var plane = gradient.GradientPlane();
            Assert.Same(gradient.transform, plane.transform.parent);
            Assert.Equal(Vector3.zero, plane.transform.localPosition);
        }

        [Fact]
        public void Gradient_Quad_SpansTheViewHeightWithBlueOverWhiteByDefault()
        {
            var material = new Material(Shader.Find("Vertex Color"));
            var gradient = Gradient(SceneCamera(0f), 1 << 30, material);
            var mesh = QuadMesh(gradient);

            // The order is top left, top right, bottom left, bottom right. Heights from -1 to 1
            // match an orthographic size of 1, and 100 units to each side leave room for very wide
            // screens.
            Assert.Equal(new[] { new Vector3(-100f, 1f, 1f), new Vector3(100f, 1f, 1f), new Vector3(-100f, -1f, 1f), new Vector3(100f, -1f, 1f) }, mesh.vertices);
            // Two triangles share the diagonal between vertices 1 and 2 and run in the same
            // direction, so both face the same way.
            Assert.Equal(new[] { 0, 1, 2, 1, 3, 2 }, mesh.triangles);
            var blue = new Color(0f, 0f, 1f, 1f);
            // Vertices 0 and 1 carry the top colour and 2 and 3 the bottom one, so the vertex
            // order above must not change without this one.
            Assert.Equal(new[] { blue, blue, Color.white, Color.white }, mesh.colors);
            Assert.Same(material, gradient.GradientPlane().GetComponent<MeshRenderer>().sharedMaterial);

            // The quad lies one unit ahead of the gradient camera, filling its view from bottom to top.
            var camera = gradient.GradientCamera();
            // Points are moved to world space first because the gradient object is not at the
            // origin; viewport y runs from 0 at the bottom to 1 at the top, and z is the distance
            // from the camera.
            var top = camera.WorldToViewportPoint(gradient.transform.TransformPoint(new Vector3(0f, 1f, 1f)));
            var bottom = camera.WorldToViewportPoint(gradient.transform.TransformPoint(new Vector3(0f, -1f, 1f)));
            Assert.Equal(1f, top.y, 5);
            Assert.Equal(0f, bottom.y, 5);
            Assert.Equal(1f, top.z, 5);
        }

        [Fact]
        public void Gradient_WithoutVertexColourMaterial_QuadHasNoMaterial()
        {
            var gradient = Gradient(SceneCamera(0f), 1 << 30);
            Assert.True(gradient.GradientPlane().GetComponent<MeshRenderer>().sharedMaterial == null);
        }

        [Fact]
        public void GradientSetColor_WithoutImmediateUpdate_ChangesTheQuadAtOnceAndFieldsAloneDoNot()
        {
            var gradient = Gradient(SceneCamera(0f), 1 << 30);
            var mesh = QuadMesh(gradient);

            // SetColor writes the mesh and both fields at once, with no frame in between.
            gradient.SetColor(Color.red, Color.green);
            Assert.Equal(new[] { Color.red, Color.red, Color.green, Color.green }, mesh.colors);
            Assert.Equal(Color.red, gradient.topColor);
            Assert.Equal(Color.green, gradient.bottomColor);

            gradient.topColor = Color.yellow;
            // With updateImmediately off, a frame does not read the fields, so the quad keeps the
            // red from SetColor.
            Host.Step();
            Assert.Equal(Color.red, mesh.colors[0]);
        }

        [Fact]
        public void Gradient_WithImmediateUpdate_ShowsChangedFieldsOnTheNextFrame()
        {
            var gradient = Gradient(SceneCamera(0f), 1 << 30, immediately: true);
            var mesh = QuadMesh(gradient);

            gradient.topColor = Color.yellow;
            gradient.bottomColor = Color.black;
            // Even with updateImmediately on, assigning a field does nothing by itself; the mesh
            // still shows the default until the frame runs.
            Assert.Equal(new Color(0f, 0f, 1f, 1f), mesh.colors[0]);
            Host.Step();

            Assert.Equal(new[] { Color.yellow, Color.yellow, Color.black, Color.black }, mesh.colors);
        }

        [Fact]
        public void Gradient_WithoutBackgroundCamera_LogsTheErrorOnceAndMakesNothing()
        {
            var lines = new List<(LogLevel level, string text)>();
            Log.Listener = (level, text) => lines.Add((level, text));
            try
            {
                var gradient = Gradient(null, 1 << 30, immediately: true);
                // Several frames with updateImmediately on would expose an error that is repeated
                // per frame, or a failure on the missing quad.
                Host.Steps(3);
                // There is no quad to colour, but the fields still take the new values.
                gradient.SetColor(Color.red, Color.green);

                var errors = lines.FindAll(l => l.level == LogLevel.Error);
                Assert.Single(errors);
                Assert.EndsWith("Must need reference background camera.", errors[0].text);
                Assert.Equal(0, gradient.transform.childCount);
                Assert.Empty(Camera.allCameras);
                Assert.Equal(Color.red, gradient.topColor);
                Assert.Equal(Color.green, gradient.bottomColor);
            }
            finally
            {
                // The listener is static and would otherwise go on receiving log lines from later
                // tests, even if an assertion above failed.
                Log.Listener = null;
            }
        }
    }
}
