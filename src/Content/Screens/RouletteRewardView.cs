using System;
using System.Globalization;
using Engine.UI;
using Content.Art;
using Content.Scenes;
using Game.Rewards;

namespace Content.Screens
{
    /// <summary>
    /// The "RouletteReward" template: over a dimmed screen, a title, the wheel of eight prizes with the pointer at
    /// its top, the free-spin and spin-again buttons in one spot (the view shows one of them) and a close button.
    /// Each prize is a pickable tile over its arc of the rim, exactly as wide as its arc where the pointer's tip
    /// lies, so the prize under the tip is the topmost element there; the wheel picture, the labels and the
    /// pointer take no taps.
    /// </summary>
    internal static class RouletteRewardView
    {
        const float WheelSize = 440f;
        const float WheelAt = 40f;
        /// <summary>Distance of the pointer's tip from the wheel's centre, inside the rim.</summary>
        const float TipRadius = 182f;
        const float TileInner = 96f;
        const float TileOuter = 196f;
        const float ButtonAt = -290f;
        /// <summary>Full-speed turn about z, degrees a second.</summary>
        public const float TurnSpeed = 720f;

        /// <summary>The prizes clockwise from the top: gold, or 0 for the challenge stage.</summary>
        public static readonly int[] Prizes = { 100, 500, 50, 0, 200, 1000, 150, 300 };

        public static void Register() => Resources.Register(RouletteReward.Template, Build);

        static GameObject Build()
        {
            var root = UIObjects.Stretched("RouletteReward", null);
            var view = root.AddComponent<RouletteReward>();
            view.vRotation = new Vector3(0f, 0f, TurnSpeed);
            RewardLook.Backdrop(root.transform);
            var body = RewardLook.Body(root.transform);
            var c = RewardLook.Centre;

            ViewLook.Title("Title", body, c, new Vector2(0f, WheelAt + WheelSize * 0.5f + 92f), new Vector2(480f, 90f), "LUCKY WHEEL", 64, ViewLook.Gold);
            ViewLook.Title("Hint", body, c, new Vector2(0f, WheelAt + WheelSize * 0.5f + 40f), new Vector2(480f, 36f), "a free spin every 5 minutes", 26, Color.white);

            // The wheel's shadow stays put while the wheel turns over it.
            var shadow = ViewLook.Rounded("Shadow", body, c, new Vector2(6f, WheelAt - 10f), new Vector2(WheelSize, WheelSize), new Color(0f, 0f, 0f, 0.35f), WheelSize * 0.5f);
            shadow.raycastTarget = false;
            var wheel = ViewLook.Anchored("Wheel", body, c, new Vector2(0f, WheelAt), new Vector2(WheelSize, WheelSize));
            var face = wheel.AddComponent<Image>();
            face.sprite = RewardLook.Wheel();
            face.raycastTarget = false;
            view.roulette = wheel.transform;
            for (int i = 0; i < Prizes.Length; i++) Section(wheel.transform, i, Prizes[i]);

            // The pointer's rectangle is pivoted on its tip, which is the point the prize is read at.
            var pin = UIObjects.Pinned("Pin", body, c, new Vector2(0.5f, 0f), new Vector2(0f, WheelAt + TipRadius), new Vector2(46f, 64f));
            var pinImage = pin.AddComponent<Image>();
            pinImage.sprite = RewardLook.Pin();
            pinImage.raycastTarget = false;
            view.m_pin = (RectTransform)pin.transform;

            var size = new Vector2(320f, 100f);
            var roll = RewardLook.WholeButton<Game.Screens.ButtonBehaviour>("Spin", body, new Vector2(0f, ButtonAt), size, "SPIN!", ViewLook.Green, ViewLook.GreenDark);
            RewardLook.Bind(roll, view, nameof(RouletteReward.Roll));
            view.m_roll = roll;
            var again = RewardLook.WholeButton<ButtonRouletteRewardAd>("SpinAgain", body, new Vector2(0f, ButtonAt), size, "SPIN AGAIN", ViewLook.Orange, ViewLook.OrangeDark);
            StageViewTemplates.Wire(again);
            view.m_ad = again;
            RewardLook.CloseButton(body, new Vector2(WheelSize * 0.5f - 6f, WheelAt + WheelSize * 0.5f + 10f));
            return root;
        }

        static void Section(Transform wheel, int index, int gold)
        {
            float angle = 360f / RewardLook.WheelSections * index;
            float a = angle * MathF.PI / 180f;
            float centre = (TileInner + TileOuter) * 0.5f;
            float width = 2f * TipRadius * MathF.Sin(MathF.PI / RewardLook.WheelSections);
            var go = ViewLook.Anchored("Section" + (index + 1), wheel, RewardLook.Centre, new Vector2(MathF.Sin(a), MathF.Cos(a)) * centre, new Vector2(width, TileOuter - TileInner));
            go.transform.localRotation = Quaternion.Euler(0f, 0f, -angle);
            var tile = go.AddComponent<Image>();
            tile.color = new Color(1f, 1f, 1f, 0f);
            var section = go.AddComponent<RouletteRewardSection>();
            section.nGold = gold;

            var inner = RewardLook.Centre;
            if (gold > 0)
            {
                ViewLook.Title("Gold", go.transform, inner, new Vector2(0f, 22f), new Vector2(width - 30f, 44f), gold.ToString(CultureInfo.InvariantCulture), 40, Color.white);
                RewardLook.CoinIcon(go.transform, new Vector2(0f, -22f), 34f);
            }
            else
            {
                ViewLook.Title("Bonus", go.transform, inner, new Vector2(0f, 18f), new Vector2(width - 34f, 32f), "BONUS", 28, Color.white);
                ViewLook.Title("Stage", go.transform, inner, new Vector2(0f, -12f), new Vector2(width - 34f, 32f), "STAGE", 28, ViewLook.Gold);
            }

            var burst = UIObjects.Rect("Burst", go.transform);
            section.m_particle = ParticleBurst.Add(burst, new BurstLook(0.6f, (0.5f, 0.9f), (120f, 320f), (8f, 18f),
                ViewLook.Gold, Color.white, 0f, 40, 10f, InWorld: false));
            burst.SetActive(false);
        }
    }
}
