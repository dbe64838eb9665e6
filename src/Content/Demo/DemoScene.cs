/*
 * Sets up a small demonstration scene entirely from code. Register hands Build to the scene
 * manager under a build index chosen by the caller; Build then makes the 3D world first and the
 * canvas after it. The world is a camera, one directional light, four coloured primitives made
 * through Shape, and a particle fountain. No references are kept, so later code has to find the
 * objects through the scene.
 */
namespace Content.Demo
{
    /// <summary>
    /// A small scene that shows the window works: lit shapes on a floor, a particle fountain, and a canvas with
    /// an image, a filled gauge, a text and a button that counts its clicks.
    /// </summary>
    public static class DemoScene
    {
        public const string SceneName = "Demo";

        public static void Register(int buildIndex) => SceneManager.RegisterBuildScene(buildIndex, SceneName, Build);

        public static void Build(Scene scene)
        {
            BuildWorld();
            DemoCanvas.Build();
        }

        static void BuildWorld()
        {
            var camGo = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            var cam = camGo.AddComponent<Camera>();
            cam.clearFlags = CameraClearFlags.SolidColor;
            cam.backgroundColor = new Color(0.55f, 0.78f, 0.96f);
            cam.fieldOfView = 60f;
            camGo.transform.position = new Vector3(0f, 4.2f, -7.5f);
            // LookAt works from the camera's current position, so the position has to be set
            // first. The view tilts down by about 22 degrees.
            camGo.transform.LookAt(new Vector3(0f, 0.9f, 0.6f));

            var lightGo = new GameObject("Directional Light");
            var light = lightGo.AddComponent<Light>();
            light.type = LightType.Directional;
            light.intensity = 1f;
            lightGo.transform.rotation = Quaternion.Euler(50f, -35f, 0f);

            // Heights are chosen so that the solids rest on the floor at y = 0: the cube is 1.2
            // high with its centre at 0.6, the sphere 1.5 with its centre at 0.75. Changing a
            // scale means changing y too.
            Shape(PrimitiveType.Plane, "Floor", new Vector3(0f, 0f, 1.5f), Vector3.zero, new Vector3(1.4f, 1f, 1.6f), new Color(0.42f, 0.75f, 0.38f));
            Shape(PrimitiveType.Cube, "Cube", new Vector3(-1.5f, 0.6f, 0.4f), new Vector3(0f, 35f, 0f), new Vector3(1.2f, 1.2f, 1.2f), new Color(0.95f, 0.30f, 0.22f));
            Shape(PrimitiveType.Sphere, "Sphere", new Vector3(1.4f, 0.75f, 0.2f), Vector3.zero, new Vector3(1.5f, 1.5f, 1.5f), new Color(0.20f, 0.45f, 0.95f));
            Shape(PrimitiveType.Capsule, "Capsule", new Vector3(0.1f, 1f, 2.6f), Vector3.zero, Vector3.one, new Color(1f, 0.80f, 0.15f));

            var fountain = new GameObject("Fountain");
            fountain.transform.position = new Vector3(0f, 0.05f, 0.6f);
            // Particles leave along the object's forward axis; turning it by -90 degrees about x
            // points that axis straight up.
            fountain.transform.rotation = Quaternion.Euler(-90f, 0f, 0f);
            var ps = fountain.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.startLifetime = 1.4f;
            main.startSpeed = new MinMaxCurve(3f, 4.5f);
            main.startSize = new MinMaxCurve(0.12f, 0.22f);
            main.startColor = new MinMaxGradient(new Color(1f, 1f, 1f), new Color(1f, 0.55f, 0.85f));
            main.gravityModifier = 0.6f;
            var emission = ps.emission;
            // With a lifetime of 1.4 seconds, 40 particles a second settle at about 56 alive at
            // once.
            emission.rateOverTime = 40f;
            var shape = ps.shape;
            shape.angle = 18f;
            shape.radius = 0.1f;
        }

        static void Shape(PrimitiveType type, string name, Vector3 position, Vector3 euler, Vector3 scale, Color color)
        {
            var go = Primitives.CreatePrimitive(type);
            go.name = name;
            go.transform.position = position;
            go.transform.rotation = Quaternion.Euler(euler.x, euler.y, euler.z);
            go.transform.localScale = scale;
            // The ! marks check nothing at run time: a primitive without a renderer or material
            // would throw here.
            go.GetComponent<MeshRenderer>()!.material!.color = color;
        }
    }
}
