/*
 * Pins down what a request ends with: its result, status code, body, error text and logged
 * warnings. The constructor gives the loopback server a fixed set of paths, Address turns a case
 * name into a URL, and the inherited Fetch sends the request and steps frames until it is done.
 * Tests that need to look between sending and completion call SendWebRequest themselves and step
 * the host by hand. The remaining tests cover refused settings, sending twice and the operation
 * object that mirrors the request.
 */
using System;
using System.Linq;
using System.Text;
using Engine.Web;
using Xunit;

namespace Engine.Tests.Web
{
    /// <summary>Requests against the loopback server: each kind of answer, and each way an answer can fail to come.</summary>
    public sealed class WebRequestTests : WebTest
    {
        /// <summary>
        /// 65,536 bytes. The bodies served at exactly this size and at one byte more sit on either
        /// side of the limit.
        /// </summary>
        const long SmallCap = 64 * 1024;

        public WebRequestTests()
        {
            // Runs anew for every test case, with a new server, so hit counts start at zero. The
            // 65,537 byte body is served both with and without a declared length, because the cap
            // has to hold in either case.
            Server.Text("/text", "hello")
                .Text("/missing", "gone", 404)
                .Text("/broken", "broken", 500)
                .RedirectTo("/moved", "/text", 301)
                .RedirectTo("/hop1", "/hop2", 307)
                .RedirectTo("/hop2", "/text", 302)
                .RedirectTo("/to-file", "file:///etc/hostname")
                .RedirectTo("/to-ftp", "ftp://127.0.0.1/x")
                .RedirectTo("/loop", "/loop")
                .Silence("/silent")
                .CutOffAfter("/cut", 10_000, Encoding.ASCII.GetBytes("only the start"))
                .Bytes("/oversized", new byte[SmallCap + 1])
                .Bytes("/oversized-undeclared", new byte[SmallCap + 1], declareLength: false)
                .Bytes("/exactly-cap", new byte[SmallCap])
                .EndlessBody("/endless");
        }

        /// <summary>
        /// Two names do not lead to the server: the reserved .invalid domain does not resolve, and
        /// a closed port refuses the connection. Other names become paths, so "hop1" gives the URL
        /// of /hop1.
        /// </summary>
        string Address(string name) => name switch
        {
            "unknown-host" => "http://no-such-host.invalid/",
            "refused" => "http://127.0.0.1:" + LoopbackServer.ClosedPort() + "/",
            _ => Server.Url("/" + name),
        };

        /// <summary>
        /// Columns are case name, result, status code and text, where a null text is not compared.
        /// A refused or endless redirect keeps the 302 of the last answer, and a body over the cap
        /// keeps its 200 but yields no text. Where no complete answer arrives, the code is 0, even
        /// for "cut", whose body had begun.
        /// </summary>
        [Theory]
        [InlineData("text", WebRequestResult.Success, 200, "hello")]
        [InlineData("missing", WebRequestResult.ProtocolError, 404, "gone")]
        [InlineData("broken", WebRequestResult.ProtocolError, 500, "broken")]
        [InlineData("moved", WebRequestResult.Success, 200, "hello")]
        [InlineData("hop1", WebRequestResult.Success, 200, "hello")]
        [InlineData("exactly-cap", WebRequestResult.Success, 200, null)]
        [InlineData("to-file", WebRequestResult.DataProcessingError, 302, "")]
        [InlineData("to-ftp", WebRequestResult.DataProcessingError, 302, "")]
        [InlineData("loop", WebRequestResult.DataProcessingError, 302, "")]
        [InlineData("silent", WebRequestResult.ConnectionError, 0, "")]
        [InlineData("cut", WebRequestResult.ConnectionError, 0, "")]
        [InlineData("oversized", WebRequestResult.DataProcessingError, 200, "")]
        [InlineData("oversized-undeclared", WebRequestResult.DataProcessingError, 200, "")]
        [InlineData("endless", WebRequestResult.DataProcessingError, 200, "")]
        [InlineData("unknown-host", WebRequestResult.ConnectionError, 0, "")]
        [InlineData("refused", WebRequestResult.ConnectionError, 0, "")]
        public void Get_EachKindOfAnswer_EndsInItsResultWithOneWarningPerFailure(string name, WebRequestResult expected, long code, string? body)
        {
            string url = Address(name);

            // Only the answers that never come wait for the timeout.
            var request = Fetch(url, SmallCap, timeout: name is "silent" or "unknown-host" ? ShortTimeout : RoomyTimeout);

            Assert.Equal(expected, request.result);
            Assert.Equal(code, request.responseCode);
            if (body is not null) Assert.Equal(body, request.text);
            bool ok = expected == WebRequestResult.Success;
            // The error text is null exactly when the request succeeded; an HTTP error status such
            // as 404 counts as a failure here.
            Assert.Equal(ok, request.error is null);
            // A failure is logged once, even after several redirects, and the warning names the
            // URL first asked for.
            Assert.Equal(ok ? 0 : 1, WarningsAbout(url).Count);
        }

        [Fact]
        public void Get_RedirectLoop_StopsAfterTheRedirectLimit()
        {
            Fetch(Server.Url("/loop"));

            // The first request counts as one hit and each followed redirect adds one, so a limit
            // of 3 would give 4 hits.
            Assert.Equal(WebTransport.MaxRedirects + 1, Server.Hits("/loop"));
        }

        [Fact]
        public void Get_RedirectToFile_IsNotFollowedAndReadsNothing()
        {
            var request = Fetch(Server.Url("/to-file"));

            // The body stays empty while the error names the refused target, which shows that the
            // file was not opened in place of an answer.
            Assert.Empty(request.data);
            Assert.Contains("file:///etc/hostname", request.error);
        }

        [Fact]
        public void Get_BinaryBody_DataKeepsEveryByte()
        {
            // Holds each value from 0 to 255 once. Passing the body through a text decoder would
            // damage the values from 128 up.
            byte[] all = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
            Server.Bytes("/bytes", all);

            var request = Fetch(Server.Url("/bytes"));

            Assert.Equal(WebRequestResult.Success, request.result);
            Assert.Equal(all, request.data);
        }

        /// <summary>
        /// In the first case 0xE9 is é in ISO-8859-1 but broken UTF-8, so the declared charset must
        /// be used. In the second the three-byte UTF-8 mark is dropped and "ab" remains. In the
        /// third the charset is unknown, so the two bytes are read as UTF-8 and give one é.
        /// </summary>
        [Theory]
        [InlineData("text/plain; charset=iso-8859-1", new byte[] { 0x63, 0x61, 0x66, 0xE9 }, "café")]
        [InlineData("text/plain", new byte[] { 0xEF, 0xBB, 0xBF, 0x61, 0x62 }, "ab")]
        [InlineData("text/plain; charset=no-such-charset", new byte[] { 0xC3, 0xA9 }, "é")]
        public void Text_DecodesInTheAnswersCharsetElseUtf8(string contentType, byte[] body, string expected)
        {
            Server.Bytes("/coded", body, contentType: contentType);

            Assert.Equal(expected, Fetch(Server.Url("/coded")).text);
        }

        [Fact]
        public void Get_ErrorAnswer_KeepsItsBodyAndNamesTheStatus()
        {
            var request = Fetch(Server.Url("/missing"));

            Assert.Equal("gone", request.text);
            Assert.Contains("404", request.error);
        }

        [Fact]
        public void Result_BeforeTheWebPhase_ReadsInProgressEvenWhenTheAnswerIsIn()
        {
            var request = WebRequest.Get(Server.Url("/text"));
            request.SendWebRequest();
            // Waits without stepping the host, so the background work can deliver into Pending
            // while the main thread has not yet picked it up.
            var deadline = DateTime.UtcNow.AddSeconds(5);
            while (request.Pending is null && DateTime.UtcNow < deadline) System.Threading.Thread.Sleep(1);

            Assert.NotNull(request.Pending);
            // An answer that has arrived is not visible to callers until a frame publishes it, so
            // the state cannot change in the middle of game code.
            Assert.False(request.isDone);
            Assert.Equal(WebRequestResult.InProgress, request.result);
            Host.Step();
            Assert.True(request.isDone);
        }

        /// <summary>
        /// NaN needs its own case because it fails every ordering comparison: a plain "value &lt;=
        /// 0" check would let it through.
        /// </summary>
        [Theory]
        [InlineData(0f)]
        [InlineData(-1f)]
        [InlineData(float.NaN)]
        [InlineData(float.PositiveInfinity)]
        public void Timeout_NotAPositiveFiniteNumber_IsRefusedWithAWarning(float value)
        {
            var request = WebRequest.Get(Server.Url("/text"));

            request.timeout = value;

            // A refused value leaves the earlier setting in place, here the default; it is not
            // clamped.
            Assert.Equal(WebRequest.DefaultTimeout, request.timeout);
            Assert.Single(Logs.At(LogLevel.Warning));
        }

        /// <summary>
        /// Zero is the edge case: it is refused like a negative number and does not mean "no
        /// limit".
        /// </summary>
        [Theory]
        [InlineData(0L)]
        [InlineData(-5L)]
        public void MaxResponseBytes_BelowOne_IsRefusedWithAWarning(long value)
        {
            var request = WebRequest.Get(Server.Url("/text"));

            request.maxResponseBytes = value;

            Assert.Equal(WebRequest.DefaultMaxResponseBytes, request.maxResponseBytes);
            Assert.Single(Logs.At(LogLevel.Warning));
        }

        [Fact]
        public void SendWebRequest_Twice_WarnsAndReturnsTheSameOperation()
        {
            var request = WebRequest.Get(Server.Url("/text"));
            var first = request.SendWebRequest();

            // No frame was stepped since the first send, so the request is still in progress at
            // this point.
            var second = request.SendWebRequest();

            Assert.Same(first, second);
            Assert.Single(Logs.At(LogLevel.Warning));
            RunUntilDone(request);
            // Counted after completion, when a second sending would have had time to reach the
            // server.
            Assert.Equal(1, Server.Hits("/text"));
        }

        [Fact]
        public void Operation_WhenDone_ReportsFailureAndErrorLikeTheRequest()
        {
            var request = WebRequest.Get(Server.Url("/broken"));
            var operation = request.SendWebRequest();

            RunUntilDone(request);

            Assert.True(operation.isDone);
            Assert.True(operation.failed);
            // The operation and the request must agree, so code that holds just one of them sees
            // the same outcome.
            Assert.Equal(request.error, operation.error);
            Assert.Same(request, operation.webRequest);
        }
    }
}
