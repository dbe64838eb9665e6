using Engine.Physics;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Casts a ray from its object once per frame, along a direction given in the object's own space, and keeps
    /// the hits (unordered) for others to read; <see cref="GetNormal"/> gives the first kept hit's surface normal.
    /// </summary>
    public class Raycaster : Behaviour
    {
        public Vector3 direction = new Vector3(0f, -1f, 0f);
        public float length = 0.5f;
        public int resultSize = 5;
        public LayerMask mask;

        Transform trans;
        RaycastHit[] results = System.Array.Empty<RaycastHit>();

        public RaycastHit[] Results => results;
        public Vector3 Direction { get => direction; set => direction = value; }
        public float Length { get => length; set => length = value; }

        public override void OnCreate()
        {
            trans = transform;
            if (resultSize < 0)
            {
                Log.Warning("Raycaster: resultSize " + resultSize.ToString(System.Globalization.CultureInfo.InvariantCulture) + " is below 0; no hit will be kept.", this);
                resultSize = 0;
            }
            results = new RaycastHit[resultSize];
        }

        public override void Update() => Cast();

        /// <summary>Casts the ray now and fills <see cref="Results"/>; true when anything was hit.</summary>
        public bool Cast()
        {
            for (int i = 0; i < results.Length; i++) results[i].point = Vector3.zero;
            Vector3 origin = trans.position;
            Vector3 worldDirection = trans.TransformVector(direction);
            return Physics.RaycastNonAlloc(origin, worldDirection, results, length, mask) > 0;
        }

        /// <summary>The surface normal of the first kept hit away from the world origin; straight up when there is none.</summary>
        public Vector3 GetNormal()
        {
            foreach (var hit in results)
                if (hit.point.sqrMagnitude >= 1e-10f) return hit.normal;
            return Vector3.up;
        }
    }
}
