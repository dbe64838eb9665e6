/*
 * Checks the engine's frame clock through the static Time values while the host's Step and Steps
 * drive frames by hand. Each test sets the clock's inputs (frame length, time scale, cap), runs
 * frames and reads back the deltas and totals. The nested Frozen behaviour counts its callbacks
 * and coroutine resumes, so one test can show which kinds of work stop at time scale zero and
 * which go on.
 */
using System.Collections;
using Xunit;

namespace Engine.Tests.Core
{
    /// <summary>The frame clock: capping, scaling, freezing.</summary>
    public sealed class TimeTests : CoreTest
    {
        [Fact]
        public void Time_Defaults()
        {
            Assert.Equal(0.02f, Time.fixedDeltaTime);
            Assert.Equal(1f / 3f, Time.maximumDeltaTime);
            Assert.Equal(1f, Time.timeScale);
            Assert.Equal(0, Time.frameCount);
        }

        // Real frame length, time scale -> delta, unscaled delta.
        [Theory]
        [InlineData(0.016f, 1f, 0.016f, 0.016f)]
        [InlineData(0.5f, 1f, 1f / 3f, 1f / 3f)]      // capped
        [InlineData(2f, 0.5f, 1f / 6f, 1f / 3f)]      // capped, then scaled
        [InlineData(0.1f, 0f, 0f, 0.1f)]
        [InlineData(-1f, 1f, 0f, 0f)]                 // a clock going back counts as no time
        public void Frame_Delta_CappedThenScaled(float real, float scale, float delta, float unscaled)
        {
            Time.timeScale = scale;
            Host.Step(real);
            Assert.Equal(delta, Time.deltaTime, 5);
            Assert.Equal(unscaled, Time.unscaledDeltaTime, 5);
            Assert.Equal(delta, Time.time, 5);
            Assert.Equal(unscaled, Time.unscaledTime, 5);
            // Real time takes the frame uncapped: a 0.5 s frame adds 0.5 here but only 1/3 to
            // unscaledTime.
            Assert.Equal(System.MathF.Max(real, 0f), Time.realtimeSinceStartup, 5);
            Assert.Equal(1, Time.frameCount);
        }

        [Fact]
        public void MaximumDeltaTime_Changed_CapsAtNewValue()
        {
            Time.maximumDeltaTime = 0.05f;
            Host.Step(0.2f);
            Assert.Equal(0.05f, Time.deltaTime);
        }

        sealed class Frozen : Behaviour
        {
            public int fixedSteps, scaledResumes, realResumes, updates;
            public override void Start()
            {
                StartRoutine(Loop(new WaitForSeconds(0.05f), () => scaledResumes++));
                StartRoutine(Loop(new WaitForSecondsRealtime(0.05f), () => realResumes++));
            }
            public override void FixedUpdate() => fixedSteps++;
            public override void Update() => updates++;
            /// <summary>
            /// The same wait object is yielded on each pass, so a wait has to start afresh whenever
            /// it is yielded; otherwise the loop would resume every frame.
            /// </summary>
            static IEnumerator Loop(object wait, System.Action tick) { while (true) { yield return wait; tick(); } }
        }

        [Fact]
        public void TimeScaleZero_FreezesScaledTimeAndFixedStepsNotRealWaitsOrUpdates()
        {
            var f = new GameObject("Z").AddComponent<Frozen>();
            Host.Step();
            Time.timeScale = 0f;
            float frozenAt = Time.time;
            Host.Steps(60);

            Assert.Equal(frozenAt, Time.time);
            Assert.Equal(0f, Time.deltaTime);
            Assert.Equal(0, f.fixedSteps);
            Assert.Equal(0, f.scaledResumes);
            // A wait ends only on a frame: at 60 frames a second 0.05 s takes three frames, or
            // four if rounding falls just short, which gives 20 or 15 resumes.
            Assert.InRange(f.realResumes, 15, 20);    // one second of real time in 0.05 s waits
            // One update from the step before the freeze plus 60 during it.
            Assert.Equal(61, f.updates);
            Assert.True(Time.unscaledTime > 0.99f);

            Time.timeScale = 1f;
            Host.Steps(30);
            Assert.True(f.fixedSteps > 0);
            Assert.True(f.scaledResumes > 0);
        }
    }
}
