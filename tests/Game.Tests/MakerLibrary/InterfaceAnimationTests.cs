/*
 * Checks the move, scale and rotate animations, and the reverser that plays several of them
 * backwards, frame by frame. The constructor fixes each frame at a quarter second, so a one-second
 * run covers its way in four steps and each position can be worked out by hand. Tests build a
 * component through Make or Move, start it, read the first state at once, and then call Host.Step
 * and read again. A run lives on its game object: switching the object off cuts the run short
 * without tidying up its state, and several tests depend on that.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using static Game.Tests.MakerLibrary.AnimationFixture;

namespace Game.Tests.MakerLibrary
{
    public class InterfaceAnimationTests : GameTest
    {
        /// <summary>
        /// A quarter has an exact binary form, so sums of frames hit 1 exactly and many asserts can
        /// compare floats without a tolerance.
        /// </summary>
        const float Frame = 0.25f;

        public InterfaceAnimationTests() : base(GameWorld.Bare)
        {
            Host.FrameSeconds = Frame;
            Host.Step();
        }

        /// <summary>
        /// With toInit the forward run ends at the rest position and starts one delta before it: a
        /// delta of 300 runs from -300 to 0. Without it the run starts at rest and ends at +300.
        /// </summary>
        static UIMoveAnimation Move(Vector2 delta, bool toInit = true) => Make<UIMoveAnimation>(m =>
        {
            m.moveToInitPos = toInit;
            m.deltaPos = delta;
            m.animTime = 1f;
        }, element: true);

        /// <summary>
        /// Each frame covers 300 × 0.25 = 75. The second pass must give the same five values; it
        /// would drift if a run took the place where the last one ended as its new rest position.
        /// </summary>
        [Theory]
        [InlineData(false, new[] { -300f, -225f, -150f, -75f, 0f })]
        [InlineData(true, new[] { 0f, -75f, -150f, -225f, -300f })]
        public void UIMove_MoveToInitPos_RunsBetweenTheSameTwoStates(bool reverse, float[] expected)
        {
            var move = Move(new Vector2(300f, 0f));
            for (int run = 0; run < 2; run++)
            {
                var xs = new List<float>();
                move.StartAnimation(reverse, false, null);
                xs.Add(Rect(move).anchoredPosition.x);
                for (int i = 0; i < 4; i++)
                {
                    Host.Step();
                    xs.Add(Rect(move).anchoredPosition.x);
                }
                Assert.Equal(expected, xs.ToArray());
                Assert.False(move.animating);
            }
            // A forward run ends at rest, position 0, while a reversed one ends at -300, which is
            // not the initial state.
            Assert.Equal(!reverse, move.CheckInitState());
        }

        /// <summary>
        /// The run adds its usual travel to the present position: -100 + 75 = -25 after one frame.
        /// Full travel would lead to x = 200 with y still 40, so the last frame has to set the end
        /// state, zero, outright.
        /// </summary>
        [Fact]
        public void UIMove_FromCurState_StartsWhereTheElementIs_AndJumpsToTheEnd()
        {
            var move = Move(new Vector2(300f, 0f));
            Rect(move).anchoredPosition = new Vector2(-100f, 40f);
            move.StartAnimation(false, true, null);
            Assert.Equal(new Vector2(-100f, 40f), Rect(move).anchoredPosition);
            Host.Step();
            Assert.Equal(new Vector2(-25f, 40f), Rect(move).anchoredPosition);
            Host.Steps(3);
            Assert.Equal(Vector2.zero, Rect(move).anchoredPosition);
        }

        /// <summary>
        /// The flag alone decides the sign: the size of x is kept, y is left as it is, and an x
        /// that already points the right way does not flip, as the third row shows.
        /// </summary>
        [Theory]
        [InlineData(false, 300f, 50f, -300f)]
        [InlineData(true, -300f, 50f, 300f)]
        [InlineData(true, 300f, 50f, 300f)]
        public void SetMoveDirection_SetsTheSignOfXOnly(bool right, float x, float y, float expectedX)
        {
            var move = Move(new Vector2(x, y));
            move.SetMoveDirection(right);
            Assert.Equal(new Vector2(expectedX, y), move.deltaPos);
        }

        [Fact]
        public void AdditionalCurve_OneAxisFollowsTheSecondCurve_AfterTheDelayTheRestScaleComesBack()
        {
            var move = Make<UIMoveAnimation>(m => { m.deltaPos = new Vector2(100f, 100f); m.animTime = 1f; m.delayTime = 0.25f; }, element: true);
            // A scale of zero stands for an element hidden before the run, so the test can see the
            // delay's end put the rest scale back.
            Rect(move).localScale = Vector3.zero;
            var steep = AnimationCurve.Linear(0f, 0f, 1f, 2f);
            move.StartAnimationWithAdditionalCurve(true, steep, null);
            Assert.Equal(Vector2.zero, Rect(move).anchoredPosition);
            Host.Step();   // delay over: scale back, first step at the start
            Assert.Equal(Vector3.one, Rect(move).localScale);
            Host.Step();
            // At a quarter of the time the steep curve gives 0.5 and the plain one 0.25, so x is
            // 50 and y is 25. Passing true gave the second curve to x.
            Assert.Equal(50f, Rect(move).anchoredPosition.x, 3);
            Assert.Equal(25f, Rect(move).anchoredPosition.y, 3);
            // The steep curve reaches 2 at the end, which would put x at 200. The finished run
            // must still rest on the delta itself, 100.
            Host.Steps(4);
            Assert.Equal(new Vector2(100f, 100f), Rect(move).anchoredPosition);
            Assert.False(move.animating);
        }

        /// <summary>
        /// The scale is the rest scale 1 plus delta times the curve, so the middle value is 1 + 0.5
        /// = 1.5. The list is filled before each step, which makes the first entry the start state.
        /// Turning the backward list round lets both runs be compared entry by entry.
        /// </summary>
        [Fact]
        public void UIScale_KeyedCurveInReverse_Retraces_AndInitScaleAnchorsEveryRun()
        {
            var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
            var scale = Make<UIScaleAnimation>(s => { s.deltaScale = Vector3.one; s.animTime = 1f; s.animCurve = curve; }, element: true);
            var there = new List<float>();
            var back = new List<float>();
            foreach (var (reverse, list) in new[] { (false, there), (true, back) })
            {
                Rect(scale).localScale = new Vector3(7f, 7f, 7f);   // a run does not start from the present scale
                scale.StartAnimation(reverse, false, null);
                for (int i = 0; i < 5; i++)
                {
                    list.Add(Rect(scale).localScale.x);
                    Host.Step();
                }
            }
            back.Reverse();
            Assert.Equal(new[] { 1f, 1f + curve.Evaluate(0.25f), 1.5f, 1f + curve.Evaluate(0.75f), 2f }, there.ToArray());
            for (int i = 0; i < there.Count; i++) Assert.Equal(there[i], back[i], 5);
            Assert.True(scale.CheckInitState());
        }

        [Fact]
        public void UIScale_HiddenDelayCutShort_KeepsZero_TheNextRunRestoresTheRestScale()
        {
            var scale = Make<UIScaleAnimation>(s => { s.deltaScale = Vector3.one; s.animTime = 0.5f; s.delayTime = 0.5f; s.hideUntilDelay = true; }, element: true);
            scale.StartAnimation(false, false, null);
            Assert.Equal(Vector3.zero, Rect(scale).localScale);
            // Switching the object off ends the run during its delay. Nothing then restores the
            // scale or clears the animating flag, so both stay as the run left them.
            scale.gameObject.SetActive(false);
            scale.gameObject.SetActive(true);
            Assert.Equal(Vector3.zero, Rect(scale).localScale);
            Assert.True(scale.animating);
            scale.StartAnimation(true, false, null);   // reverse: no hiding, rest scale after the delay
            // The delay of 0.5 takes two frames, and the second also places the reversed run at
            // its start, 1 + 1 = 2. A rest scale wrongly taken from the hidden zero would give 1.
            Host.Steps(2);
            Assert.Equal(2f, Rect(scale).localScale.x, 5);
        }

        /// <summary>
        /// Each frame turns 90 × 0.25 = 22.5 degrees, and the first turn happens inside
        /// StartAnimation, so the first reading is 52.5 and not 30. The final angle is speed times
        /// duration, 90, and leaves out the 30 the element started from. The end callback must come
        /// exactly once.
        /// </summary>
        [Fact]
        public void UIRotate_From30_TurnsToAbout120_ThenSnapsTo90()
        {
            var turn = Make<UIRotateAnimation>(r => { r.rotateSpeed = 90f; r.animTime = 1f; }, element: true,
                before: go => go.transform.localEulerAngles = new Vector3(0f, 0f, 30f));
            var angles = new List<float>();
            int ends = 0;
            turn.StartAnimation(false, false, () => ends++);
            angles.Add(Rect(turn).localEulerAngles.z);
            for (int i = 0; i < 4; i++)
            {
                Host.Step();
                angles.Add(Rect(turn).localEulerAngles.z);
            }
            Assert.Equal(new[] { 52.5f, 75f, 97.5f, 120f, 90f }, angles.ToArray());
            Assert.Equal(1, ends);
            Assert.False(turn.animating);
        }

        [Fact]
        public void UIRotate_GameTimeAtHalfScale_TurnsAtRealSpeed_ForItsGameSeconds()
        {
            // At half scale a frame lasts 0.125 game seconds, so one game second needs eight
            // frames, while each frame still turns the full 22.5 degrees. The step after this line
            // lets a frame pass under the new scale before the run starts.
            Time.timeScale = 0.5f;
            Host.Step();
            var turn = Make<UIRotateAnimation>(r => { r.rotateSpeed = 90f; r.animTime = 1f; r.useRealTime = false; }, element: true);
            turn.StartAnimation(false, false, null);
            Host.Steps(7);
            Assert.True(turn.animating);
            Assert.Equal(180f, Rect(turn).localEulerAngles.z, 3);   // 8 real quarter seconds at 90 a second
            // The eighth step uses up the game second, and the angle goes from 180 to speed times
            // duration, 90.
            Host.Step();
            Assert.False(turn.animating);
            Assert.Equal(90f, Rect(turn).localEulerAngles.z, 3);
        }

        /// <summary>
        /// One turn at the start and one in each of 100 frames make 101 × 2.5 = 252.5 degrees. The
        /// tilt of 20 about x is lost because the animation writes the whole rotation, with x and y
        /// at zero.
        /// </summary>
        [Fact]
        public void UIRotate_DurationZero_TurnsUntilStopped_AndSetsXAndYToZero()
        {
            var turn = Make<UIRotateAnimation>(r => r.rotateSpeed = 10f, element: true,
                before: go => go.transform.localEulerAngles = new Vector3(20f, 0f, 0f));
            turn.StartAnimation(false, false, null);
            Host.Steps(100);
            Assert.True(turn.animating);
            Assert.Equal(new Vector3(0f, 0f, 252.5f), Rect(turn).localEulerAngles);
            Assert.False(turn.CheckInitState());
        }

        [Fact]
        public void Reverser_SkipsADestroyedEntry_AndReversesTheOthersInOrder()
        {
            var a = Move(new Vector2(300f, 0f), toInit: false);
            var gone = Move(new Vector2(300f, 0f), toInit: false);
            var c = Move(new Vector2(0f, 80f), toInit: false);
            var reverser = new GameObject("Reverser").AddComponent<UIAnimationReverser>();
            reverser.animations = new UIAnimation[] { a, gone, c };
            Object.Destroy(gone);
            // Destroy takes effect only as the frame ends, so a step is needed before the array
            // really holds a dead entry between two live ones.
            Host.Step();
            reverser.StartAnimation();
            // Without toInit the far end is +300, so a reversed run jumps there at once and comes
            // back to 0 in four frames.
            Assert.Equal(new Vector2(300f, 0f), Rect(a).anchoredPosition);
            Assert.Equal(new Vector2(0f, 80f), Rect(c).anchoredPosition);
            Assert.True(a.animating && c.animating);
            Host.Steps(4);
            Assert.Equal(Vector2.zero, Rect(a).anchoredPosition);
        }

        /// <summary>
        /// After two frames the plain animation is at -300 + 2 × 75 = -150. Stopping switches the
        /// objects off and on, which leaves it there for good, but an animation with
        /// animateOnEnable takes the switching on as a new start. Its delta of -200 makes that run
        /// begin at +200.
        /// </summary>
        [Fact]
        public void ReverserStop_EndsRunsBySwitchingOffAndOn_StartOnEnableEntriesBeginAgain()
        {
            var plain = Move(new Vector2(300f, 0f));
            var onEnable = Make<UIMoveAnimation>(m => { m.moveToInitPos = true; m.deltaPos = new Vector2(0f, -200f); m.animTime = 1f; m.animateOnEnable = true; }, element: true);
            var reverser = new GameObject("Reverser").AddComponent<UIAnimationReverser>();
            reverser.animations = new UIAnimation[] { plain, onEnable };
            plain.StartAnimation(false, false, null);
            Host.Steps(2);
            reverser.StopAnimation();
            Assert.Equal(-150f, Rect(plain).anchoredPosition.x);
            Assert.True(plain.animating);   // cut short, flag kept
            Assert.Equal(new Vector2(0f, 200f), Rect(onEnable).anchoredPosition);   // a new forward run at once
            Host.Steps(4);
            Assert.Equal(-150f, Rect(plain).anchoredPosition.x);
            Assert.Equal(Vector2.zero, Rect(onEnable).anchoredPosition);
            Assert.False(onEnable.animating);
        }

        /// <summary>
        /// The info carries timing, direction, delta and curve, but not hideUntilDelay, which is
        /// true on the source and stays false on the target. The curve is handed over by reference,
        /// so a later change to its keys would show in both animations.
        /// </summary>
        [Fact]
        public void ScaleInfo_GetThenSet_CopiesTheSixValues_AndSharesTheCurve()
        {
            var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
            var source = Make<UIScaleAnimation>(s =>
            {
                s.useRealTime = false; s.delayTime = 0.3f; s.animTime = 0.4f; s.scaleToInitScale = true;
                s.deltaScale = new Vector3(1f, 2f, 3f); s.animCurve = curve; s.animateOnEnable = false; s.hideUntilDelay = true;
            }, element: true);
            var target = Make<UIScaleAnimation>(s => s.animateOnEnable = false, element: true);
            var info = source.GetInfo();
            target.SetInfo(ref info);
            Assert.False(target.useRealTime);
            Assert.Equal(0.3f, target.delayTime);
            Assert.Equal(0.4f, target.animTime);
            Assert.True(target.scaleToInitScale);
            Assert.Equal(new Vector3(1f, 2f, 3f), target.deltaScale);
            Assert.Same(curve, target.animCurve);
            Assert.False(target.hideUntilDelay);
        }
    }
}
