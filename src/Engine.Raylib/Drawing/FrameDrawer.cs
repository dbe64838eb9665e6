using System;
using System.Collections.Generic;
using RL = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace Engine.Raylib.Drawing
{
    /// <summary>
    /// Draws one frame into the window: each camera by depth (clear, viewport, culling mask; opaque meshes, then
    /// transparent things far to near and by sorting order), then the canvases. <see cref="Present"/> fills the
    /// screen read-backs and shows the image.
    /// </summary>
    public sealed class FrameDrawer : IFrameDrawer
    {
        readonly MeshPainter m_meshes = new();
        readonly RibbonPainter m_ribbons = new();
        readonly ParticlePainter m_particles = new();
        readonly List<Renderer> m_opaque = new();
        /// <summary>Whether meshes go through their GPU copies; the bench clears it to draw the same frame vertex by vertex.</summary>
        internal static bool UploadMeshes = true;
        // Whether immediate-mode drawing may be waiting in the batch (uploaded meshes bypass it).
        bool m_batchPending;
        readonly List<(Renderer r, float dist, int order, int index)> m_sorted = new();
        readonly Raylib_cs.Camera3D m_dummy = new() { Position = new System.Numerics.Vector3(0f, 0f, -1f), Target = System.Numerics.Vector3.Zero, Up = System.Numerics.Vector3.UnitY, FovY = 60f, Projection = Raylib_cs.CameraProjection.Perspective };

        /// <summary>When set, the next <see cref="Present"/> writes the image there as PNG and logs its colour count.</summary>
        public string? ScreenshotPath { get; set; }

        /// <summary>Set after a screenshot was written: the number of distinct colours in it.</summary>
        public int LastScreenshotColors { get; private set; } = -1;

        public void Draw()
        {
            RL.BeginDrawing();
            TextureCache.ReleaseDead();
            MeshUploads.NextFrame();
            RL.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            var module = RenderingModule.Get();
            if (module != null)
            {
                var cams = Camera.allCameras;
                // A camera whose whole view a later one clears to a colour would only be painted over.
                for (int i = 0; i < cams.Length; i++)
                    if (!CameraCover.IsHidden(cams, i)) DrawCamera(cams[i], module);
            }
            Engine.Raylib.Interface.CanvasPainter.PaintAll();
            ScreenCapture.liveFrame = true;
        }

        public void Present()
        {
            ScreenCapture.liveFrame = false;
            Rlgl.DrawRenderBatchActive();
            if (ScreenCapture.pendingCount > 0) ScreenCapture.FillPending(ScreenGrab.Grab);
            else if (ScreenCapture.wantsFrames) ScreenCapture.StoreFrame(ScreenGrab.Grab());
            if (ScreenshotPath != null)
            {
                var shot = ScreenGrab.Grab();
                if (ScreenGrab.WritePng(shot, ScreenshotPath))
                {
                    LastScreenshotColors = shot.CountDistinctColors();
                    Log.Debug($"Screenshot written to '{ScreenshotPath}': {shot.width}x{shot.height}, distinct colours: {LastScreenshotColors}");
                }
                ScreenshotPath = null;
            }
            RL.EndDrawing();
        }

        void DrawCamera(Camera cam, RenderingModule module)
        {
            var pr = cam.pixelRect;
            int x = (int)MathF.Round(pr.x), y = (int)MathF.Round(pr.y);
            int w = Math.Max(1, (int)MathF.Round(pr.width)), h = Math.Max(1, (int)MathF.Round(pr.height));
            int fbw = Math.Max(1, RL.GetRenderWidth()), fbh = Math.Max(1, RL.GetRenderHeight());

            RL.BeginMode3D(m_dummy);
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.Projection);
            Rlgl.LoadIdentity();
            Gl.MultMatrix(cam.projectionMatrix);
            Rlgl.MatrixMode(Raylib_cs.MatrixMode.ModelView);
            Rlgl.LoadIdentity();
            Gl.MultMatrix(cam.worldToCameraMatrix);
            Rlgl.Viewport(x, y, w, h);
            // The left-handed world is mirrored into the right-handed view, so faces are not culled.
            Rlgl.DisableBackfaceCulling();
            Clear(cam, x, y, w, h);

            var light = module.MainLight;
            if (light)
            {
                m_meshes.LightDirection = light!.transform.forward;
                m_meshes.LightColor = light.color * light.intensity;
            }
            else
            {
                m_meshes.LightDirection = new Vector3(0f, -1f, 0f);
                m_meshes.LightColor = Color.black;
            }
            m_meshes.Ambient = RenderSettings.ambientLight;
            m_meshes.ApplyLight();
            m_batchPending = true;

            Collect(cam, module);
            foreach (var r in m_opaque) DrawRenderer(r, cam);
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableDepthMask();
            foreach (var s in m_sorted) DrawRenderer(s.r, cam);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            // World-space canvases this camera sees, depth tested against its 3D image.
            Engine.Raylib.Interface.CanvasPainter.PaintWorldCanvases(cam);
            RL.EndMode3D();
            Rlgl.Viewport(0, 0, fbw, fbh);
        }

        static void Clear(Camera cam, int x, int y, int w, int h)
        {
            var flags = cam.clearFlags;
            if (flags == CameraClearFlags.Nothing) return;
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
            bool colour = flags == CameraClearFlags.SolidColor || flags == CameraClearFlags.Skybox;
            var bg = Gl.ToColor32(cam.backgroundColor);
            Rlgl.ClearColor(bg.r, bg.g, bg.b, 255);
            if (!colour) Rlgl.ColorMask(false, false, false, false);
            Rlgl.ClearScreenBuffers();
            if (!colour) Rlgl.ColorMask(true, true, true, true);
            Rlgl.DisableScissorTest();
            if (flags == CameraClearFlags.Skybox) SkyPainter.Draw(cam);
        }

        void Collect(Camera cam, RenderingModule module)
        {
            m_opaque.Clear();
            m_sorted.Clear();
            var camPos = cam.transform.position;
            var fwd = cam.transform.forward;
            var all = module.ActiveRenderers;
            for (int i = 0; i < all.Count; i++)
            {
                var r = all[i];
                if (!r || !r.isActiveAndEnabled || !cam.DrawsLayer(r.gameObject.layer)) continue;
                var mat = r.sharedMaterial;
                bool transparent = r is not MeshRenderer || (mat && mat!.isTransparent);
                if (!transparent) { m_opaque.Add(r); continue; }
                float dist = Vector3.Dot(r.transform.position - camPos, fwd);
                int queue = mat ? mat!.renderQueue : 3000;
                m_sorted.Add((r, dist, r.sortingOrder * 10000 + queue, i));
            }
            m_sorted.Sort((a, b) =>
            {
                if (a.order != b.order) return a.order.CompareTo(b.order);
                if (a.dist != b.dist) return b.dist.CompareTo(a.dist);
                return a.index.CompareTo(b.index);
            });
        }

        void DrawRenderer(Renderer r, Camera cam)
        {
            try
            {
                switch (r)
                {
                    case MeshRenderer mr:
                        var mesh = mr.DrawnMesh;
                        if (!mesh) break;
                        var model = mr.transform.localToWorldMatrix;
                        // What the batch holds so far goes first, so the drawing order stays as listed.
                        if (m_batchPending) { Rlgl.DrawRenderBatchActive(); m_batchPending = false; }
                        if (UploadMeshes && m_meshes.DrawUploaded(mesh!, model, mr.sharedMaterial)) break;
                        m_meshes.Draw(mesh!, model, mr.sharedMaterial);
                        m_batchPending = true;
                        break;
                    case SpriteRenderer sr: SpritePainter.Draw(sr); m_batchPending = true; break;
                    case LineRenderer lr: m_ribbons.Draw(lr, cam); m_batchPending = true; break;
                    case TrailRenderer tr: m_ribbons.Draw(tr, cam); m_batchPending = true; break;
                    case ParticleSystemRenderer pr: m_particles.Draw(pr, cam); m_batchPending = true; break;
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, r, "drawing " + r.GetType().Name);
            }
        }
    }
}
