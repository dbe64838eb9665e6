/*
 * Builds and drives the GPU program that draws uploaded meshes. Ready compiles it on the first ask
 * and remembers the outcome, so a failed build is not repeated for each mesh. For each camera,
 * SetLight stores the light in the program's uniforms, where it stays for the meshes that follow;
 * Draw then sets the values of one mesh and issues it. MeshPainter checks Ready before Draw and
 * otherwise takes its vertex-by-vertex path, whose arithmetic the vertex stage has to match.
 * Unload resets the state, so the next ask builds the program again.
 */
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Drawing
{
    /// <summary>
    /// The shader of uploaded meshes. Each vertex gets the colour the vertex-by-vertex path gives it (material colour,
    /// times the vertex colour or the light, rounded to whole bytes) and the pixels blend it as before, so both paths
    /// draw the same picture. Loaded on first use; when it cannot be built meshes keep the vertex-by-vertex path.
    /// </summary>
    internal static class MeshShader
    {
        /// <summary>
        /// Mode 1 lights the colour, mode 2 multiplies it by the vertex colour, and other modes
        /// keep baseColor. The formula must stay equal to MeshPainter.Shade: with ambient 0.2,
        /// white light and a normal facing it, the factor is 0.2 + 0.75 = 0.95. A normal of almost
        /// no length gets ambient light alone. The floor step repeats Gl.ToColor32, so 0.5 becomes
        /// 128/255. The library fills in the vertex inputs, mvp and matNormal by their names, so
        /// renaming one breaks that link.
        /// </summary>
        const string Vertex = @"#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;
in vec3 vertexNormal;
in vec4 vertexColor;
uniform mat4 mvp;
uniform mat4 matNormal;
uniform vec4 baseColor;
uniform vec3 lightDir;
uniform vec3 lightColor;
uniform vec3 ambient;
uniform int mode;
uniform float normalSign;
out vec2 fragTexCoord;
out vec4 fragColor;
void main()
{
    vec4 c = baseColor;
    if (mode == 1)
    {
        vec3 n = mat3(matNormal) * vertexNormal * normalSign;
        float len = length(n);
        float ndotl = len > 1e-12 ? max(0.0, -dot(n / len, lightDir)) : 0.0;
        vec3 light = ambient + lightColor * (0.75 * ndotl);
        c = vec4(min(vec3(1.0), c.rgb * light), c.a);
    }
    else if (mode == 2) c = c * vertexColor;
    fragColor = floor(clamp(c, 0.0, 1.0) * 255.0 + 0.5) / 255.0;
    fragTexCoord = vertexTexCoord;
    gl_Position = mvp * vec4(vertexPosition, 1.0);
}";

        /// <summary>
        /// With the default white texture the product is just the vertex colour, so untextured
        /// meshes need no shader of their own.
        /// </summary>
        const string Fragment = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
out vec4 finalColor;
void main()
{
    finalColor = texture(texture0, fragTexCoord) * fragColor;
}";

        /// <summary>
        /// Two flags tell "not tried yet" from "tried and failed"; the second keeps meshes on the
        /// other path without compiling again.
        /// </summary>
        static bool s_tried, s_ready;
        static Raylib_cs.Shader s_shader;
        /// <summary>
        /// One material shared by the draws; Draw swaps its texture each time.
        /// </summary>
        static Raylib_cs.Material s_material;
        static int s_base, s_lightDir, s_lightColor, s_ambient, s_mode, s_sign;

        /// <summary>Whether the shader is built (building it on first ask).</summary>
        public static bool Ready
        {
            get
            {
                if (!s_tried) Load();
                return s_ready;
            }
        }

        /// <summary>
        /// Needs an open window, since compiling requires a graphics context.
        /// </summary>
        static void Load()
        {
            s_tried = true;
            s_shader = RL.LoadShaderFromMemory(Vertex, Fragment);
            // When compiling fails the library can hand back its default shader instead of id 0,
            // so both count as failure.
            if (s_shader.Id == 0 || s_shader.Id == Rlgl.GetShaderIdDefault())
            {
                Log.Warning("mesh shader could not be built; meshes are drawn vertex by vertex");
                return;
            }
            s_base = RL.GetShaderLocation(s_shader, "baseColor");
            s_lightDir = RL.GetShaderLocation(s_shader, "lightDir");
            s_lightColor = RL.GetShaderLocation(s_shader, "lightColor");
            s_ambient = RL.GetShaderLocation(s_shader, "ambient");
            s_mode = RL.GetShaderLocation(s_shader, "mode");
            s_sign = RL.GetShaderLocation(s_shader, "normalSign");
            // Also allocates the Maps array that Draw writes into, so it has to come before
            // s_ready is set.
            s_material = RL.LoadMaterialDefault();
            s_material.Shader = s_shader;
            s_ready = true;
        }

        /// <summary>
        /// The direction is the way the light travels, which is why the shader negates the dot
        /// product. Alpha is not passed on. The values live in the program, so they must be set
        /// again after a rebuild.
        /// </summary>
        public static void SetLight(Vector3 direction, Color color, Color ambient)
        {
            if (!Ready) return;
            RL.SetShaderValue(s_shader, s_lightDir, new System.Numerics.Vector3(direction.x, direction.y, direction.z), Raylib_cs.ShaderUniformDataType.Vec3);
            RL.SetShaderValue(s_shader, s_lightColor, new System.Numerics.Vector3(color.r, color.g, color.b), Raylib_cs.ShaderUniformDataType.Vec3);
            RL.SetShaderValue(s_shader, s_ambient, new System.Numerics.Vector3(ambient.r, ambient.g, ambient.b), Raylib_cs.ShaderUniformDataType.Vec3);
        }

        /// <summary>
        /// Call only after Ready has returned true: the shader, its locations and the material are
        /// used here without a check.
        /// </summary>
        public static unsafe void Draw(in Raylib_cs.Mesh mesh, in Engine.Matrix4x4 model, Color baseColor, int mode, float sign, uint texture)
        {
            RL.SetShaderValue(s_shader, s_base, new System.Numerics.Vector4(baseColor.r, baseColor.g, baseColor.b, baseColor.a), Raylib_cs.ShaderUniformDataType.Vec4);
            RL.SetShaderValue(s_shader, s_mode, mode, Raylib_cs.ShaderUniformDataType.Int);
            RL.SetShaderValue(s_shader, s_sign, sign, Raylib_cs.ShaderUniformDataType.Float);
            // Binding goes by the id alone. The texture is replaced on each call, so none carries
            // over from the mesh before.
            s_material.Maps[0].Texture = new Raylib_cs.Texture2D { Id = texture, Width = 1, Height = 1, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
            // Passed row by row, so the translation in model[0, 3] lands in M14. That is the
            // library's column-vector layout, not the usual System.Numerics one with translation
            // in M41.
            RL.DrawMesh(mesh, s_material, new System.Numerics.Matrix4x4(
                model[0, 0], model[0, 1], model[0, 2], model[0, 3],
                model[1, 0], model[1, 1], model[1, 2], model[1, 3],
                model[2, 0], model[2, 1], model[2, 2], model[2, 3],
                model[3, 0], model[3, 1], model[3, 2], model[3, 3]));
        }

        /// <summary>Releases the shader (before the window closes); it is built again on the next use.</summary>
        public static void Unload()
        {
            if (s_ready) RL.UnloadShader(s_shader);
            s_tried = s_ready = false;
        }
    }
}
