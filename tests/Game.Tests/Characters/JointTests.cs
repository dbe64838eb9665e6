/*
 * Checks the joint of a figure: how it sinks in physics steps, how Force delays its effect by one
 * call, when it adds its own collider, and what it passes on to its handle, its host and the
 * stage. OpenJoint and OpenTriggerCase build the scene and leave the joint in the shared field
 * m_joint, and other tests build a special figure themselves. Sinking and trigger contact are
 * driven by host frames of 0.02 s, the rest by direct calls. The type of the root matters
 * throughout, because sinking needs a host and clearing the stage needs a player.
 */
using System.Collections.Generic;
using Engine;
using Engine.Physics;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Xunit;

namespace Game.Tests.Characters
{
    public class JointTests : CharacterTest
    {
        JointBehaviour m_joint;

        /// <summary>A joint under a figure root of the given kind, with a body (or none), at a world height; frames of one physics step each.</summary>
        void OpenJoint<TRoot>(float height, bool body = true) where TRoot : HumanoidBehaviour
        {
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                m_joint = Joint<JointBehaviour>("Head", root.transform, new Vector3(0f, height, 0f), body);
                root.AddComponent<TRoot>();
            });
            Host.FrameSeconds = 0.02f;
            // The height is set once more after opening, so the steps counted by a test start from
            // exactly this value.
            m_joint.transform.position = new Vector3(0f, height, 0f);
        }

        /// <summary>
        /// A step moves the joint only if it starts above 0.25. From 0.26 the first step ends at
        /// 0.2531, still above the limit, so a second one runs and ends at 0.2463; from there
        /// nothing moves. The joint may therefore come to rest slightly below the limit, as the
        /// height is not clamped to it.
        /// </summary>
        [Fact]
        public void PhysicsStep_HostJointWithBodyAt026_SinksTwiceThenRests()
        {
            OpenJoint<HostBehaviour>(0.26f);
            var heights = new List<float>();
            for (int i = 0; i < 4; i++)
            {
                Host.Step();
                heights.Add(m_joint.GetPosition().y);
            }
            Assert.Equal(0.2531f, heights[0], 4);
            Assert.Equal(0.2463f, heights[1], 4);
            // Compared without tolerance, since a resting joint must not drift even by a rounding
            // step.
            Assert.Equal(heights[1], heights[2]);
            Assert.Equal(heights[1], heights[3]);
        }

        /// <summary>
        /// Each row takes away one condition for sinking: the first stands exactly on the limit,
        /// which already counts as resting, the second has no body, and the third has a plain
        /// humanoid as root instead of a host.
        /// </summary>
        [Theory]
        [InlineData(0.25f, true, true)]
        [InlineData(1.5f, false, true)]
        [InlineData(1.5f, true, false)]
        public void PhysicsStep_AtTheFloorOrWithoutBodyOrHost_DoesNotSink(float height, bool body, bool host)
        {
            if (host) OpenJoint<HostBehaviour>(height, body);
            else OpenJoint<HumanoidBehaviour>(height, body);
            Host.Steps(5);
            Assert.Equal(height, m_joint.GetPosition().y);
        }

        [Fact]
        public void Force_CalledTwice_TheFirstMovesNothingTheSecondMovesByTheFirstForce()
        {
            OpenJoint<HostBehaviour>(0.2f);
            // Force applies the vector stored by the call before and then keeps the new one. The
            // first call has nothing stored and moves nothing; the second moves by 0.2 of the
            // first vector, so 1 along x becomes 0.2, and its own 5 along z does not show yet.
            m_joint.Force(new Vector3(1f, 0f, 0f));
            AssertNear(new Vector3(0f, 0.2f, 0f), m_joint.GetPosition());
            m_joint.Force(new Vector3(0f, 0f, 5f));
            AssertNear(new Vector3(0.2f, 0.2f, 0f), m_joint.GetPosition());
        }

        [Theory]
        [InlineData(false, false, 0)]
        [InlineData(true, false, 1)]
        [InlineData(true, true, 0)]
        public void Creation_AllowCollider_AddsOneSphereOfQuarterUnitOnlyToAnObjectWithoutCollider(bool allow, bool hasBox, int spheres)
        {
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                var bone = Node("Bone", root.transform, Vector3.up);
                if (hasBox) bone.AddComponent<BoxCollider>();
                m_joint = bone.AddComponent<JointBehaviour>();
                // The flag has to be set before the OnCreate call below, which decides on the
                // collider.
                m_joint.allowCollider = allow;
                root.AddComponent<HostBehaviour>();
            });
            // Creation is called directly, so the count below covers the joint's state right after
            // it; an existing box suppresses the sphere even when the flag allows one.
            m_joint.OnCreate();
            var found = m_joint.GetComponents<SphereCollider>();
            Assert.Equal(spheres, found.Length);
            if (spheres > 0) Assert.Equal(0.25f, found[0].radius);
        }

        [Fact]
        public void Register_None_KeepsTheHandleRegisteredBefore()
        {
            JointHelperBehaviour handle = null;
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                m_joint = Joint<JointBehaviour>("Head", root.transform, new Vector3(0f, 1.6f, 0f));
                handle = Handle<JointHelperBehaviour>("Handle", root.transform, m_joint);
                root.AddComponent<HumanoidBehaviour>();
            });
            // No Register call comes before this: the handle registered itself with its target
            // joint when it was created.
            Assert.Same(handle, m_joint.m_helper);
            m_joint.Register(null);
            Assert.Same(handle, m_joint.m_helper);
        }

        /// <summary>
        /// Stands in for the host and records the calls in order. The overrides do not call the
        /// base methods, so no push or release logic runs, and a release without pointer data gets
        /// its own entry.
        /// </summary>
        sealed class PushRecorder : HostBehaviour
        {
            public readonly List<string> Calls = new();
            public override void OnPush(PointerEventData eventData) => Calls.Add("push");
            public override void OnRelease(PointerEventData eventData) => Calls.Add(eventData == null ? "release(none)" : "release");
        }

        [Fact]
        public void PointerHandlers_PassPressesWithARecordAndEveryReleaseToTheHost()
        {
            PushRecorder host = null;
            OpenPlay(() =>
            {
                var root = new GameObject("Figure");
                m_joint = Joint<JointBehaviour>("Head", root.transform, new Vector3(0f, 1.6f, 0f));
                host = root.AddComponent<PushRecorder>();
            });
            var data = new PointerEventData(null);
            // Four calls give three entries. A press without data is dropped, while a release
            // without data still goes through, so a push can end even when the pointer record is
            // missing.
            m_joint.OnPointerDown(null);
            m_joint.OnPointerDown(data);
            m_joint.OnPointerUp(null);
            m_joint.OnPointerUp(data);
            Assert.Equal(new[] { "push", "release(none)", "release" }, host.Calls);
        }

        /// <summary>A stage in play, a trigger box, and a figure of the given kind whose joint has a sphere collider, away from the box.</summary>
        StageBehaviour OpenTriggerCase<TRoot>(out GameObject box) where TRoot : HostBehaviour
        {
            StageBehaviour stage = null;
            // A lambda cannot use an out parameter, so the box is created into this local and
            // handed over afterwards.
            GameObject trigger = null;
            OpenPlay(() =>
            {
                stage = new GameObject("Stage").AddComponent<StageBehaviour>();
                trigger = new GameObject("Goal");
                trigger.transform.position = new Vector3(0f, 1f, 10f);
                trigger.AddComponent<BoxCollider>().isTrigger = true;
                var root = new GameObject("Figure");
                var bone = Node("Head", root.transform, new Vector3(0f, 1f, 0f));
                // Kinematic, so gravity and collisions leave the joint in place and contact
                // depends only on where the test puts the box.
                bone.AddComponent<Rigidbody>().isKinematic = true;
                m_joint = bone.AddComponent<JointBehaviour>();
                m_joint.allowCollider = true;
                root.AddComponent<TRoot>();
            });
            // Contact counts only while the stage is in play; a test that needs the opposite
            // clears this flag after opening.
            stage.bPlay = true;
            Host.FrameSeconds = 0.02f;
            box = trigger;
            return stage;
        }

        [Fact]
        public void TriggerContact_PlayersJointDuringPlay_ClearsTheStageOnce()
        {
            var stage = OpenTriggerCase<PlayerBehaviour>(out var box);
            Host.Steps(3);
            // Shows first that the distant box causes nothing, so the clear that follows must come
            // from the contact.
            Assert.False(stage.IsClear());
            box.transform.position = new Vector3(0f, 1f, 0f);
            Host.Steps(3);
            Assert.True(stage.IsClear());
            Assert.False(stage.IsPlay());

            // Out and in again: the stage is no longer in play, so nothing changes.
            box.transform.position = new Vector3(0f, 1f, 10f);
            Host.Steps(3);
            box.transform.position = new Vector3(0f, 1f, 0f);
            Host.Steps(3);
            Assert.True(stage.IsClear());
            Assert.False(stage.IsFailed());
        }

        [Fact]
        public void TriggerContact_HostsJointOrStageNotInPlay_ChangesNothing()
        {
            // The same contact as in the player's case, but the joint belongs to a plain host, so
            // the stage goes on playing.
            var stage = OpenTriggerCase<HostBehaviour>(out var box);
            box.transform.position = new Vector3(0f, 1f, 0f);
            Host.Steps(3);
            Assert.False(stage.IsClear());
            Assert.True(stage.IsPlay());

            // A fresh scene, this time with a player, so that the stopped stage is the one thing
            // preventing the clear.
            stage = OpenTriggerCase<PlayerBehaviour>(out box);
            stage.bPlay = false;
            box.transform.position = new Vector3(0f, 1f, 0f);
            Host.Steps(3);
            Assert.False(stage.IsClear());
        }
    }
}
