using System.Collections.Generic;
using Engine.UI;
using Game.Core;
using Game.Screens;

namespace Game.Rewards
{
    /// <summary>
    /// The finish view's multiplier bar: sections side by side and a pin that sweeps over them; the text shows
    /// the stage's score times the multiplier under the pin, and a claim pays that amount as coins.
    /// </summary>
    public class FinishRoulette : ButtonBehaviour
    {
        public static FinishRoulette instance;

        public List<FinishRouletteSection> sections = new();
        public FinishRouletteSection current;
        public FinishRoulettePin pin;
        public Text m_value;
        public int score;

        public static FinishRoulette Get() => instance;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            instance = this;
            base.OnCreate();
            pin = gameObject.GetComponentInChildren<FinishRoulettePin>();
            sections = new List<FinishRouletteSection>();
            foreach (var section in gameObject.GetComponentsInChildren<FinishRouletteSection>())
                if (section != null) sections.Add(section);
        }

        public void Score(int amount) => score = amount;

        public float Width()
        {
            var rect = Transform();
            return rect != null ? rect.rect.width : 0f;
        }

        /// <summary>The section that holds pin position <paramref name="x"/>; the right-hand one on a shared border, none in a gap.</summary>
        public FinishRouletteSection Find(float x)
        {
            foreach (var section in sections)
            {
                if (section == null) continue;
                float left = section.Left();
                if (x >= left && x < left + section.Width()) return section;
            }
            return null;
        }

        /// <summary>The multiplier under the pin; 1 until the pin has first lain in a section.</summary>
        public float Multiplier() => current != null ? current.fValue : 1f;

        public int Prize() => (int)(Multiplier() * score);

        public override void Update()
        {
            if (pin != null)
            {
                var found = Find(pin.GetPosition().x);
                if (found != null) current = found;
            }
            if (m_value == null) return;
            // Written when the prize shown changes, not every frame.
            int prize = Prize();
            if (prize == m_shownPrize && ReferenceEquals(m_value, m_shownOn)) return;
            m_value.text = CUtility.Comma(prize);
            m_shownPrize = prize;
            m_shownOn = m_value;
        }

        int m_shownPrize = int.MinValue;
        Text m_shownOn;

        /// <summary>Pays the prize as coins from <paramref name="position"/>, then stops the pin and the bar.</summary>
        public void Take(Vector3 position)
        {
            CGold.PayOut(position, Prize());
            if (pin != null) pin.enabled = false;
            enabled = false;
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        internal static void ResetStatics() => instance = null;
    }
}
