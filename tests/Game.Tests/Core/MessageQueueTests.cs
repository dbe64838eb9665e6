/*
 * Checks when `CMessageQueue` runs posted callbacks, in what order, and how they can be found,
 * cancelled or cleared. Tests post through the `CMessage` facade or straight to `Queue`, step the
 * host, and read what a `Recorder` noted. Waits are counted in game time, so several tests choose
 * a frame length before posting. Others act from inside a callback, where the queue is in the
 * middle of a pass. Two small behaviours at the end show where that pass falls within a frame.
 */
using Engine;
using Object = Engine.Object;
using System;
using System.Collections.Generic;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Core
{
    public class MessageQueueTests : GameTest
    {
        public MessageQueueTests() : base(GameWorld.Queue) { }

        /// <summary>
        /// Its methods are posted as callbacks; each adds its name, so `Runs` shows both what ran
        /// and in which order.
        /// </summary>
        sealed class Recorder
        {
            public readonly List<string> Runs = new();
            // Counted from 0, the first frame after the boot.
            public int FrameOfA = -1;
            public void A(object w, object l) { Runs.Add("A"); FrameOfA = Engine.Time.frameCount - 1; }
            public void B(object w, object l) => Runs.Add("B");
            public void C(object w, object l) => Runs.Add("C");
        }

        /// <summary>
        /// Four steps of 0.125 use up 0.5 exactly, so A runs in frame 4. Five steps of 0.1 leave a
        /// tiny rounding remainder, so it runs in frame 6, not 5. No wait means frame 0.
        /// </summary>
        [Theory]
        [InlineData(0.125f, 0.5f, 4)]
        [InlineData(0.1f, 0.5f, 6)]
        [InlineData(0.125f, 0f, 0)]
        public void Post_WaitInSeconds_RunsInTheExpectedFrame(float frameSeconds, float delay, int expectedFrame)
        {
            Host.FrameSeconds = frameSeconds;
            var r = new Recorder();
            CMessage.ON(r.A, delay, 0);
            Host.Steps(10);
            Assert.Equal(new[] { "A" }, r.Runs);
            Assert.Equal(expectedFrame, r.FrameOfA);
        }

        [Fact]
        public void Skip_OnePass_RunsInTheNextFrame()
        {
            var r = new Recorder();
            // One pass is let go by even without a wait, so the callback runs in frame 1 where a
            // plain post would run in frame 0.
            CMessage.Skip(r.A, 0f);
            Host.Steps(3);
            Assert.Equal(1, r.FrameOfA);
        }

        [Fact]
        public void ImmediatePost_BehindAWaitingRecord_RunsAfterItUntilAWaitSortsItForward()
        {
            Host.FrameSeconds = 0.1f;
            var r = new Recorder();
            var q = Queue;
            q.ON(r.A, null, null, 1f, 0);
            // A post without a wait is appended without sorting, and the pass stops at the first
            // record still waiting, so A holds B back.
            q.ON(r.B, null, null, 0f, 0);
            Host.Step();
            Assert.Empty(r.Runs);
            Assert.Equal(new[] { "A", "B" }, q.Messages.ConvertAll(m => m.CallBack.Method.Name));

            // A post with a wait sorts the list by remaining time, which brings B to the front.
            q.ON(r.C, null, null, 0.1f, 0);
            Assert.Equal("B", q.Messages[0].CallBack.Method.Name);
            Host.Step();
            Assert.Equal(new[] { "B" }, r.Runs);
        }

        [Fact]
        public void IsAndCancel_MatchByCallbackAndArgumentIdentity()
        {
            var r = new Recorder();
            object a = new object(), b = new object();
            CMessage.ON(r.A, a, null, 1f, 0);
            CMessage.ON(r.A, b, null, 1f, 0);

            // Null stands for any argument, while a given object must be the same instance.
            // `Queue.Is` below leaves the callback out of the match altogether.
            Assert.True(CMessage.Is(r.A, null, null));
            Assert.True(CMessage.Is(r.A, a, null));
            Assert.False(CMessage.Is(r.A, new object(), null));
            Assert.False(CMessage.Is(r.B, null, null));
            Assert.True(Queue.Is(b, null));

            CMessage.Cancel(r.A, a, null);
            Assert.False(CMessage.Is(r.A, a, null));
            Assert.True(CMessage.Is(r.A, b, null));
            // With both arguments null this removes whatever is left for the callback.
            CMessage.Cancel(r.A, null, null);
            Assert.Empty(Queue.Messages);
        }

        [Fact]
        public void Cancel_FromInsideACallback_StopsARecordReadyInTheSamePass()
        {
            var r = new Recorder();
            Action<object, object> canceller = (w, l) => { r.Runs.Add("cancel"); CMessage.Cancel(r.B, null, null); };
            // Both records are ready in one pass, so the queue must notice a cancellation made
            // after the pass has begun. The second step shows that B was not merely delayed.
            CMessage.ON(canceller, 0f, 0);
            CMessage.ON(r.B, 0f, 0);
            Host.Steps(2);
            Assert.Equal(new[] { "cancel" }, r.Runs);
        }

        [Fact]
        public void Clear_FromInsideACallback_EndsThePassAndLogs()
        {
            var lines = new List<string>();
            Log.Listener = (level, text) => lines.Add(text);
            try
            {
                var r = new Recorder();
                // Clearing empties the list the pass is working through; the pass must end there
                // and not go on to B.
                CMessage.ON((w, l) => CMessage.Clear(), 0f, 0);
                CMessage.ON(r.B, 0f, 0);
                Host.Steps(2);
                Assert.Empty(r.Runs);
                Assert.Contains(lines, t => t.EndsWith(" Clear"));
            }
            finally { Log.Listener = null; }
        }

        [Fact]
        public void ImmediatePost_DuringUpdate_RunsInTheSameFrameAfterAllUpdates()
        {
            var order = new List<string>();
            var poster = new GameObject("Poster").AddComponent<PostingBehaviour>();
            poster.order = order;
            var late = new GameObject("Late").AddComponent<LateRecorder>();
            late.order = order;
            Host.Step();
            Host.Step();
            int first = order.IndexOf("posted");
            Assert.True(first >= 0);
            // The search starts at the post because "late" may already stand earlier in the list.
            // The entry right after the next "late" must be "ran", so the queue runs after the
            // late updates of that frame.
            Assert.Equal("ran", order[order.IndexOf("late", first) + 1]);
        }

        [Fact]
        public void CallbackThatThrows_IsLoggedAndTheNextStillRuns()
        {
            var r = new Recorder();
            var errors = new List<string>();
            Log.Listener = (level, text) => { if (level >= LogLevel.Error) errors.Add(text); };
            try
            {
                // An exception must stay with its own record; if it escaped, B would not run in
                // this step.
                CMessage.ON((w, l) => throw new InvalidOperationException("boom"), 0f, 0);
                CMessage.ON(r.B, 0f, 0);
                Host.Step();
                Assert.Equal(new[] { "B" }, r.Runs);
                Assert.NotEmpty(errors);
            }
            finally { Log.Listener = null; }
        }

        [Fact]
        public void CallbackThatRepostsItselfAtOnce_DoesNotHangTheFrame()
        {
            int runs = 0;
            // Assigned separately because the lambda refers to its own variable.
            Action<object, object> again = null;
            again = (w, l) => { runs++; CMessage.ON(again, 0f, 0); };
            CMessage.ON(again, 0f, 0);
            Host.Step();
            // Each repost is ready immediately, so a limit on runs ends the pass. The record left
            // over continues in the next frame, which doubles the count.
            Assert.Equal(CMessageQueue.MaxRunsPerPass, runs);
            Host.Step();
            Assert.Equal(2 * CMessageQueue.MaxRunsPerPass, runs);
        }

        [Fact]
        public void UnscaledWait_UnderTimeScaleZero_CountsDownByTheCappedFrameTime()
        {
            Host.FrameSeconds = 0.5f;
            var r = new Recorder();
            var scaled = CMessage.ON(r.A, 0.1f, 0);
            var unscaled = CMessage.ON(r.B, 0.1f, 0);
            // `ON` returns the queued record itself, so the flag can still be set after posting.
            unscaled.unscaledDeltaTime = true;
            Engine.Time.timeScale = 0f;
            Host.Step();
            Assert.Equal(0.1f, scaled.delay);
            // The frame lasts 0.5 s but counts as 1/30 s, so one step does not use up the wait.
            // Four more steps do, while the scaled record stands still.
            Assert.Equal(0.1f - 1f / 30f, unscaled.delay, 5);
            Host.Steps(4);
            Assert.Equal(new[] { "B" }, r.Runs);
        }

        [Fact]
        public void Facade_BeforeTheApplicationExists_DoesNothing()
        {
            // Replaces the world with one that has no application. Posting then returns null, so a
            // caller must check before it changes the record.
            Open(GameWorld.Bare);
            var r = new Recorder();
            Assert.Null(CMessage.ON(r.A, 0f, 0));
            Assert.Null(CMessage.Skip(r.A, 0f));
            Assert.False(CMessage.Is(r.A, null, null));
            CMessage.Cancel(r.A, null, null);
            CMessage.Clear();
        }
    }

    /// <summary>
    /// Posts once, in its first update; `order` must be set before that frame runs.
    /// </summary>
    public class PostingBehaviour : Behaviour
    {
        public List<string> order;
        bool posted;

        public override void Update()
        {
            if (posted) return;
            posted = true;
            order.Add("posted");
            CMessage.ON((w, l) => order.Add("ran"), 0f, 0);
        }
    }

    /// <summary>
    /// Marks the late phase of each frame, against which the queue's pass is placed.
    /// </summary>
    public class LateRecorder : Behaviour
    {
        public List<string> order;
        public override void LateUpdate() => order.Add("late");
    }
}
