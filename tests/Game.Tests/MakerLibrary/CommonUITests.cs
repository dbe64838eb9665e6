/*
 * Checks the interface layer that CommonInterfaceWorld sets up: dialogs, back key, and conversion
 * between screen, canvas and world positions. The constructor builds that world and runs one
 * frame, so a test body starts with the layer in place and its dialogs hidden. Tests call the
 * static methods of CommonUI or the dialogs themselves, send taps through Player, and then read
 * object states, texts, opened pages and the quit flag. Host.Step moves the game on by a frame
 * where a change has to settle before it is tapped or measured. The position tests share a 1080 by
 * 1920 screen, on which one canvas unit is two pixels.
 */
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using Object = Engine.Object;

namespace Game.Tests.MakerLibrary
{
    /// <summary>The interface layer as the start-up scene builds it: its dialogs, the back key and the probe's conversions.</summary>
    public class CommonUITests : GameTest
    {
        /// <summary>
        /// The exact address the opener must receive, written out so that the comparison is with a
        /// fixed value and not with one the library worked out.
        /// </summary>
        const string ProductPage = "https://play.google.com/store/apps/details?id=com.halcyngames.pocketstages";

        /// <summary>
        /// xUnit makes a new instance for each test case, so this runs before every one. The frame
        /// gives Start methods their turn, among them the one that destroys the logo.
        /// </summary>
        public CommonUITests() : base(CommonInterfaceWorld.Build()) => Host.Step();

        /// <summary>
        /// Looked up through Instance at each use, so the shortcuts below depend on the world
        /// having been built first.
        /// </summary>
        static CommonUI UI => CommonUI.Instance;
        static CautionScreen Caution => UI.cautionScreen;
        static CautionScreen Internet => UI.internetCautionScreen;
        static CautionScreen Exit => UI.exitScreen;

        [Fact]
        public void Creation_DialogsHidden_BlindOff_OneLayer()
        {
            Assert.True(UI != null);
            Assert.True(UI.canvas == UI.GetComponent<Canvas>());
            Assert.True(UI.canvasScaler == UI.GetComponent<CanvasScaler>());
            Assert.True(UI.rectTrans == UI.transform);
            Assert.True(UI.canvasPosReference.parent == UI.rectTrans);
            Assert.False(UI.blind.activeSelf);
            foreach (var dialog in new Component[] { Caution, Internet, Exit, UI.rateAppScreen })
                Assert.False(dialog.gameObject.activeSelf);

            // A second layer must not take over: Instance stays with the first one, and the
            // newcomer's object is switched off as soon as the component is added.
            var second = new GameObject("Second CommonUI", typeof(RectTransform)).AddComponent<CommonUI>();
            Assert.Same(UI, CommonUI.Instance);
            Assert.False(second.gameObject.activeSelf);
        }

        [Fact]
        public void Blind_ShowAndHide_SwitchItsObject()
        {
            CommonUI.ShowBlind();
            Assert.True(UI.blind.activeSelf);
            CommonUI.HideBlind();
            Assert.False(UI.blind.activeSelf);
        }

        /// <summary>
        /// Both buttons close the dialog, and the quit flag alone tells them apart: OK sets it, No
        /// leaves it false.
        /// </summary>
        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void ExitScreen_NamesTheProduct_OkQuitsNoOnlyCloses(bool ok)
        {
            CommonUI.ShowExitScreen();
            Host.Step();

            Assert.True(Exit.gameObject.activeInHierarchy);
            // The product name in the head comes from Application.productName, which the world
            // sets before it builds the layer.
            Assert.Equal("Quit Pocket Stages?", Exit.head.text);
            Assert.Equal("Would you like to quit the game?", Exit.body.text);
            Assert.True(Exit.okButton.gameObject.activeInHierarchy);
            Assert.True(Exit.noButton.gameObject.activeInHierarchy);

            Player.Tap(ok ? Exit.okButton : Exit.noButton);

            Assert.False(Exit.gameObject.activeSelf);
            Assert.Equal(ok, Application.quitRequested);
        }

        /// <summary>
        /// A null text hides its object. In the first row the body is null, so the head shows and
        /// the body does not; in the third row it is the other way round.
        /// </summary>
        [Theory]
        [InlineData("Head", null, true, false)]
        [InlineData("Head", "", true, true)]
        [InlineData(null, "Body", false, true)]
        [InlineData("Head", "Body", true, true)]
        public void CautionScreen_TextObjects_ShowExactlyWhenTheirTextIsGiven(string? head, string? body, bool headShown, bool bodyShown)
        {
            CommonUI.ShowCautionScreen(head, body);

            Assert.True(Caution.gameObject.activeSelf);
            Assert.Equal(headShown, Caution.head.gameObject.activeSelf);
            Assert.Equal(bodyShown, Caution.body.gameObject.activeSelf);
            // A text is compared just where its object is shown; what a hidden object still holds
            // is left open.
            if (headShown) Assert.Equal(head, Caution.head.text);
            if (bodyShown) Assert.Equal(body, Caution.body.text);
            // The call with two texts gives a plain message: no No button, and no callback kept
            // for OK.
            Assert.False(Caution.noButton.gameObject.activeSelf);
            Assert.True(Caution.okButtonCallback == null);
        }

        /// <summary>
        /// Show with a single callback changes the OK callback and leaves the texts, the No button
        /// and its callback from the earlier call in place.
        /// </summary>
        [Fact]
        public void ShowWithCallbackOnly_KeepsTheEarlierTextsAndNoCallback_CallbacksStayAfterAClick()
        {
            int ok = 0, no = 0, secondOk = 0;
            Caution.Show("First", "Text", () => ok++, () => no++, true);
            Host.Step();
            Player.Tap(Caution.noButton);
            Assert.Equal(1, no);

            Caution.Show(() => secondOk++);
            Host.Step();

            Assert.True(Caution.gameObject.activeSelf);
            Assert.Equal("First", Caution.head.text);
            Assert.Equal("Text", Caution.body.text);
            Assert.True(Caution.noButton.gameObject.activeSelf);
            // The No callback from the first Show runs again and takes the count from 1 to 2, so a
            // click does not use it up.
            Player.Tap(Caution.noButton);
            Assert.Equal(2, no);
            // The tap on No closed the dialog, so it is shown once more before OK can be tried.
            Caution.Show(() => secondOk++);
            Host.Step();
            Player.Tap(Caution.okButton);
            // The first OK callback was replaced before OK was ever tapped, so it stays at 0 while
            // the second reaches 1.
            Assert.Equal((0, 1), (ok, secondOk));
        }

        [Fact]
        public void CautionScreen_ShowWithNone_ReplacesTheCallbacksByNone()
        {
            int ok = 0;
            Caution.Show("Head", "Body", () => ok++, null, false);
            // In this longer form null means no callback, and the earlier one must go. The form
            // with a single callback differs, as it keeps what it is not given.
            Caution.Show("Head", "Body", null, null, false);
            Host.Step();

            Player.Tap(Caution.okButton);

            // OK without a callback still closes the dialog.
            Assert.Equal(0, ok);
            Assert.False(Caution.gameObject.activeSelf);
        }

        [Fact]
        public void InternetCaution_HidesItsHeadAndBody_KeepsItsOwnMessage()
        {
            CommonUI.ShowInternetCautionScreen();
            Host.Step();

            Assert.True(Internet.gameObject.activeInHierarchy);
            Assert.False(Internet.head.gameObject.activeSelf);
            Assert.False(Internet.body.gameObject.activeSelf);
            Assert.False(Internet.noButton.gameObject.activeSelf);
            // The message is a child of its own, apart from head and body, and is found by its
            // path of object names. Renaming Box, Message or Icon breaks this test.
            var message = Internet.transform.Find("Box/Message").GetComponent<Text>();
            Assert.True(message.gameObject.activeInHierarchy);
            Assert.Contains("internet connection", message.text);
            Assert.True(Internet.transform.Find("Box/Icon").gameObject.activeInHierarchy);
        }

        /// <summary>
        /// Without a network the ad caution shows nothing at all; it does not fall back on the
        /// internet caution.
        /// </summary>
        [Theory]
        [InlineData(NetworkReachability.ReachableViaLocalAreaNetwork, true)]
        [InlineData(NetworkReachability.NotReachable, false)]
        public void AdCaution_ShowsOnlyWithANetwork_NeverTheInternetCaution(NetworkReachability network, bool shown)
        {
            Application.internetReachability = network;

            CommonUI.ShowAdCautionScreen();

            Assert.Equal(shown, Caution.gameObject.activeSelf);
            Assert.False(Internet.gameObject.activeSelf);
            if (shown) Assert.Equal((CommonUI.adCautionHead, CommonUI.adCautionBody), (Caution.head.text, Caution.body.text));
        }

        [Fact]
        public void ForceUpdate_OkAndBackKey_OpenTheStoreAndShowTheDialogAgain()
        {
            CommonUI.ShowForceUpdateScreen();
            Host.Step();
            Assert.Equal(("New version available", "Please, update app to new version"), (Caution.head.text, Caution.body.text));

            // OK opens the store page, yet the dialog is up again right after the tap, so the
            // player cannot get past it this way.
            Player.Tap(Caution.okButton);
            Assert.True(Caution.gameObject.activeSelf);
            // The back key does the same as OK here and answers true, meaning that it was used.
            Assert.True(UI.OnClickBackButton());
            Assert.True(Caution.gameObject.activeSelf);

            // Two equal entries: one from the tap, one from the back key.
            Assert.Equal(new[] { ProductPage, ProductPage }, Host.OpenedUrls.Opened);
        }

        /// <summary>The dialogs that are up, the one that the back key closes (none: nothing), and the answer.</summary>
        public static IEnumerable<object[]> BackKeyCases() => new[]
        {
            new object[] { new[] { "internet", "caution", "rate" }, "internet", true },
            new object[] { new[] { "caution", "rate" }, "caution", true },
            new object[] { new[] { "internet", "exit" }, "internet", true },
            new object[] { new[] { "rate", "exit" }, "rate", true },
            new object[] { new[] { "exit" }, null, false },
            new object[] { new string[0], null, false },
        };

        [Theory]
        [MemberData(nameof(BackKeyCases))]
        public void BackKey_InternetCautionThenCautionThenRating_NeverTheQuitDialog(string[] shown, string? closed, bool answer)
        {
            var dialogs = new Dictionary<string, GameObject>
            {
                ["internet"] = Internet.gameObject,
                ["caution"] = Caution.gameObject,
                ["rate"] = UI.rateAppScreen.gameObject,
                ["exit"] = Exit.gameObject,
            };
            // The dialogs go up in the order of the array, but the back key goes by a fixed rank
            // and not by the latest. In the first case the rating is shown last, and still the
            // internet caution is the one that closes.
            foreach (var name in shown)
            {
                if (name == "internet") CommonUI.ShowInternetCautionScreen();
                else if (name == "caution") CommonUI.ShowCautionScreen("Head", "Body");
                else if (name == "rate") CommonUI.ShowRateAppScreen(null);
                else CommonUI.ShowExitScreen();
            }
            Host.Step();

            Assert.Equal(answer, UI.OnClickBackButton());

            // A dialog must be up if it was shown and is not the closed one. For internet, caution
            // and rate with internet closed, caution and rate stay up while internet and exit are
            // down. Where closed is null no name equals it, so a shown quit dialog must remain.
            foreach (var (name, dialog) in dialogs)
                Assert.Equal(System.Array.IndexOf(shown, name) >= 0 && name != closed, dialog.activeSelf);
            Assert.False(Application.quitRequested);
        }

        [Fact]
        public void Probe_OverlayCanvas_ScreenAndCanvasPositionsConvertBothWays()
        {
            // The size is set before the frame so that the canvas can adapt to it. 1080 by 1920
            // pixels become 540 by 960 units.
            Screen.SetSize(1080, 1920);
            Host.Step();

            Assert.Equal(new Vector2(540f, 960f), CommonUI.RectSize);
            Assert.Equal(960f, CommonUI.CanvasHeight);
            AssertNear(new Vector2(0f, 0f), CommonUI.GetCanvasPosByScreenPos(new Vector2(540f, 960f)));
            // Canvas positions count from the centre: (740 - 540) / 2 = 100 and (860 - 960) / 2 =
            // -50.
            AssertNear(new Vector2(100f, -50f), CommonUI.GetCanvasPosByScreenPos(new Vector2(740f, 860f)));
            // The way back: 540 + 100 * 2 = 740 and 960 - 50 * 2 = 860. On an overlay canvas world
            // positions are screen pixels, which is why the two methods must agree below.
            var world = CommonUI.CanvasToWorldPos(new Vector2(100f, -50f));
            AssertNear(new Vector2(740f, 860f), new Vector2(world.x, world.y));
            Assert.Equal(world, CommonUI.GetScreenPosByCanvasPos(new Vector2(100f, -50f)));
        }

        [Fact]
        public void Probe_CameraCanvas_ScreenPointsGoThroughTheCanvasCamera()
        {
            Screen.SetSize(1080, 1920);
            var cameraObject = new GameObject("Interface camera");
            // The camera stands away from the origin, so that a conversion which ignored it would
            // give a different world position.
            cameraObject.transform.position = new Vector3(3f, 2f, -20f);
            var camera = cameraObject.AddComponent<Camera>();
            UI.canvas.renderMode = RenderMode.ScreenSpaceCamera;
            UI.canvas.worldCamera = camera;
            UI.canvas.planeDistance = 10f;
            // The switch goes together with the canvas's render mode; both are set before the
            // frame in which the canvas takes its place.
            UI.useCameraSpace = true;
            Host.Step();

            AssertNear(new Vector2(0f, 0f), CommonUI.GetCanvasPosByScreenPos(new Vector2(540f, 960f)));
            AssertNear(new Vector2(100f, -50f), CommonUI.GetCanvasPosByScreenPos(new Vector2(740f, 860f)));
            var world = CommonUI.CanvasToWorldPos(new Vector2(100f, -50f));
            // The z value is the distance from the camera, here the plane distance of 10, so the
            // expected point lies on the canvas plane at z = -20 + 10 = -10.
            var expected = camera.ScreenToWorldPoint(new Vector3(740f, 860f, 10f));
            Assert.True(Vector3.Distance(expected, world) < 1e-3f, $"{world} is not {expected}");
        }

        [Fact]
        public void WorldToCanvasPos_NoMainCamera_AnswersZero()
        {
            // Precondition of the case: this world has no main camera, so there is nothing to
            // project the point with.
            Assert.True(Camera.main == null);

            Assert.Equal(Vector2.zero, CommonUI.WorldToCanvasPos(new Vector3(4f, 3f, 10f)));
        }

        [Fact]
        public void WorldToCanvasPos_MainCamera_PointOnTheScreenInCanvasUnits()
        {
            Screen.SetSize(1080, 1920);
            // The tag is what lets Camera.main find this camera.
            var cameraObject = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            var camera = cameraObject.AddComponent<Camera>();
            Host.Step();
            var point = new Vector3(1.5f, -2f, 12f);
            var screen = camera.WorldToScreenPoint(point);

            var canvas = CommonUI.WorldToCanvasPos(point);

            // The expected value takes the camera's own projection, moves the origin to the screen
            // centre and divides by two pixels per unit.
            AssertNear(new Vector2((screen.x - 540f) / 2f, (screen.y - 960f) / 2f), canvas);
            // Zero is also the answer without a camera, so this rules out that the point merely
            // fell back to it.
            Assert.NotEqual(Vector2.zero, canvas);
        }

        [Fact]
        public void StandardCanvasPos_ElementOfAnotherCanvas_ReadUnderThatCanvasAndTheProbeComesBack()
        {
            Screen.SetSize(1080, 1920);
            var other = new GameObject("Other canvas", typeof(RectTransform));
            other.AddComponent<Canvas>().renderMode = RenderMode.ScreenSpaceOverlay;
            var scaler = other.AddComponent<CanvasScaler>();
            scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
            // Half the screen size in both directions, so this canvas too has two pixels per unit.
            scaler.referenceResolution = new Vector2(540f, 960f);
            var element = new GameObject("Element", typeof(RectTransform));
            element.transform.SetParent(other.transform, false);
            var rt = (RectTransform)element.transform;
            rt.anchoredPosition = new Vector2(-120f, 200f);
            Host.Step();

            // The element hangs from the centre of its canvas, so its anchored position is already
            // the expected result.
            AssertNear(new Vector2(-120f, 200f), CommonUI.GetStandardCanvasPos(rt));
            // The probe is shared by the layer. Left under the other canvas, it would be lost to
            // the layer when that canvas is destroyed.
            Assert.True(UI.canvasPosReference.parent == UI.rectTrans);
        }

        /// <summary>
        /// Accepts a distance below 0.001 units, since the conversions go through float arithmetic
        /// and rarely hit a value exactly.
        /// </summary>
        static void AssertNear(Vector2 expected, Vector2 actual)
        {
            Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
        }
    }
}
