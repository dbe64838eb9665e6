using Engine;
using Object = Engine.Object;
using Game.Screens;
using Xunit;

namespace Game.Tests.Road
{
    public class ViewExclusionTests
    {
        static RoadWorld Begin() => new RoadWorld(0.05f);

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
            using var w = Begin();
            Run(w, script);
            Assert.Equal(shown == "clear", ViewClear.Get() != null);
            Assert.Equal(shown == "failed", ViewFailed.Get() != null);
            Assert.Equal(shown == "none" ? 0 : 1, Object.FindObjectsOfType<ViewClear>().Length + Object.FindObjectsOfType<ViewFailed>().Length);
        }

        static void Run(RoadWorld w, string script)
        {
            foreach (var step in script.Split('-'))
            {
                var parts = step.Split(':');
                float value = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
                switch (parts[0])
                {
                    case "C": ViewClear.ON(value); break;
                    case "F": ViewFailed.ON(value); break;
                    case "w": w.RunSeconds(value); break;
                }
            }
            w.Host.Step();
        }

        [Fact]
        public void QueuedShowings_CountAsTheIsQueriesSay()
        {
            using var w = Begin();
            ViewClear.ON(2f);
            Assert.False(ViewClear.Is(false));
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
            using var w = Begin();
            ViewClear.ON(1f);
            w.RunSeconds(0.5f);
            ViewClear.OFF();
            w.RunSeconds(1f);
            Assert.Null(ViewClear.Get());
        }

        [Fact]
        public void OnWhileShownThenOff_TheFailedViewComesBackButTheClearViewDoesNot()
        {
            using var w = Begin();
            ViewFailed.ON(0f);
            ViewFailed.ON(3f);
            ViewFailed.OFF();
            w.Host.Step();
            Assert.Null(ViewFailed.Get());
            w.RunSeconds(3.1f);
            Assert.NotNull(ViewFailed.Get());
            ViewFailed.OFF();
            w.Host.Step();

            ViewClear.ON(0f);
            ViewClear.ON(3f);
            ViewClear.OFF();
            w.RunSeconds(3.2f);
            Assert.Null(ViewClear.Get());
        }
    }
}
