/*
 * Checks how a camera rig's zoom value moves over time, ends and reports itself. Each case builds
 * a rig, through Make or by hand when it needs no camera, runs one frame, then starts a zoom with
 * ON and advances frames through Host. Between frames it reads Get and compares the value with a
 * sine ease worked out by hand.
 */
using System.Collections.Generic;
using Engine;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class ZoomTests : GameTest
    {
        public ZoomTests() : base(GameWorld.Bare) { }

        /// <summary>
        /// The distance is held as a negative local z, so a zoom of 10 puts the camera at z -10.
        /// The closing frame runs before any ON call, so the behaviour has started when a test uses
        /// it.
        /// </summary>
        ZoomBehaviour Make(float zoom)
        {
            var rig = new GameObject("rig");
            var cam = new GameObject("cam");
            cam.transform.SetParent(rig.transform, false);
            cam.transform.localPosition = new Vector3(1f, 2f, -zoom);
            cam.AddComponent<Camera>();
            var z = rig.AddComponent<ZoomBehaviour>();
            Host.Step();
            return z;
        }

        // Progress 0.5 shows 0.3827 of the way with exponent 2 and 0.7071 with exponent 1.
        [Theory]
        [InlineData(2f, 0.3827f)]
        [InlineData(1f, 0.7071f)]
        public void Zoom_HalfWay_FollowsEase(float exponent, float share)
        {
            Time.fixedDeltaTime = 10f; // frame clock only
            var z = Make(10f);
            Assert.True(z.ON(20f, 2f / 30f, exponent));
            Host.Step(1f / 30f);
            Assert.Equal(10f + 10f * share, z.Get(), 3);
            Assert.Equal(1f, z.GetList()[0].transform.localPosition.x);
            Assert.Equal(2f, z.GetList()[0].transform.localPosition.y);
            Assert.Equal(10f, z.GetDefault());
        }

        [Fact]
        public void Zoom_LongFrame_AdvancesByOneThirtiethOnly()
        {
            Time.fixedDeltaTime = 10f;
            var z = Make(0f);
            z.ON(10f, 1f, 1f);
            Host.Step(0.3f);
            // The frame lasts 0.3 s but counts as 1/30 s of the 1 s zoom: 10 * sin(1/30 * pi/2) is
            // about 0.523, where the full 0.3 s would give about 4.54.
            Assert.Equal(10f * System.MathF.Sin(1f / 30f * 3.1415927f * 0.5f), z.Get(), 3);
        }

        [Fact]
        public void Zoom_End_CallbackOnceThenOff()
        {
            var z = Make(5f);
            int calls = 0;
            var seen = new List<float>();
            z.onChange += seen.Add;
            z.SetCallback((a, b) => calls++, null, null);
            // Passing only nulls must not drop the callback set above: it still fires at the end
            // of the first zoom and is gone by the second.
            z.SetCallback(null, null, null);
            z.ON(8f, 0.2f, -1f);
            Host.Steps(30);
            Assert.False(z.IsAction());
            Assert.Equal(8f, z.Get());
            Assert.Equal(1, calls);
            Assert.NotEmpty(seen);
            z.ON(5f, 0.2f, -1f);
            Host.Steps(30);
            Assert.Equal(1, calls);
        }

        [Fact]
        public void Zoom_RestartWhileZooming_StartsFromCurrentValue()
        {
            Time.fixedDeltaTime = 10f;
            var z = Make(0f);
            z.ON(10f, 1f, 1f);
            Host.Step(1f / 30f);
            Host.Step(1f / 30f);
            float reached = z.Get();
            Assert.True(z.ON(0f, 2f / 30f, 1f));
            Assert.Equal(reached, z.Get());
            Host.Step(1f / 30f);
            // The value reached is about 1.045, so half of the 2/30 s way back to 0 leaves about
            // 0.306.
            Assert.Equal(reached * (1f - 0.7071f), z.Get(), 3);
        }

        [Fact]
        public void Zoom_ToItsCurrentValueOrInZeroTime_RefusedOrSetAtOnce()
        {
            var z = Make(5f);
            var seen = new List<float>();
            z.onChange += seen.Add;
            Assert.False(z.ON(5f, 1f, -1f));
            Assert.Empty(seen);
            Assert.True(z.ON(7f, 0f, -1f));
            Assert.Equal(7f, z.Get());
            Assert.Equal(new[] { 7f }, seen);
            Assert.False(z.IsAction());
        }

        [Fact]
        public void Zoom_NoCamera_NeutralAnswers()
        {
            var z = new GameObject("bare").AddComponent<ZoomBehaviour>();
            Host.Step();
            Assert.Equal(0f, z.Get());
            // The value reads 0 without a camera, so a zoom to 0 is refused as already there,
            // while one to 3 is accepted yet leaves the reading at 0.
            Assert.False(z.ON(0f, 1f, -1f));
            Assert.True(z.ON(3f, 0f, -1f));
            Assert.Equal(0f, z.Get());
        }
    }
}
