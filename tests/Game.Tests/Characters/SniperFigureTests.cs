/*
 * Shoots one of the five jointed figures in the second stage and follows it from the idle pose to
 * its removal. The shot goes through the same tap, aim and hold input a player uses. The count of
 * living targets is compared before and after, so other targets in the scene do not matter.
 */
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
        public void SecondStage_FiguresStandInTheirIdleClip_AShotOneFallsAsAGreyRagdollAndIsGoneFiveSecondsLater()
        {
            var figures = Object.FindObjectsOfType<CharacterBehaviour>();
            Assert.Equal(5, figures.Length);
            foreach (var figure in figures)
            {
                Assert.True(figure.GetComponent<Animator>().GetCurrentAnimatorStateInfo(0).IsName("Idle"));
                foreach (var collider in figure.GetComponentsInChildren<Collider>())
                    Assert.Equal(CLayer.Target, collider.gameObject.layer);
            }
            int lifes = TargetBehaviourBase.GetLifes();

            Player.Tap(Player.Field);
            var shot = System.Linq.Enumerable.First(figures, f => f.name == "Figure1");
            // The position is raised by 1.25 to aim at the body instead of the figure's base.
            Player.AimAt(shot.GetPosition() + new Vector3(0f, 1.25f, 0f));
            Player.Hold(ButtonShoot.instance, 0.25f);

            Assert.False(shot.IsLife(false));
            Assert.Equal(lifes - 1, TargetBehaviourBase.GetLifes());
            foreach (var other in figures)
                if (other != shot) Assert.True(other.IsLife(true), other.name + " still stands");
            // Each part needs both: a kinematic body would hang in the air, and a disabled
            // collider would let it drop through the ground.
            foreach (var body in shot.m_rigidbodies)
            {
                Assert.False(body.isKinematic, body.name + " falls under physics");
                Assert.True(body.GetComponent<Collider>().enabled, body.name + " collides as it falls");
            }
            foreach (var renderer in shot.GetComponentsInChildren<Renderer>())
                Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), renderer.material.color);

            // The shot falls somewhere within the 0.25 second hold. Here at most 4.75 seconds have
            // passed since it, and after the further 0.6 at least 5.1, so the two checks enclose
            // the five-second limit.
            Host.RunSeconds(4.5f);
            Assert.True(shot != null);
            Assert.True(shot.Hips().transform.position.y < 0.6f, "the shot figure lies on the ground: " + shot.Hips().transform.position.y);
            Host.RunSeconds(0.6f);
            Assert.True(shot == null, "removed five seconds after the shot");
        }
    }
}
