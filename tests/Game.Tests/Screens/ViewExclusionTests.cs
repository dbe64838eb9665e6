/*
 * Drives the stage's clear and failed views through their static ON, OFF, Is and Get calls and
 * checks that at most one of them ends up on screen. ON takes a delay in seconds, so a showing may
 * wait in a queue while frames run; time moves here only when Host steps, at 0.05 s a frame. The
 * theory plays small text scripts through Run, and the facts call the views directly to pin where
 * the two behave differently.
 */
using Engine;
using Object = Engine.Object;
using Game.Core;
using Game.Screens;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Screens
{
    public class ViewExclusionTests : GameTest
    {
        public ViewExclusionTests() : base(GameWorld.WholeGameAt(SceneIndex.Challenge) with { FrameSeconds = 0.05f }) { }

        // Requests: C:d / F:d = ViewClear.ON(d) / ViewFailed.ON(d); w:s = wait s seconds; "-" between them.
        [Theory]
        [InlineData("C:1-w:0.5-C:1-w:0.4", "none")]       // one queued showing: not yet after 0.9 s
        [InlineData("C:1-w:0.5-C:1-w:0.6", "clear")]      // shown once, 1 s after the first call
        [InlineData("F:2-C:0-w:2.1", "failed")]           // the queued failed view wins over an immediate clear
        [InlineData("C:2-F:0-w:2.1", "clear")]
        [InlineData("C:0-F:0", "clear")]
        [InlineData("F:0-C:1-w:1.1", "failed")]           // a queued clear that comes due beside a failed view is dropped
        public void ClearAndFailed_ExcludeEachOther_QueuedShowingsIncluded(string script, string shown)
        {
            Run(script);
            Assert.Equal(shown == "clear", ViewClear.Get() != null);
            Assert.Equal(shown == "failed", ViewFailed.Get() != null);
            // Counts objects of both types, since Get would not reveal a second copy of the same
            // view.
            Assert.Equal(shown == "none" ? 0 : 1, Object.FindObjectsOfType<ViewClear>().Length + Object.FindObjectsOfType<ViewFailed>().Length);
        }

        /// <summary>
        /// Plays the steps from left to right. Because "-" separates steps, a script cannot hold a
        /// negative number; the invariant culture keeps "0.5" readable on any machine.
        /// </summary>
        void Run(string script)
        {
            foreach (var step in script.Split('-'))
            {
                var parts = step.Split(':');
                float value = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                switch (parts[0])
                {
                    case "C": ViewClear.ON(value); break;
                    case "F": ViewFailed.ON(value); break;
                    case "w": Host.RunSeconds(value); break;
                }
            }
            // Runs one last frame so that scripts without a wait, such as "C:0-F:0", get a frame
            // too. It also adds 0.05 s: the first row ends at 0.95 s, still short of its 1 s.
            Host.Step();
        }

        [Fact]
        public void QueuedShowings_CountAsTheIsQueriesSay()
        {
            ViewClear.ON(2f);
            Assert.False(ViewClear.Is(false));
            // Is(true) counts a showing that is still queued, while Is(false) does not. The failed
            // view differs: below, its Is(false) is already true while Get returns null.
            Assert.True(ViewClear.Is(true));
            ViewClear.OFF();
            Assert.False(ViewClear.Is(true));

            ViewFailed.ON(2f);
            Assert.True(ViewFailed.Is(false));
            Assert.Null(ViewFailed.Get());
        }

        [Fact]
        public void OffWhileOnlyQueued_CancelsTheShowing()
        {
            ViewClear.ON(1f);
            Host.RunSeconds(0.5f);
            ViewClear.OFF();
            Host.RunSeconds(1f);
            Assert.Null(ViewClear.Get());
        }

        [Fact]
        public void OnWhileShownThenOff_TheFailedViewComesBackButTheClearViewDoesNot()
        {
            ViewFailed.ON(0f);
            // This second ON queues a showing beside the visible view. OFF removes the visible one
            // and leaves the queued one, which appears within 3.1 s; the same calls on the clear
            // view leave nothing.
            ViewFailed.ON(3f);
            ViewFailed.OFF();
            Host.Step();
            Assert.Null(ViewFailed.Get());
            Host.RunSeconds(3.1f);
            Assert.NotNull(ViewFailed.Get());
            ViewFailed.OFF();
            Host.Step();

            ViewClear.ON(0f);
            ViewClear.ON(3f);
            ViewClear.OFF();
            Host.RunSeconds(3.2f);
            Assert.Null(ViewClear.Get());
        }
    }
}
