/*
 * Checks when overlaps with a trigger are reported and to whom. Build sets up a static trigger
 * cube at the origin and a kinematic car 3 m to its left, each with a ContactRecorder. The tests
 * then move the car through its transform, or switch off or destroy the trigger, run steps and
 * count log entries. Those entries contain the object names given in Build, so a renamed object
 * needs its expected strings changed too.
 */
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics
{
    public class TriggerTests : PhysicsTest
    {
        (GameObject zone, GameObject car, ContactRecorder zoneRec, ContactRecorder carRec) Build()
        {
            // Without a body the zone is static; the car's kinematic body is what makes the pair
            // count.
            var zone = Box("Finish", Vector3.zero, new Vector3(1f, 1f, 1f));
            zone.GetComponent<BoxCollider>()!.isTrigger = true;
            var car = Box("Car", new Vector3(-3f, 0f, 0f), new Vector3(1f, 1f, 1f), body: true, kinematic: true);
            return (zone, car, zone.AddComponent<ContactRecorder>(), car.AddComponent<ContactRecorder>());
        }

        [Fact]
        public void KinematicBodyMovedThroughTransform_EntersStaysAndExitsTheTriggerOnBothSides()
        {
            var (_, car, zoneRec, carRec) = Build();
            // Sixty moves of 0.1 m carry the car from x = -3 to 3, right through the zone. The 1 m
            // cubes overlap while the centres are less than 1 m apart, so for about 20 steps, one
            // of which is the enter.
            for (int i = 0; i < 60; i++)
            {
                car.transform.position += new Vector3(0.1f, 0f, 0f);
                Host.Step();
            }
            Assert.Equal(1, carRec.Count("TriggerEnter:Finish"));
            Assert.Equal(1, zoneRec.Count("TriggerEnter:Car"));
            Assert.Equal(1, carRec.Count("TriggerExit:Finish"));
            Assert.Equal(1, zoneRec.Count("TriggerExit:Car"));
            int stays = carRec.Count("TriggerStay:Finish");
            Assert.InRange(stays, 15, 22); // about 2 m of overlap at 0.1 m per step
            int enter = carRec.Log.IndexOf("TriggerEnter:Finish"), exit = carRec.Log.IndexOf("TriggerExit:Finish");
            // Every stay has to lie between the enter and the exit.
            Assert.True(enter < carRec.Log.IndexOf("TriggerStay:Finish") && carRec.Log.LastIndexOf("TriggerStay:Finish") < exit);
            Assert.Empty(carRec.Log.FindAll(e => e.StartsWith("Collision")));
        }

        [Fact]
        public void KinematicBodyAsleep_MovedLater_StillEntersAndPushes()
        {
            var (_, car, _, carRec) = Build();
            var ball = Box("Ball", new Vector3(3f, 0.5f, 0f), Vector3.one, body: true);
            Floor(-0.0f);
            // Raised to 0.5, the car still overlaps the zone, whose top is at 0.5, and is level
            // with the ball it has to hit.
            car.transform.position = new Vector3(-3f, 0.5f, 0f);
            Host.Steps(200); // everything at rest long enough to sleep
            // This makes sure that the car really sleeps, so the loop below shows that a transform
            // write alone gets it going again.
            Assert.True(car.GetComponent<Rigidbody>()!.IsSleeping());
            for (int i = 0; i < 60; i++)
            {
                car.transform.position += new Vector3(0.1f, 0f, 0f);
                Host.Step();
            }
            Assert.Equal(1, carRec.Count("TriggerEnter:Finish"));
            // The car ends at x = 3, where the ball began, so the ball has to move out of its way.
            Assert.True(ball.transform.position.x > 3.2f, "the moving car pushed the ball: " + ball.transform.position.x);
        }

        [Fact]
        public void TriggerSwitchedOff_EndsThePairWithAnExit_AndSwitchedOnEntersAgain()
        {
            var (zone, car, zoneRec, carRec) = Build();
            car.transform.position = Vector3.zero;
            Host.Steps(3);
            Assert.Equal(1, carRec.Count("TriggerEnter:Finish"));
            var col = zone.GetComponent<BoxCollider>()!;
            col.enabled = false;
            Host.Steps(3);
            Assert.Equal(1, carRec.Count("TriggerExit:Finish"));
            Assert.Equal(1, zoneRec.Count("TriggerExit:Car")); // the switch does not silence the object's own steps
            col.enabled = true;
            Host.Steps(2);
            // The log is never cleared, so the second enter brings the count to 2.
            Assert.Equal(2, carRec.Count("TriggerEnter:Finish"));
        }

        [Fact]
        public void ObjectDestroyedWhileOverlapping_EndsWithAnExitForTheOtherSide()
        {
            var (zone, car, _, carRec) = Build();
            car.transform.position = Vector3.zero;
            Host.Steps(2);
            Object.Destroy(zone);
            Host.Steps(2);
            // The zone is gone when the exit arrives, so its name can't be read and the entry says
            // "none".
            Assert.Equal(1, carRec.Count("TriggerExit:none"));
            int before = carRec.Log.Count;
            Host.Steps(3);
            // An unchanged log shows that no stay or second exit follows for the destroyed zone.
            Assert.Equal(before, carRec.Log.Count);
        }

        [Fact]
        public void TwoStaticColliders_NeverMakeATriggerPair()
        {
            var (zone, _, zoneRec, _) = Build();
            // The post fills the same space as the zone, but neither has a body, and the car stays
            // 3 m away.
            Box("Post", Vector3.zero, Vector3.one);
            Host.Steps(3);
            Assert.Empty(zoneRec.Log);
        }

        [Fact]
        public void ContactStep_ReachesSwitchedOffBehaviours_ButNotInactiveObjects()
        {
            var (zone, car, zoneRec, carRec) = Build();
            // Switching off the recorder itself must not stop its contact calls.
            carRec.enabled = false;
            car.transform.position = Vector3.zero;
            Host.Steps(2);
            Assert.Equal(1, carRec.Count("TriggerEnter:Finish"));
            var child = new GameObject("Idle");
            child.transform.SetParent(zone.transform, false);
            zone.SetActive(false);
            Host.Steps(2);
            Assert.Equal(1, carRec.Count("TriggerExit:Finish"));
            // The inactive zone gets no exit, while the car on the other side does.
            Assert.Equal(0, zoneRec.Count("TriggerExit:Car"));
        }
    }
}
