/*
 * Runs the whole shipped game and checks two things about its opening state. A tap on the MORE tab
 * must bring up the settings panel, whose gift button leads on to the social screen, and the
 * native house-ad panel must stay empty while no ad list has loaded. Objects are looked up with
 * inactive ones included, because the settings panel starts switched off.
 */
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The whole game as shipped: the MORE tab opens the library's settings panel, no list arrives and the promotion stays hidden.</summary>
    public class SocialAndSettingsContentTests : GameTest
    {
        public SocialAndSettingsContentTests() : base(GameWorld.WholeGame) { }

        static Button MoreTab()
        {
            foreach (var button in Object.FindObjectsOfType<Button>(true))
                if (button.name == "MoreTab") return button;
            throw new System.InvalidOperationException("no MORE tab");
        }

        [Fact]
        public void MoreTab_OpensTheSettingsPanel_ItsGiftButtonShowsTheCharacter()
        {
            var settings = LibraryScreensWorld.Settings;
            Assert.False(settings.gameObject.activeSelf);
            Assert.Null(settings.SoundButton);

            Player.Tap(MoreTab());
            Assert.True(settings.gameObject.activeInHierarchy);

            // The loop itself passes when no button matches; the active check on the social screen
            // is what catches that.
            foreach (var button in settings.GetComponentsInChildren<Button>(true))
                if (button.name == "FreeCharacterButton") Player.Tap(button);
            var social = LibraryScreensWorld.Social;
            Assert.True(social.gameObject.activeInHierarchy);
            Assert.Equal(1, social.characterId);
            Assert.Equal("01", social.characterImage.sprite.name);
            Assert.True(social.TakeAction == null);
        }

        [Fact]
        public void ShippedDefault_NoList_PanelShowsNothing()
        {
            var panel = Object.FindObjectOfType<HouseAdNative>(true);
            // Thirty steps give the panel time to react, so a hidden ad is more than a first-step
            // state.
            Host.Steps(30);

            Assert.True(panel != null);
            Assert.False(panel.ad.activeSelf);
            Assert.False(panel.loadingImage.activeSelf);
            Assert.False(HouseAdManager.LoadedNativeData);
            Assert.True(Object.FindObjectOfType<AdManager>(true) == null);
        }
    }
}
