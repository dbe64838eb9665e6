/*
 * Drives presses, moves and releases through the pointer processing and checks which receivers are
 * offered them and what the pointer record holds afterwards. RecordingReceiver objects write each
 * offer to a shared static log and take it or not as told, so the log text shows both the order
 * and the point where an offer stopped. Tests use the mouse path unless they call
 * TouchProc.Install, which switches to touches. CInput.isEnabled is the gate: closing it stops the
 * reading of input, and several tests check what is settled once it opens again.
 */
using Engine;
using Object = Engine.Object;
using System.Collections.Generic;
using Game.Behaviours;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Core
{
    public class PointerDispatchTests : GameTest
    {
        static readonly Vector2 P1 = new(100f, 300f);
        static readonly Vector2 P2 = new(160f, 380f);

        public PointerDispatchTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge))
        {
            // Only the receivers of the test take part.
            TouchBehaviour.GetList().Clear();
            // The log is static and outlives a test, so entries left by an earlier one would show
            // up in the expected text.
            RecordingReceiver.Log.Clear();
        }

        static string Logged() => string.Join(",", RecordingReceiver.Log);

        /// <summary>
        /// In the first row A takes the press, so B gets no down, but the drag and the up still
        /// reach both because neither takes those. In the second row A declines, B is asked next
        /// and becomes the owner.
        /// </summary>
        [Theory]
        [InlineData(true, true, "A:down,A:drag,B:drag,A:up,B:up", "A")]
        [InlineData(false, true, "A:down,B:down,A:drag,B:drag,A:up,B:up", "B")]
        [InlineData(false, false, "A:down,B:down,A:drag,B:drag,A:up,B:up", "none")]
        public void MousePressMoveRelease_IsOfferedInRegistryOrder_TheFirstTakerHoldsItUntilAfterTheRelease(
            bool aTakes, bool bTakes, string expected, string owner)
        {
            var a = RecordingReceiver.Make("A", aTakes);
            var b = RecordingReceiver.Make("B", bTakes);
            Host.Step();

            Player.Press(P1).MoveTo(P2);
            Host.Step();   // held still: no move offered
            Player.Release(P2);

            Assert.Equal(expected, Logged());
            // The "none" row expects null, while ownerAtUp starts as "unset", so a release that
            // never arrived cannot pass for one without an owner.
            object expectedOwner = owner == "A" ? a : owner == "B" ? b : null;
            Assert.Same(expectedOwner, a.ownerAtUp);
            // From (100, 300) to (160, 380) is a step of (60, 80), so the distance at the release
            // is 100.
            Assert.Equal((P2 - P1).magnitude, a.distanceAtUp, 3);
            var record = CPointer.Get(0);
            Assert.Null(record.owner);
            Assert.False(record.down);
        }

        [Fact]
        public void MoveAndReleaseTakenByTheFirst_AreNotOfferedToTheLaterOnes()
        {
            RecordingReceiver.Make("A", takeDrag: true, takeUp: true);
            // B takes the press and still misses the drag and the up, because A stands earlier in
            // the registry and takes both: owning the pointer gives no precedence in the offers.
            RecordingReceiver.Make("B", takeDown: true);
            Host.Step();
            Player.Drag(P1, P2 - P1, moves: 1);
            Assert.Equal("A:down,B:down,A:drag,A:up", Logged());
        }

        [Fact]
        public void ClosedGate_OffersNothingAndLeavesTheRecordAlone()
        {
            RecordingReceiver.Make("A", true);
            Host.Step();
            // The gate closes before the press, so the record never goes down, gathers no distance
            // and gets no owner.
            CInput.isEnabled = false;
            Player.Drag(P1, P2 - P1, moves: 1);

            Assert.Equal("", Logged());
            var record = CPointer.Get(0);
            Assert.False(record.down);
            Assert.Equal(0f, record.distance);
            Assert.Null(record.owner);
        }

        [Fact]
        public void MouseReleasedWhileTheGateWasClosed_IsReleasedOnTheFirstOpenFrame()
        {
            var a = RecordingReceiver.Make("A", true);
            Host.Step();
            Player.Press(P1);
            CInput.isEnabled = false;
            // The button goes up while nothing is read; the up is offered on the first open frame,
            // with A still the owner at that moment.
            Player.Release(P2);
            Host.Steps(2);
            CInput.isEnabled = true;
            Host.Step();

            Assert.Equal("A:down,A:up", Logged());
            Assert.Same(a, a.ownerAtUp);
            Assert.False(CPointer.Get(0).down);
            Assert.Null(CPointer.Get(0).owner);
        }

        [Fact]
        public void TouchEndedDuringALoad_IsReleasedWithoutAnOfferWhenTheGateReopens()
        {
            // Disables the mouse-path processing, so that the touches fed to the host below drive
            // the records.
            TouchProc.Install();
            var a = RecordingReceiver.Make("A", true);
            Host.Step();
            Host.Input.TouchBegin(0, P1);
            Host.Step();
            Assert.True(CPointer.Get(0).IsCapturedBy(a));

            CInput.isEnabled = false;
            Host.Input.TouchEnd(0, P2);
            Host.Steps(3);
            Assert.True(CPointer.Get(0).down);   // nothing is read while the gate is closed
            CInput.isEnabled = true;
            Host.Step();

            Assert.False(CPointer.Get(0).down);
            Assert.Null(CPointer.Get(0).owner);
            // Unlike the mouse case above, A is offered no up: the record is released silently and
            // the log keeps its single down.
            Assert.Equal("A:down", Logged());

            // The finger works as new afterwards.
            Host.Input.TouchBegin(0, P2);
            Host.Step();
            Assert.Equal("A:down,A:down", Logged());
            Assert.True(CPointer.Get(0).IsCapturedBy(a));
        }

        [Fact]
        public void DestroyedOwner_CountsAsNoneAndIsLetGoWhenTheGateReopens()
        {
            TouchProc.Install();
            var a = RecordingReceiver.Make("A", true);
            Host.Step();
            Host.Input.TouchBegin(0, P1);
            Host.Step();
            CInput.isEnabled = false;
            // The owner is destroyed while the gate is closed. IsCapturedBy already answers false
            // then, and after the first open frame the owner is null while down stays true.
            Object.Destroy(a.gameObject);
            Host.Steps(2);

            var record = CPointer.Get(0);
            Assert.False(record.IsCapturedBy(a));
            CInput.isEnabled = true;
            Host.Step();
            Assert.Null(record.owner);
            Assert.True(record.down);   // the finger is still on the screen
        }

        [Fact]
        public void CancelledTouch_IsReleasedAtItsLastPosition()
        {
            TouchProc.Install();
            var a = RecordingReceiver.Make("A", true);
            Host.Step();
            Host.Input.TouchBegin(0, P1);
            Host.Step();
            Host.Input.TouchMove(0, P2);
            Host.Step();
            // A cancel carries no position of its own, so the up must report P2, where the last
            // move left the finger.
            Host.Input.TouchCancel(0);
            Host.Step();

            Assert.Equal("A:down,A:drag,A:up", Logged());
            Assert.Equal(P2, a.positionAtUp);
            Assert.Same(a, a.ownerAtUp);
            Assert.False(CPointer.Get(0).down);
            Assert.Null(CPointer.Get(0).owner);
        }

        [Fact]
        public void HandlerThatAddsOrRemovesReceivers_DoesNotDisturbTheOfferUnderWay()
        {
            var errors = new List<string>();
            // The listener is static, so the finally block has to clear it even when an assertion
            // throws.
            Log.Listener = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
            try
            {
                var a = RecordingReceiver.Make("A");
                var b = RecordingReceiver.Make("B");
                var c = RecordingReceiver.Make("C");
                // Runs inside the offer of the press to A, changing the set of receivers midway. B
                // is gone before its turn and is skipped, C is still reached, and D, added during
                // the offer, does not get this press.
                a.onDown = _ =>
                {
                    RecordingReceiver.Make("D");
                    Object.DestroyImmediate(b);
                };
                Host.Step();
                Player.Press(P1);

                Assert.Equal("A:down,C:down", Logged());
                Assert.Empty(errors);
            }
            finally
            {
                Log.Listener = null;
            }
        }

        [Fact]
        public void FingerTen_IsIgnoredWhileFingerZeroWorks()
        {
            TouchProc.Install();
            RecordingReceiver.Make("A", true);
            Host.Step();
            Host.Input.TouchBegin(10, P1);
            Host.Input.TouchBegin(0, P2);
            Host.Step();
            Assert.Equal("A:down", Logged());
            // No record exists for finger index 10, so a caller of CPointer.Get has to expect
            // null.
            Assert.Null(CPointer.Get(10));
        }
    }
}
