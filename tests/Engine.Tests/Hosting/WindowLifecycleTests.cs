/*
 * Feeds close, minimised and focused flags to WindowLifecycle and compares the pause, focus and
 * quit entries that a Probe behaviour leaves in the shared trace. Run plays the window host's
 * part: facts first, then a check of ShouldClose, then the frame. A granted quit only ends the
 * loop; the focus-lost and quit steps come from the later call to Close. Quit handlers are static,
 * so Dispose resets them.
 */
using System.Linq;
using Engine.Hosting;
using Engine.Tests.Core;
using Xunit;

namespace Engine.Tests.Hosting
{
    /// <summary>
    /// The window host's program events, driven without a window: the raw facts go in before each frame, as the
    /// window host hands them over, and the lifecycle steps come out in order.
    /// </summary>
    public sealed class WindowLifecycleTests : CoreTest
    {
        readonly WindowLifecycle m_life;

        public WindowLifecycleTests()
        {
            m_life = new WindowLifecycle(Host.Runtime);
            Make("A", null, typeof(Probe));
            Host.Step();
            // The setup frame lets the probe come to life; clearing afterwards keeps its start
            // entries out of what the tests see.
            Trace.Clear();
        }

        public override void Dispose()
        {
            Application.Reset();
            base.Dispose();
        }

        /// <summary>
        /// Keeps just the pause, focus and quit entries, in trace order, so per-frame entries do
        /// not disturb the comparisons.
        /// </summary>
        static string[] Events()
            => Trace.All.Where(l => l.Contains(".pause:") || l.Contains(".focus:") || l.EndsWith(".quit")).ToArray();

        /// <summary>As the window host does: facts, then the frame unless a quit was granted; the frames run.</summary>
        int Run(params (bool close, bool minimised, bool focused)[] frames)
        {
            int ran = 0;
            foreach (var f in frames)
            {
                m_life.BeforeFrame(f.close, f.minimised, f.focused);
                // The check sits between the facts and the step, so a quit granted by these facts
                // stops this very frame from running.
                if (m_life.ShouldClose) break;
                Host.Step();
                ran++;
            }
            return ran;
        }

        [Fact]
        public void Close_AfterPlay_FocusLostThenQuit_EachOnce()
        {
            Run((false, false, true), (false, false, true));

            m_life.Close();
            // The second call must add nothing, as the quit step may run once only.
            m_life.Close();

            Assert.Equal(new[] { "A.focus:False", "A.quit" }, Events());
        }

        [Fact]
        public void CloseButton_Granted_NoFurtherFrame_ThenFocusLostThenQuit()
        {
            // The first frame runs, the second set of facts grants the close before its frame, and
            // the third set is never handed over, so the count is 1.
            int ran = Run((false, false, true), (true, false, true), (false, false, true));

            Assert.Equal(1, ran);
            Assert.True(m_life.ShouldClose);
            Assert.Empty(Events());
            m_life.Close();
            Assert.Equal(new[] { "A.focus:False", "A.quit" }, Events());
        }

        [Theory]
        [InlineData(1f, true)]
        [InlineData(3f, false)]
        public void CloseButton_Refused_WindowStaysOpen_SecondCloseWithinTwoSecondsQuitsAnyway(float secondsBetween, bool closes)
        {
            int asked = 0;
            Application.wantsToQuit += () => { asked++; return false; };

            Assert.Equal(2, Run((true, false, true), (false, false, true)));
            Assert.False(m_life.ShouldClose);
            Assert.False(Application.quitRequested);
            Assert.Empty(Events());

            // With 1 second the next close falls within two seconds of the refusal and is granted,
            // the handler still at one call. With 3 it is too late, so the handler is asked again
            // and refuses.
            Host.Step(secondsBetween);
            m_life.BeforeFrame(true, false, true);

            Assert.Equal(closes, m_life.ShouldClose);
            Assert.Equal(closes ? 1 : 2, asked);
        }

        [Fact]
        public void MinimiseAndFocus_ChangesOnly_PauseResumeAndFocusSteps_HostToldFirst()
        {
            m_life.FocusChanged += focused => Trace.Add("host", "focus:" + focused);

            // Only the second and fourth frames change anything. The first adds no event because
            // focus counts as held from the start, and the repeats show that unchanged facts are
            // silent. Pause comes before focus in both directions.
            Run((false, false, true), (false, true, false), (false, true, false), (false, false, true), (false, false, true));

            Assert.Equal(new[] { "A.pause:True", "host.focus:False", "A.focus:False", "A.pause:False", "host.focus:True", "A.focus:True" }, Events());
        }

        [Fact]
        public void Close_FocusAlreadyLost_OnlyTheQuitStep()
        {
            // The focus entry comes from this frame, so Close has only the quit step left to add.
            Run((false, false, false));

            m_life.Close();

            Assert.Equal(new[] { "A.focus:False", "A.quit" }, Events());
            Assert.False(m_life.Focused);
        }

        [Fact]
        public void GameQuits_DuringAFrame_ThatFrameFinishes_ThenFocusLostThenQuit()
        {
            Make("Q", null, typeof(QuitOnSecondUpdate));
            Trace.Clear();

            // The quit comes in the second frame's Update. That frame still completes and is
            // counted, and the third set of facts finds ShouldClose set, so 2 frames run.
            int ran = Run((false, false, true), (false, false, true), (false, false, true), (false, false, true));
            m_life.Close();

            Assert.Equal(2, ran);
            Assert.Equal(new[] { "A.focus:False", "A.quit" }, Events());
        }

        [Fact]
        public void Closed_LaterFactsIgnored()
        {
            m_life.Close();

            // A minimised flag would normally add a pause entry; after Close it must leave the
            // trace as it was.
            m_life.BeforeFrame(true, true, true);

            Assert.Equal(new[] { "A.focus:False", "A.quit" }, Events());
        }

        sealed class QuitOnSecondUpdate : Behaviour
        {
            int m_updates;
            public override void Update() { if (++m_updates == 2) Application.Quit(); }
        }
    }
}
