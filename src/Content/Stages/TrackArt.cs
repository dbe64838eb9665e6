using System;
using System.Collections.Generic;
using Content.Art;
using Engine.Paths;
using Engine.Physics;
using Game.Core;
using Game.Stages.ShootingDriving;

namespace Content.Stages
{
    /// <summary>What the track stages are made of: the road drawn along the path, the cars, the pit lanes and the scenery.</summary>
    internal static class TrackArt
    {
        public const float RoadWidth = 2.4f;
        const float KerbWidth = 0.35f;
        const float RibbonStep = 0.4f;
        const float KerbBlock = 1.2f;

        public static readonly Color Grass = new Color(0.42f, 0.72f, 0.32f, 1f);
        public static readonly Color GrassDark = new Color(0.34f, 0.62f, 0.28f, 1f);
        static readonly Color Asphalt = new Color(0.27f, 0.28f, 0.33f, 1f);
        static readonly Color KerbRed = new Color(0.93f, 0.2f, 0.18f, 1f);
        static readonly Color KerbWhite = new Color(0.97f, 0.97f, 0.97f, 1f);
        static readonly Color Lane = new Color(0.36f, 0.37f, 0.42f, 1f);
        static readonly Color Trunk = new Color(0.46f, 0.3f, 0.17f, 1f);
        static readonly Color Leaves = new Color(0.2f, 0.52f, 0.24f, 1f);
        static readonly Color LeavesLight = new Color(0.36f, 0.66f, 0.26f, 1f);
        static readonly Color Wheel = new Color(0.1f, 0.1f, 0.12f, 1f);
        static readonly Color Glass = new Color(0.72f, 0.88f, 1f, 1f);

        /// <summary>A flat ground slab with its top at y 0, so crashed cars land on it.</summary>
        public static void Ground(Vector3 centre, Vector2 size)
        {
            var ground = Box("Ground", new Vector3(centre.x, -0.25f, centre.z), new Vector3(size.x, 0.5f, size.y), Grass, CLayerBase.Default);
            ground.transform.SetAsLastSibling();
        }

        /// <summary>
        /// The road along the path: asphalt, red and white kerbs on both edges and a dashed centre line. Where the
        /// path crosses itself the kerbs and the line stop, so the crossing reads as one open square of road.
        /// </summary>
        public static void Road(SampledPath path)
        {
            int count = Math.Max(8, (int)MathF.Round(path.length / RibbonStep));
            float step = path.length / count;
            var centres = new Vector3[count];
            var sides = new Vector3[count];
            for (int i = 0; i < count; i++)
            {
                float d = i * step;
                centres[i] = path.GetPointAtDistance(d);
                var dir = path.GetDirectionAtDistance(d);
                sides[i] = Vector3.Cross(Vector3.up, new Vector3(dir.x, 0f, dir.z)).normalized;
            }
            var open = Crossings(centres, step);

            var road = new MeshBuilder();
            var marks = new MeshBuilder();
            for (int i = 0; i < count; i++)
            {
                int j = (i + 1) % count;
                float half = RoadWidth * 0.5f;
                road.Quad(centres[i] - sides[i] * half, centres[j] - sides[j] * half, centres[i] + sides[i] * half, centres[j] + sides[j] * half, 0.02f, Color.white);
                if (open[i] || open[j]) continue;
                var kerb = ((int)(i * step / KerbBlock) % 2 == 0) ? KerbRed : KerbWhite;
                foreach (float s in new[] { -1f, 1f })
                {
                    float inner = half - KerbWidth, outer = half;
                    marks.Quad(centres[i] + sides[i] * (s * inner), centres[j] + sides[j] * (s * inner), centres[i] + sides[i] * (s * outer), centres[j] + sides[j] * (s * outer), 0.035f, kerb);
                }
                if ((int)(i * step / 1f) % 2 == 0)
                    marks.Quad(centres[i] - sides[i] * 0.06f, centres[j] - sides[j] * 0.06f, centres[i] + sides[i] * 0.06f, centres[j] + sides[j] * 0.06f, 0.035f, KerbWhite);
            }
            var asphalt = road.Build("Road", new Material(Shader.Default) { color = Asphalt, name = "Asphalt" });
            asphalt.layer = CLayer.Road;
            var lines = marks.Build("Kerbs", new Material(Shader.Find("Vertex Color")) { name = "Kerbs" });
            lines.layer = CLayer.Road;
        }

        // Ribbon stations whose road runs over another stretch of the same road, far from them along the path.
        static bool[] Crossings(Vector3[] centres, float step)
        {
            int n = centres.Length;
            var open = new bool[n];
            int apart = (int)MathF.Ceiling(RoadWidth * 3f / step);
            float reach = RoadWidth * 0.5f + 0.6f;
            for (int i = 0; i < n; i++)
            {
                for (int j = 0; j < n; j++)
                {
                    int gap = Math.Abs(i - j);
                    gap = Math.Min(gap, n - gap);
                    if (gap < apart) continue;
                    if ((centres[i] - centres[j]).sqrMagnitude < reach * reach) { open[i] = true; break; }
                }
            }
            return open;
        }

        /// <summary>A strip of paved lane under a queue of cars, from the insert point back along -z.</summary>
        public static void PitLane(Vector3 front, int cars)
        {
            float length = 2f * Math.Max(0, cars - 1) + 2.4f;
            Box("PitLane", new Vector3(front.x, 0.01f, front.z - length * 0.5f + 1.2f), new Vector3(1.6f, 0.02f, length), Lane, CLayer.Road);
        }

        /// <summary>
        /// The car template under an insert point: body, cabin and wheels; one box collider on the root; object and
        /// collider on "Car"; the driving switched off until a launch; no rigid body of its own.
        /// </summary>
        public static CarBehaviour Car(Transform point, float speed, Color paint, Color stripe)
        {
            var car = new GameObject("Car") { layer = CLayer.Car };
            car.transform.SetParent(point, false);
            var box = car.AddComponent<BoxCollider>();
            box.center = new Vector3(0f, 0.4f, 0f);
            box.size = new Vector3(0.95f, 0.7f, 1.7f);
            var driving = car.AddComponent<CarBehaviour>();
            driving.fSpeed = speed;
            driving.enabled = false;

            Part(car.transform, "Body", PrimitiveType.Cube, new Vector3(0f, 0.34f, 0f), new Vector3(0.9f, 0.36f, 1.6f), paint);
            Part(car.transform, "Nose", PrimitiveType.Cube, new Vector3(0f, 0.3f, 0.78f), new Vector3(0.8f, 0.22f, 0.12f), stripe);
            Part(car.transform, "Stripe", PrimitiveType.Cube, new Vector3(0f, 0.53f, 0.1f), new Vector3(0.22f, 0.02f, 1.5f), stripe);
            Part(car.transform, "Cabin", PrimitiveType.Cube, new Vector3(0f, 0.66f, -0.12f), new Vector3(0.72f, 0.3f, 0.74f), Glass);
            Part(car.transform, "Roof", PrimitiveType.Cube, new Vector3(0f, 0.82f, -0.14f), new Vector3(0.74f, 0.04f, 0.62f), paint);
            foreach (float x in new[] { -0.47f, 0.47f })
                foreach (float z in new[] { -0.52f, 0.52f })
                {
                    var wheel = Part(car.transform, "Wheel", PrimitiveType.Cylinder, new Vector3(x, 0.18f, z), new Vector3(0.36f, 0.08f, 0.36f), Wheel);
                    wheel.transform.localRotation = Quaternion.Euler(0f, 0f, 90f);
                }
            return driving;
        }

        /// <summary>Round trees on the grass, kept clear of the road and of the listed spots.</summary>
        public static void Trees(SampledPath path, IReadOnlyList<Vector3> spots, IReadOnlyList<Vector3> keepClear, float clearance)
        {
            int n = 0;
            foreach (var spot in spots)
            {
                if ((path.GetClosestPointOnPath(spot) - spot).magnitude < RoadWidth * 0.5f + 1.4f) continue;
                bool blocked = false;
                foreach (var k in keepClear)
                    if (MathF.Abs(spot.x - k.x) < clearance && spot.z < k.z + 1.5f && spot.z > k.z - 9f) blocked = true;
                if (blocked) continue;
                float size = 0.9f + (n % 3) * 0.25f;
                Box("Trunk" + n, spot + new Vector3(0f, 0.5f * size, 0f), new Vector3(0.28f, size, 0.28f), Trunk, CLayerBase.Default);
                var crown = Part(null, "Crown" + n, PrimitiveType.Sphere, spot + new Vector3(0f, 1.25f * size, 0f), new Vector3(1.3f, 1.2f, 1.3f) * size, n % 2 == 0 ? Leaves : LeavesLight);
                crown.layer = CLayerBase.Default;
                n++;
            }
        }

        /// <summary>A low grandstand block with coloured seat rows, a piece of scenery beside the track.</summary>
        public static void Stand(Vector3 at, float width, float yaw)
        {
            var root = new GameObject("Stand");
            root.transform.position = at;
            root.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
            var rows = new[] { new Color(0.2f, 0.45f, 0.9f, 1f), new Color(0.98f, 0.8f, 0.2f, 1f), new Color(0.9f, 0.3f, 0.35f, 1f) };
            for (int i = 0; i < rows.Length; i++)
                Part(root.transform, "Row" + i, PrimitiveType.Cube, new Vector3(0f, 0.25f + i * 0.4f, i * 0.6f), new Vector3(width, 0.5f + i * 0.8f, 0.6f), rows[i]);
            Part(root.transform, "Back", PrimitiveType.Cube, new Vector3(0f, 1.2f, 1.55f), new Vector3(width + 0.3f, 2.4f, 0.2f), KerbWhite);
        }

        public static GameObject Box(string name, Vector3 centre, Vector3 size, Color color, int layer)
        {
            var box = Primitives.CreatePrimitive(PrimitiveType.Cube);
            box.name = name;
            box.layer = layer;
            box.transform.position = centre;
            box.transform.localScale = size;
            Paint.Solid(box, color);
            return box;
        }

        // A painted primitive without a collider of its own: the shape is only looked at.
        internal static GameObject Part(Transform parent, string name, PrimitiveType type, Vector3 at, Vector3 size, Color color)
        {
            var part = Primitives.CreatePrimitive(type);
            part.name = name;
            var collider = part.GetComponent<Collider>();
            if (collider != null) Object.DestroyImmediate(collider);
            if (parent != null)
            {
                part.layer = parent.gameObject.layer;
                part.transform.SetParent(parent, false);
                part.transform.localPosition = at;
            }
            else part.transform.position = at;
            part.transform.localScale = size;
            Paint.Solid(part, color);
            return part;
        }

        /// <summary>Quads lying flat at a height, with a colour per quad.</summary>
        internal sealed class MeshBuilder
        {
            readonly List<Vector3> m_vertices = new();
            readonly List<Color> m_colors = new();
            readonly List<int> m_triangles = new();

            public void Flat(Vector3 min, Vector3 max, float height, Color color) =>
                Quad(new Vector3(min.x, 0f, min.z), new Vector3(min.x, 0f, max.z), new Vector3(max.x, 0f, min.z), new Vector3(max.x, 0f, max.z), height, color);

            // a and b run along one edge, c and d along the other; the faces look up.
            public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float height, Color color)
            {
                int k = m_vertices.Count;
                foreach (var p in new[] { a, b, c, d })
                {
                    m_vertices.Add(new Vector3(p.x, height, p.z));
                    m_colors.Add(color);
                }
                m_triangles.AddRange(new[] { k, k + 1, k + 2, k + 2, k + 1, k + 3 });
            }

            /// <summary>The quads in vertex colours, on a new object under <paramref name="parent"/>, in its layer.</summary>
            public GameObject Build(string name, Transform parent)
            {
                var go = Build(name, new Material(Shader.Find("Vertex Color")) { name = name });
                go.layer = parent.gameObject.layer;
                go.transform.SetParent(parent, false);
                return go;
            }

            public GameObject Build(string name, Material material)
            {
                var go = new GameObject(name);
                var mesh = new Mesh { name = name };
                mesh.SetVertices(m_vertices);
                mesh.SetColors(m_colors);
                mesh.SetTriangles(m_triangles, 0);
                mesh.RecalculateBounds();
                go.AddComponent<MeshFilter>().sharedMesh = mesh;
                go.AddComponent<MeshRenderer>().sharedMaterial = material;
                return go;
            }
        }
    }
}
