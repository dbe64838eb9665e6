using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Drawing
{
    /// <summary>Small helpers over the immediate-mode drawing calls.</summary>
    internal static class Gl
    {
        // Room left in a batch before it is flushed; keeps one Begin/End inside the batch's buffer.
        const int ChunkVertices = 3000;
        static int s_written;
        static uint s_texture;

        /// <summary>Multiplies the current matrix by an engine matrix (column vectors).</summary>
        public static unsafe void MultMatrix(in Engine.Matrix4x4 m)
        {
            float* f = stackalloc float[16];
            for (int c = 0; c < 4; c++)
                for (int r = 0; r < 4; r++)
                    f[c * 4 + r] = m[r, c];
            Rlgl.MultMatrixf(f);
        }

        /// <summary>Starts triangles drawn with a texture (its id; the default white texture when 0).</summary>
        public static void BeginTriangles(int expectedVertices, uint texture = 0)
        {
            s_written = 0;
            s_texture = texture != 0 ? texture : Rlgl.GetTextureIdDefault();
            Rlgl.CheckRenderBatchLimit(System.Math.Min(expectedVertices, ChunkVertices));
            Begin();
        }

        // The batch keeps one draw mode and texture per draw call, and each call resets the other's record:
        // a texture change opens a draw call without setting its mode, and a mode change resets the texture
        // to the default one. Texture, then mode, then the texture again is right in every case.
        static void Begin()
        {
            Rlgl.SetTexture(s_texture);
            Rlgl.Begin((int)Raylib_cs.DrawMode.Triangles);
            Rlgl.SetTexture(s_texture);
        }

        /// <summary>Call before each triangle: flushes between whole triangles when a long mesh would overflow the batch.</summary>
        public static void NextTriangle()
        {
            s_written += 3;
            if (s_written < ChunkVertices) return;
            Rlgl.End();
            Rlgl.CheckRenderBatchLimit(ChunkVertices);
            Begin();
            s_written = 3;
        }

        public static void End()
        {
            Rlgl.End();
            Rlgl.SetTexture(0);
        }

        public static void Vertex(Vector3 p, Color32 c, float u, float v)
        {
            Rlgl.Color4ub(c.r, c.g, c.b, c.a);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex3f(p.x, p.y, p.z);
        }

        public static Color32 ToColor32(Color c) => new Color32(Byte(c.r), Byte(c.g), Byte(c.b), Byte(c.a));

        static byte Byte(float f) => (byte)(f <= 0f ? 0 : f >= 1f ? 255 : (int)(f * 255f + 0.5f));
    }
}
