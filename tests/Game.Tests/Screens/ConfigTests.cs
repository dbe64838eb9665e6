/*
 * Tests the settings options, the view that holds them and the button that opens the privacy page.
 * Option builds a row by hand, and each test places it through the build callback of
 * GameWorld.Play, then runs a frame before using it. Clicks go from the option to Prefs, and
 * ConfigStore is asked whether the game sees the change. The stored keys are negative, so 1 means
 * switched off, and the rows built with inverse show their On object while the value is false.
 */
using Engine;
using System.Collections.Generic;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Screens
{
    public class ConfigTests : GameTest
    {
        public ConfigTests() : base(GameWorld.Bare) { }

        /// <summary>
        /// The id, the On object and inverse are filled in after AddComponent returns, so an option
        /// cannot rely on them while it is being added. This is why the tests step a frame before
        /// they read its state.
        /// </summary>
        static T Option<T>(Transform parent, string name, string id, bool inverse) where T : ConfigOption
        {
            var go = new GameObject(name, typeof(RectTransform));
            if (parent != null) go.transform.SetParent(parent, false);
            var on = new GameObject("On", typeof(RectTransform));
            on.transform.SetParent(go.transform, false);
            var option = go.AddComponent<T>();
            option.id = id;
            option.m_on = on;
            option.inverse = inverse;
            return option;
        }

        [Fact]
        public void SoundOption_FirstRunThenClicks_StoresAtOnceAndSwitchesSound()
        {
            ConfigOption option = null;
            Open(GameWorld.Play(_ => option = Option<ConfigOption>(null, "Sound", "NotSound", true)));
            Host.Step();
            // On a first run nothing is stored under NotSound. The option reads as false, which
            // through inverse shows the On object and leaves sound on.
            Assert.False(option.Is());
            Assert.True(option.m_on.activeSelf);
            Assert.True(ConfigStore.IsSound());

            option.OnClick();
            // Read without a frame in between: the click itself must store, not a later update or
            // the closing of the view.
            Assert.Equal(1, Prefs.GetInt("NotSound"));
            Assert.False(ConfigStore.IsSound());
            Assert.False(option.m_on.activeSelf);
            option.OnClick();
            Assert.Equal(0, Prefs.GetInt("NotSound"));
            Assert.True(ConfigStore.IsSound());
        }

        [Fact]
        public void VibrationOption_Click_StoresTheOppositeUnderUseVibrate()
        {
            ConfigOption option = null;
            Open(GameWorld.Play(_ => option = Option<ConfigVibrate>(null, "Vibration", "NotVibration", true)));
            Host.Step();
            option.OnClick();
            // The default of 1 makes the first check strict: a 0 under UseVibrate can only come
            // from a write, since a missing key would read as 1.
            Assert.Equal((1, 0), (Prefs.GetInt("NotVibration"), Prefs.GetInt("UseVibrate", 1)));
            option.OnClick();
            Assert.Equal((0, 1), (Prefs.GetInt("NotVibration"), Prefs.GetInt("UseVibrate", 1)));
        }

        [Fact]
        public void Option_WithoutIdOrName_NeverStoresUnderTheEmptyKey()
        {
            ConfigOption option = null;
            Open(GameWorld.Play(_ => option = Option<ConfigOption>(null, "", "", false)));
            Host.Step();
            // Nothing to load without an id: the value starts as constructed (true) and the click flips it.
            option.OnClick();
            Assert.False(option.Is());
            // The value flips in memory although there is no key to keep it under; only the write
            // is left out.
            Assert.False(Prefs.HasKey(""));
        }

        [Fact]
        public void View_BackKey_ClosesAndStoresEveryOptionAgain()
        {
            ViewConfig view = null;
            Open(GameWorld.Play(_ =>
            {
                var root = new GameObject("Config", typeof(RectTransform));
                Option<ConfigOption>(root.transform, "Sound", "NotSound", true);
                Option<ConfigBgsound>(root.transform, "Bgsound", "NotBgsound", true);
                // The view is added last, when both rows are already children of its object, so it
                // can collect them in their order: index 1 is the Bgsound row.
                view = root.AddComponent<ViewConfig>();
            }));
            Host.Step();
            Assert.Equal(2, view.m_options.Count);
            view.m_options[1].OnClick();
            // The click stored 1. Putting 7 there, a value the options do not write, shows that
            // closing stores the option's own value again: only a second write can bring the 1
            // back.
            Prefs.SetInt("NotBgsound", 7);

            Host.Input.KeyPress(KeyCode.Escape);
            Host.Steps(3);
            Assert.True(view == null);
            Assert.Equal(1, Prefs.GetInt("NotBgsound"));
            Assert.False(ConfigStore.IsBgsound());
        }

        [Theory]
        [InlineData("https://halcyn-games.example", "https://halcyn-games.example/privacy/")]
        [InlineData("https://halcyn-games.example/some/where?x=1", "https://halcyn-games.example/privacy/")]
        [InlineData("http://halcyn-games.example", null)]
        [InlineData("https://", null)]
        [InlineData("halcyn-games.example", null)]
        [InlineData("javascript:alert(1)", null)]
        [InlineData("file:///etc/passwd", null)]
        [InlineData("https://me@halcyn-games.example", null)]
        [InlineData("", null)]
        public void PrivacyPage_BaseAddress_OnlyHttpsWithAHostIsUsed(string address, string? expected)
        {
            // A null result means the address is refused. An accepted one keeps its scheme and
            // host only: the path and query of the second row are replaced by the privacy path.
            // Plain http, a missing host, a missing scheme, other schemes and a user name before
            // the host are all turned down.
            Assert.Equal(expected, ButtonSetting.PrivacyPage(address));
        }

        [Fact]
        public void SettingButton_Click_OpensThePageThroughTheEngineOnly()
        {
            var opened = new List<string>();
            ButtonSetting button = null;
            Open(GameWorld.Play(_ => button = new GameObject("Setting", typeof(RectTransform)).AddComponent<ButtonSetting>()));
            // The opener is static, so it is reset in the finally block even if a check throws;
            // otherwise later tests would go on adding to this list.
            Application.UrlOpener = opened.Add;
            try
            {
                Host.Step();
                button.OnClick();
                button.m_address = "http://halcyn-games.example";
                button.OnClick();
            }
            finally { Application.UrlOpener = null; }
            // Exactly one entry: the first click used the button's default address, and the
            // second, with an http address, opened nothing.
            Assert.Equal(new[] { ButtonSetting.DefaultAddress + "/privacy/" }, opened);
        }
    }
}
