/*
 * Tests the screen buttons that change the stage or close a view, inside the whole game opened at
 * the challenge scene. The Button helper makes a bare button object, and the tests press it
 * through Click, whose result tells whether the press was taken, or through OnClick. Effects are
 * then read from the stage index, the current stage and the static view accessors. Released views
 * and changed stages show up only after frames have run, so the tests step the host before
 * looking.
 */
using Engine;
using Object = Engine.Object;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Screens
{
    public class ButtonTests : GameTest
    {
        public ButtonTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge)) { }

        /// <summary>
        /// The parent is set before the component is added, so a button that looks for a view above
        /// it as it is added can find one. Close relies on this when it reads m_view without
        /// running a frame.
        /// </summary>
        static T Button<T>(Transform parent = null) where T : ButtonBehaviour
        {
            var go = new GameObject(typeof(T).Name, typeof(RectTransform));
            if (parent != null) go.transform.SetParent(parent, false);
            return go.AddComponent<T>();
        }

        [Fact]
        public void NextStageAtAFinishView_ChangesOnceAfterTheDelayHoweverOftenItIsClicked()
        {
            // Frames of 0.05 seconds are fine enough to place the change between 0.3 and 0.4
            // seconds after the click.
            Host.FrameSeconds = 0.05f;
            int index = GameBehaviour.stageIndex;
            var finish = new GameObject("Finish", typeof(RectTransform)).AddComponent<ViewFinish>();
            var next = Button<ButtonNextStage>();
            Assert.True(next.Click());
            Assert.False(next.Click());
            Assert.False(Button<ButtonNextStage>().Click());   // the finish view is already on its way
            Assert.False(finish.enabled);

            Host.RunSeconds(0.3f);
            Assert.Equal(index, GameBehaviour.stageIndex);
            Host.RunSeconds(0.1f);
            Assert.Equal(index + 1, GameBehaviour.stageIndex);
            WaitForStage("the next stage");
            // Checked again once the new stage is up: a second change queued by the refused clicks
            // would have raised the index by two.
            Assert.Equal(index + 1, GameBehaviour.stageIndex);
        }

        [Fact]
        public void ClicksWhileTheGateIsClosedOrTheButtonIsOff_DoNothing()
        {
            int index = GameBehaviour.stageIndex;
            var next = Button<ButtonNextStage>();
            CInput.isEnabled = false;
            next.OnClick();
            // The gate is opened again before the button is disabled, so the second press is
            // stopped by the button's own state alone. The gate is static and would otherwise stay
            // closed.
            CInput.isEnabled = true;
            next.enabled = false;
            next.OnClick();
            Host.Steps(3);
            Assert.Equal(index, GameBehaviour.stageIndex);
        }

        [Fact]
        public void RestartWithOnlyAQueuedFailedView_CancelsItAndRestarts()
        {
            Host.FrameSeconds = 0.05f;
            var first = Stage;
            // With a delay of 0.5 seconds the failed view is still only queued when the restart is
            // clicked.
            ViewFailed.ON(0.5f);
            var restart = Button<ButtonRestart>();
            Assert.True(restart.Click());
            Assert.False(restart.enabled);
            Assert.False(ViewFailed.Is(true));
            Host.Step();
            WaitForStage("the restarted stage");
            Assert.True(Stage != first);
            // Runs past the 0.5 second delay, so a showing that had survived the restart would
            // have come up by now.
            Host.RunSeconds(0.6f);
            Assert.Null(ViewFailed.Get());
        }

        [Fact]
        public void Retry_ReleasesTheFailedViewAndLeavesTheStage()
        {
            var stage = Stage;
            ViewFailed.ON(0f);
            var retry = Button<ButtonRetry>();
            Assert.True(retry.Click());
            Host.Step();
            Assert.Null(ViewFailed.Get());
            // With no failed view left the click is still accepted, and the stage is the same
            // object after both clicks.
            Assert.True(retry.Click());
            Assert.True(Stage == stage);
        }

        [Fact]
        public void Close_ReleasesTheViewAroundItAndDoesNothingWithoutOne()
        {
            // Without a view above it the button still reports the click as taken; there is just
            // nothing to release.
            Assert.True(Button<ButtonClose>().Click());

            ViewClear.ON(0f);
            var view = ViewClear.Get();
            var close = Button<ButtonClose>(view.transform);
            Assert.Same(view, close.m_view);
            Assert.True(close.Click());
            Host.Step();
            Assert.Null(ViewClear.Get());
        }
    }
}
