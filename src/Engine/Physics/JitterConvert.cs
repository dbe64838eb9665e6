/*
 * Copies vectors and quaternions component by component between the two libraries, with no axis
 * flip or reordering, and tests values for finiteness.
 */
using Jitter2.LinearMath;

namespace Engine.Physics
{
    /// <summary>Conversions between engine values and the 3D library's; both use the same component conventions.</summary>
    internal static class JitterConvert
    {
        public static JVector ToJ(this Vector3 v) => new JVector(v.x, v.y, v.z);
        public static Vector3 ToE(this JVector v) => new Vector3(v.X, v.Y, v.Z);
        public static JQuaternion ToJ(this Quaternion q) => new JQuaternion(q.x, q.y, q.z, q.w);
        public static Quaternion ToE(this JQuaternion q) => new Quaternion(q.X, q.Y, q.Z, q.W);

        /// <summary>
        /// One NaN or infinite component fails the whole value, which lets callers refuse it before
        /// it reaches the simulation.
        /// </summary>
        public static bool IsFinite(Vector3 v) => float.IsFinite(v.x) && float.IsFinite(v.y) && float.IsFinite(v.z);
        public static bool IsFinite(Quaternion q) => float.IsFinite(q.x) && float.IsFinite(q.y) && float.IsFinite(q.z) && float.IsFinite(q.w);
    }
}
