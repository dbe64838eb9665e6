/*
 * Checks in which frame a routine takes each step, by comparing recorded frame numbers or log
 * entries with exact lists. Runner's Ticks body notes Time.frameCount at each step while the test
 * advances the engine with Host.Step or Host.Steps. Frames count from 0, so an entry of 0 is a
 * step taken inside StartRoutine before a frame ran. The later tests cover stopping, refusal on an
 * inactive object, and exceptions in a body or a wait condition.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>Routines: first step inside the call, one step per frame, each wait, when they stop.</summary>
    public sealed class RoutineTests : CoreTest
    {
        /// <summary>Runs a routine handed in from the test and records the frame of each of its steps.</summary>
        public sealed class Runner : Behaviour
        {
            public readonly List<int> steps = new();
            public Func<Runner, IEnumerator>? startInUpdate;
            public Routine? started;

            /// <summary>
            /// Records before it yields, so the first entry is the frame of the StartRoutine call
            /// and each later one is a frame in which a wait ended. With count 2 the resume after
            /// the second wait just ends the loop and adds no entry.
            /// </summary>
            public IEnumerator Ticks(object? wait, int count = 100)
            {
                for (int i = 0; i < count; i++)
                {
                    steps.Add(Time.frameCount);
                    yield return wait;
                }
            }

            public override void Update()
            {
                if (startInUpdate is null) return;
                started = StartRoutine(startInUpdate(this));
                // Cleared so that the next frame's update does not start a second routine.
                startInUpdate = null;
            }
        }

        Runner MakeRunner(string name = "R") => new GameObject(name).AddComponent<Runner>();

        [Fact]
        public void StartRoutine_FirstStepRunsInsideCall()
        {
            var r = MakeRunner();
            // Moves the frame count to 1. No frame runs after the start, so the entry can come
            // from the call alone.
            Host.Step();
            r.StartRoutine(r.Ticks(null));
            Assert.Equal(new[] { 1 }, r.steps);
        }

        [Fact]
        public void YieldNull_OneStepPerFrame_StartedInUpdateNotAgainThatFrame()
        {
            var r = MakeRunner();
            // The update of frame 1 starts the routine, which logs 1 inside the call. If the same
            // frame stepped it again, the list would read 1, 1, 2, 3, 4.
            r.startInUpdate = x => x.Ticks(null);
            Host.Steps(4);
            Assert.Equal(new[] { 1, 2, 3, 4 }, r.steps);
        }

        [Fact]
        public void NestedRoutine_OuterWaitsForInner()
        {
            var r = MakeRunner();
            var log = new List<string>();
            // Outer waits for Inner first as a routine of its own, then as a bare enumerator.
            // Frame 0 logs outer1 and inner1, frame 1 logs inner2, and frame 2 logs outer2 and, in
            // the same step, the second inner1. Frame 3 ends that pass and goes straight on to
            // outer3.
            IEnumerator Inner() { log.Add("inner1"); yield return null; log.Add("inner2"); }
            IEnumerator Outer() { log.Add("outer1"); yield return r.StartRoutine(Inner()); log.Add("outer2:" + Time.frameCount); yield return Inner(); log.Add("outer3:" + Time.frameCount); }
            r.StartRoutine(Outer());
            Host.Steps(4);
            // The outer routine sees the inner one done at its next own step; a nested enumerator runs within the step.
            Assert.Equal(new[] { "outer1", "inner1", "inner2", "outer2:2", "inner1", "inner2", "outer3:3" }, log);
        }

        /// <summary>
        /// Public because a public theory method takes it as a parameter, and C# rejects a less
        /// accessible parameter type.
        /// </summary>
        public enum Wait { Seconds, Realtime, FixedStep, EndOfFrame, Until, While, Operation }

        // Frames of 1/60 s; waits begun in frame 0 (between frames, before the first).
        [Theory]
        [InlineData(Wait.Seconds, 1f, new[] { 0, 3 })]       // 0.04 s of game time: frame 3 (0.05 s)
        [InlineData(Wait.Seconds, 0f, new[] { 0 })]          // frozen time never gets there
        [InlineData(Wait.Realtime, 0f, new[] { 0, 3 })]      // real time runs on
        [InlineData(Wait.FixedStep, 1f, new[] { 0, 2 })]     // first fixed step falls in frame 2 (0.033 s)
        [InlineData(Wait.FixedStep, 0f, new[] { 0 })]        // no fixed steps at scale 0
        [InlineData(Wait.EndOfFrame, 1f, new[] { 0, 1 })]
        [InlineData(Wait.EndOfFrame, 0f, new[] { 0, 1 })]
        [InlineData(Wait.Until, 1f, new[] { 0, 4 })]         // condition set during frame 4's update
        [InlineData(Wait.While, 1f, new[] { 0, 4 })]
        [InlineData(Wait.Operation, 1f, new[] { 0, 2 })]     // a load begun before frame 1 finishes at its phase 9, after the routines
        public void Wait_Kinds_ResumeAtTheirMoment(Wait kind, float timeScale, int[] expected)
        {
            SceneManager.RegisterBuildScene(1, "Extra", _ => { });
            Time.timeScale = timeScale;
            var r = MakeRunner();
            var flag = r.gameObject.AddComponent<Flagger>();
            // The switch evaluates the chosen arm alone, so a scene load begins in the Operation
            // case and in no other.
            object wait = kind switch
            {
                Wait.Seconds => new WaitForSeconds(0.04f),
                Wait.Realtime => new WaitForSecondsRealtime(0.04f),
                Wait.FixedStep => new WaitForFixedUpdate(),
                Wait.EndOfFrame => new WaitForEndOfFrame(),
                Wait.Until => new WaitUntil(() => flag.set),
                Wait.While => new WaitWhile(() => !flag.set),
                _ => SceneManager.LoadSceneAsync(1, LoadSceneMode.Additive),
            };
            r.StartRoutine(r.Ticks(wait, 2));
            Host.Steps(6);
            Assert.Equal(expected, r.steps);
        }

        public sealed class Flagger : Behaviour
        {
            public bool set;
            /// <summary>
            /// The Until and While cases expect to resume in this same frame 4, which holds only if
            /// wait conditions are tested after the frame's updates.
            /// </summary>
            public override void Update() { if (Time.frameCount == 4) set = true; }
        }

        sealed class Order : Behaviour
        {
            public readonly List<string> log = new();
            public override void Update() => log.Add("update" + Time.frameCount);
            public override void LateUpdate() => log.Add("late" + Time.frameCount);
            public override void OnInterfaceDraw() => log.Add("draw" + Time.frameCount);
        }

        [Fact]
        public void WaitForEndOfFrame_ResumesAfterDrawingOfTheSameFrame()
        {
            var o = new GameObject("O").AddComponent<Order>();
            // The first yield carries the body into frame 2, so the end-of-frame wait begins in
            // mid-frame and has to end in that frame, after draw2.
            IEnumerator Body() { yield return null; yield return new WaitForEndOfFrame(); o.log.Add("end" + Time.frameCount); }
            Host.Step();   // starts the component
            o.log.Clear();
            o.StartRoutine(Body());
            Host.Step();
            Assert.Equal(new[] { "update2", "late2", "draw2", "end2" }, o.log);
        }

        [Fact]
        public void SharedWait_ServesManyRoutinesEachFromItsOwnStart()
        {
            // One object serves both routines, so the deadline has to belong to the routine. If
            // the object held it, b's start after frame 1 would move it to about 0.057 s, and a
            // would resume in frame 4 (0.067 s) instead of frame 3 (0.05 s).
            var shared = new WaitForSeconds(0.04f);
            var a = MakeRunner("A");
            var b = MakeRunner("B");
            a.StartRoutine(a.Ticks(shared, 2));
            Host.Step();
            b.StartRoutine(b.Ticks(shared, 2));
            Host.Steps(5);
            Assert.Equal(new[] { 0, 3 }, a.steps);
            Assert.Equal(new[] { 1, 4 }, b.steps);
        }

        [Fact]
        public void SwitchedOff_RoutineKeepsRunning()
        {
            var r = MakeRunner();
            r.StartRoutine(r.Ticks(null));
            r.enabled = false;
            Host.Steps(3);
            Assert.Equal(new[] { 0, 1, 2, 3 }, r.steps);
        }

        [Theory]
        [InlineData("deactivate")]
        [InlineData("deactivate parent")]
        [InlineData("destroy component")]
        [InlineData("destroy object")]
        [InlineData("stop all")]
        [InlineData("stop one")]
        public void Routine_StoppedByDeactivationDestroyOrStop_TakesNoFurtherStep(string how)
        {
            var parent = new GameObject("P");
            var r = MakeRunner();
            r.transform.SetParent(parent.transform);
            var routine = r.StartRoutine(r.Ticks(null))!;
            Host.Step();
            switch (how)
            {
                // Switching back on at once shows that deactivation ends the routine for good;
                // reactivation does not resume it.
                case "deactivate": r.gameObject.SetActive(false); r.gameObject.SetActive(true); break;
                case "deactivate parent": parent.SetActive(false); parent.SetActive(true); break;
                case "destroy component": Object.Destroy(r); break;
                case "destroy object": Object.Destroy(r.gameObject); break;
                case "stop all": r.StopAllRoutines(); break;
                case "stop one": r.StopRoutine(routine); break;
            }
            // Deactivation and the stop calls end the routine inside the call. The destroy cases
            // pass here whatever isDone says, because their routine lives until the destruction
            // lands; isDone is checked for all cases further down.
            Assert.True(routine.isDone || how.StartsWith("destroy"));
            Host.Steps(3);
            // A destruction lands at the end of the frame: the routine still takes that frame's step.
            Assert.Equal(how.StartsWith("destroy") ? new[] { 0, 1, 2 } : new[] { 0, 1 }, r.steps);
            Assert.True(routine.isDone);
        }

        [Fact]
        public void StartRoutine_InactiveObject_ReturnsNoneAndWarns()
        {
            var r = MakeRunner();
            r.gameObject.SetActive(false);
            Assert.Null(r.StartRoutine(r.Ticks(null)));
            Assert.Empty(r.steps);
            Assert.Contains(Logs.At(LogLevel.Warning), l => l.Contains("routine not started"));
        }

        [Fact]
        public void Routine_Throws_LoggedWithObjectNameComponentKeepsRunning()
        {
            var r = MakeRunner("Crashy");
            var probe = r.gameObject.AddComponent<Probe>();
            IEnumerator Bad() { yield return null; throw new InvalidOperationException("routine boom"); }
            // The first step reaches the yield inside this call, and the throw comes in frame 1.
            // Three updates of the probe on the same object show that no frame was cut short.
            r.StartRoutine(Bad());
            Host.Steps(3);
            Assert.Contains(Logs.At(LogLevel.Error), l => l.Contains("Crashy") && l.Contains("routine boom"));
            Assert.Equal(3, Trace.Count("Crashy.update"));
        }

        [Fact]
        public void WaitCondition_Throws_LoggedRoutineEndsFrameGoesOn()
        {
            var r = MakeRunner("Cond");
            var probe = r.gameObject.AddComponent<Probe>();
            // The condition throws when it is first tested. A single error over three frames shows
            // that the routine was dropped; if it were tested again each frame, there would be
            // three.
            r.StartRoutine(r.Ticks(new WaitUntil(() => throw new InvalidOperationException("cond boom"))));
            Host.Steps(3);
            Assert.Equal(new[] { 0 }, r.steps);
            Assert.Single(Logs.At(LogLevel.Error), l => l.Contains("Cond") && l.Contains("cond boom"));
            Assert.Equal(3, Trace.Count("Cond.late"));
        }
    }
}
