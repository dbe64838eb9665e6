/*
 * Plays the rating dialog from the first star to its end: store page, feedback mail, "not now" or
 * the back key. Show opens the dialog through CommonUI and steps a frame; the tests then tap
 * through Player and read the state from Screen, Box and Host.OpenedUrls. A rating of 4 or 5 leads
 * to the store and closes the dialog, while 1 to 3 swaps the star box for the feedback box, whose
 * yes button opens a prepared mail. AccessManager.RateApp marks that a rating was submitted, and
 * m_notNow counts calls of the action given to Show.
 */
using System;
using System.Linq;
using System.Net;
using System.Runtime.InteropServices;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The rating dialog as the start-up scene builds it, played by taps.</summary>
    public class RateAppScreenTests : GameTest
    {
        const string ProductPage = "https://play.google.com/store/apps/details?id=com.halcyngames.pocketstages";

        /// <summary>
        /// Starts at 0 for each test, since xUnit makes a new instance of the class per test.
        /// Several tests expect it to stay 0, which proves that the other ways out do not call the
        /// action.
        /// </summary>
        int m_notNow;

        public RateAppScreenTests() : base(CommonInterfaceWorld.Build()) => Host.Step();

        /// <summary>
        /// Looked up again at each use, so it follows whichever CommonUI instance is current.
        /// </summary>
        static RateAppScreen Screen => CommonUI.Instance.rateAppScreen;
        static RateAppBox Box => Screen.rateAppBox;

        void Show()
        {
            CommonUI.ShowRateAppScreen(() => m_notNow++);
            Host.Step();
        }

        /// <summary>
        /// Stars are numbered from 1 but the list starts at 0: TapStar(3) taps rateStarButtons[2].
        /// </summary>
        void TapStar(int number) => Player.Tap(Box.rateStarButtons[number - 1]);

        /// <summary>
        /// ToArray takes a copy at the time of the call, so a later tap does not change a result
        /// already read.
        /// </summary>
        static bool[] Lit() => Box.rateStars.Select(s => s.rate).ToArray();

        [Fact]
        public void Show_NoStarLit_SubmitNotLiveAndItsTextFaded()
        {
            Show();

            Assert.True(Screen.gameObject.activeInHierarchy);
            Assert.True(Box.gameObject.activeInHierarchy);
            Assert.False(Screen.sendEmailBox.activeSelf);
            Assert.Equal(5, Box.rateStars.Count);
            // The border marks an unlit star; lighting the star hides it, as the test after this
            // one checks.
            Assert.All(Box.rateStars, s => Assert.True(s.border.activeSelf));
            Assert.All(Box.rateStars, s => Assert.Equal(s.normalColor, s.image.color));
            Assert.False(Box.submitButton.interactable);
            Assert.Equal(0.33f, Box.submitText.color.a, 3);
        }

        [Fact]
        public void ThreeStarsThenTheFirst_OneLit_SubmitReportsOne()
        {
            Show();
            // Nullable, so that "never reported" (null) can be told from a reported rating of 0.
            int? reported = null;
            Box.SubmitAction += n => reported = n;

            TapStar(3);
            Assert.Equal(new[] { true, true, true, false, false }, Lit());
            // Tapping a lower star takes the rating down: after 3, a tap on 1 leaves one star lit
            // instead of switching the first one off.
            TapStar(1);
            Assert.Equal(new[] { true, false, false, false, false }, Lit());
            var first = Box.rateStars[0];
            Assert.Equal(first.rateColor, first.image.color);
            Assert.False(first.border.activeSelf);
            Assert.True(Box.rateStars[1].border.activeSelf);
            Assert.True(Box.submitButton.interactable);
            Assert.Equal(1f, Box.submitText.color.a);

            Player.Tap(Box.submitButton);

            Assert.Equal(1, reported);
            Assert.True(AccessManager.RateApp);
        }

        /// <summary>
        /// The rows sit on both sides of the limit: 4 goes to the store, 3 goes to the feedback
        /// box.
        /// </summary>
        [Theory]
        [InlineData(4, true)]
        [InlineData(5, true)]
        [InlineData(3, false)]
        [InlineData(1, false)]
        public void Submit_HighRatingOpensTheStorePage_LowRatingShowsTheFeedbackBox(int stars, bool store)
        {
            Show();

            TapStar(stars);
            Player.Tap(Box.submitButton);

            Assert.True(AccessManager.RateApp);
            // The star box hides on both paths. What differs is whether the screen around it stays
            // active to hold the feedback box.
            Assert.False(Box.gameObject.activeSelf);
            if (store)
            {
                Assert.Equal(new[] { ProductPage }, Host.OpenedUrls.Opened);
                Assert.False(Screen.gameObject.activeSelf);
                Assert.False(Screen.sendEmailBox.activeSelf);
            }
            else
            {
                Assert.Empty(Host.OpenedUrls.Opened);
                Assert.True(Screen.gameObject.activeSelf);
                Assert.True(Screen.sendEmailBox.activeInHierarchy);
            }
            Assert.Equal(0, m_notNow);
        }

        [Fact]
        public void SubmitWithNoStar_ReportsZero_NothingHappensButTheRatingMark()
        {
            Show();

            // The button is not live at 0 stars, so no tap reaches it: the box's own submit is what remains.
            Box.OnClickSubmitButton();

            Assert.True(Screen.gameObject.activeSelf);
            Assert.True(Box.gameObject.activeSelf);
            Assert.False(Screen.sendEmailBox.activeSelf);
            Assert.Empty(Host.OpenedUrls.Opened);
            // The mark is set by the submit itself, even with a rating of 0, so it does not prove
            // that a star was chosen.
            Assert.True(AccessManager.RateApp);
        }

        [Fact]
        public void Yes_OpensThePreparedMail_BodyEncodedSubjectRaw()
        {
            Show();
            TapStar(2);
            Player.Tap(Box.submitButton);

            Player.Tap(Screen.yesButton);

            // Decoded, this is the model line, the system line, a rule of underscores and the
            // question, with blank lines between. UrlEncode writes a space as "+" and a real plus
            // as %2B, so replacing "+" afterwards touches only spaces.
            string body = "Device%20Model%20%3A%20" + ExpectedModel().Replace(" ", "%20")
                          + "%0A%0ADevice%20OS%20%3A%20" + WebUtility.UrlEncode(RuntimeInformation.OSDescription).Replace("+", "%20")
                          + "%0A%0A______%0A%0ATell%20us%20what%20you%20didn%27t%20like%20%3A%20%0A%0A";
            Assert.Equal("Pocket Stages Issue", Screen.mailSubject);
            Assert.Equal(body, Screen.mailBody);
            Assert.DoesNotContain(" ", Screen.mailBody);
            Assert.DoesNotContain("+", Screen.mailBody);
            // The subject went in raw; the engine's opener writes its spaces as %20.
            Assert.Equal(new[] { "mailto:support@halcyn-games.example?subject=Pocket%20Stages%20Issue&body=" + body }, Host.OpenedUrls.Opened);
            Assert.False(Screen.gameObject.activeSelf);
        }

        [Fact]
        public void MailBody_NamesTheSystemAndArchitecture_NeverTheMachineOrItsUser()
        {
            // The exact value comes first; the two checks after it ignore case, so a name in other
            // capitals would be found too.
            Assert.Equal(ExpectedModel(), RateAppScreen.DeviceModel);
            Assert.DoesNotContain(Environment.MachineName, RateAppScreen.DeviceModel, StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain(Environment.UserName, RateAppScreen.DeviceModel, StringComparison.OrdinalIgnoreCase);
        }

        /// <summary>
        /// "1+1 = 2" shows the rule: its plus becomes %2B while its spaces become %20, so the
        /// reader of the mail can tell them apart. The ë turns into two escapes because it is two
        /// bytes in UTF-8.
        /// </summary>
        [Theory]
        [InlineData("a b", "a%20b")]
        [InlineData("1+1 = 2", "1%2B1%20%3D%202")]
        [InlineData("line\nnext", "line%0Anext")]
        [InlineData("Zoë & co?", "Zo%C3%AB%20%26%20co%3F")]
        [InlineData("", "")]
        public void EscapeURL_SpacesAsPercent20_PlusSignsKeptApart(string text, string expected)
        {
            Assert.Equal(expected, RateAppScreen.EscapeURL(text));
        }

        [Fact]
        public void No_OnTheFeedbackBox_ClosesWithoutMail()
        {
            Show();
            TapStar(3);
            Player.Tap(Box.submitButton);

            Player.Tap(Screen.noButton);

            Assert.False(Screen.gameObject.activeSelf);
            Assert.Empty(Host.OpenedUrls.Opened);
        }

        [Fact]
        public void BackKey_OnTheStarBox_ClosesWithoutTheNotNowAction()
        {
            Show();
            TapStar(2);

            // True means that the dialog took the key. Unlike a submit, leaving this way does not
            // set the rating mark, even with two stars lit.
            Assert.True(CommonUI.Instance.OnClickBackButton());

            Assert.False(Screen.gameObject.activeSelf);
            Assert.Equal(0, m_notNow);
            Assert.False(AccessManager.RateApp);
        }

        [Fact]
        public void BackKey_OnTheFeedbackBox_ClosesWithoutMail()
        {
            Show();
            TapStar(3);
            Player.Tap(Box.submitButton);

            // One press closes the whole screen from the feedback box; it does not lead back to
            // the stars.
            Assert.True(CommonUI.Instance.OnClickBackButton());

            Assert.False(Screen.gameObject.activeSelf);
            Assert.Empty(Host.OpenedUrls.Opened);
            Assert.Equal(0, m_notNow);
        }

        [Fact]
        public void NotNow_CallsItsActionBeforeTheDialogHides()
        {
            bool shownDuringAction = false;
            // The lambda reads the state at the moment it is called. If the dialog hid itself
            // before calling the action, the flag would stay false.
            CommonUI.ShowRateAppScreen(() => shownDuringAction = Screen.gameObject.activeSelf && Box.gameObject.activeSelf);
            Host.Step();

            Player.Tap(Box.notNowButton);

            Assert.True(shownDuringAction);
            Assert.False(Screen.gameObject.activeSelf);
            Assert.Empty(Host.OpenedUrls.Opened);
        }

        [Fact]
        public void ShowAgain_AfterARating_StartsWithNoStarAndTheNewNotNowAction()
        {
            Show();
            TapStar(3);
            Player.Tap(Box.submitButton);
            Player.Tap(Screen.noButton);
            int second = 0;

            // A different action is passed this time. The final asserts expect second to be 1 and
            // m_notNow 0, so the new action must replace the old one, not join it.
            CommonUI.ShowRateAppScreen(() => second++);
            Host.Step();
            // A new bool array is all false, so this says that none of the five stars is lit.
            Assert.Equal(new bool[5], Lit());
            Assert.False(Box.submitButton.interactable);
            Assert.False(Screen.sendEmailBox.activeSelf);
            Player.Tap(Box.notNowButton);

            Assert.Equal(1, second);
            Assert.Equal(0, m_notNow);
        }

        /// <summary>
        /// Builds the expected model, such as "Linux X64", apart from the tested code. The mail
        /// test escapes just its spaces, which is enough for names made of letters and digits.
        /// </summary>
        static string ExpectedModel()
        {
            string system = OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : OperatingSystem.IsLinux() ? "Linux" : "Desktop";
            return system + " " + RuntimeInformation.OSArchitecture;
        }
    }
}
