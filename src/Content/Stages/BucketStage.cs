using Content.Art;
using Content.Characters;
using Engine.Physics;
using Game.Core;
using Game.Stages.Puzzles;

namespace Content.Stages
{
    /// <summary>
    /// Builds the bucket stages, seen straight on in the x–y plane: a bucket of water hanging on its spring at the
    /// world origin, a fire in a pit at the goal, walls and floor the bucket may touch, and obstacles on "Default"
    /// where it pours. The player draws a path from the bucket; the player's figure beside the scene fixes the
    /// drawing depth.
    /// </summary>
    public static class BucketStage
    {
        public const string CardLine = "DRAW A PATH FROM THE BUCKET";
        public const int Count = 3;
        public const float FloorTop = -7f;
        public const float PitLeft = 2.1f, PitRight = 4.5f, PitDepth = 2f;
        public static readonly Vector3 FigureAt = new Vector3(-1.9f, FloorTop, 0f);
        static readonly Vector3 CameraAt = new Vector3(1f, -2.6f, -15f);
        const float WallLeft = -2.9f, WallRight = 4.9f, Ceiling = 5.5f;

        /// <summary>Builds the stage of the given level, 0 the easiest.</summary>
        public static void Build(int level)
        {
            new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            StageScenery.Camera(CameraAt, Vector3.zero, StageKind.Puzzle);
            // The bucket passes over the flames; only the water puts them out.
            Physics2D.IgnoreLayerCollision(CLayer.Field, CLayer.Goal);
            var room = new GameObject("Room").transform;
            BuildRoom(room);
            BucketStageArt.Fire(room, new Vector3((PitLeft + PitRight) * 0.5f, FloorTop - PitDepth, 0f), PitRight - PitLeft);
            switch (System.Math.Clamp(level, 0, Count - 1))
            {
                case 1: BarLevel(room); break;
                case 2: GapLevel(room); break;
                default: OpenLevel(room); break;
            }
            BucketStageArt.Bucket(Vector3.zero);
            BuildFigure();
            var controller = new GameObject("DrawLine").AddComponent<DrawlineController>();
            controller.dragLineMaterial = BucketStageArt.LineMaterial();
            Content.Screens.StageCard.Build(CardLine, Game.Screens.SlideDirection.LEFT);
        }

        /// <summary>Floor with the pit cut out, side walls and a ceiling: all on "Field", never an obstacle.</summary>
        static void BuildRoom(Transform room)
        {
            float pitBottom = FloorTop - PitDepth;
            BucketStageArt.Solid(room, "FloorLeft", new Vector3((WallLeft + PitLeft) * 0.5f, FloorTop - 1.5f, 0f), new Vector3(PitLeft - WallLeft, 3f, 1f), BucketStageArt.Ground, CLayer.Field);
            BucketStageArt.Solid(room, "FloorRight", new Vector3((PitRight + WallRight) * 0.5f, FloorTop - 1.5f, 0f), new Vector3(WallRight - PitRight, 3f, 1f), BucketStageArt.Ground, CLayer.Field);
            BucketStageArt.Solid(room, "PitFloor", new Vector3((PitLeft + PitRight) * 0.5f, pitBottom - 0.5f, 0f), new Vector3(PitRight - PitLeft, 1f, 1f), BucketStageArt.PitStone, CLayer.Field);
            BucketStageArt.Solid(room, "Grass", new Vector3((WallLeft + PitLeft) * 0.5f, FloorTop - 0.08f, -0.05f), new Vector3(PitLeft - WallLeft, 0.16f, 1.05f), BucketStageArt.Grass, CLayer.Field, solid: false);
            BucketStageArt.Solid(room, "GrassRight", new Vector3((PitRight + WallRight) * 0.5f, FloorTop - 0.08f, -0.05f), new Vector3(WallRight - PitRight, 0.16f, 1.05f), BucketStageArt.Grass, CLayer.Field, solid: false);
            BucketStageArt.Solid(room, "WallLeft", new Vector3(WallLeft - 0.25f, 0f, 0f), new Vector3(0.5f, 30f, 1f), BucketStageArt.Wall, CLayer.Field);
            BucketStageArt.Solid(room, "WallRight", new Vector3(WallRight + 0.25f, 0f, 0f), new Vector3(0.5f, 30f, 1f), BucketStageArt.Wall, CLayer.Field);
            BucketStageArt.Solid(room, "Ceiling", new Vector3((WallLeft + WallRight) * 0.5f, Ceiling + 0.25f, 0f), new Vector3(WallRight - WallLeft + 1f, 0.5f, 1f), BucketStageArt.Wall, CLayer.Field);
            BucketStageArt.Solid(room, "Backdrop", new Vector3((WallLeft + WallRight) * 0.5f, 0f, 0.8f), new Vector3(WallRight - WallLeft, 30f, 0.2f), BucketStageArt.Backdrop, CLayer.Field, solid: false);
        }

        /// <summary>Level 1: a clear way to the fire, one short bar up high out of the way.</summary>
        static void OpenLevel(Transform room)
        {
            BucketStageArt.Bar(room, "Bar", new Vector3(3.6f, 2.2f, 0f), new Vector2(2.6f, 0.35f));
        }

        /// <summary>Level 2: a long bar from the right wall over the pit; the way goes down first, then under it.</summary>
        static void BarLevel(Transform room)
        {
            BucketStageArt.Bar(room, "Bar", new Vector3(2.9f, -2.6f, 0f), new Vector2(4f, 0.4f));
            BucketStageArt.Spikes(room, new Vector3(1.5f, -2.4f, 0f), 3, up: true);
        }

        /// <summary>
        /// Level 3: a shelf across the room with a narrow, spiked gap over the pit, and a post hanging from the
        /// ceiling that the bucket has to pass under on its way there.
        /// </summary>
        static void GapLevel(Transform room)
        {
            const float shelf = -4.4f, thick = 0.4f;
            BucketStageArt.Bar(room, "ShelfLeft", new Vector3((WallLeft + PitLeft) * 0.5f, shelf, 0f), new Vector2(PitLeft - WallLeft, thick));
            BucketStageArt.Bar(room, "ShelfRight", new Vector3((PitRight + WallRight) * 0.5f, shelf, 0f), new Vector2(WallRight - PitRight, thick));
            BucketStageArt.Spikes(room, new Vector3(PitLeft - 0.25f, shelf + thick * 0.5f, 0f), 1, up: true);
            BucketStageArt.Spikes(room, new Vector3(PitRight + 0.2f, shelf + thick * 0.5f, 0f), 1, up: true);
            const float postLow = -0.5f;
            BucketStageArt.Bar(room, "Post", new Vector3(1.5f, (postLow + Ceiling) * 0.5f, 0f), new Vector2(0.4f, Ceiling - postLow));
            BucketStageArt.Spikes(room, new Vector3(1.5f, postLow, 0f), 1, up: false);
        }

        /// <summary>The player's figure on the floor left of the scene, facing the camera in its idle clip.</summary>
        static void BuildFigure()
        {
            var template = Resources.Load<GameObject>(CharacterContent.PlayerPath);
            if (template == null)
            {
                Log.Error("Bucket stage: no figure template under \"" + CharacterContent.PlayerPath + "\"; no line can be drawn");
                return;
            }
            var figure = Object.Instantiate(template, FigureAt, Quaternion.Euler(0f, 180f, 0f));
            figure.name = "Player";
        }
    }
}
