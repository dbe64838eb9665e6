using System;
using Content.Characters;
using Engine;
using Game.Characters;
using Game.Tests.Characters;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A host's joints sink at every physics step and a limp joint swings the bone above it after the updates; the
    /// animation must undo both at each pose. Were the animator to pose before the game's steps, or the clips to key
    /// rotations only, an animated head would sink out of the figure frame by frame and the swings pile up into a spin.
    /// </summary>
    public class AnimatedJointLeftItsPoseTests : CharacterTest
    {
        GameObject m_figure;

        void OpenFigure<T>() where T : HumanoidBehaviour
        {
            OpenPlay(() => m_figure = FigureBuilder.Build<T>("Figure", FigureLook.Default));
            // One physics step in every frame, so every frame sinks the joints.
            Host.FrameSeconds = 0.02f;
        }

        Transform Bone(string name)
        {
            foreach (var t in m_figure.GetComponentsInChildren<Transform>(true))
                if (t.name == name) return t;
            throw new Xunit.Sdk.XunitException("no bone " + name);
        }

        [Fact]
        public void HostFigure_JointsSinkingEveryPhysicsStep_AnimatedBonesHoldTheirPlace()
        {
            OpenFigure<HostBehaviour>();
            var head = Bone("Head");
            var shin = Bone("ShinL");
            for (int i = 0; i < 60; i++)
            {
                Host.Step();
                AssertNear(new Vector3(0f, 0.6f, 0f), head.localPosition, 1e-5f);
                AssertNear(new Vector3(0f, -0.5f, 0f), shin.localPosition, 1e-5f);
            }

            // The sinking itself is there: without the animation the head goes down.
            m_figure.GetComponent<Animator>().enabled = false;
            float height = head.position.y;
            Host.Steps(10);
            Assert.True(head.position.y < height - 0.05f, "the head sinks once nothing poses it");
        }

        [Fact]
        public void LimpLeg_SwingsTheThighOnTopOfTheIdlePose_WithoutPilingUp()
        {
            OpenFigure<HumanoidBehaviour>();
            var humanoid = m_figure.GetComponent<HumanoidBehaviour>();
            JointHelperBehaviour headHandle = null, legHandle = null;
            foreach (var h in humanoid.m_helpers)
            {
                if (h.Target().name == "Head") headHandle = h;
                if (h.Target().name == "ShinL") legHandle = h;
            }
            humanoid.Ragdoll(headHandle);
            var limp = legHandle.Ragdoll();
            var thigh = Bone("ThighL");

            float t1 = Time.time + 0.02f;
            limp.m_swing = 0.5f;
            limp.m_velocity = new Vector3(MathF.PI / 10f - t1, 0f, 0f);
            Host.Step();
            Assert.Equal(25f, thigh.localEulerAngles.x, 2);

            // The next pose starts from the clip again: only this frame's swing is added. The swing moved the shin
            // joint, so the per-frame step raised weight and drift; the weight it swung with is the one left plus dt.
            Host.Step();
            float weight = limp.m_swing + Time.deltaTime;
            float expected = weight * 50f * MathF.Sin(5f * (Time.time + limp.m_velocity.x));
            Assert.Equal(expected, Mathf.DeltaAngle(0f, thigh.localEulerAngles.x), 2);
        }
    }
}
