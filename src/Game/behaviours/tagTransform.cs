/*
 * Stores a world pose with Set and tells with Is whether a transform still holds it; a null
 * transform changes nothing and never matches.
 */
namespace Game.Behaviours
{
    /// <summary>Snapshot of a transform's world position and rotation, compared at the engine's tolerances.</summary>
    public class tagTransform
    {
        public Vector3 position;
        /// <summary>
        /// Its dot product with a rotation is 0, so Is fails until Set has stored a pose.
        /// </summary>
        public Quaternion rotation = new Quaternion(0f, 0f, 0f, 0f);

        public tagTransform() { }

        public tagTransform(Transform transform) => Set(transform);

        public void Set(Transform transform)
        {
            if (transform == null) return;
            position = transform.position;
            rotation = transform.rotation;
        }

        public bool Is(Transform transform)
        {
            if (transform == null) return false;
            Vector3 d = position - transform.position;
            // The distance is squared, so the limit is about 0.00001 units; the negated test also
            // rejects NaN.
            if (!(d.x * d.x + d.y * d.y + d.z * d.z < 9.9999994e-11f)) return false;
            Quaternion q = transform.rotation;
            // A dot product above 0.999999 allows a turn of about 0.16 degrees.
            return rotation.x * q.x + rotation.y * q.y + rotation.z * q.z + rotation.w * q.w > 0.999999f;
        }
    }
}
