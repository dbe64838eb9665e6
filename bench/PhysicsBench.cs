/*
 * Compares the time of a physics step through the engine's components with that of a bare Jitter2
 * world holding the same boxes. Step sets the static Bodies for each case, and both ThroughEngine
 * and Direct read it to build a fresh world, run one untimed step and return the milliseconds of
 * the timed ones. Slot and Drift derive position and velocity from the index alone, so both sides
 * start alike on each run.
 */
using System.Collections.Generic;
using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Bench
{
    /// <summary>
    /// Boxes piling on a floor or drifting apart: once through the engine (components, transform sync, contact
    /// bookkeeping) and once through the 3D library directly with the same settings.
    /// </summary>
    public static class PhysicsBench
    {
        const int Steps = 300;
        const float Dt = 0.02f;
        static int Bodies = 200;

        /// <summary>
        /// Ten columns along x, five rows along z, then a new layer every 50 boxes. Box 57 lands in
        /// column 7, row 0, layer 1: (3.5, 2.2, -3). Unit boxes 1.5 apart sideways and 1.2 apart in
        /// height start without touching.
        /// </summary>
        static Vector3 Slot(int i) => new Vector3((i % 10) * 1.5f - 7f, 1f + (i / 50) * 1.2f, ((i / 10) % 5) * 1.5f - 3f);

        public static IEnumerable<string> Step()
        {
            foreach (var (bodies, drifting) in new[] { (200, false), (200, true), (1000, true) })
            {
                Bodies = bodies;
                ThroughEngine(20, drifting);
                Direct(20, drifting);
                Rows.WarmUp(() => { ThroughEngine(20, drifting); Direct(20, drifting); });
                var figures = new List<Figure>();
                // Alternating sides, each the best of two, so neither pays for the other's garbage or warm-up.
                for (int r = 0; r < Rows.Repeats; r++)
                {
                    double engine = System.Math.Min(ThroughEngine(Steps, drifting), ThroughEngine(Steps, drifting));
                    double direct = System.Math.Min(Direct(Steps, drifting), Direct(Steps, drifting));
                    // Turns total milliseconds into microseconds per step: 600 ms over 300 steps
                    // gives 2000.
                    figures.Add(new Figure(engine * 1000.0 / Steps, direct * 1000.0 / Steps));
                }
                int fi = 0;
                string what = drifting ? "drifting apart, always awake" : "piling on a floor";
                yield return Rows.Row($"physics, {Bodies} bodies {what} (us per step; limit: the 3D library stepping the same bodies)", "us", () => figures[fi++], 1.3);
            }
        }

        // Drifting bodies never touch and never sleep: the wrapper's per-body cost against the library's cheapest step.
        static Vector3 Drift(int i) => new Vector3(((i * 37) % 11) * 0.1f + 0.5f, ((i * 13) % 7) * 0.1f, ((i * 5) % 3) * 0.1f + 0.2f);

        static double ThroughEngine(int steps, bool drifting)
        {
            using var host = new HeadlessHost(frameSeconds: Dt);
            Time.fixedDeltaTime = Dt;
            var floor = new GameObject("Floor");
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().size = new Vector3(60f, 1f, 60f);
            for (int i = 0; i < Bodies; i++)
            {
                var go = new GameObject("Box" + i);
                // Placed before its collider and body, as the direct world places each body before its shape.
                go.transform.position = drifting ? Slot(i) * 4f : Slot(i);
                go.AddComponent<BoxCollider>();
                var rb = go.AddComponent<Rigidbody>();
                if (drifting) { rb.useGravity = false; rb.velocity = Drift(i); rb.angularVelocity = Drift(i); }
            }
            host.Step(); // the first frame runs its step before timing, as the direct world's first step does
            var module = EngineRuntime.Current!.GetModule<PhysicsModule>();
            int before = module.World3D.StepCount;
            var watch = Stopwatch.StartNew();
            // Stepping the module directly keeps the rest of the host's frame out of the timing.
            for (int i = 0; i < steps; i++) module.FixedStep(Dt);
            watch.Stop();
            // A step that was skipped or doubled would make the per-step figure meaningless, so a
            // wrong count aborts the run.
            if (module.World3D.StepCount - before != steps) throw new System.InvalidOperationException("step count");
            return watch.Elapsed.TotalMilliseconds;
        }

        static double Direct(int steps, bool drifting)
        {
            var world = new World();
            world.SubstepCount = 2;
            world.SolverIterations = (6, 4);
            var floor = world.CreateRigidBody();
            floor.AddShape(new BoxShape(60f, 1f, 60f), MassInertiaUpdateMode.Preserve);
            floor.Position = new JVector(0f, -0.5f, 0f);
            floor.MotionType = MotionType.Static;
            var bodies = new RigidBody[Bodies];
            // Fraction of angular velocity removed per step for a rate of 0.05: 0.001 / 1.001,
            // about 0.000999, which leaves the velocity divided by 1.001.
            float angular = 0.05f * Dt / (1f + 0.05f * Dt);
            for (int i = 0; i < Bodies; i++)
            {
                var b = world.CreateRigidBody();
                var s = Slot(i);
                b.Position = new JVector(s.x, s.y, s.z);
                b.AddShape(new BoxShape(1f), MassInertiaUpdateMode.Preserve);
                // Has to follow AddShape: the inertia is computed from the attached shapes, which
                // Preserve left out of the mass.
                b.SetMassInertia(1f);
                b.Damping = (0f, angular);
                // Same fourfold spacing as ThroughEngine gives drifting boxes, so neighbours sit 6
                // apart sideways and 4.8 in height.
                if (drifting) { b.Position = new JVector(s.x * 4f, s.y * 4f, s.z * 4f); b.AffectedByGravity = false; var d = Drift(i); b.Velocity = new JVector(d.x, d.y, d.z); b.AngularVelocity = new JVector(d.x, d.y, d.z); }
                bodies[i] = b;
            }
            world.Step(Dt, multiThread: false);
            var watch = Stopwatch.StartNew();
            for (int i = 0; i < steps; i++) world.Step(Dt, multiThread: false);
            watch.Stop();
            // Freed after the watch stops, so the teardown is not timed.
            world.Dispose();
            return watch.Elapsed.TotalMilliseconds;
        }
    }
}
