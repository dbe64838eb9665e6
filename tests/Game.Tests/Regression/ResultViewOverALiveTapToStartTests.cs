using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A stage ended before its first tap put the result view over a live TAP TO START, both readable at once,
    /// through see-through panels. The result view draws over the tap-to-start view (a later child of the same
    /// canvas), its dimmed backdrop covers the whole screen and takes every tap, and its panel is solid, so only
    /// the result view can be read and pressed, whether the stage was started by a tap on TAP TO START or by the
    /// stage's own first touch (the press on a bead, the tap that sends the first car).
    /// </summary>
    public class ResultViewOverALiveTapToStartTests : GameTest
    {
        public ResultViewOverALiveTapToStartTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge)) { }

        /// <summary>The object the event system hands a press at the point to: the front hit.</summary>
        static GameObject FrontHit(Vector2 at)
        {
            var results = new List<RaycastResult>();
            EventSystem.current.RaycastAll(new PointerEventData(EventSystem.current) { position = at }, results);
            return results.Count > 0 ? results[0].gameObject : null;
        }

        static ViewBehaviour Result(bool won) => won ? ViewClear.Get() : ViewFailed.Get();

        /// <summary>Clears the challenge stage by its bead drag, or fails the oval track by two cars crashing.</summary>
        void EndTheStage(bool won, bool tappedFirst)
        {
            Host.RunSeconds(0.5f);
            if (tappedFirst)
            {
                Player.TapToStart();
                Assert.True(Stage.IsPlay());
            }
            if (won) StageEnding.DragBeadsToTheGoal(Host, Player);
            else StageEnding.CrashTwoCars(Host, Player);
            Player.RunUntil(() => Result(won) != null, 240, "the result view");
            Host.Steps(2);
        }

        [Theory]
        [InlineData(true, false)]
        [InlineData(false, false)]
        [InlineData(true, true)]
        [InlineData(false, true)]
        public void StageEnded_StartedByATapOrByItsOwnTouch_OnlyTheResultViewIsSeenAndPressed(bool won, bool tappedFirst)
        {
            if (!won) Open(GameWorld.WholeGameAt(StageEnding.CrashStage));
            var tap = ViewTabToStart.instance;
            Assert.True(tap != null && tap.gameObject.activeInHierarchy, "the stage waits behind TAP TO START");
            var tapLabel = tap.GetComponentInChildren<Text>();
            Vector2 tapSpot = Player.ScreenPoint(tapLabel);
            // Open play area beside the result panel, where a tap would start a stage or send a car.
            var playArea = new Vector2(Screen.width * 0.15f, Screen.height * 0.3f);

            EndTheStage(won, tappedFirst);
            var view = Result(won);
            Assert.False(tap.gameObject.activeInHierarchy, "TAP TO START is put away when the stage starts");

            // Drawn over the tap-to-start view: a later child of the same canvas.
            Assert.True(view.transform.parent == tap.transform.parent);
            Assert.True(view.transform.GetSiblingIndex() > tap.transform.GetSiblingIndex());

            // A backdrop over the whole screen, dark enough that nothing behind it reads, and a solid panel.
            var backdrop = view.transform.Find("Overlay").GetComponent<Image>();
            Rect covered = Player.ScreenRect(backdrop);
            Assert.True(covered.xMin <= 0.5f && covered.yMin <= 0.5f && covered.xMax >= Screen.width - 0.5f && covered.yMax >= Screen.height - 0.5f, $"backdrop at {covered}");
            Assert.True(backdrop.raycastTarget && backdrop.color.a >= 0.75f, $"backdrop alpha {backdrop.color.a}");
            foreach (var image in view.transform.Find("Panel").GetComponentsInChildren<Image>())
                if (image.sprite == null && image.name != "Shine") Assert.True(image.color.a >= 1f, $"{image.name} alpha {image.color.a}");

            // Taps where TAP TO START was and on the open play area land on the view, not on the stage.
            foreach (var spot in new[] { tapSpot, playArea })
            {
                var hit = FrontHit(spot);
                Assert.True(hit != null && hit.transform.IsChildOf(view.transform), $"a press at {spot} reaches {(hit != null ? hit.name : "nothing")}");
                Player.Tap(spot);
            }
            Host.RunSeconds(1.5f);
            Assert.False(Stage.IsPlay());
            Assert.Equal(won, Stage.IsClear());
            Assert.Equal(!won, Stage.IsFailed());
            Assert.True(Result(won) == view, "the same result view is up");
            Assert.True(Result(!won) == null, "the other result view never came");

            // The view's own button still leads on.
            int before = GameBehaviour.stageIndex;
            if (won) Player.Tap(view.GetComponentInChildren<ButtonNextStage>());
            else Player.Tap(view.GetComponentInChildren<ButtonRestart>());
            Player.RunUntil(() => CSceneChange.changer != null || GameBehaviour.stageIndex != before, 60, "the stage change");
        }
    }
}
