/*
 * Checks when a web request reports back to routines and listeners, and what still runs once the
 * caller, the request or the runtime is gone. Fetcher plays the caller: its routine sends a
 * request with a listener owned by itself, then logs into calls and two frame numbers who ran and
 * when. The tests prepare a loopback path, start a request, and then abort, dispose or destroy
 * something before stepping the host. Answers arrive in the background but are published while
 * frames are stepped, so the asserts placed before any step show what happens at once.
 */
using System.Collections;
using System.Collections.Generic;
using Engine.Web;
using Xunit;

namespace Engine.Tests.Web
{
    /// <summary>Requests in routines and callbacks: when they land, and what happens when their caller goes.</summary>
    public sealed class WebRequestLifetimeTests : WebTest
    {
        public sealed class Fetcher : Behaviour
        {
            public WebRequest? request;
            public int resumedFrame = -1;
            public int callbackFrame = -1;
            public readonly List<string> calls = new();

            public IEnumerator Fetch(string url)
            {
                request = WebRequest.Get(url);
                request.timeout = RoomyTimeout;
                // Passing this as the second argument makes the component the listener's owner:
                // once it is destroyed, the listener is skipped.
                request.AddCompletedListener(r => { callbackFrame = Time.frameCount; calls.Add("owned"); }, this);
                // StartRoutine runs the routine up to this yield before it returns, which is why
                // the tests can read the request field right after starting it.
                yield return request.SendWebRequest();
                resumedFrame = Time.frameCount;
                calls.Add("resumed " + request.text);
            }
        }

        Fetcher MakeFetcher() => new GameObject("fetcher").AddComponent<Fetcher>();

        [Fact]
        public void Routine_WaitingOnTheRequest_ResumesInTheFrameItCompletes()
        {
            Server.Text("/text", "hello");
            var f = MakeFetcher();
            f.StartRoutine(f.Fetch(Server.Url("/text")));

            RunUntilDone(f.request!);

            // The order matters: completion listeners run before the waiting routine resumes.
            Assert.Equal(new[] { "owned", "resumed hello" }, f.calls);
            // Both numbers start at -1 and would also match if neither side had run; the list
            // check above rules that out.
            Assert.Equal(f.callbackFrame, f.resumedFrame);
        }

        [Fact]
        public void OwnerDestroyed_BeforeTheAnswer_NoOwnedCallbackAndNoResume()
        {
            // The answer is held back until Open, so the owner is sure to be gone before it lands.
            Server.TextWhenOpened("/held", "late");
            var f = MakeFetcher();
            f.StartRoutine(f.Fetch(Server.Url("/held")));
            var request = f.request!;
            int unowned = 0;
            request.AddCompletedListener(_ => unowned++);

            Object.Destroy(f);
            // Gives the destruction a frame to take effect before the answer is let through.
            Host.Step();
            Server.Open("/held");
            RunUntilDone(request);

            // The request does not die with its caller: it still succeeds and calls the listener
            // that has no owner.
            Assert.Equal(WebRequestResult.Success, request.result);
            Assert.Empty(f.calls);
            Assert.Equal(1, unowned);
        }

        [Fact]
        public void ListenerAddedAfterDone_RunsAtOnceUnlessItsOwnerIsGone()
        {
            Server.Text("/text", "hello");
            var request = Fetch(Server.Url("/text"));
            var gone = new GameObject("gone").AddComponent<Fetcher>();
            Object.Destroy(gone);
            Host.Step();
            var calls = new List<string>();

            // The request is already done and no frame is stepped before the assert, so the
            // listener has to run inside AddCompletedListener itself.
            request.AddCompletedListener(_ => calls.Add("free"));
            request.AddCompletedListener(_ => calls.Add("owned by the dead"), gone);

            Assert.Equal(new[] { "free" }, calls);
        }

        [Fact]
        public void ThrowingListener_IsLoggedAndTheNextStillRuns()
        {
            Server.Text("/text", "hello");
            var request = WebRequest.Get(Server.Url("/text"));
            bool second = false;
            // Registered first on purpose: the exception must not keep the listener after it from
            // running.
            request.AddCompletedListener(_ => throw new System.InvalidOperationException("boom"));
            request.AddCompletedListener(_ => second = true);
            request.SendWebRequest();

            RunUntilDone(request);

            Assert.True(second);
            Assert.Contains(Logs.At(LogLevel.Error), l => l.Contains("boom", System.StringComparison.Ordinal));
        }

        [Fact]
        public void Abort_InFlight_IsDoneAtOnceWithOneCallbackAndNoWarning()
        {
            // This path sends no answer, so the abort is what ends the request.
            Server.Silence("/silent");
            var request = WebRequest.Get(Server.Url("/silent"));
            int calls = 0;
            request.AddCompletedListener(_ => calls++);
            var operation = request.SendWebRequest();

            request.Abort();

            Assert.True(request.isDone);
            Assert.True(operation.isDone);
            Assert.Equal(WebRequestResult.ConnectionError, request.result);
            Assert.Equal("Request aborted", request.error);
            // The extra frames give a second callback the chance to show up before the count is
            // checked.
            Host.Steps(3);
            Assert.Equal(1, calls);
            Assert.Empty(Logs.At(LogLevel.Warning));
            // The module must also let go of the aborted request, or it would go on counting it as
            // in flight.
            Assert.Equal(0, Host.Runtime.FindModule<WebModule>()!.inFlightCount);
        }

        [Fact]
        public void Abort_BeforeSending_SendEndsAtOnceWithoutTraffic()
        {
            Server.Text("/text", "hello");
            var request = WebRequest.Get(Server.Url("/text"));

            request.Abort();
            var operation = request.SendWebRequest();
            // Leaves time for stray traffic to reach the server before its hits are counted.
            Host.Steps(3);

            Assert.True(operation.isDone);
            Assert.Equal(WebRequestResult.ConnectionError, request.result);
            Assert.Equal(0, Server.Hits("/text"));
        }

        [Fact]
        public void Dispose_InFlight_CallsNobodyButReleasesTheWaitingRoutine()
        {
            Server.Silence("/silent");
            var f = MakeFetcher();
            f.StartRoutine(f.Fetch(Server.Url("/silent")));

            f.request!.Dispose();
            Host.Step();

            Assert.True(f.request.isDone);
            // "owned" is missing because disposing drops the listener, and nothing follows
            // "resumed " because a disposed request has empty text.
            Assert.Equal(new[] { "resumed " }, f.calls);
        }

        [Fact]
        public void RuntimeDisposed_InFlight_RequestEndsWithoutCallbacks()
        {
            Server.Silence("/silent");
            var request = WebRequest.Get(Server.Url("/silent"));
            int calls = 0;
            request.AddCompletedListener(_ => calls++);
            request.SendWebRequest();

            Host.Dispose();

            Assert.True(request.isDone);
            Assert.Equal(0, calls);
        }

        [Fact]
        public void SendWebRequest_WithoutARuntime_FailsAtOnceWithAWarning()
        {
            // With no runtime left, nothing could carry the request or step it to its end, so it
            // has to be done when SendWebRequest returns.
            Host.Dispose();
            var request = WebRequest.Get(Server.Url("/text"));

            var operation = request.SendWebRequest();

            Assert.True(operation.isDone);
            Assert.Equal(WebRequestResult.ConnectionError, request.result);
            Assert.Single(WarningsAbout(request.url));
        }

        [Fact]
        public void CallbackSendingANewRequest_TheNewOneLandsOnALaterFrame()
        {
            Server.Text("/first", "1").Text("/second", "2");
            var first = WebRequest.Get(Server.Url("/first"));
            WebRequest? second = null;
            first.AddCompletedListener(_ =>
            {
                // Sent from inside the first request's completion, while the web module is still
                // handing out results.
                second = WebRequest.Get(Server.Url("/second"));
                second.SendWebRequest();
            });
            first.SendWebRequest();

            RunUntilDone(first);
            // RunUntilDone stops stepping in the frame that finishes the first request, so this
            // looks at the very frame in which the second was sent.
            Assert.False(second!.isDone);
            RunUntilDone(second);

            Assert.Equal("2", second.text);
        }
    }
}
