using System;
using Engine;
using Engine.Physics;
using Game.Behaviours;
using Game.Characters;
using Game.Core;
using Game.Tests.Support;

namespace Game.Tests.Characters
{
    /// <summary>
    /// Play worlds with small jointed figures: bones with bodies, joints and handles put together by hand where a
    /// case needs its own numbers, a camera rig looking at the figures and the input behaviour's finger records.
    /// </summary>
    public abstract class CharacterTest : GameTest
    {
        protected CharacterTest() : base(GameWorld.Bare) { }

        /// <summary>Opens a play world with an input behaviour and what <paramref name="build"/> adds, and runs one frame.</summary>
        protected void OpenPlay(Action build, bool camera = true)
        {
            Open(GameWorld.Play(app =>
            {
                var input = new GameObject("Input");
                input.transform.SetParent(app.transform, false);
                input.AddComponent<ProcBehaviour>();
                if (camera) CameraRig(new Vector3(0f, 1.2f, -8f));
                build();
            }));
            Host.Step();
        }

        /// <summary>The play's main camera, looking along +z from <paramref name="at"/>.</summary>
        protected static Camera CameraRig(Vector3 at)
        {
            var rig = new GameObject("MainCamera");
            rig.transform.position = at;
            var lens = new GameObject("Lens");
            lens.transform.SetParent(rig.transform, false);
            lens.tag = Camera.MainCameraTag;
            var camera = lens.AddComponent<Camera>();
            camera.fieldOfView = 60f;
            camera.nearClipPlane = 0.1f;
            camera.farClipPlane = 100f;
            rig.AddComponent<CameraBehaviour>();
            return camera;
        }

        protected static GameObject Node(string name, Transform parent, Vector3 localPosition)
        {
            var go = new GameObject(name);
            if (parent != null) go.transform.SetParent(parent, false);
            go.transform.localPosition = localPosition;
            return go;
        }

        /// <summary>A bone with a kinematic body (or none) and a joint.</summary>
        protected static T Joint<T>(string name, Transform parent, Vector3 localPosition, bool body = true) where T : JointBehaviour
        {
            var go = Node(name, parent, localPosition);
            if (body) go.AddComponent<Rigidbody>().isKinematic = true;
            return go.AddComponent<T>();
        }

        /// <summary>A handle under <paramref name="parent"/> standing for <paramref name="target"/> (or at <paramref name="localPosition"/> without one).</summary>
        protected static T Handle<T>(string name, Transform parent, JointBehaviour target, Vector3 localPosition = default) where T : JointHelperBehaviour
        {
            var go = Node(name, parent, localPosition);
            var helper = go.AddComponent<T>();
            helper.m_target = target;
            return helper;
        }

        protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-4f)
        {
            if ((expected - actual).magnitude > tolerance)
                throw new Xunit.Sdk.XunitException($"expected {expected} within {tolerance}, was {actual}");
        }
    }
}
