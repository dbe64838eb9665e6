using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Keeps the cameras, renderers and lights that are switched on, advances particles and trails before drawing,
    /// and fills screen read-backs with a blank image when no window draws (headless runs).
    /// </summary>
    public sealed class RenderingModule : EngineModule
    {
        internal readonly List<Camera> Cameras = new();
        internal readonly List<Renderer> Renderers = new();
        internal readonly List<Light> Lights = new();
        internal readonly List<ParticleSystem> ParticleSystems = new();

        /// <summary>The module of the running engine, or none when no engine runs.</summary>
        public static RenderingModule? Get() => EngineRuntime.Current?.GetModule<RenderingModule>();

        /// <summary>Renderers switched on, in the order they were switched on. Read by the drawer; do not keep.</summary>
        public IReadOnlyList<Renderer> ActiveRenderers => Renderers;

        /// <summary>Lights switched on.</summary>
        public IReadOnlyList<Light> ActiveLights => Lights;

        internal void Add(Camera c) { if (!Cameras.Contains(c)) Cameras.Add(c); }
        internal void Remove(Camera c) => Cameras.Remove(c);
        internal void Add(Renderer r) { if (!Renderers.Contains(r)) Renderers.Add(r); }
        internal void Remove(Renderer r) => Renderers.Remove(r);
        internal void Add(Light l) { if (!Lights.Contains(l)) Lights.Add(l); }
        internal void Remove(Light l) => Lights.Remove(l);
        internal void Add(ParticleSystem p) { if (!ParticleSystems.Contains(p)) ParticleSystems.Add(p); }
        internal void Remove(ParticleSystem p) => ParticleSystems.Remove(p);

        /// <summary>The first switched-on directional light, or none: the host shades with it.</summary>
        public Light? MainLight
        {
            get
            {
                foreach (var l in Lights)
                    if (l && l.isActiveAndEnabled && l.type == LightType.Directional) return l;
                return null;
            }
        }

        /// <summary>Phase 10: particles and trails move on by this frame's time, then visibility is worked out.</summary>
        public override void BeforeDraw()
        {
            // Entries of objects gone without their switched-off step (a failed step) are dropped here.
            Renderers.RemoveAll(r => !r);
            Cameras.RemoveAll(c => !c);
            Lights.RemoveAll(l => !l);
            ParticleSystems.RemoveAll(p => !p);
            float dt = Time.deltaTime;
            // Walked over reused copies: a step may switch things on or off meanwhile.
            m_particleWalk.Clear();
            m_particleWalk.AddRange(ParticleSystems);
            foreach (var p in m_particleWalk)
                if (p && p.isActiveAndEnabled) p.Advance(dt);
            m_particleWalk.Clear();
            // Seen by any camera is all visibility asks, so the cameras need no depth order here.
            int cams = 0;
            if (m_probes.Length < Cameras.Count) m_probes = new Camera.ViewProbe[Cameras.Count];
            foreach (var c in Cameras)
                if (c && c.isActiveAndEnabled) m_probes[cams++] = new Camera.ViewProbe(c);
            // A still view keeps its stamp: renderers whose box did not change keep their answer.
            bool sameView = cams == m_lastCount;
            for (int k = 0; sameView && k < cams; k++) sameView = m_probes[k].SameAs(m_lastProbes[k]);
            if (!sameView)
            {
                m_viewStamp++;
                if (m_lastProbes.Length < cams) m_lastProbes = new Camera.ViewProbe[m_probes.Length];
                System.Array.Clear(m_lastProbes);
                System.Array.Copy(m_probes, m_lastProbes, cams);
                m_lastCount = cams;
            }
            m_rendererWalk.Clear();
            m_rendererWalk.AddRange(Renderers);
            foreach (var r in m_rendererWalk)
            {
                if (!r) continue;
                if (r is TrailRenderer trail && trail.isActiveAndEnabled) trail.Record(Time.time);
                r.UpdateVisibility(m_probes, cams, m_viewStamp);
            }
            m_rendererWalk.Clear();
            System.Array.Clear(m_probes, 0, cams);
        }

        readonly List<ParticleSystem> m_particleWalk = new();
        readonly List<Renderer> m_rendererWalk = new();
        Camera.ViewProbe[] m_probes = new Camera.ViewProbe[2];
        Camera.ViewProbe[] m_lastProbes = new Camera.ViewProbe[2];
        int m_lastCount = -1;
        int m_viewStamp;

        /// <summary>Without a window, read-backs get a blank image of the screen's size.</summary>
        public override void AfterInterfaceDraw()
        {
            if (EngineRuntime.Current?.Drawer != null) return;
            ScreenCapture.FillPending(() => ScreenCapture.BlankFrame());
        }

        public override void Shutdown()
        {
            Cameras.Clear();
            Renderers.Clear();
            Lights.Clear();
            ParticleSystems.Clear();
            ScreenCapture.Reset();
            RenderSettings.Reset();
        }
    }
}
