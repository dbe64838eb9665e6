/*
 * Tests two components that write an object's position every frame: a shake that dies away around
 * a centre, and a follower that sits on or closes in on a target. A shake starts with ON, loses
 * power frame by frame, and at its end returns to the centre and runs its callback once. The
 * follower gets its target from ON inside MakeTracker, and each test sets its options before
 * stepping. Frame lengths are given wherever the expected result depends on them.
 */
using System;
using Engine;
using Game.Behaviours;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class VibrateTrackingTests : GameTest
    {
        public VibrateTrackingTests() : base(GameWorld.Bare) { }

        static VibrateBehaviour MakeShaker(Vector3 at)
        {
            var go = new GameObject("shaker");
            go.transform.localPosition = at;
            return go.AddComponent<VibrateBehaviour>();
        }

        // At 60 frames per second each frame keeps 0.853 of the power; the shake ends at 0.001 or below.
        [Theory]
        [InlineData(0.1f, 29)]
        [InlineData(0.5f, 40)]
        [InlineData(1f, 44)]
        public void Vibrate_DiesAway_KeepingPoint853OfItsPowerEachFrameDownToPoint001(float power, int frames)
        {
            var v = MakeShaker(new Vector3(1f, 2f, 3f));
            Assert.False(v.IsAction());
            int calls = 0;
            v.CallBack((a, b) => calls++, null, null);
            // Null does not clear the stored callback, as the count of one after the shake shows.
            v.CallBack(null, null, null);
            v.ON(power);
            int n = 0;
            float bound = power;
            // The cap of 200 frames turns a shake that never ends into a failed count rather than
            // a hang. From power 1, 0.853^43 is still just above 0.001 and 0.853^44 is below it,
            // hence 44 frames.
            while (v.IsAction() && n < 200)
            {
                Host.Step(1f / 60f);
                n++;
                Vector3 d = v.transform.localPosition - new Vector3(1f, 2f, 3f);
                if (v.IsAction())
                {
                    // Each axis may stray by no more than the power of that frame. The bound
                    // shrinks only after the check, since the first frame shakes at full power,
                    // and 1e-4 is slack for rounding.
                    Assert.True(MathF.Abs(d.x) <= bound && MathF.Abs(d.y) <= bound && MathF.Abs(d.z) <= bound);
                    bound *= 0.853f + 1e-4f;
                }
            }
            Assert.Equal(frames, n);
            Assert.Equal(new Vector3(1f, 2f, 3f), v.transform.localPosition);
            Assert.Equal(1, calls);
            // The callback was used up by the first shake, so the second ends without raising the
            // count.
            v.ON(power);
            Host.Steps(60);
            Assert.Equal(1, calls);
        }

        [Fact]
        public void Vibrate_OnWhileShaking_KeepsFirstCentre()
        {
            var v = MakeShaker(Vector3.zero);
            v.ON(0.5f);
            Host.Step();
            // Zero, negative and weaker starts all arrive while the object is displaced. If any of
            // them took the current position as a new centre, the shake would not end at exactly
            // zero.
            v.ON(0f);
            v.ON(-1f);
            v.ON(0.3f);
            Host.Steps(100);
            Assert.Equal(Vector3.zero, v.transform.localPosition);
        }

        [Fact]
        public void Vibrate_OffWhileIdle_RunsStoredCallbackOnceAndLeavesPosition()
        {
            var v = MakeShaker(new Vector3(5f, 0f, 0f));
            int calls = 0;
            v.CallBack((a, b) => calls++, null, null);
            v.transform.localPosition = new Vector3(7f, 0f, 0f);
            // No shake is running, so there is no centre to return to and the position set by hand
            // stays. The first call uses up the callback and the second finds none.
            v.OFF();
            v.OFF();
            Assert.Equal(1, calls);
            Assert.Equal(new Vector3(7f, 0f, 0f), v.transform.localPosition);
        }

        static TrackingBehaviour MakeTracker(out Transform target)
        {
            target = new GameObject("target").transform;
            var t = new GameObject("follower").AddComponent<TrackingBehaviour>();
            t.ON(target);
            return t;
        }

        [Fact]
        public void Tracking_WithoutTransit_SitsOnTargetPlusOffset()
        {
            var t = MakeTracker(out var target);
            // With transit left unset, one frame is enough to reach the target: y is 5 + 1 = 6,
            // and the rotation is copied because useRotation is on.
            t.vAdd = new Vector3(0f, 1f, 0f);
            t.useRotation = true;
            target.position = new Vector3(4f, 5f, 6f);
            target.rotation = Quaternion.Euler(0f, 45f, 0f);
            Host.Step();
            Assert.Equal(new Vector3(4f, 6f, 6f), t.transform.position);
            Assert.True(target.rotation == t.transform.rotation);
        }

        [Fact]
        public void Tracking_TransitTen_CoversOneSixthPerFrame_LongFrameLands()
        {
            var t = MakeTracker(out var target);
            t.transit = 10f;
            target.position = new Vector3(6f, 0f, 0f);
            // The share covered is transit times frame time: 10 / 60 is one sixth of 6, so x = 1.
            // At 0.1 s the share is 1 and the rest of the way is covered at once.
            Host.Step(1f / 60f);
            Assert.Equal(1f, t.transform.position.x, 4);
            Host.Step(0.1f);
            Assert.Equal(6f, t.transform.position.x, 5);
        }

        [Fact]
        public void Tracking_ConstraintsY_KeepsOwnHeight()
        {
            var t = MakeTracker(out var target);
            // Only y is held: x and z still come from the target, while the follower's own height
            // of 3 stays.
            t.ConstraintsY = true;
            t.transform.position = new Vector3(0f, 3f, 0f);
            target.position = new Vector3(1f, 9f, 1f);
            Host.Step();
            Assert.Equal(new Vector3(1f, 3f, 1f), t.transform.position);
        }

        [Fact]
        public void Tracking_TargetDestroyed_SwitchesOff()
        {
            var t = MakeTracker(out var target);
            Host.Step();
            Assert.True(t.Is());
            Engine.Object.Destroy(target.gameObject);
            // Two frames leave time for the target to be destroyed and for the follower to notice
            // and disable itself. Starting it with null afterwards does not enable it again.
            Host.Step();
            Host.Step();
            Assert.False(t.Is());
            Assert.False(t.enabled);
            t.ON(null);
            Assert.False(t.enabled);
        }
    }
}
