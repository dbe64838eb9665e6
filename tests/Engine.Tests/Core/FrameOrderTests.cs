/*
 * Checks the order of phases within a frame by having each participant write to a shared trace.
 * Conductor prepares work in frame 1 so that behaviours, routines, a scene load and a destruction
 * all show up in frame 2, whose entries are compared as one list. Further tests check that time
 * and input are ready before Start, and how many fixed steps a frame's length yields. The last
 * test adds an engine module and a host drawer to see where their calls fall between those of a
 * component.
 */
using System.Collections;
using System.Linq;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>The phases of one frame, in their order.</summary>
    public sealed class FrameOrderTests : CoreTest
    {
        sealed class Conductor : Behaviour
        {
            /// <summary>
            /// Must be set before frame 2, when Update passes it to Destroy.
            /// </summary>
            public GameObject? victim;

            public override void Update()
            {
                // Work begun here misses the phases of frame 1 that are already over: Late gets
                // its Start in frame 2, and the fixed-step routine waits for frame 2's physics
                // step.
                if (Time.frameCount == 1)
                {
                    new GameObject("Late").AddComponent<StartMark>();
                    SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive);
                    StartRoutine(AfterFrame());
                    StartRoutine(AfterFixed());
                    StartRoutine(AtEnd());
                }
                // Destroy only marks the victim; its OnDestroy is expected at the end of this
                // frame, after drawing and the end-of-frame routines.
                if (Time.frameCount == 2) { Trace.Add("conductor", "update"); Destroy(victim); }
            }

            public override void FixedUpdate() { if (Time.frameCount == 2) Trace.Add("conductor", "fixed"); }
            public override void LateUpdate() { if (Time.frameCount == 2) Trace.Add("conductor", "late"); }
            public override void OnInterfaceDraw() { if (Time.frameCount == 2) Trace.Add("conductor", "draw"); }

            IEnumerator AfterFrame() { yield return null; Trace.Add("routine", "frame"); }
            IEnumerator AfterFixed() { yield return new WaitForFixedUpdate(); Trace.Add("routine", "fixed"); }
            /// <summary>
            /// The first yield carries the routine into frame 2. Without it the wait would end with
            /// frame 1, outside the entries being compared.
            /// </summary>
            IEnumerator AtEnd() { yield return null; yield return new WaitForEndOfFrame(); Trace.Add("routine", "endofframe"); }
        }

        sealed class StartMark : Behaviour
        {
            public override void Start() => Trace.Add(gameObject.name, "start");
        }

        sealed class CreateMark : Behaviour
        {
            public override void OnCreate() => Trace.Add(gameObject.name, "create");
        }

        sealed class DestroyMark : Behaviour
        {
            public override void OnDestroy() => Trace.Add(gameObject.name, "destroy");
        }

        [Fact]
        public void Frame_Phases_RunInTheirOrder()
        {
            // CreateMark writes its entry when the scene's object is created, which shows where
            // the load requested in frame 1 is carried out.
            SceneManager.RegisterBuildScene(1, "Extra", _ => new GameObject("SceneObj", typeof(CreateMark)));
            var conductor = new GameObject("C").AddComponent<Conductor>();
            conductor.victim = new GameObject("Victim", typeof(DestroyMark));
            Host.Step();               // frame 1: sets everything up (1/60 s: no fixed step yet)
            Host.Step(0.01f);          // frame 2: one fixed step (0.0167 + 0.01 s accumulated)
            Assert.Equal(new[]
            {
                "Late.start",          // 3. start steps
                "conductor.fixed",     // 4. physics steps,
                "routine.fixed",       //    then routines waiting for a fixed step
                "conductor.update",    // 6. per-frame steps
                "routine.frame",       // 7. routines
                "conductor.late",      // 8. late steps
                "SceneObj.create",     // 9. scene operations
                "conductor.draw",      // 10. interface drawing
                "routine.endofframe",  // 11. end-of-frame routines,
                "Victim.destroy",      //     then deferred destructions
            }, Trace.InFrame(2));
        }

        sealed class InputReader : Behaviour
        {
            public bool downInStart, downInUpdate;
            public float timeInStart;
            public override void Start() { downInStart = Input.GetMouseButtonDown(0); timeInStart = Time.time; }
            public override void Update() => downInUpdate = Input.GetMouseButtonDown(0);
        }

        [Fact]
        public void Frame_TimeAndInputLatchedBeforeStartSteps()
        {
            var reader = new GameObject("I").AddComponent<InputReader>();
            // The press is queued before the step, so Start and Update of that one frame must both
            // see it as a new press.
            Host.Input.MouseDown(new Vector2(10f, 20f));
            Host.Step(0.1f);
            Assert.True(reader.downInStart);
            Assert.True(reader.downInUpdate);
            // Time has already advanced by the full 0.1 s when Start runs.
            Assert.Equal(0.1f, reader.timeInStart);
            Assert.Equal(new Vector3(10f, 20f, 0f), Input.mousePosition);
        }

        sealed class Counter : Behaviour
        {
            public int fixedSteps;
            public float fixedTimeSeen, fixedDeltaSeen;
            /// <summary>
            /// Reads the clock inside the fixed step, where time and deltaTime are expected to
            /// follow the fixed clock instead of the frame's.
            /// </summary>
            public override void FixedUpdate() { fixedSteps++; fixedTimeSeen = Time.time; fixedDeltaSeen = Time.deltaTime; }
        }

        // Frame length, time scale -> fixed steps in that one frame (0.02 s each; deltas capped at 1/3 s).
        [Theory]
        [InlineData(0.01f, 1f, 0)]
        [InlineData(0.02f, 1f, 1)]
        [InlineData(0.1f, 1f, 5)]
        [InlineData(1f, 1f, 16)]
        [InlineData(0.1f, 0.5f, 2)]
        [InlineData(0.1f, 2f, 10)]
        [InlineData(0.1f, 0f, 0)]
        public void FixedSteps_OneLongFrame_CountFromScaledCappedTime(float frame, float scale, int expected)
        {
            var c = new GameObject("F").AddComponent<Counter>();
            // A zero-length frame gets Start out of the way without adding to the fixed-step time.
            Host.Step(0f);   // starts the counter
            Time.timeScale = scale;
            Host.Step(frame);
            // For example, a 1 s frame is capped at 0.3333 s, and 0.3333 / 0.02 gives 16 whole
            // steps. At half scale, 0.1 s becomes 0.05 s and gives 2, with 0.01 s left over.
            Assert.Equal(expected, c.fixedSteps);
            if (expected > 0)
            {
                Assert.Equal(0.02f, c.fixedDeltaSeen);
                // The last step sees its own time, not the frame's: 16 steps end at 0.32 s
                // although the frame reaches 0.3333 s.
                Assert.Equal(expected * 0.02f, c.fixedTimeSeen, 4);
            }
        }

        [Fact]
        public void FixedSteps_ShortFrames_AccumulateAcrossFrames()
        {
            var c = new GameObject("F").AddComponent<Counter>();
            Host.Steps(60);   // one second at 60 frames per second
            // One second holds 50 steps of 0.02 s, but the sum of sixty rounded frame lengths may
            // fall just short of the last one, so 49 also passes.
            Assert.InRange(c.fixedSteps, 49, 50);
        }

        sealed class PhaseModule : EngineModule
        {
            public override void FixedStep(float dt) => Trace.Add("module", "simulate");
            public override void PointerPhase() => Trace.Add("module", "pointer");
            public override void BeforeDraw() => Trace.Add("module", "beforedraw");
            public override void AfterInterfaceDraw() => Trace.Add("module", "afterdraw");
            public override void EndOfFrame() => Trace.Add("module", "endofframe");
        }

        sealed class Drawer : IFrameDrawer
        {
            public void Draw() => Trace.Add("host", "draw");
            public void Present() => Trace.Add("host", "present");
        }

        sealed class Stepper : Behaviour
        {
            public override void FixedUpdate() => Trace.Add("comp", "fixed");
            public override void Update() => Trace.Add("comp", "update");
            public override void OnInterfaceDraw() => Trace.Add("comp", "interface");
            public override void OnDestroy() => Trace.Add("comp", "destroy");
        }

        [Fact]
        public void Frame_ModulesAndHostDrawing_TakeTheirPlaces()
        {
            // Asking for the module is enough to make it take part in the frames; the returned
            // instance is not needed.
            Host.Runtime.GetModule<PhaseModule>();
            Host.Runtime.Drawer = new Drawer();
            var s = new GameObject("S").AddComponent<Stepper>();
            Host.Step(0f);
            // Drops the entries of the zero-length starting frame, so that Trace.All holds just
            // the next one.
            Trace.Clear();
            // Destruction is deferred, so the component still takes part in every phase of the
            // coming frame and its destroy entry marks the place of the cleanup.
            Object.Destroy(s.gameObject);
            // Exactly one fixed step long, so the physics entries appear once.
            Host.Step(0.02f);
            Assert.Equal(new[]
            {
                "comp.fixed", "module.simulate",   // 4. physics steps, then the simulation
                "module.pointer",                  // 5. pointer events
                "comp.update",                     // 6.
                "module.beforedraw", "host.draw",  // 10. drawing,
                "comp.interface", "host.present",  //     interface drawing, then the finished image
                "module.afterdraw",                //     (screen read-backs)
                "comp.destroy", "module.endofframe",
            }, Trace.All);
        }
    }
}
