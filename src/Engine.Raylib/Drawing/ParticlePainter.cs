/*
 * Builds a flat quad for each particle from the camera's right and up vectors, so it faces the
 * view, and sends them all through Gl as one batch. Material colour multiplies each particle's
 * own. Without a material texture, a white disc is used, made on first need and kept for later
 * draws.
 */
using System;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Drawing
{
    /// <summary>Draws particles as camera-facing soft discs (or the material's texture).</summary>
    internal sealed class ParticlePainter
    {
        Engine.Texture2D? m_disc;

        Engine.Texture2D Disc()
        {
            if (m_disc) return m_disc!;
            const int size = 32;
            var t = new Engine.Texture2D(size, size) { name = "ParticleDisc" };
            var px = new Color32[size * size];
            for (int y = 0; y < size; y++)
                for (int x = 0; x < size; x++)
                {
                    // Pixel centres are mapped to -1..1, so columns 0 and 31 land at -0.96875 and
                    // 0.96875 and the disc is symmetric.
                    float dx = (x + 0.5f) / size * 2f - 1f, dy = (y + 0.5f) / size * 2f - 1f;
                    float d = MathF.Sqrt(dx * dx + dy * dy);
                    // Opaque out to 0.75 of the radius, then a linear fade to nothing at the rim:
                    // d = 0.9 gives 0.4.
                    float a = Mathf.Clamp01((1f - d) * 4f);
                    px[y * size + x] = new Color32(255, 255, 255, (byte)(a * 255f));
                }
            t.SetPixels32(px);
            t.Apply();
            m_disc = t;
            return t;
        }

        public void Draw(ParticleSystemRenderer r, Camera cam)
        {
            var ps = r.System;
            if (!ps || ps!.particleCount == 0) return;
            var mat = r.sharedMaterial;
            var tex = mat ? mat!.mainTexture : null;
            Color tint = mat ? mat!.color : Color.white;
            var right = cam.transform.right;
            var up = cam.transform.up;
            var list = ps.Particles;
            Gl.BeginTriangles(list.Count * 6, TextureCache.IdOf(tex != null ? tex : Disc()));
            foreach (var p in list)
            {
                float h = p.startSize * 0.5f;
                var rx = right * h; var uy = up * h;
                var c = Gl.ToColor32((Color)p.startColor * tint);
                // Counter-clockwise from the lower left as the camera sees it; the lower corners
                // take v = 1 because uploads put the top row first.
                var a = p.position - rx - uy; var b = p.position + rx - uy; var d = p.position + rx + uy; var e = p.position - rx + uy;
                Gl.NextTriangle();
                Gl.Vertex(a, c, 0f, 1f); Gl.Vertex(b, c, 1f, 1f); Gl.Vertex(d, c, 1f, 0f);
                Gl.NextTriangle();
                Gl.Vertex(a, c, 0f, 1f); Gl.Vertex(d, c, 1f, 0f); Gl.Vertex(e, c, 0f, 0f);
            }
            Gl.End();
        }
    }
}
