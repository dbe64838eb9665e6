using System;
using System.Collections.Generic;
using Content.Art;
using Engine.Physics;
using Engine.UI;
using Game.Core;
using Game.Stages.ShootingDriving;

namespace Content.Stages
{
    /// <summary>The edge of a road tile on the map.</summary>
    internal enum TileEdge { North, East, South, West }

    /// <summary>
    /// What the road and slot stages are made of: square road tiles (straights and quarter-turn corners) that link
    /// at the middles of their edges, the goal line, and the cars whose body rocks as they roll onto each tile.
    /// </summary>
    internal static class RoadStageArt
    {
        public const float Tile = 4f;
        public const float RoadWidth = 2.4f;
        const float KerbWidth = 0.3f;
        const int CornerSteps = 10;

        static readonly Color Asphalt = new Color(0.27f, 0.28f, 0.33f, 1f);
        static readonly Color KerbRed = new Color(0.93f, 0.2f, 0.18f, 1f);
        static readonly Color White = new Color(0.97f, 0.97f, 0.97f, 1f);
        static readonly Color Marker = new Color(1f, 0.85f, 0.2f, 1f);
        static readonly Color Wheel = new Color(0.1f, 0.1f, 0.12f, 1f);
        static readonly Color Glass = new Color(0.72f, 0.88f, 1f, 1f);
        static readonly Color Dark = new Color(0.08f, 0.08f, 0.1f, 1f);

        public static Vector3 Direction(TileEdge edge) => edge switch
        {
            TileEdge.North => new Vector3(0f, 0f, 1f),
            TileEdge.East => new Vector3(1f, 0f, 0f),
            TileEdge.South => new Vector3(0f, 0f, -1f),
            _ => new Vector3(-1f, 0f, 0f),
        };

        /// <summary>
        /// A road tile at <paramref name="centre"/> joining two of its edges: a straight when they face each other,
        /// a corner otherwise, turned by a multiple of 90 degrees. Its attach points sit at the two edge middles,
        /// the one towards <paramref name="low"/> marked as the one a car entering takes first.
        /// </summary>
        public static RoadBehaviour Piece(Vector3 centre, TileEdge a, TileEdge b, TileEdge low)
        {
            bool straight = Vector3.Dot(Direction(a), Direction(b)) < -0.5f;
            float yaw = straight ? (Direction(a).x != 0f ? 90f : 0f) : CornerYaw(a, b);
            var go = new GameObject(straight ? "Straight" : "Corner") { layer = CLayer.Road };
            go.transform.position = centre;
            go.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
            var box = go.AddComponent<BoxCollider>();
            box.center = new Vector3(0f, -0.05f, 0f);
            box.size = new Vector3(Tile, 0.3f, Tile);
            if (straight) StraightLook(go.transform);
            else CornerLook(go.transform);
            // The points come before the road looks for them below itself.
            Point(go.transform, Direction(a), a == low);
            Point(go.transform, Direction(b), b == low);
            return go.AddComponent<RoadBehaviour>();
        }

        // A corner at 0 degrees joins its south and east edges; find the quarter turn that lands them on a and b.
        static float CornerYaw(TileEdge a, TileEdge b)
        {
            var da = Direction(a);
            var db = Direction(b);
            for (int turn = 0; turn < 4; turn++)
            {
                var q = Quaternion.Euler(0f, turn * 90f, 0f);
                var s = q * Direction(TileEdge.South);
                var e = q * Direction(TileEdge.East);
                if ((Close(s, da) && Close(e, db)) || (Close(s, db) && Close(e, da))) return turn * 90f;
            }
            return 0f;
        }

        static bool Close(Vector3 p, Vector3 q) => (p - q).sqrMagnitude < 0.01f;

        static void Point(Transform piece, Vector3 worldDirection, bool low)
        {
            var marker = Primitives.CreatePrimitive(PrimitiveType.Cylinder);
            marker.name = "AttachPoint";
            var collider = marker.GetComponent<Collider>();
            if (collider != null) Object.DestroyImmediate(collider);
            marker.layer = piece.gameObject.layer;
            marker.transform.SetParent(piece, false);
            marker.transform.position = piece.position + worldDirection * (Tile * 0.5f) + new Vector3(0f, 0.1f, 0f);
            marker.transform.localScale = new Vector3(0.5f, 0.05f, 0.5f);
            Paint.Solid(marker, Marker);
            marker.AddComponent<RoadAttachPointBehaviour>().low = low;
        }

        static void StraightLook(Transform piece)
        {
            var road = new TrackArt.MeshBuilder();
            float half = RoadWidth * 0.5f, end = Tile * 0.5f;
            road.Flat(new Vector3(-half, 0f, -end), new Vector3(half, 0f, end), 0.02f, Asphalt);
            for (int i = 0; i < 4; i++)
            {
                float z0 = -end + i * Tile / 4f, z1 = z0 + Tile / 4f;
                var kerb = i % 2 == 0 ? KerbRed : White;
                road.Flat(new Vector3(-half, 0f, z0), new Vector3(-half + KerbWidth, 0f, z1), 0.035f, kerb);
                road.Flat(new Vector3(half - KerbWidth, 0f, z0), new Vector3(half, 0f, z1), 0.035f, kerb);
                if (i % 2 == 0) road.Flat(new Vector3(-0.06f, 0f, z0 + 0.25f), new Vector3(0.06f, 0f, z1 + 0.25f), 0.035f, White);
            }
            road.Build("Surface", piece);
        }

        // A quarter ring about the tile's south-east corner, from the south edge round to the east edge.
        static void CornerLook(Transform piece)
        {
            var road = new TrackArt.MeshBuilder();
            var pivot = new Vector3(Tile * 0.5f, 0f, -Tile * 0.5f);
            float mid = Tile * 0.5f, half = RoadWidth * 0.5f;
            float[] radii = { mid - half, mid - half + KerbWidth, mid + half - KerbWidth, mid + half };
            for (int i = 0; i < CornerSteps; i++)
            {
                float t0 = i * MathF.PI * 0.5f / CornerSteps, t1 = (i + 1) * MathF.PI * 0.5f / CornerSteps;
                Vector3 At(float r, float t) => pivot + new Vector3(-r * MathF.Cos(t), 0f, r * MathF.Sin(t));
                road.Quad(At(radii[0], t0), At(radii[0], t1), At(radii[3], t0), At(radii[3], t1), 0.02f, Asphalt);
                var kerb = (i / 2) % 2 == 0 ? KerbRed : White;
                road.Quad(At(radii[0], t0), At(radii[0], t1), At(radii[1], t0), At(radii[1], t1), 0.035f, kerb);
                road.Quad(At(radii[2], t0), At(radii[2], t1), At(radii[3], t0), At(radii[3], t1), 0.035f, kerb);
                if (i % 2 == 0) road.Quad(At(mid - 0.06f, t0), At(mid - 0.06f, t1), At(mid + 0.06f, t0), At(mid + 0.06f, t1), 0.035f, White);
            }
            road.Build("Surface", piece);
        }

        /// <summary>A checkered line across a piece on "Goal", its collider a trigger the cars drive through.</summary>
        public static void Goal(RoadBehaviour piece)
        {
            var go = new GameObject("Goal") { layer = CLayer.Goal };
            go.transform.SetParent(piece.transform, false);
            var box = go.AddComponent<BoxCollider>();
            box.isTrigger = true;
            box.center = new Vector3(0f, 0.4f, 0f);
            box.size = new Vector3(RoadWidth, 0.8f, 0.3f);
            var squares = new TrackArt.MeshBuilder();
            const int n = 8;
            float w = RoadWidth / n;
            for (int row = 0; row < 2; row++)
                for (int i = 0; i < n; i++)
                {
                    float x0 = -RoadWidth * 0.5f + i * w;
                    float z0 = -0.3f + row * 0.3f;
                    squares.Flat(new Vector3(x0, 0f, z0), new Vector3(x0 + w, 0f, z0 + 0.3f), 0.045f, (i + row) % 2 == 0 ? White : Dark);
                }
            squares.Build("Checks", go.transform);
            foreach (float x in new[] { -1f, 1f })
            {
                var post = Part(go.transform, "Post", PrimitiveType.Cube, new Vector3(x * (RoadWidth * 0.5f + 0.25f), 0.9f, 0f), new Vector3(0.16f, 1.8f, 0.16f), White);
                post.layer = CLayerBase.Default;
            }
            var banner = Part(go.transform, "Banner", PrimitiveType.Cube, new Vector3(0f, 1.8f, 0f), new Vector3(RoadWidth + 0.7f, 0.35f, 0.08f), KerbRed);
            banner.layer = CLayerBase.Default;
        }

        /// <summary>
        /// A car: the box collider, the driving, the network tracking and the forwarder on the root, on "Car"; the
        /// painted shape on a body child that rocks. The forwarder's contact with a road tile rocks the body when
        /// <paramref name="rock"/> is set; a click reaches whatever <paramref name="wireClick"/> wires.
        /// </summary>
        public static CarBehaviour Car(Transform parent, Vector3 at, float yaw, float speed, Color paint, Color stripe, bool rock, Action<ContactClickForwarder, CarBehaviour> wireClick = null)
        {
            var car = new GameObject("Car") { layer = CLayer.Car };
            if (parent != null) car.transform.SetParent(parent, false);
            car.transform.position = at;
            car.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
            var box = car.AddComponent<BoxCollider>();
            box.center = new Vector3(0f, 0.4f, 0f);
            box.size = new Vector3(0.95f, 0.7f, 1.7f);
            var driving = car.AddComponent<CarBehaviour>();
            driving.fSpeed = speed;
            driving.enabled = false;
            car.AddComponent<DrivingBehaviour>();

            var body = new GameObject("Body") { layer = CLayer.Car };
            body.transform.SetParent(car.transform, false);
            var crash = body.AddComponent<CarCrash>();
            // A quick nod up and back as the wheels meet the next tile's edge.
            crash.m_curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.3f, 1f), new Keyframe(0.65f, 0.25f), new Keyframe(1f, 0f));
            crash.fTime = 0.4f;
            crash.fPower = 0.3f;

            Part(body.transform, "Paint", PrimitiveType.Cube, new Vector3(0f, 0.34f, 0f), new Vector3(0.9f, 0.36f, 1.6f), paint);
            Part(body.transform, "Nose", PrimitiveType.Cube, new Vector3(0f, 0.3f, 0.78f), new Vector3(0.8f, 0.22f, 0.12f), stripe);
            Part(body.transform, "Stripe", PrimitiveType.Cube, new Vector3(0f, 0.53f, 0.1f), new Vector3(0.22f, 0.02f, 1.5f), stripe);
            Part(body.transform, "Cabin", PrimitiveType.Cube, new Vector3(0f, 0.66f, -0.12f), new Vector3(0.72f, 0.3f, 0.74f), Glass);
            Part(body.transform, "Roof", PrimitiveType.Cube, new Vector3(0f, 0.82f, -0.14f), new Vector3(0.74f, 0.04f, 0.62f), paint);
            foreach (float x in new[] { -0.47f, 0.47f })
                foreach (float z in new[] { -0.52f, 0.52f })
                {
                    var wheel = Part(body.transform, "Wheel", PrimitiveType.Cylinder, new Vector3(x, 0.18f, z), new Vector3(0.36f, 0.08f, 0.36f), Wheel);
                    wheel.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
                }

            var forwarder = car.AddComponent<ContactClickForwarder>();
            if (rock)
            {
                forwarder.contactMask = 1 << CLayer.Road;
                forwarder.onContact.AddPersistentListener(crash, nameof(CarCrash.ON), (int)CrashDirection.UP);
            }
            wireClick?.Invoke(forwarder, driving);
            return driving;
        }

        /// <summary>A painted primitive without a collider of its own, as the track stages make them.</summary>
        static GameObject Part(Transform parent, string name, PrimitiveType type, Vector3 at, Vector3 size, Color color)
            => TrackArt.Part(parent, name, type, at, size, color);
    }
}
