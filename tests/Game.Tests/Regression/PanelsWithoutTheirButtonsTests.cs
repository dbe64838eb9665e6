/*
 * The test creates two screens and a promotion panel on bare objects with no children, lets a few
 * frames pass, then works them through their public methods. The log is gathered throughout and
 * must hold no exception.
 */
using System;
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>Panels whose designer left buttons out failed at creation; now the missing buttons are simply not wired.</summary>
    public class PanelsWithoutTheirButtonsTests : GameTest
    {
        readonly List<string> m_logs = new();

        public PanelsWithoutTheirButtonsTests() : base(GameWorld.Empty)
        {
            // The lock is taken here and at the final search, so a line logged from another thread
            // cannot change the list while it is read.
            Log.Listener = (level, text) => { lock (m_logs) m_logs.Add(text); };
        }

        public override void Dispose()
        {
            Log.Listener = null;
            base.Dispose();
        }

        [Fact]
        public void Creation_NoButtons_NoFailure_PanelsStillWork()
        {
            var settings = new GameObject("Settings", typeof(RectTransform)).AddComponent<SettingsScreen>();
            var social = new GameObject("Social", typeof(RectTransform)).AddComponent<SocialScreen>();
            var panel = new GameObject("Promotion", typeof(RectTransform)).AddComponent<HouseAdNative>();
            Host.Steps(3);

            // The handlers are called directly, as there is no button to tap.
            settings.OnClickSoundButton();
            Assert.True(SoundManager.MuteLoop);
            settings.OnClickBackButton();
            Assert.False(settings.gameObject.activeSelf);

            social.Show();
            social.OnClickBackButton();
            Assert.False(social.gameObject.activeSelf);

            HouseAdManager.Announce();
            Assert.False(panel.gameObject.activeSelf);
            lock (m_logs) Assert.DoesNotContain(m_logs, l => l.Contains("Exception", StringComparison.Ordinal));
        }
    }
}
