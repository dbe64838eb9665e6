using Engine;
using Object = Engine.Object;
using Game.Core;
using Game.Screens;
using Xunit;

namespace Game.Tests.Road
{
    public class ButtonTests
    {
        static T Button<T>(Transform parent = null) where T : ButtonBehaviour
        {
            var go = new GameObject(typeof(T).Name, typeof(RectTransform));
            if (parent != null) go.transform.SetParent(parent, false);
            return go.AddComponent<T>();
        }

        [Fact]
        public void NextStageAtAFinishView_ChangesOnceAfterTheDelayHoweverOftenItIsClicked()
        {
            using var w = new RoadWorld(0.05f);
            int index = GameBehaviour.stageIndex;
            var finish = new GameObject("Finish", typeof(RectTransform)).AddComponent<ViewFinish>();
            var next = Button<ButtonNextStage>();
            Assert.True(next.Click());
            Assert.False(next.Click());
            Assert.False(Button<ButtonNextStage>().Click());   // the finish view is already on its way
            Assert.False(finish.enabled);

            w.RunSeconds(0.3f);
            Assert.Equal(index, GameBehaviour.stageIndex);
            w.RunSeconds(0.1f);
            Assert.Equal(index + 1, GameBehaviour.stageIndex);
            w.WaitForStage("the next stage");
            Assert.Equal(index + 1, GameBehaviour.stageIndex);
        }

        [Fact]
        public void ClicksWhileTheGateIsClosedOrTheButtonIsOff_DoNothing()
        {
            using var w = new RoadWorld();
            int index = GameBehaviour.stageIndex;
            var next = Button<ButtonNextStage>();
            CInput.isEnabled = false;
            next.OnClick();
            CInput.isEnabled = true;
            next.enabled = false;
            next.OnClick();
            w.Host.Steps(3);
            Assert.Equal(index, GameBehaviour.stageIndex);
        }

        [Fact]
        public void RestartWithOnlyAQueuedFailedView_CancelsItAndRestarts()
        {
            using var w = new RoadWorld(0.05f);
            var first = w.Stage;
            ViewFailed.ON(0.5f);
            var restart = Button<ButtonRestart>();
            Assert.True(restart.Click());
            Assert.False(restart.enabled);
            Assert.False(ViewFailed.Is(true));
            w.Host.Step();
            w.WaitForStage("the restarted stage");
            Assert.True(w.Stage != first);
            w.RunSeconds(0.6f);
            Assert.Null(ViewFailed.Get());
        }

        [Fact]
        public void Retry_ReleasesTheFailedViewAndLeavesTheStage()
        {
            using var w = new RoadWorld();
            var stage = w.Stage;
            ViewFailed.ON(0f);
            var retry = Button<ButtonRetry>();
            Assert.True(retry.Click());
            w.Host.Step();
            Assert.Null(ViewFailed.Get());
            Assert.True(retry.Click());
            Assert.True(w.Stage == stage);
        }

        [Fact]
        public void Close_ReleasesTheViewAroundItAndDoesNothingWithoutOne()
        {
            using var w = new RoadWorld();
            Assert.True(Button<ButtonClose>().Click());

            ViewClear.ON(0f);
            var view = ViewClear.Get();
            var close = Button<ButtonClose>(view.transform);
            Assert.Same(view, close.m_view);
            Assert.True(close.Click());
            w.Host.Step();
            Assert.Null(ViewClear.Get());
        }
    }
}
