using Game.Behaviours;
using Game.Core;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// The scope overlay: shown while the player aims. Keeps the game time of its last showing, which
    /// gates how soon a release may fire.
    /// </summary>
    public class SniperScopeBehaviour : RectTransformBehaviour
    {
        public static SniperScopeBehaviour instance;

        float fOnTime;

        internal static void ResetStatics() => instance = null;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public void ON()
        {
            if (this == null) return;
            CUtility.Active(gameObject);
            fOnTime = Time.time;
        }

        public void OFF()
        {
            if (this == null) return;
            CUtility.Inactive(gameObject);
        }

        public bool Is()
        {
            if (this == null) return false;
            return CUtility.IsActive(gameObject, true);
        }

        public float Since() => fOnTime;

        /// <summary>The scope of the scene; searches inactive objects too, since a hidden scope is never created.</summary>
        public static SniperScopeBehaviour Get()
        {
            if (instance == null) instance = Object.FindObjectOfType<SniperScopeBehaviour>(true);
            return instance;
        }
    }
}
