using Engine;
using Engine.Physics;
using Game.Characters;
using Game.Core;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Characters
{
    /// <summary>The jointed figures of the second sniper stage, standing among its targets and shot like any of them.</summary>
    public class SniperFigureTests : GameTest
    {
        public SniperFigureTests() : base(GameWorld.WholeGameAt(SceneIndex.SecondStage)) { }

        [Fact]
        public void SecondStage_FiguresStandInTheirIdleClip_ShotOneStandsCollidersOffAndIsGoneFiveSecondsLater()
        {
            var figures = Object.FindObjectsOfType<HumanoidBehaviour>();
            Assert.Equal(2, figures.Length);
            foreach (var figure in figures)
            {
                Assert.True(figure.GetComponent<Animator>().GetCurrentAnimatorStateInfo(0).IsName("Idle"));
                foreach (var collider in figure.GetComponentsInChildren<Collider>())
                    Assert.Equal(CLayer.Target, collider.gameObject.layer);
            }
            int lifes = TargetBehaviourBase.GetLifes();

            Player.Tap(Player.Field);
            var shot = figures[0];
            Player.AimAt(shot.GetPosition() + new Vector3(0f, 1.25f, 0f));
            Player.Hold(ButtonShoot.instance, 0.25f);

            Assert.False(shot.IsLife(false));
            Assert.Equal(lifes - 1, TargetBehaviourBase.GetLifes());
            Assert.True(figures[1].IsLife(true));
            foreach (var collider in shot.GetComponentsInChildren<Collider>())
                Assert.False(collider.enabled, collider.name + " is off");

            Host.RunSeconds(4.5f);
            Assert.True(shot != null);
            Assert.True(shot.Hips().transform.position.y > 0.8f, "the shot figure still stands");
            Assert.True(shot.IsSelfStand());
            Host.RunSeconds(0.6f);
            Assert.True(shot == null, "removed five seconds after the shot");
        }
    }
}
