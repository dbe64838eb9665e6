/*
 * Exercises objects that are destroyed, or handlers that throw, while the engine is reporting
 * contacts. Each test drops boxes from just above a floor, runs a few fixed steps so that the
 * enter callbacks fire, then checks what the recorder and the log saw. The helper behaviours act
 * from inside the callback, so the asserts after the steps see the state left once the destruction
 * is done.
 */
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics
{
    public class ContactLifetimeTests : PhysicsTest
    {
        /// <summary>Destroys what hits it, then itself, from inside the contact step.</summary>
        public class Destroyer : Behaviour
        {
            public int Hits;
            public bool StillThereInStep;
            public override void OnCollisionEnter(Collision collision)
            {
                Hits++;
                Object.Destroy(collision.gameObject);
                Object.Destroy(collision.collider);
                // Read right after both Destroy calls: the object and its body must still compare
                // as non-null here, since destruction waits for the frame's end.
                StillThereInStep = collision.gameObject != null && collision.rigidbody != null;
            }
        }

        [Fact]
        public void DestroyInsideContactStep_IsDeferredToFrameEnd_AndEndsCleanly()
        {
            var floor = Floor();
            var d = floor.AddComponent<Destroyer>();
            var boxes = new GameObject[3];
            for (int i = 0; i < boxes.Length; i++)
                boxes[i] = Box("Box" + i, new Vector3(i * 2f - 2f, 0.51f, 0f), Vector3.one, body: true);
            var rec = boxes[2].AddComponent<ContactRecorder>();
            Host.Steps(5);
            Assert.Equal(3, d.Hits);
            Assert.True(d.StillThereInStep);           // still answers inside the step
            // The third box gets its own enter callback although the floor's handler destroys that
            // box in the same contact step.
            Assert.Equal(1, rec.Count("CollisionEnter:Floor"));
            foreach (var b in boxes) Assert.True(b == null);
            // Thirty further steps prove that destroyed boxes raise no second hit and no late exit
            // entry.
            Host.Steps(30);
            Assert.Equal(3, d.Hits);
            Assert.Single(rec.Log);
        }

        [Fact]
        public void ThrowingContactStep_IsLogged_AndOtherReceiversStillRun()
        {
            using var log = new Engine.Tests.Services.LogCapture();
            Floor();
            var box = Box("Box", new Vector3(0f, 0.51f, 0f), Vector3.one, body: true);
            box.AddComponent<Thrower>();
            var rec = box.AddComponent<ContactRecorder>();
            Host.Steps(5);
            Assert.Equal(1, rec.Count("CollisionEnter:Floor"));
            var errors = log.At(LogLevel.Error);
            Assert.Single(errors);
            Assert.Contains("Box", errors[0]);
            Assert.Contains("collision enter step", errors[0]);
        }

        public class Thrower : Behaviour
        {
            public override void OnCollisionEnter(Collision collision) => throw new System.InvalidOperationException("test fault");
        }
    }
}
