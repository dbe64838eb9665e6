/*
 * Checks the rules by which a stage begins, ends and counts its time, and which inputs may begin
 * it. OnStart, Clear and Failed answer whether they were accepted, and the first ending accepted
 * is final, even while its view is still delayed. The input tests shift fCreateTime to give the
 * stage a chosen age, then send a tap or a key and look at IsPlay. The tests share the game
 * started in the challenge scene and act on its current stage.
 */
using Engine;
using Object = Engine.Object;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Core
{
    public class StageStateTests : GameTest
    {
        public StageStateTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge)) { }

        // Operations on the current stage: S OnStart, C Clear(1), F Failed(1), C0 Clear(0).
        [Theory]
        [InlineData("C0", "T", "clear")]          // a stage may end before the first tap
        [InlineData("C,F", "T,F", "clear")]       // a stage that has ended stays as it ended
        [InlineData("F,C", "T,F", "failed")]
        [InlineData("S,S", "T,F", "play")]
        [InlineData("S,F,C", "T,T,F", "failed")]
        [InlineData("C,S", "T,F", "clear")]       // no second beginning during the clear delay
        [InlineData("F,S", "T,F", "failed")]
        public void StageOperations_InSequence_AnswerAndEndAsTabled(string ops, string answers, string state)
        {
            var stage = Stage;
            var got = new System.Collections.Generic.List<string>();
            foreach (var op in ops.Split(','))
            {
                // An unknown operation throws, so a mistyped row fails loudly instead of testing
                // less than it says.
                bool r = op switch
                {
                    "S" => stage.OnStart(),
                    "C" => stage.Clear(1f),
                    "F" => stage.Failed(1f),
                    "C0" => stage.Clear(0f),
                    _ => throw new System.ArgumentException(op),
                };
                got.Add(r ? "T" : "F");
            }
            // For S,F,C the start and the failure are accepted and the clear is refused, giving
            // T,T,F and a stage that stays failed.
            Assert.Equal(answers, string.Join(",", got));

            string actual = stage.IsPlay() ? "play" : stage.IsClear() ? "clear" : stage.IsFailed() ? "failed" : "waiting";
            Assert.Equal(state, actual);
            // The chain above stops at the first match and would hide a stage that is both clear
            // and failed, so the overlap is checked apart.
            Assert.False(stage.IsClear() && stage.IsFailed());

            // Runs past the one-second delay, so that a view wrongly queued by a refused operation
            // would also have opened by now.
            Host.RunSeconds(1.3f);
            Assert.Equal(state == "clear", ViewClear.Get() != null);
            Assert.Equal(state == "failed", ViewFailed.Get() != null);
        }

        [Fact]
        public void ClearBeforeTheFirstTap_ShowsTheClearViewAtOnceWithNoPlayTime()
        {
            Assert.True(Stage.Clear(0f));
            // No frame is stepped in between: a zero delay opens the view within the call.
            Assert.NotNull(ViewClear.Get());
            Host.Steps(5);
            Assert.False(Stage.IsPlay());
            Assert.Equal(0f, Stage.GetTime());
        }

        [Fact]
        public void OnStartAfterClear_DoesNotShowThePlayScreenAgain()
        {
            Player.TapToStart();
            Assert.True(Stage.Clear(1f));
            var play = InterfaceEventListener.GetPlayScreen();
            // Hidden by hand first, so that a refused OnStart which still showed the screen would
            // be noticed.
            play.SetActive(false);
            Assert.False(Stage.OnStart());
            Assert.False(play.activeSelf);
        }

        /// <summary>
        /// The ages close in on the limit from both sides: 0.14 s is still too young and 0.16 s is
        /// old enough.
        /// </summary>
        [Theory]
        [InlineData(0.10f, false)]
        [InlineData(0.14f, false)]
        [InlineData(0.16f, true)]
        [InlineData(0.50f, true)]
        public void TapOnTheTabToStartView_StartsPlayOnlyOnceTheStageIsOldEnough(float age, bool starts)
        {
            Assert.NotNull(ViewTabToStart.instance);
            Assert.True(ViewTabToStart.instance.gameObject.activeSelf);
            // The tap lands two frames on; the age is what the stage reads at the press.
            Stage.fCreateTime = Time.time - age + Host.FrameSeconds;
            Player.Tap(Player.OpenSpot, frames: 2);

            Assert.Equal(starts, Stage.IsPlay());
            // The view goes away exactly when play starts; a tap that comes too early leaves it up
            // for another try.
            Assert.Equal(!starts, ViewTabToStart.instance.gameObject.activeSelf);
        }

        [Fact]
        public void SpaceRelease_StartsPlayWherever()
        {
            // Makes the stage a second old, so its age cannot be what holds the start back.
            Stage.fCreateTime = Time.time - 1f;
            Host.Input.KeyPress(KeyCode.Space);
            Host.Steps(3);
            Assert.True(Stage.IsPlay());
        }

        [Fact]
        public void TapOnAnInterfaceButton_DoesNotStartPlay()
        {
            // At this age a tap on open ground would start play, so only the button can account
            // for the stage still waiting.
            Stage.fCreateTime = Time.time - 1f;
            var settings = GameObject.Find("SettingsTab");
            Assert.NotNull(settings);
            Player.Tap(settings.transform);
            Assert.False(Stage.IsPlay());
            Assert.True(Object.FindObjectOfType<ViewConfig>() != null, "the tab took the tap and opened the settings view");
        }

        [Fact]
        public void TapAfterAButtonWasSelected_StillStartsPlay()
        {
            Engine.UI.EventSystem.current.SetSelectedGameObject(GameObject.Find("SettingsTab"));
            Assert.True(CInput.IsOverUI);   // a selected element counts wherever the pointer is
            Player.TapToStart();            // the press on open ground lets go of the selection first
            Assert.True(Stage.IsPlay());
        }

        [Fact]
        public void PlayTime_CountsOnlyInPlayAndOnScaledTime()
        {
            Host.FrameSeconds = 0.1f;
            Player.TapToStart();
            // The tap may already have used up some frames of play, so the later times are
            // measured from this reading.
            float t0 = Stage.GetTime();
            Host.Steps(5);
            // Five frames of 0.1 s add 0.5 s.
            Assert.Equal(t0 + 0.5f, Stage.GetTime(), 3);

            // Frames still pass at scale zero, but they add no play time.
            Time.timeScale = 0f;
            Host.Steps(5);
            Assert.Equal(t0 + 0.5f, Stage.GetTime(), 3);

            // Time runs again before the stage ends, so the standstill checked next comes from
            // Clear and not from the scale.
            Time.timeScale = 1f;
            Stage.Clear(1f);
            float atEnd = Stage.GetTime();
            Host.Steps(5);
            // The five frames fall inside the one-second clear delay, so the count stops at the
            // Clear call and not when the view opens.
            Assert.Equal(atEnd, Stage.GetTime());
        }
    }
}
