/*
 * Gives grouped access to a particle system's settings through small structs that hold nothing but
 * a reference to their system. Each read of main, emission or shape makes a new struct, yet all of
 * them write to the same fields, so a copy in a local never goes stale. The simulation reads those
 * fields when it needs them: the start delay when play begins, rates and bursts in each step,
 * start values as each particle is made. Particles already alive therefore keep the speed, size
 * and colour they were given.
 */
namespace Engine
{
    public partial class ParticleSystem
    {
        /// <summary>The main settings; a view onto the system (copy it to a local, then set its values).</summary>
        public readonly struct MainModule
        {
            readonly ParticleSystem m_ps;
            internal MainModule(ParticleSystem ps) => m_ps = ps;

            public float duration { get => m_ps.m_duration; set => m_ps.m_duration = value; }
            public bool loop { get => m_ps.m_loop; set => m_ps.m_loop = value; }
            public bool playOnAwake { get => m_ps.m_playOnAwake; set => m_ps.m_playOnAwake = value; }
            public MinMaxCurve startDelay { get => m_ps.m_startDelay; set => m_ps.m_startDelay = value; }
            public MinMaxCurve startLifetime { get => m_ps.m_startLifetime; set => m_ps.m_startLifetime = value; }
            /// <summary>
            /// Reads the upper constant of the curve, but setting it replaces the whole curve with
            /// that single number. The other multiplier properties work the same way.
            /// </summary>
            public float startLifetimeMultiplier { get => m_ps.m_startLifetime.constantMax; set => m_ps.m_startLifetime = value; }
            public MinMaxCurve startSpeed { get => m_ps.m_startSpeed; set => m_ps.m_startSpeed = value; }
            public float startSpeedMultiplier { get => m_ps.m_startSpeed.constantMax; set => m_ps.m_startSpeed = value; }
            public MinMaxCurve startSize { get => m_ps.m_startSize; set => m_ps.m_startSize = value; }
            public float startSizeMultiplier { get => m_ps.m_startSize.constantMax; set => m_ps.m_startSize = value; }
            public MinMaxGradient startColor { get => m_ps.m_startColor; set => m_ps.m_startColor = value; }
            public MinMaxCurve gravityModifier { get => m_ps.m_gravityModifier; set => m_ps.m_gravityModifier = value; }
            public float gravityModifierMultiplier { get => m_ps.m_gravityModifier.constantMax; set => m_ps.m_gravityModifier = value; }
            public float simulationSpeed { get => m_ps.m_simulationSpeed; set => m_ps.m_simulationSpeed = value; }
            public ParticleSystemSimulationSpace simulationSpace { get => m_ps.m_simulationSpace; set => m_ps.m_simulationSpace = value; }
            /// <summary>
            /// Negative values become 0, which stops new particles. Lowering the limit removes none
            /// that are alive; EmitOne only refuses more until the count falls below it.
            /// </summary>
            public int maxParticles { get => m_ps.m_maxParticles; set => m_ps.m_maxParticles = System.Math.Max(0, value); }
            public ParticleSystemStopAction stopAction { get => m_ps.m_stopAction; set => m_ps.m_stopAction = value; }
            public bool useUnscaledTime { get => m_ps.m_useUnscaledTime; set => m_ps.m_useUnscaledTime = value; }
        }

        /// <summary>Emission settings: particles per second and bursts.</summary>
        public readonly struct EmissionModule
        {
            readonly ParticleSystem m_ps;
            internal EmissionModule(ParticleSystem ps) => m_ps = ps;

            public bool enabled { get => m_ps.m_emissionEnabled; set => m_ps.m_emissionEnabled = value; }
            public MinMaxCurve rateOverTime { get => m_ps.m_rateOverTime; set => m_ps.m_rateOverTime = value; }
            public float rateOverTimeMultiplier { get => m_ps.m_rateOverTime.constantMax; set => m_ps.m_rateOverTime = value; }
            /// <summary>
            /// Resizing keeps the leading bursts and drops or adds at the end: going from 3 to 5
            /// keeps the three and adds two default entries.
            /// </summary>
            public int burstCount { get => m_ps.m_bursts.Length; set => System.Array.Resize(ref m_ps.m_bursts, System.Math.Max(0, value)); }

            /// <summary>
            /// Takes a copy, so later changes to the caller's array have no effect here; null means
            /// no bursts.
            /// </summary>
            public void SetBursts(Burst[] bursts) => m_ps.m_bursts = bursts == null ? System.Array.Empty<Burst>() : (Burst[])bursts.Clone();
            /// <summary>
            /// Copies the first size entries. The array must hold at least that many, or Array.Copy
            /// throws before the current bursts are replaced.
            /// </summary>
            public void SetBursts(Burst[] bursts, int size) { var b = new Burst[size]; System.Array.Copy(bursts, b, size); m_ps.m_bursts = b; }
            /// <summary>
            /// Fills as much of the caller's array as fits and returns how many were written: with
            /// 3 bursts and room for 2, it returns 2.
            /// </summary>
            public int GetBursts(Burst[] bursts) { int n = System.Math.Min(bursts.Length, m_ps.m_bursts.Length); System.Array.Copy(m_ps.m_bursts, bursts, n); return n; }
            /// <summary>
            /// The index must be from 0 to burstCount - 1; anything else throws.
            /// </summary>
            public Burst GetBurst(int index) => m_ps.m_bursts[index];
            public void SetBurst(int index, Burst burst) => m_ps.m_bursts[index] = burst;
        }

        /// <summary>Where particles start and which way they fly.</summary>
        public readonly struct ShapeModule
        {
            readonly ParticleSystem m_ps;
            internal ShapeModule(ParticleSystem ps) => m_ps = ps;

            public bool enabled { get => m_ps.m_shapeEnabled; set => m_ps.m_shapeEnabled = value; }
            public ParticleSystemShapeType shapeType { get => m_ps.m_shapeType; set => m_ps.m_shapeType = value; }
            /// <summary>Cone half-angle in degrees.</summary>
            public float angle { get => m_ps.m_shapeAngle; set => m_ps.m_shapeAngle = value; }
            /// <summary>
            /// Used by the sphere, hemisphere and cone shapes. A box ignores it and takes its size
            /// from the object's scale.
            /// </summary>
            public float radius { get => m_ps.m_shapeRadius; set => m_ps.m_shapeRadius = value; }
        }

        public MainModule main => new MainModule(this);
        public EmissionModule emission => new EmissionModule(this);
        public ShapeModule shape => new ShapeModule(this);
    }
}
