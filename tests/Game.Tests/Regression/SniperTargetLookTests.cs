using System;
using System.IO;
using Engine;
using Game.Characters;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// Two faults of the sniper stages' targets as a player met them: a hit target stood on unchanged, and the
    /// walker of the last stage walked off the field for good, out of reach of the shot in the end.
    /// </summary>
    public class SniperTargetLookTests : GameTest
    {
        public SniperTargetLookTests() : base(GameWorld.WholeGame) { }

        [Fact]
        public void HitTarget_AfterAMoment_IsGreyAndLiesDown()
        {
            Assert.Equal((int)SceneIndex.Stage, ActiveBuildIndex);
            var target = Engine.Object.FindObjectOfType<TargetBehaviour>();
            Assert.True(target.Hit());
            // A ragdoll needs longer to come down than the toppling primitive.
            Host.RunSeconds(target is CharacterBehaviour ? 2.5f : 1f);

            // A character falls as a ragdoll, its root left standing where it stood: its hips lie low.
            if (target is CharacterBehaviour character)
                Assert.True(character.Hips().GetPosition().y < 0.6f, "the target still stands: hips at " + character.Hips().GetPosition().y);
            else
                Assert.True(Vector3.Angle(target.transform.up, Vector3.up) > 60f, "the target still stands");
            foreach (var renderer in target.GetComponentsInChildren<Renderer>())
                Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), renderer.material.color);
        }

        [Fact]
        public void Walker_LeftAloneForMinutes_StaysOnItsBeatWithinReach()
        {
            string dir = ScratchPath("qa-walker");
            int lastStage = (int)SceneIndex.StageAfterChallenge - (int)SceneIndex.Stage;
            File.WriteAllText(Path.Combine(dir, "settings.json"), "{\"StageIndex\": {\"t\": \"int\", \"v\": " + lastStage + "}}");
            Open(GameWorld.WholeGame with { DataDirectory = dir, FrameSeconds = 0.1f });
            Assert.Equal((int)SceneIndex.StageAfterChallenge, ActiveBuildIndex);
            var walker = GameObject.Find("Walker");
            Assert.True(walker != null);
            float least = float.MaxValue, most = float.MinValue;
            for (int i = 0; i < 3000; i++)
            {
                Host.Step();
                float x = walker.transform.position.x;
                least = MathF.Min(least, x);
                most = MathF.Max(most, x);
            }
            // Five minutes: it has turned at both ends more than once and never left the trees' row.
            Assert.InRange(least, -15f, -13f);
            Assert.InRange(most, 9f, 11f);
            Assert.True(walker.GetComponent<TargetBehaviour>().IsLife(true));
        }
    }
}
