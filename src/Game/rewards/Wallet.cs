using Game.Core;

namespace Game.Rewards
{
    /// <summary>The wallet display; hidden when play begins.</summary>
    public class Wallet : InterfaceBehaviour
    {
        public static Wallet instance;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public static void OFF()
        {
            if (instance == null) return;
            var go = instance.gameObject;
            if (go.activeSelf) go.SetActive(false);
        }

        internal static void ResetStatics() => instance = null;
    }
}
