/*
 * Tests the main screen of the whole game as a player meets it: the tab bar with its preview
 * picture, the settings view behind one tab, and the first stage's slide-in card. The helpers look
 * objects up in the running scene, and the tests act through Player taps and key presses.
 * Selecting a tab changes three things together: the controller's current tab, the tabs' select
 * marks and the picture in the preview, so these are checked as a group. Most checks follow some
 * run time, since icons and card move over several frames.
 */
using System;
using Engine;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Screens
{
    /// <summary>The whole game's main screen: its tab bar, preview spot and settings view, and the first stage's card.</summary>
    public class MainScreenTests : GameTest
    {
        public MainScreenTests() : base(GameWorld.WholeGame) { }

        /// <summary>
        /// Looks a tab up by its object name and throws when there is none, so a renamed tab fails
        /// with a clear message rather than a null reference further on.
        /// </summary>
        static MainTabBehaviour Tab(string name)
        {
            foreach (var tab in Engine.Object.FindObjectsOfType<MainTabBehaviour>())
                if (tab.name == name) return tab;
            throw new InvalidOperationException("no tab " + name);
        }

        static MainTabBehaviour PlayTab => Tab("PlayTab");
        static MainTabBehaviour SettingsTab => Tab("SettingsTab");
        static TabController Controller => PlayTab.m_controller;

        static string Shown()
        {
            var preview = InterfaceEventListener.Preview();
            Assert.True(preview != null, "the listener finds the preview spot");
            Assert.True(preview.m_image != null, "the spot shows a picture");
            return preview.m_image.name;
        }

        /// <summary>
        /// Searches the scene again on each read. A test that has to see the view destroyed must
        /// therefore keep its own reference first.
        /// </summary>
        static ViewConfig View => Engine.Object.FindObjectOfType<ViewConfig>();

        void AssertPlaySelected()
        {
            Assert.True(Controller.m_current == PlayTab);
            Assert.True(PlayTab.m_select.activeSelf);
            Assert.False(SettingsTab.m_select.activeSelf);
            // Only the start of the name is compared, because the shown picture is a copy and
            // carries a suffix after the template's name.
            Assert.StartsWith("PlayPicture", Shown());
            // One child means the former picture is gone and not merely covered.
            Assert.Equal(1, InterfaceEventListener.Preview().transform.childCount);
        }

        void OpenSettings()
        {
            Host.RunSeconds(0.5f);
            Player.Tap(SettingsTab);
            Player.RunUntil(() => View != null, 10, "the settings view");
        }

        [Fact]
        public void FirstFrame_PlaySelectedWithItsPictureInThePreview()
        {
            Host.RunSeconds(1.2f);
            AssertPlaySelected();
            // The selected tab's icon grows to 1.65 times its size over several frames, which the
            // 1.2 seconds leave room for; the other stays at 1.
            Assert.Equal(1.65f, PlayTab.m_icon.transform.localScale.x, 3);
            Assert.Equal(1f, SettingsTab.m_icon.transform.localScale.x, 3);
        }

        [Fact]
        public void SettingsTab_OpensTheViewWithEveryOptionRowInTheScrollContent()
        {
            OpenSettings();
            Assert.True(Controller.m_current == SettingsTab);
            Assert.True(SettingsTab.m_select.activeSelf);
            Assert.False(PlayTab.m_select.activeSelf);
            Assert.StartsWith("SettingsPicture", Shown());
            Assert.Equal(1, InterfaceEventListener.Preview().transform.childCount);

            var view = View;
            var scroll = view.ScrollView();
            Assert.True(scroll != null);
            Assert.True(scroll.GetScrollRect() != null && scroll.GetScrollRect().movementType == ScrollRect.MovementType.Clamped);
            Assert.False(scroll.GetScrollRect().horizontal);
            Assert.False(scroll.m_sample.activeSelf);
            var ids = new System.Collections.Generic.List<string>();
            foreach (var option in view.m_options)
            {
                Assert.True(option.transform.IsChildOf(scroll.Content()), option.name + " lies in the scroll content");
                ids.Add(option.id);
            }
            // The order counts as well: the test below picks the vibration row by its index 1.
            Assert.Equal(new[] { "NotSound", "NotVibration", "NotBgsound" }, ids);
            // The search includes inactive objects and finds one option more than m_options holds,
            // so four components stand against three listed rows.
            Assert.Equal(view.GetComponentsInChildren<ConfigOption>(true).Length - 1, view.m_options.Count);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void SettingsViewGoing_SavesEveryRowAndSelectsPlayWithItsPicture(bool withCloseButton)
        {
            OpenSettings();
            var view = View;
            Player.Tap(view.m_options[1]);   // vibration off: stored as 1
            Assert.True(view.m_options[1].Is());
            // Overwrites the stored values behind the rows' backs. Only a save of all three rows
            // on closing can turn the 7s into 0, 1 and 0, whichever way the view is closed.
            foreach (var key in new[] { "NotSound", "NotVibration", "NotBgsound" }) Prefs.SetInt(key, 7);

            if (withCloseButton) Player.Tap(view.GetComponentInChildren<ButtonClose>());
            else
            {
                Host.Input.KeyPress(KeyCode.Escape);
                Host.Steps(3);
            }
            // The engine's own comparison reports a destroyed object as null, although the
            // variable still holds a reference.
            Assert.True(view == null);
            Assert.Equal((0, 1, 0), (Prefs.GetInt("NotSound"), Prefs.GetInt("NotVibration"), Prefs.GetInt("NotBgsound")));
            // No row without an id may have been saved along with the others.
            Assert.False(Prefs.HasKey(""));
            AssertPlaySelected();
            Host.RunSeconds(0.5f);
            Assert.Equal(1f, SettingsTab.m_icon.transform.localScale.x, 3);
            Assert.Equal(1.65f, PlayTab.m_icon.transform.localScale.x, 3);
        }

        [Fact]
        public void TabClicks_NeitherStartTheStageNorLeaveTwoPictures()
        {
            Host.RunSeconds(0.5f);
            // Play is already selected, so both taps hit the current tab. They must leave its
            // picture as it is and not pass through as the tap that starts the stage.
            Player.Tap(PlayTab);
            Player.Tap(PlayTab);
            AssertPlaySelected();
            Assert.False(Stage.IsPlay());
            Assert.True(InterfaceEventListener.instance.m_main_screen.activeSelf);
        }

        [Fact]
        public void StageCard_SlidesInWithItsLineAndGoesWithItsButton()
        {
            var card = Engine.Object.FindObjectOfType<SlideViewBehaviour>();
            Assert.True(card != null, "the sniper stage has its card");
            Assert.Equal(SlideDirection.LEFT, card.nDirection);
            Assert.Equal("HOLD THE RED BUTTON, DRAG TO AIM, RELEASE TO SHOOT", card.GetComponentInChildren<Text>().text);
            Host.RunSeconds(0.5f);
            // After half a second the slide is over and the card rests exactly at its home
            // position.
            Assert.Equal(card.vHome, card.rectTransform.anchoredPosition);

            // Kept from before the tap, because the card itself is gone when its last position is
            // read.
            var rect = card.rectTransform;
            Player.Tap(card.GetComponentInChildren<Button>(), frames: 2);
            Assert.Equal(InOutAction.OUT, card.nState);
            Player.RunUntil(() => card == null, 40, "the card gone after sliding out");
            // A LEFT card leaves to the left by one full screen width, hence the negative x.
            Assert.Equal(-CScreen.Width(), rect.anchoredPosition.x, 3);
            // The tap on the card's button must not count as the tap that starts the stage.
            Assert.False(Stage.IsPlay());
        }
    }
}
