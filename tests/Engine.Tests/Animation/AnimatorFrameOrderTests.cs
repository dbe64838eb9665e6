using System.Collections.Generic;
using Engine;
using Engine.Hosting;
using Xunit;

namespace Engine.Tests.Animation
{
    /// <summary>
    /// The animator poses once a frame after every per-frame step of the game and before the late steps: what the
    /// physics and per-frame steps write to an animated channel is gone by the end of the frame, what a late step
    /// adds stays until the next pose.
    /// </summary>
    public class AnimatorFrameOrderTests
    {
        /// <summary>Writes the bone's x in the physics step and in the per-frame step.</summary>
        sealed class Pusher : Behaviour
        {
            public Transform bone = null!;
            public override void FixedUpdate() => bone.localPosition = new Vector3(7f, bone.localPosition.y, 0f);
            public override void Update() => bone.localPosition = new Vector3(5f, bone.localPosition.y, 0f);
        }

        /// <summary>Records the x it sees in its late step, then turns the bone a little on top of the pose.</summary>
        sealed class LateTurner : Behaviour
        {
            public Transform bone = null!;
            public readonly List<float> seen = new();
            public override void LateUpdate()
            {
                seen.Add(bone.localPosition.x);
                var e = bone.localEulerAngles;
                bone.localEulerAngles = new Vector3(e.x + 10f, e.y, e.z);
            }
        }

        [Fact]
        public void Animator_PosesAfterEveryPerFrameStep_LateStepsSeeThePoseAndAddToIt()
        {
            using var host = new HeadlessHost(frameSeconds: 0.02f);
            Time.fixedDeltaTime = 0.02f;
            var root = new GameObject("Figure");
            var bone = new GameObject("Bone");
            bone.transform.SetParent(root.transform, false);
            var clip = new AnimationClip("hold", loop: true);
            clip.SetCurve("Bone", "localPosition.x", AnimationCurve.Constant(0f, 1f, 1f));
            clip.SetCurve("Bone", "localEulerAngles.x", AnimationCurve.Constant(0f, 1f, 20f));
            var controller = new RuntimeAnimatorController("hold");
            controller.baseLayer.AddState("Hold", clip);
            root.AddComponent<Animator>().runtimeAnimatorController = controller;
            // Made after the animator: the order of the per-frame steps is not the order of creation.
            var pusher = root.AddComponent<Pusher>();
            pusher.bone = bone.transform;
            var turner = root.AddComponent<LateTurner>();
            turner.bone = bone.transform;

            for (int i = 0; i < 5; i++)
            {
                host.Step();
                Assert.Equal(1f, bone.transform.localPosition.x);
                Assert.Equal(1f, turner.seen[^1]);
                // The late turn stays for the drawing; the next pose starts from the clip again.
                Assert.Equal(30f, bone.transform.localEulerAngles.x, 3);
            }
        }
    }
}
