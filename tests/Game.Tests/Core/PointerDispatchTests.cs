using Engine;
using Object = Engine.Object;
using System.Collections.Generic;
using Game.Behaviours;
using Game.Core;
using Xunit;

namespace Game.Tests.Road
{
    public class PointerDispatchTests
    {
        static readonly Vector2 P1 = new(100f, 300f);
        static readonly Vector2 P2 = new(160f, 380f);

        static RoadWorld Begin()
        {
            var w = new RoadWorld();
            // Only the receivers of the test take part.
            TouchBehaviour.GetList().Clear();
            RecordingReceiver.Log.Clear();
            return w;
        }

        static string Logged() => string.Join(",", RecordingReceiver.Log);

        [Theory]
        [InlineData(true, true, "A:down,A:drag,B:drag,A:up,B:up", "A")]
        [InlineData(false, true, "A:down,B:down,A:drag,B:drag,A:up,B:up", "B")]
        [InlineData(false, false, "A:down,B:down,A:drag,B:drag,A:up,B:up", "none")]
        public void MousePressMoveRelease_IsOfferedInRegistryOrder_TheFirstTakerHoldsItUntilAfterTheRelease(
            bool aTakes, bool bTakes, string expected, string owner)
        {
            using var w = Begin();
            var a = RecordingReceiver.Make("A", aTakes);
            var b = RecordingReceiver.Make("B", bTakes);
            w.Host.Step();

            w.Host.Input.MouseDown(P1);
            w.Host.Step();
            w.Host.Input.MouseMove(P2);
            w.Host.Step();
            w.Host.Step();   // held still: no move offered
            w.Host.Input.MouseUp(P2);
            w.Host.Step();

            Assert.Equal(expected, Logged());
            object expectedOwner = owner == "A" ? a : owner == "B" ? b : null;
            Assert.Same(expectedOwner, a.ownerAtUp);
            Assert.Equal((P2 - P1).magnitude, a.distanceAtUp, 3);
            var record = CPointer.Get(0);
            Assert.Null(record.owner);
            Assert.False(record.down);
        }

        [Fact]
        public void MoveAndReleaseTakenByTheFirst_AreNotOfferedToTheLaterOnes()
        {
            using var w = Begin();
            RecordingReceiver.Make("A", takeDrag: true, takeUp: true);
            RecordingReceiver.Make("B", takeDown: true);
            w.Host.Step();
            w.Host.Input.MouseDown(P1);
            w.Host.Step();
            w.Host.Input.MouseMove(P2);
            w.Host.Step();
            w.Host.Input.MouseUp(P2);
            w.Host.Step();
            Assert.Equal("A:down,B:down,A:drag,A:up", Logged());
        }

        [Fact]
        public void ClosedGate_OffersNothingAndLeavesTheRecordAlone()
        {
            using var w = Begin();
            RecordingReceiver.Make("A", true);
            w.Host.Step();
            CInput.isEnabled = false;
            w.Host.Input.MouseDown(P1);
            w.Host.Step();
            w.Host.Input.MouseMove(P2);
            w.Host.Step();
            w.Host.Input.MouseUp(P2);
            w.Host.Step();

            Assert.Equal("", Logged());
            var record = CPointer.Get(0);
            Assert.False(record.down);
            Assert.Equal(0f, record.distance);
            Assert.Null(record.owner);
        }

        [Fact]
        public void MouseReleasedWhileTheGateWasClosed_IsReleasedOnTheFirstOpenFrame()
        {
            using var w = Begin();
            var a = RecordingReceiver.Make("A", true);
            w.Host.Step();
            w.Host.Input.MouseDown(P1);
            w.Host.Step();
            CInput.isEnabled = false;
            w.Host.Input.MouseUp(P2);
            w.Host.Steps(3);
            CInput.isEnabled = true;
            w.Host.Step();

            Assert.Equal("A:down,A:up", Logged());
            Assert.Same(a, a.ownerAtUp);
            Assert.False(CPointer.Get(0).down);
            Assert.Null(CPointer.Get(0).owner);
        }

        [Fact]
        public void TouchEndedDuringALoad_IsReleasedWithoutAnOfferWhenTheGateReopens()
        {
            using var w = Begin();
            TouchProc.Install();
            var a = RecordingReceiver.Make("A", true);
            w.Host.Step();
            w.Host.Input.TouchBegin(0, P1);
            w.Host.Step();
            Assert.True(CPointer.Get(0).IsCapturedBy(a));

            CInput.isEnabled = false;
            w.Host.Input.TouchEnd(0, P2);
            w.Host.Steps(3);
            Assert.True(CPointer.Get(0).down);   // nothing is read while the gate is closed
            CInput.isEnabled = true;
            w.Host.Step();

            Assert.False(CPointer.Get(0).down);
            Assert.Null(CPointer.Get(0).owner);
            Assert.Equal("A:down", Logged());

            // The finger works as new afterwards.
            w.Host.Input.TouchBegin(0, P2);
            w.Host.Step();
            Assert.Equal("A:down,A:down", Logged());
            Assert.True(CPointer.Get(0).IsCapturedBy(a));
        }

        [Fact]
        public void DestroyedOwner_CountsAsNoneAndIsLetGoWhenTheGateReopens()
        {
            using var w = Begin();
            TouchProc.Install();
            var a = RecordingReceiver.Make("A", true);
            w.Host.Step();
            w.Host.Input.TouchBegin(0, P1);
            w.Host.Step();
            CInput.isEnabled = false;
            Object.Destroy(a.gameObject);
            w.Host.Steps(2);

            var record = CPointer.Get(0);
            Assert.False(record.IsCapturedBy(a));
            CInput.isEnabled = true;
            w.Host.Step();
            Assert.Null(record.owner);
            Assert.True(record.down);   // the finger is still on the screen
        }

        [Fact]
        public void CancelledTouch_IsReleasedAtItsLastPosition()
        {
            using var w = Begin();
            TouchProc.Install();
            var a = RecordingReceiver.Make("A", true);
            w.Host.Step();
            w.Host.Input.TouchBegin(0, P1);
            w.Host.Step();
            w.Host.Input.TouchMove(0, P2);
            w.Host.Step();
            w.Host.Input.TouchCancel(0);
            w.Host.Step();

            Assert.Equal("A:down,A:drag,A:up", Logged());
            Assert.Equal(P2, a.positionAtUp);
            Assert.Same(a, a.ownerAtUp);
            Assert.False(CPointer.Get(0).down);
            Assert.Null(CPointer.Get(0).owner);
        }

        [Fact]
        public void HandlerThatAddsOrRemovesReceivers_DoesNotDisturbTheOfferUnderWay()
        {
            using var w = Begin();
            var errors = new List<string>();
            Log.Listener = (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
            try
            {
                var a = RecordingReceiver.Make("A");
                var b = RecordingReceiver.Make("B");
                var c = RecordingReceiver.Make("C");
                a.onDown = _ =>
                {
                    RecordingReceiver.Make("D");
                    Object.DestroyImmediate(b);
                };
                w.Host.Step();
                w.Host.Input.MouseDown(P1);
                w.Host.Step();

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
            using var w = Begin();
            TouchProc.Install();
            RecordingReceiver.Make("A", true);
            w.Host.Step();
            w.Host.Input.TouchBegin(10, P1);
            w.Host.Input.TouchBegin(0, P2);
            w.Host.Step();
            Assert.Equal("A:down", Logged());
            Assert.Null(CPointer.Get(10));
        }
    }
}
