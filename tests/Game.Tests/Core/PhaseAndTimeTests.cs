/*
 * Exercises the phase switch of CPhase and the time-scale ease of CTime, with the component under
 * test made by Make on a new object. The phase test takes one component through a switch, a null
 * request, a type that is no phase, and a reset. The time tests register owners with ON, release
 * them with OFF and step the host until the component disables itself. The ease writes the global
 * Engine.Time.timeScale, so the frames already stepped decide what a test reads there.
 */
using Engine;
using Object = Engine.Object;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Core
{
    public class PhaseAndTimeTests : GameTest
    {
        public PhaseAndTimeTests() : base(GameWorld.Queue) { }

        public class CountingPhase : PhaseBehaviour
        {
            public int closed;
            public override void Close() => closed++;
        }

        public class NotAPhase : Behaviour { }

        static T Make<T>(string name) where T : Component => new GameObject(name).AddComponent<T>();

        [Fact]
        public void Phase_SwitchClosesTheOldOnceAndAttachesAFreshOne()
        {
            var phases = Make<CPhase>("Phase");
            var first = (CountingPhase)phases.ON(typeof(CountingPhase));
            var second = (CountingPhase)phases.ON(typeof(CountingPhase));
            Assert.NotSame(first, second);
            Assert.Equal(1, first.closed);
            Assert.Same(second, phases.current);

            Assert.Null(phases.ON(null));
            Assert.Same(second, phases.current);

            // A component type that is not a PhaseBehaviour answers null, yet it is still attached
            // and the phase before it is closed.
            Assert.Null(phases.ON(typeof(NotAPhase)));
            Assert.Equal(1, second.closed);
            Assert.True(phases.GetComponent<NotAPhase>() != null);
            phases.Reset();
            Host.Step();
            // Engine equality reports a destroyed component as null, but its fields stay readable,
            // so closed can still show that Reset did not close it again.
            Assert.True(first == null);
            Assert.Equal(1, first.closed);
        }

        [Fact]
        public void TimeEase_DownAndBack_SameOwnerOnlyOnce()
        {
            Host.FrameSeconds = 0.05f;
            var time = Make<CTime>("Time");
            Host.Step();
            Assert.False(time.enabled);

            var owner = new object();
            time.ON(owner, 0.2f, 0.5f);
            // An owner already registered is ignored: the target stays 0.2 instead of 0.9.
            time.ON(owner, 0.9f, 0.1f);
            Assert.Equal(0.2f, time.to);
            Assert.Single(time.owners);

            // The bound of 400 frames turns an ease that never ends into a failed assertion, not a
            // hang; 0.5 s at 0.05 s a frame needs about ten.
            for (int i = 0; i < 400 && time.enabled; i++) Host.Step();
            Assert.False(time.enabled);
            Assert.Equal(0.2f, Engine.Time.timeScale, 2);

            time.OFF(owner);
            Assert.Equal(1f, time.to);
            for (int i = 0; i < 400 && time.enabled; i++) Host.Step();
            Assert.False(time.enabled);
            // The last frame carries progress past 1, where the ease has already turned: just short of the target.
            Assert.InRange(Engine.Time.timeScale, 0.95f, 1f);
        }

        [Fact]
        public void TimeEase_ZeroDuration_NeverAdvances()
        {
            var time = Make<CTime>("Time");
            Host.Step();
            time.ON(new object(), 0.5f, 0f);
            Host.Steps(10);
            Assert.True(time.enabled);
            Assert.Equal(0f, time.progress);
            Assert.Equal(1f, Engine.Time.timeScale);
            // Arguments that name no registered owner leave the list as it was.
            time.funcOFF(null, 3);
            Assert.Single(time.owners);
        }
    }
}
