namespace Engine
{
    /// <summary>
    /// A transform's world matrix without its bottom row: a placement, rotation and scale, and their products,
    /// always end in 0 0 0 1, so only the twelve other entries are kept.
    /// </summary>
    internal readonly struct WorldMatrix
    {
        readonly float m00, m10, m20;
        readonly float m01, m11, m21;
        readonly float m02, m12, m22;
        readonly float m03, m13, m23;

        public static WorldMatrix identity => new(Matrix4x4.identity);

        public WorldMatrix(in Matrix4x4 m)
        {
            m00 = m.m00; m10 = m.m10; m20 = m.m20;
            m01 = m.m01; m11 = m.m11; m21 = m.m21;
            m02 = m.m02; m12 = m.m12; m22 = m.m22;
            m03 = m.m03; m13 = m.m13; m23 = m.m23;
        }

        public Matrix4x4 ToMatrix() => new()
        {
            m00 = m00, m10 = m10, m20 = m20,
            m01 = m01, m11 = m11, m21 = m21,
            m02 = m02, m12 = m12, m22 = m22,
            m03 = m03, m13 = m13, m23 = m23,
            m33 = 1f,
        };
    }
}
