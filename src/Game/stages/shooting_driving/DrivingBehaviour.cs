/*
 * Records a car's place on the road network from physics contacts: OnTriggerEnter notes the first
 * road and nearby cars, and OnTriggerStay looks for an attach point until one is held. Attach sets
 * road and point together, while IsRoad reads the point alone. Contacts do not replace a point
 * that is held.
 */
using System;
using System.Collections.Generic;
using Engine.Physics;
using Game.Behaviours;
using Game.Core;
using Game.Stages.Puzzles;

namespace Game.Stages.ShootingDriving
{
    /// <summary>
    /// Keeps track of where a car of the road-network stages stands: the road it touched and the attach point it
    /// holds. It hands its car to the slot controller at a goal. All its work happens in its contact steps.
    /// </summary>
    public class DrivingBehaviour : TransformBehaviour
    {
        const float AcrossRoad = 0.135f;
        const float FacingAttach = 0.85f;

        [NonSerialized] public CarBehaviour m_car;
        [NonSerialized] public RoadBehaviour m_road;
        [NonSerialized] public RoadAttachPointBehaviour m_point;
        [NonSerialized] public float fAcceleration;
        [NonSerialized] public bool isAuto;
        [NonSerialized] public List<CarBehaviour> m_cars = new();

        public override void OnCreate()
        {
            if (m_transform != null) return;
            base.OnCreate();
            m_car = gameObject.GetComponentInChildren<CarBehaviour>();
        }

        public void Acceleration(float amount) => fAcceleration += amount;

        public float GetAcceleration() => fAcceleration;

        public void Auto(bool on) => isAuto = on;

        public bool IsRoad() => m_point != null;

        public void Attach(RoadAttachPointBehaviour point)
        {
            if (point == null) return;
            m_road = point.Road();
            m_point = point;
        }

        public Vector3 Position() => Transform().position;

        /// <summary>How straight the car heads at the point in the ground plane: 1 straight at it, below 0 away from it.</summary>
        public float Facing(RoadAttachPointBehaviour point)
        {
            // A null point means the one currently held; with neither, the result is 0.
            if (point == null) point = m_point;
            if (point == null) return 0f;
            var car = Position();
            var target = point.GetPosition();
            var flat = new Vector3(target.x - car.x, 0f, target.z - car.z);
            // A car directly above or below the point has no direction to normalise and scores 0.
            // From (0, 0, 0) to (3, 0, 4) the direction is (0.6, 0, 0.8), so a car heading along
            // +z scores 0.8.
            var direction = flat.magnitude > 0.00001f ? flat.normalized : Vector3.zero;
            return Vector3.Dot(direction, Transform().forward);
        }

        public override void OnTriggerEnter(Collider other)
        {
            if (other == null) return;
            var go = other.gameObject;
            int layer = go.layer;
            if (layer == CLayer.Road)
            {
                if (m_road == null) m_road = go.GetComponent<RoadBehaviour>();
            }
            else if (layer == CLayer.Goal)
            {
                var slots = SlotController.Get();
                if (slots == null) return;
                slots.MoveAndIn(m_car, false);
                // Removes this component, not the car's object; without a slot controller the
                // return above keeps it in place.
                CUtility.Destroy(this);
            }
            else if (layer == CLayer.Car)
            {
                if (!IsRoad()) return;
                var car = other.GetComponentInParent<CarBehaviour>();
                // One entry per car, even when several of its colliders touch.
                if (car != null && !m_cars.Contains(car)) m_cars.Add(car);
            }
        }

        public override void OnTriggerStay(Collider other)
        {
            if (other == null || other.gameObject.layer != CLayer.Road || m_point != null) return;
            var road = other.gameObject.GetComponent<RoadBehaviour>();
            if (road == null) return;
            var car = Position();
            var point = road.GetPoint(car);
            var at = road.Transform().position;
            // With the road at z 4, a car at z 4.1 attaches, but one at 4.2 goes on to the later
            // tests.
            if (road.IsHorizon() && MathF.Abs(at.z - car.z) < AcrossRoad)
            {
                Attach(point);
                return;
            }
            if (road.IsVertical() && MathF.Abs(at.x - car.x) < AcrossRoad)
            {
                Attach(point);
                return;
            }
            // Off the centre line, a level car must head within about 32 degrees of the point
            // (cosine 0.85) and the summed acceleration must be negative. A null point scores 0
            // here, as none is held yet.
            if (Facing(point) > FacingAttach && fAcceleration < 0f) Attach(point);
        }

        public override void OnTriggerExit(Collider other)
        {
            if (other == null || other.gameObject.layer != CLayer.Car) return;
            var car = other.GetComponentInParent<CarBehaviour>();
            // Runs whether or not a point is held; removing a car that was not listed does
            // nothing.
            if (car != null) m_cars.Remove(car);
        }
    }
}
