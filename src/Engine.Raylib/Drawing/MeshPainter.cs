using System;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Drawing
{
    /// <summary>
    /// Draws meshes with flat colours: lit by the main directional light and the ambient light, unlit, vertex
    /// colours or white-out. Meshes go up to the GPU once (<see cref="MeshUploads"/>) and are drawn by a shader that
    /// lights each vertex and rounds its colour as the vertex-by-vertex path below does, which stays for what the
    /// GPU path cannot draw.
    /// </summary>
    internal sealed class MeshPainter
    {
        Vector3[] m_world = new Vector3[256];
        Color32[] m_colors = new Color32[256];

        public Vector3 LightDirection = new Vector3(0.3f, -1f, 0.4f).normalized;
        public Color LightColor = Color.white;
        public Color Ambient = RenderSettings.ambientLight;

        /// <summary>Draws through the GPU copy of the mesh; false when it has none (then use <see cref="Draw"/>).</summary>
        public bool DrawUploaded(Mesh mesh, in Engine.Matrix4x4 model, Material? material)
        {
            if (!MeshShader.Ready || !MeshUploads.TryGet(mesh, out var gpu)) return false;
            var kind = Resolve(material, out var baseColor, out var texture);
            uint textureId = mesh.RawUv.Length == mesh.RawVertices.Length && texture != null ? TextureCache.IdOf(texture) : Rlgl.GetTextureIdDefault();
            int mode = kind switch { ShaderKind.Lit => 1, ShaderKind.VertexColor => 2, _ => 0 };
            // A mirroring transform turns a face's worked-out normal round; the vertex path's world cross product does not.
            float sign = model.determinant < 0f ? -1f : 1f;
            MeshShader.Draw(gpu, model, baseColor, mode, sign, textureId);
            return true;
        }

        /// <summary>The light of the camera being drawn, for the GPU path.</summary>
        public void ApplyLight() => MeshShader.SetLight(LightDirection, LightColor, Ambient);

        /// <summary>What both paths read of a material: its kind, the colour drawn (white for the white-out flash, which ignores the material's colour) and its texture.</summary>
        static ShaderKind Resolve(Material? material, out Color baseColor, out Texture? texture)
        {
            var kind = material ? material!.shader.kind : ShaderKind.Lit;
            baseColor = material ? material!.color : Color.white;
            if (kind == ShaderKind.Whiteout) baseColor = new Color(1f, 1f, 1f, baseColor.a);
            texture = material ? material!.mainTexture : null;
            return kind;
        }

        public void Draw(Mesh mesh, in Engine.Matrix4x4 model, Material? material)
        {
            var verts = mesh.RawVertices;
            var tris = mesh.RawTriangles;
            if (verts.Length == 0 || tris.Length < 3) return;
            var normals = mesh.RawNormals;
            var vcolors = mesh.RawColors;
            var uv = mesh.RawUv;
            var kind = Resolve(material, out var baseColor, out var texture);
            bool hasUv = uv.Length == verts.Length && texture != null;
            bool smooth = normals.Length == verts.Length;

            if (m_world.Length < verts.Length) { m_world = new Vector3[verts.Length * 2]; m_colors = new Color32[verts.Length * 2]; }
            for (int i = 0; i < verts.Length; i++) m_world[i] = model.MultiplyPoint3x4(verts[i]);

            var normalMatrix = model.inverse.transpose;
            bool lit = kind == ShaderKind.Lit;
            if (!lit || smooth)
            {
                for (int i = 0; i < verts.Length; i++)
                {
                    Color c = baseColor;
                    if (kind == ShaderKind.VertexColor && vcolors.Length == verts.Length) c *= vcolors[i];
                    else if (lit) c = Shade(c, normalMatrix.MultiplyVector(normals[i]));
                    m_colors[i] = Gl.ToColor32(c);
                }
            }
            Gl.BeginTriangles(tris.Length, hasUv ? TextureCache.IdOf(texture) : Rlgl.GetTextureIdDefault());
            for (int t = 0; t + 2 < tris.Length; t += 3)
            {
                Gl.NextTriangle();
                int a = tris[t], b = tris[t + 1], c = tris[t + 2];
                if (lit && !smooth)
                {
                    var n = Vector3.Cross(m_world[b] - m_world[a], m_world[c] - m_world[a]);
                    var fc = Gl.ToColor32(Shade(baseColor, n));
                    m_colors[a] = m_colors[b] = m_colors[c] = fc;
                }
                Emit(a, hasUv, uv);
                Emit(b, hasUv, uv);
                Emit(c, hasUv, uv);
            }
            Gl.End();
        }

        void Emit(int i, bool hasUv, Vector2[] uv)
        {
            float u = 0f, v = 0f;
            if (hasUv) { u = uv[i].x; v = 1f - uv[i].y; }
            Gl.Vertex(m_world[i], m_colors[i], u, v);
        }

        Color Shade(Color c, Vector3 normal)
        {
            float len = normal.magnitude;
            float ndotl = len > 1e-12f ? MathF.Max(0f, -Vector3.Dot(normal / len, LightDirection)) : 0f;
            var light = Ambient + LightColor * (0.75f * ndotl);
            return new Color(MathF.Min(1f, c.r * light.r), MathF.Min(1f, c.g * light.g), MathF.Min(1f, c.b * light.b), c.a);
        }
    }
}
