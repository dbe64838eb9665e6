using Game.Core;
using Game.Screens;

namespace Game.Rewards
{
    /// <summary>The wallet view: the on-screen point the flying coins head for; hidden when play begins.</summary>
    public class Wallet : ViewBehaviour
    {
        public const string Template = "Wallet";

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

        /// <summary>Shows the wallet view above its siblings, opening the "Wallet" template on the play canvas when there is none.</summary>
        public static void ON()
        {
            if (instance != null)
            {
                CUtility.Active(instance.gameObject);
                instance.transform.SetAsLastSibling();
                return;
            }
            CCanvas.Create(Template);
        }

        public static void OFF()
        {
            if (instance == null) return;
            CUtility.Inactive(instance.gameObject);
        }

        public static Wallet Get() => instance;

        public Vector3 GetPosition() => transform.position;

        internal static void ResetStatics() => instance = null;
    }
}
