using System;
using System.Collections.Generic;
using Game.Behaviours;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// A road piece of the road-network stages: its attach points (children, as a rule at its ends) and whether it
    /// runs vertically or horizontally on the map by its turn about the up axis.
    /// </summary>
    public class RoadBehaviour : TransformBehaviour
    {
        [NonSerialized] public List<RoadAttachPointBehaviour> m_points = new();

        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            foreach (var point in gameObject.GetComponentsInChildren<RoadAttachPointBehaviour>())
                if (point != null) m_points.Add(point);
        }

        public List<RoadAttachPointBehaviour> GetPoints() => m_points;

        public RoadAttachPointBehaviour FindLow()
        {
            foreach (var point in m_points)
                if (point != null && point.low) return point;
            return null;
        }

        /// <summary>The nearest point; the earlier one wins a tie.</summary>
        public RoadAttachPointBehaviour FindNear(Vector3 position)
        {
            RoadAttachPointBehaviour best = null;
            float bestDistance = float.MaxValue;
            foreach (var point in m_points)
            {
                if (point == null) continue;
                float d = Vector3.Distance(point.GetPosition(), position);
                if (d < bestDistance)
                {
                    best = point;
                    bestDistance = d;
                }
            }
            return best;
        }

        /// <summary>The point a car entering the piece at <paramref name="position"/> takes: the low one, else the nearest.</summary>
        public RoadAttachPointBehaviour GetPoint(Vector3 position)
        {
            if (m_points.Count == 0) return null;
            if (m_points.Count == 1) return m_points[0];
            var low = FindLow();
            return low != null ? low : FindNear(position);
        }

        /// <summary>The first other point of the piece.</summary>
        public RoadAttachPointBehaviour GetOppositePoint(RoadAttachPointBehaviour point)
        {
            if (point == null) return null;
            foreach (var other in m_points)
                if (!ReferenceEquals(other, point)) return other;
            return null;
        }

        public bool IsVertical() => IsVerticalAngle(Transform().localEulerAngles.y);

        public bool IsHorizon() => !IsVertical();

        /// <summary>
        /// The map orientation of a y turn in degrees: the turn plus 0.49, rounded half to even, is a multiple of
        /// 180 for a vertical heading. The car tilt reads its car the same way.
        /// </summary>
        internal static bool IsVerticalAngle(float y)
        {
            int whole = (int)MathF.Round(y + 0.49f);
            return whole % 180 == 0;
        }
    }
}
