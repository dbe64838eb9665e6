/*
 * Plays the first sniper stage the way a player would: a tap on the field starts it, each target
 * is aimed at and shot with the button, and the next button leads to the second stage. Input goes
 * through the scripted player, so the touch path, the shot, the target counter and the change of
 * scene are tested together.
 */
using Engine;
using Engine.UI;
using Game.Characters;
using Game.Core;
using Game.Screens;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Stages.ShootingDriving
{
    /// <summary>The first sniper stage of the build played from tap to clear through scripted input alone.</summary>
    public class SniperPlayThroughTests : GameTest
    {
        public SniperPlayThroughTests() : base(GameWorld.WholeGame) { }

        void FireWithTheButton(ButtonShoot button)
        {
            // The shot comes with the release, and only after a long enough hold; a very short
            // press fires nothing.
            Player.Hold(button, 0.25f);
            // Let the reset after the shot run before the next aim.
            Host.RunSeconds(0.5f);
        }

        [Fact]
        public void FirstSniperStage_ScriptedAimAndShots_ClearsAndTheClearViewLeadsOn()
        {
            Assert.Equal((int)SceneIndex.Stage, ActiveBuildIndex);
            var button = ButtonShoot.instance;
            var stage = StageBehaviour.Get();
            Assert.False(stage.IsPlay());

            Player.Tap(Player.Field);
            Assert.True(stage.IsPlay());

            var targets = Engine.Object.FindObjectsOfType<TargetBehaviour>();
            Assert.True(targets.Length >= 2);
            foreach (var target in targets)
            {
                // Aims 1.1 units above the target's own position.
                Player.AimAt(target.GetPosition() + new Vector3(0f, 1.1f, 0f));
                FireWithTheButton(button);
                Assert.False(target.IsLife(false));
            }
            Assert.True(stage.IsClear());
            Assert.Equal("X0", TargetCounterBehaviour.instance.GetComponentInChildren<Text>().text);

            Player.RunUntil(() => ViewClear.Get() != null, 120, "the clear view");
            var next = ViewClear.Get().GetComponentInChildren<ButtonNextStage>();
            Host.RunSeconds(0.5f);
            Player.Tap(next);
            // The index is awaited first and the scene after it, since the two need not change in
            // the same frame.
            Player.RunUntil(() => GameBehaviour.stageIndex == 1, 120, "the next stage index");
            WaitForStage("the second sniper stage");
            Assert.Equal((int)SceneIndex.SecondStage, ActiveBuildIndex);
        }
    }
}
