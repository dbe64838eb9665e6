/*
 * Tests a component that passes trigger contacts and pointer clicks on to its own two events.
 * Mover builds a kinematic trigger box with both events wired to a Counter; a test then moves it
 * into a static box or taps the screen, and steps the host so that physics and input are handled.
 * Counter keeps separate totals, so a test can also check that the other event stayed silent.
 */
using Engine.Physics;
using Engine.UI;
using Xunit;

namespace Engine.Tests.Physics
{
    public class ContactClickForwarderTests : PhysicsTest
    {
        const int Watched = 11;
        const int Other = 12;

        /// <summary>What the forwarder's events are wired to, as content wires them: by name, with a fixed argument.</summary>
        public class Counter : Behaviour
        {
            public int contacts;
            public int clicks;
            /// <summary>
            /// Starts at a value other than the wired 7, so a pass shows that the argument really
            /// arrived.
            /// </summary>
            public int lastArgument = -1;
            public void Touch(int argument) { contacts++; lastArgument = argument; }
            public void Click() => clicks++;
        }

        (ContactClickForwarder forwarder, Counter counter) Mover(Vector3 at)
        {
            var car = Box("Car", at, Vector3.one, body: true, kinematic: true);
            car.GetComponent<BoxCollider>()!.isTrigger = true;
            var counter = car.AddComponent<Counter>();
            var forwarder = car.AddComponent<ContactClickForwarder>();
            // The mask has one bit per layer: 1 << 11 is 2048, which leaves out layer 12.
            forwarder.contactMask = 1 << Watched;
            // The method is bound by name, and nameof keeps the text in step if it is renamed. The
            // 7 is stored with the listener and passed on when the event is invoked.
            forwarder.onContact.AddPersistentListener(counter, nameof(Counter.Touch), 7);
            forwarder.onClick.AddPersistentListener(counter, nameof(Counter.Click));
            return (forwarder, counter);
        }

        [Theory]
        [InlineData(Watched, 1)]
        [InlineData(Other, 0)]
        public void ContactBegins_InvokesOnlyForAMaskedLayer_OncePerContact(int layer, int expected)
        {
            Box("Piece", Vector3.zero, new Vector3(2f, 1f, 2f)).layer = layer;
            var (forwarder, counter) = Mover(new Vector3(-4f, 0f, 0f));
            var car = forwarder.gameObject;
            // The car moves 3 units, from x = -4 to -1. Its front edge reaches the piece's side at
            // -1 when its centre is at -1.5, after about 25 steps; the steps that follow keep the
            // overlap and must not count again.
            for (int i = 0; i < 30; i++)
            {
                car.transform.position += new Vector3(0.1f, 0f, 0f);
                Host.Step();
            }
            Assert.Equal(expected, counter.contacts);
            if (expected > 0) Assert.Equal(7, counter.lastArgument);
            Assert.Equal(0, counter.clicks);
        }

        [Fact]
        public void ContactBegins_WhileSwitchedOff_StillInvokes()
        {
            Box("Piece", Vector3.zero, new Vector3(2f, 1f, 2f)).layer = Watched;
            var (forwarder, counter) = Mover(new Vector3(-4f, 0f, 0f));
            // Switching the forwarder off does not silence contacts, so content can't use enabled
            // to mute it.
            forwarder.enabled = false;
            forwarder.transform.position = Vector3.zero;
            Host.Steps(3);
            Assert.Equal(1, counter.contacts);
        }

        [Fact]
        public void ClickOnItsCollider_ThroughThePhysicsRaycaster_InvokesOnClickOnly()
        {
            new GameObject("EventSystem").AddComponent<EventSystem>();
            var cam = new GameObject("Main Camera") { tag = Camera.MainCameraTag };
            // From z = -10 the camera looks along +z, which puts the car at the origin in the
            // middle of the screen, where the first tap lands.
            cam.transform.position = new Vector3(0f, 0f, -10f);
            cam.AddComponent<Camera>();
            // The raycaster lets pointer events find 3D colliders; the car has no UI element to
            // click.
            cam.AddComponent<PhysicsRaycaster>();
            var (_, counter) = Mover(Vector3.zero);
            Host.Step();

            Host.Input.Tap(new Vector2(Screen.width * 0.5f, Screen.height * 0.5f));
            Host.Steps(3);
            Assert.Equal(1, counter.clicks);
            Assert.Equal(0, counter.contacts);

            // A tap near the corner misses the car, so the total must stay at 1.
            Host.Input.Tap(new Vector2(5f, 5f));
            Host.Steps(3);
            Assert.Equal(1, counter.clicks);
        }
    }
}
