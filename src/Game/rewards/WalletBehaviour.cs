/*
 * Puts the amount from CGold.Get on the button's rich text at creation; a later amount shows once
 * Refresh is called again.
 */
using Engine.UI;
using Game.Core;
using Game.Screens;

namespace Game.Rewards
{
    /// <summary>The wallet button: shows the stored gold in its rich text; a press does nothing more than sound.</summary>
    public class WalletBehaviour : ButtonBehaviour
    {
        public static WalletBehaviour instance;

        public RichText label;

        public override void OnCreate()
        {
            // Once cachedTransform is set, a repeated call leaves instance and label as they are.
            if (cachedTransform != null) return;
            instance = this;
            base.OnCreate();
            label = gameObject.GetComponentInChildren<RichText>();
            Refresh();
        }

        public override bool Click() => true;

        public void Refresh()
        {
            if (label == null) return;
            label.text = CUtility.Comma(CGold.Get());
        }

        public static WalletBehaviour Get() => instance;

        public override void OnDestroy()
        {
            // A newer button may already hold instance, so an older one going must not clear it.
            if (ReferenceEquals(instance, this)) instance = null;
        }

        internal static void ResetStatics() => instance = null;
    }
}
