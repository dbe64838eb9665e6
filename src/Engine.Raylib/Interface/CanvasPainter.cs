using System;
using System.Collections.Generic;
using Engine.Raylib.Drawing;
using Engine.UI;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Interface
{
    /// <summary>
    /// Draws every enabled root canvas after the 3D pass: canvases seen through a camera first (by camera depth),
    /// overlays last, each by sorting order; inside a canvas, graphics in hierarchy order with opacity groups,
    /// masks as scissor rectangles, shadows and outlines under their graphic. Canvases seen through a camera are
    /// projected with it but drawn over the 3D image.
    /// </summary>
    public static class CanvasPainter
    {
        static bool s_ready;
        static readonly UIMesh s_mesh = new();
        static readonly List<Vector2> s_offsets = new();
        static readonly Stack<RectInt> s_clips = new();
        static Raylib_cs.Shader s_grey;
        static bool s_hasGrey;

        /// <summary>Loads the fonts and gives the engine the real text metrics. Call once after the window opens (PaintAll does it when needed).</summary>
        public static void Initialize()
        {
            if (s_ready) return;
            s_ready = true;
            FontBank.EnsureLoaded();
            TextMeasure.Current = new RaylibTextMeasurer();
            s_grey = RL.LoadShaderFromMemory(null, GreyFragment);
            s_hasGrey = RL.IsShaderValid(s_grey) && s_grey.Id != Rlgl.GetShaderIdDefault();
        }

        /// <summary>Releases fonts and shaders (before the window closes).</summary>
        public static void Shutdown()
        {
            if (!s_ready) return;
            FontBank.Unload();
            if (s_hasGrey) RL.UnloadShader(s_grey);
            s_hasGrey = false;
            TextMeasure.Current = TextMeasure.Estimated;
            s_ready = false;
        }

        const string GreyFragment = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
out vec4 finalColor;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(g, g, g, c.a);
}";

        static int s_worldPassFrame = -1;

        /// <summary>
        /// Draws the world canvases <paramref name="camera"/> sees, depth tested against its 3D image (not writing
        /// depth). The frame drawer calls it inside each camera's 3D pass, after its transparent things; PaintAll then
        /// leaves world canvases alone for the frame. Leaves the projection changed (the 3D pass's end restores it).
        /// </summary>
        public static void PaintWorldCanvases(Camera camera)
        {
            s_worldPassFrame = Time.frameCount;
            var module = EngineRuntime.Current?.FindModule<InterfaceModule>();
            if (module == null || camera == null) return;
            Initialize();
            Canvas[]? list = null;
            int n = 0;
            foreach (var c in module.canvases)
            {
                if (!c || c.renderMode != RenderMode.WorldSpace || !c.isRootCanvas || !c.isDrawn || !camera.DrawsLayer(c.gameObject.layer)) continue;
                list ??= new Canvas[module.canvases.Count];
                list[n++] = c;
            }
            if (n == 0) return;
            Array.Sort(list!, 0, n, Comparer<Canvas>.Create((a, b) => a.sortingOrder.CompareTo(b.sortingOrder)));
            // No push of the model-view matrix: a pushed one only becomes a per-vertex transform, and the camera's
            // view would still apply when the batch is drawn. The pass's end resets the model-view matrix anyway.
            BeginScreenSpace();
            Rlgl.DisableBackfaceCulling();
            var pr = camera.pixelRect;
            s_clips.Clear();
            PushClip(new RectInt((int)MathF.Round(pr.x), (int)MathF.Round(pr.y), (int)MathF.Round(pr.width), (int)MathF.Round(pr.height)));
            var viewProjection = camera.projectionMatrix * camera.worldToCameraMatrix;
            for (int i = 0; i < n; i++)
            {
                var ctx = new Ctx { cam = camera, height = Screen.height, depth = true, viewProjection = viewProjection };
                try { PaintCanvas(list![i], ctx); }
                catch (Exception e) { Log.Exception(e, list![i], "painting world canvas"); }
                while (s_clips.Count > 1) PopClip();
            }
            s_clips.Clear();
            SetScissor(null);
            Rlgl.DrawRenderBatchActive();
        }

        /// <summary>The camera that shows a world canvas best when no camera pass drew it: the last drawn one that sees its layer.</summary>
        static Camera? ViewerOf(Canvas c)
        {
            Camera? best = null;
            foreach (var cam in Camera.allCameras)
                if (cam.DrawsLayer(c.gameObject.layer)) best = cam;
            return best != null ? best : c.projectionCamera;
        }

        /// <summary>Flushes the batch and sets a pixel projection over the whole framebuffer, top-left origin.</summary>
        static void BeginScreenSpace()
        {
            int fbw = Math.Max(1, RL.GetRenderWidth()), fbh = Math.Max(1, RL.GetRenderHeight());
            Rlgl.DrawRenderBatchActive();
            Rlgl.Viewport(0, 0, fbw, fbh);
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Rlgl.Ortho(0, fbw, fbh, 0, -1, 1);
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
            Rlgl.LoadIdentity();
        }

        public static void PaintAll()
        {
            var rt = EngineRuntime.Current;
            var module = rt?.FindModule<InterfaceModule>();
            if (module == null) return;
            Initialize();
            var sorted = module.SortRootCanvases();
            if (sorted.Count == 0) return;
            var canvases = new Canvas[sorted.Count];
            for (int i = 0; i < canvases.Length; i++) canvases[i] = sorted[i];

            BeginScreenSpace();
            Rlgl.DisableDepthTest();
            Rlgl.DisableBackfaceCulling();
            s_clips.Clear();
            bool worldDone = s_worldPassFrame == Time.frameCount;
            foreach (var c in canvases)
            {
                Ctx ctx;
                if (c.renderMode == RenderMode.WorldSpace)
                {
                    if (worldDone) continue;
                    ctx = new Ctx { cam = ViewerOf(c), height = Screen.height };
                }
                else ctx = new Ctx { cam = c.projectionCamera, height = Screen.height };
                try { PaintCanvas(c, ctx); }
                catch (Exception e) { Log.Exception(e, c, "painting canvas"); }
                if (s_clips.Count > 0) { s_clips.Clear(); SetScissor(null); }
            }
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableBackfaceCulling();
        }

        readonly struct RectInt
        {
            public readonly int x, y, w, h;
            public RectInt(int x, int y, int w, int h) { this.x = x; this.y = y; this.w = w; this.h = h; }
        }

        sealed class Ctx
        {
            public Camera? cam;
            public int height;
            // World canvases drawn inside a camera's pass are depth tested against its 3D image.
            public bool depth;
            public Matrix4x4 viewProjection;
        }

        static void PaintCanvas(Canvas canvas, Ctx ctx)
        {
            if (canvas.transform is not RectTransform) return;
            if (ctx.depth)
            {
                Rlgl.DrawRenderBatchActive();
                Rlgl.EnableDepthTest();
                Rlgl.DisableDepthMask();
            }
            // A nested canvas painted in its own turn still takes the alpha of the groups above it.
            var parent = canvas.transform.parent;
            float alpha = canvas.isRootCanvas || parent == null ? 1f : OpacityGroup.AlphaOf(parent);
            try { PaintNode(canvas.transform, ctx, alpha, true); }
            finally
            {
                if (ctx.depth)
                {
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.DisableDepthTest();
                    Rlgl.EnableDepthMask();
                }
            }
        }

        /// <summary>The depth-buffer value of a world point, as the 3D pass wrote it, for the 2D projection used here (its z is minus the depth).</summary>
        static float DepthZ(in Matrix4x4 m, Vector2 local, Ctx ctx)
        {
            if (!ctx.depth) return 0f;
            var world = m.MultiplyPoint3x4(new Vector3(local.x, local.y, 0f));
            var ndc = ctx.viewProjection.MultiplyPoint(world);
            return -Mathf.Clamp(ndc.z, -1f, 1f);
        }

        static void PaintNode(Transform t, Ctx ctx, float alpha, bool isRoot)
        {
            var go = t.gameObject;
            if (!go.activeSelf) return;
            if (!isRoot)
            {
                var cv = go.GetComponent<Canvas>();
                // Off hides the tree; a canvas that sorts on its own is painted in its own turn.
                if (cv != null && (!cv!.enabled || cv.overrideSorting)) return;
            }
            var comps = go.m_components;
            for (int i = 0; i < comps.Length; i++)
            {
                if (comps[i] is not OpacityGroup g || g.m_destroyed || !g.isActiveAndEnabled) continue;
                alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
            }
            if (alpha <= 0.001f) return;

            bool clips = Clipping.TryGetClipRect(go, out var clipLocal) && t is RectTransform;
            var mask = go.GetComponent<Mask>();
            bool hideGraphic = mask != null && mask!.MaskEnabled() && !mask.showMaskGraphic;
            if (!hideGraphic && t is RectTransform)
            {
                for (int i = 0; i < comps.Length; i++)
                {
                    if (comps[i] is not Graphic g || g.m_destroyed || !g.enabled) continue;
                    try { PaintGraphic(g, ctx, alpha); }
                    catch (Exception e) { Log.Exception(e, g, "painting " + g.GetType().Name); }
                }
            }
            if (clips) PushClip(ScreenBox((RectTransform)t, clipLocal, ctx));
            for (int i = 0; i < t.childCount; i++) PaintNode(t.GetChild(i), ctx, alpha, false);
            if (clips) PopClip();
        }

        // ---- clipping ----------------------------------------------------------------------

        static RectInt ScreenBox(RectTransform rt, Rect local, Ctx ctx)
        {
            var m = rt.localToWorldMatrix;
            float minX = float.PositiveInfinity, minY = float.PositiveInfinity, maxX = float.NegativeInfinity, maxY = float.NegativeInfinity;
            Span<Vector2> corners = stackalloc Vector2[4] { local.min, new Vector2(local.xMin, local.yMax), local.max, new Vector2(local.xMax, local.yMin) };
            foreach (var c in corners)
            {
                var s = ToScreen(m, c, ctx, out _);
                minX = MathF.Min(minX, s.x); minY = MathF.Min(minY, s.y);
                maxX = MathF.Max(maxX, s.x); maxY = MathF.Max(maxY, s.y);
            }
            int x = (int)MathF.Floor(minX), y = (int)MathF.Floor(minY);
            return new RectInt(x, y, Math.Max(0, (int)MathF.Ceiling(maxX) - x), Math.Max(0, (int)MathF.Ceiling(maxY) - y));
        }

        static void PushClip(RectInt r)
        {
            if (s_clips.Count > 0)
            {
                var p = s_clips.Peek();
                int x0 = Math.Max(p.x, r.x), y0 = Math.Max(p.y, r.y);
                int x1 = Math.Min(p.x + p.w, r.x + r.w), y1 = Math.Min(p.y + p.h, r.y + r.h);
                r = new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
            }
            s_clips.Push(r);
            SetScissor(r);
        }

        static void PopClip()
        {
            s_clips.Pop();
            SetScissor(s_clips.Count > 0 ? s_clips.Peek() : null);
        }

        // Engine screen pixels have their origin at the lower left, as the scissor box does.
        static void SetScissor(RectInt? r)
        {
            Rlgl.DrawRenderBatchActive();
            if (r is RectInt b)
            {
                Rlgl.EnableScissorTest();
                Rlgl.Scissor(b.x, b.y, b.w, b.h);
            }
            else Rlgl.DisableScissorTest();
        }

        // ---- projection --------------------------------------------------------------------

        /// <summary>A local point to window drawing coordinates (pixels, origin top-left).</summary>
        static Vector2 ToScreen(in Matrix4x4 m, Vector2 local, Ctx ctx, out bool behind)
        {
            var world = m.MultiplyPoint3x4(new Vector3(local.x, local.y, 0f));
            Vector2 s;
            behind = false;
            if (ctx.cam != null)
            {
                var p = ctx.cam!.WorldToScreenPoint(world);
                behind = p.z < 0f;
                s = new Vector2(p.x, p.y);
            }
            else s = new Vector2(world.x, world.y);
            return s;
        }

        static Vector2 ToDraw(Vector2 engineScreen, Ctx ctx) => new Vector2(engineScreen.x, ctx.height - engineScreen.y);

        // ---- graphics ----------------------------------------------------------------------

        static Color Clamp(Color c) => new Color(Mathf.Clamp01(c.r), Mathf.Clamp01(c.g), Mathf.Clamp01(c.b), Mathf.Clamp01(c.a));

        static bool IsGrey(Graphic g)
        {
            var m = g.materialForRendering;
            if (m == null) return false;
            string n = m!.name ?? "";
            string s = m.shader != null ? m.shader.name ?? "" : "";
            return n.Contains("gray", StringComparison.OrdinalIgnoreCase) || n.Contains("grey", StringComparison.OrdinalIgnoreCase)
                || s.Contains("gray", StringComparison.OrdinalIgnoreCase) || s.Contains("grey", StringComparison.OrdinalIgnoreCase);
        }

        static void PaintGraphic(Graphic g, Ctx ctx, float groupAlpha)
        {
            var color = g.drawColor;
            color.a *= groupAlpha;
            if (color.a <= 0.001f && g.GetComponent<Shadow>() == null) return;
            var rt = g.rectTransform;
            var m = rt.localToWorldMatrix;
            bool grey = s_hasGrey && IsGrey(g);
            if (grey) { Rlgl.DrawRenderBatchActive(); RL.BeginShaderMode(s_grey); }
            try
            {
                if (g is TextGraphic text)
                {
                    var layout = text.Layout();
                    TextEffectPainter.Draw(text, groupAlpha, ctx.depth, (m, ctx), static (s, p) =>
                    {
                        var d = ToDraw(ToScreen(s.m, p, s.ctx, out _), s.ctx);
                        return new Vector3(d.x, d.y, s.ctx.depth ? DepthZ(s.m, p, s.ctx) : 0f);
                    });
                    var textComps = g.gameObject.m_components;
                    for (int ci = 0; ci < textComps.Length; ci++)
                    {
                        if (textComps[ci] is not Shadow sh || !sh.enabled) continue;
                        var ec = sh.effectColor;
                        if (sh.useGraphicAlpha) ec.a *= color.a; else ec.a *= groupAlpha;
                        sh.GetOffsets(s_offsets);
                        foreach (var o in s_offsets) DrawText(text, layout, m, ctx, o, Clamp(ec), true);
                    }
                    DrawText(text, layout, m, ctx, Vector2.zero, Clamp(color), false);
                    return;
                }
                g.PopulateMesh(s_mesh);
                Modify(g);
                if (s_mesh.triangles.Count == 0) return;
                uint tex = TextureCache.IdOf(g.mainTexture);
                // The object's own list, not GetComponents: that makes an array for every graphic on every frame.
                var comps = g.gameObject.m_components;
                for (int ci = 0; ci < comps.Length; ci++)
                {
                    if (comps[ci] is not Shadow sh || !sh.enabled) continue;
                    var ec = sh.effectColor;
                    if (sh.useGraphicAlpha) ec.a *= color.a; else ec.a *= groupAlpha;
                    sh.GetOffsets(s_offsets);
                    foreach (var o in s_offsets) DrawMesh(s_mesh, m, ctx, o, Clamp(ec), tex);
                }
                if (color.a > 0.001f) DrawMesh(s_mesh, m, ctx, Vector2.zero, Clamp(color), tex);
            }
            finally
            {
                if (grey) { Rlgl.DrawRenderBatchActive(); RL.EndShaderMode(); }
            }
        }

        /// <summary>Runs the graphic's enabled mesh modifiers on <see cref="s_mesh"/>.</summary>
        static void Modify(Graphic g)
        {
            // The object's own list, not GetComponents: that makes an array for every image on every frame.
            var comps = g.gameObject.m_components;
            for (int i = 0; i < comps.Length; i++)
            {
                var c = comps[i];
                if (c is not IMeshModifier mod || (c is Behaviour b && !b.enabled)) continue;
                try { mod.ModifyMesh(s_mesh); }
                catch (Exception e) { Log.Exception(e, c, "mesh modifier"); }
            }
        }

        static void DrawMesh(UIMesh mesh, in Matrix4x4 m, Ctx ctx, Vector2 offset, Color color, uint texture)
        {
            var c = Gl.ToColor32(color);
            var tris = mesh.triangles;
            Gl.BeginTriangles(tris.Count, texture);
            Rlgl.Color4ub(c.r, c.g, c.b, c.a);
            for (int i = 0; i + 2 < tris.Count; i += 3)
            {
                Gl.NextTriangle();
                Rlgl.Color4ub(c.r, c.g, c.b, c.a);
                for (int k = 0; k < 3; k++)
                {
                    int vi = tris[i + k];
                    var local = mesh.positions[vi] + offset;
                    var p = ToDraw(ToScreen(m, local, ctx, out _), ctx);
                    var uv = mesh.uvs[vi];
                    Rlgl.TexCoord2f(uv.x, 1f - uv.y);
                    if (ctx.depth) Rlgl.Vertex3f(p.x, p.y, DepthZ(m, local, ctx));
                    else Rlgl.Vertex2f(p.x, p.y);
                }
            }
            Gl.End();
        }

        static void DrawText(TextGraphic text, TextLayout layout, in Matrix4x4 m, Ctx ctx, Vector2 offset, Color color, bool effect)
        {
            foreach (var run in layout.runs)
            {
                if (string.IsNullOrEmpty(run.text) || run.text.Trim().Length == 0) continue;
                var runColor = color;
                if (run.color.HasValue && !effect)
                {
                    var rc = run.color.Value;
                    runColor = Clamp(new Color(rc.r, rc.g, rc.b, rc.a * color.a));
                }
                var font = FontBank.Get(text.font, run.bold);
                // Glyph boxes are one size tall; centre them in the line.
                float pad = run.size * (RaylibTextMeasurer.LineFactor * (text.lineSpacing > 0f ? text.lineSpacing : 1f) - 1f) * 0.5f;
                var topLeft = run.position + offset + new Vector2(0f, -pad);
                var a = ToDraw(ToScreen(m, topLeft, ctx, out bool behind), ctx);
                if (behind) continue;
                var right = ToDraw(ToScreen(m, topLeft + new Vector2(run.size, 0f), ctx, out _), ctx);
                var down = ToDraw(ToScreen(m, topLeft + new Vector2(0f, -run.size), ctx, out _), ctx);
                float px = (down - a).magnitude;
                if (px < 0.5f) continue;
                var dir = right - a;
                float rotation = MathF.Atan2(dir.y, dir.x) * Mathf.Rad2Deg;
                var c = Gl.ToColor32(runColor);
                var rc32 = new Raylib_cs.Color(c.r, c.g, c.b, c.a);
                if (ctx.depth)
                {
                    // The whole run at the depth of its middle: glyph quads are drawn flat. Raylib's 2D calls put
                    // their vertices at the batch's running depth, -1 right after a flush; the translation adds to it.
                    Rlgl.DrawRenderBatchActive();
                    Rlgl.PushMatrix();
                    Rlgl.Translatef(0f, 0f, DepthZ(m, topLeft + new Vector2(run.width * 0.5f, -run.size * 0.5f), ctx) + 1f);
                }
                if (MathF.Abs(rotation) < 0.01f)
                    RL.DrawTextEx(font, run.text, new System.Numerics.Vector2(a.x, a.y), px, 0f, rc32);
                else
                    RL.DrawTextPro(font, run.text, new System.Numerics.Vector2(a.x, a.y), System.Numerics.Vector2.Zero, rotation, px, 0f, rc32);
                if (ctx.depth) Rlgl.PopMatrix();
            }
        }
    }
}
