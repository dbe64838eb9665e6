/*
 * Emits particles, moves them and ends the system when the last one is gone. Play resets the cycle
 * through PlaySelf, and each Advance then carries live particles along with the object, ages and
 * moves them, emits what is due through EmitFor and EmitOne, and calls Finish once nothing is
 * left. Two flags drive this: m_emitting drops when a cycle ends without looping or Stop is
 * called, while m_playing stays on until the remaining particles have died. Random draws come from
 * one generator, so their order is part of what a seed reproduces.
 */
using System;
using System.Collections.Generic;

namespace Engine
{
    /// <summary>
    /// Simple particles: emitted from the object (over time and in bursts), flying straight with gravity, each
    /// living its lifetime. Simulated at phase 10 before drawing, in engine time. Positions are world positions;
    /// in local simulation space the live particles follow the object's moves and turns. <see cref="Play"/>, <see cref="Stop"/> and <see cref="Clear"/> act now and, unless told otherwise,
    /// on the child systems too.
    /// </summary>
    public partial class ParticleSystem : Behaviour
    {
        [DesignerField] internal float m_duration = 5f;
        [DesignerField] internal bool m_loop = true;
        [DesignerField] internal bool m_playOnAwake = true;
        [DesignerField] internal MinMaxCurve m_startDelay = 0f;
        [DesignerField] internal MinMaxCurve m_startLifetime = 5f;
        [DesignerField] internal MinMaxCurve m_startSpeed = 5f;
        [DesignerField] internal MinMaxCurve m_startSize = 1f;
        [DesignerField] internal MinMaxGradient m_startColor = Color.white;
        [DesignerField] internal MinMaxCurve m_gravityModifier = 0f;
        [DesignerField] internal float m_simulationSpeed = 1f;
        [DesignerField] internal ParticleSystemSimulationSpace m_simulationSpace = ParticleSystemSimulationSpace.Local;
        [DesignerField] internal int m_maxParticles = 1000;
        [DesignerField] internal ParticleSystemStopAction m_stopAction;
        [DesignerField] internal bool m_useUnscaledTime;
        [DesignerField] internal bool m_emissionEnabled = true;
        [DesignerField] internal MinMaxCurve m_rateOverTime = 10f;
        [DesignerField] internal Burst[] m_bursts = Array.Empty<Burst>();
        [DesignerField] internal bool m_shapeEnabled = true;
        [DesignerField] internal ParticleSystemShapeType m_shapeType = ParticleSystemShapeType.Cone;
        [DesignerField] internal float m_shapeAngle = 25f;
        [DesignerField] internal float m_shapeRadius = 1f;
        [DesignerField] uint m_randomSeed;

        readonly List<Particle> m_particles = new();
        System.Random m_random = new();
        float m_time;          // seconds into the current cycle, delay excluded
        /// <summary>
        /// Seconds of start delay still to wait. Set when play starts and not renewed when a cycle
        /// loops, so only the first cycle is delayed.
        /// </summary>
        float m_delayLeft;
        float m_emitCarry;     // fraction of a particle owed by the rate
        /// <summary>
        /// How often each burst has come due in this cycle, by the same index as m_bursts. Renewed
        /// on play and on each loop.
        /// </summary>
        int[] m_burstCyclesDone = Array.Empty<int>();
        bool m_playing;
        bool m_emitting;
        bool m_paused;
        /// <summary>
        /// The object's position and rotation at the last step, from which FollowTransform finds
        /// how far it has moved. Not meaningful until m_hasPose is true.
        /// </summary>
        Matrix4x4 m_lastPose;
        bool m_hasPose;

        /// <summary>Emitting or still showing particles.</summary>
        public bool isPlaying => m_playing && !m_paused;
        public bool isEmitting => m_playing && m_emitting && !m_paused;
        public bool isPaused => m_paused;
        public bool isStopped => !m_playing && !m_paused;
        /// <summary>Still playing or showing particles (this object's own life is <see cref="Object.IsAlive()"/>).</summary>
        public bool IsAlive(bool withChildren) => base.IsAlive() && (m_playing || m_particles.Count > 0);

        public int particleCount => m_particles.Count;

        /// <summary>Seconds into the current cycle.</summary>
        public float time { get => m_time; set => m_time = Mathf.Clamp(value, 0f, m_duration); }

        /// <summary>
        /// Setting the seed starts the random sequence afresh, so the same seed followed by the
        /// same calls gives the same particles.
        /// </summary>
        public uint randomSeed { get => m_randomSeed; set { m_randomSeed = value; m_random = new System.Random((int)value); } }
        public bool useAutoRandomSeed { get; set; } = true;

        /// <summary>The particles alive now (read by the drawer). Do not keep across frames.</summary>
        public IReadOnlyList<Particle> Particles => m_particles;

        public override void OnCreate()
        {
            if (!GetComponent<ParticleSystemRenderer>()) gameObject.AddComponent<ParticleSystemRenderer>();
        }

        public override void OnEnable()
        {
            RenderingModule.Get()?.Add(this);
            // Plays only this system, since each child runs its own OnEnable. One that was
            // disabled while playing goes on from where it was instead of starting again.
            if (m_playOnAwake && !m_playing) Play(false);
        }

        /// <summary>
        /// The playing state and particles are kept, ready for the next enable.
        /// </summary>
        public override void OnDisable() => RenderingModule.Get()?.Remove(this);

        /// <summary>Starts emitting from the start of a cycle (or resumes after <see cref="Pause"/>), now.</summary>
        public void Play() => Play(true);

        public void Play(bool withChildren)
        {
            ForSystems(withChildren, ps => ps.PlaySelf());
        }

        void PlaySelf()
        {
            // Resuming only lifts the pause; time, owed particles and burst counts carry on.
            if (m_paused) { m_paused = false; return; }
            // Playing again while emitting changes nothing. After a Stop with particles still
            // alive, emission restarts from the beginning and those particles stay.
            if (m_playing && m_emitting) return;
            m_playing = true;
            m_emitting = true;
            m_time = 0f;
            m_emitCarry = 0f;
            m_delayLeft = m_startDelay.Evaluate(0f, (float)m_random.NextDouble());
            m_burstCyclesDone = new int[m_bursts.Length];
        }

        /// <summary>Stops emitting now; with StopEmittingAndClear the particles go too, else they live out their lives.</summary>
        public void Stop() => Stop(true, ParticleSystemStopBehavior.StopEmitting);

        public void Stop(bool withChildren) => Stop(withChildren, ParticleSystemStopBehavior.StopEmitting);

        public void Stop(bool withChildren, ParticleSystemStopBehavior stopBehavior)
        {
            ForSystems(withChildren, ps =>
            {
                ps.m_emitting = false;
                ps.m_paused = false;
                if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear) ps.m_particles.Clear();
                // With nothing left to show, the system ends at once, stop action included;
                // otherwise Advance ends it when the last particle dies.
                if (ps.m_particles.Count == 0) ps.Finish();
            });
        }

        public void Pause() => Pause(true);
        /// <summary>
        /// A stopped system is left alone, since a pause flag on it would make the next Play merely
        /// resume and never start a cycle.
        /// </summary>
        public void Pause(bool withChildren) => ForSystems(withChildren, ps => { if (ps.m_playing) ps.m_paused = true; });

        /// <summary>Removes every particle now.</summary>
        public void Clear() => Clear(true);
        /// <summary>
        /// The flags are untouched, so an emitting system keeps emitting, and one that was only
        /// letting its particles die finishes in its next step.
        /// </summary>
        public void Clear(bool withChildren) => ForSystems(withChildren, ps => ps.m_particles.Clear());

        /// <summary>Emits particles now, whether playing or not.</summary>
        public void Emit(int count)
        {
            // Each particle is checked against the limit in EmitOne, so fewer than count may
            // appear; zero or less emits none.
            for (int i = 0; i < count; i++) EmitOne();
        }

        /// <summary>Moves the simulation on by t seconds now (from a fresh start when <paramref name="restart"/>).</summary>
        public void Simulate(float t, bool withChildren = true, bool restart = true)
        {
            ForSystems(withChildren, ps =>
            {
                // Both flags must be cleared first, or PlaySelf would take this for a resume or
                // for a system already running and skip the reset.
                if (restart) { ps.m_particles.Clear(); ps.m_playing = false; ps.m_paused = false; ps.PlaySelf(); }
                ps.Advance(t);
            });
        }

        void ForSystems(bool withChildren, Action<ParticleSystem> act)
        {
            if (!withChildren) { act(this); return; }
            // The list of systems has to include this one for a call with children to act on it
            // too.
            foreach (var ps in GetComponentsInChildren<ParticleSystem>(true)) act(ps);
        }

        internal void Advance(float dt)
        {
            if (m_paused || !m_playing) return;
            if (m_useUnscaledTime) dt = Time.unscaledDeltaTime;
            dt *= m_simulationSpeed;
            // Returning before FollowTransform leaves the old pose in place, so a move made while
            // time stands still is applied in the next step that has time.
            if (dt <= 0f) return;

            // Comes before moving and emitting, so the object's move is applied only to particles
            // that were there before it; new ones already start at the current pose.
            FollowTransform();
            var gravity = new Vector3(0f, -9.81f, 0f);
            // Runs backwards so that RemoveAt shifts only particles already handled.
            for (int i = m_particles.Count - 1; i >= 0; i--)
            {
                var p = m_particles[i];
                p.remainingLifetime -= dt;
                if (p.remainingLifetime <= 0f) { m_particles.RemoveAt(i); continue; }
                // Velocity changes before position. With a modifier of 1 and a step of 0.1 s, an
                // upward speed of 5 becomes 4.019 and the particle rises 0.4019.
                p.velocity += gravity * (m_gravityModifier.constantMax * dt);
                p.position += p.velocity * dt;
                m_particles[i] = p;
            }

            if (m_emitting) EmitFor(dt);
            // Checked after emitting, because EmitFor may have just ended the last cycle; with no
            // particles alive the system then finishes in this same step.
            if (!m_emitting && m_particles.Count == 0) Finish();
        }

        // Local simulation: live particles move and turn with the object, as if held in its space.
        void FollowTransform()
        {
            var t = transform;
            // Scale is fixed at one, so resizing the object doesn't shift particles in flight.
            var pose = Matrix4x4.TRS(t.position, t.rotation, Vector3.one);
            if (m_simulationSpace == ParticleSystemSimulationSpace.Local && m_hasPose && pose != m_lastPose && m_particles.Count > 0)
            {
                // Undoes the old pose and applies the new one. If the object moves from x = 1 to x
                // = 3 without turning, a particle at x = 4 goes to x = 6.
                var delta = pose * m_lastPose.inverse;
                for (int i = 0; i < m_particles.Count; i++)
                {
                    var p = m_particles[i];
                    p.position = delta.MultiplyPoint3x4(p.position);
                    // As a direction, velocity is turned but not shifted by the object's move.
                    p.velocity = delta.MultiplyVector(p.velocity);
                    m_particles[i] = p;
                }
            }
            // Recorded in world space too, so a later switch to local doesn't throw the particles
            // by all the movement made before it.
            m_lastPose = pose;
            m_hasPose = true;
        }

        void EmitFor(float dt)
        {
            if (m_delayLeft > 0f)
            {
                // Only the time left after the delay emits: a delay of 0.3 in a step of 0.5 leaves
                // 0.2.
                float used = MathF.Min(m_delayLeft, dt);
                m_delayLeft -= used;
                dt -= used;
                if (dt <= 0f) return;
            }
            float from = m_time, to = m_time + dt;
            if (m_emissionEnabled)
            {
                // Rate emission stops at the end of the cycle: from 4.9 with a step of 0.2 and a
                // duration of 5, the span is 0.1.
                float span = MathF.Min(to, m_duration) - from;
                if (span > 0f)
                {
                    // Keeps the fraction between steps, or a low rate would never emit. At 10 per
                    // second and 0.016 s a step, 0.16 is owed each time; the seventh step reaches
                    // 1.12, emits one and keeps 0.12.
                    m_emitCarry += m_rateOverTime.Evaluate(from, (float)m_random.NextDouble()) * span;
                    int n = (int)m_emitCarry;
                    m_emitCarry -= n;
                    Emit(n);
                }
                for (int b = 0; b < m_bursts.Length; b++)
                {
                    var burst = m_bursts[b];
                    // A count of zero or less repeats until the cycle ends.
                    int cycles = burst.cycleCount <= 0 ? int.MaxValue : burst.cycleCount;
                    while (m_burstCyclesDone[b] < cycles)
                    {
                        // A burst at 1 with interval 0.5 that has come due twice is next due at 2.
                        // The smallest interval keeps this time moving forward, so an unlimited
                        // burst still reaches the end of the cycle.
                        float at = burst.time + m_burstCyclesDone[b] * MathF.Max(burst.repeatInterval, 0.0001f);
                        // A burst due exactly at the end of the step is left for the next one,
                        // which starts there, so it isn't emitted twice.
                        if (at >= m_duration || at >= to) break;
                        // Counted before the chance is rolled, so a failed roll uses up its turn
                        // and the loop moves on.
                        m_burstCyclesDone[b]++;
                        if (burst.probability < 1f && m_random.NextDouble() > burst.probability) continue;
                        // MathF.Round takes halves to the even number: 2.5 gives 2 and 3.5 gives
                        // 4.
                        Emit((int)MathF.Round(burst.count.Evaluate(at, (float)m_random.NextDouble())));
                    }
                }
            }
            m_time = to;
            if (m_time >= m_duration)
            {
                if (m_loop)
                {
                    // Keeps the time past the end, so 5.02 in a cycle of 5 goes on from 0.02 and
                    // loops don't drift. If more than a whole cycle would remain, the next one
                    // starts at 0.
                    m_time -= m_duration;
                    if (m_time > m_duration) m_time = 0f;
                    m_burstCyclesDone = new int[m_bursts.Length];
                }
                else
                {
                    m_time = m_duration;
                    // Ends emission only; m_playing stays on so that Advance keeps moving the
                    // particles until they die.
                    m_emitting = false;
                }
            }
        }

        void EmitOne()
        {
            // At the limit the particle is dropped, not saved for when there is room.
            if (m_particles.Count >= m_maxParticles) return;
            var t = transform;
            Vector3 dir, offset = Vector3.zero;
            // Drawn for every shape, even where unused. Adding, removing or reordering draws
            // changes what a given seed produces.
            float r1 = (float)m_random.NextDouble(), r2 = (float)m_random.NextDouble();
            if (!m_shapeEnabled) dir = t.forward;
            else switch (m_shapeType)
            {
                case ParticleSystemShapeType.Sphere:
                case ParticleSystemShapeType.Hemisphere:
                    dir = RandomDirection();
                    // Mirrors backward directions to the front, which keeps the spread even over
                    // the half sphere. Done before the object's rotation, so the front is the
                    // object's own.
                    if (m_shapeType == ParticleSystemShapeType.Hemisphere && Vector3.Dot(dir, Vector3.forward) < 0f) dir = -dir;
                    dir = t.rotation * dir;
                    // The cube root fills the volume evenly instead of crowding the centre: a draw
                    // of 0.125 starts at half the radius, within which lies an eighth of the
                    // volume.
                    offset = dir * (m_shapeRadius * MathF.Cbrt(r1));
                    break;
                case ParticleSystemShapeType.Box:
                    dir = t.forward;
                    // A unit cube centred on the object, from -0.5 to 0.5 on each axis; the scale
                    // applied below gives it its size.
                    offset = t.rotation * new Vector3(r1 - 0.5f, r2 - 0.5f, (float)m_random.NextDouble() - 0.5f);
                    break;
                default:
                    {
                        // Cone around forward: a random direction within the half-angle, starting on the base disc.
                        float angle = MathF.Min(m_shapeAngle, 89.9f) * Mathf.Deg2Rad * MathF.Sqrt(r1);
                        float around = 2f * MathF.PI * r2;
                        // A vector of length one with z along the axis: an angle of 0 gives
                        // straight forward, and wider angles lean it towards the side set by
                        // around.
                        var local = new Vector3(MathF.Sin(angle) * MathF.Cos(around), MathF.Sin(angle) * MathF.Sin(around), MathF.Cos(angle));
                        dir = t.rotation * local;
                        // The square root spreads starts evenly over the disc: a draw of 0.25
                        // lands at half the radius. The offset uses the same around as the
                        // direction, so particles lean outwards from where they start.
                        float rr = m_shapeRadius * MathF.Sqrt((float)m_random.NextDouble());
                        offset = t.rotation * new Vector3(MathF.Cos(around) * rr, MathF.Sin(around) * rr, 0f);
                        break;
                    }
            }
            // Kept above zero even when the curve gives 0 or less.
            float life = MathF.Max(0.0001f, m_startLifetime.Evaluate(0f, (float)m_random.NextDouble()));
            // Stretches only the start offset; speed and size don't take on the object's scale
            // here.
            var scale = t.lossyScale;
            m_particles.Add(new Particle
            {
                position = t.position + Vector3.Scale(offset, scale),
                velocity = dir * m_startSpeed.Evaluate(0f, (float)m_random.NextDouble()),
                remainingLifetime = life,
                startLifetime = life,
                startSize = m_startSize.Evaluate(0f, (float)m_random.NextDouble()),
                startColor = m_startColor.Evaluate(0f, (float)m_random.NextDouble()),
            });
        }

        Vector3 RandomDirection()
        {
            // An even draw of height, with the circle's radius fitted to it, covers the sphere
            // evenly without crowding the poles: z = 0.6 gives a radius of 0.8.
            float z = (float)m_random.NextDouble() * 2f - 1f;
            float a = (float)m_random.NextDouble() * 2f * MathF.PI;
            float s = MathF.Sqrt(1f - z * z);
            return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
        }

        void Finish()
        {
            // Remembered so that the stop action runs once per play; finishing a system already
            // stopped does nothing more. The flags are cleared before the action, so whatever it
            // sets off finds the system stopped, and enabling the object again can play it anew.
            bool was = m_playing;
            m_playing = false;
            m_emitting = false;
            if (!was) return;
            switch (m_stopAction)
            {
                case ParticleSystemStopAction.Disable: gameObject.SetActive(false); break;
                case ParticleSystemStopAction.Destroy: Destroy(gameObject); break;
            }
        }
    }
}
