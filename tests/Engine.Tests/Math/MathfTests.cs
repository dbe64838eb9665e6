/*
 * Pins the numeric rules of the Mathf helpers with tables of inputs and results. The cases
 * concentrate on wrap points, clamped ends, exact halves and empty or equal inputs, where a
 * rewrite could change results unnoticed. Float results are mostly compared to a few decimals,
 * while integer results must match exactly. Only the SmoothDamp test carries state from one call
 * to the next.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Math
{
    public class MathfTests
    {
        [Theory]
        [InlineData(0f, 3f, 0f)]
        [InlineData(3f, 3f, 0f)]
        [InlineData(4.5f, 3f, 1.5f)]
        [InlineData(-1f, 3f, 2f)]
        [InlineData(-3f, 3f, 0f)]
        [InlineData(725f, 360f, 5f)]
        [InlineData(-30f, 360f, 330f)]
        public void Repeat_WrapsIntoLength(float t, float length, float expected)
        {
            // The result lies from 0 up to but not including length, also for negative input: -1
            // with length 3 gives 2, where the % operator would give -1. An input equal to the
            // length gives 0.
            Assert.Equal(expected, Mathf.Repeat(t, length), 4);
        }

        [Theory]
        [InlineData(0f, 90f, 90f)]
        [InlineData(10f, 350f, -20f)]
        [InlineData(350f, 10f, 20f)]
        [InlineData(0f, 180f, 180f)]
        [InlineData(0f, 540f, 180f)]
        [InlineData(0f, -190f, 170f)]
        [InlineData(720f, 1f, 1f)]
        public void DeltaAngle_GivesShortestSignedDifference(float current, float target, float expected)
        {
            // The difference is brought above -180 and up to 180. From 0 to 540 leaves 180, which
            // keeps its plus sign, and -190 becomes 170 the other way round.
            Assert.Equal(expected, Mathf.DeltaAngle(current, target), 4);
        }

        [Theory]
        [InlineData(0f, 10f, 3f, 3f)]
        [InlineData(0f, 2f, 3f, 2f)]
        [InlineData(5f, -5f, 4f, 1f)]
        [InlineData(5f, 5f, 1f, 5f)]
        public void MoveTowards_StepsWithoutPassingTarget(float current, float target, float maxDelta, float expected)
        {
            // maxDelta is a step size whichever way the target lies: from 5 towards -5 by 4 gives
            // 1. A step longer than the remaining way lands on the target.
            Assert.Equal(expected, Mathf.MoveTowards(current, target, maxDelta), 5);
        }

        [Theory]
        [InlineData(350f, 10f, 5f, 355f)]
        [InlineData(10f, 350f, 5f, 5f)]
        [InlineData(350f, 10f, 30f, 10f)]
        public void MoveTowardsAngle_GoesTheShortWay(float current, float target, float maxDelta, float expected)
        {
            // From 350 to 10 the short way is +20, so a step of 5 gives 355. A step of 30 covers
            // it all and returns the target as given, 10 and not 370.
            Assert.Equal(expected, Mathf.MoveTowardsAngle(current, target, maxDelta), 4);
        }

        [Theory]
        [InlineData(0f, 0f)]
        [InlineData(0.25f, 0.15625f)]
        [InlineData(0.5f, 0.5f)]
        [InlineData(0.75f, 0.84375f)]
        [InlineData(1f, 1f)]
        [InlineData(-1f, 0f)]
        [InlineData(2f, 1f)]
        public void SmoothStep_FollowsHermiteCurveClamped(float t, float expected)
        {
            // The curve is 3t² - 2t³ with t clamped to 0 to 1: at 0.25 that is 0.1875 - 0.03125 =
            // 0.15625. The second assert checks that other end values only shift and scale it.
            Assert.Equal(expected, Mathf.SmoothStep(0f, 1f, t), 5);
            Assert.Equal(10f + 10f * expected, Mathf.SmoothStep(10f, 20f, t), 4);
        }

        [Theory]
        [InlineData(0.5f, 0f)]
        [InlineData(1.5f, 2f)]
        [InlineData(2.5f, 2f)]
        [InlineData(-0.5f, 0f)]
        [InlineData(-1.5f, -2f)]
        [InlineData(2.6f, 3f)]
        public void RoundToInt_HalvesGoToEven(float f, int expected)
        {
            // 1.5 and 2.5 both give 2, unlike rounding halves away from zero, which would give 2
            // and 3.
            Assert.Equal(expected, Mathf.RoundToInt(f));
        }

        [Fact]
        public void SmallHelpers_EdgeRules()
        {
            // Zero counts as positive, so the result is never 0 for it and cannot be used to
            // detect it.
            Assert.Equal(1f, Mathf.Sign(0f));
            Assert.Equal(-1f, Mathf.Sign(-0.1f));
            // Equal ends would mean dividing by zero; the result is 0 instead.
            Assert.Equal(0f, Mathf.InverseLerp(2f, 2f, 5f));
            Assert.Equal(0.25f, Mathf.InverseLerp(0f, 8f, 2f));
            Assert.Equal(10f, Mathf.Lerp(0f, 10f, 3f));
            Assert.Equal(30f, Mathf.LerpUnclamped(0f, 10f, 3f));
            // The short way from 350 to 10 is 20 degrees, and a quarter of it is 5.
            Assert.Equal(355f, Mathf.LerpAngle(350f, 10f, 0.25f), 4);
            // 3 runs up to the length 2 and then 1 back down, which gives 1.
            Assert.Equal(1f, Mathf.PingPong(3f, 2f), 5);
            Assert.True(Mathf.Approximately(1f, 1f + 1e-7f));
            Assert.False(Mathf.Approximately(1f, 1.0001f));
            Assert.True(Mathf.IsPowerOfTwo(64));
            Assert.False(Mathf.IsPowerOfTwo(0));
            Assert.Equal(128, Mathf.NextPowerOfTwo(65));
            Assert.Equal(64, Mathf.NextPowerOfTwo(64));
            // An empty array yields 0 and does not throw.
            Assert.Equal(0f, Mathf.Min(new float[0]));
            Assert.Equal(-3, Mathf.Min(4, -3, 2));
        }

        [Fact]
        public void SmoothDamp_ReachesTargetWithoutOvershoot()
        {
            // The velocity must live outside the loop, because each call reads it and writes it
            // back. 300 steps of 0.02 make 6 seconds, thirty times the smoothing time, which is
            // ample to settle within three decimals.
            float velocity = 0f, current = 0f;
            for (int i = 0; i < 300; i++)
            {
                current = Mathf.SmoothDamp(current, 1f, ref velocity, 0.2f, Mathf.Infinity, 0.02f);
                Assert.True(current <= 1f);
            }
            Assert.Equal(1f, current, 3);
        }
    }
}
