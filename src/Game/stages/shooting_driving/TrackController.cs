using Engine.Paths;

namespace Game.Stages.ShootingDriving
{
    /// <summary>The stage's track: the bezier path below it, for the cars to follow.</summary>
    public class TrackController : Game.Behaviours.TransformBehaviour
    {
        public static TrackController instance;

        [System.NonSerialized] public BezierPath m_creator;

        public static TrackController Get() => instance;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            instance = this;
            base.OnCreate();
            m_creator = gameObject.GetComponentInChildren<BezierPath>();
            if (m_creator == null)
                Log.Warning("Track \"" + name + "\" has no path component below it: cars on it count their distance but stand still", this);
        }

        public override void OnDestroy()
        {
            if (ReferenceEquals(instance, this)) instance = null;
        }

        public BezierPath Creator() => m_creator;

        /// <summary>The current sampled path; none without a path component.</summary>
        public SampledPath Path() => m_creator != null ? m_creator.path : null;

        /// <summary>The point of the path nearest to <paramref name="point"/>; the point itself without a path component.</summary>
        public Vector3 GetNearPosition(Vector3 point)
        {
            var path = Path();
            return path != null ? path.GetClosestPointOnPath(point) : point;
        }

        internal static void ResetStatics() => instance = null;
    }
}
