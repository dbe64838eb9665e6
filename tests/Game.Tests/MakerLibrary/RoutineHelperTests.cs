/*
 * Checks the helpers that run work later on a behaviour: delayed activation, delayed actions,
 * routines kept in a slot, and waiting for a condition with a time-out. The tests start something
 * on m_host, advance time by hand with Host.Step at a quarter of a second per frame, and count
 * what ran. A slot is a Routine variable passed by ref, so that starting again can stop the
 * routine already in it. Log lines go into m_log, which some tests expect to stay empty. The last
 * tests cover the shared wait objects and the layer setter.
 */
using System;
using System.Collections;
using System.Collections.Generic;
using Engine;
using Game.Tests.Support;
using Pelgravine.Standard;
using Xunit;

namespace Game.Tests.MakerLibrary
{
    public class RoutineHelperTests : GameTest
    {
        /// <summary>
        /// Has no code of its own; the helpers are extension methods and need a behaviour to run
        /// their routines on.
        /// </summary>
        sealed class Host0 : Behaviour { }

        readonly Host0 m_host;
        readonly List<string> m_log = new();

        public RoutineHelperTests() : base(GameWorld.Bare)
        {
            // A quarter is exact in binary, so frames add up without rounding: 4 make exactly 1
            // second and 8 exactly 2. The tests at the edge of a delay rely on this.
            Host.FrameSeconds = 0.25f;
            m_host = new GameObject("RoutineHost").AddComponent<Host0>();
            Log.Listener = (_, line) => m_log.Add(line);
        }

        public override void Dispose()
        {
            // The listener is static, so it is released here or it would go on filling this
            // instance's list during other tests.
            Log.Listener = null;
            base.Dispose();
        }

        /// <summary>
        /// Never ends by itself, so a count that stops rising shows that the routine was stopped
        /// from outside.
        /// </summary>
        static IEnumerator Counting(Action step)
        {
            while (true)
            {
                step();
                yield return null;
            }
        }

        [Theory]
        [InlineData(0f, false, true)]      // exactly 0: at once, no routine
        [InlineData(-1f, false, false)]    // negative: still a routine, next frame
        [InlineData(1e-30f, false, false)]
        [InlineData(0.5f, false, false)]
        [InlineData(0.5f, true, false)]
        public void HandleActive_OnlyExactlyZeroActsInTheCall(float delay, bool realTime, bool atOnce)
        {
            var target = new GameObject("Target");
            m_host.HandleActive(target, false, delay, realTime);
            Assert.Equal(!atOnce, target.activeSelf);
            Host.Step();
            // After one frame only the 0.5 delay is still waiting; the negative and the tiny delay
            // are both over by then. Two more frames make 0.75 seconds, which is past every delay
            // in the rows.
            Assert.Equal(delay > 0.25f, target.activeSelf);
            Host.Steps(2);
            Assert.False(target.activeSelf);
        }

        [Theory]
        [InlineData(false, 0f, true)]    // game time stands still at time scale 0
        [InlineData(true, 0f, false)]    // real time goes on
        [InlineData(false, 1f, false)]
        public void HandleActive_DelayCountsGameOrRealTime(bool realTime, float timeScale, bool stillActive)
        {
            Time.timeScale = timeScale;
            var target = new GameObject("Target");
            m_host.HandleActive(target, false, 1f, realTime);
            // Six frames are 1.5 seconds, well past the delay of 1. At time scale 0 game time has
            // not moved at all, so only the real-time wait ends.
            Host.Steps(6);
            Assert.Equal(stillActive, target.activeSelf);
        }

        [Fact]
        public void HandleActiveRoutine_IsNotStarted_AndWaitsAFrameAtZero()
        {
            var target = new GameObject("Target");
            // Calling this only creates the enumerator. Even with a delay of 0 it gives up a frame
            // once started, whereas HandleActive with 0 acts inside the call.
            var routine = m_host.HandleActiveRoutine(target, false, 0f);
            Assert.True(target.activeSelf);
            m_host.StartRoutine(routine);
            Assert.True(target.activeSelf);
            Host.Step();
            Assert.False(target.activeSelf);
        }

        [Theory]
        [InlineData(false)]
        [InlineData(true)]
        public void DelayExecute_ZeroDelay_RunsTheActionOneFrameLater(bool realTime)
        {
            int runs = 0;
            m_host.DelayExecute(0f, () => runs++, realTime);
            Assert.Equal(0, runs);
            Host.Step();
            Assert.Equal(1, runs);
            Host.Steps(3);
            Assert.Equal(1, runs);
        }

        [Fact]
        public void DelayExecute_WaitsItsDelay()
        {
            int runs = 0;
            m_host.DelayExecute(1f, () => runs++);
            // Three frames are 0.75 seconds, one short of the delay; the fourth reaches exactly 1
            // and the action runs.
            Host.Steps(3);
            Assert.Equal(0, runs);
            Host.Step();
            Assert.Equal(1, runs);
        }

        [Fact]
        public void SafeDelayExecute_NoAction_WaitsThenEndsQuietly()
        {
            Routine slot = null;
            // A null action is allowed: the wait still takes its two frames, then the routine ends
            // without calling anything or logging.
            m_host.SafeDelayExecute(ref slot, 0.5f, null);
            Assert.False(slot.isDone);
            Host.Step();
            Assert.False(slot.isDone);
            Host.Step();
            Assert.True(slot.isDone);
            Assert.Empty(m_log);
        }

        [Fact]
        public void SafeDelayExecute_Again_DropsThePendingAction()
        {
            Routine slot = null;
            var runs = new List<string>();
            m_host.SafeDelayExecute(ref slot, 0.5f, () => runs.Add("first"));
            m_host.SafeDelayExecute(ref slot, 0.5f, () => runs.Add("second"));
            // Four frames are a full second, twice either delay, so the first action would have
            // shown up if it were still pending.
            Host.Steps(4);
            Assert.Equal(new[] { "second" }, runs);
        }

        [Fact]
        public void SafeStartRoutine_OldRoutineInTheSlot_TakesNoFurtherStep()
        {
            Routine slot = null;
            int first = 0, second = 0;
            m_host.SafeStartRoutine(ref slot, Counting(() => first++));
            Assert.Equal(1, first);   // the first step runs in the call
            Host.Step();
            Assert.Equal(2, first);
            var old = slot;
            m_host.SafeStartRoutine(ref slot, Counting(() => second++));
            Host.Steps(3);
            Assert.Equal(2, first);
            // One step in the starting call and one in each of the three frames make 4, while the
            // old routine stays at 2.
            Assert.Equal(4, second);
            Assert.True(old.isDone);
            Assert.NotSame(old, slot);
        }

        [Fact]
        public void SafeStartRoutine_FinishedRoutine_StaysInItsSlotUntilSafeStopRoutine()
        {
            Routine slot = null;
            m_host.SafeStartRoutine(ref slot, Counting(() => { }));
            var running = slot;
            m_host.SafeStopRoutine(ref slot);
            Assert.Null(slot);
            Assert.True(running.isDone);

            // A delay that runs out leaves its finished routine in the slot, so a slot that is not
            // null does not mean something is still running; ask isDone. SafeStopRoutine accepts
            // such a finished routine and empties the slot.
            m_host.SafeDelayExecute(ref slot, 0f, () => { });
            Host.Steps(2);
            Assert.NotNull(slot);
            Assert.True(slot.isDone);
            m_host.SafeStopRoutine(ref slot);
            Assert.Null(slot);
        }

        [Fact]
        public void SafeExecute_ConditionAlreadyTrue_RunsInTheCall()
        {
            int runs = 0, checks = 0;
            m_host.SafeExecute(() => runs++, () => { checks++; return true; });
            Assert.Equal(1, runs);
            Assert.Equal(1, checks);
        }

        [Fact]
        public void SafeExecute_TrueAtTheSecondCheck_RunsAtTheNextFrame()
        {
            int runs = 0, checks = 0;
            // The first check, made in the call, fails and the second succeeds, yet the action
            // waits for the next frame. No third check is made before it runs.
            m_host.SafeExecute(() => runs++, () => ++checks >= 2);
            Assert.Equal(2, checks);  // checked twice in the first frame
            Assert.Equal(0, runs);
            Host.Step();
            Assert.Equal(1, runs);
            Assert.Equal(2, checks);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void SafeExecute_TwoSecondTimeOut_CountsRealTimeAtTimeScaleZero(bool withTimeOutAction)
        {
            Time.timeScale = 0f;
            int runs = 0, timeOuts = 0, checks = 0;
            m_host.SafeExecute(() => runs++, () => { checks++; return false; },
                withTimeOutAction ? () => timeOuts++ : null, 2f);
            // The time-out must be exceeded, not just reached: 8 frames are exactly 2 seconds and
            // nothing happens, the ninth makes 2.25. Time scale is 0 here, so this is real time.
            Host.Steps(8);   // 2 s exactly: not yet over
            Assert.Equal(0, timeOuts);
            Host.Step();
            Assert.Equal(withTimeOutAction ? 1 : 0, timeOuts);
            // Taken after the time-out, to show that the condition is no longer polled and the
            // time-out action does not repeat.
            int checksAtEnd = checks;
            Host.Steps(8);
            Assert.Equal(withTimeOutAction ? 1 : 0, timeOuts);
            Assert.Equal(checksAtEnd, checks);
            Assert.Equal(0, runs);
            Assert.Empty(m_log);
        }

        [Fact]
        public void SafeExecute_ZeroTimeOut_ChecksEveryFrameUntilTheHostIsSwitchedOff()
        {
            int timeOuts = 0, checks = 0;
            m_host.SafeExecute(() => { }, () => { checks++; return false; }, () => timeOuts++, 0f);
            Host.Steps(200);   // 50 s
            Assert.Equal(0, timeOuts);
            // A time-out of 0 means no limit. Two checks in the starting call plus one in each of
            // 200 frames make 202.
            Assert.Equal(202, checks);
            // Switching the host's object off ends the polling, and it does so without calling the
            // time-out action.
            m_host.gameObject.SetActive(false);
            Host.Steps(3);
            Assert.Equal(202, checks);
            Assert.Equal(0, timeOuts);
        }

        [Fact]
        public void WaitForSeconds_EqualFloats_ShareOneWait_ALastBitApartDoNot()
        {
            float half = 0.5f;
            // The next float above 0.5, made by adding 1 to its bit pattern. Waits are shared by
            // exact value, so even this smallest step has to get an object of its own.
            float next = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(half) + 1);
            var a = TimeExtensions.WaitForSeconds(half);
            Assert.Same(a, TimeExtensions.WaitForSeconds(0.25f + 0.25f));
            var b = TimeExtensions.WaitForSeconds(next);
            Assert.NotSame(a, b);
            Assert.Equal(next, b.Seconds);
            Assert.Same(b, TimeExtensions.WaitForSeconds(next));

            var real = TimeExtensions.WaitForSecondsRealtime(half);
            Assert.Same(real, TimeExtensions.WaitForSecondsRealtime(half));
            Assert.NotSame(real, TimeExtensions.WaitForSecondsRealtime(next));
            Assert.Same(TimeExtensions.WaitForEndOfFrame, TimeExtensions.WaitForEndOfFrame);
            Assert.Same(TimeExtensions.WaitForFixedUpdate, TimeExtensions.WaitForFixedUpdate);
        }

        [Theory]
        [InlineData(true, 9, 9, 9)]
        [InlineData(false, 9, 0, 0)]
        public void SetLayer_SetsTheParent_AndWithChildrenEveryObjectBelow(bool includeChildren, int parent, int child, int inactiveGrandchild)
        {
            var root = new GameObject("Root");
            var c = new GameObject("Child");
            c.transform.SetParent(root.transform, false);
            var g = new GameObject("Grandchild");
            g.transform.SetParent(c.transform, false);
            // The grandchild is inactive, so the walk over the children must not skip objects that
            // are switched off.
            g.SetActive(false);
            root.SetLayer(9, includeChildren);
            Assert.Equal(new[] { parent, child, inactiveGrandchild }, new[] { root.layer, c.layer, g.layer });
        }

        [Theory]
        [InlineData(-1)]
        [InlineData(32)]
        public void SetLayer_OutOfRange_ChangesNothingAndSaysSo(int layer)
        {
            var root = new GameObject("Root") { layer = 4 };
            var c = new GameObject("Child") { layer = 5 };
            c.transform.SetParent(root.transform, false);
            root.SetLayer(layer, true);
            Assert.Equal(4, root.layer);
            Assert.Equal(5, c.layer);
            // Exactly one matching line is expected although the object has a child, so the range
            // is reported once per call and not per object.
            Assert.Single(m_log, l => l.Contains("outside 0 to 31"));
        }
    }
}
