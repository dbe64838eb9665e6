using System;
using Content.Scenes;
using Engine;
using Game.Core;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// The game loads its scenes by number, the content registers them from its own table: a table moved out of
    /// step with the numbers loads the wrong scene without a word. The registered list must hold each scene the
    /// game knows at the index it knows it by, and nothing beyond the table.
    /// </summary>
    public class BuildListOutOfStepWithSceneIndexTests : GameTest
    {
        public BuildListOutOfStepWithSceneIndexTests() : base(GameWorld.WholeGame with { Boot = null, WaitForStage = false }) { }

        [Theory]
        [InlineData(SceneIndex.Startup, "Startup")]
        [InlineData(SceneIndex.MainUI, "MainUI")]
        [InlineData(SceneIndex.Main, "Main")]
        [InlineData(SceneIndex.Stage, "Stage01")]
        [InlineData(SceneIndex.SecondStage, "Stage02")]
        [InlineData(SceneIndex.Challenge, "Challenge")]
        [InlineData(SceneIndex.StageAfterChallenge, "Stage04")]
        public void RegisteredBuildList_EachKnownScene_LoadsAtTheIndexTheGameUses(SceneIndex index, string name)
        {
            Assert.Equal((int)index, GameScenes.IndexOf(name));

            var scene = Host.Boot((int)index);
            Assert.True(scene != null);
            Assert.Equal(name, scene.name);
            Assert.Equal((int)index, scene.buildIndex);
        }

        [Fact]
        public void RegisteredBuildList_IsTheTable_AndReachesEveryKnownIndex()
        {
            Assert.Equal(GameScenes.Table.Count, SceneManager.sceneCountInBuildSettings);
            foreach (SceneIndex known in Enum.GetValues<SceneIndex>())
                Assert.InRange((int)known, 0, SceneManager.sceneCountInBuildSettings - 1);
            Assert.Equal(-1, GameScenes.IndexOf("No such scene"));
        }
    }
}
