/*
 * Tests the multiplier bar, whose swinging pin picks the section that multiplies the stage's
 * prize. The first class lays out a bar with known spans and sets the pin by hand, which makes
 * multiplier, text and payout exact. The second opens the finish view from its template and
 * presses its two buttons, checking that whichever comes first disables the view and queues the
 * next stage once. In both, taking the prize freezes the bar and hands the amount to CGold as
 * coins.
 */
using System.Linq;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Rewards;
using Game.Screens;
using Xunit;

namespace Game.Tests.Rewards
{
    /// <summary>The multiplier bar on its own (sections laid out by the test) and inside the "Finish" template.</summary>
    public class FinishRouletteTests : RewardTest
    {
        FinishRoulette m_bar = null!;
        FinishRoulettePin m_pin = null!;

        /// <summary>A bar 300 wide: x2 over [−150, −50), x1.5 over [−50, 0), a gap, x3 over [40, 150).</summary>
        void OpenBar(int score)
        {
            OpenRewards(build: _ =>
            {
                var bar = Rect("Bar", PlayCanvas, 0f, new Vector2(0.5f, 0.5f), new Vector2(300f, 60f));
                Section(bar, -150f, 100f, 2f);
                Section(bar, -50f, 50f, 1.5f);
                Section(bar, 40f, 110f, 3f);
                var pin = Rect("Pin", bar.transform, 0f, new Vector2(0.5f, 0.5f), new Vector2(10f, 80f));
                m_pin = pin.AddComponent<FinishRoulettePin>();
                m_pin.fSpeed = 2.5f;
                m_bar = bar.AddComponent<FinishRoulette>();
                m_bar.m_value = Rect("Value", PlayCanvas, 0f, new Vector2(0.5f, 0.5f), new Vector2(200f, 50f)).AddComponent<Text>();
            });
            m_bar.Score(score);
        }

        /// <summary>
        /// Anchors the object to its parent's middle, so x is an offset from the centre.
        /// </summary>
        static GameObject Rect(string name, Transform parent, float x, Vector2 pivot, Vector2 size)
        {
            var go = new GameObject(name, typeof(RectTransform));
            go.transform.SetParent(parent, false);
            var rt = (RectTransform)go.transform;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.pivot = pivot;
            rt.anchoredPosition = new Vector2(x, 0f);
            rt.sizeDelta = size;
            return go;
        }

        static void Section(GameObject bar, float left, float width, float value)
        {
            // A pivot on the left edge makes the given x the section's left end: left -150 and
            // width 100 span -150 to -50.
            var go = Rect("Section", bar.transform, left, new Vector2(0f, 0.5f), new Vector2(width, 60f));
            Rect("Label", go.transform, 0f, new Vector2(0.5f, 0.5f), new Vector2(width, 40f)).AddComponent<Text>();
            go.AddComponent<FinishRouletteSection>().fValue = value;
        }

        /// <summary>Holds the pin at <paramref name="x"/> and lets the bar look at it.</summary>
        void PinAt(float x)
        {
            // An enabled pin would swing on and overwrite the position during the step.
            m_pin.enabled = false;
            var rt = m_pin.Transform();
            rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.y);
            Host.Step();
        }

        [Fact]
        public void Pin_EachFrame_SwingsBySineOfGameTimeOverHalfTheWidth()
        {
            OpenBar(100);
            Assert.Equal(300f, m_bar.Width());
            float widest = 0f;
            // Ninety frames are 1.5 seconds. At speed 2.5 half a swing takes pi / 2.5, about 1.26
            // seconds, so the pin passes an end of its path whatever the time at the start.
            for (int i = 0; i < 90; i++)
            {
                Host.Step();
                float expected = System.MathF.Sin(Time.time * 2.5f) * 150f;
                Assert.Equal(expected, m_pin.GetPosition().x, 3);
                widest = System.MathF.Max(widest, System.MathF.Abs(m_pin.GetPosition().x));
            }
            Assert.True(widest > 149f, $"the pin reached {widest}");
            Assert.Equal(3, m_bar.sections.Count);
            Assert.Equal(new[] { "x2", "x1.5", "x3" }, m_bar.sections.Select(s => s.label.text).ToArray());
        }

        // pin positions in order, the multiplier under the pin after the last, the text
        [Theory]
        [InlineData(new[] { -120f }, 2f, "200")]
        [InlineData(new[] { -50f }, 1.5f, "150")]
        [InlineData(new[] { -49.99f }, 1.5f, "150")]
        [InlineData(new[] { 149.9f }, 3f, "300")]
        [InlineData(new[] { -10f, 20f }, 1.5f, "150")]
        [InlineData(new[] { 60f, 160f }, 3f, "300")]
        [InlineData(new[] { 20f }, 1f, "100")]
        [InlineData(new[] { -160f }, 1f, "100")]
        public void Section_UnderThePin_ChosenByItsHalfOpenSpan(float[] positions, float multiplier, string text)
        {
            OpenBar(100);
            foreach (float x in positions) PinAt(x);
            Assert.Equal(multiplier, m_bar.Multiplier());
            Assert.Equal(text, m_bar.m_value.text);
        }

        /// <summary>
        /// Fractions are cut off: 125 * 1.5 = 187.5 pays 187. A pin in the gap pays the plain
        /// score, and a score of 0 opens no coin.
        /// </summary>
        [Theory]
        [InlineData(-30f, 125, "187", 187)]
        [InlineData(-100f, 1500, "3,000", 3000)]
        [InlineData(20f, 40, "40", 40)]
        [InlineData(-100f, 0, "0", 0)]
        public void Take_PaysTheShownPrizeAsCoins_ThenFreezesPinAndBar(float x, int score, string text, int paid)
        {
            OpenBar(score);
            PinAt(x);
            Assert.Equal(text, m_bar.m_value.text);
            // PinAt left the pin disabled; it is switched on again so that the check below proves
            // Take froze it.
            m_pin.enabled = true;
            m_bar.Take(Vector3.zero);
            Assert.False(m_pin.enabled);
            Assert.False(m_bar.enabled);
            Assert.Equal(paid, CGold.GetPending());
            // The same count rule as for a payout: 187 / 50 + 1 = 4 is raised to 20, and 3,000 /
            // 50 + 1 = 61 is cut to 50.
            Assert.Equal(paid == 0 ? 0 : System.Math.Clamp(paid / 50 + 1, 20, 50), Coins().Count);
            LandAll();
            Assert.Equal(paid, CGold.Get());
            Assert.Equal(text, m_bar.m_value.text);
        }
    }

    /// <summary>The claim and the no-thanks link of the "Finish" template, pressed as a player would.</summary>
    public class FinishClaimTests : RewardTest
    {
        public FinishClaimTests()
        {
            OpenRewards(build: _ => { });
            // Set before the view opens, because the bar's score is expected to be the stage's.
            StageBehaviour.Get().nScore = 200;
            ViewFinish.ON(0f);
            Host.Steps(3);
        }

        static FinishRouletteButton Claim() => ViewFinish.Get().GetComponentInChildren<FinishRouletteButton>();

        static ButtonNextStage NoThanks() => ViewFinish.Get().GetComponentInChildren<ButtonNextStage>();

        /// <summary>
        /// Counts waiting messages by the name of their callback's method; entries without a
        /// callback are skipped.
        /// </summary>
        int Queued(string method) => Queue.Messages.FindAll(m => m.CallBack != null && m.CallBack.Method.Name == method).Count;

        [Fact]
        public void Template_HoldsTheBarTilingItsWholeWidth_AndTheStageScore()
        {
            var bar = FinishRoulette.Get();
            Assert.Equal(200, bar.score);
            Assert.InRange(bar.sections.Count, 5, 7);
            // Walks from the left end, adding widths: each section must start where the one before
            // it stopped, and the last must end at the right end, so no gap can leave the pin over
            // nothing.
            float edge = -bar.Width() * 0.5f;
            foreach (var section in bar.sections)
            {
                Assert.Equal(edge, section.Left(), 3);
                Assert.False(section.label.raycastTarget);
                edge += section.Width();
            }
            Assert.Equal(bar.Width() * 0.5f, edge, 3);
            Assert.Contains(bar.sections, s => s.fValue == 3f);
        }

        [Fact]
        public void Claim_PaysFreezesAndQueuesTheNextStageTwoSecondsOn_ASecondPressDoesNothing()
        {
            var bar = FinishRoulette.Get();
            Player.Tap(Claim(), 2);
            int prize = 200 * (int)bar.Multiplier();
            Assert.False(bar.enabled);
            Assert.False(bar.pin.enabled);
            Assert.False(ViewFinish.Get().enabled);
            Assert.False(Claim().enabled);
            // Summed because a coin that has landed moves its share from pending to stored; the
            // total is the same at any moment.
            Assert.Equal(prize, CGold.GetPending() + CGold.Get());
            var next = Queue.Messages.Single(m => m.CallBack.Method.Name == nameof(ViewFinish.funcNextStage));
            // The message was queued with two seconds and may already have counted down for a few
            // frames.
            Assert.InRange(next.delay, 1.9f, 2.0f);
            string shown = bar.m_value.text;

            Player.Tap(Claim());
            // A second press must neither queue the stage again nor pay again.
            Assert.Equal(1, Queued(nameof(ViewFinish.funcNextStage)));
            LandAll();
            Assert.Equal(prize, CGold.Get());
            Assert.Equal(shown, bar.m_value.text);
            // Long enough, after the time LandAll took, for the queued message to run and leave
            // the queue.
            Host.RunSeconds(1.2f);
            Assert.Equal(0, Queued(nameof(ViewFinish.funcNextStage)));
        }

        [Fact]
        public void NoThanks_PressedFirst_BlocksTheClaim()
        {
            Player.Tap(NoThanks());
            Assert.False(ViewFinish.Get().enabled);
            Assert.Equal(1, Queued(nameof(ViewFinish.funcNextStage)));
            Player.Tap(Claim());
            // The claim button is still enabled: the press was turned away because the view is
            // disabled, before the button could disable itself.
            Assert.True(Claim().enabled);
            Assert.Empty(Coins());
            Assert.Equal(0, CGold.GetPending());
            Assert.Equal(1, Queued(nameof(ViewFinish.funcNextStage)));
        }
    }
}
