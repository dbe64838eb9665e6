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
    /// Builds a track stage: a looping road seen from above at an angle, queues of cars waiting behind insert
    /// points beside it, and the car counter. Each release sends a car; two cars touching fail the stage. Levels
    /// rise in difficulty: an oval, a figure-eight with a crossing, two queues of cars of two speeds.
    /// </summary>
    public static class TrackStage
    {
        public const int LevelCount = 3;
        public const string CardLine = "TAP TO SEND A CAR";

        // Queues stand this far out from the road's centre line, clear of every car that laps past.
        const float QueueOffset = 2.9f;

        static readonly Color Red = new Color(0.92f, 0.18f, 0.2f, 1f);
        static readonly Color Blue = new Color(0.16f, 0.44f, 0.95f, 1f);
        static readonly Color Yellow = new Color(1f, 0.8f, 0.12f, 1f);
        static readonly Color White = new Color(0.98f, 0.98f, 0.98f, 1f);

        public static void Build(int level)
        {
            TrackContent.Register();
            new GameObject("Stage").AddComponent<GenericStageBehaviour>();
            switch (level)
            {
                case 0: BuildOval(); break;
                case 1: BuildFigureEight(); break;
                default: BuildTwoQueues(); break;
            }
            TrackInterface.Build();
            Content.Screens.StageCard.Build(CardLine, Game.Screens.SlideDirection.LEFT);
        }

        /// <summary>An oval, one queue of three cars of one speed: wait until the entry is clear.</summary>
        static void BuildOval()
        {
            var centre = new Vector3(0f, 0f, 2f);
            var path = Track(Ellipse(centre, 5f, 7.5f, 10));
            var entry = new Vector3(0f, 0f, centre.z - 7.5f - QueueOffset);
            Point("InsertPoint", entry, 3, 6f, Red, White);
            Rig(new Vector3(0f, 0f, -1.5f));
            Scenery(path, new[] { entry }, 3);
            TrackArt.Stand(new Vector3(8.8f, 0f, 2f), 5f, -90f);
        }

        /// <summary>A figure-eight: cars on the two loops meet at the crossing, so each send must fit the gaps.</summary>
        static void BuildFigureEight()
        {
            var centre = new Vector3(0f, 0f, 3f);
            var anchors = new List<Vector3>();
            const int n = 16;
            for (int i = 0; i < n; i++)
            {
                float t = i * MathF.PI * 2f / n;
                anchors.Add(centre + new Vector3(5.5f * MathF.Sin(2f * t), 0f, 8.5f * MathF.Sin(t)));
            }
            var path = Track(anchors);
            var entry = new Vector3(0f, 0f, centre.z - 8.5f - QueueOffset);
            Point("InsertPoint", entry, 4, 6f, Blue, Yellow);
            Rig(new Vector3(0f, 0f, -1f));
            Scenery(path, new[] { entry }, 4);
            TrackArt.Stand(new Vector3(-8.2f, 0f, 3f), 5f, 90f);
        }

        /// <summary>
        /// Two queues on one straight, slow red cars upstream of fast blue ones: every release sends one of each, so
        /// each red car must be well past the blue queue before the next pair goes.
        /// </summary>
        static void BuildTwoQueues()
        {
            var centre = new Vector3(0f, 0f, 2f);
            var path = Track(Squircle(centre, 7f, 7.5f, 16));
            float near = centre.z - 7.5f - QueueOffset;
            var slow = new Vector3(-3.6f, 0f, near);
            var fast = new Vector3(3.6f, 0f, near);
            Point("InsertPointSlow", slow, 3, 5f, Red, White);
            Point("InsertPointFast", fast, 3, 6.2f, Blue, Yellow);
            Rig(new Vector3(0f, 0f, -1.5f));
            Scenery(path, new[] { slow, fast }, 3);
        }

        /// <summary>The track object with its path and its road; the path is set before the controller looks for it.</summary>
        static SampledPath Track(IReadOnlyList<Vector3> anchors)
        {
            var track = new GameObject("Track");
            var creator = track.AddComponent<BezierPath>();
            creator.SetControlPoints(BezierPath.SmoothLoop(anchors));
            track.AddComponent<TrackController>();
            var path = creator.path;
            TrackArt.Road(path);
            return path;
        }

        static void Point(string name, Vector3 at, int cars, float speed, Color paint, Color stripe)
        {
            var go = new GameObject(name);
            go.transform.position = at;
            var point = go.AddComponent<InsertPointBehaviour>();
            point.nCount = cars;
            TrackArt.Car(go.transform, speed, paint, stripe);
            TrackArt.PitLane(at, cars);
        }

        /// <summary>The camera high over the near side, looking down at the whole track; the sky behind it.</summary>
        static void Rig(Vector3 look)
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
            Sky.Build(camera, StageKind.Driving);
            cameraObject.AddComponent<Game.Behaviours.GameCamera>();
        }

        static void Scenery(SampledPath path, IReadOnlyList<Vector3> queues, int cars)
        {
            TrackArt.Ground(new Vector3(0f, 0f, 10f), new Vector2(160f, 130f));
            var spots = new List<Vector3>();
            // A loose ring of trees round the outside, and a few inside the loops.
            for (int i = 0; i < 18; i++)
            {
                float t = i * MathF.PI * 2f / 18f + 0.2f;
                float r = 11.5f + (i % 3) * 1.3f;
                spots.Add(new Vector3(r * MathF.Cos(t) * 0.95f, 0f, 2f + r * MathF.Sin(t) * 1.1f));
            }
            spots.Add(new Vector3(-1.5f, 0f, 2.5f));
            spots.Add(new Vector3(1.8f, 0f, 0.5f));
            spots.Add(new Vector3(0.5f, 0f, 4.5f));
            spots.Add(new Vector3(0f, 0f, 8f));
            spots.Add(new Vector3(0f, 0f, -3f));
            TrackArt.Trees(path, spots, queues, 2.2f);
        }

        static List<Vector3> Ellipse(Vector3 centre, float rx, float rz, int n)
        {
            var list = new List<Vector3>();
            for (int i = 0; i < n; i++)
            {
                float t = i * MathF.PI * 2f / n - MathF.PI * 0.5f;
                list.Add(centre + new Vector3(rx * MathF.Cos(t), 0f, rz * MathF.Sin(t)));
            }
            return list;
        }

        // A rounded square: long straights with tight-ish corners.
        static List<Vector3> Squircle(Vector3 centre, float rx, float rz, int n)
        {
            var list = new List<Vector3>();
            for (int i = 0; i < n; i++)
            {
                float t = i * MathF.PI * 2f / n - MathF.PI * 0.5f;
                float c = MathF.Cos(t), s = MathF.Sin(t);
                float x = MathF.Sign(c) * MathF.Pow(MathF.Abs(c), 0.5f);
                float z = MathF.Sign(s) * MathF.Pow(MathF.Abs(s), 0.5f);
                list.Add(centre + new Vector3(rx * x, 0f, rz * z));
            }
            return list;
        }
    }
}
