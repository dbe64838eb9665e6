/*
 * Checks how a car with DrivingBehaviour joins a road, keeps track of other cars and is handed
 * over at a goal. OpenRoad builds a stage and one road piece, then runs the test's own additions
 * in the same world. Tests place or move cars by their transforms and step a few frames, so that
 * trigger contacts reach the driving code. A car first learns the road it touches, may then attach
 * to one of its points, and notes other cars once it is attached.
 */
using System;
using Engine;
using Engine.Physics;
using Game.Core;
using Game.Stages.Puzzles;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>A car on the road network: the road it learns, the attach point it takes, the cars it meets, the goal.</summary>
    public class DrivingTests : GameTest
    {
        public DrivingTests() : base(GameWorld.Bare) { }

        RoadBehaviour m_road = null!;

        /// <summary>A horizontal road piece at the origin with points at x ±2, and what <paramref name="build"/> adds.</summary>
        void OpenRoad(Action? build = null)
        {
            Open(GameWorld.Play(_ =>
            {
                new GameObject("Stage").AddComponent<GenericStageBehaviour>();
                m_road = RoadNetworkTests.Road("Road", Vector3.zero, 90f, new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f));
                // Runs after the road is made, so what a test adds here can already use m_road.
                build?.Invoke();
            }));
        }

        /// <summary>A car as the road stages make it: trigger box on "Car", a kinematic body, the car switched off, the driving.</summary>
        static DrivingBehaviour Car(string name, Vector3 at, float yaw = 0f)
        {
            // The driving is added last, when the collider, body and car it works with are already
            // on the object. CarBehaviour is disabled so that it does not move the car along a
            // track.
            var go = new GameObject(name) { layer = CLayer.Car };
            go.transform.position = at;
            go.transform.rotation = Quaternion.Euler(0f, yaw, 0f);
            var box = go.AddComponent<BoxCollider>();
            box.center = new Vector3(0f, 0.4f, 0f);
            box.size = new Vector3(0.9f, 0.7f, 1.6f);
            box.isTrigger = true;
            go.AddComponent<Rigidbody>().isKinematic = true;
            go.AddComponent<CarBehaviour>().enabled = false;
            return go.AddComponent<DrivingBehaviour>();
        }

        /// <summary>The offset from a car heading +z whose ground direction gives a facing of exactly <paramref name="facing"/>.</summary>
        static Vector3 OffsetFacing(float facing)
        {
            // With dz fixed at 1 or -1, the normalized z equals facing when dx is sqrt(1 / facing²
            // - 1); for 0.85 that is about 0.62. A facing of 0 has no such offset and ends in the
            // exception.
            float dz = facing < 0f ? -1f : 1f;
            if (MathF.Abs(facing) >= 1f) return new Vector3(0f, 0f, dz);
            float dx = MathF.Sqrt(1f / (facing * facing) - 1f);
            // Rounding can leave the computed facing one float away from the one asked for, which
            // would blur a test at the exact limit. The search tries dx in steps of 1e-7 to both
            // sides, up to about 0.002, until the result is equal.
            for (int i = 0; i < 20000; i++)
            {
                foreach (float x in new[] { dx + i * 1e-7f, dx - i * 1e-7f })
                    if (new Vector3(x, 0f, dz).normalized.z == facing) return new Vector3(x, 0f, dz);
            }
            throw new InvalidOperationException("no offset gives a facing of exactly " + facing);
        }

        /// <summary>
        /// Two ways to attach, both with strict limits. Less than 0.135 across the road is enough
        /// by itself, even facing away; otherwise the car needs a facing above 0.85 together with a
        /// negative acceleration. So 0.135 with facing 1 attaches at acceleration -1 but not at 0.
        /// </summary>
        [Theory]
        [InlineData(0.1f, -1f, 0f, true)]     // across the road by less than 0.135: attaches facing away
        [InlineData(0.135f, 1f, 0f, false)]   // at 0.135 only the facing test could, and it wants braking
        [InlineData(0.135f, 1f, -1f, true)]
        [InlineData(0.6f, 0.85f, -1f, false)] // facing exactly 0.85 is not enough
        [InlineData(0.6f, 0.86f, -1f, true)]
        [InlineData(0.6f, 1f, 0f, false)]     // straight at it, with no negative acceleration
        public void LastingContact_AttachesByTheAcrossRoadDistanceOrByFacingWhileBraking(float across, float facing, float acceleration, bool attaches)
        {
            DrivingBehaviour driving = null!;
            OpenRoad(() => driving = Car("Car", new Vector3(0f, 0f, across)));
            driving.Acceleration(acceleration);
            // Move the nearer point so the car heads at it exactly as asked.
            var point = m_road.GetPoints()[1];
            point.transform.position = driving.Position() + OffsetFacing(facing);
            // Confirms the set-up to the last bit, so that a wrong outcome for 0.85 points to the
            // rule and not to rounding.
            Assert.Equal(facing, driving.Facing(point));
            Host.Steps(3);

            // The road is learned in each case, including those where the car does not attach.
            Assert.Same(m_road, driving.m_road);
            Assert.Equal(attaches, driving.IsRoad());
            if (attaches) Assert.Same(point, driving.m_point);
        }

        [Fact]
        public void Acceleration_AddsUp_AndFacingWithoutAPointIsZero()
        {
            DrivingBehaviour driving = null!;
            // At z = 30 the car is far from the road, so there is nothing to learn; switching to
            // auto does not change that.
            OpenRoad(() => driving = Car("Car", new Vector3(0f, 0f, 30f)));
            driving.Acceleration(2f);
            driving.Acceleration(-3f);
            Assert.Equal(-1f, driving.GetAcceleration());
            Assert.Equal(0f, driving.Facing(null!));
            driving.Auto(true);
            Assert.True(driving.isAuto);
            Host.Steps(3);
            Assert.Null(driving.m_road);
            Assert.False(driving.IsRoad());
        }

        [Fact]
        public void OtherCar_WhileAttached_IsAddedOnceAndRemovedWhenItLeaves()
        {
            DrivingBehaviour driving = null!, other = null!;
            OpenRoad(() =>
            {
                driving = Car("Car", Vector3.zero);
                other = Car("Other", new Vector3(0f, 0f, 8f));
            });
            // The car must attach before the other one arrives, because cars met earlier are not
            // added.
            Host.Steps(3);
            Assert.True(driving.IsRoad());

            other.transform.position = new Vector3(0.5f, 0f, 0.5f);
            Host.Steps(2);
            var otherCar = other.GetComponent<CarBehaviour>();
            Assert.Same(otherCar, Assert.Single(driving.m_cars));
            // Repeats the enter event for a car already noted, which must not put it in the list
            // twice.
            driving.OnTriggerEnter(other.GetComponent<Collider>());
            Assert.Single(driving.m_cars);

            other.transform.position = new Vector3(0f, 0f, 8f);
            Host.Steps(2);
            Assert.Empty(driving.m_cars);
        }

        [Fact]
        public void OtherCar_BeforeAttaching_IsNotAdded_AndItsLeavingRemovesNothing()
        {
            DrivingBehaviour driving = null!, other = null!;
            OpenRoad(() =>
            {
                driving = Car("Car", new Vector3(0f, 0f, 20f));
                other = Car("Other", new Vector3(0f, 0f, 30f));
            });
            Host.Steps(2);
            // The boxes overlap here as in the test above; the missing road is what keeps the list
            // empty.
            other.transform.position = new Vector3(0.3f, 0f, 20.3f);
            Host.Steps(2);
            Assert.False(driving.IsRoad());
            Assert.Empty(driving.m_cars);
            // Here an exit arrives for a car that was never added, and it has to pass without
            // effect.
            other.transform.position = new Vector3(0f, 0f, 30f);
            Host.Steps(2);
            Assert.Empty(driving.m_cars);
        }

        [Theory]
        [InlineData(true)]
        [InlineData(false)]
        public void Goal_HandsTheCarOverOnlyWithASlotController_AndTheCarStays(bool withSlots)
        {
            DrivingBehaviour driving = null!;
            SlotController slots = null!;
            OpenRoad(() =>
            {
                var goal = new GameObject("Goal") { layer = CLayer.Goal };
                goal.transform.position = new Vector3(0f, 0f, 20f);
                goal.AddComponent<BoxCollider>().isTrigger = true;
                // The child slot gives the controller an entry in m_slots, which the last check
                // reads.
                if (withSlots)
                {
                    slots = new GameObject("Slots").AddComponent<SlotController>();
                    var slot = new GameObject("Slot");
                    slot.transform.SetParent(slots.transform, false);
                    slot.AddComponent<SlotBehaviour>();
                }
                driving = Car("Car", new Vector3(0f, 0f, 16f));
            });
            // The car starts 4 short of the goal and gets two frames to find its CarBehaviour
            // before it is moved in.
            Host.Steps(2);
            var car = driving.GetComponent<CarBehaviour>();
            Assert.Same(car, driving.m_car);
            driving.transform.position = new Vector3(0f, 0f, 20f);
            Host.Steps(2);

            // With a slot controller the driving component is destroyed while the car lives on;
            // without one both remain.
            Assert.Equal(withSlots, driving == null);
            Assert.True(car != null);
            // The handover does not place the car by itself: the first slot is still empty at this
            // point.
            if (withSlots) Assert.Null(slots.m_slots[0].Car());
        }
    }
}
