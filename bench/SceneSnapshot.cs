/*
 * Records a frame of the running game as plain data and replays it with direct Raylib calls. Write
 * gathers the visible cameras with their meshes, then walks the interface canvases into image and
 * text lists, and Save puts them in a binary file. On the other side Read rebuilds the same lists,
 * Upload turns them into GPU meshes, textures and fonts, and Draw can then be called per frame.
 * The order of calls in Save is the file format, so Save and Read must change together. Matrices
 * are kept row by row, and images refer to textures by list index.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.InteropServices;
using Engine;
using Engine.UI;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Bench
{
    /// <summary>
    /// What a frame of the game shows, written by the game's process and drawn by a plain Raylib-cs program:
    /// per seen camera its viewport, clear colour, matrices and meshes (vertices, colours, triangles, transform),
    /// then every interface image (its triangles and texture) and text run (face, string, place, size, colour).
    /// </summary>
    public sealed class SceneSnapshot
    {
        sealed class CamShot
        {
            public int x, y, w, h;
            public bool clear;
            public byte[] bg = new byte[4];
            public float[] proj = new float[16], view = new float[16];
            public readonly List<MeshShot> meshes = new();
        }

        sealed class MeshShot
        {
            public float[] verts = Array.Empty<float>();
            public byte[] colors = Array.Empty<byte>();
            public ushort[] indices = Array.Empty<ushort>();
            public float[] model = new float[16];
            /// <summary>
            /// Empty until Upload fills it; Draw reads it, so Upload has to come first.
            /// </summary>
            public Raylib_cs.Mesh uploaded;
        }

        sealed class ImageShot
        {
            /// <summary>
            /// Index into m_textures, or -1 for an image without recorded pixels, which Draw paints
            /// with Raylib's default texture.
            /// </summary>
            public int texture = -1;
            public byte[] color = new byte[4];
            public float[] xyuv = Array.Empty<float>();   // one triangle list: x, y, u, v per corner
        }

        sealed class TextShot
        {
            public bool bold;
            public string text = "";
            public float x, y, size;
            public byte[] color = new byte[4];
        }

        readonly List<CamShot> m_cams = new();
        readonly List<ImageShot> m_images = new();
        readonly List<TextShot> m_texts = new();
        readonly List<(int w, int h, byte[] rgba)> m_textures = new();
        /// <summary>
        /// Filled by Upload in the order of m_textures, so one index serves both lists.
        /// </summary>
        readonly List<Raylib_cs.Texture2D> m_gpuTextures = new();
        Raylib_cs.Material m_material;
        Raylib_cs.Font m_regular, m_bold;
        int m_height;

        // ---- the game's side ----

        /// <summary>Writes what the running game shows now.</summary>
        public static void Write(string path)
        {
            // The height is set first, because Walk uses it to flip y.
            var s = new SceneSnapshot { m_height = Screen.height };
            var cams = Camera.allCameras;
            var module = RenderingModule.Get()!;
            for (int i = 0; i < cams.Length; i++)
            {
                var cam = cams[i];
                if (CameraCover.IsHidden(cams, i)) continue;
                var pr = cam.pixelRect;
                // Whole pixels, with a size of at least 1: a width of 0.3 rounds to 0 and is
                // raised to 1.
                var shot = new CamShot
                {
                    x = (int)MathF.Round(pr.x), y = (int)MathF.Round(pr.y),
                    w = Math.Max(1, (int)MathF.Round(pr.width)), h = Math.Max(1, (int)MathF.Round(pr.height)),
                    clear = cam.clearFlags == CameraClearFlags.SolidColor || cam.clearFlags == CameraClearFlags.Skybox,
                };
                var bg = (Color32)cam.backgroundColor;
                shot.bg = new[] { bg.r, bg.g, bg.b, (byte)255 };
                Put(shot.proj, cam.projectionMatrix);
                Put(shot.view, cam.worldToCameraMatrix);
                foreach (var r in module.ActiveRenderers)
                {
                    if (!r || !r.isActiveAndEnabled || !cam.DrawsLayer(r.gameObject.layer) || r is not MeshRenderer mr) continue;
                    var mesh = mr.DrawnMesh;
                    if (!mesh) continue;
                    var v = mesh!.RawVertices;
                    var t = mesh.RawTriangles;
                    // Indices are stored in 16 bits, so a mesh with more than 65535 vertices is
                    // left out, as is one without a full triangle.
                    if (v.Length == 0 || t.Length < 3 || v.Length > ushort.MaxValue) continue;
                    var ms = new MeshShot { verts = new float[v.Length * 3], colors = new byte[v.Length * 4], indices = new ushort[t.Length] };
                    // The material's colour is copied to each vertex, white if there is no
                    // material, which lets Draw use a single default material for every mesh.
                    var c = mr.sharedMaterial ? (Color32)mr.sharedMaterial!.color : new Color32(255, 255, 255, 255);
                    for (int k = 0; k < v.Length; k++)
                    {
                        ms.verts[k * 3] = v[k].x; ms.verts[k * 3 + 1] = v[k].y; ms.verts[k * 3 + 2] = v[k].z;
                        ms.colors[k * 4] = c.r; ms.colors[k * 4 + 1] = c.g; ms.colors[k * 4 + 2] = c.b; ms.colors[k * 4 + 3] = c.a;
                    }
                    for (int k = 0; k < t.Length; k++) ms.indices[k] = (ushort)t[k];
                    Put(ms.model, mr.transform.localToWorldMatrix);
                    shot.meshes.Add(ms);
                }
                s.m_cams.Add(shot);
            }
            var ui = InterfaceModule.Current;
            if (ui != null)
            {
                // Shared by the whole walk, so a texture used by several graphics is stored once.
                // The mesh is a scratch buffer filled per graphic; Walk copies what it needs
                // before going on to the children.
                var textures = new Dictionary<Texture, int>();
                var mesh = new UIMesh();
                foreach (var canvas in ui.SortRootCanvases())
                    s.Walk(canvas.transform, canvas, textures, mesh);
            }
            // Opened after the gathering, so an exception before this point leaves an existing
            // file untouched. Disposal at the end of the method flushes and closes it.
            using var w = new BinaryWriter(File.Create(path));
            s.Save(w);
        }

        /// <summary>
        /// Adds a graphic before those of its children, depth first, so within each list parents
        /// come ahead of what is drawn over them. An inactive object ends its whole branch, while a
        /// disabled or almost transparent graphic is skipped alone and its children are still
        /// visited.
        /// </summary>
        void Walk(Transform t, Canvas canvas, Dictionary<Texture, int> textures, UIMesh mesh)
        {
            if (!t.gameObject.activeInHierarchy) return;
            var g = t.GetComponent<Graphic>();
            if (g != null && g.isActiveAndEnabled && g.drawColor.a > 0.001f)
            {
                var m = g.rectTransform.localToWorldMatrix;
                var col = (Color32)g.drawColor;
                var cam = canvas.projectionCamera;
                // Maps a point of the graphic to pixels counted from the top. Without a projection
                // camera the world position already serves as the screen position. With a height
                // of 720, a y of 700 becomes 20.
                Vector2 Screen2(Vector2 local)
                {
                    var w = m.MultiplyPoint(new Vector3(local.x, local.y, 0f));
                    var p = cam != null ? cam!.WorldToScreenPoint(w) : w;
                    return new Vector2(p.x, m_height - p.y);
                }
                if (g is TextGraphic text)
                {
                    foreach (var run in text.Layout().runs)
                    {
                        if (string.IsNullOrEmpty(run.text) || run.text.Trim().Length == 0) continue;
                        var a = Screen2(run.position);
                        // The size on screen is the distance between two mapped points one font
                        // size apart, so the canvas scale is included: size 20 under a uniform
                        // scale of 1.5 gives 30.
                        var d = Screen2(run.position + new Vector2(0f, -run.size));
                        m_texts.Add(new TextShot { bold = run.bold, text = run.text, x = a.x, y = a.y, size = (d - a).magnitude, color = new[] { col.r, col.g, col.b, col.a } });
                    }
                }
                else
                {
                    g.PopulateMesh(mesh);
                    if (mesh.triangles.Count > 0)
                    {
                        // Indexed triangles are unrolled to four floats per corner, so a quad with
                        // 6 indices takes 24.
                        var img = new ImageShot { color = new[] { col.r, col.g, col.b, col.a }, xyuv = new float[mesh.triangles.Count * 4] };
                        var tex = g.mainTexture;
                        if (tex is Texture2D t2)
                        {
                            // First use stores the pixels; the list's count before adding is the
                            // new entry's index.
                            if (!textures.TryGetValue(t2, out int index))
                            {
                                index = m_textures.Count;
                                textures[t2] = index;
                                m_textures.Add((t2.width, t2.height, t2.GetTopDownRgba()));
                            }
                            img.texture = index;
                        }
                        for (int k = 0; k < mesh.triangles.Count; k++)
                        {
                            int vi = mesh.triangles[k];
                            var p = Screen2(mesh.positions[vi]);
                            var uv = vi < mesh.uvs.Count ? mesh.uvs[vi] : Vector2.zero;
                            // v is flipped because the pixels were taken top row first; a vertex
                            // without a uv ends up as (0, 1).
                            img.xyuv[k * 4] = p.x; img.xyuv[k * 4 + 1] = p.y; img.xyuv[k * 4 + 2] = uv.x; img.xyuv[k * 4 + 3] = 1f - uv.y;
                        }
                        m_images.Add(img);
                    }
                }
            }
            for (int i = 0; i < t.childCount; i++) Walk(t.GetChild(i), canvas, textures, mesh);
        }

        /// <summary>
        /// Element (1, 3), the y translation, goes to index 7. Load and Transform rely on this
        /// layout.
        /// </summary>
        static void Put(float[] into, in Matrix4x4 m)
        {
            for (int r = 0; r < 4; r++) for (int c = 0; c < 4; c++) into[r * 4 + c] = m[r, c];
        }

        /// <summary>
        /// Arrays of fixed length (4 colour bytes, 16 matrix floats) are written bare, the others
        /// after their element count. For vertices that count is in floats, three per vertex.
        /// </summary>
        void Save(BinaryWriter w)
        {
            w.Write(m_height);
            w.Write(m_cams.Count);
            foreach (var c in m_cams)
            {
                w.Write(c.x); w.Write(c.y); w.Write(c.w); w.Write(c.h); w.Write(c.clear); w.Write(c.bg);
                Floats(w, c.proj); Floats(w, c.view);
                w.Write(c.meshes.Count);
                foreach (var m in c.meshes)
                {
                    w.Write(m.verts.Length); Floats(w, m.verts);
                    w.Write(m.colors.Length); w.Write(m.colors);
                    w.Write(m.indices.Length); foreach (var i in m.indices) w.Write(i);
                    Floats(w, m.model);
                }
            }
            w.Write(m_textures.Count);
            foreach (var t in m_textures) { w.Write(t.w); w.Write(t.h); w.Write(t.rgba.Length); w.Write(t.rgba); }
            w.Write(m_images.Count);
            foreach (var i in m_images) { w.Write(i.texture); w.Write(i.color); w.Write(i.xyuv.Length); Floats(w, i.xyuv); }
            w.Write(m_texts.Count);
            foreach (var t in m_texts) { w.Write(t.bold); w.Write(t.text); w.Write(t.x); w.Write(t.y); w.Write(t.size); w.Write(t.color); }
        }

        static void Floats(BinaryWriter w, float[] f) { foreach (var x in f) w.Write(x); }
        static float[] Floats(BinaryReader r, int n) { var f = new float[n]; for (int i = 0; i < n; i++) f[i] = r.ReadSingle(); return f; }

        // ---- the plain program's side ----

        public static SceneSnapshot Read(string path)
        {
            using var r = new BinaryReader(File.OpenRead(path));
            var s = new SceneSnapshot { m_height = r.ReadInt32() };
            int cams = r.ReadInt32();
            for (int i = 0; i < cams; i++)
            {
                // Initialisers run in the order written and each read advances the stream, so
                // reordering these members would misread the file. The same holds for the images
                // and texts below.
                var c = new CamShot { x = r.ReadInt32(), y = r.ReadInt32(), w = r.ReadInt32(), h = r.ReadInt32(), clear = r.ReadBoolean(), bg = r.ReadBytes(4) };
                c.proj = Floats(r, 16); c.view = Floats(r, 16);
                int meshes = r.ReadInt32();
                for (int k = 0; k < meshes; k++)
                {
                    var m = new MeshShot();
                    // The inner read runs first and yields the count that Floats then reads.
                    m.verts = Floats(r, r.ReadInt32());
                    m.colors = r.ReadBytes(r.ReadInt32());
                    int n = r.ReadInt32();
                    m.indices = new ushort[n];
                    for (int j = 0; j < n; j++) m.indices[j] = r.ReadUInt16();
                    m.model = Floats(r, 16);
                    c.meshes.Add(m);
                }
                s.m_cams.Add(c);
            }
            int texCount = r.ReadInt32();
            for (int i = 0; i < texCount; i++) { int w = r.ReadInt32(), h = r.ReadInt32(); s.m_textures.Add((w, h, r.ReadBytes(r.ReadInt32()))); }
            int images = r.ReadInt32();
            for (int i = 0; i < images; i++) s.m_images.Add(new ImageShot { texture = r.ReadInt32(), color = r.ReadBytes(4), xyuv = Floats(r, r.ReadInt32()) });
            int texts = r.ReadInt32();
            for (int i = 0; i < texts; i++) s.m_texts.Add(new TextShot { bold = r.ReadBoolean(), text = r.ReadString(), x = r.ReadSingle(), y = r.ReadSingle(), size = r.ReadSingle(), color = r.ReadBytes(4) });
            return s;
        }

        /// <summary>Uploads the meshes, textures and fonts once, as a plain program does.</summary>
        public unsafe void Upload()
        {
            // Needs an open window, since the loading below goes to its graphics context. Call it
            // once: a second call would append the textures again and upload new meshes.
            m_material = RL.LoadMaterialDefault();
            foreach (var c in m_cams)
                foreach (var m in c.meshes)
                {
                    var mesh = new Raylib_cs.Mesh { VertexCount = m.verts.Length / 3, TriangleCount = m.indices.Length / 3 };
                    // The mesh struct holds raw pointers, so its buffers lie in unmanaged memory,
                    // which the collector does not move. Sizes are in bytes: 4 per float, 1 per
                    // colour channel, 2 per index, so a single triangle takes 36, 12 and 6.
                    mesh.Vertices = (float*)NativeMemory.Alloc((nuint)(m.verts.Length * 4));
                    mesh.Colors = (byte*)NativeMemory.Alloc((nuint)m.colors.Length);
                    mesh.Indices = (ushort*)NativeMemory.Alloc((nuint)(m.indices.Length * 2));
                    m.verts.AsSpan().CopyTo(new Span<float>(mesh.Vertices, m.verts.Length));
                    m.colors.AsSpan().CopyTo(new Span<byte>(mesh.Colors, m.colors.Length));
                    m.indices.AsSpan().CopyTo(new Span<ushort>(mesh.Indices, m.indices.Length));
                    // Passed by reference because the call writes the GPU buffer ids into the
                    // struct, so the copy for m.uploaded must be taken afterwards. False asks for
                    // static buffers.
                    RL.UploadMesh(ref mesh, false);
                    m.uploaded = mesh;
                }
            foreach (var t in m_textures)
            {
                // Pinned just for the call, which hands the pixels to the GPU before returning.
                fixed (byte* p = t.rgba)
                {
                    var img = new Raylib_cs.Image { Data = p, Width = t.w, Height = t.h, Mipmaps = 1, Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8 };
                    m_gpuTextures.Add(RL.LoadTextureFromImage(img));
                }
            }
            string fonts = Path.Combine(AppContext.BaseDirectory, "Fonts");
            // The same characters the game's font bank loads.
            var cpa = Engine.Raylib.Interface.FontBank.Codepoints();
            m_regular = LoadFont(Path.Combine(fonts, "DejaVuSans.ttf"), cpa);
            m_bold = LoadFont(Path.Combine(fonts, "DejaVuSans-Bold.ttf"), cpa);
        }

        static Raylib_cs.Font LoadFont(string path, int[] cps)
        {
            // A missing file falls back to Raylib's built-in font, so text is still drawn but with
            // other glyphs.
            if (!File.Exists(path)) return RL.GetFontDefault();
            var f = RL.LoadFontEx(path, 64, cps, cps.Length);
            // The texture is a struct: generating mipmaps updates the level count in this copy,
            // which has to be put back before the filter is set, because trilinear filtering
            // depends on that count.
            var tex = f.Texture;
            RL.GenTextureMipmaps(ref tex);
            f.Texture = tex;
            RL.SetTextureFilter(f.Texture, Raylib_cs.TextureFilter.Trilinear);
            return f;
        }

        /// <summary>
        /// Transposes to the column order that rlgl expects: the translation at 3, 7 and 11 moves
        /// to 12, 13 and 14. It multiplies the current matrix rather than replacing it, so the
        /// caller loads the identity first.
        /// </summary>
        static unsafe void Load(float[] m)
        {
            float* f = stackalloc float[16];
            for (int c = 0; c < 4; c++) for (int r = 0; r < 4; r++) f[c * 4 + r] = m[r * 4 + c];
            Rlgl.MultMatrixf(f);
        }

        /// <summary>
        /// No transpose here, unlike in Load: Raylib's matrix struct lays its fields out row by
        /// row, so the translation belongs in M14, M24 and M34, not in the M41 to M43 that
        /// System.Numerics uses itself.
        /// </summary>
        static System.Numerics.Matrix4x4 Transform(float[] m) => new(
            m[0], m[1], m[2], m[3], m[4], m[5], m[6], m[7], m[8], m[9], m[10], m[11], m[12], m[13], m[14], m[15]);

        /// <summary>One frame: each camera's clear and meshes, then the images and texts.</summary>
        public void Draw()
        {
            RL.BeginDrawing();
            RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            int fbw = RL.GetRenderWidth(), fbh = RL.GetRenderHeight();
            // Its view is never seen. BeginMode3D is needed for the state it sets up, such as
            // depth testing and the saved projection, and both of its matrices are then replaced
            // by the recorded ones.
            var dummy = new Raylib_cs.Camera3D { Position = new System.Numerics.Vector3(0f, 0f, -1f), Target = System.Numerics.Vector3.Zero, Up = System.Numerics.Vector3.UnitY, FovY = 60f, Projection = Raylib_cs.CameraProjection.Perspective };
            foreach (var c in m_cams)
            {
                RL.BeginMode3D(dummy);
                Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
                Rlgl.LoadIdentity();
                Load(c.proj);
                Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
                Rlgl.LoadIdentity();
                Load(c.view);
                Rlgl.Viewport(c.x, c.y, c.w, c.h);
                Rlgl.DisableBackfaceCulling();
                if (c.clear)
                {
                    // Clearing ignores the viewport but obeys the scissor, so this confines it to
                    // the camera's rectangle and keeps what earlier cameras drew elsewhere. A
                    // camera that does not clear draws over the existing colour and depth.
                    Rlgl.EnableScissorTest();
                    Rlgl.Scissor(c.x, c.y, c.w, c.h);
                    Rlgl.ClearColor(c.bg[0], c.bg[1], c.bg[2], 255);
                    Rlgl.ClearScreenBuffers();
                    Rlgl.DisableScissorTest();
                }
                // DrawMesh draws at once with the current rlgl matrices, so it must stay between
                // the loads above and EndMode3D.
                foreach (var m in c.meshes) RL.DrawMesh(m.uploaded, m_material, Transform(m.model));
                Rlgl.EnableBackfaceCulling();
                RL.EndMode3D();
                // Back to the full framebuffer, or the interface would be squeezed into the last
                // camera's rectangle.
                Rlgl.Viewport(0, 0, fbw, fbh);
            }
            foreach (var i in m_images)
            {
                uint id = i.texture >= 0 ? m_gpuTextures[i.texture].Id : Rlgl.GetTextureIdDefault();
                Rlgl.SetTexture(id);
                Rlgl.Begin((int)Raylib_cs.DrawMode.Triangles);
                Rlgl.Color4ub(i.color[0], i.color[1], i.color[2], i.color[3]);
                // The texture coordinate goes first because Vertex2f takes the current one with
                // it. The bound on k + 3 admits whole corners only.
                for (int k = 0; k + 3 < i.xyuv.Length; k += 4)
                {
                    Rlgl.TexCoord2f(i.xyuv[k + 2], i.xyuv[k + 3]);
                    Rlgl.Vertex2f(i.xyuv[k], i.xyuv[k + 1]);
                }
                Rlgl.End();
                Rlgl.SetTexture(0);
            }
            // Texts follow the images as a group, so a text recorded early still lies over an
            // image recorded later.
            foreach (var t in m_texts)
                RL.DrawTextEx(t.bold ? m_bold : m_regular, t.text, new System.Numerics.Vector2(t.x, t.y), t.size, 0f, new Raylib_cs.Color(t.color[0], t.color[1], t.color[2], t.color[3]));
            RL.EndDrawing();
        }
    }
}
