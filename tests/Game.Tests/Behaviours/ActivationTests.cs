/*
 * Checks the small components that switch off, show again or destroy their object after a moment
 * or a delay. Most tests build the object inactive, add and set up the component, and then
 * activate it, so the component wakes with its settings in place. Host.FrameSeconds is set to 0.1
 * where delays matter, so a number of steps translates directly into seconds.
 */
using Engine;
using Object = Engine.Object;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Behaviours
{
    public class ActivationTests : GameTest
    {
        public ActivationTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge)) { }

        /// <summary>
        /// The frames column says how many steps are needed before the object's state is checked:
        /// AWAKE has already acted when SetActive returns, while START and UPDATE need one frame.
        /// </summary>
        [Theory]
        [InlineData(EnableTiming.AWAKE, false, 0, false, false)]    // off before its first frame, component gone
        [InlineData(EnableTiming.NOTHING, false, 0, false, false)]
        [InlineData(EnableTiming.START, false, 1, false, false)]
        [InlineData(EnableTiming.UPDATE, false, 1, false, false)]
        [InlineData(EnableTiming.ENABLE, false, 2, true, true)]     // never acts; stays, switched off
        [InlineData(EnableTiming.END, false, 2, true, true)]
        public void EnableBehaviour_ActsAtItsMoment(EnableTiming timing, bool enabledValue, int frames, bool objectActive, bool componentStays)
        {
            var go = new GameObject("Switch");
            go.SetActive(false);
            var e = go.AddComponent<EnableBehaviour>();
            e.OnStart = timing;
            e.Enabled = enabledValue;
            go.SetActive(true);
            Host.Steps(frames);
            Assert.Equal(objectActive, go.activeSelf);
            // One more frame lets the component's removal take effect.
            Host.Step();
            // The variable still holds its reference, so this relies on the engine's own
            // comparison, by which a destroyed object equals null.
            Assert.Equal(componentStays, e != null);
            if (componentStays) Assert.False(e.enabled);
        }

        [Fact]
        public void DestroyBehaviour_TakesItsDelayFromTheParticleEffect()
        {
            Host.FrameSeconds = 0.1f;
            var go = new GameObject("Effect");
            go.SetActive(false);
            var ps = go.AddComponent<ParticleSystem>();
            var main = ps.main;
            main.duration = 1.5f;
            go.AddComponent<DestroyBehaviour>();
            go.SetActive(true);
            // 14 frames make 1.4 s, just short of the 1.5 s duration; the 3 below bring it to 1.7
            // s.
            Host.Steps(14);
            Assert.True(go != null);
            Host.Steps(3);
            Assert.True(go == null);
        }

        [Theory]
        [InlineData(0f, 1f, false)]   // no delay and no particles: off in its first frame
        [InlineData(0.5f, 0f, true)]  // time stands still: never switched off
        [InlineData(0.5f, 1f, false)]
        public void InactiveBehaviour_SwitchesItsObjectOffOnScaledTime(float delay, float timeScale, bool stillActive)
        {
            Host.FrameSeconds = 0.1f;
            var go = new GameObject("Timed");
            go.SetActive(false);
            go.AddComponent<InactiveBehaviour>().delay = delay;
            go.SetActive(true);
            Time.timeScale = timeScale;
            // 0.8 s of frame time, enough for the 0.5 s delay at normal speed; at time scale 0
            // none of it counts.
            Host.Steps(8);
            // The time scale is static, so it is restored before the assert, which could otherwise
            // leave it changed for later tests.
            Time.timeScale = 1f;
            Assert.Equal(stillActive, go.activeSelf);
        }

        [Fact]
        public void DelayActiveBehaviour_HidesAtOnceAndShowsAgainOnTheQueuesClock()
        {
            Host.FrameSeconds = 0.1f;
            var go = new GameObject("Later");
            go.SetActive(false);
            var d = go.AddComponent<DelayActiveBehaviour>();
            d.delay = 3f;
            go.SetActive(true);
            Host.Step();
            Assert.False(go.activeSelf);
            // Together with the first step this makes 2.9 s, still under the 3 s delay; the next 4
            // frames reach 3.3 s.
            Host.Steps(28);
            Assert.False(go.activeSelf);
            Host.Steps(4);
            Assert.True(go.activeSelf);
            // The component removes itself once it has shown the object again.
            Assert.True(d == null);
        }
    }
}
