using System;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Drawing
{
    /// <summary>The sky for cameras that clear to the skybox: a gradient by view direction, zenith to horizon to ground.</summary>
    internal static class SkyPainter
    {
        const int Bands = 24;
        static readonly Color Zenith = new Color(0.30f, 0.53f, 0.86f);
        static readonly Color Horizon = new Color(0.80f, 0.87f, 0.94f);
        static readonly Color Ground = new Color(0.42f, 0.42f, 0.45f);

        /// <summary>Fills the current viewport; leaves the camera's matrices set.</summary>
        public static void Draw(Camera cam)
        {
            // Pushing the model-view matrix would only start a per-vertex transform, so both matrices are
            // loaded plainly and the camera's are loaded again afterwards.
            Rlgl.DrawRenderBatchActive();
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Rlgl.DisableDepthTest();

            Gl.BeginTriangles(Bands * 6);
            var prev = ColorAt(cam, 0f);
            for (int i = 0; i < Bands; i++)
            {
                float v0 = (float)i / Bands, v1 = (float)(i + 1) / Bands;
                var next = ColorAt(cam, v1);
                float y0 = v0 * 2f - 1f, y1 = v1 * 2f - 1f;
                var a = new Vector3(-1f, y0, 0f); var b = new Vector3(1f, y0, 0f);
                var c = new Vector3(1f, y1, 0f); var d = new Vector3(-1f, y1, 0f);
                Gl.NextTriangle();
                Gl.Vertex(a, prev, 0f, 0f); Gl.Vertex(b, prev, 0f, 0f); Gl.Vertex(c, next, 0f, 0f);
                Gl.NextTriangle();
                Gl.Vertex(a, prev, 0f, 0f); Gl.Vertex(c, next, 0f, 0f); Gl.Vertex(d, next, 0f, 0f);
                prev = next;
            }
            Gl.End();

            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthTest();
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Gl.MultMatrix(cam.projectionMatrix);
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Gl.MultMatrix(cam.worldToCameraMatrix);
        }

        static Color32 ColorAt(Camera cam, float v)
        {
            float y = cam.ViewportPointToRay(new Vector3(0.5f, v, 0f)).direction.y;
            var c = y >= 0f ? Color.Lerp(Horizon, Zenith, MathF.Sqrt(y)) : Color.Lerp(Horizon, Ground, MathF.Min(1f, -y * 5f));
            return Gl.ToColor32(c);
        }
    }
}
