/*
 * Plays the first stage of the whole game through to the second one, using only simulated input.
 * Shooting every target clears the stage, which opens the clear view with its finish panel, and
 * the claim is pressed while the pin is over a x3 section. The prize then goes through coins into
 * stored gold, and about two seconds after the claim the next stage loads. The steps depend on one
 * another, so a failure early on usually shows up as a wait that runs out.
 */
using System.Linq;
using Engine;
using Game.Characters;
using Game.Core;
using Game.Rewards;
using Game.Screens;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Rewards
{
    /// <summary>The first stage played for its prize by scripted input alone: tap, shoot, claim over x3, coins, next stage.</summary>
    public class FinishRoadTests : GameTest
    {
        public FinishRoadTests() : base(GameWorld.WholeGame) { }

        /// <summary>
        /// Shoots the targets found at the moment of the call; the list is taken once, before the
        /// first shot. Each gets a quarter second of fire, then half a second for the shots to take
        /// effect.
        /// </summary>
        void ShootEveryTarget()
        {
            var button = ButtonShoot.instance;
            foreach (var target in Engine.Object.FindObjectsOfType<TargetBehaviour>())
            {
                // Aims 1.1 units above the target's own position.
                Player.AimAt(target.GetPosition() + new Vector3(0f, 1.1f, 0f));
                Player.Hold(button, 0.25f);
                Host.RunSeconds(0.5f);
            }
        }

        [Fact]
        public void FirstStage_ClearedAndClaimedOverTimesThree_PaysThreeTimesThePrizeAndLoadsTheNextStage()
        {
            var stage = StageBehaviour.Get();
            int prize = stage.GetScore();
            Assert.Equal(100, prize);
            Assert.Equal(0, CGold.Get());

            Player.Tap(Player.Field);
            Assert.True(stage.IsPlay());
            ShootEveryTarget();
            Assert.True(stage.IsClear());

            Player.RunUntil(() => ViewClear.Get() != null && ViewFinish.Get() != null, 180, "the clear view with its finish panel");
            var finish = ViewFinish.Get();
            Assert.True(finish.transform.IsChildOf(ViewClear.Get().transform));
            var bar = FinishRoulette.Get();
            Assert.Equal(prize, bar.score);
            // The score text is read only after this wait, while the bar already holds the prize.
            Host.RunSeconds(1.6f);
            Assert.Equal("100", finish.m_score.text);
            Assert.False(ButtonShoot.instance.gameObject.activeSelf);

            // Wait for the pin to swing near the middle of a x3 section, then press the claim.
            var times3 = bar.sections.Where(s => s.fValue == 3f).ToArray();
            Assert.NotEmpty(times3);
            // Four percent of the bar's width on either side of the middle. The pin keeps moving
            // between this check and the press, so a claim near a section's edge could pay another
            // multiplier.
            float slack = bar.Width() * 0.04f;
            Player.RunUntil(() => times3.Any(s => System.MathF.Abs(bar.pin.GetPosition().x - (s.Left() + s.Width() * 0.5f)) < slack), 600, "the pin over x3");
            var claim = finish.GetComponentInChildren<FinishRouletteButton>();
            Player.Tap(claim, 2);
            Assert.False(claim.enabled);
            Assert.Equal(3f, bar.Multiplier());
            Assert.Equal("300", bar.m_value.text);
            float claimedAt = Time.time;

            Assert.NotEmpty(Engine.Object.FindObjectsOfType<TakeItem>());
            Assert.True(Wallet.Get() != null && Wallet.Get().gameObject.activeInHierarchy);
            Player.RunUntil(() => Engine.Object.FindObjectsOfType<TakeItem>().Length == 0, 150, "every coin landed");
            Assert.Equal(3 * prize, CGold.Get());
            Assert.Equal("300", WalletBehaviour.Get().label.text);
            // The coins must all land before the scene changes, so the first stage has to be
            // active still.
            Assert.Equal((int)SceneIndex.Stage, ActiveBuildIndex);

            Player.RunUntil(() => GameBehaviour.stageIndex == 1, 120, "the next stage index");
            // Measured from just after the tap, so slightly less than two seconds can have passed.
            Assert.InRange(Time.time - claimedAt, 1.95f, 2.2f);
            WaitForStage("the second stage");
            Assert.Equal((int)SceneIndex.SecondStage, ActiveBuildIndex);
            // The gold has to survive the scene change, while the new stage brings a prize of its
            // own, 120.
            Assert.Equal(3 * prize, CGold.Get());
            Assert.Equal(120, StageBehaviour.Get().GetScore());
        }
    }
}
