using System.Collections.Generic;
using Engine.UI;
using Game.Behaviours;
using Game.Core;
using Game.Rewards;

namespace Game.Characters
{
    /// <summary>
    /// A rival contestant: listed in <see cref="hosts"/> from its first frame, with a shield, and a death of its
    /// own that announces itself on screen, leaves a chicken and clears the stage when only the live player is left.
    /// </summary>
    public class HostBehaviour : HostBehaviourBase
    {
        public const string DeathAlertPath = "Effects/DeathAlert";
        public const string ChickenPath = "Chicken";
        public const string ShieldEffectPath = "Effects/Shield";
        public const string DeathMark = " <size=65><color=red>Death</color></size>";

        static readonly List<HostBehaviour> hosts = new();

        [System.NonSerialized] protected internal ShieldBehaviour m_shield;

        public override void OnCreate()
        {
            base.OnCreate();
            m_shield = GetComponentInChildren<ShieldBehaviour>(false);
        }

        /// <summary>First frame: the starting life is recorded and the host joins the end of <see cref="hosts"/>.</summary>
        public override void Start()
        {
            base.Start();
            hosts.Add(this);
        }

        public override void OnDestroy()
        {
            base.OnDestroy();
            hosts.Remove(this);
        }

        public override void OnClear() { }

        /// <summary>The point balls are aimed at: one unit above the host.</summary>
        public override Vector3 GetTargetPosition() => GetPosition() + new Vector3(0f, 1f, 0f);

        /// <summary>
        /// Replaces the character's fall: the alert with the name and flag, the ranking row, a chicken where the
        /// host stood, the host's object removed at the end of the frame, and a clear when the live player is left alone.
        /// </summary>
        protected override void OnDeath()
        {
            Transform alert = CCanvas.Create(DeathAlertPath);
            if (alert != null)
            {
                var label = alert.GetComponentInChildren<TextGraphic>(false);
                if (label != null) label.text = GetName() + DeathMark;
                var flag = alert.GetComponentInChildren<Image>(false);
                if (flag != null) flag.sprite = GetCountrySprite();
            }

            var ranking = PlayRankingBehaviour.instance;
            if (ranking != null) ranking.ON(this);

            CUtility.Create(GetPosition(), ChickenPath);
            CUtility.Destroy(gameObject);
            hosts.Remove(this);

            var player = PlayerBehaviour.instance;
            if (hosts.Count <= 1 && player != null && player.IsLife(true))
            {
                var stage = StageBehaviour.instance;
                if (stage != null) stage.Clear(0f);
            }
        }

        /// <summary>1 while the host lives with life points left, 0 after.</summary>
        public override int GetScore() => IsLife(true) ? 1 : 0;

        public virtual void OnDanger() { }

        /// <summary>A ball bounced off the shield: the shield's flash plays there; nothing without a shield.</summary>
        public virtual void OnBounce()
        {
            if (m_shield != null) CEffectPool.ON(m_shield.GetPosition(), ShieldEffectPath);
        }

        /// <summary>Progress towards the finish along world x, unclamped; 0 without a finish or with the finish at x = 0.</summary>
        public float GetTrackPosition()
        {
            var finish = FinishBehaviour.instance;
            if (finish == null) return 0f;
            return CUtility.Divide(GetPosition().x, finish.GetPosition().x);
        }

        public ShieldBehaviour Shield() => m_shield;

        public float GetSpeed() => fSpeed;

        public static List<HostBehaviour> GetHosts() => hosts;

        internal static new void ResetStatics() => hosts.Clear();
    }
}
