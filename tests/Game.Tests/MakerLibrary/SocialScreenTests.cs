/*
 * Drives the social screen through taps and game time, with its two callbacks recorded in lists so
 * that both the number of calls and their values can be checked. The constructor shows the screen
 * and attaches the recorders, so each test starts with an open screen and empty lists. A network
 * tap grants the character at once and leaves a delayed close behind it, which the tests then wait
 * out, double up or hold back with the time scale.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The social screen as the interface layer holds it: the grant, the close two game seconds later, and what happens meanwhile.</summary>
    public class SocialScreenTests : GameTest
    {
        readonly List<int> m_granted = new();
        readonly List<bool> m_closed = new();
        readonly SocialScreen m_screen;

        public SocialScreenTests() : base(LibraryScreensWorld.Build())
        {
            Host.Step();
            m_screen = LibraryScreensWorld.Social;
            m_screen.Show();
            m_screen.TakeAction = m_granted.Add;
            m_screen.CloseAction = m_closed.Add;
            Host.Step();
        }

        [Fact]
        public void Show_PicturesTheOfferedCharacter()
        {
            Assert.True(m_screen.gameObject.activeInHierarchy);
            Assert.Same(m_screen, SocialScreen.Instance);
            Assert.Equal(1, SocialScreen.CharacterId);
            Assert.Equal("01", m_screen.characterImage.sprite.name);
            Assert.True(m_screen.characterImage.enabled);
        }

        [Fact]
        public void NetworkTap_GrantsAtOnce_ClosesTwoSecondsLater_BackAndNotNowIgnoredMeanwhile()
        {
            Player.Tap(m_screen.facebookButton);

            Assert.Equal(new[] { 1 }, m_granted);
            Assert.True(AccessManager.Social);
            Assert.Equal(new[] { PublishManager.FacebookPage }, Host.OpenedUrls.Opened);

            // Both ways out are tried while the close is pending. At 1.5 seconds nothing has
            // closed; 0.6 more makes 2.1, just past the two-second wait, and the single recorded
            // close carries true.
            m_screen.OnClickBackButton();
            Player.Tap(m_screen.notNowButton);
            Host.RunSeconds(1.5f);
            Assert.True(m_screen.gameObject.activeSelf);
            Assert.Empty(m_closed);

            Host.RunSeconds(0.6f);
            Assert.False(m_screen.gameObject.activeSelf);
            Assert.Equal(new[] { true }, m_closed);
        }

        [Fact]
        public void SecondTap_WithinTheTwoSeconds_GrantsAndClosesTwice()
        {
            // Each tap grants and starts a close of its own, with no guard against a second one,
            // so both callbacks come twice. The 2.2 seconds cover both waits.
            Player.Tap(m_screen.instagramButton);
            Player.Tap(m_screen.twitterButton);
            Host.RunSeconds(2.2f);

            Assert.Equal(new[] { 1, 1 }, m_granted);
            Assert.Equal(new[] { true, true }, m_closed);
            Assert.Equal(new[] { PublishManager.InstagramPage, PublishManager.TwitterPage }, Host.OpenedUrls.Opened);
        }

        [Fact]
        public void TimeScaleZero_HoldsTheScreenOpen_UntilRestored()
        {
            Player.Tap(m_screen.facebookButton);
            Time.timeScale = 0f;
            // The wait counts scaled time, so three seconds at scale zero add nothing to it. After
            // the scale is restored, 2.2 seconds are enough for the full two.
            Host.RunSeconds(3f);
            Assert.True(m_screen.gameObject.activeSelf);

            Time.timeScale = 1f;
            Host.RunSeconds(2.2f);
            Assert.False(m_screen.gameObject.activeSelf);
            Assert.Equal(new[] { true }, m_closed);
        }

        [Fact]
        public void Offline_Tap_ShowsTheCautionAndGrantsAllTheSame()
        {
            // Without a connection the page is not opened and the caution appears instead, yet the
            // grant does not depend on the page.
            Application.internetReachability = NetworkReachability.NotReachable;

            Player.Tap(m_screen.twitterButton);

            Assert.Empty(Host.OpenedUrls.Opened);
            Assert.True(CommonUI.Instance.internetCautionScreen.gameObject.activeSelf);
            Assert.Equal(new[] { 1 }, m_granted);
        }

        [Fact]
        public void NotNow_BeforeAnyTap_ClosesWithoutTheCharacter()
        {
            Player.Tap(m_screen.notNowButton);

            Assert.False(m_screen.gameObject.activeSelf);
            // The close callback's value tells whether the character was taken: false here, true
            // after a network tap.
            Assert.Equal(new[] { false }, m_closed);
            Assert.Empty(m_granted);
            Assert.False(AccessManager.Social);
        }
    }
}
