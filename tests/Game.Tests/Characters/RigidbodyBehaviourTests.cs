/*
 * Checks a component that remembers the pose its object had when made and returns it there on
 * Restore, removing the physics body. Rigidbody() supplies the body: it finds an existing one, on
 * a child too, or adds one with gravity off. Restore sets the pose at once, but the body is only
 * marked for destruction and stays attached until the host finishes a frame. That is why the tests
 * step the host before they check that a body is gone.
 */
using Engine;
using Engine.Physics;
using Game.Characters;
using Xunit;

namespace Game.Tests.Characters
{
    public class RigidbodyBehaviourTests : CharacterTest
    {
        RigidbodyBehaviour m_keeper;

        /// <summary>
        /// The second call must find the body the first one added; a second body on the same object
        /// would fail the count.
        /// </summary>
        [Fact]
        public void Rigidbody_OnAnObjectWithoutBody_AddsOneWithGravityOffAndKeepsIt()
        {
            OpenPlay(() => m_keeper = new GameObject("Crate").AddComponent<RigidbodyBehaviour>());
            var body = m_keeper.Rigidbody();
            Assert.NotNull(body);
            Assert.False(body.useGravity);
            Assert.Same(body, m_keeper.Rigidbody());
            Assert.Single(m_keeper.GetComponents<Rigidbody>());
        }

        /// <summary>
        /// At 4 units a second, half a second carries the crate about 2 units along x, enough to
        /// pass the check for more than 1. The second run of half a second shows that no leftover
        /// velocity moves it after the restore.
        /// </summary>
        [Fact]
        public void Restore_KnockedAway_ReturnsToThePoseItHadWhenMadeAndStaysThere()
        {
            Rigidbody body = null;
            OpenPlay(() =>
            {
                var crate = new GameObject("Crate");
                crate.transform.position = new Vector3(1f, 3f, 2f);
                crate.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
                crate.AddComponent<BoxCollider>();
                body = crate.AddComponent<Rigidbody>();
                m_keeper = crate.AddComponent<RigidbodyBehaviour>();
            });
            body.velocity = new Vector3(4f, 2f, 0f);
            body.angularVelocity = new Vector3(1f, 3f, 0f);
            Host.RunSeconds(0.5f);
            Assert.True((m_keeper.transform.position - new Vector3(1f, 3f, 2f)).magnitude > 1f);

            // As a scene's button or event would: inside a frame, after its physics steps.
            m_keeper.gameObject.AddComponent<RestoreOnce>();
            Host.Step();
            // The variable still holds its reference; the engine's own equality reports a
            // destroyed object as null.
            Assert.True(body == null);
            Assert.Null(m_keeper.GetComponent<Rigidbody>());
            AssertNear(new Vector3(1f, 3f, 2f), m_keeper.transform.position);
            Host.RunSeconds(0.5f);
            AssertNear(new Vector3(1f, 3f, 2f), m_keeper.transform.position);
            Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 30f, 0f), m_keeper.transform.rotation) < 0.01f);
        }

        /// <summary>
        /// Removes itself after one call. Restoring in each later frame would keep putting the
        /// crate back and hide any movement the test is looking for.
        /// </summary>
        sealed class RestoreOnce : Behaviour
        {
            public override void Update()
            {
                GetComponent<RigidbodyBehaviour>().Restore();
                Destroy(this);
            }
        }

        [Fact]
        public void Restore_BodyOnAChild_RestoresTheOwnPoseAndRemovesTheChildsBody()
        {
            Rigidbody body = null;
            OpenPlay(() =>
            {
                var crate = new GameObject("Crate");
                crate.transform.position = new Vector3(0f, 2f, 0f);
                var lid = Node("Lid", crate.transform, Vector3.up);
                body = lid.AddComponent<Rigidbody>();
                // Kinematic, so that gravity does not pull the lid away from its crate.
                body.isKinematic = true;
                m_keeper = crate.AddComponent<RigidbodyBehaviour>();
            });
            m_keeper.transform.position = new Vector3(5f, 5f, 5f);
            // The pose is checked before any step, so Restore must set it immediately, while the
            // child's body goes only with the step below.
            m_keeper.Restore();
            AssertNear(new Vector3(0f, 2f, 0f), m_keeper.transform.position);
            Host.Step();
            Assert.True(body == null);
            Assert.Null(m_keeper.GetComponent<Rigidbody>());
        }

        /// <summary>
        /// Destruction waits for the end of the frame, so the second call still finds the first
        /// body and adds none. Once that body is gone, a later Restore has none to find: the lookup
        /// adds one without gravity, and it lasts until the next step.
        /// </summary>
        [Fact]
        public void Restore_TwiceInAFrame_DestroysTheSameBodyOnce_AgainLater_AddsAndRemovesAFreshOne()
        {
            Rigidbody body = null;
            OpenPlay(() =>
            {
                var crate = new GameObject("Crate");
                body = crate.AddComponent<Rigidbody>();
                m_keeper = crate.AddComponent<RigidbodyBehaviour>();
            });
            m_keeper.Restore();
            m_keeper.Restore();
            Assert.Single(m_keeper.GetComponents<Rigidbody>());
            Host.Step();
            Assert.True(body == null);
            Assert.Empty(m_keeper.GetComponents<Rigidbody>());

            m_keeper.Restore();
            var fresh = m_keeper.GetComponent<Rigidbody>();
            Assert.NotNull(fresh);
            Assert.False(fresh.useGravity);
            Host.Step();
            Assert.Empty(m_keeper.GetComponents<Rigidbody>());
        }

        [Fact]
        public void Restore_NeverInitialised_MovesNothingAndRemovesTheBodyItAdds()
        {
            GameObject crate = null;
            Rigidbody own = null;
            OpenPlay(() =>
            {
                crate = new GameObject("Crate");
                // Deactivated before the components are added, so the keeper is not initialised
                // and has no pose recorded. Restore must then leave the crate at x = 3 instead of
                // moving it to a default pose.
                crate.SetActive(false);
                own = crate.AddComponent<Rigidbody>();
                m_keeper = crate.AddComponent<RigidbodyBehaviour>();
            });
            crate.transform.position = new Vector3(3f, 0f, 0f);
            m_keeper.Restore();
            AssertNear(new Vector3(3f, 0f, 0f), crate.transform.position);
            // The lookup saw no body on the inactive object, so the one it added for the purpose is the one removed.
            Assert.Equal(2, crate.GetComponents<Rigidbody>().Length);
            crate.SetActive(true);
            Host.Step();
            // Comparing the whole array shows both that the added body is gone and that the
            // crate's own one survived.
            Assert.Equal(new[] { own }, crate.GetComponents<Rigidbody>());
        }
    }
}
