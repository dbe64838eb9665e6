using Game.Behaviours;
using Game.Core;

namespace Content.Art
{
    /// <summary>What a stage is, as far as the look of its sky goes.</summary>
    public enum StageKind
    {
        Shooting,
        Driving,
        Puzzle,
        Running,
        Challenge,
    }

    /// <summary>
    /// The gradient sky behind a stage: a <see cref="GradientBackground"/> on the reserved sky layer, drawn by its
    /// own camera before the stage's camera. Each stage builder calls <see cref="Build"/> with its camera.
    /// </summary>
    public static class Sky
    {
        public const string ObjectName = "Sky";

        // Far below every stage, so no stage camera ever looks at the quad.
        static readonly Vector3 Place = new Vector3(0f, -1000f, 0f);

        /// <summary>Top and bottom colour of the sky of a stage kind.</summary>
        public static (Color top, Color bottom) Colours(StageKind kind) => kind switch
        {
            StageKind.Driving => (new Color(0.22f, 0.52f, 0.94f, 1f), new Color(1f, 0.9f, 0.76f, 1f)),
            StageKind.Puzzle => (new Color(0.52f, 0.42f, 0.93f, 1f), new Color(1f, 0.84f, 0.9f, 1f)),
            StageKind.Running => (new Color(0.16f, 0.66f, 0.86f, 1f), new Color(0.86f, 1f, 0.9f, 1f)),
            StageKind.Challenge => (new Color(0.96f, 0.38f, 0.42f, 1f), new Color(1f, 0.95f, 0.7f, 1f)),
            _ => (new Color(0.18f, 0.46f, 0.93f, 1f), new Color(1f, 1f, 1f, 1f)),
        };

        /// <summary>Adds the sky behind <paramref name="camera"/>; a missing camera is reported by the sky itself.</summary>
        public static GradientBackground Build(Camera camera, StageKind kind)
        {
            var go = new GameObject(ObjectName);
            // Off while its fields are set, so its creation step sees them also outside a scene build.
            go.SetActive(false);
            go.transform.position = Place;
            var sky = go.AddComponent<GradientBackground>();
            sky.backgroundCam = camera;
            (sky.topColor, sky.bottomColor) = Colours(kind);
            sky.gradientLayerMask = CUtility.LayerToMask(GameLayers.Sky);
            sky.vertexColorOnly = new Material(Shader.Find("Vertex Color")) { name = "Sky" };
            go.SetActive(true);
            return sky;
        }
    }
}
