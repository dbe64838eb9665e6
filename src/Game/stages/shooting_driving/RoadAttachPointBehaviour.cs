using System;
using System.Collections.Generic;
using Game.Behaviours;
using Game.Core;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// An end of a road piece: at start it links both ways to every other point within half a unit, so the pieces
    /// form a graph walked from one end of a piece to the far end of the next. Its editor marker is removed in play.
    /// </summary>
    public class RoadAttachPointBehaviour : TransformBehaviour
    {
        const float LinkDistance = 0.5f;

        public static List<RoadAttachPointBehaviour> m_points = new();

        [NonSerialized] public RoadBehaviour m_road;
        public List<RoadAttachPointBehaviour> Links = new();
        public bool low;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            m_road = gameObject.GetComponentInParent<RoadBehaviour>();
            m_points.Add(this);
        }

        public override void Start()
        {
            var position = GetPosition();
            foreach (var point in m_points.ToArray())
            {
                if (point == null || ReferenceEquals(point, this)) continue;
                if (Vector3.Distance(point.GetPosition(), position) < LinkDistance) Link(point);
            }
            CUtility.Destroy(GetComponent<MeshFilter>());
            CUtility.Destroy(GetComponent<MeshRenderer>());
        }

        public override void OnDestroy()
        {
            m_points.Remove(this);
        }

        public Vector3 GetPosition() => Transform().position;

        public RoadBehaviour Road() => m_road;

        /// <summary>The first live link other than <paramref name="exclude"/>; a destroyed partner reads as no link.</summary>
        public RoadAttachPointBehaviour GetLink(RoadAttachPointBehaviour exclude)
        {
            foreach (var link in Links)
            {
                if (link == null || ReferenceEquals(link, exclude)) continue;
                return link;
            }
            return null;
        }

        /// <summary>The far end reached through this point when the walk arrives from <paramref name="from"/>.</summary>
        public RoadAttachPointBehaviour GetOppositePoint(RoadAttachPointBehaviour from)
        {
            if (m_road == null) return null;
            var points = m_road.GetPoints();
            if (points.Count == 1)
            {
                var q = points[0];
                if (q == null) return null;
                var link = q.GetLink(from);
                if (link == null) return null;
                var next = link.Road();
                return next != null ? next.GetOppositePoint(link) : null;
            }
            if (points.Count >= 2) return m_road.GetOppositePoint(this);
            return null;
        }

        /// <summary>Links this point and <paramref name="other"/> both ways; once per pair.</summary>
        public void Link(RoadAttachPointBehaviour other)
        {
            if (other == null || ReferenceEquals(other, this) || Holds(other)) return;
            Links.Add(other);
            other.Link(this);
        }

        bool Holds(RoadAttachPointBehaviour other)
        {
            foreach (var link in Links)
                if (ReferenceEquals(link, other)) return true;
            return false;
        }

        internal static void ResetStatics() => m_points = new();
    }
}
