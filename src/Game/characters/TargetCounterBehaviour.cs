/*
 * Turns the number of living targets, as counted by TargetBehaviourBase.GetLifes, which leaves the
 * player out, into a text and a set of items. OnCreate finds the text and hides the template item.
 * Every enable then runs Refresh, which writes the count, copies the template for missing items
 * and marks those past the count as terminated. Items stay in the list when targets die; Reset is
 * what destroys them.
 */
using System.Collections.Generic;
using System.Globalization;
using Engine.UI;
using Game.Behaviours;
using Game.Core;

namespace Game.Characters
{
    /// <summary>Shows how many targets are still alive: "X" and the count, and one item per target.</summary>
    public class TargetCounterBehaviour : RectTransformBehaviour
    {
        public static TargetCounterBehaviour instance;

        TargetCounterItemBehaviour m_template;
        Text m_text;
        readonly List<TargetCounterItemBehaviour> m_items = new List<TargetCounterItemBehaviour>();

        public static TargetCounterBehaviour Get() => instance;

        public override void OnCreate()
        {
            // Set ahead of the guard, so even a repeated run makes this object the current
            // counter.
            instance = this;
            // A second run would find the template already hidden and lose it.
            if (cachedTransform != null) return;
            base.OnCreate();
            m_text = GetComponentInChildren<Text>(false);
            m_template = GetComponentInChildren<TargetCounterItemBehaviour>(false);
            if (m_template != null) CUtility.Inactive(m_template.gameObject);
        }

        public override void OnEnable() => Refresh();

        public override void OnDestroy()
        {
            // Another counter may have taken the place since; only the current holder clears it.
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public void Refresh()
        {
            int lifes = TargetBehaviourBase.GetLifes();
            if (m_text != null) m_text.text = "X" + lifes.ToString(CultureInfo.InvariantCulture);
            if (lifes > m_items.Count) Initialize(lifes);
            // With 5 items and 3 lives, items 3 and 4 are marked, and marked again on later
            // refreshes.
            for (int i = lifes; i < m_items.Count; i++)
                m_items[i].Terminated();
        }

        public void Reset()
        {
            foreach (TargetCounterItemBehaviour item in m_items)
                if (item != null) CUtility.Destroy(item.gameObject);
            m_items.Clear();
        }

        // Counted once by the caller: counting walks every target, and making items adds none.
        void Initialize(int lifes)
        {
            if (m_template == null) return;
            // Starts at the existing count, so 2 items and 5 lives lead to three new copies.
            for (int step = m_items.Count; step < lifes; step++)
            {
                Transform copy = CUtility.Create(Transform(), m_template.gameObject);
                if (copy == null) continue;
                var item = copy.GetComponent<TargetCounterItemBehaviour>();
                if (item == null) continue;
                CUtility.Active(copy.gameObject);
                m_items.Add(item);
            }
        }

        internal static void ResetStatics() => instance = null;
    }
}
