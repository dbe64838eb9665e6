/*
 * Checks the static random generator: half-open integer ranges, sequences that repeat from a seed,
 * and shape samples that stay inside their sets. The generator's state is static and shared
 * between calls, so tests that need a known starting point call Reset or InitState first, and
 * draws can only be compared when they are repeated in the same order.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Math
{
    public class RandomTests
    {
        [Fact]
        public void RangeInt_NeverReturnsMax()
        {
            Engine.Random.Reset();
            // One flag per legal value. With 3000 even draws over three values, a flag left unset
            // means the value cannot come up, not bad luck.
            var seen = new bool[3];
            for (int i = 0; i < 3000; i++)
            {
                int v = Engine.Random.Range(0, 3);
                Assert.InRange(v, 0, 2);
                seen[v] = true;
            }
            Assert.All(seen, Assert.True);
            // A range one wide has a single legal result: -5 is included and -4 is not.
            for (int i = 0; i < 100; i++)
                Assert.Equal(-5, Engine.Random.Range(-5, -4));
        }

        [Theory]
        [InlineData(5, 5)]
        [InlineData(5, 2)]
        public void RangeInt_EmptyRange_ReturnsMin(int min, int max)
        {
            Assert.Equal(min, Engine.Random.Range(min, max));
        }

        [Fact]
        public void RangeInt_FullIntSpan_DoesNotOverflow()
        {
            // The width here is 2^32 - 1, which wraps to -1 in a signed int. The draw must still
            // finish and stay under the excluded maximum.
            for (int i = 0; i < 100; i++)
                Assert.True(Engine.Random.Range(int.MinValue, int.MaxValue) < int.MaxValue);
        }

        [Fact]
        public void InitState_SameSeed_RepeatsSequence()
        {
            Engine.Random.InitState(1234);
            float a1 = Engine.Random.value;
            int a2 = Engine.Random.Range(0, 1000);
            Vector3 a3 = Engine.Random.onUnitSphere;

            // Seeding again must rewind the state fully. The three draws follow in the same order
            // as above because each one moves the state on.
            Engine.Random.InitState(1234);
            Assert.Equal(a1, Engine.Random.value);
            Assert.Equal(a2, Engine.Random.Range(0, 1000));
            Assert.True(a3 == Engine.Random.onUnitSphere);
        }

        [Fact]
        public void Shapes_StayInsideTheirSets()
        {
            Engine.Random.Reset();
            for (int i = 0; i < 500; i++)
            {
                Assert.InRange(Engine.Random.value, 0f, 1f);
                Assert.InRange(Engine.Random.Range(-2f, 3f), -2f, 3f);
                Assert.True(Engine.Random.insideUnitSphere.sqrMagnitude <= 1f);
                Assert.True(Engine.Random.insideUnitCircle.sqrMagnitude <= 1f);
                Assert.Equal(1f, Engine.Random.onUnitSphere.magnitude, 4);
                Quaternion q = Engine.Random.rotation;
                // A quaternion's dot product with itself is its squared length, so the root must
                // be 1 for a pure rotation.
                Assert.Equal(1f, Mathf.Sqrt(Quaternion.Dot(q, q)), 4);
                Color c = Engine.Random.ColorHSV();
                Assert.InRange(c.maxColorComponent, 0f, 1f);
                Assert.Equal(1f, c.a);
            }
        }
    }
}
