using Game.Behaviours;
using Game.Characters;
using Game.Core;

namespace Game.Stages.ShootingDriving
{
    /// <summary>A marker on the track map that slides from 0 to the bar's width as its host's track position runs from 0 to 1.</summary>
    public class TrackMapHostBehaviour : RectTransformBehaviour
    {
        public HostBehaviour m_host;
        [System.NonSerialized] public float fWidth;

        /// <summary>Follows <paramref name="host"/>; none keeps the host it had.</summary>
        public void Set(HostBehaviour host)
        {
            if (host == null) return;
            m_host = host;
        }

        public virtual HostBehaviour Host() => m_host;

        public override void Start()
        {
            var parent = Transform().parent as RectTransform;
            fWidth = parent != null ? parent.sizeDelta.x : 0f;
        }

        public override void Update()
        {
            HostBehaviour host = Host();
            if (host == null) return;
            RectTransform self = Transform();
            float x = CUtility.Clamp(0f, fWidth, fWidth * host.GetTrackPosition());
            self.anchoredPosition = new Vector2(x, self.anchoredPosition.y);
        }
    }
}
