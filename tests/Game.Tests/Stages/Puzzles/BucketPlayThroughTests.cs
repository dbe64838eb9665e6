/*
 * Plays the scene "Bucket01" in the whole game by scripted input: tap to start, draw from the
 * bucket to a point above the fire, release, and wait for the pour and the clear view. OnScreen
 * turns world positions into finger positions through the game's current camera. The line begins
 * to play on release, so the checks on the bucket come after it.
 */
using Content.Scenes;
using Engine;
using Game.Behaviours;
using Game.Core;
using Game.Screens;
using Game.Stages.Puzzles;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.Puzzles
{
    /// <summary>The first bucket stage of the build, played by scripted input only: start, draw to the fire, release.</summary>
    public class BucketPlayThroughTests : GameTest
    {
        public BucketPlayThroughTests() : base(GameWorld.WholeGameAt((SceneIndex)GameScenes.IndexOf("Bucket01"))) { }

        static Vector2 OnScreen(Vector3 world)
        {
            var p = CCamera.Get().Camera().WorldToScreenPoint(world);
            return new Vector2(p.x, p.y);
        }

        [Fact]
        public void BucketStage_PathFromTheBucketToTheFire_PoursOnTheFireAndClears()
        {
            Assert.Equal(GameScenes.IndexOf("Bucket01"), ActiveBuildIndex);
            var bucket = BucketController.Get();
            var fire = Engine.Object.FindObjectOfType<FireBehaviour>();
            Assert.NotNull(bucket);
            Assert.NotNull(DrawlineController.Get());
            Assert.NotNull(fire);
            Assert.Equal(24, WaterBehaviour.GetList().Count);

            Player.TapToStart();
            var stage = StageBehaviour.Get();
            Assert.True(stage.IsPlay());
            // The bucket stands static for its first half second; drawing begins once that has
            // passed.
            Host.RunSeconds(0.6f);

            Vector2 from = OnScreen(bucket.GetPosition());
            // The line ends 3.2 above the fire, so the bucket pours from over it and the water
            // falls onto it.
            Vector2 to = OnScreen(fire.transform.position + new Vector3(0f, 3.2f, 0f));
            Player.Press(from);
            for (int i = 1; i <= 24; i++) Player.MoveTo(Vector2.Lerp(from, to, i / 24f));
            Player.Release(to);
            Assert.True(DrawlineController.Get().IsPlay());

            // A disabled joint is the sign of the pour, as pouring releases the bucket from the
            // point that carries it.
            Player.RunUntil(() => !bucket.Joint().enabled, 240, "the pour at the line's end");
            Assert.True(bucket.GetPosition().x > 2f, "the bucket poured over the pit: " + bucket.GetPosition());
            Player.RunUntil(() => ViewClear.Get() != null && ViewClear.Get().isActiveAndEnabled, 400, "the clear view");
            Assert.True(stage.IsClear());
            // The fire starts at full scale, so a value below 1 shows that water landed on it and
            // the clear did not come from the pour alone.
            Assert.True(fire.Scale().GetScale().x < 1f, "water reached the fire");
        }
    }
}
