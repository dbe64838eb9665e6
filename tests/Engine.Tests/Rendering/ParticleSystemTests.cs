/*
 * Checks when a particle system emits, how many particles it holds, and how it stops, clears and
 * destroys itself. Apart from the play-on-awake test, each test gets a configured but idle system
 * from MakeSystem, calls Play, advances the host by frames or seconds and then reads the count or
 * state. MakeSystem gives particles a lifetime of 100 seconds, so the count equals the number
 * emitted unless a test shortens the lifetime or lowers the cap. Settings are changed through a
 * module such as main held in a local, and they act on the system it came from.
 */
using Xunit;

namespace Engine.Tests.Rendering
{
    public class ParticleSystemTests : RenderingTest
    {
        ParticleSystem MakeSystem(float duration, bool loop, float rate, params Burst[] bursts)
        {
            var go = new GameObject("fx");
            // A system added to an active object starts at once by default, so the object stays
            // inactive until duration, bursts and playOnAwake are set.
            go.SetActive(false);
            var ps = go.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.duration = duration;
            main.loop = loop;
            main.startLifetime = 100f;
            main.playOnAwake = false;
            var emission = ps.emission;
            emission.rateOverTime = rate;
            emission.SetBursts(bursts);
            go.SetActive(true);
            return ps;
        }

        [Theory]
        // seconds run, expected count: bursts of 10 at 0 s and 5 at 0.5 s in a 1 s cycle
        [InlineData(0.25f, 10)]
        [InlineData(0.75f, 15)]
        [InlineData(1.5f, 15)]
        public void Bursts_OnceCycle_EmitTheirCountsAtTheirTimes(float seconds, int expected)
        {
            // At 0.25 s only the first burst has fired, giving 10; at 0.75 s both have, giving 15;
            // at 1.5 s the single cycle is over and nothing repeats.
            var ps = MakeSystem(1f, false, 0f, new Burst(0f, 10), new Burst(0.5f, 5));
            ps.Play();

            Host.RunSeconds(seconds);

            Assert.Equal(expected, ps.particleCount);
        }

        [Fact]
        public void Bursts_Looping_RepeatEveryCycle()
        {
            // In 2.5 s the burst fires at 0.1, 1.1 and 2.1 s, so 3 times 4 makes 12.
            var ps = MakeSystem(1f, true, 0f, new Burst(0.1f, 4));
            ps.Play();

            Host.RunSeconds(2.5f);

            Assert.Equal(12, ps.particleCount);
        }

        [Fact]
        public void Burst_WithCycles_RepeatsAtItsInterval()
        {
            // Three rounds 0.5 s apart fire at 0, 0.5 and 1 s with 3 particles each, which makes 9
            // within the 2 s cycle.
            var ps = MakeSystem(2f, false, 0f, new Burst(0f, new MinMaxCurve(3f), 3, 0.5f));
            ps.Play();

            Host.RunSeconds(1.9f);

            Assert.Equal(9, ps.particleCount);
        }

        [Fact]
        public void RateOverTime_EmitsAboutRateTimesSeconds_CappedByMaxParticles()
        {
            var ps = MakeSystem(5f, true, 30f);
            ps.Play();
            Host.RunSeconds(1f);
            // One particle either way is allowed for how the rate falls on whole frames.
            Assert.InRange(ps.particleCount, 29, 31);

            var main = ps.main;
            // Another second at 30 per second would bring the count to about 60, so exactly 40
            // shows the cap at work.
            main.maxParticles = 40;
            Host.RunSeconds(1f);
            Assert.Equal(40, ps.particleCount);
        }

        [Fact]
        public void Particles_DieAfterTheirLifetime_AndAStoppedSystemEnds()
        {
            var ps = MakeSystem(1f, false, 0f, new Burst(0f, 6));
            var main = ps.main;
            main.startLifetime = 0.5f;
            ps.Play();
            Host.Step();
            Assert.Equal(6, ps.particleCount);
            Assert.True(ps.isPlaying);

            // The time has to pass both the 0.5 s lifetime and the 1 s duration, since the system
            // ends only when emission is over and no particle is left.
            Host.RunSeconds(1.2f);

            Assert.Equal(0, ps.particleCount);
            Assert.False(ps.isPlaying);
            Assert.True(ps.isStopped);
        }

        [Fact]
        public void Stop_AndClear_EndsAtOnce_WhileStopEmittingLetsParticlesLive()
        {
            var ps = MakeSystem(10f, true, 0f, new Burst(0f, 5));
            ps.Play();
            Host.Step();

            // A plain Stop ends emission only; the five particles live on, and while they do the
            // system still counts as playing.
            ps.Stop();
            Assert.Equal(5, ps.particleCount);
            Assert.True(ps.isPlaying);
            Assert.False(ps.isEmitting);

            ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
            Assert.Equal(0, ps.particleCount);
            Assert.True(ps.isStopped);
        }

        [Fact]
        public void StopActionDestroy_DestroysTheObjectWhenDone()
        {
            // Emission lasts 0.2 s and a particle 0.1 s, so 0.6 s leaves room for the system to
            // finish and the destruction to be carried out.
            var ps = MakeSystem(0.2f, false, 0f, new Burst(0f, 2));
            var main = ps.main;
            main.startLifetime = 0.1f;
            main.stopAction = ParticleSystemStopAction.Destroy;
            var go = ps.gameObject;
            ps.Play();

            Host.RunSeconds(0.6f);

            // The local still holds its reference; the comparison is true because a destroyed
            // object compares equal to null.
            Assert.True(go == null);
        }

        [Fact]
        public void PlayOnAwake_StartsWhenTheObjectTurnsActive_AndAddsItsRenderer()
        {
            var go = new GameObject("fx");
            var ps = go.AddComponent<ParticleSystem>();

            Assert.True(ps.isPlaying);
            Assert.True(go.GetComponent<ParticleSystemRenderer>() != null);
        }

        [Fact]
        public void Play_WithChildren_StartsTheChildSystems()
        {
            var parent = MakeSystem(1f, false, 0f, new Burst(0f, 1));
            var child = MakeSystem(1f, false, 0f, new Burst(0f, 2));
            // Play is called on the parent alone, so the child's two particles can only come from
            // the call being passed down.
            child.transform.SetParent(parent.transform, false);

            parent.Play();
            Host.Step();

            Assert.Equal(1, parent.particleCount);
            Assert.Equal(2, child.particleCount);
        }

        [Theory]
        [InlineData(ParticleSystemSimulationSpace.Local, 5f)]
        [InlineData(ParticleSystemSimulationSpace.World, 0f)]
        public void SimulationSpace_LocalParticlesFollowTheObject_WorldOnesStay(ParticleSystemSimulationSpace space, float expectedX)
        {
            var ps = MakeSystem(1f, false, 0f, new Burst(0f, 1));
            var main = ps.main;
            // Without speed or shape the particle starts at the object's origin and stays there,
            // so only the object's move can change its x.
            main.startSpeed = 0f;
            main.simulationSpace = space;
            var shape = ps.shape;
            shape.enabled = false;
            ps.Play();
            Host.Step();

            ps.transform.position = new Vector3(5f, 0f, 0f);
            Host.Step();

            // The position is read in world terms: a local particle at offset 0 gives 5 + 0 = 5, a
            // world one keeps 0. The last argument is the number of decimals compared.
            Assert.Equal(expectedX, ps.Particles[0].position.x, 3);
        }
    }
}
