using System.Collections.Generic;
using Game.Tests.MakerLibrary;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A character id the atlas lacked made the picture look-up throw, so the social screen's showing stopped
    /// half-way: the grant mark of the last showing stayed and the back key no longer closed it. Now the look-up
    /// answers none with one log line and the showing starts whole, without a picture.
    /// </summary>
    public class MissingAtlasPictureStoppedTheSocialScreenTests : GameTest
    {
        public MissingAtlasPictureStoppedTheSocialScreenTests() : base(LibraryScreensWorld.Build()) => Host.Step();

        [Fact]
        public void Show_CharacterNotInTheAtlas_ShowsNoPicture_AndTheBackKeyStillCloses()
        {
            var screen = LibraryScreensWorld.Social;
            var closed = new List<bool>();
            screen.characterId = 42;
            screen.takeCharacter = true;

            screen.Show();
            screen.CloseAction = closed.Add;
            Host.Step();

            Assert.True(screen.gameObject.activeSelf);
            Assert.False(screen.takeCharacter);
            Assert.True(screen.characterImage.sprite == null);
            Assert.False(screen.characterImage.enabled);

            screen.OnClickBackButton();
            Assert.False(screen.gameObject.activeSelf);
            Assert.Equal(new[] { false }, closed);
        }
    }
}
