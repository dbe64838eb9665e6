using Engine;
using Game.Core;
using Game.Stages.ShootingDriving;
using Game.Tests.Support;
using Xunit;

namespace Game.Tests.Regression
{
    /// <summary>
    /// A shot inside the last one's recoil once took the tipped view as its rest, so each overlap left the sniper's
    /// view about a degree higher, for good. However the shots overlap, the view comes back to where it rested.
    /// </summary>
    public class RecoilDriftTests : GameTest
    {
        public RecoilDriftTests() : base(GameWorld.WholeGame) { }

        [Theory]
        [InlineData(2, 2)]
        [InlineData(5, 5)]
        [InlineData(8, 12)]
        [InlineData(15, 1)]
        [InlineData(20, 20)]
        public void ThreeShots_InsideEachOthersRecoil_RestPitchWhereItWas(int framesToSecond, int framesToThird)
        {
            Assert.Equal((int)SceneIndex.Stage, ActiveBuildIndex);
            Player.Tap(Player.Field);
            Assert.True(Stage.IsPlay());
            var kick = ScopeShootingAction.instance;
            Quaternion rest = kick.transform.localRotation;
            float restPitch = kick.transform.localEulerAngles.x;

            SnipeController.instance.Shoot();
            Host.Steps(framesToSecond);
            Assert.True(kick.enabled);
            SnipeController.instance.Shoot();
            Host.Steps(framesToThird);
            Assert.True(kick.enabled);
            SnipeController.instance.Shoot();
            Host.RunSeconds(1f);

            Assert.False(kick.enabled);
            Assert.Equal(rest, kick.transform.localRotation);
            Assert.Equal(restPitch, kick.transform.localEulerAngles.x);
        }
    }
}
