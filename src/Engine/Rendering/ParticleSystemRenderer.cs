/*
 * Supplies the draw settings and bounding box for the particle system on the same object. The box
 * is worked out from the live particles at each read, and the base class turns it into the world
 * box its visibility test uses.
 */
namespace Engine
{
    public enum ParticleSystemRenderMode { Billboard = 0, Stretch = 1, Mesh = 4 }

    /// <summary>Draws the particles of the <see cref="ParticleSystem"/> on the same object as camera-facing squares.</summary>
    public class ParticleSystemRenderer : Renderer
    {
        [DesignerField] ParticleSystemRenderMode m_renderMode;
        [DesignerField] float m_maxParticleSize = 0.5f;
        ParticleSystem? m_system;

        public ParticleSystemRenderMode renderMode { get => m_renderMode; set => m_renderMode = value; }
        public float maxParticleSize { get => m_maxParticleSize; set => m_maxParticleSize = value; }

        public ParticleSystem? System
        {
            get
            {
                if (!m_system) m_system = GetComponent<ParticleSystem>();
                return m_system ? m_system : null;
            }
        }

        public override Bounds localBounds
        {
            get
            {
                var ps = System;
                if (!ps || ps!.particleCount == 0) return new Bounds(Vector3.zero, Vector3.zero);
                // Particle positions are in world space, so each is brought into the object's own
                // space before it joins the box.
                var inv = transform.worldToLocalMatrix;
                // Starting at the first particle keeps the object's origin from stretching the
                // box.
                var b = new Bounds(inv.MultiplyPoint3x4(ps.Particles[0].position), Vector3.zero);
                foreach (var p in ps.Particles) b.Encapsulate(inv.MultiplyPoint3x4(p.position));
                return b;
            }
        }
    }
}
