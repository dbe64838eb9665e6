using Engine.UI;
using Content.Art;
using Content.Scenes;
using Content.Screens;
using Game.Behaviours;
using Game.Core;

namespace Content.Stages
{
    /// <summary>
    /// The challenge stage: a round pad on open ground framed by moving props, won or lost with the stage's own
    /// WIN and LOSE buttons.
    /// </summary>
    internal static class ChallengeStage
    {
        public const string Caption = "NEW STAGE KINDS COMING SOON";

        static readonly Color PadColour = new Color(0.35f, 0.5f, 0.95f, 1f);

        public static void Build()
        {
            var stage = new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            StageEndButtons.Build(stage);
            StageCard.Build("TAP WIN OR LOSE TO END THE STAGE", Game.Screens.SlideDirection.RIGHT);
            Sky.Build(Camera.main, StageKind.Challenge);

            // Wide enough that its far edge lies near the horizon, under the title.
            var ground = Primitives.CreatePrimitive(PrimitiveType.Plane);
            ground.name = "Ground";
            ground.transform.localScale = new Vector3(20f, 1f, 20f);
            Paint.Solid(ground, new Color(0.78f, 0.84f, 0.72f, 1f));

            Vector3 centre = Content.Showcase.MotionShowcase.PadCentre;
            float radius = Content.Showcase.MotionShowcase.PadRadius;
            Disc("PadEdge", centre + new Vector3(0f, 0.05f, 0f), radius + 0.15f, 0.05f, new Color(0.96f, 0.96f, 0.94f, 1f));
            Disc("Pad", centre + new Vector3(0f, 0.1f, 0f), radius, 0.1f, PadColour);

            BuildCaption();
            Content.Showcase.MotionShowcase.Build();
        }

        /// <summary>A flat cylinder lying on the ground.</summary>
        static void Disc(string name, Vector3 centre, float radius, float halfHeight, Color color)
        {
            var disc = Primitives.CreatePrimitive(PrimitiveType.Cylinder);
            disc.name = name;
            disc.transform.position = centre;
            disc.transform.localScale = new Vector3(radius * 2f, halfHeight, radius * 2f);
            Paint.Solid(disc, color);
        }

        /// <summary>
        /// The mark just under the pad; it takes no taps and sits under the stage views. Its canvas follows the
        /// screen's height as the camera's view does, so the mark keeps to the pad in every window shape, clear
        /// of the tap-to-start band below it.
        /// </summary>
        static void BuildCaption()
        {
            var root = UIObjects.Rect("CaptionCanvas", null);
            var canvas = root.AddComponent<Canvas>();
            canvas.renderMode = RenderMode.ScreenSpaceCamera;
            var scaler = root.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            scaler.referenceResolution = new Vector2(540f, 960f);
            scaler.matchWidthOrHeight = 1f;
            root.AddComponent<CanvasBehaviour>().nDepth = CanvasDepth.CONTENT_UI;

            var band = ViewLook.Rounded("CaptionBand", root.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -72f), new Vector2(400f, 40f), new Color(0.1f, 0.08f, 0.2f, 0.45f), 22f);
            band.raycastTarget = false;
            var label = ViewLook.Title("Caption", band.transform, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(380f, 36f), Caption, 20, Color.white);
            label.raycastTarget = false;
        }
    }
}
