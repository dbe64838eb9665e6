using System.Collections.Generic;

namespace Pelgravine.Standard
{
    /// <summary>
    /// Equality of durations as exact 32-bit floats: the shared wait tables hand out one wait per bit pattern of
    /// a duration, so 0.5 and the float just above it are two entries.
    /// </summary>
    public sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => x == y;

        public int GetHashCode(float obj) => obj.GetHashCode();
    }
}
