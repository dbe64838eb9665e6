using Engine.Physics;
using Engine.UI;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Looks for colliders inside a box or a sphere placed in its object's space, once per frame, and raises
    /// <see cref="OnDetectCollision"/> for each one found (at most <see cref="resultLength"/>) or
    /// <see cref="OnDetectNothing"/> when there is none. Also offers point-in-box tests.
    /// </summary>
    public class CollisionDetector : Behaviour
    {
        public DetectEvent OnDetectCollision = new();
        public InterfaceEvent OnDetectNothing = new();
        public CollisionDetectorShape shape = CollisionDetectorShape.Box;
        public Vector3 centerOffset = Vector3.zero;
        public Vector3 size = Vector3.zero;
        public LayerMask layerMask;
        public float radius;
        public int resultLength = 5;
        public bool detectPlayer;

        Transform trans;
        Collider[] collisionResults = System.Array.Empty<Collider>();
        bool detectedCollision;

        public bool DetectedCollision => detectedCollision;
        public Collider[] CollisionResults => collisionResults;
        public Vector3 Size { get => size; set => size = value; }
        public float Radius { get => radius; set => radius = value; }

        public override void OnCreate()
        {
            trans = transform;
            if (resultLength < 0)
            {
                Log.Warning("CollisionDetector: resultLength " + resultLength.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is below 0; nothing will be reported.", this);
                resultLength = 0;
            }
            collisionResults = new Collider[resultLength];
            detectPlayer = false;
        }

        public override void Update()
        {
            System.Array.Clear(collisionResults);
            bool found = DetectCollision();
            detectedCollision = found;
            if (!found)
            {
                OnDetectNothing.Invoke();
                detectPlayer = false;
                return;
            }
            foreach (var collider in collisionResults)
            {
                if (collider == null) continue;
                OnDetectCollision.Invoke(collider.gameObject);
                detectPlayer = true;
            }
        }

        /// <summary>Forgets the last frame's answer until the next frame's query.</summary>
        public void Clear()
        {
            detectedCollision = false;
            System.Array.Clear(collisionResults);
        }

        /// <summary>The listeners registered with the event now, content-wired and run-time ones together.</summary>
        public int GetListenerNumber(InterfaceEventBase unityEvent)
        {
            if (unityEvent == null) return 0;
            int runtime = unityEvent switch
            {
                InterfaceEvent plain => plain.runtimeListenerCount,
                InterfaceEvent<GameObject> withObject => withObject.runtimeListenerCount,
                _ => 0,
            };
            return unityEvent.GetPersistentEventCount() + runtime;
        }

        /// <summary>
        /// Whether <paramref name="pos"/> lies in the world-aligned box at the object's position plus the centre
        /// offset, on each selected axis; the faces count as inside, and no selected axis means inside.
        /// </summary>
        public bool CheckInsideDetector(Vector3 pos, bool checkX, bool checkY, bool checkZ)
        {
            Vector3 center = trans.position + centerOffset;
            Vector3 half = Vector3.Scale(trans.lossyScale, size) * 0.5f;
            if (checkX && Outside(pos.x, center.x, half.x)) return false;
            if (checkY && Outside(pos.y, center.y, half.y)) return false;
            if (checkZ && Outside(pos.z, center.z, half.z)) return false;
            return true;
        }

        /// <summary>Whether <paramref name="point"/> lies strictly inside the box collider, in its own space; a point on a face is outside.</summary>
        public bool PointInOABB(Vector3 point, BoxCollider box)
        {
            if (box == null)
            {
                Log.Warning("CollisionDetector: PointInOABB was given no box collider; the point counts as outside.", this);
                return false;
            }
            Vector3 local = box.transform.InverseTransformPoint(point) - box.center;
            Vector3 half = box.size * 0.5f;
            return local.x < half.x && local.x > -half.x
                && local.y < half.y && local.y > -half.y
                && local.z < half.z && local.z > -half.z;
        }

        /// <summary>Whether <paramref name="point"/> lies in the detector's own box, on each selected axis; the faces count as inside.</summary>
        public bool PointInOABB(Vector3 point, bool checkX, bool checkY, bool checkZ)
        {
            Vector3 local = trans.InverseTransformPoint(point) - centerOffset;
            Vector3 half = size * 0.5f;
            if (checkX && Outside(local.x, 0f, half.x)) return false;
            if (checkY && Outside(local.y, 0f, half.y)) return false;
            if (checkZ && Outside(local.z, 0f, half.z)) return false;
            return true;
        }

        static bool Outside(float value, float center, float half) => value < center - half || value > center + half;

        bool DetectCollision()
        {
            Vector3 center = trans.TransformPoint(centerOffset);
            Vector3 scale = trans.lossyScale;
            switch (shape)
            {
                case CollisionDetectorShape.Box:
                    Vector3 half = new Vector3(scale.x * size.x * 0.5f, scale.y * size.y * 0.5f, scale.z * size.z * 0.5f);
                    return Physics.OverlapBoxNonAlloc(center, half, collisionResults, trans.rotation, layerMask) > 0;
                case CollisionDetectorShape.Sphere:
                    return Physics.OverlapSphereNonAlloc(center, radius * scale.x, collisionResults, layerMask) > 0;
                default:
                    return false;
            }
        }
    }
}
