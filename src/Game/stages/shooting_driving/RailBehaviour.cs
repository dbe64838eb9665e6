/*
 * Finds the rail's collider once and, if no axis is set, derives one from its world bounds, then
 * serves both through plain getters.
 */
using Engine.Physics;

namespace Game.Stages.ShootingDriving
{
    /// <summary>A straight rail for beads; its axis follows the collider's longer side unless the designer set one.</summary>
    public class RailBehaviour : Game.Behaviours.TransformBehaviour
    {
        public RailAxis nAxis;
        [System.NonSerialized] public Collider m_collider;

        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            m_collider = gameObject.GetComponentInChildren<Collider>();
            if (m_collider == null)
            {
                Log.Warning("Rail \"" + name + "\" has no collider: touches cannot find it and its axis stays " + nAxis, this);
                return;
            }
            if (nAxis != RailAxis.NOTHING) return;
            var size = m_collider.bounds.size;
            // Bounds of 4 in x and 0.5 in z give HORIZON; equal sides fall to VERTICAL. DIAGONAL
            // is never chosen here, so it has to be set beforehand.
            nAxis = size.x > size.z ? RailAxis.HORIZON : RailAxis.VERTICAL;
        }

        public RailAxis Axis() => nAxis;

        public Collider Collider() => m_collider;

        public Vector3 GetPosition() => Transform().position;
    }
}
