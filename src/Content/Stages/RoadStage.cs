using System;
using System.Collections.Generic;
using Content.Art;
using Engine.Paths;
using Game.Core;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;

namespace Content.Stages
{
    /// <summary>
    /// Builds a road stage: a closed loop of square road tiles that link at their ends, a goal line, and a queue of
    /// cars behind an insert point. Each release sends a car along the track laid on the tiles; a car rocks as it
    /// rolls onto each tile; the stage clears once every car is out and fails when two touch.
    /// </summary>
    public static class RoadStage
    {
        public const int LevelCount = 2;
        public const string CardLine = "TAP TO SEND A CAR";

        // The insert point stands this far below the bottom row's tile centre, clear of the cars that pass.
        const float EntryOffset = RoadStageArt.Tile * 0.5f + 1.4f;
        const float BottomRow = -5f;

        static readonly Color Orange = new Color(1f, 0.5f, 0.12f, 1f);
        static readonly Color Teal = new Color(0.1f, 0.7f, 0.68f, 1f);
        static readonly Color White = new Color(0.98f, 0.98f, 0.98f, 1f);
        static readonly Color Navy = new Color(0.12f, 0.16f, 0.4f, 1f);

        public static void Build(int level)
        {
            TrackContent.Register();
            new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            if (level <= 0) BuildBlock();
            else BuildStep();
            TrackInterface.Build();
            Content.Screens.StageCard.Build(CardLine, Game.Screens.SlideDirection.LEFT);
        }

        /// <summary>A block of ten tiles round four corners, three cars: wait until the entry is clear.</summary>
        static void BuildBlock()
        {
            var loop = Loop(new Vector2Int(0, 0), "EENNNWWSSS", 3);
            Lay(loop, goalAt: 5, out var path);
            var entry = Entry(loop, 1);
            Point(entry, 3, 6f, Orange, White);
            Rig(new Vector3(0f, 0f, -1.5f));
            Scenery(path, entry);
        }

        /// <summary>A stepped loop of twelve tiles and six corners, four faster cars.</summary>
        static void BuildStep()
        {
            var loop = Loop(new Vector2Int(0, 0), "EEENNWNWWSSS", 4);
            Lay(loop, goalAt: 8, out var path);
            var entry = Entry(loop, 1);
            Point(entry, 4, 7f, Teal, Navy);
            Rig(new Vector3(0f, 0f, -1.5f));
            Scenery(path, entry);
        }

        /// <summary>One tile of a loop: its centre and the edges it joins, towards the tile before it and after it.</summary>
        internal readonly record struct LoopTile(Vector3 Centre, TileEdge From, TileEdge To);

        /// <summary>
        /// The tiles of a closed loop walked from <paramref name="start"/> by moves N, E, S, W, one tile each, on
        /// a grid <paramref name="columns"/> wide centred on x 0 with its bottom row at z −5.
        /// </summary>
        internal static List<LoopTile> Loop(Vector2Int start, string moves, int columns)
        {
            var cells = new List<Vector2Int> { start };
            var at = start;
            foreach (char m in moves)
            {
                at += m switch { 'N' => new Vector2Int(0, 1), 'E' => new Vector2Int(1, 0), 'S' => new Vector2Int(0, -1), _ => new Vector2Int(-1, 0) };
                cells.Add(at);
            }
            // The last move comes back to the start.
            cells.RemoveAt(cells.Count - 1);
            int n = cells.Count;
            var tiles = new List<LoopTile>(n);
            for (int i = 0; i < n; i++)
            {
                var c = cells[i];
                var centre = new Vector3((c.x - (columns - 1) * 0.5f) * RoadStageArt.Tile, 0f, BottomRow + c.y * RoadStageArt.Tile);
                tiles.Add(new LoopTile(centre, Toward(c, cells[(i + n - 1) % n]), Toward(c, cells[(i + 1) % n])));
            }
            return tiles;
        }

        static TileEdge Toward(Vector2Int from, Vector2Int to)
        {
            var d = to - from;
            if (d.y > 0) return TileEdge.North;
            if (d.x > 0) return TileEdge.East;
            if (d.y < 0) return TileEdge.South;
            return TileEdge.West;
        }

        /// <summary>
        /// The tiles, each entered at its edge towards the tile before it, and the track path along them: through
        /// each edge middle and each tile's middle of road, so it runs straight on straights and round the corners.
        /// </summary>
        internal static List<RoadBehaviour> Lay(List<LoopTile> loop, int goalAt, out SampledPath path)
        {
            var pieces = new List<RoadBehaviour>();
            var anchors = new List<Vector3>();
            float half = RoadStageArt.Tile * 0.5f;
            foreach (var tile in loop)
            {
                pieces.Add(RoadStageArt.Piece(tile.Centre, tile.From, tile.To, tile.From));
                var from = RoadStageArt.Direction(tile.From);
                var to = RoadStageArt.Direction(tile.To);
                anchors.Add(tile.Centre + from * half);
                // A corner's middle of road lies on the quarter ring about the tile corner between its two edges.
                bool straight = Vector3.Dot(from, to) < -0.5f;
                anchors.Add(straight ? tile.Centre : tile.Centre + (from + to) * (half - half / MathF.Sqrt(2f)));
            }
            if (goalAt >= 0 && goalAt < pieces.Count) RoadStageArt.Goal(pieces[goalAt]);

            var track = new GameObject("Track");
            var creator = track.AddComponent<BezierPath>();
            creator.SetControlPoints(BezierPath.SmoothLoop(anchors));
            track.AddComponent<TrackController>();
            path = creator.path;
            return pieces;
        }

        /// <summary>The insert point's place below a tile of the bottom row, with the queue running away from the road.</summary>
        static Vector3 Entry(List<LoopTile> loop, int tile) => loop[tile].Centre + new Vector3(0f, 0f, -EntryOffset);

        static void Point(Vector3 at, int cars, float speed, Color paint, Color stripe)
        {
            var go = new GameObject("InsertPoint");
            go.transform.position = at;
            var point = go.AddComponent<InsertPointBehaviour>();
            point.nCount = cars;
            RoadStageArt.Car(go.transform, at, 0f, speed, paint, stripe, rock: true);
            float length = 2f * Math.Max(0, cars - 1) + 2.4f;
            var lane = TrackArt.Part(null, "PitLane", PrimitiveType.Cube, new Vector3(at.x, 0.01f, at.z - length * 0.5f + 1.2f), new Vector3(1.6f, 0.02f, length), new Color(0.36f, 0.37f, 0.42f, 1f));
            lane.layer = CLayerBase.Default;
        }

        /// <summary>The camera high over the near side, looking down at the whole loop; the sky behind it.</summary>
        internal static Camera Rig(Vector3 look, StageKind kind = StageKind.Driving)
        {
            var cameraObject = new GameObject("GameCamera");
            cameraObject.transform.position = look + new Vector3(0f, 31f, -25f);
            cameraObject.transform.LookAt(look);
            var camera = cameraObject.AddComponent<Camera>();
            camera.fieldOfView = 50f;
            camera.nearClipPlane = 0.5f;
            camera.farClipPlane = 200f;
            camera.depth = 1f;
            camera.clearFlags = CameraClearFlags.SolidColor;
            camera.backgroundColor = new Color(0.55f, 0.78f, 0.96f, 1f);
            Sky.Build(camera, kind);
            cameraObject.AddComponent<Game.Behaviours.GameCamera>();
            return camera;
        }

        static void Scenery(SampledPath path, Vector3 queue)
        {
            TrackArt.Ground(new Vector3(0f, 0f, 10f), new Vector2(160f, 130f));
            var spots = new List<Vector3>();
            for (int i = 0; i < 18; i++)
            {
                float t = i * MathF.PI * 2f / 18f + 0.2f;
                float r = 11.5f + (i % 3) * 1.3f;
                spots.Add(new Vector3(r * MathF.Cos(t) * 0.95f, 0f, 1f + r * MathF.Sin(t) * 1.1f));
            }
            spots.Add(new Vector3(0f, 0f, 1f));
            TrackArt.Trees(path, spots, new[] { queue }, 2.2f);
        }
    }
}
