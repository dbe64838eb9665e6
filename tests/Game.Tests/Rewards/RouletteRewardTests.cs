/*
 * Tests the prize wheel and the button that counts down to the next free spin. OpenWith prepares
 * the stored time of the last spin and the button, OpenWheel opens the view, and Roll starts a
 * spin of about two seconds that ends in a payout from the section under the pin. The spin runs on
 * game frames while the countdown reads the frozen stored clock, so running frames never shortens
 * the wait. Once the wheel has stopped, one more frame picks the winner, and the tests use that
 * gap to set the angle, the prizes or the pin.
 */
using System;
using System.Collections.Generic;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Rewards;
using Game.Screens;
using Xunit;

namespace Game.Tests.Rewards
{
    /// <summary>
    /// The wheel view from the game's "RouletteReward" template on the play canvas, and a countdown button the test
    /// places there; the stored clock is frozen, so every elapsed time is the test's own.
    /// </summary>
    public class RouletteRewardTests : TimedRewardTest
    {
        const string Start = "2024-05-10 12:00";
        /// <summary>
        /// Replaced on every opening; a reference taken before another call to OpenWith belongs to
        /// the earlier world.
        /// </summary>
        ButtonRoulette m_button = null!;

        /// <summary>
        /// The base constructor has already opened a world without the button, so this opens a
        /// second one with an empty spin time.
        /// </summary>
        public RouletteRewardTests() => OpenWith(null);

        /// <summary>Opens the world with "Roulette.Time" at <paramref name="lastSpin"/> (absent when null) and a countdown button.</summary>
        void OpenWith(string? lastSpin)
        {
            OpenAt(Start, _ =>
            {
                // Written before the button exists, so that the button finds the time in the store
                // when it starts.
                if (lastSpin != null) Prefs.SetString(StoredKeys.RouletteTime, lastSpin);
                var go = new GameObject("RouletteButton", typeof(RectTransform));
                go.transform.SetParent(PlayCanvas, false);
                var rect = (RectTransform)go.transform;
                rect.anchoredPosition = new Vector2(-150f, 300f);
                rect.sizeDelta = new Vector2(100f, 100f);
                go.AddComponent<Image>();
                var label = new GameObject("Label", typeof(RectTransform));
                label.transform.SetParent(go.transform, false);
                // The label lies over the button and must not catch taps meant for it.
                label.AddComponent<Text>().raycastTarget = false;
                var animation = go.AddComponent<Animation>();
                // With automatic play off, an animation found playing must have been started by
                // the countdown button.
                animation.playAutomatically = false;
                var clip = new AnimationClip("Pulse", loop: true);
                clip.SetCurve("", "localScale.x", new AnimationCurve(new Keyframe(0f, 1f), new Keyframe(0.4f, 1.2f), new Keyframe(0.8f, 1f)));
                animation.clip = clip;
                var button = go.AddComponent<Button>();
                m_button = go.AddComponent<ButtonRoulette>();
                // Wires the click by method name, as a saved scene would, so OnClick must remain
                // reachable under that name.
                button.onClick.AddPersistentListener(m_button, nameof(ButtonBehaviour.OnClick));
            });
        }

        RouletteReward OpenWheel()
        {
            RouletteReward.ON();
            var view = RouletteReward.instance;
            Assert.NotNull(view);
            // The view slides up into place.
            Host.RunSeconds(0.4f);
            return view;
        }

        /// <summary>Spins until the wheel has stopped, then turns it to <paramref name="angle"/> for the result frame.</summary>
        void SpinTo(RouletteReward view, float angle)
        {
            view.Roll();
            // The loop ends on the frame in which spinLeft reaches zero, before the result is
            // taken. Turning the wheel any later would not change the winner.
            Host.RunUntil(() => view.spinLeft <= 0f, 200, "the wheel stopped");
            view.roulette.localEulerAngles = new Vector3(0f, 0f, angle);
        }

        /// <summary>The section at the top of the wheel turned by <paramref name="angle"/> (sections lie clockwise from the top).</summary>
        static RouletteRewardSection SectionAt(RouletteReward view, float angle)
        {
            int n = view.sections.Count;
            // Rounds to the nearest section, then wraps into 0 to n - 1. With eight sections of
            // 45°, 93° gives 2.07, so 2; -60° gives -1.33, so -1, which wraps to 7; and 360° wraps
            // to 0. Adding n is needed because % keeps the sign of a negative number.
            int index = ((int)MathF.Round(angle / (360f / n)) % n + n) % n;
            return view.sections[index];
        }

        [Fact]
        public void Countdown_FirstRun_StoresFiveMinutesAgoAndShowsSpin()
        {
            // A first run is stored as 11:55, exactly the 300 s wait before noon, so the free spin
            // is ready at once.
            Assert.Equal(StoredClock.Format(Instant(Start).AddSeconds(-300)), Stored(StoredKeys.RouletteTime));
            Assert.Equal(ButtonRoulette.Ready, m_button.label.text);
            // The component switches itself off when there is nothing left to count, and Roll
            // switches it on again.
            Assert.False(m_button.enabled);
            Assert.True(m_button.animation.isPlaying);
            Assert.True(RouletteReward.IsAllowRoulette());
        }

        /// <summary>
        /// The label is 300 minus the elapsed seconds, which are first cut toward zero: 299.9
        /// becomes 299 and leaves 00:01, while -100.9 becomes -100 and leaves 400 s, 06:40. A clock
        /// set back therefore lengthens the wait. The spin is allowed from exactly 300 s.
        /// </summary>
        [Theory]
        [InlineData(0.0, "05:00", false)]
        [InlineData(1.0, "04:59", false)]
        [InlineData(299.9, "00:01", false)]
        [InlineData(-100.0, "06:40", false)]
        [InlineData(-100.9, "06:40", false)]
        [InlineData(300.0, ButtonRoulette.Ready, true)]
        public void Countdown_SinceLastSpin_ReadsMinutesAndSeconds(double seconds, string label, bool allowed)
        {
            OpenWith(StoredAt(Start));
            StoredClock.SetNow(Instant(Start).AddSeconds(seconds));
            Host.Step();

            Assert.Equal(label, m_button.label.text);
            Assert.Equal(allowed, RouletteReward.IsAllowRoulette());
            Assert.Equal(!allowed, m_button.enabled);
        }

        [Fact]
        public void Spin_FrameByFrame_LastsTwoSecondsWithTicksDriftingApart()
        {
            var view = OpenWheel();
            Assert.True(view.m_roll.gameObject.activeSelf);
            Assert.False(view.m_ad.gameObject.activeSelf);
            view.Roll();

            // The free spin is spent when the wheel starts, not when it stops, so the countdown is
            // already running during the spin and the extra-spin button takes the place of the
            // free one.
            Assert.Equal(StoredClock.FormatNow(), Stored(StoredKeys.RouletteTime));
            Assert.True(m_button.enabled);
            Assert.False(view.m_roll.gameObject.activeSelf);
            Assert.True(view.m_ad.gameObject.activeSelf);

            var ticks = new List<int>();
            float last = view.tickTimer;
            float turned = 0f, angle = view.roulette.localEulerAngles.z;
            int frames = 0;
            while (view.spinLeft > 0f && frames < 200)
            {
                Host.Step();
                frames++;
                float z = view.roulette.localEulerAngles.z;
                // Repeat keeps the step positive when the angle passes 360°: from 350° to 2°
                // counts as 12°, not -348°.
                turned += Mathf.Repeat(z - angle, 360f);
                angle = z;
                // The timer runs down between ticks and is set again at a tick, so a rise from one
                // frame to the next marks one.
                if (view.tickTimer > last) ticks.Add(frames);
                last = view.tickTimer;
            }
            // 2 s of game time at 60 frames a second.
            Assert.InRange(frames, 120, 121);
            // On the stopping frame the wheel still counts as spinning and the result is open; the
            // next step settles both.
            Assert.True(view.IsSpinning());
            Assert.False(view.done);
            // Every other frame at first; about 0.15 s (9 frames) apart as the wheel stops.
            Assert.Equal(2, ticks[1] - ticks[0]);
            Assert.InRange(ticks[^1] - ticks[^2], 8, 10);
            // 720°/s eased by sin(s²·π/2) over 2 s: 720 · 2 · ∫₀¹ sin(u²·π/2) du ≈ 631°.
            Assert.InRange(turned, 610f, 650f);

            Host.Step();
            Assert.True(view.done);
            Assert.False(view.IsSpinning());
            // A second free spin request is ignored after the stop.
            view.Roll();
            Assert.False(view.IsSpinning());
        }

        [Fact]
        public void Roll_WhileSpinning_IsIgnored()
        {
            var view = OpenWheel();
            view.Roll();
            Host.Steps(10);
            float left = view.spinLeft;
            view.Roll();
            // Exact equality is right here, because no frame runs between the two reads and an
            // ignored call must leave the value untouched.
            Assert.Equal(left, view.spinLeft);
        }

        /// <summary>
        /// The angles include section centres, positions off centre and a negative turn, so both
        /// the rounding and the wrap are exercised.
        /// </summary>
        [Theory]
        [InlineData(0f)]
        [InlineData(45f)]
        [InlineData(93f)]
        [InlineData(150f)]
        [InlineData(178f)]
        [InlineData(226f)]
        [InlineData(255f)]
        [InlineData(312f)]
        [InlineData(-14f)]
        public void Result_SectionUnderThePointer_IsTheOnePicked(float angle)
        {
            var view = OpenWheel();
            SpinTo(view, angle);
            var winner = SectionAt(view, angle);
            // Every section pays the same here, so the prize tells which section was picked.
            foreach (var section in view.sections) section.nGold = ReferenceEquals(section, winner) ? 250 : 1;
            Host.Step();

            Assert.True(view.done);
            // Some coins may have landed already, so the prize is the sum of pending and landed
            // gold; after LandAll it must all have landed.
            Assert.Equal(250, CGold.GetPending() + CGold.Get());
            var coins = Coins();
            Assert.NotEmpty(coins);
            Assert.True(Vector3.Distance(winner.Transform().position, coins[0].transform.position) < 0.01f, "the coins start at the section");
            Assert.True(winner.m_particle.gameObject.activeSelf);
            Assert.True(RouletteReward.Is());
            LandAll();
            Assert.Equal(250, CGold.Get());
        }

        [Fact]
        public void Result_NothingUnderThePointer_SpendsTheSpinAndPaysNothing()
        {
            var view = OpenWheel();
            SpinTo(view, 0f);
            // Moves the pin far off the wheel, so no section lies beneath it on the result frame.
            // The spin must still finish.
            view.m_pin.anchoredPosition = new Vector2(5000f, 5000f);
            Host.Step();

            Assert.True(view.done);
            Assert.Equal(0, CGold.GetPending() + CGold.Get());
        }

        [Fact]
        public void ExtraSpin_DuringTheCountdown_SpinsWithoutTouchingTheStoredTime()
        {
            // Two of the five minutes have passed, so three remain and only the extra spin is on
            // offer.
            OpenWith(StoredAt("2024-05-10 11:58"));
            Host.Step();
            var view = OpenWheel();
            Assert.False(view.m_roll.gameObject.activeSelf);
            Assert.True(view.m_ad.gameObject.activeSelf);

            Player.Tap(view.m_ad);
            Assert.True(view.IsSpinning());
            Assert.Equal(StoredAt("2024-05-10 11:58"), Stored(StoredKeys.RouletteTime));
            Host.RunUntil(() => view.done, 200, "the spin ended");
            // Still three minutes after a two-second spin, because the stored clock stands still
            // and the extra spin did not restart the wait.
            Assert.Equal("03:00", m_button.label.text);

            // The spin-again button also works after a finished spin.
            Player.Tap(view.m_ad);
            Assert.True(view.IsSpinning());
        }

        [Fact]
        public void ON_EveryCall_OpensANewView()
        {
            RouletteReward.ON();
            var first = RouletteReward.instance;
            RouletteReward.ON();
            // The static instance follows the newest view, while the earlier one stays open beside
            // it.
            Assert.NotSame(first, RouletteReward.instance);
            Assert.Equal(2, Engine.Object.FindObjectsOfType<RouletteReward>().Length);
        }
    }
}
