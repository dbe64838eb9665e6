/*
 * Exercises the quit request on Application: handlers are added to wantsToQuit, Quit is called,
 * and quitRequested shows whether it was granted. One refusing handler is enough to refuse, but a
 * second request soon after a refusal is granted without asking. Time passes only through
 * Host.Step, so the gap between two requests is exact. Handlers, the granted flag and the last
 * refusal are static state, so each test ends with a reset.
 */
using System.Collections.Generic;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.Hosting
{
    /// <summary>A quit that game code may refuse, and that a broken handler can never block for good.</summary>
    public sealed class QuitRequestTests : CoreTest
    {
        public override void Dispose()
        {
            Application.Reset();
            base.Dispose();
        }

        [Fact]
        public void Quit_NoHandler_Granted()
        {
            Application.Quit();

            Assert.True(Application.quitRequested);
        }

        [Fact]
        public void Quit_OneHandlerRefuses_NothingSet_EveryHandlerAsked()
        {
            var asked = new List<string>();
            // The refusing handler comes first, so the list would hold just "a" if the asking
            // stopped at the first refusal.
            Application.wantsToQuit += () => { asked.Add("a"); return false; };
            Application.wantsToQuit += () => { asked.Add("b"); return true; };

            Application.Quit();

            Assert.False(Application.quitRequested);
            Assert.Equal(new[] { "a", "b" }, asked);
            Assert.Contains(Logs.At(LogLevel.Info), l => l.Contains("Quit refused"));
        }

        [Fact]
        public void Quit_AllHandlersAllow_Granted()
        {
            Application.wantsToQuit += () => true;
            Application.wantsToQuit += () => true;

            Application.Quit();

            Assert.True(Application.quitRequested);
        }

        [Fact]
        public void Quit_HandlerThrows_CountsAsAllowing_Logged()
        {
            // A throwing handler gives no answer, and that is taken as consent. The error entry
            // must carry the exception's own message.
            Application.wantsToQuit += () => throw new System.InvalidOperationException("handler broke");

            Application.Quit();

            Assert.True(Application.quitRequested);
            Assert.Contains(Logs.At(LogLevel.Error), l => l.Contains("wants-to-quit") && l.Contains("handler broke"));
        }

        [Theory]
        [InlineData(0f, true)]      // twice in one frame
        [InlineData(1.5f, true)]
        [InlineData(2f, true)]
        [InlineData(2.5f, false)]
        [InlineData(10f, false)]
        public void Quit_AgainAfterARefusal_GrantedWithoutAskingOnlyWithinTwoSeconds(float realSecondsLater, bool granted)
        {
            int asked = 0;
            Application.wantsToQuit += () => { asked++; return false; };
            Host.Step();
            Application.Quit();

            // A gap of 0 skips the step, so both requests fall in the same frame. At 2 seconds the
            // repeat is still granted and the handler stays at one call; at 2.5 it is asked a
            // second time and refuses again.
            if (realSecondsLater > 0f) Host.Step(realSecondsLater);
            Application.Quit();

            Assert.Equal(granted, Application.quitRequested);
            Assert.Equal(granted ? 1 : 2, asked);
        }

        [Fact]
        public void Quit_RefusedTwiceApart_EachRefusalStartsItsOwnTwoSeconds()
        {
            Application.wantsToQuit += () => false;
            Application.Quit();
            Host.Step(3f);
            Application.Quit();
            // The refusals fall at 0 and 3 seconds and the last request at 4. That is four seconds
            // after the first refusal but one after the second, so it is granted only if the
            // second refusal started a new period.
            Host.Step(1f);

            Application.Quit();

            Assert.True(Application.quitRequested);
        }

        [Fact]
        public void Reset_ForgetsHandlersAndTheLastRefusal()
        {
            Application.wantsToQuit += () => false;
            Application.Quit();

            Application.Reset();
            int asked = 0;
            Application.wantsToQuit += () => { asked++; return false; };
            // No time passes since the earlier refusal, so a remembered one would grant this
            // request without asking. One call and no grant show that it was forgotten.
            Application.Quit();

            Assert.False(Application.quitRequested);
            Assert.Equal(1, asked);
        }
    }
}
