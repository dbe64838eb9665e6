/*
 * Checks that the static functions of `InterfaceEventListener` cope with a missing listener or
 * target, and that an `InterfaceBehaviour` keeps scaled and unscaled time. The listener's statics
 * work on a component found in the scene, so the tests add one, or leave it out. Frames are
 * stepped to let time pass and destruction take effect.
 */
using Engine;
using Game.Core;
using Game.Tests.Support;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.Core
{
    /// <summary>The interface listener's statics and an interface view's clock, alone in an empty scene.</summary>
    public class InterfaceTests : GameTest
    {
        public InterfaceTests() : base(GameWorld.Empty) { }

        [Fact]
        public void ListenerGold_AnswersTheDesignersTargetOrNone()
        {
            Assert.Null(InterfaceEventListener.Gold());
            var go = new GameObject("Listener", typeof(RectTransform));
            var listener = go.AddComponent<InterfaceEventListener>();
            Assert.Null(InterfaceEventListener.Gold());
            var target = new GameObject("GoldTarget").transform;
            listener.m_gold = target;
            Assert.Same(target, InterfaceEventListener.Gold());
            Object.Destroy(target.gameObject);
            Host.Step();
            // `Assert.Null` tests the reference itself, so a destroyed target has to be turned
            // into a real null.
            Assert.Null(InterfaceEventListener.Gold());
        }

        [Fact]
        public void ListenerStatics_WithoutAListener_DoNothing()
        {
            // These calls pass by not throwing.
            InterfaceEventListener.Main(true);
            InterfaceEventListener.Play(true);
            InterfaceEventListener.Level(true);
            InterfaceEventListener.Level("LEVEL 9");
            InterfaceEventListener.Score(5);
            Assert.Null(InterfaceEventListener.Canvas());
            Assert.Null(InterfaceEventListener.GetPlayScreen());
            Assert.Null(InterfaceEventListenerBase.MissionController());
        }

        [Fact]
        public void InterfaceSince_ScaledTimeRunsAtTheTimeScale()
        {
            var view = new GameObject("View", typeof(RectTransform)).AddComponent<InterfaceBehaviour>();
            Time.timeScale = 0.5f;
            Host.Steps(10);
            // At half speed the scaled clock has run half as far as the unscaled one.
            Assert.Equal(view.Since(true) * 0.5f, view.Since(false), 3);
            Time.timeScale = 1f;
            var scroll = view.ScrollView();
            Assert.Null(scroll);
            // Release reports success at once, but the view exists until the frame ends.
            Assert.True(view.Release());
            Assert.True(view != null);
            Host.Step();
            Assert.True(view == null);
        }
    }
}
