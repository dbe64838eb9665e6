/*
 * Checks the animations that move, scale and turn a transform, by stepping the host and reading
 * the local position, scale or angles. Components made with Make are started with StartAnimation,
 * while the static StartMove and StartRotate need an Executor to run on and a slot to keep their
 * routine in. Positions are read inside the start call as well as after each frame, because
 * several runs already place their object there. Most expected values come from the quarter-second
 * frame set in the constructor.
 */
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;
using static Game.Tests.MakerLibrary.AnimationFixture;

namespace Game.Tests.MakerLibrary
{
    public class PlacementAnimationTests : GameTest
    {
        /// <summary>
        /// Exact in binary, so four frames make precisely one second and the end of a one-second
        /// run falls on a frame.
        /// </summary>
        const float Frame = 0.25f;

        public PlacementAnimationTests() : base(GameWorld.Bare)
        {
            Host.FrameSeconds = Frame;
            Host.Step();
        }

        /// <summary>
        /// An otherwise empty component that lends the static routines something to run on; slot is
        /// passed by reference to hold the running one.
        /// </summary>
        sealed class Executor : Behaviour { public Routine slot; }

        /// <summary>The y of the position inside the start call and after each following frame.</summary>
        List<float> RunMove(SimpleMoveAnimation move, bool reverse, int frames, ref int ends)
        {
            // A lambda cannot capture a ref parameter, so the ends are counted in a local and
            // copied out after the last frame.
            int count = 0;
            var ys = new List<float>();
            move.StartAnimation(reverse, () => count++);
            ys.Add(move.transform.localPosition.y);
            for (int i = 0; i < frames; i++)
            {
                Host.Step();
                ys.Add(move.transform.localPosition.y);
            }
            ends = count;
            return ys;
        }

        /// <summary>
        /// With MoveToInitPos the resting place 0 is the inner end of the path, and the outer end
        /// is 0 - 100 = -100. Forward runs from -100 to 0 and reverse from 0 to -100, 25 per frame;
        /// the repeated last value shows that it stays there.
        /// </summary>
        [Theory]
        [InlineData(false, new[] { -100f, -75f, -50f, -25f, 0f, 0f })]
        [InlineData(true, new[] { 0f, -25f, -50f, -75f, -100f, -100f })]
        public void SimpleMove_MoveToInitPos_ComesInOrGoesBackOut(bool reverse, float[] expected)
        {
            var move = Make<SimpleMoveAnimation>(m =>
            {
                m.MoveToInitPos = true;
                m.DeltaPos = new Vector3(0f, 100f, 0f);
                m.AnimTime = 1f;
            });
            int ends = 0;
            var ys = RunMove(move, reverse, 5, ref ends);
            Assert.Equal(expected, ys.ToArray());
            Assert.Equal(1, ends);
            Assert.False(move.Animating);
        }

        [Fact]
        public void SimpleMove_CutShortAndRestarted_StartsFromWhereItWasLeft()
        {
            var move = Make<SimpleMoveAnimation>(m => { m.DeltaPos = new Vector3(100f, 0f, 0f); m.AnimTime = 1f; });
            move.StartAnimation(false, null);
            Host.Steps(2);
            Assert.Equal(50f, move.transform.localPosition.x);
            // The second run adds the full 100 to the place where the first was cut off, 50, and
            // so ends at 150 and not at 100.
            move.StartAnimation(false, null);
            Host.Steps(5);
            Assert.Equal(150f, move.transform.localPosition.x);
        }

        [Fact]
        public void SimpleMove_OvershootingCurve_PassesTheEnd_ButMoveRoutineClamps()
        {
            // The curve climbs to 2, so at 0.75 seconds it gives 1.5. The component goes to 150
            // there and comes back to 100 when it ends; the routine limits the curve value to 1
            // and never passes 100.
            var overshoot = AnimationCurve.Linear(0f, 0f, 1f, 2f);
            var move = Make<SimpleMoveAnimation>(m => { m.DeltaPos = new Vector3(100f, 0f, 0f); m.AnimTime = 1f; m.AnimCurve = overshoot; });
            var executor = new GameObject("Executor").AddComponent<Executor>();
            var target = new GameObject("Target").transform;

            move.StartAnimation(false, null);
            SimpleMoveAnimation.StartMove(executor, target, ref executor.slot, new Vector3(100f, 0f, 0f), 1f, overshoot, null);
            float moveMost = 0f, routineMost = 0f;
            for (int i = 0; i < 5; i++)
            {
                Host.Step();
                moveMost = System.MathF.Max(moveMost, move.transform.localPosition.x);
                routineMost = System.MathF.Max(routineMost, target.localPosition.x);
            }
            Assert.Equal(150f, moveMost, 3);
            Assert.Equal(100f, routineMost, 3);
            Assert.Equal(100f, move.transform.localPosition.x, 3);
        }

        [Fact]
        public void MoveRoutine_MaxTimeZero_PlacesTheTargetAndEndsInTheStartCall()
        {
            var executor = new GameObject("Executor").AddComponent<Executor>();
            var target = new GameObject("Target").transform;
            int ends = 0;
            // With no time to spend, the target is placed and the callback made before the call
            // returns; no step is run here. A null curve is accepted.
            SimpleMoveAnimation.StartMove(executor, target, ref executor.slot, new Vector3(3f, 4f, 5f), 0f, null, () => ends++);
            Assert.Equal(new Vector3(3f, 4f, 5f), target.localPosition);
            Assert.Equal(1, ends);
        }

        [Fact]
        public void MoveRoutine_CountsGameTime_EvenForARealTimeCaller()
        {
            var executor = new GameObject("Executor").AddComponent<Executor>();
            var target = new GameObject("Target").transform;
            Time.timeScale = 0f;
            Host.Step();
            SimpleMoveAnimation.StartMove(executor, target, ref executor.slot, new Vector3(10f, 0f, 0f), 0.5f, null, null);
            // Four frames are one real second, twice the move's length, yet the target has not
            // left zero because no game time went by.
            Host.Steps(4);
            Assert.Equal(Vector3.zero, target.localPosition);
        }

        [Fact]
        public void RotateRoutine_TurnsByNormalisedLerp_AndEndsOnTheRotationExactly()
        {
            var executor = new GameObject("Executor").AddComponent<Executor>();
            var target = new GameObject("Target").transform;
            var dest = Quaternion.Euler(0f, 90f, 0f);
            int ends = 0;
            SimpleRotateAnimation.StartRotate(executor, target, ref executor.slot, dest, 1f, null, () => ends++);
            Host.Steps(2);
            // Halfway, a normalised lerp gives half the angle by symmetry, 45 of 90 degrees. At
            // other fractions it differs slightly from an even turn, so halfway is the point to
            // test.
            Assert.Equal(45f, Quaternion.Angle(Quaternion.identity, target.localRotation), 1);
            Host.Steps(3);
            Assert.True(target.localRotation == dest);
            Assert.Equal(1, ends);
        }

        [Fact]
        public void SimpleScale_KeyedCurveInReverse_RetracesTheForwardValues()
        {
            var curve = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);
            var forward = Make<SimpleScaleAnimation>(s => { s.DeltaScale = Vector3.one; s.AnimTime = 1f; s.AnimCurve = curve; });
            var backward = Make<SimpleScaleAnimation>(s => { s.DeltaScale = Vector3.one; s.AnimTime = 1f; s.AnimCurve = curve; s.ScaleToInitScale = true; });
            // The reverse run goes from the present scale down by DeltaScale, so it must start at
            // 2 to cover the same range, 2 to 1, as the forward run from 1 to 2.
            backward.transform.localScale = new Vector3(2f, 2f, 2f);
            var there = new List<float>();
            var back = new List<float>();
            forward.StartAnimation(false, null);
            backward.StartAnimation(true, null);
            for (int i = 0; i <= 4; i++)
            {
                // Reading before the step takes in the value set by the start call, which gives
                // five samples at 0, 0.25, 0.5, 0.75 and 1 second.
                there.Add(forward.transform.localScale.x);
                back.Add(backward.transform.localScale.x);
                Host.Step();
            }
            back.Reverse();
            // The curve gives 0.5 at its middle, hence 1.5. The reversed list must match these
            // within five decimals.
            Assert.Equal(new[] { 1f, 1f + curve.Evaluate(0.25f), 1.5f, 1f + curve.Evaluate(0.75f), 2f }, there.ToArray());
            for (int i = 0; i < there.Count; i++) Assert.Equal(there[i], back[i], 5);
        }

        [Theory]
        [InlineData(0.25f, 180f)]     // lands on 2 s exactly
        [InlineData(0.125f, 180f)]
        [InlineData(0.3f, 189f)]      // a frame past: not snapped back to 180
        public void Spin_TwoSeconds_EndsOnceAtLeastOneFramePast180_NotSnapped(float frame, float expectedZ)
        {
            Host.FrameSeconds = frame;
            Host.Step();
            // Two seconds at 90 degrees a second make 180. Frames of 0.3 seconds do not meet 2
            // exactly: the seventh reaches 2.1, and 2.1 * 90 = 189.
            var spin = Make<SimpleRotateAnimation>(r => { r.AnimTime = 2f; r.RotateSpeeds = new Vector3(0f, 0f, 90f); });
            int ends = 0;
            spin.StartAnimation(false, () => ends++);
            Host.RunUntil(() => !spin.Animating, 40, "the spin to end");
            // Extra frames after the end would show a second callback or a further turn.
            Host.Steps(3);
            float z = spin.transform.localEulerAngles.z;
            Assert.Equal(1, ends);
            Assert.Equal(expectedZ, z, 3);
            // The turn can pass 180 by no more than what one frame adds.
            Assert.InRange(z, 180f, 180f + 90f * frame);
        }

        [Fact]
        public void Spin_DurationZero_NeverEnds_AndAlwaysStartsFromInitAngles()
        {
            var spin = Make<SimpleRotateAnimation>(r => r.RotateSpeeds = new Vector3(0f, 0f, 40f));
            // This angle is ignored: the spin starts from the angles it had at creation, so the
            // start call shows 0 + 40 * 0.25 = 10.
            spin.transform.localEulerAngles = new Vector3(0f, 0f, 100f);
            spin.StartAnimation(false, null);
            Assert.Equal(10f, spin.transform.localEulerAngles.z, 3);   // from the angles at creation, one frame on
            Host.Steps(20);
            Assert.True(spin.Animating);
            // The 10 degrees of the start call and twenty more frames of 10 make 210.
            Assert.Equal(210f, spin.transform.localEulerAngles.z, 2);
            // Init replaces both the starting angles and the speed, so the next start call shows
            // 50 + 4 * 0.25 = 51.
            spin.Init(new Vector3(0f, 0f, 50f), new Vector3(0f, 0f, 4f));
            spin.StartAnimation(false, null);
            Assert.Equal(51f, spin.transform.localEulerAngles.z, 3);
        }

        [Fact]
        public void TurnTo_GoesPerComponentWithoutWrapping_AndSnapsToTheEndAngles()
        {
            var turn = Make<SimpleRotateAnimation>(r => r.AnimTime = 1f, before: go => go.transform.localEulerAngles = new Vector3(0f, 0f, 350f));
            int ends = 0;
            turn.StartAnimation(new Vector3(0f, 0f, 10f), () => ends++);
            Host.Steps(2);
            // Each component is blended as a plain number, so halfway from 350 to 10 is 180. The
            // short way over 0 would pass 360 instead.
            Assert.Equal(180f, turn.transform.localEulerAngles.z, 2);   // back through 180, not forward over 0
            Host.Steps(3);
            Assert.Equal(10f, turn.transform.localEulerAngles.z, 3);
            Assert.Equal(1, ends);
            Assert.False(turn.Animating);
        }

        [Fact]
        public void SpinCutShortInAHiddenDelay_KeepsZeroScale_TheNextRunPutsItBackAfterItsDelay()
        {
            var spin = Make<SimpleRotateAnimation>(r => { r.DelayTime = 0.5f; r.HideUntilDelay = true; r.RotateSpeeds = new Vector3(0f, 0f, 10f); });
            spin.StartAnimation(false, null);
            Assert.Equal(Vector3.zero, spin.transform.localScale);
            // Switching the object off cuts the run short during its delay, before the hidden
            // scale is put back, and switching it on again does not restore it.
            spin.gameObject.SetActive(false);
            spin.gameObject.SetActive(true);
            Assert.Equal(Vector3.zero, spin.transform.localScale);
            // Gives the first of the two starts a visible scale to remember; the second start
            // finds the zero that the first has set.
            spin.transform.localScale = Vector3.one;
            spin.StartAnimation(false, null);
            spin.StartAnimation(false, null);   // remembers the zero it just set
            // Three frames are 0.75 seconds, past the 0.5 second delay, so the remembered scale
            // has been put back by now, and it is zero.
            Host.Steps(3);
            Assert.Equal(Vector3.zero, spin.transform.localScale);
        }
    }
}
