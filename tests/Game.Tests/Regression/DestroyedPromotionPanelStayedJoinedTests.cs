using System;
using System.Collections.Generic;
using Engine;
using Game.Tests.MakerLibrary;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A panel destroyed before the list was announced stayed joined, and the announcement reached a destroyed
    /// object. Now a panel leaves the announcement in its destruction step, and the announcement skips any
    /// listener whose component is gone.
    /// </summary>
    public class DestroyedPromotionPanelStayedJoinedTests : GameTest
    {
        readonly List<string> m_logs = new();

        public DestroyedPromotionPanelStayedJoinedTests() : base(GameWorld.Empty)
        {
            Log.Listener = (level, text) => { lock (m_logs) m_logs.Add(text); };
        }

        public override void Dispose()
        {
            Log.Listener = null;
            base.Dispose();
        }

        [Fact]
        public void Announcement_DestroyedPanel_Skipped_LivePanelShown()
        {
            var gone = PromotionPanelFixture.Panel(name: "Gone");
            var live = PromotionPanelFixture.Panel(name: "Live");
            PromotionPanelFixture.NormalGames(("com.game.a", PromotionPanelFixture.Store + "com.game.a", ""));
            Object.Destroy(gone.gameObject);
            Host.Step();

            Assert.Single(HouseAdManager.LoadNativeDataEndAction.GetInvocationList());
            HouseAdManager.Announce();

            Assert.True(live.ad.activeSelf);
            Assert.Equal(1, HouseAdManager.NativeShowNum);
        }

        /// <summary>Joins the announcement and never leaves it.</summary>
        class Listener : Behaviour
        {
            public int calls;
            public void Heard() => calls++;
        }

        [Fact]
        public void Announcement_ListenerOfADestroyedComponent_SkippedAndDropped()
        {
            var listener = new GameObject("Listener").AddComponent<Listener>();
            HouseAdManager.LoadNativeDataEndAction += listener.Heard;
            Object.Destroy(listener.gameObject);
            Host.Step();

            HouseAdManager.Announce();

            Assert.Equal(0, listener.calls);
            Assert.True(HouseAdManager.LoadNativeDataEndAction == null);
            lock (m_logs) Assert.DoesNotContain(m_logs, l => l.Contains("Exception", StringComparison.Ordinal));
        }
    }
}
