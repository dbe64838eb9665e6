using System;
using Game.Behaviours;
using Game.Core;
using Game.Stages.ShootingDriving;

namespace Game.Stages.Puzzles
{
    /// <summary>One parking slot of the slot stage: a place that holds at most one car.</summary>
    public class SlotBehaviour : TransformBehaviour
    {
        static readonly Quaternion Parked = Quaternion.Euler(0f, 180f, 0f);

        [NonSerialized] public CarBehaviour m_car;

        /// <summary>Takes the car; with <paramref name="place"/> turns it about and stands it on the slot.</summary>
        public void In(CarBehaviour car, bool place)
        {
            if (car == null) return;
            m_car = car;
            if (!place) return;
            var t = car.Transform();
            t.localRotation = Parked;
            t.position = GetPosition();
        }

        public void Clear(bool destroy)
        {
            if (m_car == null) return;
            if (destroy) CUtility.Destroy(m_car.gameObject);
            m_car = null;
        }

        public CarBehaviour Car() => m_car;

        public CarColor Color() => CarColor.NOTHING;

        public Vector3 GetPosition() => Transform().position;
    }
}
