/*
 * Checks smooth changes of the field of view on a rig whose child cameras all receive the same
 * value. A transition starts with ON, advances once per stepped frame, reports values through
 * onChange and runs the callback once at its end. The tests trace the curve from + (to - from) *
 * sin(p² * π / 2), where the progress p starts at 0.5 and ends at 1. Some set a very long
 * fixedDeltaTime to keep physics steps out of the measured frames.
 */
using System.Collections.Generic;
using Engine;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class FieldOfViewTests : GameTest
    {
        public FieldOfViewTests() : base(GameWorld.Bare) { }

        static FieldOfViewBehaviour MakeRig(int cameras, float fov)
        {
            var rig = new GameObject("rig");
            for (int i = 0; i < cameras; i++)
            {
                var c = new GameObject("cam" + i);
                c.transform.SetParent(rig.transform, false);
                c.AddComponent<Camera>().fieldOfView = fov;
            }
            return rig.AddComponent<FieldOfViewBehaviour>();
        }

        [Fact]
        public void FieldOfView_SixtyToThirtyInOneSecond_About47AfterAFrameAndThirtyWithinFifteen()
        {
            var fov = MakeRig(2, 60f);
            Assert.False(fov.IsAction());
            int calls = 0;
            var reported = new List<float>();
            fov.onChange += reported.Add;
            fov.SetCallback((a, b) => calls++, null, null);
            Assert.True(fov.ON(30f, 1f));
            // A one-second transition runs at speed 2, so this frame takes p from 0.5 to 0.5333;
            // sin(0.4468) is about 0.432 and 60 - 30 * 0.432 gives 47.0.
            Host.Step(1f / 60f);
            // Progress starts at 0.5: the first frame already covers part of the way.
            Assert.Equal(47.0f, fov.Get(), 1);
            Assert.True(fov.Get() <= 48.5f);
            Assert.Equal(fov.Get(), fov.GetList()[1].fieldOfView);
            int frames = 1;
            while (fov.IsAction() && frames < 100) { Host.Step(1f / 60f); frames++; }
            // Half of the progress remains at the start, and 0.5 / (2 / 60) is 15 frames.
            Assert.True(frames <= 15, $"took {frames} frames");
            Assert.Equal(30f, fov.GetList()[0].fieldOfView);
            Assert.Equal(30f, fov.GetList()[1].fieldOfView);
            Assert.Equal(1, calls);
            Assert.NotEmpty(reported);
        }

        [Fact]
        public void FieldOfView_LongFrames_AreCappedAtOneThirtieth()
        {
            var fov = MakeRig(1, 60f);
            Host.Step();
            Time.fixedDeltaTime = 10f; // keep the physics clock out of this frame
            fov.ON(30f, 1f);
            Host.Step(0.3f);
            // The 0.3 s frame counts as 1/30 s, so p is 0.5667. Uncapped it would be 0.5 + 0.6,
            // past the end, and the view would already be at 30.
            float e = System.MathF.Sin(System.MathF.Pow(0.5f + 2f / 30f, 2f) * 3.1415927f * 0.5f);
            Assert.Equal(60f - 30f * e, fov.Get(), 3);
        }

        [Fact]
        public void FieldOfView_CurrentTarget_ReturnsFalseAndCallbackWaits()
        {
            var fov = MakeRig(1, 60f);
            Host.Step();
            int calls = 0;
            fov.SetCallback((a, b) => calls++, null, null);
            // The view is already at the target, so nothing starts and the callback is not used
            // up; it fires when the next real transition ends.
            Assert.False(fov.ON(60f, 1f));
            Assert.False(fov.IsAction());
            fov.ON(40f, 1f);
            Host.Steps(20);
            Assert.Equal(1, calls);
        }

        [Fact]
        public void FieldOfView_ZeroDurationDuringTransition_IsOverwrittenNextFrame()
        {
            var fov = MakeRig(1, 60f);
            Host.Step();
            var reported = new List<float>();
            fov.onChange += reported.Add;
            fov.ON(30f, 1f);
            Host.Step(1f / 60f);
            // Zero duration sets and reports 90 at once but does not end the running transition,
            // whose next frame computes from its own 60 and 30 again.
            Assert.True(fov.ON(90f, 0f));
            Assert.Equal(90f, fov.Get());
            Assert.Equal(90f, reported[^1]);
            Assert.True(fov.IsAction());
            Host.Step(1f / 60f);
            Assert.True(fov.Get() < 60f);
        }

        [Fact]
        public void FieldOfView_NegativeDuration_KeepsSpeedAndStillEnds()
        {
            var fov = MakeRig(1, 60f);
            Time.fixedDeltaTime = 10f;
            fov.ON(30f, 1f);
            Host.Steps(20);
            Assert.Equal(30f, fov.Get());
            fov.ON(60f, -1f);
            // Speed 2 from the earlier start: 0.5 -> 1 in a quarter second of capped frames.
            for (int i = 0; i < 7; i++) Host.Step(1f / 30f);
            Assert.True(fov.IsAction());
            Host.Step(1f / 30f);
            Assert.False(fov.IsAction());
            Assert.Equal(60f, fov.Get());
        }

        [Fact]
        public void FieldOfView_RestartWhileRunning_StartsAgainFromHalfWayProgress()
        {
            var fov = MakeRig(1, 60f);
            Time.fixedDeltaTime = 10f;
            fov.ON(30f, 1f);
            Host.Step(1f / 30f);
            float reached = fov.Get();
            // The new start value is the view reached so far, so the picture does not jump, while
            // the progress goes back to 0.5.
            fov.ON(90f, 1f);
            Assert.Equal(0.5f, fov.timeFrame);
            Assert.Equal(reached, fov.fovFrom);
            Host.Step(1f / 60f);
            float e = System.MathF.Sin(System.MathF.Pow(0.5f + 2f / 60f, 2f) * 3.1415927f * 0.5f);
            Assert.Equal(reached + (90f - reached) * e, fov.Get(), 3);
        }

        [Fact]
        public void FieldOfView_NoCameras_NeutralAnswers()
        {
            var fov = new GameObject("empty").AddComponent<FieldOfViewBehaviour>();
            Host.Step();
            Assert.Equal(0f, fov.Get());
            fov.Set(50f);
            // Without cameras the current view reads 0, so a target of 0 counts as already reached
            // and ON returns false.
            Assert.False(fov.ON(0f, 1f));
            Assert.Empty(fov.GetList());
        }
    }
}
