using System.Collections.Generic;
using Game.Behaviours;
using Game.Characters;
using Game.Core;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// The track map: a bar in the stage's interface whose fill shows how far the player has come toward the finish,
    /// with markers that slide along it as their hosts advance.
    /// </summary>
    public class TrackMapBehaviour : RectTransformBehaviour
    {
        public static TrackMapBehaviour instance;

        [System.NonSerialized] public FillAmountBehaviour m_fill;
        [System.NonSerialized] public List<TrackMapHostBehaviour> m_markers = new List<TrackMapHostBehaviour>();
        public TrackMapHostBehaviour m_sample;

        [System.NonSerialized] bool m_noFillReported;

        public static TrackMapBehaviour Get() => instance;

        public override void OnCreate()
        {
            instance = this;
            base.OnCreate();
            if (m_fill == null) m_fill = GetComponentInChildren<FillAmountBehaviour>(false);
            if (m_sample != null) CUtility.Inactive(m_sample.gameObject);
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public override void Update()
        {
            var player = PlayerBehaviour.instance;
            if (player == null) return;
            if (m_fill == null)
            {
                if (!m_noFillReported) Log.Warning("Track map " + name + ": no FillAmountBehaviour below the bar; the progress is not shown", this);
                m_noFillReported = true;
                return;
            }
            m_fill.Set(player.GetTrackPosition());
        }

        /// <summary>A marker that follows <paramref name="host"/>; none and the player's own figure are ignored.</summary>
        public void Register(HostBehaviour host)
        {
            if (host == null || host.IsPlayer()) return;
            if (m_sample == null) return;
            Transform copy = CUtility.Create((Transform)Transform(), m_sample.gameObject);
            var marker = copy != null ? copy.GetComponent<TrackMapHostBehaviour>() : null;
            if (marker == null) return;
            CUtility.Active(marker.gameObject);
            marker.Set(host);
            m_markers.Add(marker);
        }

        /// <summary>Destroys every marker made by <see cref="Register"/>.</summary>
        public void Clear()
        {
            foreach (var marker in m_markers)
                if (marker != null) CUtility.Destroy(marker.gameObject);
            m_markers.Clear();
        }

        internal static void ResetStatics() => instance = null;
    }
}
