using System;
using System.Collections.Generic;
using Game.Behaviours;
using Game.Core;
using Game.Screens;
using Game.Sound;

namespace Game.Rewards
{
    /// <summary>
    /// The prize wheel: a free spin every five minutes, extra spins at any time. A spin turns the wheel from a random
    /// angle, slowing to a stop over two seconds of game time with a ticking sound; the section that is the topmost
    /// interface element under the pointer pays its gold, or leads to the challenge stage when it has none.
    /// "Roulette.Time" holds the stored clock's instant of the last free spin.
    /// </summary>
    public class RouletteReward : ViewBehaviour
    {
        public const string Template = "RouletteReward";

        public static RouletteReward instance;

        public Vector3 vRotation;
        public Transform roulette;
        public float spinLeft = 1f;
        public float spinPower = 2f;
        public List<RouletteRewardSection> sections = new();
        public RectTransform m_pin;
        public bool done;
        public ButtonBehaviour m_roll;
        public ButtonBehaviour m_ad;
        public const int needsTime = 300;
        public float tickTimer;

        /// <summary>Opens a new wheel view on the play canvas; every call opens one.</summary>
        public static void ON()
        {
            if (CCanvas.Create(Template) == null) Log.Warning("RouletteReward.ON: the \"" + Template + "\" view could not be opened");
        }

        public static bool Is() => instance != null;

        public static bool IsAllowRoulette() => SinceLastSpin() >= needsTime;

        /// <summary>
        /// Whole seconds (truncated toward zero) from the last free spin to now; negative while the clock is behind
        /// it. A missing "Roulette.Time" counts as a spin five minutes ago; an unreadable one too, and is stored so
        /// (its warning is written once).
        /// </summary>
        public static long SinceLastSpin()
        {
            var now = StoredClock.UtcNow;
            string key = StoredKeys.RouletteTime;
            if (Prefs.HasKey(key) && ReadLastSpin(key, out var last))
                return (long)Math.Truncate((now - last).TotalSeconds);
            if (Prefs.HasKey(key)) StoreLastSpin(now.AddSeconds(-needsTime));
            return needsTime;
        }

        // The wheel button asks every frame: the stored text is read again only when it has changed.
        static string s_readText;
        static DateTime s_readTime;

        static bool ReadLastSpin(string key, out DateTime last)
        {
            string text = Prefs.GetString(key, "");
            if (s_readText != null && text == s_readText) { last = s_readTime; return true; }
            if (!StoredClock.TryRead(key, text, out last)) return false;
            s_readText = text;
            s_readTime = last;
            return true;
        }

        internal static void StoreLastSpin(DateTime utc) => Prefs.SetString(StoredKeys.RouletteTime, StoredClock.Format(utc));

        public override void OnCreate()
        {
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
            sections = new List<RouletteRewardSection>();
            foreach (var section in gameObject.GetComponentsInChildren<RouletteRewardSection>())
                if (section != null) sections.Add(section);
            bool free = IsAllowRoulette();
            if (free)
            {
                CUtility.Active(ButtonObject(m_roll));
                CUtility.Inactive(ButtonObject(m_ad));
            }
            else
            {
                CUtility.Inactive(ButtonObject(m_roll));
                CUtility.Active(ButtonObject(m_ad));
            }
            if (enabled) enabled = false;
        }

        static GameObject ButtonObject(ButtonBehaviour button) => button != null ? button.gameObject : null;

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
            base.OnDestroy();
        }

        /// <summary>Starts a spin; ignored while the input is shut, while spinning and after a finished spin.</summary>
        public void Roll()
        {
            if (!CInput.isEnabled || enabled || done) return;
            if (IsAllowRoulette())
            {
                StoreLastSpin(StoredClock.UtcNow);
                var button = FindObjectOfType<ButtonRoulette>();
                if (button != null) button.enabled = true;
                CUtility.Inactive(ButtonObject(m_roll));
                CUtility.Active(ButtonObject(m_ad));
            }
            if (roulette != null)
            {
                var angles = roulette.localEulerAngles;
                angles.z = CUtility.Random(0f, 360f);
                roulette.localEulerAngles = angles;
            }
            spinLeft = 1f;
            SetSpinning(true);
        }

        /// <summary>Allows one more spin.</summary>
        public void Uncomplete() => done = false;

        public void SetSpinning(bool spinning)
        {
            if (enabled != spinning) enabled = spinning;
        }

        public bool IsSpinning() => enabled;

        public override void Update()
        {
            if (spinLeft > 0f)
            {
                Spin(Time.deltaTime);
                return;
            }
            Result();
        }

        void Spin(float dt)
        {
            float factor = MathF.Sin(MathF.Pow(spinLeft, spinPower) * MathF.PI * 0.5f);
            if (roulette != null) roulette.localEulerAngles += vRotation * dt * factor;
            spinLeft -= dt * 0.5f;
            if (tickTimer <= 0f)
            {
                tickTimer = (1f - spinLeft) * 0.15f;
                var tick = SoundControllerBase.Coin;
                if (tick != null) tick.ON(0f);
            }
            else
            {
                tickTimer -= dt;
            }
        }

        void Result()
        {
            Vector2 point = m_pin != null ? CUtility.CanvasWorldToScreen(CCanvas.Get(), m_pin.position) : Vector2.zero;
            var picked = CanvasBehaviour.Pick(point);
            // Nothing under the pointer, or an element without a section: the spin is spent and pays nothing.
            var section = picked != null ? picked.GetComponent<RouletteRewardSection>() : null;
            if (section != null)
            {
                if (section.nGold <= 0) CMessage.ON(funcChallenge, 1f, 0);
                else section.Take();
                section.Effect();
            }
            done = true;
            SetSpinning(false);
        }

        public void funcChallenge(object wParam, object lParam)
        {
            var app = ApplicationBehaviourBase.This;
            if (app != null && app.Game != null) app.Game.ChallengeLoad(-1);
            CMessage.ON(funcClose, 0.5f, 0);
        }

        public void funcClose(object wParam, object lParam) => Release();

        internal static void ResetStatics()
        {
            instance = null;
            s_readText = null;
            s_readTime = default;
        }
    }
}
