/*
 * Checks the life of the start-up logo: how long it stays, what happens to a second one and what
 * its destruction leaves behind. The world is built with the logo kept, so LogoScreen.Instance is
 * there when a test starts, and Host moves time on.
 */
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The logo kept, as the start-up scene shows it before the game removes it.</summary>
    public class LogoScreenTests : GameTest
    {
        public LogoScreenTests() : base(CommonInterfaceWorld.Build(keepLogo: true)) { }

        [Fact]
        public void Logo_TimeScaleZero_HidesAfterItsRealTimeThenCallsDeactivateAction()
        {
            var logo = LogoScreen.Instance;
            Assert.True(logo == CommonUI.Instance.logoScreen);
            int called = 0;
            logo.DeactivateAction += () => called++;
            // This second handler proves the order: Active is already false when the action is
            // called.
            logo.DeactivateAction += () => Assert.False(LogoScreen.Active);
            Engine.Time.timeScale = 0f;

            // With the time scale at zero, the logo is still up at 1.8 seconds and gone by 2.2, so
            // it counts real time.
            Host.RunSeconds(1.8f);
            Assert.True(LogoScreen.Active);
            Assert.Equal(0, called);

            Host.RunSeconds(0.4f);
            Assert.False(LogoScreen.Active);
            Assert.False(logo.gameObject.activeSelf);
            Assert.Equal(1, called);
            Host.RunSeconds(3f);
            Assert.Equal(1, called);
        }

        [Fact]
        public void SecondLogo_WhileOneExists_SwitchesItsObjectOff()
        {
            var first = LogoScreen.Instance;
            var second = new GameObject("Second logo").AddComponent<LogoScreen>();

            Assert.Same(first, LogoScreen.Instance);
            Assert.False(second.gameObject.activeSelf);
        }

        [Fact]
        public void Logo_Destroyed_IsNoLongerActive()
        {
            Host.Step();
            Assert.True(LogoScreen.Active);

            Object.Destroy(LogoScreen.Instance.gameObject);
            // Destroy takes effect late in the frame, so a step must pass before Active is read.
            Host.Step();

            Assert.False(LogoScreen.Active);
        }
    }
}
