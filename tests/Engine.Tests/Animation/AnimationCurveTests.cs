/*
 * Pins down how a curve turns a time into a value: between keys, outside them, and with no key or
 * one key. Each test builds a small curve and compares Evaluate, or the key list, with numbers
 * that can be worked out by hand.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Animation
{
    public class AnimationCurveTests
    {
        [Theory]
        [InlineData(-1f, 2f)]
        [InlineData(0f, 2f)]
        [InlineData(0.5f, 4f)]
        [InlineData(1.5f, 8f)]
        [InlineData(2f, 10f)]
        [InlineData(5f, 10f)]
        public void Linear_EvaluatesStraightLine_ClampedOutside(float t, float expected)
        {
            // The line rises 8 over 2 s, so t = 0.5 gives 2 + 4 * 0.5 = 4, while -1 and 5 give the
            // end values 2 and 10.
            var c = AnimationCurve.Linear(0f, 2f, 2f, 10f);
            Assert.Equal(expected, c.Evaluate(t), 4);
        }

        // Flat tangents: the smoothstep 3s^2 - 2s^3 between the keys.
        [Theory]
        [InlineData(0f, 0f)]
        [InlineData(0.25f, 0.15625f)]
        [InlineData(0.5f, 0.5f)]
        [InlineData(0.75f, 0.84375f)]
        [InlineData(1f, 1f)]
        public void EaseInOut_FollowsSmoothStep(float t, float expected)
        {
            Assert.Equal(expected, AnimationCurve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(t), 5);
        }

        [Fact]
        public void Constant_AndEmptyAndSingleKey()
        {
            Assert.Equal(3f, AnimationCurve.Constant(0f, 1f, 3f).Evaluate(0.4f));
            Assert.Equal(0f, new AnimationCurve().Evaluate(1f));
            Assert.Equal(7f, new AnimationCurve(new Keyframe(1f, 7f)).Evaluate(-3f));
        }

        [Fact]
        public void Tangents_ShapeTheSegment_InfiniteTangentHolds()
        {
            // Slope 2 out of the first key and 0 into the second over one second: h = 2(s^3 - 2s^2 + s) + (3s^2 - 2s^3).
            var c = new AnimationCurve(new Keyframe(0f, 0f, 0f, 2f), new Keyframe(1f, 1f, 0f, 0f));
            // At s = 0.5 the tangent part is 2 * (0.125 - 0.5 + 0.5) = 0.25 and the value part is
            // 0.5, together 0.75.
            Assert.Equal(2f * 0.125f + 0.5f, c.Evaluate(0.5f), 5);
            // An infinite outgoing tangent makes the segment a step: the value stays 1 up to the
            // second key and jumps to 5 exactly on it.
            var step = new AnimationCurve(new Keyframe(0f, 1f, 0f, float.PositiveInfinity), new Keyframe(1f, 5f));
            Assert.Equal(1f, step.Evaluate(0.99f));
            Assert.Equal(5f, step.Evaluate(1f));
        }

        [Fact]
        public void Keys_StayInTimeOrder_DuplicateTimeRefused()
        {
            var c = new AnimationCurve();
            c.AddKey(2f, 20f);
            c.AddKey(0f, 0f);
            // AddKey returns the index of the new key, or -1 when a key already has that time; the
            // key at 1 lands between 0 and 2 and so gets index 1.
            Assert.Equal(-1, c.AddKey(2f, 99f));
            Assert.Equal(1, c.AddKey(1f, 10f));
            Assert.Equal(new[] { 0f, 1f, 2f }, System.Array.ConvertAll(c.keys, k => k.time));
        }

        [Theory]
        [InlineData(WrapMode.Loop, 2.5f, 5f)]
        [InlineData(WrapMode.PingPong, 2.5f, 5f)]
        [InlineData(WrapMode.PingPong, 1.5f, 5f)]
        [InlineData(WrapMode.Clamp, 2.5f, 10f)]
        public void WrapModes_AfterLastKey(WrapMode mode, float t, float expected)
        {
            var c = AnimationCurve.Linear(0f, 0f, 1f, 10f);
            // Past the end at 1, Loop maps 2.5 to 0.5. PingPong runs backwards through the second
            // second, so 1.5 maps to 0.5, and forwards again in the third, so 2.5 does too. Clamp
            // keeps the last value, 10.
            c.postWrapMode = mode;
            Assert.Equal(expected, c.Evaluate(t), 4);
        }
    }
}
