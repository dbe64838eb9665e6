/*
 * Runs the whole game and follows two buttons of the configuration view into the library's
 * dialogs. A test gets its button from ConfigButton, taps it, and works the dialog through
 * CommonUI.Instance. Results are read from the opened pages, the dialog states and the quit flag.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Game.Screens;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The whole game: the configuration view's buttons open the library's rating and quit dialogs over it.</summary>
    public class ConfigDialogButtonsTests : GameTest
    {
        const string ProductPage = "https://play.google.com/store/apps/details?id=com.halcyngames.pocketstages";

        // The program names itself; the test host does not.
        public ConfigDialogButtonsTests() : base(GameWorld.WholeGame) => Application.productName = CommonInterfaceWorld.ProductName;

        /// <summary>
        /// Opens the view, gives it a frame and picks the button by its object name. Single throws
        /// if no button or more than one has that name.
        /// </summary>
        Button ConfigButton(string name)
        {
            ViewConfig.ON();
            Host.Step();
            var view = Object.FindObjectOfType<ViewConfig>();
            Assert.True(view != null);
            return view.GetComponentsInChildren<Button>().Single(b => b.name == name);
        }

        static RateAppScreen Rating => CommonUI.Instance.rateAppScreen;

        [Fact]
        public void RateButton_FourStars_HandsTheStorePageToTheOpener()
        {
            Player.Tap(ConfigButton("RateApp"));
            Assert.True(Rating.gameObject.activeInHierarchy);

            // The index counts from zero, so 3 is the fourth star. The choice takes effect on
            // submit, which opens the store page and closes the rating.
            Player.Tap(Rating.rateAppBox.rateStarButtons[3]);
            Player.Tap(Rating.rateAppBox.submitButton);

            Assert.Equal(new[] { ProductPage }, Host.OpenedUrls.Opened);
            Assert.False(Rating.gameObject.activeSelf);
            // The configuration view must still be there once the dialog over it has gone.
            Assert.True(Object.FindObjectOfType<ViewConfig>() != null);
        }

        [Fact]
        public void RateButton_TwoStars_LeadsToTheFeedbackBox()
        {
            Player.Tap(ConfigButton("RateApp"));

            // Index 1 is the second star. A low rating goes to the feedback box and must not open
            // a page.
            Player.Tap(Rating.rateAppBox.rateStarButtons[1]);
            Player.Tap(Rating.rateAppBox.submitButton);

            Assert.True(Rating.sendEmailBox.activeInHierarchy);
            Assert.Empty(Host.OpenedUrls.Opened);
        }

        [Fact]
        public void QuitButton_OpensTheQuitDialog_NoLeavesTheGameRunning()
        {
            Player.Tap(ConfigButton("Quit"));
            var exit = CommonUI.Instance.exitScreen;
            Assert.True(exit.gameObject.activeInHierarchy);
            Assert.Equal("Quit Pocket Stages?", exit.head.text);

            Player.Tap(exit.noButton);

            Assert.False(exit.gameObject.activeSelf);
            Assert.False(Application.quitRequested);
        }
    }
}
