/*
 * Drives the library's settings panel with real taps, in a world that holds the library's screens
 * without a stage. The constructor builds that world and runs one step; each test then shows the
 * panel and steps once more before it taps. The shared panel has no sound button, so the sound
 * test assembles its own panel under CommonUI and reads the mute state from SoundManager.
 */
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The library's settings panel as the interface layer holds it: its backdrop, its pages and its sound switch.</summary>
    public class SettingsScreenTests : GameTest
    {
        public SettingsScreenTests() : base(LibraryScreensWorld.Build()) => Host.Step();

        static SettingsScreen Panel => LibraryScreensWorld.Settings;

        /// <summary>
        /// Covers inactive graphics too, and throws on an unknown name so that a tap is not sent to
        /// null.
        /// </summary>
        static Component Named(string name)
        {
            foreach (var graphic in Panel.GetComponentsInChildren<Graphic>(true))
                if (graphic.name == name) return graphic;
            throw new System.InvalidOperationException("no element named " + name);
        }

        [Fact]
        public void PressOnTheBlind_Closes_PressOnThePanelOverIt_DoesNot()
        {
            Panel.Show();
            Host.Step();

            // The title lies over the blind, so the panel has to take this press itself and stay
            // open.
            Player.Tap(Named("Title"));
            Assert.True(Panel.gameObject.activeSelf);

            // Half the width and 3 percent of the height lands clear of the panel, on the blind; a
            // screen 1000 by 1800 would give (500, 54).
            Player.Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.03f));
            Assert.False(Panel.gameObject.activeSelf);
        }

        [Fact]
        public void Buttons_CloseAndOpenThePages_AndShowTheSocialScreen()
        {
            Panel.Show();
            Host.Step();

            // The tap order matters, because the opened pages are compared as an ordered list.
            Player.Tap(Panel.InstagramButton).Tap(Panel.FacebookButton).Tap(Panel.TwitterButton);
            Assert.Equal(new[] { PublishManager.InstagramPage, PublishManager.FacebookPage, PublishManager.TwitterPage }, Host.OpenedUrls.Opened);
            Assert.Null(Panel.SoundButton);

            Player.Tap(Named("FreeCharacterButton"));
            Assert.True(LibraryScreensWorld.Social.gameObject.activeSelf);
            // The social screen is closed through its own back handler before the settings panel's
            // button is tapped.
            LibraryScreensWorld.Social.OnClickBackButton();

            Player.Tap(Panel.BackButton);
            Assert.False(Panel.gameObject.activeSelf);
        }

        [Fact]
        public void SoundSwitch_TwoTapsFromUnmuted_MutesThenUnmutes_TheIconFollows()
        {
            var on = Sprite.Create(new Texture2D(2, 2));
            var off = Sprite.Create(new Texture2D(2, 2));
            // A panel with the switch the game's own panel leaves out, on the interface layer.
            var root = new GameObject("SwitchPanel", typeof(RectTransform)) { layer = 5 };
            root.transform.SetParent(CommonUI.Instance.transform, false);
            // Kept inactive until the button, image and both sprites are assigned, so the panel
            // does not wake with empty fields; Show switches it on.
            root.SetActive(false);
            var holder = new GameObject("SoundButton", typeof(RectTransform)) { layer = 5 };
            holder.transform.SetParent(root.transform, false);
            ((RectTransform)holder.transform).sizeDelta = new Vector2(80f, 80f);
            var icon = holder.AddComponent<Image>();
            var panel = root.AddComponent<SettingsScreen>();
            panel.SoundButton = holder.AddComponent<Button>();
            panel.SoundImage = icon;
            panel.SoundOn = on;
            panel.SoundOff = off;
            panel.Show();
            Host.Step();

            // From unmuted, the first tap must set MuteLoop and swap in the off sprite, and the
            // second must undo both. Checking flag and sprite each time catches an icon that lags
            // one tap behind.
            Player.Tap(icon);
            Assert.True(SoundManager.MuteLoop);
            Assert.Same(off, icon.sprite);

            Player.Tap(icon);
            Assert.False(SoundManager.MuteLoop);
            Assert.Same(on, icon.sprite);
        }
    }
}
