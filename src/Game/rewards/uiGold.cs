/*
 * Shows the amount from CGoldLabel.Get, formatted by CUtility.Comma, on a text found at or below
 * its object. The static Refresh reaches the label through instance and hands the amount to Set.
 * OnCreate has to run first, since it fills both instance and label.
 */
using Engine.UI;
using Game.Behaviours;
using Game.Core;

namespace Game.Rewards
{
    /// <summary>A plain gold label; refreshed when it starts and by <see cref="CGoldLabel"/>, not by <see cref="CGold.Add"/>.</summary>
    public class uiGold : RectTransformBehaviour
    {
        public static uiGold instance;

        public Text label;
        public RectTransform labelTransform;

        public override void OnCreate()
        {
            if (cachedTransform != null) return;
            instance = this;
            base.OnCreate();
            label = gameObject.GetComponentInChildren<Text>();
            // Without a text this stays null, so GetTextTransform can return null.
            labelTransform = label != null ? label.transform as RectTransform : null;
        }

        public override void Start() => Refresh();

        public void Set(int value)
        {
            if (label == null)
            {
                Log.Warning("uiGold: no text on the label or below it; nothing to show", this);
                return;
            }
            label.text = CUtility.Comma(value);
        }

        public static void Refresh()
        {
            // Goes through instance, not the caller: with two labels, either one's Start fills the
            // one created last.
            if (instance != null) instance.Set(CGoldLabel.Get());
        }

        public RectTransform GetTextTransform() => labelTransform;

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        internal static void ResetStatics() => instance = null;
    }
}
