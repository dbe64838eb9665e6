/*
 * Three tests run move animations with a hide flag and a delay, and compare the object's scale
 * during the delay, at its end or after the move. Time advances by whole frames, so the checks
 * depend on the frame length set in the constructor.
 */
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using static Game.Tests.MakerLibrary.AnimationFixture;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A forward move run set to hide until its delay ended shrank the object to nothing for the delay and never
    /// gave its scale back, so it moved in invisible. The scale it found must come back when the delay ends.
    /// </summary>
    public class MoveRunHiddenForItsDelayStayedInvisibleTests : GameTest
    {
        public MoveRunHiddenForItsDelayStayedInvisibleTests() : base(GameWorld.Bare)
        {
            // At 0.25 s a frame the 0.5 s delay lasts two steps, and the three steps after it give
            // 0.75 s for a 0.5 s move.
            Host.FrameSeconds = 0.25f;
            Host.Step();
        }

        [Fact]
        public void SimpleMove_HiddenForItsDelay_ComesBackAtItsOwnScale()
        {
            var move = Make<SimpleMoveAnimation>(m => { m.DeltaPos = new Vector3(0f, 50f, 0f); m.AnimTime = 0.5f; m.DelayTime = 0.5f; m.HideUntilDelay = true; });
            // An uneven scale is used so that a return to one instead of the found scale would
            // fail.
            move.transform.localScale = new Vector3(2f, 3f, 1f);
            move.StartAnimation(false, null);
            Host.Step();
            Assert.Equal(Vector3.zero, move.transform.localScale);
            Host.Step();
            Assert.Equal(new Vector3(2f, 3f, 1f), move.transform.localScale);
            Host.Steps(3);
            Assert.Equal(new Vector3(0f, 50f, 0f), move.transform.localPosition);
            Assert.Equal(new Vector3(2f, 3f, 1f), move.transform.localScale);
        }

        [Fact]
        public void UIMove_HiddenForItsDelay_ComesBackAtItsOwnScale()
        {
            // This move runs to its initial position, so it ends at zero and not at the 400
            // offset.
            var move = Make<UIMoveAnimation>(m => { m.moveToInitPos = true; m.deltaPos = new Vector2(0f, 400f); m.animTime = 0.5f; m.delayTime = 0.5f; m.hideUntilDelay = true; }, element: true);
            Rect(move).localScale = new Vector3(0.5f, 0.5f, 1f);
            move.StartAnimation(false, false, null);
            Assert.Equal(Vector3.zero, Rect(move).localScale);
            Host.Steps(2);
            Assert.Equal(new Vector3(0.5f, 0.5f, 1f), Rect(move).localScale);
            Host.Steps(3);
            Assert.Equal(Vector2.zero, Rect(move).anchoredPosition);
            Assert.False(move.animating);
        }

        [Fact]
        public void ReverseMove_NeverHides()
        {
            var move = Make<UIMoveAnimation>(m => { m.deltaPos = new Vector2(0f, 400f); m.animTime = 0.5f; m.delayTime = 0.5f; m.hideUntilDelay = true; }, element: true);
            move.StartAnimation(true, false, null);
            // The same flag and delay leave a reversed run at full scale from its start.
            Assert.Equal(Vector3.one, Rect(move).localScale);
        }
    }
}
